// The pause on scan loss: freezes the app when the shown page is lost, shows the scan-loss banner, and
// closes the page if it is not found again within the pause time (real seconds) or the reader gives up.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// One in the main scene, shared by every image target. <see cref="PauseFromScanLoss"/> starts a wait that
/// checks once per frame, in real time: a find (<see cref="UnpauseFromScanGain"/> with false) ends it
/// leaving the page as page tracking set it; giving up (with true) or a wait that runs out closes the
/// lost page and shows the point-camera banner. A wait runs out only in a frame whose real time is past the
/// deadline, not in one that equals it: times are compared in the engine's double-precision real time with
/// its tolerance, so frames that sum to the deadline exactly still wait. The global audio pause is left to
/// page tracking.
/// </summary>
public class ApplicationPauseHandler : Behaviour
{
    public UIButtonFunctions buttonFunctions = null!;
    public SceneObject scanLossBanner = null!;
    public SceneObject pointCameraBanner = null!;
    private double pauseStart;
    public static bool isPaused;
    private bool isScanning;
    private bool wasCanceled;

    /// <summary>Freezes game time (time scale 0).</summary>
    public void Pause()
    {
        World.Time.TimeScale = 0f;
        isPaused = true;
    }

    /// <summary>Lets game time run again (time scale 1), whoever froze it.</summary>
    public void Unpause()
    {
        World.Time.TimeScale = 1f;
        isPaused = false;
    }

    /// <summary>Freezes the app, opens the scan-loss banner and starts the wait for <paramref name="sceneParent"/>; the wait's first check runs inside this call.</summary>
    public void PauseFromScanLoss(SceneObject sceneParent)
    {
        isScanning = false;
        pauseStart = World.Time.RealTimeAsDouble;
        Pause();
        buttonFunctions.OpenMenu(scanLossBanner);
        StartTask(nameof(DelayDisablingScene), DelayDisablingScene(sceneParent));
    }

    /// <summary>
    /// Ends the wait in progress: unfreezes the app and closes the banner at once. With <paramref name="canceled"/>
    /// true the lost page is closed at the wait's next check (the next frame).
    /// </summary>
    public void UnpauseFromScanGain(bool canceled)
    {
        wasCanceled = canceled;
        isScanning = true;
        Unpause();
        buttonFunctions.CloseMenu(scanLossBanner);
    }

    /// <summary>
    /// Every wait started since the last find shares the latest deadline (the pause time is read at every
    /// check), and each one closes its own page when that deadline passes.
    /// </summary>
    private IEnumerator<Wait> DelayDisablingScene(SceneObject sceneParent)
    {
        while (!isScanning)
        {
            if (World.Time.RealTimeAsDouble > pauseStart + SettingsManager.appSettings.pauseTime + WorldTime.Tolerance)
            {
                CloseLostPage(sceneParent);
                yield break;
            }
            yield return Wait.NextFrame;
        }
        if (wasCanceled) CloseLostPage(sceneParent);
        else buttonFunctions.CloseMenu(scanLossBanner);
    }

    private void CloseLostPage(SceneObject sceneParent)
    {
        sceneParent.SetActive(false);
        Unpause();
        buttonFunctions.CloseMenu(scanLossBanner);
        pointCameraBanner.SetActive(true);
        BatterySaver.SetIsTracking(false);
        BatterySaver.ResetTimer();
    }
}
