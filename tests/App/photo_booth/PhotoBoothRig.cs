// A small photo page for the photo booth's tests: an AR camera and its stand-in, three picture frames
// (numbers 1, 2 and 3) in front of the camera, and the photo UI with its camera view, just-taken display,
// delete banner and confirmation window, built as the page scene lays them out.

using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.photo_booth;

/// <summary>
/// Builds a test world with the photo page switched off, so that references can be set before the
/// page's components come to life; Show then switches the page on and runs a frame. Photo files
/// that a test needs at load time must be written between the constructor and Show. The AR camera
/// stands outside the page, so hiding the page does not switch it off. Tests act through TapFrame,
/// SavePhoto and the exposed objects, and dispose the rig to close its world.
/// </summary>
public sealed class PhotoBoothRig : IDisposable
{
    public static readonly int[] FrameNumbers = [1, 2, 3];

    /// <summary>
    /// The order matters: objects are made before the components that refer to them, and AddFrame
    /// reads Placeholder, PhotoUI and CameraView, so the frames come last.
    /// </summary>
    public PhotoBoothRig()
    {
        ARCamera = T.Create("AR camera");
        ARCamera.Tag = Camera.MainCameraTag;
        ARCamera.AddComponent<Camera>();
        ARCamera.Transform.Position = new Vector3(0f, 0f, -10f);

        Page = T.Create("Photo page");
        Page.SetActive(false);
        DummyCamera = T.Create("Dummy camera", Page);
        DummyCamera.Tag = Camera.MainCameraTag;
        DummyCamera.AddComponent<Camera>(c => c.TracksImages = false);
        DummyCamera.Transform.Position = new Vector3(0f, 0f, -10f);
        DummyCamera.SetActive(false);

        var canvas = T.Create("Photo canvas", Page);
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        PhotoUI = T.Create("Photo UI", canvas);
        PhotoUI.AddComponent<UIRect>().Stretch();
        PhotoUI.SetActive(false);
        Banner = T.Create("Delete banner", PhotoUI);
        Banner.SetActive(false);
        Window = T.Create("Confirmation window", PhotoUI);
        Preview = Rect(Window, "Preview", 400f).AddComponent<UIImage>();
        Window.SetActive(false);

        // Made early because the just-taken display needs its rectangle, while its own camera
        // component must wait until that display exists.
        var view = Rect(PhotoUI, "Camera view", 600f);
        view.AddComponent<UIImage>();
        Flash = T.Create("Flash", PhotoUI);
        Flash.SetActive(false);
        SaveFailed = T.Create("Save failed", PhotoUI);
        SaveFailed.SetActive(false);
        PictureTaken = Rect(PhotoUI, "Picture taken", 100f);
        PictureTaken.AddComponent<UIImage>();
        Display = PictureTaken.AddComponent<BioPicDisplayPictureTaken>(d =>
        {
            // One second, which the tests probe at 0.9 s and 1.1 s.
            d.secondsExist = 1f;
            d.bioPicCamera = view.GetComponent<UIRect>()!;
        });
        PictureTaken.SetActive(false);
        CameraView = view.AddComponent<BioPicCameraToTexture>(c =>
        {
            c.aRCamera = ARCamera;
            c.dummyCamera = DummyCamera;
            c.flash = Flash;
            c.pictureTaken = PictureTaken;
            c.saveFailedMessage = SaveFailed;
        });
        view.SetActive(false);
        UI = PhotoUI.AddComponent<BioPicUIController>(u =>
        {
            u.picturePreview = Preview;
            u.deleteMessageBanner = Banner;
            u.confirmationWindow = Window;
        });

        // Same size and pixels per unit as a photo, so a frame keeps its size whichever it shows.
        Placeholder = Sprite.Create(new Texture(240, 240, "placeholder"), BioPicController.PhotoPixelsPerUnit);
        Frames = new BioPicController[FrameNumbers.Length];
        // Centres at x = -3, 0 and 3 with colliders 2 wide leave a gap of 1 between neighbours, so
        // a tap on one centre cannot meet another frame.
        for (int i = 0; i < Frames.Length; i++) Frames[i] = AddFrame(FrameNumbers[i], new Vector3(-3f + 3f * i, 0f, 0f));
        // Set here and not with the other fields, since the frames are built after the controller.
        UI.glowOwnerScripts = Frames;
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the world exists by its first
    /// line.
    /// </summary>
    public TestWorld T { get; } = new();
    public SceneObject ARCamera { get; }
    public SceneObject DummyCamera { get; }
    public SceneObject Page { get; }
    public SceneObject PhotoUI { get; }
    public SceneObject Banner { get; }
    public SceneObject Window { get; }
    public UIImage Preview { get; }
    public SceneObject Flash { get; }
    public SceneObject SaveFailed { get; }
    public SceneObject PictureTaken { get; }
    public BioPicDisplayPictureTaken Display { get; }
    public BioPicCameraToTexture CameraView { get; }
    public BioPicUIController UI { get; }
    public Sprite Placeholder { get; }
    public BioPicController[] Frames { get; }

    public void Dispose() => T.Dispose();

    /// <summary>Shows the page (its frames load their photos) and runs a frame.</summary>
    public void Show()
    {
        Page.SetActive(true);
        T.Step();
    }

    /// <summary>
    /// An unknown number gives index -1 and throws, so only 1, 2 and 3 are allowed.
    /// </summary>
    public BioPicController Frame(int number) => Frames[Array.IndexOf(FrameNumbers, number)];

    public SpriteRenderer SpriteOf(int number) => Frame(number).GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// Relies on the glow being the frame's first child, as AddFrame makes it.
    /// </summary>
    public SceneObject GlowOf(int number) => Frame(number).Transform.GetChild(0).SceneObject;

    public Color GlowColorOf(int number) => GlowOf(number).GetComponent<SpriteRenderer>()!.Color;

    /// <summary>
    /// Spelt out without PhotoFiles, so the tests do not take the file name from the code they
    /// check.
    /// </summary>
    public string PathOf(int number) => Path.Combine(T.DataPath, $"bioPic{number}.jpg");

    /// <summary>Writes a 240 x 240 photo of one colour as frame <paramref name="number"/>'s file.</summary>
    public void SavePhoto(int number, Color32 color) => File.WriteAllBytes(PathOf(number), Photo(color, 240, 240));

    /// <summary>
    /// Four bytes per pixel, with alpha fixed at 255 whatever the colour's own. JPEG shifts colours
    /// a little, so tests compare the result within a range.
    /// </summary>
    public static byte[] Photo(Color32 color, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            rgba[i * 4] = color.R;
            rgba[i * 4 + 1] = color.G;
            rgba[i * 4 + 2] = color.B;
            rgba[i * 4 + 3] = 255;
        }
        return JpegCodec.Encode(new ImagePixels(width, height, rgba));
    }

    /// <summary>A tap on frame <paramref name="number"/> as the AR camera sees it.</summary>
    public void TapFrame(int number)
    {
        var point = ARCamera.GetComponent<Camera>()!.WorldToScreenPoint(Frame(number).Transform.Position);
        T.Tap(new Vector2(point.X, point.Y));
    }

    private BioPicController AddFrame(int number, Vector3 position)
    {
        var frame = T.Create("Frame " + number, Page);
        frame.Transform.Position = position;
        frame.AddComponent<SpriteRenderer>();
        frame.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.1f);
        T.Create("Glow", frame).AddComponent<SpriteRenderer>();
        return frame.AddComponent<BioPicController>(c =>
        {
            c.imageIndex = number;
            c.defaultSprite = Placeholder;
            c.bioPicUI = PhotoUI;
            c.cameraUI = CameraView.SceneObject;
        });
    }

    private SceneObject Rect(SceneObject parent, string name, float side)
    {
        var o = T.Create(name, parent);
        o.AddComponent<UIRect>().SizeDelta = new Vector2(side, side);
        return o;
    }
}
