using Roost.Engine.Drawing;

namespace Roost.Game.Art;

/// <summary>
/// The ten kinds: Okabe–Ito colours, each with its own mark, and two looks each. The second
/// look keeps the kind's body colour and mark and adds a costume and a plumage pattern of its
/// own. Looks are built once; lookups are array reads.
/// </summary>
public static class BirdPalette
{
    public const int KindCount = 10;
    public const int SkinCount = 2;

    private static readonly BirdLook[] Looks = BuildLooks();

    /// <summary>Neutral grey with no mark, for a kind the palette does not know (never a crash).</summary>
    public static readonly BirdLook Unknown = MakeLook("#B9B9B9", "#FFB547", BirdMark.None, "#B9B9B9", BirdAccessory.None, "#FFFFFF", BirdPattern.None, 0);

    /// <summary>One number per look, for sprite keys: kind and skin, or <see cref="UnknownIndex"/>.</summary>
    public const int UnknownIndex = KindCount * SkinCount;

    public static ref readonly BirdLook Get(int kind, int skin) => ref AtIndex(IndexOf(kind, skin));

    public static int IndexOf(int kind, int skin)
    {
        if ((uint)kind >= KindCount)
        {
            return UnknownIndex;
        }

        return kind * SkinCount + ((uint)skin < SkinCount ? skin : 0);
    }

    public static ref readonly BirdLook AtIndex(int index)
    {
        if ((uint)index >= UnknownIndex)
        {
            return ref Unknown;
        }

        return ref Looks[index];
    }

    public static Color BodyColor(int kind) => Get(kind, 0).Body;

    public static BirdMark MarkOf(int kind) => Get(kind, 0).Mark;

    private static BirdLook[] BuildLooks()
    {
        // body, beak, mark, mark colour, second-look accessory, its colour, its plumage pattern
        (string Body, string Beak, BirdMark Mark, string MarkColor, BirdAccessory Wear, string WearColor, BirdPattern Pattern)[] kinds =
        [
            ("#D55E00", "#FFC247", BirdMark.BreastPatch, "#FFE7CC", BirdAccessory.Scarf, "#3F7FD0", BirdPattern.WingBands),
            ("#0072B2", "#FFB547", BirdMark.Crest, "#0072B2", BirdAccessory.Glasses, "#2A2A36", BirdPattern.WingScallops),
            ("#F0E442", "#F08A24", BirdMark.Cap, "#2B2B33", BirdAccessory.Flower, "#FF6FA0", BirdPattern.WingFreckles),
            ("#009E73", "#FFB547", BirdMark.LongTail, "#009E73", BirdAccessory.TopHat, "#2B2B3A", BirdPattern.WingScallops),
            ("#E69F00", "#FFE08A", BirdMark.WingBar, "#FFFFFF", BirdAccessory.Beanie, "#2F9E8F", BirdPattern.ChestHeart),
            ("#CC79A7", "#FFB547", BirdMark.SpottedBelly, "#8E3F6C", BirdAccessory.Crown, "#FFCC33", BirdPattern.WingBands),
            ("#56B4E9", "#FFB547", BirdMark.EyeMask, "#1E2838", BirdAccessory.Headphones, "#F25C54", BirdPattern.WingFreckles),
            ("#3A3A3A", "#FFB547", BirdMark.RedCheek, "#E8384A", BirdAccessory.BowTie, "#F6C945", BirdPattern.WingScallops),
            ("#F4F1E8", "#FFB547", BirdMark.WingTipsAndTuft, "#8F959E", BirdAccessory.Bow, "#E94B6A", BirdPattern.ChestHeart),
            ("#8B5A2B", "#FFC247", BirdMark.StripedBack, "#4E2F14", BirdAccessory.StrawHat, "#F2D27A", BirdPattern.WingFreckles),
        ];

        var looks = new BirdLook[KindCount * SkinCount];
        for (var k = 0; k < KindCount; k++)
        {
            var d = kinds[k];
            for (var s = 0; s < SkinCount; s++)
            {
                looks[k * SkinCount + s] = MakeLook(
                    d.Body, d.Beak, d.Mark, d.MarkColor, s == 0 ? BirdAccessory.None : d.Wear, d.WearColor, s == 0 ? BirdPattern.None : d.Pattern, s);
            }
        }

        return looks;
    }

    private static BirdLook MakeLook(
        string body, string beak, BirdMark mark, string markColor, BirdAccessory wear, string wearColor, BirdPattern pattern, int skin)
    {
        var b = Color.FromHex(body);

        // The second look is a touch richer so the accessory reads as a costume, not a new kind.
        if (skin == 1)
        {
            b = b.Shade(0.94f);
        }

        var white = Color.White;
        var dark = Color.FromHex("#2A1E24");
        var veryLight = (b.R + b.G + b.B) > 600;
        return new BirdLook(
            Body: b,
            Shadow: veryLight ? Color.FromHex("#CFCBC0") : b.Shade(0.78f),
            Outline: Color.Lerp(b.Shade(0.42f), dark, 0.55f),
            Belly: veryLight ? Color.FromHex("#FFFFFF") : Color.Lerp(b, white, 0.28f),
            Wing: veryLight ? Color.FromHex("#E4DFD2") : b.Shade(0.86f),
            Beak: Color.FromHex(beak),
            Legs: Color.FromHex("#E98B3A"),
            Mark: mark,
            MarkColor: Color.FromHex(markColor),
            Accessory: wear,
            AccessoryColor: Color.FromHex(wearColor),
            Pattern: pattern);
    }
}
