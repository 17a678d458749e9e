// The values each settings control can hold, defined once for the settings store, which keeps a loaded
// record inside them, and for the settings panels' sliders, which offer exactly these ranges.
using System.Globalization;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Ranges of the settings controls, and the rule that brings a record read from a file inside them.
/// <para>Volumes are decibels on a slider from <see cref="VolumeSliderMinimum"/> to <see cref="VolumeSliderMaximum"/>;
/// at its minimum the slider stores <see cref="SilenceVolume"/>, so that value is valid too.</para>
/// <para>The pause time is a slider of half-second steps, from <see cref="PauseSliderMinimum"/> to
/// <see cref="PauseSliderMaximum"/> steps (0.5 to 10 s). One step is the shortest pause that still
/// bridges a hand's wobble; a page that should close at once is what switching page pausing off is
/// for. Ten seconds is the longest a frozen page with its countdown still reads as "waiting for the
/// book" to a child; past that the phone has been put down, and the battery saver's minute is the
/// next thing that should happen.</para>
/// </summary>
public static class SettingsRanges
{
    public const float VolumeSliderMinimum = -30f;
    public const float VolumeSliderMaximum = 0f;

    /// <summary>The level a volume slider at its minimum stores: silence.</summary>
    public const float SilenceVolume = AudioMixer.SilenceDecibels;

    /// <summary>Seconds of one step of the pause-time slider.</summary>
    public const float PauseTimeStep = 0.5f;
    public const int PauseSliderMinimum = 1;
    public const int PauseSliderMaximum = 20;
    public const float PauseTimeMinimum = PauseSliderMinimum * PauseTimeStep;
    public const float PauseTimeMaximum = PauseSliderMaximum * PauseTimeStep;

    /// <summary>
    /// Brings every number of <paramref name="settings"/> inside its control's range, logging a warning
    /// for each field it changes with the value it had and the one it now has; in-range values, the
    /// language and both switches are left as they are. A volume above the slider becomes its maximum,
    /// one below the slider's minimum becomes silence (which is how such a level already sounds); a
    /// pause time outside the slider becomes the nearer end. A value that is not a number takes the
    /// record's default.
    /// </summary>
    public static void Clamp(Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var defaults = new Settings();
        settings.soundVolume = Checked(nameof(Settings.soundVolume), settings.soundVolume, ClampVolume(settings.soundVolume, defaults.soundVolume));
        settings.musicVolume = Checked(nameof(Settings.musicVolume), settings.musicVolume, ClampVolume(settings.musicVolume, defaults.musicVolume));
        settings.pauseTime = Checked(nameof(Settings.pauseTime), settings.pauseTime, ClampPauseTime(settings.pauseTime, defaults.pauseTime));
    }

    private static float ClampVolume(float level, float fallback)
    {
        if (float.IsNaN(level)) return fallback;
        if (level > VolumeSliderMaximum) return VolumeSliderMaximum;
        return level < VolumeSliderMinimum ? SilenceVolume : level;
    }

    private static float ClampPauseTime(float seconds, float fallback) =>
        float.IsNaN(seconds) ? fallback : Math.Clamp(seconds, PauseTimeMinimum, PauseTimeMaximum);

    private static float Checked(string field, float stored, float kept)
    {
        if (!stored.Equals(kept))
            Log.Warning($"Settings: {field} {Text(stored)} is outside what its control offers; using {Text(kept)}.");
        return kept;
    }

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
