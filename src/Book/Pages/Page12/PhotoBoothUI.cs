// The photo page's UI on its own canvas: the delete button and banner, the window asking before a photo is
// deleted, the camera view (a square of the live front camera with its shutter, flash and just-taken
// photo), and the picture note shown when a photo could not be kept.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>What the photo wall's frames and the UI controller are wired to.</summary>
internal sealed record PhotoBoothParts(SceneObject PhotoUI, SceneObject CameraView, BioPicUIController Controller);

internal static class PhotoBoothUI
{
    /// <summary>Side of the camera view and of the photo it takes, in reference pixels: the square is centred on the screen.</summary>
    public const float ViewSide = 840f;

    private const int SortingOrder = 20;
    private static readonly Color Raspberry = Color.FromHex("C2456E");
    private static readonly Color DeleteRed = Color.FromHex("E0564F");
    private static readonly Color Mint = Color.FromHex("4DBF8F");

    public static PhotoBoothParts Build(SceneObject page, SceneObject? arCamera)
    {
        var ui = new UiKit();
        var canvas = new SceneObject("Photo UI canvas", page.Transform);
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>(c => c.SortingOrder = SortingOrder);
        var photoUI = UiKit.Fill(canvas, "PhotoUI").SceneObject;

        var deleteButton = ui.IconButton(photoUI, "DeleteButton", new Vector2(1f, 0f), new Vector2(-140f, 150f), 190f, DeleteRed, IconKind.Close);
        var banner = ui.Panel(photoUI, "DeleteBanner", new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(900f, 240f), UiKit.BannerColor);
        banner.RaycastTarget = false;
        Translated(UiKit.Label(banner.SceneObject, "Text", "", 50f, Color.White, margin: 40f), "ChoosePicture");
        banner.SceneObject.SetActive(false);

        var (window, preview, confirm, cancel) = ConfirmationWindow(ui, photoUI);
        var cameraView = CameraView(ui, page, photoUI, arCamera);

        var controller = photoUI.AddComponent<BioPicUIController>(c =>
        {
            c.picturePreview = preview;
            c.deleteMessageBanner = banner.SceneObject;
            c.confirmationWindow = window;
        });
        var click = PageSounds.Add(photoUI, "ui-click", 0.6f);
        deleteButton.AddClick(controller, nameof(BioPicUIController.ToggleIsClickDelete));
        deleteButton.AddClick(click, nameof(AudioSource.Play));
        confirm.AddClick(controller, nameof(BioPicUIController.ComfirmDelete));
        confirm.AddClick(window, nameof(SceneObject.SetActive), false);
        confirm.AddClick(click, nameof(AudioSource.Play));
        cancel.AddClick(window, nameof(SceneObject.SetActive), false);
        cancel.AddClick(click, nameof(AudioSource.Play));
        photoUI.SetActive(false);
        return new PhotoBoothParts(photoUI, cameraView, controller);
    }

    private static (SceneObject Window, UIImage Preview, UIButton Confirm, UIButton Cancel) ConfirmationWindow(UiKit ui, SceneObject photoUI)
    {
        var window = UiKit.Backdrop(photoUI, "ConfirmationWindow", new Color(0.12f, 0.06f, 0.14f, 0.6f)).SceneObject;
        var panel = ui.Panel(window, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 1180f), UiKit.PanelColor).SceneObject;
        var message = UiKit.Rect(panel, "Message", new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(820f, 220f));
        Translated(UiKit.Label(message.SceneObject, "Text", "", 60f, UiKit.TextColor, margin: 0f), "DeletePictureMessage");
        ui.Panel(panel, "PhotoMat", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(580f, 580f), Color.White);
        var preview = UiKit.Rect(panel, "Preview", new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(500f, 500f)).SceneObject.AddComponent<UIImage>();
        preview.Material = new Material("Photo preview") { Unlit = true };
        var confirm = ui.IconButton(panel, "Confirm", new Vector2(0.5f, 0f), new Vector2(-170f, 160f), 200f, DeleteRed, IconKind.Close);
        var cancel = ui.IconButton(panel, "Cancel", new Vector2(0.5f, 0f), new Vector2(170f, 160f), 200f, Mint, IconKind.ArrowLeft);
        window.SetActive(false);
        return (window, preview, confirm, cancel);
    }

    /// <summary>
    /// The camera view: a dim backdrop that keeps taps off the page, a white mat, the live square (mirrored by
    /// its own scale once the feed runs), the shutter and the close button. Switched on by a tapped frame.
    /// </summary>
    private static SceneObject CameraView(UiKit ui, SceneObject page, SceneObject photoUI, SceneObject? arCamera)
    {
        var view = UiKit.Backdrop(photoUI, "CameraView", new Color(0.16f, 0.06f, 0.12f, 0.9f)).SceneObject;
        ui.Panel(view, "Mat", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(ViewSide + 90f, ViewSide + 170f), Color.FromHex("FFF8EE"));
        var square = Square(view, "LiveSquare");
        square.AddComponent<UIImage>(i => i.Material = new Material("Camera view") { Unlit = true });

        var flash = Square(view, "Flash");
        flash.AddComponent<UIImage>(i => { i.Color = Color.White; i.RaycastTarget = false; });
        flash.AddComponent<TimedSetInactive>(t => t.SecondsDelay = 0.18f);
        flash.SetActive(false);

        var taken = Square(view, "PictureTaken");
        taken.AddComponent<UIImage>(i => { i.Material = new Material("Photo taken") { Unlit = true }; i.RaycastTarget = false; });
        taken.AddComponent<BioPicDisplayPictureTaken>(d =>
        {
            d.secondsExist = 1.6f;
            d.bioPicCamera = square.GetComponent<UIRect>()!;
        });
        taken.SetActive(false);

        var failed = SaveFailedNote(ui, view);
        var dummy = new SceneObject("DummyCamera", page.Transform) { Tag = Camera.MainCameraTag };
        dummy.AddComponent<Camera>(c => c.TracksImages = false);
        dummy.AddComponent<StandInCamera>(s => s.phone = arCamera?.GetComponent<Camera>());
        dummy.SetActive(false);
        var capture = square.AddComponent<BioPicCameraToTexture>(c =>
        {
            c.aRCamera = arCamera;
            c.dummyCamera = dummy;
            c.flash = flash;
            c.pictureTaken = taken;
            c.saveFailedMessage = failed;
        });

        PageSounds.Add(view, "ui-open", 0.5f, playWhenShown: true);
        var shutterSound = PageSounds.Add(view, "camera-shutter", 0.7f);
        var shutter = ui.IconButton(view, "Shutter", new Vector2(0.5f, 0.5f), new Vector2(0f, -ViewSide * 0.5f - 260f), 230f, Raspberry, IconKind.Camera);
        shutter.AddClick(capture, nameof(BioPicCameraToTexture.SavePicture));
        shutter.AddClick(shutterSound, nameof(AudioSource.Play));
        var close = ui.IconButton(view, "Close", new Vector2(1f, 1f), new Vector2(-120f, -140f), 170f, Mint, IconKind.Close);
        close.AddClick(view, nameof(SceneObject.SetActive), false);
        view.SetActive(false);
        return view;
    }

    /// <summary>
    /// A note that the photo could not be kept, in pictures a young reader reads without words: the camera
    /// with a red cross on it. It hides itself after a moment; the earlier photo is still on its frame.
    /// </summary>
    private static SceneObject SaveFailedNote(UiKit ui, SceneObject view)
    {
        var note = ui.Panel(view, "SaveFailed", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420f, 420f), UiKit.PanelColor);
        note.RaycastTarget = false;
        var camera = UiKit.Rect(note.SceneObject, "Camera", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 260f)).SceneObject.AddComponent<UIImage>();
        camera.Sprite = ui.Icon(IconKind.Camera);
        camera.Color = Raspberry;
        camera.RaycastTarget = false;
        var badge = UiKit.Rect(note.SceneObject, "Cross", new Vector2(1f, 1f), new Vector2(-90f, -90f), new Vector2(130f, 130f)).SceneObject.AddComponent<UIImage>();
        badge.Sprite = ui.Disc;
        badge.Color = DeleteRed;
        badge.RaycastTarget = false;
        var cross = UiKit.Rect(badge.SceneObject, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f)).SceneObject.AddComponent<UIImage>();
        cross.Sprite = ui.Icon(IconKind.Close);
        cross.RaycastTarget = false;
        PageSounds.Add(note.SceneObject, "boing", 0.5f, playWhenShown: true);
        note.SceneObject.AddComponent<TimedSetInactive>(t => t.SecondsDelay = 2.5f);
        note.SceneObject.SetActive(false);
        return note.SceneObject;
    }

    /// <summary>A square of the view's size, centred on the screen, as the capture expects.</summary>
    private static SceneObject Square(SceneObject parent, string name) =>
        UiKit.Rect(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ViewSide, ViewSide)).SceneObject;

    private static void Translated(UIText label, string key) =>
        label.SceneObject.AddComponent<TranslatorScript>(t => t.plaintextKey = key);
}
