// What a sticker board read from its file must satisfy before it is shown: one record per sticker, and
// numbers a placed sticker can really have. Whatever fails is cleared, and the caller is told what.

using System.Numerics;
using System.Text;

namespace Tindlewick.App;

/// <summary>
/// Repairs a loaded board in place. A record that is missing, null, or whose position, rotation or order
/// no sticker on this page could have had (not finite, farther than <see cref="PageReach"/> from the
/// board's centre, a rotation of no length, an order outside 0 to <see cref="MaxOrder"/>) becomes an empty
/// slot; records beyond the sticker count are dropped. The board is then always exactly as long as the
/// sticker list.
/// </summary>
public static class StickerBoardCheck
{
    /// <summary>How far from the board's centre, along any axis, a stored sticker may lie.</summary>
    public const float PageReach = 5f;

    /// <summary>The highest stored drawing order taken as real; far beyond what years of play reach.</summary>
    public const int MaxOrder = 1_000_000;

    /// <summary>
    /// Makes <paramref name="board"/> hold exactly <paramref name="stickerCount"/> sound records. Returns
    /// null when nothing had to change, otherwise a sentence saying what was changed.
    /// </summary>
    public static string? Repair(StickerSaveDataClass board, int stickerCount, Vector3 center)
    {
        ArgumentNullException.ThrowIfNull(board);
        var problems = new StringBuilder();
        var stored = board.savedStickers ?? [];
        if (stored.Length != stickerCount)
            problems.Append($"it holds {stored.Length} stickers, not {stickerCount}; ");
        var repaired = stored.Length == stickerCount ? stored : new StickerClass[stickerCount];
        int cleared = 0;
        for (int i = 0; i < stickerCount; i++)
        {
            var record = i < stored.Length ? stored[i] : null;
            if (i < stored.Length && (record == null || !IsSound(record, center)))
            {
                record = null;
                cleared++;
            }
            repaired[i] = record ?? new StickerClass();
        }
        if (cleared > 0) problems.Append($"{cleared} sticker(s) had impossible numbers and were taken off; ");
        board.savedStickers = repaired;
        return problems.Length == 0 ? null : problems.ToString(0, problems.Length - 2);
    }

    private static bool IsSound(StickerClass s, Vector3 center)
    {
        var offset = s.position - center;
        bool near = float.IsFinite(offset.X) && float.IsFinite(offset.Y) && float.IsFinite(offset.Z)
            && MathF.Abs(offset.X) <= PageReach && MathF.Abs(offset.Y) <= PageReach && MathF.Abs(offset.Z) <= PageReach;
        var r = s.rotation;
        float length = r.LengthSquared();
        bool turned = float.IsFinite(length) && length > 1e-6f;
        return near && turned && s.sortingOrder is >= 0 and <= MaxOrder;
    }
}
