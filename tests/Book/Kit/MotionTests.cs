/*
 * Plays the kit's animations in a stepped test world and reads the results from the animator's
 * state and the moving transforms. Characters idle by themselves, and a trigger starts a reaction
 * that falls back to idle. Movement belongs on inner parts, the body of a character or the model
 * of a prop, so that the root's position and rotation stay with the code that placed it.
 */
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Book.Tests.Kit;

public sealed class MotionTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly SceneObject page;

    public MotionTests()
    {
        page = t.Create("page");
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Gives three rows per kind, each pairing a trigger with the state it must start, so every
    /// kind has to support all three.
    /// </summary>
    public static TheoryData<CharacterKind, string, string> Reactions()
    {
        var data = new TheoryData<CharacterKind, string, string>();
        foreach (var kind in Enum.GetValues<CharacterKind>())
        {
            data.Add(kind, Motions.ClickTrigger, Motions.HopState);
            data.Add(kind, Motions.Click2Trigger, Motions.SpinState);
            data.Add(kind, Motions.InitTrigger, Motions.FlourishState);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Reactions))]
    public void ATriggerPlaysItsReactionThenIdleAgain(CharacterKind kind, string trigger, string reaction)
    {
        var rig = Characters.Build(page, kind);
        var animator = rig.Animator!;
        t.Step(5);
        Assert.Equal(Motions.IdleState, animator.GetCurrentStateInfo().Name);

        rig.Trigger(trigger);
        // One step is enough: the reaction must start in the next frame, with no delay.
        t.Step();
        Assert.Equal(reaction, animator.GetCurrentStateInfo().Name);

        // Long enough for the longest reaction to finish; lengthening one past 2.5 s would fail
        // here.
        t.StepSeconds(2.5);
        Assert.Equal(Motions.IdleState, animator.GetCurrentStateInfo().Name);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryCurveFindsItsPart(CharacterKind kind)
    {
        var rig = Characters.Build(page, kind);
        var problems = new List<string>();

        // Collects the curves whose target path finds no object in the rig; such a curve would
        // move nothing.
        rig.Animator!.FindUnresolvedCurves(problems);

        Assert.Empty(problems);
    }

    public static TheoryData<CharacterKind> Kinds() => new(Enum.GetValues<CharacterKind>());

    [Fact]
    public void IdleMovesTheBodyAndBlinks()
    {
        var rig = Characters.Quenby(page);
        bool blinked = false, moved = false;
        // At 30 frames a second, 120 steps make four seconds. Both flags latch, since the blink
        // and the breath may come in different frames.
        for (int frame = 0; frame < 120; frame++)
        {
            t.Step();
            blinked |= rig.Eyes.Transform.LocalScale.Y < 0.5f;
            moved |= rig.Body.Transform.LocalScale.Y > 1.01f;
        }

        Assert.True(blinked, "the eyes never closed in four seconds");
        Assert.True(moved, "the body never breathed in four seconds");
    }

    [Fact]
    public void AReactionStartedMidBlinkOpensTheEyesAgain()
    {
        var rig = Characters.Quenby(page);
        // Stops in the middle of a blink, with the eyes below half height. If the reaction left
        // the eyes alone they would stay shut, so it must bring their scale back to 1.
        t.StepUntil(() => rig.Eyes.Transform.LocalScale.Y < 0.5f);

        rig.Trigger(Motions.Click2Trigger);
        t.StepSeconds(1.0);

        Assert.Equal(1f, rig.Eyes.Transform.LocalScale.Y, 3);
    }

    [Fact]
    public void TheRootStaysWherePageCodePutsIt()
    {
        var rig = Characters.Tobbin(page, new Vector3(0.3f, 0.04f, 0.2f));
        rig.Trigger(Motions.ClickTrigger);
        // Read while the hop is in the air: the body must be more than 0.1 up while the root
        // hasn't moved at all.
        t.StepSeconds(0.35);

        Assert.Equal(new Vector3(0.3f, 0.04f, 0.2f), rig.Root.Transform.LocalPosition);
        Assert.True(rig.Body.Transform.LocalPosition.Y > 0.1f, "the hop did not lift the body");
    }

    [Fact]
    public void PropMotionsMoveTheModelNotTheRoot()
    {
        var tree = Props.Tree(page, new Vector3(0.5f, 0.04f, 0.5f));
        var model = tree.Transform.Find(Motions.ModelPath)!;
        // Remembered before the motion starts, because a prop may be placed with a rotation of its
        // own.
        var placed = tree.Transform.LocalRotation;

        Motions.Animate(tree, PropMotion.Sway);
        t.StepSeconds(1.0);

        Assert.NotEqual(Quaternion.Identity, model.LocalRotation);
        Assert.Equal(placed, tree.Transform.LocalRotation);
    }
}
