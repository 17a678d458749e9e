// The few materials every kit model is drawn with, one set per world: the colours live in the meshes'
// vertices, so a whole page shares these materials and the desktop can batch by them. A renderer that
// needs its own tint reads its Renderer.Material, which copies the shared one and leaves it alone.

using System.Runtime.CompilerServices;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>The kit's shared materials of one world, made on first use. All are white: vertex colours give the colour.</summary>
public sealed class KitMaterials
{
    private KitMaterials()
    {
        Solid = new Material("Kit Solid");
        Shiny = new Material("Kit Shiny");
        Shiny.SetFloat(Material.GlossinessProperty, 0.85f);
        Glow = new Material("Kit Glow") { Unlit = true };
        Soft = new Material("Kit Soft", MaterialRenderMode.Transparent) { Unlit = true };
        Glass = new Material("Kit Glass", MaterialRenderMode.Transparent);
        Glass.SetFloat(Material.GlossinessProperty, 0.9f);
    }

    private static readonly ConditionalWeakTable<World, KitMaterials> PerWorld = new();

    /// <summary>The set of <paramref name="world"/>, made on first use and gone with the world.</summary>
    public static KitMaterials Of(World world) => PerWorld.GetValue(world, static _ => new KitMaterials());

    /// <summary>Opaque and lit: bodies, clothes, wood, stone, leaves. Almost everything.</summary>
    public Material Solid { get; }

    /// <summary>Opaque, lit, with a sharp highlight: mirror glass, silver, glazed pots.</summary>
    public Material Shiny { get; }

    /// <summary>Opaque and unlit, its own bright colour in any light: wand tips, lit windows, the moon, stars.</summary>
    public Material Glow { get; }

    /// <summary>Transparent and unlit, faded by vertex alpha: shadows under characters, halos round glows.</summary>
    public Material Soft { get; }

    /// <summary>Transparent and lit: bottle glass, bubbles, water.</summary>
    public Material Glass { get; }

    public Material For(Look look) => look switch
    {
        Look.Shiny => Shiny,
        Look.Glow => Glow,
        Look.Soft => Soft,
        Look.Glass => Glass,
        _ => Solid,
    };
}

/// <summary>Which of the kit's shared materials a part is drawn with.</summary>
public enum Look { Solid, Shiny, Glow, Soft, Glass }
