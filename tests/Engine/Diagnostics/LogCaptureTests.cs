// What a capture records: every level, only while open, and only the lines of the thread that opened it.

namespace Tindlewick.Engine.Tests;

public class LogCaptureTests
{
    [Fact]
    public void ACaptureRecordsEveryLevelAndListsWarningsAndErrorsAsWarnings()
    {
        using var capture = Log.Capture();

        // No minimum level is set here, and the Debug entry is still expected, so a capture does
        // not depend on the level that filters written output. The comparison works because
        // LogEntry compares by value: the expected entries are new instances.
        Log.Debug("detail");
        Log.Info("event");
        Log.Warning("fallback");
        Log.Error("failure");

        Assert.Equal(
            [new LogEntry(LogLevel.Debug, "detail"), new LogEntry(LogLevel.Info, "event"),
             new LogEntry(LogLevel.Warning, "fallback"), new LogEntry(LogLevel.Error, "failure")],
            capture.Entries);
        Assert.Equal(["fallback", "failure"], capture.Warnings);
    }

    [Fact]
    public void ACaptureDoesNotSeeLinesLoggedOnOtherThreads()
    {
        using var capture = Log.Capture();
        IReadOnlyList<LogEntry>? otherThreadEntries = null;

        var other = new Thread(() =>
        {
            using var otherCapture = Log.Capture();
            Log.Warning("from the other thread");
            // The list is taken while the capture is open but compared after it has closed, so
            // closing must leave the entries in place.
            otherThreadEntries = otherCapture.Entries;
        });
        other.Start();
        // Join makes sure the other thread has logged and set otherThreadEntries before this
        // thread reads it. The outer capture is open the whole time, so the missing line is due to
        // the thread and not to timing.
        other.Join();
        Log.Warning("from this thread");

        Assert.Equal(["from this thread"], capture.Warnings);
        Assert.Equal([new LogEntry(LogLevel.Warning, "from the other thread")], otherThreadEntries);
    }

    [Fact]
    public void NestedCapturesBothRecordWhileTheInnerOneIsOpen()
    {
        using var outer = Log.Capture();
        Log.Warning("before");
        // No using here, because the inner capture has to close between "during" and "after". Its
        // warnings are read after it has closed.
        var inner = Log.Capture();
        Log.Warning("during");
        inner.Dispose();
        Log.Warning("after");

        Assert.Equal(["before", "during", "after"], outer.Warnings);
        Assert.Equal(["during"], inner.Warnings);
    }

    [Fact]
    public void CapturesClosedOutOfOrderStopRecordingAndTheOthersCarryOn()
    {
        var outer = Log.Capture();
        using var inner = Log.Capture();
        // Closes the older capture first, so removal cannot rely on last-in, first-out order. The
        // capture opened afterwards shows that the bookkeeping still accepts new ones.
        outer.Dispose();
        Log.Warning("after the outer closed");
        using var next = Log.Capture();
        Log.Warning("with a new capture");

        Assert.Empty(outer.Warnings);
        Assert.Equal(["after the outer closed", "with a new capture"], inner.Warnings);
        Assert.Equal(["with a new capture"], next.Warnings);
    }

    [Fact]
    public void AnErrorWithAnExceptionKeepsTheExceptionAndNamesItInTheMessage()
    {
        using var capture = Log.Capture();
        var failure = new InvalidOperationException("the disk is full");

        Log.Error("Could not save", failure);

        var entry = Assert.Single(capture.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Same(failure, entry.Exception);
        // The message gains the exception's short type name and its message in parentheses, while
        // the entry holds the very same exception object.
        Assert.Equal("Could not save (InvalidOperationException: the disk is full)", entry.Message);
    }
}
