// The skateboarder: a tap starts a random trick when the last one allows it; the trick animations call back
// to allow the next one, to play the board's sounds and to pop up the trick score.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On the skateboarder, whose animation controller has the triggers "0", "1" and "2" (one per trick) and
/// calls <see cref="SetIsClickableOn"/>, <see cref="PlaySounds"/> and <see cref="SetScoreTrigger"/> from its
/// clips. It starts not clickable each time it is shown: the idle animation lets the first tap in.
/// </summary>
public class SkateboardTrickScript : TouchListener
{
    /// <summary>How many tricks the taps choose among: triggers "0" up to this count less one.</summary>
    public const int TrickCount = 3;

    /// <summary>The trigger of the trick score label's pop-up animation.</summary>
    public const string ScoreTrigger = "Trick";

    private static readonly string[] TrickTriggers = ["0", "1", "2"];

    public AnimationController? trickScoreAnimator;
    public AudioSource[] skateboardSounds = Array.Empty<AudioSource>();
    public AudioSource? idleSound;
    private AnimationController? animator;
    private bool isClickable;

    protected override void OnCreated()
    {
        base.OnCreated();
        animator = GetComponent<AnimationController>();
    }

    protected override void OnEnabled() => isClickable = false;

    /// <summary>True while a tap would start a trick.</summary>
    public bool IsClickable => isClickable;

    protected override void OnTouch()
    {
        if (!isClickable) return;
        isClickable = false;
        int n = World.Random.Range(0, TrickCount);
        animator?.SetTrigger(TrickTriggers[n]);
        idleSound?.Stop();
    }

    // ---- animation events -----------------------------------------------------------------------------

    /// <summary>The next tap may start a trick.</summary>
    public void SetIsClickableOn() => isClickable = true;

    /// <summary>Pops up the trick score.</summary>
    public void SetScoreTrigger() => trickScoreAnimator?.SetTrigger(ScoreTrigger);

    /// <summary>Plays board sound <paramref name="a"/> from its beginning; an index outside the list does nothing.</summary>
    public void PlaySounds(int a)
    {
        if ((uint)a >= (uint)skateboardSounds.Length || skateboardSounds[a] == null) return;
        skateboardSounds[a].Stop();
        skateboardSounds[a].Play();
    }
}
