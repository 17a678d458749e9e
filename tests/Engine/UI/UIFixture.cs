// Builds small UIs for the UI tests: a scaled canvas at the default 540 x 960 screen (half the
// reference size) and controls placed in canvas units, plus a behaviour that records the calls it gets.

using System.Numerics;
using Tindlewick.Engine.Testing;

namespace Tindlewick.Engine.Tests;

/// <summary>Records every by-name call it receives, in order, as "Name" or "Name:argument".</summary>
public sealed class CallRecorder : Behaviour
{
    public readonly List<string> Calls = new();
    public int FloatCalls;

    private void First() => Calls.Add("First");
    private void Second() => Calls.Add("Second");
    private void Third() => Calls.Add("Third");
    private void Fourth() => Calls.Add("Fourth");
    private void Note(string text) => Calls.Add("Note:" + text);
    private void Count(int n) => Calls.Add("Count:" + n);
    private void Volume(float v) => Calls.Add("Volume:" + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
    private void Entered(string text) => Calls.Add("Entered:" + text);
    private void Changed(string text) => Calls.Add("Changed:" + text);
    private void CountFloat(float v) => FloatCalls++;
}

public sealed class UIFixture : IDisposable
{
    public readonly TestWorld Test = new();

    public UIFixture() => Recorder = Test.Create<CallRecorder>("Recorder");

    public CallRecorder Recorder { get; }

    /// <summary>A canvas scaled from the 1080 x 1920 reference.</summary>
    public Canvas AddCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var o = Test.Create(name);
        o.AddComponent<CanvasScaler>();
        return o.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
    }

    /// <summary>An object with a rectangle whose bottom-left corner is at <paramref name="x"/>, <paramref name="y"/> canvas units from its parent's.</summary>
    public SceneObject AddRect(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var o = Test.Create(name, parent);
        o.AddComponent<UIRect>(r =>
        {
            r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
            r.AnchoredPosition = new Vector2(x, y);
            r.SizeDelta = new Vector2(width, height);
        });
        return o;
    }

    public UIImage AddImage(SceneObject parent, string name, float x, float y, float width, float height) =>
        AddRect(parent, name, x, y, width, height).AddComponent<UIImage>();

    /// <summary>An image with a button on it, whose clicks call the recorder's operation <paramref name="click"/>.</summary>
    public UIButton AddButton(SceneObject parent, string name, float x, float y, float width = 400, float height = 200, string click = "First")
    {
        var button = AddImage(parent, name, x, y, width, height).SceneObject.AddComponent<UIButton>();
        button.AddClick(Recorder, click);
        return button;
    }

    /// <summary>A screen point from canvas units (half of them on the default screen).</summary>
    public static Vector2 Pixels(float x, float y) => new(x * 0.5f, y * 0.5f);

    public void Dispose() => Test.Dispose();
}
