// The benchmarks: BenchmarkDotNet's measurements (for example --filter '*Frame*'), or the raw window
// yardstick (--raw-window PAGE SECONDS, PAGE as the executable's --page takes it), which needs a display.
using System.Globalization;
using BenchmarkDotNet.Running;
using Tindlewick.Bench.Window;
using Tindlewick.Book;

namespace Tindlewick.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == "--raw-window")
        {
            var page = args[1].ToLowerInvariant() switch
            {
                "cover" => PageId.Cover,
                "back" => PageId.BackCover,
                "vantrelle" => PageId.VantrelleCover,
                "skellory" => PageId.SkelloryCover,
                var number => PageIds.ForPage(int.Parse(number, CultureInfo.InvariantCulture)),
            };
            return RawYardstick.Run(page, double.Parse(args[2], CultureInfo.InvariantCulture));
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
