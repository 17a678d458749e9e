/*
 * Checks the fall a star makes when its object is switched on: up by speed times fall time, then
 * down to its resting place, with a ring on the way and dust at the end. The page must be shown
 * first, since the stars are its children; the tests then switch a star on directly, without
 * tapping an item.
 */
using System.Numerics;

namespace Tindlewick.App.Tests.minigames.eye_spy;

public sealed class StarFallScriptTests : IDisposable
{
    private readonly EyeSpyRig rig = new();

    public void Dispose() => rig.Dispose();

    private static readonly Vector3 Rest = new(-2f, -1.5f, -1f);

    /// <summary>Where a star resting at <paramref name="rest"/> is once shown: lifted, and already one frame's step down.</summary>
    private Vector3 JustShown(Vector3 rest) =>
        rest + Vector3.UnitY * (EyeSpyRig.StarSpeed * EyeSpyRig.TimeBeforeLanding - EyeSpyRig.StarSpeed * (float)rig.T.FrameSeconds);

    [Fact]
    public void AShownStarIsLiftedAndLandsOnItsRestingPlaceAfterItsFallTimeWithDustAndASound()
    {
        rig.Show();
        var star = rig.Stars[0];
        var dust = star.Transform.GetChild(2).SceneObject;
        var sound = star.GetComponent<Engine.AudioSource>()!;
        star.SetActive(true);

        // No frame has run since the star was switched on, so the lift and the first step down
        // both happen at once.
        Assert.Equal(JustShown(Rest).Y, star.Transform.Position.Y, 5);
        Assert.False(dust.ActiveSelf);
        rig.T.StepSeconds(0.1);
        Assert.False(sound.IsPlaying);
        rig.T.StepSeconds(0.034);
        Assert.True(sound.IsPlaying);

        // The waits add up to 0.434 seconds here and 0.534 after the next one, either side of the
        // 0.5-second fall.
        rig.T.StepSeconds(EyeSpyRig.TimeBeforeLanding - 0.2);
        Assert.False(dust.ActiveSelf);
        rig.T.StepSeconds(0.1);
        Assert.Equal(Rest, star.Transform.Position);
        Assert.True(dust.ActiveSelf);
    }

    [Fact]
    public void AStarHiddenMidFallStopsAndDropsAfreshWhenShownAgain()
    {
        rig.Show();
        var star = rig.Stars[1];
        star.SetActive(true);
        rig.T.StepSeconds(0.2);
        star.SetActive(false);
        var stopped = star.Transform.Position;
        rig.T.StepSeconds(0.5);
        Assert.Equal(stopped, star.Transform.Position);

        star.SetActive(true);
        // The lift is measured from the resting place, not from the point where the fall was cut
        // short.
        Assert.Equal(JustShown(new Vector3(0f, -1.5f, -1f)).Y, star.Transform.Position.Y, 5);
    }
}
