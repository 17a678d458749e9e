// Switches the main directional light's object off while its page is shown and on again when it goes.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>Follows its page scene's active flag; without a main light it does nothing.</summary>
public sealed class TurnMainDirectLightOffOn : Behaviour
{
    public SceneObject? MainLight;

    protected override void OnEnabled() => MainLight?.SetActive(false);

    protected override void OnDisabled() => MainLight?.SetActive(true);
}
