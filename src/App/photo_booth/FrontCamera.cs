// Finding the device's selfie camera and opening a feed from it, the same way for both camera views.

using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>The camera views' feed: the first front-facing camera the system lists, at 240 x 240 and 24 frames per second.</summary>
public static class FrontCamera
{
    public const int RequestedSize = 240;
    public const int RequestedFramesPerSecond = 24;

    /// <summary>Degrees to radians, negated: the feed's rotation undone by the view's "_Angle".</summary>
    public const float DegreesToUndoAngle = -0.017453277f;

    /// <summary>A feed from the first front-facing camera with a name, not yet playing; null when the device has none.</summary>
    public static CameraFeed? Open(World world)
    {
        var devices = world.CameraDevices.Devices;
        for (int i = 0; i < devices.Count; i++)
        {
            if (!devices[i].IsFrontFacing) continue;
            if (string.IsNullOrEmpty(devices[i].Name)) return null;
            return new CameraFeed(world, devices[i].Name, RequestedSize, RequestedSize, RequestedFramesPerSecond);
        }
        return null;
    }

    /// <summary>
    /// The square of the screen under a camera view, in pixels (origin bottom left): the view's width in
    /// canvas units over the reference height, times the screen height, centred on the screen's centre.
    /// </summary>
    public static (int X, int Y, int Side) SquareUnder(UIRect view, CanvasScaler? scaler, int screenWidth, int screenHeight)
    {
        float referenceHeight = scaler is { ReferenceResolution.Y: > 0f } ? scaler.ReferenceResolution.Y : screenHeight;
        int side = (int)(view.SizeDelta.X / referenceHeight * screenHeight);
        return (screenWidth / 2 - side / 2, screenHeight / 2 - side / 2, side);
    }
}
