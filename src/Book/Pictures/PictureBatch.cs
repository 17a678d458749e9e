// The printed pictures of one start-up, painted on the machine's cores while the main scene builds its
// other parts. Pictures are queued in the order given (the opening spread first); a build step that needs
// one waits for it, and paints it on its own thread if no worker has begun it, so no step ever waits for
// a worker that is busy elsewhere. The pixels are the same as painting them one by one.

using Tindlewick.Engine;

namespace Tindlewick.Book;

internal sealed class PictureBatch
{
    private readonly Lazy<Texture>?[] pictures = new Lazy<Texture>?[PageIds.All.Count];

    private PictureBatch()
    {
    }

    /// <summary>Queues every picture of <paramref name="order"/> on the thread pool, in that order, and returns at once.</summary>
    public static PictureBatch Start(IReadOnlyList<PageId> order)
    {
        var batch = new PictureBatch();
        for (int i = 0; i < order.Count; i++)
        {
            var id = order[i];
            if (batch.pictures[(int)id] != null)
                continue;
            var picture = new Lazy<Texture>(() => PagePictures.Paint(id), LazyThreadSafetyMode.ExecutionAndPublication);
            batch.pictures[(int)id] = picture;
            ThreadPool.UnsafeQueueUserWorkItem(static p => PaintAhead(p), picture, preferLocal: false);
        }
        return batch;
    }

    /// <summary>The picture of <paramref name="id"/>, waiting for it or painting it here; one not queued is painted here.</summary>
    public Texture Take(PageId id) => pictures[(int)id] is { } picture ? picture.Value : PagePictures.Paint(id);

    // A picture that fails to paint keeps its exception, and Take throws it on the building thread, where the
    // scene loader reports it; thrown here it would end the process.
    private static void PaintAhead(Lazy<Texture> picture)
    {
        try
        {
            _ = picture.Value;
        }
        catch (Exception)
        {
        }
    }

    /// <summary>
    /// Every picture once, the ones on the spread that shows <paramref name="startPage"/> first, then the sibling
    /// books' covers (they lie on the table from the start), then the rest in the book's order.
    /// </summary>
    public static List<PageId> OpeningOrder(PageId startPage)
    {
        var order = new List<PageId>(PageIds.All.Count);
        void Add(PageId id)
        {
            if (!order.Contains(id))
                order.Add(id);
        }
        Add(startPage);
        if (startPage.Book() == BookKind.Tindlewick)
        {
            foreach (var id in BookLayout.PicturesOf(BookLayout.SpreadOf(startPage)))
                Add(id);
        }
        Add(PageId.VantrelleCover);
        Add(PageId.SkelloryCover);
        foreach (var id in PageIds.All)
            Add(id);
        return order;
    }
}
