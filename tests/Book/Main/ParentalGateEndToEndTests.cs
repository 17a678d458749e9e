// The parental gate in the real main scene, reached from a sibling book's store link and from the menus'
// purchase window: the reader's taps and typing reach the link opener (a recorder) only through a right
// answer and the leave-the-app confirmation.

using Tindlewick.App;
using Tindlewick.Book.Tests.Pages;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Main;

public sealed class ParentalGateEndToEndTests : IDisposable
{
    private const string VantrelleStorePage = "https://play.google.com/store/apps/details?id=com.Brisklet.Vantrelle";

    /// <summary>The ways to the gate: the wrong-book window over a sibling's cover, and menu, purchase, store button.</summary>
    public enum Route { SiblingStoreLink, MenuPurchase }

    public static TheoryData<Route, string> Routes => new()
    {
        { Route.SiblingStoreLink, VantrelleStorePage },
        { Route.MenuPurchase, AppAddresses.DefaultBookPurchasePage },
    };

    private readonly RecordingLinkOpener opened = new();
    private BookOverPage book = null!;

    public void Dispose() => book?.Dispose();

    private SceneObject Named(string root, string name) =>
        book.Find(root).GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.SceneObject).First(o => o.Name == name);

    private SceneObject Gate => Named("GuardUI", "ParentalGate");
    private SceneObject LeaveForBrowser => Named("GuardUI", "LeaveAppLink");

    private void Tap(SceneObject window, string path) => book.T.Click(window.Transform.Find(path)!.SceneObject.GetComponent<UIButton>()!);

    private void Start(Route route)
    {
        book = new BookOverPage(route == Route.SiblingStoreLink ? PageId.VantrelleCover : PageId.Page1);
        book.T.World.ExternalLinks.Opener = opened;
    }

    /// <summary>Takes <paramref name="route"/> to the gate and, a frame later, reads the sum off the gate that opened.</summary>
    private int OpenGate(Route route)
    {
        if (route == Route.SiblingStoreLink)
        {
            var wrongBook = Named("UI", "WrongBook Vantrelle");
            Assert.True(wrongBook.ActiveInHierarchy);
            Tap(wrongBook, "Panel/Download");
        }
        else
        {
            // A wrong answer leaves the purchase window open under the gate: the reader asks again from there.
            var purchase = Named("UI", "PurchaseMenu");
            if (!purchase.ActiveInHierarchy)
            {
                var ui = book.Find("UI");
                Tap(ui, "MenuButton");
                Tap(ui, "MenuWindow/PurchaseButton");
                Assert.True(purchase.ActiveInHierarchy);
            }
            Tap(purchase, "Window/StoreButton");
        }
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

    [Theory]
    [MemberData(nameof(Routes))]
    public void ARightAnswerAndYesOpenTheChosenWebPageExactlyOnce(Route route, string page)
    {
        Start(route);
        int sum = OpenGate(route);

        TypeAndSubmit(sum);

        Assert.False(Gate.ActiveSelf);
        Assert.True(LeaveForBrowser.ActiveInHierarchy);
        Assert.Empty(opened.Opened);
        Tap(LeaveForBrowser, "Window/Yes");

        Assert.Equal([page], opened.Opened);
        Assert.False(LeaveForBrowser.ActiveSelf);
        book.T.Step(10);
        Assert.Single(opened.Opened);
    }

    [Theory]
    [InlineData(Route.SiblingStoreLink)]
    [InlineData(Route.MenuPurchase)]
    public void AWrongAnswerOpensNothingAndAskingAgainGivesANewTask(Route route)
    {
        Start(route);
        int sum = OpenGate(route);

        TypeAndSubmit(sum + 1);

        Assert.False(Gate.ActiveSelf);
        Assert.False(LeaveForBrowser.ActiveSelf);
        book.T.Step(10);
        Assert.Empty(opened.Opened);
        OpenGate(route);
        Assert.Equal("", Gate.GetComponent<ParentalGateScript>()!.resultField.Text);
    }
}
