// A fresh folder under the system's temporary folder for one test, deleted with everything in it when
// the test ends.

namespace Tindlewick.Engine.Tests;

sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tindlewick-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public string[] FileNames()
    {
        var names = Array.ConvertAll(Directory.GetFileSystemEntries(Path), System.IO.Path.GetFileName);
        Array.Sort(names, StringComparer.Ordinal);
        return names!;
    }

    /// <summary>Makes a named pipe called <paramref name="name"/> in the folder, with the system's mkfifo.</summary>
    public string MakeNamedPipe(string name)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [this[name]]);
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
            throw new InvalidOperationException($"mkfifo {this[name]} failed with exit code {mkfifo.ExitCode}");
        return this[name];
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
