/*
 * Checks two ways of revealing objects: SceneEnableObjectArrayWithDelay, which shows a whole list
 * one by one in a shuffled order, and EnableRandomObject, which shows one object picked at random.
 * The first is driven by hiding and showing the page and stepping game time, the second by calling
 * its events by name. Objects supplies the list, naming each object after its index so that a
 * choice or an order can be read back. Random results are judged over repeated rounds, by what
 * turns up and what must not.
 */
using Tindlewick.Engine;

namespace Tindlewick.App.Tests.page_behaviours;

public sealed class RevealTests : IDisposable
{
    private readonly PageFixture page = new();

    public void Dispose() => page.Dispose();

    private SceneObject[] Objects(int count)
    {
        var objects = new SceneObject[count];
        for (int i = 0; i < count; i++) objects[i] = page.T.Create("o" + i, page.Page);
        return objects;
    }

    [Fact]
    public void EachShowingHidesTheObjectsAndRevealsThemOneByOneInANewOrder()
    {
        page.T.FrameSeconds = 0.05;
        var objects = Objects(4);
        var reveal = page.T.Create("reveal", page.Page).AddComponent<SceneEnableObjectArrayWithDelay>(b =>
            (b.Objects, b.timeBetweenTriggers) = (objects, 0.5f));

        var orders = new List<string>();
        for (int showing = 0; showing < 6; showing++)
        {
            page.Page.SetActive(false);
            page.Page.SetActive(true);
            double shownAt = page.GameTime;
            var order = new List<int>();
            // Runs once at the showing and again whenever StepUntil tests its condition, adding
            // each index the first time its object is found active, so the list grows in order of
            // appearance.
            void Note()
            {
                for (int i = 0; i < objects.Length; i++)
                    if (objects[i].ActiveSelf && !order.Contains(i)) order.Add(i);
            }
            Note();
            Assert.Single(order);
            page.T.StepUntil(() => { Note(); return order.Count == 4; });
            // One object is there at once and the other three follow 0.5 seconds apart, so the
            // fourth appears at 3 * 0.5 = 1.5 seconds.
            Assert.Equal(1.5, page.GameTime - shownAt, 1e-6);
            orders.Add(string.Concat(order));
        }

        Assert.True(orders.Distinct().Count() > 1);
        // The shuffle must not reorder the list held by the component.
        Assert.Equal(new[] { "o0", "o1", "o2", "o3" }, reveal.Objects.Select(o => o.Name));
    }

    [Fact]
    public void TheRandomObjectIsNeverTheSameTwiceInARowAndBothSidesOfAnInnerChoiceAreEquallyLikely()
    {
        var objects = Objects(3);
        var chooser = page.T.Create("chooser", page.Page).AddComponent<EnableRandomObject>(b => b.objects = objects);
        var followers = new Dictionary<int, List<int>> { [0] = new(), [1] = new(), [2] = new() };

        int previous = -1;
        for (int i = 0; i < 3000; i++)
        {
            // Clearing first leaves exactly one object active after the draw, which Assert.Single
            // then returns. The clearing must not make the chooser forget its last choice, or
            // repeats would turn up among the followers.
            PageFixture.Event(chooser, "DisableObjects");
            PageFixture.Event(chooser, "EnableObject");
            int chosen = Assert.Single(Enumerable.Range(0, 3), k => objects[k].ActiveSelf);
            if (previous >= 0) followers[previous].Add(chosen);
            previous = chosen;
        }

        Assert.Equal(new[] { 1, 2 }, followers[0].Distinct().Order());
        Assert.Equal(new[] { 0, 2 }, followers[1].Distinct().Order());
        Assert.Equal(new[] { 0, 1 }, followers[2].Distinct().Order());
        // With three objects, index 1 is the one with a neighbour on each side, so its followers
        // are 0 or 2 and the share of 0 should be near one half.
        double lowerShare = followers[1].Count(k => k == 0) / (double)followers[1].Count;
        Assert.InRange(lowerShare, 0.45, 0.55);
    }

    [Fact]
    public void TheRandomObjectKeepsItsTiltTakesARandomHeadingAndLosesItsRoll()
    {
        var objects = Objects(2);
        foreach (var o in objects) o.Transform.Rotation = EulerAngles.ToQuaternion(20f, 50f, 30f);
        var chooser = page.T.Create("chooser", page.Page).AddComponent<EnableRandomObject>(b => b.objects = objects);

        var headings = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            PageFixture.Event(chooser, "EnableObject");
            var chosen = objects.Single(o => o.ActiveSelf);
            var angles = chosen.Transform.EulerAnglesWorld;
            Assert.Equal(20f, angles.X, 1e-3f);
            // A roll of nothing may read back as a hair under a full turn: 359.9995 is 0.0005 away
            // from 360, so the distance to the nearer end is tested.
            Assert.True(MathF.Min(angles.Z, 360f - angles.Z) < 1e-3f);
            headings.Add(angles.Y);
            PageFixture.Event(chooser, "DisableObjects");
        }

        Assert.True(headings.Distinct().Count() > 3);
    }

    [Fact]
    public void ThePreviousChoiceOutlivesThePageAndTheObjectShownBeforeStaysShown()
    {
        var objects = Objects(2);
        var chooser = page.T.Create("chooser", page.Page).AddComponent<EnableRandomObject>(b => b.objects = objects);
        PageFixture.Event(chooser, "EnableObject");
        int first = objects[0].ActiveSelf ? 0 : 1;

        page.Page.SetActive(false);
        page.Page.SetActive(true);
        Assert.All(objects, o => Assert.False(o.ActiveSelf));
        // The first choice is put back by hand. As the chooser still remembers it, the next draw
        // must take the other object, and both end up active because EnableObject hides nothing.
        objects[first].SetActive(true);
        PageFixture.Event(chooser, "EnableObject");

        Assert.All(objects, o => Assert.True(o.ActiveSelf));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "o0")]
    public void TooFewObjectsAreReportedAndShowWhatThereIs(int count, string shown)
    {
        using var capture = Log.Capture();
        var objects = Objects(count);
        var chooser = page.T.Create("chooser", page.Page).AddComponent<EnableRandomObject>(b => b.objects = objects);

        PageFixture.Event(chooser, "EnableObject");
        // With one object, the second call finds no candidate but the previous choice, and the
        // object must stay shown all the same.
        PageFixture.Event(chooser, "EnableObject");

        Assert.Contains(capture.Warnings, w => w.Contains("EnableRandomObject on 'chooser'"));
        Assert.Equal(shown, string.Concat(objects.Where(o => o.ActiveSelf).Select(o => o.Name)));
    }
}
