// The low-poly models of the demonstration scene, built from the procedural kit with vertex colours:
// a toy wizard with a big head and a starry wand, a cottage with a gable roof, a round tree, and the
// meadow they stand on. Every model stands on y = 0 and faces -Z, towards the camera.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

public static class DemoModels
{
    public static readonly Color Robe = new(0.42f, 0.36f, 0.86f);
    public static readonly Color Skin = new(1f, 0.82f, 0.68f);
    public static readonly Color Gold = new(1f, 0.8f, 0.25f);
    public static readonly Color Grass = new(0.5f, 0.78f, 0.38f);

    public static readonly Color Ink = new(0.16f, 0.12f, 0.2f);
    private static readonly Color Cheek = new(1f, 0.58f, 0.6f);
    private static readonly Color Wood = new(0.55f, 0.34f, 0.2f);
    private static readonly Color Wall = new(1f, 0.9f, 0.7f);
    private static readonly Color Roof = new(0.86f, 0.36f, 0.3f);
    private static readonly Color WindowGlow = new(1f, 0.93f, 0.55f);
    private static readonly Color Leaf = new(0.36f, 0.68f, 0.34f);
    private static readonly Color LightLeaf = new(0.52f, 0.8f, 0.38f);

    /// <summary>The wizard, about 1.3 units tall; the wand's star is at <see cref="WandTip"/>.</summary>
    public static Mesh Wizard()
    {
        var sphere = MeshBuilder.Sphere(0.5f, 20, 14);
        Span<Vector2> robe = [new(0f, 0f), new(0.36f, 0f), new(0.37f, 0.06f), new(0.28f, 0.4f), new(0.17f, 0.62f), new(0f, 0.66f)];
        var arm = MeshBuilder.Capsule(0.065f, 0.4f, 12);
        var hat = MeshBuilder.Cone(0.27f, 0.56f, 20);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.18f);
        return MeshBuilder.Combine("Wizard",
            new MeshPart(MeshBuilder.Lathe(robe, 20), Matrix4x4.Identity, Robe),
            MeshPart.At(MeshBuilder.Torus(0.2f, 0.035f, 20, 8), new Vector3(0f, 0.55f, 0f), Gold),
            MeshPart.At(sphere, new Vector3(0f, 0.88f, 0f), Quaternion.Identity, new Vector3(0.5f), Skin),
            MeshPart.At(sphere, new Vector3(-0.085f, 0.9f, -0.21f), Quaternion.Identity, new Vector3(0.075f), Ink),
            MeshPart.At(sphere, new Vector3(0.085f, 0.9f, -0.21f), Quaternion.Identity, new Vector3(0.075f), Ink),
            MeshPart.At(sphere, new Vector3(-0.072f, 0.915f, -0.245f), Quaternion.Identity, new Vector3(0.025f), Color.White),
            MeshPart.At(sphere, new Vector3(0.098f, 0.915f, -0.245f), Quaternion.Identity, new Vector3(0.025f), Color.White),
            MeshPart.At(sphere, new Vector3(-0.15f, 0.83f, -0.18f), Quaternion.Identity, new Vector3(0.08f, 0.05f, 0.05f), Cheek),
            MeshPart.At(sphere, new Vector3(0.15f, 0.83f, -0.18f), Quaternion.Identity, new Vector3(0.08f, 0.05f, 0.05f), Cheek),
            MeshPart.At(MeshBuilder.Cylinder(0.36f, 0.04f, 24), new Vector3(0f, 1.06f, 0f), tilt, Vector3.One, Robe),
            MeshPart.At(MeshBuilder.Cylinder(0.25f, 0.07f, 24), new Vector3(0.01f, 1.11f, 0f), tilt, Vector3.One, Gold),
            MeshPart.At(hat, new Vector3(0.06f, 1.35f, 0f), tilt, Vector3.One, Robe),
            MeshPart.At(arm, new Vector3(-0.27f, 0.45f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.6f), Vector3.One, Robe),
            MeshPart.At(arm, new Vector3(0.27f, 0.48f, -0.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.9f), Vector3.One, Robe),
            MeshPart.At(sphere, new Vector3(-0.38f, 0.3f, 0f), Quaternion.Identity, new Vector3(0.13f), Skin),
            MeshPart.At(sphere, new Vector3(0.42f, 0.58f, -0.05f), Quaternion.Identity, new Vector3(0.13f), Skin),
            MeshPart.At(MeshBuilder.Cylinder(0.02f, 0.44f, 8), new Vector3(0.5f, 0.78f, -0.08f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f), Vector3.One, Wood),
            MeshPart.At(Star(0.09f, 0.04f), WandTip, Gold));
    }

    /// <summary>Where the wizard's wand ends, in the wizard's own space.</summary>
    public static Vector3 WandTip => new(0.58f, 1.02f, -0.08f);

    /// <summary>A cottage about 1.1 wide and 1.6 tall with a door and two glowing windows on its front.</summary>
    public static Mesh House()
    {
        Span<Vector2> gable = [new(-0.72f, 0f), new(0.72f, 0f), new(0f, 0.6f)];
        var pane = MeshBuilder.RoundedBox(new Vector3(0.24f, 0.24f, 0.05f), 0.03f, 2);
        return MeshBuilder.Combine("House",
            MeshPart.At(MeshBuilder.RoundedBox(new Vector3(1.1f, 0.9f, 1f), 0.05f, 2), new Vector3(0f, 0.45f, 0f), Wall),
            MeshPart.At(MeshBuilder.Extrusion(gable, 1.16f), new Vector3(0f, 0.88f, 0f), Roof),
            MeshPart.At(MeshBuilder.Box(new Vector3(0.16f, 0.4f, 0.16f)), new Vector3(0.3f, 1.35f, 0.15f), Roof),
            MeshPart.At(MeshBuilder.RoundedBox(new Vector3(0.3f, 0.52f, 0.06f), 0.05f, 2), new Vector3(0f, 0.26f, -0.5f), Wood),
            MeshPart.At(pane, new Vector3(-0.33f, 0.52f, -0.5f), WindowGlow),
            MeshPart.At(pane, new Vector3(0.33f, 0.52f, -0.5f), WindowGlow),
            MeshPart.At(MeshBuilder.Sphere(0.03f, 8, 6), new Vector3(0.09f, 0.26f, -0.54f), Gold));
    }

    /// <summary>A round tree about 1.5 tall.</summary>
    public static Mesh Tree()
    {
        var crown = MeshBuilder.Sphere(0.5f, 16, 12);
        return MeshBuilder.Combine("Tree",
            MeshPart.At(MeshBuilder.Cylinder(0.09f, 0.7f, 10), new Vector3(0f, 0.35f, 0f), Wood),
            MeshPart.At(crown, new Vector3(0f, 0.95f, 0f), Quaternion.Identity, new Vector3(0.9f), Leaf),
            MeshPart.At(crown, new Vector3(-0.24f, 0.8f, -0.12f), Quaternion.Identity, new Vector3(0.55f), LightLeaf),
            MeshPart.At(crown, new Vector3(0.22f, 1.2f, -0.1f), Quaternion.Identity, new Vector3(0.5f), LightLeaf));
    }

    /// <summary>The round meadow, a flat disc of <paramref name="radius"/> whose top is at y = 0, with a few flowers.</summary>
    public static Mesh Meadow(float radius)
    {
        var flower = MeshBuilder.Sphere(0.05f, 8, 6);
        Color[] petals = [new(1f, 0.55f, 0.7f), new(1f, 0.92f, 0.4f), Color.White, new(0.7f, 0.6f, 1f)];
        var parts = new List<MeshPart> { MeshPart.At(MeshBuilder.Cylinder(radius, 0.12f, 48), new Vector3(0f, -0.06f, 0f), Grass) };
        for (int i = 0; i < 14; i++)
        {
            float angle = i * 2.4f, distance = radius * (0.45f + 0.5f * ((i * 37) % 10) / 10f);
            parts.Add(MeshPart.At(flower, new Vector3(MathF.Cos(angle) * distance, 0.03f, MathF.Sin(angle) * distance), petals[i % petals.Length]));
        }
        return MeshBuilder.Combine("Meadow", [.. parts]);
    }

    /// <summary>
    /// A soft round shadow on a transparent square: solid in its middle, fading smoothly to nothing at its
    /// rim, so that the part peeking out around a character reads as a shadow and not as a ring.
    /// </summary>
    public static Texture BlobShadow(int size = 64)
    {
        var texture = new Texture(size, size, "demo/blob_shadow");
        float radius = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float distance = new Vector2(x + 0.5f - radius, y + 0.5f - radius).Length() / radius;
                float t = Math.Clamp((1f - distance) / 0.55f, 0f, 1f);
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)MathF.Round(255f * t * t * (3f - 2f * t))));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A five-pointed star in the XY plane, facing -Z, <paramref name="thickness"/> deep.</summary>
    public static Mesh Star(float radius, float thickness)
    {
        Span<Vector2> outline = stackalloc Vector2[10];
        for (int i = 0; i < outline.Length; i++)
        {
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            outline[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        return MeshBuilder.Extrusion(outline, thickness);
    }
}
