namespace Tindlewick.Engine;

/// <summary>
/// Builds one scene's objects in steps. Each step does a slice of real work (making objects, painting a
/// texture, rendering a sound) and reports the fraction of the whole build done so far, from 0 to 1, so
/// that a loading bar moves with the work. The builder makes its roots with <see cref="Scene.CreateObject"/>
/// on the scene it is given; the scene is not activated until the build is done.
/// </summary>
public interface ISceneBuilder
{
    string Name { get; }
    IEnumerable<float> Build(Scene scene);
}

/// <summary>The scenes an app can load, by build index (0 the boot scene, 1 the main scene).</summary>
public sealed class SceneBuildList
{
    private readonly List<ISceneBuilder> builders = new();

    public SceneBuildList(params ISceneBuilder[] scenes) => builders.AddRange(scenes);

    public int Count => builders.Count;

    public ISceneBuilder this[int buildIndex] =>
        (uint)buildIndex < (uint)builders.Count ? builders[buildIndex]
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), $"There is no scene {buildIndex} in the build list of {builders.Count}.");
}
