// Brings the pond's fish in over time: now and then it draws one of its fish templates and one of its spawn
// points, and makes that fish there unless it was made before. Each template comes to the pond at most once.

using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Started at its first frame, one spawning task runs while the page is shown: each round draws a template
/// and a spawn point, then waits 0.5 to 1 second per unit of its amount (1 to 3) and a further 0.5 to 1
/// second before the next round. The copy is made as a child of the spawner at the spawn point's world
/// position with no rotation. The draws cover the whole arrays; <see cref="fishSent"/> is kept as long as
/// <see cref="fishPrefab"/> (a missing entry counts as not yet sent). Hiding the page ends the rounds for
/// good: fish already made stay, and no more come.
/// </summary>
public sealed class FishSpawnerScript : Behaviour
{
    public const float MinWait = 0.5f, MaxWait = 1f;
    public const int MinAmount = 1, MaxAmount = 3;

    public Transform?[] initPositions = Array.Empty<Transform?>();
    public Transform? center;
    public SceneObject?[] fishPrefab = Array.Empty<SceneObject?>();
    public bool[] fishSent = Array.Empty<bool>();

    protected override void OnFirstFrame()
    {
        if (fishSent.Length != fishPrefab.Length)
        {
            Log.Warning($"FishSpawnerScript on '{SceneObject.Name}' has {fishSent.Length} sent flags for {fishPrefab.Length} fish; the list is fitted to the fish.");
            Array.Resize(ref fishSent, fishPrefab.Length);
        }
        if (initPositions.Length == 0 || fishPrefab.Length == 0)
        {
            Log.Warning($"FishSpawnerScript on '{SceneObject.Name}' has {initPositions.Length} spawn points and {fishPrefab.Length} fish; it brings none.");
            return;
        }
        StartTask(nameof(SpawnFish), SpawnFish(RandomAmount()));
    }

    /// <summary>The spawning rounds, the first of <paramref name="amount"/> units; each later round draws its own amount.</summary>
    public IEnumerator<Wait> SpawnFish(int amount)
    {
        while (true)
        {
            int fish = World.Random.Range(0, fishPrefab.Length);
            int place = World.Random.Range(0, initPositions.Length);
            for (int i = 0; i < amount; i++)
            {
                Send(fish, place);
                yield return Wait.Seconds(World.Random.Range(MinWait, MaxWait));
            }
            yield return Wait.Seconds(World.Random.Range(MinWait, MaxWait));
            amount = RandomAmount();
        }
    }

    private void Send(int fish, int place)
    {
        var template = fishPrefab[fish];
        var at = initPositions[place];
        if (fishSent[fish] || !SceneObject.IsAlive(template) || at == null) return;
        SceneObject.Instantiate(template!, at.Position, System.Numerics.Quaternion.Identity, Transform);
        fishSent[fish] = true;
    }

    private int RandomAmount() => World.Random.Range(MinAmount, MaxAmount + 1);
}
