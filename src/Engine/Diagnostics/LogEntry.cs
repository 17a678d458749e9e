// One line as a capture recorded it: the level, the caller's own message and, for an error logged
// with one, the exception.

namespace Tindlewick.Engine;

/// <summary>
/// A logged line as the caller wrote it: <see cref="Message"/> is the text passed to <see cref="Log"/>,
/// without the level prefix and with its line breaks as given.
/// </summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);
