// The per-world UI: the screen size, the enabled canvases and controls, and the frame step that turns
// this frame's touches and typing into presses, clicks, drags and edits.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// The UI of one world. Each frame, right after the input is read, it hit tests every
/// touch against the enabled canvases (highest sorting order first; inside a canvas, last drawn first)
/// and delivers it to the control owning the graphic hit: a press that begins on a button and is lifted
/// on the same button clicks it; a slider follows the finger that pressed it; an input field takes the
/// focus, and a press anywhere else ends its edit. The answers of <see cref="IsPointerOverUI(int)"/> and
/// <see cref="DidPressBeginOverUI"/> are those of this frame's touches, from its input step on.
/// The desktop sets the screen size every frame; tests and headless runs keep 540 x 960 unless told.
/// </summary>
public sealed class UISystem : IFrameSystem, IPointerOverUI
{
    public const int DefaultScreenWidth = 540;
    public const int DefaultScreenHeight = 960;

    private const int Fingers = InputState.MaxFingers;

    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly List<UISelectable> selectables = new();
    private readonly bool[] fingerOverUI = new bool[Fingers];
    private readonly bool[] pressBeganOverUI = new bool[Fingers];
    private readonly UISelectable?[] pressTarget = new UISelectable?[Fingers];
    private readonly bool[] fingerSeen = new bool[Fingers];
    private long canvasesEnabled;
    private int tintStamp;
    private bool warnedAboutScreenSize;

    private readonly UIKeyboardFocus keyboardFocus;

    internal UISystem(World world)
    {
        this.world = world;
        keyboardFocus = new UIKeyboardFocus(this, selectables);
    }

    public int ScreenWidth { get; private set; } = DefaultScreenWidth;
    public int ScreenHeight { get; private set; } = DefaultScreenHeight;

    /// <summary>The input field taking typed characters, or null.</summary>
    public UIInputField? FocusedInputField { get; private set; }

    /// <summary>
    /// The control the keyboard acts on (Tab and the arrow keys move it, Enter presses it), shown with a
    /// visible marker; null while the keyboard is not in use. A touch going down takes it away.
    /// </summary>
    public UISelectable? KeyboardFocus => keyboardFocus.Focused;

    // ---- frame step ------------------------------------------------------------------------------------

    void IFrameSystem.RunFrame(World _)
    {
        var input = world.Input;
        TypeIntoFocusedField(input);
        Array.Clear(fingerSeen);
        for (int i = 0; i < input.TouchCount; i++) Dispatch(input.GetTouch(i));
        for (int f = 0; f < Fingers; f++)
            if (!fingerSeen[f]) ForgetFinger(f);
        keyboardFocus.RunFrame(input);
    }

    // ---- operations ------------------------------------------------------------------------------------

    /// <summary>
    /// Sets the screen size in pixels, from the next layout on. A size below one pixel (a minimised
    /// window) is ignored with a warning, the first time, and the previous size kept.
    /// </summary>
    public void SetScreenSize(int width, int height)
    {
        if (width < 1 || height < 1)
        {
            if (!warnedAboutScreenSize) Log.Warning($"The UI ignores the screen size {width} x {height}; it keeps {ScreenWidth} x {ScreenHeight}.");
            warnedAboutScreenSize = true;
            return;
        }
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>Moves the keyboard focus to <paramref name="control"/>; false, leaving the focus as it was, when a tap could not press it now.</summary>
    public bool SetKeyboardFocus(UISelectable control)
    {
        ArgumentNullException.ThrowIfNull(control);
        return keyboardFocus.Set(control);
    }

    /// <summary>True when the touch of <paramref name="fingerId"/> in this frame (Ended included) is over a raycast-target graphic of an enabled canvas.</summary>
    public bool IsPointerOverUI(int fingerId) => (uint)fingerId < Fingers && fingerOverUI[fingerId];

    /// <summary>True when <paramref name="screenPosition"/> (pixels, origin bottom left) is over a raycast-target graphic of an enabled canvas now.</summary>
    public bool IsPointerOverUI(Vector2 screenPosition) => FindGraphicAt(screenPosition) != null;

    /// <summary>
    /// True while the press of <paramref name="fingerId"/> began over the UI: from its Began frame up to and
    /// including its Ended frame, so that presses on the scene can leave such a finger alone.
    /// </summary>
    public bool DidPressBeginOverUI(int fingerId) => (uint)fingerId < Fingers && pressBeganOverUI[fingerId];

    /// <summary>The graphic a touch at <paramref name="screenPosition"/> would hit now, or null.</summary>
    public UIGraphic? FindGraphicAt(Vector2 screenPosition)
    {
        SortCanvases();
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var hit = UITree.Raycast(canvases[c], screenPosition);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Replaces the contents of <paramref name="results"/> with the enabled canvases in drawing order (bottom first).</summary>
    public void GetCanvasesInDrawOrder(List<Canvas> results)
    {
        SortCanvases();
        results.Clear();
        for (int i = 0; i < canvases.Count; i++) results.Add(canvases[i]);
    }

    // ---- registration and state of canvases, controls and focus ----------------------------------------

    internal void AddCanvas(Canvas canvas)
    {
        canvas.EnableOrder = ++canvasesEnabled;
        canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void AddSelectable(UISelectable selectable) => selectables.Add(selectable);

    /// <summary>A control that stops running lets go of its fingers; they click nothing when lifted.</summary>
    internal void RemoveSelectable(UISelectable selectable)
    {
        selectables.Remove(selectable);
        selectable.PressingFingers = 0;
        for (int f = 0; f < Fingers; f++)
            if (pressTarget[f] == selectable) pressTarget[f] = null;
    }

    internal void Focus(UIInputField field)
    {
        if (FocusedInputField == field) return;
        FocusedInputField?.EndEdit();
        FocusedInputField = field;
    }

    /// <summary>Takes the focus away from <paramref name="field"/>; false when it did not have it.</summary>
    internal bool ReleaseFocus(UIInputField field)
    {
        if (FocusedInputField != field) return false;
        FocusedInputField = null;
        return true;
    }

    /// <summary>Gives each running control's graphic the tint of its state, for draw lists made from now on.</summary>
    internal void RefreshTints()
    {
        tintStamp++;
        for (int i = 0; i < selectables.Count; i++)
        {
            var graphic = selectables[i].TintedGraphic;
            if (graphic == null) continue;
            graphic.Tint = selectables[i].CurrentTint;
            graphic.TintStamp = tintStamp;
        }
    }

    /// <summary>The tint of <paramref name="graphic"/>: its control's, or white when no running control targets it.</summary>
    internal Color TintOf(UIGraphic graphic) => graphic.TintStamp == tintStamp ? graphic.Tint : Color.White;

    // ---- helpers ---------------------------------------------------------------------------------------

    private void Dispatch(Touch touch)
    {
        int f = touch.FingerId;
        fingerSeen[f] = true;
        var graphic = FindGraphicAt(touch.Position);
        fingerOverUI[f] = graphic != null;
        var control = graphic != null ? ControlOf(graphic) : null;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                BeginPress(f, control, touch.Position);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                ContinuePress(f, control, touch.Position);
                break;
            case TouchPhase.Ended:
                EndPress(f, released: control != null && control == pressTarget[f]);
                break;
            default:
                EndPress(f, released: false);
                break;
        }
    }

    private void BeginPress(int f, UISelectable? control, Vector2 position)
    {
        EndPress(f, released: false);
        keyboardFocus.Clear();
        pressBeganOverUI[f] = fingerOverUI[f];
        if (FocusedInputField != null && FocusedInputField != control) FocusedInputField.EndEdit();
        if (control == null || !control.Interactable) return;
        pressTarget[f] = control;
        control.PressingFingers |= 1 << f;
        control.OnPointerDown(position);
    }

    private void ContinuePress(int f, UISelectable? control, Vector2 position)
    {
        var target = pressTarget[f];
        if (target == null) return;
        if (control == target) target.PressingFingers |= 1 << f;
        else target.PressingFingers &= ~(1 << f);
        target.OnPointerDrag(position);
    }

    private void EndPress(int f, bool released)
    {
        var target = pressTarget[f];
        if (target == null) return;
        pressTarget[f] = null;
        target.PressingFingers &= ~(1 << f);
        target.OnPointerUp(released && target.Interactable);
    }

    private void ForgetFinger(int f)
    {
        EndPress(f, released: false);
        fingerOverUI[f] = false;
        pressBeganOverUI[f] = false;
    }

    private void TypeIntoFocusedField(InputState input)
    {
        var field = FocusedInputField;
        if (field == null || !field.Interactable) return;
        field.ApplyTyping(input.TypedChars, input.GetKeyDown(Key.Backspace) ? 1 : 0);
        if (!input.GetKeyDown(Key.Enter)) return;
        // The press ends the edit and nothing else: it must not also press the focused control.
        input.UseKeyDown(Key.Enter);
        field.EndEdit();
    }

    /// <summary>
    /// The control a touch on <paramref name="graphic"/> presses (interactable or not): the nearest running
    /// one on the graphic's object or above it, up to its canvas; null when there is none.
    /// </summary>
    public static UISelectable? ControlOf(UIGraphic graphic)
    {
        for (var t = graphic.Transform; t != null; t = t.Parent)
        {
            var o = t.SceneObject;
            for (int c = 1; c < o.ComponentCount; c++)
                if (o.GetComponentAt(c) is UISelectable { IsActiveAndEnabled: true } control) return control;
            if (o.GetComponent<Canvas>() != null) return null;
        }
        return null;
    }

    /// <summary>Orders the canvases by sorting order, then by when they were enabled; insertion sort, as the list is short and nearly sorted.</summary>
    private void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(canvases[j], item))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder > b.SortingOrder : a.EnableOrder > b.EnableOrder;
}
