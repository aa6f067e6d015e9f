using System.Globalization;
using System.Text;

namespace Roost.Game.Tests.Scenarios;

/// <summary>Writes small level documents for scenario tests.</summary>
public static class LevelJson
{
    /// <summary>Stands of one size; birds bottom first as in the files; sides alternate left, right.</summary>
    public static string Plain(int slots, params int[][] standsBottomFirst)
    {
        var sides = new int[standsBottomFirst.Length];
        for (int i = 0; i < sides.Length; i++)
        {
            sides[i] = i % 2 == 0 ? -1 : 1;
        }

        return WithSides(slots, sides, standsBottomFirst);
    }

    public static string WithSides(int slots, int[] sides, params int[][] standsBottomFirst) =>
        Build(standsBottomFirst.Select(_ => slots).ToArray(), sides, standsBottomFirst);

    /// <summary>Stands of their own sizes, sides alternating.</summary>
    public static string Sized(params (int Slots, int[] Birds)[] stands) =>
        Build(stands.Select(s => s.Slots).ToArray(), stands.Select((_, i) => i % 2 == 0 ? -1 : 1).ToArray(), stands.Select(s => s.Birds).ToArray());

    /// <summary>
    /// A level with mechanics: <paramref name="level"/> from one of the builders above, then each
    /// mechanic as (type, anchored on a stand, stand, bird from the open end, values).
    /// </summary>
    public static string WithMechanics(string level, params (int Type, bool OnStand, int Stand, int BirdFromTop, float[] Values)[] mechanics)
    {
        var entries = mechanics.Select(m =>
            "{\"type\":" + m.Type.ToString(CultureInfo.InvariantCulture)
            + ",\"positionData\":{\"posType\":" + (m.OnStand ? 1 : 0)
            + ",\"indexStand\":" + m.Stand.ToString(CultureInfo.InvariantCulture)
            + ",\"indexBird\":" + m.BirdFromTop.ToString(CultureInfo.InvariantCulture)
            + ",\"localPosition\":{\"x\":0,\"y\":0,\"z\":0}},\"extralValues\":["
            + string.Join(",", m.Values.Select(v => v.ToString(CultureInfo.InvariantCulture))) + "]}");
        return level.Replace("\"extralsConfig\":[]", "\"extralsConfig\":[" + string.Join(",", entries) + "]", StringComparison.Ordinal);
    }

    private static string Build(int[] slotsPerStand, int[] sides, int[][] standsBottomFirst)
    {
        var sb = new StringBuilder("{\"standConfig\":[");
        for (int i = 0; i < standsBottomFirst.Length; i++)
        {
            if (i > 0)
            {
                sb.Append(',');
            }

            sb.Append("{\"idBirds\":[")
              .Append(string.Join(",", standsBottomFirst[i].Select(x => x.ToString(CultureInfo.InvariantCulture))))
              .Append("],\"standData\":{\"type\":").Append(slotsPerStand[i] - 4)
              .Append(",\"numSlot\":").Append(slotsPerStand[i])
              .Append("},\"side\":").Append(sides[i]).Append('}');
        }

        sb.Append("],\"extralsConfig\":[]}");
        return sb.ToString();
    }
}
