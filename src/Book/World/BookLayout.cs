using System.Numerics;

namespace Tindlewick.Book;

/// <summary>
/// Where things lie on the table, in world units (a unit is 10 cm): the open book of Tindlewick centred at
/// the origin with its spine along Z, two pages side by side, and the two sibling books beside it.
/// A spread is what the open book shows: 0 the closed cover, 1 to 7 pages 1|2 ... 13|14, 8 the back cover.
/// </summary>
public static class BookLayout
{
    public const int CoverSpread = 0;
    public const int LastPageSpread = 7;
    public const int BackCoverSpread = 8;

    /// <summary>Size of one sheet of paper; the printed picture leaves a margin of 0.1 on each side.</summary>
    public static readonly Vector2 PaperSize = new(2.1f, 2.8f);
    public static readonly Vector2 PictureSize = new(1.9f, 2.5f);

    /// <summary>Height of the paper above the table (the book's thickness).</summary>
    public const float PaperHeight = 0.12f;

    public static readonly Vector3 LeftPageCentre = new(-PaperSize.X / 2f - 0.02f, PaperHeight, 0f);
    public static readonly Vector3 RightPageCentre = new(PaperSize.X / 2f + 0.02f, PaperHeight, 0f);

    /// <summary>Where the sibling books lie, each showing its cover, slightly turned as if put down casually.</summary>
    public static readonly Vector3 VantrelleCentre = new(-5.0f, 0.1f, 0.4f);
    public static readonly Vector3 SkelloryCentre = new(5.0f, 0.1f, -0.3f);
    public const float VantrelleTurn = 8f;
    public const float SkelloryTurn = -6f;

    /// <summary>The spread that shows a picture of Tindlewick.</summary>
    public static int SpreadOf(PageId id) => id switch
    {
        PageId.Cover => CoverSpread,
        PageId.BackCover => BackCoverSpread,
        _ when id.PageNumber() > 0 => (id.PageNumber() + 1) / 2,
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "Only Tindlewick's pictures lie on a spread."),
    };

    /// <summary>
    /// Where a picture lies when <paramref name="spread"/> is open, or null when it cannot be seen then.
    /// The sibling covers are always in view.
    /// </summary>
    public static Vector3? PlaceOf(PageId id, int spread)
    {
        switch (id)
        {
            case PageId.VantrelleCover: return VantrelleCentre;
            case PageId.SkelloryCover: return SkelloryCentre;
        }
        if (SpreadOf(id) != spread) return null;
        if (id is PageId.Cover or PageId.BackCover) return RightPageCentre;
        return id.PageNumber() % 2 == 1 ? LeftPageCentre : RightPageCentre;
    }

    /// <summary>The pictures of one spread, left to right.</summary>
    public static PageId[] PicturesOf(int spread) => spread switch
    {
        CoverSpread => new[] { PageId.Cover },
        BackCoverSpread => new[] { PageId.BackCover },
        >= 1 and <= LastPageSpread => new[] { PageIds.ForPage(spread * 2 - 1), PageIds.ForPage(spread * 2) },
        _ => throw new ArgumentOutOfRangeException(nameof(spread), spread, "Spreads are 0 to 8."),
    };
}
