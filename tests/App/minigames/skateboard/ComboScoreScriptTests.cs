/*
 * Checks the combo label by setting its score by hand, showing it and starting its count-down,
 * without any trick being made. SkateRig's frames of 0.125 s make the shown numbers exact.
 */
namespace Tindlewick.App.Tests.minigames.skateboard;

public sealed class ComboScoreScriptTests : IDisposable
{
    private readonly SkateRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ACountDownShowsTheWholeScoreFirstAndZeroAtItsEndWithATickEachFrame()
    {
        rig.Combo.score = 1000;
        rig.Combo.SceneObject.SetActive(true);
        Assert.Equal("1,000", rig.ComboText.Text);

        rig.Combo.InitiateCountdown();
        Assert.Equal("1,000", rig.ComboText.Text);
        Assert.True(rig.Tick.IsPlaying);
        var shown = new List<string>();
        for (int i = 0; i < 8; i++)
        {
            rig.T.Step();
            shown.Add(rig.ComboText.Text);
            Assert.InRange(rig.Tick.Pitch, 0.9f, 1.1f);
        }
        // The count lasts one second, or 8 frames, so each takes off an eighth: 1000 - 125 = 875.
        Assert.Equal(["875", "750", "625", "500", "375", "250", "125", "0"], shown);
        rig.T.Step();
        Assert.Equal("0", rig.ComboText.Text);
    }

    [Fact]
    public void HidingTheLabelStopsItsCountDown()
    {
        rig.Combo.score = 1500;
        rig.Combo.SceneObject.SetActive(true);
        rig.Combo.InitiateCountdown();
        rig.T.Step();
        rig.Combo.DisableSelf();
        Assert.False(rig.Combo.SceneObject.ActiveSelf);
        rig.T.StepSeconds(2);
        // One frame leaves 1500 - 187.5 = 1312.5, shown as 1,313; had the count gone on, two
        // seconds would have brought it to 0.
        Assert.Equal("1,313", rig.ComboText.Text);
    }
}
