// Warnings about bad physics settings, naming the object they belong to. A component configured before it
// is added to an object has no object yet, and the line says so instead of failing.

namespace Tindlewick.Engine;

internal static class PhysicsLog
{
    public static void Warning(Component source, string message) => Log.Warning($"{source.GetType().Name} on {OwnerOf(source)}: {message}");

    private static string OwnerOf(Component source)
    {
        try
        {
            return $"'{source.Name}'";
        }
        catch (InvalidOperationException)
        {
            return "an object not yet built";
        }
    }
}
