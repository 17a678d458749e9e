// The Eye Spy game of one page: three hidden items release three stars; when all are out they fly to the
// middle, the page's trophy stands there and is won (saved at once, the first time only).
using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// One per Eye Spy page, on an object above the page's hidden items. Each showing of the page starts at
/// 0/3 with the trophy hidden; the trophy's collected flag lives in the trophy store. A touch on an object
/// without a <see cref="StarNumber"/>, or with a number that is not a star's, is ignored; while the trophy
/// stands, any touch dismisses it.
/// </summary>
public class HiddenItemPageScript : TouchListener
{
    public enum Tier { Bronze = 0, Silver = 1, Gold = 2 }
    public enum Type { Special = 0, Skateboard = 1, Hat = 2, Fish = 3, Dog = 4, Brush = 5 }

    /// <summary>Stars needed to win.</summary>
    public const int StarsToFind = 3;

    /// <summary>Game seconds the stars rest where they fell before flying to the middle.</summary>
    public const float RestBeforeFlight = 1.25f;

    /// <summary>How far above this object the dismissal's burst appears: just over the trophy, in this world's units.</summary>
    public const float BurstHeight = 0.3f;

    public AudioSource? starCollectSound;
    public SceneObject? eyeSpyUI;
    public HintIconScript? hintIconScript;
    public SceneObject? checkMark;
    public SceneObject? preGameWindow;
    public SceneObject? trophy;
    public SceneObject? particles;
    public SceneObject[] sceneStars = Array.Empty<SceneObject>();
    public UIText? starCountDisplay;
    public UISlider? progressFill;
    public float starTimeToArriveCenter = 1f;
    public Tier difficultyTier;
    public Type trophyType;
    public SceneObject? hamburgerButtonIndicator;
    public SceneObject? achievementButtonIndicator;
    private AnimationController? trophyAnimator;

    /// <summary>"0/3" to "3/3", made once so the count display never builds a string.</summary>
    private static readonly string[] CountTexts = ["0/3", "1/3", "2/3", "3/3"];

    private int TrophyIndex => AchievementsManager.TrophyIndex((int)trophyType, (int)difficultyTier);

    protected override void OnCreated()
    {
        base.OnCreated();
        trophyAnimator = trophy?.GetComponent<AnimationController>();
    }

    protected override void OnEnabled()
    {
        eyeSpyUI?.SetActive(true);
        checkMark?.SetActive(IsTrophyCollected());
        if (hintIconScript != null)
        {
            hintIconScript.SetIconBG((int)difficultyTier);
            hintIconScript.SetIcon(IconIndex(trophyType, difficultyTier));
        }
        preGameWindow?.SetActive(true);
        trophy?.SetActive(false);
        for (int i = 0; i < sceneStars.Length; i++) sceneStars[i]?.SetActive(false);
        UpdateStarCountDisplay(0);
    }

    protected override void OnDisabled()
    {
        eyeSpyUI?.SetActive(false);
        StopAllTasks();
    }

    /// <summary>The hint icon of a trophy: a type's own for every type but Special, whose three tiers have one each.</summary>
    public static int IconIndex(Type type, Tier tier) => type == Type.Special ? 5 + (int)tier : (int)type - 1;

    protected override void OnTouch()
    {
        if (trophy is { ActiveSelf: true })
        {
            DismissTrophy();
            return;
        }
        var item = hit.SceneObject.GetComponent<StarNumber>();
        if (item == null || (uint)item.starNumber >= (uint)sceneStars.Length || sceneStars[item.starNumber] == null) return;
        var star = sceneStars[item.starNumber];
        if (!star.ActiveSelf && starCollectSound != null)
        {
            starCollectSound.Stop();
            starCollectSound.Play();
        }
        star.SetActive(true);
        int count = CountActiveStars();
        UpdateStarCountDisplay(count);
        if (count != StarsToFind) return;
        if (!IsTrophyCollected()) CollectTrophy();
        for (int i = 0; i < sceneStars.Length; i++)
            if (sceneStars[i] != null) StartTask(MoveStarToCenter(sceneStars[i]));
    }

    /// <summary>Shows <paramref name="stars"/> on the progress bar and as "n/3".</summary>
    public void UpdateStarCountDisplay(int stars)
    {
        if (progressFill != null) progressFill.Value = stars;
        if (starCountDisplay != null)
            starCountDisplay.Text = (uint)stars < (uint)CountTexts.Length ? CountTexts[stars] : stars + "/3";
    }

    /// <summary>Flies one star in a straight line to this object, at a speed fixed when it sets off, and stands the trophy when it arrives.</summary>
    public IEnumerator<Wait> MoveStarToCenter(SceneObject starToMove)
    {
        yield return Wait.Seconds(RestBeforeFlight);
        var star = starToMove.Transform;
        float speed = (Transform.Position - star.Position).Length() / starTimeToArriveCenter;
        while (true)
        {
            var target = Transform.Position;
            var position = star.Position;
            if (MathF.Abs(position.X - target.X) <= float.Epsilon && MathF.Abs(position.Z - target.Z) <= float.Epsilon)
            {
                trophy?.SetActive(true);
                starToMove.SetActive(false);
                yield break;
            }
            star.Position = StarFallScript.MoveTowards(position, target, speed * World.Time.DeltaTime);
            yield return Wait.NextFrame;
        }
    }

    private bool IsTrophyCollected() => AchievementsManager.achievementSaveData.trophySaveData[TrophyIndex].collected;

    private void CollectTrophy()
    {
        AchievementsManager.achievementSaveData.trophySaveData[TrophyIndex].collected = true;
        AchievementsManager.Save();
        hamburgerButtonIndicator?.SetActive(true);
        achievementButtonIndicator?.SetActive(true);
        checkMark?.SetActive(true);
    }

    private void DismissTrophy()
    {
        trophyAnimator?.SetTrigger("Disappear");
        if (particles != null)
        {
            var here = Transform.Position;
            SceneObject.Instantiate(particles, new Vector3(here.X, here.Y + BurstHeight, here.Z), Quaternion.Identity, Transform.Parent);
        }
        UpdateStarCountDisplay(0);
    }

    private int CountActiveStars()
    {
        int count = 0;
        for (int i = 0; i < sceneStars.Length; i++)
            if (sceneStars[i] is { ActiveSelf: true }) count++;
        return count;
    }
}
