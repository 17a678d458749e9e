namespace Tindlewick.Engine;

/// <summary>Facts about the running app for behaviours, from the current world.</summary>
public static class Application
{
    /// <summary>Full path of the folder where the app keeps its files.</summary>
    public static string PersistentDataPath => World.Current.DataFolder.Path;

    /// <summary>The current world's data folder, which maps the app's "/name" file names to paths.</summary>
    public static DataFolder DataFolder => World.Current.DataFolder;
}
