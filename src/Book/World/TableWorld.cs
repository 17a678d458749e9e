using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// The reality the phone looks at: a wooden table with the book of Tindlewick open on it and the two
/// sibling books beside it. Every printed picture gets a sheet of paper carrying it; the physical book
/// shows the sheets of the open spread only.
/// </summary>
public static class TableWorld
{
    // Everything on the table lies over the table, the boards under the sheets, the sheets under their prints
    // and the prints under the page scenes: drawn after what covers them, their hidden pixels are never shaded.
    private const int PrintQueue = Material.OpaqueQueue + 1, PaperQueue = PrintQueue + 1, BoardQueue = PaperQueue + 1, TableQueue = BoardQueue + 1;

    private static readonly Color PaperWhite = Color.FromHex("FBF6EA");
    private static readonly Color TindlewickBoard = PhysicalTextures.BoardColor(BookKind.Tindlewick);
    private static readonly Color VantrelleBoard = PhysicalTextures.BoardColor(BookKind.Vantrelle);
    private static readonly Color SkelloryBoard = PhysicalTextures.BoardColor(BookKind.Skellory);

    /// <summary>The table top, wide enough to fill the view wherever the phone goes.</summary>
    public static SceneObject BuildTable(Scene scene, Texture woodGrain)
    {
        var table = scene.CreateObject("Table");
        var material = new Material("Table wood") { MainTexture = woodGrain, RenderQueue = TableQueue };
        material.SetTextureScale(Material.MainTextureProperty, new Vector2(30f, 22f));
        AddModel(table, MeshBuilder.Plane(120f, 90f), material);
        return table;
    }

    /// <summary>The open book's boards under its pages, and the sibling books' blocks.</summary>
    public static SceneObject BuildBooks(Scene scene)
    {
        var books = scene.CreateObject("Books");
        var board = new SceneObject("Tindlewick boards", books.Transform);
        board.Transform.LocalPosition = new Vector3(0f, BookLayout.PaperHeight / 2f - 0.01f, 0f);
        AddModel(board, MeshBuilder.RoundedBox(new Vector3(BookLayout.PaperSize.X * 2f + 0.3f, BookLayout.PaperHeight - 0.02f, BookLayout.PaperSize.Y + 0.2f), 0.04f), new Material("Tindlewick board") { Color = TindlewickBoard, RenderQueue = BoardQueue });
        AddSibling(books, "Vantrelle", BookLayout.VantrelleCentre, BookLayout.VantrelleTurn, VantrelleBoard);
        AddSibling(books, "Skellory", BookLayout.SkelloryCentre, BookLayout.SkelloryTurn, SkelloryBoard);
        return books;
    }

    /// <summary>
    /// A sheet of paper carrying a printed picture; the physical book places it and shows it while its
    /// spread is open. A cover's sheet is the book's board colour instead of white.
    /// </summary>
    public static SceneObject BuildPaper(PageId id, Texture picture, Transform parent)
    {
        var sheet = new SceneObject("Paper " + id.TargetName(), parent);
        var sheetColor = id switch
        {
            PageId.Cover or PageId.BackCover => TindlewickBoard,
            PageId.VantrelleCover => VantrelleBoard,
            PageId.SkelloryCover => SkelloryBoard,
            _ => PaperWhite,
        };
        AddModel(sheet, MeshBuilder.Plane(BookLayout.PaperSize.X, BookLayout.PaperSize.Y), new Material("Paper") { Color = sheetColor, RenderQueue = PaperQueue });
        var print = new SceneObject("Print", sheet.Transform);
        print.Transform.LocalPosition = new Vector3(0f, 0.004f, 0f);
        AddModel(print, MeshBuilder.Plane(BookLayout.PictureSize.X, BookLayout.PictureSize.Y), new Material("Print " + id.TargetName()) { MainTexture = picture, RenderQueue = PrintQueue });
        return sheet;
    }

    private static void AddSibling(SceneObject books, string name, Vector3 centre, float turn, Color color)
    {
        var block = new SceneObject(name + " book", books.Transform);
        block.Transform.SetPositionAndRotation(new Vector3(centre.X, centre.Y / 2f - 0.005f, centre.Z), EulerAngles.ToQuaternion(0, turn, 0));
        AddModel(block, MeshBuilder.RoundedBox(new Vector3(BookLayout.PaperSize.X + 0.15f, centre.Y - 0.01f, BookLayout.PaperSize.Y + 0.15f), 0.04f), new Material(name + " board") { Color = color, RenderQueue = BoardQueue });
    }

    private static void AddModel(SceneObject o, Mesh mesh, Material material)
    {
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
    }
}
