using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// Stands in for camera-based picture recognition: each frame it measures every present image target
/// against the main camera's view and reports status changes to the target's handlers.
/// A picture becomes DETECTED on the first frame it is well in view (at least <see cref="FindVisibleFraction"/>
/// of it inside the view, at least <see cref="FindScreenFraction"/> of the screen height tall, seen at less
/// than <see cref="FindAngle"/> degrees from straight on), TRACKED on the next frame, and NO_POSE once it
/// is clearly out of view (hysteresis keeps a picture at the edge from flickering), when it is taken off
/// the table, or when the camera is switched off. A DETECTED picture always reports TRACKED before it can
/// be lost, so a loss is always a change from TRACKED.
/// </summary>
public sealed class Tracker : IFrameSystem
{
    public const float FindVisibleFraction = 0.6f;
    public const float LoseVisibleFraction = 0.3f;
    public const float FindScreenFraction = 0.15f;
    public const float LoseScreenFraction = 0.1f;
    public const float FindAngle = 70f;
    public const float LoseAngle = 80f;
    private const int Samples = 5;

    private readonly List<ImageTarget> targets = new();
    private readonly Plane3[] planes = new Plane3[6];

    internal Tracker() { }

    /// <summary>When set, statuses come from this script instead of the camera's view (tests place finds and losses on exact frames).</summary>
    public IFrameSystem? Script { get; set; }

    /// <summary>The enabled targets, in the order they were enabled.</summary>
    public IReadOnlyList<ImageTarget> Targets => targets;

    internal void Add(ImageTarget target) => targets.Add(target);
    internal void Remove(ImageTarget target) => targets.Remove(target);

    public void RunFrame(World world)
    {
        if (Script != null)
        {
            Script.RunFrame(world);
            return;
        }
        var camera = Camera.FindMain(world);
        camera?.GetViewPlanes(planes);
        for (int i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            target.ReportStatus(Next(target, camera));
        }
    }

    private TrackingStatus Next(ImageTarget target, Camera? camera)
    {
        var status = target.CurrentStatus;
        bool seen = status is TrackingStatus.TRACKED or TrackingStatus.EXTENDED_TRACKED or TrackingStatus.LIMITED;
        if (status == TrackingStatus.DETECTED) return TrackingStatus.TRACKED;
        if (camera == null || !target.IsPresent) return seen ? TrackingStatus.NO_POSE : status;

        var view = MeasureAgainstPlanes(target, camera);
        if (seen)
        {
            bool lost = view.VisibleFraction < LoseVisibleFraction || view.ScreenFraction < LoseScreenFraction || view.Angle > LoseAngle;
            return lost ? TrackingStatus.NO_POSE : status;
        }
        bool found = view.VisibleFraction >= FindVisibleFraction && view.ScreenFraction >= FindScreenFraction && view.Angle < FindAngle;
        return found ? TrackingStatus.DETECTED : status;
    }

    /// <summary>How a target appears to a camera: the fraction inside the view, its height on screen, its angle.</summary>
    public readonly record struct TargetView(float VisibleFraction, float ScreenFraction, float Angle);

    /// <summary>Measures how <paramref name="target"/> appears to <paramref name="camera"/> right now.</summary>
    public TargetView Measure(ImageTarget target, Camera camera)
    {
        camera.GetViewPlanes(planes);
        return MeasureAgainstPlanes(target, camera);
    }

    /// <summary>As <see cref="Measure"/>, with the camera's view planes already in <see cref="planes"/> for this frame.</summary>
    private TargetView MeasureAgainstPlanes(ImageTarget target, Camera camera)
    {
        int inside = 0;
        for (int iu = 0; iu < Samples; iu++)
        for (int iv = 0; iv < Samples; iv++)
        {
            var p = target.PointOnPicture((iu + 0.5f) / Samples, (iv + 0.5f) / Samples);
            if (IsInside(p)) inside++;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        float minY = float.MaxValue, maxY = float.MinValue, minX = float.MaxValue, maxX = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            var v = camera.WorldToViewport(corners[i]);
            if (v.Z <= 0f) return new TargetView(inside / (float)(Samples * Samples), 0f, 90f);
            minY = MathF.Min(minY, v.Y); maxY = MathF.Max(maxY, v.Y);
            minX = MathF.Min(minX, v.X); maxX = MathF.Max(maxX, v.X);
        }
        float screenFraction = MathF.Max(maxY - minY, (maxX - minX) * camera.Aspect);

        var center = target.Transform.Position;
        var toCamera = Vector3.Normalize(camera.Transform.Position - center);
        float cos = Math.Clamp(Vector3.Dot(target.Transform.Up, toCamera), -1f, 1f);
        float angle = MathF.Acos(cos) * 180f / MathF.PI;
        return new TargetView(inside / (float)(Samples * Samples), screenFraction, angle);
    }

    private bool IsInside(Vector3 p)
    {
        for (int i = 0; i < planes.Length; i++)
            if (planes[i].SignedDistance(p) < 0f) return false;
        return true;
    }
}
