using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Roost.Fuzzing;

/// <summary>
/// Seeded mutations of a text file as a careless editor or a broken disk makes them: spans cut,
/// doubled or moved, numbers swapped for edge values, stray tokens and bytes, a cut-off end.
/// The same seed always gives the same text, so a failing case can be replayed by its number.
/// </summary>
public static partial class TextMutator
{
    private static readonly string[] Tokens =
    [
        "null", "true", "false", "0", "-1", "1.5", "-0", "1e309", "-1e309", "NaN", "Infinity", "2147483648",
        "-2147483649", "4294967296", "65535", "65536", "99999999999999999999", "\"\"", "\"x\"", "[]", "{}",
        "[", "]", "{", "}", ",", ":", "\"", "\\", "\uFEFF", "\u0000", "\n", "#", "é", "\uFFFD", "  ",
    ];

    /// <summary>The text for case <paramref name="caseNumber"/>: one to three mutations of <paramref name="text"/>.</summary>
    public static string Mutate(string text, int caseNumber)
    {
        var random = new Random(caseNumber);
        var result = text;
        for (int n = random.Next(1, 4); n > 0; n--)
        {
            result = MutateOnce(result, random);
        }

        return result;
    }

    /// <summary>
    /// As <see cref="Mutate"/>, but only numbers change, so a JSON file mostly stays JSON and the
    /// reader behind the parser gets to see it.
    /// </summary>
    public static string MutateNumbers(string text, int caseNumber)
    {
        var random = new Random(caseNumber);
        var result = text;
        for (int n = random.Next(1, 4); n > 0; n--)
        {
            result = ReplaceNumber(result, random, gentle: true);
        }

        return result;
    }

    /// <summary>A random token of the mutations: an edge number, a bit of JSON or a stray character.</summary>
    public static string Token(Random random) => Tokens[random.Next(Tokens.Length)];

    private static string MutateOnce(string text, Random random)
    {
        if (text.Length == 0)
        {
            return Token(random);
        }

        int at = random.Next(text.Length);
        int length = Math.Min(text.Length - at, random.Next(1, 24));
        return random.Next(8) switch
        {
            0 => text.Remove(at, length),
            1 => text.Insert(at, text.Substring(at, length)),
            2 => text.Insert(at, Token(random)),
            3 => ReplaceNumber(text, random, gentle: false),
            4 => text[..at],
            5 => text.Remove(at, 1).Insert(at, ((char)random.Next(1, 128)).ToString()),
            6 => Move(text, at, length, random),
            _ => text.Remove(at, length).Insert(at, Token(random)),
        };
    }

    private static string ReplaceNumber(string text, Random random, bool gentle)
    {
        var numbers = Number().Matches(text);
        if (numbers.Count == 0)
        {
            return text + Token(random);
        }

        var number = numbers[random.Next(numbers.Count)];
        // gentle changes are mostly small numbers a level could hold: other kinds, stands, birds
        var value = (gentle ? random.Next(5) : random.Next(3)) switch
        {
            > 2 => random.Next(0, 10).ToString(CultureInfo.InvariantCulture),
            0 => Token(random),
            1 => random.Next(-3, 20).ToString(CultureInfo.InvariantCulture),
            _ => (random.NextDouble() * 1e6 - 5e5).ToString("R", CultureInfo.InvariantCulture),
        };
        return new StringBuilder(text).Remove(number.Index, number.Length).Insert(number.Index, value).ToString();
    }

    private static string Move(string text, int at, int length, Random random)
    {
        var span = text.Substring(at, length);
        var rest = text.Remove(at, length);
        return rest.Insert(random.Next(rest.Length + 1), span);
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?")]
    private static partial Regex Number();
}
