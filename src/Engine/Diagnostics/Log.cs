namespace Tindlewick.Engine;

/// <summary>Minimal log until the levelled log lands.</summary>
public static class Log
{
    public static void Info(string message) => Console.Error.WriteLine("[info] " + message);
    public static void Warning(string message) => Console.Error.WriteLine("[warning] " + message);
    public static void Error(string message) => Console.Error.WriteLine("[error] " + message);
    public static void Error(string message, Exception exception) => Console.Error.WriteLine("[error] " + message + ": " + exception);
}
