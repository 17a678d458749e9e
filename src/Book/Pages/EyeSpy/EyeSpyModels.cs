// The 3D things of an Eye Spy game: its stars, and the trophy on its stand, whose metal (rim, plaque and
// cup) takes the tier's material and whose top shows the page's kind of trophy.

using System.Numerics;
using System.Runtime.CompilerServices;
using Tindlewick.App;
using Tindlewick.Engine;
using TrophyType = Tindlewick.App.HiddenItemPageScript.Type;

namespace Tindlewick.Book;

internal static class EyeSpyModels
{
    public static readonly Color StarColor = Color.FromHex("FFD84D");

    /// <summary>A glowing star with a soft halo, facing the reader and leaning back towards the phone.</summary>
    public static Mesh Star() => KitMeshes.Get("EyeSpy.Star", static () => new Sculpt("Star")
        .Star(Vector3.Zero, 0.075f, 0.025f, -Vector3.UnitZ, StarColor)
        .Star(new Vector3(0f, 0.004f, -0.014f), 0.04f, 0.008f, -Vector3.UnitZ, Color.FromHex("FFF6C2"))
        .Build());

    public static Mesh StarHalo() => KitMeshes.Get("EyeSpy.StarHalo", static () => new Sculpt("Halo")
        .Add(KitMeshes.SoftDisc(0.11f, Color.FromHex("FFE680"), 0.55f), Matrix4x4.CreateRotationX(-MathF.PI * 0.5f))
        .Build());

    /// <summary>The wooden foot of the stand, drawn in its own colours.</summary>
    public static Mesh StandWood() => KitMeshes.Get("EyeSpy.StandWood", static () => new Sculpt("Stand")
        .Lathe(Vector3.Zero, [new(0f, 0f), new(0.17f, 0f), new(0.17f, 0.05f), new(0.14f, 0.07f), new(0f, 0.07f)], Palette.Props.DarkWood, 28)
        .Build());

    /// <summary>The stand's metal: a rim on the foot, a plaque at its front and the cup; white, for the tier material to colour.</summary>
    public static Mesh Metal() => KitMeshes.Get("EyeSpy.Metal", static () => new Sculpt("Metal")
        .Ring(new Vector3(0f, 0.06f, 0f), 0.15f, 0.014f, Color.White)
        .Box(new Vector3(0f, 0.035f, -0.168f), new Vector3(0.12f, 0.04f, 0.01f), Color.White, 0.005f)
        .Lathe(new Vector3(0f, 0.07f, 0f), [new(0f, 0f), new(0.07f, 0f), new(0.07f, 0.015f), new(0.025f, 0.035f), new(0.022f, 0.1f),
            new(0.06f, 0.12f), new(0.11f, 0.2f), new(0.12f, 0.27f), new(0.105f, 0.27f), new(0f, 0.24f)], Color.White, 28)
        .Ring(new Vector3(0.125f, 0.27f, 0f), 0.045f, 0.012f, Color.White, Sculpt.Turn(Vector3.UnitX, 90f))
        .Ring(new Vector3(-0.125f, 0.27f, 0f), 0.045f, 0.012f, Color.White, Sculpt.Turn(Vector3.UnitX, 90f))
        .Build());

    /// <summary>The top of the trophy: the page's kind in its own colours, about 0.12 tall, its base at its origin.</summary>
    public static Mesh Emblem(TrophyType type) => KitMeshes.Get("EyeSpy.Emblem." + type, () =>
    {
        var sculpt = new Sculpt("Emblem " + type);
        switch (type)
        {
            case TrophyType.Skateboard:
                sculpt.Box(new Vector3(0f, 0.03f, 0f), new Vector3(0.2f, 0.014f, 0.07f), Palette.Props.Board, 0.006f)
                    .Ball(new Vector3(-0.065f, 0.012f, 0.025f), 0.014f, Palette.Props.Wheel).Ball(new Vector3(0.065f, 0.012f, 0.025f), 0.014f, Palette.Props.Wheel)
                    .Ball(new Vector3(-0.065f, 0.012f, -0.025f), 0.014f, Palette.Props.Wheel).Ball(new Vector3(0.065f, 0.012f, -0.025f), 0.014f, Palette.Props.Wheel);
                break;
            case TrophyType.Hat:
                sculpt.Lathe(Vector3.Zero, [new(0f, 0f), new(0.1f, 0f), new(0.1f, 0.012f), new(0f, 0.012f)], PicturePalette.SpecialHat, 24)
                    .Cone(new Vector3(0f, 0.01f, 0f), new Vector3(0.02f, 0.17f, 0.01f), 0.06f, PicturePalette.SpecialHat, 16)
                    .Ring(new Vector3(0f, 0.022f, 0f), 0.055f, 0.01f, Palette.Gold)
                    .Star(new Vector3(0f, 0.07f, -0.042f), 0.02f, 0.006f, -Vector3.UnitZ, Palette.Gold);
                break;
            case TrophyType.Fish:
                sculpt.Blob(new Vector3(0f, 0.06f, 0f), new Vector3(0.08f, 0.05f, 0.03f), Palette.Fish.Scales)
                    .Cone(new Vector3(0.07f, 0.06f, 0f), new Vector3(0.13f, 0.06f, 0f), 0.04f, Palette.Fish.Fins, 10)
                    .Ball(new Vector3(-0.045f, 0.075f, -0.026f), 0.01f, Palette.Eye);
                break;
            case TrophyType.Dog:
                sculpt.Rod(new Vector3(-0.06f, 0.05f, 0f), new Vector3(0.06f, 0.05f, 0f), 0.018f, Color.FromHex("FFF3DC"), 10)
                    .Ball(new Vector3(-0.07f, 0.065f, 0f), 0.024f, Color.FromHex("FFF3DC")).Ball(new Vector3(-0.07f, 0.035f, 0f), 0.024f, Color.FromHex("FFF3DC"))
                    .Ball(new Vector3(0.07f, 0.065f, 0f), 0.024f, Color.FromHex("FFF3DC")).Ball(new Vector3(0.07f, 0.035f, 0f), 0.024f, Color.FromHex("FFF3DC"));
                break;
            case TrophyType.Brush:
                sculpt.Rod(new Vector3(0f, 0f, 0f), new Vector3(0.03f, 0.11f, 0f), 0.012f, Color.FromHex("D9652B"), 8)
                    .Rod(new Vector3(0.03f, 0.11f, 0f), new Vector3(0.036f, 0.13f, 0f), 0.014f, Palette.Props.Silver, 8)
                    .Cone(new Vector3(0.036f, 0.13f, 0f), new Vector3(0.045f, 0.19f, 0f), 0.016f, Color.FromHex("3E8EDE"), 8);
                break;
            default:
                sculpt.Star(new Vector3(0f, 0.08f, 0f), 0.08f, 0.03f, -Vector3.UnitZ, StarColor);
                break;
        }
        return sculpt.Build();
    });

    /// <summary>The tier's metal: lit, glossy, in the tier's colour. One per tier and world.</summary>
    public static Material TierMaterial(World world, HiddenItemPageScript.Tier tier) => TierMaterials.GetValue(world, static _ => MakeTierMaterials())[(int)tier];

    private static readonly ConditionalWeakTable<World, Material[]> TierMaterials = new();

    private static Material[] MakeTierMaterials()
    {
        var materials = new Material[3];
        ReadOnlySpan<string> names = ["Bronze", "Silver", "Gold"];
        for (int i = 0; i < materials.Length; i++)
        {
            materials[i] = new Material("Trophy " + names[i]) { Color = TrophyIcons.TierColors[i] };
            materials[i].SetFloat(Material.GlossinessProperty, 0.85f);
        }
        return materials;
    }
}
