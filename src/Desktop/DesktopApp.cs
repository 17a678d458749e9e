// Puts the program together from its options: the data folder, the world and its random seed, the
// scene to show (the book, or the demonstration scene that exercises the renderer), and the host that
// runs it: a window with sound, or none for a headless run.
using Tindlewick.Book;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

public static class DesktopApp
{
    /// <summary>Runs the app as <paramref name="options"/> say; returns the process exit code.</summary>
    public static int Run(CommandLine options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (!options.Headless && DisplayCheck.FindProblem() is { } noWindow)
        {
            Console.Error.WriteLine($"tindlewick: {noWindow}; run it in a desktop session, under xvfb-run, or without a window with --headless --frames N");
            return WindowHost.NoWindowExitCode;
        }
        if (options.DataDirectory is { } directory)
        {
            var folder = new DataFolder(directory);
            if (!folder.TryPrepare(out var problem))
            {
                Console.Error.WriteLine($"tindlewick: --data-dir: {problem}");
                return Program.BadOptionsExitCode;
            }
            DataFolder.Current = folder;
        }

        var world = new World();
        if (options.Seed is { } seed)
            world.Random.Seed(seed);
        if (options.ShowDemo)
        {
            var demo = DemoScene.Build(world, options.DemoStressObjects);
            return options.Headless
                ? HeadlessHost.Run(world, options.HeadlessFrames, Console.Out, static () => true)
                : RunWithSound(world, new WindowHost(world, options) { SceneDescription = demo.Description });
        }

        var session = BookSession.Start(world, options, out var error);
        if (session == null)
        {
            Console.Error.WriteLine("tindlewick: " + error);
            return Program.BadOptionsExitCode;
        }
        int code = options.Headless
            ? HeadlessHost.Run(world, options.HeadlessFrames, Console.Out, () => session.IsPageShown)
            : RunWithSound(world, new WindowHost(world, options)
            {
                SceneDescription = "the book",
                WrapInput = session.WrapInput,
                ShouldClose = () => session.IsReplayFinished,
                IsPageShown = () => session.IsPageShown,
            });
        // Closing the book ends its scenes as a page going away ends its own: what is saved on leaving is saved.
        world.EndRun();
        return code;
    }

    // The sound device is opened for the window's lifetime; without one the output stays silent.
    private static int RunWithSound(World world, WindowHost host)
    {
        var audio = new RaylibAudioOutput();
        world.Audio.Output = audio;
        try
        {
            return host.Run();
        }
        finally
        {
            world.Audio.Output = null;
            audio.Unload();
        }
    }
}
