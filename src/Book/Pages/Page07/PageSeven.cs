// Page 7, the walk around the well: the stone well in the middle of a sandy path ring, trees and bushes,
// Quenby and her dog walking round the path and leaving prints that fade: Quenby's shoe prints, or, after a
// tap on the walkers, the dog's paw prints, with a puff of dust. Eye Spy hides three dog bones: on the path
// by the well, under a bush and near the foot of a tree.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

public static class PageSeven
{
    private static readonly Vector3 WellPlace = Diorama.At(0f, 0.3f);

    public static void Build(SceneObject page)
    {
        PageLighting.Add(page, PageTheme.Garden);
        Diorama.Ground(page, PageTheme.Garden);
        KitObjects.Part(page, "Path", Path(), Look.Solid, WellPlace);
        Props.Well(page, WellPlace, tappable: true);
        Props.Tree(page, Diorama.At(-0.62f, 0.9f), tappable: true);
        Props.Tree(page, Diorama.At(0.66f, 0.75f), facing: 200f, tappable: true);
        KitObjects.Part(page, "Bush", Bush(), Look.Solid, Diorama.At(-0.65f, -0.25f));
        KitObjects.Part(page, "Bush", Bush(), Look.Solid, Diorama.At(0.7f, -0.1f));
        WalkPrints.AddWalk(page, KitObjects.Group(page, "Walk", WellPlace + new Vector3(0f, 0.007f, 0f)));
        PageGround.AddTapSparkles(page, new ColorRange(Color.FromHex("F7D64A"), Color.FromHex("83C65E")), "pop-2", glowing: false);

        var bone = EyeSpyModels.Emblem(HiddenItemPageScript.Type.Dog);
        EyeSpyLayer.Add(page, new EyeSpyPlan(HiddenItemPageScript.Type.Dog, HiddenItemPageScript.Tier.Bronze, EyeSpyLayer.FrontMiddle, EyeSpyLayer.FrontRow,
        [
            EyeSpyLayer.HiddenThing(page, "Bone by the well", bone, WellPlace + new Vector3(0.36f, 0f, -0.18f), 0.8f, 60f),
            EyeSpyLayer.HiddenThing(page, "Bone under the bush", bone, Diorama.At(-0.7f, -0.34f), 0.7f, 110f),
            EyeSpyLayer.HiddenThing(page, "Bone by the tree", bone, Diorama.At(0.38f, 0.45f), 0.7f, 20f),
        ]));
    }

    private static Mesh Path() => KitMeshes.Get("Well.Path", static () => new Sculpt("Path")
        .Lathe(Vector3.Zero, [new(0.42f, 0f), new(0.62f, 0f), new(0.62f, 0.006f), new(0.42f, 0.006f)], Color.FromHex("E8CF96"), 40)
        .Build());

    private static Mesh Bush() => KitMeshes.Get("Well.Bush", static () => new Sculpt("Bush")
        .Ball(new Vector3(0f, 0.09f, 0f), 0.12f, Palette.Props.Leaves)
        .Ball(new Vector3(-0.1f, 0.07f, 0.03f), 0.09f, Palette.Props.DarkLeaves)
        .Ball(new Vector3(0.1f, 0.07f, 0.02f), 0.09f, Palette.Shade(Palette.Props.Leaves, 0.1f))
        .Ball(new Vector3(0.03f, 0.15f, -0.05f), 0.03f, Palette.Props.Roof)
        .Build());
}
