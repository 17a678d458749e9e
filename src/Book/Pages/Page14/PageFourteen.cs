// Page 14, the grand finale: everyone comes together under a garland of flags: Quenby, Dashel, Tobbin
// and the horse, with the moon and balloons of stars above. Eye Spy hides three golden stars, the
// special trophy's: beside the horse, at Dashel's feet and by the garland's pole.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// Builds the 3D page under the scene object it is given: light and ground, then the garland, sky
/// props, cast and tap sparkles, and last the hidden stars. Build is the entry point; it sends the
/// characters through Cast, which tilts them and ties their animator to clicks, and takes the
/// garland from a mesh modelled in code.
/// </summary>
public static class PageFourteen
{
    private static readonly Color[] Flags = [Color.FromHex("FF5C8A"), Color.FromHex("FFD23F"), Color.FromHex("3E8EDE"), Color.FromHex("4CB944"), Color.FromHex("B98BF2")];

    public static void Build(SceneObject page)
    {
        PageLighting.Add(page, PageTheme.Sunny);
        Diorama.Ground(page, PageTheme.Sunny);
        KitObjects.Part(page, "Garland", Garland(), Look.Solid, Diorama.At(0f, 0.85f));
        Props.Cloud(page, Diorama.At(-0.45f, 1.0f) + new Vector3(0f, 0.75f, 0f), 0.8f, tappable: true);
        Props.Moon(page, Diorama.At(0.55f, 1.05f) + new Vector3(0f, 0.8f, 0f), tappable: true);
        Cast(Characters.Quenby(page, Diorama.At(-0.35f, -0.35f), facing: 165f, tappable: true));
        Cast(Characters.Dashel(page, Diorama.At(0.3f, -0.35f), facing: 195f, tappable: true));
        Cast(Characters.Tobbin(page, Diorama.At(-0.2f, 0.35f), facing: 180f, tappable: true));
        // A lean of 0 makes Cast skip LeanBack, so the horse gets no tilt while the others take
        // the default 8.
        Cast(Characters.Horse(page, Diorama.At(0.35f, 0.45f), facing: 220f, tappable: true), lean: 0f);
        PageGround.AddTapSparkles(page, new ColorRange(Color.FromHex("FFD23F"), Color.FromHex("FF5C8A")), "sparkle", glowing: false);

        var star = EyeSpyModels.Emblem(HiddenItemPageScript.Type.Special);
        EyeSpyLayer.Add(page, new EyeSpyPlan(HiddenItemPageScript.Type.Special, HiddenItemPageScript.Tier.Bronze, EyeSpyLayer.FrontMiddle, EyeSpyLayer.FrontRow,
        [
            EyeSpyLayer.HiddenThing(page, "Star behind the horse", star, Diorama.At(0.75f, 0.6f), 0.6f, look: Look.Glow),
            EyeSpyLayer.HiddenThing(page, "Star by Dashel", star, Diorama.At(0.62f, -0.3f), 0.5f, look: Look.Glow),
            EyeSpyLayer.HiddenThing(page, "Star by the pole", star, Diorama.At(-0.78f, 0.62f), 0.55f, look: Look.Glow),
        ]));
    }

    /// <summary>
    /// The rig must bring an animator: the ! only quiets the compiler, and a null would go into the
    /// array as it is.
    /// </summary>
    private static void Cast(CharacterRig rig, float lean = 8f)
    {
        if (lean > 0f) PageStaging.LeanBack(rig.Root, lean);
        rig.Root.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [rig.Animator!]);
    }

    private static Mesh Garland() => KitMeshes.Get("Finale.Garland", static () =>
    {
        var sculpt = new Sculpt("Garland");
        for (int side = -1; side <= 1; side += 2)
            sculpt.Rod(new Vector3(side * 0.72f, 0f, 0f), new Vector3(side * 0.72f, 0.75f, 0f), 0.016f, Palette.Props.Wood, 8)
                .Ball(new Vector3(side * 0.72f, 0.76f, 0f), 0.025f, Palette.Gold);
        for (int i = 0; i < 11; i++)
        {
            // A parabola that is 0.7 high at the poles (x = 0.72 either side) and 0.12 lower in
            // the middle: i = 5 gives x = 0 and 0.58, i = 0 gives x = -0.65 and about 0.68.
            float x = -0.65f + 0.13f * i, sag = 0.7f - 0.12f * (1f - MathF.Pow((x / 0.72f), 2f));
            // The triangle's top edge is 0.05 above its origin, so placing it at sag - 0.05 puts
            // that edge on the curve and the tip 0.1 below.
            sculpt.Extrude(new Vector3(x, sag - 0.05f, 0f), [new(-0.045f, 0.05f), new(0.045f, 0.05f), new(0f, -0.05f)], 0.01f, Flags[i % Flags.Length]);
        }
        return sculpt.Build();
    });
}
