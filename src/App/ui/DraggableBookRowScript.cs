// One shelf of the library: an endless row of books the reader pushes sideways with a finger. Books are made
// at the end that comes into view and removed at the end that leaves it; a released row rolls on, slowed by
// the physics, and its rolling sound follows its speed.

using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.App;

/// <summary>
/// The shelf's first child carries the books and the rigid body that moves them all. What a caller can rely
/// on, however far or fast the row is flung: the books always reach past both ends of the visible row, the
/// gap between neighbours is the sum of their half-widths, and the number of books stays below
/// <see cref="MaxBooks"/> for the row's length, because the books beyond the ends are removed before new
/// ones are made (a row that jumped further than its own length in one frame is rebuilt from one end
/// instead of filling the whole jump with books only to remove them again).
/// A drag moves the row by just as far as the finger moved, however many physics steps the frames held;
/// releasing it leaves the row rolling at the finger's speed of the last frame.
/// </summary>
public class DraggableBookRowScript : TouchListener
{
    public Transform origin = null!;
    public SceneObject book = null!;
    public float rowXMin;
    public float rowXMax;
    public float soundVelocityMax;
    public float soundVolumeMin;
    public float soundVolumeMax;
    public float soundPitchMin;
    public float soundPitchMax;
    public bool isDraggable;

    private readonly LinkedList<SceneObject> booksInRow = new();
    private Transform booksParent = null!;
    private RigidBody booksParentRigidbody = null!;
    private float previousXTouchPos;
    private readonly float minSpacing = 0.0373f;
    private readonly float maxSpacing = 0.1563f;
    private bool isTouched;
    private bool wasTouched;
    private AudioSource? sound;
    private float releaseSpeed;
    private float dragTargetX;

    /// <summary>The most books a row of this length can hold: every book at the narrowest, plus the hidden ones at both ends.</summary>
    public int MaxBooks => (int)MathF.Ceiling((rowXMax - rowXMin + 6f * maxSpacing) / (2f * minSpacing)) + 2;

    /// <summary>The books from left to right.</summary>
    public IReadOnlyCollection<SceneObject> Books => booksInRow;

    protected override void OnCreated()
    {
        base.OnCreated();
        booksParent = Transform.GetChild(0);
        booksParentRigidbody = booksParent.SceneObject.GetComponent<RigidBody>()!;
        sound = GetComponent<AudioSource>();
    }

    protected override void OnEnabled()
    {
        isDraggable = false;
        // A row left rolling when its page went away comes back at rest.
        booksParentRigidbody.IsKinematic = false;
        booksParentRigidbody.Velocity = Vector3.Zero;
        booksParent.Position = Transform.Position;
        GenerateBookRow();
    }

    protected override void OnDisabled()
    {
        booksInRow.Clear();
        for (int i = booksParent.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(booksParent.GetChild(i).SceneObject);
    }

    protected override void OnFrame()
    {
        wasTouched = isTouched;
        isTouched = false;
        base.OnFrame();
        if (isDraggable)
        {
            RemoveBooksAtEnd(true);
            RemoveBooksAtEnd(false);
            GenerateBooksAtEnd(true);
            GenerateBooksAtEnd(false);
        }
        if (wasTouched && !isTouched)
        {
            booksParentRigidbody.IsKinematic = false;
            booksParentRigidbody.Velocity = Vector3.Zero;
            AddRowImpulse(releaseSpeed * booksParentRigidbody.Mass);
        }
        FollowSpeedWithSound();
    }

    /// <summary>Dragging: the row follows the finger along x; the first frame of a drag only notes where the finger is.</summary>
    protected override void OnHold()
    {
        if (!isDraggable) return;
        booksParentRigidbody.IsKinematic = true;
        float x = hit.Point.X;
        var at = booksParent.Position;
        if (!wasTouched)
        {
            previousXTouchPos = x;
            dragTargetX = at.X;
        }
        float dx = x - previousXTouchPos;
        if (Name == "Top Row") Log.Debug($"Top Row dragged {dx}");
        // The move lands at the next physics step; a frame without one must not drop this frame's dx.
        dragTargetX += dx;
        booksParentRigidbody.MovePosition(new Vector3(dragTargetX, at.Y, at.Z));
        float frame = World.Time.FrameDeltaTime;
        releaseSpeed = frame > 0f ? dx / frame : 0f;
        previousXTouchPos = x;
        isTouched = true;
    }

    /// <summary>Lets physics move the row again and pushes it along x by <paramref name="impulse"/>.</summary>
    public void AddRowImpulse(float impulse)
    {
        booksParentRigidbody.IsKinematic = false;
        booksParentRigidbody.AddForce(new Vector3(impulse, 0f, 0f), ForceMode.Impulse);
    }

    /// <summary>Fills the visible row from its left end with books side by side, the last one possibly past the right end.</summary>
    public void GenerateBookRow()
    {
        float x = rowXMin, previousScale = 0f;
        while (x < rowXMax && booksInRow.Count < MaxBooks)
        {
            var copy = SceneObject.Instantiate(book, booksParent);
            float scale = copy.Transform.LocalScale.X;
            x += CalculateSpawnDistance(scale, previousScale);
            copy.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            previousScale = scale;
            booksInRow.AddLast(copy);
        }
    }

    /// <summary>Adds books at one end until the row reaches past that end of the visible row.</summary>
    public void GenerateBooksAtEnd(bool isLeft)
    {
        if (booksInRow.Count == 0) AddBook(isLeft);
        float end = origin.Position.X + (isLeft ? rowXMin : rowXMax);
        // Bounded even for a book template whose scale leaves no spacing between neighbours.
        int limit = MaxBooks;
        if (isLeft)
            while (booksInRow.First!.Value.Transform.Position.X > end && booksInRow.Count < limit) AddBook(true);
        else
            while (booksInRow.Last!.Value.Transform.Position.X < end && booksInRow.Count < limit) AddBook(false);
    }

    /// <summary>Removes the books that have gone more than two of the widest spacings past one end.</summary>
    public void RemoveBooksAtEnd(bool isLeft)
    {
        float o = origin.Position.X;
        if (isLeft)
        {
            while (booksInRow.Count > 0 && booksInRow.First!.Value.Transform.Position.X < o + rowXMin - 2f * maxSpacing)
            {
                SceneObject.Destroy(booksInRow.First.Value);
                booksInRow.RemoveFirst();
            }
        }
        else
        {
            while (booksInRow.Count > 0 && booksInRow.Last!.Value.Transform.Position.X > o + rowXMax + 2f * maxSpacing)
            {
                SceneObject.Destroy(booksInRow.Last.Value);
                booksInRow.RemoveLast();
            }
        }
    }

    /// <summary>
    /// Places a new book at one end: against its neighbour there, or, in an empty row, at that end of the
    /// visible row (a point given along the shelf, wherever the rolling books' parent has got to).
    /// </summary>
    public void BookAtEndAdjustments(SceneObject newBook, bool isLeft)
    {
        float scale = newBook.Transform.LocalScale.X;
        if (booksInRow.Count == 0)
        {
            var end = new Vector3(origin.Position.X + (isLeft ? rowXMin : rowXMax), booksParent.Position.Y, booksParent.Position.Z);
            newBook.Transform.LocalPosition = new Vector3(booksParent.InverseTransformPoint(end).X, 0f, 0f);
            booksInRow.AddFirst(newBook);
            return;
        }
        if (isLeft)
        {
            var first = booksInRow.First!.Value.Transform;
            newBook.Transform.LocalPosition = new Vector3(first.LocalPosition.X - CalculateSpawnDistance(scale, first.LocalScale.X), 0f, 0f);
            booksInRow.AddFirst(newBook);
        }
        else
        {
            var last = booksInRow.Last!.Value.Transform;
            newBook.Transform.LocalPosition = new Vector3(last.LocalPosition.X + CalculateSpawnDistance(scale, last.LocalScale.X), 0f, 0f);
            booksInRow.AddLast(newBook);
        }
    }

    /// <summary>The distance between the middles of two neighbouring books of these x-scales: the sum of their half-widths.</summary>
    public float CalculateSpawnDistance(float bookXScale, float adjacentBookXScale) => HalfWidth(bookXScale) + HalfWidth(adjacentBookXScale);

    /// <summary>Timed task: waits two frames, then stops the rolling sound.</summary>
    public IEnumerator<Wait> WaitToStopSound()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        sound?.Stop();
    }

    // ---- helpers -------------------------------------------------------------------------------------------

    /// <summary>The row's speed along x; a row the physics has put to rest reads 0, whatever speed it last had.</summary>
    private float RowSpeed => booksParentRigidbody.IsSleeping ? 0f : booksParentRigidbody.Velocity.X;

    private void AddBook(bool isLeft) => BookAtEndAdjustments(SceneObject.Instantiate(book, booksParent), isLeft);

    private float HalfWidth(float scale) =>
        minSpacing + (scale - BookScript.minBookScale.X) / (BookScript.maxBookScale.X - BookScript.minBookScale.X) * (maxSpacing - minSpacing);

    private void FollowSpeedWithSound()
    {
        if (sound == null) return;
        float f = soundVelocityMax > 0f ? Math.Clamp(MathF.Abs(RowSpeed) / soundVelocityMax, 0f, 1f) : 0f;
        sound.Volume = soundVolumeMin + f * (soundVolumeMax - soundVolumeMin);
        sound.Pitch = soundPitchMin + f * (soundPitchMax - soundPitchMin);
    }
}
