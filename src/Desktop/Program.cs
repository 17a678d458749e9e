namespace Tindlewick.Desktop;

/// <summary>Entry point of the executable.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("tindlewick: the window is not built yet; nothing to show.");
        return 0;
    }
}
