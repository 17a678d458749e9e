// What a capture records: every level, only while open, and only the lines of the thread that opened it.

namespace Tindlewick.Engine.Tests;

public class LogCaptureTests
{
    [Fact]
    public void A_capture_records_every_level_and_lists_warnings_and_errors_as_warnings()
    {
        using var capture = Log.Capture();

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
    public void A_capture_does_not_see_lines_logged_on_other_threads()
    {
        using var capture = Log.Capture();
        IReadOnlyList<LogEntry>? otherThreadEntries = null;

        var other = new Thread(() =>
        {
            using var otherCapture = Log.Capture();
            Log.Warning("from the other thread");
            otherThreadEntries = otherCapture.Entries;
        });
        other.Start();
        other.Join();
        Log.Warning("from this thread");

        Assert.Equal(["from this thread"], capture.Warnings);
        Assert.Equal([new LogEntry(LogLevel.Warning, "from the other thread")], otherThreadEntries);
    }

    [Fact]
    public void Nested_captures_both_record_while_the_inner_one_is_open()
    {
        using var outer = Log.Capture();
        Log.Warning("before");
        var inner = Log.Capture();
        Log.Warning("during");
        inner.Dispose();
        Log.Warning("after");

        Assert.Equal(["before", "during", "after"], outer.Warnings);
        Assert.Equal(["during"], inner.Warnings);
    }

    [Fact]
    public void Captures_closed_out_of_order_stop_recording_and_the_others_carry_on()
    {
        var outer = Log.Capture();
        using var inner = Log.Capture();
        outer.Dispose();
        Log.Warning("after the outer closed");
        using var next = Log.Capture();
        Log.Warning("with a new capture");

        Assert.Empty(outer.Warnings);
        Assert.Equal(["after the outer closed", "with a new capture"], inner.Warnings);
        Assert.Equal(["with a new capture"], next.Warnings);
    }

    [Fact]
    public void An_error_with_an_exception_keeps_the_exception_and_names_it_in_the_message()
    {
        using var capture = Log.Capture();
        var failure = new InvalidOperationException("the disk is full");

        Log.Error("Could not save", failure);

        var entry = Assert.Single(capture.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Same(failure, entry.Exception);
        Assert.Equal("Could not save (InvalidOperationException: the disk is full)", entry.Message);
    }
}
