// The sticker board: the reader picks one of the palette's stickers, places and drags it on the board with
// a finger, lays it turned to the camera's heading above those placed before, and in remove mode takes
// stickers off again. The board is kept in the data folder's "/stickerSaveData.json".

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// Reads the board whenever it is enabled (its page is shown) and writes it, whole, whenever it is
/// disabled. A file that is not a board, or holds the wrong number of stickers or impossible numbers, is
/// moved aside as "stickerSaveData.json.bad" with a warning, and the board goes on with what was sound
/// (see <see cref="StickerBoardCheck"/>), so the reader's stickers are never silently lost. After the
/// saved board was deleted (<see cref="ForgetSavedBoard"/>) the board writes nothing until a sticker is placed again.
/// </summary>
public class StickerController : TouchListener
{
    public const string FileName = "/stickerSaveData.json";

    /// <summary>How high above the board's centre the lowest sticker lies, and how much higher each drawing order lies.</summary>
    public const float BaseHeight = 0.001f;
    public const float HeightPerOrder = 0.00001f;

    public SceneObject removeMessageBanner = null!;
    public Transform selectionIndicator = null!;
    public Transform origin = null!;
    public float minScale;
    public float maxScale;
    public float minXEdge;
    public float maxXEdge;
    public float minZEdge;
    public float maxZEdge;
    public int stickerToUse;
    public SceneObject[] stickers = [];

    private bool isClickRemove;
    private string saveDataLocation = "";
    private StickerSaveDataClass stickerSaveData = null!;
    private StickerClass[] stickersMeta = [];
    private int maxSortingOrder;
    private SpriteRenderer?[] stickerRenderers = [];
    private BoxCollider?[] stickerColliders = [];
    private bool savedBoardDeleted;

    protected override void OnCreated()
    {
        base.OnCreated();
        saveDataLocation = World.DataFolder.Resolve(FileName);
        stickerRenderers = new SpriteRenderer?[stickers.Length];
        stickerColliders = new BoxCollider?[stickers.Length];
        for (int i = 0; i < stickers.Length; i++)
        {
            stickerRenderers[i] = stickers[i].GetComponent<SpriteRenderer>();
            stickerColliders[i] = stickers[i].GetComponent<BoxCollider>();
        }
    }

    protected override void OnEnabled()
    {
        savedBoardDeleted = false;
        Load();
        stickersMeta = stickerSaveData.savedStickers;
        InitializeSortingOrderValues();
        for (int i = 0; i < stickersMeta.Length; i++) UpdateSticker(i);
    }

    protected override void OnDisabled()
    {
        isClickRemove = false;
        removeMessageBanner.SetActive(false);
        if (!savedBoardDeleted) Save();
    }

    // ---- palette and buttons -----------------------------------------------------------------------------

    /// <summary>Selects sticker <paramref name="stickerValue"/>; a number that names no sticker is refused with a warning and the selection stays.</summary>
    public void AssignStickerValue(int stickerValue)
    {
        if (stickerValue < 0 || stickerValue >= stickers.Length)
        {
            Log.Warning($"{Name}: there is no sticker {stickerValue} (the board has {stickers.Length}); sticker {stickerToUse} stays selected.");
            return;
        }
        stickerToUse = stickerValue;
    }

    /// <summary>Moves the selection marker under <paramref name="newParent"/>, keeping its local pose.</summary>
    public void SetIndicatorPosition(SceneObject newParent) => selectionIndicator.SetParent(newParent.Transform, keepWorldPose: false);

    public void SetIsClickRemove(bool newIsClickRemove)
    {
        isClickRemove = newIsClickRemove;
        removeMessageBanner.SetActive(newIsClickRemove);
        SetStickerCollidersEnabled(newIsClickRemove);
    }

    /// <summary>Flips remove mode; the banner flips from whatever state it is in.</summary>
    public void ToggleIsClickRemove()
    {
        isClickRemove = !isClickRemove;
        removeMessageBanner.SetActive(!removeMessageBanner.ActiveSelf);
        SetStickerCollidersEnabled(isClickRemove);
    }

    /// <summary>Takes every sticker off the board; the drawing orders already handed out stay counted.</summary>
    public void ResetAllStickers()
    {
        for (int i = 0; i < stickersMeta.Length; i++) TakeOff(i);
    }

    /// <summary>Takes the selected sticker off the board.</summary>
    public void ResetSticker()
    {
        if (IsSticker(stickerToUse)) TakeOff(stickerToUse);
    }

    // ---- the file ------------------------------------------------------------------------------------------

    /// <summary>
    /// The saved board was deleted while this board is shown: every sticker comes off, and the board is not
    /// written back when it is disabled unless the reader places a sticker first.
    /// </summary>
    public void ForgetSavedBoard()
    {
        stickerSaveData = EmptyBoard();
        stickersMeta = stickerSaveData.savedStickers;
        maxSortingOrder = 0;
        for (int i = 0; i < stickersMeta.Length; i++) UpdateSticker(i);
        savedBoardDeleted = true;
    }

    /// <summary>Writes the board to the file, replacing it whole.</summary>
    public void Save()
    {
        if (stickerSaveData == null) return;
        new RecordFile(World.DataFolder).Save(FileName, stickerSaveData);
    }

    /// <summary>Reads the board from the file: an empty board when there is none; see the class remarks for a damaged one.</summary>
    public void Load()
    {
        var file = new RecordFile(World.DataFolder);
        if (!file.TryLoad(FileName, out StickerSaveDataClass? loaded) || loaded == null)
        {
            stickerSaveData = EmptyBoard();
            return;
        }
        var problems = StickerBoardCheck.Repair(loaded, stickers.Length, origin.Position);
        if (problems != null)
        {
            file.SetAside(FileName, $"is not a sound sticker board ({problems})");
            Log.Warning($"{saveDataLocation}: the board keeps the {CountPlaced(loaded)} placed sticker(s) that were sound.");
        }
        stickerSaveData = loaded;
    }

    // ---- the board -----------------------------------------------------------------------------------------

    /// <summary>Brings sticker <paramref name="stickerToUpdate"/>'s object in line with its record.</summary>
    public void UpdateSticker(int stickerToUpdate)
    {
        var record = stickersMeta[stickerToUpdate];
        var sticker = stickers[stickerToUpdate];
        if (!record.exists)
        {
            sticker.SetActive(false);
            return;
        }
        sticker.SetActive(true);
        if (stickerRenderers[stickerToUpdate] is { } renderer) renderer.SortingOrder = record.sortingOrder;
        sticker.Transform.Position = record.position;
        sticker.Transform.Rotation = record.rotation;
    }

    /// <summary>Shifts every drawing order down so that the lowest is 0.</summary>
    public void InitializeSortingOrderValues()
    {
        if (stickersMeta.Length == 0) return;
        int lowest = stickersMeta[0].sortingOrder;
        for (int i = 0; i < stickersMeta.Length; i++)
        {
            int order = stickersMeta[i].sortingOrder;
            if (order < lowest) lowest = order;
            if (order > maxSortingOrder) maxSortingOrder = order;
        }
        for (int i = 0; i < stickersMeta.Length; i++)
        {
            stickersMeta[i].sortingOrder -= lowest;
            UpdateSticker(i);
        }
        maxSortingOrder -= lowest;
    }

    /// <summary>Keeps the selected sticker inside the allowed area round <see cref="origin"/>, along x and z independently.</summary>
    public void AdjustStickerPosition()
    {
        var record = stickersMeta[stickerToUse];
        var o = origin.Position;
        var scale = stickers[stickerToUse].Transform.LocalScale;
        float xEdge = SetAdjustAmountX(scale.X);
        if (record.position.X > o.X + xEdge) record.position.X = o.X + xEdge;
        if (record.position.X < o.X - xEdge) record.position.X = o.X - xEdge;
        float zEdge = SetAdjustAmountZ(scale.Y);
        if (record.position.Z > o.Z + zEdge) record.position.Z = o.Z + zEdge;
        if (record.position.Z < o.Z - zEdge) record.position.Z = o.Z - zEdge;
    }

    /// <summary>Half-width of the allowed area along x for a sticker of <paramref name="scale"/>.</summary>
    public float SetAdjustAmountX(float scale) => minXEdge + (1f - ScaleFraction(scale)) * (maxXEdge - minXEdge);

    /// <summary>Half-width of the allowed area along z for a sticker of <paramref name="scale"/>.</summary>
    public float SetAdjustAmountZ(float scale) => minZEdge + (1f - ScaleFraction(scale)) * (maxZEdge - minZEdge);

    // ---- touches -------------------------------------------------------------------------------------------

    /// <summary>Placing and dragging: the selected sticker follows the finger, on top of the board.</summary>
    protected override void OnHold()
    {
        if (isClickRemove || !IsSticker(stickerToUse)) return;
        var record = stickersMeta[stickerToUse];
        record.exists = true;
        savedBoardDeleted = false;
        if (maxSortingOrder != record.sortingOrder || maxSortingOrder == 0)
        {
            maxSortingOrder++;
            record.sortingOrder = maxSortingOrder;
        }
        var point = hit.Point;
        point.Y = origin.Position.Y + record.sortingOrder * HeightPerOrder + BaseHeight;
        record.position = point;
        float yaw = sceneCamera!.Transform.EulerAnglesWorld.Y;
        record.rotation = EulerAngles.ToQuaternion(90f, 0f, -yaw);
        AdjustStickerPosition();
        UpdateSticker(stickerToUse);
    }

    /// <summary>Removing: in remove mode, a touch on a placed sticker takes it off.</summary>
    protected override void OnTouch()
    {
        if (!isClickRemove) return;
        var touched = hit.SceneObject;
        if (touched == SceneObject) return;
        for (int i = 0; i < stickers.Length && i < stickersMeta.Length; i++)
        {
            if (stickers[i] != touched) continue;
            TakeOff(i);
            return;
        }
    }

    // ---- helpers -------------------------------------------------------------------------------------------

    /// <summary>
    /// Where <paramref name="scale"/> lies between the smallest and the largest sticker scale, 0 to 1. With
    /// one scale for all stickers there is nothing to tell apart: every sticker keeps to the tighter edges.
    /// </summary>
    private float ScaleFraction(float scale)
    {
        float range = maxScale - minScale;
        return range == 0f ? 1f : (scale - minScale) / range;
    }

    private bool IsSticker(int index) => index >= 0 && index < stickers.Length && index < stickersMeta.Length;

    private void TakeOff(int index)
    {
        stickersMeta[index].exists = false;
        stickersMeta[index].sortingOrder = 0;
        UpdateSticker(index);
    }

    private void SetStickerCollidersEnabled(bool enabled)
    {
        for (int i = 0; i < stickerColliders.Length; i++)
            if (stickerColliders[i] is { } collider) collider.Enabled = enabled;
    }

    private StickerSaveDataClass EmptyBoard()
    {
        var board = new StickerSaveDataClass { savedStickers = new StickerClass[stickers.Length] };
        for (int i = 0; i < board.savedStickers.Length; i++) board.savedStickers[i] = new StickerClass();
        return board;
    }

    private static int CountPlaced(StickerSaveDataClass board)
    {
        int placed = 0;
        foreach (var s in board.savedStickers) if (s.exists) placed++;
        return placed;
    }
}
