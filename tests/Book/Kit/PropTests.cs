/*
 * Checks the props, the ground and the page lighting in a fresh test world per case. The table All
 * drives the prop tests: Names feeds its names to xUnit as test cases, and Find turns each name
 * back into its builder and height range. Size is read from the drawn bounds, while tapping is
 * tested by stepping once and casting a ray. The remaining tests compare theme colours, shared
 * materials and the switching of lights as the page is turned on and off.
 */
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Book.Tests.Kit;

public sealed class PropTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly SceneObject page;

    public PropTests()
    {
        page = t.Create("page");
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Gives the builders one common shape. Their optional parameters differ, so each table row
    /// wraps its builder in a lambda that fixes the extras, such as the lamp's light or the
    /// potion's shape.
    /// </summary>
    public delegate SceneObject PropBuilder(SceneObject parent, Vector3 position, bool tappable);

    // Each prop with the range its height (top above the root) must fall in.
    private static readonly (string Name, PropBuilder Build, float MinHeight, float MaxHeight)[] All =
    [
        ("House", (p, at, tap) => Props.House(p, at, tappable: tap), 0.6f, 0.8f),
        ("Tree", (p, at, tap) => Props.Tree(p, at, tappable: tap), 0.7f, 1f),
        ("Lamp", (p, at, tap) => Props.Lamp(p, at, light: true, tappable: tap), 0.7f, 0.95f),
        ("Well", (p, at, tap) => Props.Well(p, at, tappable: tap), 0.6f, 0.8f),
        ("Flower", (p, at, tap) => Props.Flower(p, at, tappable: tap), 0.15f, 0.25f),
        ("LilyPad", (p, at, tap) => Props.LilyPad(p, at, blossom: true, tappable: tap), 0.01f, 0.1f),
        ("Cloud", (p, at, tap) => Props.Cloud(p, at, tappable: tap), 0.1f, 0.25f),
        ("Moon", (p, at, tap) => Props.Moon(p, at, tappable: tap), 0.1f, 0.2f),
        ("Star", (p, at, tap) => Props.Star(p, at, tappable: tap), 0.03f, 0.07f),
        ("Skateboard", (p, at, tap) => Props.Skateboard(p, at, tappable: tap), 0.06f, 0.12f),
        ("Ramp", (p, at, tap) => Props.Ramp(p, at, tappable: tap), 0.2f, 0.26f),
        ("Table", (p, at, tap) => Props.Table(p, at, tappable: tap), 0.28f, 0.32f),
        ("Chair", (p, at, tap) => Props.Chair(p, at, tappable: tap), 0.38f, 0.45f),
        ("Bookshelf", (p, at, tap) => Props.Bookshelf(p, at, tappable: tap), 0.85f, 0.95f),
        ("Easel", (p, at, tap) => Props.Easel(p, at, tappable: tap), 0.65f, 0.8f),
        ("PictureFrame", (p, at, tap) => Props.PictureFrame(p, at, tappable: tap), 0.3f, 0.4f),
        ("CorkBoard", (p, at, tap) => Props.CorkBoard(p, at, tappable: tap), 0.7f, 0.75f),
        ("Mirror", (p, at, tap) => Props.Mirror(p, at, tappable: tap), 0.75f, 0.9f),
        ("Cauldron", (p, at, tap) => Props.Cauldron(p, at, tappable: tap), 0.28f, 0.34f),
        ("Potion", (p, at, tap) => Props.Potion(p, at, tappable: tap), 0.2f, 0.26f),
        ("TallPotion", (p, at, tap) => Props.Potion(p, at, shape: PotionShape.Tall, tappable: tap), 0.24f, 0.28f),
        ("Vial", (p, at, tap) => Props.Potion(p, at, shape: PotionShape.Vial, tappable: tap), 0.15f, 0.19f),
    ];

    /// <summary>
    /// The cases carry just the name, which keeps them readable in the test list; the delegate is
    /// looked up again inside the test.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        foreach (var prop in All) names.Add(prop.Name);
        return names;
    }

    /// <summary>
    /// An unknown name gives a default tuple whose Build is null, so names written by hand in a
    /// test row must match the table exactly.
    /// </summary>
    private static (string Name, PropBuilder Build, float MinHeight, float MaxHeight) Find(string name) =>
        Array.Find(All, p => p.Name == name);

    [Theory]
    [MemberData(nameof(Names))]
    public void APropStandsAtItsPlaceWithADrawnModelOfItsSize(string name)
    {
        var (_, build, minHeight, maxHeight) = Find(name);

        var prop = build(page, new Vector3(0.3f, 0.05f, -0.2f), false);

        Assert.Same(page.Transform, prop.Transform.Parent);
        Assert.Equal(new Vector3(0.3f, 0.05f, -0.2f), prop.Transform.LocalPosition);
        var model = prop.Transform.Find(Motions.ModelPath);
        Assert.NotNull(model);
        Assert.True(model.SceneObject.GetComponent<MeshRenderer>()?.Mesh is { VertexCount: > 0 }, $"{name} draws nothing");
        // The drawn bounds are in the prop's own space and leave out its own scale, so that is
        // applied here; without it a prop scaled as a whole would be measured at the wrong size.
        var bounds = KitObjects.DrawnBounds(prop).Transformed(Matrix4x4.CreateScale(prop.Transform.LocalScale));
        Assert.InRange(bounds.Max.Y, minHeight, maxHeight);
        // The lower limits catch a model that has collapsed; depth may be far smaller than width
        // because flat pieces such as a picture are thin.
        Assert.InRange(bounds.Size.X, 0.05f, 0.8f);
        Assert.InRange(bounds.Size.Z, 0.01f, 0.8f);
        // Built with tappable false, so no collider may exist anywhere below the prop.
        Assert.Null(prop.GetComponentInChildren<Collider>());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void ATappablePropIsHitFromAbove(string name)
    {
        var prop = Find(name).Build(page, new Vector3(0.3f, 0f, 0f), true);
        t.Step();

        var bounds = KitObjects.DrawnBounds(prop);
        // The centre is turned from the prop's space into world space before the ray's start is
        // raised three units above it.
        var above = prop.Transform.TransformPoint(bounds.Center) + new Vector3(0f, 3f, 0f);
        // Texture-bearing props answer on their surface, which stands upright: aim at it from the front.
        var surface = prop.GetComponentInChildren<Collider>()!.SceneObject;
        // A collider on the prop itself is hit from above. One on a child is a painted surface, so
        // the ray starts three units out along its forward direction and comes straight back.
        var ray = surface == prop
            ? new Ray(above, -Vector3.UnitY)
            : new Ray(surface.Transform.Position + 3f * surface.Transform.Forward, -surface.Transform.Forward);

        Assert.True(t.World.Physics.Raycast(ray, out var hit, 10f), $"{name} was not hit");
        // The collider may sit on the prop or on any object below it; both count as a hit on that
        // prop.
        Assert.True(hit.Transform.IsChildOf(prop.Transform) || hit.Transform == prop.Transform);
    }

    [Theory]
    [InlineData("Easel", "Model/Canvas")]
    [InlineData("CorkBoard", "Model/Board")]
    [InlineData("PictureFrame", "Model/Picture")]
    public void APaintedSurfaceMapsItsWholeFrontOntoTheTexture(string name, string path)
    {
        var prop = Find(name).Build(page, Vector3.Zero, true);
        var surface = prop.Transform.Find(path)!;
        t.Step();

        // The surface's front is its +Z; from there the reader's right is the surface's -X.
        var size = surface.SceneObject.GetComponent<BoxCollider>()!.Size;
        // Picks a point 5 percent in from the reader's bottom left corner: 0.5 - 0.45 = 0.05 of
        // the width and height. The x is positive because the reader's left is the surface's +X.
        // The texture coordinates should then be about 0.05 each, well inside the 0 to 0.1 allowed
        // below; a mirrored or flipped texture would give about 0.95.
        var bottomLeft = surface.TransformPoint(new Vector3(size.X * 0.45f, -size.Y * 0.45f, 0f));
        var front = surface.Forward;
        // Starts two units in front and travels against the surface's forward direction, as a
        // reader's tap would.
        Assert.True(t.World.Physics.Raycast(new Ray(bottomLeft + front * 2f, -front), out var hit, 10f));

        Assert.Same(surface.SceneObject, hit.SceneObject);
        Assert.InRange(hit.TextureCoord.X, 0f, 0.1f);
        Assert.InRange(hit.TextureCoord.Y, 0f, 0.1f);
    }

    [Theory]
    [InlineData(PageTheme.Night)]
    [InlineData(PageTheme.Garden)]
    [InlineData(PageTheme.Candy)]
    public void TheGroundLiesInsideThePictureWithItsTopAtGroundHeight(PageTheme theme)
    {
        var ground = Diorama.Ground(page, theme);

        var bounds = KitObjects.DrawnBounds(ground);
        // Characters and props are placed by this height, so the top of the drawn ground must
        // match it.
        Assert.Equal(Diorama.GroundHeight, bounds.Max.Y, 3);
        // The ground must be smaller than the picture by 0.05 to 0.3 in total, which leaves a
        // narrow border without letting the ground shrink much.
        Assert.InRange(bounds.Size.X, Diorama.PictureWidth - 0.3f, Diorama.PictureWidth - 0.05f);
        Assert.InRange(bounds.Size.Z, Diorama.PictureDepth - 0.3f, Diorama.PictureDepth - 0.05f);
    }

    [Fact]
    public void ThemesGiveEachGroundItsOwnColour()
    {
        var night = Diorama.Ground(page, PageTheme.Night).GetComponent<MeshFilter>()!.Mesh!;
        var garden = Diorama.Ground(page, PageTheme.Garden).GetComponent<MeshFilter>()!.Mesh!;

        // The themes' colours are stored in the mesh's vertices, so one vertex, the last, is
        // compared between the two meshes.
        Assert.NotEqual(night.Colors[^1], garden.Colors[^1]);
    }

    [Fact]
    public void PageLightingReplacesTheRoomLightAndAmbientWhileThePageIsActive()
    {
        var settings = t.World.RenderSettings;
        // Taken before any page lighting exists, to compare with once the page is off again.
        var before = settings.AmbientColor;
        var room = t.Create<Light>("Room light");
        // The page is switched off before the lighting is added, so that switching it on below is
        // the change under test.
        page.SetActive(false);

        var key = PageLighting.Add(page, PageTheme.Night);
        PageLighting.UseRoomLight(page, room);
        page.SetActive(true);
        Assert.Equal(ThemeColors.Of(PageTheme.Night).Ambient, settings.AmbientColor);
        Assert.Equal(LightType.Directional, key.Type);
        // For a direction of length one, this means the light falls at more than 30 degrees below
        // the horizontal.
        Assert.True(key.Direction.Y < -0.5f, "the key light does not shine downward");
        // The two lights swap: while the page is active its key light is on and the room's is off,
        // and the check after deactivation expects the reverse.
        Assert.Equal((true, false), (key.IsActiveAndEnabled, room.Enabled));

        page.SetActive(false);
        // Switching the page off must bring back the ambient colour from before, not just a
        // default.
        Assert.Equal(before, settings.AmbientColor);
        Assert.Equal((false, true), (key.Enabled, room.Enabled));
    }

    [Fact]
    public void PropsShareTheWorldsKitMaterials()
    {
        var one = Props.Tree(page, Vector3.Zero).Transform.Find(Motions.ModelPath)!.SceneObject.GetComponent<MeshRenderer>()!;
        var two = Props.House(page, Vector3.One).Transform.Find(Motions.ModelPath)!.SceneObject.GetComponent<MeshRenderer>()!;

        // Two different props must use the very same material instance, the one held for this
        // world, and not equal copies.
        Assert.Same(KitMaterials.Of(t.World).Solid, one.SharedMaterial);
        Assert.Same(one.SharedMaterial, two.SharedMaterial);
    }
}
