// The saved state of one sticker of the sticker board, and of the whole board, as "/stickerSaveData.json"
// holds them: fields in this order, vectors and rotations as {"x","y","z"(,"w")} objects.

using System.Numerics;

namespace Tindlewick.App;

/// <summary>One sticker: whether it is on the board, its drawing order and its world pose.</summary>
public class StickerClass
{
    public bool exists;
    public int sortingOrder;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
}

/// <summary>The board: one record per sticker, element i for sticker i; a file without the list reads as an empty board.</summary>
public class StickerSaveDataClass
{
    /// <summary>How many stickers the board has.</summary>
    public const int StickerCount = 18;

    public StickerClass[] savedStickers = new StickerClass[StickerCount];

    /// <summary>A board with every sticker off it.</summary>
    public StickerSaveDataClass()
    {
        for (int i = 0; i < savedStickers.Length; i++) savedStickers[i] = new StickerClass();
    }
}
