// The executable's option parser: good option sets give the values asked for, bad ones are refused
// with a message that names the problem.
using Tindlewick.Book;

namespace Tindlewick.Desktop.Tests;

/// <summary>
/// Checks how CommandLine turns an argument array into options. Good input goes through Parse,
/// which fails the test with the parser's own message if the arguments are refused; bad input goes
/// to TryParse directly, and its reason is compared word for word. Between them the cases cover
/// single values, both ways of writing a value, and rules that tie one option to another. The
/// theories gather the trailing strings of each row into the argument list through params.
/// </summary>
public class CommandLineTests
{
    [Fact]
    public void NoOptionsRunTheWindowWithTheDefaults()
    {
        var options = Parse();
        // Options without a natural default stay null, so a caller can tell a seed that was not
        // given from a seed of 0. The stress count has no such state: 0 means no extra objects.
        Assert.Null(options.DataDirectory);
        Assert.Null(options.ScreenshotPath);
        Assert.False(options.Headless);
        Assert.Null(options.Seed);
        Assert.Null(options.StartPage);
        Assert.Null(options.ScriptPath);
        Assert.Equal(0, options.DemoStressObjects);
        Assert.False(options.ShowDemo);
        Assert.Null(options.MeasureFpsSeconds);
        Assert.False(options.ShowHelp);
    }

    [Fact]
    public void EveryOptionIsReadWithItsValue()
    {
        // The seed shows that a value may begin with a single dash and still be read as a value.
        // --screenshot and --after appear together because either one alone is refused.
        var options = Parse("--data-dir", "/tmp/saves", "--page", "7", "--screenshot", "out/shot.png", "--after", "2.5",
            "--seed", "-42", "--script", "walk.txt", "--demo-stress", "500", "--write-icons", "build/icons");
        Assert.Equal("/tmp/saves", options.DataDirectory);
        Assert.Equal(PageId.Page7, options.StartPage);
        Assert.Equal("out/shot.png", options.ScreenshotPath);
        Assert.Equal(2.5, options.ScreenshotAfterSeconds);
        Assert.Equal(-42, options.Seed);
        Assert.Equal("walk.txt", options.ScriptPath);
        Assert.Equal(500, options.DemoStressObjects);
        Assert.Equal("build/icons", options.IconDirectory);
    }

    /// <summary>
    /// In the second row --frames comes before the --headless it depends on, so the pairing can be
    /// judged only once all arguments have been read.
    /// </summary>
    [Theory]
    [InlineData("--headless", "--frames", "300")]
    [InlineData("--frames", "300", "--headless")]
    [InlineData("--frames=300", "--headless")]
    public void AHeadlessRunTakesItsFrameCountInAnyOrderAndForm(params string[] args)
    {
        var options = Parse(args);
        Assert.True(options.Headless);
        Assert.Equal(300, options.HeadlessFrames);
    }

    /// <summary>
    /// Zero is a valid delay here, while --measure-fps refuses it. The space in "a b.png" is no
    /// separator, because the arguments arrive already split.
    /// </summary>
    [Theory]
    [InlineData("--after=0", "--screenshot=a b.png")]
    [InlineData("--screenshot", "a b.png", "--after", "0")]
    public void ValuesMayFollowAnEqualsSignAndHoldSpaces(params string[] args)
    {
        var options = Parse(args);
        Assert.Equal("a b.png", options.ScreenshotPath);
        Assert.Equal(0.0, options.ScreenshotAfterSeconds);
    }

    /// <summary>
    /// Asking for stress objects is enough to show the scene: the third row gives no --demo and
    /// still expects it. The first row checks that an unrelated option does not switch it on.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "--seed", "3")]
    [InlineData(true, 0, "--demo")]
    [InlineData(true, 40, "--demo-stress", "40")]
    [InlineData(true, 40, "--demo", "--demo-stress=40")]
    public void TheDemonstrationSceneIsShownWhenAskedForOrStressed(bool shown, int stress, params string[] args)
    {
        var options = Parse(args);
        Assert.Equal(shown, options.ShowDemo);
        Assert.Equal(stress, options.DemoStressObjects);
    }

    /// <summary>
    /// The capital in "Back" shows that the case of a cover's name does not matter.
    /// </summary>
    [Theory]
    [InlineData(PageId.Cover, "cover")]
    [InlineData(PageId.BackCover, "Back")]
    [InlineData(PageId.VantrelleCover, "vantrelle")]
    [InlineData(PageId.SkelloryCover, "skellory")]
    [InlineData(PageId.Page14, "14")]
    public void TheStartPageIsAPageNumberOrACover(PageId page, string value) =>
        Assert.Equal(page, Parse("--page", value).StartPage);

    [Fact]
    public void AFrameRateMeasurementTakesAWarmUpAndAnAntialiasingMode()
    {
        var options = Parse("--measure-fps", "10", "--warm-up", "2", "--antialias", "FXAA");
        Assert.Equal(10, options.MeasureFpsSeconds);
        Assert.Equal(2, options.WarmUpSeconds);
        Assert.Equal(AntialiasMode.Fxaa, options.Antialias);
        // Without the option the mode is Auto, and "FXAA" above is accepted in capitals.
        Assert.Equal(AntialiasMode.Auto, Parse().Antialias);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpIsAskedForWithEitherSpelling(string flag) => Assert.True(Parse(flag).ShowHelp);

    /// <summary>
    /// A next argument that starts with two dashes is not taken as a value, so "--data-dir
    /// --headless" reports a missing value, not a folder of that name. "NaN" parses as a double and
    /// is false in every ordering comparison, so a plain "less than 0" check would let it through.
    /// The rows on clashing options give each option its required partner, so that the clash is the
    /// only thing wrong: the headless screenshot has both --frames and --after.
    /// </summary>
    [Theory]
    [InlineData("unknown option --fullscreen", "--fullscreen")]
    [InlineData("unexpected argument 'page.png'", "page.png")]
    [InlineData("--data-dir needs a value", "--data-dir")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless", "--frames", "3")]
    [InlineData("--data-dir wants a folder, not ' '", "--data-dir", " ")]
    [InlineData("--data-dir wants a folder, not '\t'", "--data-dir=\t")]
    [InlineData("--seed is given more than once", "--seed", "1", "--seed", "2")]
    [InlineData("--page wants a page from 1 to 14, cover, back, vantrelle or skellory, not '0'", "--page", "0")]
    [InlineData("--page wants a page from 1 to 14, cover, back, vantrelle or skellory, not '15'", "--page", "15")]
    [InlineData("--page wants a page from 1 to 14, cover, back, vantrelle or skellory, not 'two'", "--page", "two")]
    [InlineData("--antialias wants auto, msaa, fxaa or none, not 'ssaa'", "--antialias", "ssaa")]
    [InlineData("--antialias wants auto, msaa, fxaa or none, not '1'", "--antialias", "1")]
    [InlineData("--warm-up goes with --measure-fps SECONDS", "--warm-up", "2")]
    [InlineData("--seed wants a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--frames wants a whole number of at least 1, not '0'", "--headless", "--frames", "0")]
    [InlineData("--demo-stress wants a whole number from 1 to 10000, not '20000'", "--demo-stress", "20000")]
    [InlineData("--after wants a number of seconds of at least 0, not 'soon'", "--screenshot", "a.png", "--after", "soon")]
    [InlineData("--after wants a number of seconds of at least 0, not 'NaN'", "--screenshot", "a.png", "--after", "NaN")]
    [InlineData("--measure-fps wants a number of seconds above 0, not '0'", "--measure-fps", "0")]
    [InlineData("--headless takes no value", "--headless=yes", "--frames", "2")]
    [InlineData("--screenshot needs --after SECONDS", "--screenshot", "a.png")]
    [InlineData("--after goes with --screenshot FILE", "--after", "3")]
    [InlineData("--headless needs --frames N", "--headless")]
    [InlineData("--frames goes with --headless", "--frames", "10")]
    [InlineData("a headless run has no window to take a screenshot of", "--headless", "--frames", "5", "--screenshot", "a.png", "--after", "1")]
    [InlineData("a headless run draws nothing; --measure-fps needs the window", "--headless", "--frames", "5", "--measure-fps", "3")]
    [InlineData("--screenshot and --measure-fps both end the run; give one of them", "--screenshot", "a.png", "--after", "1", "--measure-fps", "3")]
    public void BadOptionSetsAreRefusedWithTheReason(string reason, params string[] args)
    {
        // A refusal must leave the options null, so no half-read set reaches a caller. The reason
        // is compared whole, so rewording a message in the parser means changing its row here too.
        Assert.False(CommandLine.TryParse(args, out var options, out var error));
        Assert.Null(options);
        Assert.Equal(reason, error);
    }

    [Fact]
    public void TheUsageTextNamesEveryDocumentedOption()
    {
        // The list is kept by hand: an option added to the usage text is checked only once it is
        // named here.
        foreach (var option in new[] { "--data-dir", "--page", "--screenshot", "--after", "--headless", "--frames", "--seed", "--script",
                     "--measure-fps", "--warm-up", "--antialias" })
            Assert.Contains(option, CommandLine.Usage);
    }

    private static CommandLine Parse(params string[] args)
    {
        // The parser's error doubles as the assertion message, so a good set that is refused shows
        // why. The assertion throws on a refusal, so the return below is reached only after a
        // successful parse.
        Assert.True(CommandLine.TryParse(args, out var options, out var error), error);
        return options;
    }
}
