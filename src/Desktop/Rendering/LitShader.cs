// The lighting shader and the material raylib draws meshes with. The GLSL lives beside this file and
// is embedded in the assembly. If the GPU refuses it, raylib's plain shader stands in: meshes then
// draw unlit in their vertex colours, and a warning says so.
using System.Numerics;
using Raylib_cs;
using Tindlewick.Engine;
using Material = Tindlewick.Engine.Material;

namespace Tindlewick.Desktop;

/// <summary>Loaded once per window; <see cref="Unload"/> before the window closes.</summary>
public sealed unsafe class LitShader
{
    private const float NoCutoff = -1f, DefaultCutoff = 0.5f;

    private readonly int uvTransform, uvAngle, surfaceColor, emissionColor, glossiness, cutoff, lighting, additive;
    private readonly int keyDirection, keyColor, ambientColor, pointCount, pointPosition, pointColor, pointRange;
    private readonly int viewPosition, fog, fogColor;
    private Raylib_cs.Material material;
    private Material? appliedMaterial;
    private int appliedVersion;

    // The surface values last sent, so that a draw sends only what differs from the draw before it.
    private Vector4 sentUvTransform, sentSurfaceColor;
    private Vector3 sentEmission;
    private float sentUvAngle, sentGlossiness, sentCutoff, sentLighting, sentAdditive;

    private LitShader(Shader shader)
    {
        Shader = shader;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        uvTransform = Location("uvTransform");
        uvAngle = Location("uvAngle");
        surfaceColor = Location("surfaceColor");
        emissionColor = Location("emissionColor");
        glossiness = Location("glossiness");
        cutoff = Location("cutoff");
        lighting = Location("lighting");
        additive = Location("additive");
        keyDirection = Location("keyDirection");
        keyColor = Location("keyColor");
        ambientColor = Location("ambientColor");
        pointCount = Location("pointCount");
        pointPosition = Location("pointPosition");
        pointColor = Location("pointColor");
        pointRange = Location("pointRange");
        viewPosition = Location("viewPosition");
        fog = Location("fog");
        fogColor = Location("fogColor");
    }

    public Shader Shader { get; }

    /// <summary>True when the lighting shader compiled; false when raylib's plain shader stands in.</summary>
    public bool IsLit => lighting >= 0;

    public static LitShader Load()
    {
        var shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("lit.vs.glsl"), ShaderSource.Read("lit.fs.glsl"));
        var loaded = new LitShader(shader);
        if (!loaded.IsLit)
            Log.Warning("Rendering: the lighting shader did not compile; models draw unlit");
        return loaded;
    }

    /// <summary>Sets the frame's lights, fog and viewer, for every mesh drawn after this call.</summary>
    public void SetFrame(SceneLighting lights, Vector3 viewer, RenderSettings settings)
    {
        SetValue(keyDirection, lights.KeyDirection, ShaderUniformDataType.Vec3);
        SetValue(keyColor, lights.KeyColor, ShaderUniformDataType.Vec3);
        SetValue(ambientColor, lights.Ambient, ShaderUniformDataType.Vec3);
        SetValue(pointCount, lights.PointCount, ShaderUniformDataType.Int);
        fixed (Vector3* positions = lights.PointPositions)
        fixed (Vector3* colors = lights.PointColors)
        fixed (float* ranges = lights.PointRanges)
        {
            Raylib.SetShaderValueV(Shader, pointPosition, positions, ShaderUniformDataType.Vec3, SceneLighting.MaxPointLights);
            Raylib.SetShaderValueV(Shader, pointColor, colors, ShaderUniformDataType.Vec3, SceneLighting.MaxPointLights);
            Raylib.SetShaderValueV(Shader, pointRange, ranges, ShaderUniformDataType.Float, SceneLighting.MaxPointLights);
        }
        SetValue(viewPosition, viewer, ShaderUniformDataType.Vec3);
        SetValue(fog, new Vector4(settings.FogStart, settings.FogEnd, settings.FogEnabled ? 1f : 0f, 0f), ShaderUniformDataType.Vec4);
        SetValue(fogColor, Rgb(settings.FogColor), ShaderUniformDataType.Vec3);
        appliedMaterial = null;
        ForgetSentSurface();
    }

    /// <summary>
    /// Draws <paramref name="mesh"/> at <paramref name="world"/> (engine row-vector matrix) with
    /// <paramref name="surface"/>'s colour, texture, lighting and alpha test.
    /// </summary>
    public void Draw(Raylib_cs.Mesh mesh, Material surface, Texture2D texture, in Matrix4x4 world)
    {
        if (!ReferenceEquals(surface, appliedMaterial) || surface.Version != appliedVersion)
            ApplyMaterial(surface);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Raylib.DrawMesh(mesh, material, RaylibConvert.ToRaylib(world));
    }

    /// <summary>Frees the shader and the material's map table; the textures belong to <see cref="GpuTextures"/>.</summary>
    public void Unload()
    {
        Raylib.MemFree(material.Maps);
        material.Maps = null;
        Raylib.UnloadShader(Shader);
    }

    private void ApplyMaterial(Material surface)
    {
        appliedMaterial = surface;
        appliedVersion = surface.Version;
        var scale = surface.MainTextureScale;
        var offset = surface.MainTextureOffset;
        Send(uvTransform, new Vector4(scale.X, scale.Y, offset.X, offset.Y), ref sentUvTransform);
        Send(uvAngle, surface.TryGetFloat(Material.AngleProperty, out var angle) ? angle : 0f, ref sentUvAngle);
        Send(surfaceColor, surface.CombinedColor.ToVector4(), ref sentSurfaceColor);
        var emission = surface.TryGetColor(Material.EmissionColorProperty, out var glow) ? Rgb(glow) : Vector3.Zero;
        if (emission != sentEmission)
        {
            sentEmission = emission;
            SetValue(emissionColor, emission, ShaderUniformDataType.Vec3);
        }
        Send(glossiness, surface.TryGetFloat(Material.GlossinessProperty, out var gloss) ? Math.Clamp(gloss, 0f, 1f) : 0f, ref sentGlossiness);
        float alphaTest = surface.RenderMode == MaterialRenderMode.Cutout
            ? surface.TryGetFloat(Material.CutoffProperty, out var c) ? c : DefaultCutoff
            : NoCutoff;
        Send(cutoff, alphaTest, ref sentCutoff);
        bool isAdditive = surface.RenderMode == MaterialRenderMode.Additive;
        Send(lighting, surface.Unlit || isAdditive ? 0f : 1f, ref sentLighting);
        Send(additive, isAdditive ? 1f : 0f, ref sentAdditive);
    }

    // NaN never equals anything, so the first draw after this sends every value.
    private void ForgetSentSurface()
    {
        sentUvTransform = sentSurfaceColor = new Vector4(float.NaN);
        sentEmission = new Vector3(float.NaN);
        sentUvAngle = sentGlossiness = sentCutoff = sentLighting = sentAdditive = float.NaN;
    }

    private void Send(int location, float value, ref float sent)
    {
        if (value.Equals(sent))
            return;
        sent = value;
        SetValue(location, value, ShaderUniformDataType.Float);
    }

    private void Send(int location, Vector4 value, ref Vector4 sent)
    {
        if (value.Equals(sent))
            return;
        sent = value;
        SetValue(location, value, ShaderUniformDataType.Vec4);
    }

    private void SetValue<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        if (location >= 0)
            Raylib.SetShaderValue(Shader, location, value, type);
    }

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private static Vector3 Rgb(Engine.Color color) => new(color.R, color.G, color.B);
}
