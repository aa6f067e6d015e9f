using System.Globalization;

namespace Roost.Game.Monetisation.Store;

/// <summary>
/// Writes a dollar price as a player of each language expects it. The game runs with
/// invariant globalization, so the rules are ours: the currency's sign, where it goes and
/// the decimal mark. Prices stay in US dollars (the desktop store has one price list);
/// a language without a rule reads the store's default, "$0.99".
/// </summary>
public sealed class PriceFormat
{
    private static readonly PriceFormat Default = new("$", before: true, space: false, mark: '.');

    private static readonly Dictionary<string, PriceFormat> ByLanguage = new(StringComparer.Ordinal)
    {
        ["English"] = Default,
        ["Arabic"] = new("US$", before: false, space: true, mark: '.'),
        ["Chinese"] = new("US$", before: true, space: false, mark: '.'),
        ["French"] = new("$US", before: false, space: true, mark: ','),
        ["German"] = new("$", before: false, space: true, mark: ','),
        ["Indonesian"] = new("US$", before: true, space: false, mark: ','),
        ["Italian"] = new("USD", before: false, space: true, mark: ','),
        ["Japanese"] = new("$", before: true, space: false, mark: '.'),
        ["Korean"] = new("US$", before: true, space: false, mark: '.'),
        ["Portuguese"] = new("US$", before: true, space: true, mark: ','),
        ["Russian"] = new("$", before: false, space: true, mark: ','),
        ["Spanish"] = new("US$", before: false, space: true, mark: ','),
        ["Thai"] = new("US$", before: true, space: false, mark: '.'),
        ["Turkish"] = new("$", before: true, space: false, mark: ','),
        ["Vietnamese"] = new("US$", before: false, space: true, mark: ','),
    };

    private readonly string _sign;
    private readonly bool _before;
    private readonly bool _space;
    private readonly char _mark;

    private PriceFormat(string sign, bool before, bool space, char mark)
    {
        _sign = sign;
        _before = before;
        _space = space;
        _mark = mark;
    }

    /// <summary>The rule of a language by its English name; unknown names get the default.</summary>
    public static PriceFormat For(string language) => ByLanguage.TryGetValue(language, out var format) ? format : Default;

    /// <summary>The price with two decimals; a no-break space keeps sign and number on one line.</summary>
    public string Format(decimal usd)
    {
        string number = Math.Round(usd, 2, MidpointRounding.AwayFromZero).ToString("0.00", CultureInfo.InvariantCulture);
        if (_mark != '.')
        {
            number = number.Replace('.', _mark);
        }

        string gap = _space ? "\u00A0" : "";
        return _before ? _sign + gap + number : number + gap + _sign;
    }

    /// <summary>Reads a default price text such as "$1.99" or "0,99 €" back into an amount; false when it holds no number.</summary>
    public static bool TryParseAmount(string text, out decimal amount)
    {
        var digits = new System.Text.StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (char.IsAsciiDigit(c))
            {
                digits.Append(c);
            }
            else if ((c == '.' || c == ',') && digits.Length > 0)
            {
                digits.Append('.');
            }
        }

        return decimal.TryParse(digits.ToString().TrimEnd('.'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out amount);
    }
}
