/*
 * Checks how the localising components turn a table text into what a label shows, in English and
 * in Turkish casing. The constructor registers a Localization with small in-memory tables as a
 * service of the world. A component does its work when the world is stepped, so the tests set the
 * key and text first, step once and then read the label.
 */
using Roost.Engine.Core;
using Roost.Game.Localisation;

namespace Roost.Game.Tests.Localisation;

public sealed class LabelTests
{
    private readonly World _world = new(new MemoryLog());
    private readonly Localization _table;

    public LabelTests()
    {
        _table = new Localization(_world.Log, settings: null);
        // Any name but Turkish gets the English table. Its Empty row is a key that exists with an
        // empty text, which is not the same as a missing key.
        _table.LoadFunction = name => System.Text.Encoding.UTF8.GetBytes(name switch
        {
            "Turkish" => "Key,Text\nPlayNow,şimdi oyna\nLevel,Seviye\n",
            _ => "Key,Text\nPlayNow,PLAY NOW\nLevel,Level\nEmpty,\"\"\n",
        });
        _world.SetService(_table);
    }

    [Theory]
    [InlineData("English", "PlayNow", "Play now")]
    [InlineData("Turkish", "PlayNow", "Şimdi oyna")]
    public void A_first_upper_label_lowers_all_but_the_first_letter(string language, string key, string shown)
    {
        _table.ReadTable(_table.LoadFunction(language), language);
        var label = Label<UILocalizeFirstUpper>(key);
        Assert.Equal(shown, label.text);
    }

    /// <summary>
    /// Turkish raises i to İ, while culture-neutral casing gives I, so the label has to use the
    /// casing of the current language.
    /// </summary>
    [Theory]
    [InlineData("English", "PLAY NOW")]
    [InlineData("Turkish", "ŞİMDİ OYNA")] // dotted capital İ, as Turkish writes it
    public void An_upper_label_follows_the_language_casing(string language, string shown)
    {
        _table.ReadTable(_table.LoadFunction(language), language);
        Assert.Equal(shown, Label<UILocalizeToUpper>("PlayNow").text);
    }

    /// <summary>
    /// The component's key is left unset, so the first step takes PlayNow from the label before
    /// writing the translation over it. Without keeping it, the language change would look up "Play
    /// now", which is in neither table.
    /// </summary>
    [Fact]
    public void An_empty_key_is_taken_from_the_label_text_and_kept_for_a_language_change()
    {
        var go = _world.CreateObject("label");
        var label = go.AddComponent<TextLabel>();
        label.text = "PlayNow";
        var localize = go.AddComponent<UILocalizeFirstUpper>();
        _world.Step(1f / 60f);
        Assert.Equal("Play now", label.text);

        // No step follows, so the label has to change within this call.
        _table.SetLanguage("Turkish");

        Assert.Equal("PlayNow", localize.key);
        Assert.Equal("Şimdi oyna", label.text);
    }

    [Fact]
    public void An_empty_looked_up_text_leaves_a_first_upper_label_as_it_was()
    {
        var label = Label<UILocalizeFirstUpper>("Empty", initial: "keep me");
        Assert.Equal("keep me", label.text);
    }

    [Fact]
    public void A_number_label_shows_the_text_a_space_and_the_number_again_when_shown()
    {
        var go = _world.CreateObject("level");
        var label = go.AddComponent<TextLabel>();
        var number = go.AddComponent<UILocalizeWithNumber>();
        number.txtText = label;
        number.key = "Level";
        number.number = 12;
        _world.Step(1f / 60f);
        Assert.Equal("Level 12", label.text);

        // The number changes while the object is inactive, and the new one has to show after the
        // object is active again and one step has run.
        go.ActiveSelf = false;
        number.number = 13;
        _world.Step(1f / 60f);
        go.ActiveSelf = true;
        _world.Step(1f / 60f);

        Assert.Equal("Level 13", label.text);
    }

    /// <summary>
    /// The key is set before the step, because a component with an empty key would take the label's
    /// text as its key.
    /// </summary>
    private TextLabel Label<T>(string key, string initial = "") where T : LocalizeLabel, new()
    {
        var go = _world.CreateObject("label");
        var label = go.AddComponent<TextLabel>();
        label.text = initial;
        go.AddComponent<T>().key = key;
        _world.Step(1f / 60f);
        return label;
    }
}
