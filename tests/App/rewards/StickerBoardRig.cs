// A small sticker board for the controller's tests: a camera straight above a flat board at the origin,
// 18 stickers under it (sticker i at scale 0.5 + i / 34, so 0 is the smallest and 17 the largest), a
// remove banner and a selection marker. Touches are aimed at board points seen from the camera.

using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.rewards;

public sealed class StickerBoardRig : IDisposable
{
    public const float MinScale = 0.5f, MaxScale = 1f;
    public const float MinXEdge = 1f, MaxXEdge = 1.5f, MinZEdge = 0.8f, MaxZEdge = 1.2f;

    public readonly TestWorld T;
    public readonly Camera Camera;
    public readonly SceneObject Board;
    public readonly SceneObject Banner;
    public readonly SceneObject[] Stickers = new SceneObject[StickerSaveDataClass.StickerCount];
    public readonly SceneObject Palette;
    public StickerController Controller = null!;

    /// <param name="dataPath">A data folder to share with an earlier rig (a restart); a fresh one otherwise.</param>
    public StickerBoardRig(Action<StickerController>? configure = null, string? dataPath = null)
    {
        T = new TestWorld();
        if (dataPath != null) T.World.DataFolder = new DataFolder(dataPath);
        Camera = T.Create<Camera>("camera");
        Camera.SceneObject.Tag = Camera.MainCameraTag;
        Camera.Transform.Position = new Vector3(0f, 10f, 0f);
        Camera.Transform.Rotation = EulerAngles.ToQuaternion(90f, 0f, 0f);

        Board = T.Create("board");
        var surface = Board.AddComponent<BoxCollider>();
        surface.Size = new Vector3(6f, 0.01f, 6f);
        surface.Center = new Vector3(0f, -0.005f, 0f);
        Banner = T.Create("remove banner");
        Banner.SetActive(false);
        Palette = T.Create("palette");
        var marker = T.Create("marker", Palette);
        for (int i = 0; i < Stickers.Length; i++)
        {
            var sticker = T.Create("sticker " + i, Board);
            sticker.Transform.LocalScale = new Vector3(MinScale + i * (MaxScale - MinScale) / 17f);
            sticker.AddComponent<SpriteRenderer>();
            var collider = sticker.AddComponent<BoxCollider>();
            collider.Size = new Vector3(0.2f, 0.2f, 0.01f);
            collider.Enabled = false;
            Stickers[i] = sticker;
        }
        Controller = Board.AddComponent<StickerController>(c =>
        {
            c.removeMessageBanner = Banner;
            c.selectionIndicator = marker.Transform;
            c.origin = Board.Transform;
            c.minScale = MinScale;
            c.maxScale = MaxScale;
            c.minXEdge = MinXEdge;
            c.maxXEdge = MaxXEdge;
            c.minZEdge = MinZEdge;
            c.maxZEdge = MaxZEdge;
            c.stickers = Stickers;
            configure?.Invoke(c);
        });
        T.Step();
    }

    public string FilePath => Path.Combine(T.World.DataFolder.Path, "stickerSaveData.json");

    public void Dispose() => T.Dispose();

    public int OrderOf(int sticker) => Stickers[sticker].GetComponent<SpriteRenderer>()!.SortingOrder;

    /// <summary>Sticker <paramref name="sticker"/>'s record as the board saves it now.</summary>
    public StickerClass SavedRecord(int sticker)
    {
        Controller.Save();
        return RecordSerializer.Deserialize<StickerSaveDataClass>(File.ReadAllText(FilePath)).savedStickers[sticker];
    }

    public Vector3 PositionOf(int sticker) => Stickers[sticker].Transform.Position;

    /// <summary>Selects <paramref name="sticker"/> and holds a finger on the board at (x, z) for a frame: a placement.</summary>
    public void Place(int sticker, float x, float z)
    {
        Controller.AssignStickerValue(sticker);
        T.TouchDown(ScreenPoint(new Vector3(x, 0f, z)));
        T.Step(2);
        T.TouchUp();
        T.Step();
    }

    /// <summary>A finger down on the board at (x, z) and up again: a touch without a hold.</summary>
    public void Touch(float x, float z) => T.Tap(ScreenPoint(new Vector3(x, 0f, z)));

    /// <summary>
    /// The page goes away and comes back: the board is disabled (saved) and enabled (loaded), with the file
    /// replaced by <paramref name="fileText"/> in between when given.
    /// </summary>
    public void HideAndShow(string? fileText = null)
    {
        Board.SetActive(false);
        T.Step();
        if (fileText != null) File.WriteAllText(FilePath, fileText);
        Board.SetActive(true);
        T.Step();
    }

    public Vector2 ScreenPoint(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
