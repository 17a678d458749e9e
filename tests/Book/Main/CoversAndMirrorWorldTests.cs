// The covers, page 2's mirror world and the sibling books end to end, in the real main scene with the real
// phone and tracker: at each step exactly one directional light is on (the room's or the shown page's),
// the ambient colour is the shown page's, and the banners follow what is shown.

using Tindlewick.App;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Book.Tests.Main;

public sealed class CoversAndMirrorWorldTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly Scene scene;
    private readonly PhoneCameraController phone;
    private readonly Light roomLight;
    private readonly Color roomAmbient;

    public CoversAndMirrorWorldTests()
    {
        t.FrameSeconds = 1.0 / 30.0;
        ReturningReader.Settle(t.DataPath);
        var loader = t.World.SceneLoader.Install(new SceneBuildList(new BootSceneBuilder(), new MainSceneBuilder(PageId.Cover)));
        scene = loader.LoadScene(1);
        t.Step();
        phone = Find("ARCamera").GetComponent<PhoneCameraController>()!;
        roomLight = Find("Room light").GetComponent<Light>()!;
        Assert.False(Page(PageId.Cover).ActiveSelf);
        roomAmbient = Ambient;
        t.StepUntil(() => Page(PageId.Cover).ActiveSelf, 30);
    }

    public void Dispose() => t.Dispose();

    private SceneObject Find(string path)
    {
        int slash = path.IndexOf('/');
        var root = scene.FindRoot(slash < 0 ? path : path[..slash])!;
        return slash < 0 ? root : root.Transform.Find(path[(slash + 1)..])!.SceneObject;
    }

    private SceneObject Page(PageId id) => Find("ImageTargets/ImageTarget " + id.TargetName()).Transform.GetChild(0).SceneObject;
    private SceneObject OnPage(PageId id, string path) => Page(id).Transform.Find(path)!.SceneObject;
    private SceneObject Banner(string name) => Named(Find("UI"), name)!;
    private Color Ambient => t.World.RenderSettings.AmbientColor;

    private static SceneObject? Named(SceneObject o, string name)
    {
        if (o.Name == name) return o;
        for (int i = 0; i < o.Transform.ChildCount; i++)
            if (Named(o.Transform.GetChild(i).SceneObject, name) is { } found) return found;
        return null;
    }

    /// <summary>The one directional light that lights this frame (the desktop draws with the brightest, so there must be one).</summary>
    private Light OnlyDirectionalLight()
    {
        var on = new List<Light>();
        foreach (var light in t.World.RenderRegistry.Lights)
            if (light.Type == LightType.Directional) on.Add(light);
        return Assert.Single(on);
    }

    private void ShowPage(PageId id)
    {
        phone.PointAt(id);
        t.StepUntil(() => Page(id).ActiveSelf, 30);
        Assert.False(Banner("PointCameraBanner").ActiveSelf, $"{id}: the point-camera banner is up");
        Assert.Equal(new[] { id }, PageIds.All.Where(p => Page(p).ActiveSelf));
    }

    private void AssertLitBy(PageId id)
    {
        var lighting = Page(id).GetComponent<SceneChangeLighting>()!;
        Assert.Same(lighting.LocalLight, OnlyDirectionalLight());
        Assert.Equal(lighting.localAmbientColorSetting, Ambient);
    }

    private static bool Shows(SceneObject o)
    {
        var renderer = o.GetComponent<Renderer>()!;
        return renderer.IsActiveAndEnabled;
    }

    [Fact]
    public void TheCoverThenTheMirrorWorldThenTheSiblingCoversThenTheBackCover()
    {
        // The cover: its light, its printed Quenby first, then her model and the blue mirror mid-duel.
        AssertLitBy(PageId.Cover);
        Assert.True(Shows(OnPage(PageId.Cover, "Duel/Quenby 2D/Model")));
        Assert.False(OnPage(PageId.Cover, "Duel/Blue mirror glow").ActiveSelf);
        t.StepSeconds(6.0);
        Assert.True(Shows(OnPage(PageId.Cover, "Duel/Quenby 3D/Model")));
        Assert.False(Shows(OnPage(PageId.Cover, "Duel/Quenby 2D/Model")));
        Assert.True(OnPage(PageId.Cover, "Duel/Blue mirror glow").ActiveSelf);

        // Page 2 through its three worlds.
        ShowPage(PageId.Page2);
        AssertLitBy(PageId.Page2);
        var rug = OnPage(PageId.Page2, "Real room/Rug");
        var glass = OnPage(PageId.Page2, "Mirror/Model/Glass");
        var floor = OnPage(PageId.Page2, "Mirror world/Silver floor");
        var room = OnPage(PageId.Page2, "Mirror room");
        t.StepSeconds(1.0);
        Assert.Equal((true, true, false, false), (Shows(rug), Shows(glass), Shows(floor), room.ActiveSelf));
        t.StepSeconds(PageTwo.TransitionAt);
        Assert.Equal((true, false, true, true), (Shows(rug), Shows(glass), Shows(floor), room.ActiveSelf));
        t.StepSeconds(PageTwo.MirrorWorldAt - PageTwo.TransitionAt);
        Assert.Equal((false, false, true, true), (Shows(rug), Shows(glass), Shows(floor), room.ActiveSelf));
        AssertLitBy(PageId.Page2);

        // Another book's cover: its window over the dimmed room (the room's light goes out).
        ShowPage(PageId.VantrelleCover);
        Assert.True(Banner("WrongBook Vantrelle").ActiveSelf);
        Assert.False(roomLight.SceneObject.ActiveSelf);
        Assert.Equal(roomAmbient, Ambient);
        ShowPage(PageId.SkelloryCover);
        Assert.Equal((false, true), (Banner("WrongBook Vantrelle").ActiveSelf, Banner("WrongBook Skellory").ActiveSelf));

        // The back cover: the window goes, the back cover's light comes.
        ShowPage(PageId.BackCover);
        Assert.False(Banner("WrongBook Skellory").ActiveSelf);
        Assert.True(roomLight.SceneObject.ActiveSelf);
        AssertLitBy(PageId.BackCover);
        t.StepSeconds(BackCoverScene.DayLength / 3f + 0.5);
        Assert.Equal((false, true, false), (OnPage(PageId.BackCover, "Last scene/Bright day").ActiveSelf,
            OnPage(PageId.BackCover, "Last scene/Sunset").ActiveSelf, OnPage(PageId.BackCover, "Last scene/Starry night").ActiveSelf));

        // Lifted away: the page closes, the room's light and ambient come back, the banner names the cause.
        phone.SetLifted(true);
        t.StepSeconds(SettingsManager.appSettings.pauseTime + 1.0);
        Assert.DoesNotContain(PageIds.All, p => Page(p).ActiveSelf);
        Assert.Same(roomLight, OnlyDirectionalLight());
        Assert.Equal(roomAmbient, Ambient);
        Assert.True(Banner("PointCameraBanner").ActiveSelf);
        Assert.Equal(TrackingCoach.Cause.Lifted, Banner("PointCameraBanner").GetComponentInChildren<TrackingCoach>()!.Shown);
    }

    [Fact]
    public void TheSiblingWindowHidesWhenThePhoneMovesAwayAndTheCoverRestartsItsDuelWhenFoundAgain()
    {
        t.StepSeconds(8.0);
        ShowPage(PageId.SkelloryCover);
        phone.SetLifted(true);
        t.StepSeconds(SettingsManager.appSettings.pauseTime + 1.0);
        Assert.False(Banner("WrongBook Skellory").ActiveSelf);
        Assert.True(roomLight.SceneObject.ActiveSelf);

        ShowPage(PageId.Cover);
        Assert.True(Shows(OnPage(PageId.Cover, "Duel/Quenby 2D/Model")));
        Assert.False(Shows(OnPage(PageId.Cover, "Duel/Quenby 3D/Model")));
        foreach (var group in new[] { "Blue mirror glow", "Red mirror glow", "Gravity orb", "Quenby beam" })
            Assert.False(OnPage(PageId.Cover, "Duel/" + group).ActiveSelf, group);
    }
}
