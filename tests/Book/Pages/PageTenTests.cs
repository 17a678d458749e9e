// The library through the real main scene: the shelves wake and slide by themselves a moment after the page
// is found, and a shelf flung with a finger rolls, slows and comes to rest with its books in order.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Pages;

/// <summary>
/// Drives the three shelves of the bookcase through a BookOverPage, which xunit builds anew for
/// each test and disposes after it. Row finds a shelf's script by name, and Body and AtRest read
/// the motion of the rigid body under it. Both tests let time pass until the shelves can be dragged
/// before they measure anything.
/// </summary>
public sealed class PageTenTests : IDisposable
{
    private readonly BookOverPage book = new(PageId.Page10);

    public void Dispose() => book.Dispose();

    private DraggableBookRowScript Row(string name) => book.OnPage("Bookcase/" + name).GetComponent<DraggableBookRowScript>()!;

    private static RigidBody Body(DraggableBookRowScript row) => row.Transform.GetChild(0).SceneObject.GetComponent<RigidBody>()!;

    /// <summary>
    /// A crawl below 0.01 along X counts as rest too, so the wait need not last until the body
    /// sleeps.
    /// </summary>
    private static bool AtRest(DraggableBookRowScript row) => Body(row).IsSleeping || MathF.Abs(Body(row).Velocity.X) < 0.01f;

    [Fact]
    public void The_shelves_wake_up_and_slide_in_turn_opposite_ways()
    {
        var rows = new[] { Row("Top Row"), Row("Middle Row"), Row("Bottom Row") };
        Assert.All(rows, r => Assert.False(r.isDraggable));

        book.T.StepSeconds(1.2);

        Assert.All(rows, r => Assert.True(r.isDraggable));
        Assert.True(Body(rows[0]).Velocity.X > 0f && Body(rows[1]).Velocity.X < 0f && Body(rows[2]).Velocity.X > 0f);
    }

    [Fact]
    public void A_flung_shelf_rolls_slows_and_comes_to_rest_with_its_books_in_order()
    {
        var row = Row("Middle Row");
        // A shelf may also lie still before its opening slide, so AtRest alone could end this wait
        // too early; isDraggable rules that out.
        book.T.StepUntil(() => row.isDraggable && AtRest(row), 30 * 30);
        var start = book.ScreenPointOf(row.SceneObject);

        book.T.TouchDown(start - new Vector2(60f, 0f));
        book.T.Step();
        // The finger goes from 60 left of the start to 60 right of it, 30 a step, so the shelf
        // leaves with a positive X velocity.
        for (int i = -2; i <= 2; i++)
        {
            book.T.TouchMove(start + new Vector2(30f * i, 0f));
            book.T.Step();
        }
        book.T.TouchUp();
        book.T.Step();

        float fling = Body(row).Velocity.X;
        Assert.True(fling > 0.5f, $"the shelf left at {fling}");
        int frames = book.T.StepUntil(() => AtRest(row), 30 * 30);
        // The lower bound of 30 steps fails a shelf that stops dead instead of slowing down.
        Assert.InRange(frames, 30, 30 * 30);
        Assert.InRange(row.Books.Count, 4, row.MaxBooks);
        var xs = row.Books.Select(b => b.Transform.Position.X).ToArray();
        Assert.Equal(xs.OrderBy(x => x), xs);
        Assert.Equal(0f, row.GetComponent<AudioSource>()!.Volume, 0.02f);
    }
}
