// Keeps a UI element over a point of the 3D scene: the trick score stays beside the skateboarder as it
// moves through its tricks.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On a UI element with a <see cref="UIRect"/>. After every frame's animations its pivot is put on the
/// screen point of <see cref="scorePosition3D"/> as the main camera (taken when created) sees it. A point
/// behind the camera leaves the element where it was.
/// </summary>
public class ScorePositioningScript : Behaviour
{
    public Camera? sceneCamera;
    public Transform? scorePosition3D;
    private UIRect? rect;

    protected override void OnCreated()
    {
        sceneCamera = World.MainCamera;
        rect = GetComponent<UIRect>();
    }

    protected override void OnLateFrame()
    {
        if (sceneCamera == null || sceneCamera.IsDestroyed || scorePosition3D == null || rect == null) return;
        var point = sceneCamera.WorldToScreenPoint(scorePosition3D.Position);
        if (point.Z <= 0f) return;
        rect.SetScreenPosition(new Vector2(point.X, point.Y));
    }
}
