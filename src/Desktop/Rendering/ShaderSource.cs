// The GLSL sources embedded in the executable (Rendering/Shaders), read by name.
using System.Reflection;

namespace Tindlewick.Desktop;

public static class ShaderSource
{
    /// <summary>The text of shader file <paramref name="name"/>; throws when it was not embedded (a build fault).</summary>
    public static string Read(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Tindlewick.Desktop.Shaders." + name)
            ?? throw new InvalidOperationException($"the shader source {name} is not embedded in the executable");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
