using System.Numerics;

namespace Tindlewick.Engine;

/// <summary>Something that reports fingers and keys once per frame: the desktop's mouse and keyboard, or a test's script.</summary>
public interface IInputSource
{
    /// <summary>Reports this frame's held fingers with <see cref="InputState.ReportFinger"/>, pressed keys with <see cref="InputState.ReportKeyDown"/>, typed characters with <see cref="InputState.ReportTypedChar"/>, and the wheel and right-drag with <see cref="InputState.ReportScroll"/> and <see cref="InputState.ReportSecondaryDrag"/>.</summary>
    void Poll(InputState input);
}

/// <summary>
/// Touches and keys of the current frame. A source reports which fingers are held and where; the phases
/// follow from one frame to the next: Began on a finger's first frame, Moved or Stationary while held,
/// Ended (once, at its last position) in the first frame it is no longer reported.
/// </summary>
public sealed class InputState
{
    /// <summary>Finger ids run from 0 to one below this; higher ids are not reported.</summary>
    public const int MaxFingers = 16;
    private const int KeyCount = (int)Key.Plus + 1;
    private const int MaxTypedChars = 64;

    private readonly Touch[] touches = new Touch[MaxFingers];
    private int touchCount;
    private readonly Vector2[] heldPosition = new Vector2[MaxFingers];
    private readonly bool[] wasHeld = new bool[MaxFingers];
    private readonly bool[] isHeld = new bool[MaxFingers];
    private readonly bool[] canceled = new bool[MaxFingers];
    private readonly Vector2[] reported = new Vector2[MaxFingers];
    private readonly bool[] keyDown = new bool[KeyCount];
    private readonly bool[] keyHeld = new bool[KeyCount];
    private readonly char[] typed = new char[MaxTypedChars];
    private int typedCount;
    private float scrollDelta;
    private Vector2 secondaryDragDelta;

    public IInputSource? Source { get; set; }

    /// <summary>Number of touches this frame, Ended ones included.</summary>
    public int TouchCount => touchCount;

    /// <summary>The touch at <paramref name="index"/> in finger order.</summary>
    public Touch GetTouch(int index) =>
        (uint)index < (uint)touchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>True when the key went down in this frame and no one has used that press yet (see <see cref="UseKeyDown"/>).</summary>
    public bool GetKeyDown(Key key) => keyDown[(int)key];

    /// <summary>
    /// Takes this frame's press of <paramref name="key"/> for the caller: <see cref="GetKeyDown"/> reports it no
    /// more until the next press, so of several listeners (windows over windows) only the first one acts on it.
    /// </summary>
    public void UseKeyDown(Key key) => keyDown[(int)key] = false;

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => keyHeld[(int)key];

    /// <summary>
    /// Takes the key for the caller for the rest of this frame: neither <see cref="GetKeyDown"/> nor
    /// <see cref="GetKey"/> reports it until the next frame's input step, so a key held for the UI does
    /// not also steer the scene.
    /// </summary>
    public void UseKey(Key key)
    {
        keyDown[(int)key] = false;
        keyHeld[(int)key] = false;
    }

    /// <summary>Printable characters typed this frame, in the order they were typed (editing keys come as keys).</summary>
    public ReadOnlySpan<char> TypedChars => typed.AsSpan(0, typedCount);

    /// <summary>Scrolling this frame in wheel notches, positive when the wheel is turned away from the user; 0 without any.</summary>
    public float ScrollDelta => scrollDelta;

    /// <summary>
    /// How far the secondary pointer (the right mouse button) was dragged while held this frame, in
    /// pixels with y up; zero when it is not held. It is no touch: the UI and presses never see it.
    /// </summary>
    public Vector2 SecondaryDragDelta => secondaryDragDelta;

    /// <summary>Whether an on-screen keyboard covers part of the screen (never on the desktop).</summary>
    public bool IsOnScreenKeyboardVisible { get; set; }

    /// <summary>Height of the on-screen keyboard in pixels; 0 while it is hidden.</summary>
    public int OnScreenKeyboardHeight { get; set; }

    /// <summary>Reports finger <paramref name="fingerId"/> as held this frame at <paramref name="position"/>.</summary>
    public void ReportFinger(int fingerId, Vector2 position)
    {
        if ((uint)fingerId >= MaxFingers) return;
        isHeld[fingerId] = true;
        reported[fingerId] = position;
    }

    /// <summary>Ends a held finger as Canceled instead of Ended (the system took the touch away).</summary>
    public void ReportCanceled(int fingerId)
    {
        if ((uint)fingerId < MaxFingers) canceled[fingerId] = true;
    }

    public void ReportKeyDown(Key key)
    {
        keyDown[(int)key] = true;
        keyHeld[(int)key] = true;
    }

    public void ReportKeyHeld(Key key) => keyHeld[(int)key] = true;

    /// <summary>Reports a character typed this frame; control characters and any beyond a frame's buffer are dropped.</summary>
    public void ReportTypedChar(char c)
    {
        if (char.IsControl(c) || typedCount == typed.Length) return;
        typed[typedCount++] = c;
    }

    /// <summary>Adds scrolling of this frame, in wheel notches; reports that are not finite numbers are dropped.</summary>
    public void ReportScroll(float notches)
    {
        if (float.IsFinite(notches)) scrollDelta += notches;
    }

    /// <summary>Adds a drag of the secondary pointer this frame, in pixels with y up; reports that are not finite are dropped.</summary>
    public void ReportSecondaryDrag(Vector2 delta)
    {
        if (float.IsFinite(delta.X) && float.IsFinite(delta.Y)) secondaryDragDelta += delta;
    }

    /// <summary>Reads the source and derives this frame's touches; the frame loop's input phase.</summary>
    internal void Update()
    {
        Array.Clear(isHeld);
        Array.Clear(keyDown);
        Array.Clear(keyHeld);
        typedCount = 0;
        scrollDelta = 0f;
        secondaryDragDelta = Vector2.Zero;
        try
        {
            Source?.Poll(this);
        }
        finally
        {
            UpdateTouches();
        }
    }

    // Runs even when the source failed part way, so a finger it did not report ends instead of
    // beginning again from last frame's touches.
    private void UpdateTouches()
    {
        touchCount = 0;
        for (int id = 0; id < MaxFingers; id++)
        {
            if (isHeld[id] && !canceled[id])
            {
                var position = reported[id];
                var phase = !wasHeld[id] ? TouchPhase.Began
                    : position != heldPosition[id] ? TouchPhase.Moved : TouchPhase.Stationary;
                var delta = wasHeld[id] ? position - heldPosition[id] : Vector2.Zero;
                touches[touchCount++] = new Touch(id, position, delta, phase);
                heldPosition[id] = position;
                wasHeld[id] = true;
            }
            else if (wasHeld[id])
            {
                touches[touchCount++] = new Touch(id, heldPosition[id], Vector2.Zero, canceled[id] ? TouchPhase.Canceled : TouchPhase.Ended);
                wasHeld[id] = false;
            }
            canceled[id] = false;
        }
    }
}
