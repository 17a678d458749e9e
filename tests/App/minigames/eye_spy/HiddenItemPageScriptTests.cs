/*
 * Plays the Eye Spy page as a child would, with taps sent through the camera, and reads the
 * outcome from the stars, the counter, the trophy, the marks and the saved file. A round goes from
 * Show through taps on the items to a rest and a flight of the stars, which WaitForTheFlight runs
 * past. Winning comes in two parts that are checked apart: the record is saved at the third find,
 * but the trophy stands only once the stars have arrived. Each test starts from a fresh rig, and
 * UseRig swaps in another where the type or tier matters.
 */
using System.Numerics;
using Tindlewick.Engine;
using Tier = Tindlewick.App.HiddenItemPageScript.Tier;
using Type = Tindlewick.App.HiddenItemPageScript.Type;

namespace Tindlewick.App.Tests.minigames.eye_spy;

public sealed class HiddenItemPageScriptTests : IDisposable
{
    private EyeSpyRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The new rig is already built when it is passed in, so both worlds exist for a moment before
    /// the old one is disposed.
    /// </summary>
    private void UseRig(EyeSpyRig other)
    {
        rig.Dispose();
        rig = other;
    }

    private int StarsOut => rig.Stars.Count(s => s.ActiveSelf);
    private string Counter => rig.Count.Text;

    /// <summary>Runs past the rest before the flight and the flight itself.</summary>
    private void WaitForTheFlight() => rig.T.StepSeconds(HiddenItemPageScript.RestBeforeFlight + EyeSpyRig.FlightSeconds + 0.2);

    [Fact]
    public void OpeningThePageStartsAtZeroWithItsWindowAndNoTrophy()
    {
        rig.Show();

        Assert.True(rig.UI.ActiveSelf);
        Assert.True(rig.PreGameWindow.ActiveSelf);
        Assert.False(rig.CheckMark.ActiveSelf);
        Assert.False(rig.Trophy.ActiveSelf);
        Assert.Equal(0, StarsOut);
        Assert.Equal(("0/3", 0f), (Counter, rig.Progress.Value));
    }

    /// <summary>
    /// Special is the one type here whose icon follows the tier: 5, 6 and 7 for bronze, silver and
    /// gold. Other types keep one icon and change only the background, as the two Fish rows show
    /// with icon 2 twice.
    /// </summary>
    [Theory]
    [InlineData(Type.Special, Tier.Bronze, 5)]
    [InlineData(Type.Special, Tier.Silver, 6)]
    [InlineData(Type.Special, Tier.Gold, 7)]
    [InlineData(Type.Skateboard, Tier.Gold, 0)]
    [InlineData(Type.Hat, Tier.Bronze, 1)]
    [InlineData(Type.Fish, Tier.Bronze, 2)]
    [InlineData(Type.Fish, Tier.Silver, 2)]
    [InlineData(Type.Dog, Tier.Silver, 3)]
    [InlineData(Type.Brush, Tier.Gold, 4)]
    public void TheHintShowsTheTypesIconOnItsTiersBackground(Type type, Tier tier, int icon)
    {
        UseRig(new EyeSpyRig(type, tier));
        rig.Show();

        Assert.Same(rig.Backgrounds[(int)tier], rig.Hint.GetComponent<UIImage>()!.Sprite);
        Assert.Same(rig.Icons[icon], rig.Hint.Transform.GetChild(0).SceneObject.GetComponent<UIImage>()!.Sprite);
    }

    [Fact]
    public void AHintIndexOutsideItsListsIsLoggedAndLeavesThePicture()
    {
        rig.Show();
        var background = rig.Hint.GetComponent<UIImage>()!.Sprite;
        using var log = Log.Capture();

        // Index 3 is one past the three backgrounds and -1 is below the first icon, so each call
        // should leave one warning and no exception.
        rig.Hint.SetIconBG(3);
        rig.Hint.SetIcon(-1);

        Assert.Same(background, rig.Hint.GetComponent<UIImage>()!.Sprite);
        Assert.Equal(2, log.Warnings.Count);
    }

    [Fact]
    public void ThreeFoundItemsWinAndSaveTheTrophyAtOnceAndItStandsWhenTheStarsArrive()
    {
        rig.Show();
        for (int i = 0; i < 3; i++)
        {
            rig.TapOn(rig.Items[i]);
            Assert.Equal((i + 1) + "/3", Counter);
            Assert.Equal(i + 1, rig.Progress.Value);
            Assert.True(rig.CollectSound.IsPlaying);
        }

        // The file is read before any waiting, which proves that the save does not depend on the
        // flight: hiding the page now would not lose the trophy.
        Assert.Contains("{\"collected\":true,\"showcased\":false}", File.ReadAllText(rig.FilePath));
        Assert.True(rig.TrophyRecord.collected);
        Assert.True(rig.HamburgerMark.ActiveSelf && rig.AchievementsMark.ActiveSelf && rig.CheckMark.ActiveSelf);
        Assert.False(rig.Trophy.ActiveSelf);

        WaitForTheFlight();

        Assert.True(rig.Trophy.ActiveSelf);
        Assert.Equal(0, StarsOut);
        // The flight ends at the page's own position, and the stars are switched off there, not
        // put back.
        Assert.All(rig.Stars, s => Assert.Equal(rig.Page.Transform.Position, s.Transform.Position));
    }

    [Fact]
    public void TheThirdStarOnAWonPageFliesAgainButSavesNothingAndShowsNoMark()
    {
        // The record is set before Show because the check mark is decided on opening. Deleting the
        // file means that any save during the test would bring it back and be noticed.
        rig.TrophyRecord.collected = true;
        File.Delete(rig.FilePath);
        rig.Show();
        Assert.True(rig.CheckMark.ActiveSelf);

        rig.FindAll();
        WaitForTheFlight();

        Assert.False(File.Exists(rig.FilePath));
        Assert.False(rig.HamburgerMark.ActiveSelf || rig.AchievementsMark.ActiveSelf);
        Assert.True(rig.Trophy.ActiveSelf);
    }

    [Fact]
    public void AnItemWhoseStarIsOutRingsNoMoreAndKeepsTheCount()
    {
        rig.Show();
        rig.TapOn(rig.Items[1]);
        // The collect clip lasts 1 second, so after 1.2 it is silent and a second ring could not
        // be mistaken for the first.
        rig.T.StepSeconds(1.2);
        Assert.False(rig.CollectSound.IsPlaying);

        rig.TapOn(rig.Items[1]);

        Assert.Equal("1/3", Counter);
        Assert.False(rig.CollectSound.IsPlaying);
    }

    [Fact]
    public void TouchesOnThingsThatAreNoHiddenItemAreIgnored()
    {
        rig.Show();
        // The toy has a collider but no star number, while the stray item has a number that
        // matches no star.
        rig.TapOn(rig.Toy);
        rig.TapOn(rig.Page.Transform.Find("stray item")!.SceneObject);

        Assert.Equal(("0/3", 0), (Counter, StarsOut));
        Assert.False(rig.CollectSound.IsPlaying);
    }

    [Fact]
    public void WhileTheTrophyStandsAnyTapDismissesItWithABurstAboveTheGame()
    {
        rig.Show();
        rig.FindAll();
        WaitForTheFlight();

        // The tap lands on a hidden item on purpose: dismissing the trophy must use it up, so no
        // star comes out and the count stays at 0.
        rig.TapOn(rig.Items[0]);

        Assert.Equal("Disappear", rig.TrophyAnimationState);
        Assert.Equal(("0/3", 0), (Counter, StarsOut));
        var burst = Assert.Single(Enumerable.Range(0, rig.Page.Transform.Parent!.ChildCount)
            .Select(i => rig.Page.Transform.Parent!.GetChild(i).SceneObject), o => o.Name == "burst");
        Assert.Equal(rig.Page.Transform.Position + new Vector3(0f, HiddenItemPageScript.BurstHeight, 0f), burst.Transform.Position);
        Assert.True(rig.TrophyRecord.collected);
    }

    [Fact]
    public void ATapWhileThreeStarsAreOutStartsMoreFlightsAndTheTrophyStillStands()
    {
        rig.Show();
        rig.FindAll();
        // The third star is already out, so this tap finds nothing new, yet it comes before the
        // first flights have ended. Overlapping flights must still finish with the trophy
        // standing.
        rig.TapOn(rig.Items[2]);
        Assert.Equal("3/3", Counter);

        WaitForTheFlight();

        Assert.True(rig.Trophy.ActiveSelf);
        Assert.Equal(0, StarsOut);
    }

    [Fact]
    public void AStarTappedAgainAfterItArrivedDropsFromAboveItsRestingPlace()
    {
        rig.Show();
        rig.FindAll();
        WaitForTheFlight();
        // The trophy's own animation hides it after "Disappear"; here it is hidden by hand.
        rig.Trophy.SetActive(false);

        rig.TapOn(rig.Items[0]);

        // This is where the rig put star 0. The flight left the star at the page's centre, so it
        // must drop above its first place, not above where it last was.
        var rest = new Vector3(-2f, -1.5f, -1f);
        var star = rig.Stars[0].Transform.Position;
        Assert.Equal(rest.X, star.X, 4);
        Assert.Equal(rest.Z, star.Z, 4);
        Assert.True(star.Y > rest.Y);
    }

    [Fact]
    public void HidingThePageHidesItsUIAndStopsTheFlightsWhereTheyAre()
    {
        rig.Show();
        rig.FindAll();
        // Halfway through the flight 0.25 seconds remain, so the full second after hiding would
        // carry the stars on to the centre if the flights still ran.
        rig.T.StepSeconds(HiddenItemPageScript.RestBeforeFlight + EyeSpyRig.FlightSeconds * 0.5);
        var caught = rig.Stars[0].Transform.Position;

        rig.Page.SetActive(false);
        rig.T.StepSeconds(1.0);

        Assert.False(rig.UI.ActiveSelf);
        Assert.Equal(caught, rig.Stars[0].Transform.Position);

        rig.Show();
        Assert.Equal(("0/3", 0), (Counter, StarsOut));
        Assert.False(rig.Trophy.ActiveSelf);
        Assert.True(rig.PreGameWindow.ActiveSelf);
    }
}
