namespace Roost.Puzzle;

/// <summary>
/// An array that grows a fixed-size page at a time: nothing is ever copied, and a search
/// holds only the pages it has filled.
/// </summary>
internal sealed class PagedArray<T>
    where T : struct
{
    public const int PageBits = 12;
    private const int PageMask = (1 << PageBits) - 1;
    private readonly int _width;
    private T[][] _pages = new T[4][];
    private int _pageCount;

    /// <param name="width">Elements each index holds, side by side.</param>
    public PagedArray(int width = 1) => _width = width;

    /// <summary>Indexes that have room.</summary>
    public int Length => _pageCount << PageBits;

    public ref T this[int index] => ref _pages[index >> PageBits][(index & PageMask) * _width];

    public Span<T> Row(int index) => _pages[index >> PageBits].AsSpan((index & PageMask) * _width, _width);

    /// <summary>Adds pages until <paramref name="index"/> has room.</summary>
    public void Reserve(int index)
    {
        while (index >= Length)
        {
            if (_pageCount == _pages.Length)
            {
                Array.Resize(ref _pages, _pages.Length * 2);
            }

            _pages[_pageCount++] = new T[_width << PageBits];
        }
    }
}
