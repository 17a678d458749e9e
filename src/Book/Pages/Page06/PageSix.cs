// Page 6, bubbles in the garden: two apple trees, flower beds, a garden bench, a tub of soapy water whose
// wand blows bubbles that rise, tumble and pop (by themselves, or with a pop and a sparkle when tapped),
// Tobbin hopping for joy with his boomerang and the horse grazing. The bubbles and Tobbin have soft
// shadows on the grass that grow and pale as they rise. Eye Spy hides three toy skateboards: under the
// bench, by a tree trunk and in front of the flowers.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

public static class PageSix
{
    private static readonly Color[] Petals = [Color.FromHex("FF7FA8"), Color.FromHex("FFE066"), Color.FromHex("B98BF2"), Color.FromHex("FF9A3D")];

    public static void Build(SceneObject page)
    {
        PageLighting.Add(page, PageTheme.Garden);
        Diorama.Ground(page, PageTheme.Garden);
        Props.Tree(page, Diorama.At(-0.55f, 0.75f), tappable: true);
        Props.Tree(page, Diorama.At(0.6f, 0.9f), facing: 150f, tappable: true);
        KitObjects.Part(page, "Bench", Bench(), Look.Solid, Diorama.At(0.05f, 0.65f));
        for (int i = 0; i < 7; i++)
            Props.Flower(page, Diorama.At(-0.75f + 0.07f * i, -0.2f + 0.06f * (i % 2)), Petals[i % Petals.Length], tappable: true);
        for (int i = 0; i < 5; i++)
            Props.Flower(page, Diorama.At(0.55f + 0.07f * i - 0.1f * (i % 2), -0.7f + 0.05f * (i % 3)), Petals[(i + 2) % Petals.Length], tappable: true);
        GardenBubbles.AddBubbleTub(page, Diorama.At(0.02f, 0.08f));
        BuildHoppingTobbin(page);
        var horse = Characters.Horse(page, Diorama.At(0.5f, -0.2f), facing: 230f, tappable: true);
        horse.Root.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [horse.Animator!]);
        PageGround.AddTapSparkles(page, new ColorRange(Color.FromHex("FF7FA8"), Color.FromHex("7FD04A")), "pop-4", glowing: false);

        var board = EyeSpyModels.Emblem(HiddenItemPageScript.Type.Skateboard);
        EyeSpyLayer.Add(page, new EyeSpyPlan(HiddenItemPageScript.Type.Skateboard, HiddenItemPageScript.Tier.Bronze, EyeSpyLayer.FrontMiddle, EyeSpyLayer.FrontRow,
        [
            EyeSpyLayer.HiddenThing(page, "Skateboard under the bench", board, Diorama.At(0.22f, 0.6f), 0.9f, 20f),
            EyeSpyLayer.HiddenThing(page, "Skateboard by the tree", board, Diorama.At(-0.28f, 0.42f), 0.8f, 70f),
            EyeSpyLayer.HiddenThing(page, "Skateboard in the flowers", board, Diorama.At(0.62f, -0.84f), 0.75f, 120f),
        ]));
    }

    // ---- Tobbin hops on the spot, his shadow under him; a tap spins him round mid-hop --------------------

    private const float HopHeight = 0.12f;

    private static void BuildHoppingTobbin(SceneObject page)
    {
        var tobbin = Characters.Tobbin(page, Diorama.At(-0.35f, -0.5f), facing: 165f, tappable: true, animated: false);
        PageStaging.LeanBack(tobbin.Root, 8f);
        tobbin.Shadow.SetActive(false);
        var controller = tobbin.Root.AddComponent<AnimationController>(c => c.Definition = Hopping.Value);
        var boing = PageSounds.Add(tobbin.Root, "boing", 0.5f);
        tobbin.Root.AddComponent<SceneClick2Manager>(m => m.objectAnimator = [controller]);
        tobbin.Root.AddComponent<SceneSoundOnClick>(s => s.soundArray = [boing]);
        GardenBubbles.AddShadow(page, "Tobbin's shadow", tobbin.Body.Transform, 0.6f, HopHeight);
    }

    private static readonly Lazy<AnimatorDefinition> Hopping = new(() =>
    {
        var tobbin = Motions.For(CharacterKind.Tobbin);
        const float l = 0.8f;
        var hop = new AnimationClip("Tobbin Hopping", l, loop: true)
            .Position("Body", Axis.Y, AnimationCurve.Smooth((0f, 0f), (l * 0.15f, 0f), (l * 0.5f, HopHeight), (l * 0.85f, 0f), (l, 0f)))
            .Scale("Body", Axis.Y, AnimationCurve.Smooth((0f, 0.92f), (l * 0.15f, 1.04f), (l * 0.5f, 1f), (l * 0.85f, 1.02f), (l, 0.92f)))
            .EulerRotation("Body/ArmR", Axis.Z, AnimationCurve.Smooth((0f, 20f), (l * 0.5f, 120f), (l, 20f)));
        return PageMotions.Reacting("Hopping Tobbin", hop, new Reaction(Motions.Click2Trigger, tobbin.FindState(Motions.SpinState)!.Clip));
    });

    private static Mesh Bench() => KitMeshes.Get("Garden.Bench", static () =>
    {
        var wood = Palette.Props.Wood;
        var sculpt = new Sculpt("Bench");
        for (int slat = 0; slat < 3; slat++)
            sculpt.Box(new Vector3(0f, 0.16f, -0.04f + slat * 0.04f), new Vector3(0.5f, 0.02f, 0.035f), wood, 0.008f);
        for (int slat = 0; slat < 2; slat++)
            sculpt.Box(new Vector3(0f, 0.24f + slat * 0.06f, 0.07f), new Vector3(0.5f, 0.035f, 0.02f), wood, 0.008f);
        for (int side = -1; side <= 1; side += 2)
        {
            sculpt.Box(new Vector3(side * 0.22f, 0.08f, 0f), new Vector3(0.025f, 0.16f, 0.14f), Palette.Props.Iron, 0.006f)
                .Box(new Vector3(side * 0.22f, 0.22f, 0.075f), new Vector3(0.025f, 0.16f, 0.02f), Palette.Props.Iron, 0.006f);
        }
        return sculpt.Build();
    });
}
