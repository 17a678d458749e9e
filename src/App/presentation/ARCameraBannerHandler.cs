// With the AR camera: while the camera runs the point-camera banner is shown, and it goes with the camera
// (the battery saver switches the camera off and shows its own banner instead).
using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class ARCameraBannerHandler : Behaviour
{
    public SceneObject? pointCameraBanner;

    protected override void OnEnabled() => pointCameraBanner?.SetActive(true);

    protected override void OnDisabled() => pointCameraBanner?.SetActive(false);
}
