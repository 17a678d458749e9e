// Indoor props: table, chair, bookshelf, easel with its canvas, picture frame and cork board. The last
// three carry a named surface with whole-face texture coordinates for pictures, paint and stickers.

using System.Numerics;
using Tindlewick.Engine;
using PropColors = Tindlewick.Book.Palette.Props;

namespace Tindlewick.Book;

public static partial class Props
{
    /// <summary>Where things stand on a <see cref="Table"/>, above its base.</summary>
    public const float TableHeight = 0.3f;

    /// <summary>A round café table about 0.3 high and 0.48 across; its top is at <see cref="TableHeight"/>.</summary>
    public static SceneObject Table(SceneObject parent, Vector3 position, bool tappable = false)
    {
        var mesh = KitMeshes.Get("Table", static () => new Sculpt("Table")
            .Lathe(Vector3.Zero, [new(0f, 0f), new(0.12f, 0f), new(0.12f, 0.015f), new(0.04f, 0.03f), new(0f, 0.03f)], PropColors.Wood)
            .Rod(new Vector3(0f, 0.02f, 0f), new Vector3(0f, 0.28f, 0f), 0.028f, PropColors.Wood, 10)
            .Lathe(new Vector3(0f, 0.27f, 0f), [new(0f, 0f), new(0.22f, 0f), new(0.24f, 0.015f), new(0.235f, 0.03f), new(0f, 0.03f)], PropColors.LightWood, 24)
            .Build());
        return Finish(Begin(parent, "Table", position, 0f, mesh).Root, tappable);
    }

    /// <summary>A wooden chair with a cushion, about 0.42 tall, its seat at 0.2; its back is towards its -Z.</summary>
    public static SceneObject Chair(SceneObject parent, Vector3 position, float facing = FrontFacing, bool tappable = false)
    {
        var mesh = KitMeshes.Get("Chair", static () =>
        {
            var sculpt = new Sculpt("Chair")
                .Box(new Vector3(0f, 0.185f, 0f), new Vector3(0.22f, 0.03f, 0.22f), PropColors.Wood, 0.01f)
                .Blob(new Vector3(0f, 0.205f, 0.01f), new Vector3(0.095f, 0.018f, 0.095f), PropColors.Roof)
                .Box(new Vector3(0f, 0.34f, -0.1f), new Vector3(0.22f, 0.16f, 0.025f), PropColors.Wood, 0.03f);
            for (int x = -1; x <= 1; x += 2)
            {
                for (int z = -1; z <= 1; z += 2)
                    sculpt.Rod(new Vector3(x * 0.09f, 0f, z * 0.09f), new Vector3(x * 0.09f, 0.18f, z * 0.09f), 0.014f, PropColors.DarkWood, 8);
                sculpt.Rod(new Vector3(x * 0.09f, 0.18f, -0.1f), new Vector3(x * 0.09f, 0.3f, -0.1f), 0.014f, PropColors.DarkWood, 8);
            }
            return sculpt.Build();
        });
        return Finish(Begin(parent, "Chair", position, facing, mesh).Root, tappable);
    }

    /// <summary>A bookshelf about 0.6 wide and 0.9 tall with three rows of bright books, open towards its +Z.</summary>
    public static SceneObject Bookshelf(SceneObject parent, Vector3 position, float facing = FrontFacing, bool tappable = false)
    {
        var mesh = KitMeshes.Get("Bookshelf", static () =>
        {
            var wood = PropColors.Wood;
            var sculpt = new Sculpt("Bookshelf")
                .Box(new Vector3(0f, 0.45f, -0.095f), new Vector3(0.58f, 0.9f, 0.02f), PropColors.DarkWood, 0.005f)
                .Box(new Vector3(-0.29f, 0.45f, 0f), new Vector3(0.035f, 0.9f, 0.22f), wood, 0.01f)
                .Box(new Vector3(0.29f, 0.45f, 0f), new Vector3(0.035f, 0.9f, 0.22f), wood, 0.01f)
                .Box(new Vector3(0f, 0.895f, 0.005f), new Vector3(0.64f, 0.035f, 0.24f), wood, 0.012f);
            ReadOnlySpan<float> shelves = [0.02f, 0.3f, 0.59f];
            ReadOnlySpan<Color> colors = [PropColors.Book1, PropColors.Book2, PropColors.Book3, PropColors.Book4, PropColors.Book5];
            int n = 0;
            foreach (float y in shelves)
            {
                sculpt.Box(new Vector3(0f, y, 0f), new Vector3(0.56f, 0.03f, 0.21f), wood, 0.008f);
                float x = -0.26f;
                while (true)
                {
                    // A fixed scatter of widths and heights, the same every time: tidy enough to read as a row.
                    float width = 0.035f + 0.015f * ((n * 7) % 3);
                    float height = 0.18f + 0.02f * ((n * 5) % 4);
                    if (x + width > 0.26f) break;
                    bool leaning = n % 9 == 4;
                    var tilt = leaning ? Sculpt.Turn(Vector3.UnitZ, -12f) : Quaternion.Identity;
                    var center = new Vector3(x + width * 0.5f + (leaning ? 0.015f : 0f), y + 0.015f + height * 0.5f, 0.005f);
                    sculpt.Box(center, new Vector3(width - 0.004f, height, 0.16f), colors[n % colors.Length], 0.006f, tilt)
                        .Box(center + new Vector3(0f, height * 0.25f, 0.08f), new Vector3(width - 0.006f, 0.012f, 0.004f), Palette.Gold, 0f, tilt);
                    x += width + (leaning ? 0.03f : 0f);
                    n++;
                }
            }
            return sculpt.Build();
        });
        return Finish(Begin(parent, "Bookshelf", position, facing, mesh).Root, tappable);
    }

    /// <summary>
    /// A painter's easel about 0.75 tall holding a blank canvas, "Model/Canvas" (0.46 x 0.36, its texture
    /// upright on its front). With <paramref name="tappable"/> the collider is on the canvas.
    /// </summary>
    public static SceneObject Easel(SceneObject parent, Vector3 position, float facing = FrontFacing, bool tappable = false)
    {
        var mesh = KitMeshes.Get("Easel", static () => new Sculpt("Easel")
            .Rod(new Vector3(-0.2f, 0f, 0.06f), new Vector3(-0.07f, 0.74f, -0.01f), 0.014f, PropColors.Wood, 8)
            .Rod(new Vector3(0.2f, 0f, 0.06f), new Vector3(0.07f, 0.74f, -0.01f), 0.014f, PropColors.Wood, 8)
            .Rod(new Vector3(0f, 0f, -0.24f), new Vector3(0f, 0.7f, -0.03f), 0.014f, PropColors.Wood, 8)
            .Box(new Vector3(0f, 0.235f, 0.05f), new Vector3(0.52f, 0.025f, 0.07f), PropColors.DarkWood, 0.008f)
            .Build());
        var (root, model) = Begin(parent, "Easel", position, facing, mesh);
        var canvas = Surface(model, "Canvas", new Vector3(0f, 0.43f, 0.035f), new Vector3(0.46f, 0.36f, 0.02f), PropColors.Canvas, tappable);
        canvas.Transform.LocalRotation = EulerAngles.ToQuaternion(-8f, 0f, 0f);
        return root;
    }

    /// <summary>
    /// An upright picture frame with a wooden border standing on its lower edge; its picture, "Model/Picture",
    /// is <paramref name="size"/> (0.36 x 0.28 unless given), its texture upright on its front. With
    /// <paramref name="tappable"/> the collider is on the picture.
    /// </summary>
    public static SceneObject PictureFrame(SceneObject parent, Vector3 position, Vector2? size = null, float facing = FrontFacing, bool tappable = false)
    {
        var picture = size ?? new Vector2(0.36f, 0.28f);
        float border = 0.035f;
        var center = new Vector3(0f, picture.Y * 0.5f + border, 0f);
        var mesh = KitMeshes.Get($"Frame.{picture}", () =>
        {
            var wood = PropColors.Wood;
            float w = picture.X + 2f * border, h = picture.Y + 2f * border;
            return new Sculpt("Frame")
                .Box(center + new Vector3(0f, (h - border) * 0.5f, 0f), new Vector3(w, border, 0.04f), wood, 0.01f)
                .Box(center - new Vector3(0f, (h - border) * 0.5f, 0f), new Vector3(w, border, 0.04f), wood, 0.01f)
                .Box(center + new Vector3((w - border) * 0.5f, 0f, 0f), new Vector3(border, h, 0.04f), wood, 0.01f)
                .Box(center - new Vector3((w - border) * 0.5f, 0f, 0f), new Vector3(border, h, 0.04f), wood, 0.01f)
                .Box(center - new Vector3(0f, 0f, 0.012f), new Vector3(w - border, h - border, 0.01f), PropColors.DarkWood, 0f)
                .Build();
        });
        var (root, model) = Begin(parent, "PictureFrame", position, facing, mesh);
        Surface(model, "Picture", center, new Vector3(picture.X, picture.Y, 0.01f), Color.White, tappable);
        return root;
    }

    /// <summary>
    /// A cork board on two legs, about 0.6 wide and 0.72 tall; its cork, "Model/Board" (0.56 x 0.4), takes
    /// stickers. With <paramref name="tappable"/> the collider is on the cork.
    /// </summary>
    public static SceneObject CorkBoard(SceneObject parent, Vector3 position, float facing = FrontFacing, bool tappable = false)
    {
        var mesh = KitMeshes.Get("CorkBoard", static () =>
        {
            var wood = PropColors.Board;
            var center = new Vector3(0f, 0.5f, 0f);
            var sculpt = new Sculpt("CorkBoard")
                .Box(center + new Vector3(0f, 0.215f, 0f), new Vector3(0.62f, 0.035f, 0.045f), wood, 0.012f)
                .Box(center - new Vector3(0f, 0.215f, 0f), new Vector3(0.62f, 0.035f, 0.045f), wood, 0.012f)
                .Box(center + new Vector3(0.295f, 0f, 0f), new Vector3(0.035f, 0.46f, 0.045f), wood, 0.012f)
                .Box(center - new Vector3(0.295f, 0f, 0f), new Vector3(0.035f, 0.46f, 0.045f), wood, 0.012f)
                .Box(center - new Vector3(0f, 0f, 0.018f), new Vector3(0.58f, 0.42f, 0.01f), PropColors.DarkWood, 0f);
            ReadOnlySpan<Vector3> pins = [new(-0.25f, 0.69f, 0.02f), new(0.25f, 0.69f, 0.02f), new(-0.25f, 0.31f, 0.02f), new(0.25f, 0.31f, 0.02f)];
            ReadOnlySpan<Color> pinColors = [PropColors.Roof, PropColors.Book3, PropColors.Book4, PropColors.Book5];
            for (int i = 0; i < pins.Length; i++) sculpt.Ball(pins[i], 0.014f, pinColors[i]);
            for (int side = -1; side <= 1; side += 2)
            {
                sculpt.Rod(new Vector3(side * 0.24f, 0f, -0.02f), new Vector3(side * 0.24f, 0.3f, -0.02f), 0.016f, PropColors.DarkWood, 8)
                    .Blob(new Vector3(side * 0.24f, 0.012f, -0.02f), new Vector3(0.025f, 0.014f, 0.08f), PropColors.DarkWood);
            }
            return sculpt.Build();
        });
        var (root, model) = Begin(parent, "CorkBoard", position, facing, mesh);
        Surface(model, "Board", new Vector3(0f, 0.5f, 0f), new Vector3(0.56f, 0.4f, 0.02f), PropColors.Cork, tappable);
        return root;
    }
}
