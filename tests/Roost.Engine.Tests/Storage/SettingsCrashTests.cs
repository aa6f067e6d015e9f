/*
 * Kills a child process that keeps saving settings, then checks that the file it leaves is one
 * complete state. Each round starts the writer on the same path, waits for its ready line, sleeps
 * 5 to 60 ms, kills it and opens the file with a new store in the test process. Marker, payload
 * and round must agree with one another, which shows whether two saves were mixed.
 */
using Roost.Engine.Storage;
using Roost.SettingsWriter;
using Xunit.Abstractions;

namespace Roost.Engine.Tests.Storage;

public sealed class SettingsCrashTests(ITestOutputHelper output) : IDisposable
{
    // Big enough that one save takes several milliseconds, so kills land inside writes.
    private const int PayloadLength = 4_000_000;
    private const int Kills = 15;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Killing_the_writer_at_random_moments_always_leaves_one_whole_state()
    {
        var path = _folder.File("settings.json");
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var killedMidWrite = 0;
        var lastRound = -1f;

        for (var kill = 0; kill < Kills; kill++)
        {
            using (var writer = SettingsWriterProcess.Start(path, PayloadLength))
            {
                writer.WaitUntilReady();
                Thread.Sleep(random.Next(5, 61));
                writer.Kill();
            }

            // Has to look before the store is opened, because opening removes such leftovers. The
            // count is only reported, not asserted.
            if (_folder.Names().Any(n => n.EndsWith(".tmp", StringComparison.Ordinal)))
            {
                killedMidWrite++;
            }

            var errors = new List<string>();
            var store = new SettingsStore(path, errors.Add);

            var context = $"kill {kill}, seed {seed}";
            Assert.True(errors.Count == 0, $"{context}: {string.Join("; ", errors)}");
            var marker = store.GetInt(WriterKeys.Marker);
            Assert.True(marker is 1 or 2, $"{context}: marker {marker}");
            var payload = store.GetString(WriterKeys.Payload);
            Assert.Equal(PayloadLength, payload.Length);
            Assert.True(payload.AsSpan().IndexOfAnyExcept(marker == 1 ? 'a' : 'b') < 0, $"{context}: payload mixes states");
            var round = store.GetFloat(WriterKeys.Round, -1f);
            // Even rounds go with marker 1 and odd ones with marker 2: round 6 gives 0, which is 1
            // - 1. A missing round reads as -1 and fails.
            Assert.True(round >= 0 && (int)round % 2 == marker - 1, $"{context}: round {round} with marker {marker}");
            Assert.DoesNotContain(_folder.Names(), n => n.EndsWith(".tmp", StringComparison.Ordinal));
            lastRound = round;
        }

        output.WriteLine($"seed {seed}: {killedMidWrite} of {Kills} kills left a half-written temporary file; last round {lastRound}");
    }
}
