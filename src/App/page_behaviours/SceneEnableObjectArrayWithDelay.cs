// Each time it is enabled, hides its objects and reveals them again one by one in a fresh random order,
// one every `timeBetweenTriggers` seconds of game time, the first at once.

using Tindlewick.Engine;

namespace Tindlewick.App;

public sealed class SceneEnableObjectArrayWithDelay : Behaviour
{
    public SceneObject[] Objects = Array.Empty<SceneObject>();

    /// <summary>Seconds of game time between two reveals.</summary>
    public float timeBetweenTriggers;

    protected override void OnEnabled()
    {
        ObjectLists.SetActive(Objects, false);
        StartTask(nameof(EnableRandomOrder), EnableRandomOrder());
    }

    /// <summary>Shows each object of a shuffled copy in turn, waiting after each; the scene's list keeps its order.</summary>
    private IEnumerator<Wait> EnableRandomOrder()
    {
        var order = (SceneObject[])Objects.Clone();
        RandomAnimatorsOrder(order);
        for (int i = 0; i < order.Length; i++)
        {
            order[i]?.SetActive(true);
            yield return Wait.Seconds(timeBetweenTriggers);
        }
    }

    private void RandomAnimatorsOrder(SceneObject[] array) => RandomOrder.Shuffle(array, World.Random);
}
