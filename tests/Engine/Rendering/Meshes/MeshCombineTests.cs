// Combining parts into one coloured mesh: transforms reach positions and normals, colours reach the right
// vertices, and mirrored parts stay outward-facing.

using System.Numerics;

namespace Tindlewick.Engine.Tests.Rendering;

/// <summary>
/// Checks that combining parts keeps each part's vertices in order while applying its transform and
/// colour. The tests build small parts with MeshBuilder, join them with Combine and compare slices
/// or measurements of the result with the sources. Mirroring and uneven scale get their own tests
/// because they need more than transforming the positions.
/// </summary>
public class MeshCombineTests
{
    [Fact]
    public void PartsKeepTheirOwnColoursAndUncolouredPartsTurnWhite()
    {
        var box = MeshBuilder.Box(Vector3.One);
        // Copies the box into a second mesh, so that colouring it leaves the box used by the other
        // two parts uncoloured.
        var tinted = new Mesh("tinted");
        tinted.Set(box.Positions, box.Normals, box.TextureCoordinates, box.Indices);
        tinted.SetColor(new Color(1f, 0.5f, 1f));

        var combined = MeshBuilder.Combine("body",
            MeshPart.At(box, Vector3.Zero, Color.Red),
            MeshPart.At(box, new Vector3(3, 0, 0)),
            MeshPart.At(tinted, new Vector3(6, 0, 0), new Color(0.5f, 1f, 1f)));

        Assert.Equal(3 * box.VertexCount, combined.VertexCount);
        Assert.Equal(3 * box.TriangleCount, combined.TriangleCount);
        int n = box.VertexCount;
        // Parts are laid end to end, n vertices each, so each slice holds one part.
        Assert.All(combined.Colors[..n].ToArray(), c => Assert.Equal(Color.Red, c));
        Assert.All(combined.Colors[n..(2 * n)].ToArray(), c => Assert.Equal(Color.White, c));
        // The part's colour multiplies the mesh's own: (1, 0.5, 1) times (0.5, 1, 1) is (0.5, 0.5,
        // 1).
        Assert.All(combined.Colors[(2 * n)..].ToArray(), c => Assert.Equal(new Color(0.5f, 0.5f, 1f), c));
        Assert.Equal(new Vector3(6.5f, 0.5f, 0.5f), combined.Bounds.Max);
        Assert.Empty(MeshChecks.UnmatchedEdges(combined));
    }

    [Fact]
    public void PartsWithoutAnyColourGiveAMeshWithoutColours()
    {
        var combined = MeshBuilder.Combine("plain", MeshPart.At(MeshBuilder.Quad(1, 1), Vector3.UnitX));
        // White is filled in only when another part brings colour.
        Assert.False(combined.HasColors);
    }

    [Fact]
    public void AMirroredPartStillFacesOutward()
    {
        var cone = MeshBuilder.Cone(0.5f, 1f, 12);
        var combined = MeshBuilder.Combine("pair",
            MeshPart.At(cone, new Vector3(-1, 0, 0)),
            MeshPart.At(cone, new Vector3(1, 0, 0), Quaternion.Identity, new Vector3(-1, 1, 1)));
        // A scale of -1 on one axis reverses the winding. Unless Combine turns the triangles back,
        // the mirrored cone counts as negative and the sum falls to 0.
        Assert.Equal(2f * MeshChecks.SignedVolume(cone), MeshChecks.SignedVolume(combined), 1e-4f);
        for (int t = 0; t < combined.TriangleCount; t++)
            Assert.True(Vector3.Dot(MeshChecks.FaceCross(combined, t), MeshChecks.SummedVertexNormal(combined, t)) > 0f);
    }

    [Fact]
    public void NormalsTurnWithThePartAndStayPerpendicularUnderUnevenScale()
    {
        // A quarter turn about Y carries the quad's normal from -Z to -X.
        var quarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var turned = MeshBuilder.Combine("turned", MeshPart.At(MeshBuilder.Quad(1, 1), Vector3.Zero, quarterTurn, Vector3.One));
        Assert.All(turned.Normals.ToArray(), n => Assert.True(Vector3.Distance(-Vector3.UnitX, n) < 1e-5f, $"{n}"));

        // Multiplying normals by the scale (1, 3, 1) would tilt them towards Y; they need the
        // inverse scale, then normalising.
        var egg = MeshBuilder.Combine("egg", MeshPart.At(MeshBuilder.Sphere(1f, 16, 12), Vector3.Zero, Quaternion.Identity, new Vector3(1, 3, 1)));
        for (int i = 0; i < egg.VertexCount; i++)
        {
            // The gradient of x² + y²/9 + z² = 1 is the ellipsoid's true normal.
            var p = egg.Positions[i];
            var expected = Vector3.Normalize(new Vector3(p.X, p.Y / 9f, p.Z));
            Assert.True(Vector3.Distance(expected, egg.Normals[i]) < 1e-4f, $"at {p}: {egg.Normals[i]}, expected {expected}");
        }
    }

    [Fact]
    public void TooManyVerticesFor16BitIndicesAreRefused()
    {
        var sphere = MeshBuilder.Sphere(1f, 128, 64);
        // Rounding the division down and adding one gives the fewest spheres whose vertices
        // together exceed the limit.
        var parts = Enumerable.Repeat(MeshPart.At(sphere, Vector3.Zero), Mesh.MaxVertices / sphere.VertexCount + 1).ToArray();
        Assert.Throws<ArgumentException>(() => MeshBuilder.Combine("too big", parts));
    }
}
