// The camera view: which camera it opens, the AR camera handed to the stand-in and back, the feed kept and
// stopped, the photo written from the square under the view, and a photo that cannot be written.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.photo_booth;

public sealed class CameraCaptureTests : IDisposable
{
    private readonly PhotoBoothRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A smooth screen: red grows across it, green up it; JPEG keeps such a picture closely.</summary>
    private sealed class GradientScreen(int width, int height) : IScreenReader
    {
        /// <summary>
        /// Shared by the screen and the expected values, so both sides use the same integer
        /// division: column 540 of 1080 gives red 540 * 255 / 1080 = 127.
        /// </summary>
        public static Color32 At(int x, int y, int width, int height) => new((byte)(x * 255 / width), (byte)(y * 255 / height), 90);

        public void ReadPixels(int x, int y, int w, int h, Texture destination)
        {
            for (int row = 0; row < h; row++)
                for (int column = 0; column < w; column++)
                    destination.SetPixel(column, row, At(x + column, y + row, width, height));
        }
    }

    /// <summary>
    /// Null as long as the image has no material or the material no texture.
    /// </summary>
    private Texture? FeedTexture => rig.CameraView.GetComponent<UIImage>()!.Material?.MainTexture;

    /// <summary>
    /// A rear camera is not used in place of a missing front one, and of two front cameras the
    /// earlier in the list wins.
    /// </summary>
    public static TheoryData<CameraDevice[], string?> DeviceLists => new()
    {
        { [new("Rear", false), new("Selfie", true)], "Selfie" },
        { [new("Selfie", true), new("Second selfie", true)], "Selfie" },
        { [new("Rear", false)], null },
        { [new("", true), new("Selfie", true)], null },
        { [], null },
    };

    [Theory]
    [MemberData(nameof(DeviceLists))]
    public void TheFirstFrontCameraTheSystemListsIsUsed(CameraDevice[] devices, string? used)
    {
        rig.T.World.CameraDevices.Devices.Clear();
        rig.T.World.CameraDevices.Devices.AddRange(devices);
        Assert.Equal(used, FrontCamera.Open(rig.T.World)?.DeviceName);
    }

    [Fact]
    public void OpeningHandsTheViewToTheStandInAndClosingStopsTheFeedAndGivesItBack()
    {
        rig.Show();
        rig.TapFrame(2);
        Assert.Equal(2, BioPicCameraToTexture.imageIndex);
        Assert.Equal((false, true, true), (rig.ARCamera.ActiveSelf, rig.DummyCamera.ActiveSelf, rig.CameraView.SceneObject.ActiveSelf));
        // The feed's texture is 16 wide until StartUpSeconds have passed, and 240 after that.
        Assert.Equal(16, FeedTexture!.Width);

        rig.T.StepSeconds(CameraFeed.StartUpSeconds + 0.1);
        Assert.Equal(240, FeedTexture!.Width);
        Assert.Equal(new Vector3(-1f, 1f, 1f), rig.CameraView.Transform.LocalScale);

        rig.CameraView.SceneObject.SetActive(false);
        Assert.Equal((true, false), (rig.ARCamera.ActiveSelf, rig.DummyCamera.ActiveSelf));
        // Version changes as the feed writes pictures, so the same number half a second later
        // means it has stopped.
        int version = FeedTexture!.Version;
        rig.T.StepSeconds(0.5);
        Assert.Equal(version, FeedTexture!.Version);

        // Opened again: the same feed, restarted, and the view is not mirrored back.
        var feed = FeedTexture;
        rig.TapFrame(2);
        rig.T.StepSeconds(CameraFeed.StartUpSeconds + 0.1);
        Assert.Same(feed, FeedTexture);
        Assert.NotEqual(version, FeedTexture!.Version);
        Assert.Equal(new Vector3(-1f, 1f, 1f), rig.CameraView.Transform.LocalScale);
    }

    [Fact]
    public void TheSavedPhotoIsThe240By240ReductionOfTheSquareUnderTheView()
    {
        rig.T.ScreenSize = (1080, 1920);
        rig.T.World.ScreenCapture.Reader = new GradientScreen(1080, 1920);
        // An unreadable file is already there, so the save also has to replace what it finds.
        File.WriteAllBytes(rig.PathOf(5), [1, 2, 3]);
        rig.Show();
        rig.CameraView.SceneObject.SetActive(true);
        BioPicCameraToTexture.imageIndex = 5;

        rig.CameraView.SavePicture();
        Assert.False(rig.Flash.ActiveSelf);
        rig.T.Step();

        var photo = JpegCodec.TryDecode(File.ReadAllBytes(rig.PathOf(5)))!;
        Assert.Equal((240, 240), (photo.Width, photo.Height));
        // A 600 x 600 square around the centre: (240, 660) to (840, 1260); output pixel x reads column round(x * 2.5).
        long error = 0;
        int worst = 0;
        for (int row = 0; row < 240; row++)
            for (int x = 0; x < 240; x++)
            {
                // Decoded rows run from the top, screen rows from the bottom: row 0 is y 239, read
                // from screen row 660 + 598 = 1258.
                int y = 239 - row;
                // Math.Round sends halves to the even number, so x = 1 gives 2.5 and offset 2,
                // while x = 3 gives 7.5 and offset 8.
                var expected = GradientScreen.At(240 + (int)Math.Round(x * 2.5), 660 + (int)Math.Round(y * 2.5), 1080, 1920);
                int i = (row * 240 + x) * 4;
                int e = Math.Abs(photo.Rgba[i] - expected.R) + Math.Abs(photo.Rgba[i + 1] - expected.G) + Math.Abs(photo.Rgba[i + 2] - expected.B);
                error += e;
                worst = Math.Max(worst, e);
            }
        // JPEG loses detail, so errors are bounded rather than zero. Each is the sum over red,
        // green and blue: at most 4 on average and 24 at worst.
        Assert.InRange(error / (240.0 * 240.0), 0, 4);
        Assert.InRange(worst, 0, 24);
        Assert.True(rig.Flash.ActiveSelf);
        Assert.True(rig.PictureTaken.ActiveSelf);
    }

    /// <summary>
    /// The photo is read from the screen, not from the feed, so it can be taken although the view
    /// shows nothing.
    /// </summary>
    [Fact]
    public void WithoutAFrontCameraTheViewStaysEmptyAndTheShutterStillSaves()
    {
        rig.T.World.CameraDevices.Devices.Clear();
        rig.Show();
        rig.TapFrame(1);
        rig.T.StepSeconds(1);
        Assert.Null(FeedTexture);
        rig.CameraView.SavePicture();
        rig.T.Step();
        Assert.Equal((240, 240), (JpegCodec.TryDecode(File.ReadAllBytes(rig.PathOf(1)))!.Width, 240));
    }

    [Fact]
    public void APhotoThatCannotBeWrittenKeepsTheEarlierOneAndTellsTheReader()
    {
        rig.SavePhoto(2, new Color32(40, 60, 200));
        var before = File.ReadAllBytes(rig.PathOf(2));
        // A folder with the temporary file's name makes writing that file fail, so the photo
        // already in place is left untouched.
        Directory.CreateDirectory(rig.PathOf(2) + ".tmp");
        rig.Show();
        rig.TapFrame(2);
        using var log = Log.Capture();

        rig.CameraView.SavePicture();
        rig.T.Step();

        Assert.Equal(before, File.ReadAllBytes(rig.PathOf(2)));
        Assert.Equal((true, false, false), (rig.SaveFailed.ActiveSelf, rig.Flash.ActiveSelf, rig.PictureTaken.ActiveSelf));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(rig.PathOf(2)));
    }

    /// <summary>
    /// Nearest at scale 0.5 reads columns and rows 0 and 2, giving 0, 32, 128 and 160. Bilinear at
    /// scale 2 blends neighbours: pixel 1 lies halfway between 0 and 16, and pixel 7, at 3.5, stays
    /// on the last column's 48. A height of 1 halved still gives 1. Mode 7 is none of the three and
    /// gives transparent pixels.
    /// </summary>
    public static TheoryData<string, int, float, int, int, byte[]> Resizes => new()
    {
        // source (a ramp of reds 0, 16, 32... row by row), mode, scale, output width, output height, expected red of each output pixel (bottom row first)
        { "4x4 ramp", PhotoResize.Nearest, 0.5f, 2, 2, [0, 32, 128, 160] },
        { "4x1 ramp", PhotoResize.Bilinear, 2f, 8, 2, [0, 8, 16, 24, 32, 40, 48, 48, 0, 8, 16, 24, 32, 40, 48, 48] },
        { "4x1 ramp", PhotoResize.Average, 0.5f, 2, 1, [0, 24] },
        { "4x4 ramp", 7, 0.5f, 2, 2, [0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Resizes))]
    public void ResizingLooksUpTheSourceAsEachModeSays(string source, int mode, float scale, int width, int height, byte[] reds)
    {
        int sourceHeight = source == "4x4 ramp" ? 4 : 1;
        var texture = new Texture(4, sourceHeight);
        for (int y = 0; y < sourceHeight; y++)
            for (int x = 0; x < 4; x++) texture.SetPixel(x, y, new Color32((byte)((y * 4 + x) * 16), 0, 0));

        var resized = PhotoResize.Resize(texture, mode, scale);

        Assert.Equal((width, height), (resized.Width, resized.Height));
        Assert.Equal(reds, resized.Pixels.ToArray().Select(p => p.R).ToArray());
        Assert.Equal(mode > 2 ? 0 : 255, resized.GetPixel(0, 0).A);
    }

    [Fact]
    public void AnUpscaledSmallSquareNeverLooksPastItsLastColumn()
    {
        var texture = new Texture(100, 100);
        texture.SetPixel(99, 99, new Color32(250, 0, 0));
        // Pixel 239 maps to 239 / 2.4, about 99.6, which rounds to 100, one past the last column;
        // it must be held at 99.
        var resized = PhotoResize.Resize(texture, PhotoResize.Nearest, 2.4f);
        Assert.Equal((240, 240), (resized.Width, resized.Height));
        Assert.Equal(250, resized.GetPixel(239, 239).R);
    }

    [Fact]
    public void ThePlainTwinSwitchesTheMainCameraOffAndBackAndAlwaysSavesFrameZero()
    {
        rig.Show();
        var view = rig.T.Create("Device video", rig.CameraView.SceneObject.Transform.Parent!.SceneObject);
        // Switched off before the component is added, so the cameras change only at the
        // SetActive(true) below, when dummyCamera is set.
        view.SetActive(false);
        view.AddComponent<UIRect>().SizeDelta = new Vector2(600f, 600f);
        view.AddComponent<UIImage>();
        var twin = view.AddComponent<DisplayDeviceVideo>(d => d.dummyCamera = rig.DummyCamera);
        // A number other than 0 shows that this component ignores imageIndex: bioPic0.jpg is
        // written and bioPic3.jpg is not.
        BioPicCameraToTexture.imageIndex = 3;

        view.SetActive(true);
        Assert.Equal((false, true), (rig.ARCamera.ActiveSelf, rig.DummyCamera.ActiveSelf));
        twin.SavePicture();
        rig.T.Step();
        Assert.True(File.Exists(rig.PathOf(0)));
        Assert.False(File.Exists(rig.PathOf(3)));
        Assert.False(rig.Flash.ActiveSelf);

        // With the stand-in gone no camera is main: the one switched off comes back.
        view.SetActive(false);
        Assert.Equal((true, false), (rig.ARCamera.ActiveSelf, rig.DummyCamera.ActiveSelf));
    }
}
