// The cover's effect groups and 2D/3D swaps start from the same state at every showing, however far the
// animation got; the back cover shows its parts in turn and writes its book's page slots.
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.presentation;

/// <summary>
/// Sends a cover the operations its animation events would send, by name through SendMessage, and
/// reads back which objects, renderers and materials changed. Three helpers, Effects, Swaps and
/// BackCover, each attach one manager to the shared cover object and return the pieces it controls,
/// so a test can combine them on the same cover. Hiding and showing that cover stands for a new
/// showing, after which the managers must be back at their starting state.
/// </summary>
public sealed class CoverEffectsTests : IDisposable
{
    /// <summary>
    /// The order matters: Effects pairs entry i with the i-th SceneObject array field of the
    /// manager, so a new group needs its name at the matching place here.
    /// </summary>
    private static readonly string[] GroupOperations =
    [
        "QuenbyWandInit", "QuenbyWandMirror", "QuenbyWandBlast", "MirrorBlueInit", "MirrorBlueIdle", "MirrorBlueEnd",
        "DashelWandMirror", "DashelWandBlast", "MirrorRedInit", "MirrorRedIdle", "QuenbyWandGravity", "QuenbyGravityBlast", "GravityOrb",
    ];

    private readonly TestWorld t = new();
    private readonly SceneObject cover;

    public CoverEffectsTests() => cover = t.Create("cover");

    public void Dispose() => t.Dispose();

    private (CoverVisualEffectsManager Manager, SceneObject[][] Groups) Effects()
    {
        // Two objects per group, so an operation that switched only the first of them would be
        // caught.
        var groups = GroupOperations.Select(name => new[] { t.Create(name + " a", cover), t.Create(name + " b", cover) }).ToArray();
        var manager = cover.AddComponent<CoverVisualEffectsManager>(m =>
        {
            var fields = typeof(CoverVisualEffectsManager).GetFields().Where(f => f.FieldType == typeof(SceneObject?[])).ToArray();
            // Stops at once when a group field was added or removed without its operation name,
            // which would otherwise shift the pairs or run past the end of the groups.
            Assert.Equal(GroupOperations.Length, fields.Length);
            for (int i = 0; i < fields.Length; i++) fields[i].SetValue(m, groups[i]);
        });
        return (manager, groups);
    }

    [Fact]
    public void EachEventOperationSwitchesOnItsOwnGroupOnly()
    {
        var (_, groups) = Effects();
        // Nothing in the test switched these off, so the manager must have done it when it was
        // added.
        Assert.All(groups.SelectMany(g => g), o => Assert.False(o.ActiveSelf));
        for (int i = 0; i < GroupOperations.Length; i++)
        {
            cover.SendMessage(GroupOperations[i]);
            // Groups stay on once switched on. After operation 2, groups 0 to 2 are on and 3 to 12
            // still off, so an operation that touched another group in either direction fails
            // here.
            for (int g = 0; g < groups.Length; g++)
                Assert.All(groups[g], o => Assert.Equal(g <= i, o.ActiveSelf));
        }
    }

    private (Renderer Horse2DA, Renderer Horse2DB, Renderer Quenby2D, Renderer Quenby3D, Renderer Horse3D) Swaps()
    {
        Renderer Make(string name) => t.Create(name, cover).AddComponent<MeshRenderer>();
        var r = (Make("horse 2D a"), Make("horse 2D b"), Make("Quenby 2D"), Make("Quenby 3D"), Make("horse 3D"));
        cover.AddComponent<CoverObjectDisableManager>(m =>
            (m.horse2D, m.Quenby2D, m.Quenby3D, m.Horse3D) = (new Renderer?[] { r.Item1, r.Item2 }, r.Item3, r.Item4, r.Item5));
        return r;
    }

    /// <summary>
    /// The digits read: both printed horse renderers, printed Quenby, Quenby's model, horse model.
    /// Each row starts from "11 0 1 1", so DisableQuenby3D giving "11 1 0 1" swaps the two Quenby
    /// digits and leaves the horse alone. EnableQuenby3D ends where it began, which shows that it
    /// sets a state and does not toggle it.
    /// </summary>
    [Theory]
    [InlineData("StartScene", "00 1 0 0")]
    [InlineData("ResetScene", "11 1 0 0")]
    [InlineData("EnableHorse3D", "00 0 1 1")]
    [InlineData("DisableHorse3D", "11 0 1 0")]
    [InlineData("EnableQuenby3D", "11 0 1 1")]
    [InlineData("DisableQuenby3D", "11 1 0 1")]
    public void EachSwapChangesOnlyTheRenderersOfItsRow(string operation, string expected)
    {
        var r = Swaps();
        // From a state where every renderer differs from the start: printed horse on, Quenby's model on, horse model on.
        r.Horse2DA.Enabled = r.Horse2DB.Enabled = true;
        r.Quenby2D.Enabled = false;
        r.Quenby3D.Enabled = true;
        r.Horse3D.Enabled = true;
        cover.SendMessage(operation);
        string Bit(Renderer x) => x.Enabled ? "1" : "0";
        Assert.Equal(expected, $"{Bit(r.Horse2DA)}{Bit(r.Horse2DB)} {Bit(r.Quenby2D)} {Bit(r.Quenby3D)} {Bit(r.Horse3D)}");
        // The swaps work through Enabled on the renderers; the objects themselves must stay
        // active.
        Assert.All(new[] { r.Horse2DA, r.Quenby3D, r.Horse3D }, x => Assert.True(x.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ShowingTheCoverAgainAfterTheDuelWasCutOffStartsItAfresh()
    {
        var (_, groups) = Effects();
        var r = Swaps();
        // One showing passes before the operations, so the reset checked below is not merely what
        // happens at the cover's first showing.
        cover.SetActive(false);
        cover.SetActive(true);
        foreach (var operation in new[] { "QuenbyWandInit", "MirrorBlueIdle", "EnableHorse3D", "EnableQuenby3D", "GravityOrb" })
            cover.SendMessage(operation);

        cover.SetActive(false);
        cover.SetActive(true);
        Assert.All(groups.SelectMany(g => g), o => Assert.False(o.ActiveSelf));
        // The same state as the StartScene row above, "00 1 0 0", reached here without sending
        // StartScene.
        Assert.Equal((false, false, true, false, false), (r.Horse2DA.Enabled, r.Horse2DB.Enabled, r.Quenby2D.Enabled, r.Quenby3D.Enabled, r.Horse3D.Enabled));
    }

    private (BackCoverManager Manager, SkinnedMeshRenderer Book, Material[] Slots, Material A, Material B, Material Written) BackCover(int slotCount)
    {
        // Each slot gets its own material, so a write to the wrong slot shows up in the
        // comparison.
        var slots = Enumerable.Range(0, slotCount).Select(i => new Material("slot " + i)).ToArray();
        var book = t.Create("book", cover).AddComponent<SkinnedMeshRenderer>();
        book.SharedMaterials = slots;
        var (a, b, written) = (new Material("page A"), new Material("page B"), new Material("written"));
        var manager = cover.AddComponent<BackCoverManager>(m =>
        {
            (m.SceneMasterA, m.SceneMasterB, m.SceneMasterC) = (t.Create("A", cover), t.Create("B", cover), t.Create("C", cover));
            (m.BookRenderer, m.MaterialPageA, m.MaterialPageB, m.MaterialWrittenPage) = (book, a, b, written);
        });
        return (manager, book, slots, a, b, written);
    }

    [Fact]
    public void TheBackCoverHidesItsPartsWhenShownAndTheEventsShowThemInTurn()
    {
        var (manager, _, _, _, _, _) = BackCover(4);
        var parts = new[] { manager.SceneMasterA!, manager.SceneMasterB!, manager.SceneMasterC! };
        string State() => string.Concat(parts.Select(p => p.ActiveSelf ? "1" : "0"));
        Assert.Equal("000", State());
        cover.SendMessage("EnableSceneA");
        Assert.Equal("100", State());
        cover.SendMessage("EnableSceneB");
        cover.SendMessage("DisableSceneA");
        Assert.Equal("010", State());
        cover.SendMessage("EnableSceneC");
        cover.SendMessage("DisableSceneB");
        Assert.Equal("001", State());
        cover.SendMessage("DisableSceneC");
        // Part A is on again when the cover is hidden, so the final "000" must come from the new
        // showing and not from the events before it.
        cover.SendMessage("EnableSceneA");
        cover.SetActive(false);
        cover.SetActive(true);
        Assert.Equal("000", State());
    }

    [Fact]
    public void TurningToPageAThenPageBWritesSlotsOneAndThreeAndLeavesTheOthers()
    {
        // Five slots, one more than the highest one written, so the test also sees that slot 4 is
        // left alone.
        var (_, book, slots, a, b, written) = BackCover(5);
        cover.SendMessage("EnablePageA");
        // Page A puts the written page in slot 1 and its own material in slot 3; page B then
        // overwrites both, with its own material in slot 1 and the written page in slot 3.
        Assert.Equal(new[] { slots[0], written, slots[2], a, slots[4] }, book.SharedMaterials);
        cover.SendMessage("EnablePageB");
        Assert.Equal(new[] { slots[0], b, slots[2], written, slots[4] }, book.SharedMaterials);
    }

    [Fact]
    public void ABookWithTooFewSlotsIsLoggedAndLeftAsItIs()
    {
        // With three slots, slot 1 exists but slot 3 does not. The unchanged list therefore also
        // rules out a half-done write to slot 1.
        var (_, book, slots, _, _, _) = BackCover(3);
        using var log = Log.Capture();
        cover.SendMessage("EnablePageA");
        Assert.Equal(slots, book.SharedMaterials);
        Assert.Contains(log.Warnings, w => w.Contains("3 material slots"));
    }
}
