/*
 * Turns the text of a two-column CSV table into a dictionary from key to text, in one forward
 * pass. Read owns the position and the line counter and calls ReadRow once per row; ReadRow fills
 * the shared field list, moves the counter and returns where the next row starts. A malformed
 * table throws FormatException, so no partial dictionary gets out, and Localization catches it and
 * logs its message.
 */
using System.Text;

namespace Roost.Game.Localisation;

/// <summary>
/// Reads a text table: a header row "Key,Text", then one row per key. Fields holding commas,
/// quotes or line breaks are quoted, a quote inside doubled. Anything else is refused with the
/// line it was found on, so a broken file is reported rather than half used.
/// </summary>
public static class CsvTableReader
{
    public static Dictionary<string, string> Read(string text)
    {
        var rows = new Dictionary<string, string>(StringComparer.Ordinal);
        var fields = new List<string>(2);
        var field = new StringBuilder();
        // A leading byte order mark is skipped; left in, it would become part of the first field
        // and the header would not equal "Key".
        int i = text.Length > 0 && text[0] == '\uFEFF' ? 1 : 0;
        int line = 1;
        bool header = true;
        while (i < text.Length)
        {
            int rowLine = line;
            fields.Clear();
            i = ReadRow(text, i, fields, field, ref line);
            if (fields.Count == 1 && fields[0].Length == 0)
            {
                continue; // a blank line
            }

            if (fields.Count != 2)
            {
                throw new FormatException($"line {rowLine}: {fields.Count} fields where a key and its text were expected");
            }

            if (header)
            {
                header = false;
                if (fields[0] != "Key")
                {
                    throw new FormatException($"line {rowLine}: the first row must be the header \"Key,Text\"");
                }

                continue;
            }

            if (fields[0].Length == 0)
            {
                throw new FormatException($"line {rowLine}: empty key");
            }

            if (!rows.TryAdd(fields[0], fields[1]))
            {
                throw new FormatException($"line {rowLine}: key \"{fields[0]}\" appears twice");
            }
        }

        // Still set when nothing but blank rows was found; a header alone passes and gives an
        // empty dictionary.
        if (header)
        {
            throw new FormatException("the table is empty");
        }

        return rows;
    }

    // Reads fields up to the end of a row (or of the text) and returns where the next row starts.
    private static int ReadRow(string text, int i, List<string> fields, StringBuilder field, ref int line)
    {
        while (true)
        {
            field.Clear();
            if (i < text.Length && text[i] == '"')
            {
                int opened = line;
                i++;
                while (true)
                {
                    if (i >= text.Length)
                    {
                        throw new FormatException($"line {opened}: a quoted field is never closed");
                    }

                    char c = text[i++];
                    if (c == '"')
                    {
                        // i is already past the first quote, so a second one here is an escaped
                        // quote: "a""b" reads as a"b. Otherwise the field has closed.
                        if (i < text.Length && text[i] == '"')
                        {
                            field.Append('"');
                            i++;
                            continue;
                        }

                        break;
                    }

                    if (c == '\n')
                    {
                        line++;
                    }

                    field.Append(c);
                }

                if (i < text.Length && text[i] is not (',' or '\r' or '\n'))
                {
                    throw new FormatException($"line {line}: text after a closing quote");
                }
            }
            else
            {
                while (i < text.Length && text[i] is not (',' or '\r' or '\n'))
                {
                    if (text[i] == '"')
                    {
                        throw new FormatException($"line {line}: a quote inside an unquoted field");
                    }

                    field.Append(text[i++]);
                }
            }

            // Only a quoted field can hold a line break, and its CRLF becomes LF, so texts match
            // whether the file uses CRLF or LF.
            fields.Add(field.ToString().Replace("\r\n", "\n"));
            if (i < text.Length && text[i] == ',')
            {
                // Another field follows every comma, even at the end of the text, so `a,` gives
                // two fields, the second empty.
                i++;
                continue;
            }

            if (i < text.Length && text[i] == '\r')
            {
                i++;
            }

            if (i < text.Length && text[i] == '\n')
            {
                i++;
                line++;
            }

            return i;
        }
    }
}
