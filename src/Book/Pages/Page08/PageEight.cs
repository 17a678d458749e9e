// Page 8, the cafeteria: a chequered floor, the back wall with its windows and menu board, a long table laid
// for lunch with Quenby and Dashel behind it, chairs round it. Trays, plates, cups, fruit and chairs are
// loose: a tap anywhere sends a puff and a blast from the finger that throws them about, clattering; each
// time the page is shown everything is back in its place.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using static Tindlewick.Book.CafeteriaShapes;

namespace Tindlewick.Book;

public static class PageEight
{
    private const float TableZ = 0.1f;
    private const float WallZ = 1.0f;

    /// <summary>How high the invisible glass round the room stands, so nothing is ever thrown off the page.</summary>
    private const float GlassHeight = 1.4f;

    private static readonly float TableTopY = Diorama.GroundHeight + TableHeight;

    public static void Build(SceneObject page)
    {
        PageLighting.Add(page, PageTheme.Wood);
        Diorama.Ground(page, PageTheme.Wood);
        BuildRoom(page);
        BuildPeople(page);
        BuildLunch(page);
        BuildChairs(page);
        var clatter = PageEffects.BurstTemplate(page.World, "Clatter puff", new Burst(new ColorRange(Color.FromHex("FFD23F"), Color.FromHex("FF7A4D")),
            Count: 22, Radius: 0.04f, Speed: 0.9f, Lifetime: 0.7f, Size: 0.08f, Gravity: 0.1f, Shape: ParticleShape.Hemisphere, Glowing: false));
        page.AddComponent<CafeteriaTouchForceController>(c =>
        {
            c.particlePrefab = clatter;
            c.forcePower = 18f;
            c.forceRadius = 0.55f;
            c.forceHeightOffset = 0.3f;
        });
        var whoosh = PageSounds.Add(page, "whoosh", 0.4f);
        page.AddComponent<SceneSoundOnTouch>(s =>
        {
            s.soundArray = [whoosh];
            s.randomPitch = true;
            s.minPitch = 0.85f;
            s.maxPitch = 1.2f;
        });
    }

    // ---- the room: floor, wall and table stand still; the glass round it keeps the loose things in -------

    private static void BuildRoom(SceneObject page)
    {
        var floor = KitObjects.Part(page, "Floor", Floor(), Look.Solid, Diorama.At(0f, 0f));
        StaticBox(floor, new Vector3(0f, -0.05f, 0f), new Vector3(Diorama.PictureWidth - 2f * Diorama.Margin, 0.1f, Diorama.PictureDepth - 2f * Diorama.Margin));

        var wall = KitObjects.Part(page, "Back wall", Wall(), Look.Solid, Diorama.At(0f, WallZ));
        StaticBox(wall, new Vector3(0f, WallHeight / 2f, 0.05f), new Vector3(WallWidth, WallHeight, 0.15f));
        for (int i = -1; i <= 1; i++)
            KitObjects.Part(page, "Lamp", Lamp(), Look.Solid, Diorama.At(i * 0.55f, 0.72f) + new Vector3(0f, 0.86f, 0f));

        var table = KitObjects.Part(page, "Table", CafeteriaShapes.Table(), Look.Solid, Diorama.At(0f, TableZ));
        StaticBox(table, new Vector3(0f, TableHeight - 0.03f, 0f), new Vector3(TableTop.X, 0.06f, TableTop.Y));
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                StaticBox(table, new Vector3(x * (TableTop.X / 2f - 0.06f), TableHeight / 2f, z * (TableTop.Y / 2f - 0.06f)), new Vector3(0.045f, TableHeight, 0.045f));

        var glass = KitObjects.Group(page, "Glass", Vector3.Zero);
        glass.Layer = Physics.IgnoreRaycastLayer;
        float halfX = Diorama.PictureWidth / 2f - Diorama.Margin, halfZ = Diorama.PictureDepth / 2f - Diorama.Margin;
        StaticBox(glass, new Vector3(-halfX - 0.05f, GlassHeight / 2f, 0f), new Vector3(0.1f, GlassHeight, 2f * halfZ));
        StaticBox(glass, new Vector3(halfX + 0.05f, GlassHeight / 2f, 0f), new Vector3(0.1f, GlassHeight, 2f * halfZ));
        StaticBox(glass, new Vector3(0f, GlassHeight / 2f, -halfZ - 0.05f), new Vector3(2f * halfX, GlassHeight, 0.1f));
        StaticBox(glass, new Vector3(0f, GlassHeight / 2f, WallZ + 0.1f), new Vector3(2f * halfX, GlassHeight, 0.1f));
        StaticBox(glass, new Vector3(0f, GlassHeight + 0.05f, 0f), new Vector3(2f * halfX, 0.1f, 2f * halfZ));
    }

    private static void StaticBox(SceneObject owner, Vector3 center, Vector3 size)
    {
        var box = owner.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
    }

    // ---- Quenby and Dashel behind the table: a press makes them spin and wave ---------------------------

    private static void BuildPeople(SceneObject page)
    {
        var quenby = Characters.Quenby(page, Diorama.At(-0.32f, 0.52f), facing: 180f, tappable: true);
        var dashel = Characters.Dashel(page, Diorama.At(0.34f, 0.52f), facing: 185f, tappable: true);
        foreach (var rig in new[] { quenby, dashel })
        {
            rig.Root.Transform.LocalScale = new Vector3(0.9f);
            PageStaging.LeanBack(rig.Root, 10f);
            rig.Root.AddComponent<SceneClick2Manager>(m => m.objectAnimator = [rig.Animator!]);
        }
    }

    // ---- lunch on the table: two trays, each with a plate and a cup, and fruit between them --------------

    private static void BuildLunch(SceneObject page)
    {
        var on = TableTopY;
        var trays = new[] { (X: -0.33f, Color: Color.FromHex("2FA39A"), Sandwich: true, Cup: Color.FromHex("F7CB3A")), (X: 0.33f, Color: Color.FromHex("E4572E"), Sandwich: false, Cup: Color.FromHex("7FC6F0")) };
        foreach (var t in trays)
        {
            var z = TableZ - 0.05f;
            Loose(page, "Tray", Tray(t.Color), new Vector3(t.X, on, z), 0.12f, o => Box(o, new Vector3(0f, TraySize.Y / 2f, 0f), TraySize));
            float trayTop = on + TraySize.Y + 0.004f;
            Loose(page, "Plate", Plate(t.Sandwich), new Vector3(t.X - 0.05f, trayTop, z), 0.1f,
                o => Box(o, new Vector3(0f, PlateHeight / 2f, 0f), new Vector3(2f * PlateRadius * 0.9f, PlateHeight, 2f * PlateRadius * 0.9f)));
            Loose(page, "Cup", Cup(t.Cup), new Vector3(t.X + 0.09f, trayTop, z + 0.03f), 0.08f,
                o => Box(o, new Vector3(0f, CupHeight / 2f, 0f), new Vector3(2f * CupRadius, CupHeight, 2f * CupRadius)));
        }
        Loose(page, "Apple", Apple(), new Vector3(0f, on + AppleRadius * 0.92f, TableZ + 0.08f), 0.08f, o => o.AddComponent<SphereCollider>().Radius = AppleRadius * 0.92f);
        Loose(page, "Orange", Orange(), new Vector3(0.05f, on + OrangeRadius, TableZ - 0.08f), 0.08f, o => o.AddComponent<SphereCollider>().Radius = OrangeRadius);
        Loose(page, "Banana", Banana(), new Vector3(-0.06f, on + BananaRadius, TableZ - 0.1f), 0.08f, o =>
        {
            var capsule = o.AddComponent<CapsuleCollider>();
            capsule.Radius = BananaRadius;
            capsule.Height = BananaLength;
            capsule.Direction = CapsuleAxis.X;
        });
        Loose(page, "Apple", Apple(), new Vector3(0.55f, on + AppleRadius * 0.92f, TableZ + 0.1f), 0.08f, o => o.AddComponent<SphereCollider>().Radius = AppleRadius * 0.92f);
    }

    // ---- the chairs: three along the front of the table and one at each end -----------------------------

    private static void BuildChairs(SceneObject page)
    {
        for (int i = -1; i <= 1; i++) Chair(page, Diorama.At(i * 0.42f, TableZ - 0.38f), 0f);
        Chair(page, Diorama.At(-0.72f, TableZ), 90f);
        Chair(page, Diorama.At(0.72f, TableZ), -90f);
    }

    private static void Chair(SceneObject page, Vector3 place, float facing)
    {
        var chair = Props.Chair(page, place, facing);
        MakeLoose(chair, 0.2f);
        Box(chair, new Vector3(0f, 0.1f, 0f), new Vector3(0.22f, 0.2f, 0.22f));
        Box(chair, new Vector3(0f, 0.34f, -0.1f), new Vector3(0.22f, 0.16f, 0.03f));
    }

    // ---- loose things: a rigid body, colliders, a clatter and the controller that puts them back ---------

    private static void Loose(SceneObject page, string name, Mesh mesh, Vector3 place, float mass, Action<SceneObject> shape)
    {
        var o = KitObjects.Group(page, name, place);
        KitObjects.Part(o, Motions.ModelPath, mesh);
        MakeLoose(o, mass);
        shape(o);
    }

    private static void MakeLoose(SceneObject o, float mass)
    {
        o.AddComponent<RigidBody>(b =>
        {
            b.Mass = mass;
            b.Drag = 0.3f;
            b.AngularDrag = 0.8f;
        });
        PageSounds.Add(o, "dish-clatter", 0.35f);
        o.AddComponent<CafeteriaObjectController>();
    }

    private static void Box(SceneObject o, Vector3 center, Vector3 size)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
    }
}
