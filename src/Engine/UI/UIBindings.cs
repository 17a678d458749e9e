// Running and copying the by-name bindings of UI controls (clicks, value changes, end of editing).

namespace Tindlewick.Engine;

internal static class UIBindings
{
    /// <summary>Calls each binding with its own argument, in order; see <see cref="Run"/> for failures.</summary>
    public static void InvokeAll(List<OperationBinding> bindings, UIElement owner) => Run(bindings, owner, default, withValue: false);

    /// <summary>Calls each binding with <paramref name="value"/> in place of its own argument, in order.</summary>
    public static void InvokeAll(List<OperationBinding> bindings, UIElement owner, OperationArgument value) => Run(bindings, owner, value, withValue: true);

    /// <summary>
    /// Fills <paramref name="destination"/> with copies of <paramref name="source"/>'s bindings whose
    /// targets (and object arguments) inside the copied template point at the copy's own components.
    /// </summary>
    public static void CopyRemapped(List<OperationBinding> source, List<OperationBinding> destination, CopyMap map)
    {
        destination.Clear();
        foreach (var b in source)
        {
            var argument = b.Argument.Kind == ArgumentKind.Object ? OperationArgument.Object(map.Remap(b.Argument.ObjectValue)) : b.Argument;
            destination.Add(new OperationBinding(map.Map(b.Target), b.Operation, argument));
        }
    }

    /// <summary>
    /// Bindings added while running wait for the next time; a failing binding is logged and the rest still
    /// run, unless the world rethrows frame exceptions (tests), when it ends the call.
    /// </summary>
    private static void Run(List<OperationBinding> bindings, UIElement owner, OperationArgument value, bool withValue)
    {
        int count = bindings.Count;
        for (int i = 0; i < count && i < bindings.Count; i++)
        {
            var binding = bindings[i];
            try
            {
                if (withValue) binding.Invoke(value);
                else binding.Invoke();
            }
            catch (Exception e) when (!owner.World.RethrowFrameExceptions)
            {
                Log.Error($"{binding}, bound to {owner.GetType().Name} on '{owner.Name}', failed", e);
            }
        }
    }
}
