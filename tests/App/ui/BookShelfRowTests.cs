// The endless shelf rows: how a row is built and kept, dragging and letting go, the rolling sound, the page's
// first push, the books' colours, and a row flung hard for a long time.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.ui;

public sealed class BookShelfRowTests : IDisposable
{
    private readonly ShelfRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Half the width of a book at the smallest X scale, 0.6, and at the largest, 2.5.
    /// </summary>
    private const float HalfMin = 0.0373f, HalfMax = 0.1563f;

    /// <summary>
    /// Runs in a straight line between the two half widths, 1.9 being 2.5 - 0.6. A scale of 1.55 is
    /// halfway: 0.0373 + 0.5 * 0.119 = 0.0968.
    /// </summary>
    private static float HalfWidth(float scale) => HalfMin + (scale - 0.6f) / 1.9f * (HalfMax - HalfMin);

    /// <summary>
    /// Because width grows evenly with scale, the narrowest beside the widest (0.0373 + 0.1563) is
    /// as far apart as two middle books (2 * 0.0968): 0.1936.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.6f, 0.0746f)]
    [InlineData(2.5f, 2.5f, 0.3126f)]
    [InlineData(0.6f, 2.5f, 0.1936f)]
    [InlineData(1.55f, 1.55f, 0.1936f)]
    public void Neighbours_are_as_far_apart_as_their_half_widths_add_up_to(float a, float b, float distance) =>
        Assert.Equal(distance, rig.Row.CalculateSpawnDistance(a, b), 1e-4f);

    [Fact]
    public void A_shown_row_fills_the_shelf_locked_and_a_drag_neither_moves_it_nor_changes_its_books()
    {
        var xs = rig.BookXs(rig.Row);
        AssertSpacedByHalfWidths(rig.Row);
        // A newly built row starts at the left limit or at most one widest book, 0.3126, inside
        // it. The right end has the same allowance.
        Assert.InRange(xs[0], ShelfRig.RowXMin - 0.001f, ShelfRig.RowXMin + 2f * HalfMax);
        Assert.True(xs[^1] >= ShelfRig.RowXMax - 2f * HalfMax);
        Assert.False(rig.Row.isDraggable);

        rig.DragThrough(rig.Row, 0f, 0.3f, 0.6f);
        rig.T.TouchUp();
        rig.T.Step(5);

        // Compared without a tolerance: a locked row must not drift at all, nor swap a book.
        Assert.Equal(xs, rig.BookXs(rig.Row));
    }

    [Fact]
    public void A_drag_moves_the_row_with_the_finger_but_not_in_its_first_frame()
    {
        rig.Row.isDraggable = true;
        var book = rig.Row.Books.ElementAt(5).Transform;
        float start = book.Position.X;

        // The frame in which the finger takes hold only records its position. Moving the row at
        // once would make it jump to the finger.
        rig.DragThrough(rig.Row, 0f);
        rig.T.Step();
        Assert.Equal(start, book.Position.X, 1e-4f);

        rig.T.TouchMove(rig.FingerAt(rig.Row, 0.25f));
        rig.T.Step(2);
        Assert.Equal(start + 0.25f, book.Position.X, 1e-3f);
    }

    /// <summary>
    /// The row moves through physics while the finger is read once a frame. At a high frame rate
    /// some frames have no physics step, and the finger's movement in them must not be lost or
    /// counted twice.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(90)]
    [InlineData(144)]
    public void A_drag_moves_the_row_as_far_as_the_finger_at_any_frame_rate_even_with_frames_between_physics_steps(int framesPerSecond)
    {
        rig.T.FrameSeconds = 1.0 / framesPerSecond;
        rig.Row.isDraggable = true;
        var book = rig.Row.Books.ElementAt(5).Transform;
        float start = book.Position.X;

        rig.DragThrough(rig.Row, Enumerable.Range(0, 31).Select(i => i * 0.01f).ToArray());
        rig.T.Step(3);

        // The first frame the finger holds the row only notes where it is: 0.29 of the finger's 0.3.
        Assert.Equal(start + 0.29f, book.Position.X, 2e-3f);
    }

    [Fact]
    public void Letting_go_of_a_fast_drag_leaves_the_row_rolling_until_physics_slows_it_to_rest()
    {
        rig.Row.isDraggable = true;
        rig.DragThrough(rig.Row, -0.6f, -0.5f, -0.4f, -0.3f);
        rig.T.TouchUp();
        rig.T.Step();

        // The last points of the drag lie 0.1 apart, one per frame, so the row must leave the
        // finger at 0.1 per frame length. A frame of 1/60 second, for example, gives a speed of 6.
        float fingerSpeed = 0.1f / (float)rig.T.FrameSeconds;
        var body = rig.Body(rig.Row);
        Assert.Equal(fingerSpeed, body.Velocity.X, 0.05f);
        Assert.Equal(0.8f, rig.Sound(rig.Row).Volume, 1e-4f);
        Assert.Equal(1.4f, rig.Sound(rig.Row).Pitch, 1e-4f);

        rig.T.StepSeconds(12);
        Assert.True(body.IsSleeping || MathF.Abs(body.Velocity.X) < 0.01f);
        // At rest the sound falls to its floor, volume 0.1 and pitch 0.7, and does not go silent.
        Assert.Equal(0.1f, rig.Sound(rig.Row).Volume, 0.01f);
        Assert.Equal(0.7f, rig.Sound(rig.Row).Pitch, 0.01f);
    }

    /// <summary>
    /// Volume is 0.1 + 0.7f and pitch 0.7 + 0.7f, where f is the share of the top speed. Speed 1
    /// gives about f = 0.5, so 0.45 and 1.05. Direction does not matter, and speed 6 sounds the
    /// same as 2 because f stops at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 0.7f)]
    [InlineData(1f, 0.45f, 1.05f)]
    [InlineData(-2f, 0.8f, 1.4f)]
    [InlineData(6f, 0.8f, 1.4f)]
    public void The_rolling_sound_follows_the_speed_up_to_its_top(float speed, float volume, float pitch)
    {
        rig.Body(rig.Row).Velocity = new Vector3(speed, 0f, 0f);
        rig.T.Step();
        // One frame of drag has slowed it a little: compare with the speed the frame ended with.
        float f = Math.Clamp(MathF.Abs(rig.Body(rig.Row).Velocity.X) / ShelfRig.SoundVelocityMax, 0f, 1f);

        // These two checks are tight because they use the speed after drag. The two after them use
        // the table's round values and need the wider 0.05.
        Assert.Equal(0.1f + f * 0.7f, rig.Sound(rig.Row).Volume, 1e-4f);
        Assert.Equal(0.7f + f * 0.7f, rig.Sound(rig.Row).Pitch, 1e-4f);
        Assert.Equal(volume, rig.Sound(rig.Row).Volume, 0.05f);
        Assert.Equal(pitch, rig.Sound(rig.Row).Pitch, 0.05f);
    }

    [Fact]
    public void A_row_dragged_far_right_gains_books_at_its_left_and_loses_them_past_its_right()
    {
        rig.Row.isDraggable = true;
        var before = rig.Row.Books.ToList();

        // Thirty-one points from -1.5 to 1.5, far enough for the books first at the right end to
        // leave the shelf.
        var path = Enumerable.Range(0, 31).Select(i => -1.5f + 0.1f * i).ToArray();
        rig.DragThrough(rig.Row, path);

        var after = rig.Row.Books.ToList();
        Assert.NotSame(before[0], after[0]);
        Assert.DoesNotContain(before[^1], after);
        // Leaving the list is not enough: a dropped book must also be marked for destruction, or
        // it would stay in the scene.
        Assert.All(before.Except(after), b => Assert.True(b.IsDestroyRequested));
        AssertSpacedByHalfWidths(rig.Row);
        AssertCoversTheRow(rig.Row);
    }

    [Fact]
    public void The_first_push_sends_even_rows_right_and_odd_rows_left_each_by_its_own_amount()
    {
        // Without drag the speeds read below are the pushes themselves, not slowed by physics.
        using var three = new ShelfRig(rows: 3, drag: 0f);
        var cue = three.T.Create<MakeDraggableScript>("page", m =>
        {
            m.bookRows = three.Rows.ToArray();
            m.autoImpulseMin = 0.5f;
            m.autoImpulseMax = 1.5f;
        });

        Operations.Invoke(cue, "MakeBookRowsDraggable");

        var speeds = three.Rows.Select(r => three.Body(r).Velocity.X).ToArray();
        Assert.All(three.Rows, r => Assert.True(r.isDraggable));
        Assert.InRange(speeds[0], 0.5f, 1.5f);
        Assert.InRange(-speeds[1], 0.5f, 1.5f);
        Assert.InRange(speeds[2], 0.5f, 1.5f);
        // Row 1 differs by its sign anyway, so this mainly shows that rows 0 and 2, both pushed
        // right, got separate amounts.
        Assert.Equal(3, speeds.Distinct().Count());
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(40f)]
    [InlineData(-900f)]
    public void A_flung_row_never_runs_out_never_gaps_and_keeps_its_book_count_bounded_over_10000_frames(float speed)
    {
        using var flung = new ShelfRig(drag: 0f);
        var row = flung.Row;
        row.isDraggable = true;
        var body = flung.Body(row);
        int most = 0;
        for (int frame = 0; frame < 10_000; frame++)
        {
            // Throws the row the other way every 1000 frames, so books are added and dropped at
            // both ends in turn.
            if (frame % 1000 == 0) body.Velocity = new Vector3(frame % 2000 == 0 ? speed : -speed, 0f, 0f);
            flung.T.Step();
            most = Math.Max(most, row.Books.Count);
            // 97 does not divide 1000, so the checks fall at changing distances from the turns,
            // without the cost of checking every frame.
            if (frame % 97 == 0)
            {
                AssertCoversTheRow(row);
                AssertSpacedByHalfWidths(row);
            }
        }
        Assert.InRange(most, 1, row.MaxBooks);
        // Counts running behaviours in the whole world, which would climb over 10,000 frames if
        // dropped books were never really removed.
        Assert.InRange(flung.T.World.RunningBehaviourCount, 0, 4 * row.MaxBooks + 20);
    }

    [Fact]
    public void Every_book_is_sized_within_its_ranges_turned_round_and_its_band_opposite_its_cover_in_every_channel()
    {
        var books = rig.Row.Books.ToList();
        Assert.True(books.Count > 5);
        foreach (var book in books)
        {
            var s = book.Transform.LocalScale;
            Assert.InRange(s.X, 0.6f, 2.5f);
            Assert.InRange(s.Y, 0.85f, 1.115f);
            Assert.InRange(s.Z, 0.9f, 1.1f);
            Assert.Equal(180f, book.Transform.LocalEulerAngles.Y, 1e-3f);
            var script = book.GetComponent<BookScript>()!;
            var cover = script.coverRenderer.Material.Color;
            var band = script.bandRenderer.Material.Color;
            // Each book needs a material of its own. Colouring the one shared with the template
            // would recolour other books too.
            Assert.NotSame(script.coverRenderer.GetSharedMaterial(0), rig.Book.GetComponent<BookScript>()!.coverRenderer.GetSharedMaterial(0));
            foreach (var (c, b) in new[] { (cover.R, band.R), (cover.G, band.G), (cover.B, band.B) })
            {
                // One of the pair must lie in the lower band and the other in the upper. Cover 0.3
                // with band 0.6 passes, while 0.3 with 0.3 fails the second check.
                Assert.InRange(MathF.Min(c, b), 0.2f, 0.45f);
                Assert.InRange(MathF.Max(c, b), 0.45f, 0.7f);
            }
            Assert.Equal(0f, cover.A);
        }
    }

    [Fact]
    public void Hiding_the_shelf_removes_its_books_and_showing_it_builds_a_new_locked_row_at_rest()
    {
        rig.Row.isDraggable = true;
        // The row is unlocked and moving when hidden, so the locked row at rest seen later proves
        // a reset.
        rig.Body(rig.Row).Velocity = new Vector3(2f, 0f, 0f);
        rig.T.Step(3);
        var old = rig.Row.Books.ToList();

        rig.Row.SceneObject.SetActive(false);
        rig.T.Step();
        Assert.Empty(rig.Row.Books);
        Assert.All(old, b => Assert.False(SceneObject.IsAlive(b)));
        rig.Row.SceneObject.SetActive(true);
        rig.T.Step(3);

        Assert.False(rig.Row.isDraggable);
        Assert.Equal(0f, rig.Body(rig.Row).Velocity.X);
        var xs = rig.BookXs(rig.Row);
        Assert.InRange(xs[0], ShelfRig.RowXMin - 0.001f, ShelfRig.RowXMin + 2f * HalfMax);
        Assert.True(xs[^1] >= ShelfRig.RowXMax - 2f * HalfMax);
    }

    [Fact]
    public void Waiting_to_stop_the_sound_takes_two_frames()
    {
        var sound = rig.Sound(rig.Row);
        sound.Play();

        rig.Row.StartTask(nameof(DraggableBookRowScript.WaitToStopSound));
        rig.T.Step();
        Assert.True(sound.IsPlaying);
        rig.T.Step();
        Assert.False(sound.IsPlaying);
    }

    private static void AssertSpacedByHalfWidths(DraggableBookRowScript row)
    {
        var books = row.Books.ToList();
        for (int i = 1; i < books.Count; i++)
        {
            // Books are listed from left to right, so the signed gap also fails when two are out
            // of order. A row of fewer than two books has nothing to compare.
            float gap = books[i].Transform.Position.X - books[i - 1].Transform.Position.X;
            float expected = HalfWidth(books[i].Transform.LocalScale.X) + HalfWidth(books[i - 1].Transform.LocalScale.X);
            Assert.Equal(expected, gap, 1e-3f);
        }
    }

    private static void AssertCoversTheRow(DraggableBookRowScript row)
    {
        var xs = row.Books.Select(b => b.Transform.Position.X).ToArray();
        float o = row.origin.Position.X;
        Assert.NotEmpty(xs);
        // A row in use must reach past both limits, by no more than one widest book. This is
        // stricter than for a new row, whose end books may sit just inside. The limits are
        // relative to the row's origin.
        Assert.InRange(xs[0], o + ShelfRig.RowXMin - 2f * HalfMax - 1e-3f, o + ShelfRig.RowXMin + 1e-3f);
        Assert.InRange(xs[^1], o + ShelfRig.RowXMax - 1e-3f, o + ShelfRig.RowXMax + 2f * HalfMax + 1e-3f);
    }
}
