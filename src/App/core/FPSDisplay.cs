// A development aid: the smoothed frame time and frame rate in green at the top left of the screen, drawn
// on the immediate-mode overlay (so screen captures never show it).
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Smooths the real frame duration (a tenth of each change) and labels it as "12.3 ms (81 fps)" in a strip
/// 2 % of the screen height tall, with that font size in pixels. The text is formatted into a reused
/// buffer: a frame allocates nothing.
/// </summary>
public class FPSDisplay : Behaviour
{
    /// <summary>The share of each new frame duration that reaches the smoothed one.</summary>
    public const float Smoothing = 0.1f;

    public static readonly Color TextColor = new(0f, 1f, 0f, 1f);

    private float deltaTime;
    private readonly char[] text = new char[48];

    protected override void OnFrame() => deltaTime += (World.Time.RealDeltaTime - deltaTime) * Smoothing;

    protected override void OnOverlay()
    {
        var screen = World.UI;
        int w = screen.ScreenWidth, h = screen.ScreenHeight;
        int length = Format(text, deltaTime);
        World.OverlayLabels.Label(new ScreenRect(0, 0, w, h * 2 / 100), text.AsSpan(0, length), h * 2 / 100, TextColor, TextAnchor.UpperLeft);
    }

    /// <summary>Writes "{ms:0.0} ms ({fps:0.} fps)" for a frame of <paramref name="seconds"/> into <paramref name="into"/>; returns its length.</summary>
    public static int Format(Span<char> into, float seconds)
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        (seconds * 1000f).TryFormat(into, out int n, "0.0", culture);
        " ms (".CopyTo(into[n..]);
        n += 5;
        float fps = seconds > 0f ? 1f / seconds : float.PositiveInfinity;
        fps.TryFormat(into[n..], out int m, "0.", culture);
        n += m;
        " fps)".CopyTo(into[n..]);
        return n + 5;
    }
}
