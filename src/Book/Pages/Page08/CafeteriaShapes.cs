// The meshes of the cafeteria on page 8: the chequered floor, the back wall with its windows and menu board,
// the long table, and the loose things a tap sends flying (trays, plates with lunch, cups, fruit).

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Builds the cafeteria's meshes from simple solids, each requested from KitMeshes under a key with
/// a builder to make it. The public sizes are shared with PageEight, which places the things and
/// shapes their colliders from them, so mesh, collider and resting height change together. Floor,
/// wall, table, tray, plate and cup have their origin at the bottom; the fruit has it in the body,
/// and PageEight lifts it by a radius. The front of the wall faces -Z.
/// </summary>
internal static class CafeteriaShapes
{
    public const float TableHeight = 0.26f;
    /// <summary>
    /// X is the width and Y the depth, which runs along Z in the scene.
    /// </summary>
    public static readonly Vector2 TableTop = new(1.24f, 0.44f);
    public const float WallHeight = 0.78f;
    public const float WallWidth = 1.7f;

    /// <summary>
    /// Also the size of the tray's collider, and its Y is the height from which PageEight stacks
    /// the plate and the cup.
    /// </summary>
    public static readonly Vector3 TraySize = new(0.3f, 0.018f, 0.2f);
    public const float PlateRadius = 0.062f, PlateHeight = 0.014f;
    public const float CupRadius = 0.034f, CupHeight = 0.074f;
    public const float AppleRadius = 0.042f, OrangeRadius = 0.046f;
    /// <summary>
    /// The full length including both rounded ends, as the capsule collider's height takes it.
    /// </summary>
    public const float BananaRadius = 0.022f, BananaLength = 0.16f;

    private static readonly Color Cream = Color.FromHex("FFF1DC");
    private static readonly Color Tomato = Color.FromHex("D9463B");

    public static Mesh Floor() => KitMeshes.Get("Cafeteria.Floor", static () =>
    {
        var sculpt = new Sculpt("CafeteriaFloor");
        const int across = 8, along = 10;
        // The tiles stop 0.03 short of the margin on each side.
        float width = Diorama.PictureWidth - 2f * Diorama.Margin - 0.06f, depth = Diorama.PictureDepth - 2f * Diorama.Margin - 0.06f;
        float tileX = width / across, tileZ = depth / along;
        // The half tile puts the box centres in the middle of their cells, so the outer tiles end
        // exactly at the floor's edge; the centre height of 0.003 rests their undersides on y 0.
        for (int x = 0; x < across; x++)
            for (int z = 0; z < along; z++)
                sculpt.Box(new Vector3(-width / 2f + (x + 0.5f) * tileX, 0.003f, -depth / 2f + (z + 0.5f) * tileZ), new Vector3(tileX, 0.006f, tileZ), (x + z) % 2 == 0 ? Tomato : Cream, 0f);
        return sculpt.Build();
    });

    public static Mesh Wall() => KitMeshes.Get("Cafeteria.Wall", static () =>
    {
        var sculpt = new Sculpt("CafeteriaWall")
            .Box(new Vector3(0f, WallHeight / 2f, 0f), new Vector3(WallWidth, WallHeight, 0.05f), Color.FromHex("FFE1A8"), 0.01f)
            .Box(new Vector3(0f, 0.09f, -0.03f), new Vector3(WallWidth, 0.18f, 0.02f), Color.FromHex("B06E34"), 0.006f)
            .Box(new Vector3(0f, WallHeight, 0f), new Vector3(WallWidth + 0.04f, 0.04f, 0.08f), Color.FromHex("8A5430"), 0.012f);
        // Each layer reaches a little nearer to the viewer than the one behind it: frame to z
        // -0.040, pane to -0.045, bars to -0.047 and cloud to -0.055. Equal depths would make the
        // faces coincide and flicker.
        for (int side = -1; side <= 1; side += 2)
        {
            var middle = new Vector3(side * 0.56f, 0.5f, -0.03f);
            sculpt.Box(middle, new Vector3(0.42f, 0.36f, 0.02f), Color.FromHex("FFF6E6"), 0.01f)
                .Box(middle + new Vector3(0f, 0f, -0.005f), new Vector3(0.36f, 0.3f, 0.02f), Color.FromHex("8ED3F5"), 0f)
                .Box(middle + new Vector3(0f, 0f, -0.012f), new Vector3(0.025f, 0.3f, 0.01f), Color.FromHex("FFF6E6"), 0f)
                .Box(middle + new Vector3(0f, 0f, -0.012f), new Vector3(0.36f, 0.025f, 0.01f), Color.FromHex("FFF6E6"), 0f)
                .Blob(middle + new Vector3(0.06f, 0.07f, -0.02f), new Vector3(0.07f, 0.03f, 0.005f), Color.White);
        }
        var board = new Vector3(0f, 0.5f, -0.035f);
        sculpt.Box(board, new Vector3(0.36f, 0.42f, 0.03f), Color.FromHex("7A4A2A"), 0.012f)
            .Box(board + new Vector3(0f, 0f, -0.01f), new Vector3(0.3f, 0.36f, 0.02f), Color.FromHex("2F5A48"), 0.006f);
        // Shifting by 0.02 while narrowing by 0.04 keeps the -X ends in line at -0.1; the other
        // ends fall at 0.1, 0.06 and 0.02.
        for (int i = 0; i < 3; i++)
            sculpt.Box(board + new Vector3(-0.02f * i, -0.06f - 0.06f * i, -0.022f), new Vector3(0.2f - 0.04f * i, 0.012f, 0.004f), Color.FromHex("E8F0E8"), 0f);
        sculpt.Lathe(board + new Vector3(0f, 0.06f, -0.04f), [new(0f, 0f), new(0.04f, 0f), new(0.045f, 0.07f), new(0f, 0.07f)], Color.FromHex("F4F0E6"), 14, Sculpt.Turn(Vector3.UnitX, -90f));
        return sculpt.Build();
    });

    /// <summary>
    /// The origin is where cord and shade meet, with the cord rising 0.12 above it. The shade's
    /// profile runs down the outside, round the lip and up again inside, which leaves it hollow;
    /// the bulb reaches 0.015 below the lip.
    /// </summary>
    public static Mesh Lamp() => KitMeshes.Get("Cafeteria.Lamp", static () => new Sculpt("CafeteriaLamp")
        .Rod(new Vector3(0f, 0f, 0f), new Vector3(0f, 0.12f, 0f), 0.006f, Color.FromHex("6B4226"), 6)
        .Lathe(new Vector3(0f, -0.05f, 0f), [new(0.015f, 0.05f), new(0.07f, 0f), new(0.065f, -0.005f), new(0f, 0.04f)], Color.FromHex("E4572E"), 16)
        .Ball(new Vector3(0f, -0.045f, 0f), 0.025f, Color.FromHex("FFF1A0"))
        .Build());

    public static Mesh Table() => KitMeshes.Get("Cafeteria.Table", static () =>
    {
        // The upper board ends exactly at TableHeight, where the lunch is set down; the lower one
        // is inset by 0.03 all round.
        var sculpt = new Sculpt("CafeteriaTable")
            .Box(new Vector3(0f, TableHeight - 0.015f, 0f), new Vector3(TableTop.X, 0.03f, TableTop.Y), Palette.Props.LightWood, 0.012f)
            .Box(new Vector3(0f, TableHeight - 0.045f, 0f), new Vector3(TableTop.X - 0.06f, 0.03f, TableTop.Y - 0.06f), Palette.Props.Wood, 0.01f);
        // The legs end at 0.23, within the lower board, so no gap shows. PageEight repeats the
        // same 0.06 inset for the leg colliders, so change both together.
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                sculpt.Rod(new Vector3(x * (TableTop.X / 2f - 0.06f), 0f, z * (TableTop.Y / 2f - 0.06f)), new Vector3(x * (TableTop.X / 2f - 0.06f), TableHeight - 0.03f, z * (TableTop.Y / 2f - 0.06f)), 0.022f, Palette.Props.DarkWood, 10);
        return sculpt.Build();
    });

    /// <summary>
    /// The colour is part of the key because the builder captures it: trays of two colours must not
    /// ask for a mesh under one name. The cup does the same, and the plate with its flag.
    /// </summary>
    public static Mesh Tray(Color color) => KitMeshes.Get($"Cafeteria.Tray.{color.ToBytes()}", () =>
    {
        var light = Color.Lerp(color, Color.White, 0.3f);
        float y = TraySize.Y / 2f;
        return new Sculpt("Tray")
            .Box(new Vector3(0f, y, 0f), TraySize, color, 0.008f)
            .Box(new Vector3(0f, TraySize.Y, 0f), new Vector3(TraySize.X - 0.03f, 0.004f, TraySize.Z - 0.03f), light, 0.002f)
            .Build();
    });

    /// <summary>A plate with its lunch: a sandwich cut in two, or a slice of pizza.</summary>
    public static Mesh Plate(bool sandwich) => KitMeshes.Get($"Cafeteria.Plate.{sandwich}", () =>
    {
        // The profile goes out along the foot, up to the rim and back down to half the height in
        // the middle, the level on which the food is laid.
        var sculpt = new Sculpt("Plate")
            .Lathe(Vector3.Zero, [new(0f, 0f), new(0.04f, 0f), new(PlateRadius, PlateHeight * 0.8f), new(PlateRadius - 0.006f, PlateHeight), new(0f, PlateHeight * 0.5f)], Color.White, 20);
        if (sandwich)
        {
            // A right triangle whose long side passes through the origin. The second copy is
            // turned by 180 degrees, and the opposite shifts below part the two cut sides by about
            // 0.02; without them they would touch.
            ReadOnlySpan<Vector2> half = [new(-0.035f, -0.03f), new(0.035f, -0.03f), new(-0.035f, 0.03f)];
            for (int i = 0; i < 2; i++)
            {
                var turn = Sculpt.Turn(Vector3.UnitY, i * 180f) * Sculpt.Turn(Vector3.UnitX, 90f);
                var at = new Vector3(i == 0 ? -0.008f : 0.008f, PlateHeight * 0.5f, i == 0 ? -0.006f : 0.006f);
                // Bread, filling, bread: the heights are spaced by the thicknesses, so the layers
                // meet without a gap.
                sculpt.Extrude(at + new Vector3(0f, 0.006f, 0f), half, 0.012f, Color.FromHex("F2D27A"), turn)
                    .Extrude(at + new Vector3(0f, 0.014f, 0f), half, 0.005f, Color.FromHex("6FB552"), turn)
                    .Extrude(at + new Vector3(0f, 0.021f, 0f), half, 0.01f, Color.FromHex("F2D27A"), turn);
            }
        }
        else
        {
            ReadOnlySpan<Vector2> slice = [new(0f, -0.04f), new(0.035f, 0.035f), new(-0.035f, 0.035f)];
            var flat = Sculpt.Turn(Vector3.UnitX, 90f);
            // The slice lies flat with its tip towards -Z. The balls are centred close to its
            // upper face, so only about their upper halves show.
            sculpt.Extrude(new Vector3(0f, PlateHeight * 0.5f + 0.005f, 0f), slice, 0.01f, Color.FromHex("F6C453"), flat)
                .Ball(new Vector3(0.01f, PlateHeight * 0.5f + 0.011f, 0.01f), 0.008f, Tomato)
                .Ball(new Vector3(-0.012f, PlateHeight * 0.5f + 0.011f, 0.016f), 0.008f, Tomato)
                .Ball(new Vector3(0.002f, PlateHeight * 0.5f + 0.011f, -0.012f), 0.007f, Tomato);
        }
        return sculpt.Build();
    });

    public static Mesh Cup(Color color) => KitMeshes.Get($"Cafeteria.Cup.{color.ToBytes()}", () => new Sculpt("Cup")
        .Lathe(Vector3.Zero, [new(0f, 0f), new(CupRadius * 0.85f, 0f), new(CupRadius, CupHeight), new(CupRadius * 0.8f, CupHeight), new(0f, CupHeight * 0.8f)], color, 16)
        .Lathe(new Vector3(0f, CupHeight * 0.75f, 0f), [new(0f, 0f), new(CupRadius * 0.85f, 0f), new(CupRadius * 0.85f, 0.002f), new(0f, 0.002f)], Color.FromHex("8A5430"), 16)
        .Ring(new Vector3(CupRadius + 0.008f, CupHeight * 0.55f, 0f), 0.016f, 0.005f, color, Sculpt.Turn(Vector3.UnitX, 90f))
        .Build());

    /// <summary>
    /// Slightly flattened: PageEight uses the same 0.92 for the collider radius and the resting
    /// height. The stem starts at 0.8 of the radius, inside the body, so it has no visible end
    /// there.
    /// </summary>
    public static Mesh Apple() => KitMeshes.Get("Cafeteria.Apple", static () => new Sculpt("Apple")
        .Blob(Vector3.Zero, new Vector3(AppleRadius, AppleRadius * 0.92f, AppleRadius), Color.FromHex("E23C3C"))
        .Rod(new Vector3(0f, AppleRadius * 0.8f, 0f), new Vector3(0.004f, AppleRadius * 1.25f, 0f), 0.003f, Color.FromHex("6B4226"), 6)
        .Blob(new Vector3(0.011f, AppleRadius * 1.12f, 0f), new Vector3(0.011f, 0.003f, 0.006f), Color.FromHex("4FA044"))
        .Build());

    public static Mesh Orange() => KitMeshes.Get("Cafeteria.Orange", static () => new Sculpt("Orange")
        .Ball(Vector3.Zero, OrangeRadius, Color.FromHex("F59A23"))
        .Ball(new Vector3(0f, OrangeRadius * 0.97f, 0f), 0.005f, Color.FromHex("6FA044"))
        .Build());

    /// <summary>A banana lying along its X, gently curved.</summary>
    public static Mesh Banana() => KitMeshes.Get("Cafeteria.Banana", static () =>
    {
        var yellow = Color.FromHex("F7D548");
        // Distance from the middle to the centre of an end cap: 0.08 - 0.022 = 0.058, so that with
        // the caps the body spans BananaLength.
        float half = BananaLength / 2f - BananaRadius;
        // Two capsules meet at the origin with their outer ends raised by 0.006, which makes the
        // bend; the dark tip sits at the +X end only.
        return new Sculpt("Banana")
            .Capsule(new Vector3(-half, 0.006f, 0f), new Vector3(0f, 0f, 0f), BananaRadius, yellow)
            .Capsule(new Vector3(0f, 0f, 0f), new Vector3(half, 0.006f, 0f), BananaRadius, yellow)
            .Ball(new Vector3(half + BananaRadius * 0.9f, 0.008f, 0f), 0.006f, Color.FromHex("6B4226"))
            .Build();
    });
}
