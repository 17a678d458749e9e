using System.Numerics;

namespace Tindlewick.Engine.Testing;

/// <summary>A finger and key script for tests: fingers stay down until lifted, keys go down and characters are typed for one frame, held keys stay held until released.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Dictionary<int, Vector2> held = new();
    private readonly HashSet<int> canceled = new();
    private readonly List<Key> keysDown = new();
    private readonly HashSet<Key> keysHeld = new();
    private readonly List<char> typed = new();

    public void Down(int finger, Vector2 position) => held[finger] = position;

    public void Move(int finger, Vector2 position)
    {
        if (!held.ContainsKey(finger)) throw new InvalidOperationException($"Finger {finger} is not down.");
        held[finger] = position;
    }

    public void Up(int finger) => held.Remove(finger);

    public void Cancel(int finger)
    {
        if (held.Remove(finger)) canceled.Add(finger);
    }

    public void PressKey(Key key) => keysDown.Add(key);

    /// <summary>The key is held from the next frame on until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key) => keysHeld.Add(key);

    public void ReleaseKey(Key key) => keysHeld.Remove(key);

    /// <summary>The characters are typed in the next frame.</summary>
    public void Type(string text) => typed.AddRange(text);

    public bool IsDown(int finger) => held.ContainsKey(finger);

    public void Poll(InputState input)
    {
        foreach (var (finger, position) in held) input.ReportFinger(finger, position);
        foreach (var finger in canceled) input.ReportCanceled(finger);
        canceled.Clear();
        foreach (var key in keysDown) input.ReportKeyDown(key);
        keysDown.Clear();
        foreach (var key in keysHeld) input.ReportKeyHeld(key);
        foreach (var c in typed) input.ReportTypedChar(c);
        typed.Clear();
    }
}
