// Page 10, the library: a tall bookcase of three endless shelves between two closed cabinets, a reading
// chair with Quenby and a pile of books, a sleeping cat on the rug. A moment after the page is found the
// shelves wake and slide; then a finger pushes any shelf sideways and lets it roll.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using PropColors = Tindlewick.Book.Palette.Props;

namespace Tindlewick.Book;

public static class PageTen
{
    private const float BookcaseZ = 0.5f;

    /// <summary>The bookcase is the page's toy: larger than the kit's furniture, so its books read well from the phone.</summary>
    private const float BookcaseScale = 1.05f;

    /// <summary>The open middle of the bookcase, where the rows show; beyond it the cabinets hide the row ends.</summary>
    private const float OpenHalfWidth = 0.42f;
    private const float CaseHalfWidth = 0.88f;
    private const float CaseHeight = 1.08f;
    private const float CaseDepth = 0.3f;
    private static readonly float[] ShelfHeights = [0.72f, 0.39f, 0.06f];
    private static readonly string[] RowNames = ["Top Row", "Middle Row", "Bottom Row"];

    /// <summary>A book at scale 1: 0.125 wide, so that the row's spacing (half-widths 0.0373 to 0.1563) packs them spine to spine.</summary>
    private static readonly Vector3 BookSize = new(0.124f, 0.25f, 0.16f);

    public static void Build(SceneObject page)
    {
        PageLighting.Add(page, PageTheme.Wood);
        Diorama.Ground(page, PageTheme.Wood);
        PageGround.AddTapSparkles(page, new ColorRange(Color.FromHex("FFD23F"), Color.FromHex("E0782F")), "pop-4", glowing: false);
        KitObjects.Part(page, "Rug", RugMesh(), Look.Solid, Diorama.At(-0.1f, -0.6f));
        var rows = BuildBookcase(page);
        BuildWakeUp(page, rows);
        BuildReadingCorner(page);
    }

    // ---- the bookcase: three rows a finger slides; the cabinets at both ends hide where books come and go ---

    private static DraggableBookRowScript[] BuildBookcase(SceneObject page)
    {
        var bookcase = KitObjects.Group(page, "Bookcase", Diorama.At(0f, BookcaseZ));
        bookcase.Transform.LocalScale = new Vector3(BookcaseScale);
        // Leaning back a little shows the spines to a phone held above the page.
        PageStaging.LeanBack(bookcase, 14f);
        KitObjects.Part(bookcase, "Frame", CaseMesh());
        var book = BookTemplate(page.World);
        var rows = new DraggableBookRowScript[ShelfHeights.Length];
        for (int i = 0; i < rows.Length; i++) rows[i] = BuildRow(bookcase, RowNames[i], ShelfHeights[i], book);
        KitObjects.Part(bookcase, "Globe", GlobeMesh(), Look.Shiny, new Vector3(-0.62f, CaseHeight, 0f));
        KitObjects.Part(bookcase, "Plant", PlantMesh(), Look.Solid, new Vector3(0.64f, CaseHeight, 0f));
        return rows;
    }

    private static DraggableBookRowScript BuildRow(SceneObject bookcase, string name, float height, SceneObject book)
    {
        var shelf = KitObjects.Group(bookcase, name, new Vector3(0f, height + 0.02f, 0f));
        var books = KitObjects.Group(shelf, "Books", Vector3.Zero);
        books.AddComponent<RigidBody>(b =>
        {
            b.UseGravity = false;
            b.Drag = 0.9f;
            b.Mass = 1f;
        });
        var touch = shelf.AddComponent<BoxCollider>();
        touch.Center = new Vector3(0f, BookSize.Y * 0.5f, 0f);
        touch.Size = new Vector3(2f * OpenHalfWidth, BookSize.Y * 1.1f, BookSize.Z * 1.2f);
        PageSounds.Add(shelf, "skateboard-roll", 0f, loop: true, playWhenShown: true);
        return shelf.AddComponent<DraggableBookRowScript>(r =>
        {
            r.origin = shelf.Transform;
            r.book = book;
            r.rowXMin = -OpenHalfWidth * BookcaseScale;
            r.rowXMax = OpenHalfWidth * BookcaseScale;
            r.soundVelocityMax = 1.6f;
            r.soundVolumeMin = 0f;
            r.soundVolumeMax = 0.55f;
            r.soundPitchMin = 0.7f;
            r.soundPitchMax = 1.35f;
        });
    }

    /// <summary>One book, standing on its bottom: a cover tinted at random and a band round it near each end, its spine towards its +Z.</summary>
    private static SceneObject BookTemplate(World world)
    {
        var book = SceneObject.CreateTemplate("Book", world);
        var cover = KitObjects.Part(book, "Cover", CoverMesh()).GetComponent<MeshRenderer>()!;
        var band = KitObjects.Part(book, "Band", BandMesh()).GetComponent<MeshRenderer>()!;
        book.AddComponent<BookScript>(b =>
        {
            b.coverRenderer = cover;
            b.bandRenderer = band;
        });
        return book;
    }

    // ---- the wake-up cue: a moment after the page is shown the shelves are unlocked and pushed off ---------

    private static void BuildWakeUp(SceneObject page, DraggableBookRowScript[] rows)
    {
        var cue = KitObjects.Group(page, "Shelf cue", Vector3.Zero);
        cue.AddComponent<MakeDraggableScript>(m =>
        {
            m.bookRows = rows;
            m.autoImpulseMin = 0.7f;
            m.autoImpulseMax = 1.3f;
        });
        cue.AddComponent<AnimationController>(c => c.Definition = WakeUpCue.Value);
        var whoosh = PageSounds.Add(cue, "whoosh", 0.45f);
        cue.AddComponent<SceneSoundOnEvent>(s => s.soundArray = [whoosh]);
    }

    private static readonly Lazy<AnimatorDefinition> WakeUpCue = new(() =>
    {
        var definition = new AnimatorDefinition("Shelf cue");
        definition.AddState("Wake", new AnimationClip("Wake", 1.2f)
            .AddEvent(0.9f, "MakeBookRowsDraggable")
            .AddEvent(0.9f, "PlaySound"));
        return definition;
    });

    // ---- the reading corner: Quenby by her chair waves when tapped; the cat on the rug meows ---------------

    private static void BuildReadingCorner(SceneObject page)
    {
        Props.Chair(page, Diorama.At(-0.58f, -0.62f), facing: 200f);
        var quenby = Characters.Quenby(page, Diorama.At(-0.22f, -0.88f), facing: 190f, tappable: true);
        quenby.Root.Transform.LocalScale = new Vector3(0.85f);
        PageStaging.LeanBack(quenby.Root, 12f);
        quenby.Root.AddComponent<SceneAnimationOnTouch>(t =>
        {
            t.objectAnimator = [quenby.Animator!];
            t.IsClickable = true;
        });
        var chime = PageSounds.Add(quenby.Root, "sparkle", 0.5f);
        quenby.Root.AddComponent<SceneSoundOnTouch>(s => s.soundArray = [chime]);

        var cat = Characters.Cat(page, Diorama.At(0.32f, -0.72f), facing: 150f, tappable: true);
        var meow = PageSounds.Add(cat.Root, "meow", 0.6f);
        cat.Root.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [cat.Animator!]);
        cat.Root.AddComponent<SceneSoundOnClick>(s => s.soundArray = [meow]);

        KitObjects.Part(page, "Book pile", PileMesh(), Look.Solid, Diorama.At(0.62f, -0.95f));
    }

    // ---- meshes ------------------------------------------------------------------------------------------

    private static Mesh CaseMesh() => KitMeshes.Get("Library.Case", static () =>
    {
        var wood = PropColors.Wood;
        var dark = PropColors.DarkWood;
        float cabinet = CaseHalfWidth - OpenHalfWidth;
        var sculpt = new Sculpt("LibraryCase")
            .Box(new Vector3(0f, CaseHeight * 0.5f, CaseDepth * 0.5f - 0.01f), new Vector3(2f * CaseHalfWidth, CaseHeight, 0.02f), dark, 0.005f)
            .Box(new Vector3(0f, CaseHeight - 0.02f, 0f), new Vector3(2f * CaseHalfWidth + 0.06f, 0.05f, CaseDepth + 0.04f), wood, 0.015f);
        foreach (float y in ShelfHeights)
            sculpt.Box(new Vector3(0f, y, 0f), new Vector3(2f * CaseHalfWidth, 0.04f, CaseDepth), wood, 0.01f);
        for (int side = -1; side <= 1; side += 2)
        {
            float middle = side * (OpenHalfWidth + cabinet * 0.5f);
            // Each cabinet closed all round but at its inner side, where the books slide in behind its doors.
            sculpt.Box(new Vector3(middle, CaseHeight * 0.5f, -CaseDepth * 0.5f), new Vector3(cabinet, CaseHeight, 0.03f), wood, 0.012f)
                .Box(new Vector3(side * CaseHalfWidth, CaseHeight * 0.5f, 0f), new Vector3(0.04f, CaseHeight, CaseDepth), wood, 0.012f)
                .Box(new Vector3(side * OpenHalfWidth, CaseHeight * 0.5f, -CaseDepth * 0.5f - 0.005f), new Vector3(0.05f, CaseHeight, 0.04f), PropColors.LightWood, 0.015f);
            for (int door = 0; door < 3; door++)
            {
                float y = ShelfHeights[door] + 0.17f;
                sculpt.Box(new Vector3(middle, y, -CaseDepth * 0.5f - 0.02f), new Vector3(cabinet - 0.08f, 0.26f, 0.015f), PropColors.LightWood, 0.02f)
                    .Ball(new Vector3(middle - side * (cabinet * 0.5f - 0.07f), y, -CaseDepth * 0.5f - 0.035f), 0.018f, Palette.Gold);
            }
        }
        return sculpt.Build();
    });

    private static Mesh CoverMesh() => KitMeshes.Get("Library.Cover", static () => new Sculpt("BookCover")
        .Box(new Vector3(0f, BookSize.Y * 0.5f, 0f), BookSize - new Vector3(0.006f, 0f, 0f), Color.White, 0.01f)
        .Box(new Vector3(0f, BookSize.Y * 0.5f, -0.004f), new Vector3(BookSize.X - 0.016f, BookSize.Y - 0.014f, BookSize.Z), Color.FromHex("FFF8EA"), 0f)
        .Build());

    private static Mesh BandMesh() => KitMeshes.Get("Library.Band", static () => new Sculpt("BookBand")
        .Box(new Vector3(0f, BookSize.Y * 0.8f, 0.004f), new Vector3(BookSize.X - 0.002f, 0.024f, BookSize.Z + 0.004f), Color.White, 0f)
        .Box(new Vector3(0f, BookSize.Y * 0.2f, 0.004f), new Vector3(BookSize.X - 0.002f, 0.024f, BookSize.Z + 0.004f), Color.White, 0f)
        .Build());

    private static Mesh GlobeMesh() => KitMeshes.Get("Library.Globe", static () => new Sculpt("Globe")
        .Lathe(Vector3.Zero, [new(0f, 0f), new(0.06f, 0f), new(0.05f, 0.02f), new(0.012f, 0.03f), new(0.012f, 0.06f), new(0f, 0.06f)], Palette.Gold, 16)
        .Ball(new Vector3(0f, 0.15f, 0f), 0.1f, Color.FromHex("4FA3E8"))
        .Patch(new Vector3(0f, 0.15f, 0f), 0.1f, new Vector3(-0.4f, 0.3f, -1f), new Vector2(0.08f, 0.06f), 0.006f, Color.FromHex("5DB55A"))
        .Patch(new Vector3(0f, 0.15f, 0f), 0.1f, new Vector3(0.6f, -0.2f, -1f), new Vector2(0.06f, 0.07f), 0.006f, Color.FromHex("5DB55A"))
        .Ring(new Vector3(0f, 0.15f, 0f), 0.115f, 0.008f, Palette.Gold, Sculpt.Turn(Vector3.UnitX, 90f))
        .Build());

    private static Mesh PlantMesh() => KitMeshes.Get("Library.Plant", static () => new Sculpt("Plant")
        .Lathe(Vector3.Zero, [new(0f, 0f), new(0.06f, 0f), new(0.075f, 0.1f), new(0f, 0.1f)], Color.FromHex("E0782F"), 16)
        .Blob(new Vector3(0f, 0.16f, 0f), new Vector3(0.08f, 0.07f, 0.08f), Color.FromHex("5DB55A"))
        .Blob(new Vector3(-0.05f, 0.2f, 0.01f), new Vector3(0.05f, 0.06f, 0.05f), Color.FromHex("7CCB6A"))
        .Blob(new Vector3(0.05f, 0.22f, -0.02f), new Vector3(0.05f, 0.05f, 0.05f), Color.FromHex("4C9E4A"))
        .Build());

    private static Mesh RugMesh() => KitMeshes.Get("Library.Rug", static () => new Sculpt("LibraryRug")
        .Lathe(Vector3.Zero, [new(0f, 0f), new(0.55f, 0f), new(0.56f, 0.008f), new(0f, 0.008f)], Color.FromHex("B8323A"), 32)
        .Lathe(new Vector3(0f, 0.002f, 0f), [new(0.4f, 0f), new(0.45f, 0f), new(0.45f, 0.008f), new(0.4f, 0.008f)], Palette.Gold, 32)
        .Build());

    private static Mesh PileMesh() => KitMeshes.Get("Library.Pile", static () =>
    {
        var sculpt = new Sculpt("BookPile");
        ReadOnlySpan<Color> colors = [PropColors.Book2, PropColors.Book3, PropColors.Book1, PropColors.Book5];
        for (int i = 0; i < colors.Length; i++)
        {
            var turn = Sculpt.Turn(Vector3.UnitY, (i % 2 == 0 ? 1f : -1f) * (8f + 6f * i));
            sculpt.Box(new Vector3(0f, 0.02f + i * 0.04f, 0f), new Vector3(0.26f - 0.02f * i, 0.038f, 0.19f - 0.01f * i), colors[i], 0.008f, turn);
        }
        return sculpt.Build();
    });
}
