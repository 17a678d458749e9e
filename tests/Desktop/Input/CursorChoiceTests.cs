// The cursor over each kind of thing a small page holds: a pointing hand where a tap would be answered
// (a touch listener's object or its child, a collider that takes presses, a control that can be
// pressed), the arrow where nothing would answer, and the grab hand whenever the table is dragged.
using System.Numerics;
using Tindlewick.App;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Desktop.Tests;

/// <summary>
/// The constructor lays out one small scene and records in places the screen point of each named
/// thing; the tests hand those points to CursorChoice.Choose. xUnit builds a new instance for every
/// theory row, so each row gets its own world.
/// </summary>
public sealed class CursorChoiceTests : IDisposable
{
    /// <summary>
    /// A layer number, not a mask: the listener that uses it shifts a bit, 1 &lt;&lt; 8 = 256.
    /// </summary>
    private const int OtherLayer = 8;

    private readonly TestWorld test = new();
    private readonly Camera camera;
    private readonly SceneObject canvas;
    /// <summary>
    /// Screen points in pixels, keyed by the same names the objects carry and the theory rows use.
    /// A repeated name would overwrite the earlier point.
    /// </summary>
    private readonly Dictionary<string, Vector2> places = new();

    public CursorChoiceTests()
    {
        camera = test.Create<Camera>("camera");
        camera.SceneObject.Tag = Camera.MainCameraTag;
        // Ten units in front of the z = 0 plane that holds the colliders. They are one unit wide
        // and at least two apart, so a ray through one centre meets no neighbour.
        camera.Transform.Position = new Vector3(0, 0, -10);
        canvas = test.Create("canvas");
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();

        Collider("listener", -2f, 3f).AddComponent<TapListener>();
        var parent = test.Create("listening parent");
        parent.AddComponent<TapListener>();
        Collider("child of a listener", 0f, 3f, parent);
        // The collider's object is not moved to layer 8, so the listener's mask leaves it out and
        // the arrow is expected.
        Collider("listener on other layers", 2f, 3f).AddComponent<TapListener>(l => l.layer = 1 << OtherLayer);
        Collider("switched-off listener", -2f, 0f).AddComponent<TapListener>().Enabled = false;
        Collider("pressable", 0f, 0f).AddComponent<Pressable>();
        Collider("plain collider", 2f, 0f);
        // Only a point is stored, with no object there, so nothing can answer a tap.
        places["empty table"] = ScreenPoint(new Vector3(-2f, -3f, 0f));
        Collider("listener under a panel", 2f, -3f).AddComponent<TapListener>();
        // Needs the collider made just before it, whose recorded point becomes the panel's centre.
        // The image covers the listener but has no button of its own, hence the arrow.
        Rect("panel", places["listener under a panel"]).AddComponent<UIImage>();
        Rect("button", new Vector2(100, 40)).AddComponent<UIImage>().SceneObject.AddComponent<UIButton>();
        Rect("greyed-out button", new Vector2(300, 40)).AddComponent<UIImage>().SceneObject.AddComponent<UIButton>().Interactable = false;
        // One frame runs before a test asks for a cursor.
        test.Step();
    }

    public void Dispose() => test.Dispose();

    [Theory]
    [InlineData("listener", false, CursorShape.PointingHand)]
    [InlineData("child of a listener", false, CursorShape.PointingHand)]
    [InlineData("pressable", false, CursorShape.PointingHand)]
    [InlineData("button", false, CursorShape.PointingHand)]
    [InlineData("listener on other layers", false, CursorShape.Arrow)]
    [InlineData("switched-off listener", false, CursorShape.Arrow)]
    [InlineData("plain collider", false, CursorShape.Arrow)]
    [InlineData("empty table", false, CursorShape.Arrow)]
    [InlineData("listener under a panel", false, CursorShape.Arrow)]
    [InlineData("greyed-out button", false, CursorShape.Arrow)]
    [InlineData("empty table", true, CursorShape.Grab)]
    [InlineData("listener", true, CursorShape.Grab)]
    [InlineData("button", true, CursorShape.Grab)]
    public void TheCursorTellsWhetherATapThereWouldBeAnswered(string place, bool draggingTable, CursorShape expected)
    {
        Assert.Equal(expected, CursorChoice.Choose(test.World, places[place], draggingTable));
    }

    [Fact]
    public void WithTheFingerDownTheCursorReadsTheHitTheListenersCastAndHoveringCastsOncePerFrame()
    {
        var listener = test.World.Find("listener")!.GetComponent<TapListener>()!;
        var hits = test.World.TouchHits;
        test.TouchDown(places["listener"]);
        test.Step();
        // Read before Choose is called, so the equality below shows that asking for the cursor
        // added no cast to this frame.
        int listenersCasts = hits.CastsThisFrame;

        Assert.Equal(CursorShape.PointingHand, CursorChoice.Choose(test.World, places["listener"], draggingTable: false));
        Assert.Equal(1, listener.Touches);
        Assert.Equal(listenersCasts, hits.CastsThisFrame);

        test.TouchUp();
        test.Step(2);
        // Starting from zero, the single cast counted after two Choose calls must be the first
        // one's; the second reuses its hit.
        Assert.Equal(0, hits.CastsThisFrame);
        Assert.Equal(CursorShape.PointingHand, CursorChoice.Choose(test.World, places["listener"], draggingTable: false));
        Assert.Equal(CursorShape.PointingHand, CursorChoice.Choose(test.World, places["listener"], draggingTable: false));
        Assert.Equal(1, hits.CastsThisFrame);
    }

    private SceneObject Collider(string name, float x, float y, SceneObject? parent = null)
    {
        var o = test.Create(name, parent);
        o.Transform.Position = new Vector3(x, y, 0f);
        o.AddComponent<BoxCollider>().Size = Vector3.One;
        places[name] = ScreenPoint(o.Transform.Position);
        return o;
    }

    // A 60-pixel square UI element centred on a screen point (canvas units are twice the pixels here).
    private SceneObject Rect(string name, Vector2 center)
    {
        // With anchors and pivot at zero, the position is the lower left corner in canvas units.
        // For centre (100, 40) it is (140, 20); 120 units of size reach (260, 140), which is 70 to
        // 130 by 10 to 70 in pixels.
        var o = test.Create(name, canvas);
        o.AddComponent<UIRect>(r =>
        {
            r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
            r.AnchoredPosition = center * 2f - new Vector2(60f);
            r.SizeDelta = new Vector2(120f);
        });
        places[name] = center;
        return o;
    }

    /// <summary>
    /// Drops the depth that the camera returns as the third component.
    /// </summary>
    private Vector2 ScreenPoint(Vector3 world)
    {
        var spot = camera.WorldToScreenPoint(world);
        return new Vector2(spot.X, spot.Y);
    }

    private sealed class TapListener : TouchListener
    {
        public int Touches;

        protected override void OnTouch() => Touches++;
    }

    /// <summary>
    /// The empty override is enough: this component is all that sets the pressable collider apart
    /// from the plain one.
    /// </summary>
    private sealed class Pressable : Behaviour
    {
        protected override void OnPressed() { }
    }
}
