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

    protected override void OnCreated() => scoreDisplay = GetComponent<UIText>();

    protected override void OnEnabled() => Show(score);

    protected override void OnDisabled() => StopAllTasks();

    // ---- animation events -----------------------------------------------------------------------------

    /// <summary>Starts counting the score down.</summary>
    public void InitiateCountdown() => StartTask(nameof(CountDownScore), CountDownScore());

    /// <summary>Hides the label.</summary>
    public void DisableSelf() => SceneObject.SetActive(false);

    private IEnumerator<Wait> CountDownScore()
    {
        double t0 = World.Time.GameTimeAsDouble;
        int shown = score;
        while (shown > 0)
        {
            float t = countdownDuration > 0f ? (float)((World.Time.GameTimeAsDouble - t0 + WorldTime.Tolerance) / countdownDuration) : 1f;
            t = Math.Clamp(t, 0f, 1f);
            shown = score - (int)(t * score);
            Show(shown);
            if (comboSound != null)
            {
                comboSound.Pitch = World.Random.Range(LowestTickPitch, HighestTickPitch);
                comboSound.Stop();
                comboSound.Play();
            }
            yield return Wait.NextFrame;
        }
    }

    private void Show(int value)
    {
        if (scoreDisplay != null) scoreDisplay.Text = NumberTexts.Grouped(value);
    }
}
