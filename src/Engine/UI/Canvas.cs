// The root of a screen-space UI: everything below it is laid out in the whole screen and drawn over
// the scene. Several canvases stack by sorting order.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// A screen-space overlay covering the whole screen. Canvases with a higher <see cref="SortingOrder"/> are
/// drawn later, on top, and are hit first; of two with the same order, the one enabled later is on top.
/// Disabling the canvas (or deactivating its object) hides its whole tree and takes it out of hit tests.
/// A canvas below another canvas lays out its own tree; the outer one leaves that subtree alone.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Stacking position among canvases; read every frame, so a change applies at once.</summary>
    public int SortingOrder;

    /// <summary>Ties between equal sorting orders: later-enabled canvases draw on top.</summary>
    internal long EnableOrder;

    /// <summary>Screen pixels per canvas unit: the <see cref="CanvasScaler"/>'s factor, or 1 without one.</summary>
    public float ScaleFactor
    {
        get
        {
            var scaler = GetComponent<CanvasScaler>();
            return scaler != null ? scaler.ScaleFactorFor(World.UI.ScreenHeight) : 1f;
        }
    }

    /// <summary>The screen's size in canvas units (1080 x 1920 for a reference-sized screen of any resolution of that shape).</summary>
    public Vector2 Size
    {
        get
        {
            var ui = World.UI;
            return new Vector2(ui.ScreenWidth, ui.ScreenHeight) / ScaleFactor;
        }
    }

    protected internal override void OnEnabled() => World.UI.AddCanvas(this);
    protected internal override void OnDisabled() => World.UI.RemoveCanvas(this);

    /// <summary>The whole screen, in pixels.</summary>
    public ScreenRect GetScreenRect()
    {
        var ui = World.UI;
        return new ScreenRect(0f, 0f, ui.ScreenWidth, ui.ScreenHeight);
    }

    /// <summary>
    /// Replaces the contents of <paramref name="items"/> with the canvas's visible graphics in drawing
    /// order (parents before children, siblings in order, an object's graphics in component order), each
    /// with its screen rectangle and final colour (its colour times its button's tint). Graphics that are
    /// disabled, on inactive objects or fully transparent are left out; an inactive or disabled canvas
    /// gives an empty list. Reusing one list every frame allocates nothing once it has grown.
    /// </summary>
    public void GetDrawList(List<UIDrawItem> items)
    {
        items.Clear();
        if (!IsActiveAndEnabled) return;
        var ui = World.UI;
        ui.RefreshTints();
        UITree.CollectDrawItems(this, ui, items);
    }
}
