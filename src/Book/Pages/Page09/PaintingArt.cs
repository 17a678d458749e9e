// The pictures and meshes of page 9's toys: a paint splat for each colour (its drips trail towards the top
// of the picture, so a splat turned along a stroke drips back where the finger came from), the painting
// mat, and the washing line with its posts and the little pictures pegged on it.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class PaintingArt
{
    private const int SplatPixels = 128;

    /// <summary>How wide a splat lies on the mat, in world units.</summary>
    public const float SplatSize = 0.16f;

    public static readonly Vector2 MatSize = new(0.92f, 0.62f);
    public const float MatHeight = 0.014f;

    public const float LineHeight = 0.46f;
    public const float LineHalfLength = 0.62f;

    /// <summary>A round splat of <paramref name="paint"/> with a few drops behind it (a new picture each call: keep it).</summary>
    public static Sprite Splat(Color paint)
    {
        var texture = new Texture(SplatPixels, SplatPixels, "paint/splat") { FilterMode = FilterMode.Bilinear, WrapMode = WrapMode.Clamp };
        var s = new Sketch(texture);
        var light = Color.Lerp(paint, Color.White, 0.35f);
        s.Ellipse(new Vector2(256f, 220f), new Vector2(150f, 132f), paint);
        s.Circle(new Vector2(130f, 300f), 62f, paint);
        s.Circle(new Vector2(380f, 290f), 56f, paint);
        s.Circle(new Vector2(300f, 110f), 58f, paint);
        s.Circle(new Vector2(256f, 400f), 42f, paint);
        s.Circle(new Vector2(200f, 465f), 26f, paint);
        s.Circle(new Vector2(330f, 470f), 20f, paint);
        s.Ellipse(new Vector2(215f, 260f), new Vector2(48f, 30f), light, -0.5f);
        s.FinishPlain();
        return Sprite.Create(texture, pixelsPerUnit: SplatPixels / SplatSize, name: "paint/splat");
    }

    public static Mesh Mat() => KitMeshes.Get("Painting.Mat", static () => new Sculpt("PaintingMat")
        .Box(new Vector3(0f, MatHeight / 2f, 0f), new Vector3(MatSize.X + 0.06f, MatHeight, MatSize.Y + 0.06f), Color.FromHex("6FB0E8"), 0.006f)
        .Box(new Vector3(0f, MatHeight + 0.001f, 0f), new Vector3(MatSize.X, 0.002f, MatSize.Y), Color.FromHex("FFFDF6"), 0f)
        .Build());

    public static Mesh Posts() => KitMeshes.Get("Painting.Posts", static () =>
    {
        var sculpt = new Sculpt("LinePosts");
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (LineHalfLength + 0.02f);
            sculpt.Lathe(new Vector3(x, 0f, 0f), [new(0f, 0f), new(0.05f, 0f), new(0.045f, 0.025f), new(0f, 0.025f)], Palette.Props.DarkWood, 12)
                .Rod(new Vector3(x, 0f, 0f), new Vector3(x, LineHeight + 0.04f, 0f), 0.014f, Palette.Props.Wood, 8)
                .Ball(new Vector3(x, LineHeight + 0.05f, 0f), 0.022f, Color.FromHex("FF5C8A"));
        }
        return sculpt.Build();
    });

    public static Mesh Line() => KitMeshes.Get("Painting.Line", static () => new Sculpt("Line")
        .Rod(new Vector3(-LineHalfLength, 0f, 0f), new Vector3(LineHalfLength, 0f, 0f), 0.005f, Color.FromHex("FFF6E8"), 6)
        .Build());

    /// <summary>A little painting hanging from its peg at the origin: a paper sheet with blobs of two colours.</summary>
    public static Mesh HangingPicture(Color first, Color second) => KitMeshes.Get($"Painting.Hung.{first.ToBytes()}.{second.ToBytes()}", () => new Sculpt("HungPicture")
        .Box(new Vector3(0f, 0.008f, 0f), new Vector3(0.018f, 0.03f, 0.012f), Color.FromHex("C98A4E"), 0.004f)
        .Box(new Vector3(0f, -0.085f, 0f), new Vector3(0.16f, 0.16f, 0.004f), Color.FromHex("FFFDF6"), 0.002f)
        .Blob(new Vector3(-0.03f, -0.06f, -0.004f), new Vector3(0.045f, 0.035f, 0.002f), first)
        .Blob(new Vector3(0.035f, -0.11f, -0.004f), new Vector3(0.04f, 0.04f, 0.002f), second)
        .Blob(new Vector3(0.02f, -0.04f, -0.004f), new Vector3(0.018f, 0.018f, 0.002f), second)
        .Build());
}
