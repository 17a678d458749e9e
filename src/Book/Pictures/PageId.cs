// Which printed picture: the cover, the fourteen pages, the back cover, and the covers of the two sibling
// books that may lie on the table beside Tindlewick. The names are the image targets' names.

namespace Tindlewick.Book;

public enum PageId
{
    Cover,
    Page1,
    Page2,
    Page3,
    Page4,
    Page5,
    Page6,
    Page7,
    Page8,
    Page9,
    Page10,
    Page11,
    Page12,
    Page13,
    Page14,
    BackCover,
    VantrelleCover,
    SkelloryCover,
}

public static class PageIds
{
    /// <summary>Every printed picture, in the book's order: cover, pages 1 to 14, back cover, then the sibling covers.</summary>
    public static IReadOnlyList<PageId> All { get; } = Enum.GetValues<PageId>();

    /// <summary>The page number printed on the picture, or 0 for a cover.</summary>
    public static int PageNumber(this PageId id) => id is >= PageId.Page1 and <= PageId.Page14 ? id - PageId.Cover : 0;

    /// <summary>The picture of page <paramref name="number"/> (1 to 14).</summary>
    public static PageId ForPage(int number)
    {
        if (number is < 1 or > 14)
            throw new ArgumentOutOfRangeException(nameof(number), number, "The book has pages 1 to 14.");
        return PageId.Cover + number;
    }

    /// <summary>The image target's name: "cover", "page1" ... "page14", "backcover", "vantrelle", "skellory".</summary>
    public static string TargetName(this PageId id) => id switch
    {
        PageId.Cover => "cover",
        PageId.BackCover => "backcover",
        PageId.VantrelleCover => "vantrelle",
        PageId.SkelloryCover => "skellory",
        _ => "page" + id.PageNumber(),
    };

    /// <summary>What the picture shows, for logs and the credits.</summary>
    public static string Title(this PageId id) => id switch
    {
        PageId.Cover => "The wand duel before the magic mirrors",
        PageId.Page1 => "Quenby's window at night",
        PageId.Page2 => "The mirror world",
        PageId.Page3 => "Eye Spy: the hat",
        PageId.Page4 => "The skate street",
        PageId.Page5 => "The fish pond",
        PageId.Page6 => "Bubbles in the garden",
        PageId.Page7 => "The walk around the well",
        PageId.Page8 => "The cafeteria",
        PageId.Page9 => "The painting room",
        PageId.Page10 => "The library",
        PageId.Page11 => "The sticker board",
        PageId.Page12 => "The photo booth",
        PageId.Page13 => "The potion lab",
        PageId.Page14 => "Eye Spy: the grand finale",
        PageId.BackCover => "The last scene",
        PageId.VantrelleCover => "Vantrelle",
        PageId.SkelloryCover => "Skellory",
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "Unknown picture."),
    };

    /// <summary>
    /// The line of story printed under a page's picture, in the book's own words; a cover has none. The print
    /// is in English whatever language the app speaks, as a printed book is.
    /// </summary>
    public static string Caption(this PageId id) => id switch
    {
        PageId.Page1 => "Quenby waves her wand, and out come the stars.",
        PageId.Page2 => "Through the mirror, the whole world shines.",
        PageId.Page3 => "So many hats! Can you spy the special one?",
        PageId.Page4 => "Quenby zooms down the street on her board.",
        PageId.Page5 => "The fish dart and hide under the lily pads.",
        PageId.Page6 => "Bubbles float over the flowers in the sun.",
        PageId.Page7 => "Paw prints lead all the way round the well.",
        PageId.Page8 => "Lunch time! Trays slide and cups steam.",
        PageId.Page9 => "Splish, splash! Paint flies everywhere.",
        PageId.Page10 => "So many books, and every one a story.",
        PageId.Page11 => "Stick a sticker anywhere you like.",
        PageId.Page12 => "Smile! Tobbin holds up his boomerang.",
        PageId.Page13 => "Bubble, bubble! The potion is brewing.",
        PageId.Page14 => "Spy them all: the hat, the fish and more!",
        _ => "",
    };

    /// <summary>The book the picture is printed in.</summary>
    public static BookKind Book(this PageId id) => id switch
    {
        PageId.VantrelleCover => BookKind.Vantrelle,
        PageId.SkelloryCover => BookKind.Skellory,
        _ => BookKind.Tindlewick,
    };
}

/// <summary>The three books on the table.</summary>
public enum BookKind
{
    Tindlewick,
    Vantrelle,
    Skellory,
}
