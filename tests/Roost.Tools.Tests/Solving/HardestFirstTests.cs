/*
 * Pins down the order rules of HardestFirst.Run: work starts from the end of the input, results
 * come back in input order whatever the thread count, and an exception appears only at its item's
 * place.
 */
using System.Collections.Concurrent;
using Roost.Tools.Solving;
using Xunit;

namespace Roost.Tools.Tests.Solving;

public class HardestFirstTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(64)]
    public void Every_level_comes_back_once_in_level_order(int threads)
    {
        // Deliberately unsorted: the results must follow the order given, 30, 10, 70 and so on.
        // The case of 64 threads has more threads than items.
        var numbers = new[] { 3, 1, 7, 2, 9, 5, 4 };
        var results = HardestFirst.Run(numbers, n => n * 10, threads).ToList();
        Assert.Equal(numbers.Select(n => n * 10), results);
    }

    [Fact]
    public void One_thread_starts_from_the_latest_level()
    {
        var started = new ConcurrentQueue<int>();
        // ToList drives the run to its end before the queue is read, and a single thread makes the
        // starting order predictable.
        _ = HardestFirst.Run(Enumerable.Range(1, 6), n => { started.Enqueue(n); return n; }, 1).ToList();
        Assert.Equal([6, 5, 4, 3, 2, 1], started);
    }

    [Fact]
    public void A_failing_level_fails_when_its_turn_comes()
    {
        // Item 2 comes before item 1 in starting order, yet the result of 1 must be delivered
        // before the exception.
        var results = HardestFirst.Run([1, 2, 3], n => n == 2 ? throw new InvalidOperationException("bad") : n, 2);
        using var reader = results.GetEnumerator();
        Assert.True(reader.MoveNext());
        Assert.Equal(1, reader.Current);
        Assert.Throws<InvalidOperationException>(() => reader.MoveNext());
    }
}
