// The trick score beside the skateboarder: a random score for each trick, a rising tone with it, and the
// combo that tricks in quick succession build, shown by the combo label when it reaches 1000.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On the trick score label, whose "Trick" animation calls <see cref="DisplayScore"/>. The combo total is
/// shared by every trick score label; a combo ends <see cref="comboWindow"/> seconds of game time after its
/// last trick, so a frozen game keeps its combo open. Being shown starts a fresh combo.
/// </summary>
public class TrickScoreScript : Behaviour
{
    public const int LowestScore = 292;
    public const int HighestScore = 936;

    /// <summary>The smallest combo the combo label shows.</summary>
    public const int ShownCombo = 1000;

    public const float LowestPitch = 1.05f;

    /// <summary>The pitch span of the trick sound, 1.25 - 1.05 in single precision.</summary>
    public const float PitchSpan = 0.20000005f;

    public float comboWindow = 2f;
    public ComboScoreScript? comboScript;
    private static int comboScore;
    private UIText? scoreDisplay;
    public AudioSource? trickSound;
    private TimedTask? waitForComboToEnd;
    private DelayedCall? comboEnd;

    protected override void OnCreated() => scoreDisplay = GetComponent<UIText>();

    protected override void OnEnabled() => comboScore = 0;

    /// <summary>The running combo's total so far, across every label.</summary>
    public static int ComboScore => comboScore;

    /// <summary>Draws a trick score, shows it, adds it to the combo and restarts the wait for the combo's end.</summary>
    public void DisplayScore()
    {
        int score = World.Random.Range(LowestScore, HighestScore + 1);
        if (scoreDisplay != null) scoreDisplay.Text = NumberTexts.Plain(score);
        comboScore += score;
        if (trickSound != null)
        {
            trickSound.Stop();
            trickSound.Pitch = LowestPitch + PitchSpan * (score - LowestScore) / (HighestScore - LowestScore + 1);
            trickSound.Play();
        }
        StopAllTasks();
        RestartTask(ref waitForComboToEnd, nameof(WaitForComboToEnd), WaitForComboToEnd());
    }

    /// <summary>Forgets any running combo, as a fresh run of the app starts.</summary>
    public static void ResetCombo() => comboScore = 0;

    /// <summary>One routine and one task handle serve every trick, so a trick allocates nothing.</summary>
    private IEnumerator<Wait> WaitForComboToEnd() => (comboEnd ??= new DelayedCall(EndCombo)).Arm(comboWindow);

    private void EndCombo()
    {
        if (comboScore >= ShownCombo && comboScript != null)
        {
            comboScript.score = comboScore;
            comboScript.SceneObject.SetActive(true);
        }
        comboScore = 0;
    }
}
