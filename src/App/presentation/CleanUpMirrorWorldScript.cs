// Keeps the mirror world's room switched off whenever the watched model is out of the camera's view, or
// a flag asks for it to stay hidden, so the room never shows where the mirror cannot be seen through.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Hides the room when enabled, then decides every frame: the room is active exactly while the flag allows
/// it and the watched model's world box lies inside or across the main camera's view volume. Without a
/// model or a flag the room stays hidden (logged when created). A main camera that did not exist yet when
/// the behaviour was created, or that was replaced since, is looked up again each frame until there is one.
/// </summary>
public sealed class CleanUpMirrorWorldScript : Behaviour
{
    public SkinnedMeshRenderer? rendererToCheck;
    public SceneObject? cubeRoom;
    public ShouldObjectBeEnabledScript? shouldBeEnabledScriptRef;
    private Camera? sceneCamera;
    private readonly Plane3[] frustumPlanes = new Plane3[6];

    protected override void OnCreated()
    {
        sceneCamera = World.MainCamera;
        if (rendererToCheck == null || shouldBeEnabledScriptRef == null)
            Log.Warning($"'{SceneObject.Name}' has no watched model or no flag; its mirror room stays hidden.");
    }

    protected override void OnEnabled() => cubeRoom?.SetActive(false);

    protected override void OnFrame()
    {
        if (cubeRoom == null) return;
        if (sceneCamera == null || sceneCamera.IsDestroyed) sceneCamera = World.MainCamera;
        bool show = false;
        if (sceneCamera != null && rendererToCheck != null && shouldBeEnabledScriptRef != null)
        {
            sceneCamera.GetViewPlanes(frustumPlanes);
            show = shouldBeEnabledScriptRef.shouldBeEnabled && Camera.IsInView(frustumPlanes, rendererToCheck.Bounds);
        }
        if (cubeRoom.ActiveSelf != show) cubeRoom.SetActive(show);
    }
}
