// A button: a press that begins and ends on it runs its click bindings in order.

namespace Tindlewick.Engine;

/// <summary>
/// A UI button. A touch that goes down on it and is lifted over it clicks it, running its
/// <see cref="ClickBindings"/> in the order they were added, in the frame the finger is lifted. A touch
/// lifted elsewhere, or cancelled, does not click.
/// </summary>
public sealed class UIButton : UISelectable
{
    /// <summary>The operations called on each click, in order.</summary>
    public List<OperationBinding> ClickBindings { get; } = new();

    /// <summary>
    /// Adds a call of <paramref name="operationName"/> on <paramref name="target"/> to the clicks. The
    /// name is resolved now: a missing operation throws <see cref="MissingOperationException"/> naming
    /// the target's type and the operation.
    /// </summary>
    public OperationBinding AddClick(object target, string operationName, OperationArgument argument = default)
    {
        var binding = new OperationBinding(target, operationName, argument);
        ClickBindings.Add(binding);
        return binding;
    }

    /// <summary>Clicks the button from code, as a tap would: nothing happens while it is not interactable or not active and enabled.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !Interactable) return;
        UIBindings.InvokeAll(ClickBindings, this);
    }

    internal override void OnSubmit() => Click();

    internal override void OnPointerUp(bool released)
    {
        if (released) Click();
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        UIBindings.CopyRemapped(((UIButton)source).ClickBindings, ClickBindings, map);
    }
}
