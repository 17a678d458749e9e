// Which characters are Chinese-script (drawn with the CJK face, breakable between any two) and the
// small set of punctuation rules that keep a wrapped Chinese line from starting with a comma.
namespace Tindlewick.Desktop;

/// <summary>Character classes for face choice and line breaking of Chinese text.</summary>
public static class CjkText
{
    /// <summary>
    /// True for ideographs, CJK punctuation and symbols, kana and full-width forms. Latin typographic
    /// marks (’ “ ” …) are not CJK: the CJK face would draw them full-width.
    /// </summary>
    public static bool IsCjk(int codepoint) =>
        codepoint is (>= 0x2E80 and <= 0x9FFF)   // radicals, CJK symbols and punctuation, kana, ideographs
            or (>= 0xF900 and <= 0xFAFF)         // compatibility ideographs
            or (>= 0xFE30 and <= 0xFE4F)         // vertical and compatibility forms
            or (>= 0xFF00 and <= 0xFFEF)         // full-width and half-width forms
            or (>= 0x20000 and <= 0x3FFFF);      // supplementary ideographs

    /// <summary>
    /// True when a wrapped line may break between the two characters: always after a space run, and
    /// between any two characters when either is CJK, unless that would start a line with closing
    /// punctuation or end one with an opening bracket.
    /// </summary>
    public static bool MayBreakBetween(int before, int after)
    {
        if (after == ' ')
            return false;
        if (before == ' ')
            return true;
        if (!IsCjk(before) && !IsCjk(after))
            return false;
        return !IsClosing(after) && !IsOpening(before);
    }

    private static bool IsClosing(int c) =>
        c is '，' or '。' or '、' or '！' or '？' or '：' or '；' or '）' or '》' or '」' or '』' or '】' or '〉'
            or '…' or '.' or ',' or '!' or '?' or ':' or ';' or ')' or '’' or '”' or '»';

    private static bool IsOpening(int c) =>
        c is '《' or '（' or '「' or '『' or '【' or '〈' or '(' or '‘' or '“' or '«';
}
