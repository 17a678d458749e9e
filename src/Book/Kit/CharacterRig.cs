// What building a character gives back: its root and the named parts page code animates and attaches to.

using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>The book's recurring characters and animals.</summary>
public enum CharacterKind { Quenby, Dashel, Tobbin, Horse, Cat, Dog, Fish }

/// <summary>
/// A built character. The hierarchy, with the names animation paths use:
/// <c>Root</c> (at the feet, facing its +Z) → "Shadow" (a soft disc on the ground) and "Body" (pivot at the feet)
/// → "Head" (pivot at the neck) → "Eyes" (pivot at eye height; blinking scales it in y). People also have
/// "Body/ArmL" and "Body/ArmR" (pivots at the shoulders; ArmR is the character's own right, at its +X) and a
/// hat or cap "Body/Head/Hat"; Quenby and Dashel hold "Body/ArmR/Wand" with its glowing "Wand/Tip"; Tobbin holds
/// "Body/ArmR/Boomerang". Animals have "Body/Tail". Parts a kind lacks are null.
/// </summary>
public sealed record CharacterRig(CharacterKind Kind, SceneObject Root, SceneObject Body, SceneObject Head, SceneObject Eyes, SceneObject Shadow)
{
    public SceneObject? ArmL { get; init; }
    public SceneObject? ArmR { get; init; }
    public SceneObject? Hat { get; init; }

    /// <summary>What the character holds: the wand or the boomerang.</summary>
    public SceneObject? Held { get; init; }

    /// <summary>The glowing end of a wand: where sparkles start.</summary>
    public SceneObject? Tip { get; init; }

    public SceneObject? Tail { get; init; }

    /// <summary>The controller playing the character's motions, when it was built animated.</summary>
    public AnimationController? Animator => Root.GetComponent<AnimationController>();

    /// <summary>Fires one of the motion triggers ("click", "click2", "init"); does nothing without an animator.</summary>
    public void Trigger(string trigger) => Animator?.SetTrigger(trigger);
}
