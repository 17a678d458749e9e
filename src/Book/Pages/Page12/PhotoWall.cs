// The photo wall of page 12: a raspberry wall with gold stripes and six wooden picture frames with gold corners, each a
// touchable sprite (a photo, or the placeholder with its glow) that opens the camera for its number.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class PhotoWall
{
    /// <summary>The frames' numbers, row by row from the top left: they name the photo files.</summary>
    public static readonly int[] FrameNumbers = [1, 2, 3, 4, 5, 6];

    private const float WallWidth = 1.56f, WallHeight = 1.02f;
    private const float PhotoSide = 0.3f;
    private static readonly float[] RowHeights = [0.74f, 0.32f];
    private static readonly float[] Columns = [-0.5f, 0f, 0.5f];

    private static readonly Color Wall = Color.FromHex("A8345A");
    private static readonly Color WallStripe = Color.FromHex("B94A6E");
    private static readonly Color Trim = Color.FromHex("F2C14E");
    private static readonly Color FrameWood = Color.FromHex("8A4A2A");
    private static readonly Color FrameDeep = Color.FromHex("5A2E1E");

    /// <summary>The wall at <paramref name="position"/>, its frames wired to the photo UI; returns the frames in number order.</summary>
    public static BioPicController[] Build(SceneObject page, Vector3 position, PhotoBoothParts parts)
    {
        var wall = KitObjects.Group(page, "PhotoWall", position);
        KitObjects.Part(wall, "Wall", WallMesh());
        PageStaging.LeanBack(wall, 8f);
        var placeholder = PhotoArt.Placeholder();
        var glow = PhotoArt.Glow();
        var frames = new BioPicController[FrameNumbers.Length];
        for (int i = 0; i < frames.Length; i++)
        {
            var at = new Vector3(Columns[i % Columns.Length], RowHeights[i / Columns.Length], -0.05f);
            frames[i] = Frame(wall, FrameNumbers[i], at, placeholder, glow, parts);
        }
        return frames;
    }

    private static BioPicController Frame(SceneObject wall, int number, Vector3 at, Sprite placeholder, Sprite glowSprite, PhotoBoothParts parts)
    {
        var mount = KitObjects.Group(wall, "Frame " + number, at);
        KitObjects.Part(mount, "Border", FrameMesh());
        // Sprites face -Z, toward the reader; the photo is just in front of the border, its glow between them.
        var photo = new SceneObject("Photo", mount.Transform);
        photo.Transform.LocalPosition = new Vector3(0f, 0f, -0.03f);
        photo.Transform.LocalScale = new Vector3(PhotoSide / (PhotoFiles.Size / BioPicController.PhotoPixelsPerUnit));
        photo.AddComponent<SpriteRenderer>(r => { r.Sprite = placeholder; r.SortingOrder = 1; });
        photo.AddComponent<BoxCollider>().Size = new Vector3(PhotoFiles.Size / BioPicController.PhotoPixelsPerUnit, PhotoFiles.Size / BioPicController.PhotoPixelsPerUnit, 0.6f);
        var glow = new SceneObject("Glow", photo.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 0f, 0.15f);
        glow.AddComponent<SpriteRenderer>(r => r.Sprite = glowSprite);
        glow.AddComponent<AnimationController>(c => c.Definition = GlowPulse.Value);
        return photo.AddComponent<BioPicController>(c =>
        {
            c.imageIndex = number;
            c.defaultSprite = placeholder;
            c.bioPicUI = parts.PhotoUI;
            c.cameraUI = parts.CameraView;
        });
    }

    /// <summary>A glow breathes in and out, so an empty frame keeps asking to be tapped.</summary>
    private static readonly Lazy<AnimatorDefinition> GlowPulse = new(() =>
    {
        var swell = AnimationCurve.Smooth((0f, 1f), (0.8f, 1.07f), (1.6f, 1f));
        var definition = new AnimatorDefinition("Glow pulse");
        definition.AddState("Pulse", new AnimationClip("Pulse", 1.6f, loop: true)
            .Scale("", Axis.X, swell).Scale("", Axis.Y, swell));
        return definition;
    });

    private static Mesh WallMesh() => KitMeshes.Get("PhotoWall.Wall", static () =>
    {
        var sculpt = new Sculpt("PhotoWall");
        sculpt.Box(new Vector3(0f, WallHeight * 0.5f, 0.03f), new Vector3(WallWidth, WallHeight, 0.05f), Wall, 0.02f);
        for (int i = 0; i < 8; i++)
        {
            float x = -WallWidth * 0.5f + (i + 0.5f) * WallWidth / 8f;
            sculpt.Box(new Vector3(x, WallHeight * 0.5f, 0.003f), new Vector3(0.06f, WallHeight - 0.06f, 0.01f), WallStripe, 0f);
        }
        sculpt.Box(new Vector3(0f, WallHeight, 0.02f), new Vector3(WallWidth + 0.05f, 0.05f, 0.09f), Trim, 0.02f);
        sculpt.Box(new Vector3(0f, 0.03f, 0f), new Vector3(WallWidth + 0.03f, 0.06f, 0.08f), Trim, 0.02f);
        return sculpt.Build();
    });

    private static Mesh FrameMesh() => KitMeshes.Get("PhotoWall.Frame", static () =>
    {
        const float border = 0.045f, depth = 0.04f;
        float outer = PhotoSide + 2f * border;
        var sculpt = new Sculpt("PhotoFrame");
        sculpt.Box(new Vector3(0f, (outer - border) * 0.5f, 0f), new Vector3(outer, border, depth), FrameWood, 0.012f);
        sculpt.Box(new Vector3(0f, -(outer - border) * 0.5f, 0f), new Vector3(outer, border, depth), FrameWood, 0.012f);
        sculpt.Box(new Vector3((outer - border) * 0.5f, 0f, 0f), new Vector3(border, outer, depth), FrameWood, 0.012f);
        sculpt.Box(new Vector3(-(outer - border) * 0.5f, 0f, 0f), new Vector3(border, outer, depth), FrameWood, 0.012f);
        sculpt.Box(new Vector3(0f, 0f, 0.012f), new Vector3(outer - border, outer - border, 0.01f), FrameDeep, 0f);
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector3(i % 2 == 0 ? -outer * 0.5f : outer * 0.5f, i < 2 ? -outer * 0.5f : outer * 0.5f, -0.022f);
            sculpt.Ball(corner, 0.024f, Trim);
        }
        return sculpt.Build();
    });
}
