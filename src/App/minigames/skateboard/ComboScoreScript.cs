// The combo label: shows a combo's total when it appears, then counts it down to zero with a ticking
// sound; its own animation starts the count-down and hides it at the end.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// On the combo label, shown by <see cref="TrickScoreScript"/> with <see cref="score"/> set. The count-down
/// runs in game time over <see cref="countdownDuration"/> seconds: its first frame shows the whole score and
/// the frame at or after the duration shows 0, each frame with one tick at a random pitch.
/// </summary>
public class ComboScoreScript : Behaviour
{
    public const float LowestTickPitch = 0.9f;
    public const float HighestTickPitch = 1.1f;

    public int score;
    public AudioSource? comboSound;
    public float countdownDuration = 1f;
    private UIText? scoreDisplay;
    private TimedTask? countDownScore;
    private RepeatedCall? countDownStep;
    private double countDownStart;

    protected override void OnCreated() => scoreDisplay = GetComponent<UIText>();

    protected override void OnEnabled() => Show(score);

    protected override void OnDisabled() => StopAllTasks();

    // ---- animation events -----------------------------------------------------------------------------

    /// <summary>Starts counting the score down, from the whole score again if a count-down was running.</summary>
    public void InitiateCountdown() => RestartTask(ref countDownScore, nameof(CountDownScore), CountDownScore());

    /// <summary>Hides the label.</summary>
    public void DisableSelf() => SceneObject.SetActive(false);

    /// <summary>One routine and one task handle serve every combo, so a count-down allocates nothing.</summary>
    private IEnumerator<Wait> CountDownScore()
    {
        countDownStart = World.Time.GameTimeAsDouble;
        return (countDownStep ??= new RepeatedCall(ShowCountDownFrame)).Arm();
    }

    /// <summary>Shows this frame's part of the score with its tick; false once 0 (or less) is shown.</summary>
    private bool ShowCountDownFrame()
    {
        if (score <= 0) return false;
        float t = countdownDuration > 0f ? (float)((World.Time.GameTimeAsDouble - countDownStart + WorldTime.Tolerance) / countdownDuration) : 1f;
        t = Math.Clamp(t, 0f, 1f);
        int shown = score - (int)(t * score);
        Show(shown);
        if (comboSound != null)
        {
            comboSound.Pitch = World.Random.Range(LowestTickPitch, HighestTickPitch);
            comboSound.Stop();
            comboSound.Play();
        }
        return shown > 0;
    }

    private void Show(int value)
    {
        if (scoreDisplay != null) scoreDisplay.Text = NumberTexts.Grouped(value);
    }
}
