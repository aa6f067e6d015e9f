namespace Roost.Tools.Generation;

/// <summary>
/// The seed of one attempt at one level: it depends only on the run's seed, the set, the level
/// number and the attempt, so levels can be made in any order, on any number of threads.
/// </summary>
public static class LevelSeed
{
    public static ulong For(ulong runSeed, int setId, int level, int attempt)
    {
        var h = SplitMix64.Mix(runSeed + 0x9E3779B97F4A7C15UL);
        h = SplitMix64.Mix(h ^ (ulong)(uint)setId);
        h = SplitMix64.Mix(h ^ ((ulong)(uint)level << 20));
        return SplitMix64.Mix(h ^ ((ulong)(uint)attempt << 40) ^ (ulong)(uint)attempt);
    }
}
