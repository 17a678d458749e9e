// Builds the book's characters as small scene-object rigs (see CharacterRig for the hierarchy and names):
// one drawn mesh per part in the kit's shared materials, a soft shadow on the ground, and by default the
// kind's idle motion with its reactions to "click", "click2" and "init".

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// The characters. Each builder puts the character's root under <paramref name="parent"/> at a local
/// <c>position</c> (its feet), turned <c>facing</c> degrees about Y: 0 faces +Z (the top of the page), 180
/// faces the reader. With <c>tappable</c> the root gets a box collider round the whole character, so
/// presses reach behaviours on the root; with <c>animated</c> (the default) it gets its motions.
/// </summary>
public static class Characters
{
    private const float ShadowLift = 0.006f;

    public static CharacterRig Quenby(SceneObject parent, Vector3 position = default, float facing = 180f, bool tappable = false, bool animated = true) =>
        Build(parent, CharacterKind.Quenby, position, facing, tappable, animated);

    public static CharacterRig Dashel(SceneObject parent, Vector3 position = default, float facing = 180f, bool tappable = false, bool animated = true) =>
        Build(parent, CharacterKind.Dashel, position, facing, tappable, animated);

    public static CharacterRig Tobbin(SceneObject parent, Vector3 position = default, float facing = 180f, bool tappable = false, bool animated = true) =>
        Build(parent, CharacterKind.Tobbin, position, facing, tappable, animated);

    /// <summary>The horse, turned three-quarters to the reader by default so its long face and mane show.</summary>
    public static CharacterRig Horse(SceneObject parent, Vector3 position = default, float facing = 140f, bool tappable = false, bool animated = true) =>
        Build(parent, CharacterKind.Horse, position, facing, tappable, animated);

    public static CharacterRig Cat(SceneObject parent, Vector3 position = default, float facing = 160f, bool tappable = false, bool animated = true) =>
        Build(parent, CharacterKind.Cat, position, facing, tappable, animated);

    public static CharacterRig Dog(SceneObject parent, Vector3 position = default, float facing = 200f, bool tappable = false, bool animated = true) =>
        Build(parent, CharacterKind.Dog, position, facing, tappable, animated);

    /// <summary>The goldfish; its root is the bottom of its belly, so put it just under a pond's surface.</summary>
    public static CharacterRig Fish(SceneObject parent, Vector3 position = default, float facing = 90f, bool tappable = false, bool animated = true) =>
        Build(parent, CharacterKind.Fish, position, facing, tappable, animated);

    /// <summary>Any character by kind; the named builders above call this.</summary>
    public static CharacterRig Build(SceneObject parent, CharacterKind kind, Vector3 position = default, float facing = 180f, bool tappable = false, bool animated = true)
    {
        var root = KitObjects.Group(parent, kind.ToString(), position, facing);
        var rig = kind is CharacterKind.Quenby or CharacterKind.Dashel or CharacterKind.Tobbin ? Person(root, kind) : Animal(root, kind);
        if (tappable) KitObjects.AddTapBox(root, 0.03f);
        if (animated) Motions.Animate(rig);
        return rig;
    }

    // ---- people ----------------------------------------------------------------------------------------

    private static CharacterRig Person(SceneObject root, CharacterKind kind)
    {
        string name = kind.ToString();
        var shadow = KitObjects.Part(root, "Shadow", ShadowMesh(kind, new Vector2(0.17f, 0.15f)), Look.Soft, new Vector3(0f, ShadowLift, 0f));
        var body = KitObjects.Part(root, "Body", BodyMesh(kind));
        var head = KitObjects.Part(body, "Head", HeadMesh(kind), Look.Solid, PersonLayout.Neck);
        var eyes = KitObjects.Part(head, "Eyes", PeopleMeshes.Eyes(name), Look.Solid, PersonLayout.Eyes);
        var hat = KitObjects.Part(head, "Hat", HatMesh(kind), Look.Solid, kind == CharacterKind.Tobbin ? new Vector3(0f, 0.24f, -0.005f) : PersonLayout.Hat);
        hat.Transform.LocalRotation = kind switch
        {
            CharacterKind.Quenby => EulerAngles.ToQuaternion(-9f, 0f, 0f),
            CharacterKind.Dashel => EulerAngles.ToQuaternion(-6f, 0f, -10f),
            _ => EulerAngles.ToQuaternion(-8f, 0f, 0f),
        };
        var sleeve = kind switch
        {
            CharacterKind.Quenby => Palette.Quenby.Robe,
            CharacterKind.Dashel => Palette.Dashel.Robe,
            _ => Palette.Tobbin.Jumper,
        };
        var shoulderL = PersonLayout.ShoulderR with { X = -PersonLayout.ShoulderR.X };
        var armL = KitObjects.Part(body, "ArmL", PeopleMeshes.Arm(name, -1, sleeve), Look.Solid, shoulderL);
        var armR = KitObjects.Part(body, "ArmR", PeopleMeshes.Arm(name, 1, sleeve), Look.Solid, PersonLayout.ShoulderR);

        SceneObject held;
        SceneObject? tip = null;
        if (kind == CharacterKind.Tobbin)
        {
            held = KitObjects.Part(armR, "Boomerang", PeopleMeshes.Boomerang(), Look.Solid, PersonLayout.Hand);
            held.Transform.LocalRotation = EulerAngles.ToQuaternion(-20f, -30f, -35f);
        }
        else
        {
            var wood = kind == CharacterKind.Quenby ? Palette.Quenby.Wand : Palette.Dashel.Wand;
            var glow = kind == CharacterKind.Quenby ? Palette.Quenby.WandTip : Palette.Dashel.WandTip;
            held = KitObjects.Part(armR, "Wand", PeopleMeshes.Wand(wood), Look.Solid, PersonLayout.Hand);
            held.Transform.LocalRotation = PersonLayout.Held;
            tip = KitObjects.Part(held, "Tip", PeopleMeshes.WandTip(glow), Look.Glow, PersonLayout.WandTip);
            KitObjects.Part(tip, "Halo", PeopleMeshes.Halo(glow), Look.Soft);
        }
        return new CharacterRig(kind, root, body, head, eyes, shadow) { ArmL = armL, ArmR = armR, Hat = hat, Held = held, Tip = tip };
    }

    private static Mesh BodyMesh(CharacterKind kind) => kind switch
    {
        CharacterKind.Quenby => PeopleMeshes.Robe("Quenby", Palette.Quenby.Robe, Palette.Quenby.RobeTrim, Palette.Quenby.Boots),
        CharacterKind.Dashel => PeopleMeshes.Robe("Dashel", Palette.Dashel.Robe, Palette.Dashel.RobeTrim, Palette.Dashel.Boots),
        _ => PeopleMeshes.TobbinBody(),
    };

    private static Mesh HeadMesh(CharacterKind kind) => kind switch
    {
        CharacterKind.Quenby => PeopleMeshes.QuenbyHead(),
        CharacterKind.Dashel => PeopleMeshes.DashelHead(),
        _ => PeopleMeshes.TobbinHead(),
    };

    private static Mesh HatMesh(CharacterKind kind) => kind switch
    {
        CharacterKind.Quenby => PeopleMeshes.WizardHat("Quenby", Palette.Quenby.Hat, Palette.Quenby.HatBand, Palette.Quenby.Stars, new Vector3(0f, 0.06f, -0.1f), starry: true),
        CharacterKind.Dashel => PeopleMeshes.WizardHat("Dashel", Palette.Dashel.Hat, Palette.Dashel.HatBand, Palette.Gold, new Vector3(0.09f, 0.07f, -0.03f), starry: false),
        _ => PeopleMeshes.TobbinCap(),
    };

    // ---- animals ---------------------------------------------------------------------------------------

    private static CharacterRig Animal(SceneObject root, CharacterKind kind)
    {
        var layout = AnimalLayout.Of(kind);
        var shadow = KitObjects.Part(root, "Shadow", ShadowMesh(kind, layout.ShadowRadii), Look.Soft, new Vector3(0f, ShadowLift, 0f));
        var (bodyMesh, headMesh, tailMesh) = kind switch
        {
            CharacterKind.Horse => (AnimalMeshes.HorseBody(), AnimalMeshes.HorseHead(), AnimalMeshes.HorseTail()),
            CharacterKind.Cat => (AnimalMeshes.CatBody(), AnimalMeshes.CatHead(), AnimalMeshes.CatTail()),
            CharacterKind.Dog => (AnimalMeshes.DogBody(), AnimalMeshes.DogHead(), AnimalMeshes.DogTail()),
            _ => (AnimalMeshes.FishBody(), AnimalMeshes.FishHead(), AnimalMeshes.FishTail()),
        };
        var body = KitObjects.Part(root, "Body", bodyMesh);
        var head = KitObjects.Part(body, "Head", headMesh, Look.Solid, layout.Neck);
        var eyes = KitObjects.Part(head, "Eyes", AnimalMeshes.Eyes(kind), Look.Solid, layout.Eyes);
        var tail = KitObjects.Part(body, "Tail", tailMesh, Look.Solid, layout.TailRoot);
        return new CharacterRig(kind, root, body, head, eyes, shadow) { Tail = tail };
    }

    // ---- helpers ---------------------------------------------------------------------------------------

    // A soft oval under the character, longer along its facing for the long-bodied animals.
    private static Mesh ShadowMesh(CharacterKind kind, Vector2 radii) => KitMeshes.Get(kind + ".Shadow", () =>
        new Sculpt("Shadow")
            .Add(KitMeshes.SoftDisc(1f, ShadowColor, 0.42f), Matrix4x4.CreateScale(radii.X, 1f, radii.Y))
            .Build());

    private static readonly Color ShadowColor = new(0.16f, 0.1f, 0.22f);
}
