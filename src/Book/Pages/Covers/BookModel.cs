// The little open storybook of the back cover's last scene: one mesh in four sub-meshes (the boards, the
// left page, the page block and the right page) so that material slots 1 and 3 show what is written on the
// pages, a leaf that turns over between them, and the page pictures painted into small textures.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class BookModel
{
    public const float PageWidth = 0.3f, PageDepth = 0.4f;

    private static readonly Color Cream = Color.FromHex("FFF4DC");
    private static readonly Color Ink = Color.FromHex("5A3E6E");

    /// <summary>Boards, left page, page block, right page: sub-meshes 0 to 3, the pages with texture coordinates across them.</summary>
    public static Mesh OpenBook() => KitMeshes.Get("BackCover.Book", static () =>
    {
        var flat = Matrix4x4.CreateRotationX(MathF.PI * 0.5f);
        var boards = new Sculpt("Boards")
            .Box(new Vector3(-PageWidth * 0.52f, 0.012f, 0f), new Vector3(PageWidth * 1.06f, 0.02f, PageDepth * 1.1f), Color.FromHex("B23A48"), 0.008f, Sculpt.Turn(Vector3.UnitZ, -6f))
            .Box(new Vector3(PageWidth * 0.52f, 0.012f, 0f), new Vector3(PageWidth * 1.06f, 0.02f, PageDepth * 1.1f), Color.FromHex("B23A48"), 0.008f, Sculpt.Turn(Vector3.UnitZ, 6f))
            .Rod(new Vector3(0f, 0.01f, -PageDepth * 0.55f), new Vector3(0f, 0.01f, PageDepth * 0.55f), 0.02f, Color.FromHex("8E2A3A"))
            .Build();
        var block = new Sculpt("Page block")
            .Box(new Vector3(-PageWidth * 0.5f, 0.035f, 0f), new Vector3(PageWidth * 0.98f, 0.03f, PageDepth * 0.98f), Cream, 0.006f, Sculpt.Turn(Vector3.UnitZ, -6f))
            .Box(new Vector3(PageWidth * 0.5f, 0.035f, 0f), new Vector3(PageWidth * 0.98f, 0.03f, PageDepth * 0.98f), Cream, 0.006f, Sculpt.Turn(Vector3.UnitZ, 6f))
            .Build();
        var page = MeshBuilder.Quad(PageWidth * 0.94f, PageDepth * 0.94f);
        return MeshBuilder.CombineSubMeshes("Open book",
            new MeshPart(boards, Matrix4x4.Identity),
            new MeshPart(page, flat * Matrix4x4.CreateRotationZ(-6f * MathF.PI / 180f) * Matrix4x4.CreateTranslation(-PageWidth * 0.5f, 0.068f, 0f)),
            new MeshPart(block, Matrix4x4.Identity),
            new MeshPart(page, flat * Matrix4x4.CreateRotationZ(6f * MathF.PI / 180f) * Matrix4x4.CreateTranslation(PageWidth * 0.5f, 0.068f, 0f)));
    });

    /// <summary>A leaf hinged at the spine (the origin), lying over the right page; both faces drawn.</summary>
    public static Mesh Leaf() => KitMeshes.Get("BackCover.Leaf", static () =>
    {
        var quad = MeshBuilder.Quad(PageWidth * 0.94f, PageDepth * 0.94f);
        var up = Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(PageWidth * 0.5f, 0f, 0f);
        var down = Matrix4x4.CreateRotationX(-MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(PageWidth * 0.5f, -0.002f, 0f);
        return MeshBuilder.Combine("Leaf", new MeshPart(quad, up, Cream), new MeshPart(quad, down, Cream));
    });

    // ---- the pages' pictures ------------------------------------------------------------------------

    /// <summary>A page of story text: lines of ink across cream paper.</summary>
    public static Material WrittenPage() => Page("Written page", static (u, v) =>
    {
        float line = (v * 9f) % 1f;
        bool inked = v is > 0.1f and < 0.9f && u is > 0.12f and < 0.88f && line is > 0.42f and < 0.58f
            && MathF.Sin(u * 41f + MathF.Floor(v * 9f) * 2.3f) > -0.6f;
        return inked ? Ink : Cream;
    });

    /// <summary>A picture page: a golden star in a blue night.</summary>
    public static Material StarPage() => Page("Star page", static (u, v) =>
    {
        var p = new Vector2(u - 0.5f, v - 0.5f);
        float angle = MathF.Atan2(p.Y, p.X), radius = p.Length();
        float star = 0.2f + 0.1f * MathF.Cos(angle * 5f);
        if (radius < star) return Color.FromHex("FFC94A");
        return radius < 0.44f ? Color.FromHex("3E4C86") : Cream;
    });

    /// <summary>A picture page: a teal mirror-world moon and a little heart.</summary>
    public static Material MoonPage() => Page("Moon page", static (u, v) =>
    {
        var p = new Vector2(u - 0.45f, v - 0.55f);
        bool moon = p.Length() < 0.25f && (p - new Vector2(0.1f, 0.06f)).Length() > 0.2f;
        var h = new Vector2((u - 0.72f) * 1.2f, v - 0.25f);
        bool heart = MathF.Pow(h.X * h.X + h.Y * h.Y - 0.006f, 3f) - h.X * h.X * h.Y * h.Y * h.Y * 0.5f < 0f;
        return moon ? Color.FromHex("46A8A4") : heart ? Color.FromHex("F26B8A") : Cream;
    });

    private static Material Page(string name, Func<float, float, Color> paint)
    {
        const int size = 64;
        var pixels = new Color32[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                pixels[y * size + x] = Color32.FromColor(paint((x + 0.5f) / size, (y + 0.5f) / size));
        var texture = new Texture(size, size, name);
        texture.SetPixels(pixels);
        texture.Apply();
        return new Material(name) { MainTexture = texture };
    }
}
