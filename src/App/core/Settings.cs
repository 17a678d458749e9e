namespace Tindlewick.App;

/// <summary>
/// The reader's settings, kept in "/settings.json" with its six fields in this order. A field missing
/// from the file keeps the value the constructor gives it.
/// </summary>
public class Settings
{
    public bool hasBook;
    public string language;
    public float soundVolume;
    public float musicVolume;
    public bool pausePageAlways;
    public float pauseTime;

    public Settings(string languageToUse = "English", float sound = 0f, float music = 0f)
    {
        language = languageToUse;
        soundVolume = sound;
        musicVolume = music;
        hasBook = false;
        pausePageAlways = true;
        pauseTime = 2.5f;
    }
}
