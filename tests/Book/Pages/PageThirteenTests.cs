// The potion lab through the real main scene: bubbles rise from the cauldron by themselves and never pile up,
// what a tap makes (big bubbles, potion drops, sparkles) removes itself, the machines speed up and back,
// and the potions take new bright colours each time the page is shown.

using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Pages;

/// <summary>
/// Watches the potion lab by stepping a BookOverPage through known stretches of time and counting
/// live copies or reading speeds, pitches and colours in between. Copies are found by name with
/// Live, fixed parts by path with OnPage. The waits are tied to the effects' own timing, so a
/// change to a duration in the page can call for a change here.
/// </summary>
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

        // The same range has to hold after 3 seconds and again after 33, so bubbles must leave
        // about as fast as they come.
        Assert.InRange(rising, 2, 6);
        Assert.InRange(book.Live("Bubble").Count, 2, 6);
        Assert.NotEmpty(book.Live("Bubble pop"));
    }

    /// <summary>
    /// Each row gives the object to tap, the name of the copies it makes and how many one tap
    /// makes.
    /// </summary>
    [Theory]
    [InlineData("Cauldron", "Big bubble", 3)]
    [InlineData("Potion", "Potion drops", 1)]
    [InlineData("Quenby", "Spin sparkles", 1)]
    public void WhatATapMakesIsGoneAfterItsLifetime(string tapped, string copy, int made)
    {
        book.TapOn(book.OnPage(tapped));

        var copies = book.Live(copy);
        Assert.Equal(made, copies.Count);
        // The wait comes from the copies' own delays, so it follows a changed lifetime; the
        // longest is taken because the last copy goes then.
        float longest = copies.Max(c => c.GetComponent<ParticleDestroy>()!.SecondsDelay);
        book.T.StepSeconds(longest);
        Assert.Empty(book.Live(copy));
    }

    [Fact]
    public void A_press_on_the_cauldron_spins_the_spoon_up_to_full_speed_and_back()
    {
        var spoon = book.OnPage("Cauldron/Spoon pivot").GetComponent<AnimationController>()!;
        // Single picks the source by its clip's name and fails if none or two of them match.
        var bubbling = book.OnPage("Cauldron").GetComponents<AudioSource>().Single(a => a.Clip!.Name == "potion-bubbling");

        book.TapOn(book.OnPage("Cauldron"));
        book.T.StepSeconds(1);
        // The tuples compare exactly, so speed and pitch must land on their end values, not just
        // come near them; 4.5 seconds after the press both are back at 1.
        Assert.Equal((5f, 1.6f), (spoon.Speed, bubbling.Pitch));
        book.T.StepSeconds(3.5);
        Assert.Equal((1f, 1f), (spoon.Speed, bubbling.Pitch));
    }

    [Fact]
    public void The_fizz_machine_stays_fast_until_pressed_again_and_puffs_steam_on_its_own_beat()
    {
        var machine = book.OnPage("Fizz machine");
        var wheel = book.OnPage("Fizz machine/Wheel").GetComponent<AnimationController>()!;
        var steam = book.OnPage("Fizz machine/Steam").GetComponent<ParticleSystem>()!;

        book.TapOn(machine);
        book.T.StepSeconds(4);
        Assert.Equal(4f, wheel.Speed);
        book.TapOn(machine);
        book.T.StepSeconds(2);
        Assert.Equal(1f, wheel.Speed);

        // Sixty steps in a row must catch the steam both on and off. An inactive steam object
        // counts as off, just like one that is not emitting.
        var emitting = new List<bool>();
        for (int i = 0; i < 60; i++)
        {
            book.T.Step();
            emitting.Add(steam.SceneObject.ActiveInHierarchy && steam.IsEmitting);
        }
        Assert.Contains(true, emitting);
        Assert.Contains(false, emitting);
    }

    [Fact]
    public void The_potions_on_the_table_take_a_new_full_bright_colour_each_time_the_page_is_shown()
    {
        var liquids = new List<Color>();
        for (int showing = 0; showing < 4; showing++)
        {
            var potions = new List<RandomPotionColorScript>();
            book.Page.GetComponentsInChildren(potions);
            foreach (var potion in potions)
            {
                var c = potion.potionRenderer.GetSharedMaterial(RandomPotionColorScript.LiquidSlot)!.Color;
                // Sorted, the lowest channel must be 0 and the highest 1, while the middle one is
                // free: (1, 0.4, 0) sorts to 0, 0.4, 1 and passes, but a pale (1, 0.4, 0.2) fails.
                var channels = new[] { c.R, c.G, c.B }.OrderBy(v => v).ToArray();
                Assert.Equal((0f, 1f), (channels[0], channels[2]));
                liquids.Add(c);
            }
            // The colours were read before this, so the first set belongs to the showing the test
            // began with, and the toggle prepares the next one.
            book.Page.SetActive(false);
            book.T.Step();
            book.Page.SetActive(true);
            book.T.Step();
        }
        // Three potions over four showings make 12. Colours that never changed would give at most
        // 3 different ones, so more than 6 proves new draws.
        Assert.Equal(12, liquids.Count);
        Assert.True(liquids.Distinct().Count() > 6);
    }
}
