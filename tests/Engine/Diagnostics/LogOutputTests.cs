// The lines the log writes: their form, the minimum level, and whole lines from concurrent threads.
// These tests replace the process-wide output and level, so they run apart from every other test.

namespace Tindlewick.Engine.Tests;

/// <summary>
/// The name ties this definition to the test class below, so both attributes must give the same
/// string; nameof keeps them equal when the class is renamed.
/// </summary>
[CollectionDefinition(nameof(LogOutputTests), DisableParallelization = true)]
public class LogOutputCollection;

[Collection(nameof(LogOutputTests))]
public class LogOutputTests : IDisposable
{
    readonly StringWriter written = new();
    readonly TextWriter previousOutput;
    readonly LogLevel previousLevel;

    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before every one of them. The level
    /// is saved but not set: a test that does not choose a level runs at the one it inherits.
    /// </summary>
    public LogOutputTests()
    {
        previousOutput = Log.Output;
        previousLevel = Log.MinimumLevel;
        Log.Output = written;
    }

    /// <summary>
    /// Runs after a failed test too, so the shared output and level do not leak into the next test.
    /// </summary>
    public void Dispose()
    {
        Log.Output = previousOutput;
        Log.MinimumLevel = previousLevel;
    }

    /// <summary>
    /// The text ends with a newline, which would give an empty last element; RemoveEmptyEntries
    /// drops it so that line counts are exact.
    /// </summary>
    string[] Lines() => written.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void EachEntryIsOneLineWithItsLevelInBrackets()
    {
        Log.MinimumLevel = LogLevel.Debug;

        Log.Debug("d");
        Log.Info("i");
        Log.Warning("w");
        Log.Error("e");
        // A bare \n and a \r\n pair each turn into one " | ", so a message with two breaks gives
        // two separators and stays on one line.
        Log.Warning("first\nsecond\r\nthird");

        Assert.Equal(["[debug] d", "[info] i", "[warning] w", "[error] e", "[warning] first | second | third"], Lines());
    }

    [Theory]
    [InlineData(LogLevel.Debug, "[debug] d,[info] i,[warning] w,[error] e")]
    [InlineData(LogLevel.Info, "[info] i,[warning] w,[error] e")]
    [InlineData(LogLevel.Error, "[error] e")]
    public void LinesBelowTheMinimumLevelAreNotWritten(LogLevel minimum, string expected)
    {
        Log.MinimumLevel = minimum;

        Log.Debug("d");
        Log.Info("i");
        Log.Warning("w");
        Log.Error("e");

        Assert.Equal(expected.Split(','), Lines());
    }

    [Fact]
    public void DebugLinesAreHiddenByDefault()
    {
        // The constructor read this level before the test body ran. It is the default as long as
        // whoever changes the level puts it back, as Dispose does.
        Assert.Equal(LogLevel.Info, previousLevel);
    }

    [Fact]
    public void AnExceptionStackTraceIsWrittenOnlyWhenDebugLinesAre()
    {
        var failure = CaughtException();

        // The level is still the inherited Info here, so this call writes one line. The call after
        // the change to Debug writes two, the error and its stack trace, which makes the three
        // lines expected below.
        Log.Error("hidden stack", failure);
        Log.MinimumLevel = LogLevel.Debug;
        Log.Error("shown stack", failure);

        var lines = Lines();
        Assert.Equal(3, lines.Length);
        Assert.Equal("[error] hidden stack (IOException: no disk)", lines[0]);
        Assert.Equal("[error] shown stack (IOException: no disk)", lines[1]);
        Assert.StartsWith("[debug] System.IO.IOException: no disk | ", lines[2]);
        Assert.Contains(nameof(CaughtException), lines[2]);
    }

    [Fact]
    public void LinesFromConcurrentThreadsAreNeverInterleaved()
    {
        const int threadCount = 8, linesPerThread = 500;
        var threads = new Thread[threadCount];
        for (var t = 0; t < threadCount; t++)
        {
            // The lambda needs its own copy: a for loop has one t shared by all its closures, so a
            // thread could otherwise read a later value.
            var id = t;
            threads[t] = new Thread(() =>
            {
                for (var line = 0; line < linesPerThread; line++)
                    Log.Warning($"thread {id} line {line} of some length to widen the window");
            });
        }

        foreach (var thread in threads)
            thread.Start();
        // The writer may be read once all threads are done. StringWriter does no locking, so whole
        // lines depend on the log writing one at a time. 8 threads with 500 lines give 4000, and
        // ids 0 to 7 fit the single \d in the pattern.
        foreach (var thread in threads)
            thread.Join();

        var lines = Lines();
        Assert.Equal(threadCount * linesPerThread, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^\[warning\] thread \d line \d+ of some length to widen the window$", line));
    }

    /// <summary>
    /// Throws and catches, because an exception that was merely constructed has no stack trace.
    /// This method's name then appears in the trace, which the test looks for.
    /// </summary>
    static Exception CaughtException()
    {
        try
        {
            throw new IOException("no disk");
        }
        catch (IOException exception)
        {
            return exception;
        }
    }
}
