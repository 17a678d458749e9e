// The plainer twin of the photo booth's camera view: the front camera live in a square UI image, the
// main camera switched off while it is open, and a shutter that always saves as frame 0's photo.

using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On a camera view's UI image, like <see cref="BioPicCameraToTexture"/> but without a flash or a
/// just-taken display, and with the camera to switch off found as the main camera when enabled. Closing
/// switches back on the main camera of that moment, or, when there is none (the one switched off was the
/// only one), the camera it switched off, so the view never leaves the app without a camera.
/// </summary>
public class DisplayDeviceVideo : Behaviour
{
    public enum ImageFilterMode { Nearest = 0, Bilinear = 1, Average = 2 }

    public SceneObject? dummyCamera;

    /// <summary>The frame number photos are saved under; nothing sets it, so it stays 0.</summary>
    public static int imageIndex;

    private CameraFeed? webCamTexture;
    private CanvasScaler? canvasScaler;
    private SceneObject? switchedOffCamera;

    protected override void OnEnabled()
    {
        switchedOffCamera = World.MainCamera?.SceneObject;
        switchedOffCamera?.SetActive(false);
        dummyCamera?.SetActive(true);
        if (webCamTexture == null) InitCamera();
        else webCamTexture.Play();
    }

    protected override void OnDisabled()
    {
        if (webCamTexture is { IsPlaying: true }) webCamTexture.Stop();
        dummyCamera?.SetActive(false);
        (World.MainCamera?.SceneObject ?? switchedOffCamera)?.SetActive(true);
    }

    /// <summary>Takes a photo at the end of this frame.</summary>
    public void SavePicture() => StartTask(WaitToSaveScreenshot());

    private void InitCamera()
    {
        canvasScaler = GetComponentInParent<CanvasScaler>();
        var image = GetComponent<UIImage>();
        var material = image == null ? new Material("Device video (no image)") : image.Material ??= new Material("Device video") { Unlit = true };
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
        ReadScreen();
    }

    private void ReadScreen()
    {
        canvasScaler ??= GetComponentInParent<CanvasScaler>();
        var view = GetComponent<UIRect>();
        var ui = World.UI;
        if (view == null) return;
        var (x, y, side) = FrontCamera.SquareUnder(view, canvasScaler, ui.ScreenWidth, ui.ScreenHeight);
        if (side < 1) return;
        var square = new Texture(side, side, "screen square");
        World.ScreenCapture.ReadPixels(x, y, side, side, square);
        var photo = ResizeTexture(square, ImageFilterMode.Nearest, PhotoFiles.Size / (float)square.Width);
        PhotoFiles.TrySave(PhotoFiles.PathOf(World, imageIndex), photo);
    }

    private static Texture ResizeTexture(Texture pSource, ImageFilterMode pFilterMode, float pScale) =>
        PhotoResize.Resize(pSource, (int)pFilterMode, pScale);
}
