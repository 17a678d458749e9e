// On each press, fires "click" on its animation controllers one after another in a fresh random order,
// spread evenly over `time` seconds of game time. Presses during a cascade start another one alongside.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneClickRandomizeDelayArray : Behaviour
{
    public AnimationController[] Animators = Array.Empty<AnimationController>();

    /// <summary>Seconds over which one cascade starts its reactions.</summary>
    public float time = 1f;

    private float timeBetweenTriggers;

    protected override void OnFirstFrame() => timeBetweenTriggers = time / Animators.Length;

    protected override void OnPressed() => StartTask(nameof(AnimateRandomOrder), AnimateRandomOrder());

    /// <summary>Fires each controller of a shuffled copy in turn, waiting the spacing after each; an empty list ends at once.</summary>
    private IEnumerator<Wait> AnimateRandomOrder()
    {
        var order = (AnimationController[])Animators.Clone();
        RandomAnimatorsOrder(order);
        for (int i = 0; i < order.Length; i++)
        {
            order[i]?.SetTrigger(AnimatorLists.Click);
            yield return Wait.Seconds(timeBetweenTriggers);
        }
    }

    private void RandomAnimatorsOrder(AnimationController[] array) => RandomOrder.Shuffle(array, World.Random);
}
