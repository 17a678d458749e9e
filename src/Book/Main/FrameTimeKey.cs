// The desktop's F3: shows or hides the app's own frame-time label, so what a developer reads is the same
// label a build for testers would carry, drawn on the overlay that screen captures never show.
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>Toggles <see cref="display"/> on each F3 press; the label starts hidden.</summary>
public sealed class FrameTimeKey : Behaviour
{
    public FPSDisplay? display;

    protected override void OnFrame()
    {
        if (display != null && World.Input.GetKeyDown(Key.F3))
            display.Enabled = !display.Enabled;
    }

    /// <summary>The hidden label and its key on a new child of <paramref name="parent"/>.</summary>
    public static FrameTimeKey Build(SceneObject parent)
    {
        var o = new SceneObject("FrameTime", parent.Transform);
        var display = o.AddComponent<FPSDisplay>(d => d.Enabled = false);
        return o.AddComponent<FrameTimeKey>(k => k.display = display);
    }
}
