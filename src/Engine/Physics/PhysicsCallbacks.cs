// Calls the physics and press steps of behaviours: on the collider's object and on the object of the rigid
// body it moves with. A failing behaviour is logged (or rethrown in tests) without stopping the others.

namespace Tindlewick.Engine;

internal static class PhysicsCallbacks
{
    private enum Hook { Contact, TriggerEntered, TriggerExited, Pressed }

    /// <summary><see cref="Behaviour.OnContact"/> on every behaviour of the collider's object and of its body's object.</summary>
    public static void SendContact(World world, Collider self, SceneObject? bodyObject, in Collision collision)
    {
        SendToObject(world, self.SceneObject, Hook.Contact, collision, null);
        if (bodyObject != null && bodyObject != self.SceneObject) SendToObject(world, bodyObject, Hook.Contact, collision, null);
    }

    /// <summary>The trigger entering or leaving step on every behaviour of the collider's object and of its body's object.</summary>
    public static void SendTrigger(World world, Collider self, SceneObject? bodyObject, Collider other, bool entered)
    {
        var hook = entered ? Hook.TriggerEntered : Hook.TriggerExited;
        SendToObject(world, self.SceneObject, hook, default, other);
        if (bodyObject != null && bodyObject != self.SceneObject) SendToObject(world, bodyObject, hook, default, other);
    }

    /// <summary><see cref="Behaviour.OnPressed"/> on every enabled behaviour of the pressed collider's object.</summary>
    public static void SendPressed(World world, Collider pressed) => SendToObject(world, pressed.SceneObject, Hook.Pressed, default, null);

    /// <summary>
    /// Contact and trigger steps reach every behaviour of an active object, enabled or not, so that a behaviour
    /// can switch itself on in response; presses reach only enabled ones.
    /// </summary>
    private static void SendToObject(World world, SceneObject target, Hook hook, in Collision collision, Collider? other)
    {
        int count = target.ComponentCount;
        for (int i = 1; i < count && i < target.ComponentCount; i++)
        {
            // A step may deactivate the object: the behaviours after it are no longer called.
            if (!target.ActiveInHierarchy) return;
            if (target.GetComponentAt(i) is not Behaviour b || b.IsDestroyed) continue;
            if (hook == Hook.Pressed && !b.IsActiveAndEnabled) continue;
            try
            {
                switch (hook)
                {
                    case Hook.Contact: b.OnContact(collision); break;
                    case Hook.TriggerEntered: b.OnTriggerEntered(other!); break;
                    case Hook.TriggerExited: b.OnTriggerExited(other!); break;
                    case Hook.Pressed: b.OnPressed(); break;
                }
            }
            catch (Exception e) when (!world.RethrowFrameExceptions)
            {
                Log.Error($"{b.GetType().Name} on '{target.Name}' failed in {hook}", e);
            }
        }
    }
}
