// The things page 4 draws that the kit does not have: the street tiles' painted textures, the obstacles
// (a traffic cone, a crate, a beach ball), the tunnel they roll out of, the kerbs, and the heart of the hearts panel.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class StreetArt
{
    private static readonly Color Tar = Color.FromHex("6B6F86");
    private static readonly Color TarLight = Color.FromHex("7D8199");
    private static readonly Color Lines = Color.FromHex("FFE07A");
    private static readonly Color Chalk = Color.FromHex("FFF6EC");

    private const int TexWidth = 192, TexHeight = 80;

    /// <summary>The four faces a tile can wear: dashes, a zebra crossing, a chalk hopscotch, a drain and a puddle.</summary>
    public static Texture[] StreetTextures()
    {
        return [Paint("Street dashes", Dashes), Paint("Street crossing", Crossing), Paint("Street hopscotch", Hopscotch), Paint("Street puddle", Puddle)];
    }

    private static Texture Paint(string name, Action<TexturePainter> paint)
    {
        var texture = new Texture(TexWidth, TexHeight, name);
        using var painter = new TexturePainter(texture);
        painter.Fill(Brush.Vertical(0f, Tar, TexHeight, TarLight));
        paint(painter);
        painter.AddGrain(0.05f, 3f, name.Length);
        painter.Apply();
        return texture;
    }

    private static void Dashes(TexturePainter p)
    {
        p.FillRoundedRect(new Rect(TexWidth * 0.5f - 4f, 14f, 8f, 52f), 4f, Lines);
    }

    private static void Crossing(TexturePainter p)
    {
        for (int i = 0; i < 6; i++) p.FillRoundedRect(new Rect(14f + i * 29f, 12f, 18f, 56f), 3f, Chalk.WithAlpha(0.92f));
    }

    private static void Hopscotch(TexturePainter p)
    {
        p.FillRoundedRect(new Rect(TexWidth * 0.5f - 4f, 14f, 8f, 52f), 4f, Lines);
        var pink = Color.FromHex("FF9BC8");
        for (int i = 0; i < 3; i++) p.DrawRing(new Vector2(36f + i * 22f, 40f), 9f, 3f, i == 1 ? Color.FromHex("9BE7FF") : pink);
        p.DrawLine(new Vector2(130f, 26f), new Vector2(170f, 54f), 3f, Chalk);
        p.DrawLine(new Vector2(130f, 54f), new Vector2(170f, 26f), 3f, Chalk);
        p.FillCircle(new Vector2(150f, 40f), 5f, Color.FromHex("FFD84D"));
    }

    private static void Puddle(TexturePainter p)
    {
        p.FillRoundedRect(new Rect(TexWidth * 0.5f - 4f, 14f, 8f, 52f), 4f, Lines);
        p.FillEllipse(new Vector2(50f, 42f), new Vector2(26f, 14f), Color.FromHex("8FD3F4").WithAlpha(0.85f));
        p.FillEllipse(new Vector2(44f, 46f), new Vector2(8f, 3f), Color.White.WithAlpha(0.6f));
        p.FillCircle(new Vector2(146f, 40f), 15f, Color.FromHex("4E5166"));
        for (int i = 0; i < 4; i++) p.DrawLine(new Vector2(136f, 32f + i * 5f), new Vector2(156f, 32f + i * 5f), 2f, Color.FromHex("6E7187"));
    }

    /// <summary>A flat tile of the road, <paramref name="width"/> across (x) and <paramref name="length"/> along (z), facing up.</summary>
    public static Mesh Tile(float width, float length) => KitMeshes.Get($"Street tile {width}x{length}", () => MeshBuilder.Plane(width, length));

    /// <summary>A traffic cone about 0.14 high on a square foot.</summary>
    public static Mesh Cone() => KitMeshes.Get("Traffic cone", static () => new Sculpt("Traffic cone")
        .Box(new Vector3(0f, 0.008f, 0f), new Vector3(0.11f, 0.016f, 0.11f), Color.FromHex("E25A1C"), 0.006f)
        .Cone(new Vector3(0f, 0.014f, 0f), new Vector3(0f, 0.14f, 0f), 0.045f, Color.FromHex("FF7A2E"), 14)
        .Ring(new Vector3(0f, 0.07f, 0f), 0.027f, 0.008f, Color.FromHex("FFFFFF"))
        .Build());

    /// <summary>A sunny yellow crate 0.11 on a side with red slats, bright against the grey road.</summary>
    public static Mesh Crate() => KitMeshes.Get("Crate", static () => new Sculpt("Crate")
        .Box(Vector3.Zero, new Vector3(0.11f, 0.11f, 0.11f), Color.FromHex("FFC23D"), 0.01f)
        .Box(new Vector3(0f, 0f, 0.056f), new Vector3(0.1f, 0.025f, 0.006f), Color.FromHex("E0483A"), 0.003f)
        .Box(new Vector3(0f, 0f, -0.056f), new Vector3(0.1f, 0.025f, 0.006f), Color.FromHex("E0483A"), 0.003f)
        .Box(new Vector3(0.056f, 0f, 0f), new Vector3(0.006f, 0.025f, 0.1f), Color.FromHex("E0483A"), 0.003f)
        .Box(new Vector3(-0.056f, 0f, 0f), new Vector3(0.006f, 0.025f, 0.1f), Color.FromHex("E0483A"), 0.003f)
        .Build());

    /// <summary>A beach ball 0.12 across in red, yellow and blue.</summary>
    public static Mesh Ball() => KitMeshes.Get("Beach ball", static () => new Sculpt("Beach ball")
        .Ball(Vector3.Zero, 0.06f, Color.FromHex("FF5A5F"))
        .Patch(Vector3.Zero, 0.06f, Vector3.UnitX, new Vector2(0.05f, 0.11f), 0.004f, Color.FromHex("FFD84D"))
        .Patch(Vector3.Zero, 0.06f, -Vector3.UnitX, new Vector2(0.05f, 0.11f), 0.004f, Color.FromHex("4FA8FF"))
        .Patch(Vector3.Zero, 0.06f, Vector3.UnitY, new Vector2(0.03f, 0.03f), 0.005f, Color.White)
        .Build());

    /// <summary>A brick tunnel mouth the obstacles roll out of, its opening facing -X, about 0.42 high.</summary>
    public static Mesh Tunnel(float depth) => KitMeshes.Get($"Tunnel {depth}", () =>
    {
        var brick = Color.FromHex("D9674A");
        var sculpt = new Sculpt("Tunnel")
            .Box(new Vector3(0f, 0.21f, depth * 0.5f - 0.05f), new Vector3(0.16f, 0.42f, 0.1f), brick, 0.02f)
            .Box(new Vector3(0f, 0.21f, -depth * 0.5f + 0.05f), new Vector3(0.16f, 0.42f, 0.1f), brick, 0.02f)
            .Box(new Vector3(0f, 0.38f, 0f), new Vector3(0.16f, 0.09f, depth), brick, 0.02f)
            .Box(new Vector3(0.03f, 0.2f, 0f), new Vector3(0.1f, 0.34f, depth - 0.2f), Color.FromHex("3A3550"), 0.01f)
            .Box(new Vector3(-0.085f, 0.43f, 0f), new Vector3(0.02f, 0.03f, depth + 0.02f), Color.FromHex("F5C542"), 0.008f);
        return sculpt.Build();
    });

    /// <summary>A pavement slab with its kerb toward -Z, <paramref name="width"/> along the street and <paramref name="depth"/> across.</summary>
    public static Mesh Pavement(float width, float depth) => KitMeshes.Get($"Pavement {width}x{depth}", () => new Sculpt("Pavement")
        .Box(new Vector3(0f, 0.02f, 0f), new Vector3(width, 0.04f, depth), Color.FromHex("E8DCCB"), 0.01f)
        .Box(new Vector3(0f, 0.022f, -depth * 0.5f + 0.015f), new Vector3(width, 0.044f, 0.03f), Color.FromHex("C9B8A6"), 0.008f)
        .Build());

    /// <summary>A red heart with a soft highlight, for the hearts panel.</summary>
    public static Sprite Heart()
    {
        const int size = 128;
        var texture = new Texture(size, size, "Heart");
        using var p = new TexturePainter(texture);
        p.Clear(Color.White.WithAlpha(0f));
        var red = Color.FromHex("FF4F6A");
        p.FillCircle(new Vector2(40f, 78f), 30f, red);
        p.FillCircle(new Vector2(88f, 78f), 30f, red);
        p.FillPolygon([new Vector2(13f, 68f), new Vector2(115f, 68f), new Vector2(64f, 12f)], red);
        p.FillEllipse(new Vector2(38f, 88f), new Vector2(11f, 7f), Color.White.WithAlpha(0.55f), -0.6f);
        p.Apply();
        return new Sprite(texture, new Rect(0f, 0f, size, size), new Vector2(0.5f, 0.5f), name: "Heart");
    }
}
