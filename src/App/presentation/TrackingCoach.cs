// While no page is shown, the point-camera banner says what keeps the picture from being recognised, in
// the reader's language: nothing of the book in view (the phone lifted away), held too steep, too close,
// the picture only partly in view, or too far. It only reads the tracker's measures of the pictures.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On the point-camera banner's label, beside its <see cref="TranslatorScript"/>. Each frame it judges the
/// most visible picture on the table against the tracker's thresholds for finding one; a cause must hold
/// for <see cref="SteadySeconds"/> of real time before the label changes, so the hint never flickers as the
/// phone moves. With no cause to name the label says "PointCamera". The tracker's decisions are untouched.
/// </summary>
public sealed class TrackingCoach : Behaviour
{
    /// <summary>What keeps the best picture in view from being found.</summary>
    public enum Cause
    {
        None,
        Lifted,
        TooSteep,
        TooClose,
        PartlyInView,
        TooFar,
    }

    /// <summary>How long a new cause must hold before the label shows it.</summary>
    public const float SteadySeconds = 0.4f;

    /// <summary>A picture this many screens tall or more, yet not well in view, is held too close.</summary>
    public const float TooCloseScreens = 1f;

    private static readonly string[] Keys = ["PointCamera", "CoachLifted", "CoachTooSteep", "CoachTooClose", "CoachPartlyInView", "CoachTooFar"];

    public TranslatorScript? translator;
    private Cause shown;
    private Cause pending;
    private double pendingSince;

    /// <summary>The translation key the label shows for <paramref name="cause"/>.</summary>
    public static string KeyOf(Cause cause) => Keys[(int)cause];

    /// <summary>The cause the label shows now.</summary>
    public Cause Shown => shown;

    protected override void OnEnabled()
    {
        pending = shown = Cause.None;
        Show(Cause.None);
    }

    protected override void OnFrame()
    {
        var camera = World.MainCamera;
        var cause = camera != null && camera.IsActiveAndEnabled ? Judge(World.Tracker, camera) : Cause.None;
        double now = World.Time.RealTimeAsDouble;
        if (cause == shown)
        {
            pending = shown;
            return;
        }
        if (cause != pending)
        {
            pending = cause;
            pendingSince = now;
        }
        if (now - pendingSince + WorldTime.Tolerance >= SteadySeconds) Show(cause);
    }

    /// <summary>
    /// Judges the present picture that shows most of itself to <paramref name="camera"/> (the larger on
    /// screen among equals) against the thresholds the tracker finds pictures by.
    /// </summary>
    public static Cause Judge(Tracker tracker, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(tracker);
        ArgumentNullException.ThrowIfNull(camera);
        var targets = tracker.Targets;
        bool any = false;
        Tracker.TargetView best = default;
        for (int i = 0; i < targets.Length; i++)
        {
            if (!targets[i].IsPresent) continue;
            var view = tracker.Measure(targets[i], camera);
            if (view.VisibleFraction <= 0f) continue;
            if (!any || view.VisibleFraction > best.VisibleFraction
                || (view.VisibleFraction == best.VisibleFraction && view.ScreenFraction > best.ScreenFraction))
                best = view;
            any = true;
        }
        if (!any) return Cause.Lifted;
        if (best.Angle >= Tracker.FindAngle) return Cause.TooSteep;
        if (best.VisibleFraction < Tracker.FindVisibleFraction)
            return best.ScreenFraction >= TooCloseScreens ? Cause.TooClose : Cause.PartlyInView;
        if (best.ScreenFraction < Tracker.FindScreenFraction) return Cause.TooFar;
        return Cause.None;
    }

    private void Show(Cause cause)
    {
        shown = cause;
        if (translator == null) return;
        translator.plaintextKey = KeyOf(cause);
        if (LanguageHub.isInitialized) translator.Translate();
    }
}
