// The sticker board through the real main scene: the sheet's buttons choose a sticker, a finger on the cork
// places it, the eraser takes it off, and the board is as the reader left it after turning away and after
// a restart.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Pages;

/// <summary>
/// Places and erases stickers by simulated touches on page 11 and checks the board, the save file
/// and a second run. xUnit makes a new instance for each test, so each gets its own book, closed by
/// Dispose. PlaceFromSheet goes through the sheet button and a drag, and Snapshot turns the board
/// into text so that two boards, even from two worlds, compare as strings. A restart is played by
/// opening a second BookOverPage on the first one's DataPath.
/// </summary>
public sealed class PageElevenTests : IDisposable
{
    private readonly BookOverPage book = new(PageId.Page11);

    public void Dispose() => book.Dispose();

    private SceneObject Board => book.OnPage("Sticker board");
    private StickerController Controller => Board.GetComponent<StickerController>()!;
    private SceneObject Sticker(int i) => Controller.stickers[i];

    [Fact]
    public void A_sticker_chosen_on_the_sheet_lands_flat_on_the_cork_where_the_finger_drags_it()
    {
        var target = book.OnPage("Sticker board/Board middle").Transform.TransformPoint(new Vector3(0.2f, 0f, 0.1f));

        PlaceFromSheet(book, 5, target);

        var sticker = Sticker(5);
        Assert.True(sticker.ActiveSelf);
        var cork = book.OnPage("Sticker board/Board middle").Transform.Position;
        Assert.Equal(cork.Y + 0.00101f, sticker.Transform.Position.Y, 1e-5f);
        Assert.InRange(Vector2.Distance(new Vector2(target.X, target.Z), new Vector2(sticker.Transform.Position.X, sticker.Transform.Position.Z)), 0f, 0.02f);
        // The sticker's front looks along its local -Z, so lying flat means that axis points up;
        // 0.999 allows a tilt of about 2.6 degrees.
        var faceUp = Vector3.Transform(-Vector3.UnitZ, sticker.Transform.Rotation);
        Assert.True(faceUp.Y > 0.999f);
        Assert.Equal("Sticker button 5", Controller.selectionIndicator.Parent!.SceneObject.Name);
    }

    [Fact]
    public void The_eraser_shows_the_banner_and_a_tap_on_a_placed_sticker_takes_it_off()
    {
        var spot = Board.Transform.TransformPoint(new Vector3(-0.3f, 0f, 0.2f));
        PlaceFromSheet(book, 8, spot);

        // The button is a toggle: this click turns erasing on, and the same click after the tap
        // turns it off and hides the banner.
        book.T.Click(Button("Remove stickers"));
        var banner = Controller.removeMessageBanner;
        Assert.True(banner.ActiveInHierarchy);
        book.T.Tap(ScreenPoint(Sticker(8).Transform.Position));

        Assert.False(Sticker(8).ActiveSelf);
        book.T.Click(Button("Remove stickers"));
        Assert.False(banner.ActiveInHierarchy);
    }

    [Fact]
    public void Three_stickers_stay_as_left_after_turning_to_page_12_and_back_and_after_a_restart()
    {
        PlaceFromSheet(book, 0, Board.Transform.TransformPoint(new Vector3(-0.4f, 0f, 0.3f)));
        PlaceFromSheet(book, 9, Board.Transform.TransformPoint(new Vector3(0.1f, 0f, -0.2f)));
        PlaceFromSheet(book, 17, Board.Transform.TransformPoint(new Vector3(0.35f, 0f, 0.35f)));
        var left = Snapshot(book);

        var phone = book.Find("ARCamera").GetComponent<PhoneCameraController>()!;
        phone.PointAt(PageId.Page12);
        book.T.StepUntil(() => !book.Page.ActiveSelf, 120);
        // Read before the phone turns back, so the three stickers must have reached the disk by
        // the time the page went inactive.
        Assert.Equal(3, CountPlaced(File.ReadAllText(Path.Combine(book.T.DataPath, "stickerSaveData.json"))));
        phone.PointAt(PageId.Page11);
        book.T.StepUntil(() => book.Page.ActiveSelf, 120);
        book.T.Step();
        Assert.Equal(left, Snapshot(book));

        using var again = new BookOverPage(PageId.Page11, book.T.DataPath);
        Assert.Equal(left, Snapshot(again));
    }

    [Fact]
    public void Stickers_placed_just_before_the_program_closes_are_there_at_the_next_start()
    {
        PlaceFromSheet(book, 12, Board.Transform.TransformPoint(new Vector3(0.2f, 0f, 0.2f)));
        var left = Snapshot(book);

        // The page is not turned away in this test, so the sticker must be on disk by the end of
        // the run without that help.
        book.T.World.EndRun();

        using var again = new BookOverPage(PageId.Page11, book.T.DataPath);
        Assert.Equal(left, Snapshot(again));
        // Guards against two empty snapshots, which would also be equal.
        Assert.Contains("12 order 1", left);
    }

    /// <summary>Taps sticker <paramref name="index"/> on the sheet, then drags a finger on the cork ending at <paramref name="world"/>.</summary>
    private static void PlaceFromSheet(BookOverPage on, int index, Vector3 world)
    {
        on.T.Click(FindButton(on, "Sticker button " + index));
        var end = ScreenPointOn(on, world);
        // The finger lands 12 and 6 pixels off the target and moves there a frame later, so the
        // sticker has to follow a drag and not just a touch. Each touch change gets its own step.
        on.T.TouchDown(end + new Vector2(-12f, -6f));
        on.T.Step();
        on.T.TouchMove(end);
        on.T.Step();
        on.T.TouchUp();
        on.T.Step();
    }

    /// <summary>
    /// Gives one line per active sticker, in array order; an empty board gives an empty string.
    /// Height keeps five decimals because a lift such as 0.00101 would lose its last digit at four.
    /// </summary>
    private static string Snapshot(BookOverPage on)
    {
        var controller = on.OnPage("Sticker board").GetComponent<StickerController>()!;
        var lines = new List<string>();
        for (int i = 0; i < controller.stickers.Length; i++)
        {
            var s = controller.stickers[i];
            if (!s.ActiveSelf) continue;
            var p = s.Transform.Position;
            lines.Add($"{i} order {s.GetComponent<SpriteRenderer>()!.SortingOrder} at {p.X:F4} {p.Y:F5} {p.Z:F4}");
        }
        return string.Join("\n", lines);
    }

    private static int CountPlaced(string json) => RecordSerializer.Deserialize<StickerSaveDataClass>(json).savedStickers.Count(s => s.exists);

    private UIButton Button(string name) => FindButton(book, name);

    /// <summary>
    /// Single throws unless exactly one object bears the name, so a button's name must be unique in
    /// AllObjects.
    /// </summary>
    private static UIButton FindButton(BookOverPage on, string name) =>
        on.AllObjects().Single(o => o.Name == name).GetComponent<UIButton>()!;

    private Vector2 ScreenPoint(Vector3 world) => ScreenPointOn(book, world);

    private static Vector2 ScreenPointOn(BookOverPage on, Vector3 world)
    {
        var p = on.T.World.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
