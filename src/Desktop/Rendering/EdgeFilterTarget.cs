// The cheap way to smooth edges on a CPU rasterizer: the 3D pass draws one sample per pixel into a
// texture the size of the window, which is then copied onto the window through the edge filter.
// If the filter does not compile the copy is plain, and a warning says so.
using System.Numerics;
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>Made once the window is open; <see cref="Unload"/> before it closes.</summary>
public sealed class EdgeFilterTarget : IWorldTarget
{
    private readonly Shader filter;
    private readonly int texelSize;
    private RenderTexture2D picture;

    private EdgeFilterTarget(Shader filter)
    {
        this.filter = filter;
        texelSize = Raylib.GetShaderLocation(filter, "texelSize");
    }

    public static EdgeFilterTarget Load()
    {
        var target = new EdgeFilterTarget(Raylib.LoadShaderFromMemory(null, ShaderSource.Read("edgefilter.fs.glsl")));
        if (target.texelSize < 0)
            Log.Warning("Rendering: the edge filter did not compile; edges are not smoothed");
        return target;
    }

    public void Begin(int width, int height, Raylib_cs.Color background)
    {
        if (picture.Texture.Width != width || picture.Texture.Height != height)
            Resize(Math.Max(width, 1), Math.Max(height, 1));
        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(background);
    }

    public void End()
    {
        Raylib.EndTextureMode();
        var size = new Vector2(picture.Texture.Width, picture.Texture.Height);
        Raylib.SetShaderValue(filter, texelSize, new Vector2(1f / size.X, 1f / size.Y), ShaderUniformDataType.Vec2);
        // The filter writes opaque pixels; blending is off so that the picture replaces what is under it.
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(filter);
        // Render textures are stored bottom row first: a negative height draws them upright.
        Raylib.DrawTextureRec(picture.Texture, new Rectangle(0, 0, size.X, -size.Y), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Unload()
    {
        if (picture.Id != 0)
            Raylib.UnloadRenderTexture(picture);
        picture = default;
        Raylib.UnloadShader(filter);
    }

    private void Resize(int width, int height)
    {
        if (picture.Id != 0)
            Raylib.UnloadRenderTexture(picture);
        picture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
    }
}
