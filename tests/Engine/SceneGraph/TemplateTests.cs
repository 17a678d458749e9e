/*
 * Checks objects made with CreateTemplate, which live outside the scene and run no steps until
 * they are copied or taken out. MakeTemplate builds a root and a child whose recorders share one
 * journal, so an empty journal proves that neither has run. Copies get lists of their own and are
 * judged by those, while an object moved out of the template keeps writing to the original.
 */
using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.SceneGraph;

public sealed class TemplateTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    private (SceneObject Template, List<string> Journal) MakeTemplate()
    {
        var journal = new List<string>();
        var template = SceneObject.CreateTemplate("splash", t.World);
        template.AddComponent<Recorder>(r => (r.Journal, r.Label) = (journal, "root"));
        // Only the parent is given, and through it the child becomes part of the template.
        var drop = new SceneObject("drop", template.Transform);
        drop.Transform.LocalPosition = new Vector3(0, 1, 0);
        drop.AddComponent<Recorder>(r => (r.Journal, r.Label) = (journal, "drop"));
        return (template, journal);
    }

    [Fact]
    public void ATemplateAndWhatIsBuiltUnderItStayOutOfTheSceneAndNeverRun()
    {
        var (template, journal) = MakeTemplate();
        t.Step(3);

        var drop = template.Transform.GetChild(0).SceneObject;
        Assert.Empty(journal);
        Assert.True(template.IsTemplate && drop.IsTemplate);
        Assert.False(drop.ActiveInHierarchy);
        Assert.Null(t.World.Find("splash"));
        Assert.Equal(0, t.World.ActiveScene.RootCount);
    }

    [Fact]
    public void CopiesOfATemplateJoinTheSceneAndComeToLifeAtOnce()
    {
        var (template, journal) = MakeTemplate();
        var parent = t.Create("page");

        var under = SceneObject.Instantiate(template, parent.Transform);
        var atRoot = SceneObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);

        // Copies write to journals of their own: lists are copied with the fields.
        Assert.Empty(journal);
        foreach (var copy in new[] { under, atRoot })
        {
            Assert.Equal(new[] { "root.created", "root.enabled" }, copy.GetComponent<Recorder>()!.Journal);
            Assert.Equal(new[] { "drop.created", "drop.enabled" }, copy.Transform.GetChild(0).SceneObject.GetComponent<Recorder>()!.Journal);
        }
        Assert.False(under.IsTemplate || atRoot.IsTemplate);
        Assert.Same(parent.Transform, under.Transform.Parent);
        // The drop keeps its local (0, 1, 0) under a copy placed at (5, 0, 0), which gives (5, 1,
        // 0).
        Assert.Equal(new Vector3(5, 1, 0), atRoot.Transform.GetChild(0).Position);
        Assert.True(atRoot.Transform.GetChild(0).SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void AnObjectTakenOutOfATemplateJoinsTheSceneAndOneDestroyedGoesQuietly()
    {
        var (template, journal) = MakeTemplate();
        var drop = template.Transform.GetChild(0);

        // Leaving the template first saves the drop from the destruction of its former parent.
        drop.SetParent(null);
        SceneObject.Destroy(template);
        t.Step();

        Assert.False(drop.SceneObject.IsTemplate);
        // The step adds frame entries after these, so only the first two are compared; they also
        // show that the destroyed root wrote nothing before them.
        Assert.Equal(new[] { "drop.created", "drop.enabled" }, journal.Take(2));
        Assert.Same(drop.SceneObject, t.World.Find("drop"));
    }
}
