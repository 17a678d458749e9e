// A one-line text entry: a tap focuses it, typed characters and backspace edit it, Enter or a press
// elsewhere ends the edit. An integer field takes digits and a leading minus sign only.

using System.Numerics;
using System.Text;

namespace Tindlewick.Engine;

/// <summary>What an input field accepts.</summary>
public enum UIInputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,
    /// <summary>The digits 0 to 9, and a minus sign as the first character.</summary>
    IntegerNumber,
}

/// <summary>
/// A text entry field. A touch going down on it focuses it; while focused, the characters typed each
/// frame are appended (those the <see cref="ContentType"/> does not take, or beyond the
/// <see cref="CharacterLimit"/>, are dropped) and Backspace removes the last one. Enter, a press anywhere
/// else, or the field being disabled ends the edit, which calls the <see cref="EndEditBindings"/> with
/// the text. Every change of the text calls the <see cref="ValueChangedBindings"/> with the new text.
/// Text pasted from the clipboard arrives as typed characters and is filtered the same way.
/// The field shows its text in <see cref="TextComponent"/>, followed by the <see cref="Caret"/> while it
/// is focused, and enables <see cref="Placeholder"/> only while the text is empty.
/// </summary>
public sealed class UIInputField : UISelectable
{
    /// <summary>Drawn after the text while the field takes typing, so the reader sees where it goes.</summary>
    public const char Caret = '|';

    public UIInputContentType ContentType;

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit;

    /// <summary>The label that shows the text.</summary>
    public UIText? TextComponent;

    /// <summary>The hint shown while the text is empty.</summary>
    public UIGraphic? Placeholder;

    private string text = "";

    /// <summary>Operations called with the new text (one string argument) on each change, in order.</summary>
    public List<OperationBinding> ValueChangedBindings { get; } = new();

    /// <summary>Operations called with the text (one string argument) when an edit ends, in order.</summary>
    public List<OperationBinding> EndEditBindings { get; } = new();

    /// <summary>
    /// The text; setting it keeps only what the field accepts (logging a warning when something is
    /// dropped) and tells the value-changed bindings when it changed.
    /// </summary>
    public string Text
    {
        get => text;
        set => SetText(Accept(value ?? ""), notify: true);
    }

    /// <summary>True while the field takes typed characters.</summary>
    public bool IsFocused => World.UI.FocusedInputField == this;

    /// <summary>Sets the text (keeping only what the field accepts) without calling the bindings.</summary>
    public void SetTextWithoutNotify(string newText) => SetText(Accept(newText ?? ""), notify: false);

    /// <summary>Adds a call of the one-string-argument operation <paramref name="operationName"/> on each change, resolved now.</summary>
    public OperationBinding AddValueChanged(object target, string operationName)
    {
        var binding = new OperationBinding(target, operationName, OperationArgument.String(""));
        ValueChangedBindings.Add(binding);
        return binding;
    }

    /// <summary>Adds a call of the one-string-argument operation <paramref name="operationName"/> when an edit ends, resolved now.</summary>
    public OperationBinding AddEndEdit(object target, string operationName)
    {
        var binding = new OperationBinding(target, operationName, OperationArgument.String(""));
        EndEditBindings.Add(binding);
        return binding;
    }

    /// <summary>Takes the focus from any other field (ending its edit); ignored while not interactable or not active and enabled.</summary>
    public void Focus()
    {
        if (!IsActiveAndEnabled || !Interactable) return;
        World.UI.Focus(this);
        UpdateLabels();
    }

    /// <summary>Ends the edit when focused: the field lets go of the focus, then the end-edit bindings run.</summary>
    public void EndEdit()
    {
        if (!World.UI.ReleaseFocus(this)) return;
        UpdateLabels();
        UIBindings.InvokeAll(EndEditBindings, this, OperationArgument.String(text));
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        UpdateLabels();
    }

    protected internal override void OnDisabled()
    {
        EndEdit();
        base.OnDisabled();
    }

    internal override void OnPointerDown(Vector2 screenPosition) => Focus();

    /// <summary>Enter on the field while it has the keyboard focus starts typing into it.</summary>
    internal override void OnSubmit() => Focus();

    /// <summary>One frame of typing: <paramref name="backspaces"/> removals, then the typed characters; one change at most.</summary>
    internal void ApplyTyping(ReadOnlySpan<char> typed, int backspaces)
    {
        if (typed.IsEmpty && backspaces == 0) return;
        var kept = text.AsSpan(0, Math.Max(0, text.Length - backspaces));
        var edited = new StringBuilder(kept.Length + typed.Length).Append(kept);
        for (int i = 0; i < typed.Length; i++)
            if (Takes(typed[i], edited.Length)) edited.Append(typed[i]);
        SetText(edited.ToString(), notify: true);
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var field = (UIInputField)source;
        text = field.text;
        UIBindings.CopyRemapped(field.ValueChangedBindings, ValueChangedBindings, map);
        UIBindings.CopyRemapped(field.EndEditBindings, EndEditBindings, map);
    }

    private void SetText(string newText, bool notify)
    {
        if (newText == text) return;
        text = newText;
        UpdateLabels();
        if (notify) UIBindings.InvokeAll(ValueChangedBindings, this, OperationArgument.String(text));
    }

    private bool Takes(char c, int lengthSoFar)
    {
        if (CharacterLimit > 0 && lengthSoFar >= CharacterLimit) return false;
        if (ContentType == UIInputContentType.IntegerNumber) return c is >= '0' and <= '9' || (c == '-' && lengthSoFar == 0);
        return !char.IsControl(c);
    }

    /// <summary>The part of <paramref name="candidate"/> the field takes, character by character from the start.</summary>
    private string Accept(string candidate)
    {
        var accepted = new StringBuilder(candidate.Length);
        foreach (char c in candidate)
            if (Takes(c, accepted.Length)) accepted.Append(c);
        if (accepted.Length == candidate.Length) return candidate;
        Log.Warning($"UIInputField on '{Name}' cannot hold \"{candidate}\"; it keeps \"{accepted}\".");
        return accepted.ToString();
    }

    private void UpdateLabels()
    {
        if (TextComponent != null) TextComponent.Text = IsFocused ? text + Caret : text;
        if (Placeholder != null) Placeholder.Enabled = text.Length == 0;
    }
}
