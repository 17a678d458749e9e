// The executable's entry point: parses the options, answers --help, refuses bad options with the
// usage text (exit code 2), and otherwise runs the app.
namespace Tindlewick.Desktop;

public static class Program
{
    public const int BadOptionsExitCode = 2;

    public static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"tindlewick: {error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(CommandLine.Usage);
            return BadOptionsExitCode;
        }
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return 0;
        }
        return DesktopApp.Run(options);
    }
}
