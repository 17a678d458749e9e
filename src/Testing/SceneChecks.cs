// Checks for scene tests: everything that scene data calls by name (animation events, UI bindings) must
// reach an operation, so a misspelt name fails a test instead of silently doing nothing on screen.

namespace Tindlewick.Engine.Testing;

public static class SceneChecks
{
    /// <summary>
    /// Walks <paramref name="root"/> and everything below it, inactive objects included, and adds one line
    /// to <paramref name="problems"/> for each animation event that no behaviour of its animated object
    /// takes, and for each UI binding whose target (or object argument) has been destroyed. Bindings name
    /// existing operations by construction, since they are resolved when made.
    /// </summary>
    public static void FindUnresolvedOperations(SceneObject root, List<string> problems)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(problems);
        Visit(root, problems);
    }

    private static void Visit(SceneObject o, List<string> problems)
    {
        for (int i = 1; i < o.ComponentCount; i++)
        {
            switch (o.GetComponentAt(i))
            {
                case { IsDestroyed: true }:
                    break;
                case AnimationController controller:
                    controller.FindUnresolvedEvents(problems);
                    break;
                case UIButton button:
                    CheckBindings(button, "click", button.ClickBindings, problems);
                    break;
                case UISlider slider:
                    CheckBindings(slider, "value change", slider.ValueChangedBindings, problems);
                    break;
                case UIInputField field:
                    CheckBindings(field, "value change", field.ValueChangedBindings, problems);
                    CheckBindings(field, "end of editing", field.EndEditBindings, problems);
                    break;
            }
        }
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i).SceneObject, problems);
    }

    private static void CheckBindings(Component owner, string what, List<OperationBinding> bindings, List<string> problems)
    {
        foreach (var binding in bindings)
        {
            if (IsGone(binding.Target))
                problems.Add($"{owner.GetType().Name} on '{PathOf(owner.SceneObject)}': {what} binding {binding} targets a destroyed {binding.Target.GetType().Name}.");
            else if (binding.Argument.Kind == ArgumentKind.Object && IsGone(binding.Argument.ObjectValue))
                problems.Add($"{owner.GetType().Name} on '{PathOf(owner.SceneObject)}': {what} binding {binding} passes a destroyed object.");
        }
    }

    private static bool IsGone(object? target) => target switch
    {
        Behaviour b => b.IsDestroyed || b.IsDestroyRequested || b.SceneObject.IsDestroyRequested,
        Component c => c.IsDestroyed || c.SceneObject.IsDestroyRequested,
        SceneObject o => o.IsDestroyRequested,
        _ => false,
    };

    private static string PathOf(SceneObject o)
    {
        var parent = o.Transform.Parent;
        return parent == null ? o.Name : PathOf(parent.SceneObject) + "/" + o.Name;
    }
}
