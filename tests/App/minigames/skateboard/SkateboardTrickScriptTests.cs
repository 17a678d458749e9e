/*
 * Follows a tap on the skater through the trick animation to its sound, its score and the moment
 * the next tap is allowed. The rig's clips drive these steps by their events, so the tests wait in
 * frames of 0.125 s for each to arrive. Readiness is the rule tested most: a tap clears it and an
 * animation event restores it.
 */
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.minigames.skateboard;

public sealed class SkateboardTrickScriptTests : IDisposable
{
    private readonly SkateRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ATapStartsATrickThatPlaysItsSoundPopsUpItsScoreAndLetsTheNextTapIn()
    {
        Assert.True(rig.Skater.IsClickable);
        rig.T.Tap(SkateRig.Centre);
        Assert.False(rig.Skater.IsClickable);
        Assert.False(rig.Idle.IsPlaying);
        rig.T.Step();
        Assert.StartsWith("Trick ", rig.SkaterState);

        // The events come at 0.125, 0.25 and 0.49 s, one to two frames apart; the upper bounds
        // here and below leave some slack for the frame in which an event lands.
        Assert.InRange(rig.T.StepUntil(() => rig.Board.IsPlaying, 8), 0, 2);
        Assert.InRange(rig.T.StepUntil(() => rig.TrickText.Text.Length > 0, 8), 0, 2);
        Assert.InRange(int.Parse(rig.TrickText.Text), TrickScoreScript.LowestScore, TrickScoreScript.HighestScore);
        Assert.Equal(int.Parse(rig.TrickText.Text), TrickScoreScript.ComboScore);
        Assert.InRange(rig.T.StepUntil(() => rig.Skater.IsClickable, 8), 0, 3);
    }

    [Fact]
    public void ATapWhileATrickRunsIsIgnored()
    {
        rig.T.Tap(SkateRig.Centre);
        rig.T.Step();
        rig.T.Tap(SkateRig.Centre);
        rig.T.StepUntil(() => rig.Skater.IsClickable);
        // Gives a trick wrongly kept from the second tap time to start and score; the combo would
        // then be larger than the single score shown.
        rig.T.StepSeconds(0.5);
        Assert.Equal("Idle", rig.SkaterState);
        Assert.Equal(int.Parse(rig.TrickText.Text), TrickScoreScript.ComboScore);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void TheTricksAreChosenAmongAllThoseTheAnimatorHas(int tricks)
    {
        using var many = new SkateRig(tricks);
        var seen = new HashSet<string>();
        // If all tricks are equally likely, 60 tries miss one of four with a chance of about 4 ×
        // 0.75^60, roughly one in eight million.
        for (int i = 0; i < 60 && seen.Count < tricks; i++)
        {
            many.T.StepUntil(() => many.Skater.IsClickable);
            many.T.Tap(SkateRig.Centre);
            many.T.Step();
            seen.Add(many.SkaterState);
        }
        // The names are sorted as text, which matches the number order only up to ten tricks:
        // "Trick 10" would come before "Trick 2".
        Assert.Equal(Enumerable.Range(0, tricks).Select(i => "Trick " + i), seen.Order());
    }

    [Fact]
    public void AnAnimatorWithoutTricksIsReportedAndItsTapsStartNothing()
    {
        // Capturing starts before the rig is built, because the warning is given while it is being
        // set up.
        using var log = Log.Capture();
        using var none = new SkateRig(tricks: 0);
        Assert.Contains(log.Warnings, w => w.Contains("no trick trigger"));
        none.T.Tap(SkateRig.Centre);
        none.T.StepSeconds(1);
        Assert.Equal(("Idle", true), (none.SkaterState, none.Skater.IsClickable));
    }

    [Fact]
    public void ASoundIndexOutsideTheListPlaysNothing()
    {
        rig.Skater.PlaySounds(3);
        rig.Skater.PlaySounds(-1);
        Assert.False(rig.Board.IsPlaying);
        rig.Skater.PlaySounds(0);
        Assert.True(rig.Board.IsPlaying);
    }

    [Fact]
    public void AShownSkaterWaitsForItsAnimationBeforeTakingATap()
    {
        rig.Skater.SceneObject.SetActive(false);
        rig.Skater.SceneObject.SetActive(true);
        // No frame has run since the skater was shown, so the idle clip's event has not fired yet.
        Assert.False(rig.Skater.IsClickable);
    }
}
