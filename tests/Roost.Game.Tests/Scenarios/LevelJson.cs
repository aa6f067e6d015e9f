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
