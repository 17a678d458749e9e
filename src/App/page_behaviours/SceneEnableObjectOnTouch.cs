// Shows, hides or toggles a group of objects when a touch begins on its object; showing can restart
// objects that are already shown. The group can start hidden whenever the behaviour is enabled.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneEnableObjectOnTouch : TouchListener
{
    public SceneObject[] Objects = Array.Empty<SceneObject>();

    /// <summary>Hide the objects whenever the behaviour is enabled.</summary>
    public bool startObjectDisabled = true;

    /// <summary>Each touch flips the objects; this wins over <see cref="onlyDisableOnClick"/>.</summary>
    public bool toggleOnOff;

    /// <summary>The state the last touch set. It outlives the page being hidden and is not reset when enabled.</summary>
    private bool objectEnabled;

    /// <summary>A touch only hides the objects.</summary>
    public bool onlyDisableOnClick;

    /// <summary>A touch that shows the objects hides them first in the same call, so their behaviours start over.</summary>
    public bool disableEnableFrameOnTouch;

    protected override void OnEnabled()
    {
        if (startObjectDisabled) ObjectLists.SetActive(Objects, false);
    }

    protected override void OnTouch() =>
        ObjectLists.Switch(Objects, toggleOnOff, onlyDisableOnClick, disableEnableFrameOnTouch, ref objectEnabled);
}
