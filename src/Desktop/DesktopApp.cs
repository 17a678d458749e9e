// Puts the program together from its options: the data folder, the world and its random seed, the
// scene to show, and the host that runs it (a window, or none for a headless run).
using Tindlewick.Book;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

public static class DesktopApp
{
    /// <summary>Runs the app as <paramref name="options"/> say; returns the process exit code.</summary>
    public static int Run(CommandLine options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.DataDirectory is { } directory)
            DataFolder.Current = new DataFolder(directory);
        if (options.StartPage is not null || options.ScriptPath is not null)
            Log.Warning("--page and --script are accepted but not acted on yet: there is no book to open");

        var world = new World();
        if (options.Seed is { } seed)
            world.Random.Seed(seed);
        var demo = DemoScene.Build(world, options.DemoStressObjects);
        if (options.Headless)
            return HeadlessHost.Run(world, options.HeadlessFrames, Console.Out);
        return new WindowHost(world, options) { SceneDescription = demo.Description }.Run();
    }
}
