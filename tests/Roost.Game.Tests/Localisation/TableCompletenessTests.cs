using Roost.Engine.Resources;
using Roost.Game.Localisation;

namespace Roost.Game.Tests.Localisation;

public sealed class TableCompletenessTests
{
    private static readonly ResourceStore Packaged = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public static TheoryData<string> Translations()
    {
        var data = new TheoryData<string>();
        foreach (var language in Languages.All)
        {
            if (language.Name != Languages.English)
            {
                data.Add(language.Name);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_table_has_exactly_the_English_keys_each_with_a_text(string language)
    {
        var english = Read(Languages.English);
        var table = Read(language);

        Assert.Empty(english.Keys.Except(table.Keys));
        Assert.Empty(table.Keys.Except(english.Keys));
        Assert.All(table, row => Assert.False(string.IsNullOrWhiteSpace(row.Value), row.Key));
        // A placeholder the English text fills must survive translation.
        Assert.All(english.Where(r => r.Value.Contains("{0}")), r => Assert.Contains("{0}", table[r.Key]));
    }

    [Fact]
    public void Every_key_the_code_names_is_in_the_English_table()
    {
        var english = Read(Languages.English);
        foreach (var field in typeof(TextKeys).GetFields())
        {
            var key = (string)field.GetRawConstantValue()!;
            if (key.StartsWith("Tut", StringComparison.Ordinal))
            {
                Assert.Contains(key + "1", english.Keys);
                Assert.Contains(key + "2", english.Keys);
            }
            else
            {
                Assert.Contains(key, english.Keys);
            }
        }
    }

    private static Dictionary<string, string> Read(string language)
    {
        Assert.True(Packaged.TryLoadText(LocalizeService.Folder + "/" + LocalizeService.ResourceName(language) + ".csv", out var text, out var file), file);
        return CsvTableReader.Read(text);
    }
}
