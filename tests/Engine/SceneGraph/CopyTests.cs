/*
 * Checks what SceneObject.Instantiate makes of a small object tree: where references lead, who
 * owns lists and arrays, which pose and parent the copy gets, and when its behaviours are created.
 * Most tests start from MakeTemplate, whose template is an ordinary live object of the scene, so
 * its recorders have already written entries before the copy is made. PoseReader and FieldReader
 * note in OnCreated what they see at that moment, which lets a test judge the order of steps
 * inside the copying.
 */
using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.SceneGraph;

public sealed class CopyTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Builds references of each kind: root to child, child back to root, component to component,
    /// and a list that mixes an inner object with an outer one.
    /// </summary>
    private (SceneObject Template, Recorder Root, Recorder Child, SceneObject Outside) MakeTemplate()
    {
        var outside = t.Create("outside");
        var template = t.Create("template");
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        var child = t.Create("child", template);
        var childRecorder = child.AddComponent<Recorder>();
        var root = template.AddComponent<Recorder>(r =>
        {
            r.Target = child;
            r.Peer = childRecorder;
            r.Targets = new List<SceneObject> { child, outside };
            r.Numbers = new[] { 1, 2 };
            r.Speed = 2.5f;
        });
        // Set last because it closes the circle between root and child; copying must cope with
        // references that lead back.
        childRecorder.Target = template;
        return (template, root, childRecorder, outside);
    }

    [Fact]
    public void CopyReferencesPointIntoTheCopyAndOutsideReferencesAreKept()
    {
        var (template, _, _, outside) = MakeTemplate();
        var copy = SceneObject.Instantiate(template);
        var root = copy.GetComponent<Recorder>()!;
        var child = copy.Transform.GetChild(0).SceneObject;

        Assert.Same(child, root.Target);
        Assert.Same(child.GetComponent<Recorder>(), root.Peer);
        Assert.Same(copy, child.GetComponent<Recorder>()!.Target);
        // Compares element by element: the first entry must be the copy's own child, the second
        // the very object outside.
        Assert.Equal(new[] { child, outside }, root.Targets);
        Assert.Equal(2.5f, root.Speed);
    }

    [Fact]
    public void CopyOwnsItsListsAndArrays()
    {
        var (template, original, _, _) = MakeTemplate();
        var copy = SceneObject.Instantiate(template).GetComponent<Recorder>()!;
        copy.Numbers[0] = 99;
        copy.Targets.Clear();
        Assert.Equal(1, original.Numbers[0]);
        Assert.Equal(2, original.Targets.Count);
    }

    [Fact]
    public void CopyUnderParentKeepsTemplateLocalPose()
    {
        var (template, _, _, _) = MakeTemplate();
        var parent = t.Create("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var copy = SceneObject.Instantiate(template, parent.Transform);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.LocalPosition);
        // The parent is neither turned nor scaled, so the world position is the plain sum: 10 + 1
        // on x, with 2 and 3 unchanged.
        Assert.Equal(new Vector3(11, 2, 3), copy.Transform.Position);
    }

    [Fact]
    public void CopyAtWorldPoseGoesToTheSceneRoot()
    {
        var (template, _, _, _) = MakeTemplate();
        var rotation = EulerAngles.ToQuaternion(0, 90, 0);
        var copy = SceneObject.Instantiate(template, new Vector3(5, 0, 0), rotation);
        Assert.Null(copy.Transform.Parent);
        Assert.Equal(new Vector3(5, 0, 0), copy.Transform.Position);
        // For unit quaternions the dot product is the cosine of half the angle between them, so
        // above 0.9999 means less than about two degrees apart.
        Assert.True(Quaternion.Dot(rotation, copy.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void CopyAtWorldPoseUnderAParentStandsThereBeforeItsBehavioursAreCreated()
    {
        var template = SceneObject.CreateTemplate("burst", t.World);
        // A local position far from the requested pose, under a parent that is both moved and
        // turned, makes a result that kept the template's pose or took the world pose as a local
        // one miss (1, 2, 3) clearly.
        template.Transform.LocalPosition = new Vector3(9, 9, 9);
        template.AddComponent<PoseReader>();
        var parent = t.Create("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = EulerAngles.ToQuaternion(0, 90, 0);

        var copy = SceneObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity, parent.Transform);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), copy.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), copy.GetComponent<PoseReader>()!.SeenAtCreation) < 1e-4f);
    }

    private sealed class PoseReader : Behaviour
    {
        public Vector3 SeenAtCreation;
        /// <summary>
        /// Reads the world position during creation, so a pose applied only afterwards would leave
        /// the wrong value here.
        /// </summary>
        protected override void OnCreated() => SeenAtCreation = Transform.Position;
    }

    [Fact]
    public void CopyOfInactiveTemplateIsInactiveAndItsBehavioursWaitForActivation()
    {
        var (template, _, _, _) = MakeTemplate();
        template.SetActive(false);
        var copy = SceneObject.Instantiate(template);
        var recorder = copy.GetComponent<Recorder>()!;
        // The template ran before it was switched off, and the copy's journal is a copy of its
        // list, so those old entries have to go first.
        recorder.Journal.Clear();

        Assert.False(copy.ActiveSelf);
        t.Step();
        Assert.Empty(recorder.Journal);

        copy.SetActive(true);
        // The label is empty here, so each entry begins with the dot.
        Assert.Equal(new[] { ".created", ".enabled" }, recorder.Journal);
    }

    [Fact]
    public void CopyBehavioursSeeTheirFieldsWhenCreated()
    {
        var template = t.Create("template");
        template.SetActive(false);
        // The object is inactive, so the creation step waits for SetActive(true) and finds Value
        // already set to 7.
        template.AddComponent<FieldReader>(f => f.Value = 7);
        template.SetActive(true);
        var copy = SceneObject.Instantiate(template);
        Assert.Equal(7, copy.GetComponent<FieldReader>()!.SeenAtCreation);
    }

    private sealed class FieldReader : Behaviour
    {
        public int Value;
        /// <summary>
        /// Tells a behaviour whose creation step has not run from one that read the default 0.
        /// </summary>
        public int SeenAtCreation = -1;
        protected override void OnCreated() => SeenAtCreation = Value;
    }
}
