// The menu controller: the one behaviour behind the menus' buttons, sliders and switches. This file holds
// its fields and the operations every menu relies on: opening, closing and toggling windows, UI sounds;
// the settings controls and the message window are in UIButtonFunctions.Settings.cs.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Operations that the scene's controls call by name, and that the pause handler, the parental gate and
/// the click-off behaviour call directly. Opening and closing a window only switches its active flag; the
/// window's own behaviours do their work when they are enabled and disabled. Menu sounds ignore the global
/// audio pause, so they are heard while a page is paused.
/// </summary>
public partial class UIButtonFunctions : Behaviour
{
    public SceneObject doYouHaveACopyMenu = null!;
    public UISettingsLoadAdvanced uIAdvancedSettingsLoader = null!;
    public SoundClip[] uISounds = Array.Empty<SoundClip>();
    public AudioMixer appAudioMixer = null!;
    private AudioSource? uIAudioPlayer;
    public UIImage languageButtonImage = null!;
    public UISlider soundVolumeSlider = null!;
    public UISlider musicVolumeSlider = null!;
    public SceneObject pausePageSwitch = null!;
    public UISlider secondsSlider = null!;
    public UIText secondsDisplayText = null!;
    public SceneObject messageWindow = null!;
    public TranslatorScript messageWindowTranslator = null!;
    public AchievementsManager achievementsManager = null!;
    public string URLToVisit = "";

    /// <summary>What opens links out of the app and deletes the reader's data; null until the scene has a parental gate.</summary>
    public ILinkOut? linkOut;

    protected override void OnCreated()
    {
        uIAudioPlayer = GetComponent<AudioSource>();
        if (uIAudioPlayer == null)
        {
            Log.Warning($"The menu controller on '{SceneObject.Name}' has no audio source; menu sounds stay silent.");
            return;
        }
        uIAudioPlayer.IgnoreListenerPause = true;
    }

    /// <summary>Activates <paramref name="menu"/>; an open menu stays as it is (its enable steps do not run again).</summary>
    public void OpenMenu(SceneObject? menu)
    {
        if (IsMissing(menu, nameof(OpenMenu))) return;
        menu!.SetActive(true);
    }

    /// <summary>Deactivates <paramref name="menu"/>.</summary>
    public void CloseMenu(SceneObject? menu)
    {
        if (IsMissing(menu, nameof(CloseMenu))) return;
        menu!.SetActive(false);
    }

    /// <summary>Flips the menu's own active flag, whatever its parents' state.</summary>
    public void ToggleOpenCloseMenu(SceneObject? menu)
    {
        if (IsMissing(menu, nameof(ToggleOpenCloseMenu))) return;
        menu!.SetActive(!menu.ActiveSelf);
    }

    /// <summary>Plays clip <paramref name="soundIndex"/> of <see cref="uISounds"/> from its start; an index outside the list is logged and ignored.</summary>
    public void PlaySound(int soundIndex)
    {
        if (uIAudioPlayer == null) return;
        if ((uint)soundIndex >= (uint)uISounds.Length || uISounds[soundIndex] == null)
        {
            Log.Warning($"The menu controller on '{SceneObject.Name}' has no UI sound {soundIndex} (it has {uISounds.Length}).");
            return;
        }
        uIAudioPlayer.Clip = uISounds[soundIndex];
        uIAudioPlayer.Play();
    }

    private bool IsMissing(SceneObject? menu, string operation)
    {
        if (menu != null) return false;
        Log.Warning($"{operation} on '{SceneObject.Name}' was given no menu.");
        return true;
    }
}
