// One picture frame of the photo page: shows the photo saved for its number, or a placeholder with a glow;
// a tap opens the camera view for it, or, in delete mode, offers its photo for deletion.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// A touchable sprite on the photo page. Its child 0 is its glow, a sprite round the frame. The photo is
/// read when the frame is enabled and again as soon as a camera view it opened closes, so a photo just
/// taken is on the wall when the reader comes back to it. A file that cannot be shown gives the
/// placeholder (see <see cref="PhotoFiles"/>).
/// </summary>
public class BioPicController : TouchListener
{
    public static readonly Color GlowColor = new(1f, 0.9f, 0f, 1f);
    public static readonly Color DeleteGlowColor = new(1f, 0f, 0f, 1f);

    /// <summary>Pixels of a photo per world unit of its sprite.</summary>
    public const float PhotoPixelsPerUnit = 23.44f;

    public int imageIndex;
    public Sprite defaultSprite = null!;
    public SceneObject bioPicUI = null!;
    public SceneObject cameraUI = null!;

    /// <summary>Delete mode is on; false when the app starts and whenever a frame is disabled.</summary>
    public static bool isClickDelete;

    public string loadDataLocation = "";
    public bool imageLoaded;

    private SpriteRenderer spriteRenderer = null!;
    private SceneObject? glow;
    private BioPicUIController? uIController;
    private bool waitingForPhoto;

    protected override void OnCreated()
    {
        base.OnCreated();
        glow = GlowOf(this);
        spriteRenderer = GetComponent<SpriteRenderer>() ?? SceneObject.AddComponent<SpriteRenderer>();
        loadDataLocation = PhotoFiles.PathOf(World, imageIndex);
        uIController = bioPicUI.GetComponent<BioPicUIController>();
    }

    protected override void OnEnabled()
    {
        bioPicUI.SetActive(true);
        LoadPicture();
        SetGlowColor(this, GlowColor);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (waitingForPhoto && !cameraUI.ActiveInHierarchy)
        {
            waitingForPhoto = false;
            LoadPicture();
        }
    }

    protected override void OnDisabled()
    {
        bioPicUI.SetActive(false);
        isClickDelete = false;
        waitingForPhoto = false;
    }

    protected override void OnTouch()
    {
        if (isClickDelete)
        {
            if (!File.Exists(loadDataLocation)) return;
            BioPicUIController.picToDelete = this;
            uIController?.OpenConfirmationWindow();
            return;
        }
        BioPicCameraToTexture.imageIndex = imageIndex;
        sceneCamera?.SceneObject.SetActive(false);
        cameraUI.SetActive(true);
        waitingForPhoto = true;
    }

    /// <summary>Clears the frame and deletes its photo; a photo that cannot be deleted stays shown, with an error in the log.</summary>
    public void ResetPicture()
    {
        try
        {
            World.DataFolder.DeleteFile(PhotoFiles.FileName(imageIndex));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The photo {loadDataLocation} could not be deleted; it stays on its frame.", e);
            return;
        }
        spriteRenderer.Sprite = defaultSprite;
        imageLoaded = false;
        glow?.SetActive(false);
    }

    /// <summary>Shows the photo saved for this frame now, or the placeholder with its glow when there is none (its file was deleted).</summary>
    public void ReloadPicture() => LoadPicture();

    /// <summary>The glow of a frame: its child 0, or null when it has none.</summary>
    internal static SceneObject? GlowOf(BioPicController frame) =>
        frame.Transform.ChildCount > 0 ? frame.Transform.GetChild(0).SceneObject : null;

    /// <summary>Tints a frame's glow, when it has one with a sprite.</summary>
    internal static void SetGlowColor(BioPicController frame, Color color)
    {
        var renderer = GlowOf(frame)?.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.Color = color;
    }

    private void LoadPicture()
    {
        var photo = PhotoFiles.NewTexture("bioPic" + imageIndex);
        if (PhotoFiles.TryLoad(loadDataLocation, photo) == PhotoFiles.LoadResult.Loaded)
        {
            imageLoaded = true;
            spriteRenderer.Sprite = new Sprite(photo, new Rect(0f, 0f, PhotoFiles.Size, PhotoFiles.Size), new Vector2(0.5f, 0.5f), PhotoPixelsPerUnit);
            glow?.SetActive(false);
            return;
        }
        imageLoaded = false;
        spriteRenderer.Sprite = defaultSprite;
        glow?.SetActive(true);
    }
}
