// Presses on colliders: each touch that began this frame is cast from the main camera into the scene and
// reaches the behaviours of the collider it hits, unless it began over the UI.

namespace Tindlewick.Engine;

/// <summary>
/// Runs in the frame's press phase, after the physics steps. For every touch that began this frame and did not
/// begin over a UI element, it casts the ray the <see cref="RaySource"/> makes through the touch and calls
/// <see cref="Behaviour.OnPressed"/> on the enabled behaviours of the object of the nearest collider hit.
/// Without a camera nothing is pressed.
/// </summary>
public sealed class PressSystem : IFrameSystem
{
    internal PressSystem() { }

    /// <summary>Makes rays from screen points; the world's main camera when not set.</summary>
    public IScreenRaySource? RaySource { get; set; }

    /// <summary>Answers whether a press began over the UI; the world's UI system when not set.</summary>
    public IPointerOverUI? PointerOverUI { get; set; }

    /// <summary>Layers presses can hit; every layer but <see cref="Physics.IgnoreRaycastLayer"/> unless set.</summary>
    public int LayerMask { get; set; } = Physics.DefaultRaycastLayers;

    /// <summary>Whether presses land on triggers too; true unless set.</summary>
    public bool HitsTriggers { get; set; } = true;

    public void RunFrame(World world)
    {
        var input = world.Input;
        var raySource = RaySource ?? world.MainCamera;
        var overUI = PointerOverUI ?? world.UI;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Began) continue;
            if (overUI.DidPressBeginOverUI(touch.FingerId) == true) continue;
            if (raySource == null || !raySource.TryScreenPointToRay(touch.Position, out var ray)) continue;
            var physics = world.Physics;
            // Presses come after the frame's physics steps, but a frame may have had none.
            physics.SyncTransforms();
            if (physics.Raycast(ray, out var hit, float.PositiveInfinity, LayerMask, HitsTriggers))
                PhysicsCallbacks.SendPressed(world, hit.Collider);
        }
    }
}
