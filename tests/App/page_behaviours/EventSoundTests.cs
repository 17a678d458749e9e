/*
 * Checks how event-driven sounds start, fade, stop and take random pitches. Fade tests share the
 * Speaker helper, which builds sounds of one volume under a single behaviour; they raise PlaySound
 * or StopSound and sample the volume frame by frame. A fade takes its first step on the event
 * itself, before any frame runs, and the expected numbers depend on that. The pitch tests run one
 * pair of checks over four behaviours, each described by a PitchCase that knows how to add and
 * trigger it.
 */
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.page_behaviours;

public sealed class EventSoundTests : IDisposable
{
    private readonly PageFixture page = new();

    public void Dispose() => page.Dispose();

    /// <summary>
    /// Builds the sounds and the behaviour, then steps one frame so the test starts from a settled
    /// page. The caller's settings are applied after soundArray is set, so they may replace it.
    /// </summary>
    private (SceneSoundOnEvent Speaker, AudioSource[] Sounds) Speaker(Action<SceneSoundOnEvent> configure, int soundCount = 2, float volume = 0.9f)
    {
        var sounds = new AudioSource[soundCount];
        for (int i = 0; i < soundCount; i++)
        {
            sounds[i] = page.Sound("s" + i, 30f);
            sounds[i].Volume = volume;
        }
        var speaker = page.T.Create("speaker", page.Page).AddComponent<SceneSoundOnEvent>(b =>
        {
            b.soundArray = sounds;
            configure(b);
        });
        page.T.Step();
        return (speaker, sounds);
    }

    [Fact]
    public void AFadeInAddsAThirtiethOfTheChangePerFrameAndEndsAtExactlyTheFirstSoundsVolume()
    {
        var (speaker, sounds) = Speaker(b => (b.fadeOnPlay, b.fadeLength) = (true, 1f));

        PageFixture.Event(speaker, "PlaySound");
        // This first level is read before any step and already holds one thirtieth, so the list
        // ends up with 31 entries.
        var levels = new List<float> { sounds[0].Volume };
        for (int frame = 0; frame < 30; frame++)
        {
            page.T.Step();
            levels.Add(sounds[0].Volume);
        }

        // From 0 to 0.9 in 30 steps is 0.03 each: levels[0] is 0.03 and levels[29] is 0.9.
        for (int k = 0; k < 30; k++) Assert.Equal(0.03f * (k + 1), levels[k], 1e-4f);
        // The comparison has no tolerance, because the fade must land on the target and not merely
        // near it.
        Assert.Equal(0.9f, levels[30]);
        Assert.All(sounds, s => Assert.Equal(0.9f, s.Volume));
        Assert.All(sounds, s => Assert.True(s.IsPlaying));
    }

    [Theory]
    [InlineData(35.0)]
    [InlineData(12.0)]
    [InlineData(60.0)]
    public void AFadeInFollowsGameTimeAtOtherFrameRatesWithoutOvershooting(double framesPerSecond)
    {
        page.T.FrameSeconds = 1.0 / framesPerSecond;
        var (speaker, sounds) = Speaker(b => (b.fadeOnPlay, b.fadeLength) = (true, 1f), volume: 0.6f);

        PageFixture.Event(speaker, "PlaySound");
        double began = page.GameTime;
        page.T.StepSeconds(0.5);
        float halfway = sounds[0].Volume;
        // The extra one counts the step taken on the event. At 12 frames a second, half a second
        // gives 6 frames plus 1, and 0.6 * 7 / 12 is 0.35. Game time is measured because half a
        // second is not a whole number of frames at 35.
        double stepsTaken = (page.GameTime - began) * framesPerSecond + 1;
        float highest = halfway;
        // Another full second of frames runs past the end of the fade, so any overshoot is caught
        // in the highest level.
        for (int frame = 0; frame < framesPerSecond; frame++)
        {
            page.T.Step();
            highest = Math.Max(highest, sounds[0].Volume);
        }

        Assert.Equal(0.6 * stepsTaken / framesPerSecond, halfway, 1e-4);
        Assert.InRange(highest, 0.6f, 0.6f + 1e-5f);
        Assert.Equal(0.6f, sounds[0].Volume);
    }

    [Fact]
    public void AFadeStandsStillWhileGameTimeDoes()
    {
        var (speaker, sounds) = Speaker(b => (b.fadeOnPlay, b.fadeLength) = (true, 1f));
        PageFixture.Event(speaker, "PlaySound");
        page.T.Step(10);
        float reached = sounds[0].Volume;

        // Frames go on being stepped with game time stopped, so a fade that counted frames would
        // still move.
        page.World.Time.TimeScale = 0f;
        page.T.Step(60);

        Assert.Equal(reached, sounds[0].Volume, 1e-6f);
    }

    [Fact]
    public void AFadedStopLowersTheSoundsToSilenceThenStopsThemAndGivesTheirVolumeBack()
    {
        var (speaker, sounds) = Speaker(b => (b.fadeOnStop, b.fadeLength) = (true, 1f), volume: 0.6f);
        PageFixture.Event(speaker, "PlaySound");
        page.T.Step();

        PageFixture.Event(speaker, "StopSound");
        var levels = new List<float>();
        // Levels are taken before each step while the sound plays, so the volume given back after
        // the stop never enters the list.
        while (sounds[0].IsPlaying)
        {
            levels.Add(sounds[0].Volume);
            page.T.Step();
        }

        Assert.True(levels.Count >= 29);
        // The first level is already below 0.6 because StopSound lowers the volume at once.
        Assert.True(levels[0] < 0.6f && levels[^1] < 0.05f);
        for (int i = 1; i < levels.Count; i++) Assert.True(levels[i] < levels[i - 1]);
        Assert.All(sounds, s => Assert.False(s.IsPlaying));
        // The volume returns to 0.6 after the stop; left at silence, the next PlaySound would be
        // inaudible.
        Assert.All(sounds, s => Assert.Equal(0.6f, s.Volume));
    }

    [Fact]
    public void AFadedStopOfASingleSoundStopsItToo()
    {
        // With one sound, the sound whose volume is faded is also the last in the array, and it
        // must still be stopped.
        var (speaker, sounds) = Speaker(b => (b.fadeOnStop, b.fadeLength) = (true, 0.5f), soundCount: 1);
        PageFixture.Event(speaker, "PlaySound");

        PageFixture.Event(speaker, "StopSound");
        page.T.StepSeconds(0.6);

        Assert.False(sounds[0].IsPlaying);
    }

    [Fact]
    public void APlainStopStopsEverySoundAtOnce()
    {
        // A fade length without fadeOnStop must not cause a fade, so the sounds are checked with
        // no step after the event.
        var (speaker, sounds) = Speaker(b => b.fadeLength = 1f);
        PageFixture.Event(speaker, "PlaySound");

        PageFixture.Event(speaker, "StopSound");

        Assert.All(sounds, s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void HidingThePageDropsARunningFade()
    {
        var (speaker, sounds) = Speaker(b => (b.fadeOnPlay, b.fadeLength) = (true, 1f));
        PageFixture.Event(speaker, "PlaySound");
        page.T.Step(5);
        float reached = sounds[0].Volume;

        page.Page.SetActive(false);
        // After five frames about 25 remain in the fade, so 40 hidden and 40 shown frames would
        // reveal one that ran on or resumed. The volume stays where it was dropped.
        page.T.Step(40);
        page.Page.SetActive(true);
        page.T.Step(40);

        Assert.Equal(reached, sounds[0].Volume);
    }

    [Theory]
    [InlineData(3, false, "PlaySound2", "s2", "s0")]
    [InlineData(3, true, "PlaySound0", "s0", "")]
    [InlineData(1, true, "PlaySound1", "", "")]
    [InlineData(1, false, "PlaySound1", "", "s0")]
    public void EachNumberedEventPlaysItsOwnSound(int soundCount, bool turnOffPrevious, string operation, string started, string stillPlaying)
    {
        var sounds = new AudioSource[soundCount];
        for (int i = 0; i < soundCount; i++) sounds[i] = page.Sound("s" + i);
        var events = page.T.Create("events", page.Page).AddComponent<SceneSoundDifferentEvents>(b =>
        {
            b.sounds = sounds;
            b.turnOffPrevious = turnOffPrevious;
        });
        sounds[0].Play();
        page.T.Step();
        // Clears the start made by the Play call above, leaving only what the event starts to be
        // compared.
        page.Starts.Take();

        PageFixture.Event(events, operation);
        page.T.Step();

        Assert.Equal(started, string.Join(",", page.Starts.Take()));
        // The started sound is left out, so this lists just the earlier ones still playing. With
        // one sound, PlaySound1 has nothing to start, yet turnOffPrevious still stops s0.
        Assert.Equal(stillPlaying, string.Join(",", sounds.Where(s => s.IsPlaying && s.Clip!.Name != started).Select(s => s.Clip!.Name)));
    }

    /// <summary>
    /// Pairs a way to add a behaviour with a way to trigger it, so one test body can serve all
    /// four; the name labels the case in test results.
    /// </summary>
    public sealed record PitchCase(string Name, Func<SceneObject, AudioSource[], bool, Behaviour> Add, Action<PageFixture, Behaviour> Trigger)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The range of 0.5 to 0.6 leaves out the starting pitch of 1, so a sound whose pitch was never
    /// drawn falls outside it.
    /// </summary>
    public static TheoryData<PitchCase> RandomPitchBehaviours => new()
    {
        new PitchCase("touch sounds",
            (o, s, on) => o.AddComponent<SceneSoundOnTouch>(b => (b.soundArray, b.randomPitch, b.minPitch, b.maxPitch) = (s, on, 0.5f, 0.6f)),
            (p, b) => p.Tap(b.SceneObject)),
        new PitchCase("event sounds",
            (o, s, on) => o.AddComponent<SceneSoundOnEvent>(b => (b.soundArray, b.randomPitch, b.minPitch, b.maxPitch) = (s, on, 0.5f, 0.6f)),
            (p, b) => PageFixture.Event(b, "PlaySound")),
        new PitchCase("event sequence",
            (o, s, on) => o.AddComponent<SceneSoundOnEventSequence>(b => (b.soundSequence, b.randomPitch, b.minPitch, b.maxPitch) = (s, on, 0.5f, 0.6f)),
            (p, b) => PageFixture.Event(b, "PlaySoundFromSequence")),
        new PitchCase("pitch shift on enable",
            (o, s, on) => o.AddComponent<SceneSoundPitchShiftOnEnable>(b => (b.soundArray, b.randomPitch, b.minPitch, b.maxPitch) = (s, on, 0.5f, 0.6f)),
            (p, b) => { p.Page.SetActive(false); p.Page.SetActive(true); }),
    };

    [Theory]
    [MemberData(nameof(RandomPitchBehaviours))]
    public void RandomPitchGivesEverySoundItsOwnDrawFromTheRangeOnEveryTrigger(PitchCase c)
    {
        var sounds = page.Sounds("a", "b", "c");
        var behaviour = c.Add(page.Touchable("speaker"), sounds, true);
        page.T.Step();

        c.Trigger(page, behaviour);
        var first = sounds.Select(s => s.Pitch).ToArray();
        c.Trigger(page, behaviour);
        var second = sounds.Select(s => s.Pitch).ToArray();

        Assert.All(first.Concat(second), p => Assert.InRange(p, 0.5f, 0.6f));
        // Three different values show that each sound has its own draw, even for the sequence
        // behaviour, where one event must reach the whole array.
        Assert.Equal(3, first.Distinct().Count());
        // The arrays are compared element by element, so this fails only if all three pitches
        // repeat.
        Assert.NotEqual(first, second);
    }

    [Theory]
    [MemberData(nameof(RandomPitchBehaviours))]
    public void WithoutRandomPitchThePitchesStay(PitchCase c)
    {
        var sounds = page.Sounds("a", "b", "c");
        var behaviour = c.Add(page.Touchable("speaker"), sounds, false);
        page.T.Step();

        c.Trigger(page, behaviour);

        Assert.All(sounds, s => Assert.Equal(1f, s.Pitch));
    }
}
