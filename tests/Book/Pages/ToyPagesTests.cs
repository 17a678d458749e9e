// The cafeteria and the painting room through the real main scene, with the real phone and tracker: a tap
// throws the cafeteria about and the next showing puts it back; a finger paints on the mat in the chosen
// colour and the painting goes with the page; the washing line twangs; and a long play with taps and
// drags on each page keeps its objects, bodies and sounds bounded, at 35 and at 12 frames per second.

using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Pages;

public sealed class ToyPagesTests
{
    private static List<T> OnPage<T>(BookOverPage book) where T : class => book.Page.GetComponentsInChildren<T>();

    /// <summary>The phone lifted until the page is closed, then lowered over it again until it is shown.</summary>
    private static void LoseAndFindAgain(BookOverPage book)
    {
        var phone = book.Find("ARCamera").GetComponent<PhoneCameraController>()!;
        phone.SetLifted(true);
        book.T.StepUntil(() => !book.Page.ActiveSelf, 30 * 10);
        phone.SetLifted(false);
        book.T.StepUntil(() => book.Page.ActiveSelf, 30 * 10);
    }

    [Fact]
    public void ATapOnTheCafeteriaTableThrowsItsLunchAboutAndTheNextShowingPutsEverythingBack()
    {
        using var book = new BookOverPage(PageId.Page8);
        var things = OnPage<CafeteriaObjectController>(book);
        Assert.InRange(things.Count, 12, 30);
        book.T.StepSeconds(1);
        var places = things.Select(t => t.Transform.Position).ToArray();
        // Resting where they were laid, give or take the contacts settling.
        Assert.All(things, t => Assert.True(Vector3.Distance(t.initialPosition, t.Transform.Position) < 0.02f, $"{t.Name} did not stay put: {t.initialPosition} to {t.Transform.Position}"));

        book.TapOn(book.OnPage("Table"));
        book.T.StepSeconds(0.5);

        Assert.True(things.Count(t => Vector3.Distance(t.initialPosition, t.Transform.Position) > 0.05f) >= 4);
        Assert.Contains(things, t => t.hitAudio!.IsPlaying);
        Assert.NotEmpty(book.Live("Clatter puff"));

        LoseAndFindAgain(book);
        for (int i = 0; i < things.Count; i++)
            Assert.True(Vector3.Distance(places[i], things[i].Transform.Position) < 0.01f, $"{things[i].Name} is at {things[i].Transform.Position}");
    }

    [Fact]
    public void AFingerPaintsOnTheMatInTheChosenColourAndThePaintingGoesWithThePage()
    {
        using var book = new BookOverPage(PageId.Page9);
        book.OnPage("Eye Spy").GetComponent<HiddenItemPageScript>()!.preGameWindow!.SetActive(false);
        var canvas = book.OnPage("Painting mat/Canvas");
        var splatter = canvas.GetComponent<SplatterScript>()!;
        book.T.Click(book.OnPage("Paint pots/Paint 3").GetComponent<UIButton>()!);
        Assert.Equal(2, splatter.colorToSplat);
        Assert.Same(book.OnPage("Paint pots/Paint 3").Transform, splatter.indicator!.Transform.Parent);

        var middle = book.ScreenPointOf(canvas);
        book.T.TouchDown(middle - new Vector2(40f, 0f));
        for (int i = 0; i < 10; i++)
        {
            book.T.Step();
            book.T.TouchMove(middle + new Vector2(8f * i - 40f, 3f * i));
        }
        book.T.TouchUp();
        book.T.Step();

        Assert.InRange(canvas.Transform.ChildCount, 8, 10);
        Assert.All(Enumerable.Range(0, canvas.Transform.ChildCount), i =>
            Assert.Same(PaintingSprite(book, 2), canvas.Transform.GetChild(i).SceneObject.GetComponent<SpriteRenderer>()!.Sprite));

        LoseAndFindAgain(book);
        Assert.DoesNotContain(Enumerable.Range(0, canvas.Transform.ChildCount), i => canvas.Transform.GetChild(i).SceneObject.ActiveSelf);
    }

    private static Sprite PaintingSprite(BookOverPage book, int paint) =>
        book.OnPage("Paint pots/Paint " + (paint + 1)).GetComponent<UIImage>()!.Sprite!;

    [Fact]
    public void AFingerDraggedAcrossTheWashingLinePlucksItOnceWithItsTwangAndItsPicturesSwing()
    {
        using var book = new BookOverPage(PageId.Page9);
        book.OnPage("Eye Spy").GetComponent<HiddenItemPageScript>()!.preGameWindow!.SetActive(false);
        var cord = book.OnPage("Washing line/String");
        var twang = cord.GetComponent<AudioSource>()!;
        var pictures = book.OnPage("Washing line/String/Model/Pictures").GetComponent<AnimationController>()!;
        var across = book.ScreenPointOf(cord);

        book.T.TouchDown(across + new Vector2(0f, 40f));
        book.T.Step();
        for (int i = 0; i < 6; i++)
        {
            book.T.TouchMove(across + new Vector2(0f, 40f - 16f * i));
            book.T.Step();
        }
        book.T.TouchUp();
        book.T.Step();

        Assert.True(twang.IsPlaying);
        Assert.True(pictures.GetCurrentStateInfo().IsName("Pictures Swing"));
        Assert.True(twang.Time < 0.25f, "plucked again on lifting");
    }

    public static TheoryData<PageId, int> LongPlays => new()
    {
        { PageId.Page8, 35 },
        { PageId.Page8, 12 },
        { PageId.Page9, 35 },
        { PageId.Page9, 12 },
    };

    /// <summary>
    /// Ten thousand frames of taps and drags all over the page, with the page lost and found now and then:
    /// nothing fails, and what lives on the page stays within what one busy moment needs.
    /// </summary>
    [Theory]
    [MemberData(nameof(LongPlays))]
    public void TenThousandFramesOfTapsAndDragsKeepObjectsBodiesAndSoundsBounded(PageId page, int framesPerSecond)
    {
        using var book = new BookOverPage(page);
        book.T.FrameSeconds = 1.0 / framesPerSecond;
        if (page == PageId.Page9) book.OnPage("Eye Spy").GetComponent<HiddenItemPageScript>()!.preGameWindow!.SetActive(false);
        var random = new Random(17);
        int mostObjects = 0, mostBodies = 0, mostSounds = 0;
        for (int frame = 0; frame < 10_000; frame++)
        {
            int beat = frame % 40;
            var at = new Vector2(random.Next(60, 480), random.Next(300, 720));
            if (beat == 0) book.T.TouchDown(at);
            else if (beat < 12 && page == PageId.Page9) book.T.TouchMove(at);
            else if (beat == 12) book.T.TouchUp();
            if (frame % 2500 == 2499) LoseAndFindAgain(book);
            book.T.Step();
            if (frame % 100 != 0) continue;
            var all = book.AllObjects();
            mostObjects = Math.Max(mostObjects, all.Count);
            mostBodies = Math.Max(mostBodies, all.Count(o => o.ActiveInHierarchy && o.GetComponent<RigidBody>() != null));
            mostSounds = Math.Max(mostSounds, all.Sum(o => o.ActiveInHierarchy ? o.GetComponents<AudioSource>().Count(a => a.IsPlaying) : 0));
        }

        int atStart = new BookOverPage(page).AllObjects().Count;
        Assert.InRange(mostObjects, atStart, atStart + 400);
        Assert.InRange(mostBodies, 0, 30);
        Assert.InRange(mostSounds, 0, 30);
        foreach (var thing in OnPage<CafeteriaObjectController>(book))
            Assert.True(thing.Transform.Position.Y > -1f && thing.Transform.Position.Y < 2f, $"{thing.Name} left the room");
    }
}
