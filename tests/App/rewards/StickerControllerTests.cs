// The sticker board: placing, layering and dragging within the allowed area, remove mode and its banner,
// the board's file in its exact text form, and what a damaged file leaves of the board.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.rewards;

/// <summary>
/// Plays a reader's touches on the sticker board and checks each sticker's order, position and
/// rotation, and the file the board saves. The rig's Place selects a sticker and holds a finger,
/// Touch only taps, and HideAndShow saves and reloads the board, optionally with other file text in
/// between. Orders rise with each placement and also set a sticker's height, so many expected
/// numbers depend on the sequence of calls before them. The damaged-file rows are built as raw text
/// by Placed and Board, since a serializer could not produce them.
/// </summary>
public sealed class StickerControllerTests : IDisposable
{
    private readonly StickerBoardRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The exact text of a sticker that is not on the board. It is compared character by character,
    /// so field order and spacing count, and the rotation is the identity with w 1, not all zeros.
    /// </summary>
    private const string EmptySticker = "{\"exists\":false,\"sortingOrder\":0,\"position\":{\"x\":0,\"y\":0,\"z\":0},\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1}}";

    [Fact]
    public void The_first_sticker_placed_on_an_empty_board_gets_order_1_and_lies_just_above_it_turned_flat()
    {
        Assert.All(rig.Stickers, s => Assert.False(s.ActiveSelf));

        rig.Place(3, 0.4f, -0.2f);

        Assert.True(rig.Stickers[3].ActiveSelf);
        Assert.Equal(1, rig.OrderOf(3));
        var position = rig.PositionOf(3);
        // Height is order times HeightPerOrder plus BaseHeight, which comes to 0.00101 for order
        // 1.
        Assert.Equal(0.00101f, position.Y, 1e-7f);
        Assert.Equal(0.4f, position.X, 1e-3f);
        Assert.Equal(-0.2f, position.Z, 1e-3f);
        // A quarter turn about X carries the sticker's own up axis onto world +Z, so it lies flat
        // on the board.
        var up = Vector3.Transform(Vector3.UnitY, rig.Stickers[3].Transform.Rotation);
        Assert.Equal(Vector3.UnitZ.Z, up.Z, 1e-5f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(-135f)]
    public void A_placed_sticker_is_turned_by_the_camera_heading(float yaw)
    {
        rig.Camera.Transform.Rotation = EulerAngles.ToQuaternion(90f, yaw, 0f);

        rig.Place(0, 0f, 0f);

        float heading = rig.Camera.Transform.EulerAnglesWorld.Y;
        // Once the sticker lies flat, its heading is a turn about its own Z axis, with the sign
        // reversed.
        var expected = EulerAngles.ToQuaternion(90f, 0f, -heading);
        // A quaternion and its negative are the same rotation, so only the size of the dot product
        // matters.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rig.Stickers[0].Transform.Rotation)) > 0.99999f);
    }

    [Fact]
    public void A_sticker_dragged_again_goes_on_top_unless_it_is_already_there()
    {
        rig.Place(0, -0.5f, 0f);
        rig.Place(1, 0.5f, 0f);
        // The first two placements took orders 1 and 2, so sticker 0 moves from 1 to 3. Sticker 1
        // then gets 4, and dragging it once more keeps 4 because it is already on top.
        rig.Place(0, -0.4f, 0f);
        Assert.Equal((3, 2), (rig.OrderOf(0), rig.OrderOf(1)));

        rig.Place(1, 0.4f, 0f);
        Assert.Equal((3, 4), (rig.OrderOf(0), rig.OrderOf(1)));

        rig.Place(1, 0.3f, 0.1f);
        Assert.Equal(4, rig.OrderOf(1));
        Assert.Equal(4 * StickerController.HeightPerOrder + StickerController.BaseHeight, rig.PositionOf(1).Y, 1e-7f);
    }

    [Fact]
    public void A_board_saved_with_every_sticker_at_orders_5_to_22_comes_back_at_0_to_17()
    {
        var board = new StickerSaveDataClass();
        // The positions run from x 0 to 0.85, inside the area allowed for each sticker, so every
        // record loads as sound.
        for (int i = 0; i < board.savedStickers.Length; i++)
            board.savedStickers[i] = new StickerClass { exists = true, sortingOrder = 5 + i, position = new Vector3(0.05f * i, 0.001f, 0f) };
        rig.HideAndShow(RecordSerializer.Serialize(board));

        for (int i = 0; i < 18; i++) Assert.Equal(i, rig.OrderOf(i));
        // The highest order handed out is now 17: the sticker at order 0 dragged goes to 18.
        rig.Place(0, 0f, 0f);
        Assert.Equal(18, rig.OrderOf(0));
    }

    [Fact]
    public void While_any_sticker_is_off_the_board_the_renumbering_changes_nothing()
    {
        rig.Place(4, 0f, 0f);
        rig.Place(5, 0.2f, 0f);

        // Only 2 of the 18 stickers are placed, so orders 1 and 2 come back as they were and are
        // not shifted down to 0 and 1.
        rig.HideAndShow();

        Assert.Equal((1, 2), (rig.OrderOf(4), rig.OrderOf(5)));
    }

    /// <summary>
    /// Sticker 0 has scale 0.5 and may go out to x 1.5 and z 1.2; sticker 17 has scale 1 and stops
    /// at x 1 and z 0.8. Each axis is limited separately: a touch at (0.3, 2.5) keeps x 0.3 and
    /// only z is pulled back, to 1.2.
    /// </summary>
    [Theory]
    [InlineData(0, 2.5f, 0f, 1.5f, 0f)]
    [InlineData(0, -2.5f, 0f, -1.5f, 0f)]
    [InlineData(0, 0.3f, 2.5f, 0.3f, 1.2f)]
    [InlineData(0, 2.5f, -2.5f, 1.5f, -1.2f)]
    [InlineData(17, 2.5f, 2.5f, 1f, 0.8f)]
    [InlineData(17, -0.9f, -2.5f, -0.9f, -0.8f)]
    public void A_sticker_dragged_past_the_area_stops_at_each_edge_by_its_scale(int sticker, float x, float z, float expectedX, float expectedZ)
    {
        // Touches at 2.5 still land on the board, which reaches 3 units from its middle, so the
        // limit is what stops the sticker.
        rig.Place(sticker, x, z);

        Assert.Equal(expectedX, rig.PositionOf(sticker).X, 1e-3f);
        Assert.Equal(expectedZ, rig.PositionOf(sticker).Z, 1e-3f);
    }

    [Fact]
    public void With_one_scale_for_every_sticker_the_area_is_the_tighter_one_not_a_division_by_zero()
    {
        // Equal scales leave no range to interpolate over, where a plain division would be 0 / 0
        // and give NaN positions.
        rig.Controller.minScale = rig.Controller.maxScale = 1f;

        Assert.Equal(StickerBoardRig.MinXEdge, rig.Controller.SetAdjustAmountX(1f));
        Assert.Equal(StickerBoardRig.MinZEdge, rig.Controller.SetAdjustAmountZ(1f));
        rig.Place(2, 2.5f, 2.5f);
        Assert.Equal(new Vector2(1f, 0.8f), new Vector2(rig.PositionOf(2).X, rig.PositionOf(2).Z), new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void Remove_mode_shows_the_banner_and_a_touch_takes_a_placed_sticker_off_and_nothing_else()
    {
        rig.Place(6, 0.5f, 0.5f);
        rig.Place(7, -0.5f, -0.5f);

        rig.Controller.SetIsClickRemove(true);
        Assert.True(rig.Banner.ActiveSelf);
        // The colliders are on for all stickers in this mode and off outside it, which lets a
        // touch hit a sticker instead of only the board beneath.
        Assert.All(rig.Stickers, s => Assert.True(s.GetComponent<BoxCollider>()!.Enabled));
        // Neither a held finger with a new sticker selected nor a tap on bare board may place or
        // remove anything in this mode.
        rig.Place(8, 0f, 0f);
        rig.Touch(-1f, 1f);
        Assert.Equal((true, true, false), (rig.Stickers[6].ActiveSelf, rig.Stickers[7].ActiveSelf, rig.Stickers[8].ActiveSelf));

        rig.Touch(0.5f, 0.5f);
        Assert.False(rig.Stickers[6].ActiveSelf);
        // Removal also clears the saved order: sticker 6 had order 1 and its record now says 0.
        Assert.Equal(0, rig.SavedRecord(6).sortingOrder);
        Assert.True(rig.Stickers[7].ActiveSelf);

        rig.Controller.SetIsClickRemove(false);
        Assert.False(rig.Banner.ActiveSelf);
        Assert.All(rig.Stickers, s => Assert.False(s.GetComponent<BoxCollider>()!.Enabled));
    }

    [Fact]
    public void Hiding_the_board_leaves_remove_mode_off_and_saves_it_in_the_exact_text_form()
    {
        rig.Place(0, 0.25f, -0.5f);
        rig.Controller.SetIsClickRemove(true);

        rig.Board.SetActive(false);
        rig.T.Step();

        Assert.False(rig.Banner.ActiveSelf);
        var saved = File.ReadAllText(rig.FilePath);
        // Built from the sticker's live position and rotation, because the touched point is only
        // approximately the requested one.
        var first = RecordSerializer.Serialize(new StickerClass { exists = true, sortingOrder = 1, position = rig.PositionOf(0), rotation = rig.Stickers[0].Transform.Rotation });
        // The expected record comes from the same serializer, so this literal separately fixes the
        // field names and their order.
        Assert.StartsWith("{\"savedStickers\":[{\"exists\":true,\"sortingOrder\":1,\"position\":{\"x\":", saved);
        Assert.Equal("{\"savedStickers\":[" + first + string.Concat(Enumerable.Repeat("," + EmptySticker, 17)) + "]}", saved);

        rig.Board.SetActive(true);
        rig.T.Step();
        // Placing works only outside remove mode, so this shows that the mode itself ended and not
        // just its banner.
        rig.Place(1, 0f, 0f);
        Assert.True(rig.Stickers[1].ActiveSelf);
    }

    [Fact]
    public void Toggling_flips_the_banner_from_its_own_state()
    {
        // Puts the banner out of step with the mode, which is still off. The toggle then turns the
        // banner off and the mode on: the colliders are enabled and the placement below is
        // refused.
        rig.Banner.SetActive(true);

        rig.Controller.ToggleIsClickRemove();

        Assert.False(rig.Banner.ActiveSelf);
        Assert.True(rig.Stickers[0].GetComponent<BoxCollider>()!.Enabled);
        rig.Place(2, 0f, 0f);
        Assert.False(rig.Stickers[2].ActiveSelf);
    }

    [Fact]
    public void Resetting_takes_stickers_off_and_a_selection_that_names_no_sticker_is_refused()
    {
        rig.Place(9, 0f, 0f);
        rig.Place(10, 0.3f, 0f);

        using var capture = Log.Capture();
        // Valid numbers are 0 to 17, so 18 and -1 are the nearest ones on either side. Each is
        // refused with a warning, and the selection stays at 10 from the last placement.
        rig.Controller.AssignStickerValue(18);
        rig.Controller.AssignStickerValue(-1);
        Assert.Equal(10, rig.Controller.stickerToUse);
        Assert.Equal(2, capture.Warnings.Count);

        // Takes off the selected sticker only, here 10, and leaves 9 in place.
        rig.Controller.ResetSticker();
        Assert.Equal((true, false), (rig.Stickers[9].ActiveSelf, rig.Stickers[10].ActiveSelf));
        rig.Controller.ResetAllStickers();
        Assert.All(rig.Stickers, s => Assert.False(s.ActiveSelf));
        // The orders handed out stay counted.
        rig.Place(11, 0f, 0f);
        // Stickers 9 and 10 used orders 1 and 2, so the next one is 3 even though the board was
        // emptied.
        Assert.Equal(3, rig.OrderOf(11));
    }

    [Fact]
    public void A_selection_out_of_range_set_in_the_scene_places_nothing()
    {
        // Sets the field directly, past the check in AssignStickerValue, so the placing code has
        // to handle the bad number itself.
        using var bad = new StickerBoardRig(c => c.stickerToUse = 40);

        bad.T.TouchDown(bad.ScreenPoint(Vector3.Zero));
        bad.T.Step(3);

        Assert.All(bad.Stickers, s => Assert.False(s.ActiveSelf));
    }

    /// <summary>
    /// The last value is how many stickers are still on the board after loading. Text that cannot
    /// be read as a board leaves none, a list of the wrong length keeps the records that have a
    /// sticker (19 gives 18), and one bad record costs only its own sticker, giving 17.
    /// </summary>
    public static TheoryData<string, string, int> DamagedBoards => new()
    {
        { "not JSON", "{\"savedStickers\":[{\"exists\":tru", 0 },
        { "wrong type", "{\"savedStickers\":{\"exists\":true}}", 0 },
        { "17 records", Board(17, i => Placed(i)), 17 },
        { "19 records", Board(19, i => Placed(i)), 18 },
        { "a null record", Board(18, i => i == 4 ? "null" : Placed(i)), 17 },
        { "NaN position", Board(18, i => i == 2 ? Placed(i).Replace("\"position\":{\"x\":0", "\"position\":{\"x\":\"NaN\"") : Placed(i)), 17 },
        { "infinite rotation", Board(18, i => i == 2 ? Placed(i).Replace("\"w\":0.70710677", "\"w\":\"Infinity\"") : Placed(i)), 17 },
        { "far off the page", Board(18, i => i == 0 ? Placed(i).Replace("\"z\":0", "\"z\":9000") : Placed(i)), 17 },
        { "a rotation of no length", Board(18, i => i == 0 ? Placed(i).Replace("\"x\":0.70710677,\"y\":0,\"z\":0,\"w\":0.70710677", "\"x\":0,\"y\":0,\"z\":0,\"w\":0") : Placed(i)), 17 },
        { "a negative order", Board(18, i => i == 0 ? Placed(i).Replace("\"sortingOrder\":1", "\"sortingOrder\":-2147483648") : Placed(i)), 17 },
    };

    [Theory]
    [MemberData(nameof(DamagedBoards))]
    public void A_damaged_board_is_kept_aside_and_the_sound_stickers_stay(string damage, string text, int placed)
    {
        using var capture = Log.Capture();

        rig.HideAndShow(text);

        Assert.True(File.Exists(rig.FilePath + ".bad"), damage);
        // The copy set aside must hold the damaged text unchanged.
        Assert.Equal(text, File.ReadAllText(rig.FilePath + ".bad"));
        Assert.Contains(capture.Warnings, w => w.Contains("stickerSaveData.json.bad"));
        Assert.Equal(placed, rig.Stickers.Count(s => s.ActiveSelf));

        rig.Board.SetActive(false);
        rig.T.Step();
        // The next save writes a full list of 18 records to the main file, whatever length was
        // loaded, and must not overwrite the copy set aside.
        Assert.Equal(text, File.ReadAllText(rig.FilePath + ".bad"));
        Assert.Equal(18, RecordSerializer.Deserialize<StickerSaveDataClass>(File.ReadAllText(rig.FilePath)).savedStickers.Length);
    }

    [Fact]
    public void A_file_without_the_list_is_an_empty_board_not_a_damaged_one()
    {
        // The text is valid but names no list, so the board falls back to empty without setting a
        // copy aside.
        rig.HideAndShow("{}");

        Assert.False(File.Exists(rig.FilePath + ".bad"));
        Assert.All(rig.Stickers, s => Assert.False(s.ActiveSelf));
    }

    /// <summary>
    /// The rows above edit this text with Replace, which changes nothing when its pattern is not
    /// found, so any change to the format here must be made there too. Sticker 0 has order 1, and
    /// 0.70710677 in x and w is the quarter turn that lays a sticker flat.
    /// </summary>
    private static string Placed(int i) =>
        $"{{\"exists\":true,\"sortingOrder\":{i + 1},\"position\":{{\"x\":0,\"y\":0.001,\"z\":0}},\"rotation\":{{\"x\":0.70710677,\"y\":0,\"z\":0,\"w\":0.70710677}}}}";

    /// <summary>
    /// Joins raw record texts without checking them, so a row can have the wrong count or a bare
    /// null in the list.
    /// </summary>
    private static string Board(int count, Func<int, string> record) =>
        "{\"savedStickers\":[" + string.Join(",", Enumerable.Range(0, count).Select(record)) + "]}";

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
