namespace Tindlewick.Engine;

/// <summary>How well an image target is seen, with the numbers the app compares against.</summary>
public enum TrackingStatus
{
    NO_POSE = 0,
    LIMITED = 1,
    DETECTED = 2,
    TRACKED = 3,
    EXTENDED_TRACKED = 4,
}

/// <summary>Receives an image target's status changes, on the main thread, in the frame's tracking phase.</summary>
public interface ITrackableEventHandler
{
    void OnTrackableStateChanged(TrackingStatus previousStatus, TrackingStatus newStatus);
}
