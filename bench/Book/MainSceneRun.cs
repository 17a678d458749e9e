// Every main-scene benchmark starts the same way: the scene built headless with the phone over one page,
// for a reader who has used the app before. A first start would put the "do you have the book?" question
// and the help over the page, and the frames measured would be of those windows, not of the page.
using Tindlewick.App;
using Tindlewick.Book;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Bench.Book;

internal static class MainSceneRun
{
    /// <summary>A new world loading the main scene over <paramref name="page"/>; frame exceptions are logged, not thrown.</summary>
    public static TestWorld Start(PageId page)
    {
        var world = new TestWorld();
        world.World.RethrowFrameExceptions = false;
        File.WriteAllText(Path.Combine(world.DataPath, SettingsManager.FileName.TrimStart('/')), "{\"hasBook\":true}");
        world.World.SceneLoader.Install(new SceneBuildList(new BootSceneBuilder(), new MainSceneBuilder(page))).LoadScene(1);
        return world;
    }
}
