// The cover's effect groups: the long cover animation switches each group on by name at its moment, and
// showing the cover switches them all off again, so every duel starts from darkness.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// When enabled, deactivates every object of the thirteen groups (in declaration order, then index order).
/// Each event operation activates its group; nothing switches a group off until the cover is shown again.
/// Missing objects are skipped.
/// </summary>
public sealed class CoverVisualEffectsManager : Behaviour
{
    public SceneObject?[] quenbyWandInit = Array.Empty<SceneObject?>();
    public SceneObject?[] quenbyWandMirror = Array.Empty<SceneObject?>();
    public SceneObject?[] quenbyWandBlast = Array.Empty<SceneObject?>();
    public SceneObject?[] mirrorBlueInit = Array.Empty<SceneObject?>();
    public SceneObject?[] mirrorBlueIdle = Array.Empty<SceneObject?>();
    public SceneObject?[] mirrorBlueEnd = Array.Empty<SceneObject?>();
    public SceneObject?[] dashelWandMirror = Array.Empty<SceneObject?>();
    public SceneObject?[] dashelWandBlast = Array.Empty<SceneObject?>();
    public SceneObject?[] mirrorRedInit = Array.Empty<SceneObject?>();
    public SceneObject?[] mirrorRedIdle = Array.Empty<SceneObject?>();
    public SceneObject?[] quenbyWandGravity = Array.Empty<SceneObject?>();
    public SceneObject?[] quenbyGravityBlast = Array.Empty<SceneObject?>();
    public SceneObject?[] gravityOrb = Array.Empty<SceneObject?>();

    protected override void OnEnabled()
    {
        Set(quenbyWandInit, false);
        Set(quenbyWandMirror, false);
        Set(quenbyWandBlast, false);
        Set(mirrorBlueInit, false);
        Set(mirrorBlueIdle, false);
        Set(mirrorBlueEnd, false);
        Set(dashelWandMirror, false);
        Set(dashelWandBlast, false);
        Set(mirrorRedInit, false);
        Set(mirrorRedIdle, false);
        Set(quenbyWandGravity, false);
        Set(quenbyGravityBlast, false);
        Set(gravityOrb, false);
    }

    private void QuenbyWandInit() => Set(quenbyWandInit, true);
    private void QuenbyWandMirror() => Set(quenbyWandMirror, true);
    private void QuenbyWandBlast() => Set(quenbyWandBlast, true);
    private void MirrorBlueInit() => Set(mirrorBlueInit, true);
    private void MirrorBlueIdle() => Set(mirrorBlueIdle, true);
    private void MirrorBlueEnd() => Set(mirrorBlueEnd, true);
    private void DashelWandMirror() => Set(dashelWandMirror, true);
    private void DashelWandBlast() => Set(dashelWandBlast, true);
    private void MirrorRedInit() => Set(mirrorRedInit, true);
    private void MirrorRedIdle() => Set(mirrorRedIdle, true);
    private void QuenbyWandGravity() => Set(quenbyWandGravity, true);
    private void QuenbyGravityBlast() => Set(quenbyGravityBlast, true);
    private void GravityOrb() => Set(gravityOrb, true);

    private static void Set(SceneObject?[]? group, bool active)
    {
        if (group == null) return;
        for (int i = 0; i < group.Length; i++) group[i]?.SetActive(active);
    }
}
