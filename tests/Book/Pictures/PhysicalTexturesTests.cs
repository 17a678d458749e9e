// The world's textures: the right size, the same on every run, and the tileable ones without a seam
// where a copy meets the next.

using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Pictures;

/// <summary>
/// Builds textures through PhysicalTextures and judges them by their pixels. Tileable() feeds
/// texture names to two theories, and Make turns a name into a call with default sizes; one theory
/// looks for seams, the other builds the same texture twice and compares the pixels exactly. The
/// remaining tests pin the sizes and check that the books can be told apart, with PictureMeasures
/// reducing the spines to thumbnails.
/// </summary>
public class PhysicalTexturesTests
{
    public static TheoryData<string> Tileable() => new(["table", "paper", "cloth", "edges"]);

    [Theory]
    [MemberData(nameof(Tileable))]
    public void TileableTexturesMeetThemselvesWithoutASeam(string name)
    {
        var texture = Make(name);

        Assert.Equal(WrapMode.Repeat, texture.WrapMode);
        AssertNoSeam(texture, across: true);
        // The page edges have to meet only left to right; their top and bottom rows are not
        // compared.
        if (name != "edges")
            AssertNoSeam(texture, across: false);
    }

    [Theory]
    [MemberData(nameof(Tileable))]
    public void TexturesComeOutTheSameEveryTime(string name)
    {
        Assert.True(PictureMeasures.SamePixels(Make(name), Make(name)));
    }

    [Fact]
    public void SizesFollowTheRequest()
    {
        Assert.Equal((256, 256), Size(PhysicalTextures.TableTop(256)));
        Assert.Equal((128, 128), Size(PhysicalTextures.Paper(128)));
        Assert.Equal((64, 64), Size(PhysicalTextures.BookCloth(BookKind.Skellory, 64)));
        Assert.Equal((512, 64), Size(PhysicalTextures.Spine(BookKind.Vantrelle)));
        // A size of 4 must be refused with an exception, not rounded up to something usable.
        Assert.Throws<ArgumentOutOfRangeException>(() => PhysicalTextures.TableTop(4));
    }

    [Fact]
    public void EachBookHasItsOwnColoursAndSpine()
    {
        var books = Enum.GetValues<BookKind>();
        Assert.Equal(books.Length, books.Select(PhysicalTextures.BoardColor).Distinct().Count());
        Assert.Equal(books.Length, books.Select(PhysicalTextures.SpineColor).Distinct().Count());
        // The order follows the enum's values, and only neighbours are compared: first with
        // second, second with third.
        var spines = books.Select(book => PictureMeasures.Thumbnail(PhysicalTextures.Spine(book))).ToArray();
        Assert.True(PictureMeasures.Distance(spines[0], spines[1]) > 0.05f);
        Assert.True(PictureMeasures.Distance(spines[1], spines[2]) > 0.05f);
    }

    /// <summary>
    /// Any unlisted name falls through to the page edges, so a name added to Tileable() needs its
    /// own arm here or the edges are tested twice.
    /// </summary>
    private static Texture Make(string name) => name switch
    {
        "table" => PhysicalTextures.TableTop(),
        "paper" => PhysicalTextures.Paper(),
        "cloth" => PhysicalTextures.BookCloth(BookKind.Tindlewick),
        _ => PhysicalTextures.PageEdges(),
    };

    private static (int, int) Size(Texture texture) => (texture.Width, texture.Height);

    // Across the wrap (last column to first, or top row to bottom) the picture may change no more than it
    // does between neighbours inside it, with a little room for the grain.
    private static void AssertNoSeam(Texture texture, bool across)
    {
        int lines = across ? texture.Width : texture.Height;
        int length = across ? texture.Height : texture.Width;
        double inside = 0, seam = 0;
        for (int line = 0; line < lines; line++)
        {
            int next = (line + 1) % lines;
            double step = 0;
            for (int i = 0; i < length; i++)
            {
                var a = across ? texture.GetPixel(line, i) : texture.GetPixel(i, line);
                var b = across ? texture.GetPixel(next, i) : texture.GetPixel(i, next);
                step += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            }
            step /= length;
            if (next == 0)
                seam = step;
            else
                inside = Math.Max(inside, step);
        }
        // An inside step of 4 allows a seam of up to 5.2; the added 1 leaves room even when the
        // inside is perfectly flat.
        Assert.True(seam <= inside * 1.05 + 1, $"The seam steps by {seam:F1}, the largest step inside by {inside:F1}.");
    }
}
