// The pieces of Quenby's house front on the night page, sculpted once per process: the brick wall with its
// arched window, the lit glass, the curtains open and drawn, and the round garden bushes.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

internal static class NightShapes
{
    /// <summary>The wall, <see cref="WallWidth"/> wide and <see cref="WallHeight"/> tall; its front faces -Z at z = -<see cref="WallDepth"/> / 2.</summary>
    public const float WallWidth = 1.6f, WallHeight = 1.12f, WallDepth = 0.1f;

    /// <summary>The window: half its width, the height of its sill above the ground and of its straight sides.</summary>
    public const float WindowHalfWidth = 0.27f, SillHeight = 0.3f, WindowSides = 0.3f;

    /// <summary>Where the sill's top is, in the wall's space: what sits on the sill stands here.</summary>
    public static readonly Vector3 SillTop = new(0f, SillHeight + 0.005f, -WallDepth * 0.5f - 0.07f);

    private static readonly Color Wall = Color.FromHex("4B4794");
    private static readonly Color Brick = Color.FromHex("5D59A8");
    private static readonly Color Tiles = Color.FromHex("2C2766");
    private static readonly Color Wood = Color.FromHex("8A5A3C");
    private static readonly Color Stone = Color.FromHex("C9C2D6");
    private static readonly Color Shutter = Color.FromHex("3F7FC4");
    private static readonly Color Slat = Color.FromHex("2E62A0");
    private static readonly Color Lit = Color.FromHex("FFC95A");
    private static readonly Color Curtain = Color.FromHex("D9496A");
    private static readonly Color CurtainFold = Color.FromHex("B8345A");

    private static float Front => -WallDepth * 0.5f;

    /// <summary>The wall with its bricks, roof tiles along the top, the window frame, the sill and two blue shutters.</summary>
    public static Mesh HouseFront() => KitMeshes.Get("Night.HouseFront", static () =>
    {
        float a = WindowHalfWidth, f = 0.04f;
        var sculpt = new Sculpt("HouseFront")
            .Extrude(new Vector3(0f, 0f, 0f), WallHalf(-1), WallDepth, Wall)
            .Extrude(new Vector3(0f, 0f, 0f), WallHalf(1), WallDepth, Wall)
            .Extrude(new Vector3(0f, 0f, Front - 0.012f), ArchBand(a, a + f), 0.03f, Wood)
            .Box(new Vector3(0f, SillHeight - 0.02f, Front - 0.05f), new Vector3(2f * a + 0.2f, 0.04f, 0.14f), Stone, 0.012f)
            .Rod(new Vector3(0f, SillHeight, Front + 0.012f), new Vector3(0f, SillHeight + WindowSides + a, Front + 0.012f), 0.011f, Wood, 6)
            .Rod(new Vector3(-a, SillHeight + WindowSides, Front + 0.012f), new Vector3(a, SillHeight + WindowSides, Front + 0.012f), 0.011f, Wood, 6);
        AddBricks(sculpt);
        for (float x = -WallWidth * 0.5f; x <= WallWidth * 0.5f + 0.01f; x += 0.1f)
            sculpt.Blob(new Vector3(x, WallHeight, Front + 0.02f), new Vector3(0.062f, 0.05f, 0.06f), Tiles, coarse: true);
        for (int side = -1; side <= 1; side += 2)
        {
            var center = new Vector3(side * (a + f + 0.1f), SillHeight + 0.26f, Front - 0.015f);
            sculpt.Box(center, new Vector3(0.16f, 0.48f, 0.025f), Shutter, 0.012f);
            for (int i = 0; i < 6; i++)
                // A slat is a few pixels tall on screen: square-edged, as the bricks are.
                sculpt.Box(center + new Vector3(0f, -0.19f + i * 0.076f, -0.014f), new Vector3(0.12f, 0.026f, 0.008f), Slat, 0f);
        }
        return sculpt.Build();
    });

    /// <summary>The lit glass filling the window, set back inside the wall; drawn glowing.</summary>
    public static Mesh Glass() => KitMeshes.Get("Night.Glass", static () => new Sculpt("Glass")
        .Extrude(new Vector3(0f, 0f, 0.015f), WindowOutline(WindowHalfWidth), 0.01f, Lit)
        .Build());

    /// <summary>A soft warm pool round the window, standing upright in front of the wall.</summary>
    public static Mesh WindowGlow() => KitMeshes.Get("Night.WindowGlow", static () => new Sculpt("WindowGlow")
        .Add(KitMeshes.SoftDisc(1f, Lit, 0.35f), Matrix4x4.CreateScale(0.55f, 1f, 0.62f) * Matrix4x4.CreateRotationX(-MathF.PI * 0.5f))
        .Build());

    /// <summary>The curtains tied back at both sides of the glass.</summary>
    public static Mesh CurtainsOpen() => KitMeshes.Get("Night.CurtainsOpen", static () =>
    {
        var sculpt = new Sculpt("CurtainsOpen");
        float a = WindowHalfWidth, top = SillHeight + WindowSides + a * 0.75f;
        for (int side = -1; side <= 1; side += 2)
        {
            Vector2[] drape = [new(side * a, top), new(side * a, SillHeight), new(side * (a - 0.07f), SillHeight), new(side * (a - 0.05f), SillHeight + 0.15f), new(side * (a - 0.13f), top)];
            sculpt.Extrude(new Vector3(0f, 0f, 0.004f), drape, 0.012f, Curtain)
                .Rod(new Vector3(side * (a - 0.03f), SillHeight + 0.02f, -0.004f), new Vector3(side * (a - 0.06f), top - 0.02f, -0.004f), 0.006f, CurtainFold, 5);
        }
        return sculpt.Build();
    });

    /// <summary>Both curtains drawn across the glass, with a fold down the middle of each.</summary>
    public static Mesh CurtainsDrawn() => KitMeshes.Get("Night.CurtainsDrawn", static () =>
    {
        var sculpt = new Sculpt("CurtainsDrawn").Extrude(new Vector3(0f, 0f, -0.01f), WindowOutline(WindowHalfWidth - 0.005f), 0.012f, Curtain);
        for (int i = -3; i <= 3; i += 2)
        {
            float x = i * WindowHalfWidth / 4.2f;
            sculpt.Rod(new Vector3(x, SillHeight + 0.02f, -0.018f), new Vector3(x, SillHeight + WindowSides + 0.15f, -0.018f), 0.007f, CurtainFold, 5);
        }
        return sculpt.Build();
    });

    /// <summary>A round bush of leaf balls about 0.36 wide and 0.24 tall, with a few pale blossoms.</summary>
    public static Mesh Bush() => KitMeshes.Get("Night.Bush", static () => new Sculpt("Bush")
        .Ball(new Vector3(0f, 0.12f, 0f), 0.12f, Color.FromHex("3E9148"), coarse: true)
        .Ball(new Vector3(-0.11f, 0.08f, 0.02f), 0.09f, Color.FromHex("2F7A40"), coarse: true)
        .Ball(new Vector3(0.115f, 0.085f, -0.01f), 0.095f, Color.FromHex("358545"), coarse: true)
        .Ball(new Vector3(0.03f, 0.07f, -0.09f), 0.08f, Color.FromHex("46A050"), coarse: true)
        .Ball(new Vector3(-0.05f, 0.2f, -0.03f), 0.07f, Color.FromHex("4FAE58"), coarse: true)
        .Ball(new Vector3(0.06f, 0.2f, -0.06f), 0.02f, Color.FromHex("FFE9F2"))
        .Ball(new Vector3(-0.12f, 0.13f, -0.06f), 0.018f, Color.FromHex("FFE9F2"))
        .Ball(new Vector3(0.13f, 0.14f, -0.07f), 0.018f, Color.FromHex("FFE9F2"))
        .Build());

    /// <summary>A firefly: a pale green-gold dot, drawn glowing.</summary>
    public static Mesh Firefly() => KitMeshes.Get("Night.Firefly", static () => new Sculpt("Firefly").Ball(Vector3.Zero, 0.014f, Color.FromHex("F4FF9A")).Build());

    /// <summary>The soft halo round a firefly.</summary>
    public static Mesh FireflyHalo() => KitMeshes.Get("Night.FireflyHalo", static () => new Sculpt("FireflyHalo")
        .Ball(Vector3.Zero, 0.026f, Color.FromHex("E4FF6A").WithAlpha(0.3f))
        .Ball(Vector3.Zero, 0.045f, Color.FromHex("E4FF6A").WithAlpha(0.12f))
        .Build());

    /// <summary>
    /// The night sky behind the house: an upright panel with a rounded top, <see cref="SkyWidth"/> wide and
    /// <see cref="SkyHeight"/> tall, deep blue fading to a lighter blue at the horizon; its front faces -Z.
    /// </summary>
    public static Mesh Sky() => KitMeshes.Get("Night.Sky", static () =>
    {
        const int columns = 24, rows = 6;
        Color horizon = Color.FromHex("35509E"), zenith = Color.FromHex("0F1640");
        var positions = new Vector3[(columns + 1) * (rows + 1)];
        var colors = new Color[positions.Length];
        var uvs = new Vector2[positions.Length];
        var normals = new Vector3[positions.Length];
        Array.Fill(normals, -Vector3.UnitZ);
        for (int c = 0; c <= columns; c++)
        {
            float u = (float)c / columns, x = (u - 0.5f) * SkyWidth;
            float across = 2f * x / SkyWidth;
            float top = SkyShoulder + (SkyHeight - SkyShoulder) * MathF.Sqrt(MathF.Max(0f, 1f - across * across));
            for (int r = 0; r <= rows; r++)
            {
                float v = (float)r / rows, y = top * v;
                int i = c * (rows + 1) + r;
                positions[i] = new Vector3(x, y, 0f);
                colors[i] = Color.Lerp(horizon, zenith, MathF.Min(1f, y / SkyHeight * 1.2f));
                uvs[i] = new Vector2(u, y / SkyHeight);
            }
        }
        var indices = new ushort[columns * rows * 6];
        int n = 0;
        for (int c = 0; c < columns; c++)
        {
            for (int r = 0; r < rows; r++)
            {
                ushort bottomLeft = (ushort)(c * (rows + 1) + r), topLeft = (ushort)(bottomLeft + 1);
                ushort bottomRight = (ushort)(bottomLeft + rows + 1), topRight = (ushort)(bottomRight + 1);
                // Clockwise seen from the front, so the faces look along -Z.
                indices[n++] = bottomLeft; indices[n++] = topLeft; indices[n++] = bottomRight;
                indices[n++] = bottomRight; indices[n++] = topLeft; indices[n++] = topRight;
            }
        }
        var mesh = new Mesh("Sky");
        mesh.Set(positions, normals, uvs, indices, colors);
        return mesh;
    });

    /// <summary>The sky panel's size: its width, its height at the middle and at its sides.</summary>
    public const float SkyWidth = 1.74f, SkyHeight = 1.86f, SkyShoulder = 1.42f;

    /// <summary>Stepping stones from the front of the garden to the house, and tufts of grass, lying on the ground.</summary>
    public static Mesh Yard() => KitMeshes.Get("Night.Yard", static () =>
    {
        var sculpt = new Sculpt("Yard");
        ReadOnlySpan<Vector3> stones = [new(0.02f, 0f, -0.5f), new(-0.08f, 0f, -0.28f), new(0.04f, 0f, -0.06f), new(-0.04f, 0f, 0.16f), new(0.05f, 0f, 0.34f)];
        for (int i = 0; i < stones.Length; i++)
            sculpt.Blob(stones[i] + new Vector3(0f, 0.006f, 0f), new Vector3(0.085f - 0.006f * i, 0.012f, 0.06f), i % 2 == 0 ? Stone : Color.FromHex("B3ABC4"), Sculpt.Turn(Vector3.UnitY, 25f * i));
        ReadOnlySpan<Vector3> tufts = [new(-0.7f, 0f, -0.25f), new(-0.45f, 0f, 0.05f), new(0.62f, 0f, 0.1f), new(0.75f, 0f, -0.35f), new(0.2f, 0f, 0.55f), new(-0.62f, 0f, 0.7f), new(0.5f, 0f, 0.62f), new(-0.15f, 0f, -1.02f), new(0.3f, 0f, -1.05f)];
        foreach (var tuft in tufts)
            for (int blade = -1; blade <= 1; blade++)
                sculpt.Cone(tuft + new Vector3(blade * 0.018f, 0f, 0f), tuft + new Vector3(blade * 0.035f, 0.07f - 0.015f * MathF.Abs(blade), -0.01f), 0.014f, blade == 0 ? Color.FromHex("4FAE58") : Color.FromHex("3E9148"), 6);
        return sculpt.Build();
    });

    /// <summary>A shooting star's bright head.</summary>
    public static Mesh ShootingStar() => KitMeshes.Get("Night.ShootingStar", static () => new Sculpt("ShootingStar")
        .Star(Vector3.Zero, 0.06f, 0.015f, -Vector3.UnitZ, Color.FromHex("FFF6CF"))
        .Build());

    // ---- outlines --------------------------------------------------------------------------------------

    // Half the wall, left (side -1) or right of the middle, with half the arched window cut out of it.
    private static Vector2[] WallHalf(int side)
    {
        const int arcSteps = 8;
        float a = WindowHalfWidth, w = WallWidth * 0.5f, springing = SillHeight + WindowSides;
        var points = new List<Vector2> { new(side * w, 0f), new(0f, 0f), new(0f, SillHeight), new(side * a, SillHeight), new(side * a, springing) };
        for (int i = 1; i < arcSteps; i++)
        {
            float angle = MathF.PI * 0.5f * i / arcSteps;
            points.Add(new Vector2(side * a * MathF.Cos(angle), springing + a * MathF.Sin(angle)));
        }
        points.Add(new Vector2(0f, springing + a));
        points.Add(new Vector2(0f, WallHeight));
        points.Add(new Vector2(side * w, WallHeight));
        return points.ToArray();
    }

    // The window's opening: straight sides from the sill up, then a round arch.
    private static Vector2[] WindowOutline(float a)
    {
        const int arcSteps = 16;
        float springing = SillHeight + WindowSides;
        var points = new List<Vector2> { new(-a, SillHeight), new(a, SillHeight) };
        for (int i = 0; i <= arcSteps; i++)
        {
            float angle = MathF.PI * i / arcSteps;
            points.Add(new Vector2(a * MathF.Cos(angle), springing + a * MathF.Sin(angle)));
        }
        return points.ToArray();
    }

    // The frame round the window: up one side outside, over the arch, down the other side, and back inside.
    private static Vector2[] ArchBand(float inner, float outer)
    {
        const int arcSteps = 16;
        float springing = SillHeight + WindowSides;
        var points = new List<Vector2> { new(-outer, SillHeight) };
        for (int i = arcSteps; i >= 0; i--)
        {
            float angle = MathF.PI * i / arcSteps;
            points.Add(new Vector2(outer * MathF.Cos(angle), springing + outer * MathF.Sin(angle)));
        }
        points.Add(new Vector2(outer, SillHeight));
        points.Add(new Vector2(inner, SillHeight));
        for (int i = 0; i <= arcSteps; i++)
        {
            float angle = MathF.PI * i / arcSteps;
            points.Add(new Vector2(inner * MathF.Cos(angle), springing + inner * MathF.Sin(angle)));
        }
        points.Add(new Vector2(-inner, SillHeight));
        return points.ToArray();
    }

    // Rows of lighter bricks on the wall's face, leaving the window and its frame clear.
    private static void AddBricks(Sculpt sculpt)
    {
        float clear = WindowHalfWidth + 0.2f;
        for (int row = 0; row < 12; row++)
        {
            float y = 0.06f + row * 0.085f;
            for (int col = -4; col <= 4; col++)
            {
                float x = col * 0.19f + (row % 2) * 0.095f;
                if (MathF.Abs(x) > WallWidth * 0.5f - 0.08f) continue;
                if (MathF.Abs(x) < clear && y > SillHeight - 0.08f) continue;
                if ((row * 7 + col * 3) % 4 == 0) continue;
                // Square-edged: a brick is a few pixels tall on screen, where rounding its edges only costs triangles.
                sculpt.Box(new Vector3(x, y, Front - 0.004f), new Vector3(0.15f, 0.06f, 0.01f), Brick, 0f);
            }
        }
    }
}
