// The skateboarder: a tap starts a random trick when the last one allows it; the trick animations call back
// to allow the next one, to play the board's sounds and to pop up the trick score.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On the skateboarder, whose animation controller has one trigger per trick, named "0", "1", "2" and on
/// (up to "9"), and calls <see cref="SetIsClickableOn"/>, <see cref="PlaySounds"/> and
/// <see cref="SetScoreTrigger"/> from its clips. A tap picks one of the tricks the controller has, each as
/// likely; a controller without a trigger "0" is reported when the skateboarder is created and its taps do
/// nothing. It starts not clickable each time it is shown: the idle animation lets the first tap in.
/// </summary>
public class SkateboardTrickScript : TouchListener
{
    /// <summary>The trigger of the trick score label's pop-up animation.</summary>
    public const string ScoreTrigger = "Trick";

    private static readonly string[] TrickTriggers = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public AnimationController? trickScoreAnimator;
    public AudioSource[] skateboardSounds = Array.Empty<AudioSource>();
    public AudioSource? idleSound;
    private AnimationController? animator;
    private bool isClickable;
    private int trickCount;

    protected override void OnCreated()
    {
        base.OnCreated();
        animator = GetComponent<AnimationController>();
        trickCount = CountTricks();
        if (trickCount == 0) Log.Warning($"{SceneObject.Name}: its animation controller has no trick trigger \"0\"; taps on it start no trick.");
    }

    protected override void OnEnabled() => isClickable = false;

    /// <summary>True while a tap would start a trick.</summary>
    public bool IsClickable => isClickable;

    /// <summary>How many tricks a tap chooses among.</summary>
    public int TrickCount => trickCount;

    protected override void OnTouch()
    {
        if (!isClickable || trickCount == 0) return;
        isClickable = false;
        int n = World.Random.Range(0, trickCount);
        animator!.SetTrigger(TrickTriggers[n]);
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

    /// <summary>The triggers "0", "1", ... the controller has, counted up to the first one missing.</summary>
    private int CountTricks()
    {
        var definition = animator?.Definition;
        if (definition == null) return 0;
        int n = 0;
        while (n < TrickTriggers.Length && definition.FindParameter(TrickTriggers[n]) is { Kind: AnimatorParameterKind.Trigger }) n++;
        return n;
    }
}
