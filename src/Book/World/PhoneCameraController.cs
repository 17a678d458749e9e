using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// The reader's phone held over the table: it looks down at the book, leaning forward a little, and
/// glides toward where the reader steers it. Keys and the mouse steer it (right-drag or W A S D move it
/// over the table, the wheel brings it closer or farther, Q / E lean it back toward looking straight down
/// or forward toward the horizon, Page Up / Page Down or the arrow keys turn the page, Home / End show the cover / back cover, 1-9 open a spread, Space lifts it away and lowers it
/// again). It moves in real time, so it can be steered while the app is paused.
/// Lifting moves it the way a hand does: up and tilted away from the book toward the room, so nothing on
/// the table comes into view on the way; while lifted it cannot be steered over the table, so lowering
/// it brings it back exactly where it was (a page turned meanwhile is the one it comes back to).
/// </summary>
public sealed class PhoneCameraController : Behaviour
{
    public PhysicalBook book = null!;

    /// <summary>Distance from the paper to the phone, in world units.</summary>
    public float height = 4.6f;

    /// <summary>How far the phone leans from looking straight down, in degrees.</summary>
    public float tilt = 42f;

    /// <summary>The picture the phone is held over when the scene starts.</summary>
    public PageId startPage = PageId.Page1;

    /// <summary>The most the phone can lean, in degrees: beyond it the phone would look at the horizon.</summary>
    public const float MaxTilt = 85f;

    /// <summary>How fast Q / E lean the phone, in degrees per second.</summary>
    private const float LeanSpeed = 30f;

    public const float MinHeight = 1.6f;
    public const float MaxHeight = 8f;

    /// <summary>How far lifting raises the phone, in world units.</summary>
    public const float LiftRise = 2.5f;

    /// <summary>How far below the horizon a lifted phone looks, in degrees: across the table, away from the book.</summary>
    public const float LiftedLookDown = 12f;

    /// <summary>
    /// The resting phone looks at a point this far above the paper, about the middle of a page's diorama,
    /// so that the scene standing on the page is framed rather than the flat paper under it.
    /// </summary>
    public const float LookAbovePaper = 0.3f;
    private const float MoveSpeed = 3f;
    private const float DragUnitsPerPixel = 0.01f;
    private const float Glide = 12f;

    private Vector2 aim;
    private bool lifted;

    /// <summary>True while the phone is lifted away from the book.</summary>
    public bool IsLifted => lifted;

    /// <summary>The point of the table the phone is over.</summary>
    public Vector2 Aim => aim;

    protected override void OnCreated()
    {
        if (book != null) PointAt(startPage);
    }

    protected override void OnEnabled() => SnapToAim();

    protected override void OnFrame()
    {
        var input = World.Input;
        ReadPageKeys(input);
        ReadMoves(input);
        var (position, rotation) = CurrentGoal();
        float blend = 1f - MathF.Exp(-Glide * World.Time.RealDeltaTime);
        Transform.SetPositionAndRotation(Vector3.Lerp(Transform.Position, position, blend), Quaternion.Slerp(Transform.Rotation, rotation, blend));
    }

    /// <summary>Opens the book at the picture's spread and holds the phone over it, at once.</summary>
    public void PointAt(PageId id)
    {
        if (id.Book() == BookKind.Tindlewick) book.OpenSpread(BookLayout.SpreadOf(id));
        var place = BookLayout.PlaceOf(id, book.OpenedSpread) ?? BookLayout.RightPageCentre;
        aim = new Vector2(place.X, place.Z);
        lifted = false;
        SnapToAim();
    }

    /// <summary>Lifts the phone away from the book (nothing can be recognised) or lowers it again.</summary>
    public void SetLifted(bool value) => lifted = value;

    /// <summary>Moves the phone at once to where it is steered, without gliding.</summary>
    public void SnapToAim()
    {
        var (position, rotation) = CurrentGoal();
        Transform.SetPositionAndRotation(position, rotation);
    }

    /// <summary>The phone's resting pose over table point <paramref name="over"/> at a distance from the paper.</summary>
    public (Vector3 Position, Quaternion Rotation) Pose(Vector2 over, float distance)
    {
        float lean = tilt * MathF.PI / 180f;
        var target = new Vector3(over.X, BookLayout.PaperHeight + LookAbovePaper, over.Y);
        var position = target + new Vector3(0f, MathF.Cos(lean), -MathF.Sin(lean)) * distance;
        return (position, EulerAngles.ToQuaternion(90f - tilt, 0f, 0f));
    }

    /// <summary>The pose of the phone lifted from its resting pose over <paramref name="over"/>: higher, looking across the table.</summary>
    public (Vector3 Position, Quaternion Rotation) LiftedPose(Vector2 over, float distance)
    {
        var (position, _) = Pose(over, distance);
        return (position + new Vector3(0f, LiftRise, 0f), EulerAngles.ToQuaternion(LiftedLookDown, 0f, 0f));
    }

    private (Vector3 Position, Quaternion Rotation) CurrentGoal() => lifted ? LiftedPose(aim, height) : Pose(aim, height);

    // Keys typed into a text field are the field's: none of them moves the phone or turns a page.
    private void ReadPageKeys(InputState input)
    {
        if (World.UI.FocusedInputField != null) return;
        if (input.GetKeyDown(Key.PageDown) || input.GetKeyDown(Key.Right)) TurnTo(book.OpenedSpread + 1);
        if (input.GetKeyDown(Key.PageUp) || input.GetKeyDown(Key.Left)) TurnTo(book.OpenedSpread - 1);
        if (input.GetKeyDown(Key.Home)) TurnTo(BookLayout.CoverSpread);
        if (input.GetKeyDown(Key.End)) TurnTo(BookLayout.BackCoverSpread);
        if (input.GetKeyDown(Key.Space)) lifted = !lifted;
        for (int digit = 1; digit <= 9; digit++)
            if (input.GetKeyDown(Key.Digit0 + digit)) TurnTo(Math.Min(digit, BookLayout.BackCoverSpread));
    }

    private void TurnTo(int spread)
    {
        bool wasOnLeft = aim.X < 0f && book.OpenedSpread is > BookLayout.CoverSpread and < BookLayout.BackCoverSpread;
        book.OpenSpread(spread);
        bool single = book.OpenedSpread is BookLayout.CoverSpread or BookLayout.BackCoverSpread;
        var page = single || !wasOnLeft ? BookLayout.RightPageCentre : BookLayout.LeftPageCentre;
        aim = new Vector2(page.X, page.Z);
    }

    private void ReadMoves(InputState input)
    {
        if (lifted) return;
        float dt = World.Time.RealDeltaTime;
        bool typing = World.UI.FocusedInputField != null;
        var move = Vector2.Zero;
        if (!typing)
        {
            if (input.GetKey(Key.W) || input.GetKey(Key.Up)) move.Y += 1f;
            if (input.GetKey(Key.S) || input.GetKey(Key.Down)) move.Y -= 1f;
            if (input.GetKey(Key.D)) move.X += 1f;
            if (input.GetKey(Key.A)) move.X -= 1f;
        }
        aim += move * MoveSpeed * dt;
        // Dragging the table moves the phone the other way, as when sliding a picture under it.
        var drag = input.SecondaryDragDelta;
        aim -= new Vector2(drag.X, drag.Y) * DragUnitsPerPixel * (height / 4f);
        aim = Vector2.Clamp(aim, new Vector2(-7f, -4f), new Vector2(7f, 4f));
        if (input.ScrollDelta != 0f) height = Math.Clamp(height - input.ScrollDelta * 0.3f, MinHeight, MaxHeight);
        if (typing) return;
        float lean = (input.GetKey(Key.E) ? 1f : 0f) - (input.GetKey(Key.Q) ? 1f : 0f);
        if (lean != 0f) tilt = Math.Clamp(tilt + lean * LeanSpeed * dt, 0f, MaxTilt);
    }
}
