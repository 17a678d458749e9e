// F3 in the real main scene: the app's frame-time label appears on the overlay and goes again on the
// next press; screen captures never hold it because overlay labels are drawn after them.

using Tindlewick.Book.Tests.Pages;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Main;

public sealed class FrameTimeKeyTests : IDisposable
{
    private readonly BookOverPage book = new(PageId.Page1);

    public void Dispose() => book.Dispose();

    private bool LabelShown()
    {
        var labels = book.T.World.OverlayLabels;
        for (int i = 0; i < labels.Count; i++)
        {
            if (labels.TextOf(labels[i]).EndsWith(" fps)".AsSpan()))
                return true;
        }
        return false;
    }

    [Fact]
    public void F3ShowsTheFrameTimeLabelUntilItIsPressedAgain()
    {
        book.T.Step(3);
        Assert.False(LabelShown());

        book.T.PressKey(Key.F3);
        book.T.Step(3);
        Assert.True(LabelShown());

        book.T.PressKey(Key.F3);
        book.T.Step(3);
        Assert.False(LabelShown());
    }
}
