// The app's icon: the same drawing at every size a desktop asks for, a rounded tile whose corners let
// the desktop show through, the hat standing up in the middle, and the same pixels on every run.

using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Pictures;

public class AppIconTests
{
    public static TheoryData<int> Sizes() => new(AppIcon.StandardSizes);

    [Theory]
    [MemberData(nameof(Sizes))]
    public void EverySizeIsATileWithClearCornersAndThePurpleHatInTheMiddle(int size)
    {
        var icon = AppIcon.Paint(size);

        Assert.Equal((size, size), (icon.Width, icon.Height));
        Assert.Equal(0, icon.GetPixel(0, 0).A);
        Assert.Equal(0, icon.GetPixel(size - 1, size - 1).A);
        Assert.Equal(255, icon.GetPixel(size / 10, size / 2).A);
        // The hat's cone, left of its big star: purple, more blue and red than green.
        var hat = icon.GetPixel(size * 2 / 5, size * 57 / 100);
        Assert.True(hat.B > hat.G + 40 && hat.R > hat.G + 20, $"expected the hat's purple at the middle, got {hat}");
    }

    [Fact]
    public void TheIconComesOutTheSameEveryTime()
    {
        Assert.True(PictureMeasures.SamePixels(AppIcon.Paint(64), AppIcon.Paint(64)));
    }
}
