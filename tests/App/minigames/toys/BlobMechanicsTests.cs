/*
 * Checks how a blob shadow answers to its caster's height: its scale grows, its tint fades and its
 * render mode switches between hidden and a flat billboard. The constructor builds a caster and an
 * inactive blob with its height range, and a test may change those settings before the blob is
 * activated. Show places the caster, activates the blob and steps one frame, and MoveCaster then
 * changes the height while it runs. Results are read from the blob's transform, its particle
 * renderer and the tint of its own material copy.
 */
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.minigames.toys;

/// <summary>A blob of size 1 under a caster moved by hand, between heights 1 and 3.</summary>
public sealed class BlobMechanicsTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly SceneObject caster;
    private readonly SceneObject blob;
    private readonly Material shared = new("shadow", MaterialRenderMode.Transparent);

    public BlobMechanicsTests()
    {
        caster = t.Create("caster");
        blob = t.Create("blob");
        // The blob stays inactive while its settings are filled in, so they are all in place when
        // a test activates it.
        blob.SetActive(false);
        blob.AddComponent<ParticleSystem>(p =>
        {
            // One burst of a single particle, no steady rate and a 1000 second life keep exactly
            // one particle alive through a test.
            p.Bursts = [new ParticleBurst(0f, 1)];
            p.RateOverTime = 0f;
            p.StartLifetime = 1000f;
        });
        Blob.shadowMaterial = shared;
        Blob.minScale = new Vector3(2f, 2f, 1f);
        Blob.minHeight = 1f;
        Blob.maxHeight = 3f;
        // This is on a scale of 0 to 255, so 51 becomes an alpha of 0.2.
        Blob.maxHeightAlphaValue = 51f;
    }

    /// <summary>
    /// The first use, in the constructor, adds the component, and later uses find that same one.
    /// </summary>
    private BlobMechanics Blob => blob.GetComponent<BlobMechanics>() ?? blob.AddComponent<BlobMechanics>();
    private ParticleRenderMode Mode => blob.GetComponent<ParticleSystemRenderer>()!.RenderMode;
    private float Alpha => Blob.shadowMaterialCopy!.GetColor(Material.TintColorProperty).A;

    public void Dispose() => t.Dispose();

    private void Show(float casterHeight)
    {
        caster.Transform.Position = new Vector3(4f, casterHeight, 5f);
        Blob.shadowCaster = caster.Transform;
        blob.SetActive(true);
        t.Step();
    }

    private void MoveCaster(float height)
    {
        caster.Transform.Position = new Vector3(4f, height, 5f);
        t.Step();
    }

    /// <summary>
    /// The multiplier runs from 1 to 1.4 and the alpha from 128 to 51 over the range. Height 2 is
    /// (2 - 1) / (3 - 1) = 0.5 of the way, which gives 1.2 and 89.5 / 255.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 128f / 255f)]
    [InlineData(2f, 1.2f, (128f + 51f) / 2f / 255f)]
    [InlineData(3f, 1.4f, 51f / 255f)]
    public void TheBlobGrowsAndFadesBetweenTheGroundAndTheTopHeight(float height, float multiplier, float alpha)
    {
        Show(height);

        Assert.Equal(ParticleRenderMode.HorizontalBillboard, Mode);
        // The blob takes x and z from the caster, but its y stays at 1.01, just above the minimum
        // height, at all three heights.
        Assert.Equal(new Vector3(4f, 1.01f, 5f), blob.Transform.Position);
        Assert.Equal(2f * multiplier, blob.Transform.LocalScale.X, 4);
        Assert.Equal(2f * multiplier, blob.Transform.LocalScale.Y, 4);
        Assert.Equal(1f, blob.Transform.LocalScale.Z);
        Assert.Equal(alpha, Alpha, 4);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(3.5f)]
    public void ACasterOutsideTheRangeFromTheStartShowsNoShadowUntilItEntersIt(float height)
    {
        Show(height);
        t.Step(5);
        Assert.Equal(ParticleRenderMode.None, Mode);

        MoveCaster(2f);
        Assert.Equal(ParticleRenderMode.HorizontalBillboard, Mode);
    }

    /// <summary>
    /// The scale stays at 2 x 1.2 = 2.4 from height 2, while the alpha still goes on to its value
    /// for the top.
    /// </summary>
    [Fact]
    public void AboveTheTopTheBlobKeepsItsLastSizeAtTheTopOpacity()
    {
        Show(2f);
        MoveCaster(5f);

        Assert.Equal(2.4f, blob.Transform.LocalScale.X, 4);
        Assert.Equal(51f / 255f, Alpha, 4);
    }

    [Fact]
    public void ACasterGivenLaterIsWaitedFor()
    {
        blob.SetActive(true);
        t.Step(3);
        Assert.Equal(ParticleRenderMode.None, Mode);

        caster.Transform.Position = new Vector3(4f, 2f, 5f);
        Blob.shadowCaster = caster.Transform;
        t.Step(2);
        Assert.Equal(ParticleRenderMode.HorizontalBillboard, Mode);
        Assert.Equal(new Vector3(4f, 1.01f, 5f), blob.Transform.Position);
    }

    /// <summary>
    /// With settingUp on, the fraction is not held at 0: height 0 gives -0.5, so the multiplier is
    /// 1 - 0.2 = 0.8 and the alpha rises above its value at the ground.
    /// </summary>
    [Fact]
    public void InTuningModeACasterBelowTheGroundShrinksTheBlob()
    {
        Blob.settingUp = true;
        Show(0f);

        Assert.Equal(2f * 0.8f, blob.Transform.LocalScale.X, 4);
        Assert.True(Alpha > 128f / 255f);
    }

    /// <summary>
    /// With both ends at 1 the fraction would be 0 / 0. A height at the limit counts as 1 instead,
    /// giving 2 x 1.4 = 2.8, and one below it as 0.
    /// </summary>
    [Fact]
    public void AnEmptyHeightRangeIsLoggedAndGivesANumberNotNaN()
    {
        Blob.maxHeight = 1f;
        using var log = Log.Capture();
        Show(1f);

        Assert.Single(log.Warnings);
        Assert.Equal(ParticleRenderMode.HorizontalBillboard, Mode);
        Assert.Equal(2.8f, blob.Transform.LocalScale.X, 4);
        Assert.Equal(1f, BlobMechanics.FindPercentageBetween(1f, 1f, 1f));
        Assert.Equal(0f, BlobMechanics.FindPercentageBetween(1f, 1f, 0.5f));
    }

    [Fact]
    public void EachShowingStartsHiddenWithTheSharedLookAgain()
    {
        shared.SetColor(Material.TintColorProperty, Color.White.WithAlpha(0.3f));
        Show(2f);
        blob.SetActive(false);
        caster.Transform.Position = new Vector3(4f, 0f, 5f);
        // No frame is stepped after this, so the hidden mode, the shared alpha of 0.3 and the
        // starting scale must come from the activation itself.
        blob.SetActive(true);

        Assert.Equal(ParticleRenderMode.None, Mode);
        Assert.Equal(0.3f, Alpha, 4);
        Assert.Equal(new Vector3(2f, 2f, 1f), blob.Transform.LocalScale);
    }
}
