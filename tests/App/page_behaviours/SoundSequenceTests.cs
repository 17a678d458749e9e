/*
 * Checks behaviours that play the sounds of a list in turn, one per trigger. A SequenceCase pairs
 * an Add delegate, which puts the behaviour on an object and hands it the list, with a Trigger
 * delegate, which sets it off and lets frames pass so that the start is logged. Place builds the
 * speaker and empties the log; the theories then call Trigger repeatedly and read the log or the
 * sources. The remaining tests set up their behaviours directly, for touch gates, silencing on
 * disable and stopping idle sounds.
 */
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.page_behaviours;

public sealed class SoundSequenceTests : IDisposable
{
    private readonly PageFixture page = new();

    public void Dispose() => page.Dispose();

    /// <summary>A behaviour that plays one sound of a list per trigger, and how that trigger comes.</summary>
    public sealed record SequenceCase(string Name, Func<SceneObject, AudioSource[], bool, Behaviour> Add, Action<PageFixture, Behaviour> Trigger)
    {
        public override string ToString() => Name;
    }

    private static readonly SequenceCase Press = new("press sequence",
        (o, s, off) => o.AddComponent<SceneSoundOnClickSequence>(b => { b.soundSequence = s; b.turnOffPrevious = off; }),
        (p, b) => p.Tap(b.SceneObject));

    private static readonly SequenceCase Touch = new("touch sequence",
        (o, s, off) => o.AddComponent<SceneSoundOnTouchSequence>(b => { b.soundSequence = s; b.turnOffPrevious = off; }),
        (p, b) => p.Tap(b.SceneObject));

    /// <summary>
    /// Calling an event by name lets no time pass, unlike a tap, so the trigger steps a frame
    /// itself for the audio pass to log the start.
    /// </summary>
    private static readonly SequenceCase Event = new("event sequence",
        (o, s, off) => o.AddComponent<SceneSoundOnEventSequence>(b => { b.soundSequence = s; b.turnOffPrevious = off; }),
        (p, b) => { PageFixture.Event(b, "PlaySoundFromSequence"); p.T.Step(); });

    private static readonly SequenceCase Clicks = new("effect manager clicks",
        (o, s, _) => o.AddComponent<SceneSoundEffectManager>(b => b.clickSounds = s),
        (p, b) => { PageFixture.Event(b, "PlaySound"); p.T.Step(); });

    private static readonly SequenceCase Idles = new("effect manager idles",
        (o, s, _) => o.AddComponent<SceneSoundEffectManager>(b => b.idleSounds = s),
        (p, b) => { PageFixture.Event(b, "PlayIdle"); p.T.Step(); });

    public static TheoryData<SequenceCase> AllSequences => new() { Press, Touch, Event, Clicks, Idles };
    /// <summary>
    /// The effect manager cases are left out because their Add delegates ignore the turn-off flag.
    /// </summary>
    public static TheoryData<SequenceCase> SequencesThatTurnOff => new() { Press, Touch, Event };

    private Behaviour Place(SequenceCase c, AudioSource[] sounds, bool turnOffPrevious)
    {
        var behaviour = c.Add(page.Touchable("speaker"), sounds, turnOffPrevious);
        page.T.Step();
        page.Starts.Take();
        return behaviour;
    }

    /// <summary>
    /// Four triggers over three sounds wrap round to "a" and leave "b" next. Enabling the behaviour
    /// again through its page resets the turn, so the fifth trigger gives "a" a second time.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllSequences))]
    public void ASequencePlaysItsSoundsInListOrderAndStartsOverWhenEnabledAgain(SequenceCase c)
    {
        var behaviour = Place(c, page.Sounds("a", "b", "c"), turnOffPrevious: false);

        var played = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            c.Trigger(page, behaviour);
            played.AddRange(page.Starts.Take());
        }
        page.Page.SetActive(false);
        page.Page.SetActive(true);
        c.Trigger(page, behaviour);
        played.AddRange(page.Starts.Take());

        Assert.Equal(new[] { "a", "b", "c", "a", "a" }, played);
    }

    [Theory]
    [MemberData(nameof(SequencesThatTurnOff))]
    public void TurningOffThePreviousStopsTheLastSoundBeforeTheFirstTrigger(SequenceCase c)
    {
        var sounds = page.Sounds("a", "b", "c");
        var behaviour = Place(c, sounds, turnOffPrevious: true);
        // The sound before the first is the last one in the list, so the first trigger has to stop
        // "c". Left alone it would run for its full ten seconds and the first entry would read
        // "a,c".
        sounds[2].Play();

        var playing = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            c.Trigger(page, behaviour);
            playing.Add(string.Join(",", sounds.Where(s => s.IsPlaying).Select(s => s.Clip!.Name)));
        }

        Assert.Equal(new[] { "a", "b", "c", "a" }, playing);
    }

    /// <summary>
    /// With a single sound, the previous one and the next one are the same, so the stop has to come
    /// before the start. A sound that merely played on would log no new start, and its Time would
    /// keep growing from round to round instead of counting from the latest trigger.
    /// </summary>
    [Theory]
    [MemberData(nameof(SequencesThatTurnOff))]
    public void AOneSoundSequenceThatTurnsOffRestartsItsSoundOnEveryTrigger(SequenceCase c)
    {
        var sound = page.Sound("only");
        var behaviour = Place(c, new[] { sound }, turnOffPrevious: true);

        for (int i = 0; i < 3; i++)
        {
            c.Trigger(page, behaviour);
            page.T.Step(5);
            Assert.Equal(new[] { "only" }, page.Starts.Take());
            Assert.True(sound.IsPlaying);
            Assert.InRange(sound.Time, 0.1f, 0.3f);
        }
    }

    [Fact]
    public void ClosedTouchGateHoldsTheSequenceWhereItStood()
    {
        // The offset keeps the two unit colliders apart: the gate spans 2.5 to 3.5 and the speaker
        // -0.5 to 0.5, so a tap on the speaker does not land on the gate.
        var gateOwner = page.Touchable("gate", x: 3f);
        var gate = gateOwner.AddComponent<SceneAnimationOnTouch>(b => b.IsClickable = true);
        var speaker = page.Touchable("speaker");
        speaker.AddComponent<SceneSoundOnTouchSequence>(b =>
        {
            b.soundSequence = page.Sounds("a", "b");
            b.TouchManager = new[] { gate };
        });
        page.T.Step();
        page.Starts.Take();

        page.Tap(speaker);
        // Closing the gate makes the next two taps log no start; the first tap after it opens
        // again carries on with "b".
        gate.IsClickable = false;
        page.Tap(speaker);
        page.Tap(speaker);
        gate.IsClickable = true;
        page.Tap(speaker);

        Assert.Equal(new[] { "a", "b" }, page.Starts.Take());
    }

    [Fact]
    public void TheEventSequenceCanSilenceItsSoundsWhenDisabled()
    {
        var sounds = new[] { page.Sound("a"), page.Sound("b") };
        var sequence = page.T.Create("speaker").AddComponent<SceneSoundOnEventSequence>(b =>
        {
            b.soundSequence = sounds;
            b.turnOffOnDisable = true;
        });
        PageFixture.Event(sequence, "PlaySoundFromSequence");
        PageFixture.Event(sequence, "PlaySoundFromSequence");

        // The component alone is disabled and its object stays active, so the silence comes from
        // turnOffOnDisable. It has to reach both started sounds, not just the latest, and before
        // another frame is stepped.
        sequence.Enabled = false;

        Assert.All(sounds, s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void StopIdleStopsOnlyTheIdleSoundsThatArePlaying()
    {
        var idles = page.Sounds("playing", "paused", "silent");
        var manager = page.T.Create("manager", page.Page).AddComponent<SceneSoundEffectManager>(b => b.idleSounds = idles);
        idles[0].Play();
        idles[1].Play();
        // A paused sound must come through StopIdle still paused: stopping it as well would lose
        // the place it could resume from.
        idles[1].Pause();

        PageFixture.Event(manager, "StopIdle");

        Assert.False(idles[0].IsPlaying);
        Assert.True(idles[1].IsPaused);
        Assert.False(idles[2].IsPlaying || idles[2].IsPaused);
    }
}
