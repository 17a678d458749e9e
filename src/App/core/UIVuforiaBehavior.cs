// Page tracking: each image target's handler decides which page scene (the target's child 0) is shown.
// At most one page scene is active, the one found last; a lost page is paused or closed at once.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On every image target's object. A find (DETECTED or TRACKED) shows this target's page scene and closes
/// the one shown before; a find of the page already shown only ends a pause, leaving the page's enable steps
/// un-run. A loss (TRACKED to NO_POSE) of the shown page hands it to the pause handler when the settings ask
/// for it and the camera is on, and otherwise closes it and shows the point-camera banner. The loss of a
/// target whose page is not shown (another page was found while it was still tracked) changes nothing.
/// Every find sets the time scale back to 1, also over a freeze that is not the scan-loss pause.
/// </summary>
public class UIVuforiaBehavior : Behaviour, ITrackableEventHandler
{
    public ApplicationPauseHandler pauseHandler = null!;
    public SceneObject pointCameraBanner = null!;
    public ImageTarget? mTrackableBehaviour;
    private SceneObject? sceneCamera;
    internal static Transform? scannedScene;

    protected override void OnCreated()
    {
        mTrackableBehaviour = GetComponent<ImageTarget>();
        if (mTrackableBehaviour != null) mTrackableBehaviour.RegisterTrackableEventHandler(this);
        else Log.Warning($"'{SceneObject.Name}' has page tracking but no image target; its page is never shown.");
        // The target's own picture is only a stand-in for scene editing; the printed page shows the real one.
        var placeholder = GetComponent<MeshRenderer>();
        if (placeholder != null) placeholder.Enabled = false;
        sceneCamera = World.MainCamera?.SceneObject;
    }

    public void OnTrackableStateChanged(TrackingStatus previousStatus, TrackingStatus newStatus)
    {
        if (newStatus is TrackingStatus.DETECTED or TrackingStatus.TRACKED) OnPageFound();
        else if (newStatus == TrackingStatus.NO_POSE && previousStatus == TrackingStatus.TRACKED) OnPageLost();
    }

    private void OnPageFound()
    {
        var page = PageScene();
        if (page == null) return;
        if (page.ActiveSelf)
        {
            pauseHandler.UnpauseFromScanGain(false);
            World.Audio.IsListenerPaused = false;
            return;
        }
        scannedScene?.SceneObject.SetActive(false);
        scannedScene = page.Transform;
        pauseHandler.UnpauseFromScanGain(false);
        World.Audio.IsListenerPaused = false;
        page.SetActive(true);
        pointCameraBanner.SetActive(false);
        BatterySaver.SetIsTracking(true);
    }

    private void OnPageLost()
    {
        var page = PageScene();
        if (page == null || !page.ActiveSelf) return;
        if (SettingsManager.appSettings.pausePageAlways && sceneCamera is { ActiveSelf: true })
        {
            pauseHandler.PauseFromScanLoss(page);
            World.Audio.IsListenerPaused = true;
            return;
        }
        page.SetActive(false);
        pointCameraBanner.SetActive(true);
        BatterySaver.SetIsTracking(false);
        BatterySaver.ResetTimer();
    }

    /// <summary>The page scene is looked up anew each time: child 0 of the target's object.</summary>
    private SceneObject? PageScene()
    {
        if (Transform.ChildCount > 0) return Transform.GetChild(0).SceneObject;
        Log.Warning($"The image target '{SceneObject.Name}' has no page scene (child 0).");
        return null;
    }
}
