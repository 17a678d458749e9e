// Whole-file reads and replacing writes. A write goes to a temporary file beside the target, is flushed
// to the disk, then renamed over the target and the folder flushed too, so a crash or a power cut
// leaves either the old file or the new one. Reads refuse anything that is not a regular file.

using System.Text;

namespace Tindlewick.Engine;

/// <summary>
/// Whole-file access for saved data. After a write returns, the file holds exactly the new content;
/// if the write fails or the process dies part way, the previous content is still there, whole (a
/// stray "NAME.tmp" may be left beside it and is replaced by the next write). Writes within this
/// process are serialised.
/// </summary>
public static class SafeFile
{
    const string TemporarySuffix = ".tmp";
    const string DamagedSuffix = ".bad";

    static readonly UTF8Encoding Utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);
    static readonly object WriteLock = new();

    /// <summary>Replaces the file with <paramref name="text"/> as UTF-8 without a byte-order mark.</summary>
    /// <inheritdoc cref="WriteBytes" path="/remarks"/>
    /// <inheritdoc cref="WriteBytes" path="/exception"/>
    public static void WriteText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteBytes(path, Utf8WithoutMark.GetBytes(text));
    }

    /// <summary>Replaces the file with <paramref name="bytes"/>.</summary>
    /// <remarks>The file's folder, and any missing parents, are created first.</remarks>
    /// <exception cref="IOException">The folder or the file could not be written; the old file is unchanged.</exception>
    /// <exception cref="UnauthorizedAccessException">Writing there is not permitted; the old file is unchanged.</exception>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var target = Path.GetFullPath(path);
        var temporary = target + TemporarySuffix;
        lock (WriteLock)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            try
            {
                using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(temporary, target, overwrite: true);
            }
            catch
            {
                DeleteQuietly(temporary);
                throw;
            }
            // The rename lives in the folder's entries; until they reach the disk a power cut may undo it.
            var folder = Path.GetDirectoryName(target)!;
            if (!UnixFiles.TrySyncFolder(folder, out var reason))
                Log.Warning($"{target} is written, but its folder could not be flushed to the disk ({reason}); a power cut now could lose it.");
        }
    }

    /// <summary>The whole file as text; UTF-8 unless it starts with another encoding's byte-order mark.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    /// <exception cref="DirectoryNotFoundException">Its folder does not exist.</exception>
    /// <exception cref="IOException">
    /// It could not be read, or it is not a regular file (a named pipe, a folder, a device): such a path
    /// is refused before it is opened, since opening a named pipe waits for a writer that may never come.
    /// </exception>
    public static string ReadText(string path)
    {
        RefuseIfNotRegular(path);
        return File.ReadAllText(path, Utf8WithoutMark);
    }

    /// <summary>The whole file's bytes.</summary>
    /// <inheritdoc cref="ReadText" path="/exception"/>
    public static byte[] ReadBytes(string path)
    {
        RefuseIfNotRegular(path);
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// Removes the file; returns false when there was none. Anything but a regular file is refused, as
    /// the reads refuse it, so a name can never remove a folder or a device.
    /// </summary>
    /// <exception cref="IOException">It is not a regular file, or it could not be removed.</exception>
    /// <exception cref="UnauthorizedAccessException">Removing it is not permitted.</exception>
    public static bool Delete(string path)
    {
        RefuseIfNotRegular(path);
        if (!File.Exists(path))
            return false;
        File.Delete(path);
        return true;
    }

    /// <summary>
    /// Moves a file that could not be used out of the way, keeping it whole for whoever looks into it: to
    /// "NAME.bad", or, when that exists, to the first free "NAME.bad.2", "NAME.bad.3"... Nothing is ever
    /// overwritten. Returns the new path.
    /// </summary>
    /// <exception cref="IOException">The file could not be moved; it is still where it was.</exception>
    /// <exception cref="UnauthorizedAccessException">Moving it is not permitted; it is still where it was.</exception>
    public static string MoveAside(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        for (var copy = 1; ; copy++)
        {
            var asidePath = copy == 1 ? path + DamagedSuffix : $"{path}{DamagedSuffix}.{copy}";
            if (Path.Exists(asidePath))
                continue;
            try
            {
                File.Move(path, asidePath, overwrite: false);
                return asidePath;
            }
            catch (IOException) when (Path.Exists(asidePath))
            {
                // Another writer took this name between the check and the move: try the next one.
            }
        }
    }

    static void RefuseIfNotRegular(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (UnixFiles.DescribeIfNotRegular(path) is { } kind)
            throw new IOException($"it is {kind}, not a regular file");
    }

    static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The failure being reported matters more; the next write replaces the leftover anyway.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
