// Page 11, the sticker board: a cork board in a painted wooden frame lying on the page, the sticker sheet
// of 18 stickers along the bottom of the screen, Quenby and the cat beside a stack of sticker sheets. A
// finger on the cork places and drags the chosen sticker; the eraser button takes stickers off again.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book;

public static class PageEleven
{
    /// <summary>Where the board lies, over the board of the printed picture.</summary>
    private static readonly Vector3 BoardPlace = Diorama.At(0.05f, 0.36f);

    /// <summary>The cork's size on the page and how high its face stands above the ground.</summary>
    private static readonly Vector2 Cork = new(1.4f, 1.3f);
    private const float CorkHeight = 0.035f;
    private const float FrameWidth = 0.08f;

    /// <summary>Half the side of the largest and the smallest sticker, which decide how near the cork's edge they may go.</summary>
    private const float MinScale = 0.8f, MaxScale = 1.2f;

    public static void Build(SceneObject page)
    {
        PageLighting.Add(page, PageTheme.Candy);
        Diorama.Ground(page, PageTheme.Candy);
        PageGround.AddTapSparkles(page, new ColorRange(Color.FromHex("FFC629"), Color.FromHex("5C8FEA")), "pop-2", glowing: false);
        var ui = new UiKit();
        var controller = BuildBoard(page, ui);
        BuildPalette(page, controller, ui);
        BuildQuenby(page);
        BuildSheets(page);
    }

    // ---- the board: the cork takes the stickers; a tap on it answers with a soft pop -----------------------

    private static StickerController BuildBoard(SceneObject page, UiKit ui)
    {
        var board = KitObjects.Group(page, "Sticker board", BoardPlace);
        KitObjects.Part(board, "Frame", BoardMesh());
        var surface = board.AddComponent<BoxCollider>();
        surface.Center = new Vector3(0f, CorkHeight * 0.5f, 0f);
        surface.Size = new Vector3(Cork.X + 2f * FrameWidth, CorkHeight, Cork.Y + 2f * FrameWidth);
        var middle = KitObjects.Group(board, "Board middle", new Vector3(0f, CorkHeight, 0f));

        var stickers = new SceneObject[StickerArt.Count];
        for (int i = 0; i < stickers.Length; i++) stickers[i] = BuildSticker(board, i);
        var banner = BuildRemoveBanner(page, ui);
        // The sheet built next takes the ring onto its first button.
        var indicator = new SceneObject("Selection ring", page.Transform);
        var pop = PageSounds.Add(board, "pop-3", 0.5f);
        board.AddComponent<SceneSoundOnTouch>(s =>
        {
            s.soundArray = [pop];
            s.randomPitch = true;
            s.minPitch = 0.9f;
            s.maxPitch = 1.25f;
        });

        float half = StickerArt.WorldSize * 0.5f;
        return board.AddComponent<StickerController>(c =>
        {
            c.removeMessageBanner = banner;
            c.selectionIndicator = indicator.Transform;
            c.origin = middle.Transform;
            c.minScale = MinScale;
            c.maxScale = MaxScale;
            c.minXEdge = Cork.X * 0.5f - half * MaxScale;
            c.maxXEdge = Cork.X * 0.5f - half * MinScale;
            c.minZEdge = Cork.Y * 0.5f - half * MaxScale;
            c.maxZEdge = Cork.Y * 0.5f - half * MinScale;
            c.stickers = stickers;
        });
    }

    /// <summary>One sticker, flat on the cork when placed: its picture, and a collider the remove mode switches on.</summary>
    private static SceneObject BuildSticker(SceneObject board, int index)
    {
        var sticker = new SceneObject("Sticker " + (StickerArt.Kind)index, board.Transform);
        sticker.Transform.LocalScale = new Vector3(StickerArt.ScaleOf((StickerArt.Kind)index));
        sticker.AddComponent<SpriteRenderer>().Sprite = StickerArt.Sticker(index);
        var collider = sticker.AddComponent<BoxCollider>();
        collider.Size = new Vector3(StickerArt.WorldSize * 0.85f, StickerArt.WorldSize * 0.85f, 0.004f);
        collider.Enabled = false;
        sticker.SetActive(false);
        return sticker;
    }

    // ---- the sticker sheet: a strip of 18 buttons along the bottom of the screen, the eraser and the bin ---

    private const int Columns = 9;
    private static readonly Vector2 Cell = new(116f, 128f);

    private static void BuildPalette(SceneObject page, StickerController controller, UiKit ui)
    {
        var canvas = UiKit.Canvas(page, "Sticker sheet", 5).SceneObject;
        var sheet = ui.Panel(canvas, "Sheet", new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(Columns * Cell.X + 40f, 2f * Cell.Y + 44f), UiKit.PanelColor);
        var ring = controller.selectionIndicator.SceneObject;
        ring.AddComponent<UIRect>(r =>
        {
            r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0.5f);
            r.SizeDelta = new Vector2(Cell.X + 4f, Cell.X + 4f);
        });
        ring.AddComponent<UIImage>(i =>
        {
            i.Sprite = StickerArt.Ring;
            i.Color = UiKit.AccentColor;
            i.RaycastTarget = false;
        });

        for (int i = 0; i < StickerArt.Count; i++)
        {
            int row = i / Columns, column = i % Columns;
            var position = new Vector2((column - (Columns - 1) * 0.5f) * Cell.X, (0.5f - row) * Cell.Y);
            var cell = UiKit.Rect(sheet.SceneObject, "Sticker button " + i, new Vector2(0.5f, 0.5f), position, new Vector2(Cell.X - 8f, Cell.X - 8f)).SceneObject;
            var picture = cell.AddComponent<UIImage>();
            picture.Sprite = StickerArt.Sticker(i);
            var button = cell.AddComponent<UIButton>();
            button.TargetGraphic = picture;
            button.AddClick(controller, nameof(StickerController.AssignStickerValue), i);
            button.AddClick(controller, nameof(StickerController.SetIndicatorPosition), OperationArgument.Object(cell));
            if (i == 0) ring.Transform.SetParent(cell.Transform, keepWorldPose: false);
        }

        var erase = ToolButton(ui, canvas, "Remove stickers", new Vector2(-100f, 420f), Color.FromHex("F0709A"), StickerArt.EraserIcon);
        erase.AddClick(controller, nameof(StickerController.ToggleIsClickRemove));
        var clear = ToolButton(ui, canvas, "Reset all stickers", new Vector2(-260f, 420f), Color.FromHex("8A7BD8"), StickerArt.BinIcon);
        clear.AddClick(controller, nameof(StickerController.ResetAllStickers));
    }

    private static UIButton ToolButton(UiKit ui, SceneObject canvas, string name, Vector2 position, Color color, Sprite icon)
    {
        const float diameter = 140f;
        var image = UiKit.Rect(canvas, name, new Vector2(1f, 0f), position, new Vector2(diameter, diameter)).SceneObject.AddComponent<UIImage>();
        image.Sprite = ui.Disc;
        image.Color = color;
        var button = image.SceneObject.AddComponent<UIButton>();
        button.TargetGraphic = image;
        var glyph = UiKit.Rect(image.SceneObject, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter * 0.6f, diameter * 0.6f)).SceneObject.AddComponent<UIImage>();
        glyph.Sprite = icon;
        glyph.RaycastTarget = false;
        return button;
    }

    /// <summary>The banner over the top of the screen while remove mode is on, in the reader's language.</summary>
    private static SceneObject BuildRemoveBanner(SceneObject page, UiKit ui)
    {
        var canvas = UiKit.Canvas(page, "Remove banner canvas", 6).SceneObject;
        var banner = ui.Panel(canvas, "Remove banner", new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(860f, 230f), UiKit.BannerColor);
        banner.RaycastTarget = false;
        var label = UiKit.Label(banner.SceneObject, "Text", "", 50f, Color.White, margin: 40f);
        label.SceneObject.AddComponent<TranslatorScript>(t => t.plaintextKey = "ChooseStickers");
        banner.SceneObject.SetActive(false);
        return banner.SceneObject;
    }

    // ---- Quenby and the cat: a tap makes Quenby hop; the cat purrs and meows ------------------------------

    private static void BuildQuenby(SceneObject page)
    {
        var quenby = Characters.Quenby(page, Diorama.At(0.62f, -0.98f), facing: 200f, tappable: true);
        quenby.Root.Transform.LocalScale = new Vector3(0.85f);
        PageStaging.LeanBack(quenby.Root, 14f);
        quenby.Root.AddComponent<SceneAnimationOnTouch>(t =>
        {
            t.objectAnimator = [quenby.Animator!];
            t.IsClickable = true;
        });
        var hum = PageSounds.Add(quenby.Root, "sparkle", 0.5f);
        quenby.Root.AddComponent<SceneSoundOnTouch>(s => s.soundArray = [hum]);

        var cat = Characters.Cat(page, Diorama.At(0.22f, -1.0f), facing: 160f, tappable: true);
        var meow = PageSounds.Add(cat.Root, "meow", 0.7f);
        cat.Root.AddComponent<SceneClickAnimatorManager>(m => m.objectAnimator = [cat.Animator!]);
        cat.Root.AddComponent<SceneSoundOnClick>(s => s.soundArray = [meow]);
    }

    /// <summary>A little stack of sticker sheets on the page's lower left, a few stickers peeking out.</summary>
    private static void BuildSheets(SceneObject page)
    {
        var stack = KitObjects.Group(page, "Sticker sheets", Diorama.At(-0.5f, -0.9f), yaw: 12f);
        KitObjects.Part(stack, "Sheets", SheetsMesh());
    }

    // ---- meshes ------------------------------------------------------------------------------------------

    private static Mesh BoardMesh() => KitMeshes.Get("Stickers.Board", static () =>
    {
        var frame = Color.FromHex("B57A44");
        float outerX = Cork.X + 2f * FrameWidth, outerZ = Cork.Y + 2f * FrameWidth;
        var sculpt = new Sculpt("StickerBoard")
            .Box(new Vector3(0f, CorkHeight * 0.5f - 0.004f, 0f), new Vector3(Cork.X + 0.01f, CorkHeight - 0.008f, Cork.Y + 0.01f), Palette.Props.Cork, 0.004f)
            .Box(new Vector3(0f, CorkHeight * 0.5f + 0.006f, (Cork.Y + FrameWidth) * 0.5f), new Vector3(outerX, CorkHeight + 0.012f, FrameWidth), frame, 0.02f)
            .Box(new Vector3(0f, CorkHeight * 0.5f + 0.006f, -(Cork.Y + FrameWidth) * 0.5f), new Vector3(outerX, CorkHeight + 0.012f, FrameWidth), frame, 0.02f)
            .Box(new Vector3((Cork.X + FrameWidth) * 0.5f, CorkHeight * 0.5f + 0.006f, 0f), new Vector3(FrameWidth, CorkHeight + 0.012f, outerZ), frame, 0.02f)
            .Box(new Vector3(-(Cork.X + FrameWidth) * 0.5f, CorkHeight * 0.5f + 0.006f, 0f), new Vector3(FrameWidth, CorkHeight + 0.012f, outerZ), frame, 0.02f);
        // Speckles in the cork, lighter and darker, so the board reads as cork and not as a brown slab.
        var random = new Random(1111);
        for (int i = 0; i < 70; i++)
        {
            var spot = new Vector3((random.NextSingle() - 0.5f) * (Cork.X - 0.06f), CorkHeight - 0.0075f, (random.NextSingle() - 0.5f) * (Cork.Y - 0.06f));
            sculpt.Box(spot, new Vector3(0.018f, 0.001f, 0.012f), i % 2 == 0 ? Color.FromHex("A8743E") : Color.FromHex("E8BE84"), 0f);
        }
        ReadOnlySpan<Color> pins = [Color.FromHex("E23C3C"), Color.FromHex("3E8EDE"), Color.FromHex("F7B32B"), Color.FromHex("4CB944")];
        for (int i = 0; i < 4; i++)
        {
            float x = (i % 2 == 0 ? -1f : 1f) * (Cork.X * 0.5f + FrameWidth * 0.5f);
            float z = (i < 2 ? 1f : -1f) * (Cork.Y * 0.5f + FrameWidth * 0.5f);
            sculpt.Ball(new Vector3(x, CorkHeight + 0.02f, z), 0.026f, pins[i]);
        }
        return sculpt.Build();
    });

    private static Mesh SheetsMesh() => KitMeshes.Get("Stickers.Sheets", static () =>
    {
        var sculpt = new Sculpt("StickerSheets");
        ReadOnlySpan<Color> dots = [Color.FromHex("FFC629"), Color.FromHex("F0436A"), Color.FromHex("4CB944"), Color.FromHex("3E8EDE"), Color.FromHex("9B5DE5"), Color.FromHex("FF8FB1")];
        for (int sheet = 0; sheet < 3; sheet++)
        {
            float y = 0.006f + sheet * 0.012f;
            var turn = Sculpt.Turn(Vector3.UnitY, (sheet - 1) * 9f);
            sculpt.Box(new Vector3(0f, y, 0f), new Vector3(0.34f, 0.01f, 0.26f), Color.FromHex("FFFDF6"), 0.004f, turn);
            for (int d = 0; d < 6; d++)
            {
                var spot = Vector3.Transform(new Vector3(-0.1f + (d % 3) * 0.1f, y + 0.006f, -0.06f + (d / 3) * 0.12f), turn);
                sculpt.Lathe(spot, [new(0f, 0f), new(0.035f, 0f), new(0.035f, 0.004f), new(0f, 0.004f)], dots[(d + sheet) % dots.Length], 14);
            }
        }
        return sculpt.Build();
    });
}
