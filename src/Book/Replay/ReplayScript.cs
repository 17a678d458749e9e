using System.Globalization;
using System.Numerics;

namespace Tindlewick.Book;

/// <summary>One timed action of a replay script.</summary>
public abstract record ReplayAction(int Line)
{
    public sealed record Wait(int Line, double Seconds) : ReplayAction(Line);
    public sealed record PointAt(int Line, PageId Page) : ReplayAction(Line);
    public sealed record Lift(int Line, bool Up) : ReplayAction(Line);
    public sealed record Tilt(int Line, float Degrees) : ReplayAction(Line);
    public sealed record Tap(int Line, Vector2 Point) : ReplayAction(Line);
    public sealed record Drag(int Line, Vector2 From, Vector2 To, double Seconds) : ReplayAction(Line);
    public sealed record PressKey(int Line, Engine.Key Key) : ReplayAction(Line);
    public sealed record Type(int Line, string Text) : ReplayAction(Line);
    public sealed record Screenshot(int Line, string Path) : ReplayAction(Line);
}

/// <summary>
/// A replay script: one action per line, '#' starts a comment. Points are window pixels from the top-left
/// corner, as a screenshot shows them; times are seconds of real time.
/// <code>
/// wait 1.5                    pause before the next action
/// page 3                      open the book at page 3 and hold the phone over it
///                             (also: cover, back, vantrelle, skellory)
/// lift / lower                lift the phone away from the book / bring it back
/// tilt 75                     lean the phone to 75 degrees from looking straight down (42 is how a reader holds it)
/// tap 270 480                 a finger down and up at a point
/// drag 100 700 400 700 0.5    a finger from one point to another over 0.5 s
/// key Escape                  a key goes down, and the next action waits for the next frame (names as in the Key list: Space, PageDown, Digit3, F3, ...)
/// screenshot shots/page3.png  save what the window shows
/// type 131                    characters typed on the keyboard in one frame (one word, no spaces)
/// </code>
/// </summary>
public static class ReplayScript
{
    public static List<ReplayAction> Parse(string text)
    {
        var actions = new List<ReplayAction>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            actions.Add(ParseLine(words, i + 1));
        }
        return actions;
    }

    public static List<ReplayAction> Load(string path) => Parse(File.ReadAllText(path));

    private static ReplayAction ParseLine(string[] w, int line)
    {
        string verb = w[0].ToLowerInvariant();
        return verb switch
        {
            "wait" => Expect(w, 2, line, () => new ReplayAction.Wait(line, Seconds(w[1], line))),
            "page" => Expect(w, 2, line, () => new ReplayAction.PointAt(line, Page(w[1], line))),
            "lift" => Expect(w, 1, line, () => new ReplayAction.Lift(line, true)),
            "lower" => Expect(w, 1, line, () => new ReplayAction.Lift(line, false)),
            "tilt" => Expect(w, 2, line, () => new ReplayAction.Tilt(line, Degrees(w[1], line))),
            "tap" => Expect(w, 3, line, () => new ReplayAction.Tap(line, Point(w[1], w[2], line))),
            "drag" => Expect(w, 6, line, () => new ReplayAction.Drag(line, Point(w[1], w[2], line), Point(w[3], w[4], line), Seconds(w[5], line))),
            "key" => Expect(w, 2, line, () => new ReplayAction.PressKey(line, KeyNamed(w[1], line))),
            "type" => Expect(w, 2, line, () => new ReplayAction.Type(line, w[1])),
            "screenshot" => Expect(w, 2, line, () => new ReplayAction.Screenshot(line, w[1])),
            _ => throw Fail(line, $"unknown action '{w[0]}' (wait, page, lift, lower, tilt, tap, drag, key, type, screenshot)"),
        };
    }

    private static ReplayAction Expect(string[] words, int count, int line, Func<ReplayAction> make) =>
        words.Length == count ? make() : throw Fail(line, $"'{words[0]}' takes {count - 1} value(s), not {words.Length - 1}");

    private static double Seconds(string s, int line) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0 && v < 3600
            ? v : throw Fail(line, $"'{s}' is not a number of seconds");

    private static float Degrees(string s, int line) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0f && v <= PhoneCameraController.MaxTilt
            ? v : throw Fail(line, $"'{s}' is not a lean from 0 to {PhoneCameraController.MaxTilt} degrees");

    private static Vector2 Point(string x, string y, int line) =>
        float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out var px) && float.TryParse(y, NumberStyles.Float, CultureInfo.InvariantCulture, out var py)
            && float.IsFinite(px) && float.IsFinite(py)
            ? new Vector2(px, py) : throw Fail(line, $"'{x} {y}' is not a point");

    private static PageId Page(string s, int line) => s.ToLowerInvariant() switch
    {
        "cover" => PageId.Cover,
        "back" or "backcover" => PageId.BackCover,
        "vantrelle" => PageId.VantrelleCover,
        "skellory" => PageId.SkelloryCover,
        _ when int.TryParse(s, out var n) && n is >= 1 and <= 14 => PageIds.ForPage(n),
        _ => throw Fail(line, $"'{s}' is not a page (1-14, cover, back, vantrelle, skellory)"),
    };

    // Only names: enum parsing would also take "999", "-1" or "Escape,Space" and make a key of them.
    private static Engine.Key KeyNamed(string s, int line)
    {
        foreach (var key in Enum.GetValues<Engine.Key>())
            if (key != Engine.Key.None && string.Equals(key.ToString(), s, StringComparison.OrdinalIgnoreCase))
                return key;
        throw Fail(line, $"'{s}' is not a key name");
    }

    private static FormatException Fail(int line, string message) => new($"line {line}: {message}");
}
