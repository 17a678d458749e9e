// The few GPU switches the 3D pass flips between draws: blending, depth writes and face culling.
// raylib batches quads and draws them later, so every switch first draws what is batched under the
// old setting; switches that would change nothing cost nothing.
using Raylib_cs;
using Tindlewick.Engine;

namespace Tindlewick.Desktop;

/// <summary>Tracks and sets the switches; <see cref="Reset"/> returns them to raylib's defaults.</summary>
public sealed class DrawState
{
    // rlgl's names for the face that culling removes.
    private const int CullFront = 0, CullBack = 1;

    private BlendMode blend = BlendMode.Alpha;
    private bool blending = true, depthWrite = true, culling = true, frontCulled;

    /// <summary>Opaque and cut-out surfaces replace what is behind them (their alpha is ignored); the others blend.</summary>
    public void SetBlend(MaterialRenderMode mode)
    {
        bool wantBlending = !WorldDrawList.IsOpaque(mode);
        if (wantBlending != blending)
        {
            Rlgl.DrawRenderBatchActive();
            blending = wantBlending;
            if (blending)
                Rlgl.EnableColorBlend();
            else
                Rlgl.DisableColorBlend();
        }
        var wanted = mode == MaterialRenderMode.Additive ? BlendMode.Additive : BlendMode.Alpha;
        if (wanted == blend)
            return;
        blend = wanted;
        Rlgl.SetBlendMode(wanted);
    }

    public void SetDepthWrite(bool on)
    {
        if (on == depthWrite)
            return;
        Rlgl.DrawRenderBatchActive();
        depthWrite = on;
        if (on)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();
    }

    /// <summary>Culls back faces, or (for a mirroring transform, whose triangles turn the other way) front faces; off draws both.</summary>
    public void SetCulling(bool on, bool mirrored = false)
    {
        if (on != culling)
        {
            Rlgl.DrawRenderBatchActive();
            culling = on;
            if (on)
                Rlgl.EnableBackfaceCulling();
            else
                Rlgl.DisableBackfaceCulling();
        }
        if (on && mirrored != frontCulled)
        {
            Rlgl.DrawRenderBatchActive();
            frontCulled = mirrored;
            Rlgl.SetCullFace(mirrored ? CullFront : CullBack);
        }
    }

    public void Reset()
    {
        SetBlend(MaterialRenderMode.Transparent);
        SetDepthWrite(true);
        SetCulling(true);
    }
}
