/*
 * Checks the engine's contacts with the machine around it: opening links, coding JPEG images,
 * naming the device and system, and moving pixels between images and textures. Link and name tests
 * use a recording opener and files written under the test world's data path, so their results do
 * not depend on the computer they run on, apart from one test that reads the real names.
 */
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Devices;

public sealed class DeviceTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// A store link is rewritten to its web address, while web and mail links pass unchanged. A
    /// refused link returns false, never reaches the opener and logs one warning.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=com.example.book", "https://play.google.com/store/apps/details?id=com.example.book")]
    [InlineData("https://example.com/buy", "https://example.com/buy")]
    [InlineData("mailto:help@example.com?subject=Hi%20there", "mailto:help@example.com?subject=Hi%20there")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("market://details?id=x;rm -rf", null)]
    [InlineData("not a link", null)]
    [InlineData("", null)]
    public void LinksAreTranslatedOrRefused(string url, string? opened)
    {
        var links = t.World.ExternalLinks;
        var recorder = new RecordingLinkOpener();
        links.Opener = recorder;
        using var capture = Log.Capture();

        bool ok = links.Open(url);

        Assert.Equal(opened != null, ok);
        Assert.Equal(opened == null ? Array.Empty<string>() : new[] { opened }, recorder.Opened);
        Assert.Equal(opened == null ? 1 : 0, capture.Warnings.Count);
    }

    [Fact]
    public void JpegRoundTripKeepsSizeAndColours()
    {
        const int w = 16, h = 8;
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < w * h; i++)
        {
            // The left eight columns are red and the right eight blue.
            bool left = i % w < w / 2;
            rgba[i * 4] = (byte)(left ? 220 : 20);
            rgba[i * 4 + 2] = (byte)(left ? 20 : 220);
            rgba[i * 4 + 3] = 255;
        }

        var decoded = JpegCodec.TryDecode(JpegCodec.Encode(new ImagePixels(w, h, rgba), 95));

        Assert.NotNull(decoded);
        Assert.Equal((w, h), (decoded!.Width, decoded.Height));
        // JPEG is lossy, so the colours are checked by range, at columns 1 and 14 of row 3, well
        // away from the edge between the halves at column 8.
        Assert.InRange(decoded.Rgba[(3 * w + 1) * 4], 180, 255);     // left half stays red
        Assert.InRange(decoded.Rgba[(3 * w + 14) * 4 + 2], 180, 255); // right half stays blue
    }

    /// <summary>
    /// Bad input is an expected case for the decoder: it answers null and does not throw, even for
    /// an empty array.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5 })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 0x10 })]
    public void BytesThatAreNotAnImageDecodeToNull(byte[] bytes) => Assert.Null(JpegCodec.TryDecode(bytes));

    [Fact]
    public void TruncatedJpegDecodesToNullInsteadOfHanging()
    {
        var whole = JpegCodec.Encode(new ImagePixels(8, 8, new byte[8 * 8 * 4]));
        Assert.Null(JpegCodec.TryDecode(whole[..(whole.Length / 2)]));
        // Losing only the last two bytes, where a JPEG has its end marker, is enough for the image
        // to be refused.
        Assert.Null(JpegCodec.TryDecode(whole[..^2]));
    }

    /// <summary>
    /// The vendor is put before the product unless the product already begins with it, so "Dell
    /// Inc." is not repeated. A null here means that the file is not written at all; with neither
    /// file the name is UnknownModel.
    /// </summary>
    [Theory]
    [InlineData("LENOVO", "ThinkPad X1 Carbon", "LENOVO ThinkPad X1 Carbon")]
    [InlineData("Dell Inc.", "Dell Inc. OptiPlex 7090", "Dell Inc. OptiPlex 7090")]
    [InlineData(null, "Standard PC (Q35 + ICH9, 2009)", "Standard PC (Q35 + ICH9, 2009)")]
    [InlineData(null, null, SystemDeviceNames.UnknownModel)]
    public void TheModelComesFromTheFirmwaresNames(string? vendor, string? product, string model)
    {
        var dmi = Directory.CreateDirectory(Path.Join(t.DataPath, "dmi")).FullName;
        // The line end written here must be trimmed by the reader, or it would end up inside the
        // joined name.
        if (vendor != null) File.WriteAllText(Path.Join(dmi, "sys_vendor"), vendor + "\n");
        if (product != null) File.WriteAllText(Path.Join(dmi, "product_name"), product + "\n");

        Assert.Equal(model, SystemDeviceNames.ReadModel(dmi));
    }

    /// <summary>
    /// PRETTY_NAME wins where there is one. Otherwise NAME is used, followed by VERSION if given.
    /// Values may stand in double quotes, single quotes or none.
    /// </summary>
    [Theory]
    [InlineData("NAME=\"Debian GNU/Linux\"\nVERSION=\"12 (bookworm)\"\nPRETTY_NAME=\"Debian GNU/Linux 12 (bookworm)\"\n", "Debian GNU/Linux 12 (bookworm)")]
    [InlineData("NAME='Arch Linux'\nID=arch\n", "Arch Linux")]
    [InlineData("NAME=Fedora Linux\nVERSION=40 (Workstation Edition)\n", "Fedora Linux 40 (Workstation Edition)")]
    public void TheSystemComesFromOsRelease(string osRelease, string name)
    {
        var file = Path.Join(t.DataPath, "os-release");
        Directory.CreateDirectory(t.DataPath);
        File.WriteAllText(file, osRelease);

        Assert.Equal(name, SystemDeviceNames.ReadOperatingSystem(file));
    }

    [Fact]
    public void AWorldsDeviceNamesAreReadOnceAndCanBeReplaced()
    {
        var device = t.World.DeviceInfo;
        // These names come from the computer running the test, so only their not being blank can
        // be checked. A missing release file must also still give some name.
        Assert.False(string.IsNullOrWhiteSpace(device.DeviceModel));
        Assert.False(string.IsNullOrWhiteSpace(SystemDeviceNames.ReadOperatingSystem(Path.Join(t.DataPath, "missing"))));

        device.DeviceModel = "Test Rig 3000";
        device.OperatingSystemName = "RigOS 1.0";

        Assert.Equal(("Test Rig 3000", "RigOS 1.0"), (device.DeviceModel, device.OperatingSystemName));
        // A blank name is refused with an exception, so a reader of DeviceModel need not handle
        // one set here.
        Assert.Throws<ArgumentException>(() => device.DeviceModel = " ");
    }

    [Fact]
    public void ImagesAndTexturesMeetTheSameWayUp()
    {
        // A 2 x 3 texture: red at its top-left corner, blue at its bottom-right.
        var texture = new Texture(2, 3);
        texture.Fill(Color32.White);
        // Texture rows count from the bottom and image rows from the top, so y = 2 of three rows
        // is the image's first row. The conversion has to flip the rows in both directions.
        texture.SetPixel(0, 2, new Color32(255, 0, 0));
        texture.SetPixel(1, 0, new Color32(0, 0, 255));

        var image = ImageTextures.ToImagePixels(texture);
        Assert.Equal((2, 3), (image.Width, image.Height));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, image.Rgba[..4]);          // the file's first pixel is the top-left
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, image.Rgba[^4..]);         // and its last the bottom-right

        // Starts at another size, so the copy must also resize the texture to 2 x 3.
        var back = new Texture(240, 240);
        int version = back.Version;
        ImageTextures.CopyInto(image, back);
        Assert.Equal((2, 3), (back.Width, back.Height));
        Assert.Equal(texture.Pixels.ToArray(), back.Pixels.ToArray());
        // The version has to change with the pixels, as it is how a holder of the texture can tell
        // that its content is new.
        Assert.NotEqual(version, back.Version);
        // A 2 x 2 image needs 16 bytes; an array of 3 is refused.
        Assert.Throws<ArgumentException>(() => ImageTextures.CopyInto(new ImagePixels(2, 2, new byte[3]), back));
    }
}
