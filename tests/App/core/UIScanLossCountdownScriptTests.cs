/*
 * Tests the script that stretches a one-second countdown clip over the configured pause time. The
 * constructor builds an inactive banner whose child holds the animation controller and the script.
 * Each test then sets a pause time, activates the banner, steps frames of 0.125 seconds and reads
 * the clip's normalized time through Progress. The settings object is static, so it is replaced
 * before each test.
 */
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.core;

public sealed class UIScanLossCountdownScriptTests : IDisposable
{
    private readonly TestWorld t = new() { FrameSeconds = 0.125 };
    private readonly SceneObject banner;
    private readonly AnimationController countdown;

    public UIScanLossCountdownScriptTests()
    {
        SettingsManager.appSettings = new Settings();
        banner = t.Create("scan-loss banner");
        // The banner is closed before the child gets its components, so the script first becomes
        // active when a test opens the banner.
        banner.SetActive(false);
        var countdownObject = t.Create("countdown", banner);
        var clip = new AnimationClip("countdown", 1f);
        var definition = new AnimatorDefinition("countdown");
        definition.AddState("Count", clip);
        countdown = countdownObject.AddComponent<AnimationController>(c =>
        {
            c.Definition = definition;
            // Unscaled time keeps the clip moving while TimeScale is 0, as the first test needs.
            c.UpdateMode = AnimationUpdateMode.UnscaledTime;
        });
        countdownObject.AddComponent<UIScanLossCountdownScript>();
    }

    public void Dispose() => t.Dispose();

    private float Progress => countdown.GetCurrentStateInfo().NormalizedTime;

    /// <summary>
    /// Expected progress is frames × 0.125 / pauseTime: 10 frames are 1.25 seconds, half of 2.5 and
    /// a quarter of 5.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 10, 0.5f)]
    [InlineData(2.5f, 20, 1f)]
    [InlineData(5f, 10, 0.25f)]
    [InlineData(0.5f, 2, 0.5f)]
    public void TheOneSecondCountdownLastsThePauseTimeWhileTheGameIsFrozen(float pauseTime, int frames, float progress)
    {
        SettingsManager.appSettings.pauseTime = pauseTime;
        t.World.Time.TimeScale = 0f;
        banner.SetActive(true);
        t.Step(frames);
        Assert.Equal(progress, Progress, 4);
    }

    [Fact]
    public void EachOpeningTakesTheCurrentPauseTime()
    {
        banner.SetActive(true);
        t.Step(2);
        banner.SetActive(false);
        SettingsManager.appSettings.pauseTime = 1f;
        banner.SetActive(true);
        // Four frames are 0.5 seconds, half of the new pause time. Progress kept from the first
        // opening would push the result above 0.5.
        t.Step(4);
        Assert.Equal(0.5f, Progress, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void APauseTimeThatIsNotPositiveIsReportedAndShowsTheCountdownOver(float pauseTime)
    {
        SettingsManager.appSettings.pauseTime = pauseTime;
        using var log = Log.Capture();
        banner.SetActive(true);
        t.Step();
        Assert.Contains(log.Warnings, w => w.Contains("pause time"));
        Assert.Equal(1f, Progress, 4);
    }
}
