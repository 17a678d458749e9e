// Fills one text label from the translation tables: the text of its key in the current language, with
// the font size, line spacing and (where the entry has one) alignment that the text needs there.
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Translates its label each time it is enabled. Before the language hub has taken the stored language
/// the label is left as it is and a timed task waits for the hub (checked once per frame), so a label
/// never shows the default English in place of the reader's language. A key missing from the table
/// shows <see cref="ErrorText"/>; nothing is logged for it.
/// <para>3D world labels (<see cref="TMPType.Mesh"/>) take the same entries; their line spacing is a
/// multiple of the normal one, so an adjustment of -25 becomes 0.75.</para>
/// </summary>
public class TranslatorScript : Behaviour
{
    /// <summary>Which kind of text label the object carries.</summary>
    public enum TMPType
    {
        UI = 0,
        Mesh = 1,
    }

    public const string ErrorText = "Error";
    public const string TestPhrase = "Testing";

    /// <summary>Font size of the error text and of the test phrase.</summary>
    public const float PlainFontSize = 40f;

    public TMPType textMeshType;
    public string plaintextKey = "";
    public bool displayTestPhrase;

    private UIText? textComponent;
    private WorldText? worldText;
    private TimedTask? waitForLanguageHub;

    private static readonly Func<bool> LanguageHubIsInitialized = () => LanguageHub.isInitialized;

    protected override void OnCreated()
    {
        if (textMeshType == TMPType.Mesh)
        {
            worldText = GetComponent<WorldText>();
            if (worldText == null)
                Log.Warning($"TranslatorScript on '{Name}': the object has no WorldText; key '{plaintextKey}' is not shown.");
            return;
        }
        textComponent = GetComponent<UIText>();
        if (textComponent == null)
            Log.Warning($"TranslatorScript on '{Name}': the object has no UIText; key '{plaintextKey}' is not shown.");
    }

    protected override void OnEnabled()
    {
        if (LanguageHub.isInitialized)
            Translate();
        else
            waitForLanguageHub = StartTask(nameof(WaitForLanguageHub), WaitForLanguageHub());
    }

    protected override void OnDisabled()
    {
        // A disabled label must not fill in later; the next enabling starts its own wait.
        StopTask(waitForLanguageHub);
        waitForLanguageHub = null;
    }

    /// <summary>Fills the label from the current language's table now.</summary>
    public void Translate()
    {
        if (!LanguageHub.TryGetEntry(plaintextKey, out var entry))
        {
            Show(ErrorText, PlainFontSize, 0f, null);
            return;
        }
        if (displayTestPhrase)
            Show(TestPhrase, PlainFontSize, 0f, entry.alignment);
        else
            Show(entry.outputText, entry.fontSize, entry.lineSpacing, entry.alignment);
    }

    /// <summary>Sets the key; the label changes at the next <see cref="Translate"/>.</summary>
    public void ChangePlaintextKey(string newPlaintextKey) => plaintextKey = newPlaintextKey;

    private IEnumerator<Wait> WaitForLanguageHub()
    {
        yield return Wait.Until(LanguageHubIsInitialized);
        waitForLanguageHub = null;
        Translate();
    }

    /// <summary>Writes the label; an absent alignment keeps the label's own.</summary>
    private void Show(string text, float fontSize, float lineSpacing, TextAnchor? alignment)
    {
        if (worldText != null)
        {
            worldText.Text = text;
            worldText.FontSize = (int)MathF.Round(fontSize);
            worldText.LineSpacing = 1f + lineSpacing / 100f;
            if (alignment is { } worldAnchor) worldText.Anchor = worldAnchor;
            return;
        }
        if (textComponent == null) return;
        textComponent.Text = text;
        textComponent.FontSize = fontSize;
        textComponent.LineSpacing = lineSpacing;
        if (alignment is { } anchor) textComponent.Alignment = anchor;
    }
}
