// The meshes of the three children: Quenby and Dashel in wizard robes and pointed hats, Tobbin in cap and
// jumper. Each part is sculpted in its own pivot's space (see PersonLayout) and built once per process.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>Where a child's parts pivot, in the space of the part above them; shared by the meshes and the rig.</summary>
internal static class PersonLayout
{
    /// <summary>The head's pivot in body space: the neck.</summary>
    public static readonly Vector3 Neck = new(0f, 0.3f, 0f);

    /// <summary>The right shoulder in body space; the left one mirrors it.</summary>
    public static readonly Vector3 ShoulderR = new(0.085f, 0.265f, 0f);

    /// <summary>The hand in arm space: what the character holds pivots here.</summary>
    public static readonly Vector3 Hand = new(0.05f, -0.165f, 0.02f);

    public static readonly Vector3 HeadCenter = new(0f, 0.16f, 0f);
    public const float HeadRadius = 0.165f;

    /// <summary>The eyes' pivot in head space: blinking squeezes them towards this height.</summary>
    public static readonly Vector3 Eyes = new(0f, 0.15f, 0f);

    /// <summary>The hat's pivot in head space: the brim's centre.</summary>
    public static readonly Vector3 Hat = new(0f, 0.275f, -0.012f);

    /// <summary>The glowing tip's place along the wand (the wand runs along its +Y).</summary>
    public static readonly Vector3 WandTip = new(0f, 0.255f, 0f);

    /// <summary>How the held wand or boomerang is turned in the hand: pointing forward and up.</summary>
    public static readonly Quaternion Held = Sculpt.Along(new Vector3(0.5f, 0.8f, 0.35f));
}

internal static class PeopleMeshes
{
    private static readonly Vector2[] HatCone =
    [
        new(0.152f, 0f), new(0.146f, 0.06f), new(0.124f, 0.13f), new(0.094f, 0.2f), new(0.064f, 0.255f), new(0.04f, 0.29f), new(0f, 0.31f),
    ];

    private static Vector3 HeadCenter => PersonLayout.HeadCenter;
    private const float R = PersonLayout.HeadRadius;

    // ---- shared by all three ---------------------------------------------------------------------------

    public static Mesh Eyes(string kind) => KitMeshes.Get(kind + ".Eyes", static () =>
        new Sculpt("Eyes")
            .Eyes(HeadCenter - PersonLayout.Eyes, R, 0.37f, 0.02f, new Vector2(0.046f, 0.062f), Vector3.UnitZ)
            .Build());

    /// <summary>A sleeve hanging from the shoulder with a hand at its end; <paramref name="side"/> is +1 for the right arm, -1 for the left.</summary>
    public static Mesh Arm(string kind, int side, Color sleeve) => KitMeshes.Get($"{kind}.Arm{(side > 0 ? "R" : "L")}", () =>
    {
        var hand = PersonLayout.Hand with { X = PersonLayout.Hand.X * side };
        return new Sculpt("Arm")
            .Capsule(Vector3.Zero, new Vector3(0.042f * side, -0.125f, 0.014f), 0.038f, sleeve)
            .Ball(hand, 0.034f, Palette.Skin)
            .Build();
    });

    public static Mesh Wand(Color wood) => KitMeshes.Get($"Wand.{wood}", () =>
        new Sculpt("Wand")
            .Rod(new Vector3(0f, -0.035f, 0f), new Vector3(0f, 0.06f, 0f), 0.014f, Palette.Shade(wood, -0.25f))
            .Rod(new Vector3(0f, 0.06f, 0f), new Vector3(0f, 0.24f, 0f), 0.01f, wood)
            .Ball(new Vector3(0f, -0.035f, 0f), 0.014f, Palette.Gold)
            .Build());

    public static Mesh WandTip(Color glow) => KitMeshes.Get($"WandTip.{glow}", () =>
        new Sculpt("WandTip").Star(Vector3.Zero, 0.032f, 0.014f, Vector3.UnitZ, glow).Ball(Vector3.Zero, 0.016f, glow).Build());

    public static Mesh Halo(Color glow) => KitMeshes.Get($"Halo.{glow}", () =>
        new Sculpt("Halo").Ball(Vector3.Zero, 0.05f, glow.WithAlpha(0.28f)).Ball(Vector3.Zero, 0.075f, glow.WithAlpha(0.14f)).Build());

    // ---- the wizards' robes and hats -------------------------------------------------------------------

    public static Mesh Robe(string kind, Color robe, Color trim, Color boots) => KitMeshes.Get(kind + ".Body", () =>
        new Sculpt("Robe")
            .Blob(new Vector3(-0.062f, 0.03f, 0.07f), new Vector3(0.045f, 0.032f, 0.062f), boots)
            .Blob(new Vector3(0.062f, 0.03f, 0.07f), new Vector3(0.045f, 0.032f, 0.062f), boots)
            .Lathe(Vector3.Zero,
            [
                new(0f, 0.03f), new(0.148f, 0.03f), new(0.158f, 0.055f), new(0.145f, 0.125f), new(0.116f, 0.2f),
                new(0.088f, 0.255f), new(0.064f, 0.295f), new(0.03f, 0.312f), new(0f, 0.315f),
            ], robe)
            .Ring(new Vector3(0f, 0.047f, 0f), 0.151f, 0.014f, trim)
            .Ring(new Vector3(0f, 0.292f, 0f), 0.062f, 0.018f, Palette.Shade(robe, 0.25f))
            .Star(new Vector3(0f, 0.19f, 0.122f), 0.03f, 0.014f, new Vector3(0f, 0.25f, 1f), trim)
            .Build());

    /// <summary>A pointed hat with a wide brim; its top bends over by <paramref name="tipBend"/> and ends in a bobble.</summary>
    public static Mesh WizardHat(string kind, Color hat, Color band, Color stars, Vector3 tipBend, bool starry) => KitMeshes.Get(kind + ".Hat", () =>
    {
        var sculpt = new Sculpt("Hat")
            .Lathe(Vector3.Zero,
            [
                new(0f, -0.014f), new(0.2f, -0.014f), new(0.236f, -0.004f), new(0.232f, 0.008f), new(0.16f, 0.012f), new(0f, 0.014f),
            ], hat)
            .Lathe(Vector3.Zero, HatCone, hat)
            .Ring(new Vector3(0f, 0.028f, 0f), 0.147f, 0.02f, band);
        var bendBase = new Vector3(0f, 0.27f, 0f);
        var tip = bendBase + tipBend;
        sculpt.Cone(bendBase, tip, 0.05f, hat).Ball(tip, 0.02f, stars);
        if (starry)
        {
            AddHatStar(sculpt, -32f, 0.075f, 0.034f, stars);
            AddHatStar(sculpt, 38f, 0.15f, 0.028f, stars);
            AddHatStar(sculpt, -4f, 0.215f, 0.022f, stars);
            AddHatStar(sculpt, 150f, 0.12f, 0.03f, stars);
            AddHatStar(sculpt, -140f, 0.06f, 0.028f, stars);
        }
        return sculpt.Build();
    });

    // ---- faces and hair --------------------------------------------------------------------------------

    public static Mesh QuenbyHead() => KitMeshes.Get("Quenby.Head", static () =>
    {
        var hair = Palette.Quenby.Hair;
        return new Sculpt("Head")
            .Ball(HeadCenter, R, Palette.Skin)
            .Blob(HeadCenter + new Vector3(0f, 0.028f, -0.03f), new Vector3(0.178f, 0.166f, 0.162f), hair)
            .Blob(HeadCenter + new Vector3(0f, -0.07f, -0.075f), new Vector3(0.15f, 0.12f, 0.1f), hair)
            .Patch(HeadCenter, R, new Vector3(-0.42f, 0.62f, 0.7f), new Vector2(0.12f, 0.085f), 0.05f, hair)
            .Patch(HeadCenter, R, new Vector3(0.05f, 0.68f, 0.74f), new Vector2(0.13f, 0.08f), 0.05f, hair)
            .Patch(HeadCenter, R, new Vector3(0.45f, 0.6f, 0.7f), new Vector2(0.11f, 0.085f), 0.05f, hair)
            .Ball(HeadCenter + new Vector3(-0.178f, -0.07f, -0.035f), 0.068f, hair)
            .Ball(HeadCenter + new Vector3(0.178f, -0.07f, -0.035f), 0.068f, hair)
            .Ball(HeadCenter + new Vector3(-0.16f, -0.01f, -0.03f), 0.028f, Palette.Quenby.Hat)
            .Ball(HeadCenter + new Vector3(0.16f, -0.01f, -0.03f), 0.028f, Palette.Quenby.Hat)
            .Patch(HeadCenter, R, new Vector3(0f, -0.08f, 1f), new Vector2(0.036f, 0.03f), 0.03f, Palette.SkinShade)
            .Cheeks(HeadCenter, R, 0.62f, 0.32f, 0.05f)
            .Smile(HeadCenter, R, new Vector3(0f, -0.4f, 0.92f), 0.055f, Palette.Mouth)
            .Build();
    });

    public static Mesh DashelHead() => KitMeshes.Get("Dashel.Head", static () =>
    {
        var hair = Palette.Dashel.Hair;
        var sculpt = new Sculpt("Head")
            .Ball(HeadCenter, R, Palette.Skin)
            .Blob(HeadCenter + new Vector3(0f, 0.035f, -0.03f), new Vector3(0.174f, 0.162f, 0.16f), hair);
        // A spiky fringe: short cones sweeping forward and to one side.
        for (int i = -2; i <= 2; i++)
        {
            var root = HeadCenter + Vector3.Normalize(new Vector3(i * 0.22f, 0.72f, 0.62f)) * (R - 0.01f);
            var tip = root + new Vector3(0.03f + i * 0.012f, -0.04f, 0.05f);
            sculpt.Cone(root, tip, 0.036f, hair, 8);
        }
        // Thick brows, one cocked higher than the other: a cheeky rival, not a cross one.
        for (int side = -1; side <= 1; side += 2)
        {
            float raise = side > 0 ? 0.06f : 0f;
            var inner = HeadCenter + Vector3.Normalize(new Vector3(side * 0.17f, 0.24f + raise * 0.5f, 1f)) * (R + 0.004f);
            var outer = HeadCenter + Vector3.Normalize(new Vector3(side * 0.5f, 0.25f + raise, 0.9f)) * (R + 0.004f);
            sculpt.Capsule(inner, outer, 0.01f, hair);
        }
        return sculpt
            .Patch(HeadCenter, R, new Vector3(0f, -0.08f, 1f), new Vector2(0.036f, 0.03f), 0.03f, Palette.SkinShade)
            .Cheeks(HeadCenter, R, 0.62f, 0.32f, 0.042f)
            .Smile(HeadCenter, R, new Vector3(0.12f, -0.4f, 0.92f), 0.05f, Palette.Mouth)
            .Build();
    });

    public static Mesh TobbinHead() => KitMeshes.Get("Tobbin.Head", static () =>
    {
        var hair = Palette.Tobbin.Hair;
        var sculpt = new Sculpt("Head")
            .Ball(HeadCenter, R, Palette.Skin)
            .Blob(HeadCenter + new Vector3(0f, 0.03f, -0.035f), new Vector3(0.172f, 0.16f, 0.156f), hair)
            .Patch(HeadCenter, R, new Vector3(-0.5f, 0.45f, 0.75f), new Vector2(0.09f, 0.07f), 0.045f, hair)
            .Patch(HeadCenter, R, new Vector3(0.5f, 0.45f, 0.75f), new Vector2(0.09f, 0.07f), 0.045f, hair)
            .Patch(HeadCenter, R, new Vector3(0f, -0.08f, 1f), new Vector2(0.038f, 0.032f), 0.03f, Palette.SkinShade)
            .Cheeks(HeadCenter, R, 0.6f, 0.3f, 0.048f)
            .Smile(HeadCenter, R, new Vector3(0f, -0.38f, 0.92f), 0.065f, Palette.Mouth);
        // Freckles: three dots across each cheek.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 3; i++)
                sculpt.Patch(HeadCenter, R + 0.002f, new Vector3(side * (0.42f + i * 0.09f), -0.1f - (i % 2) * 0.06f, 0.9f), new Vector2(0.012f, 0.012f), 0.006f, Palette.Shade(Palette.Tobbin.Hair, -0.1f));
        // Ears, which the cap leaves out.
        for (int side = -1; side <= 1; side += 2)
            sculpt.Blob(HeadCenter + new Vector3(side * 0.16f, -0.01f, 0f), new Vector3(0.025f, 0.04f, 0.03f), Palette.Skin);
        return sculpt.Build();
    });

    public static Mesh TobbinCap() => KitMeshes.Get("Tobbin.Hat", static () =>
        new Sculpt("Cap")
            .Lathe(Vector3.Zero, [new(0.176f, 0f), new(0.174f, 0.035f), new(0.156f, 0.085f), new(0.11f, 0.128f), new(0.05f, 0.148f), new(0f, 0.152f)], Palette.Tobbin.Cap)
            .Blob(new Vector3(0f, 0.004f, 0.15f), new Vector3(0.13f, 0.014f, 0.095f), Palette.Tobbin.CapPeak)
            .Ball(new Vector3(0f, 0.15f, 0f), 0.02f, Palette.Tobbin.CapPeak)
            .Ring(new Vector3(0f, 0.01f, 0f), 0.174f, 0.012f, Palette.Tobbin.CapPeak)
            .Build());

    // ---- Tobbin's jumper, trousers and boomerang -------------------------------------------------------

    public static Mesh TobbinBody() => KitMeshes.Get("Tobbin.Body", static () =>
    {
        var sculpt = new Sculpt("Body");
        for (int side = -1; side <= 1; side += 2)
        {
            sculpt.Capsule(new Vector3(side * 0.052f, 0.05f, 0f), new Vector3(side * 0.052f, 0.14f, 0f), 0.045f, Palette.Tobbin.Trousers)
                .Blob(new Vector3(side * 0.054f, 0.028f, 0.03f), new Vector3(0.047f, 0.03f, 0.068f), Palette.Tobbin.Shoes);
        }
        return sculpt
            .Lathe(Vector3.Zero,
            [
                new(0f, 0.115f), new(0.112f, 0.115f), new(0.126f, 0.14f), new(0.122f, 0.2f), new(0.104f, 0.255f),
                new(0.074f, 0.292f), new(0.035f, 0.31f), new(0f, 0.314f),
            ], Palette.Tobbin.Jumper)
            .Ring(new Vector3(0f, 0.128f, 0f), 0.12f, 0.016f, Palette.Tobbin.JumperStripe)
            .Ring(new Vector3(0f, 0.292f, 0f), 0.068f, 0.018f, Palette.Tobbin.JumperStripe)
            .Build();
    });

    public static Mesh Boomerang() => KitMeshes.Get("Tobbin.Boomerang", static () =>
    {
        const float reach = 0.11f;
        var stripe = Palette.Tobbin.BoomerangStripe;
        return new Sculpt("Boomerang")
            .Extrude(new Vector3(0f, 0.02f, 0f), KitOutlines.Boomerang(reach, 0.04f), 0.022f, Palette.Tobbin.Boomerang)
            .Blob(new Vector3(reach * 0.86f, 0.02f + reach * 0.64f, 0f), new Vector3(0.02f, 0.018f, 0.014f), stripe)
            .Blob(new Vector3(-reach * 0.86f, 0.02f + reach * 0.64f, 0f), new Vector3(0.02f, 0.018f, 0.014f), stripe)
            .Build();
    });

    // ---- helpers ---------------------------------------------------------------------------------------

    // The radius of a lathe profile (drawn bottom up) at a height, between its points.
    private static float RadiusAt(Vector2[] profile, float height)
    {
        for (int i = 1; i < profile.Length; i++)
        {
            if (profile[i].Y < height) continue;
            float t = (height - profile[i - 1].Y) / (profile[i].Y - profile[i - 1].Y);
            return profile[i - 1].X + (profile[i].X - profile[i - 1].X) * t;
        }
        return profile[^1].X;
    }

    // A star on the hat's cone at an angle round it (0 = front) and a height, lying against the slope.
    private static void AddHatStar(Sculpt sculpt, float degrees, float height, float radius, Color color)
    {
        float angle = degrees * MathF.PI / 180f;
        var outward = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
        float coneRadius = RadiusAt(HatCone, height);
        var normal = Vector3.Normalize(outward + new Vector3(0f, 0.38f, 0f));
        sculpt.Star(outward * (coneRadius + 0.004f) + new Vector3(0f, height, 0f), radius, 0.012f, normal, color);
    }
}
