// Where the window opens: the saved placement read back, kept when it fits the screens there are now,
// shrunk and moved when it does not, and a damaged or meaningless file never in the way of a window.
using Tindlewick.Engine;

namespace Tindlewick.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    private static readonly ScreenArea FullHd = new(0, 0, 1920, 1080);
    private static readonly ScreenArea Laptop = new(0, 0, 1366, 768);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "tindlewick-window-" + Guid.NewGuid().ToString("N"));
    private readonly WindowPlacementStore store;

    public WindowPlacementTests() => store = new WindowPlacementStore(new DataFolder(folder));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string WindowFile => Path.Combine(folder, "window.json");

    // Each row: the screens (x, y, width, height, four numbers each), the saved placement (none when
    // empty) and the placement the window opens with.
    [Theory]
    [InlineData("0 0 1920 1080", "", "690 60 540 960")]                        // first start, room enough: centred
    [InlineData("0 0 1280 1024", "", "370 32 540 960")]                        // the tallest screen that still takes 960
    [InlineData("0 0 1366 768", "", "485 32 396 704")]                         // too short: same shape, scaled to fit
    [InlineData("0 0 1920 1080", "100 200 600 800", "100 200 600 800")]        // saved and fitting: kept as it was
    [InlineData("0 0 1366 768", "100 50 600 1000", "100 50 422 704")]          // saved taller than the screen: shrunk to fit
    [InlineData("0 0 1920 1080", "1700 900 540 960", "1380 120 540 960")]      // hanging off the edge: moved back on
    [InlineData("0 0 1920 1080", "2500 100 540 960", "690 60 540 960")]        // on a screen that is gone: centred on this one
    [InlineData("0 0 1920 1080 1920 0 1366 768", "2000 100 540 960", "2000 64 396 704")] // on the second screen: fitted to that one
    [InlineData("0 0 1920 1080", "100 100 20 30", "100 100 540 960")]         // a size no reader chose: the default size, in its place
    public void TheWindowOpensWhereItWasWhenThatFitsAndFittedToTheScreenOtherwise(string screens, string saved, string expected)
    {
        var placement = WindowFit.Choose(ParseScreens(screens), saved.Length == 0 ? null : ParsePlacement(saved));

        Assert.Equal(expected, Describe(placement));
    }

    [Fact]
    public void ASavedPlacementIsReadBackAsItWasWritten()
    {
        Assert.Null(store.Load());

        Assert.True(store.Save(new WindowPlacement(120, 80, 480, 853)));

        Assert.Equal("120 80 480 853", Describe(store.Load()!));
        Assert.Equal("""{"x":120,"y":80,"width":480,"height":853}""", File.ReadAllText(WindowFile));
        Assert.Equal("120 80 480 853", Describe(WindowFit.Choose([FullHd], store.Load())));
    }

    [Fact]
    public void ADamagedFileIsKeptAsideTheWindowOpensAtTheDefaultAndTheNextSaveWritesAfresh()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(WindowFile, """{"x":12,"y":""");
        using var log = Log.Capture();

        var loaded = store.Load();

        Assert.Null(loaded);
        Assert.Equal("""{"x":12,"y":""", File.ReadAllText(WindowFile + ".bad"));
        Assert.False(File.Exists(WindowFile));
        Assert.Contains(log.Warnings, w => w.Contains("window.json") && w.Contains("window.json.bad"));
        Assert.Equal("485 32 396 704", Describe(WindowFit.Choose([Laptop], loaded)));
        Assert.True(store.Save(new WindowPlacement(10, 40, 396, 704)));
        Assert.Equal("10 40 396 704", Describe(store.Load()!));
        Assert.Equal("""{"x":12,"y":""", File.ReadAllText(WindowFile + ".bad"));
    }

    [Fact]
    public void AFileWithASizeTooSmallToUseIsIgnoredWithAWarning()
    {
        Assert.True(store.Save(new WindowPlacement(10, 10, 0, -4)));
        using var log = Log.Capture();

        Assert.Null(store.Load());
        Assert.Contains(log.Warnings, w => w.Contains("no usable window size"));
    }

    private static ScreenArea[] ParseScreens(string text)
    {
        var n = text.Split(' ').Select(int.Parse).ToArray();
        return Enumerable.Range(0, n.Length / 4).Select(i => new ScreenArea(n[4 * i], n[4 * i + 1], n[4 * i + 2], n[4 * i + 3])).ToArray();
    }

    private static WindowPlacement ParsePlacement(string text)
    {
        var n = text.Split(' ').Select(int.Parse).ToArray();
        return new WindowPlacement(n[0], n[1], n[2], n[3]);
    }

    private static string Describe(WindowPlacement p) => $"{p.x} {p.y} {p.width} {p.height}";
}
