// Starts a named state of an animation controller part-way through each time it is enabled, so that
// copies of one animated object move out of step with each other.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneOffsetAnimationScript : Behaviour
{
    public AnimationController? animatorUsed;

    /// <summary>The state to play.</summary>
    public string animationString = "";

    /// <summary>Where in the state's length it starts, 0 to 1.</summary>
    public float percentage;

    /// <summary>The controller keeps the request if it is enabled after this behaviour, as on a page being shown.</summary>
    protected override void OnEnabled() => animatorUsed?.Play(animationString, percentage);
}
