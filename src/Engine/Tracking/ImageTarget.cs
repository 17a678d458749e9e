using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// A printed picture the tracker can recognise. The picture lies in its object's local XZ plane, facing
/// local +Y (up from the paper), <see cref="Size"/>.X wide along local X and <see cref="Size"/>.Y tall
/// along local Z, centred on the object. Only pictures that are physically on the table and face up
/// (<see cref="IsPresent"/>) can be found. Status changes go to the registered handlers, in order.
/// </summary>
public sealed class ImageTarget : Behaviour
{
    public string TargetName = "";

    /// <summary>The printed picture, as the reader's book shows it.</summary>
    public Texture? Picture;

    /// <summary>Width and height of the printed picture in world units (a unit is 10 cm of the real book).</summary>
    public Vector2 Size = new(1.9f, 2.5f);

    /// <summary>False while the picture is not physically visible (another spread is open, the book is closed).</summary>
    public bool IsPresent = true;

    private readonly List<ITrackableEventHandler> handlers = new();
    private readonly List<ITrackableEventHandler> notifying = new();

    public TrackingStatus CurrentStatus { get; private set; } = TrackingStatus.NO_POSE;

    public void RegisterTrackableEventHandler(ITrackableEventHandler handler)
    {
        if (!handlers.Contains(handler)) handlers.Add(handler);
    }

    public void UnregisterTrackableEventHandler(ITrackableEventHandler handler) => handlers.Remove(handler);

    /// <summary>Fills the four corners in world space: back-left, back-right, front-right, front-left.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        float hx = Size.X * 0.5f, hz = Size.Y * 0.5f;
        corners[0] = Transform.TransformPoint(new Vector3(-hx, 0, hz));
        corners[1] = Transform.TransformPoint(new Vector3(hx, 0, hz));
        corners[2] = Transform.TransformPoint(new Vector3(hx, 0, -hz));
        corners[3] = Transform.TransformPoint(new Vector3(-hx, 0, -hz));
    }

    /// <summary>A point of the picture from normalised coordinates ((0,0) front-left, (1,1) back-right).</summary>
    public Vector3 PointOnPicture(float u, float v) =>
        Transform.TransformPoint(new Vector3((u - 0.5f) * Size.X, 0, (v - 0.5f) * Size.Y));

    protected internal override void OnEnabled() => World.Tracker.Add(this);

    protected internal override void OnDisabled()
    {
        World.Tracker.Remove(this);
        CurrentStatus = TrackingStatus.NO_POSE;
    }

    protected internal override void CopyFrom(Component source, CopyMap map)
    {
        base.CopyFrom(source, map);
        var original = (ImageTarget)source;
        for (int i = 0; i < original.handlers.Count; i++)
            handlers.Add(original.handlers[i] is Component c ? (ITrackableEventHandler)map.Map(c) : original.handlers[i]);
    }

    /// <summary>Sets a new status and tells every handler; does nothing when the status is unchanged.</summary>
    internal void ReportStatus(TrackingStatus status)
    {
        if (status == CurrentStatus) return;
        var previous = CurrentStatus;
        CurrentStatus = status;
        notifying.Clear();
        notifying.AddRange(handlers);
        for (int i = 0; i < notifying.Count; i++)
        {
            try
            {
                notifying[i].OnTrackableStateChanged(previous, status);
            }
            catch (Exception e) when (!World.RethrowFrameExceptions)
            {
                Log.Error($"A tracking handler of '{SceneObject.Name}' failed", e);
            }
        }
        notifying.Clear();
    }
}
