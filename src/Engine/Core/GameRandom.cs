namespace Tindlewick.Engine;

/// <summary>The current world's random source, for behaviours: a shorthand for <c>World.Current.Random</c>.</summary>
public static class GameRandom
{
    public static int Range(int min, int max) => World.Current.Random.Range(min, max);
    public static float Range(float min, float max) => World.Current.Random.Range(min, max);
    public static float Value => World.Current.Random.Value;
    public static void Seed(int seed) => World.Current.Random.Seed(seed);
}
