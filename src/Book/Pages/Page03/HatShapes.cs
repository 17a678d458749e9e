// The meshes of page 3, the room of hats: the mint wall with its shelves, the hats of every kind, the hat
// stand, and the round striped hat boxes. Each hat's origin is the middle of its brim's underside.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>The kinds of hat on the shelves, as in the printed picture.</summary>
internal enum HatKind { TopHat, Boater, Beanie, PartyHat, Bowler, Wizard }

/// <summary>
/// Builds meshes in code, each through KitMeshes.Get with a string key and a builder that assembles
/// a Sculpt from simple solids. Pieces stand on y = 0, and the wall's shelves and the wizard hat's
/// stars face minus z. PageThree sets hats at ShelfHeights, hangs two on the stand and stacks the
/// boxes, so a size changed here needs its positions checked too.
/// </summary>
internal static class HatShapes
{
    public const float WallWidth = 1.62f, WallHeight = 1.02f;
    /// <summary>
    /// Top faces of the boards, bottom shelf first; PageThree indexes this by its rows of hats. The
    /// 0.26 spacing less a 0.03 board leaves 0.23 clear, and hats there are scaled by up to 1.2, so
    /// one 0.17 tall takes 0.204.
    /// </summary>
    public static readonly float[] ShelfHeights = [0.3f, 0.56f, 0.82f];
    public const float ShelfDepth = 0.13f;

    public static readonly Color WallMint = Color.FromHex("7FCFAE");
    public static readonly Color WallLight = Color.FromHex("B8EBD2");

    public static Mesh Wall() => KitMeshes.Get("Hats.Wall", static () =>
    {
        var sculpt = new Sculpt("HatWall");
        const int stripes = 12;
        for (int i = 0; i < stripes; i++)
        {
            float x = -WallWidth * 0.5f + (i + 0.5f) * WallWidth / stripes;
            // Each stripe is 0.135 wide plus 0.002, so neighbours overlap slightly and rounding
            // opens no seam.
            sculpt.Box(new Vector3(x, WallHeight * 0.5f, 0f), new Vector3(WallWidth / stripes + 0.002f, WallHeight, 0.05f), i % 2 == 0 ? WallMint : WallLight, 0f);
        }
        sculpt.Box(new Vector3(0f, WallHeight, 0f), new Vector3(WallWidth + 0.04f, 0.05f, 0.08f), Palette.Props.Wood, 0.02f)
            .Box(new Vector3(0f, 0.04f, -0.03f), new Vector3(WallWidth, 0.08f, 0.03f), Palette.Props.DarkWood, 0.01f);
        foreach (float y in ShelfHeights)
        {
            // Centred half a board below y, which puts the top face at y itself. Its back is sunk
            // in the 0.05 thick wall.
            sculpt.Box(new Vector3(0f, y - 0.015f, -ShelfDepth * 0.5f), new Vector3(WallWidth - 0.08f, 0.03f, ShelfDepth), Palette.Props.Wood, 0.01f);
            for (int side = -1; side <= 1; side += 2)
                sculpt.Box(new Vector3(side * 0.6f, y - 0.05f, -0.04f), new Vector3(0.025f, 0.06f, 0.06f), Palette.Props.DarkWood, 0.008f);
        }
        return sculpt.Build();
    });

    /// <summary>
    /// The key carries kind and colour, the two values the builder captures; another parameter that
    /// alters the mesh would have to join them.
    /// </summary>
    public static Mesh Hat(HatKind kind, Color color) => KitMeshes.Get($"Hats.{kind}.{color.ToBytes()}", () =>
    {
        var sculpt = new Sculpt("Hat " + kind);
        var band = Palette.Shade(color, -0.35f);
        switch (kind)
        {
            case HatKind.TopHat:
                // Lathe points are radius and height, starting and ending at radius 0 to close the
                // solid. The crown is about 0.054 in radius at height 0.035, so the 0.053 ring
                // hugs it; a new profile needs a new ring.
                sculpt.Lathe(Vector3.Zero, [new(0f, 0f), new(0.085f, 0f), new(0.09f, 0.01f), new(0.055f, 0.014f), new(0.052f, 0.15f), new(0.058f, 0.16f), new(0f, 0.16f)], Color.FromHex("2B2B33"), 20)
                    .Ring(new Vector3(0f, 0.035f, 0f), 0.053f, 0.012f, color);
                break;
            case HatKind.Boater:
                sculpt.Lathe(Vector3.Zero, [new(0f, 0f), new(0.1f, 0f), new(0.1f, 0.01f), new(0.055f, 0.014f), new(0.05f, 0.06f), new(0f, 0.064f)], Color.FromHex("F2D48A"), 22)
                    .Ring(new Vector3(0f, 0.022f, 0f), 0.052f, 0.01f, color)
                    .Ball(new Vector3(0.05f, 0.03f, -0.02f), 0.014f, Color.White);
                break;
            case HatKind.Beanie:
                sculpt.Lathe(Vector3.Zero, [new(0f, 0f), new(0.07f, 0f), new(0.072f, 0.03f), new(0.066f, 0.06f), new(0.045f, 0.095f), new(0f, 0.105f)], color, 18)
                    .Ring(new Vector3(0f, 0.018f, 0f), 0.07f, 0.016f, Palette.Shade(color, 0.35f))
                    .Ball(new Vector3(0f, 0.115f, 0f), 0.026f, Color.White);
                break;
            case HatKind.PartyHat:
                // Ring radii follow the cone's taper: at height 0.045 it is 0.055 * (1 - 0.045 /
                // 0.16), about 0.04.
                sculpt.Cone(Vector3.Zero, new Vector3(0f, 0.16f, 0f), 0.055f, color, 16)
                    .Ring(new Vector3(0f, 0.045f, 0f), 0.04f, 0.007f, Color.White)
                    .Ring(new Vector3(0f, 0.095f, 0f), 0.023f, 0.006f, Color.White)
                    .Ball(new Vector3(0f, 0.165f, 0f), 0.016f, Palette.Gold);
                break;
            case HatKind.Bowler:
                sculpt.Lathe(Vector3.Zero, [new(0f, 0f), new(0.08f, 0f), new(0.085f, 0.012f), new(0.06f, 0.016f), new(0.06f, 0.05f), new(0.04f, 0.085f), new(0f, 0.09f)], Color.FromHex("B57A44"), 20)
                    .Ring(new Vector3(0f, 0.024f, 0f), 0.058f, 0.01f, band);
                break;
            // Wizard, and any value outside the enum. The cone leans towards plus x, and the stars
            // shift that way with height.
            default:
                sculpt.Lathe(Vector3.Zero, [new(0f, 0f), new(0.085f, 0f), new(0.085f, 0.01f), new(0f, 0.01f)], color, 20)
                    .Cone(new Vector3(0f, 0.008f, 0f), new Vector3(0.03f, 0.17f, 0.02f), 0.05f, color, 14)
                    .Ring(new Vector3(0f, 0.02f, 0f), 0.046f, 0.009f, Palette.Gold)
                    .Star(new Vector3(0.004f, 0.07f, -0.034f), 0.018f, 0.006f, -Vector3.UnitZ, Palette.Gold)
                    .Star(new Vector3(0.02f, 0.115f, -0.018f), 0.012f, 0.005f, -Vector3.UnitZ, Palette.Gold);
                break;
        }
        return sculpt.Build();
    });

    /// <summary>A wooden hat stand about 0.7 tall on a round foot, with four pegs near its top.</summary>
    public static Mesh HatStand() => KitMeshes.Get("Hats.Stand", static () =>
    {
        var wood = Palette.Props.Wood;
        var sculpt = new Sculpt("HatStand")
            .Lathe(Vector3.Zero, [new(0f, 0f), new(0.13f, 0f), new(0.12f, 0.025f), new(0.03f, 0.04f), new(0f, 0.04f)], Palette.Props.DarkWood, 20)
            .Rod(new Vector3(0f, 0.02f, 0f), new Vector3(0f, 0.7f, 0f), 0.018f, wood, 10)
            .Ball(new Vector3(0f, 0.71f, 0f), 0.03f, wood);
        for (int i = 0; i < 4; i++)
        {
            // Pegs point at 45, 135, 225 and 315 degrees. The last ends near (0.07, 0.64, -0.07),
            // just above where PageThree places its hung top hat.
            float angle = MathF.PI * (0.25f + 0.5f * i);
            var dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            sculpt.Rod(new Vector3(0f, 0.6f, 0f), new Vector3(0f, 0.64f, 0f) + dir * 0.1f, 0.01f, wood, 8)
                .Ball(new Vector3(0f, 0.645f, 0f) + dir * 0.1f, 0.014f, Palette.Props.DarkWood);
        }
        return sculpt.Build();
    });

    /// <summary>A round hat box about 0.1 tall and <paramref name="radius"/> across, striped, with its lid.</summary>
    public static Mesh HatBox(float radius, Color color, Color stripe) => KitMeshes.Get($"Hats.Box.{radius}.{color.ToBytes()}", () =>
    {
        // The radius is half the width: 0.15 gives a body 0.3 across. The lid spans heights 0.085
        // to 0.115, overlapping the body by 0.005, so the 0.12 steps of PageThree's stack just
        // clear it.
        var sculpt = new Sculpt("HatBox")
            .Lathe(Vector3.Zero, [new(0f, 0f), new(radius, 0f), new(radius, 0.09f), new(0f, 0.09f)], color, 24)
            .Lathe(new Vector3(0f, 0.085f, 0f), [new(0f, 0f), new(radius + 0.008f, 0f), new(radius + 0.008f, 0.03f), new(0f, 0.03f)], stripe, 24);
        for (int i = 0; i < 8; i++)
        {
            float angle = MathF.PI * 2f * i / 8f;
            // Turning by 90 degrees minus the angle points the strip's thin z side outward.
            // Centred on the surface, it sticks out 0.003, less than the lid's 0.008.
            sculpt.Box(new Vector3(MathF.Cos(angle) * radius, 0.045f, MathF.Sin(angle) * radius), new Vector3(0.02f, 0.08f, 0.006f), stripe, 0f,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle + MathF.PI * 0.5f));
        }
        return sculpt.Build();
    });

    /// <summary>
    /// Both discs rest on y = 0 and the inner is 0.002 taller, so their top faces don't flicker
    /// against each other. The y scale stays 1 to keep those heights.
    /// </summary>
    public static Mesh Rug() => KitMeshes.Get("Hats.Rug", static () => new Sculpt("Rug")
        .Add(MeshBuilder.Cylinder(1f, 0.008f, 32), Matrix4x4.CreateScale(0.55f, 1f, 0.4f) * Matrix4x4.CreateTranslation(0f, 0.004f, 0f), Color.FromHex("F25C8A"))
        .Add(MeshBuilder.Cylinder(1f, 0.01f, 32), Matrix4x4.CreateScale(0.44f, 1f, 0.31f) * Matrix4x4.CreateTranslation(0f, 0.005f, 0f), Color.FromHex("FFD6E5"))
        .Build());
}
