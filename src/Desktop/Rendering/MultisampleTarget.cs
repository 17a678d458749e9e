// Four samples per pixel for the 3D pass without a multisampled window: a framebuffer of multisampled
// renderbuffers, resolved onto the window by a blit. The window itself stays single-sampled, so the
// UI and the screen reads cost nothing extra.
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>Made once the window is open, by <see cref="TryLoad"/>; <see cref="Unload"/> before it closes.</summary>
public sealed unsafe class MultisampleTarget : IWorldTarget
{
    /// <summary>
    /// Colour and depth storage both take this count, because a framebuffer whose attachments
    /// differ in sample count is not complete.
    /// </summary>
    public const int Samples = 4;

    /// <summary>
    /// OpenGL's own enum values, passed straight to the driver through the pointers below.
    /// </summary>
    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    private const uint ColorAttachment = 0x8CE0, DepthAttachment = 0x8D00, FramebufferComplete = 0x8CD5;
    private const uint Rgba8 = 0x8058, Depth24 = 0x81A6, ColorBufferBit = 0x4000, Nearest = 0x2600;

    /// <summary>
    /// Unmanaged pointers with no null check at the call, so HasEntryPoints has to hold before any
    /// of them is used.
    /// </summary>
    private readonly delegate* unmanaged<int, uint*, void> genFramebuffers, deleteFramebuffers, genRenderbuffers, deleteRenderbuffers;
    private readonly delegate* unmanaged<uint, uint, void> bindFramebuffer, bindRenderbuffer;
    private readonly delegate* unmanaged<uint, int, uint, int, int, void> renderbufferStorageMultisample;
    private readonly delegate* unmanaged<uint, uint, uint, uint, void> framebufferRenderbuffer;
    private readonly delegate* unmanaged<uint, uint> checkFramebufferStatus;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blitFramebuffer;

    /// <summary>
    /// OpenGL object names, where 0 means none is held. Allocate fills them and Release deletes
    /// them and sets them back to 0.
    /// </summary>
    private uint framebuffer, color, depth;
    /// <summary>
    /// The size of the current storage, at least 1 x 1; Storage, Begin and End all read it.
    /// </summary>
    private int width, height;

    private MultisampleTarget()
    {
        genFramebuffers = (delegate* unmanaged<int, uint*, void>)GlEntryPoints.Find("glGenFramebuffers");
        deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)GlEntryPoints.Find("glDeleteFramebuffers");
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)GlEntryPoints.Find("glGenRenderbuffers");
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)GlEntryPoints.Find("glDeleteRenderbuffers");
        bindFramebuffer = (delegate* unmanaged<uint, uint, void>)GlEntryPoints.Find("glBindFramebuffer");
        bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)GlEntryPoints.Find("glBindRenderbuffer");
        renderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)GlEntryPoints.Find("glRenderbufferStorageMultisample");
        framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)GlEntryPoints.Find("glFramebufferRenderbuffer");
        checkFramebufferStatus = (delegate* unmanaged<uint, uint>)GlEntryPoints.Find("glCheckFramebufferStatus");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)GlEntryPoints.Find("glBlitFramebuffer");
    }

    /// <summary>
    /// All ten are required together: a driver missing even one counts as unable to make the
    /// target.
    /// </summary>
    private bool HasEntryPoints =>
        genFramebuffers != null && deleteFramebuffers != null && genRenderbuffers != null && deleteRenderbuffers != null
        && bindFramebuffer != null && bindRenderbuffer != null && renderbufferStorageMultisample != null
        && framebufferRenderbuffer != null && checkFramebufferStatus != null && blitFramebuffer != null;

    /// <summary>A target for a <paramref name="width"/> x <paramref name="height"/> window, or null (with a warning) when the driver cannot make one.</summary>
    public static MultisampleTarget? TryLoad(int width, int height)
    {
        var target = new MultisampleTarget();
        // The check comes first and short-circuits, so Allocate never calls through a null
        // pointer.
        if (target.HasEntryPoints && target.Allocate(width, height))
            return target;
        Log.Warning("Rendering: no multisampled framebuffer could be made");
        // Allocate can fail after creating its objects, so they are deleted here before the target
        // is dropped.
        target.Unload();
        return null;
    }

    public void Begin(int width, int height, Raylib_cs.Color background)
    {
        // Storage is remade only when the size differs from the one held; at an unchanged size the
        // test stops before Allocate.
        if ((width != this.width || height != this.height) && !Allocate(width, height))
            Log.Warning("Rendering: the multisampled framebuffer could not follow the window's new size");
        // Raylib takes the framebuffer to bind from Id, and the viewport and projection from the
        // texture's size. The texture has no id of its own because the colour lives in a
        // renderbuffer.
        Raylib.BeginTextureMode(new RenderTexture2D { Id = framebuffer, Texture = new Texture2D { Width = this.width, Height = this.height } });
        Raylib.ClearBackground(background);
    }

    public void End()
    {
        // This flushes raylib's batch, so drawing still waiting in it reaches the multisampled
        // framebuffer before the blit reads it.
        Raylib.EndTextureMode();
        bindFramebuffer(ReadFramebuffer, framebuffer);
        // Framebuffer 0 is the window.
        bindFramebuffer(DrawFramebuffer, 0);
        // Resolving samples needs source and destination rectangles of equal size, so both use the
        // stored one. Only colour is copied; the window's depth buffer does not receive the 3D
        // pass's depth.
        blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
        // This target sets both the read and draw bindings, so later drawing and screen reads go
        // to the window.
        bindFramebuffer(Framebuffer, 0);
    }

    public void Unload()
    {
        // Without the entry points TryLoad never reached Allocate, so there is nothing to delete
        // and possibly no function to delete it with.
        if (!HasEntryPoints)
            return;
        Release();
    }

    private bool Allocate(int width, int height)
    {
        Release();
        // The fields must be set before Storage runs, since it sizes from them. A 0 x 720 request
        // becomes 1 x 720.
        this.width = Math.Max(width, 1);
        this.height = Math.Max(height, 1);
        uint id;
        genFramebuffers(1, &id);
        framebuffer = id;
        color = Storage(Rgba8);
        depth = Storage(Depth24);
        bindFramebuffer(Framebuffer, framebuffer);
        framebufferRenderbuffer(Framebuffer, ColorAttachment, Renderbuffer, color);
        framebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, depth);
        // The status is that of the framebuffer bound now, so it is read before the window is
        // bound again.
        bool complete = checkFramebufferStatus(Framebuffer) == FramebufferComplete;
        bindFramebuffer(Framebuffer, 0);
        return complete;
    }

    /// <summary>
    /// Makes one multisampled renderbuffer at the stored size and returns its name; the caller
    /// attaches it and owns it.
    /// </summary>
    private uint Storage(uint format)
    {
        uint id;
        genRenderbuffers(1, &id);
        bindRenderbuffer(Renderbuffer, id);
        renderbufferStorageMultisample(Renderbuffer, Samples, format, width, height);
        bindRenderbuffer(Renderbuffer, 0);
        return id;
    }

    private void Release()
    {
        // The delete functions take a pointer to the name, and a local's address can be taken
        // without pinning this object.
        uint id = color;
        if (id != 0) deleteRenderbuffers(1, &id);
        id = depth;
        if (id != 0) deleteRenderbuffers(1, &id);
        id = framebuffer;
        if (id != 0) deleteFramebuffers(1, &id);
        // Clearing the names makes a repeated call do nothing, as on the first Allocate or a
        // second Unload.
        framebuffer = color = depth = 0;
    }
}
