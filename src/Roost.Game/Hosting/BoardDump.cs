using System.Text;
using System.Text.Json;
using Roost.Game.Gameplay;
using Roost.Game.Gameplay.Puzzle;
using Roost.Game.Progression;

namespace Roost.Game.Hosting;

/// <summary>The board as one JSON object: level counters, state, whether it is a dead end and every stand's birds, top first.</summary>
public static class BoardDump
{
    public static string ToJson(GameHost host)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteNumber("level", host.Game.useProfile.CurrentLevelPlay);
            w.WriteNumber("currentLevel", host.Game.useProfile.CurrentLevel);
            w.WriteString("state", host.State.ToString());
            w.WriteNumber("undoCount", host.GamePlay?.returnController?.stackReturn.Count ?? 0);
            w.WriteNumber("numReturn", host.Game.useProfile.CurrentNumReturn);
            WriteDeadEnd(w, host.GamePlay);
            w.WriteStartArray("stands");
            foreach (var stand in host.Level?.standsInLevel ?? new List<StandingBase>())
            {
                w.WriteStartObject();
                w.WriteNumber("id", stand.ID);
                w.WriteNumber("capacity", stand.data.numSlot);
                w.WriteStartArray("birds");
                foreach (var bird in stand.birdsOn)
                {
                    w.WriteNumberValue(bird.id);
                }

                w.WriteEndArray();
                w.WriteStartArray("locked");
                foreach (var bird in stand.birdsOn)
                {
                    w.WriteBooleanValue(bird.isLockMove);
                }

                w.WriteEndArray();
                w.WriteEndObject();
            }

            w.WriteEndArray();
            WriteMechanics(w, host.GamePlay);
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The placed mechanics in level-file order, with their counters where they have one.</summary>
    private static void WriteMechanics(Utf8JsonWriter w, GamePlayController? gamePlay)
    {
        w.WriteStartArray("mechanics");
        foreach (var extral in gamePlay?.extralPlayController?.extralInGame ?? [])
        {
            w.WriteStartObject();
            w.WriteString("type", extral.data.type.ToString());
            w.WriteString("state", extral.state.ToString());
            if (extral.MovesLeft is { } moves)
            {
                w.WriteNumber("movesLeft", moves);
            }

            if (extral.KeysLeft is { } keys)
            {
                w.WriteNumber("keysLeft", keys);
            }

            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    /// <summary>true for a dead end, false while the level can be won, null when not known.</summary>
    private static void WriteDeadEnd(Utf8JsonWriter w, GamePlayController? gamePlay)
    {
        // The verdict printed must be the one for the board printed, so a search in flight is awaited.
        gamePlay?.deadEndWatch?.Flush();
        switch (gamePlay?.DeadEndState ?? DeadEndState.Unknown)
        {
            case DeadEndState.DeadEnd:
                w.WriteBoolean("deadEnd", true);
                break;
            case DeadEndState.Winnable:
                w.WriteBoolean("deadEnd", false);
                break;
            default:
                w.WriteNull("deadEnd");
                break;
        }
    }
}
