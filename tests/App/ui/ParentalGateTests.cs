// The parental gate on a small fixture: a canvas with the gate's labels and answer field, the two
// leave-the-app confirmations, the menu controller with its three UI sounds, and a link recorder in
// place of the desktop's opener.
using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.ui;

/// <summary>
/// Plays the gate through from opening to leaving the app. A test chooses the web or the mail with
/// SetParentalGateNavigationType, opens the gate, and types an answer that the field's end-edit
/// binding passes to SubmitOnEnter. A right sum closes the gate and shows the matching
/// confirmation, from which LeaveApp sends the link to the recorder; a wrong one closes it with the
/// failure sound. The numbers change with each opening, so Sum has to be read while the task in
/// question is showing.
/// </summary>
public sealed class ParentalGateTests : IDisposable
{
    private const string SkelloryStorePage = "https://play.google.com/store/apps/details?id=com.Brisklet.Skellory";

    private readonly TestWorld t = new();
    private readonly RecordingLinkOpener opened = new();
    private readonly UIButtonFunctions menus;
    private readonly AudioSource menuSounds;
    /// <summary>
    /// Far longer than the 100 samples of the other two sounds, so it is still playing when a test
    /// looks after the frame in Answer.
    /// </summary>
    private readonly SoundClip failureSound = new("wrong answer", new float[SoundClip.DefaultSampleRate]);
    private readonly SceneObject gateMenu, leaveAppLink, leaveAppMail;
    private readonly UIInputField field;
    private readonly ParentalGateScript gate;

    public ParentalGateTests()
    {
        t.World.ExternalLinks.Opener = opened;
        var menuObject = t.Create("menus");
        menuSounds = menuObject.AddComponent<AudioSource>();
        // The failure sound is the third entry, index 2, and the gate has to pick that one for a
        // wrong answer.
        menus = menuObject.AddComponent<UIButtonFunctions>(m => m.uISounds =
            [new SoundClip("tap", new float[100]), new SoundClip("open", new float[100]), failureSound]);

        var canvas = t.Create<Canvas>("canvas").SceneObject;
        canvas.AddComponent<CanvasScaler>();
        leaveAppLink = t.Create("leave for the browser", canvas);
        leaveAppMail = t.Create("leave for mail", canvas);
        leaveAppLink.SetActive(false);
        leaveAppMail.SetActive(false);
        gateMenu = t.Create("gate", canvas);
        var first = t.Create<UIText>("first", parent: gateMenu);
        var second = t.Create<UIText>("second", parent: gateMenu);
        var box = t.Create<UIRect>("answer", r => r.SizeDelta = new Vector2(400f, 150f), gateMenu).SceneObject.AddComponent<UIImage>();
        var answer = t.Create<UIText>("answer text", parent: box.SceneObject);
        field = box.SceneObject.AddComponent<UIInputField>(f => f.TextComponent = answer);
        // Closed before the script is added, so the first task is drawn when a test opens the
        // gate, after the labels and field are assigned.
        gateMenu.SetActive(false);
        gate = gateMenu.AddComponent<ParentalGateScript>(g =>
        {
            g.firstNumbText = first;
            g.secondNumbText = second;
            g.resultField = field;
            g.ButtonScript = menus;
            g.menu = gateMenu;
            g.leaveAppLink = leaveAppLink;
            g.leaveAppMail = leaveAppMail;
            g.buttonFunctions = menus;
        });
        // An edit also ends when the focus goes elsewhere, so the bound method must tell Enter
        // from a tap; a test further down covers the tap.
        field.AddEndEdit(gate, nameof(ParentalGateScript.SubmitOnEnter));
    }

    public void Dispose() => t.Dispose();

    private int Sum => gate.firstNumb + gate.secondNumb;

    /// <summary>
    /// The clip is compared as well, since the same source serves the other menu sounds.
    /// </summary>
    private bool FailureSoundPlays => menuSounds.Clip == failureSound && menuSounds.IsPlaying;

    /// <summary>Opens the gate as a menu button does and waits the frame in which its field takes the keyboard.</summary>
    private void OpenGate()
    {
        menus.OpenMenu(gateMenu);
        t.Step();
    }

    /// <summary>
    /// Needs the gate open and its field focused, as after OpenGate, because the keys go to
    /// whatever has the focus. The last step gives the submitted answer a frame to take effect.
    /// </summary>
    private void Answer(string typed)
    {
        t.Type(typed);
        t.PressKey(Key.Enter);
        t.Step();
    }

    [Fact]
    public void EveryTaskIsTwoNumbersFrom51To98ShownOnTheLabelsWithASumFrom102To196()
    {
        // The numbers are random, so many openings are checked. The limits follow from the range:
        // 51 + 51 = 102 and 98 + 98 = 196.
        for (int opening = 0; opening < 3000; opening++)
        {
            gateMenu.SetActive(true);
            Assert.InRange(gate.firstNumb, ParentalGateScript.SmallestNumber, ParentalGateScript.LargestNumber);
            Assert.InRange(gate.secondNumb, ParentalGateScript.SmallestNumber, ParentalGateScript.LargestNumber);
            Assert.InRange(Sum, 102, 196);
            Assert.Equal((gate.firstNumb.ToString(), gate.secondNumb.ToString()), (gate.firstNumbText.Text, gate.secondNumbText.Text));
            gateMenu.SetActive(false);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFirstDrawThatIsAMultipleOfTenIsDrawnOnceMoreAndTheSecondDrawIsKept(bool secondDrawIsAMultipleOfTen)
    {
        // A seed whose first draw is 60: the gate's first number is the draw after it, whatever it is.
        int seed = 0, redraw;
        while (true)
        {
            // The twin repeats the gate's draws from the same seed, which works only while the
            // gate asks for the same range in the same order. With 60 then 73 the gate must show
            // 73; with 60 then 70 it must show 70 and not draw a third time.
            var twin = new RandomSource(++seed);
            bool firstIsSixty = twin.Range(51, 99) == 60;
            redraw = twin.Range(51, 99);
            if (firstIsSixty && (redraw % 10 == 0) == secondDrawIsAMultipleOfTen) break;
        }
        // Seeded directly before the opening, so no other draw from the world's source comes
        // between.
        t.World.Random.Seed(seed);

        gateMenu.SetActive(true);

        Assert.Equal(redraw, gate.firstNumb);
    }

    /// <summary>
    /// Text that gives no positive number is shown as 0. The eleven nines exceed the 32-bit limit
    /// of 2147483647 and stay as typed, and that case alone logs a warning.
    /// </summary>
    [Theory]
    [InlineData("", "0")]
    [InlineData("-", "0")]
    [InlineData("-131", "0")]
    [InlineData("abc", "0")]
    [InlineData("99999999999", "99999999999")]
    public void AnEmptyNegativeOrTooLongAnswerPlaysTheFailureSoundAndLeadsNowhere(string typed, string shown)
    {
        menus.SetParentalGateNavigationType(true);
        OpenGate();
        using var log = Log.Capture();

        Answer(typed);

        Assert.Equal(shown, field.Text);
        Assert.True(FailureSoundPlays);
        Assert.Equal((false, false, false), (gateMenu.ActiveSelf, leaveAppLink.ActiveSelf, leaveAppMail.ActiveSelf));
        Assert.Equal(shown == "0" ? 0 : 1, log.Warnings.Count);
        // Leaving without a right answer must open nothing, even though the web was chosen
        // beforehand.
        gate.LeaveApp();
        Assert.Empty(opened.Opened);
    }

    [Fact]
    public void ANumberTooLongFor32BitsIsWrongEvenWhenItsLowBitsHoldTheSum()
    {
        menus.SetParentalGateNavigationType(true);
        OpenGate();

        // With a sum of 150 this types 4294967446, whose low 32 bits are 150 again. A conversion
        // that merely dropped the high bits would accept it.
        Answer(((1L << 32) + Sum).ToString());

        Assert.True(FailureSoundPlays);
        Assert.False(leaveAppLink.ActiveSelf);
    }

    [Fact]
    public void ARightAnswerAsksToLeaveForTheLinkSetLastAndOnlyYesOpensItOnce()
    {
        menus.SetB1AppStoreURL();
        // Replaces the first store's address, as only one is pending at a time. The list expected
        // below holds the second page alone.
        menus.SetB2AppStoreURL();
        menus.SetParentalGateNavigationType(true);
        OpenGate();

        Answer(Sum.ToString());

        Assert.Equal((false, true, false), (gateMenu.ActiveSelf, leaveAppLink.ActiveSelf, leaveAppMail.ActiveSelf));
        Assert.False(FailureSoundPlays);
        Assert.Empty(opened.Opened);
        gate.LeaveApp();
        // The second call stands for a repeated tap on yes and must add nothing to the list.
        gate.LeaveApp();
        Assert.Equal([SkelloryStorePage], opened.Opened);
        Assert.False(leaveAppLink.ActiveSelf);
    }

    [Fact]
    public void ARightAnswerForTheMailAsksToLeaveForTheMailApplication()
    {
        t.World.DeviceInfo.DeviceModel = "Rig";
        menus.SetParentalGateNavigationType(false);
        OpenGate();

        Answer(Sum.ToString());
        gate.LeaveApp();

        Assert.False(leaveAppLink.ActiveSelf);
        var link = Assert.Single(opened.Opened);
        Assert.StartsWith("mailto:" + AppAddresses.DefaultSupportMailAddress + "?subject=", link);
        // The colon is escaped too, so the label and the model appear as one unbroken run in the
        // link.
        Assert.Contains("Model%3A%20Rig", link);
    }

    [Fact]
    public void AWrongAnswerClosesTheGateAndTheNextOpeningIsANewTaskWithAnEmptyField()
    {
        menus.SetParentalGateNavigationType(true);
        OpenGate();
        // One off is the nearest miss, so a loose comparison would show here.
        Answer((Sum + 1).ToString());
        Assert.True(FailureSoundPlays);
        Assert.False(gateMenu.ActiveSelf);

        OpenGate();
        Assert.Equal("", field.Text);
        Assert.True(field.IsFocused);
        // Sum now belongs to the second task; the numbers of the first are gone.
        Answer(Sum.ToString());

        Assert.True(leaveAppLink.ActiveSelf);
    }

    [Theory]
    [InlineData(MenuLinks.Purchase, AppAddresses.DefaultBookPurchasePage, true)]
    [InlineData(MenuLinks.FirstSiblingApp, UIButtonFunctions.B1AppStoreURL, true)]
    [InlineData(MenuLinks.SecondSiblingApp, UIButtonFunctions.B2AppStoreURL, true)]
    [InlineData(MenuLinks.SupportMail, "", false)]
    public void EachMenuLinkOpensTheGateForItsAction(string linkName, string url, bool isWeb)
    {
        // isWeb is static and keeps its value between tests. Starting it at the opposite of the
        // expected value, with the address blank, means only the link under test can produce the
        // result. The mail case expects the address to stay blank.
        ParentalGateScript.isWeb = !isWeb;
        menus.URLToVisit = "";
        ILinkOut guarded = t.Create<GuardedActions>("guarded", g =>
        {
            g.buttonFunctions = menus;
            g.parentalGate = gateMenu;
        });

        guarded.OpenThroughGate(linkName);

        Assert.True(gateMenu.ActiveSelf);
        Assert.Equal((url, isWeb), (menus.URLToVisit, ParentalGateScript.isWeb));
        Assert.Empty(opened.Opened);
    }

    [Fact]
    public void AnEditEndedByATapElsewhereWaitsForTheSubmitButton()
    {
        menus.SetParentalGateNavigationType(true);
        OpenGate();
        t.Type(Sum.ToString());

        // The point lies near the screen's corner, away from the answer box, so the tap takes the
        // focus without submitting.
        t.Tap(new Vector2(5f, 5f));
        Assert.Equal((false, true), (field.IsFocused, gateMenu.ActiveSelf));
        // Called directly in place of the submit button; it judges the text still standing in the
        // field.
        gate.DoMath();

        Assert.True(leaveAppLink.ActiveSelf);
    }

    [Fact]
    public void TheEnterThatOpensTheGateDoesNotSubmitItsEmptyAnswer()
    {
        // The key is pressed before the gate opens, with no step taken here in between, so a field
        // that took this Enter as its own would submit an empty answer and close the gate. The
        // three steps leave time for that to show.
        t.PressKey(Key.Enter);
        menus.OpenMenu(gateMenu);
        t.Step(3);

        Assert.True(gateMenu.ActiveSelf);
        Assert.False(FailureSoundPlays);
    }
}
