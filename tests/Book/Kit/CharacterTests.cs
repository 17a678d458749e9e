/*
 * Builds the kit's characters under a page object in a fresh test world and checks the rig that
 * comes back: parts, materials, paths, size, tapping and shared meshes. Most tests inspect the rig
 * straight after building; the tapping test steps the world once and then casts rays through its
 * physics. xUnit makes a new instance for each case, so every case has its own world and page, and
 * Dispose ends them.
 */
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Book.Tests.Kit;

public sealed class CharacterTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly SceneObject page;

    public CharacterTests()
    {
        page = t.Create("page");
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Taken from the enum itself, so a newly added kind is tested without a change here.
    /// </summary>
    public static TheoryData<CharacterKind> Kinds() => new(Enum.GetValues<CharacterKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryNamedPartIsDrawnWithAKitMaterial(CharacterKind kind)
    {
        var rig = Characters.Build(page, kind, new Vector3(0.2f, 0.04f, -0.3f));
        var materials = KitMaterials.Of(t.World);

        Assert.Same(page.Transform, rig.Root.Transform.Parent);
        Assert.Equal(new Vector3(0.2f, 0.04f, -0.3f), rig.Root.Transform.LocalPosition);
        var parts = new List<SceneObject?> { rig.Body, rig.Head, rig.Eyes, rig.Shadow, rig.ArmL, rig.ArmR, rig.Hat, rig.Held, rig.Tip, rig.Tail };
        foreach (var part in parts)
        {
            // Not every kind has every part, so absent ones are skipped. The shadow is the
            // exception: it is used below without a null check, so each kind must have one.
            if (part == null) continue;
            var renderer = part.GetComponent<MeshRenderer>();
            Assert.True(renderer != null, $"{kind}: '{part.Name}' has no renderer");
            Assert.True(renderer.Mesh is { VertexCount: > 0, HasColors: true }, $"{kind}: '{part.Name}' draws no coloured mesh");
            Assert.Contains(renderer.SharedMaterial, new[] { materials.Solid, materials.Shiny, materials.Glow, materials.Soft, materials.Glass });
        }
        Assert.Same(materials.Soft, rig.Shadow.GetComponent<MeshRenderer>()!.SharedMaterial);
    }

    [Theory]
    [InlineData(CharacterKind.Quenby, "Body/ArmR/Wand/Tip")]
    [InlineData(CharacterKind.Dashel, "Body/ArmR/Wand/Tip")]
    [InlineData(CharacterKind.Tobbin, "Body/ArmR/Boomerang")]
    [InlineData(CharacterKind.Tobbin, "Body/Head/Hat")]
    [InlineData(CharacterKind.Quenby, "Body/Head/Eyes")]
    [InlineData(CharacterKind.Horse, "Body/Tail")]
    [InlineData(CharacterKind.Horse, "Body/Head/Eyes")]
    [InlineData(CharacterKind.Fish, "Body/Tail")]
    [InlineData(CharacterKind.Dog, "Shadow")]
    public void PartsAreFoundByTheirPaths(CharacterKind kind, string path)
    {
        var rig = Characters.Build(page, kind);

        // Paths are relative to the rig's root and depend on names and nesting, so renaming or
        // moving a part breaks them.
        Assert.NotNull(rig.Root.Transform.Find(path));
    }

    [Theory]
    [InlineData(CharacterKind.Quenby, 0.7f, 1.0f)]
    [InlineData(CharacterKind.Dashel, 0.7f, 1.0f)]
    [InlineData(CharacterKind.Tobbin, 0.55f, 0.85f)]
    [InlineData(CharacterKind.Horse, 0.7f, 1.0f)]
    [InlineData(CharacterKind.Cat, 0.35f, 0.6f)]
    [InlineData(CharacterKind.Dog, 0.35f, 0.6f)]
    [InlineData(CharacterKind.Fish, 0.18f, 0.4f)]
    public void CharactersStandOnTheirRootAtTheirSize(CharacterKind kind, float minHeight, float maxHeight)
    {
        // Built without animation, so idle movement can't alter the measured size.
        var rig = Characters.Build(page, kind, animated: false);

        var bounds = KitObjects.DrawnBounds(rig.Root);
        Assert.InRange(bounds.Max.Y, minHeight, maxHeight);
        // The lowest drawn point must lie at the root's height, from 0.01 below it to 0.02 above,
        // so placing the root on a floor stands the character there.
        Assert.InRange(bounds.Min.Y, -0.01f, 0.02f);
        Assert.InRange(MathF.Max(bounds.Size.X, bounds.Size.Z), 0.15f, 1f);
    }

    [Fact]
    public void ATappableCharacterIsHitWhereItStands()
    {
        var rig = Characters.Quenby(page, new Vector3(0.5f, 0f, 0f), tappable: true);
        t.Step();

        // The ray starts three units in front, at a height of 0.4, and passes straight through the
        // character's x of 0.5. The mirrored ray at -0.5 must miss, which shows that the collider
        // went where the character was placed.
        Assert.True(t.World.Physics.Raycast(new Ray(new Vector3(0.5f, 0.4f, -3f), Vector3.UnitZ), out var hit, 10f));
        Assert.Same(rig.Root, hit.Collider.SceneObject);
        Assert.False(t.World.Physics.Raycast(new Ray(new Vector3(-0.5f, 0.4f, -3f), Vector3.UnitZ), out _, 10f));
    }

    [Fact]
    public void CharactersOfAKindShareTheirMeshes()
    {
        var first = Characters.Dashel(page);
        var second = Characters.Dashel(page, new Vector3(1f, 0f, 0f));

        // Compares instances, not contents: a second character of the kind must reuse the first
        // one's head mesh even at another position.
        Assert.Same(first.Head.GetComponent<MeshFilter>()!.Mesh, second.Head.GetComponent<MeshFilter>()!.Mesh);
    }
}
