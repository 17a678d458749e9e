// Pages 5 to 7 played for a long while in the real main scene, with the real phone and tracker, at the
// app's frame rate and at the battery saver's: taps and drags all over the page, and the number of live
// objects, rigid bodies and playing sounds stays bounded (nothing piles up, nothing leaks).

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book.Tests.Pages;

public sealed class ToyPagesEndToEndTests
{
    private const int Frames = 10_000;

    private static readonly Vector2[] TapPoints = [new(270f, 480f), new(200f, 560f), new(330f, 420f), new(250f, 380f), new(300f, 600f), new(180f, 450f)];

    [Theory]
    [InlineData(PageId.Page5, 35)]
    [InlineData(PageId.Page5, 12)]
    [InlineData(PageId.Page6, 35)]
    [InlineData(PageId.Page6, 12)]
    [InlineData(PageId.Page7, 35)]
    [InlineData(PageId.Page7, 12)]
    public void TappedAndDraggedForTenThousandFramesNothingPilesUp(PageId page, int framesPerSecond)
    {
        using var book = new BookOverPage(page);
        book.T.FrameSeconds = 1.0 / framesPerSecond;
        var play = book.AllObjects().Single(o => o.Name == "Play" && o.ActiveInHierarchy).GetComponent<UIButton>()!;
        book.T.Click(play);

        var early = Census.Zero;
        var late = Census.Zero;
        for (int frame = 0; frame < Frames; frame++)
        {
            Play(book, frame);
            book.T.Step();
            if (frame % 250 != 0) continue;
            var census = Census.Of(book);
            if (frame < Frames / 2) early = early.Max(census);
            else late = late.Max(census);
        }

        Assert.True(book.Page.ActiveInHierarchy);
        if (page == PageId.Page5) AssertEveryFishIsInTheWater(book);
        Assert.InRange(late.Objects, 0, early.Objects + 40);
        Assert.InRange(late.Bodies, 0, Math.Max(early.Bodies, 1) + 4);
        Assert.InRange(late.Sounds, 0, 16);
    }

    /// <summary>The pond's water is an ellipse 0.55 by 0.45 round the water's object; a fish may nose under the rim.</summary>
    private static void AssertEveryFishIsInTheWater(BookOverPage book)
    {
        var water = book.OnPage("Pond/Water").Transform;
        var fish = water.SceneObject.GetComponentsInChildren<RigidBody>();
        Assert.NotEmpty(fish);
        foreach (var body in fish)
        {
            var at = water.InverseTransformPoint(body.Transform.Position);
            Assert.True(at.X * at.X / (0.6f * 0.6f) + at.Z * at.Z / (0.5f * 0.5f) <= 1f, $"a fish at {at}");
        }
    }

    /// <summary>A tap every 40 frames somewhere on the page, and every 600 frames a drag across it.</summary>
    private static void Play(BookOverPage book, int frame)
    {
        int beat = frame % 600;
        if (beat == 300) book.T.TouchDown(new Vector2(120f, 400f));
        else if (beat is > 300 and < 330) book.T.TouchMove(new Vector2(120f + (beat - 300) * 10f, 400f + (beat - 300) * 4f));
        else if (beat == 330) book.T.TouchUp();
        else if (frame % 40 == 0) book.T.Tap(TapPoints[frame / 40 % TapPoints.Length]);
    }

    private readonly record struct Census(int Objects, int Bodies, int Sounds)
    {
        public static Census Zero => new(0, 0, 0);

        public static Census Of(BookOverPage book)
        {
            int objects = 0, bodies = 0, sounds = 0;
            foreach (var o in book.AllObjects())
            {
                if (o.IsDestroyRequested) continue;
                objects++;
                if (!o.ActiveInHierarchy) continue;
                if (o.GetComponent<RigidBody>() is { IsActiveAndEnabled: true }) bodies++;
                foreach (var source in o.GetComponents<AudioSource>()) if (source.IsPlaying && !source.Loop) sounds++;
            }
            return new Census(objects, bodies, sounds);
        }

        public Census Max(Census other) => new(Math.Max(Objects, other.Objects), Math.Max(Bodies, other.Bodies), Math.Max(Sounds, other.Sounds));
    }
}
