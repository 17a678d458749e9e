// Clips drive renderer materials, sprite, text and light colours through the registered curve names;
// a material curve tints the animated renderer's own instance and no other user of the material.

using Tindlewick.Engine.Testing;
using Tindlewick.Engine.Tests.Animation;

namespace Tindlewick.Engine.Tests.Rendering;

/// <summary>
/// Plays short clips on components and compares the values after a counted number of fixed steps
/// with the curve worked out at that time. PlayOnly attaches the clip and StepFrames advances the
/// world, so each expected number is steps times 1/30 second put into the curve. Targets use an
/// empty path, which means the animated object itself.
/// </summary>
public sealed class RenderAnimationTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The value equals the time from 0 to 1, and each read builds a new curve.
    /// </summary>
    private static AnimationCurve Ramp => AnimationCurve.Linear((0, 0), (1, 1));

    [Fact]
    public void AClipDrivesTheAnimatedRenderersOwnMaterialColour()
    {
        var shared = new Material("Lamp") { Color = new Color(0f, 0.2f, 0.4f) };
        var animated = t.Create<MeshRenderer>("lamp", r => r.SharedMaterial = shared);
        var neighbour = t.Create<MeshRenderer>("neighbour", r => r.SharedMaterial = shared);
        // The curves name the base type Renderer and still reach the MeshRenderer on the object.
        AnimationSetup.PlayOnly(animated.SceneObject, new AnimationClip("Glow", 1f)
            .Property<Renderer>("", "material._Color.r", Ramp)
            .Property<Renderer>("", "material._TintColor.a", Ramp)
            .Property<Renderer>("", "material._Angle", AnimationCurve.Linear((0, 0), (1, 3))));

        // 15 steps of 1/30 make 0.5 seconds: both ramps stand at 0.5 and the angle at 3 * 0.5 =
        // 1.5.
        AnimationSetup.StepFrames(t, 15, 1.0 / 30.0);

        var own = animated.SharedMaterial!;
        Assert.NotSame(shared, own);
        Assert.Equal(0.5f, own.Color.R, 4);
        // Only red has a curve, so green must keep the shared material's value.
        Assert.Equal(0.2f, own.Color.G);
        var tint = own.GetColor(Material.TintColorProperty);
        // The shared material never set a tint, so the channels without a curve start from white.
        Assert.Equal((1f, 1f, 1f), (tint.R, tint.G, tint.B));
        Assert.Equal(0.5f, tint.A, 4);
        Assert.Equal(1.5f, own.GetFloat(Material.AngleProperty), 4);
        Assert.Equal(new Color(0f, 0.2f, 0.4f), shared.Color);
        Assert.Same(shared, neighbour.SharedMaterial);
    }

    [Theory]
    [InlineData("sprite")]
    [InlineData("text")]
    [InlineData("light")]
    public void AClipFadesTheColourOfSpritesTextsAndLights(string kind)
    {
        var o = t.Create(kind);
        Func<Color> colour;
        Type type;
        // Each case keeps a getter and the concrete type, so that one clip and one assertion serve
        // all three kinds.
        switch (kind)
        {
            case "sprite":
                var s = o.AddComponent<SpriteRenderer>();
                (colour, type) = (() => s.Color, typeof(SpriteRenderer));
                break;
            case "text":
                var w = o.AddComponent<WorldText>();
                (colour, type) = (() => w.Color, typeof(WorldText));
                break;
            default:
                var l = o.AddComponent<Light>();
                (colour, type) = (() => l.Color, typeof(Light));
                break;
        }
        AnimationSetup.PlayOnly(o, new AnimationClip("Fade", 1f)
            .AddCurve(new CurveTarget("", type, "color.a"), AnimationCurve.Linear((0, 1), (1, 0)))
            .AddCurve(new CurveTarget("", type, "color.g"), AnimationCurve.Constant(0.25f)));

        AnimationSetup.StepFrames(t, 30, 1.0 / 30.0);

        // 30 steps end exactly on the clip's last key. Alpha must be 0 there, not wrapped back to
        // the 1 at the start; red and blue have no curve and stay 1.
        Assert.Equal(new Color(1f, 0.25f, 1f, 0f), colour());
    }

    [Fact]
    public void ALightsIntensityAndARenderersSwitchAreAnimatableByName()
    {
        var lamp = t.Create<Light>("lamp");
        var shade = lamp.SceneObject.AddComponent<MeshRenderer>();
        AnimationSetup.PlayOnly(lamp.SceneObject, new AnimationClip("Flicker", 1f)
            .Property<Light>("", nameof(Light.Intensity), AnimationCurve.Linear((0, 1), (1, 0)))
            .Enabled<MeshRenderer>("", (0f, true), (0.5f, false)));

        // 24 steps make 0.8 seconds: intensity is 1 - 0.8 = 0.2, and the switch turned off at 0.5.
        AnimationSetup.StepFrames(t, 24, 1.0 / 30.0);

        Assert.Equal(0.2f, lamp.Intensity, 4);
        Assert.False(shade.Enabled);
        // The animated switch must act like setting Enabled in code, which also takes the renderer
        // off the drawing list.
        Assert.False(t.World.RenderRegistry.MeshRenderers.Contains(shade));
    }
}
