// The main scene built headless with the phone held over one page, and the lookups page tests need: objects
// by path under the page, every object and template of the scene, and taps aimed at an object's collider.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Book.Tests.Pages;

public sealed class BookOverPage : IDisposable
{
    /// <param name="dataPath">The app's data folder, for a run that follows an earlier one; a fresh temporary one unless given.</param>
    public BookOverPage(PageId page, string? dataPath = null)
    {
        T.FrameSeconds = 1.0 / 30.0;
        if (dataPath != null) T.World.DataFolder = new DataFolder(dataPath);
        ReturningReader.Settle(dataPath ?? T.DataPath);
        var loader = T.World.SceneLoader.Install(new SceneBuildList(new BootSceneBuilder(), new MainSceneBuilder(page)));
        Scene = loader.LoadScene(1);
        Page = Find("ImageTargets/ImageTarget " + page.TargetName()).Transform.GetChild(0).SceneObject;
        T.StepUntil(() => Page.ActiveSelf, 30);
        T.Step();
    }

    public TestWorld T { get; } = new();
    public Scene Scene { get; }

    /// <summary>The page scene the phone is held over (shown once the constructor returns).</summary>
    public SceneObject Page { get; }

    public void Dispose() => T.Dispose();

    /// <summary>The object at <paramref name="path"/> below the page scene ("House/Drawn curtains").</summary>
    public SceneObject OnPage(string path) =>
        Page.Transform.Find(path)?.SceneObject ?? throw new InvalidOperationException($"No '{path}' on {Page.Name}.");

    /// <summary>The object at <paramref name="path"/> from a root of the main scene.</summary>
    public SceneObject Find(string path)
    {
        int slash = path.IndexOf('/');
        var root = Scene.FindRoot(slash < 0 ? path : path[..slash]) ?? throw new InvalidOperationException($"No root '{path}'.");
        return slash < 0 ? root : root.Transform.Find(path[(slash + 1)..])?.SceneObject ?? throw new InvalidOperationException($"No '{path}'.");
    }

    /// <summary>Every object of the world's scenes, inactive ones included: copies made at "the root" land in the active scene.</summary>
    public List<SceneObject> AllObjects()
    {
        var all = new List<SceneObject>();
        foreach (var scene in T.World.Scenes)
            for (int i = 0; i < scene.RootCount; i++) Collect(scene.GetRoot(i), all);
        return all;
    }

    /// <summary>
    /// The objects called <paramref name="name"/> in the world's scenes that are in use: active, and not
    /// being destroyed (a copy that ended went back to the pool of copies, inactive).
    /// </summary>
    public List<SceneObject> Live(string name) => AllObjects().FindAll(o => o.Name == name && !o.IsDestroyRequested && o.ActiveInHierarchy);

    /// <summary>Every template the scene's copy makers hold, and the templates those hold in turn.</summary>
    public List<SceneObject> Templates()
    {
        var found = new List<SceneObject>();
        var pending = new Queue<SceneObject>(AllObjects());
        while (pending.Count > 0)
        {
            var o = pending.Dequeue();
            for (int i = 1; i < o.ComponentCount; i++)
            {
                var templates = o.GetComponentAt(i) switch
                {
                    SceneInstatiateParticlesOnTouch maker => maker.objects,
                    SceneInstatiateObjectOnEvent maker => maker.objects,
                    SceneInstantiateObjectOnClick maker => maker.objects,
                    _ => Array.Empty<SceneObject>(),
                };
                foreach (var template in templates)
                {
                    if (found.Contains(template)) continue;
                    found.Add(template);
                    var inside = new List<SceneObject>();
                    Collect(template, inside);
                    foreach (var part in inside) pending.Enqueue(part);
                }
            }
        }
        return found;
    }

    /// <summary>Where the middle of <paramref name="o"/>'s collider shows on the screen, in touch pixels (origin bottom left).</summary>
    public Vector2 ScreenPointOf(SceneObject o)
    {
        var collider = o.GetComponent<Collider>() ?? throw new InvalidOperationException($"'{o.Name}' has no collider.");
        var point = T.World.MainCamera!.WorldToScreenPoint(o.Transform.TransformPoint(collider.Center));
        return new Vector2(point.X, point.Y);
    }

    /// <summary>A finger down and up again on the middle of <paramref name="o"/>'s collider.</summary>
    public void TapOn(SceneObject o) => T.Tap(ScreenPointOf(o));

    private static void Collect(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        for (int i = 0; i < o.Transform.ChildCount; i++) Collect(o.Transform.GetChild(i).SceneObject, into);
    }
}
