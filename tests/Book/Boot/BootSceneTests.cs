// The real boot scene: what the loading screen shows, and the whole start-up against a stand-in main
// scene that builds in steps: scene 1 loaded beside the boot scene, its activation held at 0.9, the
// boot scene unloaded once the main scene is there.
using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Book.Tests.Boot;

public sealed class BootSceneTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly StandInMainScene main = new(steps: 3);
    private readonly SceneLoader loader;

    public BootSceneTests()
    {
        // Half the canvas's 1080 by 1920 reference size in both directions, so the proportions
        // match exactly.
        t.ScreenSize = (540, 960);
        loader = t.World.SceneLoader.Install(new SceneBuildList(new BootSceneBuilder(), main));
        loader.FrameBudget = TimeSpan.Zero; // one build step per frame, so every stage is seen
    }

    public void Dispose() => t.Dispose();

    private Scene Boot() => loader.LoadScene(0);

    /// <summary>
    /// Searches below every root, inactive objects included. Single makes a missing name fail the
    /// test, and also a name carried by two components of the type.
    /// </summary>
    private static T Find<T>(Scene scene, string objectName) where T : Component
    {
        var list = new List<T>();
        for (int i = 0; i < scene.RootCount; i++) scene.GetRoot(i).GetComponentsInChildren(list, includeInactive: true);
        return list.Single(c => c.SceneObject.Name == objectName);
    }

    [Fact]
    public void TheLoadingScreenIsAReferenceSizedCanvasWithABarStartingAtSeventeenPercent()
    {
        var scene = Boot();
        Assert.Equal((BootSceneBuilder.SceneName, 0), (scene.Name, scene.BuildIndex));
        var canvas = Find<Canvas>(scene, "Loading Screen");
        Assert.Equal(new Vector2(1080f, 1920f), canvas.GetComponent<CanvasScaler>()!.ReferenceResolution);

        var slider = Find<UISlider>(scene, "Progress Bar");
        Assert.Equal(0.174f, slider.Value, 5);
        Assert.False(slider.Interactable);
        // The bar and the text differ on purpose at the start: zero progress is drawn as 0.174 of
        // the bar but written as 0%.
        Assert.Equal("0%", Find<UIText>(scene, "Percentage").Text);

        var fill = Find<UIImage>(scene, "Fill").GetScreenRect();
        var area = Find<UIRect>(scene, "Fill Area").GetScreenRect();
        // Ties the slider's value to what is drawn: the fill must cover that same share of its
        // area.
        Assert.Equal(0.174f * area.Width, fill.Width, 2);
        Assert.True(Find<UIImage>(scene, "Fill").Sprite!.IsSliced);

        var backdrop = Find<UIImage>(scene, "Backdrop").GetScreenRect();
        Assert.Equal(new ScreenRect(0f, 0f, 540f, 960f), backdrop);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(720, 1600)]
    public void EveryPartOfTheScreenLiesInsideTheWindowAndTheTitleIsTheBiggestText(int width, int height)
    {
        // Replaces the constructor's size before the scene is loaded; the three rows cover the
        // reference shape, a landscape window and a taller, narrower phone.
        t.ScreenSize = (width, height);
        var scene = Boot();
        t.Step();
        var screen = new ScreenRect(0f, 0f, width, height);
        var items = new List<UIDrawItem>();
        Find<Canvas>(scene, "Loading Screen").GetDrawList(items);

        // One graphic may give several draw items, so names are reduced to their first appearance,
        // which also checks the drawing order.
        Assert.Equal(["Backdrop", "Glow", "Title", "Loading Word", "Progress Bar", "Fill", "Percentage"], items.Select(i => i.Graphic.Name).Distinct());
        foreach (var item in items)
        {
            // Half a pixel of slack on each side absorbs rounding in the layout.
            Assert.True(item.Rect.X >= screen.X - 0.5f && item.Rect.Max.X <= screen.Max.X + 0.5f, $"{item.Graphic.Name} sticks out sideways");
            Assert.True(item.Rect.Y >= screen.Y - 0.5f && item.Rect.Max.Y <= screen.Max.Y + 0.5f, $"{item.Graphic.Name} sticks out vertically");
        }
        var title = items.Single(i => i.Graphic.Name == "Title");
        // Font sizes alone can't be compared when items are drawn at different scales, so size
        // times vertical scale is used. Single also demands that the title is one draw item.
        float titleEm = ((UIText)title.Graphic).FontSize * title.Scale.Y;
        foreach (var item in items)
            if (item.Graphic is UIText text && text.Name != "Title")
                Assert.True(text.FontSize * item.Scale.Y < titleEm);
    }

    [Theory]
    [InlineData(null, "Tindlewick", "Loading...")]
    [InlineData("Spanish", "Tindlewick", "Cargando...")]
    [InlineData("French", "Tindlewick", "Chargement...")]
    [InlineData("Chinese", "《Tindlewick》", "加载中……")]
    public void TheTitleAndLoadingWordAreInTheStoredLanguageFromTheFirstFrame(string? language, string title, string word)
    {
        // The file has to exist before the scene is loaded, since the words are checked after the
        // first frame. A null language writes no file, which covers a first start and expects
        // English.
        if (language != null)
            File.WriteAllText(Path.Combine(t.DataPath, "settings.json"), $"{{\"language\":\"{language}\"}}");
        var scene = Boot();
        t.Step();
        Assert.Equal(title, Find<UIText>(scene, "Title").Text);
        Assert.Equal(word, Find<UIText>(scene, "Loading Word").Text);
    }

    [Fact]
    public void StartUpLoadsSceneOneBesideTheBootSceneHoldsItAtNinetyPercentAndUnloadsTheBootScene()
    {
        var boot = Boot();
        var slider = Find<UISlider>(boot, "Progress Bar");
        var percentage = Find<UIText>(boot, "Percentage");
        // The boot scene sets a target of 30 frames a second; the 35 checked at the end shows that
        // the main scene's settings replaced it.
        Assert.Equal((0, 30), (t.Time.VSyncCount, t.Time.TargetFrameRate));

        var values = new List<float>();
        var texts = new List<string>();
        bool heldAtNinety = false;
        // Steps until the boot scene has left the loader. Slider and text are read after each
        // step, including the one in which it goes, so the lists hold one entry per frame.
        while (loader.GetSceneByBuildIndex(0) != null)
        {
            t.Step();
            var loading = loader.GetSceneByBuildIndex(1);
            if (loading != null && !loading.IsActivated)
            {
                Assert.NotNull(loader.GetSceneByBuildIndex(0)); // additive: the boot scene stays meanwhile
                Assert.False(SettingsManager.vuforiaFinishedInit);
                // Built but not yet activated is the held state. It must be seen at least once, or
                // the test would pass without showing that activation waits.
                if (main.IsBuilt)
                {
                    heldAtNinety = true;
                    Assert.Equal(0, main.Activations);
                    Assert.Equal("99%", percentage.Text);
                }
            }
            values.Add(slider.Value);
            texts.Add(percentage.Text);
            // Ends the test if the boot scene is never unloaded, which would otherwise loop
            // forever.
            Assert.True(values.Count < 100, "the boot scene never went away");
        }

        Assert.True(heldAtNinety, "the built main scene was activated without waiting for the loading screen");
        // A list equal to its own sorted copy never falls, though it may repeat a value.
        Assert.Equal(values.OrderBy(v => v), values);
        // The bar maps progress onto the part above its starting value: 0.174 + 0.826 × 0.99 =
        // 0.99174.
        Assert.Equal(0.99174f, values[^1], 5);
        Assert.Equal(["0%", "25%", "50%", "75%", "99%", "99%"], texts);
        Assert.True(SettingsManager.vuforiaFinishedInit);
        Assert.Equal(1, main.Activations);
        Assert.Equal([main.Name], t.World.Scenes.Where(s => s.BuildIndex >= 0).Select(s => s.Name));
        Assert.Equal(35, t.Time.TargetFrameRate); // the main scene's settings store took over

        // The scene has left the loader by now; one more step is allowed before its objects must
        // be dead.
        t.Step();
        Assert.False(SceneObject.IsAlive(slider.SceneObject));
    }

    /// <summary>
    /// Stands in for the main scene: its settings store, and in each step some of the real kind of
    /// work (a mesh and a painted texture); it counts its activations.
    /// </summary>
    private sealed class StandInMainScene(int steps) : ISceneBuilder
    {
        public string Name => "Main";
        public bool IsBuilt { get; private set; }
        public int Activations { get; set; }

        /// <summary>
        /// Runs lazily: each yield hands control back to the loader, which with a zero budget
        /// resumes it in a later frame. Three steps yield 0.25, 0.5 and 0.75 but never 1. IsBuilt
        /// turns true only when the loader resumes past the last yield, so the number of steps
        /// fixes the texts the start-up test expects.
        /// </summary>
        public IEnumerable<float> Build(Scene scene)
        {
            scene.CreateObject("settings").AddComponent<SettingsManager>(m => m.appAudioMixer = scene.World.Audio.Mixer);
            // The probe gets its Scene through this callback, because OnCreated uses it without a
            // null check.
            scene.CreateObject("activation probe").AddComponent<ActivationProbe>(p => p.Scene = this);
            for (int step = 1; step <= steps; step++)
            {
                var texture = new Texture(128, 128, "stand-in/" + step);
                var painter = new TexturePainter(texture);
                painter.FillRoundedRect(new Rect(8f, 8f, 112f, 112f), 24f, new Color(0.3f, 0.6f, 0.4f));
                painter.Apply();
                scene.CreateObject("part " + step).AddComponent<MeshHolder>(h =>
                {
                    h.Mesh = MeshBuilder.RoundedBox(Vector3.One, 0.2f, 4);
                    h.Texture = texture;
                });
                yield return step / (float)(steps + 1);
            }
            IsBuilt = true;
        }
    }

    /// <summary>
    /// Its OnCreated marks the activation: the count stays 0 while the built scene is held, and 1
    /// afterwards shows it ran once.
    /// </summary>
    private sealed class ActivationProbe : Behaviour
    {
        public StandInMainScene Scene = null!;
        protected override void OnCreated() => Scene.Activations++;
    }

    /// <summary>
    /// Keeps each step's mesh and texture attached to an object in the scene.
    /// </summary>
    private sealed class MeshHolder : Component
    {
        public Mesh Mesh = null!;
        public Texture Texture = null!;
    }
}
