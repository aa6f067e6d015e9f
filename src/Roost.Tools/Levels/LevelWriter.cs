/*
 * Builds the JSON text of a level in one StringBuilder: the stands first, then the mechanics, each
 * list laid out by AppendItems with a callback that writes one item. Every value passes through a
 * Number overload, which keeps the machine's culture out of the file. Only numbers are written as
 * values, so nothing needs escaping. A new field must be added here by hand, at a fixed place, or
 * it will not reach the file.
 */
using Roost.Levels;
using System.Globalization;
using System.Text;
using Roost.Game.Gameplay;

namespace Roost.Tools.Levels;

/// <summary>
/// Writes a level document by hand, one stand and one mechanic a line, so the same level is
/// always the same bytes: invariant numbers, "\n" line endings, fixed key order.
/// </summary>
public static class LevelWriter
{
    public static string Write(LevelConfig level)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"standConfig\": [");
        AppendItems(text, level.standConfig, AppendStand);
        text.Append("],\n  \"extralsConfig\": [");
        AppendItems(text, level.extralsConfig, AppendExtral);
        text.Append("]\n}\n");
        return text.ToString();
    }

    /// <summary>
    /// The separator goes before each item, so no comma trails the last one. An empty list adds
    /// nothing and closes as [] on the same line.
    /// </summary>
    private static void AppendItems<T>(StringBuilder text, List<T> items, Action<StringBuilder, T> append)
    {
        for (var i = 0; i < items.Count; i++)
        {
            text.Append(i == 0 ? "\n    " : ",\n    ");
            append(text, items[i]);
        }

        if (items.Count > 0)
        {
            text.Append("\n  ");
        }
    }

    private static void AppendStand(StringBuilder text, StandConfig stand)
    {
        text.Append("{ \"idBirds\": [");
        text.AppendJoin(", ", stand.idBirds.Select(Number));
        text.Append("], \"standData\": { \"type\": ").Append(Number((int)stand.standData.type));
        text.Append(", \"numSlot\": ").Append(Number(stand.standData.numSlot));
        text.Append(" }, \"side\": ").Append(Number(stand.side)).Append(" }");
    }

    private static void AppendExtral(StringBuilder text, ExtralPlayData extral)
    {
        var p = extral.positionData;
        text.Append("{ \"type\": ").Append(Number((int)extral.type));
        text.Append(", \"positionData\": { \"posType\": ").Append(Number((int)p.posType));
        text.Append(", \"indexStand\": ").Append(Number(p.indexStand));
        text.Append(", \"indexBird\": ").Append(Number(p.indexBird));
        text.Append(", \"localPosition\": { \"x\": ").Append(Number(p.localPosition.x));
        text.Append(", \"y\": ").Append(Number(p.localPosition.y));
        text.Append(", \"z\": ").Append(Number(p.localPosition.z)).Append(" } }");
        // A null list leaves the key out altogether, while an empty one is written as [], so the
        // two stay distinct in the file.
        if (extral.extralValues is { } values)
        {
            text.Append(", \"extralValues\": [").AppendJoin(", ", values.Select(Number)).Append(']');
        }

        text.Append(" }");
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Shortest text that reads back as the same float; whole values print without a point.
    private static string Number(float value)
    {
        // JSON has no literal for NaN or infinity, so such a value stops the write instead of
        // producing a file that cannot be parsed.
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "level files hold finite numbers only");
        }

        // Negative zero equals 0f, so it also prints as "0" and the two zeros give the same bytes.
        // Otherwise 2f gives "2" and 1.5f gives "1.5".
        return value == 0f ? "0" : value.ToString("R", CultureInfo.InvariantCulture);
    }
}
