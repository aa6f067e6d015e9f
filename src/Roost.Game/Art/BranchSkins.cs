/*
 * Holds the table of branch skins and the lookups that turn any integer into a usable one. A
 * skin's id is its index in the table, so the order of the rows is part of their meaning. Wood,
 * Stone and Bamboo each build a row from a few hex colours, deriving the lighter, darker and edge
 * tones, and Puff builds the landing look. BranchFrame fetches the skin with Get, while
 * BranchPictures uses Known and Count to size and index its own sets.
 */
using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The eleven branch skins, by id in the order of their gifts. Built once; an id the game
/// does not know gets the default branch, never a crash.
/// </summary>
public static class BranchSkins
{
    /// <summary>
    /// Must equal the number of rows in All: Get and Known check ids against it and not against the
    /// array, so a larger value would let Get index past the end and a smaller one would hide the
    /// last rows.
    /// </summary>
    public const int Count = 11;

    /// <summary>
    /// Append new rows at the end, since moving one changes which skin an existing id shows. The
    /// first row also serves as the fallback for unknown ids.
    /// </summary>
    private static readonly BranchSkin[] All =
    [
        new("Default", BranchMaterial.Wood, new(139, 94, 60), new(176, 127, 84), new(106, 67, 41), new(74, 46, 28), new(94, 58, 34),
            new(228, 184, 126), new(190, 140, 88), new(122, 190, 92), new(82, 156, 72), new(44, 92, 46), new(178, 222, 140), 0.21f,
            BranchOrnament.None, default, default, new(new(214, 190, 140, 220), -900f, 3f, 3f, 7f)),
        Wood("Autumn", "#8A5236", "#F08A3C", "#C8502E", 0.24f, BranchOrnament.None, "#F0B23C", "#7A3B1E", "#E8743A", -500f, 4.5f),
        Wood("Park", "#9A6B45", "#8ACF5A", "#4FA04A", 0.22f, BranchOrnament.Berries, "#D8344A", "#4A2A1E", "#8ACF5A", -700f, 3.5f),
        Stone("Greece", "#F1EEE6", "#8FA37A", "#687F58", BranchOrnament.Olives, "#4E5A2E", "#2F6FB8", "#F4F1EA", -1100f, 2.5f),
        Wood("Nederland", "#A8744A", "#7CC25A", "#4C9A48", 0.18f, BranchOrnament.Tulips, "#F2553C", "#FFB23C", "#F2553C", -600f, 4f),
        Wood("Moonlight", "#5E6484", "#9FB4D8", "#7388B8", 0.2f, BranchOrnament.Stars, "#FFE68A", "#FFF6C8", "#FFF0A8", -300f, 4.5f),
        Wood("Desert", "#C9A57A", "#A8B878", "#7F9860", 0.16f, BranchOrnament.None, "#E0B878", "#B8905C", "#E2C490", -1200f, 2.5f),
        Wood("Spring", "#9C6A4C", "#9EDB78", "#6CBE5C", 0.2f, BranchOrnament.Blossoms, "#FFB7CF", "#FFE38A", "#FFC2D6", -350f, 4.5f),
        Wood("Summer", "#A06A3A", "#5CBF4A", "#2F9845", 0.23f, BranchOrnament.Citrus, "#FFB31F", "#FFE06A", "#FFD23F", -700f, 3.5f),
        Bamboo("China", "#8CBF52", "#7FC26A", "#4E9A4E", BranchOrnament.Lanterns, "#E0342E", "#F5C242", "#9ED36A", -600f, 4f),
        Wood("Winter", "#6E4E3C", "#4F8A6A", "#356A52", 0.16f, BranchOrnament.SnowCap, "#FAFCFF", "#D5E4F2", "#FFFFFF", -250f, 5f),
    ];

    public static BranchSkin Default => All[0];

    /// <summary>
    /// The cast to uint turns a negative id into a huge number, so one comparison rejects both
    /// ends: -1 becomes 4294967295 and yields row 0.
    /// </summary>
    public static BranchSkin Get(int id) => (uint)id < Count ? All[id] : All[0];

    /// <summary>The id a stored value names, or 0 for one the game does not know.</summary>
    public static int Known(int id) => (uint)id < Count ? id : 0;

    /// <summary>
    /// The gravity also picks the last two numbers in Puff: above -600 they are 3.5 and 7.5,
    /// otherwise 2.5 and 6. Moonlight at -300 gets the first pair, Nederland at exactly -600 the
    /// second.
    /// </summary>
    private static BranchSkin Wood(string name, string bark, string leafLight, string leafDark, float leafWidth,
        BranchOrnament ornament, string ornamentColor, string accent, string dust, float gravity, float drag)
    {
        var b = Color.FromHex(bark);
        var light = Color.FromHex(leafLight);
        // The arguments are positional and many neighbours are all Color, so a swapped pair still
        // compiles; keep to the record's order. The cut face goes 0.7 of the way to cream and its
        // rings 0.35, which keeps them apart: for a bark red of 138 that is about 215 against 176.
        return new(name, BranchMaterial.Wood, b, Color.Lerp(b, Color.White, 0.22f), b.Shade(0.76f), b.Shade(0.52f), b.Shade(0.66f),
            Color.Lerp(b, new Color(248, 222, 170), 0.7f), Color.Lerp(b, new Color(248, 222, 170), 0.35f),
            light, Color.FromHex(leafDark), Color.FromHex(leafDark).Shade(0.55f), Color.Lerp(light, Color.White, 0.45f), leafWidth,
            ornament, Color.FromHex(ornamentColor), Color.FromHex(accent), Puff(dust, gravity, drag));
    }

    private static BranchSkin Stone(string name, string stone, string leafLight, string leafDark,
        BranchOrnament ornament, string ornamentColor, string accent, string dust, float gravity, float drag)
    {
        var s = Color.FromHex(stone);
        var light = Color.FromHex(leafLight);
        // Marble takes pure white as its light tone and a fixed grey for its veins instead of
        // deriving them from the stone. Leaf width is fixed at 0.14, so there is no parameter for
        // it.
        return new(name, BranchMaterial.Marble, s, Color.White, s.Shade(0.86f), s.Shade(0.55f), new Color(150, 156, 170),
            Color.White, s.Shade(0.9f), light, Color.FromHex(leafDark), Color.FromHex(leafDark).Shade(0.55f),
            Color.Lerp(light, Color.White, 0.45f), 0.14f, ornament, Color.FromHex(ornamentColor), Color.FromHex(accent), Puff(dust, gravity, drag));
    }

    private static BranchSkin Bamboo(string name, string cane, string leafLight, string leafDark,
        BranchOrnament ornament, string ornamentColor, string accent, string dust, float gravity, float drag)
    {
        var c = Color.FromHex(cane);
        var light = Color.FromHex(leafLight);
        // The ring colour, a shade of the cane, fills the hollow in DrawCutFace, and the joints
        // use the light and edge tones. Leaves are fixed at 0.11, narrower than on the other
        // skins.
        return new(name, BranchMaterial.Bamboo, c, Color.Lerp(c, Color.White, 0.3f), c.Shade(0.78f), c.Shade(0.5f), c.Shade(0.62f),
            new Color(236, 230, 180), c.Shade(0.7f), light, Color.FromHex(leafDark), Color.FromHex(leafDark).Shade(0.55f),
            Color.Lerp(light, Color.White, 0.45f), 0.11f, ornament, Color.FromHex(ornamentColor), Color.FromHex(accent), Puff(dust, gravity, drag));
    }

    // Drifting flakes are a little larger than heavy grit so they read as petals or leaves.
    private static GroundHitLook Puff(string color, float gravity, float drag) =>
        new(Color.FromHex(color).WithAlpha(0.86f), gravity, drag, gravity > -600f ? 3.5f : 2.5f, gravity > -600f ? 7.5f : 6f);
}
