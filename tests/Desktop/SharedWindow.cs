// One hidden raylib window for the whole test run, on a thread of its own. raylib binds its window and
// GL context to the thread that opened it, and opening a window again in the same process after
// closing one now and then crashes inside raylib's window set-up under Xvfb; so the window opens once,
// and every test runs its drawing on that thread through Run. It closes when the process ends.
using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Raylib_cs;

namespace Tindlewick.Desktop.Tests;

internal static class SharedWindow
{
    public const int Width = 540, Height = 960;

    private const string NoWindow = "no window: run the tests with a display (scripts/test starts Xvfb)";

    private static readonly BlockingCollection<Action> Work = new();
    private static readonly Lazy<Thread> Owner = new(Start);
    private static bool isOpen;

    /// <summary>Runs <paramref name="action"/> on the window's thread and waits; its exception is rethrown here.</summary>
    public static void Run(Action action) => Run<object?>(() =>
    {
        action();
        return null;
    });

    /// <summary>Runs <paramref name="function"/> on the window's thread and returns its result.</summary>
    public static T Run<T>(Func<T> function)
    {
        var owner = Owner.Value;
        if (Thread.CurrentThread == owner)
            return function();
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        Work.Add(() =>
        {
            try
            {
                result = isOpen ? function() : throw new InvalidOperationException(NoWindow);
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
        return result;
    }

    private static Thread Start()
    {
        var thread = new Thread(Serve) { IsBackground = true, Name = "raylib window" };
        thread.Start();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Work.CompleteAdding();
        return thread;
    }

    private static void Serve()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "Tindlewick tests");
        isOpen = Raylib.IsWindowReady();
        foreach (var action in Work.GetConsumingEnumerable())
            action();
        if (isOpen)
            Raylib.CloseWindow();
    }
}
