// The photo booth's files: one 240 x 240 JPEG per picture frame, "/bioPic" + frame number + ".jpg" in the
// data folder. Writes replace a file whole; a file that cannot be shown is kept aside as NAME.bad.

using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Reading and writing the photos of the picture frames. Paths always resolve inside the world's data
/// folder. A photo is shown only when it decodes to exactly <see cref="Size"/> x <see cref="Size"/>
/// pixels: an empty, cut-short or foreign file, or one of another size, is moved aside with a warning
/// that starts "Image could not load: " and the path, so the frame falls back to its placeholder and the
/// next photo of that frame is written in its place without losing the old bytes.
/// </summary>
public static class PhotoFiles
{
    /// <summary>Width and height of every photo, in pixels.</summary>
    public const int Size = 240;

    /// <summary>What reading a photo file found.</summary>
    public enum LoadResult
    {
        /// <summary>The photo is in the texture.</summary>
        Loaded,
        /// <summary>There is no photo for this frame.</summary>
        Missing,
        /// <summary>The file could not be shown; it was moved aside (or left, if even that failed) and logged.</summary>
        Damaged,
    }

    /// <summary>The app's name for frame <paramref name="frame"/>'s photo: frame 3 is "/bioPic3.jpg".</summary>
    public static string FileName(int frame) => "/bioPic" + frame + ".jpg";

    /// <summary>The full path of frame <paramref name="frame"/>'s photo in <paramref name="world"/>'s data folder.</summary>
    public static string PathOf(World world, int frame) => world.DataFolder.Resolve(FileName(frame));

    /// <summary>A fresh texture of the photo size, for a photo to be loaded into.</summary>
    public static Texture NewTexture(string name) => new(Size, Size, name);

    /// <summary>Reads the photo at <paramref name="path"/> into <paramref name="into"/> (see the class remarks).</summary>
    public static LoadResult TryLoad(string path, Texture into)
    {
        if (!File.Exists(path) && !Directory.Exists(path)) return LoadResult.Missing;
        string reason;
        try
        {
            var image = JpegCodec.TryDecode(SafeFile.ReadBytes(path));
            if (image != null && image.Width == Size && image.Height == Size)
            {
                ImageTextures.CopyInto(image, into);
                return LoadResult.Loaded;
            }
            reason = image == null ? "not a complete image" : $"{image.Width} x {image.Height} pixels, not {Size} x {Size}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = "unreadable: " + e.Message;
        }
        KeepAside(path, reason);
        return LoadResult.Damaged;
    }

    /// <summary>
    /// Writes <paramref name="photo"/> as a JPEG of the encoder's default quality, replacing the file whole.
    /// Returns false, after logging an error, when it could not be written: the earlier photo, if any, is
    /// then unchanged.
    /// </summary>
    public static bool TrySave(string path, Texture photo)
    {
        try
        {
            SafeFile.WriteBytes(path, JpegCodec.Encode(ImageTextures.ToImagePixels(photo)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The photo could not be saved as {path}; the earlier photo, if any, is unchanged.", e);
            return false;
        }
    }

    private static void KeepAside(string path, string reason)
    {
        try
        {
            var aside = SafeFile.MoveAside(path);
            Log.Warning($"Image could not load: {path} ({reason}); kept it as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Image could not load: {path} ({reason}); it could not be moved aside ({e.Message}) and stays where it is.");
        }
    }
}
