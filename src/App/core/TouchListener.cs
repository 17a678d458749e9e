using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Base of every page behaviour that reacts to fingers. Each frame it reads the hit of the scene camera's
/// ray through every touch that is not over the UI (nor began there), cast once per frame for all
/// listeners (<see cref="World.TouchHits"/>), and, when the ray hits its own object or
/// a descendant (any collider at all for a controller), calls <see cref="OnTouch"/> when the finger comes
/// down, <see cref="OnHold"/> while it rests or moves and <see cref="OnRelease"/> when it lifts.
/// Subclasses that override the creation or frame step call the base step.
/// </summary>
public abstract class TouchListener : Behaviour
{
    /// <summary>How far the touch rays reach, in world units.</summary>
    public const float RayLength = 200f;

    /// <summary>False: only hits on this object or below it count; true: every hit counts.</summary>
    public bool isController;

    /// <summary>Physics layers the rays consider.</summary>
    public int layer = Physics.DefaultRaycastLayers;

    /// <summary>The last hit of this listener's ray; written only when a ray hits.</summary>
    protected RaycastHit hit;

    /// <summary>The touch that produced <see cref="hit"/>.</summary>
    protected Touch registeredTouch;

    /// <summary>The camera the rays start from: the main camera, taken whenever a listener is created.</summary>
    protected internal static Camera? sceneCamera;

    protected override void OnCreated() => sceneCamera = World.MainCamera;

    protected virtual void OnTouch() { }
    protected virtual void OnHold() { }
    protected virtual void OnRelease() { }

    protected override void OnFrame()
    {
        var input = World.Input;
        int count = input.TouchCount;
        if (count == 0 || sceneCamera == null || sceneCamera.IsDestroyed) return;
        var ui = World.UI;
        for (int i = 0; i < count; i++)
        {
            var touch = input.GetTouch(i);
            if (ui.IsPointerOverUI(touch.FingerId) || ui.DidPressBeginOverUI(touch.FingerId)) continue;
            if (!World.TouchHits.Raycast(sceneCamera, touch, out var found, RayLength, layer, hitTriggers: true)) continue;
            hit = found;
            registeredTouch = touch;
            switch (touch.Phase)
            {
                case TouchPhase.Began: CheckTouch(); break;
                case TouchPhase.Moved or TouchPhase.Stationary: CheckHold(); break;
                default: CheckRelease(); break;
            }
        }
    }

    private bool Owns(RaycastHit h) => isController || h.Transform.IsChildOf(Transform);

    private void CheckTouch()
    {
        if (Owns(hit)) OnTouch();
    }

    private void CheckHold()
    {
        if (Owns(hit)) OnHold();
    }

    private void CheckRelease()
    {
        if (Owns(hit)) OnRelease();
    }
}
