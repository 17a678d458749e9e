// The GPU copies of engine textures: each texture is uploaded the first time it is drawn and again
// only when its Version moves. Engine pixels run from the bottom row; they are uploaded top row first,
// the order raylib's 2D drawing and its texture coordinates expect, through one reused staging buffer.
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>
/// Uploads and keeps textures for one window. A texture not drawn for <see cref="UnusedFramesBeforeUnload"/>
/// frames is unloaded at the next <see cref="Sweep"/> and uploaded again if it comes back. Call
/// <see cref="UnloadAll"/> before the window closes.
/// </summary>
public sealed unsafe class GpuTextures
{
    public const int UnusedFramesBeforeUnload = 600;

    private readonly Dictionary<Engine.Texture, Entry> entries = new();
    private readonly List<Engine.Texture> expired = new();
    private Color32[] staging = new Color32[256 * 256];

    public int Count => entries.Count;

    /// <summary>The GPU texture of <paramref name="texture"/>, uploaded now when it is new or changed.</summary>
    public Texture2D Get(Engine.Texture texture, long frame)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry();
            entries.Add(texture, entry);
        }
        entry.LastUsedFrame = frame;
        if (entry.Version != texture.Version)
            Upload(texture, entry);
        return entry.Gpu;
    }

    /// <summary>Unloads the textures not drawn for a while: their engine textures may be gone.</summary>
    public void Sweep(long frame)
    {
        foreach (var (texture, entry) in entries)
        {
            if (frame - entry.LastUsedFrame > UnusedFramesBeforeUnload)
                expired.Add(texture);
        }
        for (int i = 0; i < expired.Count; i++)
        {
            Raylib.UnloadTexture(entries[expired[i]].Gpu);
            entries.Remove(expired[i]);
        }
        expired.Clear();
    }

    public void UnloadAll()
    {
        foreach (var entry in entries.Values)
            Raylib.UnloadTexture(entry.Gpu);
        entries.Clear();
    }

    private void Upload(Engine.Texture texture, Entry entry)
    {
        int width = texture.Width, height = texture.Height;
        if (staging.Length < width * height)
            staging = new Color32[Math.Max(width * height, staging.Length * 2)];
        var pixels = texture.Pixels;
        for (int row = 0; row < height; row++)
            pixels.Slice(row * width, width).CopyTo(staging.AsSpan((height - 1 - row) * width, width));

        fixed (Color32* data = staging)
        {
            if (entry.Gpu.Id != 0 && entry.Gpu.Width == width && entry.Gpu.Height == height)
            {
                Raylib.UpdateTexture(entry.Gpu, data);
            }
            else
            {
                if (entry.Gpu.Id != 0)
                    Raylib.UnloadTexture(entry.Gpu);
                var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                entry.Gpu = Raylib.LoadTextureFromImage(image);
                if (entry.Gpu.Id == 0)
                    Engine.Log.Warning($"Textures: the GPU refused '{texture.Name}' ({width} x {height}); it draws blank until it changes");
            }
        }
        // Tiled surfaces (the table top) are seen far off at grazing angles: without smaller copies of
        // themselves their grain shimmers. Other textures stay single-level, so updating them stays cheap.
        bool tiled = texture.WrapMode != WrapMode.Clamp && texture.FilterMode != FilterMode.Point && entry.Gpu.Id != 0;
        if (tiled)
            Raylib.GenTextureMipmaps(ref entry.Gpu);
        Raylib.SetTextureFilter(entry.Gpu, texture.FilterMode == FilterMode.Point ? TextureFilter.Point
            : tiled ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(entry.Gpu, texture.WrapMode switch
        {
            WrapMode.Repeat => TextureWrap.Repeat,
            WrapMode.Mirror => TextureWrap.MirrorRepeat,
            _ => TextureWrap.Clamp,
        });
        entry.Version = texture.Version;
    }

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public long LastUsedFrame;
    }
}
