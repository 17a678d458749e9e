// Saves power while no page is tracked and nobody touches the screen: the camera goes off, a banner
// covers the screen, the music pauses and the frame rate drops, until the next touch anywhere.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Counts idle game time from the last use (a touch, the close of a lost page, a wake-up) while no page is
/// tracked; after more than <see cref="timeToWait"/> seconds it deactivates the main camera's object, shows
/// its banner (child 0 of its own object), pauses <see cref="musicSources"/> and asks for 12 frames per
/// second. A touch while the banner is up undoes all of it. The idle count stands still while the time
/// scale is 0, since it is game time. The deadline is compared in the engine's double-precision game time
/// with its tolerance, so a frame that lands exactly on it still waits.
/// </summary>
public class BatterySaver : Behaviour
{
    public const int SavingFrameRate = 12;
    public const int AwakeFrameRate = 35;

    public float timeToWait = 60f;
    public AudioSource[] musicSources = Array.Empty<AudioSource>();
    public static bool isBatterySaved;
    internal static bool isTracking;
    internal static double timeOfLastUse;
    private SceneObject? sceneCamera;
    private SceneObject? batteryBanner;

    protected override void OnCreated()
    {
        sceneCamera = World.MainCamera?.SceneObject;
        if (Transform.ChildCount > 0) batteryBanner = Transform.GetChild(0).SceneObject;
        // Without a banner a touch could never wake the saver, so it must not switch the camera off at all.
        if (sceneCamera == null || batteryBanner == null)
            Log.Warning($"The battery saver on '{SceneObject.Name}' needs a main camera and a banner (child 0); it will never save.");
        ResetTimer();
    }

    protected override void OnFrame()
    {
        bool touched = World.Input.TouchCount > 0;
        if (isTracking || IsBannerShown)
        {
            if (IsBannerShown && touched) WakeUp();
            return;
        }
        if (touched)
        {
            ResetTimer();
            return;
        }
        if (World.Time.GameTimeAsDouble > timeOfLastUse + timeToWait + WorldTime.Tolerance && batteryBanner != null && sceneCamera is { ActiveSelf: true }) StartSaving();
    }

    /// <summary>Tells the saver whether a page is tracked; while one is, idle time is not counted.</summary>
    public static void SetIsTracking(bool tracking) => isTracking = tracking;

    /// <summary>Starts the idle count afresh from the current game time.</summary>
    public static void ResetTimer() => timeOfLastUse = World.Current.Time.GameTimeAsDouble;

    private bool IsBannerShown => batteryBanner is { ActiveSelf: true };

    private void StartSaving()
    {
        isBatterySaved = true;
        sceneCamera!.SetActive(false);
        batteryBanner!.SetActive(true);
        for (int i = 0; i < musicSources.Length; i++) musicSources[i]?.Pause();
        World.Time.TargetFrameRate = SavingFrameRate;
    }

    /// <summary>Music paused by the saver goes on where it was; a source that was not playing starts its clip.</summary>
    private void WakeUp()
    {
        sceneCamera?.SetActive(true);
        batteryBanner?.SetActive(false);
        ResetTimer();
        for (int i = 0; i < musicSources.Length; i++)
        {
            var source = musicSources[i];
            if (source == null) continue;
            if (source.IsPaused) source.UnPause();
            else source.Play();
        }
        World.Time.TargetFrameRate = AwakeFrameRate;
        isBatterySaved = false;
    }
}
