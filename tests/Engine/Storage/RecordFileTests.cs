// Loading and saving records by the app's file names, and the rule that a damaged file is moved aside
// before anything is written over it.

namespace Tindlewick.Engine.Tests;

public class RecordFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no test sees another's files.
    /// </summary>
    readonly TempFolder temp = new();
    readonly RecordFile records;

    public RecordFileTests()
    {
        records = new RecordFile(new DataFolder(temp.Path));
    }

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Each entry must fail to load as a SettingsRecord. They range from text cut off inside a
    /// member name and a string where a number belongs to an empty file and a bare null, which is
    /// valid JSON but gives no record.
    /// </summary>
    public static TheoryData<byte[]> DamagedContents => new()
    {
        "{\"volume\":7,\"mus"u8.ToArray(),
        "{\"volume\":\"loud\"}"u8.ToArray(),
        Array.Empty<byte>(),
        new byte[] { 0x7B, 0x22, 0x6E, 0x22, 0x3A, 0x22, 0xC3, 0x28, 0x22, 0x7D },
        "null"u8.ToArray(),
    };

    [Fact]
    public void AMissingFileGivesTheDefaultRecordWithoutAWarningOrANewFile()
    {
        using var capture = Log.Capture();

        // The factory sets 1 where the field initialiser gives 7, so the result shows that the
        // factory's own record is returned.
        var settings = records.LoadOrDefault("/settings.json", () => new SettingsRecord { volume = 1 });

        Assert.Equal(1, settings.volume);
        Assert.Empty(capture.Warnings);
        Assert.Contains(capture.Entries, entry => entry.Level == LogLevel.Info && entry.Message.Contains("settings.json"));
        Assert.Empty(temp.FileNames());
    }

    [Fact]
    public void ASavedRecordLoadsBack()
    {
        var saved = new SettingsRecord { volume = 2, name = "Dashel", trophies = [new TrophyRecord(3) { collected = false }] };

        Assert.True(records.Save("/settings.json", saved));
        Assert.True(records.TryLoad<SettingsRecord>("/settings.json", out var loaded));

        // Comparing the serialized text covers the public fields, the nested trophy's included,
        // without the record classes having to define equality.
        Assert.Equal(RecordSerializer.Serialize(saved), RecordSerializer.Serialize(loaded));
        Assert.Equal(["settings.json"], temp.FileNames());
    }

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void ADamagedFileIsMovedAsideWithAWarningBeforeTheNextSave(byte[] damaged)
    {
        var path = temp["settings.json"];
        File.WriteAllBytes(path, damaged);
        using var capture = Log.Capture();

        var settings = records.LoadOrDefault("/settings.json", () => new SettingsRecord());

        // 7 is the initial volume, so the record came from the factory and took nothing from the
        // damaged content.
        Assert.Equal(7, settings.volume);
        Assert.False(File.Exists(path));
        // The moved file must keep the damaged bytes unchanged, so that the content can still be
        // recovered by hand.
        Assert.Equal(damaged, File.ReadAllBytes(path + ".bad"));
        var warning = Assert.Single(capture.Warnings);
        Assert.Contains(path, warning);
        Assert.Contains(path + ".bad", warning);

        // The load has already freed the name, so this save creates a new file. The .bad copy is
        // read again afterwards to show that the save left it alone.
        settings.volume = 4;
        Assert.True(records.Save("/settings.json", settings));

        Assert.Equal(damaged, File.ReadAllBytes(path + ".bad"));
        Assert.Equal(4, RecordSerializer.ReadFile<SettingsRecord>(path).volume);
    }

    // Opening a named pipe would wait for a writer for ever: the type is checked before anything is opened.
    [Fact]
    public void ANamedPipeIsRefusedUnopenedAndMovedAside()
    {
        var path = temp.MakeNamedPipe("settings.json");
        using var capture = Log.Capture();

        Assert.False(records.TryLoad<SettingsRecord>("/settings.json", out _));

        var warning = Assert.Single(capture.Warnings);
        Assert.Contains($"{path} could not be read (it is a named pipe, not a regular file", warning);
        Assert.True(Path.Exists(path + ".bad"));
        // The pipe has been moved away, so this save puts a regular file under the name and the
        // read below cannot block.
        Assert.True(records.Save("/settings.json", new SettingsRecord { volume = 3 }));
        Assert.Equal(3, RecordSerializer.ReadFile<SettingsRecord>(path).volume);
    }

    [Fact]
    public void AnEarlierDamagedFileIsKeptWhenAnotherIsMovedAside()
    {
        var path = temp["trophies.json"];
        // With .bad and .bad.2 both taken, the next free name is .bad.3. The first name has no
        // number and counting starts at 2.
        File.WriteAllText(path + ".bad", "first damage");
        File.WriteAllText(path + ".bad.2", "second damage");
        File.WriteAllText(path, "third damage");
        using var capture = Log.Capture();

        Assert.False(records.TryLoad<TrophyRecord>("trophies.json", out var trophy));

        Assert.Null(trophy);
        Assert.Equal("first damage", File.ReadAllText(path + ".bad"));
        Assert.Equal("second damage", File.ReadAllText(path + ".bad.2"));
        Assert.Equal("third damage", File.ReadAllText(path + ".bad.3"));
        Assert.Contains(path + ".bad.3", Assert.Single(capture.Warnings));
    }

    [Fact]
    public void AFileItsCallerCannotUseIsSetAsideByTheSameRuleAndAMissingOneIsLeftAlone()
    {
        var path = temp["trophies.json"];
        File.WriteAllText(path + ".bad", "first damage");
        // This text is well-formed JSON: here the caller, not the parser, decides that the file is
        // unusable.
        File.WriteAllText(path, "{\"short\":true}");
        using var capture = Log.Capture();

        // The reason is placed straight after the path in the warning, so it has to be worded as
        // the rest of a sentence that begins with the file.
        records.SetAside("trophies.json", "holds 3 trophies instead of 18");
        // Nothing exists to move here, and the Assert.Single below proves that this call adds no
        // warning of its own.
        records.SetAside("missing.json", "is not there");

        Assert.False(File.Exists(path));
        Assert.Equal("{\"short\":true}", File.ReadAllText(path + ".bad.2"));
        Assert.Equal(path + " holds 3 trophies instead of 18; moved it aside as " + path + ".bad.2 and started from the default record.", Assert.Single(capture.Warnings));
    }

    [Fact]
    public void TheFirstSaveCreatesTheDataFolder()
    {
        // Two missing levels are used, so creating just the last folder would not be enough.
        var folder = new DataFolder(Path.Combine(temp.Path, "not", "yet"));

        Assert.True(new RecordFile(folder).Save("/stickers.json", new BadgeRecord()));

        // The constructor made stars 3 + 5 = 8. Reading 8 back shows that the stored value is set
        // as it is, not added to the initialiser again.
        Assert.Equal(8, RecordSerializer.ReadFile<BadgeRecord>(folder.Resolve("stickers.json")).stars);
    }

    [Fact]
    public void ASaveThatCannotBeWrittenReportsFalseWithAnError()
    {
        // A regular file sits where the data folder should be, so nothing can be created beneath
        // it. Save turns that failure into false and a single error entry instead of throwing, and
        // the blocking file keeps its content.
        var blocked = temp["blocked"];
        File.WriteAllText(blocked, "a file where the folder should be");
        using var capture = Log.Capture();

        var saved = new RecordFile(new DataFolder(blocked)).Save("/settings.json", new SettingsRecord());

        Assert.False(saved);
        var error = Assert.Single(capture.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("settings.json", error.Message);
        Assert.Equal("a file where the folder should be", File.ReadAllText(blocked));
    }

    [Fact]
    public void NamesOutsideTheFolderAreRefused()
    {
        // A bad name throws, unlike a failed write or a damaged file, which give false. The second
        // name would stay inside the data folder but is refused too, because it is not a plain
        // file name.
        Assert.Throws<ArgumentException>(() => records.Save("/../settings.json", new SettingsRecord()));
        Assert.Throws<ArgumentException>(() => records.TryLoad<SettingsRecord>("/sub/settings.json", out _));
    }
}
