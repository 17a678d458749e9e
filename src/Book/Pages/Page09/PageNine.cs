// Page 9, the painting room: an easel with a fresh canvas, a table of paint pots, a rug of splashes and
// Quenby the painter. Eye Spy hides three paint brushes: by an easel leg, in the rug's splashes and
// below the paint table. The splatter and pluck toys join them later.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

public static class PageNine
{
    private static readonly Color[] Paints = [Color.FromHex("FF5C8A"), Color.FromHex("3E8EDE"), Color.FromHex("FFD23F"), Color.FromHex("4CB944")];

    public static void Build(SceneObject page)
    {
        PageLighting.Add(page, PageTheme.Candy);
        Diorama.Ground(page, PageTheme.Candy);
        KitObjects.Part(page, "Splash rug", SplashRug(), Look.Solid, Diorama.At(0.05f, -0.2f));
        Props.Easel(page, Diorama.At(-0.35f, 0.6f), facing: 190f, tappable: true);
        var table = Props.Table(page, Diorama.At(0.5f, 0.5f), tappable: true);
        table.Transform.LocalScale = new Vector3(1.1f);
        for (int i = 0; i < Paints.Length; i++)
            KitObjects.Part(page, "Paint pot", PaintPot(Paints[i]), Look.Solid, Diorama.At(0.42f + 0.09f * (i % 2), 0.44f + 0.1f * (i / 2)) + new Vector3(0f, Props.TableHeight * 1.1f, 0f));
        var quenby = Characters.Quenby(page, Diorama.At(0.1f, -0.4f), facing: 170f, tappable: true);
        PageStaging.LeanBack(quenby.Root, 8f);
        quenby.Root.AddComponent<SceneClick2Manager>(m => m.objectAnimator = [quenby.Animator!]);
        PageGround.AddTapSparkles(page, new ColorRange(Color.FromHex("FF5C8A"), Color.FromHex("3E8EDE")), "paint-splat", glowing: false);

        var brush = EyeSpyModels.Emblem(HiddenItemPageScript.Type.Brush);
        EyeSpyLayer.Add(page, new EyeSpyPlan(HiddenItemPageScript.Type.Brush, HiddenItemPageScript.Tier.Bronze, EyeSpyLayer.FrontMiddle, EyeSpyLayer.FrontRow,
        [
            LyingBrush(page, "Brush by the easel", brush, Diorama.At(-0.6f, 0.25f), 30f),
            LyingBrush(page, "Brush in the splashes", brush, Diorama.At(0.42f, -0.3f), 140f),
            LyingBrush(page, "Brush by the paint", brush, Diorama.At(0.8f, 0.12f), 250f),
        ]));
    }

    /// <summary>A brush lying on the floor, its handle along the ground.</summary>
    private static SceneObject LyingBrush(SceneObject page, string name, Mesh brush, Vector3 position, float yaw)
    {
        var thing = EyeSpyLayer.HiddenThing(page, name, brush, position + new Vector3(0f, 0.015f, 0f), 1f, yaw);
        thing.Transform.Find(Motions.ModelPath)!.LocalRotation = EulerAngles.ToQuaternion(0f, 0f, -80f);
        return thing;
    }

    private static Mesh PaintPot(Color paint) => KitMeshes.Get($"Paint.Pot.{paint.ToBytes()}", () => new Sculpt("PaintPot")
        .Lathe(Vector3.Zero, [new(0f, 0f), new(0.035f, 0f), new(0.038f, 0.06f), new(0.032f, 0.06f), new(0f, 0.055f)], Palette.Props.Silver, 14)
        .Lathe(new Vector3(0f, 0.05f, 0f), [new(0f, 0f), new(0.032f, 0f), new(0.032f, 0.006f), new(0f, 0.006f)], paint, 14)
        .Build());

    private static Mesh SplashRug() => KitMeshes.Get("Paint.Rug", static () =>
    {
        var sculpt = new Sculpt("SplashRug")
            .Add(MeshBuilder.Cylinder(1f, 0.008f, 32), Matrix4x4.CreateScale(0.6f, 1f, 0.42f) * Matrix4x4.CreateTranslation(0f, 0.004f, 0f), Color.FromHex("FFF6E8"));
        for (int i = 0; i < 8; i++)
        {
            float angle = i * 2.4f;
            var at = new Vector3(MathF.Cos(angle) * (0.15f + 0.04f * (i % 3)), 0.011f, MathF.Sin(angle) * (0.12f + 0.03f * (i % 2)));
            sculpt.Add(MeshBuilder.Cylinder(1f, 0.004f, 14), Matrix4x4.CreateScale(0.05f + 0.015f * (i % 3), 1f, 0.04f) * Matrix4x4.CreateTranslation(at), Paints[i % Paints.Length]);
        }
        return sculpt.Build();
    });
}
