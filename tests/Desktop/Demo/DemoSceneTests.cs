// The demonstration scene's controls, headless: its button makes the wizard hop and land where it
// stood, its slider turns the time of day, and its lines are the four languages' real texts.
using Tindlewick.App;
using Tindlewick.Book;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Desktop.Tests;

/// <summary>
/// Builds the demonstration scene in a headless test world and works its controls as a user would.
/// The constructor builds the scene and steps once, so each test starts from a scene that has
/// already run a frame. The tests then click the panel's button or drag its slider, step the world,
/// and read the wizard, the camera and the render settings. xUnit creates a new instance for each
/// test, so hop counts start afresh.
/// </summary>
public sealed class DemoSceneTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly DemoScene demo;

    public DemoSceneTests()
    {
        demo = DemoScene.Build(t.World);
        t.Step();
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void ClickingTheButtonMakesTheWizardHopWithABoingAndLandWhereItStood()
    {
        var wizard = demo.Wizard.Transform;
        // Taken before the click as the reference. The closing comparison is exact, so the hop
        // must restore this very position and not merely come close.
        var ground = wizard.LocalPosition;
        t.Click(demo.Panel.Button);
        Assert.Equal(1, demo.Wizard.HopCount);
        Assert.Equal(1, demo.Wizard.GetComponent<AudioSource>()!.OneShotCount);
        Assert.Equal(DemoScene.HopSoundName, demo.Wizard.HopSound!.Name);

        float highest = 0f;
        // The height is sampled after each step to catch the peak, and the hop must be over within
        // these 30 frames.
        for (int frame = 0; frame < 30; frame++)
        {
            t.Step();
            highest = MathF.Max(highest, wizard.LocalPosition.Y - ground.Y);
        }
        Assert.True(highest > demo.Wizard.Height * 0.8f, $"the wizard rose only {highest}");
        Assert.Equal(ground, wizard.LocalPosition);
    }

    [Fact]
    public void ASecondClickInMidAirStartsTheHopAgainFromTheGround()
    {
        var wizard = demo.Wizard.Transform;
        var ground = wizard.LocalPosition;
        var scale = wizard.LocalScale;
        t.Click(demo.Panel.Button);
        // Five steps leave the wizard in the air for the second click. If the new hop took its
        // current height as the ground, it would land too high and the position check would fail.
        t.Step(5);
        t.Click(demo.Panel.Button);
        t.Step(40);
        Assert.Equal(2, demo.Wizard.HopCount);
        Assert.Equal(ground, wizard.LocalPosition);
        Assert.Equal(scale, wizard.LocalScale);
    }

    [Fact]
    public void SlidingToTheLeftTurnsDayIntoDusk()
    {
        var daySky = demo.Camera.BackgroundColor;
        var dayAmbient = t.World.RenderSettings.AmbientColor;
        t.DragSlider(demo.Panel.Slider, 0f);
        Assert.Equal(0f, demo.Daylight.Value, 3);
        Assert.Equal(Daylight.DuskSky, demo.Camera.BackgroundColor);
        Assert.NotEqual(daySky, demo.Camera.BackgroundColor);
        // Only the green channel is compared, as a sign that the ambient light has dimmed along
        // with the sky.
        Assert.True(t.World.RenderSettings.AmbientColor.G < dayAmbient.G);
    }

    [Fact]
    public void ThePanelShowsTheFourLanguagesLinesOfTheTranslationTables()
    {
        var expected = new List<string>();
        foreach (var fill in new Action<Dictionary<string, TextFormatInfo>>[]
                 { TranslationTables.FillEnglish, TranslationTables.FillSpanish, TranslationTables.FillFrench, TranslationTables.FillChinese })
        {
            // Each language fills its own empty table, so no line can be left over from the
            // language before.
            var table = new Dictionary<string, TextFormatInfo>();
            fill(table);
            expected.Add(table[DemoPanel.LineKey].outputText.Replace('\n', ' '));
        }
        // The order counts as well: English, Spanish, French, Chinese. Line breaks in the table's
        // texts are expected as spaces on the panel.
        Assert.Equal(expected, demo.Panel.Lines.Select(line => line.Text));
    }

    [Fact]
    public void TheStressVariantAddsItsLitObjects()
    {
        using var stressed = new TestWorld();
        int plain = t.World.RenderRegistry.MeshRenderers.Count;
        DemoScene.Build(stressed.World, stressObjects: 120);
        // The plain scene in the other world gives the base count, so exactly 120 renderers must
        // come on top of whatever it holds.
        Assert.Equal(plain + 120, stressed.World.RenderRegistry.MeshRenderers.Count);
    }
}
