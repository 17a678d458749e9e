// The photo booth through the real main scene, phone and tracker: a frame opens the live camera while the
// page stays shown, the shutter keeps a 240 x 240 photo that goes up on its frame, and delete mode removes
// it after the question; once the view closes the phone finds other pages again. Tobbin throws his boomerang.

using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Pages;

/// <summary>
/// Walks the photo booth through taking, showing and deleting a picture, then checks that page
/// tracking resumes and that Tobbin's throw plays. Frame, Glow, Button and PhotoPath turn a frame
/// number or a short path into the object or file meant, so the same number leads to a frame and to
/// its photo on disk. Opening the view turns the AR camera off and closing it turns the camera on
/// again, and the first two tests depend on that order.
/// </summary>
public sealed class PageTwelveTests : IDisposable
{
    private readonly BookOverPage book = new(PageId.Page12);

    public void Dispose() => book.Dispose();

    private BioPicController Frame(int number) => book.OnPage($"PhotoWall/Frame {number}/Photo").GetComponent<BioPicController>()!;

    /// <summary>
    /// The glow is taken as the photo's first child, so a child put before it would break the
    /// delete mode checks.
    /// </summary>
    private SceneObject Glow(int number) => Frame(number).Transform.GetChild(0).SceneObject;

    private UIButton Button(string path) => book.OnPage("Photo UI canvas/PhotoUI/" + path).GetComponent<UIButton>()!;

    private string PhotoPath(int number) => Path.Combine(book.T.DataPath, $"bioPic{number}.jpg");

    [Fact]
    public void APhotoIsTakenKeptShownAndDeletedWhileThePageStaysShown()
    {
        var arCamera = book.Find(MainSceneBuilder.ARCameraName);
        var view = book.OnPage("Photo UI canvas/PhotoUI/CameraView");
        int hidden = 0;
        // The counter sits on the page itself and catches a page hidden and shown again between
        // two checks, which reading ActiveSelf would miss.
        book.Page.AddComponent<DisableCounter>(c => c.OnHidden = () => hidden++);

        book.TapOn(Frame(2).SceneObject);
        Assert.True(view.ActiveSelf);
        book.T.StepSeconds(2);
        // The AR camera is off by now, and after two seconds without it the page must still be
        // shown.
        Assert.Equal((true, false), (book.Page.ActiveSelf, arCamera.ActiveSelf));

        book.T.Click(Button("CameraView/Shutter"));
        var photo = JpegCodec.TryDecode(File.ReadAllBytes(PhotoPath(2)));
        Assert.Equal((240, 240), (photo!.Width, photo.Height));

        book.T.StepSeconds(2);
        book.T.Click(Button("CameraView/Close"));
        book.T.StepSeconds(2);
        Assert.Equal((true, true, false), (book.Page.ActiveSelf, arCamera.ActiveSelf, view.ActiveSelf));
        Assert.Equal(0, hidden);
        Assert.True(Frame(2).imageLoaded);

        // In delete mode a tap on the frame asks the question instead of opening the camera, and
        // the file goes after Confirm.
        book.T.Click(Button("DeleteButton"));
        Assert.Equal((true, BioPicController.DeleteGlowColor), (Glow(2).ActiveSelf, Glow(2).GetComponent<SpriteRenderer>()!.Color));
        book.TapOn(Frame(2).SceneObject);
        var window = book.OnPage("Photo UI canvas/PhotoUI/ConfirmationWindow");
        Assert.True(window.ActiveSelf);
        book.T.Click(Button("ConfirmationWindow/Panel/Confirm"));

        Assert.False(File.Exists(PhotoPath(2)));
        // isClickDelete is static, so a mode left on would outlast this book; confirming has to
        // clear it.
        Assert.Equal((false, false, false), (window.ActiveSelf, BioPicController.isClickDelete, Frame(2).imageLoaded));
        Assert.True(book.Page.ActiveSelf);
    }

    [Fact]
    public void OnceTheCameraViewClosesTheTrackerFollowsThePhoneAgain()
    {
        var phone = book.Find(MainSceneBuilder.ARCameraName).GetComponent<PhoneCameraController>()!;
        book.TapOn(Frame(1).SceneObject);
        book.T.StepSeconds(1);
        book.T.Click(Button("CameraView/Close"));

        // The phone turns to another page after the view is closed, so finding that page shows
        // that tracking runs again.
        phone.PointAt(PageId.Page11);
        var stickers = book.Find("ImageTargets/ImageTarget " + PageId.Page11.TargetName()).Transform.GetChild(0).SceneObject;
        // Page 11 gets up to 60 steps to appear, and page 12 must be hidden once it has.
        book.T.StepUntil(() => stickers.ActiveSelf, 60);
        Assert.False(book.Page.ActiveSelf);
    }

    [Fact]
    public void PressingTobbinThrowsHisBoomerang()
    {
        var tobbin = book.OnPage("Tobbin");
        var boomerang = tobbin.Transform.Find("Body/ArmR/Boomerang")!.SceneObject.GetComponent<AnimationController>()!;
        book.TapOn(tobbin);
        // Both states are read straight after the tap, because the boomerang is back to idle
        // within two seconds.
        Assert.Equal(Motions.HopState, tobbin.GetComponent<AnimationController>()!.GetCurrentStateInfo().Name);
        Assert.Equal("Boomerang Throw", boomerang.GetCurrentStateInfo().Name);
        book.T.StepSeconds(2);
        Assert.Equal(Motions.IdleState, boomerang.GetCurrentStateInfo().Name);
    }

    private sealed class DisableCounter : Behaviour
    {
        /// <summary>
        /// The empty default lets OnDisabled run without a null check before a test sets its own
        /// action.
        /// </summary>
        public Action OnHidden = () => { };
        protected override void OnDisabled() => OnHidden();
    }
}
