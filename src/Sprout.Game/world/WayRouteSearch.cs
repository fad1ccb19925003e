using System.Numerics;

namespace Sprout.Game.MerchantWorld;

/// <summary>
/// Shortest routes by straight segment lengths over a snapshot of the way point graph (points as indices, links as
/// neighbour lists, segment lengths computed once). Routes grow one link at a time, the shortest hop counts first and,
/// within a hop count, in the order of the routes they extend and of each point's links; a route is kept only when it
/// is strictly shorter than every route to its end before it, so of equal routes the first found stays. Kept routes
/// are entries that point at the route they extend, never copies.
/// </summary>
internal sealed class WayRouteSearch
{
    private readonly Dictionary<WayPoint, int> _index = new();
    private readonly List<WayPoint> _points = new();
    private int[] _linkStart = [];
    private int[] _linkEnd = [];
    private float[] _linkLength = [];

    private int[] _routeEnd = new int[64];
    private int[] _routeBefore = new int[64];
    private int[] _routeFirstHop = new int[64];
    private float[] _routeLength = new float[64];
    private int _routeCount;
    private float[] _best = [];
    private int[] _bestRoute = [];

    /// <summary>Takes the points and every point their links reach, with their links as they are now.</summary>
    public void Load(IEnumerable<WayPoint> points)
    {
        _index.Clear();
        _points.Clear();
        foreach (var p in points) IndexOf(p);
        var ends = new List<int>();
        var starts = new List<int>();
        for (int i = 0; i < _points.Count; i++)
        {
            starts.Add(ends.Count);
            var p = _points[i];
            foreach (var link in p.WayLinks)
            {
                var other = link.GetInverse(p);
                if (other != null) ends.Add(IndexOf(other));
            }
        }
        starts.Add(ends.Count);
        _linkStart = starts.ToArray();
        _linkEnd = ends.ToArray();
        _linkLength = new float[_linkEnd.Length];
        var positions = new Vector3[_points.Count];
        for (int i = 0; i < positions.Length; i++) positions[i] = _points[i].Transform.Position;
        for (int i = 0; i < _points.Count; i++)
            for (int l = _linkStart[i]; l < _linkStart[i + 1]; l++)
                _linkLength[l] = Vector3.Distance(positions[i], positions[_linkEnd[l]]);
        _best = new float[_points.Count];
        _bestRoute = new int[_points.Count];
    }

    /// <summary>The point's index, adding it (at the end, its links read when the walk over the points gets there).</summary>
    private int IndexOf(WayPoint p)
    {
        if (_index.TryGetValue(p, out int i)) return i;
        _index[p] = i = _points.Count;
        _points.Add(p);
        return i;
    }

    /// <summary>
    /// Finds the shortest route from <paramref name="from"/> to every point; routes reaching <paramref name="endAt"/>
    /// (when given) are not grown further.
    /// </summary>
    public void Run(WayPoint from, WayPoint? endAt = null)
    {
        int start = _index[from], stop = endAt != null && _index.TryGetValue(endAt, out int s) ? s : -1;
        Array.Fill(_bestRoute, -1);
        _routeCount = 0;
        AddRoute(start, -1, -1, 0f);
        for (int r = 0; r < _routeCount; r++)
        {
            int end = _routeEnd[r];
            if (end == stop && r > 0) continue;
            float length = _routeLength[r];
            int firstHop = _routeFirstHop[r];
            for (int l = _linkStart[end]; l < _linkStart[end + 1]; l++)
            {
                int next = _linkEnd[l];
                float extended = length + _linkLength[l];
                if (_bestRoute[next] >= 0 && extended >= _best[next]) continue;
                _best[next] = extended;
                _bestRoute[next] = _routeCount;
                AddRoute(next, r, r == 0 ? next : firstHop, extended);
            }
        }
    }

    private void AddRoute(int end, int before, int firstHop, float length)
    {
        if (_routeCount == _routeEnd.Length)
        {
            int size = _routeCount * 2;
            Array.Resize(ref _routeEnd, size);
            Array.Resize(ref _routeBefore, size);
            Array.Resize(ref _routeFirstHop, size);
            Array.Resize(ref _routeLength, size);
        }
        _routeEnd[_routeCount] = end;
        _routeBefore[_routeCount] = before;
        _routeFirstHop[_routeCount] = firstHop;
        _routeLength[_routeCount] = length;
        _routeCount++;
    }

    /// <summary>The second point of the last run's route to <paramref name="to"/>, or null when none reached it.</summary>
    public WayPoint? FirstHop(WayPoint to)
    {
        if (!_index.TryGetValue(to, out int t) || _bestRoute[t] < 0) return null;
        return _points[_routeFirstHop[_bestRoute[t]]];
    }

    /// <summary>The whole route of the last run to <paramref name="to"/> (both ends included), or an empty list.</summary>
    public List<WayPoint> Route(WayPoint to)
    {
        var route = new List<WayPoint>();
        if (!_index.TryGetValue(to, out int t) || _bestRoute[t] < 0) return route;
        for (int r = _bestRoute[t]; r >= 0; r = _routeBefore[r]) route.Add(_points[_routeEnd[r]]);
        route.Reverse();
        return route;
    }
}
