// Page 9, the painting room: an easel with a fresh canvas, a table of paint pots, a rug of splashes, Quenby
// the painter, a painting mat on the floor where a finger paints in the colour chosen from the pots along
// the bottom of the screen, and a washing line of drying pictures at the back that twangs when plucked.
// Eye Spy hides three paint brushes: by an easel leg, in the rug's splashes and below the paint table.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using static Tindlewick.Engine.AnimationCurve;

namespace Tindlewick.Book;

/// <summary>
/// Assembles a page's scene under the given page object: Build sets light, ground, furniture and
/// Quenby, then calls two builders for the interactive toys and lastly registers the three hidden
/// brushes. BuildPaintingMat makes the touch surface and its SplatterScript first, because
/// BuildPaintPots then wires screen buttons to that script and takes over the ring it points at.
/// The washing line pairs two animation controllers with one PluckScript; their clips find objects
/// by name, so names given while building must match those in the lazy definitions below. Colours
/// come from one shared array whose index links pots, splat pictures and buttons.
/// </summary>
public static class PageNine
{
    /// <summary>
    /// The index is the paint's identity: button i shows SplatSprites[i] and passes i to the
    /// splatter, whose template i holds the same picture. Reordering is harmless as long as all of
    /// them keep reading this array; the washing line needs at least three entries, since it reads
    /// Paints[0] to Paints[2] directly.
    /// </summary>
    private static readonly Color[] Paints = [Color.FromHex("FF5C8A"), Color.FromHex("3E8EDE"), Color.FromHex("FFD23F"), Color.FromHex("4CB944")];

    public static void Build(SceneObject page)
    {
        PageLighting.Add(page, PageTheme.Candy);
        Diorama.Ground(page, PageTheme.Candy);
        KitObjects.Part(page, "Splash rug", SplashRug(), Look.Solid, Diorama.At(0.05f, -0.2f));
        Props.Easel(page, Diorama.At(-0.35f, 0.6f), facing: 190f, tappable: true);
        var table = Props.Table(page, Diorama.At(0.5f, 0.5f), tappable: true);
        table.Transform.LocalScale = new Vector3(1.1f);
        // The pots fill a grid two wide: pot 3 gets 0.42 + 0.09 and 0.44 + 0.1, so 0.51 and 0.54.
        // They are children of the page, not of the table, so the table's 1.1 scale has to be
        // repeated in their height or they would sink into its top.
        for (int i = 0; i < Paints.Length; i++)
            KitObjects.Part(page, "Paint pot", PaintPot(Paints[i]), Look.Solid, Diorama.At(0.42f + 0.09f * (i % 2), 0.44f + 0.1f * (i / 2)) + new Vector3(0f, Props.TableHeight * 1.1f, 0f));
        var quenby = Characters.Quenby(page, Diorama.At(0.6f, -0.78f), facing: 215f, tappable: true);
        quenby.Root.Transform.LocalScale = new Vector3(0.9f);
        PageStaging.LeanBack(quenby.Root, 8f);
        quenby.Root.AddComponent<SceneClick2Manager>(m => m.objectAnimator = [quenby.Animator!]);
        PageGround.AddTapSparkles(page, new ColorRange(Color.FromHex("FF5C8A"), Color.FromHex("3E8EDE")), "paint-splat", glowing: false);
        BuildPaintingMat(page);
        BuildWashingLine(page);

        // One mesh serves all three hiding places; only position and yaw differ.
        var brush = EyeSpyModels.Emblem(HiddenItemPageScript.Type.Brush);
        EyeSpyLayer.Add(page, new EyeSpyPlan(HiddenItemPageScript.Type.Brush, HiddenItemPageScript.Tier.Bronze, EyeSpyLayer.FrontMiddle, EyeSpyLayer.FrontRow,
        [
            LyingBrush(page, "Brush by the easel", brush, Diorama.At(-0.6f, 0.25f), 30f),
            LyingBrush(page, "Brush in the splashes", brush, Diorama.At(0.42f, -0.3f), 140f),
            LyingBrush(page, "Brush by the paint", brush, Diorama.At(0.8f, 0.12f), 250f),
        ]));
    }

    // ---- the painting mat: a finger paints on it; the pots at the bottom of the screen choose the colour ----

    private static readonly Vector3 MatPlace = Diorama.At(-0.34f, -0.56f);

    /// <summary>One splat picture per paint, painted once for the whole run.</summary>
    private static readonly Lazy<Sprite[]> SplatSprites = new(() => Array.ConvertAll(Paints, PaintingArt.Splat));

    private static void BuildPaintingMat(SceneObject page)
    {
        var mat = KitObjects.Group(page, "Painting mat", MatPlace);
        KitObjects.Part(mat, "Mat", PaintingArt.Mat());
        // The splats are the canvas's only children: its surface and its sound sit on the canvas itself.
        var canvas = KitObjects.Group(mat, "Canvas", new Vector3(0f, PaintingArt.MatHeight + 0.004f, 0f));
        // The box is 0.008 thick and centred 0.004 below the canvas origin, so its top face lies
        // exactly in the canvas plane. That plane is at 0.018 above the mat's base, 0.002 over the
        // white sheet, whose top is at 0.016. Its width and depth match the mat with its blue
        // border.
        var surface = canvas.AddComponent<BoxCollider>();
        surface.Center = new Vector3(0f, -0.004f, 0f);
        surface.Size = new Vector3(PaintingArt.MatSize.X + 0.06f, 0.008f, PaintingArt.MatSize.Y + 0.06f);
        var splat = PageSounds.Add(canvas, "paint-splat", 0.5f);
        canvas.AddComponent<SceneSoundOnTouch>(s =>
        {
            s.soundArray = [splat];
            s.randomPitch = true;
            s.minPitch = 0.85f;
            s.maxPitch = 1.2f;
        });

        // Templates follow the order of Paints, so the number a button sends picks the picture
        // that the button shows.
        var templates = new SceneObject[Paints.Length];
        for (int i = 0; i < templates.Length; i++)
        {
            templates[i] = SceneObject.CreateTemplate("Splat", page.World);
            templates[i].AddComponent<SpriteRenderer>().Sprite = SplatSprites.Value[i];
        }
        // The ring is made here because the splatter needs it as its indicator before any pot
        // exists; BuildPaintPots moves it from the page to the screen canvas.
        var ring = new SceneObject("Colour ring", page.Transform);
        // The margin is 0.16 * 0.4 = 0.064, giving limits of 0.396 and 0.246. An unturned splat
        // centred on the limit reaches 0.08 further, to 0.476 and 0.326: a little over the white
        // sheet (0.46 and 0.31) but still on the mat (0.49 and 0.34).
        float margin = PaintingArt.SplatSize * 0.4f;
        var splatter = canvas.AddComponent<SplatterScript>(s =>
        {
            s.indicator = ring;
            s.maxSplats = 120;
            s.maxX = PaintingArt.MatSize.X / 2f - margin;
            s.maxZ = PaintingArt.MatSize.Y / 2f - margin;
            s.paintSplatters = templates;
        });
        BuildPaintPots(page, splatter, ring);
    }

    /// <summary>
    /// Spacing leaves 25 between neighbouring pots. The ring is 30 wider than a pot, so it stands
    /// out 15 all round and still clears the next pot by 10.
    /// </summary>
    private const float PotDiameter = 150f, PotSpacing = 175f;

    /// <summary>A round pot of each paint along the bottom of the screen, the ring round the chosen one, and the eraser.</summary>
    private static void BuildPaintPots(SceneObject page, SplatterScript splatter, SceneObject ring)
    {
        var ui = new UiKit();
        var screen = UiKit.Canvas(page, "Paint pots", 5).SceneObject;
        ring.Transform.SetParent(screen.Transform, keepWorldPose: false);
        ring.AddComponent<UIRect>(r =>
        {
            // Both anchors sit at the parent's middle, so the ring centres on whichever pot it is
            // parented to.
            r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0.5f);
            r.SizeDelta = new Vector2(PotDiameter + 30f, PotDiameter + 30f);
        });
        ring.AddComponent<UIImage>(i =>
        {
            i.Sprite = StickerArt.Ring;
            i.Color = UiKit.AccentColor;
            // The ring lies over the pot, so it must not be a raycast target itself; the pot's own
            // picture takes the touch.
            i.RaycastTarget = false;
        });
        for (int i = 0; i < Paints.Length; i++)
        {
            // Pots are centred as a row, then moved 90 left to make room for the eraser: with four
            // paints they stand at -352.5, -177.5, -2.5 and 172.5, and the eraser at 410. Without
            // the shift the last pot, at 262.5, would overlap the eraser by 2.5.
            var position = new Vector2((i - (Paints.Length - 1) * 0.5f) * PotSpacing - 90f, 150f);
            var pot = UiKit.Rect(screen, "Paint " + (i + 1), new Vector2(0.5f, 0f), position, new Vector2(PotDiameter, PotDiameter)).SceneObject;
            var picture = pot.AddComponent<UIImage>();
            picture.Sprite = SplatSprites.Value[i];
            var button = pot.AddComponent<UIButton>();
            button.TargetGraphic = picture;
            // One tap makes two calls on the splatter: the first passes the paint's index, the
            // second the pot itself, for the ring.
            button.AddClick(splatter, nameof(SplatterScript.AssignSplatValue), i);
            button.AddClick(splatter, nameof(SplatterScript.SetIndicatorPosition), OperationArgument.Object(pot));
            // No button has been clicked yet, so the ring is placed on the first pot by hand.
            if (i == 0) ring.Transform.SetParent(pot.Transform, keepWorldPose: false);
        }
        var erase = UiKit.Rect(screen, "Erase painting", new Vector2(0.5f, 0f), new Vector2(2f * PotSpacing + 60f, 150f), new Vector2(PotDiameter, PotDiameter)).SceneObject;
        var disc = erase.AddComponent<UIImage>();
        disc.Sprite = ui.Disc;
        disc.Color = Color.FromHex("F0709A");
        var eraser = erase.AddComponent<UIButton>();
        eraser.TargetGraphic = disc;
        eraser.AddClick(splatter, nameof(SplatterScript.ErasePaint));
        var glyph = UiKit.Rect(erase, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PotDiameter * 0.6f, PotDiameter * 0.6f)).SceneObject.AddComponent<UIImage>();
        glyph.Sprite = StickerArt.EraserIcon;
        glyph.RaycastTarget = false;
    }

    // ---- the washing line: drying pictures on a string that twangs and bounces when a finger plucks it ----

    private const float PluckSeconds = 0.9f;

    private static void BuildWashingLine(SceneObject page)
    {
        var line = KitObjects.Group(page, "Washing line", Diorama.At(0.02f, 0.9f));
        line.Transform.LocalScale = new Vector3(1.35f);
        PageStaging.LeanBack(line, 12f);
        KitObjects.Part(line, "Posts", PaintingArt.Posts());
        var cord = KitObjects.Group(line, "String", new Vector3(0f, PaintingArt.LineHeight, 0f));
        // The cord's mesh takes the name Motions.ModelPath because the pluck clip moves the object
        // at that path. The pictures hang below it, so they bob with the cord while their own
        // controller swings them.
        var model = KitObjects.Part(cord, Motions.ModelPath, PaintingArt.Line());
        var pictures = KitObjects.Group(model, "Pictures", Vector3.Zero);
        for (int i = 0; i < 3; i++)
        {
            // The names "Picture 1" to "Picture 3" are the paths used by the sway and swing clips;
            // a changed name or count must be changed there too.
            var hung = KitObjects.Group(pictures, "Picture " + (i + 1), new Vector3((i - 1) * 0.36f, 0f, 0f), (i - 1) * 6f);
            // Pairing i with i + 2, wrapped round, gives each sheet two different colours: 0 and
            // 2, 1 and 3, 2 and 0.
            KitObjects.Part(hung, "Paper", PaintingArt.HangingPicture(Paints[i], Paints[(i + 2) % Paints.Length]));
        }
        // The cord is only 0.005 in radius, too thin for a finger, so the grip runs from 0.04
        // above it to 0.16 below and takes in most of the papers.
        var grip = cord.AddComponent<BoxCollider>();
        grip.Center = new Vector3(0f, -0.06f, 0f);
        grip.Size = new Vector3(2f * PaintingArt.LineHalfLength, 0.2f, 0.1f);
        cord.AddComponent<AnimationController>(c => c.Definition = StringPluck.Value);
        PageSounds.Add(cord, "pluck-3", 0.6f);
        // The pictures' controller is created before the PluckScript, which is handed it; the
        // cord's own controller sits beside the script on the cord.
        var swing = pictures.AddComponent<AnimationController>(c => c.Definition = PicturesSwing.Value);
        cord.AddComponent<PluckScript>(p => p.pluckAnimator = swing);
    }

    /// <summary>
    /// The offset starts and ends at 0 and changes sign with shrinking size, -0.05, 0.035, -0.022
    /// and so on, which reads as a string dying down. SetCanPluckTrue is called at 0.7 of the 0.9
    /// seconds, when barely 0.002 of movement is left.
    /// </summary>
    private static readonly Lazy<AnimatorDefinition> StringPluck = new(() => PageMotions.Cue("String",
        new Reaction(PluckScript.PluckTrigger, new AnimationClip("String Pluck", PluckSeconds)
            .Position(Motions.ModelPath, Axis.Y, Smooth((0f, 0f), (0.06f, -0.05f), (0.16f, 0.035f), (0.28f, -0.022f), (0.42f, 0.012f), (0.58f, -0.006f), (0.75f, 0.002f), (PluckSeconds, 0f)))
            .AddEvent(0.7f, nameof(PluckScript.SetCanPluckTrue)))));

    /// <summary>
    /// The sway has equal first and last keys, so its loop has no jump. Each swing starts and ends
    /// on that same angle (-2, 2 and -1.5), so a sway restarted from its beginning carries on
    /// smoothly; change these keys together.
    /// </summary>
    private static readonly Lazy<AnimatorDefinition> PicturesSwing = new(() => PageMotions.Reacting("Pictures",
        new AnimationClip("Pictures Sway", 4f, loop: true)
            .EulerRotation("Picture 1", Axis.X, Smooth((0f, -2f), (2f, 2f), (4f, -2f)))
            .EulerRotation("Picture 2", Axis.X, Smooth((0f, 2f), (2f, -2f), (4f, 2f)))
            .EulerRotation("Picture 3", Axis.X, Smooth((0f, -1.5f), (2f, 2.5f), (4f, -1.5f))),
        new Reaction(PluckScript.PluckTrigger, new AnimationClip("Pictures Swing", 1.4f)
            .EulerRotation("Picture 1", Axis.X, Smooth((0f, -2f), (0.2f, 24f), (0.5f, -15f), (0.8f, 8f), (1.1f, -4f), (1.4f, -2f)))
            .EulerRotation("Picture 2", Axis.X, Smooth((0f, 2f), (0.25f, -26f), (0.55f, 16f), (0.85f, -8f), (1.15f, 4f), (1.4f, 2f)))
            .EulerRotation("Picture 3", Axis.X, Smooth((0f, -1.5f), (0.22f, 22f), (0.52f, -14f), (0.82f, 7f), (1.12f, -3f), (1.4f, -1.5f))))));

    /// <summary>A brush lying on the floor, its handle along the ground.</summary>
    private static SceneObject LyingBrush(SceneObject page, string name, Mesh brush, Vector3 position, float yaw)
    {
        var thing = EyeSpyLayer.HiddenThing(page, name, brush, position + new Vector3(0f, 0.015f, 0f), 1f, yaw);
        // Only the model child is tipped, by -80 degrees about Z, so the yaw given to the hidden
        // thing still turns the brush on the floor. The lookup relies on that child being named
        // Motions.ModelPath.
        thing.Transform.Find(Motions.ModelPath)!.LocalRotation = EulerAngles.ToQuaternion(0f, 0f, -80f);
        return thing;
    }

    /// <summary>
    /// The colour is built into the mesh, so it has to be in the cache key; with one key for all,
    /// the pots would share a single mesh and colour.
    /// </summary>
    private static Mesh PaintPot(Color paint) => KitMeshes.Get($"Paint.Pot.{paint.ToBytes()}", () => new Sculpt("PaintPot")
        .Lathe(Vector3.Zero, [new(0f, 0f), new(0.035f, 0f), new(0.038f, 0.06f), new(0.032f, 0.06f), new(0f, 0.055f)], Palette.Props.Silver, 14)
        .Lathe(new Vector3(0f, 0.05f, 0f), [new(0f, 0f), new(0.032f, 0f), new(0.032f, 0.006f), new(0f, 0.006f)], paint, 14)
        .Build());

    private static Mesh SplashRug() => KitMeshes.Get("Paint.Rug", static () =>
    {
        var sculpt = new Sculpt("SplashRug")
            .Add(MeshBuilder.Cylinder(1f, 0.008f, 32), Matrix4x4.CreateScale(0.6f, 1f, 0.42f) * Matrix4x4.CreateTranslation(0f, 0.004f, 0f), Color.FromHex("FFF6E8"));
        for (int i = 0; i < 8; i++)
        {
            // 2.4 radians is about 137.5 degrees, so successive splashes land far apart: 0, 137.5,
            // 275, then 52.5 after a full turn. With the varying radii, this scatters them without
            // random numbers.
            float angle = i * 2.4f;
            var at = new Vector3(MathF.Cos(angle) * (0.15f + 0.04f * (i % 3)), 0.011f, MathF.Sin(angle) * (0.12f + 0.03f * (i % 2)));
            // Scale comes before translation in the product, so the splash is sized about its own
            // centre and then moved; the other order would scale its position too.
            sculpt.Add(MeshBuilder.Cylinder(1f, 0.004f, 14), Matrix4x4.CreateScale(0.05f + 0.015f * (i % 3), 1f, 0.04f) * Matrix4x4.CreateTranslation(at), Paints[i % Paints.Length]);
        }
        return sculpt.Build();
    });
}
