/*
 * Keeps one ThemeLook per background in a table that is built when the class initialises and then
 * read by numeric id. Most rows go through Day, which parses the hex strings and fills in the sun,
 * the clouds and the absence of stars; Moonlight calls the record's constructor itself because it
 * needs its own values for those. Get turns an id into a look, while Known cleans an id without
 * fetching one, and both fall back to entry 0 by the same range test.
 */
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The eleven background themes, by id in the order of their gifts. Every sky is pale and low
/// in contrast so the birds stay the loudest thing. An unknown id gets the default theme.
/// </summary>
public static class ThemeLooks
{
    /// <summary>
    /// Must equal the number of rows in All, because the range tests compare with this constant and
    /// not with the array's length. Too high and Get would index past the end; too low and the last
    /// themes would turn into the default.
    /// </summary>
    public const int Count = 11;

    /// <summary>
    /// Static fields initialise from top to bottom, so both cloud colours have to stay above All,
    /// whose rows copy them through Day.
    /// </summary>
    private static readonly Color DayCloud = new(255, 255, 255, 235);
    private static readonly Color DayCloudUnder = new(214, 234, 242, 235);

    /// <summary>
    /// A row's position is its id: Autumn is 1, Moonlight 5, Winter 10. Inserting or reordering
    /// rows would make stored ids name other themes, so new ones belong at the end.
    /// </summary>
    private static readonly ThemeLook[] All =
    [
        Day("Default", "#7EC4E6", "#BEE4F0", "#F6EED6", "#BADCCC", "#A0CEAA", "#84BE8C", "#96C4A8", "#76B080", "#967860", "#74B272", "#92C880",
            ThemeScenery.RoundTrees, ThemeDecor.Empty),
        Day("Autumn", "#B0C8DE", "#E2DCD6", "#FAE4C4", "#E2C4A0", "#D6AA78", "#C48C60", "#E8A064", "#D67048", "#8C6450", "#C4965A", "#DEB06E",
            ThemeScenery.RoundTrees, new(ThemeCorner.Sprig, ThemeSide.Bush, ThemeBottom.Leaves, C("#E8783C"), C("#C8463A"), C("#F0AA3C"))),
        Day("Park", "#9CD6E0", "#D4EEE8", "#F4F4DC", "#A6D4B0", "#7CBE8A", "#5EA86E", "#6CAE7C", "#4E9A60", "#6E5A4A", "#58A45A", "#F2DCA0",
            ThemeScenery.ParkLamps, new(ThemeCorner.Sprig, ThemeSide.Bush, ThemeBottom.Flowers, C("#5CAE5A"), C("#E4485A"), C("#7CC860"))),
        Day("Greece", "#78BAE8", "#C4E2F4", "#F6F4EC", "#E6E2D4", "#D6CEBA", "#C4BAA0", "#96AA82", "#788F68", "#8C7A64", "#CEC4A8", "#E2DAC4",
            ThemeScenery.Houses, new(ThemeCorner.Sprig, ThemeSide.Column, ThemeBottom.Sand, C("#8FA37A"), C("#2F6FB8"), C("#A8B890"))),
        Day("Nederland", "#A4C0DC", "#DAE4EE", "#F2EEE4", "#B4D2C0", "#E6B4AE", "#EED89A", "#9CC4A8", "#7C6A8C", "#8C7058", "#8CC070", "#F0A08C",
            ThemeScenery.Windmills, new(ThemeCorner.Bunting, ThemeSide.Tulips, ThemeBottom.Flowers, C("#F08228"), C("#3C64B4"), C("#5CA84E"))),
        new("Moonlight", C("#46548A"), C("#7A80AE"), C("#A8A4C6"), C("#FAF6E2"), C("#DCE2FF"), new(206, 212, 236, 170), new(164, 172, 208, 170),
            C("#6A74A0"), C("#58628E"), C("#48527C"), C("#5C6896"), C("#46527E"), C("#3E4668"), C("#404C74"), C("#54628C"),
            ThemeScenery.Pines, true, new(ThemeCorner.Stars, ThemeSide.Bush, ThemeBottom.Flowers, C("#FFE68C"), C("#FFF4C8"), C("#3E5078"))),
        Day("Desert", "#96C4E2", "#DEE6E2", "#FCECCC", "#F0D6AA", "#E6C492", "#DAB27C", "#96B078", "#789C60", "#967860", "#E2BE88", "#F0D2A0",
            ThemeScenery.Cacti, new(ThemeCorner.Sprig, ThemeSide.Cactus, ThemeBottom.Sand, C("#8CA060"), C("#F07896"), C("#A8B064"))),
        Day("Spring", "#96CCEC", "#D2ECF6", "#F6F4E8", "#CCE6C4", "#B4DCA4", "#9CCE8C", "#F6C4D6", "#F0AAC4", "#96706A", "#8CC878", "#B0DC8C",
            ThemeScenery.RoundTrees, new(ThemeCorner.Blossoms, ThemeSide.Bush, ThemeBottom.Flowers, C("#FFB7CF"), C("#FFE38A"), C("#7CC860"))),
        Day("Summer", "#6EC4EC", "#BAE8F6", "#FAF2D2", "#96D6DC", "#ECDCAA", "#E2CC96", "#6EB478", "#50A064", "#AA825A", "#F0DEAA", "#FAECC4",
            ThemeScenery.Palms, new(ThemeCorner.Sprig, ThemeSide.Bush, ThemeBottom.Sand, C("#4CA85A"), C("#FFC83C"), C("#62B864"))),
        Day("China", "#B0D0D4", "#D8E8DE", "#F4F0E2", "#B8CEC4", "#A0BEAC", "#84AC92", "#96BAA0", "#78A482", "#785A50", "#78A878", "#96BE8C",
            ThemeScenery.Pagodas, new(ThemeCorner.Lanterns, ThemeSide.Bamboo, ThemeBottom.Flowers, C("#E0342E"), C("#F5C242"), C("#6EA852"))),
        Day("Winter", "#AAC8E2", "#D6E6F2", "#F0F4F8", "#E2ECF6", "#D2E2F0", "#C4D6E8", "#8CAAAA", "#648C8C", "#78645A", "#ECF2FA", "#FAFCFF",
            ThemeScenery.SnowyPines, new(ThemeCorner.Icicles, ThemeSide.Snowman, ThemeBottom.Snow, C("#DCECFA"), C("#F08C32"), C("#DC3C3C"))),
    ];

    public static ThemeLook Default => All[0];

    /// <summary>
    /// The cast to uint makes a negative id huge (-1 becomes 4294967295), so one comparison rejects
    /// ids below zero as well as those from 11 up.
    /// </summary>
    public static ThemeLook Get(int id) => (uint)id < Count ? All[id] : All[0];

    /// <summary>The id a stored value names, or 0 for one the game does not know.</summary>
    public static int Known(int id) => (uint)id < Count ? id : 0;

    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Eleven colours arrive as plain strings, so two swapped arguments still compile; the order is
    /// sky from top to bottom, hills and trees from far to near, then trunk and meadow.
    /// </summary>
    private static ThemeLook Day(string name, string skyTop, string skyMid, string skyLow, string hillFar, string hillMid, string hillNear,
        string treeFar, string treeMid, string trunk, string meadow, string meadowLight, ThemeScenery scenery, ThemeDecor decor) =>
        new(name, C(skyTop), C(skyMid), C(skyLow), new(255, 246, 204), new(255, 240, 190), DayCloud, DayCloudUnder,
            C(hillFar), C(hillMid), C(hillNear), C(treeFar), C(treeMid), C(trunk), C(meadow), C(meadowLight), scenery, false, decor);
}
