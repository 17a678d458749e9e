// Book shelves for the row tests: a camera looking at shelves side by side in the XY plane, each a 4 x 0.5
// touch box with a looping rolling sound, its books' parent (a rigid body without gravity) as child 0, and
// a book template with a cover and a band. The visible row runs from -1 to 1 around each shelf.

using System.Numerics;
using Tindlewick.Engine;
using Tindlewick.Engine.Testing;

namespace Tindlewick.App.Tests.ui;

public sealed class ShelfRig : IDisposable
{
    public const float RowXMin = -1f, RowXMax = 1f, SoundVelocityMax = 2f;

    public readonly TestWorld T = new();
    public readonly Camera Camera;
    public readonly SceneObject Book;
    public readonly List<DraggableBookRowScript> Rows = new();

    public ShelfRig(int rows = 1, float drag = 1f)
    {
        Camera = T.Create<Camera>("camera");
        Camera.SceneObject.Tag = Camera.MainCameraTag;
        Camera.Transform.Position = new Vector3(0f, 0f, -8f);
        Book = SceneObject.CreateTemplate("Book", T.World);
        var cover = new SceneObject("Cover", Book.Transform).AddComponent<MeshRenderer>();
        var band = new SceneObject("Band", Book.Transform).AddComponent<MeshRenderer>();
        Book.AddComponent<BookScript>(b =>
        {
            b.coverRenderer = cover;
            b.bandRenderer = band;
        });
        for (int i = 0; i < rows; i++) Rows.Add(AddShelf(i == 0 ? "Top Row" : "Row " + i, new Vector3(0f, -0.8f * i, 0f), drag));
        T.Step();
    }

    public DraggableBookRowScript Row => Rows[0];

    public void Dispose() => T.Dispose();

    public RigidBody Body(DraggableBookRowScript row) => row.Transform.GetChild(0).SceneObject.GetComponent<RigidBody>()!;

    public AudioSource Sound(DraggableBookRowScript row) => row.GetComponent<AudioSource>()!;

    /// <summary>World x of each book of the row, left to right.</summary>
    public float[] BookXs(DraggableBookRowScript row) => row.Books.Select(b => b.Transform.Position.X).ToArray();

    /// <summary>A finger down on the row at x, moved through the given x positions a frame each; still down afterwards.</summary>
    public void DragThrough(DraggableBookRowScript row, params float[] xs)
    {
        T.TouchDown(FingerAt(row, xs[0]));
        T.Step();
        for (int i = 1; i < xs.Length; i++)
        {
            T.TouchMove(FingerAt(row, xs[i]));
            T.Step();
        }
    }

    /// <summary>The screen point whose ray meets the front of the row's touch box at world x.</summary>
    public Vector2 FingerAt(DraggableBookRowScript row, float x) => ScreenPoint(new Vector3(x, row.Transform.Position.Y, -0.1f));

    public Vector2 ScreenPoint(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private DraggableBookRowScript AddShelf(string name, Vector3 position, float drag)
    {
        var shelf = T.Create(name);
        shelf.Transform.Position = position;
        var books = T.Create("Books", shelf);
        books.AddComponent<RigidBody>(b =>
        {
            b.UseGravity = false;
            b.Drag = drag;
        });
        var touch = shelf.AddComponent<BoxCollider>();
        touch.Size = new Vector3(4f, 0.5f, 0.2f);
        var sound = shelf.AddComponent<AudioSource>();
        sound.Clip = new SoundClip("roll", new float[1000], sampleRate: 1000);
        sound.Loop = true;
        return shelf.AddComponent<DraggableBookRowScript>(r =>
        {
            r.origin = shelf.Transform;
            r.book = Book;
            r.rowXMin = RowXMin;
            r.rowXMax = RowXMax;
            r.soundVelocityMax = SoundVelocityMax;
            r.soundVolumeMin = 0.1f;
            r.soundVolumeMax = 0.8f;
            r.soundPitchMin = 0.7f;
            r.soundPitchMax = 1.4f;
        });
    }
}
