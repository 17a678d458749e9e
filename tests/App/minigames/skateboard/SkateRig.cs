// A small skate street seen by a camera: the skateboarder at the origin with a few short tricks whose clips
// call the game's animation events, the trick score and combo labels, and their sounds. Frames last 0.125 s.
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.minigames.skateboard;

/// <summary>
/// A tap on the skater sets off a chain that runs through the animators: the trick's clip calls the
/// skater's script, which triggers the pop-up, whose clip calls TrickScore, which adds up the
/// combo. Tests can enter the chain at any of these points.
/// </summary>
public sealed class SkateRig : IDisposable
{
    public const double Frame = 0.125;

    /// <summary>Seconds of a trick: its sound at 0.125, its score at 0.25, the next tap allowed at 0.5.</summary>
    public const float TrickSeconds = 0.5f;

    public static readonly Vector2 Centre = new(270, 480);

    public readonly TestWorld T = new() { FrameSeconds = Frame };
    public readonly SkateboardTrickScript Skater;
    public readonly AnimationController SkaterAnimator;
    public readonly AudioSource Idle, Board;
    public readonly TrickScoreScript TrickScore;
    public readonly UIText TrickText;
    public readonly ComboScoreScript Combo;
    public readonly UIText ComboText;
    public readonly AudioSource TrickSound, Tick;

    /// <summary>
    /// The number of tricks decides how many triggers the skater's animator has; 0 leaves it with
    /// the idle state alone.
    /// </summary>
    public SkateRig(int tricks = 3)
    {
        var camera = T.Create<Camera>("camera");
        camera.SceneObject.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 0, -10);

        var comboObject = T.Create("combo");
        ComboText = comboObject.AddComponent<UIText>();
        Tick = comboObject.AddComponent<AudioSource>(s => s.Clip = Clip("tick", 0.05f));
        Combo = comboObject.AddComponent<ComboScoreScript>(c => c.comboSound = Tick);
        // Starts hidden, because tests recognise a finished combo by this label being shown.
        comboObject.SetActive(false);

        var scoreObject = T.Create("trick score");
        TrickText = scoreObject.AddComponent<UIText>();
        TrickSound = scoreObject.AddComponent<AudioSource>(s => s.Clip = Clip("swoosh", 0.3f));
        // Sits on the same object as TrickScoreScript, so that the event in the pop-up clip
        // reaches DisplayScore.
        var scoreAnimator = scoreObject.AddComponent<AnimationController>(a => a.Definition = ScorePopUp());
        TrickScore = scoreObject.AddComponent<TrickScoreScript>(s =>
        {
            s.comboScript = Combo;
            s.trickSound = TrickSound;
        });

        var skater = T.Create("skater");
        skater.AddComponent<BoxCollider>().Size = Vector3.One;
        Idle = skater.AddComponent<AudioSource>(s => { s.Clip = Clip("roll", 2f); s.Loop = true; });
        Board = skater.AddComponent<AudioSource>(s => s.Clip = Clip("clack", 0.2f));
        // Comes before the trick script, which looks for its trick triggers in this animator.
        SkaterAnimator = skater.AddComponent<AnimationController>(a => a.Definition = Tricks(tricks));
        Skater = skater.AddComponent<SkateboardTrickScript>(s =>
        {
            s.trickScoreAnimator = scoreAnimator;
            s.skateboardSounds = [Board];
            s.idleSound = Idle;
        });
        // Started by hand, so that a test can see a tap silence it.
        Idle.Play();
        // This frame lets the idle clip's event at 0 s fire, so the skater already takes taps when
        // the constructor returns.
        T.Step();
    }

    public void Dispose() => T.Dispose();

    public string SkaterState => SkaterAnimator.GetCurrentStateInfo().Name;

    /// <summary>The trick animations: each plays a board sound, pops up the score and lets the next tap in at its end.</summary>
    private static AnimatorDefinition Tricks(int count)
    {
        var d = new AnimatorDefinition("Skater");
        // The event makes the skater clickable whenever the idle loop begins; without it the first
        // tap would be ignored.
        d.AddState("Idle", new AnimationClip("Idle", 1f, loop: true).AddEvent(0f, nameof(SkateboardTrickScript.SetIsClickableOn)));
        for (int i = 0; i < count; i++)
        {
            string trick = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            d.AddTrigger(trick);
            // The 0 passed to PlaySounds is an index into skateboardSounds, where Board is the
            // single entry. The last event is at 0.49 s, just inside the 0.5 s clip.
            d.AddState("Trick " + trick, new AnimationClip("Trick " + trick, TrickSeconds)
                .AddEvent(0.125f, nameof(SkateboardTrickScript.PlaySounds), 0)
                .AddEvent(0.25f, nameof(SkateboardTrickScript.SetScoreTrigger))
                .AddEvent(0.49f, nameof(SkateboardTrickScript.SetIsClickableOn)));
            // Leaves from any state, not just Idle, since a tap is allowed at 0.49 s, when the
            // previous trick may not have returned to Idle yet.
            d.AddAnyStateTransition("Trick " + trick).IfTrigger(trick);
            d.AddReturnToDefault("Trick " + trick);
        }
        return d;
    }

    private static AnimatorDefinition ScorePopUp()
    {
        var d = new AnimatorDefinition("Trick score");
        d.AddState("Hidden", new AnimationClip("Hidden", 1f, loop: true));
        d.AddTrigger(SkateboardTrickScript.ScoreTrigger);
        // The event at 0 s writes the score as the pop-up begins. The transition from any state
        // below lets a new score interrupt one still showing.
        d.AddState("Pop", new AnimationClip("Pop", 0.25f).AddEvent(0f, nameof(TrickScoreScript.DisplayScore)));
        d.AddAnyStateTransition("Pop").IfTrigger(SkateboardTrickScript.ScoreTrigger);
        d.AddReturnToDefault("Pop");
        return d;
    }

    /// <summary>
    /// Makes silence of the given length: 0.3 s is 300 samples at 1000 a second. Fractions of a
    /// sample are cut off.
    /// </summary>
    public static SoundClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], sampleRate: 1000);
}
