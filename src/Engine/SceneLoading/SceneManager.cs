namespace Tindlewick.Engine;

/// <summary>Scene loading for behaviours: a shorthand for the current world's <see cref="SceneLoader"/>.</summary>
public static class SceneManager
{
    public static SceneLoadOperation LoadSceneAsync(int buildIndex) => SceneLoader.Of(World.Current).LoadSceneAsync(buildIndex);
    public static SceneUnloadOperation UnloadSceneAsync(Scene scene) => SceneLoader.Of(World.Current).UnloadSceneAsync(scene);
    public static Scene? GetSceneByBuildIndex(int buildIndex) => SceneLoader.Of(World.Current).GetSceneByBuildIndex(buildIndex);
}
