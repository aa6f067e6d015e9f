/*
 * Paints at most one hat, picked by the look's accessory, as a stack of flat shapes placed from
 * the head's centre and crown height. Draw makes the choice and hands the same canvas to one
 * method per hat. Later shapes cover earlier ones, so the order of calls inside each method is
 * part of the picture. Y grows upward and positive x is the beak side.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using static Roost.Game.Art.BirdShape;

namespace Roost.Game.Art;

/// <summary>The hats of the second looks, sitting on the crown of the head a little tipped back.</summary>
internal static class BirdHatPainter
{
    /// <summary>
    /// The top of the head circle less 1.5, so hats placed from here overlap the head instead of
    /// touching it at one point.
    /// </summary>
    private const float Crown = HeadY + HeadR - 1.5f;

    public static void Draw(in BirdCanvas c)
    {
        // Accessories without a case, such as None or Scarf, paint nothing here.
        switch (c.Look.Accessory)
        {
            case BirdAccessory.TopHat:
                TopHat(c);
                break;
            case BirdAccessory.StrawHat:
                StrawHat(c);
                break;
            case BirdAccessory.Beanie:
                Beanie(c);
                break;
            case BirdAccessory.Crown:
                GoldCrown(c);
                break;
        }
    }

    private static void TopHat(in BirdCanvas c)
    {
        var felt = c.Look.AccessoryColor;
        c.OutlinedLine(new Vector2(HeadX - 1f, Crown + 2f), new Vector2(HeadX - 1.6f, Crown + 10f), 11f, felt);
        c.Ellipse(HeadX - 1.2f, Crown + 3.2f, 6.4f, 1.6f, -4f, new Color(214, 60, 70));
        // The brim comes after the tube and its band, so it hides the tube's lower end.
        c.Outlined(HeadX - 0.5f, Crown + 0.5f, 10.5f, 2f, -6f, felt);
        c.Ellipse(HeadX - 3.5f, Crown + 9f, 1.2f, 3.2f, 0f, Color.White.WithAlpha(0.2f));
    }

    private static void StrawHat(in BirdCanvas c)
    {
        var straw = c.Look.AccessoryColor;
        c.Outlined(HeadX, Crown + 0.5f, 15f, 2.6f, -6f, straw.Shade(0.94f));
        c.Outlined(HeadX - 0.5f, Crown + 3.5f, 7.6f, 5f, -6f, straw);
        c.Ellipse(HeadX - 0.5f, Crown + 1.8f, 7.7f, 1.5f, -6f, new Color(214, 70, 60));
        for (var i = 0; i < 3; i++)
        {
            c.Ellipse(HeadX - 4f + i * 4f, Crown + 5f - i * 0.4f, 0.6f, 2f, 0f, straw.Shade(0.8f));
        }
    }

    private static void Beanie(in BirdCanvas c)
    {
        var wool = c.Look.AccessoryColor;
        // Only the pompom's dark disc goes down first: the cap then covers its lower part, and the
        // smaller white disc at the same centre leaves a rim as wide as Line.
        c.Circle(HeadX - 1.5f, Crown + 9.5f, 3.6f + Line, c.Look.Outline);
        c.Outlined(HeadX, Crown - 1f, 11.6f, 7.4f, -8f, wool);
        c.Outlined(HeadX + 0.5f, Crown - 3.5f, 12.6f, 2.6f, -8f, wool.Shade(0.85f));
        for (var i = 0; i < 5; i++)
        {
            // Each rib sits 4.2 further forward and 0.55 lower, a slope of about 7.5 degrees that
            // follows the cuff's 8 degree tilt.
            c.Ellipse(HeadX - 8f + i * 4.2f, Crown - 2.9f - i * 0.55f, 0.7f, 1.8f, -8f, wool.Shade(0.7f));
        }

        c.Circle(HeadX - 1.5f, Crown + 9.5f, 3.6f, Color.White);
        c.Circle(HeadX - 2.5f, Crown + 10.5f, 1.3f, new Color(230, 236, 240));
    }

    private static void GoldCrown(in BirdCanvas c)
    {
        var gold = c.Look.AccessoryColor;
        var y = Crown - 0.5f;
        for (var i = 0; i < 3; i++)
        {
            var x = HeadX - 6f + i * 6f;
            // Bases are 6.8 wide but 6 apart, so neighbours overlap; the middle tip reaches y +
            // 10, the outer ones y + 8.
            c.Triangle(new Vector2(x - 3.4f, y + 2f), new Vector2(x + 3.4f, y + 2f), new Vector2(x, y + 10f - (i == 1 ? 0f : 2f)), gold, true);
            c.Circle(x, y + 10.6f - (i == 1 ? 0f : 2f), 1.3f, gold.Shade(1.1f));
        }

        // Drawn after the spikes to cover their bases, and before the jewels that sit on it.
        c.Outlined(HeadX, y + 1.5f, 9.4f, 2.2f, -4f, gold);
        c.Circle(HeadX, y + 1.5f, 1.3f, new Color(214, 50, 90));
        c.Circle(HeadX - 5.5f, y + 1.8f, 1f, new Color(60, 140, 220));
        c.Circle(HeadX + 5.5f, y + 1.2f, 1f, new Color(60, 180, 120));
    }
}
