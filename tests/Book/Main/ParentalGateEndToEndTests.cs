// The parental gate in the real main scene, from a sibling book's store link: the reader's taps and typing
// reach the link opener (a recorder) only through a right answer and the leave-the-app confirmation.

using Tindlewick.App;
using Tindlewick.Book.Tests.Pages;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Main;

public sealed class ParentalGateEndToEndTests : IDisposable
{
    private const string VantrelleStorePage = "https://play.google.com/store/apps/details?id=com.Brisklet.Vantrelle";

    private readonly BookOverPage book = new(PageId.VantrelleCover);
    private readonly RecordingLinkOpener opened = new();

    public ParentalGateEndToEndTests() => book.T.World.ExternalLinks.Opener = opened;

    public void Dispose() => book.Dispose();

    private SceneObject Named(string root, string name) =>
        book.Find(root).GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.SceneObject).First(o => o.Name == name);

    private SceneObject Gate => Named("GuardUI", "ParentalGate");
    private SceneObject LeaveForBrowser => Named("GuardUI", "LeaveAppLink");

    private void Tap(SceneObject window, string path) => book.T.Click(window.Transform.Find(path)!.SceneObject.GetComponent<UIButton>()!);

    /// <summary>Taps the wrong-book window's download button and, a frame later, reads the sum off the gate that opened.</summary>
    private int OpenGateFromTheStoreLink()
    {
        var wrongBook = Named("UI", "WrongBook Vantrelle");
        Assert.True(wrongBook.ActiveInHierarchy);
        Tap(wrongBook, "Panel/Download");
        book.T.Step();
        Assert.True(Gate.ActiveInHierarchy);
        int first = int.Parse(Gate.Transform.Find("Window/FirstNumber/Text")!.SceneObject.GetComponent<UIText>()!.Text);
        int second = int.Parse(Gate.Transform.Find("Window/SecondNumber/Text")!.SceneObject.GetComponent<UIText>()!.Text);
        return first + second;
    }

    /// <summary>Types the answer on the keyboard (it shows in the field, before the caret), then taps "Submit".</summary>
    private void TypeAndSubmit(int answer)
    {
        book.T.Type(answer.ToString());
        Assert.Equal(answer + "|", Gate.Transform.Find("Window/Answer/Text")!.SceneObject.GetComponent<UIText>()!.Text);
        Tap(Gate, "Window/Submit");
    }

    [Fact]
    public void ARightAnswerAndYesOpenTheStoresWebPageExactlyOnce()
    {
        int sum = OpenGateFromTheStoreLink();

        TypeAndSubmit(sum);

        Assert.False(Gate.ActiveSelf);
        Assert.True(LeaveForBrowser.ActiveInHierarchy);
        Assert.Empty(opened.Opened);
        Tap(LeaveForBrowser, "Window/Yes");

        Assert.Equal([VantrelleStorePage], opened.Opened);
        Assert.False(LeaveForBrowser.ActiveSelf);
        book.T.Step(10);
        Assert.Single(opened.Opened);
    }

    [Fact]
    public void AWrongAnswerOpensNothingAndAskingAgainGivesANewTask()
    {
        int sum = OpenGateFromTheStoreLink();

        TypeAndSubmit(sum + 1);

        Assert.False(Gate.ActiveSelf);
        Assert.False(LeaveForBrowser.ActiveSelf);
        book.T.Step(10);
        Assert.Empty(opened.Opened);
        OpenGateFromTheStoreLink();
        Assert.Equal("", Gate.GetComponent<ParentalGateScript>()!.resultField.Text);
    }
}
