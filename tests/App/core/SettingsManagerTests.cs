/*
 * Checks the way of the settings from a JSON file into the static SettingsManager.appSettings, on
 * to the mixer and back to disk. A test writes the file first, if it wants one, then creates the
 * manager, which reads it during creation. The mixer levels are checked after one further frame.
 * Because appSettings is static and outlives a test's world, each test creates its own manager
 * before reading it. Only Save writes settings.json; a file that cannot be read is kept under the
 * added ending ".bad".
 */
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.core;

public sealed class SettingsManagerTests : IDisposable
{
    private readonly TestWorld t = new();
    private string SettingsPath => Path.Combine(t.DataPath, "settings.json");

    public void Dispose() => t.Dispose();

    private SettingsManager CreateManager() =>
        t.Create<SettingsManager>("settings", m => m.appAudioMixer = t.World.Audio.Mixer);

    private float Mixer(string parameter)
    {
        t.World.Audio.Mixer.GetFloat(parameter, out var db);
        return db;
    }

    [Fact]
    public void WithoutAFileTheDefaultsAreUsedAndNothingIsWrittenUntilTheFirstSave()
    {
        CreateManager();
        t.Step();
        var s = SettingsManager.appSettings;
        Assert.Equal((false, "English", 0f, 0f, true, 2.5f), (s.hasBook, s.language, s.soundVolume, s.musicVolume, s.pausePageAlways, s.pauseTime));
        Assert.False(File.Exists(SettingsPath));
        // The running app aims at 35 frames a second, where the boot scene sets 30.
        Assert.Equal((0, 35), (t.World.Time.VSyncCount, t.World.Time.TargetFrameRate));

        SettingsManager.Save();
        // Pins the exact text: field order, no spaces, and whole numbers without a decimal point.
        Assert.Equal("{\"hasBook\":false,\"language\":\"English\",\"soundVolume\":0,\"musicVolume\":0,\"pausePageAlways\":true,\"pauseTime\":2.5}", File.ReadAllText(SettingsPath));
    }

    [Theory]
    [InlineData(-30f, -80f)]
    [InlineData(-29.5f, -29.5f)]
    [InlineData(-45f, -80f)]
    [InlineData(0f, 0f)]
    public void StoredLevelsReachTheMixerAtTheFirstFrame(float stored, float applied)
    {
        // A level of -30 or lower reaches the mixer as -80, while -29.5 passes unchanged. Stored
        // -30 stays -30 in the settings and only the mixer gets -80; -45 is already replaced by
        // -80 when the file is read.
        File.WriteAllText(SettingsPath, $"{{\"soundVolume\":{stored},\"musicVolume\":{stored}}}");
        CreateManager();
        t.Step();
        Assert.Equal(applied, Mixer(AudioMixer.SoundVolumeParameter));
        Assert.Equal(applied, Mixer(AudioMixer.MusicVolumeParameter));
    }

    [Fact]
    public void ResetKeepsLanguageAndLevelsAndResetsTheRest()
    {
        CreateManager();
        var s = SettingsManager.appSettings;
        s.language = "French";
        // Differs from the default 0, so this is the level that shows a reset keeping them.
        s.musicVolume = -12f;
        s.hasBook = true;
        s.pausePageAlways = false;
        s.pauseTime = 5f;

        SettingsManager.ResetSettings();

        // Fetched again, since a reset may put a new object in place of the one held in s.
        s = SettingsManager.appSettings;
        Assert.Equal((false, "French", 0f, -12f, true, 2.5f), (s.hasBook, s.language, s.soundVolume, s.musicVolume, s.pausePageAlways, s.pauseTime));
        // A reset changes the settings in memory only; writing them takes a Save.
        Assert.False(File.Exists(SettingsPath));
    }

    [Fact]
    public void SavingTwiceWritesTheSameTextWithKeysInOrder()
    {
        CreateManager();
        SettingsManager.appSettings.language = "Chinese";
        SettingsManager.appSettings.pauseTime = 1.5f;
        SettingsManager.Save();
        var first = File.ReadAllText(SettingsPath);
        SettingsManager.Save();
        Assert.Equal(first, File.ReadAllText(SettingsPath));
        var keys = new[] { "hasBook", "language", "soundVolume", "musicVolume", "pausePageAlways", "pauseTime" };
        var positions = keys.Select(k => first.IndexOf('"' + k + '"')).ToArray();
        Assert.Equal(positions.OrderBy(p => p), positions);
        // A missing key has position -1, which could still pass the order check above when it
        // comes first.
        Assert.DoesNotContain(-1, positions);
    }

    [Fact]
    public void AFileLackingFieldsKeepsTheirDefaults()
    {
        File.WriteAllText(SettingsPath, "{\"language\":\"Spanish\",\"hasBook\":true}");
        CreateManager();
        // Read without a step: the file is taken in while the manager is created.
        var s = SettingsManager.appSettings;
        Assert.Equal((true, "Spanish", 0f, 0f, true, 2.5f), (s.hasBook, s.language, s.soundVolume, s.musicVolume, s.pausePageAlways, s.pauseTime));
    }

    // Each row: the three numbers as the file writes them, what the store keeps, and the warnings it logs.
    [Theory]
    [InlineData("1e300", "1e308", "-1e308", 10f, 0f, -80f, "pauseTime Infinity|using 10.", "soundVolume Infinity|using 0.", "musicVolume -Infinity|using -80.")]
    [InlineData("\"NaN\"", "\"NaN\"", "-45", 2.5f, 0f, -80f, "pauseTime NaN|using 2.5.", "soundVolume NaN|using 0.", "musicVolume -45|using -80.")]
    [InlineData("-1", "0.5", "-30.5", 0.5f, 0f, -80f, "pauseTime -1|using 0.5.", "soundVolume 0.5|using 0.", "musicVolume -30.5|using -80.")]
    [InlineData("0", "-80", "-30", 0.5f, -80f, -30f, "pauseTime 0|using 0.5.")]
    [InlineData("10", "-29.5", "0", 10f, -29.5f, 0f)]
    public void NumbersOutsideTheirControlsAreClampedWithAWarningAndTheRestIsKept(
        string pauseTime, string sound, string music, float keptPause, float keptSound, float keptMusic, params string[] warnings)
    {
        // The numbers go in as raw text so that "NaN" and 1e300, which becomes Infinity as a
        // float, reach the reader. The pause time is held to 0.5 to 10. A level above 0 becomes 0
        // and one below -30 becomes -80, but -80 itself and -30 are accepted without a warning.
        // NaN has no nearest limit and gives the default, 2.5 or 0.
        File.WriteAllText(SettingsPath,
            $"{{\"hasBook\":true,\"language\":\"French\",\"soundVolume\":{sound},\"musicVolume\":{music},\"pausePageAlways\":false,\"pauseTime\":{pauseTime}}}");
        // Capturing starts before the manager is created, because the warnings come during
        // creation.
        using var capture = Log.Capture();
        CreateManager();

        var s = SettingsManager.appSettings;
        Assert.Equal((true, "French", keptSound, keptMusic, false, keptPause), (s.hasBook, s.language, s.soundVolume, s.musicVolume, s.pausePageAlways, s.pauseTime));
        // The count rules out extra warnings, as in the last row, which expects none. Each
        // expected text is split at "|", and one warning must hold both parts: the rejected value
        // and the one used instead.
        Assert.Equal(warnings.Length, capture.Warnings.Count);
        foreach (var warning in warnings)
            Assert.Contains(capture.Warnings, w => warning.Split('|').All(w.Contains));
        // A number out of range does not make the file damaged, so it is not set aside.
        Assert.False(File.Exists(SettingsPath + ".bad"));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"hasBook\":\"yes\"}")]
    [InlineData("")]
    public void ADamagedFileIsKeptAsideAndTheAppStartsWithDefaults(string content)
    {
        // Broken JSON, a field of the wrong type and an empty file all count as damaged as a
        // whole; no field is rescued from them.
        File.WriteAllText(SettingsPath, content);
        using var capture = Log.Capture();
        CreateManager();
        t.Step();

        Assert.Equal("English", SettingsManager.appSettings.language);
        Assert.Equal(content, File.ReadAllText(SettingsPath + ".bad"));
        Assert.Contains(capture.Warnings, w => w.Contains("settings.json"));
        SettingsManager.Save();
        // Save creates a new settings.json, and the copy set aside must survive it.
        Assert.Equal(content, File.ReadAllText(SettingsPath + ".bad"));
    }
}
