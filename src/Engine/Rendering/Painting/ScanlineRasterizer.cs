// Anti-aliased filling of arbitrary outlines (polygons, paths with holes, self-crossing stars) into a
// coverage mask. Each pixel row is sampled on 16 sub-rows; along a sub-row the covered spans are exact to
// the fraction of a pixel. Interior runs go through a difference array, so a long span costs O(1).

using System.Numerics;

namespace Tindlewick.Engine;

internal sealed class ScanlineRasterizer
{
    private const int SubRows = 16;

    private readonly List<Edge> _edges = new();
    private readonly List<int> _active = new();
    private readonly List<Crossing> _crossings = new();
    private float[] _cover = [];
    private float[] _runs = [];

    private readonly record struct Edge(float X0, float Y0, float Y1, float Slope, int Winding);

    private readonly record struct Crossing(float X, int Winding);

    /// <summary>Fills the mask's <paramref name="region"/> with the coverage of <paramref name="path"/>; every contour counts as closed.</summary>
    public void Fill(ShapePath path, FillRule rule, CoverageMask mask, PixelRegion region)
    {
        BuildEdges(path);
        int width = mask.Width;
        if (_cover.Length < width + 2)
        {
            _cover = new float[width + 2];
            _runs = new float[width + 2];
        }
        _active.Clear();
        int nextEdge = 0;
        const float weight = 1f / SubRows;
        for (int y = region.Y0; y < region.Y1; y++)
        {
            for (int sub = 0; sub < SubRows; sub++)
            {
                float sampleY = y + (sub + 0.5f) / SubRows;
                while (nextEdge < _edges.Count && _edges[nextEdge].Y0 <= sampleY)
                    _active.Add(nextEdge++);
                CollectCrossings(sampleY);
                AddSpans(rule, region, weight);
            }
            ResolveRow(mask, y, region);
        }
    }

    private void BuildEdges(ShapePath path)
    {
        _edges.Clear();
        var points = path.Points;
        for (int c = 0; c < path.ContourCount; c++)
        {
            var (start, count, _) = path.GetContour(c);
            for (int i = 0; i < count; i++)
            {
                var a = points[start + i];
                var b = points[start + (i + 1) % count];
                if (a.Y == b.Y || !float.IsFinite(a.X + a.Y + b.X + b.Y))
                    continue;
                // Edges are stored top-down-agnostic: from lower to upper y, remembering which way they ran.
                var (low, high, winding) = a.Y < b.Y ? (a, b, 1) : (b, a, -1);
                _edges.Add(new Edge(low.X, low.Y, high.Y, (high.X - low.X) / (high.Y - low.Y), winding));
            }
        }
        _edges.Sort(static (p, q) => p.Y0.CompareTo(q.Y0));
    }

    private void CollectCrossings(float sampleY)
    {
        _crossings.Clear();
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var edge = _edges[_active[i]];
            if (edge.Y1 <= sampleY)
            {
                _active[i] = _active[^1];
                _active.RemoveAt(_active.Count - 1);
                continue;
            }
            var crossing = new Crossing(edge.X0 + (sampleY - edge.Y0) * edge.Slope, edge.Winding);
            // Insertion keeps the few crossings of a sub-row sorted by x.
            int at = _crossings.Count;
            while (at > 0 && _crossings[at - 1].X > crossing.X)
                at--;
            _crossings.Insert(at, crossing);
        }
    }

    private void AddSpans(FillRule rule, PixelRegion region, float weight)
    {
        int winding = 0;
        for (int i = 0; i + 1 < _crossings.Count; i++)
        {
            winding += _crossings[i].Winding;
            bool inside = rule == FillRule.NonZero ? winding != 0 : (winding & 1) != 0;
            if (inside)
                AddSpan(_crossings[i].X, _crossings[i + 1].X, region, weight);
        }
    }

    private void AddSpan(float from, float to, PixelRegion region, float weight)
    {
        from = Math.Clamp(from, region.X0, region.X1);
        to = Math.Clamp(to, region.X0, region.X1);
        if (to <= from)
            return;
        int first = (int)from, last = (int)to;
        if (first == last)
        {
            _cover[first] += (to - from) * weight;
            return;
        }
        _cover[first] += (first + 1 - from) * weight;
        _cover[last] += (to - last) * weight;
        _runs[first + 1] += weight;
        _runs[last] -= weight;
    }

    private void ResolveRow(CoverageMask mask, int y, PixelRegion region)
    {
        var values = mask.Values;
        int row = y * mask.Width;
        float run = 0f;
        for (int x = region.X0; x < region.X1; x++)
        {
            run += _runs[x];
            values[row + x] = MathF.Min(_cover[x] + run, 1f);
        }
        Array.Clear(_cover, region.X0, region.X1 - region.X0 + 1);
        Array.Clear(_runs, region.X0, region.X1 - region.X0 + 1);
    }
}
