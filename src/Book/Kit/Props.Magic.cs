// Magic props: the standing oval mirrors, the cauldron and the potion bottles. Their changeable parts
// (mirror glass, brew, liquid) are named children, so pages can recolour or swap them.

using System.Numerics;
using Tindlewick.Engine;
using PropColors = Tindlewick.Book.Palette.Props;

namespace Tindlewick.Book;

/// <summary>The bottles potions come in.</summary>
public enum PotionShape { Round, Tall, Vial }

public static partial class Props
{
    /// <summary>
    /// A standing oval mirror about 0.82 tall in a frame of <paramref name="frame"/> (gold unless given). Its
    /// glass, "Model/Glass", is a flat oval facing the root's +Z with texture coordinates across it (upright
    /// seen from the front), drawn shiny; a page shows a reflection by giving its renderer a texture (and may
    /// switch off the streaks of light on it, "Model/Glass/Shine").
    /// </summary>
    public static SceneObject Mirror(SceneObject parent, Vector3 position, float facing = FrontFacing, Color? frame = null, bool tappable = false)
    {
        var frameColor = frame ?? Palette.Gold;
        var center = new Vector3(0f, 0.45f, 0f);
        var mesh = KitMeshes.Get(Key("Mirror", frameColor), () =>
        {
            var oval = Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateScale(1f, 1.38f, 1f) * Matrix4x4.CreateTranslation(center);
            var back = Matrix4x4.CreateScale(0.21f, 0.29f, 0.014f) * Matrix4x4.CreateTranslation(center - new Vector3(0f, 0f, 0.02f));
            var sculpt = new Sculpt("Mirror")
                .Add(MeshBuilder.Torus(0.21f, 0.026f, 28, 8), oval, frameColor)
                .Add(MeshBuilder.Sphere(1f, 20, 10), back, Palette.Shade(PropColors.Wood, -0.2f))
                .Star(center + new Vector3(0f, 0.325f, 0f), 0.045f, 0.02f, Vector3.UnitZ, frameColor)
                .Ball(center - new Vector3(0f, 0.315f, 0f), 0.03f, frameColor);
            for (int side = -1; side <= 1; side += 2)
            {
                sculpt.Rod(new Vector3(side * 0.23f, 0f, 0f), new Vector3(side * 0.23f, 0.5f, 0f), 0.014f, frameColor, 8)
                    .Ball(new Vector3(side * 0.23f, 0.5f, 0f), 0.022f, frameColor)
                    .Blob(new Vector3(side * 0.23f, 0.012f, 0f), new Vector3(0.03f, 0.014f, 0.09f), frameColor);
            }
            return sculpt.Build();
        });
        var glass = KitMeshes.Get("Mirror.Glass", static () => FlatOval(0.2f, 0.276f, PropColors.Mirror));
        var shine = KitMeshes.Get("Mirror.Shine", static () => new Sculpt("Shine")
            .Capsule(new Vector3(0.1f, 0.06f, 0.004f), new Vector3(0.02f, 0.17f, 0.004f), 0.014f, Color.White.WithAlpha(0.75f))
            .Capsule(new Vector3(0.115f, -0.02f, 0.004f), new Vector3(0.085f, 0.02f, 0.004f), 0.009f, Color.White.WithAlpha(0.6f))
            .Build());
        var (root, model) = Begin(parent, "Mirror", position, facing, mesh);
        var surface = KitObjects.Part(model, "Glass", glass, Look.Shiny, center + new Vector3(0f, 0f, 0.004f));
        KitObjects.Part(surface, "Shine", shine, Look.Soft);
        return Finish(root, tappable);
    }

    /// <summary>
    /// A black cauldron on three stubby legs, about 0.32 tall and 0.36 across; its bubbling surface,
    /// "Model/Brew", glows in <paramref name="brew"/> (green unless given).
    /// </summary>
    public static SceneObject Cauldron(SceneObject parent, Vector3 position, Color? brew = null, bool tappable = false)
    {
        var brewColor = brew ?? Color.FromHex("8CF07A");
        var mesh = KitMeshes.Get("Cauldron", static () =>
        {
            var iron = PropColors.Iron;
            var sculpt = new Sculpt("Cauldron")
                .Lathe(Vector3.Zero,
                [
                    new(0f, 0.05f), new(0.1f, 0.05f), new(0.16f, 0.09f), new(0.185f, 0.16f), new(0.175f, 0.23f), new(0.15f, 0.27f),
                    new(0.14f, 0.27f), new(0.14f, 0.2f),
                ], iron, 20)
                .Ring(new Vector3(0f, 0.275f, 0f), 0.15f, 0.02f, Palette.Shade(iron, 0.15f));
            for (int i = 0; i < 3; i++)
            {
                float angle = MathF.PI * 2f * i / 3f + 0.5f;
                var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                sculpt.Capsule(outward * 0.11f + new Vector3(0f, 0.07f, 0f), outward * 0.14f + new Vector3(0f, 0.02f, 0f), 0.022f, iron);
            }
            for (int side = -1; side <= 1; side += 2)
                sculpt.Ring(new Vector3(side * 0.185f, 0.22f, 0f), 0.03f, 0.008f, iron, Sculpt.Turn(Vector3.UnitZ, 90f));
            return sculpt.Build();
        });
        var surface = KitMeshes.Get(Key("Cauldron.Brew", brewColor), () => new Sculpt("Brew")
            .Add(MeshBuilder.Cylinder(0.145f, 0.01f, 20), Matrix4x4.Identity, brewColor)
            .Ball(new Vector3(0.05f, 0.008f, 0.03f), 0.025f, Palette.Shade(brewColor, 0.35f))
            .Ball(new Vector3(-0.06f, 0.006f, -0.02f), 0.018f, Palette.Shade(brewColor, 0.35f))
            .Ball(new Vector3(0.01f, 0.005f, -0.07f), 0.014f, Palette.Shade(brewColor, 0.35f))
            .Build());
        var (root, model) = Begin(parent, "Cauldron", position, 0f, mesh);
        KitObjects.Part(model, "Brew", surface, Look.Glow, new Vector3(0f, 0.245f, 0f));
        return Finish(root, tappable);
    }

    /// <summary>
    /// A corked potion bottle about 0.16 to 0.26 tall by shape: clear glass round a liquid of
    /// <paramref name="liquid"/> (purple unless given), the "Model/Liquid" child, which glows softly.
    /// </summary>
    public static SceneObject Potion(SceneObject parent, Vector3 position, Color? liquid = null, PotionShape shape = PotionShape.Round, bool tappable = false)
    {
        var liquidColor = liquid ?? PropColors.Potion;
        var (glassProfile, liquidProfile, neck) = shape switch
        {
            PotionShape.Tall => (new Vector2[]
            {
                new(0f, 0f), new(0.05f, 0f), new(0.055f, 0.01f), new(0.055f, 0.14f), new(0.04f, 0.17f), new(0.02f, 0.19f), new(0.02f, 0.22f), new(0.026f, 0.225f), new(0f, 0.226f),
            }, new Vector2[]
            {
                new(0f, 0.008f), new(0.046f, 0.01f), new(0.049f, 0.02f), new(0.049f, 0.11f), new(0f, 0.112f),
            }, 0.215f),
            PotionShape.Vial => (new Vector2[]
            {
                new(0f, 0f), new(0.022f, 0.002f), new(0.028f, 0.015f), new(0.028f, 0.13f), new(0.032f, 0.135f), new(0f, 0.136f),
            }, new Vector2[]
            {
                new(0f, 0.006f), new(0.022f, 0.012f), new(0.023f, 0.02f), new(0.023f, 0.085f), new(0f, 0.087f),
            }, 0.128f),
            _ => (new Vector2[]
            {
                new(0f, 0f), new(0.055f, 0.004f), new(0.082f, 0.045f), new(0.08f, 0.1f), new(0.05f, 0.135f), new(0.024f, 0.15f),
                new(0.024f, 0.2f), new(0.03f, 0.205f), new(0f, 0.206f),
            }, new Vector2[]
            {
                new(0f, 0.008f), new(0.05f, 0.012f), new(0.074f, 0.05f), new(0.072f, 0.085f), new(0f, 0.09f),
            }, 0.195f),
        };
        var glass = KitMeshes.Get($"Potion.{shape}.Glass", () => new Sculpt("Bottle")
            .Lathe(Vector3.Zero, glassProfile, new Color(0.9f, 0.97f, 1f, 0.32f), 16)
            .Build());
        var cork = KitMeshes.Get($"Potion.{shape}.Cork", () => new Sculpt("Cork")
            .Rod(new Vector3(0f, neck - 0.005f, 0f), new Vector3(0f, neck + 0.035f, 0f), shape == PotionShape.Vial ? 0.024f : 0.021f, PropColors.Cork, 10)
            .Build());
        var contents = KitMeshes.Get(Key($"Potion.{shape}.Liquid", liquidColor), () => new Sculpt("Liquid")
            .Lathe(Vector3.Zero, liquidProfile, liquidColor, 16)
            .Build());
        var (root, model) = Begin(parent, "Potion", position, 0f, cork);
        KitObjects.Part(model, "Liquid", contents, Look.Glow);
        KitObjects.Part(model, "Glass", glass, Look.Glass);
        return Finish(root, tappable);
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    // An oval in the XY plane facing +Z, texture (0, 0) at its bottom-left seen from the front.
    private static Mesh FlatOval(float halfWidth, float halfHeight, Color color)
    {
        const int segments = 28;
        var positions = new Vector3[segments + 1];
        var normals = new Vector3[segments + 1];
        var uvs = new Vector2[segments + 1];
        var colors = new Color[segments + 1];
        Array.Fill(normals, Vector3.UnitZ);
        Array.Fill(colors, color);
        uvs[0] = new Vector2(0.5f, 0.5f);
        var indices = new ushort[segments * 3];
        for (int i = 0; i < segments; i++)
        {
            float angle = MathF.PI * 2f * i / segments;
            float x = MathF.Cos(angle), y = MathF.Sin(angle);
            positions[i + 1] = new Vector3(x * halfWidth, y * halfHeight, 0f);
            // Seen from the front (looking along -Z) the viewer's right is -X.
            uvs[i + 1] = new Vector2(0.5f - x * 0.5f, 0.5f + y * 0.5f);
            // The angle runs from +X towards +Y: (centre, this, next) turns towards +Z.
            indices[i * 3] = 0;
            indices[i * 3 + 1] = (ushort)(i + 1);
            indices[i * 3 + 2] = (ushort)((i + 1) % segments + 1);
        }
        var mesh = new Mesh("Oval");
        mesh.Set(positions, normals, uvs, indices, colors);
        return mesh;
    }
}
