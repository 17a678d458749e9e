using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// A live picture from one of the device's cameras, in a texture. Like a real camera it needs a moment
/// after <see cref="Play"/> before pictures arrive: until then the texture is a 16 x 16 placeholder, then it
/// takes the requested size and is repainted at the requested frame rate. The virtual front camera shows
/// a friendly animated face in a little room, so photos taken with it look like a selfie.
/// </summary>
public sealed class CameraFeed
{
    /// <summary>Real seconds between <see cref="Play"/> and the first picture.</summary>
    public const double StartUpSeconds = 0.35;
    private const int PlaceholderSize = 16;

    private readonly World world;
    private readonly int requestedWidth, requestedHeight, fps;
    private double startedAt = -1;
    private double lastFrameAt = double.NegativeInfinity;
    private TexturePainter? painter;
    private Color32[]? backdrop;

    public CameraFeed(World world, string deviceName, int width, int height, int framesPerSecond)
    {
        this.world = world;
        DeviceName = deviceName;
        requestedWidth = Math.Clamp(width, 16, 2048);
        requestedHeight = Math.Clamp(height, 16, 2048);
        fps = Math.Clamp(framesPerSecond, 1, 60);
        Texture = new Texture(PlaceholderSize, PlaceholderSize, "camera feed");
    }

    public string DeviceName { get; }
    public Texture Texture { get; }
    public bool IsPlaying { get; private set; }
    public int Width => Texture.Width;
    public int Height => Texture.Height;

    /// <summary>How far the picture is turned, in degrees; the virtual camera is upright.</summary>
    public int VideoRotationAngle => 0;

    /// <summary>True in a frame in which a new picture arrived.</summary>
    public bool DidUpdateThisFrame { get; private set; }

    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        startedAt = world.Time.RealTimeAsDouble;
        world.CameraFeeds.Add(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        world.CameraFeeds.Remove(this);
    }

    internal void Update(double now)
    {
        DidUpdateThisFrame = false;
        if (!IsPlaying || now < startedAt + StartUpSeconds - WorldTime.Tolerance) return;
        double interval = 1.0 / fps;
        if (now - lastFrameAt < interval - WorldTime.Tolerance) return;
        // Keep the long-run rate at fps even when frames do not divide it, without bursts after a hitch.
        lastFrameAt = Math.Max(lastFrameAt + interval, now - interval);
        if (Texture.Width != requestedWidth || Texture.Height != requestedHeight)
        {
            Texture.Reinitialize(requestedWidth, requestedHeight);
            painter?.Dispose();
            painter = null;
            backdrop = null;
        }
        painter ??= new TexturePainter(Texture);
        if (backdrop == null)
        {
            PaintRoom(painter);
            painter.Apply();
            backdrop = Texture.Pixels.ToArray();
        }
        else
        {
            backdrop.CopyTo(Texture.PixelStore, 0);
            painter.Reload();
        }
        PaintSelfie(painter, (float)(now - startedAt));
        painter.Apply();
        DidUpdateThisFrame = true;
    }

    /// <summary>The warm room and the reader's shoulders: what stays still, painted once and copied under every picture.</summary>
    private void PaintRoom(TexturePainter p)
    {
        float w = Texture.Width, h = Texture.Height, s = MathF.Min(w, h);
        p.Fill(Brush.Vertical(0f, Color.FromHex("F6B98A"), h, Color.FromHex("FFE3B3")));
        p.FillCircle(new Vector2(w * 0.8f, h * 0.82f), s * 0.09f, Color.FromHex("FFF6D8"));
        p.FillEllipse(new Vector2(w * 0.5f, h * 0.05f), new Vector2(s * 0.38f, s * 0.22f), Color.FromHex("5B8DEF"));
    }

    /// <summary>A cartoon reader in front of the room, gently moving and blinking.</summary>
    private void PaintSelfie(TexturePainter p, float t)
    {
        float w = Texture.Width, h = Texture.Height, s = MathF.Min(w, h);
        var head = new Vector2(w * 0.5f + MathF.Sin(t * 0.9f) * s * 0.04f, h * 0.52f + MathF.Sin(t * 1.7f) * s * 0.015f);
        p.FillCircle(head + new Vector2(0, s * 0.05f), s * 0.25f, Color.FromHex("7A4A2A"));
        p.FillCircle(head, s * 0.21f, Color.FromHex("FFD2B0"));
        bool blink = (t % 3.2f) > 3.05f;
        float eyeHeight = blink ? s * 0.006f : s * 0.025f;
        p.FillEllipse(head + new Vector2(-s * 0.075f, s * 0.03f), new Vector2(s * 0.022f, eyeHeight), Color.FromHex("3A2A2A"));
        p.FillEllipse(head + new Vector2(s * 0.075f, s * 0.03f), new Vector2(s * 0.022f, eyeHeight), Color.FromHex("3A2A2A"));
        p.FillEllipse(head + new Vector2(0, -s * 0.075f), new Vector2(s * 0.06f, s * 0.028f), Color.FromHex("D9645A"));
        p.FillCircle(head + new Vector2(-s * 0.13f, -s * 0.03f), s * 0.03f, Color.FromHex("FFB3A0").WithAlpha(0.7f));
        p.FillCircle(head + new Vector2(s * 0.13f, -s * 0.03f), s * 0.03f, Color.FromHex("FFB3A0").WithAlpha(0.7f));
    }
}

/// <summary>Advances the world's playing camera feeds once per frame, in real time.</summary>
internal sealed class CameraFeedSystem : IFrameSystem
{
    private readonly List<CameraFeed> feeds = new();

    public void Add(CameraFeed feed) => feeds.Add(feed);
    public void Remove(CameraFeed feed) => feeds.Remove(feed);

    public void RunFrame(World world)
    {
        double now = world.Time.RealTimeAsDouble;
        for (int i = 0; i < feeds.Count; i++) feeds[i].Update(now);
    }
}
