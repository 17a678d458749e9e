// Every page scene builds under the root it is given, and everything the main scene and its templates call by
// name (animation events, curve targets) is there to answer.

using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Book.Tests.Pages;

public sealed class PageSceneTests
{
    [Fact]
    public void EveryPageSceneBuildsUnderItsRootAndNowhereElse()
    {
        using var t = new TestWorld();
        var scene = t.World.ActiveScene;
        foreach (var id in PageIds.All)
        {
            var root = t.Create(id.Title());
            root.SetActive(false);
            int roots = scene.RootCount;

            PageScenes.Build(id, root);

            Assert.Equal(roots, scene.RootCount);
            // A sibling book's cover brings nothing to life: its scene is only the behaviours on its root.
            Assert.True(root.Transform.ChildCount > 0 || root.ComponentCount > 1, $"{id} built nothing.");
        }
    }

    [Fact]
    public void NothingTheMainSceneOrItsTemplatesCallByNameIsMissing()
    {
        using var book = new BookOverPage(PageId.Page1);
        var templates = book.Templates();
        var problems = new List<string>();

        for (int i = 0; i < book.Scene.RootCount; i++) SceneChecks.FindUnresolvedOperations(book.Scene.GetRoot(i), problems);
        foreach (var template in templates) SceneChecks.FindUnresolvedOperations(template, problems);

        Assert.Empty(problems);
        Assert.Contains(templates, template => template.Name == "Spell sparkles");
    }

    [Fact]
    public void EveryAnimationCurveOfThePagesFindsItsTarget()
    {
        using var book = new BookOverPage(PageId.Page1);
        var problems = new List<string>();
        var controllers = new List<AnimationController>();
        for (int i = 0; i < book.Scene.RootCount; i++) book.Scene.GetRoot(i).GetComponentsInChildren(controllers, true);
        var inTemplates = new List<AnimationController>();
        foreach (var template in book.Templates())
        {
            template.GetComponentsInChildren(inTemplates, true);
            controllers.AddRange(inTemplates);
        }

        foreach (var controller in controllers) controller.FindUnresolvedCurves(problems);

        Assert.Empty(problems);
    }
}
