// The picture frames: file names, photos and placeholders with their glows, damaged files kept aside,
// a photo taken and shown on its frame, delete mode with its confirmation, and hiding the page.

using Tindlewick.Engine;

namespace Tindlewick.App.Tests.photo_booth;

/// <summary>
/// Follows a photo through a frame's life: loaded when the page is shown, taken with the camera
/// view, replaced by the placeholder when missing or damaged, and deleted after a confirmation.
/// Files are written before rig.Show, because showing the page is what loads them. A tap on a frame
/// opens the camera in the normal state and, if the frame has a photo, the confirmation window in
/// delete mode. The photo number, the delete flag and the picture to delete are static, so they are
/// read through their classes.
/// </summary>
public sealed class PhotoFrameTests : IDisposable
{
    private static readonly Color32 Blue = new(40, 60, 200);
    private readonly PhotoBoothRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(0, "/bioPic0.jpg")]
    [InlineData(3, "/bioPic3.jpg")]
    [InlineData(13, "/bioPic13.jpg")]
    [InlineData(27, "/bioPic27.jpg")]
    public void FrameNumbersNameThePhotoFilesInTheDataFolder(int frame, string name)
    {
        Assert.Equal(name, PhotoFiles.FileName(frame));
        // The slash is cut off because Path.Combine drops the data folder when the second part
        // starts with one.
        Assert.Equal(Path.Combine(rig.T.DataPath, name[1..]), PhotoFiles.PathOf(rig.T.World, frame));
    }

    [Fact]
    public void AFrameShowsItsPhotoOrThePlaceholderWithAYellowGlow()
    {
        rig.SavePhoto(1, Blue);
        rig.Show();

        Assert.Equal(rig.PathOf(1), rig.Frame(1).loadDataLocation);
        var photo = rig.SpriteOf(1).Sprite!;
        Assert.True(rig.Frame(1).imageLoaded);
        Assert.Equal((240, 240, BioPicController.PhotoPixelsPerUnit), (photo.Texture.Width, photo.Texture.Height, photo.PixelsPerUnit));
        // Blue was saved as 200; the range leaves 20 either way for JPEG loss.
        Assert.InRange(photo.Texture.GetPixel(120, 120).B, 180, 220);
        Assert.False(rig.GlowOf(1).ActiveSelf);

        Assert.False(rig.Frame(2).imageLoaded);
        Assert.Same(rig.Placeholder, rig.SpriteOf(2).Sprite);
        Assert.True(rig.GlowOf(2).ActiveSelf);
        Assert.Equal(BioPicController.GlowColor, rig.GlowColorOf(2));
        Assert.True(rig.PhotoUI.ActiveSelf);
    }

    /// <summary>
    /// The third case is the first 600 bytes of a good JPEG. The last is a whole JPEG of 100 x 80,
    /// refused for its size alone, since a photo has to be 240 x 240.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "not an image", "hello, this is not a photo"u8.ToArray() },
        { "cut short", PhotoBoothRig.Photo(Blue, 240, 240)[..600] },
        { "another size", PhotoBoothRig.Photo(Blue, 100, 80) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedPhotoShowsThePlaceholderAndIsKeptAside(string kind, byte[] bytes)
    {
        File.WriteAllBytes(rig.PathOf(3), bytes);
        // Capturing starts before Show because the warning is logged while the frames load.
        using var log = Log.Capture();
        rig.Show();

        Assert.False(rig.Frame(3).imageLoaded, $"a photo that is {kind} was shown");
        Assert.Same(rig.Placeholder, rig.SpriteOf(3).Sprite);
        Assert.True(rig.GlowOf(3).ActiveSelf);
        Assert.False(File.Exists(rig.PathOf(3)));
        // The damaged file is moved, not deleted: its bytes are found unchanged under the same
        // name with .bad added.
        Assert.Equal(bytes, File.ReadAllBytes(rig.PathOf(3) + ".bad"));
        Assert.Single(log.Warnings, w => w.StartsWith("Image could not load: " + rig.PathOf(3)));
    }

    [Fact]
    public void APhotoTakenForAFrameIsOnItAsSoonAsTheCameraViewCloses()
    {
        rig.Show();
        rig.TapFrame(3);
        rig.T.StepSeconds(0.5);
        rig.CameraView.SavePicture();
        rig.T.Step();
        Assert.True(File.Exists(rig.PathOf(3)));
        // The file is there, but the frame has not read it yet; closing the camera view is what
        // makes it load.
        Assert.False(rig.Frame(3).imageLoaded);

        rig.CameraView.SceneObject.SetActive(false);
        rig.T.Step();
        Assert.True(rig.Frame(3).imageLoaded);
        Assert.False(rig.GlowOf(3).ActiveSelf);
        Assert.False(rig.Frame(1).imageLoaded);
    }

    [Fact]
    public void DeletingFrameTwoAfterConfirmingLeavesFramesOneAndThreeAlone()
    {
        foreach (int n in PhotoBoothRig.FrameNumbers) rig.SavePhoto(n, Blue);
        rig.Show();

        rig.UI.ToggleIsClickDelete();
        Assert.True(BioPicController.isClickDelete);
        Assert.True(rig.Banner.ActiveSelf);
        // All three frames hold photos, so all three glow; in delete mode a frame without one
        // stays dark.
        foreach (int n in PhotoBoothRig.FrameNumbers)
            Assert.Equal((true, BioPicController.DeleteGlowColor), (rig.GlowOf(n).ActiveSelf, rig.GlowColorOf(n)));

        rig.TapFrame(2);
        Assert.True(rig.Window.ActiveSelf);
        Assert.Same(rig.Frame(2), BioPicUIController.picToDelete);
        Assert.Equal(Color.White, rig.Preview.Material!.Color);
        Assert.InRange(rig.Preview.Material.MainTexture!.GetPixel(10, 10).B, 180, 220);
        Assert.False(rig.CameraView.SceneObject.ActiveSelf);

        rig.UI.ComfirmDelete();
        Assert.Equal((true, false, true), (File.Exists(rig.PathOf(1)), File.Exists(rig.PathOf(2)), File.Exists(rig.PathOf(3))));
        Assert.Same(rig.Placeholder, rig.SpriteOf(2).Sprite);
        Assert.Equal((true, false, true), (rig.Frame(1).imageLoaded, rig.Frame(2).imageLoaded, rig.Frame(3).imageLoaded));
        Assert.False(BioPicController.isClickDelete);
        Assert.False(rig.Banner.ActiveSelf);
        // Confirming ends delete mode for all three frames, so frame 2's glow is off too, although
        // it now shows the placeholder.
        foreach (int n in PhotoBoothRig.FrameNumbers)
            Assert.Equal((false, BioPicController.GlowColor), (rig.GlowOf(n).ActiveSelf, rig.GlowColorOf(n)));
    }

    [Fact]
    public void InDeleteModeAnEmptyFrameIgnoresTapsAndADamagedPhotoPreviewsBlack()
    {
        rig.SavePhoto(1, Blue);
        rig.Show();
        rig.UI.ToggleIsClickDelete();
        Assert.Equal((true, false, false), (rig.GlowOf(1).ActiveSelf, rig.GlowOf(2).ActiveSelf, rig.GlowOf(3).ActiveSelf));

        rig.TapFrame(2);
        Assert.Equal((false, false), (rig.Window.ActiveSelf, rig.CameraView.SceneObject.ActiveSelf));

        // Damaged after it was loaded: the frame still counts as having a photo, so the tap opens
        // the window, but the preview reads the file again, cannot decode it and turns black.
        File.WriteAllBytes(rig.PathOf(1), [0xFF, 0xD8, 0xFF]);
        using var log = Log.Capture();
        rig.TapFrame(1);
        Assert.True(rig.Window.ActiveSelf);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), rig.Preview.Material!.Color);
        Assert.Single(log.Warnings, w => w.StartsWith("Image could not load: " + rig.PathOf(1)));
    }

    [Fact]
    public void HidingThePageEndsDeleteModeAndClosesTheCameraWithItsFeed()
    {
        rig.SavePhoto(1, Blue);
        rig.Show();
        rig.UI.ToggleIsClickDelete();
        // isClickDelete is static and would outlive the page if hiding it did not clear it.
        rig.Page.SetActive(false);
        Assert.Equal((false, false, false), (BioPicController.isClickDelete, rig.Banner.ActiveInHierarchy, rig.GlowOf(1).ActiveSelf));

        rig.Show();
        // Opens the camera and not the confirmation window, so this step also depends on delete
        // mode being over.
        rig.TapFrame(1);
        rig.T.StepSeconds(0.5);
        // Fetched before the page is hidden, to watch the same texture afterwards.
        var feed = rig.CameraView.GetComponent<UIImage>()!.Material!.MainTexture!;
        rig.Page.SetActive(false);
        Assert.Equal((true, false), (rig.ARCamera.ActiveSelf, rig.DummyCamera.ActiveSelf));
        int version = feed.Version;
        rig.T.StepSeconds(0.5);
        Assert.Equal(version, feed.Version);
    }

    [Fact]
    public void TheJustTakenPhotoShowsForItsSecondsOrHidesAtOnceWithoutOne()
    {
        rig.Show();
        BioPicCameraToTexture.imageIndex = 2;
        using (var log = Log.Capture())
        {
            rig.PictureTaken.SetActive(true);
            // No Step in between: the file is looked for during SetActive, and without one the
            // object switches itself off again.
            Assert.False(rig.PictureTaken.ActiveSelf);
            Assert.Single(log.Warnings, w => w == "File not found: " + rig.PathOf(2));
        }

        rig.SavePhoto(2, Blue);
        rig.PictureTaken.SetActive(true);
        // It takes the camera view's 600 x 600 in place of its own 100 x 100.
        Assert.Equal(rig.CameraView.GetComponent<UIRect>()!.SizeDelta, rig.PictureTaken.GetComponent<UIRect>()!.SizeDelta);
        Assert.Equal(240, rig.PictureTaken.GetComponent<UIImage>()!.Material!.MainTexture!.Width);
        // 0.9 s is inside the 1 s set by the rig; 0.2 s more makes 1.1 s and passes it.
        rig.T.StepSeconds(0.9);
        Assert.True(rig.PictureTaken.ActiveSelf);
        rig.T.StepSeconds(0.2);
        Assert.False(rig.PictureTaken.ActiveSelf);
    }
}
