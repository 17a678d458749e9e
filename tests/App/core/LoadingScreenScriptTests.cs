// The start-up load: the main scene built beside the boot scene in steps, its activation held at 0.9
// until the loading screen allows it, the bar and percentage following the load, the boot scene gone
// at the end.
using System.Globalization;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.core;

/// <summary>
/// xUnit builds a new instance for each test, so every fact starts from a fresh world in which the
/// constructor has already loaded the boot scene, and none depends on another's frames. Nothing of
/// the main scene is loaded until a test steps.
/// </summary>
public sealed class LoadingScreenScriptTests : IDisposable
{
    private readonly TestWorld t = new();
    /// <summary>
    /// Second in the build list below, so its build index is 1 and Loaded(1) refers to it. Three
    /// fractions mean three building frames and one more to end the build.
    /// </summary>
    private readonly StepBuilder main = new("Main", 0.25f, 0.5f, 0.75f);
    private UISlider slider = null!;
    private UIText percentage = null!;

    /// <summary>
    /// The boot scene's build action fills slider and percentage while LoadScene(0) runs. Tests use
    /// both fields before their first step, so that load has to be complete when the constructor
    /// returns.
    /// </summary>
    public LoadingScreenScriptTests()
    {
        var boot = new ActionBuilder("Boot", scene =>
        {
            slider = scene.CreateObject("bar").AddComponent<UISlider>();
            percentage = scene.CreateObject("percentage").AddComponent<UIText>();
            scene.CreateObject("loading screen").AddComponent<LoadingScreenScript>(l =>
            {
                l.slider = slider;
                l.text = percentage;
            });
        });
        var loader = t.World.SceneLoader.Install(new SceneBuildList(boot, main));
        loader.FrameBudget = TimeSpan.Zero; // one build step per frame
        loader.LoadScene(0);
    }

    public void Dispose() => t.Dispose();

    private Scene? Loaded(int buildIndex) => t.World.SceneLoader.GetSceneByBuildIndex(buildIndex);

    [Fact]
    public void TheBootSceneRunsAtThirtyFramesWithoutVerticalSync()
    {
        Assert.Equal((0, 30), (t.Time.VSyncCount, t.Time.TargetFrameRate));
    }

    [Fact]
    public void TheBarAndPercentageFollowTheLoadAndActivationWaitsAtNinetyPercent()
    {
        var seen = new List<(float Progress, float Slider, string Text, bool MainActive)>();
        for (int frame = 0; frame < 6; frame++)
        {
            t.Step();
            seen.Add((main.LastFraction * 0.9f, slider.Value, percentage.Text, Loaded(1)?.IsActivated == true));
        }

        // Frame 1 starts the load; frames 2-4 build; frame 5 ends the build at 0.9, frame 6 activates.
        Assert.Equal(["0%", "25%", "50%", "75%", "99%", "99%"], seen.Select(s => s.Text));
        // The bar is 0.174 + 0.826 * shown, where shown is progress / 0.9 held to at most 0.99. In
        // frame 2 the progress is 0.25 * 0.9 = 0.225, shown is 0.25 and the bar 0.3805; at the end
        // 0.174 + 0.826 * 0.99 = 0.99174.
        Assert.Equal([0.174f, 0.3805f, 0.587f, 0.7935f, 0.99174f, 0.99174f], seen.Select(s => s.Slider), new Close());
        Assert.Equal([false, false, false, false, false, true], seen.Select(s => s.MainActive));
        Assert.Equal(1, main.Activations);
    }

    [Fact]
    public void TheMainSceneLoadsBesideTheBootSceneWhichGoesOnceTheMainSceneIsThere()
    {
        // Taken now because the boot scene, and the way to this object through it, is gone by the
        // time it is checked.
        var bootRoot = slider.SceneObject;
        t.StepUntil(() => Loaded(1) != null);
        Assert.NotNull(Loaded(0));
        Assert.False(SettingsManager.vuforiaFinishedInit);

        t.StepUntil(() => Loaded(1)!.IsActivated);
        Assert.True(SettingsManager.vuforiaFinishedInit);
        Assert.Null(Loaded(0));
        // The filter counts only scenes from the build list, so a scene with a negative index does
        // not disturb the check.
        Assert.Single(t.World.Scenes, s => s.BuildIndex >= 0);

        // The scene has left the list in the activation frame; its objects are checked one frame
        // later.
        t.Step();
        Assert.False(SceneObject.IsAlive(bootRoot));
        Assert.Equal(1, main.Activations);
    }

    [Theory]
    [InlineData(0f, 0.174f, "0%")]
    [InlineData(0.45f, 0.587f, "50%")]
    [InlineData(0.9f, 0.99174f, "99%")]
    [InlineData(0.95f, 0.99174f, "99%")]
    [InlineData(1f, 0.99174f, "99%")]
    public void ProgressMapsToTheBarAndPercentage(float progress, float sliderValue, string text)
    {
        // Progress 0.45 is half of 0.9 and gives 50%. Both 0.95 and 1 would exceed a full bar and
        // are held at 0.99, so neither the bar nor the text reaches its end.
        Assert.Equal(sliderValue, LoadingScreenScript.SliderValueFor(progress), 5);
        Assert.Equal(text, LoadingScreenScript.PercentTextFor(progress));
    }

    [Fact]
    public void ThePercentageIsTheShownFractionFormattedWithoutDecimals()
    {
        for (int i = 0; i <= 10_000; i++)
        {
            float progress = i / 10_000f;
            // Same float steps as the rule under test, over 10,001 values. F0 rounds instead of
            // cutting off: progress 0.005 gives 0.556 and so "1%".
            float shown = Math.Clamp(progress / 0.9f, 0f, 0.99f) * 100f;
            Assert.Equal(shown.ToString("F0", CultureInfo.InvariantCulture) + "%", LoadingScreenScript.PercentTextFor(progress));
        }
    }

    private sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-5f;
        /// <summary>
        /// Two floats that count as equal here may differ in their bits, so they must share one
        /// hash code; a constant guarantees that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    /// <summary>A scene whose build runs an action in one step.</summary>
    private sealed class ActionBuilder(string name, Action<Scene> build) : ISceneBuilder
    {
        public string Name => name;

        /// <summary>
        /// An iterator, so the action runs when the loader asks for the first fraction, not when
        /// Build is called.
        /// </summary>
        public IEnumerable<float> Build(Scene scene)
        {
            build(scene);
            yield return 1f;
        }
    }
}

/// <summary>
/// A scene built in steps, each making a mesh-carrying object, reporting the given fractions; it holds a
/// behaviour that counts its activations.
/// </summary>
internal sealed class StepBuilder(string name, params float[] fractions) : ISceneBuilder
{
    public string Name => name;
    public float LastFraction { get; private set; }
    public int Activations { get; set; }

    public IEnumerable<float> Build(Scene scene)
    {
        // The probe's Builder is set in the callback because OnCreated uses it at once; without it
        // the count would fail on null.
        scene.CreateObject("activation probe").AddComponent<ActivationProbe>(p => p.Builder = this);
        foreach (var fraction in fractions)
        {
            scene.CreateObject("part " + fraction).AddComponent<MeshProbe>(m => m.Mesh = MeshBuilder.RoundedBox(System.Numerics.Vector3.One, 0.2f, 6));
            // Set before the yield, so a test reading it between frames sees the fraction just
            // reported.
            LastFraction = fraction;
            yield return fraction;
        }
        // Reached only when the loader resumes after the last fraction. That is why frame 5 ends
        // the build and not frame 4; the 1 itself is never yielded.
        LastFraction = 1f;
    }

    private sealed class ActivationProbe : Behaviour
    {
        public StepBuilder Builder = null!;
        protected override void OnCreated() => Builder.Activations++;
    }

    private sealed class MeshProbe : Component
    {
        public Mesh Mesh = null!;
    }
}
