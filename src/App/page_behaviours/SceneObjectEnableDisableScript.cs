// One object that animation events show and hide, put in its starting state whenever the behaviour is
// enabled and hidden again, if asked, when the behaviour is disabled.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneObjectEnableDisableScript : Behaviour
{
    public SceneObject? Object;

    /// <summary>Hide the object whenever the behaviour is enabled (else show it).</summary>
    public bool InactiveOnEnable = true;

    /// <summary>Hide the object when the behaviour is disabled.</summary>
    public bool InactiveOnDisable = true;

    protected override void OnEnabled() => Object?.SetActive(!InactiveOnEnable);

    protected override void OnDisabled()
    {
        if (InactiveOnDisable) Object?.SetActive(false);
    }

    private void EnableObject() => Object?.SetActive(true);

    private void DisableObject() => Object?.SetActive(false);
}
