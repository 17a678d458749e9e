// Records saved as files in a data folder, and what happens to a file that cannot be read: it is moved
// aside under a new name before anything else is written, so the reader's data is never overwritten.

using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Tindlewick.Engine;

/// <summary>
/// Loads and saves records (see <see cref="RecordSerializer"/>) by the app's file names, such as
/// "/settings.json", in one <see cref="DataFolder"/>.
/// <para>A missing file is the normal first start: the load reports no record and logs an Info line.
/// A file that does not parse (not JSON, wrong value types, not valid UTF-8, empty) or that cannot be
/// read is moved aside before the load returns, with a warning naming both paths: to "NAME.bad", or,
/// when that exists, to the first free "NAME.bad.2", "NAME.bad.3"... No damaged file is ever
/// overwritten or deleted, so the latest one and every earlier one stay for whoever looks into it.
/// The next save then writes a fresh file at the original name. If the move itself fails, an error is
/// logged and the file stays where it is.</para>
/// </summary>
public sealed class RecordFile
{
    /// <summary>Record files in <paramref name="folder"/>.</summary>
    public RecordFile(DataFolder folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        Folder = folder;
    }

    /// <summary>The folder the files are in.</summary>
    public DataFolder Folder { get; }

    /// <summary>
    /// Reads the record saved as <paramref name="fileName"/>. Returns false, with
    /// <paramref name="record"/> left at its type's default, when there is no such file or when it was
    /// damaged and has been moved aside (see the class remarks).
    /// </summary>
    /// <exception cref="ArgumentException">The name is not a plain file name (see <see cref="DataFolder.Resolve"/>).</exception>
    /// <exception cref="InvalidOperationException">The record type cannot be built (see <see cref="RecordSerializer"/>).</exception>
    public bool TryLoad<T>(string fileName, [MaybeNullWhen(false)] out T record)
    {
        var path = Folder.Resolve(fileName);
        record = default;
        try
        {
            record = RecordSerializer.ReadFile<T>(path);
            Log.Debug($"Loaded {path}.");
            return true;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            Log.Info($"No {path} yet: starting from the default record.");
        }
        catch (JsonException exception)
        {
            SetAsidePath(path, $"is damaged ({exception.Message})");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            SetAsidePath(path, $"could not be read ({exception.Message})");
        }
        return false;
    }

    /// <summary>
    /// The record saved as <paramref name="fileName"/>, or <paramref name="makeDefault"/>'s record when
    /// the file is missing or was damaged (see <see cref="TryLoad"/>).
    /// </summary>
    /// <inheritdoc cref="TryLoad" path="/exception"/>
    public T LoadOrDefault<T>(string fileName, Func<T> makeDefault)
    {
        ArgumentNullException.ThrowIfNull(makeDefault);
        return TryLoad<T>(fileName, out var record) ? record : makeDefault();
    }

    /// <summary>
    /// Replaces the file <paramref name="fileName"/> with the record, whole, creating the data folder
    /// if needed. Returns false, after logging an error, when the file could not be written; the
    /// previous file is then unchanged.
    /// </summary>
    /// <exception cref="ArgumentException">The name is not a plain file name (see <see cref="DataFolder.Resolve"/>).</exception>
    /// <exception cref="JsonException">A record field not declared nullable holds null; nothing was written.</exception>
    public bool Save<T>(string fileName, T record)
    {
        var path = Folder.Resolve(fileName);
        var json = RecordSerializer.Serialize(record);
        try
        {
            SafeFile.WriteText(path, json);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save {path}; the previous file, if any, is unchanged.", exception);
            return false;
        }
    }

    /// <summary>
    /// Moves the file <paramref name="fileName"/> aside as damaged, by the same rule as a load that fails to
    /// parse (see the class remarks), for a caller whose record parsed but holds what it cannot use.
    /// <paramref name="reason"/> completes the warning: "PATH {reason}; moved it aside as ...".
    /// </summary>
    /// <exception cref="ArgumentException">The name is not a plain file name (see <see cref="DataFolder.Resolve"/>).</exception>
    public void SetAside(string fileName, string reason)
    {
        ArgumentNullException.ThrowIfNull(reason);
        var path = Folder.Resolve(fileName);
        if (File.Exists(path)) SetAsidePath(path, reason);
    }

    static void SetAsidePath(string path, string reason)
    {
        try
        {
            var asidePath = SafeFile.MoveAside(path);
            Log.Warning($"{path} {reason}; moved it aside as {asidePath} and started from the default record.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} {reason} and could not be moved aside; it was left in place and the default record is used.", exception);
        }
    }
}
