namespace Tindlewick.Engine;

/// <summary>A camera of the device, as the system lists it.</summary>
public readonly record struct CameraDevice(string Name, bool IsFrontFacing);

/// <summary>
/// The device's cameras in the order the system lists them. A desktop has one virtual front camera (the
/// reader's "selfie" stand-in); tests can list others, or none.
/// </summary>
public sealed class CameraDevices
{
    internal CameraDevices() => Devices = new List<CameraDevice> { new("Virtual front camera", true) };


    public List<CameraDevice> Devices { get; }
}
