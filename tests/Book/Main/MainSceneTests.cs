/*
 * Builds the main scene headless over page 3 and checks what the reader would see: page scenes,
 * banners, texts and the battery-saving state. The constructor loads the scene and runs one frame,
 * and the tests run further frames before they look. Objects are found by name anywhere in the
 * scene, inactive ones included. Most of the tests act through the PhoneCameraController on the
 * ARCamera object, by lifting the phone or pointing it at another page, and then step until the
 * scene has reacted.
 */
using Tindlewick.App;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Book.Tests.Main;

public sealed class MainSceneTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly Scene scene;

    public MainSceneTests()
    {
        // Eight frames a second keeps the long waits cheap, and 0.125 is exact in binary, so 2.75
        // s is 22 whole frames with no rounding.
        t.FrameSeconds = 0.125;
        ReturningReader.Settle(t.DataPath);
        var loader = t.World.SceneLoader.Install(new SceneBuildList(new BootSceneBuilder(), new MainSceneBuilder(PageId.Page3)));
        scene = loader.LoadScene(1);
        t.Step();
    }

    public void Dispose() => t.Dispose();

    private SceneObject Find(string name) =>
        FindIn(scene, name) ?? throw new InvalidOperationException($"No object '{name}' in the main scene.");

    private static SceneObject? FindIn(Scene s, string name)
    {
        for (int i = 0; i < s.RootCount; i++)
        {
            var found = Search(s.GetRoot(i), name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Null means only that the name is not under this object; FindIn then goes on to the next
    /// root, and Find throws once no root has it.
    /// </summary>
    private static SceneObject? Search(SceneObject o, string name)
    {
        if (o.Name == name) return o;
        for (int i = 0; i < o.Transform.ChildCount; i++)
        {
            var found = Search(o.Transform.GetChild(i).SceneObject, name);
            if (found != null) return found;
        }
        return null;
    }

    private SceneObject PageScene(PageId id) => Find("ImageTarget " + id.TargetName()).Transform.GetChild(0).SceneObject;

    [Fact]
    public void StartingOverAPageShowsItsSceneAndHidesThePointCameraBanner()
    {
        t.Step(2);
        Assert.True(PageScene(PageId.Page3).ActiveInHierarchy);
        Assert.False(Find("PointCameraBanner").ActiveSelf);
        // Together with the check on page 3 above, a count of one proves that no other page scene
        // is on.
        Assert.Equal(1, PageIds.All.Count(id => PageScene(id).ActiveSelf));
    }

    [Fact]
    public void BannersTakeTheirTextsFromTheTranslationTables()
    {
        t.Step(2);
        Find("ARCamera").GetComponent<PhoneCameraController>()!.SetLifted(true);
        t.StepUntil(() => Find("ScanLossBanner").ActiveSelf, 40);
        t.Step();
        Assert.Equal("Page Lost", Find("ScanLossBanner").Transform.Find("Title/Text")!.SceneObject.GetComponent<UIText>()!.Text);
        // The same lift brings up both banners in turn: ScanLossBanner during the pause, then
        // PointCameraBanner once the page has closed.
        t.StepUntil(() => Find("PointCameraBanner").ActiveSelf, 40);
        var label = Find("PointCameraBanner").Transform.Find("Text")!.SceneObject.GetComponent<UIText>()!;
        Assert.Equal("Point the camera at a\npicture in the book", label.Text);
        Assert.Equal((60f, -25f), (label.FontSize, label.LineSpacing));
    }

    [Fact]
    public void EveryTargetHasItsPageSceneAndItsStandInPictureSwitchedOff()
    {
        foreach (var id in PageIds.All)
        {
            var target = Find("ImageTarget " + id.TargetName());
            // The renderer sits on the target itself, so it is the component that is switched off;
            // deactivating the object would hide the page scene below it too.
            Assert.False(target.GetComponent<MeshRenderer>()!.Enabled);
            Assert.Equal(id.Title(), target.Transform.GetChild(0).SceneObject.Name);
        }
    }

    [Fact]
    public void LiftingThePhonePausesThePageThenClosesItAndTheBannerReturns()
    {
        t.Step(2);
        var phone = Find("ARCamera").GetComponent<PhoneCameraController>()!;
        phone.SetLifted(true);
        t.StepUntil(() => Find("ScanLossBanner").ActiveSelf, 40);
        Assert.Equal(0f, t.World.Time.TimeScale);
        Assert.True(PageScene(PageId.Page3).ActiveSelf);

        // Time scale is 0 during the pause, so the countdown has to run on unscaled time; on
        // scaled time the page would never close.
        t.StepSeconds(2.75);
        Assert.False(PageScene(PageId.Page3).ActiveSelf);
        Assert.False(Find("ScanLossBanner").ActiveSelf);
        Assert.True(Find("PointCameraBanner").ActiveSelf);
        Assert.Equal(1f, t.World.Time.TimeScale);
    }

    [Fact]
    public void TurningToAnotherPageSwitchesTheScene()
    {
        t.Step(2);
        var phone = Find("ARCamera").GetComponent<PhoneCameraController>()!;
        phone.PointAt(PageId.Page8);
        // Only three frames, 0.375 s, are allowed: moving straight to another page must not wait
        // for the lost-page pause.
        t.Step(3);
        Assert.True(PageScene(PageId.Page8).ActiveSelf);
        Assert.False(PageScene(PageId.Page3).ActiveSelf);
    }

    [Fact]
    public void IdleWithoutAPageSavesBatteryAndATouchWakesIt()
    {
        t.Step(2);
        Find("ARCamera").GetComponent<PhoneCameraController>()!.SetLifted(true);
        // These 4 s let the pause run out and the page close; the 61 s after them are the idle
        // time without a page.
        t.StepSeconds(4);
        t.StepSeconds(61);
        Assert.False(Find("ARCamera").ActiveSelf);
        Assert.True(Find("SavingBatteryBanner").ActiveSelf);
        Assert.Equal(12, t.World.Time.TargetFrameRate);

        t.Tap(new System.Numerics.Vector2(270, 480));
        Assert.True(Find("ARCamera").ActiveSelf);
        Assert.Equal(35, t.World.Time.TargetFrameRate);
    }
}
