/*
 * Turns each lifecycle callback into a "label.step" entry, so a test can compare the order of
 * steps as a plain list; the reference, list, array and number fields are only data for copy
 * tests.
 */
namespace Tindlewick.Engine.Tests.SceneGraph;

/// <summary>A behaviour that writes every lifecycle step it receives into a shared journal.</summary>
public class Recorder : Behaviour
{
    /// <summary>
    /// Each recorder starts with its own list; assigning one list to several gives a common order.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "";
    public SceneObject? Target;
    public Recorder? Peer;
    public List<SceneObject> Targets = new();
    public int[] Numbers = Array.Empty<int>();
    public float Speed;

    private void Write(string step) => Journal.Add(Label + "." + step);

    protected override void OnCreated() => Write("created");
    protected override void OnEnabled() => Write("enabled");
    protected override void OnFirstFrame() => Write("first");
    protected override void OnFrame() => Write("frame");
    protected override void OnLateFrame() => Write("late");
    protected override void OnDisabled() => Write("disabled");
    protected override void OnDestroyed() => Write("destroyed");
}
