namespace Tindlewick.Engine;

/// <summary>
/// A call by name stored in scene data (a button's click, a slider's value change, an animation event):
/// a target object, an operation name and its argument. The name is resolved when the binding is made,
/// so a binding that names nothing fails when the scene is built, not when it is used.
/// </summary>
public sealed class OperationBinding
{
    private readonly Operations.Invoker invoker;

    /// <summary>Binds to <paramref name="operation"/> of <paramref name="target"/>; throws <see cref="MissingOperationException"/> naming the type and the operation when it does not resolve.</summary>
    public OperationBinding(object target, string operation, OperationArgument argument = default)
    {
        Target = target ?? throw new ArgumentNullException(nameof(target));
        Operation = operation ?? throw new ArgumentNullException(nameof(operation));
        Argument = argument;
        invoker = Operations.Lookup(target.GetType(), operation, argument.Kind)
            ?? throw new MissingOperationException(target.GetType(), operation, argument.Kind);
        if (argument.Kind == ArgumentKind.Object && argument.ObjectValue != null && !invoker.ParameterType!.IsInstanceOfType(argument.ObjectValue))
            throw new ArgumentException($"{target.GetType().Name}.{operation} takes {invoker.ParameterType!.Name}, not {argument.ObjectValue.GetType().Name}.");
    }

    public object Target { get; }
    public string Operation { get; }
    public OperationArgument Argument { get; }

    /// <summary>Calls the operation with the bound argument.</summary>
    public void Invoke() => invoker.Invoke(Target, Argument);

    /// <summary>Calls a one-argument operation with a value supplied at the call (a slider's new value), ignoring the bound one.</summary>
    public void Invoke(OperationArgument value) => invoker.Invoke(Target, value);

    public override string ToString() => $"{Target.GetType().Name}.{Operation}({Argument})";
}
