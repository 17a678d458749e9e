// The 3D pass under a real window: what the engine's left-handed camera sees lands on the same side
// of the screen, faces turned away are not drawn, pictures stand upright, lit faces are lit, and a
// mesh changed in place is drawn as it now is.
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Desktop.Tests;

/// <summary>
/// Each test builds its scene in a fresh OffscreenFrame, draws it, and reads single pixels. Points
/// in the 3D scene are found through the camera's own WorldToScreenPoint, while UI points are given
/// in pixels from the bottom left. The background is black, so black at a probe means nothing was
/// drawn there.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WorldRenderingWindowTests : IDisposable
{
    private readonly OffscreenFrame frame = new();

    public void Dispose() => frame.Dispose();

    /// <summary>
    /// The cubes are one unit wide and centred at z = 6, so the faces towards the camera lie at z =
    /// 5.5, and the probes aim at the centres of those faces.
    /// </summary>
    [Fact]
    public void ObjectsRightOfAndAboveTheCameraAreDrawnRightAndUpLitFromTheFront()
    {
        var camera = frame.AddCamera();
        frame.AddLightFromBehindTheCamera();
        var cube = MeshBuilder.Box(Vector3.One);
        frame.AddMesh("Right", cube, new Material { Color = new Color(1f, 0f, 0f) }, new Vector3(1.5f, 0f, 6f));
        frame.AddMesh("Up", cube, new Material { Color = new Color(0f, 0f, 1f) }, new Vector3(0f, 1.8f, 6f));
        var pixels = frame.Draw();

        var right = camera.WorldToScreenPoint(new Vector3(1.5f, 0f, 5.5f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 1.8f, 5.5f));
        // The probes come from the camera's projection, so this pins the projection first. Without
        // it, a camera and a renderer that were both mirrored would agree with each other and
        // pass.
        Assert.True(right.X > OffscreenFrame.Width / 2f && up.Y > OffscreenFrame.Height / 2f);
        AssertNear(new Color32(255, 0, 0), pixels.At(right), 40);
        AssertNear(new Color32(0, 0, 255), pixels.At(up), 40);
        // The mirrored spots must stay black, which rules out a picture flipped left to right or
        // upside down.
        AssertNear(Color32.Black, pixels.At(OffscreenFrame.Width - right.X, right.Y), 10);
        AssertNear(Color32.Black, pixels.At(up.X, OffscreenFrame.Height - up.Y), 10);
    }

    /// <summary>
    /// Two equal quads stand at x = -1 and x = 1. The unturned one shows that a quad faces the
    /// camera as built, so the black at the other is due to its half turn about the vertical axis
    /// and not to a wrong material or position.
    /// </summary>
    [Fact]
    public void AFaceTurnedAwayFromTheCameraIsNotDrawn()
    {
        var camera = frame.AddCamera();
        var unlit = new Material { Unlit = true, Color = Color.White };
        frame.AddMesh("Facing", MeshBuilder.Quad(1f, 1f), unlit, new Vector3(-1f, 0f, 5f));
        var away = frame.AddMesh("Away", MeshBuilder.Quad(1f, 1f), unlit, new Vector3(1f, 0f, 5f));
        away.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var pixels = frame.Draw();

        AssertNear(Color32.White, pixels.At(camera.WorldToScreenPoint(new Vector3(-1f, 0f, 5f))), 10);
        AssertNear(Color32.Black, pixels.At(camera.WorldToScreenPoint(new Vector3(1f, 0f, 5f))), 10);
    }

    [Fact]
    public void ATextureWhoseBottomRowIsRedIsDrawnRedAtTheBottomOnAMeshAndInTheUI()
    {
        var camera = frame.AddCamera();
        var picture = new Texture(2, 2) { FilterMode = FilterMode.Point };
        // Pixels are listed from the bottom row up: two red ones, then two blue. Point filtering
        // keeps the rows from blending at the probes.
        picture.SetPixels([new Color32(255, 0, 0), new Color32(255, 0, 0), new Color32(0, 0, 255), new Color32(0, 0, 255)]);
        picture.Apply();
        frame.AddMesh("Picture", MeshBuilder.Quad(1f, 1f), new Material { Unlit = true, MainTexture = picture }, new Vector3(0f, 1f, 4f));

        var canvas = frame.Create("Canvas").AddComponent<Canvas>();
        var image = new SceneObject("Image", canvas.Transform);
        image.AddComponent<UIRect>(r =>
        {
            // Anchors and pivot at zero put the image in the bottom left corner, covering pixels 0
            // to 40 both ways. Its halves meet at y = 20, so the probes at y = 10 and y = 30 sit
            // in the middle of each.
            r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
            r.SizeDelta = new Vector2(40f, 40f);
        });
        image.AddComponent<UIImage>(i => i.Sprite = Sprite.Create(picture));
        var pixels = frame.Draw();

        // The quad is one unit high around y = 1 and spans 0.5 to 1.5, so 1.25 and 0.75 are the
        // middles of its upper and lower halves.
        AssertNear(new Color32(0, 0, 255), pixels.At(camera.WorldToScreenPoint(new Vector3(0f, 1.25f, 4f))), 10);
        AssertNear(new Color32(255, 0, 0), pixels.At(camera.WorldToScreenPoint(new Vector3(0f, 0.75f, 4f))), 10);
        AssertNear(new Color32(0, 0, 255), pixels.At(20f, 30f), 10);
        AssertNear(new Color32(255, 0, 0), pixels.At(20f, 10f), 10);
    }

    /// <summary>
    /// The mesh is drawn once between the two moves. The second picture is therefore right only if
    /// the renderer notices that positions it has already drawn were changed in the same mesh.
    /// </summary>
    [Fact]
    public void AMeshWhoseVerticesMovedIsDrawnWhereTheyAreNow()
    {
        var camera = frame.AddCamera();
        var mesh = MeshBuilder.Quad(1f, 1f);
        frame.AddMesh("Moving", mesh, new Material { Unlit = true }, new Vector3(0f, 0f, 5f));
        var left = camera.WorldToScreenPoint(new Vector3(-1f, 0f, 5f));
        var right = camera.WorldToScreenPoint(new Vector3(1f, 0f, 5f));

        var moved = new Vector3[mesh.VertexCount];
        for (int i = 0; i < moved.Length; i++)
            moved[i] = mesh.Positions[i] + new Vector3(-1f, 0f, 0f);
        mesh.SetPositions(moved);
        var before = frame.Draw();
        // The array still holds the first move, so the offsets add up: -1 + 2 = 1. The quad goes
        // from being centred on the left probe to being centred on the right one.
        for (int i = 0; i < moved.Length; i++)
            moved[i] += new Vector3(2f, 0f, 0f);
        mesh.SetPositions(moved);
        var after = frame.Draw();

        AssertNear(Color32.White, before.At(left), 10);
        AssertNear(Color32.Black, before.At(right), 10);
        AssertNear(Color32.Black, after.At(left), 10);
        AssertNear(Color32.White, after.At(right), 10);
    }

    [Fact]
    public void AnImageShowsItsMaterialsTextureTintedTurnedByTheAngleAndMirroredByANegativeScale()
    {
        frame.AddCamera();
        // Red on the left column, blue on the right; the material tints it half as bright.
        var picture = new Texture(2, 1) { FilterMode = FilterMode.Point };
        picture.SetPixels([new Color32(255, 0, 0), new Color32(0, 0, 255)]);
        picture.Apply();
        var canvas = frame.Create("Canvas").AddComponent<Canvas>();
        // Halving 255 gives 127.5, which is why 128 is expected below, with a tolerance of 12.
        var material = new Material { Unlit = true, MainTexture = picture, Color = new Engine.Color(0.5f, 0.5f, 0.5f) };
        // Makes a 40-pixel square centred at (x, 150) with no sprite, so its picture can come only
        // from the material. Centres at 30, 100 and 170 leave 30 pixels between neighbours.
        UIImage Image(string name, float x)
        {
            var o = new SceneObject(name, canvas.Transform);
            o.AddComponent<UIRect>(r =>
            {
                r.AnchorMin = r.AnchorMax = Vector2.Zero;
                r.AnchoredPosition = new Vector2(x, 150f);
                r.SizeDelta = new Vector2(40f, 40f);
            });
            return o.AddComponent<UIImage>(i => i.Material = material);
        }
        Image("Plain", 30f);
        Image("Mirrored", 100f).Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var turned = Image("Turned", 170f);
        // The angle goes on a copy, because the other two images share the first material and
        // would turn with it.
        turned.Material = new Material(material);
        turned.Material.SetFloat(Material.AngleProperty, MathF.PI);

        var pixels = frame.Draw();

        // A half turn swaps left and right just as the mirror does; the texture has a single row,
        // so nothing shows of its upside-down turn. Probes 10 pixels either side of the centre hit
        // the middle of each colour.
        foreach (var (x, leftIsRed) in new[] { (30f, true), (100f, false), (170f, false) })
        {
            AssertNear(leftIsRed ? new Color32(128, 0, 0) : new Color32(0, 0, 128), pixels.At(x - 10f, 150f), 12);
            AssertNear(leftIsRed ? new Color32(0, 0, 128) : new Color32(128, 0, 0), pixels.At(x + 10f, 150f), 12);
        }
    }

    /// <summary>
    /// The image is 100 pixels square around the centre of the picture. One probe lies 25 pixels
    /// out on each diagonal, so each quarter is tested once and only the upper right may be white.
    /// </summary>
    [Fact]
    public void AQuarterRadialFillCoversTheQuarterFromTwelveToThreeOClock()
    {
        frame.AddCamera();
        var canvas = frame.Create("Canvas").AddComponent<Canvas>();
        var ring = new SceneObject("Ring", canvas.Transform);
        ring.AddComponent<UIRect>(r => r.SizeDelta = new Vector2(100f, 100f));
        ring.AddComponent<UIImage>(i =>
        {
            i.FillMethod = UIFillMethod.Radial;
            i.FillAmount = 0.25f;
        });
        var pixels = frame.Draw();

        var center = new Vector2(OffscreenFrame.Width / 2f, OffscreenFrame.Height / 2f);
        AssertNear(Color32.White, pixels.At(center.X + 25f, center.Y + 25f), 10);
        AssertNear(Color32.Black, pixels.At(center.X - 25f, center.Y + 25f), 10);
        AssertNear(Color32.Black, pixels.At(center.X + 25f, center.Y - 25f), 10);
        AssertNear(Color32.Black, pixels.At(center.X - 25f, center.Y - 25f), 10);
    }

    /// <summary>
    /// A fill amount of 1 covers the whole image, so any black inside the pie comes from the
    /// sprite's see-through row and not from the fill.
    /// </summary>
    [Fact]
    public void ARadialFillOfASpriteShowsTheSpriteAndTheImageDrawnAfterItKeepsItsOwn()
    {
        frame.AddCamera();
        // White on the top row, see-through on the bottom row: a drawing without the texture would be white all over.
        var halfWhite = new Texture(2, 2) { FilterMode = FilterMode.Point };
        halfWhite.SetPixels([new Color32(0, 0, 0, 0), new Color32(0, 0, 0, 0), Color32.White, Color32.White]);
        halfWhite.Apply();
        var canvas = frame.Create("Canvas").AddComponent<Canvas>();
        var pie = new SceneObject("Pie", canvas.Transform);
        pie.AddComponent<UIRect>(r => { r.SizeDelta = new Vector2(60f, 60f); r.AnchoredPosition = new Vector2(-40f, 0f); });
        pie.AddComponent<UIImage>(i =>
        {
            i.Sprite = Sprite.Create(halfWhite);
            i.FillMethod = UIFillMethod.Radial;
            i.FillAmount = 1f;
        });
        // Created after the pie under the same canvas. Its probes show that drawing a radial fill
        // does not spoil the texture of the ordinary image that follows.
        var after = new SceneObject("After", canvas.Transform);
        after.AddComponent<UIRect>(r => { r.SizeDelta = new Vector2(60f, 60f); r.AnchoredPosition = new Vector2(40f, 0f); });
        after.AddComponent<UIImage>(i => i.Sprite = Sprite.Create(halfWhite));
        var pixels = frame.Draw();

        // The images are 60 pixels high, so 15 above and below the middle is the centre of each
        // texture row.
        float middle = OffscreenFrame.Height / 2f, centre = OffscreenFrame.Width / 2f;
        AssertNear(Color32.White, pixels.At(centre - 40f, middle + 15f), 10);
        AssertNear(Color32.Black, pixels.At(centre - 40f, middle - 15f), 10);
        AssertNear(Color32.White, pixels.At(centre + 40f, middle + 15f), 10);
        AssertNear(Color32.Black, pixels.At(centre + 40f, middle - 15f), 10);
    }

    [Fact]
    public void EachMaterialSlotDrawsItsOwnSubMesh()
    {
        var camera = frame.AddCamera();
        // The quads span -1.1 to -0.1 and 0.1 to 1.1, so they do not overlap and each probe sees
        // one sub-mesh.
        var halves = MeshBuilder.CombineSubMeshes("Halves",
            MeshPart.At(MeshBuilder.Quad(1f, 1f), new Vector3(-0.6f, 0f, 0f)),
            MeshPart.At(MeshBuilder.Quad(1f, 1f), new Vector3(0.6f, 0f, 0f)));
        var renderer = frame.AddMesh("Halves", halves, new Material(), new Vector3(0f, 0f, 5f));
        // Replaces the single material given above. Slots follow the order in which the parts were
        // combined: red for the left quad, green for the right.
        renderer.SharedMaterials = [new Material { Unlit = true, Color = new Color(1f, 0f, 0f) }, new Material { Unlit = true, Color = new Color(0f, 1f, 0f) }];
        var pixels = frame.Draw();

        AssertNear(new Color32(255, 0, 0), pixels.At(camera.WorldToScreenPoint(new Vector3(-0.6f, 0f, 5f))), 10);
        AssertNear(new Color32(0, 255, 0), pixels.At(camera.WorldToScreenPoint(new Vector3(0.6f, 0f, 5f))), 10);
    }

    /// <summary>
    /// Compares each colour channel on its own against the tolerance and ignores alpha.
    /// </summary>
    private static void AssertNear(Color32 expected, Color32 actual, int tolerance)
    {
        bool near = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(near, $"expected about {expected}, got {actual}");
    }
}
