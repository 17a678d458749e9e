// The texts of the game labels that change every frame (a stopwatch, a trick score, a combo counting down),
// made once, so that a running game writes its labels without making new strings.
using System.Globalization;

namespace Tindlewick.App;

/// <summary>
/// Texts of whole numbers and times from 0 up to <see cref="CachedCount"/> - 1, each form's whole table made
/// at its first call and then reused, so a steady game makes no string whatever numbers come up; other values
/// are made on each call, except that a time beyond the table is kept until the next one asked differs (a
/// stopwatch past its first hour makes one text a second). The grouped form follows the current number format: its table is made again when
/// that format changes.
/// </summary>
public static class NumberTexts
{
    public const int CachedCount = 4096;

    // Tables of texts that read the same in every run; only the grouped one depends on the number format.
    private static readonly Lazy<string[]> PlainTexts = new(() => Table(FormatPlain));
    private static readonly Lazy<string[]> TimeTexts = new(() => Table(FormatTime));
    private static readonly KeptText LongTime = new();
    private static string[]? groupedTexts;
    private static CultureInfo? groupedCulture;

    /// <summary>Forgets the grouped texts and the number format they were made in; the next call makes them again.</summary>
    public static void ForgetGroupedTexts()
    {
        groupedTexts = null;
        groupedCulture = null;
    }

    /// <summary>The number in decimal, as "7" or "-3".</summary>
    public static string Plain(int value)
    {
        if ((uint)value >= CachedCount) return FormatPlain(value);
        return PlainTexts.Value[value];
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
        if ((uint)value >= CachedCount) return FormatGrouped(value);
        return (groupedTexts ??= Table(FormatGrouped))[value];
    }

    /// <summary>
    /// A number of seconds as minutes and seconds: the value truncated toward zero, then m:ss (65.7 gives
    /// "1:05", 9.9 "0:09", 600 "10:00"). A value that is not a number reads 0.
    /// </summary>
    public static string Time(float seconds)
    {
        int whole = float.IsNaN(seconds) ? 0 : (int)Math.Clamp(MathF.Truncate(seconds), int.MinValue, int.MaxValue);
        if ((uint)whole >= CachedCount)
        {
            if (whole != LongTime.Value) (LongTime.Value, LongTime.Text) = (whole, FormatTime(whole));
            return LongTime.Text;
        }
        return TimeTexts.Value[whole];
    }

    private static string[] Table(Func<int, string> format)
    {
        var table = new string[CachedCount];
        for (int i = 0; i < table.Length; i++) table[i] = format(i);
        return table;
    }

    private static string FormatPlain(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string FormatGrouped(int value) => value.ToString("N0", groupedCulture ?? CultureInfo.CurrentCulture);

    private static string FormatTime(int whole)
    {
        int minutes = whole / 60, secs = whole % 60;
        return minutes.ToString(CultureInfo.InvariantCulture) + (secs < 10 && secs >= 0 ? ":0" : ":") + secs.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The text last made for a value beyond the tables.</summary>
    private sealed class KeptText
    {
        public int Value = -1;
        public string Text = "";
    }
}
