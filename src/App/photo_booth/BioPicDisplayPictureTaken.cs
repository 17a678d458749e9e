// Shows the photo just taken for a moment, over the camera view, then hides itself.

using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On the object the camera view activates after a photo was saved: a UI image the size of the camera
/// view. It shows frame <see cref="BioPicCameraToTexture.imageIndex"/>'s photo for <see cref="secondsExist"/>
/// seconds of game time; without a photo it hides at once.
/// </summary>
public class BioPicDisplayPictureTaken : Behaviour
{
    public float secondsExist = 1.5f;
    public UIRect bioPicCamera = null!;

    private UIImage? pictureDisplay;

    protected override void OnCreated()
    {
        var own = GetComponent<UIRect>();
        if (own != null && bioPicCamera != null) own.SizeDelta = bioPicCamera.SizeDelta;
        pictureDisplay = GetComponent<UIImage>();
    }

    protected override void OnEnabled()
    {
        string path = PhotoFiles.PathOf(World, BioPicCameraToTexture.imageIndex);
        var photo = PhotoFiles.NewTexture("photo taken");
        switch (PhotoFiles.TryLoad(path, photo))
        {
            case PhotoFiles.LoadResult.Loaded when pictureDisplay != null:
                (pictureDisplay.Material ??= new Material("Photo taken") { Unlit = true }).MainTexture = photo;
                StartTask(WaitToHide());
                return;
            case PhotoFiles.LoadResult.Missing:
                Log.Warning("File not found: " + path);
                break;
        }
        SceneObject.SetActive(false);
    }

    private IEnumerator<Wait> WaitToHide()
    {
        yield return Wait.Seconds(secondsExist);
        SceneObject.SetActive(false);
    }
}
