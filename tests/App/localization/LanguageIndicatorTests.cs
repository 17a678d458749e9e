// The language menu's markers and the purchase button chosen by language.
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.localization;

public sealed class LanguageIndicatorTests : IDisposable
{
    /// <summary>
    /// The order matters: CreateLanguageMenu makes the buttons in this order, so child 1 is Spanish
    /// and child 2 is French.
    /// </summary>
    private static readonly string[] MenuLanguages = ["English", "Spanish", "French", "Chinese"];

    private readonly TestWorld t = new();

    public LanguageIndicatorTests() => ClassState.StoreLanguage("English");

    public void Dispose() => t.Dispose();

    [Theory]
    [InlineData("French", "French")]
    [InlineData("Chinese", "Chinese")]
    [InlineData("Dutch", null)]
    public void OnlyTheMarkerNamedAfterTheStoredLanguageIsLit(string stored, string? lit)
    {
        SettingsManager.appSettings = new Settings(stored);
        var markers = new UIImage[MenuLanguages.Length];
        for (int i = 0; i < markers.Length; i++) markers[i] = t.Create<UIImage>(MenuLanguages[i]);

        var indicator = t.Create<LanguageSelectionIndicator>("indicator", s => s.selectionIndicators = markers);
        // Markers are matched by scene object name. For Dutch the expected name is null, so all
        // four must be off.
        Assert.All(markers, m => Assert.Equal(m.SceneObject.Name == lit, m.Enabled));

        // Changing the setting does not move the light by itself; the explicit update call reads
        // it again.
        SettingsManager.appSettings.language = "Spanish";
        indicator.UpdateLanguageSelectionIndicator();
        Assert.All(markers, m => Assert.Equal(m.SceneObject.Name == "Spanish", m.Enabled));
    }

    [Theory]
    [InlineData("French", 0)]
    [InlineData("English", 0)]
    [InlineData("Dutch", 1)]
    public void ThePurchaseButtonOfTheStoredLanguageIsTheOnlyOneActive(string stored, int shown)
    {
        SettingsManager.appSettings = new Settings(stored);
        SceneObject[] buttons = [t.Create("purchase"), t.Create("purchase dutch")];
        // The button that should appear starts hidden, so the switcher has to turn it on as well
        // as turn the other off.
        buttons[shown].SetActive(false);

        t.Create<PurchaseButtonLanguageSwitcher>("switcher", s => s.purchaseButtons = buttons);

        Assert.True(buttons[shown].ActiveSelf);
        // With two buttons, 1 - shown is the index of the other one: 0 gives 1 and 1 gives 0.
        Assert.False(buttons[1 - shown].ActiveSelf);
    }

    /// <summary>
    /// Buttons stand 300 units apart so that a wrong reparenting shows in the numbers. Under
    /// French, at x 600, a marker that kept its world position would have local x 5 - 600 = -595
    /// instead of 5.
    /// </summary>
    private (Transform Buttons, Transform Marker) CreateLanguageMenu()
    {
        var buttons = t.Create("language buttons");
        for (int i = 0; i < MenuLanguages.Length; i++)
            t.Create(MenuLanguages[i], buttons).Transform.LocalPosition = new Vector3(i * 300f, 0f, 0f);
        var marker = t.Create("marker");
        marker.Transform.LocalPosition = new Vector3(5f, 6f, 0f);
        marker.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        return (buttons.Transform, marker.Transform);
    }

    [Fact]
    public void AMarkerCreatedAfterTheHubStartedGoesUnderTheCurrentLanguageKeepingItsLocalPose()
    {
        ClassState.StartedHub(t, "French");
        var (buttons, marker) = CreateLanguageMenu();

        // The hub has already run its first frame, so the marker is placed during creation and no
        // step is needed.
        marker.SceneObject.AddComponent<SetLanguageIndicatorParent>(s => s.languageButtonsParent = buttons);

        Assert.Equal("French", marker.Parent?.SceneObject.Name);
        Assert.Equal(new Vector3(5f, 6f, 0f), marker.LocalPosition);
        Assert.Equal(new Vector3(2f, 2f, 1f), marker.LocalScale);
    }

    [Fact]
    public void AMarkerCreatedBeforeTheHubsFirstFrameWaitsForTheStoredLanguageInsteadOfTakingEnglish()
    {
        SettingsManager.appSettings = new Settings("Chinese");
        var (buttons, marker) = CreateLanguageMenu();
        t.Create<LanguageHub>("language hub");
        marker.SceneObject.AddComponent<SetLanguageIndicatorParent>(s => s.languageButtonsParent = buttons);
        // The hub exists here but still reports English. Staying without a parent proves that the
        // marker waits for the initialized flag rather than reading the language early.
        Assert.Null(marker.Parent);

        t.Step();

        Assert.Equal("Chinese", marker.Parent?.SceneObject.Name);
    }

    [Fact]
    public void WithoutAButtonForTheLanguageTheMarkerStaysAndALaterChoiceMovesIt()
    {
        ClassState.StartedHub(t, "Dutch");
        var (buttons, marker) = CreateLanguageMenu();
        var home = t.Create("home").Transform;
        // A known parent makes "stays where it was" checkable. Keeping the local pose leaves the
        // position at (5, 6, 0) for the last assertion.
        marker.SetParent(home, keepWorldPose: false);

        var indicator = marker.SceneObject.AddComponent<SetLanguageIndicatorParent>(s => s.languageButtonsParent = buttons);
        Assert.Same(home, marker.Parent);

        // SetIndicatorParent takes the chosen button directly, so it works although the current
        // language, Dutch, has no button.
        indicator.SetIndicatorParent(buttons.GetChild(1));
        Assert.Equal("Spanish", marker.Parent?.SceneObject.Name);
        Assert.Equal(new Vector3(5f, 6f, 0f), marker.LocalPosition);
    }
}
