// The loading screen's title and loading word in the reader's language. The main scene's settings
// store does not exist yet, so this reads the language from "/settings.json" itself.
using System.Text.Json;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Reads the stored language when created and writes the two labels at its first frame: the title at
/// size 60, the loading word at size 50. No file, a file it cannot read, or a language without its own
/// loading word gives the English texts. A damaged file is only read here, never moved or rewritten:
/// the settings store deals with it when the main scene starts.
/// </summary>
public class LoadingScreenTranslatorScript : Behaviour
{
    public const float TitleFontSize = 60f;
    public const float LoadingWordFontSize = 50f;

    /// <summary>Element 0 the title, element 1 the loading word.</summary>
    public UIText[] texts = new UIText[2];

    private string language = "";
    private Settings? appSettings;

    protected override void OnCreated()
    {
        var path = World.DataFolder.Resolve(SettingsManager.FileName);
        if (!File.Exists(path)) return;
        try
        {
            appSettings = RecordSerializer.ReadFile<Settings>(path);
            language = appSettings.language ?? "";
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Loading screen: {path} could not be read ({exception.Message}); the loading text is shown in English.");
        }
    }

    protected override void OnFirstFrame()
    {
        var (title, loadingWord) = TextsFor(language);
        SetLabel(0, title, TitleFontSize);
        SetLabel(1, loadingWord, LoadingWordFontSize);
    }

    /// <summary>The title and the loading word for a stored language name; English for any name without its own.</summary>
    public static (string Title, string LoadingWord) TextsFor(string storedLanguage) => storedLanguage switch
    {
        LanguageHub.Spanish => ("Tindlewick", "Cargando..."),
        LanguageHub.French => ("Tindlewick", "Chargement..."),
        LanguageHub.Chinese => ("《Tindlewick》", "加载中……"),
        _ => ("Tindlewick", "Loading..."),
    };

    private void SetLabel(int index, string value, float fontSize)
    {
        var label = index < texts.Length ? texts[index] : null;
        if (label == null)
        {
            Log.Warning($"LoadingScreenTranslatorScript on '{Name}': text {index} is not set; '{value}' is not shown.");
            return;
        }
        label.Text = value;
        label.FontSize = fontSize;
    }
}
