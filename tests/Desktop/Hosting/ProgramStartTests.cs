// The built program, started as a process of its own, refuses a start it cannot go through with: one
// line on stderr saying why, a non-zero exit code, and no crash or library noise before it. Its help
// is whole lines, so that a shell prompt after it starts on a line of its own.
using System.Diagnostics;

namespace Tindlewick.Desktop.Tests;

public sealed class ProgramStartTests : IDisposable
{
    private const string Unset = "";

    private readonly string folder = Path.Combine(Path.GetTempPath(), "tindlewick-start-" + Guid.NewGuid().ToString("N"));

    public ProgramStartTests()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "a-file"), "the reader's own file");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Each row: DISPLAY for the child (Unset removes it, with WAYLAND_DISPLAY), the arguments ({0} is a
    // fresh folder), the exit code and what the message says. The display rows ask for a window.
    [Theory]
    [InlineData(Unset, "--data-dir {0}/saves --page 1", 1, "there is no display to open the window on")]
    [InlineData(":4242", "--data-dir {0}/saves --page 1", 1, "the display ':4242' named by DISPLAY cannot be opened")]
    [InlineData(Unset, "--data-dir {0}/a-file --headless --frames 1", 2, "--data-dir: {0}/a-file is a file, not a folder")]
    [InlineData(Unset, "--data-dir {0}/a-file/saves --headless --frames 1", 2, "--data-dir: {0}/a-file/saves cannot be written")]
    public void AStartThatCannotGoOnSaysWhyAndExitsWithoutCrashing(string display, string arguments, int exitCode, string message)
    {
        var (code, _, errors) = RunProgram(display, string.Format(arguments, folder).Split(' '));

        Assert.Equal(exitCode, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("tindlewick: " + string.Format(message, folder), line);
        Assert.Equal("the reader's own file", File.ReadAllText(Path.Combine(folder, "a-file")));
        Assert.False(Directory.Exists(Path.Combine(folder, "saves")));
    }

    [Fact]
    public void HelpPrintsTheUsageAsWholeLinesAndExitsCleanly()
    {
        var (code, output, errors) = RunProgram(Unset, ["--help"]);

        Assert.Equal(0, code);
        Assert.Equal("", errors);
        Assert.StartsWith("usage: tindlewick", output);
        Assert.EndsWith("show this text\n", output);
    }

    // The program's own launcher is copied beside this test assembly.
    private static (int ExitCode, string Output, string Errors) RunProgram(string display, string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "tindlewick"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display == Unset)
            start.Environment.Remove("DISPLAY");
        else
            start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), "the program did not end");
        return (process.ExitCode, output, errors.Result);
    }
}
