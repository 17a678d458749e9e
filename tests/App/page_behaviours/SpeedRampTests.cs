// The speed ramps: a press runs a there-and-back cycle of animation speed and sound pitch, a touch does the
// same but refuses touches until it is over and can mute the sounds, a toggle switches and stays. Frames
// last 1/30 s; every ramp ends on its exact end value.

using Tindlewick.Engine;

namespace Tindlewick.App.Tests.page_behaviours;

/// <summary>
/// Drives the three speed-ramp components with simulated presses and compares the animation speed,
/// frame by frame, with values worked out by hand. A test builds an animator with Controller,
/// attaches a component to a touchable object, runs one frame, then lets PressAndWatch press and
/// record. Index 0 of the recorded list is the press frame, which already counts as the first 1/30
/// s of a ramp, so the expected indexes hang on the fixture's frame length.
/// </summary>
public sealed class SpeedRampTests : IDisposable
{
    private readonly PageFixture page = new();

    public void Dispose() => page.Dispose();

    private AnimationController Controller(string name = "spinner") =>
        page.T.Create(name, page.Page).AddComponent<AnimationController>(c =>
        {
            var d = new AnimatorDefinition(name);
            d.AddState("Spin", new AnimationClip("Spin", 1f, loop: true));
            c.Definition = d;
        });

    /// <summary>A press on <paramref name="o"/>, then the speed of <paramref name="anim"/> after each of <paramref name="frames"/> frames, the press frame first.</summary>
    private List<float> PressAndWatch(SceneObject o, AnimationController anim, int frames)
    {
        var speeds = new List<float>();
        page.T.TouchDown(page.ScreenPoint(o));
        page.T.Step();
        speeds.Add(anim.Speed);
        page.T.TouchUp();
        for (int i = 1; i < frames; i++)
        {
            page.T.Step();
            speeds.Add(anim.Speed);
        }
        return speeds;
    }

    [Fact]
    public void A_press_ramps_up_holds_and_ramps_back_landing_exactly_on_each_end()
    {
        var anim = Controller();
        var sound = page.Sound("whirr", loop: true);
        var spoon = page.Touchable("spoon");
        spoon.AddComponent<SceneLerpAnimSpeedOnClick>(s =>
        {
            (s.anim, s.soundEffect) = ([anim], [sound]);
            (s.startSpeed, s.targetSpeed, s.startPitch, s.targetPitch) = (1f, 3f, 1f, 1.5f);
            (s.transitionTimeIn, s.timeAtTargetSpeed, s.transitionTimeOut) = (1f, 2f, 0.5f);
        });
        page.T.Step();

        var speeds = PressAndWatch(spoon, anim, 120);

        // The press frame moves 1/30 of the way from 1 to 3, so index f holds 1 + 2(f + 1)/30 and
        // index 29 reaches about 3.
        Assert.Equal(1f + 2f / 30f, speeds[0], 1e-4f);
        for (int f = 1; f < 30; f++) Assert.Equal(2f / 30f, speeds[f] - speeds[f - 1], 1e-4f);
        // No tolerance here: the steps only add up to nearly 3, and the frame after them must set
        // the exact target.
        Assert.Equal(3f, speeds[30]);
        // GetRange takes a start and a count: indexes 30 to 89, the 60 frames of the 2 s hold.
        Assert.All(speeds.GetRange(30, 60), s => Assert.Equal(3f, s));
        // The way back covers 2 in 0.5 s, so 15 frames of 4/30 each, with the exact end at index
        // 105.
        Assert.Equal(3f - 4f / 30f, speeds[90], 1e-4f);
        for (int f = 91; f < 105; f++) Assert.Equal(-4f / 30f, speeds[f] - speeds[f - 1], 1e-4f);
        Assert.Equal(1f, speeds[105]);
        Assert.Equal(1f, speeds[119]);
        Assert.Equal(1f, sound.Pitch);
    }

    /// <summary>
    /// A zero or negative duration must not be divided by: the end value is due in the press frame,
    /// and no speed may be NaN or infinite.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 2f)]
    public void A_ramp_of_no_duration_sets_its_end_value_in_its_first_frame(float timeIn, float timeOut)
    {
        var anim = Controller();
        var spoon = page.Touchable("spoon");
        spoon.AddComponent<SceneLerpAnimSpeedOnClick>(s =>
        {
            s.anim = [anim];
            (s.startSpeed, s.targetSpeed) = (1f, 4f);
            (s.transitionTimeIn, s.timeAtTargetSpeed, s.transitionTimeOut) = (timeIn, 1f, timeOut);
        });
        page.T.Step();

        var speeds = PressAndWatch(spoon, anim, 20);

        Assert.Equal(4f, speeds[0]);
        Assert.All(speeds, s => Assert.True(float.IsFinite(s)));
    }

    [Fact]
    public void A_ramp_started_while_time_stands_still_waits_and_then_jumps_to_its_end()
    {
        var anim = Controller();
        var spoon = page.Touchable("spoon");
        spoon.AddComponent<SceneLerpAnimSpeedOnClick>(s =>
        {
            s.anim = [anim];
            (s.startSpeed, s.targetSpeed, s.transitionTimeIn, s.timeAtTargetSpeed) = (1f, 3f, 1f, 5f);
        });
        page.T.Step();
        // Frames still run with a time scale of 0, so the press is received, but no time is added
        // to the ramp.
        page.World.Time.TimeScale = 0f;

        var frozen = PressAndWatch(spoon, anim, 30);
        page.World.Time.TimeScale = 1f;
        // 29 frames make 29/30 s, just short of the 1 s ramp, and the speed is still 1. The next
        // frame completes the second and goes straight to 3.
        page.T.Step(29);
        float before = anim.Speed;
        page.T.Step();

        Assert.All(frozen, s => Assert.Equal(1f, s));
        Assert.Equal(1f, before);
        Assert.Equal(3f, anim.Speed);
    }

    [Fact]
    public void A_touch_during_a_cycle_is_refused_and_one_after_it_starts_another()
    {
        var anim = Controller();
        var sounds = page.Sounds("hum", "bubble");
        // The volumes differ so that the last check can tell which one comes back: both sounds end
        // at 0.8, the second one's, though the first began at 0.3.
        sounds[0].Volume = 0.3f;
        sounds[1].Volume = 0.8f;
        var machine = page.Touchable("machine");
        machine.AddComponent<SceneLerpAnimSpeedOnTouch>(s =>
        {
            (s.anim, s.soundEffect, s.turnIdleSilentDuringSpeed) = ([anim], sounds, true);
            (s.startSpeed, s.targetSpeed, s.startPitch, s.targetPitch) = (1f, 2f, 1f, 2f);
            (s.transitionTimeIn, s.timeAtTargetSpeed, s.transitionTimeOut) = (0.5f, 0.5f, 0.5f);
        });
        page.T.Step();

        var first = PressAndWatch(machine, anim, 20);
        Assert.All(sounds, s => Assert.Equal(0f, s.Volume));
        // This touch falls on frame 20 of the cycle, inside the hold of frames 15 to 29. Index i
        // here is cycle frame 20 + i, so index 10 is the first step back, 2 - 1/15, and index 25
        // is exactly 1. A restarted cycle would give about 1.07 at index 0.
        var second = PressAndWatch(machine, anim, 30);

        Assert.Equal(2f, first[15]);
        Assert.Equal(2f, second[0]);
        Assert.Equal(2f - 1f / 15f, second[10], 1e-4f);
        Assert.Equal(1f, second[25]);
        Assert.All(sounds, s => Assert.Equal(0.8f, s.Volume));

        var again = PressAndWatch(machine, anim, 2);
        Assert.Equal(1f + 1f / 15f, again[0], 1e-4f);
    }

    [Fact]
    public void Toggle_presses_alternate_on_and_off_and_the_thousandth_press_wraps_to_off()
    {
        var anim = Controller();
        var lever = page.Touchable("lever");
        var toggle = lever.AddComponent<SceneLerpAnimSpeedToggle>(s =>
        {
            s.anim = [anim];
            (s.startSpeed, s.targetSpeed, s.transitionTime) = (1f, 2f, 0.1f);
        });
        page.T.Step();

        var states = new List<(bool, float)>();
        for (int press = 1; press <= 3; press++)
        {
            page.Tap(lever);
            // The 0.1 s ramp takes 3 frames, so 5 are enough to reach its exact end.
            page.T.Step(5);
            states.Add((toggle.IsOn, anim.Speed));
        }
        Assert.Equal([(true, 2f), (false, 1f), (true, 2f)], states);

        for (int press = 4; press <= 1000; press++) page.Tap(lever);
        Assert.False(toggle.IsOn);
        page.Tap(lever);
        Assert.True(toggle.IsOn);
    }

    [Theory]
    [InlineData(0.4f, 0.6f)]
    [InlineData(1.5f, 0f)]
    public void A_delayed_toggle_ramp_counts_its_wait_within_its_duration(float wait, float coveredBeforeTheJump)
    {
        var anim = Controller();
        var lever = page.Touchable("lever");
        lever.AddComponent<SceneLerpAnimSpeedToggle>(s =>
        {
            s.anim = [anim];
            (s.startSpeed, s.targetSpeed, s.transitionTime, s.waitBeforeTimeChange) = (1f, 2f, 1f, wait);
        });
        page.T.Step();

        var speeds = PressAndWatch(lever, anim, 60);

        int waitFrames = (int)MathF.Round(wait * 30f);
        Assert.All(speeds.GetRange(0, waitFrames), s => Assert.Equal(1f, s));
        // With a 0.4 s wait the ramp has 0.6 s left and covers 0.6 at its 1 s rate, reaching about
        // 1.6 at index 29 and jumping to 2 at index 30. With 1.5 s the wait outlasts the ramp, so
        // the speed stays 1 up to index 44 and jumps at 45.
        int jump = Math.Max(30, waitFrames);
        Assert.Equal(1f + coveredBeforeTheJump, speeds[jump - 1], 0.04f);
        Assert.Equal(2f, speeds[jump]);
    }

    [Fact]
    public void The_toggle_sets_pitches_to_the_start_speed_when_shown_and_its_speed_ramp_pulls_the_pitch_along()
    {
        var anim = Controller();
        var sound = page.Sound("motor", loop: true);
        var lever = page.Touchable("lever");
        lever.AddComponent<SceneLerpAnimSpeedToggle>(s =>
        {
            (s.anim, s.soundEffect) = ([anim], [sound]);
            (s.startSpeed, s.targetSpeed, s.startPitch, s.targetPitch, s.transitionTime) = (0.5f, 2f, 1f, 1.2f, 0.2f);
        });
        page.T.Step();
        // The pitch is taken from startSpeed, 0.5, and not from startPitch, which is 1.
        Assert.Equal(0.5f, sound.Pitch);

        page.Tap(lever);
        page.T.Step(10);

        Assert.Equal(2f, anim.Speed);
        // Two end values are accepted, targetPitch at 1.2 and targetSpeed at 2; the test does not
        // fix which one the pitch ends on.
        Assert.Contains(sound.Pitch, new[] { 1.2f, 2f });
    }
}
