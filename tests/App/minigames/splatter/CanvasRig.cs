// A small canvas lying flat at height 0.5, seen from straight above: a paintable area of 1 x 0.6 around
// its middle at (2, 0.5, 1), inside a larger touch surface, two splat colours and two colour buttons.

using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.minigames.splatter;

public sealed class CanvasRig : IDisposable
{
    public static readonly Vector3 Middle = new(2f, 0.5f, 1f);
    public const float MaxX = 1f, MaxZ = 0.6f;

    public readonly TestWorld T = new();
    public readonly SceneObject Canvas;
    public readonly SceneObject[] Colors;
    public readonly SceneObject Indicator;
    public readonly SceneObject[] Buttons;
    public readonly SplatterScript Splatter;
    private readonly Camera camera;

    public CanvasRig(int maxSplats = 8)
    {
        camera = T.Create<Camera>("camera");
        camera.SceneObject.Tag = Camera.MainCameraTag;
        camera.Transform.Position = Middle + new Vector3(0f, 10f, 0f);
        camera.Transform.Rotation = EulerAngles.ToQuaternion(90f, 0f, 0f);

        Colors = [Splat("red"), Splat("blue")];
        var palette = T.Create("palette");
        palette.Transform.Rotation = EulerAngles.ToQuaternion(0f, 30f, 0f);
        Buttons = [T.Create("red button", palette), T.Create("blue button", palette)];
        Buttons[1].Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        Indicator = T.Create("ring", Buttons[0]);
        Indicator.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);

        Canvas = T.Create("canvas");
        Canvas.Transform.Position = Middle;
        var surface = Canvas.AddComponent<BoxCollider>();
        surface.Size = new Vector3(4f, 0.02f, 4f);
        surface.Center = new Vector3(0f, -0.01f, 0f);
        Splatter = Canvas.AddComponent<SplatterScript>(s =>
        {
            s.indicator = Indicator;
            s.maxSplats = maxSplats;
            s.maxX = MaxX;
            s.maxZ = MaxZ;
            s.paintSplatters = Colors;
        });
        T.Step();
    }

    public void Dispose() => T.Dispose();

    /// <summary>The splats on the canvas now, oldest first.</summary>
    public List<SceneObject> Splats()
    {
        var splats = new List<SceneObject>();
        for (int i = 0; i < Canvas.Transform.ChildCount; i++)
        {
            var o = Canvas.Transform.GetChild(i).SceneObject;
            if (o.ActiveSelf && !o.IsDestroyRequested) splats.Add(o);
        }
        return splats;
    }

    public static int OrderOf(SceneObject splat) => splat.GetComponent<SpriteRenderer>()!.SortingOrder;

    /// <summary>The touch pixel over the canvas point (x, z) of the world.</summary>
    public Vector2 Over(float x, float z)
    {
        var p = camera.WorldToScreenPoint(new Vector3(x, Middle.Y, z));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// A finger put down at the first point (the frame it lands paints nothing), then held there and moved
    /// through the others, a frame at each point, then lifted: one splat per point.
    /// </summary>
    public void Stroke(params Vector2[] worldXZ)
    {
        T.TouchDown(Over(worldXZ[0].X, worldXZ[0].Y));
        T.Step();
        for (int i = 0; i < worldXZ.Length; i++)
        {
            T.TouchMove(Over(worldXZ[i].X, worldXZ[i].Y));
            T.Step();
        }
        T.TouchUp();
        T.Step();
    }

    private SceneObject Splat(string name)
    {
        var template = SceneObject.CreateTemplate(name, T.World);
        template.AddComponent<SpriteRenderer>();
        return template;
    }
}
