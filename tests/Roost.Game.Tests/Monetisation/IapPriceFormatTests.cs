/*
 * Checks PriceFormat both ways: an amount written as a dollar price in the style of a language,
 * and a price text read back to its amount. The tests are independent and need no running game.
 */
using Roost.Game.Localisation;
using Roost.Game.Monetisation.Store;

namespace Roost.Game.Tests.Purchases;

public sealed class IapPriceFormatTests
{
    /// <summary>
    /// Attributes cannot hold a decimal, so the amount comes as a double and is cast. 0.995 rounds
    /// up to $1.00, 2 is padded to 2,00, and an unknown language gets the English form.
    /// </summary>
    [Theory]
    [InlineData("English", 0.99, "$0.99")]
    [InlineData("French", 1.99, "1,99\u00A0$US")]
    [InlineData("German", 4.99, "4,99\u00A0$")]
    [InlineData("Portuguese", 2, "US$\u00A02,00")]
    [InlineData("Japanese", 0.995, "$1.00")]
    [InlineData("Klingon", 0.99, "$0.99")]
    public void A_price_reads_as_the_language_writes_it(string language, double usd, string expected) =>
        Assert.Equal(expected, PriceFormat.For(language).Format((decimal)usd));

    [Fact]
    public void Every_language_of_the_game_writes_the_number_with_two_decimals()
    {
        foreach (var language in Languages.All)
        {
            // 12.5 has one decimal, so a format that does not pad would show 12.5 and fail.
            string text = PriceFormat.For(language.Name).Format(12.5m);
            Assert.True(text.Contains("12.50") || text.Contains("12,50"), language.Name + ": " + text);
        }
    }

    [Theory]
    [InlineData("$0.99", 0.99)]
    [InlineData("1,99 €", 1.99)]
    [InlineData("US$ 12", 12)]
    public void A_default_price_text_gives_back_its_amount(string text, double amount)
    {
        Assert.True(PriceFormat.TryParseAmount(text, out var parsed));
        Assert.Equal((decimal)amount, parsed);
    }

    [Theory]
    [InlineData("")]
    [InlineData("free")]
    public void A_text_without_a_number_gives_no_amount(string text) =>
        Assert.False(PriceFormat.TryParseAmount(text, out _));
}
