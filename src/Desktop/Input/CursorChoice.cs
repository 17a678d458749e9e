// Which cursor the mouse shows, from what lies under it: a pointing hand over anything a tap there
// would reach (a UI control that can be pressed, or a collider that a touch listener or a press
// answers), a grab hand while the table is dragged, the arrow elsewhere. It asks the scene the way a
// touch would: UI first, then the main camera's ray through the pointer, through the frame's shared
// touch hits, so while the finger is down it reads the very hit the listeners read and casts nothing.
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

public enum CursorShape
{
    Arrow,
    PointingHand,
    Grab,
}

public static class CursorChoice
{
    /// <summary>The finger id the pointer asks the touch hits with while no finger is down under it: one no finger has.</summary>
    public const int HoverFinger = InputState.MaxFingers;

    private static readonly ConcurrentDictionary<Type, bool> AnswersPressesByType = new();

    /// <summary>
    /// The cursor for a pointer at <paramref name="pointer"/> (pixels, origin bottom left) in
    /// <paramref name="world"/> as its last frame left it; <paramref name="draggingTable"/> wins over
    /// everything. A UI element under the pointer hides the scene behind it, as it does from touches.
    /// </summary>
    public static CursorShape Choose(World world, Vector2 pointer, bool draggingTable)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (draggingTable)
            return CursorShape.Grab;
        if (world.UI.FindGraphicAt(pointer) is { } graphic)
            return UISystem.ControlOf(graphic) is { Interactable: true } ? CursorShape.PointingHand : CursorShape.Arrow;
        var camera = world.MainCamera;
        if (camera == null || !CastUnderPointer(world, camera, pointer, out var hit))
            return CursorShape.Arrow;
        return AnswersTap(hit) ? CursorShape.PointingHand : CursorShape.Arrow;
    }

    // The query a touch listener makes for a finger at the pointer (same camera, reach, layers and
    // triggers). With the finger down there, this frame's listeners have already made it, so the answer
    // is theirs and nothing is cast; a hovering pointer costs one cast per frame.
    private static bool CastUnderPointer(World world, Camera camera, Vector2 pointer, out RaycastHit hit)
    {
        var touch = new Touch(HoverFinger, pointer, Vector2.Zero, TouchPhase.Stationary);
        var input = world.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            if (input.GetTouch(i).Position == pointer)
            {
                touch = input.GetTouch(i);
                break;
            }
        }
        return world.TouchHits.Raycast(camera, touch, out hit, TouchListener.RayLength, Physics.DefaultRaycastLayers, hitTriggers: true);
    }

    // A press reaches the behaviours of the collider's own object; a touch listener answers hits on its
    // object or below it, on the layers it listens to.
    private static bool AnswersTap(in RaycastHit hit)
    {
        var target = hit.SceneObject;
        for (int i = 1; i < target.ComponentCount; i++)
            if (target.GetComponentAt(i) is Behaviour { IsActiveAndEnabled: true } b && AnswersPresses(b.GetType()))
                return true;
        int layerBit = 1 << target.Layer;
        for (var t = target.Transform; t != null; t = t.Parent)
        {
            var o = t.SceneObject;
            for (int i = 1; i < o.ComponentCount; i++)
                if (o.GetComponentAt(i) is TouchListener { IsActiveAndEnabled: true } listener && (listener.layer & layerBit) != 0)
                    return true;
        }
        return false;
    }

    private static bool AnswersPresses(Type type) => AnswersPressesByType.GetOrAdd(type, static t =>
        t.GetMethod("OnPressed", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            is { } declaring && declaring != typeof(Behaviour));
}
