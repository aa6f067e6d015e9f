namespace Roost.Game.UI.Widgets;

public static partial class IconPainter
{
    private static void RemoveAds(IconPen p)
    {
        // "A": two legs and a bar; bold, as it must read on a small button.
        p.Line(-0.29f, -0.16f, -0.165f, 0.18f, 0.1f);
        p.Line(-0.165f, 0.18f, -0.04f, -0.16f, 0.1f);
        p.Line(-0.23f, -0.04f, -0.1f, -0.04f, 0.08f);

        // "D": a stem and a bowl.
        p.Line(0.05f, -0.16f, 0.05f, 0.18f, 0.1f);
        p.Line(0.05f, 0.18f, 0.11f, 0.18f, 0.1f);
        p.Line(0.05f, -0.16f, 0.11f, -0.16f, 0.1f);
        p.Arc(0.11f, 0.01f, 0.17f, 90f, -180f, 0.1f);

        p.Ring(0f, 0f, 0.43f, 0.075f);
        if (p.Gap is { } gap)
        {
            p.Line(-0.3f, 0.3f, 0.3f, -0.3f, 0.16f, gap);
        }

        p.Line(-0.3f, 0.3f, 0.3f, -0.3f, 0.075f);
    }

    private static void Bag(IconPen p)
    {
        p.Arc(0f, 0.12f, 0.15f, 0f, 180f, 0.075f);
        p.RoundRect(0f, -0.1f, 0.62f, 0.48f, 0.09f);
        if (p.Gap is { } gap)
        {
            // Eyelets where the handle meets the bag, and a little heart on it.
            var cut = p.InColor(gap);
            cut.Circle(-0.15f, 0.06f, 0.045f);
            cut.Circle(0.15f, 0.06f, 0.045f);
            cut.Circle(-0.05f, -0.08f, 0.06f);
            cut.Circle(0.05f, -0.08f, 0.06f);
            cut.Triangle(-0.105f, -0.1f, 0.105f, -0.1f, 0f, -0.22f);
        }
    }

    private static void AddStand(IconPen p)
    {
        // A branch with a twig and a leaf.
        p.Line(-0.4f, -0.2f, 0.2f, -0.2f, 0.13f);
        p.Line(-0.12f, -0.2f, -0.02f, -0.02f, 0.075f);
        p.Ellipse(0.02f, 0.06f, 0.1f, 0.055f, 55f);
        p.Ellipse(-0.28f, -0.06f, 0.085f, 0.045f, 125f);

        // The plus.
        p.Line(0.27f, 0.1f, 0.27f, 0.38f, 0.11f);
        p.Line(0.13f, 0.24f, 0.41f, 0.24f, 0.11f);
    }

    private static void Camera(IconPen p)
    {
        p.RoundRect(-0.09f, -0.02f, 0.5f, 0.4f, 0.09f);
        p.SoftTriangle(0.1f, -0.02f, 0.42f, 0.2f, 0.42f, -0.24f, 0.04f);
        if (p.Gap is { } gap)
        {
            p.Circle(-0.2f, 0.08f, 0.05f, gap);
        }
    }

    private static void Wand(IconPen p)
    {
        p.Line(-0.34f, -0.34f, 0.04f, 0.04f, 0.11f);
        p.Star(0.13f, 0.13f, 0.24f, 0.1f, 5, 90f);

        // Sparkles: thin crossed diamonds.
        Sparkle(p, -0.25f, 0.24f, 0.1f);
        Sparkle(p, 0.33f, -0.2f, 0.08f);
    }

    private static void Sparkle(IconPen p, float x, float y, float r)
    {
        p.Ellipse(x, y, r, r * 0.28f, 0f);
        p.Ellipse(x, y, r, r * 0.28f, 90f);
    }
}
