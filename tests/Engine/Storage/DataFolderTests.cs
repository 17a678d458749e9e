// The data folder's location rules, the guard that keeps every app file name inside it, and the check
// that a folder given to the program can take the app's files.

namespace Tindlewick.Engine.Tests;

public class DataFolderTests
{
    readonly DataFolder folder = new("/data/tindlewick");

    [Theory]
    [InlineData("/settings.json", "/data/tindlewick/settings.json")]
    [InlineData("/bioPic3.jpg", "/data/tindlewick/bioPic3.jpg")]
    [InlineData("trophies.json", "/data/tindlewick/trophies.json")]
    [InlineData("/a..b.json", "/data/tindlewick/a..b.json")]
    [InlineData("/.hidden", "/data/tindlewick/.hidden")]
    public void ResolvePutsPlainNamesDirectlyInsideTheFolder(string fileName, string expected)
    {
        Assert.Equal(expected, folder.Resolve(fileName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData(" ")]
    [InlineData(".")]
    [InlineData("/.")]
    [InlineData("..")]
    [InlineData("/..")]
    [InlineData("/../settings.json")]
    [InlineData("//etc/passwd")]
    [InlineData("/saves/settings.json")]
    [InlineData("saves\\settings.json")]
    [InlineData("/settings.json\0.txt")]
    public void ResolveRefusesNamesThatAreNotAPlainFileName(string fileName)
    {
        Assert.Throws<ArgumentException>(() => folder.Resolve(fileName));
    }

    [Theory]
    [InlineData("/xdg", "/home/reader", "/xdg/tindlewick")]
    [InlineData(null, "/home/reader", "/home/reader/.local/share/tindlewick")]
    [InlineData("", "/home/reader", "/home/reader/.local/share/tindlewick")]
    [InlineData("relative/data", "/home/reader", "/home/reader/.local/share/tindlewick")]
    public void TheUserFolderFollowsTheXdgDataHomeRules(string? xdgDataHome, string home, string expected)
    {
        Assert.Equal(expected, DataFolder.FromXdgDataHome(xdgDataHome, home).Path);
    }

    [Fact]
    public void ARelativeFolderPathIsMadeAbsolute()
    {
        var relative = new DataFolder("saved");

        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saved"), relative.Path);
    }

    [Fact]
    public void PreparingANewFolderCreatesItAndLeavesItEmpty()
    {
        using var temp = new TempFolder();
        var fresh = new DataFolder(temp["a/b/saves"]);

        Assert.True(fresh.TryPrepare(out var problem), problem);
        Assert.Empty(Directory.GetFileSystemEntries(fresh.Path));
    }

    // A file in place of the folder, a file in place of one of its parents, and a place nobody may write
    // (even as root, /proc takes no new entries).
    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("file/saves", "cannot be written")]
    [InlineData("/proc/tindlewick-saves", "cannot be written")]
    public void PreparingAFolderThatCannotTakeFilesSaysWhy(string path, string reason)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp["file"], "the reader's own file");
        var folder = new DataFolder(Path.IsPathRooted(path) ? path : temp[path]);

        Assert.False(folder.TryPrepare(out var problem));
        Assert.Contains(folder.Path, problem);
        Assert.Contains(reason, problem);
        Assert.Equal("the reader's own file", File.ReadAllText(temp["file"]));
    }
}
