// The camera that draws the page while the phone's AR camera is off for the selfie view: it takes the
// phone's pose and lens when switched on, so the page stays exactly where the reader saw it.

using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>On a camera that does not track pictures; copies <see cref="phone"/>'s pose and field of view whenever it is enabled.</summary>
public sealed class StandInCamera : Behaviour
{
    public Camera? phone;

    protected override void OnEnabled()
    {
        if (phone == null) return;
        Transform.SetPositionAndRotation(phone.Transform.Position, phone.Transform.Rotation);
        var own = GetComponent<Camera>();
        if (own == null) return;
        own.FieldOfView = phone.FieldOfView;
        own.BackgroundColor = phone.BackgroundColor;
    }
}
