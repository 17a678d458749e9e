// Whole-file replacement: the file holds exactly the last content written, and nothing is left beside it.

namespace Tindlewick.Engine.Tests;

public class SafeFileTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void AWriteReplacesTheWholeFileAndLeavesNothingBesideIt()
    {
        var path = temp["settings.json"];
        // The first content is longer than the second, so writing over it without cutting the file
        // would leave its tail behind.
        SafeFile.WriteText(path, "a long first version of the file");

        SafeFile.WriteText(path, "short");

        Assert.Equal("short", SafeFile.ReadText(path));
        Assert.Equal(["settings.json"], temp.FileNames());
    }

    [Fact]
    public void TextIsWrittenAsUtf8WithoutAByteOrderMark()
    {
        var path = temp["name.txt"];

        SafeFile.WriteText(path, "Quenby 魔法");

        // A u8 literal carries no byte order mark, so three extra bytes at the start of the file
        // would make this fail.
        Assert.Equal("Quenby 魔法"u8.ToArray(), SafeFile.ReadBytes(path));
    }

    [Fact]
    public void BytesRoundTripExactly()
    {
        var path = temp["bioPic3.jpg"];
        // Zero and line-ending bytes are included because any handling of the content as text
        // could change them.
        byte[] picture = [0xFF, 0xD8, 0x00, 0x0A, 0x0D, 0xFF, 0xD9];

        SafeFile.WriteBytes(path, picture);

        Assert.Equal(picture, SafeFile.ReadBytes(path));
    }

    [Fact]
    public void AWriteCreatesTheMissingFolders()
    {
        var path = Path.Combine(temp.Path, "new", "deeper", "stickers.json");

        SafeFile.WriteText(path, "{}");

        Assert.Equal("{}", SafeFile.ReadText(path));
    }

    [Fact]
    public void ATemporaryFileLeftByACrashDoesNotAffectTheNextWrite()
    {
        var path = temp["trophies.json"];
        // The stale file has the target's name plus .tmp. It must neither block the write nor mix
        // into its content, and the listing below shows that it is gone afterwards.
        File.WriteAllText(path + ".tmp", "half a fi");

        SafeFile.WriteText(path, "{\"whole\":true}");

        Assert.Equal("{\"whole\":true}", SafeFile.ReadText(path));
        Assert.Equal(["trophies.json"], temp.FileNames());
    }

    [Fact]
    public void AFailedWriteKeepsTheOldContentAndRemovesItsTemporaryFile()
    {
        var path = temp["occupied"];
        // A folder with something in it holds the target name, so a file cannot take its place and
        // the write must fail.
        Directory.CreateDirectory(Path.Combine(path, "child"));

        Assert.ThrowsAny<IOException>(() => SafeFile.WriteText(path, "new"));

        Assert.True(Directory.Exists(Path.Combine(path, "child")));
        // The listing would also show a leftover temporary file, so the failed write has to clean
        // up before its exception reaches the caller.
        Assert.Equal(["occupied"], temp.FileNames());
    }

    [Fact]
    public void DeletingByNameRemovesOnlyARegularFileDirectlyInsideTheDataFolder()
    {
        var folder = new DataFolder(temp.Path);
        File.WriteAllText(temp["bioPic2.jpg"], "photo");
        Directory.CreateDirectory(temp["bioPic3.jpg"]);
        temp.MakeNamedPipe("bioPic4.jpg");

        Assert.True(folder.DeleteFile("/bioPic2.jpg"));
        // Deleting a missing file gives false instead of throwing, so a repeated delete does no
        // harm.
        Assert.False(folder.DeleteFile("/bioPic2.jpg"));
        // A folder or a named pipe under the name throws, and the final listing shows that both
        // are still there.
        Assert.Throws<IOException>(() => folder.DeleteFile("/bioPic3.jpg"));
        Assert.Throws<IOException>(() => folder.DeleteFile("/bioPic4.jpg"));
        Assert.Throws<ArgumentException>(() => folder.DeleteFile("/../bioPic5.jpg"));
        Assert.Equal(new[] { "bioPic3.jpg", "bioPic4.jpg" }, temp.FileNames());
    }

    [Fact]
    public void MovingAsideNeverOverwritesAnEarlierDamagedFile()
    {
        File.WriteAllText(temp["a.jpg"], "first");
        // MoveAside returns the path it chose, which callers need because it depends on what is
        // already there: .bad first, then .bad.2.
        Assert.Equal(temp["a.jpg.bad"], SafeFile.MoveAside(temp["a.jpg"]));
        File.WriteAllText(temp["a.jpg"], "second");
        Assert.Equal(temp["a.jpg.bad.2"], SafeFile.MoveAside(temp["a.jpg"]));
        Assert.Equal(("first", "second"), (File.ReadAllText(temp["a.jpg.bad"]), File.ReadAllText(temp["a.jpg.bad.2"])));
        Assert.Equal(new[] { "a.jpg.bad", "a.jpg.bad.2" }, temp.FileNames());
    }
}
