// Page 12, the photo booth: a raspberry photo wall with six gold frames waiting for selfies, Tobbin beside it
// with his boomerang, a camera on a tripod and a pot of flowers. A frame opens the front camera for its photo;
// the red button switches to deleting photos, each after a question.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using static Tindlewick.Engine.AnimationCurve;

namespace Tindlewick.Book;

public static class PageTwelve
{
    public static void Build(SceneObject page)
    {
        PageLighting.Add(page, PageTheme.Wood);
        Diorama.Ground(page, PageTheme.Wood);
        KitObjects.Part(page, "Rug", Rug(), Look.Solid, Diorama.At(0f, -0.2f));
        // In the main scene the phone's camera is built before the pages; a page built on its own has none to switch.
        var arCamera = page.Scene.FindRoot(MainSceneBuilder.ARCameraName);
        var parts = PhotoBoothUI.Build(page, arCamera);
        parts.Controller.glowOwnerScripts = PhotoWall.Build(page, Diorama.At(0f, 0.62f), parts);
        BuildTobbin(page);
        BuildTripod(page);
        BuildFlowers(page);
        PageGround.AddTapSparkles(page, new ColorRange(Color.FromHex("FF8FB1"), Color.FromHex("F5C542")), "pop-3", glowing: false);
    }

    // ---- Tobbin: a press makes him hop and throw his boomerang, which loops out and back to his hand ------

    private static void BuildTobbin(SceneObject page)
    {
        var tobbin = Characters.Tobbin(page, Diorama.At(0.5f, -0.5f), facing: 205f, tappable: true);
        PageStaging.LeanBack(tobbin.Root, 8f);
        tobbin.Root.Transform.LocalScale = new Vector3(1.1f);
        var boomerang = tobbin.Held!.AddComponent<AnimationController>(c => c.Definition = BoomerangMotion.Value);
        var whoosh = PageSounds.Add(tobbin.Root, "trick-swoosh", 0.6f);
        tobbin.Root.AddComponent<BiopicTobbinController>(c => c.boomerang = boomerang);
        tobbin.Root.AddComponent<SceneSoundOnClick>(s => s.soundArray = [whoosh]);
    }

    // ---- the camera on its tripod: a press makes it jiggle and flash, with a shutter click ------------------

    private static void BuildTripod(SceneObject page)
    {
        var tripod = KitObjects.Group(page, "Tripod", Diorama.At(-0.52f, -0.45f), 25f);
        KitObjects.Part(tripod, Motions.ModelPath, TripodMesh());
        tripod.Transform.LocalScale = new Vector3(1.3f);
        PageStaging.LeanBack(tripod, 10f);
        KitObjects.AddTapBox(tripod, 0.04f);
        var controller = tripod.AddComponent<AnimationController>(c => c.Definition = TripodMotion.Value);
        var click = PageSounds.Add(tripod, "camera-shutter", 0.6f);
        var flash = PageEffects.BurstTemplate(page.World, "Camera flash", new Burst(new ColorRange(Color.White, Color.FromHex("FFF1A0")),
            Count: 16, Radius: 0.03f, Speed: 0.7f, Lifetime: 0.5f, Size: 0.07f));
        flash.Transform.LocalPosition = new Vector3(0f, 0.5f, -0.1f);
        tripod.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [controller]);
        tripod.AddComponent<SceneSoundOnClick>(s => s.soundArray = [click]);
        tripod.AddComponent<SceneInstantiateObjectOnClick>(s =>
        {
            s.objects = [flash];
            s.AsChild = true;
        });
    }

    private static void BuildFlowers(SceneObject page)
    {
        var colors = new[] { Color.FromHex("FF7FA8"), Color.FromHex("FFD23F"), Color.FromHex("B98BF2") };
        var places = new[] { Diorama.At(-0.74f, 0.02f), Diorama.At(0.76f, 0.0f), Diorama.At(-0.05f, -0.95f) };
        for (int i = 0; i < places.Length; i++)
        {
            var flower = Props.Flower(page, places[i], colors[i], tappable: true);
            flower.Transform.LocalScale = new Vector3(1.3f);
            var sway = Motions.Animate(flower, PropMotion.Sway);
            flower.AddComponent<SceneOffsetAnimationScript>(s =>
            {
                s.animatorUsed = sway;
                s.animationString = Motions.IdleState;
                s.percentage = i * 0.3f;
            });
            var pop = PageSounds.Add(flower, $"pop-{i + 2}", 0.5f);
            flower.AddComponent<SceneSoundOnClick>(s => s.soundArray = [pop]);
        }
    }

    // ---- meshes ------------------------------------------------------------------------------------------

    private static Mesh Rug() => KitMeshes.Get("Booth.Rug", static () => new Sculpt("Rug")
        .Lathe(Vector3.Zero, [new(0f, 0f), new(0.5f, 0f), new(0.51f, 0.008f), new(0f, 0.008f)], Color.FromHex("F5B8C8"), 32)
        .Lathe(new Vector3(0f, 0.002f, 0f), [new(0.36f, 0f), new(0.4f, 0f), new(0.4f, 0.008f), new(0.36f, 0.008f)], Color.FromHex("FFF3C9"), 32)
        .Build());

    private static Mesh TripodMesh() => KitMeshes.Get("Booth.Tripod", static () =>
    {
        var legs = Color.FromHex("6E4A34");
        var top = new Vector3(0f, 0.36f, 0f);
        var sculpt = new Sculpt("Tripod");
        for (int i = 0; i < 3; i++)
        {
            float angle = MathF.PI * 2f * i / 3f + 0.4f;
            sculpt.Rod(top, new Vector3(MathF.Cos(angle) * 0.12f, 0f, MathF.Sin(angle) * 0.12f), 0.012f, legs, 8);
        }
        sculpt.Box(top + new Vector3(0f, 0.07f, 0f), new Vector3(0.2f, 0.13f, 0.11f), Color.FromHex("3FA8E0"), 0.03f);
        sculpt.Box(top + new Vector3(-0.05f, 0.15f, 0f), new Vector3(0.06f, 0.035f, 0.06f), Color.FromHex("F5C542"), 0.01f);
        sculpt.Rod(top + new Vector3(0f, 0.07f, -0.05f), top + new Vector3(0f, 0.07f, -0.11f), 0.045f, Color.FromHex("2E2A3A"), 16);
        sculpt.Ball(top + new Vector3(0f, 0.07f, -0.112f), 0.03f, Color.FromHex("9ED8F5"));
        return sculpt.Build();
    });

    // ---- motions -----------------------------------------------------------------------------------------

    private static readonly Lazy<AnimatorDefinition> TripodMotion = new(() => PageMotions.Reacting("Tripod", PageMotions.IdleOf(PropMotion.Sway),
        new Reaction(Motions.ClickTrigger, PageMotions.Jiggle("Tripod Snap", Motions.ModelPath, 0.5f, 0.12f))));

    /// <summary>
    /// The boomerang rests in Tobbin's hand; "click" throws it on a loop out in front of him, spinning, and
    /// back into his hand where it started.
    /// </summary>
    private static readonly Lazy<AnimatorDefinition> BoomerangMotion = new(() =>
    {
        var hand = PersonLayout.Hand;
        const float l = 1.6f;
        var clip = new AnimationClip("Boomerang Throw", l)
            .Position("", Axis.X, Smooth((0f, hand.X), (l * 0.3f, hand.X + 0.5f), (l * 0.55f, hand.X + 0.2f), (l * 0.8f, hand.X - 0.25f), (l, hand.X)))
            .Position("", Axis.Y, Smooth((0f, hand.Y), (l * 0.3f, hand.Y + 0.35f), (l * 0.55f, hand.Y + 0.5f), (l * 0.8f, hand.Y + 0.3f), (l, hand.Y)))
            .Position("", Axis.Z, Smooth((0f, hand.Z), (l * 0.3f, hand.Z - 0.3f), (l * 0.55f, hand.Z - 0.55f), (l * 0.8f, hand.Z - 0.25f), (l, hand.Z)))
            .EulerRotation("", Axis.X, Constant(-20f))
            .EulerRotation("", Axis.Y, Linear((0f, -30f), (l, -30f + 1080f)))
            .EulerRotation("", Axis.Z, Constant(-35f));
        return PageMotions.Cue("Boomerang", new Reaction(BiopicTobbinController.ClickTrigger, clip));
    });
}
