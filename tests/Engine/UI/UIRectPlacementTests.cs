// Placing a rectangle at a screen point, and moving it to another parent with the same place on the
// screen, whatever the anchors, pivots and scales on either side.

using System.Numerics;

namespace Tindlewick.Engine.Tests;

/// <summary>
/// Checks the two operations that work backwards from the screen to a rectangle's own layout
/// values, SetScreenPosition and SetParentKeepingScreenRect. Both have to undo the anchors, pivot
/// and parent scale that GetScreenRect applies, so each test sets uneven values for these and then
/// reads the result through GetScreenRect. The fixture is a field, made anew for each test and
/// disposed after it.
/// </summary>
public sealed class UIRectPlacementTests : IDisposable
{
    private readonly UIFixture ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Compares to three decimals, since dividing by one parent's scale and multiplying by
    /// another's can leave small float differences.
    /// </summary>
    private static void AssertSameRect(ScreenRect expected, ScreenRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    [Fact]
    public void SetScreenPositionPutsThePivotOnThePoint()
    {
        var canvas = ui.AddCanvas().SceneObject;
        var panel = ui.AddRect(canvas, "panel", 100, 100, 600, 600);
        var window = ui.Test.Create("window", panel).AddComponent<UIRect>(r =>
        {
            r.AnchorMin = new Vector2(0.2f, 0.5f);
            r.AnchorMax = new Vector2(0.8f, 0.5f);
            r.Pivot = new Vector2(0.25f, 0.75f);
            r.SizeDelta = new Vector2(0f, 200f);
        });

        // The window is 0.6 x 600 = 360 units wide and 200 high, so 180 x 100 pixels. With the
        // pivot at (0.25, 0.75) its corner must come to (270 - 45, 680 - 75) = (225, 605), above
        // the panel that holds it.
        window.SetScreenPosition(new Vector2(270f, 680f));

        var rect = window.GetScreenRect();
        Assert.Equal(new Vector2(270f, 680f), rect.Min + window.Pivot * rect.Size);
    }

    [Fact]
    public void MovingToAnotherParentKeepsTheScreenRectangle()
    {
        var canvas = ui.AddCanvas().SceneObject;
        var front = ui.AddRect(canvas, "front", 40, 1200, 1000, 400);
        var behind = ui.AddRect(canvas, "behind", 300, 200, 500, 300);
        // Uneven on purpose for the test: a unit in here is 0.25 pixels wide and 1 high. The tab
        // measures 230 x 170 pixels, which is 920 x 170 of these units, so copying its old size
        // would distort it.
        behind.Transform.LocalScale = new Vector3(0.5f, 2f, 1f);
        var tab = ui.Test.Create("tab", front).AddComponent<UIRect>(r =>
        {
            r.AnchorMin = new Vector2(0f, 0f);
            r.AnchorMax = new Vector2(0.5f, 1f);
            r.Pivot = new Vector2(0.3f, 0.6f);
            r.AnchoredPosition = new Vector2(30f, -20f);
            r.SizeDelta = new Vector2(-40f, -60f);
        });
        var before = tab.GetScreenRect();

        tab.SetParentKeepingScreenRect(behind.Transform);

        Assert.Same(behind.Transform, tab.Transform.Parent);
        AssertSameRect(before, tab.GetScreenRect());
        // The way back must give the first rectangle again, so an error made on one move cannot
        // hide in the other.
        tab.SetParentKeepingScreenRect(front.Transform);
        AssertSameRect(before, tab.GetScreenRect());
    }
}
