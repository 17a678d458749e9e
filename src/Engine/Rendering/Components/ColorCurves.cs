// Registers the four channels of a colour held by a component as animatable curve properties
// ("<prefix>.r", ".g", ".b", ".a"), so that clips can fade and tint renderers, lights and text.

namespace Tindlewick.Engine;

internal static class ColorCurves
{
    public static void Register<T>(string prefix, Func<T, Color> get, Action<T, Color> set) where T : Component
    {
        AnimatableProperties.Register<T>(prefix + ".r", (c, v) => set(c, get(c) with { R = v }));
        AnimatableProperties.Register<T>(prefix + ".g", (c, v) => set(c, get(c) with { G = v }));
        AnimatableProperties.Register<T>(prefix + ".b", (c, v) => set(c, get(c) with { B = v }));
        AnimatableProperties.Register<T>(prefix + ".a", (c, v) => set(c, get(c) with { A = v }));
    }
}
