using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Owns the one settings record of the run: loads "/settings.json" (and the app's own addresses, see
/// <see cref="AppAddresses"/>) when created, applies the sound and
/// music levels to the mixer at its first frame, and saves when asked. Also fixes the frame-rate policy
/// of the main scene. A damaged file is moved aside (kept as "settings.json.bad") and the defaults are used;
/// numbers outside their controls' ranges are brought inside them, with a warning each (see <see cref="SettingsRanges"/>).
/// </summary>
public class SettingsManager : Behaviour
{
    /// <summary>Levels at or below this many decibels mean "off".</summary>
    public const float OffLevel = SettingsRanges.VolumeSliderMinimum;

    public const string FileName = "/settings.json";

    internal static string saveDataLocation = "";
    internal static DataFolder? saveDataFolder;
    public static Settings appSettings = null!;
    public static bool vuforiaFinishedInit;
    public AudioMixer appAudioMixer = null!;

    protected override void OnCreated()
    {
        World.Time.VSyncCount = 0;
        World.Time.TargetFrameRate = 35;
        saveDataFolder = World.DataFolder;
        saveDataLocation = saveDataFolder.Resolve(FileName);
        Load();
        AppAddresses.Load(saveDataFolder);
    }

    protected override void OnFirstFrame()
    {
        appAudioMixer.SetFloat(AudioMixer.SoundVolumeParameter, MixerLevel(appSettings.soundVolume));
        appAudioMixer.SetFloat(AudioMixer.MusicVolumeParameter, MixerLevel(appSettings.musicVolume));
    }

    /// <summary>The level a stored setting reaches the mixer as: unchanged above -30, silence (-80) otherwise.</summary>
    public static float MixerLevel(float storedLevel) => storedLevel > OffLevel ? storedLevel : AudioMixer.SilenceDecibels;

    /// <summary>Writes the current record, replacing the whole file.</summary>
    public static void Save()
    {
        if (saveDataFolder == null) return;
        new RecordFile(saveDataFolder).Save(FileName, appSettings);
    }

    /// <summary>Keeps the language and both levels; everything else goes back to its default. Touches neither file nor mixer.</summary>
    public static void ResetSettings() =>
        appSettings = appSettings == null ? new Settings() : new Settings(appSettings.language, appSettings.soundVolume, appSettings.musicVolume);

    private void Load()
    {
        appSettings = new RecordFile(saveDataFolder!).LoadOrDefault(FileName, () => new Settings("English", 0f, 0f));
        SettingsRanges.Clamp(appSettings);
    }
}
