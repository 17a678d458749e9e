// Using the UI without a pointer: Tab and the arrow keys move a visible focus between the controls a
// finger could tap now, Enter presses the focused one. Part of the UI system's frame step.

using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// The keyboard focus of one world's UI. Tab focuses the next control in reading order (top row first,
/// left to right, wrapping round); an arrow key moves to the nearest control in its direction, unless
/// the focused control uses it itself (a slider steps its value); Enter presses the focused control.
/// Only reachable controls take the focus: running, interactable, and the control a tap on their centre
/// would press, so a window over the screen keeps the focus inside itself. While a control has the focus
/// the UI owns Tab, Enter and the arrow keys for the frame (the scene does not see them); when the focused
/// control goes away or is covered, the focus moves to the first control of the most recently opened
/// ones still reachable. A touch going down ends keyboard use: the focus goes. Nothing here allocates.
/// </summary>
internal sealed class UIKeyboardFocus
{
    private static readonly Vector2[] Directions = [new(-1f, 0f), new(1f, 0f), new(0f, 1f), new(0f, -1f)];
    private static readonly Key[] ArrowKeys = [Key.Left, Key.Right, Key.Up, Key.Down];

    private readonly UISystem ui;
    private readonly List<UISelectable> selectables;

    public UIKeyboardFocus(UISystem ui, List<UISelectable> selectables)
    {
        this.ui = ui;
        this.selectables = selectables;
    }

    /// <summary>The control the keys act on, or null while the keyboard is not in use.</summary>
    public UISelectable? Focused { get; private set; }

    /// <summary>One frame of keyboard use; an input field being typed into keeps every key for itself.</summary>
    public void RunFrame(InputState input)
    {
        if (Focused != null && !IsReachable(Focused)) Focused = NewestReachable();
        if (ui.FocusedInputField != null) return;
        if (input.GetKeyDown(Key.Tab)) Focused = Next(Focused);
        if (Focused == null) return;
        for (int i = 0; i < ArrowKeys.Length; i++)
        {
            if (!input.GetKeyDown(ArrowKeys[i])) continue;
            if (!Focused.OnNavigate(Directions[i])) Focused = Nearest(Focused, Directions[i]) ?? Focused;
        }
        if (input.GetKeyDown(Key.Enter)) Focused.OnSubmit();
        input.UseKey(Key.Tab);
        input.UseKey(Key.Enter);
        for (int i = 0; i < ArrowKeys.Length; i++) input.UseKey(ArrowKeys[i]);
    }

    /// <summary>Gives the focus to <paramref name="control"/> when it is reachable; false (focus unchanged) otherwise.</summary>
    public bool Set(UISelectable control)
    {
        if (!IsReachable(control)) return false;
        Focused = control;
        return true;
    }

    /// <summary>Ends keyboard use: nothing is focused until the next Tab.</summary>
    public void Clear() => Focused = null;

    /// <summary>True when a tap on the centre of <paramref name="control"/> would press it now.</summary>
    public bool IsReachable(UISelectable control)
    {
        if (!control.IsActiveAndEnabled || !control.Interactable) return false;
        var graphic = ui.FindGraphicAt(control.GetScreenRect().Normalized.Center);
        return graphic != null && UISystem.ControlOf(graphic) == control;
    }

    /// <summary>The reachable control after <paramref name="current"/> in reading order, wrapping to the first; the first when nothing is focused.</summary>
    private UISelectable? Next(UISelectable? current)
    {
        UISelectable? first = null, next = null;
        for (int i = 0; i < selectables.Count; i++)
        {
            var candidate = selectables[i];
            if (candidate == current || !IsReachable(candidate)) continue;
            if (first == null || ReadsBefore(candidate, first)) first = candidate;
            if (current != null && ReadsBefore(current, candidate) && (next == null || ReadsBefore(candidate, next))) next = candidate;
        }
        return next ?? first ?? current;
    }

    /// <summary>The reachable control nearest to <paramref name="from"/> in <paramref name="direction"/>, straying sideways counting double; null when there is none.</summary>
    private UISelectable? Nearest(UISelectable from, Vector2 direction)
    {
        var origin = from.GetScreenRect().Normalized.Center;
        var side = new Vector2(direction.Y, -direction.X);
        UISelectable? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < selectables.Count; i++)
        {
            var candidate = selectables[i];
            if (candidate == from || !IsReachable(candidate)) continue;
            var offset = candidate.GetScreenRect().Normalized.Center - origin;
            float along = Vector2.Dot(offset, direction);
            if (along <= 0.5f) continue;
            float score = along + 2f * MathF.Abs(Vector2.Dot(offset, side));
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>Of the reachable controls enabled last (a window that just opened), the first one enabled; null when none is reachable.</summary>
    private UISelectable? NewestReachable()
    {
        UISelectable? best = null;
        for (int i = 0; i < selectables.Count; i++)
        {
            var candidate = selectables[i];
            if (!IsReachable(candidate)) continue;
            if (best == null || candidate.EnabledFrame > best.EnabledFrame) best = candidate;
        }
        return best;
    }

    /// <summary>Rows from the top of the screen, left to right within a row: centres less than half a control's height apart share a row.</summary>
    private static bool ReadsBefore(UISelectable a, UISelectable b)
    {
        var ra = a.GetScreenRect().Normalized;
        var rb = b.GetScreenRect().Normalized;
        float dy = ra.Center.Y - rb.Center.Y;
        if (MathF.Abs(dy) > 0.5f * MathF.Min(ra.Height, rb.Height)) return dy > 0f;
        return ra.Center.X < rb.Center.X;
    }
}
