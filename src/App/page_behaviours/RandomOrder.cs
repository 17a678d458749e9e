// Shuffling for the behaviours that reveal or fire things one after another in random order.

using Tindlewick.Engine;

namespace Tindlewick.App;

internal static class RandomOrder
{
    /// <summary>Shuffles in place: for each position i in turn, the entry at i trades places with one drawn from [i, n). Every order is equally likely.</summary>
    public static void Shuffle<T>(T[] items, RandomSource random)
    {
        for (int i = 0; i < items.Length; i++)
        {
            int j = random.Range(i, items.Length);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
