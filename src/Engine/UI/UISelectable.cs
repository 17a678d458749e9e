// The common part of UI controls: an interactable switch, a graphic tinted by the control's state,
// and the touch steps the UI system calls.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// A UI control that takes touches landing on its own graphics or on those of its children. While it is
/// not <see cref="Interactable"/> it still blocks touches but ignores them. Its target graphic (or, when
/// none is set, the first graphic on its own object) is drawn tinted by the colour of its state.
/// </summary>
public abstract class UISelectable : UIElement
{
    public bool Interactable = true;

    /// <summary>The graphic tinted by the state; null tints the first graphic on this object.</summary>
    public UIGraphic? TargetGraphic;

    public Color NormalColor = Color.White;
    public Color PressedColor = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>One bit per finger that pressed this control and is over it now.</summary>
    internal int PressingFingers;

    /// <summary>True while a finger that began its press on this control is held over it.</summary>
    public bool IsPressed => PressingFingers != 0;

    /// <summary>The tint of the current state: disabled, pressed or normal.</summary>
    public Color CurrentTint => !Interactable ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    /// <summary>The graphic that shows this control's tint, or null.</summary>
    internal UIGraphic? TintedGraphic => TargetGraphic ?? GetComponent<UIGraphic>();

    protected internal override void OnEnabled() => World.UI.AddSelectable(this);
    protected internal override void OnDisabled() => World.UI.RemoveSelectable(this);

    /// <summary>A finger went down on this interactable control.</summary>
    internal virtual void OnPointerDown(Vector2 screenPosition) { }

    /// <summary>A finger that went down on this control is still held, anywhere on the screen.</summary>
    internal virtual void OnPointerDrag(Vector2 screenPosition) { }

    /// <summary>Enter was pressed while this control had the keyboard focus.</summary>
    internal virtual void OnSubmit() { }

    /// <summary>
    /// An arrow key was pressed while this control had the keyboard focus (<paramref name="direction"/>
    /// one of the four unit vectors, y up); true when the control used it itself, false to move the focus.
    /// </summary>
    internal virtual bool OnNavigate(Vector2 direction) => false;

    /// <summary>That finger was lifted; <paramref name="released"/> when over this control and it is still interactable, false when lifted elsewhere or cancelled.</summary>
    internal virtual void OnPointerUp(bool released) { }
}
