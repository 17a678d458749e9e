// The engine's log: one line per entry on standard error, "[warning] text", callable from any thread
// (physics workers included). Tests read their own thread's lines through a capture.

namespace Tindlewick.Engine;

/// <summary>
/// Leveled log lines. Each call writes at most one whole line, never interleaved with another thread's
/// line; line breaks inside a message are written as " | " so that one entry stays one line. Lines
/// below <see cref="MinimumLevel"/> are not written, but captures still record them. Logging never
/// throws because the output failed, and costs no allocation beyond the caller's string while no
/// capture is open.
/// </summary>
public static class Log
{
    const string LineBreakReplacement = " | ";

    static readonly object OutputLock = new();
    static TextWriter output = Console.Error;
    static volatile LogLevel minimumLevel = LogLevel.Info;

    [ThreadStatic] static LogCapture? innermostCapture;

    /// <summary>
    /// The least important level that is written; <see cref="LogLevel.Info"/> unless changed.
    /// A change applies to every thread from the next line on.
    /// </summary>
    public static LogLevel MinimumLevel
    {
        get => minimumLevel;
        set
        {
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Not a log level.");
            minimumLevel = value;
        }
    }

    /// <summary>
    /// Where lines are written: standard error unless replaced. Writes to it are serialised by the log,
    /// so any writer will do.
    /// </summary>
    public static TextWriter Output
    {
        get { lock (OutputLock) return output; }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (OutputLock) output = value;
        }
    }

    /// <summary>Logs detail that is hidden unless <see cref="MinimumLevel"/> is lowered to Debug.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message, null);

    /// <summary>Logs an ordinary event.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message, null);

    /// <summary>Logs a problem that a fallback took care of.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    /// <summary>Logs a failed operation.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message, null);

    /// <summary>
    /// Logs a failed operation and the exception behind it: the error line ends with the exception's
    /// type and message; its stack trace follows as a Debug line, written only when Debug lines are.
    /// A capture records one entry holding the exception.
    /// </summary>
    public static void Error(string message, Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, $"{message} ({exception.GetType().Name}: {exception.Message})", exception);
    }

    /// <summary>
    /// Starts recording what the calling thread logs; dispose the result to stop.
    /// Typical use: <c>using var capture = Log.Capture();</c>.
    /// </summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(OpenCaptures());
        innermostCapture = capture;
        return capture;
    }

    static void Write(LogLevel level, string message, Exception? exception)
    {
        Record(new LogEntry(level, message, exception));
        if (level < minimumLevel)
            return;
        lock (OutputLock)
        {
            try
            {
                WriteLine(level, message);
                if (exception is not null && minimumLevel == LogLevel.Debug)
                    WriteLine(LogLevel.Debug, exception.ToString());
            }
            catch (IOException)
            {
                // The output is gone (a closed pipe, a full disk): there is nowhere left to report that.
            }
        }
    }

    static void WriteLine(LogLevel level, string message)
    {
        output.Write(Prefix(level));
        output.WriteLine(message.AsSpan().IndexOfAny('\r', '\n') < 0
            ? message
            : message.ReplaceLineEndings(LineBreakReplacement));
    }

    static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Debug => "[debug] ",
        LogLevel.Info => "[info] ",
        LogLevel.Warning => "[warning] ",
        _ => "[error] ",
    };

    static void Record(LogEntry entry)
    {
        for (var capture = OpenCaptures(); capture is not null; capture = capture.Outer)
            if (!capture.IsClosed)
                capture.Record(entry);
    }

    // Captures may be disposed out of order or on another thread, so closed ones are dropped from the
    // thread's chain when it is next used rather than unlinked by Dispose.
    static LogCapture? OpenCaptures()
    {
        var capture = innermostCapture;
        while (capture is { IsClosed: true })
            capture = capture.Outer;
        innermostCapture = capture;
        for (var link = capture; link is not null; link = link.Outer)
            while (link.Outer is { IsClosed: true })
                link.Outer = link.Outer.Outer;
        return capture;
    }
}
