// The benchmarks: BenchmarkDotNet's measurements (for example --filter '*Frame*'), or the raw window
// yardstick (--raw-window PAGE SECONDS), which needs a display.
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
            var page = int.TryParse(args[1], out var number) ? PageIds.ForPage(number) : Enum.Parse<PageId>(args[1], ignoreCase: true);
            return RawYardstick.Run(page, double.Parse(args[2], CultureInfo.InvariantCulture));
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
