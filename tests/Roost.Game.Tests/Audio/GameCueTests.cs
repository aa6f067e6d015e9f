/*
 * Guards the link between the clip names the game holds and the table of sounds. One test finds
 * the names by reflection and looks each up in the table. The other plays a short level to its win
 * on a TestBoard and reads what reached the RecordingAudioFront, including which sounds share a
 * channel.
 */
using System.Reflection;
using Roost.Engine.Core;
using Roost.Game.Audio;
using Roost.Game.Core;
using Roost.Game.Gameplay;
using Roost.Game.Tests.Scenarios;

namespace Roost.Game.Tests.Audio;

/// <summary>Every sound the game asks for is one we make, and a move is heard as it should be.</summary>
public sealed class GameCueTests
{
    private static readonly IReadOnlyDictionary<string, SoundRecipe> Table = SoundTable.Build();

    public static TheoryData<string, string> ClipFields()
    {
        var data = new TheoryData<string, string>();
        // Only components with a public constructor without parameters can be created here, so
        // abstract types and the others are passed over.
        var types = typeof(GameController).Assembly.GetTypes()
            .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) != null);
        foreach (var type in types)
        {
            // The component is made outside any scene, so the values read are the defaults set by
            // its constructor and initialisers.
            var component = Activator.CreateInstance(type)!;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // Fields are picked by name, so a new clip field is checked only if its name ends
                // in Clip or Audio or is listed here. Null and empty values are skipped.
                bool named = field.Name.EndsWith("Clip", StringComparison.Ordinal) || field.Name.EndsWith("Audio", StringComparison.Ordinal)
                    || field.Name is "winMusic" or "BGMusic" or "clickSound";
                if (named && field.FieldType == typeof(string) && field.GetValue(component) is string { Length: > 0 } clip)
                {
                    data.Add(type.Name + "." + field.Name, clip);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ClipFields))]
    public void A_clip_the_game_names_is_in_the_sound_table(string field, string clip) =>
        Assert.True(Table.ContainsKey(clip), $"{field} asks for '{clip}', which no sound answers");

    [Fact]
    public void A_winning_move_is_heard_call_wings_landing_completion_and_win()
    {
        var front = new RecordingAudioFront();
        using var board = TestBoard.Start(LevelJson.Plain(4, [6, 6, 6], [6]), audio: front);
        // Sounds made while the board starts are left out by skipping this many later on.
        int start = front.Heard.Count;
        board.Tap(1);
        // A player's second tap comes later than the wings' gap, which the call shares.
        board.Host.Advance(0.3);
        board.Tap(0);
        Assert.True(board.Host.AdvanceUntil(() => board.Host.State == StateGame.Win, 10));
        board.Host.Advance(1);

        var heard = front.Heard.Skip(start).ToList();
        Assert.All(heard, h => Assert.True(Table.ContainsKey(h.Clip), $"'{h.Clip}' has no sound"));
        var call = heard.First(h => h.Clip == AudioName.BirdCallOf(6));
        var wings = Assert.Single(heard, h => h.Clip == AudioName.BirdFly);
        // The four birds of the completed stand leave together and are heard as one.
        Assert.Single(heard, h => h.Clip == AudioName.BirdFlyOut);
        // The call and the wings use one channel, and so do the fade to silence and the landing
        // checked below.
        Assert.Equal(call.Channel, wings.Channel);
        Assert.Contains(front.Fades, f => f.Channel == wings.Channel && f.ToVolume == 0f);
        Assert.Contains(heard, h => h.Clip == AudioName.BirdLand && h.Channel == wings.Channel);
        Assert.Contains(heard, h => h.Clip == AudioName.CompleteStand && h.Channel == (int)SourceAudio.Effect);
        Assert.Contains(heard, h => h.Clip == AudioName.winMusic && h.Channel == (int)SourceAudio.Effect);
    }
}
