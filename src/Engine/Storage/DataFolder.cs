// The folder where the app keeps what it saves (settings, trophies, stickers, photos), and the mapping
// from the app's file names such as "/settings.json" to paths inside it.

namespace Tindlewick.Engine;

/// <summary>
/// A persistent data folder. The folder is not created here: it appears with the first file written
/// into it (see <see cref="SafeFile"/>), or when <see cref="TryPrepare"/> checks it. Instances are
/// immutable and safe to share between threads.
/// </summary>
public sealed class DataFolder
{
    const string AppFolderName = "tindlewick";

    static DataFolder? current;

    /// <summary>A data folder at <paramref name="path"/>, made absolute against the current directory.</summary>
    public DataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
    }

    /// <summary>
    /// The running app's data folder. Until something sets it (the executable, for <c>--data-dir</c>),
    /// it is <see cref="FromEnvironment"/>, looked up on first read. It is process-wide: tests should
    /// give their code an instance of their own rather than set it.
    /// </summary>
    public static DataFolder Current
    {
        get
        {
            var folder = Volatile.Read(ref current);
            if (folder is not null)
                return folder;
            Interlocked.CompareExchange(ref current, FromEnvironment(), null);
            return current;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Volatile.Write(ref current, value);
        }
    }

    /// <summary>The folder's absolute path.</summary>
    public string Path { get; }

    /// <summary>
    /// The user's data folder for this app, from the environment's <c>XDG_DATA_HOME</c> and <c>HOME</c>
    /// (see <see cref="FromXdgDataHome"/>).
    /// </summary>
    /// <exception cref="InvalidOperationException">Neither variable gives a usable folder.</exception>
    public static DataFolder FromEnvironment()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return FromXdgDataHome(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    /// <summary>
    /// <c>tindlewick</c> inside <paramref name="xdgDataHome"/> when that is an absolute path, otherwise
    /// inside <c>.local/share</c> of <paramref name="homeDirectory"/>: an unset, empty or relative data
    /// home is ignored, as the XDG base directory rules ask.
    /// </summary>
    /// <exception cref="InvalidOperationException">The data home is unusable and the home directory is empty.</exception>
    public static DataFolder FromXdgDataHome(string? xdgDataHome, string? homeDirectory)
    {
        if (!string.IsNullOrEmpty(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome))
            return new DataFolder(System.IO.Path.Join(xdgDataHome, AppFolderName));
        if (string.IsNullOrEmpty(homeDirectory))
            throw new InvalidOperationException(
                "No data folder: XDG_DATA_HOME and HOME are both unset; pass --data-dir.");
        return new DataFolder(System.IO.Path.Join(homeDirectory, ".local", "share", AppFolderName));
    }

    /// <summary>
    /// The full path of one of the app's files. The app writes its names with a leading slash, meaning
    /// "in the data folder" ("/settings.json"); the name without it is accepted too. What remains must
    /// be a plain file name, so the result is always directly inside <see cref="Path"/>.
    /// </summary>
    /// <exception cref="ArgumentException">
    /// The name is empty, is "." or "..", or holds a directory separator or a NUL character after the
    /// leading slash (so "//etc/passwd" and "/saves/a.json" are refused).
    /// </exception>
    public string Resolve(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        var name = fileName.StartsWith('/') ? fileName[1..] : fileName;
        if (!IsPlainFileName(name))
            throw new ArgumentException(
                $"'{fileName}' is not a plain file name inside the data folder.", nameof(fileName));
        return System.IO.Path.Join(Path, name);
    }

    /// <summary>
    /// Removes one of the app's files by name (see <see cref="Resolve"/>); returns false when there was
    /// none. Only a regular file directly inside the folder can be removed this way.
    /// </summary>
    /// <exception cref="ArgumentException">The name is not a plain file name.</exception>
    /// <exception cref="IOException">The name is not a regular file, or it could not be removed.</exception>
    /// <exception cref="UnauthorizedAccessException">Removing it is not permitted.</exception>
    public bool DeleteFile(string fileName) => SafeFile.Delete(Resolve(fileName));

    /// <summary>
    /// Makes sure the app's files can be saved here, before anything relies on it: creates the folder
    /// and any missing parents, then creates and removes an empty probe file in it. Returns false,
    /// with a <paramref name="problem"/> that names the path and what is wrong, when the path names a
    /// file, lies below one, or cannot be written. Files already in the folder are never touched.
    /// </summary>
    public bool TryPrepare(out string problem)
    {
        if (System.IO.Path.Exists(Path) && !Directory.Exists(Path))
        {
            problem = $"{Path} is a file, not a folder";
            return false;
        }
        try
        {
            Directory.CreateDirectory(Path);
            var probe = System.IO.Path.Join(Path, $".write-test-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            problem = "";
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = $"{Path} cannot be written ({exception.Message})";
            return false;
        }
    }

    /// <inheritdoc/>
    public override string ToString() => Path;

    static bool IsPlainFileName(string name) =>
        !string.IsNullOrWhiteSpace(name)
        && name is not ("." or "..")
        && name.AsSpan().IndexOfAny('/', '\\', '\0') < 0;
}
