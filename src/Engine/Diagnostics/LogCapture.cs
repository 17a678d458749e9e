// What one thread logged while a capture was open, for tests that check the warnings a fallback
// wrote. Only the opening thread's lines are recorded, so tests running in parallel stay apart.

namespace Tindlewick.Engine;

/// <summary>
/// Records every line the opening thread logs, at every level (the minimum level filters only the
/// output), from <see cref="Log.Capture"/> until <see cref="Dispose"/>. Lines logged on other
/// threads, such as physics workers, are not recorded. Captures nest: while an inner capture is open,
/// the outer ones record the same lines. Read it on the thread that opened it.
/// </summary>
public sealed class LogCapture : IDisposable
{
    readonly List<LogEntry> entries = new();
    volatile bool closed;

    internal LogCapture(LogCapture? outer)
    {
        Outer = outer;
        Entries = entries.AsReadOnly();
    }

    /// <summary>Every recorded line, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries { get; }

    /// <summary>The messages of the recorded lines at <see cref="LogLevel.Warning"/> or above, oldest first.</summary>
    public IReadOnlyList<string> Warnings
    {
        get
        {
            var warnings = new List<string>();
            foreach (var entry in entries)
                if (entry.Level >= LogLevel.Warning)
                    warnings.Add(entry.Message);
            return warnings;
        }
    }

    internal LogCapture? Outer { get; set; }

    internal bool IsClosed => closed;

    /// <summary>Stops recording; what was recorded stays readable. Calling it again does nothing.</summary>
    public void Dispose() => closed = true;

    internal void Record(LogEntry entry) => entries.Add(entry);
}
