using BenchmarkDotNet.Attributes;
using Tindlewick.Book;

namespace Tindlewick.Bench.Book;

/// <summary>
/// Painting the printed pictures at print size (512 wide), as start-up does: page 1, and all eighteen
/// spread over the machine's cores. Start-up waits for none of them when they finish within its first steps.
/// </summary>
[MemoryDiagnoser]
public class PicturePaintingBenchmark
{
    [Benchmark]
    public int PageOne() => PagePictures.Paint(PageId.Page1).Version;

    [Benchmark]
    public int WholeBookOnAllCores()
    {
        int applied = 0;
        Parallel.ForEach(PageIds.All, id => Interlocked.Add(ref applied, PagePictures.Paint(id).Version));
        return applied;
    }
}
