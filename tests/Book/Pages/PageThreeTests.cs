// Eye Spy in the room of hats through the real main scene: the reader closes the pre-game window, taps
// the three hidden hats where the phone shows them, the stars fly and the Hat trophy is won and saved;
// the next run keeps it, and its achievements menu plays the trophy's arrival once.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Pages;

/// <summary>
/// Plays the hat hunt and checks what it leaves on disk, in the menu and in the music. The tests
/// share no files: the constructor makes a fresh folder for each one, and Dispose deletes it once
/// the test's books are closed. Passing dataPath to several BookOverPage objects in turn imitates
/// several runs of the app over one save file. SavedText and SavedCollected read that file as plain
/// text, while ArrivalsInARun opens it as a new run and counts trophy animations.
/// </summary>
public sealed class PageThreeTests : IDisposable
{
    /// <summary>
    /// The trophy's place in the saved list, counted from 0; in the menu the same trophy sits in
    /// Slot 2.
    /// </summary>
    private const int HatTrophy = 6;

    private static readonly string[] HiddenHats = ["Wall/Starry hat", "Little bowler", "Tiny party hat"];

    private readonly string dataPath = Path.Combine(Path.GetTempPath(), "tindlewick-page3-" + Guid.NewGuid().ToString("N"));

    public PageThreeTests() => Directory.CreateDirectory(dataPath);

    public void Dispose() => Directory.Delete(dataPath, recursive: true);

    /// <summary>
    /// Inactive objects are searched too, because closed windows and menus must be found. The first
    /// match wins, so a name used twice needs a narrower root.
    /// </summary>
    private static SceneObject Named(SceneObject root, string name) =>
        root.GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.SceneObject).FirstOrDefault(o => o.Name == name)
        ?? throw new InvalidOperationException($"No '{name}' under {root.Name}.");

    private static UIButton Button(BookOverPage book, string name) => Named(book.Find("UI"), name).GetComponent<UIButton>()!;

    private static SceneObject Hidden(BookOverPage book, int i) => book.OnPage(HiddenHats[i]);

    private string SavedText => File.ReadAllText(Path.Combine(dataPath, "achievements.json"));

    /// <summary>
    /// Cutting at "},{" leaves one trophy per piece, so piece 6 is the seventh trophy. This relies
    /// on compact JSON with flat entries: a space between entries would leave a single piece, and
    /// index 6 would throw.
    /// </summary>
    private static bool SavedCollected(string text, int index) =>
        text.Split("},{")[index].Contains("\"collected\":true");

    [Fact]
    public void FindingTheThreeHatsWinsTheHatTrophyAndTheNextRunShowsItsArrivalOnce()
    {
        // The block closes the first run before the later ones open the same folder.
        using (var book = new BookOverPage(PageId.Page3, dataPath))
        {
            var game = book.OnPage("Eye Spy").GetComponent<HiddenItemPageScript>()!;
            var count = Named(book.Page, "Count").GetComponentInChildren<UIText>()!;
            var window = Named(book.Page, "Pre-Game Window");
            Assert.True(window.ActiveSelf);
            Assert.Equal("0/3", count.Text);

            // A hat tapped while the window is still open must not count.
            book.TapOn(Hidden(book, 0));
            Assert.Equal("0/3", count.Text);
            book.T.Click(Named(window, "Play").GetComponent<UIButton>()!);
            Assert.False(window.ActiveSelf);

            for (int i = 0; i < 3; i++)
            {
                book.TapOn(Hidden(book, i));
                Assert.Equal((i + 1) + "/3", count.Text);
            }
            Assert.True(SavedCollected(SavedText, HatTrophy));
            // Exactly one of the 18 entries may be collected, so a win that also marked another
            // trophy would fail here.
            Assert.Single(Enumerable.Range(0, 18), i => SavedCollected(SavedText, i));
            Assert.True(Named(book.Find("UI"), "MenuButton").Transform.Find("NewTrophyMarker")!.SceneObject.ActiveSelf);

            var trophy = book.OnPage("Eye Spy/Trophy");
            // The stars rest, then fly for under a second.
            book.T.StepSeconds(HiddenItemPageScript.RestBeforeFlight + 1.0);
            Assert.True(trophy.ActiveSelf);
            Assert.All(game.sceneStars, s => Assert.False(s.ActiveSelf));
            Assert.Equal("Trophy Bronze", trophy.Transform.Find("Model/Metal")!.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Name);

            // Tapping the won trophy puts it away and sets the count back to 0/3, ready for
            // another round.
            book.TapOn(trophy);
            book.T.StepSeconds(1.0);
            Assert.False(trophy.ActiveSelf);
            Assert.Equal("0/3", count.Text);
        }

        // The menu opens twice in each run, yet the first run counts one arrival and the second
        // none, because the showing is saved.
        Assert.Equal(1, ArrivalsInARun());
        Assert.Equal(0, ArrivalsInARun());
    }

    /// <summary>A new run over the same data folder: the menu opened twice; how many times the Hat trophy fell into its place.</summary>
    private int ArrivalsInARun()
    {
        // The trophy data is static and outlives a book, so the reset comes before the new book
        // opens on the folder.
        AppState.ResetForNewRun();
        using var book = new BookOverPage(PageId.Page3, dataPath);
        Assert.True(AchievementsManager.achievementSaveData.trophySaveData[HatTrophy].collected);
        var menu = Named(book.Find("UI"), "AchievementsMenu");
        var slot = Named(Named(menu, "Tindlewick Trophies"), "Slot 2").Transform.Find("Trophy")!.SceneObject;
        int arrivals = 0;
        for (int opening = 0; opening < 2; opening++)
        {
            book.T.Click(Button(book, "MenuButton"));
            book.T.Click(Button(book, "AchievementsButton"));
            Assert.True(menu.ActiveSelf);
            Assert.True(slot.GetComponent<UIImage>()!.Enabled);
            // The state is read right after the menu opens, before the second that follows gives
            // the animation time to move on.
            if (slot.GetComponent<AnimationController>()!.GetCurrentStateInfo().IsName(UITrophyDisplayScript.FallInPlaceTrigger)) arrivals++;
            book.T.StepSeconds(1.0);
            book.T.Click(Named(menu, "Close").GetComponent<UIButton>()!);
            Assert.False(menu.ActiveSelf);
        }
        Assert.Contains("{\"collected\":true,\"showcased\":true}", SavedText);
        return arrivals;
    }

    [Fact]
    public void TheFindItMusicTakesOverWhileThePageIsShownAndTheBackKeyClosesItsWindow()
    {
        using var book = new BookOverPage(PageId.Page3, dataPath);
        var music = book.Find("App/Music").GetComponent<MainAudioManager>()!;
        var menu = music.mainAudioSource!;
        var findIt = music.findItAudioSource!;
        // Three seconds let the two sources trade volume: the find-it music ends above 0.5 and the
        // menu music below 0.3.
        book.T.StepSeconds(3);

        Assert.False(music.updateIsMain);
        Assert.True(findIt.IsPlaying);
        Assert.StartsWith("find-it", findIt.Clip!.Name);
        Assert.True(findIt.Volume > 0.5f && menu.Volume < 0.3f);

        var window = Named(book.Page, "Pre-Game Window");
        book.T.PressKey(Key.Escape);
        book.T.Step();
        Assert.False(window.ActiveSelf);

        // Hiding the page must undo the change: the find-it source stops altogether and the menu
        // music is loud again.
        book.Page.SetActive(false);
        book.T.StepSeconds(3);
        Assert.True(music.updateIsMain);
        Assert.False(findIt.IsPlaying);
        Assert.True(menu.IsPlaying && menu.Volume > 0.5f);
    }

    /// <summary>
    /// The first text breaks off inside a word and cannot be parsed; the second is valid but holds
    /// one trophy instead of 18.
    /// </summary>
    [Theory]
    [InlineData("{\"trophySaveData\":[{\"collected\":tr", false)]
    [InlineData("{\"trophySaveData\":[{\"collected\":true,\"showcased\":true}]}", true)]
    public void ADamagedOrShortTrophyFileIsKeptAsideAndTheBookStartsWithAllEighteen(string damaged, bool keepsItsFirstTrophy)
    {
        // The file has to be in place before the book opens, since the checks below look at what
        // opening it did.
        File.WriteAllText(Path.Combine(dataPath, "achievements.json"), damaged);

        using var book = new BookOverPage(PageId.Page3, dataPath);

        Assert.Equal(damaged, File.ReadAllText(Path.Combine(dataPath, "achievements.json.bad")));
        // Split gives one piece more than there are matches, so 18 entries make 19 pieces, less 1.
        Assert.Equal(18, SavedText.Split("collected").Length - 1);
        Assert.True(book.Page.ActiveSelf);
        // A readable first trophy survives while the list is filled up to 18; from the broken text
        // nothing is kept, so it is uncollected.
        Assert.Equal(keepsItsFirstTrophy, AchievementsManager.achievementSaveData.trophySaveData[0].collected);
    }
}
