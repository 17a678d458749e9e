// The potion lab through the real main scene: bubbles rise from the cauldron by themselves and never pile up,
// and what a tap makes (big bubbles, potion drops, sparkles) removes itself.

using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Pages;

public sealed class PageThirteenTests : IDisposable
{
    private readonly BookOverPage book = new(PageId.Page13);

    public void Dispose() => book.Dispose();

    [Fact]
    public void IdleBubblesKeepRisingFromTheCauldronAndEachPopsAndGoes()
    {
        book.T.StepSeconds(3);
        int rising = book.Live("Bubble").Count;
        book.T.StepSeconds(30);

        Assert.InRange(rising, 2, 6);
        Assert.InRange(book.Live("Bubble").Count, 2, 6);
        Assert.NotEmpty(book.Live("Bubble pop"));
    }

    [Theory]
    [InlineData("Cauldron", "Big bubble", 3)]
    [InlineData("Potion", "Potion drops", 1)]
    [InlineData("Quenby", "Spin sparkles", 1)]
    public void WhatATapMakesIsGoneAfterItsLifetime(string tapped, string copy, int made)
    {
        book.TapOn(book.OnPage(tapped));

        var copies = book.Live(copy);
        Assert.Equal(made, copies.Count);
        float longest = copies.Max(c => c.GetComponent<ParticleDestroy>()!.SecondsDelay);
        book.T.StepSeconds(longest);
        Assert.Empty(book.Live(copy));
    }
}
