/*
 * Checks what a change of language does to the player's screen: the settings button that steps
 * through the languages, texts and layout that follow at once, and the note shown when the machine
 * lacks a font. OpenSettings starts a board with the settings box open, and Localization, reached
 * through the board's world, is the state that box and screen both read. FontPackages decides
 * which package the note names.
 */
using Roost.Game.Localisation;
using Roost.Game.Tests.Scenarios;
using Roost.Game.UI;

namespace Roost.Game.Tests.Popups;

public sealed class LanguageChoiceTests
{
    private static string TwoMoveLevel => LevelJson.Plain(4, [1, 1, 3, 3], [3, 3], [1, 1]);

    /// <summary>A machine whose fonts draw everything but one block of characters.</summary>
    private sealed class FontsWithout(int first, int last) : IGlyphLookup
    {
        /// <summary>
        /// Both ends of the block count as missing.
        /// </summary>
        public bool Draws(int codepoint) => codepoint < first || codepoint > last;
    }

    /// <summary>
    /// The font lookup and the language are set before the box is made, so it opens with both in
    /// effect. The caller owns the returned board and has to dispose of it.
    /// </summary>
    private static (TestBoard Board, SettingBox Box) OpenSettings(IGlyphLookup? fonts = null, string? stored = null)
    {
        var board = TestBoard.Start(TwoMoveLevel, level: 5);
        if (fonts != null)
        {
            board.Host.World.SetService(fonts);
        }

        if (stored != null)
        {
            Localization.In(board.Host.World).SetLanguage(stored);
        }

        var box = SettingBox.Setup(board.Host.World);
        board.Host.AdvanceUntil(() => box.IsSettled, 1);
        return (board, box);
    }

    [Fact]
    public void The_language_button_steps_through_every_language_and_the_screen_follows_at_once()
    {
        var (board, box) = OpenSettings(stored: Languages.English);
        using var _ = board;
        var table = Localization.In(board.Host.World);
        var order = board.Host.World.TryGetService<LocalizeService>()!.SupportedLanguage;
        Assert.Equal("English", box.LanguageShown);

        board.Click(box.languageBtn);

        // English is the first entry of the list, so one click from it gives the second.
        Assert.Equal(order[1], table.CurrentLanguage);
        Assert.Equal("العربية", box.LanguageShown);
        Assert.Equal(order[1], board.Host.Settings.GetString(Localization.LanguageSetting));
        Assert.Equal(table.Get(TextKeys.Level) + " 5", board.Screen.levelTxt);
        Assert.StartsWith("المستوى", board.Screen.levelTxt);

        // One click is already done, so the loop starts at 2. The remainder wraps the last click
        // to the start: with three languages, i = 2 expects entry 2 and i = 3 expects entry 0.
        for (int i = 2; i <= order.Count; i++)
        {
            board.Click(box.languageBtn);
            Assert.Equal(order[i % order.Count], table.CurrentLanguage);
        }

        Assert.Equal("English", box.LanguageShown);
        Assert.Equal("Level 5", board.Screen.levelTxt);
        Assert.True(box.IsOpen);
    }

    [Fact]
    public void Arabic_reads_the_rows_from_the_right_and_the_moved_buttons_still_answer()
    {
        var (board, box) = OpenSettings(stored: "Arabic");
        using var _ = board;
        // The buttons sit right of the centre in English and must mirror to negative X in Arabic.
        Assert.All(new[] { box.vibrationBtn, box.soundBtn, box.musicBtn, box.languageBtn },
            b => Assert.True(b.transform.LocalPosition.X < 0f, $"{b.gameObject.Name} at {b.transform.LocalPosition.X}"));

        bool soundWas = board.Host.Game.useProfile.OnSound;
        // Click taps the button's current position, so this fails if only the drawing moved and
        // not the area that takes taps.
        board.Click(box.soundBtn);
        board.Host.Advance(0.5);
        Assert.NotEqual(soundWas, board.Host.Game.useProfile.OnSound);

        // Switching back while the box is open must move the rows again without reopening it.
        Localization.In(board.Host.World).SetLanguage(Languages.English);
        Assert.All(new[] { box.vibrationBtn, box.soundBtn, box.musicBtn, box.languageBtn },
            b => Assert.True(b.transform.LocalPosition.X > 0f, $"{b.gameObject.Name} at {b.transform.LocalPosition.X}"));
    }

    [Fact]
    public void A_box_that_opens_after_a_change_speaks_the_new_language()
    {
        var (board, box) = OpenSettings(stored: "German");
        using var _ = board;
        board.Click(box.closeBtn);
        board.Host.AdvanceUntil(() => !box.IsOpen, 2);

        // This box is made only after the change, so its button texts must come from the current
        // language and not from one seen at start.
        var confirm = ConfirmBox.Setup(board.Host.World);
        confirm.AddMessageYesNo("?", "", null, null);
        Assert.Equal(("Ja", "Nein"), (confirm.textYes, confirm.textNo));
    }

    /// <summary>
    /// The note depends on the chosen language's own script: Thai with the Korean block missing
    /// gives none, and neither does French with the Thai block missing.
    /// </summary>
    [Theory]
    [InlineData("Thai", 0x0E00, 0x0E7F, "Install fonts-thai-tlwg to show this language")]
    [InlineData("Korean", 0xAC00, 0xD7AF, "Install fonts-wqy-microhei to show this language")]
    [InlineData("Arabic", 0x0600, 0x06FF, "Install fonts-dejavu-core to show this language")]
    [InlineData("Thai", 0xAC00, 0xD7AF, "")]     // the missing block is another script's
    [InlineData("French", 0x0E00, 0x0E7F, "")]
    public void A_language_without_a_font_names_the_package_to_install(string language, int first, int last, string note)
    {
        var (board, box) = OpenSettings(new FontsWithout(first, last), language);
        using var _ = board;
        Assert.Equal(note, box.languageNote);
    }

    [Fact]
    public void Without_a_font_lookup_no_language_is_called_missing()
    {
        foreach (var language in Languages.All)
        {
            // Without a lookup nothing can be said about the fonts, so the answer is null, not a
            // package name.
            Assert.Null(FontPackages.Missing(language, null));
        }
    }
}
