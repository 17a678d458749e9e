// Page 6 through the real main scene: the wand blows bubbles that rise and pop by themselves, a tap pops
// one with its burst, and Tobbin's shadow lies on the grass under him while he hops.

using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Pages;

public sealed class PageSixTests : IDisposable
{
    private readonly BookOverPage book = new(PageId.Page6);

    public void Dispose() => book.Dispose();

    [Fact]
    public void TobbinsShadowShowsOnTheGrassUnderHimAndGrowsAsHeHops()
    {
        var shadow = book.OnPage("Tobbin's shadow");
        var renderer = shadow.GetComponent<ParticleSystemRenderer>()!;
        var body = book.OnPage("Tobbin/Body").Transform;
        var sizes = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            book.T.Step();
            sizes.Add(shadow.Transform.LocalScale.X);
        }

        Assert.Equal(ParticleRenderMode.HorizontalBillboard, renderer.RenderMode);
        Assert.Equal(1, renderer.System!.ParticleCount);
        Assert.Equal(BookLayout.PaperHeight + Diorama.GroundHeight + BlobMechanics.GroundLift, shadow.Transform.Position.Y, 3);
        Assert.Equal(body.Position.X, shadow.Transform.Position.X, 3);
        Assert.True(sizes.Max() > sizes.Min() * 1.2f);
    }
}
