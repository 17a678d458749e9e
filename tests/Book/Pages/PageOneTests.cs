// Taps on Quenby's window at night, through the real main scene: the cat's answer, and the copies taps make.

using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Pages;

/// <summary>
/// Taps things on page 1 and checks sound, animation, short-lived copies and ray counts. Each test
/// gets a fresh book from xUnit's new instance and closes it in Dispose. Waits are taken from the
/// meow clip's length and the copy's own SecondsDelay, so changing either needs no change here.
/// </summary>
public sealed class PageOneTests : IDisposable
{
    private readonly BookOverPage book = new(PageId.Page1);

    public void Dispose() => book.Dispose();

    [Fact]
    public void TappingTheCatMakesItHopAndMeowWhileItsPurrWaitsForTheMeowToEnd()
    {
        var cat = book.OnPage("Cat");
        var meow = Source(cat, "meow");
        var purr = Source(cat, "purr");
        Assert.True(purr.IsPlaying);

        book.TapOn(cat);

        Assert.Equal(Motions.HopState, cat.GetComponent<AnimationController>()!.GetCurrentStateInfo().Name);
        Assert.True(meow.IsPlaying);
        Assert.False(purr.IsPlaying);
        book.T.StepSeconds(meow.Clip!.Length);
        Assert.True(purr.IsPlaying);
    }

    [Theory]
    [InlineData("Ground taps", 5, "Ground sparkles")]
    [InlineData("Stars", 0, "Star sparkles")]
    [InlineData("Quenby", -1, "Spell sparkles")]
    public void CopiesMadeByTapsAreGoneAfterTheirLifetime(string tapped, int child, string copy)
    {
        book.T.StepSeconds(3);
        var target = book.OnPage(tapped);
        // A child of -1 taps the object itself; 0 or more picks that child, so Ground taps uses
        // its sixth.
        if (child >= 0) target = target.Transform.GetChild(child).SceneObject;

        book.TapOn(target);
        book.T.StepSeconds(0.6);

        var copies = book.Live(copy);
        Assert.Single(copies);
        // With the 0.6 s already stepped, this passes the whole lifetime counted from the tap.
        book.T.StepSeconds(copies[0].GetComponent<ParticleDestroy>()!.SecondsDelay);
        Assert.Empty(book.Live(copy));
    }

    [Fact]
    public void AFingerHeldOnThePageCostsOneRayPerLayerMaskHoweverManyListenersReadIt()
    {
        var listeners = new List<TouchListener>();
        book.Page.GetComponentsInChildren(listeners);
        int masks = listeners.Select(l => l.layer).Distinct().Count();
        // Without more listeners than masks, one ray per listener could give the same count and
        // the test would prove nothing.
        Assert.True(listeners.Count > masks, "the page has more listeners than layer masks");

        book.T.TouchDown(book.ScreenPointOf(book.OnPage("Cat")));
        book.T.Step(3);

        Assert.Equal(masks, book.T.World.TouchHits.CastsThisFrame);
    }

    private static AudioSource Source(SceneObject o, string clip)
    {
        var sources = new List<AudioSource>();
        o.GetComponents(sources);
        // Sources with no clip are passed over; none or two with the wanted clip make Single
        // throw.
        return sources.Single(s => s.Clip?.Name == clip);
    }
}
