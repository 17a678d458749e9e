// The texts of the game labels that change every frame (a stopwatch, a combo counting down), kept once
// made, so that a running game writes its labels without making new strings.
using System.Globalization;

namespace Tindlewick.App;

/// <summary>
/// Texts of whole numbers and times, each made once and then reused. Numbers from 0 up to
/// <see cref="CachedCount"/> - 1 are kept; others are made on each call. The times of the first hour are all
/// made at the first call for a time, so a running stopwatch makes no string at each new second. The grouped
/// form follows the current number format, and the kept grouped texts are dropped when that format changes.
/// </summary>
public static class NumberTexts
{
    public const int CachedCount = 4096;

    /// <summary>Whole seconds whose time texts are made together at the first call for a time.</summary>
    public const int PreparedSeconds = 3600;

    private static readonly string?[] PlainTexts = new string?[CachedCount];
    private static readonly string?[] GroupedTexts = new string?[CachedCount];
    private static readonly string?[] TimeTexts = new string?[CachedCount];
    private static CultureInfo? groupedCulture;

    /// <summary>Forgets the grouped texts and the number format they were made in; the next call makes them again.</summary>
    public static void ForgetGroupedTexts()
    {
        Array.Clear(GroupedTexts);
        groupedCulture = null;
    }

    /// <summary>The number in decimal, as "7" or "-3".</summary>
    public static string Plain(int value)
    {
        if ((uint)value >= CachedCount) return value.ToString(CultureInfo.InvariantCulture);
        return PlainTexts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The number with the current format's thousands separators and no decimals ("1,234" in English).</summary>
    public static string Grouped(int value)
    {
        var culture = CultureInfo.CurrentCulture;
        if (!ReferenceEquals(culture, groupedCulture))
        {
            ForgetGroupedTexts();
            groupedCulture = culture;
        }
        if ((uint)value >= CachedCount) return value.ToString("N0", culture);
        return GroupedTexts[value] ??= value.ToString("N0", culture);
    }

    /// <summary>
    /// A number of seconds as minutes and seconds: the value truncated toward zero, then m:ss (65.7 gives
    /// "1:05", 9.9 "0:09", 600 "10:00"). A value that is not a number reads 0.
    /// </summary>
    public static string Time(float seconds)
    {
        int whole = float.IsNaN(seconds) ? 0 : (int)Math.Clamp(MathF.Truncate(seconds), int.MinValue, int.MaxValue);
        if ((uint)whole >= CachedCount) return Format(whole);
        if (TimeTexts[0] == null) Prepare();
        return TimeTexts[whole] ??= Format(whole);
    }

    private static void Prepare()
    {
        for (int i = 0; i < PreparedSeconds; i++) TimeTexts[i] ??= Format(i);
    }

    private static string Format(int whole)
    {
        int minutes = whole / 60, secs = whole % 60;
        return minutes.ToString(CultureInfo.InvariantCulture) + (secs < 10 && secs >= 0 ? ":0" : ":") + secs.ToString(CultureInfo.InvariantCulture);
    }
}
