// The lighting shader and the material raylib draws meshes with. The GLSL lives beside this file
// and is embedded in the assembly. If the GPU refuses it, raylib's plain shader stands in: meshes then
// draw unlit in their colours, and a warning says so.
using System.Numerics;
using System.Reflection;
using Raylib_cs;

namespace Tindlewick.Desktop;

/// <summary>Loaded once per window; <see cref="Unload"/> before the window closes.</summary>
public sealed unsafe class LitShader
{
    private readonly int keyDirection, keyColor, ambientColor, pointCount, pointPosition, pointColor, pointRange, viewPosition, lighting;
    private float appliedLighting = -1f;

    private LitShader(Shader shader)
    {
        Shader = shader;
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = shader;
        keyDirection = Raylib.GetShaderLocation(shader, "keyDirection");
        keyColor = Raylib.GetShaderLocation(shader, "keyColor");
        ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
        pointCount = Raylib.GetShaderLocation(shader, "pointCount");
        pointPosition = Raylib.GetShaderLocation(shader, "pointPosition");
        pointColor = Raylib.GetShaderLocation(shader, "pointColor");
        pointRange = Raylib.GetShaderLocation(shader, "pointRange");
        viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        lighting = Raylib.GetShaderLocation(shader, "lighting");
    }

    public Shader Shader { get; }

    /// <summary>The material every mesh is drawn with; its diffuse colour and texture are set per draw.</summary>
    public Material Material;

    /// <summary>True when the lighting shader compiled; false when raylib's plain shader stands in.</summary>
    public bool IsLit => lighting >= 0;

    public static LitShader Load()
    {
        var shader = Raylib.LoadShaderFromMemory(ReadSource("lit.vs.glsl"), ReadSource("lit.fs.glsl"));
        var loaded = new LitShader(shader);
        if (!loaded.IsLit)
            Engine.Log.Warning("Rendering: the lighting shader did not compile; models draw unlit");
        return loaded;
    }

    /// <summary>Sets the frame's lights and the viewer's position, for every mesh drawn after this call.</summary>
    public void SetLights(SceneLighting lights, Vector3 viewer)
    {
        Raylib.SetShaderValue(Shader, keyDirection, lights.KeyDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, keyColor, lights.KeyColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, lights.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, pointCount, lights.PointCount, ShaderUniformDataType.Int);
        fixed (Vector3* positions = lights.PointPositions)
        fixed (Vector3* colors = lights.PointColors)
        fixed (float* ranges = lights.PointRanges)
        {
            Raylib.SetShaderValueV(Shader, pointPosition, positions, ShaderUniformDataType.Vec3, SceneLighting.MaxPointLights);
            Raylib.SetShaderValueV(Shader, pointColor, colors, ShaderUniformDataType.Vec3, SceneLighting.MaxPointLights);
            Raylib.SetShaderValueV(Shader, pointRange, ranges, ShaderUniformDataType.Float, SceneLighting.MaxPointLights);
        }
        Raylib.SetShaderValue(Shader, viewPosition, viewer, ShaderUniformDataType.Vec3);
    }

    /// <summary>Whether the meshes drawn after this call take the lights (true) or show their own colour.</summary>
    public void SetLit(bool lit)
    {
        float value = lit ? 1f : 0f;
        if (value == appliedLighting)
            return;
        appliedLighting = value;
        Raylib.SetShaderValue(Shader, lighting, value, ShaderUniformDataType.Float);
    }

    /// <summary>Sets the colour and texture of the next mesh drawn with <see cref="Material"/>.</summary>
    public void SetSurface(Raylib_cs.Color color, Texture2D texture)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
    }

    /// <summary>Frees the shader and the material's map table; the textures belong to <see cref="GpuTextures"/>.</summary>
    public void Unload()
    {
        Raylib.MemFree(Material.Maps);
        Material.Maps = null;
        Raylib.UnloadShader(Shader);
    }

    private static string ReadSource(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Tindlewick.Desktop.Shaders." + name)
            ?? throw new InvalidOperationException($"the shader source {name} is not embedded in the executable");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
