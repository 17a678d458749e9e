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
        if (options.IconDirectory is { } icons)
            return WindowIcon.WriteAll(icons) ? 0 : 1;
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
        // A scripted or windowless run is a developer's check: it must never start a browser or mail program.
        if (options.Headless || options.ScriptPath != null)
            world.ExternalLinks.Opener = new LoggingLinkOpener();
        if (options.ShowDemo)
        {
            var demo = DemoScene.Build(world, options.DemoStressObjects);
            return options.Headless
                ? HeadlessHost.Run(world, options.HeadlessFrames, Console.Out, static () => true)
                : new WindowHost(world, options) { SceneDescription = demo.Description }.Run();
        }

        var session = BookSession.Start(world, options, out var error);
        if (session == null)
        {
            Console.Error.WriteLine("tindlewick: " + error);
            return Program.BadOptionsExitCode;
        }
        int code = options.Headless
            ? HeadlessHost.Run(world, options.HeadlessFrames, Console.Out, () => session.IsPageShown)
            : new WindowHost(world, options)
            {
                SceneDescription = "the book",
                WrapInput = session.WrapInput,
                ShouldClose = () => session.IsReplayFinished,
                IsPageShown = () => session.IsPageShown,
                CanDragTable = () => session.Phone is { IsLifted: false },
            }.Run();
        // Closing the book ends its scenes as a page going away ends its own: what is saved on leaving is saved.
        world.EndRun();
        return code;
    }
}
