/*
 * Follows replay scripts from text to playback. ReplayScript.Parse turns the text into actions
 * that remember their line, and a ScriptPlayer installed as the world's input source carries them
 * out while the world is stepped. The nested Host takes the application's place: it records
 * screenshot paths and the finish, and offers the player a phone when it has one. The playback
 * tests install the player before the first step, then compare the host's records with the state
 * of the world.
 */
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Book.Tests.Replay;

public sealed class ReplayScriptTests
{
    [Fact]
    public void EveryActionParses()
    {
        var actions = ReplayScript.Parse("""
            # a comment line
            wait 1.5
            page 3   # trailing comment
            page cover
            lift
            lower
            tilt 75
            tap 270 480
            drag 10 20 30 40 0.5
            key PageDown
            key escape
            type 131
            screenshot shots/a.png
            """);
        Assert.Equal(new ReplayAction[]
        {
            new ReplayAction.Wait(2, 1.5),
            new ReplayAction.PointAt(3, PageId.Page3),
            new ReplayAction.PointAt(4, PageId.Cover),
            new ReplayAction.Lift(5, true),
            new ReplayAction.Lift(6, false),
            new ReplayAction.Tilt(7, 75f),
            new ReplayAction.Tap(8, new Vector2(270, 480)),
            new ReplayAction.Drag(9, new Vector2(10, 20), new Vector2(30, 40), 0.5),
            new ReplayAction.PressKey(10, Key.PageDown),
            new ReplayAction.PressKey(11, Key.Escape),
            new ReplayAction.Type(12, "131"),
            new ReplayAction.Screenshot(13, "shots/a.png"),
        }, actions);
    }

    /// <summary>
    /// Each expected text is only a fragment of the message. Enum parsing in .NET accepts numbers
    /// and comma lists, so "key 3", "key 999" and "key Escape,Space" show that the parser has to be
    /// stricter than that. The last row shows that blank lines count towards the line number.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "line 1: unknown action")]
    [InlineData("page 15", "not a page")]
    [InlineData("wait soon", "not a number")]
    [InlineData("wait -1", "not a number")]
    [InlineData("tap 1", "takes 2 value(s)")]
    [InlineData("type 1 2", "takes 1 value(s)")]
    [InlineData("tilt 90", "not a lean")]
    [InlineData("key Hyper", "not a key")]
    [InlineData("key None", "not a key")]
    [InlineData("key 999", "not a key")]
    [InlineData("key -1", "not a key")]
    [InlineData("key 3", "not a key")]
    [InlineData("key Escape,Space", "not a key")]
    [InlineData("\n\ntap x y", "line 3")]
    public void BadLinesAreRefusedNamingTheLine(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => ReplayScript.Parse(text));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void PlayerTypesTapsWaitsAndFinishes()
    {
        using var t = new TestWorld();
        var host = new Host();
        var player = new ScriptPlayer(t.World, ReplayScript.Parse("type 4-2\ntap 100 900\nwait 0.5\nscreenshot x.png"), host, null);
        t.World.Input.Source = player;

        // Typing takes no step of its own: the characters and the start of the tap both arrive in
        // this first step.
        t.Step();
        Assert.Equal("4-2", t.World.Input.TypedChars.ToString());
        var touch = t.World.Input.GetTouch(0);
        // The script's y of 900 arrives as 60, which is 960 - 900: the vertical axis is turned
        // over on the way, while x stays 100.
        Assert.Equal((ScriptPlayer.Finger, TouchPhase.Began, new Vector2(100, 60)), (touch.FingerId, touch.Phase, touch.Position));
        t.Step();
        Assert.Equal(TouchPhase.Ended, t.World.Input.GetTouch(0).Phase);

        // After 0.4 seconds the wait of 0.5 is still running; 0.2 more carry the player past it to
        // the screenshot.
        t.StepSeconds(0.4);
        Assert.Empty(host.Shots);
        t.StepSeconds(0.2);
        Assert.Equal(new[] { "x.png" }, host.Shots);
        Assert.True(host.Done && player.IsFinished);
    }

    [Fact]
    public void PhoneActionsWaitUntilTheMainSceneHasAPhone()
    {
        using var t = new TestWorld();
        var host = new Host();
        var player = new ScriptPlayer(t.World, ReplayScript.Parse("page 3\nscreenshot x.png"), host, null);
        t.World.Input.Source = player;
        // The host has no phone, so "page 3" cannot be carried out. The player must hold there
        // instead of skipping it, which also keeps the screenshot behind it from being taken.
        t.Step(10);
        Assert.Empty(host.Shots);
        Assert.False(player.IsFinished);
    }

    [Fact]
    public void AScreenshotShowsTheStateAtItsOwnLineNotTheActionsAfterIt()
    {
        using var book = new Pages.BookOverPage(PageId.Page1);
        var phone = book.Find("ARCamera").GetComponent<PhoneCameraController>()!;
        var host = new Host { Phone = phone };
        var player = new ScriptPlayer(book.T.World, ReplayScript.Parse("screenshot before\nlift\nscreenshot lifted\npage 5\nscreenshot five"), host, null);
        book.T.World.Input.Source = player;

        // A screenshot is saved at the end of the frame it was asked for in: read the state there.
        var seen = new List<(string, bool, int)>();
        while (!player.IsFinished)
        {
            // Comparing the count around a single step ties each shot to the phone's state at the
            // end of that same frame. Only the newest shot is recorded, so two in one step would
            // lose the first and fail the comparison below.
            int before = host.Shots.Count;
            book.T.Step();
            if (host.Shots.Count > before) seen.Add((host.Shots[^1], phone.IsLifted, phone.book.OpenedSpread));
        }
        // Page 5 lies on spread 3, and pointing at it also brings the phone down: the script has
        // no "lower" line, yet the last entry is not lifted.
        Assert.Equal(new[] { ("before", false, 1), ("lifted", true, 1), ("five", false, 3) }, seen);
    }

    private sealed class Host : IReplayHost
    {
        public readonly List<string> Shots = new();
        public bool Done;
        public PhoneCameraController? Phone { get; init; }
        public void TakeScreenshot(string path) => Shots.Add(path);
        public void Finished() => Done = true;
    }
}
