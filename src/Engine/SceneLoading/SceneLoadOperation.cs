namespace Tindlewick.Engine;

/// <summary>
/// A scene being loaded in the background. <see cref="Progress"/> rises from 0 to 0.9 with the build's
/// real work, holds at 0.9 while <see cref="AllowSceneActivation"/> is false, and becomes 1 when the scene
/// is activated (its behaviours created and enabled) in the loading phase of a frame.
/// </summary>
public sealed class SceneLoadOperation
{
    /// <summary>Progress shown while a built scene waits for activation.</summary>
    public const float ActivationThreshold = 0.9f;

    internal SceneLoadOperation(Scene scene, IEnumerator<float> build)
    {
        Scene = scene;
        Build = build;
    }

    public Scene Scene { get; }

    /// <summary>0 to 0.9 while building, 0.9 when built, 1 when activated.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the scene is activated.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>When false, a built scene waits at 0.9; setting it true activates it in the next loading phase.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal IEnumerator<float>? Build;
}

/// <summary>A scene being unloaded: done at the end of the frame, when its objects are gone.</summary>
public sealed class SceneUnloadOperation
{
    internal SceneUnloadOperation(Scene scene) => Scene = scene;

    public Scene Scene { get; }
    public bool IsDone { get; internal set; }
}
