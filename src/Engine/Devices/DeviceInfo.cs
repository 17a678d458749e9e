using System.Runtime.InteropServices;

namespace Tindlewick.Engine;

/// <summary>Names of the machine the app runs on, as a support mail reports them.</summary>
public static class DeviceInfo
{
    private static readonly Lazy<string> Model = new(ReadModel);

    /// <summary>The machine's maker and model when the system tells them, otherwise "Desktop computer".</summary>
    public static string DeviceModel => Model.Value;

    /// <summary>The operating system's name and version, e.g. "Debian GNU/Linux 12 (Linux 6.1.0)".</summary>
    public static string OperatingSystemName
    {
        get
        {
            var pretty = ReadOsRelease();
            return pretty != null ? $"{pretty} ({RuntimeInformation.OSDescription})" : RuntimeInformation.OSDescription;
        }
    }

    private static string ReadModel()
    {
        var vendor = ReadFirstLine("/sys/devices/virtual/dmi/id/sys_vendor");
        var product = ReadFirstLine("/sys/devices/virtual/dmi/id/product_name");
        var name = string.Join(' ', new[] { vendor, product }.Where(s => !string.IsNullOrWhiteSpace(s)));
        return name.Length > 0 ? name : "Desktop computer";
    }

    private static string? ReadOsRelease()
    {
        try
        {
            foreach (var line in File.ReadLines("/etc/os-release"))
                if (line.StartsWith("PRETTY_NAME=", StringComparison.Ordinal))
                    return line.Substring("PRETTY_NAME=".Length).Trim('"');
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return null;
    }

    private static string? ReadFirstLine(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadLines(path).FirstOrDefault()?.Trim() : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
