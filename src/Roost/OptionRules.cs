using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Roost;

/// <summary>
/// Makes the command line's value options so that every refusal names the option and
/// what it wants, in the player's words, never the type the value is read into.
/// </summary>
public sealed class OptionRules
{
    private readonly Dictionary<Option, string> _wants = new();

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public Option<int?> WholeNumber(string name, string description, int min, int max)
    {
        string wants = (min, max) switch
        {
            (int.MinValue, int.MaxValue) => "a whole number",
            (_, int.MaxValue) => $"a whole number from {min}",
            _ => $"a whole number from {min} to {max}",
        };
        return Make<int?>(name, description, wants, text =>
            int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max
                ? n
                : null);
    }

    /// <summary>A number of game seconds from 0 to <paramref name="max"/>.</summary>
    public Option<double?> Seconds(string name, string description, double max) =>
        Make<double?>(name, description, $"a number of game seconds from 0 to {max.ToString(CultureInfo.InvariantCulture)}", text =>
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) && s is >= 0 && s <= max
                ? s
                : null);

    /// <summary>A path that is not empty; <paramref name="what"/> says of what ("a folder", "a file").</summary>
    public Option<string?> Path(string name, string description, string what) =>
        Make<string?>(name, description, $"the path of {what}", text => string.IsNullOrWhiteSpace(text) ? null : text);

    /// <summary>One of a few words, read by <paramref name="read"/>; <paramref name="choices"/> lists them for the player.</summary>
    public Option<T?> Choice<T>(string name, string description, string choices, Func<string, T?> read)
        where T : struct =>
        Make<T?>(name, description, choices, read);

    /// <summary>The one line that explains a parse error.</summary>
    public string Explain(ParseError error)
    {
        // A missing value is reported against the option itself; a bad value already reads as ours.
        if (error.SymbolResult is OptionResult { Tokens.Count: 0 } result && _wants.TryGetValue(result.Option, out var wants))
        {
            return $"{result.Option.Name} wants {wants}";
        }

        return error.Message;
    }

    private Option<T> Make<T>(string name, string description, string wants, Func<string, T?> read)
    {
        var option = new Option<T>(name) { Description = $"{description} Wants {wants}." };
        option.CustomParser = result =>
        {
            string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            T? value = read(text);
            if (value is null)
            {
                result.AddError($"{name} wants {wants} (got '{text}')");
            }

            return value!;
        };
        _wants[option] = wants;
        return option;
    }
}
