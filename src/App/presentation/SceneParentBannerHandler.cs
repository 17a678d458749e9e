// On a page scene: while the page is shown the point-camera banner is hidden, and it comes back when the
// page goes. Page tracking switches the same banner too; the last switch wins.
using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneParentBannerHandler : Behaviour
{
    /// <summary>The menu controller, set with the banner in the scene; no operation of the handler uses it.</summary>
    public UIButtonFunctions? buttonFunctions;
    public SceneObject? pointCameraBanner;

    protected override void OnEnabled() => pointCameraBanner?.SetActive(false);

    protected override void OnDisabled() => pointCameraBanner?.SetActive(true);
}
