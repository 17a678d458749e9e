using System.Numerics;
using Tindlewick.Engine;

namespace Tindlewick.Book;

/// <summary>
/// The book of Tindlewick on the table: which spread is open, and so which printed pictures can be seen.
/// Opening a spread lays its pictures' image targets (and their printed paper) on the pages and takes every
/// other Tindlewick picture off the table, so the tracker can only find what is really in view. The sibling
/// books' covers stay where they lie.
/// </summary>
public sealed class PhysicalBook : Behaviour
{
    /// <summary>The image target of every picture, indexed by <see cref="PageId"/>; set by the scene.</summary>
    public ImageTarget?[] targets = new ImageTarget?[PageIds.All.Count];

    /// <summary>The printed paper of every picture (what the table shows), indexed by <see cref="PageId"/>; may be empty.</summary>
    public SceneObject?[] papers = new SceneObject?[PageIds.All.Count];

    /// <summary>The spread open when the scene starts, unless something opened another one first.</summary>
    public int startSpread = 1;

    public int OpenedSpread { get; private set; } = -1;

    protected override void OnCreated()
    {
        if (OpenedSpread < 0) OpenSpread(startSpread);
    }

    /// <summary>Opens the book at <paramref name="spread"/> (clamped to the cover ... back cover), at once.</summary>
    public void OpenSpread(int spread)
    {
        spread = Math.Clamp(spread, BookLayout.CoverSpread, BookLayout.BackCoverSpread);
        OpenedSpread = spread;
        for (int i = 0; i < targets.Length; i++)
        {
            var id = (PageId)i;
            var place = BookLayout.PlaceOf(id, spread);
            var target = targets[i];
            if (target != null)
            {
                target.IsPresent = place.HasValue;
                if (place.HasValue) target.Transform.SetPositionAndRotation(place.Value, RestingTurn(id));
            }
            var paper = papers[i];
            if (paper == null) continue;
            paper.SetActive(place.HasValue);
            if (place.HasValue) paper.Transform.SetPositionAndRotation(place.Value, RestingTurn(id));
        }
    }

    /// <summary>Turns <paramref name="pages"/> spreads forward (positive) or back (negative).</summary>
    public void TurnPage(int pages) => OpenSpread(OpenedSpread + pages);

    /// <summary>How a picture is turned on the table: the sibling books lie a little askew.</summary>
    public static Quaternion RestingTurn(PageId id) => id switch
    {
        PageId.VantrelleCover => EulerAngles.ToQuaternion(0, BookLayout.VantrelleTurn, 0),
        PageId.SkelloryCover => EulerAngles.ToQuaternion(0, BookLayout.SkelloryTurn, 0),
        _ => Quaternion.Identity,
    };
}
