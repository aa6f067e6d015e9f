namespace Roost.Puzzle;

/// <summary>
/// Positions waiting to be expanded, in buckets by estimated total length; last in, first
/// out within a bucket, so the search dives toward a solution once it is on the right level.
/// </summary>
internal sealed class OpenList
{
    private int[] _heads = new int[256];
    private int[] _node = new int[1 << 12];
    private int[] _next = new int[1 << 12];
    private int _used;
    private int _free = -1;
    private int _lowest = int.MaxValue;

    public OpenList() => Array.Fill(_heads, -1);

    public void Push(int node, int f)
    {
        if (f >= _heads.Length)
        {
            int old = _heads.Length;
            Array.Resize(ref _heads, Math.Max(f + 1, old * 2));
            Array.Fill(_heads, -1, old, _heads.Length - old);
        }

        int entry = _free;
        if (entry >= 0)
        {
            _free = _next[entry];
        }
        else
        {
            if (_used == _node.Length)
            {
                Array.Resize(ref _node, _used * 2);
                Array.Resize(ref _next, _used * 2);
            }

            entry = _used++;
        }

        _node[entry] = node;
        _next[entry] = _heads[f];
        _heads[f] = entry;
        _lowest = Math.Min(_lowest, f);
    }

    public bool TryPop(out int node, out int f)
    {
        for (; _lowest < _heads.Length; _lowest++)
        {
            int entry = _heads[_lowest];
            if (entry < 0)
            {
                continue;
            }

            _heads[_lowest] = _next[entry];
            _next[entry] = _free;
            _free = entry;
            node = _node[entry];
            f = _lowest;
            return true;
        }

        node = -1;
        f = -1;
        return false;
    }
}
