/*
 * Checks the packaged translation tables against the English one, and the English one against the
 * keys the game uses. Those keys are gathered in two ways: by reflection over the constants of
 * TextKeys, and by searching the game's source text with SpelledKey. The search needs the source
 * tree, so the tests have to run from a folder somewhere below the repository root.
 */
using System.Text.RegularExpressions;
using Roost.Engine.Resources;
using Roost.Game.Localisation;

namespace Roost.Game.Tests.Localisation;

public sealed class TableCompletenessTests
{
    private static readonly ResourceStore Packaged = new(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>
    /// English is left out because it would be compared with itself. A language added to
    /// Languages.All is tested without a change here.
    /// </summary>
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

        // Except works one way, so it takes both calls: the first finds keys the translation
        // lacks, the second finds keys English does not have.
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
            // GetRawConstantValue works on constants alone, so a public field of TextKeys that is
            // not a const string makes this test fail.
            var key = (string)field.GetRawConstantValue()!;
            // The bare prefix is not a key itself, so one English key that starts with it is
            // enough. A longer constant with that prefix is a stem for numbered texts, of which 1
            // and 2 must exist.
            if (key == TextKeys.TutorialPrefix)
            {
                Assert.Contains(english.Keys, k => k.StartsWith(key, StringComparison.Ordinal));
            }
            else if (key.StartsWith(TextKeys.TutorialPrefix, StringComparison.Ordinal))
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

    [Fact]
    public void Every_key_spelled_out_in_the_game_code_is_in_the_English_table()
    {
        var english = Read(Languages.English);
        var asked = new List<string>();
        foreach (var file in Directory.EnumerateFiles(GameSource(), "*.cs", SearchOption.AllDirectories))
        {
            // The pattern finds a literal in capitals, digits and underscores that is the sole
            // argument: Get("NO_VIDEO") matches, while Get("PlayNow") or a key held in a variable
            // does not.
            foreach (Match m in SpelledKey.Matches(File.ReadAllText(file)))
            {
                asked.Add(m.Groups[1].Value);
            }
        }

        Assert.All(asked, key => Assert.Contains(key, english.Keys));
    }

    [Fact]
    public void The_texts_the_player_is_told_read_as_the_game_words_them()
    {
        var english = Read(Languages.English);
        Assert.Equal("No video at the moment!", english[TextKeys.NoVideo]);
        Assert.Equal("No Internet Connection!", english[TextKeys.NoInternet]);
        Assert.Equal("Thank you for the review!", english[TextKeys.ThankYouReview]);
    }

    // A key written straight into a look-up: Text("KEY") or Get("KEY").
    private static readonly Regex SpelledKey = new("""\b(?:Text|Get)\("([A-Z][A-Z0-9_]*)"\)""", RegexOptions.Compiled);

    /// <summary>
    /// Climbs from the test's output folder until a parent holds src/Roost.Game. Past the root dir
    /// becomes null, and the assertion fails instead of searching nothing.
    /// </summary>
    private static string GameSource()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "src", "Roost.Game")))
        {
            dir = dir.Parent;
        }

        Assert.NotNull(dir);
        return Path.Combine(dir.FullName, "src", "Roost.Game");
    }

    /// <summary>
    /// A table that cannot be loaded fails the test here, with the value TryLoadText hands back in
    /// file as the message.
    /// </summary>
    private static Dictionary<string, string> Read(string language)
    {
        Assert.True(Packaged.TryLoadText(LocalizeService.Folder + "/" + LocalizeService.ResourceName(language) + ".csv", out var text, out var file), file);
        return CsvTableReader.Read(text);
    }
}
