// The printed pictures of the book and its two siblings, painted in code: one illustration per image
// target, the same pixels on every run. Painting one takes a few tens of milliseconds at 512 wide, so a
// loading screen paints them one per build step.

using Tindlewick.Engine;

namespace Tindlewick.Book;

public static class PagePictures
{
    /// <summary>Width over height of every printed picture (0.19 m by 0.25 m).</summary>
    public const float Aspect = 0.19f / 0.25f;

    public const int MinWidth = 32;
    public const int MaxWidth = 2048;

    /// <summary>The pixel height that keeps <see cref="Aspect"/> at <paramref name="width"/>.</summary>
    public static int HeightFor(int width) => (int)MathF.Round(width / Aspect);

    /// <summary>
    /// Paints the picture <paramref name="width"/> pixels wide (height from <see cref="Aspect"/>), applied
    /// and ready to upload; bilinear and clamped. Every call paints a new texture.
    /// </summary>
    public static Texture Paint(PageId id, int width = 512)
    {
        if (width is < MinWidth or > MaxWidth)
            throw new ArgumentOutOfRangeException(nameof(width), width, $"A printed picture is {MinWidth} to {MaxWidth} pixels wide.");
        if (!Enum.IsDefined(id))
            throw new ArgumentOutOfRangeException(nameof(id), id, "Unknown picture.");
        var texture = new Texture(width, HeightFor(width), "picture/" + id.TargetName());
        var sketch = new Sketch(texture);
        int seed = 7919 * ((int)id + 1);
        switch (id)
        {
            case PageId.Cover: CoverPictures.Cover(sketch); break;
            case PageId.BackCover: CoverPictures.BackCover(sketch); break;
            case PageId.VantrelleCover: CoverPictures.Vantrelle(sketch); break;
            case PageId.SkelloryCover: CoverPictures.Skellory(sketch); break;
            default: PaintPage(sketch, id); break;
        }
        sketch.Finish(0.03f, 4f, seed);
        return texture;
    }

    private static void PaintPage(Sketch sketch, PageId id)
    {
        Color accent = id switch
        {
            PageId.Page1 => WindowPicture.Paint(sketch),
            PageId.Page2 => MirrorWorldPicture.Paint(sketch),
            PageId.Page3 => HatRoomPicture.Paint(sketch),
            PageId.Page4 => SkateStreetPicture.Paint(sketch),
            PageId.Page5 => FishPondPicture.Paint(sketch),
            PageId.Page6 => GardenPicture.Paint(sketch),
            PageId.Page7 => WellPicture.Paint(sketch),
            PageId.Page8 => CafeteriaPicture.Paint(sketch),
            PageId.Page9 => PaintingRoomPicture.Paint(sketch),
            PageId.Page10 => LibraryPicture.Paint(sketch),
            PageId.Page11 => StickerBoardPicture.Paint(sketch),
            PageId.Page12 => PhotoBoothPicture.Paint(sketch),
            PageId.Page13 => PotionLabPicture.Paint(sketch),
            _ => FinalePicture.Paint(sketch),
        };
        PageFrame.Paint(sketch, id, accent);
    }
}
