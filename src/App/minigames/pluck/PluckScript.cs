// A string to pluck: a finger dragged over it, or lifted from it, plucks it with an animation and a sound;
// it cannot be plucked again until its animation says it has settled.

using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On the string, with its own animation controller and audio source. A pluck sets the trigger "Pluck" on
/// the string's controller and on <see cref="pluckAnimator"/> and plays the sound; the pluck animation calls
/// <see cref="SetCanPluckTrue"/> when the string may be plucked again. A string shown again is ready at once,
/// even if it was hidden in the middle of a pluck (its animation starts over from rest).
/// </summary>
public class PluckScript : TouchListener
{
    public const string PluckTrigger = "Pluck";

    public AnimationController? pluckAnimator;
    public AnimationController? stringAnimator;
    public AudioSource? pluckSound;

    private bool canPluck = true;
    private int pluckHash;

    protected override void OnCreated()
    {
        base.OnCreated();
        stringAnimator = GetComponent<AnimationController>();
        pluckSound = GetComponent<AudioSource>();
        pluckHash = AnimationController.StringToHash(PluckTrigger);
    }

    protected override void OnEnabled() => canPluck = true;

    protected override void OnHold()
    {
        if (canPluck && registeredTouch.Phase == TouchPhase.Moved) Pluck();
    }

    protected override void OnRelease()
    {
        if (canPluck) Pluck();
    }

    /// <summary>Event operation of the pluck animation: the string may be plucked again.</summary>
    public void SetCanPluckTrue() => canPluck = true;

    private void Pluck()
    {
        canPluck = false;
        stringAnimator?.SetTrigger(pluckHash);
        pluckAnimator?.SetTrigger(pluckHash);
        pluckSound?.Play();
    }
}
