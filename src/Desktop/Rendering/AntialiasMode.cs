// How the window smooths the edges of what it draws. Multisampling costs little on a graphics card
// but nearly doubles a frame on a CPU rasterizer, where an edge filter over the finished picture is
// the cheap way to keep edges clean.
namespace Tindlewick.Desktop;

public enum AntialiasMode
{
    /// <summary>Chosen from the GL driver once the window is open: multisampling on hardware, the edge filter in software.</summary>
    Auto,

    /// <summary>Four samples per pixel.</summary>
    Msaa,

    /// <summary>One sample per pixel and a fast approximate edge filter over the finished 3D picture.</summary>
    Fxaa,

    /// <summary>One sample per pixel, nothing smoothed.</summary>
    None,
}
