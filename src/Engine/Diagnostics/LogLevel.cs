// How much a log line matters. The order is the filter order: a minimum level shows that level and
// every level above it.

namespace Tindlewick.Engine;

/// <summary>The importance of a log line, from least to most important.</summary>
public enum LogLevel
{
    /// <summary>Detail for whoever is chasing a problem; hidden unless the minimum level is lowered.</summary>
    Debug,

    /// <summary>Ordinary events worth a line, such as a record file that does not exist yet.</summary>
    Info,

    /// <summary>Something was wrong and a fallback was used; the app carries on.</summary>
    Warning,

    /// <summary>An operation failed; what it was meant to do did not happen.</summary>
    Error,
}
