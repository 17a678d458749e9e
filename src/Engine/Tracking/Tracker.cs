using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>
/// Stands in for camera-based picture recognition: each frame it measures every present image target
/// against the main camera's view and reports status changes to the target's handlers.
/// Like a phone's tracker it follows one picture, the one the phone is pointed at: a picture is a
/// candidate while it is well in view (at least <see cref="FindVisibleFraction"/> of it inside the view, at
/// least <see cref="FindScreenFraction"/> of the screen tall, seen at less than <see cref="FindAngle"/>
/// degrees from straight on), and the candidate nearest the centre of the view is found (DETECTED) once it
/// has been that for <see cref="FramesToFind"/> frames in a row, so a picture that only flashes through the
/// view is never found. It is TRACKED from the next frame, and NO_POSE once it is clearly out of view
/// (hysteresis keeps a picture at the edge from flickering), when it is taken off the table, or when the
/// camera is switched off. A tracked picture keeps its place until another candidate is nearer the centre
/// by <see cref="SwitchMargin"/> for <see cref="FramesToFind"/> frames: then the new one is reported found
/// first and the old one lost after it, in the same frame, so page tracking never sees a gap between them.
/// A DETECTED picture always reports TRACKED before it can be lost, so a loss is always a change from TRACKED.
/// While the main camera is one that does not track (<see cref="Camera.TracksImages"/> false: the app has
/// switched the AR camera off to show something else through another camera) the tracker holds: nothing is
/// found or lost and every status stays as it was; when the AR camera is back, the followed picture is
/// measured again and kept, or lost, as in any other frame.
/// </summary>
public sealed class Tracker : IFrameSystem
{
    public const float FindVisibleFraction = 0.6f;
    public const float LoseVisibleFraction = 0.3f;
    public const float FindScreenFraction = 0.15f;
    public const float LoseScreenFraction = 0.1f;
    public const float FindAngle = 70f;
    public const float LoseAngle = 80f;

    /// <summary>Frames in a row a picture must be the best candidate before it is found.</summary>
    public const int FramesToFind = 3;

    /// <summary>How much nearer the view's centre (in screen heights) another picture must be to take over.</summary>
    public const float SwitchMargin = 0.1f;

    private const int Samples = 5;

    private readonly SlotList<ImageTarget> targets = new(static t => ref t.RegistrySlot);
    private readonly Plane3[] planes = new Plane3[6];
    private ImageTarget? followed;
    private ImageTarget? candidate;
    private int candidateFrames;

    internal Tracker() { }

    /// <summary>When set, statuses come from this script instead of the camera's view (tests place finds and losses on exact frames).</summary>
    public IFrameSystem? Script { get; set; }

    /// <summary>The enabled targets, in the order they were enabled.</summary>
    public ReadOnlySpan<ImageTarget> Targets => targets.AsSpan();

    /// <summary>The picture being followed (found and not lost since), or null.</summary>
    public ImageTarget? Followed => followed;

    internal void Add(ImageTarget target) => targets.Add(target);

    internal void Remove(ImageTarget target)
    {
        targets.Remove(target);
        if (followed == target) followed = null;
        if (candidate == target) ForgetCandidate();
    }

    public void RunFrame(World world)
    {
        if (Script != null)
        {
            Script.RunFrame(world);
            return;
        }
        var camera = world.MainCamera;
        if (camera is { TracksImages: false })
        {
            ForgetCandidate();
            return;
        }
        if (followed is { CurrentStatus: TrackingStatus.DETECTED }) followed.ReportStatus(TrackingStatus.TRACKED);
        if (camera == null)
        {
            LoseFollowed();
            ForgetCandidate();
            return;
        }

        camera.GetViewPlanes(planes);
        float followedDistance = float.MaxValue;
        if (followed != null)
        {
            if (!followed.IsPresent || IsLost(MeasureAgainstPlanes(followed, camera))) LoseFollowed();
            else followedDistance = DistanceFromCentre(followed, camera);
        }

        var best = BestCandidate(camera, out float bestDistance);
        bool takesOver = best != null && best != followed && bestDistance + SwitchMargin < followedDistance;
        if (!takesOver)
        {
            ForgetCandidate();
            return;
        }
        if (best != candidate)
        {
            candidate = best;
            candidateFrames = 0;
        }
        if (++candidateFrames < FramesToFind) return;

        var previous = followed;
        followed = best;
        ForgetCandidate();
        followed!.ReportStatus(TrackingStatus.DETECTED);
        if (previous != null && previous.CurrentStatus != TrackingStatus.NO_POSE) previous.ReportStatus(TrackingStatus.NO_POSE);
    }

    /// <summary>How a target appears to a camera: the fraction inside the view, its height on screen, its angle.</summary>
    public readonly record struct TargetView(float VisibleFraction, float ScreenFraction, float Angle);

    /// <summary>Measures how <paramref name="target"/> appears to <paramref name="camera"/> right now.</summary>
    public TargetView Measure(ImageTarget target, Camera camera)
    {
        camera.GetViewPlanes(planes);
        return MeasureAgainstPlanes(target, camera);
    }

    private static bool IsLost(TargetView view) =>
        view.VisibleFraction < LoseVisibleFraction || view.ScreenFraction < LoseScreenFraction || view.Angle > LoseAngle;

    private static bool IsWellInView(TargetView view) =>
        view.VisibleFraction >= FindVisibleFraction && view.ScreenFraction >= FindScreenFraction && view.Angle < FindAngle;

    /// <summary>The present picture well in view that lies nearest the centre of the view, or null.</summary>
    private ImageTarget? BestCandidate(Camera camera, out float bestDistance)
    {
        ImageTarget? best = null;
        bestDistance = float.MaxValue;
        var enabled = targets.AsSpan();
        for (int i = 0; i < enabled.Length; i++)
        {
            var target = enabled[i];
            if (!target.IsPresent || !IsWellInView(MeasureAgainstPlanes(target, camera))) continue;
            float distance = DistanceFromCentre(target, camera);
            if (distance < bestDistance)
            {
                best = target;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>How far the picture's centre lies from the centre of the view, in screen heights.</summary>
    private static float DistanceFromCentre(ImageTarget target, Camera camera)
    {
        var v = camera.WorldToViewport(target.Transform.Position);
        if (v.Z <= 0f) return float.MaxValue;
        return new Vector2((v.X - 0.5f) * camera.Aspect, v.Y - 0.5f).Length();
    }

    private void LoseFollowed()
    {
        var lost = followed;
        followed = null;
        lost?.ReportStatus(TrackingStatus.NO_POSE);
    }

    private void ForgetCandidate()
    {
        candidate = null;
        candidateFrames = 0;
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
