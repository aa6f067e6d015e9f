namespace Roost.Tools.Solving;

/// <summary>
/// Runs one job a level on several threads, handing levels out one at a time with the
/// latest (hardest) first, so no thread is left holding a block of long searches at the end.
/// Results come back in level order as soon as every earlier level is done.
/// </summary>
public static class HardestFirst
{
    public static IEnumerable<T> Run<T>(IEnumerable<int> numbers, Func<int, T> job, int threads)
    {
        ArgumentNullException.ThrowIfNull(numbers);
        ArgumentNullException.ThrowIfNull(job);
        var inOrder = numbers.ToArray();
        return Ordered(inOrder, job, Math.Clamp(threads, 1, Math.Max(1, inOrder.Length)));
    }

    private static IEnumerable<T> Ordered<T>(int[] inOrder, Func<int, T> job, int threads)
    {
        var done = inOrder.Select(_ => new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously)).ToArray();

        // Later levels of a set search more: start from the end.
        var handOut = Enumerable.Range(0, inOrder.Length).OrderByDescending(i => inOrder[i]).ToArray();
        int next = -1;
        bool stopped = false;
        void Work()
        {
            int taken;
            while (!Volatile.Read(ref stopped) && (taken = Interlocked.Increment(ref next)) < handOut.Length)
            {
                int i = handOut[taken];
                try
                {
                    done[i].SetResult(job(inOrder[i]));
                }
                catch (Exception e)
                {
                    done[i].SetException(e);
                }
            }
        }

        var workers = Enumerable.Range(0, threads)
            .Select(_ => Task.Factory.StartNew(Work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default))
            .ToArray();
        try
        {
            foreach (var result in done)
            {
                yield return result.Task.GetAwaiter().GetResult();
            }
        }
        finally
        {
            // A reader that stops early leaves the remaining levels undone.
            Volatile.Write(ref stopped, true);
            Task.WaitAll(workers);
        }
    }
}
