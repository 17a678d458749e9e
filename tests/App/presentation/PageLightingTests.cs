// Page lights and ambient colour follow their page through every way a page is shown and hidden, on the
// page-tracking rig; renderer pools switch exactly their own objects.
using Tindlewick.App.Tests.core;
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.presentation;

/// <summary>
/// Shows and hides pages through the rig and checks the scene's lighting after each step. The
/// constructor sets the room's ambient colour and light first and then gives page A a light and a
/// colour of its own; page B stays unlit, so a test can either light it itself or use it as a plain
/// page to turn to. Ambient and LightsOn read the world's current state, which is what the checks
/// compare. The last test is separate and switches pools of objects directly through their
/// controller.
/// </summary>
public sealed class PageLightingTests : IDisposable
{
    /// <summary>
    /// Must differ from the teal and from the 0.45 grey default, so that a wrong restore cannot
    /// pass by coincidence.
    /// </summary>
    private static readonly Color RoomAmbient = new(0.2f, 0.2f, 0.2f, 1f);
    private static readonly Color TealAmbient = new(0.3f, 0.5f, 0.55f, 1f);

    private readonly PageRig rig = new();
    private readonly Light room;
    private readonly ImageTarget a;
    private readonly ImageTarget b;
    private readonly Light lightA;

    public PageLightingTests()
    {
        rig.T.World.RenderSettings.AmbientColor = RoomAmbient;
        room = rig.T.Create<Light>("room light");
        a = rig.AddTarget("A");
        b = rig.AddTarget("B");
        lightA = AddPageLight(a, TealAmbient);
    }

    public void Dispose() => rig.Dispose();

    private Light AddPageLight(ImageTarget target, Color? ambient)
    {
        var page = PageRig.PageOf(target);
        var local = rig.T.Create<Light>("page light", parent: page);
        page.AddComponent<SceneChangeLighting>(l =>
        {
            l.GlobalLight = room;
            l.LocalLight = local;
            // A null colour leaves the component's own default in place, which the default-ambient
            // test relies on.
            if (ambient is { } colour) l.localAmbientColorSetting = colour;
        });
        return local;
    }

    private Color Ambient => rig.T.World.RenderSettings.AmbientColor;
    /// <summary>
    /// Copies the registry into a list, so the result is a snapshot that later changes do not
    /// alter.
    /// </summary>
    private List<Light> LightsOn => rig.T.World.RenderRegistry.Lights.AsSpan().ToArray().ToList();

    [Fact]
    public void AShownPageReplacesTheGlobalLightAndAmbientAndHidingItRestoresBoth()
    {
        rig.Settings.pausePageAlways = false;
        rig.Find(a);
        Assert.Equal(new[] { lightA }, LightsOn);
        Assert.Equal(TealAmbient, Ambient);

        rig.Lose(a);
        Assert.Equal(new[] { room }, LightsOn);
        Assert.Equal(RoomAmbient, Ambient);
    }

    [Fact]
    public void TheDefaultPageAmbientIsUsedAndTheRoomAmbientComesBackExactly()
    {
        var lightB = AddPageLight(b, ambient: null);
        rig.Find(b);
        Assert.Equal(new Color(0.45f, 0.45f, 0.45f, 1f), Ambient);
        Assert.Equal(new[] { lightB }, LightsOn);
        // B is still shown when A is found. If A took B's 0.45 grey as the colour to restore,
        // losing A would end there instead of at the room's 0.2.
        rig.Find(a);
        Assert.Equal((TealAmbient, 1), (Ambient, LightsOn.Count));
        // Set only now, so that losing A closes the page in the same call.
        rig.Settings.pausePageAlways = false;
        rig.Lose(a);
        Assert.Equal(RoomAmbient, Ambient);
    }

    public enum Hiding { LostAndClosed, PauseRanOut, PageTurned, CameraOffBySaver }

    [Theory]
    [InlineData(Hiding.LostAndClosed)]
    [InlineData(Hiding.PauseRanOut)]
    [InlineData(Hiding.PageTurned)]
    [InlineData(Hiding.CameraOffBySaver)]
    public void ThePageLightIsRestoredHoweverThePageIsHidden(Hiding how)
    {
        rig.Find(a);
        switch (how)
        {
            case Hiding.LostAndClosed:
                rig.Settings.pausePageAlways = false;
                rig.Lose(a);
                break;
            case Hiding.PauseRanOut:
                rig.Lose(a);
                // With the default settings a lost page stays up for a while, and its lighting
                // must stay with it.
                Assert.Equal(TealAmbient, Ambient);
                // Goes half a second beyond the pause time, so the check does not sit on the
                // boundary.
                rig.StepToRealTime(rig.RealTime + rig.Settings.pauseTime + 0.5);
                break;
            case Hiding.PageTurned:
                // Page B has no lighting of its own in this test, so the room colour can only
                // return through A being hidden.
                rig.Find(b);
                break;
            case Hiding.CameraOffBySaver:
                // The camera goes off before the target is lost; in this order the page must close
                // without waiting for the pause to run out.
                rig.Camera.SceneObject.SetActive(false);
                rig.Lose(a);
                break;
        }
        Assert.False(PageRig.PageOf(a).ActiveSelf);
        Assert.Equal(RoomAmbient, Ambient);
        Assert.True(room.IsActiveAndEnabled);
        Assert.False(lightA.Enabled);
    }

    [Fact]
    public void TheMainLightObjectIsOffExactlyWhileItsPageIsShown()
    {
        PageRig.PageOf(b).AddComponent<TurnMainDirectLightOffOn>(t => t.MainLight = room.SceneObject);
        rig.Find(b);
        Assert.False(room.SceneObject.ActiveSelf);
        rig.Find(a);
        // Two separate switches act on the room light. B's script gives the object back when B is
        // hidden, while A's lighting disables the Light component, so the object is active but the
        // light is off.
        Assert.True(room.SceneObject.ActiveSelf);
        Assert.False(room.Enabled);
    }

    [Fact]
    public void RendererPoolsSwitchOnlyTheirOwnObjects()
    {
        var pools = Enumerable.Range(0, 3).Select(p => Enumerable.Range(0, 2).Select(i => rig.T.Create($"pool {p} #{i}")).ToArray()).ToArray();
        var controller = rig.T.Create<RendererController>("pools", c =>
            (c.rendererPoolA, c.rendererPoolB, c.rendererPoolC) = (pools[0], pools[1], pools[2]));
        string State() => string.Join(" ", pools.Select(pool => string.Concat(pool.Select(o => o.ActiveSelf ? "1" : "0"))));

        // Begins from all off, so every later string follows from the calls made so far: B on,
        // then C on and B off gives "00 00 11".
        controller.AllRenderersOff();
        Assert.Equal("00 00 00", State());
        controller.RendererBOn();
        Assert.Equal("00 11 00", State());
        controller.RendererCOn();
        controller.RendererBOff();
        Assert.Equal("00 00 11", State());
        controller.RendererAOn();
        controller.RendererCOff();
        Assert.Equal("11 00 00", State());
        controller.AllRenderersOn();
        Assert.Equal("11 11 11", State());
        controller.RendererAOff();
        Assert.Equal("00 11 11", State());
    }
}
