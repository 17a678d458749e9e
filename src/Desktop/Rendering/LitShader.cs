// The lighting shader and the material raylib draws meshes with. Each draw uses the cheapest variant
// that gives its look (no lighting for glowing and additive surfaces, no discard unless cut out, the
// highlight only for glossy materials, point lights and fog only in frames that have them); variants
// are compiled when first needed. If the GPU refuses one, raylib's plain shader stands in: meshes then
// draw unlit in their vertex colours, and a warning says so once.
using System.Numerics;
using Raylib_cs;
using Tindlewick.Engine;
using Material = Tindlewick.Engine.Material;

namespace Tindlewick.Desktop;

/// <summary>Loaded once per window; <see cref="Unload"/> before the window closes.</summary>
public sealed unsafe class LitShader
{
    private const float NoCutoff = -1f, DefaultCutoff = 0.5f;

    private readonly LitVariant?[] variants = new LitVariant?[LitVariant.Count];
    private Raylib_cs.Material material;
    private SceneLighting? lights;
    private RenderSettings? settings;
    private Vector3 viewer;
    private long frame;
    private bool warned;

    private LitShader()
    {
        material = Raylib.LoadMaterialDefault();
    }

    public static LitShader Load()
    {
        var loaded = new LitShader();
        loaded.Variant(LitFeatures.None);
        return loaded;
    }

    /// <summary>Sets the frame's lights, fog and viewer, for every mesh drawn after this call.</summary>
    public void SetFrame(SceneLighting frameLights, Vector3 frameViewer, RenderSettings frameSettings)
    {
        lights = frameLights;
        viewer = frameViewer;
        settings = frameSettings;
        frame++;
    }

    /// <summary>
    /// Draws <paramref name="mesh"/> at <paramref name="world"/> (engine row-vector matrix) with
    /// <paramref name="surface"/>'s colour, texture, lighting and alpha test.
    /// </summary>
    public void Draw(Raylib_cs.Mesh mesh, Material surface, Texture2D texture, in Matrix4x4 world)
    {
        bool isAdditive = surface.RenderMode == MaterialRenderMode.Additive;
        bool unlit = surface.Unlit || isAdditive;
        float gloss = surface.TryGetFloat(Material.GlossinessProperty, out var g) ? Math.Clamp(g, 0f, 1f) : 0f;
        float alphaTest = surface.RenderMode == MaterialRenderMode.Cutout
            ? surface.TryGetFloat(Material.CutoffProperty, out var c) ? c : DefaultCutoff
            : NoCutoff;
        var features = unlit ? LitFeatures.Unlit : LitFeatures.None;
        if (alphaTest > NoCutoff) features |= LitFeatures.Cutout;
        if (!unlit && gloss > 0f) features |= LitFeatures.Gloss;
        if (!unlit && lights is { PointCount: > 0 }) features |= LitFeatures.PointLights;
        if (settings is { FogEnabled: true }) features |= LitFeatures.Fog;

        var variant = Variant(features);
        if (lights is not null && settings is not null)
            variant.SetFrame(frame, lights, viewer, settings);
        var emission = surface.TryGetColor(Material.EmissionColorProperty, out var glow) ? new Vector3(glow.R, glow.G, glow.B) : Vector3.Zero;
        variant.ApplyMaterial(surface, alphaTest, emission, gloss, isAdditive);
        material.Shader = variant.Shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Raylib.DrawMesh(mesh, material, RaylibConvert.ToRaylib(world));
    }

    /// <summary>Frees the variants and the material's map table; the textures belong to <see cref="GpuTextures"/>.</summary>
    public void Unload()
    {
        Raylib.MemFree(material.Maps);
        material.Maps = null;
        for (int i = 0; i < variants.Length; i++)
        {
            variants[i]?.Unload();
            variants[i] = null;
        }
    }

    private LitVariant Variant(LitFeatures features)
    {
        if (variants[(int)features] is { } loaded)
            return loaded;
        var variant = LitVariant.Load(features);
        if (!variant.IsCompiled && !warned)
        {
            warned = true;
            Log.Warning($"Rendering: the lighting shader ({features}) did not compile; models draw unlit");
        }
        variants[(int)features] = variant;
        return variant;
    }
}
