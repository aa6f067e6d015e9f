using System.Text.Json;
using Xunit.Abstractions;

namespace Roost.Tests;

/// <summary>
/// The real game played through a stand-in sound card (ALSA writing to a pipe): what it sends
/// the card is checked as sound, with the music on and with only the effects.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HeardAudioTests(ITestOutputHelper output)
{
    private const double Window = 0.05;

    // Quieter than this, a 50 ms window is silence to the ear (full scale is 32767).
    private const double Quiet = 30;

    [SkippableFact]
    public void The_game_is_heard_music_and_effects_not_clipped_and_silent_before_anything_plays()
    {
        Skip.IfNot(WindowTests.HasDisplay, "no display (DISPLAY/WAYLAND_DISPLAY unset); CI runs this under xvfb-run");
        Skip.IfNot(File.Exists("/usr/bin/mkfifo") || File.Exists("/bin/mkfifo"), "no mkfifo to make the stand-in sound card's pipe");
        var dir = GameProcess.TempDir();
        var moves = Moves(dir);
        var script = Path.Combine(dir, "play.txt");
        // Each move stands a second apart from the next, so its flight and landing are heard apart.
        File.WriteAllLines(script, new[] { "wait ready" }
            .Concat(moves.SelectMany(m => new[] { $"tap {m.From}", "wait 0.05", $"tap {m.To}", "wait 1.2" }))
            .Append("wait 3"));

        var withMusic = Play(Path.Combine(dir, "music"), script, music: true);
        var effectsOnly = Play(Path.Combine(dir, "effects"), script, music: false);

        foreach (var (name, signal) in new[] { ("with music", withMusic), ("effects only", effectsOnly) })
        {
            Assert.True((signal.Format, signal.Channels, signal.SampleRate, signal.Bits) == (1, 2, 48000, 16),
                $"{name}: format {signal.Format}, {signal.Channels} channels, {signal.SampleRate} Hz, {signal.Bits} bits");
            var levels = signal.Loudness(Window);
            Assert.True(levels.Length > 40, $"{name}: only {signal.Seconds:F2} s reached the card");
            // The device opens before any sound is made, so the card first hears pure zeros.
            Assert.Equal(0, levels[0]);
            Assert.True(signal.ClippedSamples == 0, $"{name}: {signal.ClippedSamples} samples at full scale (peak {signal.Peak})");
        }

        var music = Stretch(withMusic.Loudness(Window));
        var effects = Stretch(effectsOnly.Loudness(Window));
        int bursts = PcmSignal.Bursts(effects, Quiet, minGap: 4);
        output.WriteLine($"music: {music.Length} windows, {Fraction(music):P0} sounding, peak {withMusic.Peak}; effects: {Fraction(effects):P0} sounding, {bursts} bursts, peak {effectsOnly.Peak}; {moves.Count} moves");

        // Effects alone: each move and the win stand out of silence.
        Assert.True(bursts >= moves.Count, $"effects only: {bursts} separate sounds for {moves.Count} moves and a win");
        // The music fills the gaps between them.
        Assert.True(Fraction(music) > 0.8 && Fraction(music) > Fraction(effects) + 0.15,
            $"with music {Fraction(music):P0} of the play sounds, with effects only {Fraction(effects):P0}");
    }

    /// <summary>The windows from the first sound to the last, where the level is played.</summary>
    private static double[] Stretch(double[] levels)
    {
        int first = Array.FindIndex(levels, l => l > Quiet);
        int last = Array.FindLastIndex(levels, l => l > Quiet);
        Assert.True(first >= 0, "nothing was heard at all");
        return levels[first..(last + 1)];
    }

    private static double Fraction(double[] levels) => levels.Count(l => l > Quiet) / (double)levels.Length;

    private static PcmSignal Play(string dataDir, string script, bool music)
    {
        Directory.CreateDirectory(dataDir);
        if (!music)
        {
            File.WriteAllText(Path.Combine(dataDir, "settings.json"), """{ "version": 1, "ints": { "ONOFF_MUSIC": 0 }, "floats": {}, "strings": {} }""");
        }

        var card = PcmCapture.Start(dataDir);
        var run = GameProcess.Run(dataDir, new Dictionary<string, string> { ["ALSA_CONFIG_PATH"] = card.ConfigFile }, "--level", "3", "--script", script);
        var wav = card.Finish();
        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.DoesNotContain("No sound device", run.Stdout + run.Stderr, StringComparison.Ordinal);
        return new PcmSignal(wav);
    }

    private static List<(int From, int To)> Moves(string dir)
    {
        var board = JsonDocument.Parse(GameProcess.Run(Path.Combine(dir, "start"), "--headless", "--level", "3", "--dump").Stdout).RootElement;
        var stands = board.GetProperty("stands").EnumerateArray()
            .Select(s => (s.GetProperty("capacity").GetInt32(), s.GetProperty("birds").EnumerateArray().Select(b => b.GetInt32()).ToArray()))
            .ToArray();
        return ScriptSolver.Solve(stands);
    }
}
