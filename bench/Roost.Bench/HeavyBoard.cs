using System.Text;
using Roost.Engine.Core;
using Roost.Game.Hosting;

namespace Roost.Bench;

/// <summary>
/// The heaviest board the game lays out: ten 8-slot stands full of birds (all ten kinds)
/// and ten empty ones, ten stands a column.
/// </summary>
public static class HeavyBoard
{
    public static GameHost Boot()
    {
        var root = Path.Combine(Path.GetTempPath(), "roost-bench-" + Guid.NewGuid().ToString("N"));
        var content = Path.Combine(root, "content");
        Directory.CreateDirectory(Path.Combine(content, "LevelsTest"));
        File.WriteAllText(Path.Combine(content, "LevelsTest", "Level_1.json"), LevelJson());
        var host = new GameHost(new GameHostOptions
        {
            Level = 1,
            ContentRoot = content,
            DataDirectory = Path.Combine(root, "data"),
            Seed = 1,
            Log = new MemoryLog(),
        });
        host.Boot();
        host.AdvanceUntil(() => host.IsPlayable, 20);
        host.Advance(1);
        return host;
    }

    private static string LevelJson()
    {
        var sb = new StringBuilder("{\"standConfig\":[");
        for (int i = 0; i < 20; i++)
        {
            if (i > 0)
            {
                sb.Append(',');
            }

            sb.Append("{\"idBirds\":[");
            if (i < 10)
            {
                // Each kind spread over the stands so no stand starts complete.
                sb.Append(string.Join(",", Enumerable.Range(0, 8).Select(s => (i + s) % 10)));
            }

            sb.Append("],\"standData\":{\"type\":4,\"numSlot\":8},\"side\":").Append(i % 2 == 0 ? -1 : 1).Append('}');
        }

        return sb.Append("],\"extralsConfig\":[]}").ToString();
    }
}
