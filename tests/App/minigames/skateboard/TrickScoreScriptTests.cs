/*
 * Checks how trick scores add up to a combo and when that combo ends. Most tests call DisplayScore
 * through Trick, without taps or animations, and let game time pass between calls. The running sum
 * is static, so it outlives a single label and has to be cleared when one is shown.
 */
namespace Tindlewick.App.Tests.minigames.skateboard;

public sealed class TrickScoreScriptTests : IDisposable
{
    private readonly SkateRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Returns the score as the label shows it, so the sums below are built from what the player
    /// sees.
    /// </summary>
    private int Trick()
    {
        rig.TrickScore.DisplayScore();
        return int.Parse(rig.TrickText.Text);
    }

    [Fact]
    public void TricksInQuickSuccessionAddUpToACombo()
    {
        int sum = 0;
        for (int i = 0; i < 4; i++)
        {
            sum += Trick();
            rig.T.StepSeconds(1.5);
        }
        Assert.Equal(sum, TrickScoreScript.ComboScore);
        Assert.False(rig.Combo.SceneObject.ActiveSelf);

        // 1.5 s after the last trick the combo was still open; this half second brings the pause
        // to 2 s and closes it.
        rig.T.StepSeconds(0.5);
        Assert.True(rig.Combo.SceneObject.ActiveSelf);
        Assert.Equal(sum, rig.Combo.score);
        Assert.Equal(sum.ToString("N0"), rig.ComboText.Text);
        Assert.Equal(0, TrickScoreScript.ComboScore);
    }

    [Fact]
    public void TricksFurtherApartThanTheWindowEndSilentlyOneByOne()
    {
        for (int i = 0; i < 4; i++)
        {
            int score = Trick();
            Assert.Equal(score, TrickScoreScript.ComboScore);
            // Each trick is alone in its window, and a combo of one must not show the label.
            rig.T.StepSeconds(2.5);
            Assert.Equal(0, TrickScoreScript.ComboScore);
        }
        Assert.False(rig.Combo.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATrickAfterTheWindowStartsANewCombo()
    {
        int first = Trick();
        rig.T.StepSeconds(1);
        int second = Trick();
        Assert.Equal(first + second, TrickScoreScript.ComboScore);
        rig.T.StepSeconds(2.5);
        int slow = Trick();
        Assert.Equal(slow, TrickScoreScript.ComboScore);
    }

    [Fact]
    public void AFrozenGameKeepsItsComboOpen()
    {
        Trick();
        rig.T.Time.TimeScale = 0f;
        // Far longer than the window, but no game time passes at scale 0.
        rig.T.StepSeconds(5);
        Assert.NotEqual(0, TrickScoreScript.ComboScore);
    }

    [Fact]
    public void TheTrickSoundRisesWithTheScore()
    {
        for (int i = 0; i < 10; i++)
        {
            int score = Trick();
            // Maps 292 to a pitch of 1.05 and 937, which is 292 + 645, to 1.25. The comparison is
            // exact, so the odd factor matters: it is 1.25 - 1.05 in float arithmetic.
            Assert.Equal(1.05f + 0.20000005f * (score - 292) / 645, rig.TrickSound.Pitch);
            Assert.InRange(rig.TrickSound.Pitch, 1.05f, 1.25f);
            Assert.True(rig.TrickSound.IsPlaying);
        }
    }

    [Fact]
    public void AShownLabelStartsAFreshCombo()
    {
        Trick();
        rig.TrickScore.SceneObject.SetActive(false);
        rig.TrickScore.SceneObject.SetActive(true);
        // No frame has run since the label was shown, so enabling itself must clear the sum.
        Assert.Equal(0, TrickScoreScript.ComboScore);
    }
}
