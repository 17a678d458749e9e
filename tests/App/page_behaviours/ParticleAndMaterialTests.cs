// Particle switches driven by animation events, material cycling, and the potion's random bright colour.

using Tindlewick.Engine;

namespace Tindlewick.App.Tests.page_behaviours;

/// <summary>Counts how often its object was switched on.</summary>
public sealed class ShownCount : Behaviour
{
    /// <summary>
    /// Tests compare this with an earlier reading instead of a fixed number, so switches made while
    /// the page is set up do not matter.
    /// </summary>
    public int Count;
    protected override void OnEnabled() => Count++;
}

public sealed class ParticleAndMaterialTests : IDisposable
{
    private readonly PageFixture page = new();

    public void Dispose() => page.Dispose();

    /// <summary>
    /// PlayOnAwake is off, so switching the object on is not enough to make the system emit:
    /// emission seen later comes from the script under test.
    /// </summary>
    private SceneObject Effect(string name, out ShownCount shown)
    {
        var o = page.T.Create(name, page.Page);
        shown = o.AddComponent<ShownCount>();
        o.AddComponent<ParticleSystem>(p => p.PlayOnAwake = false);
        return o;
    }

    private void ShowPageAgain()
    {
        page.Page.SetActive(false);
        page.T.Step();
        page.Page.SetActive(true);
        page.T.Step();
    }

    /// <summary>
    /// Five calls over three effects must give 0, 1, 2, 0, 1, which leaves effect 2 next in turn.
    /// Once the page is shown again, the next call has to switch on effect 0 instead, so the
    /// showing resets the turn.
    /// </summary>
    [Fact]
    public void Each_event_restarts_the_next_effect_in_turn_and_a_new_showing_starts_again_at_the_first()
    {
        var counts = new ShownCount[3];
        var effects = new SceneObject[3];
        for (int i = 0; i < 3; i++) effects[i] = Effect("sparkle" + i, out counts[i]);
        var script = page.T.Create("cauldron", page.Page).AddComponent<SceneParticleEnableScript>(s => s.particles = effects);
        page.T.Step();
        Assert.All(effects, e => Assert.False(e.ActiveSelf));

        var restarted = new List<int>();
        for (int call = 0; call < 5; call++)
        {
            // From the fourth call on, the chosen effect is already active, so ActiveSelf could
            // not tell which one was restarted. The index comes from the first counter that rose
            // above this snapshot, which requires the script to switch the object off and on
            // again; no rise gives -1.
            var before = counts.Select(c => c.Count).ToArray();
            PageFixture.Event(script, "EnableParticles");
            restarted.Add(Array.FindIndex(counts, c => c.Count > before[Array.IndexOf(counts, c)]));
        }
        Assert.Equal([0, 1, 2, 0, 1], restarted);
        Assert.All(effects, e => Assert.True(e.ActiveSelf));

        ShowPageAgain();
        var shownBefore = counts[0].Count;
        PageFixture.Event(script, "EnableParticles");
        Assert.Equal(shownBefore + 1, counts[0].Count);
        PageFixture.Event(script, "EnableParticlesTwo");
    }

    [Fact]
    public void Stopping_a_set_leaves_its_objects_shown_and_showing_it_again_plays_the_systems_again()
    {
        var one = Effect("steam", out _);
        var two = Effect("fizz", out _);
        var systemOne = one.GetComponent<ParticleSystem>()!;
        var script = page.T.Create("machine", page.Page).AddComponent<SceneParticleEnableAndDisableScript>(s =>
        {
            (s.particles, s.systems) = ([one], [systemOne]);
            (s.particlesTwo, s.systemsTwo) = ([two], [two.GetComponent<ParticleSystem>()!]);
        });
        page.T.Step();
        Assert.False(one.ActiveSelf || two.ActiveSelf);

        PageFixture.Event(script, "EnableParticles");
        Assert.True(one.ActiveSelf && systemOne.IsEmitting);
        Assert.False(two.ActiveSelf);
        PageFixture.Event(script, "DisableParticles");
        Assert.True(one.ActiveSelf);
        Assert.False(systemOne.IsEmitting);
        // The steam object is still active here, so setting it active again would change nothing;
        // the script has to start the system itself.
        PageFixture.Event(script, "EnableParticles");
        Assert.True(systemOne.IsEmitting);

        PageFixture.Event(script, "EnableParticlesTwo");
        PageFixture.Event(script, "DisableParticlesTwo");
        Assert.True(two.ActiveSelf);
        Assert.False(two.GetComponent<ParticleSystem>()!.IsEmitting);
    }

    [Fact]
    public void Effects_shown_all_at_once_stay_until_the_page_is_shown_again()
    {
        var effects = new[] { Effect("a", out _), Effect("b", out _) };
        var script = page.T.Create("burst", page.Page).AddComponent<SceneParticleEnableMultipleOnEvent>(s => s.particles = effects);
        page.T.Step();

        PageFixture.Event(script, "EnableParticles");
        Assert.All(effects, e => Assert.True(e.ActiveSelf));
        // The page is active again when the flags are read, so it is the script that switched the
        // effects off.
        ShowPageAgain();
        Assert.All(effects, e => Assert.False(e.ActiveSelf));
    }

    /// <summary>
    /// Each row lists the material index after the first frame, an event, a tap and two more
    /// events. With two materials the index wraps after 1, giving 0, 1, 0, 1, 0; with one it stays
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 1, 2, 0, 1 })]
    [InlineData(2, new[] { 0, 1, 0, 1, 0 })]
    [InlineData(1, new[] { 0, 0, 0, 0, 0 })]
    public void Material_swaps_cycle_through_the_list_from_the_first_shown(int count, int[] shown)
    {
        var materials = Enumerable.Range(0, count).Select(i => new Material("potion " + i)).ToArray();
        var flask = page.Touchable("flask");
        var renderers = new[] { flask.AddComponent<SkinnedMeshRenderer>(), page.T.Create("lid", flask).AddComponent<SkinnedMeshRenderer>() };
        var swap = flask.AddComponent<SceneMaterialSwapScript>(s => (s.objectMeshRender, s.materialArray, s.SwapOnClick) = (renderers, materials, true));
        page.T.Step();

        var seen = new List<int> { Array.IndexOf(materials, renderers[0].SharedMaterial) };
        PageFixture.Event(swap, "SwapMaterial");
        seen.Add(Array.IndexOf(materials, renderers[0].SharedMaterial));
        page.Tap(flask);
        seen.Add(Array.IndexOf(materials, renderers[0].SharedMaterial));
        PageFixture.Event(swap, "SwapMaterial");
        seen.Add(Array.IndexOf(materials, renderers[0].SharedMaterial));
        PageFixture.Event(swap, "SwapMaterial");
        // The last reading is taken from the lid, which shows that a swap reaches the second
        // renderer as well as the first.
        seen.Add(Array.IndexOf(materials, renderers[1].SharedMaterial));

        Assert.Equal(shown, seen);
    }

    [Fact]
    public void A_swap_without_materials_leaves_the_renderers_as_they_are_with_a_warning()
    {
        var own = new Material("glass");
        var renderer = page.T.Create("flask", page.Page).AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMaterial = own;
        // Capture starts before the script is added, so the single warning expected below covers
        // set-up and the first frame as well as the swap.
        using var capture = Log.Capture();
        var swap = renderer.SceneObject.AddComponent<SceneMaterialSwapScript>(s => s.objectMeshRender = [renderer]);
        page.T.Step();

        PageFixture.Event(swap, "SwapMaterial");

        Assert.Same(own, renderer.SharedMaterial);
        Assert.Single(capture.Warnings);
    }

    /// <summary>
    /// The liquid is the third material, or the last one when there are fewer: index min(count - 1,
    /// 2), so four materials still give 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    public void The_potion_is_always_a_full_bright_hue_on_its_own_copy_of_the_liquid(int materials, int liquid)
    {
        var shared = Enumerable.Range(0, materials).Select(i => new Material("m" + i) { Color = Color.White }).ToArray();
        var bottle = page.T.Create("bottle", page.Page);
        var renderer = bottle.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = shared;
        var potion = bottle.AddComponent<RandomPotionColorScript>(p => p.potionRenderer = renderer);

        var colours = new HashSet<Color>();
        for (int showing = 0; showing < 200; showing++)
        {
            ShowPageAgain();
            var c = renderer.GetSharedMaterial(liquid)!.Color;
            // Sorting makes the check independent of which colour leads: a full bright hue such as
            // (1, 0.4, 0) has its lowest channel at 0 and its highest at 1, with the middle one
            // free.
            var channels = new[] { c.R, c.G, c.B }.OrderBy(v => v).ToArray();
            Assert.Equal((0f, 1f, 1f), (channels[0], channels[2], c.A));
            Assert.InRange(channels[1], 0f, 1f);
            colours.Add(c);
        }
        Assert.True(colours.Count > 100);
        Assert.All(shared, m => Assert.Equal(Color.White, m.Color));
        // Just the liquid's slot may hold a different instance: with four materials, slot 2 is
        // replaced and slots 0, 1 and 3 keep the shared ones.
        for (int i = 0; i < materials; i++) Assert.Equal(i == liquid, !ReferenceEquals(shared[i], renderer.GetSharedMaterial(i)));
    }
}
