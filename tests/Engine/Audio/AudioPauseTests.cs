// The global pause: held sources keep counting as playing and resume where they were; sources that
// ignore it play on, also while the time scale is 0 (a page frozen after a scan loss).

using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Audio;

public class AudioPauseTests
{
    /// <summary>
    /// The page stays at 0.5 through the three held seconds while the menu goes from 0.5 to 3.5.
    /// After release, one more second takes the page to 1.5 and would take the menu to 4.5, past
    /// its four seconds, so the menu has ended.
    /// </summary>
    [Fact]
    public void AHeldSourceKeepsPlayingAndItsPlaceWhileOneIgnoringThePausePlaysOn()
    {
        using var world = new TestWorld();
        var page = world.Create<AudioSource>("Page sound", s => s.Clip = TestClips.Seconds(4));
        var menu = world.Create<AudioSource>("Menu music", s => { s.Clip = TestClips.Seconds(4); s.IgnoreListenerPause = true; });
        page.Play();
        menu.Play();
        world.StepSeconds(0.5);

        world.World.Audio.IsListenerPaused = true;
        world.Time.TimeScale = 0f;
        world.StepSeconds(3);

        Assert.True(page.IsPlaying);
        Assert.Equal(0.5f, page.Time, 4);
        // The heard level drops to 0 during the hold, though the source's own Volume is not
        // touched.
        Assert.Equal(0f, page.EffectiveVolume);
        Assert.True(menu.IsPlaying);
        Assert.Equal(3.5f, menu.Time, 4);
        Assert.Equal(1f, menu.EffectiveVolume);

        // The time scale is still 0 from here on. The page moves again all the same, so it was the
        // global pause that held it and not the frozen time.
        world.World.Audio.IsListenerPaused = false;
        world.StepSeconds(1);

        Assert.True(page.IsPlaying);
        Assert.Equal(1.5f, page.Time, 4);
        Assert.Equal(1f, page.EffectiveVolume);
        Assert.False(menu.IsPlaying);
    }

    /// <summary>
    /// The source has no clip of its own, which one-shots do not need. The croak plays 0.5 s, is
    /// held for 2 s and ends after another 0.5 s; had the hold counted, it would be gone at the
    /// first check.
    /// </summary>
    [Fact]
    public void OneShotsAreHeldWithTheirSource()
    {
        using var world = new TestWorld();
        var source = world.Create<AudioSource>("Frog");
        source.PlayOneShot(TestClips.Seconds(1, "croak"));
        world.StepSeconds(0.5);

        world.World.Audio.IsListenerPaused = true;
        world.StepSeconds(2);
        Assert.Equal(1, source.OneShotCount);

        world.World.Audio.IsListenerPaused = false;
        world.StepSeconds(0.5);
        Assert.Equal(0, source.OneShotCount);
    }

    [Fact]
    public void ResumeGoesOnFromAPauseAndRestartsASourceThatWasNotPaused()
    {
        using var world = new TestWorld();
        var source = world.Create<AudioSource>("Music", s => s.Clip = TestClips.Seconds(4));
        source.Play();
        world.StepSeconds(1);
        source.Pause();
        world.StepSeconds(1);
        source.Resume();
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Time, 4);

        // The source is playing again and stands at 2 s, so this Resume acts as a fresh Play and
        // goes back to 0.
        world.StepSeconds(1);
        source.Resume();
        Assert.Equal(0f, source.Time, 4);

        source.Stop();
        // Pausing a stopped source leaves nothing to continue, so Resume starts it from the
        // beginning.
        source.Pause();
        source.Resume();
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time, 4);
    }
}
