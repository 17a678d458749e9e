// The photo booth's camera view: a square UI image showing the front camera live, with the AR camera
// switched off while it is open, and a shutter that saves the square under it as the tapped frame's photo.

using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On the camera view's UI image (inside a canvas scaled with the screen height). Enabling it opens the
/// camera, disabling it closes it and stops the feed. <see cref="SavePicture"/> grabs the screen square
/// under the view at the end of the frame, scales it to 240 x 240 and writes it as frame
/// <see cref="imageIndex"/>'s photo, replacing the file whole. A photo that cannot be written leaves the
/// earlier one in place and shows <see cref="saveFailedMessage"/> instead of the flash. Objects the scene
/// left unset are skipped.
/// </summary>
public class BioPicCameraToTexture : Behaviour
{
    public enum ImageFilterMode { Nearest = 0, Biliner = 1, Average = 2 }

    public SceneObject? aRCamera;
    public SceneObject? dummyCamera;
    public SceneObject? flash;
    public SceneObject? pictureTaken;

    /// <summary>A short message window telling the reader the photo could not be kept; optional.</summary>
    public SceneObject? saveFailedMessage;

    /// <summary>The frame number the next photo is saved under; set by the tapped frame.</summary>
    public static int imageIndex;

    private CameraFeed? webCamTexture;
    private CanvasScaler? canvasScaler;

    protected override void OnEnabled()
    {
        aRCamera?.SetActive(false);
        dummyCamera?.SetActive(true);
        if (webCamTexture == null) InitCamera();
        else webCamTexture.Play();
    }

    protected override void OnDisabled()
    {
        if (webCamTexture is { IsPlaying: true }) webCamTexture.Stop();
        dummyCamera?.SetActive(false);
        aRCamera?.SetActive(true);
    }

    /// <summary>Takes a photo at the end of this frame; bound to the shutter.</summary>
    public void SavePicture() => StartTask(WaitToSaveScreenshot());

    private void InitCamera()
    {
        canvasScaler = GetComponentInParent<CanvasScaler>();
        var material = ViewMaterial();
        var feed = FrontCamera.Open(World);
        if (feed == null) return;
        webCamTexture = feed;
        material.MainTexture = feed.Texture;
        feed.Play();
        material.SetFloat(Material.AngleProperty, feed.VideoRotationAngle * FrontCamera.DegreesToUndoAngle);
        StartTask(WaitToScaleWebCamTexture(android: false));
    }

    private IEnumerator<Wait> WaitToScaleWebCamTexture(bool android)
    {
        var feed = webCamTexture!;
        yield return Wait.Until(() => feed.Width > 100);
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = android ? scale.X : -scale.X, Y = feed.Width / (float)feed.Height };
    }

    private IEnumerator<Wait> WaitToSaveScreenshot()
    {
        yield return Wait.EndOfFrame;
        if (ReadScreen())
        {
            Reshow(flash);
            Reshow(pictureTaken);
        }
        else
        {
            Reshow(saveFailedMessage);
        }
    }

    /// <summary>Saves the square under the view as the photo of frame <see cref="imageIndex"/>; false when nothing was written.</summary>
    private bool ReadScreen()
    {
        canvasScaler ??= GetComponentInParent<CanvasScaler>();
        var view = GetComponent<UIRect>();
        if (view == null)
        {
            Log.Warning($"The camera view '{SceneObject.Name}' has no UI rectangle; no photo was taken.");
            return false;
        }
        var ui = World.UI;
        var (x, y, side) = FrontCamera.SquareUnder(view, canvasScaler, ui.ScreenWidth, ui.ScreenHeight);
        if (side < 1)
        {
            Log.Warning($"The camera view '{SceneObject.Name}' covers no screen pixels; no photo was taken.");
            return false;
        }
        var square = new Texture(side, side, "screen square");
        World.ScreenCapture.ReadPixels(x, y, side, side, square);
        var photo = ResizeTexture(square, ImageFilterMode.Nearest, PhotoFiles.Size / (float)square.Width);
        return PhotoFiles.TrySave(PhotoFiles.PathOf(World, imageIndex), photo);
    }

    private static Texture ResizeTexture(Texture pSource, ImageFilterMode pFilterMode, float pScale) =>
        PhotoResize.Resize(pSource, (int)pFilterMode, pScale);

    /// <summary>The view's own material, made for it when the scene gave it none.</summary>
    private Material ViewMaterial()
    {
        var image = GetComponent<UIImage>();
        if (image == null) return new Material("Camera view (no image)") { Unlit = true };
        return image.Material ??= new Material("Camera view") { Unlit = true };
    }

    /// <summary>Switches an object on, or off and on again, so that what it shows starts afresh.</summary>
    private static void Reshow(SceneObject? o)
    {
        if (o == null) return;
        if (o.ActiveSelf) o.SetActive(false);
        o.SetActive(true);
    }
}
