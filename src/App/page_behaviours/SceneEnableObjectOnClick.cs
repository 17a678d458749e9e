// Shows, hides or toggles a group of objects when a press lands on its object's collider; the group
// can start hidden whenever the behaviour is enabled.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneEnableObjectOnClick : Behaviour
{
    public SceneObject[] Objects = Array.Empty<SceneObject>();

    /// <summary>Hide the objects whenever the behaviour is enabled.</summary>
    public bool startObjectDisabled = true;

    /// <summary>Each press flips the objects; this wins over <see cref="onlyDisableOnClick"/>.</summary>
    public bool toggleOnOff;

    /// <summary>The state the last press set. It outlives the page being hidden and is not reset when enabled.</summary>
    private bool objectEnabled;

    /// <summary>A press only hides the objects.</summary>
    public bool onlyDisableOnClick;

    protected override void OnEnabled()
    {
        if (startObjectDisabled) ObjectLists.SetActive(Objects, false);
    }

    protected override void OnPressed() =>
        ObjectLists.Switch(Objects, toggleOnOff, onlyDisableOnClick, restart: false, ref objectEnabled);
}
