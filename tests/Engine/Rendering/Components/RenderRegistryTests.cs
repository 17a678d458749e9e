// The registry lists exactly what is drawn: components enabled on objects active in the hierarchy,
// whatever turned them on or off (their switch, an ancestor's activation, destruction).

using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests.Rendering;

/// <summary>
/// Switches components and their objects on and off and asks the registry after each change whether
/// it lists them. Kinds feeds the names to the theory, Add turns a name into a component, and
/// IsListed looks in the list that belongs to that component's type. A new kind therefore needs an
/// entry in all three.
/// </summary>
public sealed class RenderRegistryTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    public static TheoryData<string> Kinds => new() { "mesh", "skinned", "sprite", "text", "particles", "light" };

    /// <summary>
    /// Any name without an arm of its own ends up as a Light, so a misspelt kind would silently
    /// test the wrong component.
    /// </summary>
    private static Behaviour Add(string kind, SceneObject o) => kind switch
    {
        "mesh" => o.AddComponent<MeshRenderer>(),
        "skinned" => o.AddComponent<SkinnedMeshRenderer>(),
        "sprite" => o.AddComponent<SpriteRenderer>(),
        "text" => o.AddComponent<WorldText>(),
        "particles" => o.AddComponent<ParticleSystem>(),
        _ => o.AddComponent<Light>(),
    };

    /// <summary>
    /// The list is chosen by the component's runtime type; a type without a list throws, so it
    /// cannot pass as merely unlisted.
    /// </summary>
    private bool IsListed(Behaviour b)
    {
        var r = t.World.RenderRegistry;
        return b switch
        {
            MeshRenderer m => r.MeshRenderers.Contains(m),
            SkinnedMeshRenderer s => r.SkinnedMeshRenderers.Contains(s),
            SpriteRenderer s => r.SpriteRenderers.Contains(s),
            WorldText w => r.WorldTexts.Contains(w),
            ParticleSystem p => r.ParticleSystems.Contains(p),
            Light l => r.Lights.Contains(l),
            _ => throw new ArgumentException(b.GetType().Name),
        };
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void MembershipFollowsTheSwitchAndTheActiveState(string kind)
    {
        var page = t.Create("page");
        // The component sits on a child, so switching the page tests an ancestor's state and not
        // the object's own.
        var component = Add(kind, t.Create("item", page));
        Assert.True(IsListed(component));

        component.Enabled = false;
        Assert.False(IsListed(component));
        component.Enabled = true;
        Assert.True(IsListed(component));

        page.SetActive(false);
        Assert.False(IsListed(component));
        // Switched off while the page is hidden, so showing the page again must not list it: both
        // conditions have to hold.
        component.Enabled = false;
        page.SetActive(true);
        Assert.False(IsListed(component));
        component.Enabled = true;
        Assert.True(IsListed(component));

        SceneObject.Destroy(page);
        // Destroying takes effect on the list at once, before the next step, and the step must not
        // bring the component back.
        Assert.False(IsListed(component));
        t.Step();
        Assert.False(IsListed(component));
    }

    [Fact]
    public void AComponentAddedToAnInactiveObjectIsListedWhenItIsActivated()
    {
        var hidden = t.Create("hidden");
        hidden.SetActive(false);
        // Added while its object is inactive, the component is enabled but not yet listed.
        var sprite = hidden.AddComponent<SpriteRenderer>();
        var registry = t.World.RenderRegistry;
        Assert.Equal(0, registry.SpriteRenderers.Count);

        hidden.SetActive(true);
        Assert.Same(sprite, registry.SpriteRenderers[0]);
    }

    [Fact]
    public void TheListsKeepTheOrderOfEnabling()
    {
        var a = t.Create<MeshRenderer>("a");
        var b = t.Create<MeshRenderer>("b");
        var c = t.Create<MeshRenderer>("c");
        // Switching off and on removes a and appends it again, so a, b, c becomes b, c, a.
        a.Enabled = false;
        a.Enabled = true;

        var listed = new List<MeshRenderer>();
        foreach (var r in t.World.RenderRegistry.MeshRenderers) listed.Add(r);
        Assert.Equal(new[] { b, c, a }, listed);
    }
}
