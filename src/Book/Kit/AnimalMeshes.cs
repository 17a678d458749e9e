// The meshes of the animals: the white horse with its blue mane, a sitting cat and dog, a goldfish.
// As with the children, each part is sculpted in its pivot's space (AnimalLayout) and built once.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>Pivots of an animal's head, eyes and tail, and the size of its shadow.</summary>
internal readonly record struct AnimalLayout(Vector3 Neck, Vector3 Eyes, Vector3 TailRoot, Vector2 ShadowRadii)
{
    /// <summary>
    /// Neck and TailRoot are points in the body mesh's space, while Eyes is a point in the head
    /// mesh's space. The eye pivot is tied to the offset that AnimalMeshes.Eyes passes: for the
    /// horse 0.235 - 0.015 = 0.22 and 0.145 - 0.005 = 0.14, which is the skull centre in HorseHead,
    /// so moving one means changing the other. A kind other than horse, cat or dog gets the
    /// goldfish's numbers rather than an exception.
    /// </summary>
    public static AnimalLayout Of(CharacterKind kind) => kind switch
    {
        CharacterKind.Horse => new(new Vector3(0f, 0.5f, 0.2f), new Vector3(0f, 0.235f, 0.145f), new Vector3(0f, 0.46f, -0.255f), new Vector2(0.2f, 0.34f)),
        CharacterKind.Cat => new(new Vector3(0f, 0.25f, 0.01f), new Vector3(0f, 0.115f, 0f), new Vector3(0f, 0.05f, -0.09f), new Vector2(0.14f, 0.15f)),
        CharacterKind.Dog => new(new Vector3(0f, 0.27f, 0.02f), new Vector3(0f, 0.125f, 0f), new Vector3(0f, 0.07f, -0.1f), new Vector2(0.15f, 0.16f)),
        _ => new(new Vector3(0f, 0.12f, 0.05f), new Vector3(0f, 0.015f, 0.03f), new Vector3(0f, 0.12f, -0.15f), new Vector2(0.09f, 0.16f)),
    };
}

/// <summary>
/// Parts are modelled with y up and +z towards the face; legs, ears and side fins come from loops
/// in which side is -1, then 1, and multiplies x. The string given to KitMeshes.Get identifies the
/// part, so a new part needs a key of its own. The eyes' mesh depends on the captured kind, which
/// is why kind is in its key.
/// </summary>
internal static class AnimalMeshes
{
    // ---- the horse -------------------------------------------------------------------------------------

    public static Mesh HorseBody() => KitMeshes.Get("Horse.Body", static () =>
    {
        var coat = Palette.Horse.Coat;
        var sculpt = new Sculpt("Body")
            .Blob(new Vector3(0f, 0.4f, 0f), new Vector3(0.145f, 0.14f, 0.24f), coat)
            .Ball(new Vector3(0f, 0.42f, 0.14f), 0.135f, coat)
            .Ball(new Vector3(0f, 0.42f, -0.14f), 0.138f, coat);
        for (int side = -1; side <= 1; side += 2)
        {
            // The step of 2 skips 0, so the two loops give four legs: end = 1 is the front pair,
            // under the neck, and end = -1 the hind pair.
            for (int end = -1; end <= 1; end += 2)
            {
                var foot = new Vector3(side * 0.085f, 0f, end * 0.165f);
                // The leg's top end lies inside the trunk: it is about 0.119 from the centre of
                // the nearer ball, whose radius is at least 0.135, so no gap shows at the joint.
                // The hoof is wider than the leg, 0.052 against 0.046, and so covers its lower
                // end.
                sculpt.Capsule(foot + new Vector3(0f, 0.34f, 0f), foot + new Vector3(0f, 0.08f, 0f), 0.046f, coat)
                    .Rod(foot + new Vector3(0f, 0.004f, 0f), foot + new Vector3(0f, 0.06f, 0f), 0.052f, Palette.Horse.Hooves);
            }
        }
        return sculpt.Build();
    });

    public static Mesh HorseHead() => KitMeshes.Get("Horse.Head", static () =>
    {
        var coat = Palette.Horse.Coat;
        var mane = Palette.Horse.Mane;
        // The centre of the skull, which the horse's eyes are fitted around; moving it without the
        // eye pivot in AnimalLayout leaves the eyes off the surface.
        var headCenter = new Vector3(0f, 0.22f, 0.14f);
        // The neck starts slightly below the origin, which is the Neck pivot, so that it sinks
        // into the body. The muzzle and the smile are given the same point and have to move
        // together.
        var sculpt = new Sculpt("Head")
            .Capsule(new Vector3(0f, -0.02f, -0.01f), new Vector3(0f, 0.16f, 0.07f), 0.085f, coat)
            .Blob(headCenter, new Vector3(0.088f, 0.09f, 0.125f), coat, Sculpt.Turn(Vector3.UnitX, 32f))
            .Blob(new Vector3(0f, 0.17f, 0.232f), new Vector3(0.078f, 0.066f, 0.072f), Palette.Horse.Muzzle)
            .Ball(new Vector3(-0.03f, 0.18f, 0.298f), 0.012f, Palette.Horse.Nostril)
            .Ball(new Vector3(0.03f, 0.18f, 0.298f), 0.012f, Palette.Horse.Nostril)
            .Smile(new Vector3(0f, 0.17f, 0.232f), 0.07f, new Vector3(0f, -0.5f, 0.86f), 0.045f, Palette.Shade(Palette.Horse.Nostril, -0.2f));
        for (int side = -1; side <= 1; side += 2)
        {
            // The inner ear is a thinner cone set further forward, its tip at z 0.084 against
            // 0.07, so that its colour shows at the front instead of being buried in the coat.
            sculpt.Cone(new Vector3(side * 0.045f, 0.285f, 0.09f), new Vector3(side * 0.065f, 0.375f, 0.07f), 0.03f, coat, 8)
                .Cone(new Vector3(side * 0.045f, 0.29f, 0.1f), new Vector3(side * 0.062f, 0.36f, 0.084f), 0.016f, Palette.Horse.Muzzle, 8);
        }
        // The mane: blue tufts from the forelock down the back of the neck, swinging a little side to side.
        sculpt.Blob(new Vector3(0f, 0.3f, 0.16f), new Vector3(0.045f, 0.032f, 0.055f), mane, Sculpt.Turn(Vector3.UnitX, 30f));
        for (int i = 0; i < 6; i++)
        {
            // Six tufts span five gaps, so t runs from 0 to exactly 1; another count needs a
            // divisor one less than it.
            float t = i / 5f;
            var at = Vector3.Lerp(new Vector3(0f, 0.3f, 0.085f), new Vector3(0f, 0.0f, -0.075f), t);
            // Neighbouring centres are about 0.072 apart, counting the sideways swing, and the
            // radius only falls from 0.055 to 0.045, so the tufts overlap into one mane.
            sculpt.Ball(at + new Vector3((i % 2 == 0 ? 1f : -1f) * 0.012f, 0f, 0f), 0.055f - t * 0.01f, mane);
        }
        return sculpt.Build();
    });

    /// <summary>
    /// The tail starts at its own origin, so it stays joined to the body when turned there.
    /// TailRoot's z of -0.255 is just inside the rump, which ends near -0.27 at that height.
    /// </summary>
    public static Mesh HorseTail() => KitMeshes.Get("Horse.Tail", static () =>
        new Sculpt("Tail")
            .Capsule(Vector3.Zero, new Vector3(0f, -0.05f, -0.08f), 0.042f, Palette.Horse.Mane)
            .Capsule(new Vector3(0f, -0.05f, -0.08f), new Vector3(0f, -0.2f, -0.11f), 0.055f, Palette.Horse.Mane)
            .Ball(new Vector3(0f, -0.22f, -0.1f), 0.05f, Palette.Horse.Mane)
            .Build());

    // ---- the cat and the dog ---------------------------------------------------------------------------

    public static Mesh CatBody() => KitMeshes.Get("Cat.Body", static () =>
    {
        var fur = Palette.Cat.Fur;
        // The belly reaches z 0.105 and the fur only 0.085, so the lighter colour stands out in
        // front.
        var sculpt = new Sculpt("Body")
            .Blob(new Vector3(0f, 0.14f, -0.01f), new Vector3(0.1f, 0.135f, 0.095f), fur)
            .Blob(new Vector3(0f, 0.125f, 0.055f), new Vector3(0.065f, 0.095f, 0.05f), Palette.Cat.Belly);
        for (int side = -1; side <= 1; side += 2)
        {
            // A haunch and a front paw on either side; the paw's centre height equals its vertical
            // radius, 0.025, so it rests exactly on y = 0.
            sculpt.Blob(new Vector3(side * 0.075f, 0.065f, -0.02f), new Vector3(0.05f, 0.062f, 0.078f), fur)
                .Blob(new Vector3(side * 0.042f, 0.025f, 0.07f), new Vector3(0.03f, 0.025f, 0.042f), Palette.Cat.Belly);
        }
        // Stripes at heights 0.2, 0.15 and 0.1 down the back, narrowing from 0.07 to 0.058. The
        // small z shift keeps them standing out by at least about 0.003 from the curved fur.
        for (int i = 0; i < 3; i++)
            sculpt.Blob(new Vector3(0f, 0.2f - i * 0.05f, -0.092f + i * 0.004f), new Vector3(0.07f - i * 0.006f, 0.014f, 0.02f), Palette.Cat.Stripes);
        return sculpt.Build();
    });

    public static Mesh CatHead() => KitMeshes.Get("Cat.Head", static () =>
    {
        var fur = Palette.Cat.Fur;
        // Shared by the skull and the blush patches, and equal to the cat's eye pivot plus its
        // offset: 0.115 - 0.015 = 0.1.
        var center = new Vector3(0f, 0.1f, 0f);
        var sculpt = new Sculpt("Head")
            .Blob(center, new Vector3(0.128f, 0.105f, 0.105f), fur)
            .Ball(new Vector3(-0.026f, 0.062f, 0.09f), 0.032f, Palette.Cat.Belly)
            .Ball(new Vector3(0.026f, 0.062f, 0.09f), 0.032f, Palette.Cat.Belly)
            .Blob(new Vector3(0f, 0.086f, 0.112f), new Vector3(0.017f, 0.012f, 0.01f), Palette.Cat.Nose)
            .Blob(new Vector3(0f, 0.19f, -0.03f), new Vector3(0.04f, 0.012f, 0.05f), Palette.Cat.Stripes);
        for (int side = -1; side <= 1; side += 2)
        {
            sculpt.Cone(new Vector3(side * 0.068f, 0.165f, -0.005f), new Vector3(side * 0.095f, 0.262f, -0.01f), 0.046f, fur, 8)
                .Cone(new Vector3(side * 0.066f, 0.17f, 0.01f), new Vector3(side * 0.088f, 0.245f, 0.006f), 0.026f, Palette.Cat.InnerEar, 8)
                .Patch(center, 0.104f, new Vector3(side * 0.62f, -0.35f, 0.7f), new Vector2(0.03f, 0.02f), 0.008f, Palette.Blush);
        }
        return sculpt.Build();
    });

    /// <summary>
    /// Three capsules curl to one side and then upwards. Each starts at the point where the one
    /// before ends, so a changed joint has to be changed in both places.
    /// </summary>
    public static Mesh CatTail() => KitMeshes.Get("Cat.Tail", static () =>
        new Sculpt("Tail")
            .Capsule(Vector3.Zero, new Vector3(0.04f, 0.015f, -0.075f), 0.026f, Palette.Cat.Fur)
            .Capsule(new Vector3(0.04f, 0.015f, -0.075f), new Vector3(0.075f, 0.12f, -0.1f), 0.026f, Palette.Cat.Fur)
            .Capsule(new Vector3(0.075f, 0.12f, -0.1f), new Vector3(0.06f, 0.21f, -0.075f), 0.026f, Palette.Cat.Fur)
            .Ball(new Vector3(0.06f, 0.215f, -0.074f), 0.029f, Palette.Cat.Stripes)
            .Build());

    public static Mesh DogBody() => KitMeshes.Get("Dog.Body", static () =>
    {
        var fur = Palette.Dog.Fur;
        // The collar sits just below the neck pivot, 0.255 against 0.27, and its front is at about
        // z 0.08, where the gold ball hangs.
        var sculpt = new Sculpt("Body")
            .Blob(new Vector3(0f, 0.15f, -0.01f), new Vector3(0.105f, 0.14f, 0.1f), fur)
            .Blob(new Vector3(0f, 0.14f, 0.06f), new Vector3(0.068f, 0.1f, 0.05f), Palette.Dog.Muzzle)
            .Ring(new Vector3(0f, 0.255f, 0.012f), 0.068f, 0.016f, Palette.Dog.Collar)
            .Ball(new Vector3(0f, 0.235f, 0.085f), 0.018f, Palette.Gold);
        for (int side = -1; side <= 1; side += 2)
        {
            sculpt.Blob(new Vector3(side * 0.08f, 0.065f, -0.02f), new Vector3(0.052f, 0.064f, 0.08f), fur)
                .Blob(new Vector3(side * 0.045f, 0.026f, 0.075f), new Vector3(0.032f, 0.026f, 0.046f), Palette.Dog.Muzzle);
        }
        return sculpt.Build();
    });

    public static Mesh DogHead() => KitMeshes.Get("Dog.Head", static () =>
    {
        // The last blob, in the ears' colour, is at positive x only and outside the loop, which
        // gives the dog a patch on one side of its brow. The first ball's centre and radius, 0.1
        // and 0.112, are also what the dog's eyes are fitted to.
        var sculpt = new Sculpt("Head")
            .Ball(new Vector3(0f, 0.1f, 0f), 0.112f, Palette.Dog.Fur)
            .Blob(new Vector3(0f, 0.06f, 0.095f), new Vector3(0.062f, 0.047f, 0.062f), Palette.Dog.Muzzle)
            .Ball(new Vector3(0f, 0.082f, 0.152f), 0.024f, Palette.Dog.Nose)
            .Blob(new Vector3(0f, 0.022f, 0.13f), new Vector3(0.022f, 0.012f, 0.028f), Palette.Dog.Tongue, Sculpt.Turn(Vector3.UnitX, 20f))
            .Blob(new Vector3(0.045f, 0.16f, 0.07f), new Vector3(0.04f, 0.03f, 0.02f), Palette.Dog.Ears, Sculpt.Turn(Vector3.UnitX, -40f));
        // The tilt takes the sign of side as well as the position, since a turn about z reverses
        // in a mirror; otherwise both ears would lean the same way.
        for (int side = -1; side <= 1; side += 2)
            sculpt.Blob(new Vector3(side * 0.108f, 0.075f, -0.01f), new Vector3(0.03f, 0.088f, 0.05f), Palette.Dog.Ears, Sculpt.Turn(Vector3.UnitZ, side * 16f));
        return sculpt.Build();
    });

    public static Mesh DogTail() => KitMeshes.Get("Dog.Tail", static () =>
        new Sculpt("Tail").Capsule(Vector3.Zero, new Vector3(0f, 0.09f, -0.07f), 0.026f, Palette.Dog.Fur).Build());

    // ---- the goldfish ----------------------------------------------------------------------------------

    public static Mesh FishBody() => KitMeshes.Get("Fish.Body", static () =>
    {
        var fins = Palette.Fish.Fins;
        // The right-hand turn applies first: it brings the flat leaf outline into the fish's
        // midline plane, and the 40 degree turn then leans it within that plane. Swapped, the fin
        // would tip sideways.
        var dorsal = Sculpt.Turn(Vector3.UnitX, -40f) * Sculpt.Turn(Vector3.UnitY, 90f);
        // The body's underside is at 0.12 - 0.082 = 0.038, so the fish hangs above the ground. Its
        // back end, -0.03 - 0.12 = -0.15, is exactly the z of TailRoot.
        var sculpt = new Sculpt("Body")
            .Blob(new Vector3(0f, 0.12f, -0.03f), new Vector3(0.064f, 0.082f, 0.12f), Palette.Fish.Scales)
            .Blob(new Vector3(0f, 0.092f, 0.0f), new Vector3(0.05f, 0.05f, 0.095f), Palette.Fish.Belly)
            .Extrude(new Vector3(0f, 0.18f, -0.02f), KitOutlines.Leaf(0.11f, 0.08f), 0.012f, fins, dorsal);
        // Both fins share one angle, because a turn about x is unchanged by mirroring in x.
        for (int side = -1; side <= 1; side += 2)
            sculpt.Blob(new Vector3(side * 0.062f, 0.085f, 0.02f), new Vector3(0.012f, 0.026f, 0.045f), fins, Sculpt.Turn(Vector3.UnitX, 30f));
        return sculpt.Build();
    });

    /// <summary>
    /// The head's centre, z 0.03, matches the fish's eye pivot. The ring lies flat unless turned,
    /// so the quarter turn about x makes the lips face forward.
    /// </summary>
    public static Mesh FishHead() => KitMeshes.Get("Fish.Head", static () =>
        new Sculpt("Head")
            .Blob(new Vector3(0f, 0f, 0.03f), new Vector3(0.06f, 0.074f, 0.075f), Palette.Fish.Scales)
            .Ring(new Vector3(0f, -0.012f, 0.102f), 0.016f, 0.008f, Palette.Fish.Lips, Sculpt.Turn(Vector3.UnitX, 90f))
            .Build());

    /// <summary>
    /// The quarter turn stands the fin in the midline plane; its sign decides whether the outline
    /// points backwards or into the body.
    /// </summary>
    public static Mesh FishTail() => KitMeshes.Get("Fish.Tail", static () =>
        new Sculpt("Tail")
            .Extrude(Vector3.Zero, KitOutlines.TailFin(0.13f), 0.012f, Palette.Fish.Fins, Sculpt.Turn(Vector3.UnitY, -90f))
            .Build());

    // ---- eyes ------------------------------------------------------------------------------------------

    /// <summary>The eyes of an animal, built on the round part of its head around <paramref name="headCenter"/> (eyes space).</summary>
    public static Mesh Eyes(CharacterKind kind) => KitMeshes.Get(kind + ".Eyes", () => kind switch
    {
        CharacterKind.Horse => new Sculpt("Eyes").Eyes(new Vector3(0f, -0.015f, -0.005f), 0.088f, 0.95f, 0.1f, new Vector2(0.036f, 0.046f), new Vector3(0f, 0f, 0.55f)).Build(),
        CharacterKind.Cat => new Sculpt("Eyes").Eyes(new Vector3(0f, -0.015f, 0f), 0.104f, 0.42f, 0.02f, new Vector2(0.034f, 0.046f), Vector3.UnitZ).Build(),
        CharacterKind.Dog => new Sculpt("Eyes").Eyes(new Vector3(0f, -0.025f, 0f), 0.112f, 0.4f, 0.02f, new Vector2(0.034f, 0.044f), Vector3.UnitZ).Build(),
        _ => new Sculpt("Eyes").Eyes(new Vector3(0f, -0.015f, 0f), 0.064f, 0.9f, 0.1f, new Vector2(0.03f, 0.034f), new Vector3(0f, 0f, 0.45f)).Build(),
    });
}
