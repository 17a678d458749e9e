// The executable's options, for development and tests (a reader needs none), and the parser that
// turns the argument list into them. Parsing never touches the file system or the window: a bad
// option set is refused with one message saying what is wrong.
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Tindlewick.Book;

namespace Tindlewick.Desktop;

/// <summary>
/// The parsed options. Every option may be given once, as <c>--name value</c> or <c>--name=value</c>.
/// <c>--screenshot</c> and <c>--after</c> come together, as do <c>--headless</c> and <c>--frames</c>;
/// a headless run takes no screenshot and measures no frame rate.
/// </summary>
public sealed class CommandLine
{
    public const string Usage =
        """
        usage: tindlewick [options]
          --data-dir DIR                 keep saved files in DIR instead of the user's data folder
          --page N                       start with the phone over page N (1 to 14, cover, back, vantrelle, skellory)
          --screenshot FILE --after S    draw for S seconds of real time, save a PNG of the window, exit
          --headless --frames N          run N frames of 1/30 s without a window, print the frame CPU time, exit
          --seed N                       seed the world's random numbers with N
          --script FILE                  play the timed actions of FILE
          --measure-fps S                once a page is shown, count frames for S seconds of real time without
                                         a frame cap, print the frame rate, exit
          --warm-up W                    with --measure-fps: start counting W seconds after the page is shown
          --antialias MODE               auto, msaa, fxaa or none (auto: multisampling on a graphics card,
                                         the edge filter on a software renderer)
          --help                         show this text
        """;

    /// <summary>The most lit objects the stress variant of the demonstration scene builds.</summary>
    public const int MaxStressObjects = 10000;

    private static readonly string[] ValueOptions =
        ["--data-dir", "--page", "--screenshot", "--after", "--frames", "--seed", "--script", "--demo-stress", "--measure-fps",
         "--warm-up", "--antialias", "--write-icons"];

    private bool demo;

    public string? DataDirectory { get; private set; }
    /// <summary>The printed picture the phone starts over; null for the book's default.</summary>
    public PageId? StartPage { get; private set; }
    public string? ScreenshotPath { get; private set; }

    /// <summary>Seconds of real time after which the screenshot is taken; set whenever <see cref="ScreenshotPath"/> is.</summary>
    public double ScreenshotAfterSeconds { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>Frames a headless run steps; set whenever <see cref="Headless"/> is.</summary>
    public int HeadlessFrames { get; private set; }

    public int? Seed { get; private set; }
    public string? ScriptPath { get; private set; }
    public bool ShowHelp { get; private set; }

    /// <summary>Hidden: show the demonstration scene instead of the book (also implied by <see cref="DemoStressObjects"/>).</summary>
    public bool ShowDemo => demo || DemoStressObjects > 0;

    /// <summary>Hidden: the demonstration scene with this many extra lit objects (0 for the plain scene).</summary>
    public int DemoStressObjects { get; private set; }

    /// <summary>Run the window uncapped, count this many seconds of real time once a page is shown, print the frame rate and exit.</summary>
    public double? MeasureFpsSeconds { get; private set; }

    /// <summary>Seconds of real time, after the first page is shown, before <see cref="MeasureFpsSeconds"/> starts counting.</summary>
    public double WarmUpSeconds { get; private set; }

    public AntialiasMode Antialias { get; private set; } = AntialiasMode.Auto;

    /// <summary>
    /// True for the runs whose pixels and budgets are written for the default 540 x 960 window: a replay
    /// script, a screenshot, a frame-rate measurement. Such a run neither fits the window to the screen
    /// nor remembers where it was.
    /// </summary>
    public bool WantsDefaultWindow => ScriptPath is not null || ScreenshotPath is not null || MeasureFpsSeconds is not null;

    /// <summary>Hidden, for packaging: write the app's icon at the desktop's usual sizes into this folder and exit.</summary>
    public string? IconDirectory { get; private set; }

    /// <summary>
    /// Parses <paramref name="args"/>. Returns false, with a one-line <paramref name="error"/>, for an
    /// unknown option, a stray argument, a missing or malformed value, a repeated option or a
    /// combination that makes no sense; <paramref name="options"/> is then null.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, [NotNullWhen(true)] out CommandLine? options, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        var parsed = new CommandLine();
        var given = new HashSet<string>(StringComparer.Ordinal);
        options = null;
        for (int i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            if (!name.StartsWith("--", StringComparison.Ordinal) && name != "-h")
            {
                error = $"unexpected argument '{args[i]}'";
                return false;
            }
            if (!given.Add(name))
            {
                error = $"{name} is given more than once";
                return false;
            }
            if (!parsed.TryApply(name, inlineValue, args, ref i, out error))
                return false;
        }
        error = FindConflict(given);
        if (error.Length > 0)
            return false;
        options = parsed;
        return true;
    }

    private bool TryApply(string name, string? inlineValue, IReadOnlyList<string> args, ref int i, out string error)
    {
        if (name is "--help" or "-h" or "--headless" or "--demo")
        {
            ShowHelp |= name is "--help" or "-h";
            Headless |= name == "--headless";
            demo |= name == "--demo";
            error = inlineValue is null ? "" : $"{name} takes no value";
            return inlineValue is null;
        }
        if (Array.IndexOf(ValueOptions, name) < 0)
        {
            error = $"unknown option {name}";
            return false;
        }
        if (!TakeValue(name, inlineValue, args, ref i, out var value, out error))
            return false;
        switch (name)
        {
            case "--data-dir":
                error = string.IsNullOrWhiteSpace(value) ? $"--data-dir wants a folder, not '{value}'" : "";
                DataDirectory = value;
                return error.Length == 0;
            case "--screenshot":
                ScreenshotPath = value;
                return true;
            case "--script":
                ScriptPath = value;
                return true;
            case "--write-icons":
                IconDirectory = value;
                return true;
            case "--after":
                if (!TrySeconds(name, value, allowZero: true, out var after, out error))
                    return false;
                ScreenshotAfterSeconds = after;
                return true;
            case "--measure-fps":
                if (!TrySeconds(name, value, allowZero: false, out var measure, out error))
                    return false;
                MeasureFpsSeconds = measure;
                return true;
            case "--warm-up":
                if (!TrySeconds(name, value, allowZero: true, out var warmUp, out error))
                    return false;
                WarmUpSeconds = warmUp;
                return true;
            case "--antialias":
                if (!Enum.TryParse<AntialiasMode>(value, ignoreCase: true, out var antialias) || !Enum.IsDefined(antialias)
                    || char.IsDigit(value[0]))
                {
                    error = $"--antialias wants auto, msaa, fxaa or none, not '{value}'";
                    return false;
                }
                Antialias = antialias;
                error = "";
                return true;
            case "--frames":
                if (!TryInteger(name, value, 1, int.MaxValue, out var frames, out error))
                    return false;
                HeadlessFrames = frames;
                return true;
            case "--page":
                if (!TryPage(value, out var page, out error))
                    return false;
                StartPage = page;
                return true;
            case "--seed":
                if (!TryInteger(name, value, int.MinValue, int.MaxValue, out var seed, out error))
                    return false;
                Seed = seed;
                return true;
            case "--demo-stress":
                if (!TryInteger(name, value, 1, MaxStressObjects, out var stress, out error))
                    return false;
                DemoStressObjects = stress;
                return true;
            default:
                throw new InvalidOperationException($"{name} is listed as taking a value but is not read");
        }
    }

    // Options that only mean something together, and runs that would have to end in two ways at once.
    private static string FindConflict(HashSet<string> given)
    {
        if (given.Contains("--screenshot") != given.Contains("--after"))
            return given.Contains("--after") ? "--after goes with --screenshot FILE" : "--screenshot needs --after SECONDS";
        if (given.Contains("--headless") != given.Contains("--frames"))
            return given.Contains("--frames") ? "--frames goes with --headless" : "--headless needs --frames N";
        if (given.Contains("--headless") && given.Contains("--screenshot"))
            return "a headless run has no window to take a screenshot of";
        if (given.Contains("--headless") && given.Contains("--measure-fps"))
            return "a headless run draws nothing; --measure-fps needs the window";
        if (given.Contains("--warm-up") && !given.Contains("--measure-fps"))
            return "--warm-up goes with --measure-fps SECONDS";
        if (given.Contains("--screenshot") && given.Contains("--measure-fps"))
            return "--screenshot and --measure-fps both end the run; give one of them";
        return "";
    }

    private static (string Name, string? Value) Split(string argument)
    {
        int equals = argument.IndexOf('=');
        return argument.StartsWith("--", StringComparison.Ordinal) && equals > 2
            ? (argument[..equals], argument[(equals + 1)..])
            : (argument, null);
    }

    private static bool TakeValue(string name, string? inlineValue, IReadOnlyList<string> args, ref int i, out string value, out string error)
    {
        if (inlineValue is not null)
            value = inlineValue;
        else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            value = args[++i];
        else
            value = "";
        error = value.Length == 0 ? $"{name} needs a value" : "";
        return value.Length > 0;
    }

    private static bool TrySeconds(string name, string text, bool allowZero, out double seconds, out string error)
    {
        bool ok = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds)
            && double.IsFinite(seconds) && (allowZero ? seconds >= 0 : seconds > 0);
        error = ok ? "" : $"{name} wants a number of seconds {(allowZero ? "of at least 0" : "above 0")}, not '{text}'";
        return ok;
    }

    private static bool TryPage(string text, out PageId page, out string error)
    {
        PageId? named = text.ToLowerInvariant() switch
        {
            "cover" => PageId.Cover,
            "back" => PageId.BackCover,
            "vantrelle" => PageId.VantrelleCover,
            "skellory" => PageId.SkelloryCover,
            _ => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= 14
                ? PageIds.ForPage(n) : null,
        };
        page = named ?? PageId.Page1;
        error = named is null ? $"--page wants a page from 1 to 14, cover, back, vantrelle or skellory, not '{text}'" : "";
        return named is not null;
    }

    private static bool TryInteger(string name, string text, int min, int max, out int number, out string error)
    {
        bool ok = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number)
            && number >= min && number <= max;
        string range = min == int.MinValue ? "" : max == int.MaxValue ? $" of at least {min}" : $" from {min} to {max}";
        error = ok ? "" : $"{name} wants a whole number{range}, not '{text}'";
        return ok;
    }
}
