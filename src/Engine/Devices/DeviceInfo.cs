// The names of the machine the app runs on, as a support mail reports them: read from the system the
// first time they are asked for, and replaceable, so a test can give any model and system it needs.
using System.Runtime.InteropServices;

namespace Tindlewick.Engine;

/// <summary>
/// The device's model and operating system of one world. Each name is read from the system on its first
/// read (see <see cref="SystemDeviceNames"/>) and then kept; setting it replaces it for the rest of the run.
/// Neither is ever empty.
/// </summary>
public sealed class DeviceInfo
{
    private string? deviceModel;
    private string? operatingSystemName;

    internal DeviceInfo()
    {
    }

    /// <summary>The machine's maker and model when the system tells them, otherwise "Desktop computer".</summary>
    public string DeviceModel
    {
        get => deviceModel ??= SystemDeviceNames.ReadModel(SystemDeviceNames.DmiFolder);
        set => deviceModel = string.IsNullOrWhiteSpace(value) ? throw new ArgumentException("A device model needs a name.", nameof(value)) : value;
    }

    /// <summary>The operating system's name and version, e.g. "Debian GNU/Linux 12 (bookworm)".</summary>
    public string OperatingSystemName
    {
        get => operatingSystemName ??= SystemDeviceNames.ReadOperatingSystem(SystemDeviceNames.OsReleaseFile);
        set => operatingSystemName = string.IsNullOrWhiteSpace(value) ? throw new ArgumentException("An operating system needs a name.", nameof(value)) : value;
    }
}

/// <summary>
/// Reads the machine's names the way a Linux desktop publishes them: the firmware's vendor and product
/// name under /sys/class/dmi/id, and the distribution's name and version in /etc/os-release. A file that
/// is missing or unreadable gives the fallback instead; nothing here throws.
/// </summary>
public static class SystemDeviceNames
{
    public const string DmiFolder = "/sys/class/dmi/id";
    public const string OsReleaseFile = "/etc/os-release";
    public const string UnknownModel = "Desktop computer";

    /// <summary>"vendor product" from <paramref name="dmiFolder"/>'s sys_vendor and product_name, whichever exist; <see cref="UnknownModel"/> without either.</summary>
    public static string ReadModel(string dmiFolder)
    {
        var vendor = ReadFirstLine(Path.Join(dmiFolder, "sys_vendor"));
        var product = ReadFirstLine(Path.Join(dmiFolder, "product_name"));
        var name = (vendor, product) switch
        {
            (null, null) => "",
            (null, _) => product!,
            (_, null) => vendor!,
            _ => product!.StartsWith(vendor!, StringComparison.OrdinalIgnoreCase) ? product : vendor + " " + product,
        };
        return name.Length > 0 ? name : UnknownModel;
    }

    /// <summary>
    /// PRETTY_NAME of an os-release file, else NAME and VERSION joined, else the runtime's own description
    /// of the system. Values may be quoted, as the file's format allows.
    /// </summary>
    public static string ReadOperatingSystem(string osReleaseFile)
    {
        string? pretty = null, name = null, version = null;
        try
        {
            foreach (var line in File.ReadLines(osReleaseFile))
            {
                int equals = line.IndexOf('=');
                if (equals <= 0) continue;
                var value = Unquote(line[(equals + 1)..]);
                switch (line[..equals].Trim())
                {
                    case "PRETTY_NAME": pretty = value; break;
                    case "NAME": name = value; break;
                    case "VERSION": version = value; break;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        if (!string.IsNullOrWhiteSpace(pretty)) return pretty;
        if (!string.IsNullOrWhiteSpace(name)) return string.IsNullOrWhiteSpace(version) ? name : name + " " + version;
        return RuntimeInformation.OSDescription;
    }

    private static string Unquote(string value)
    {
        var v = value.Trim();
        return v.Length >= 2 && (v[0] is '"' or '\'') && v[^1] == v[0] ? v[1..^1] : v;
    }

    private static string? ReadFirstLine(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var line = File.ReadLines(path).FirstOrDefault()?.Trim();
            return string.IsNullOrEmpty(line) ? null : line;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
