// The library page's cue: its animation event unlocks every shelf row and pushes neighbouring rows off in
// opposite directions, each by its own random amount.

using Tindlewick.Engine;

namespace Tindlewick.App;

public class MakeDraggableScript : Behaviour
{
    public DraggableBookRowScript[] bookRows = [];
    public float autoImpulseMin;
    public float autoImpulseMax;

    /// <summary>Event operation: rows 0, 2, 4, ... are pushed to +x, rows 1, 3, ... to -x.</summary>
    private void MakeBookRowsDraggable()
    {
        for (int i = 0; i < bookRows.Length; i++)
        {
            var row = bookRows[i];
            if (row == null) continue;
            row.isDraggable = true;
            float impulse = World.Random.Range(autoImpulseMin, autoImpulseMax);
            row.AddRowImpulse(i % 2 == 0 ? impulse : -impulse);
        }
    }
}
