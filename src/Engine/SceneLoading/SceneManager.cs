namespace Tindlewick.Engine;

/// <summary>Scene loading for behaviours: a shorthand for the current world's <see cref="SceneLoader"/>.</summary>
public static class SceneManager
{
    public static SceneLoadOperation LoadSceneAsync(int buildIndex) => World.Current.SceneLoader.LoadSceneAsync(buildIndex);
    public static SceneUnloadOperation UnloadSceneAsync(Scene scene) => World.Current.SceneLoader.UnloadSceneAsync(scene);
    public static Scene? GetSceneByBuildIndex(int buildIndex) => World.Current.SceneLoader.GetSceneByBuildIndex(buildIndex);
}
