/*
 * Draws the vibration, sound and music icons, where a flag or the caller tells on from off.
 * Speaker draws its own cross when off, while Paint adds a slash over Phone and Note.
 */
namespace Roost.Game.UI.Widgets;

public static partial class IconPainter
{
    private static void Phone(IconPen p, bool buzzing)
    {
        // An outline drawn as strokes keeps the screen see-through on any face.
        const float w = 0.13f, h = 0.25f, t = 0.075f;
        p.Line(-w, h, w, h, t);
        p.Line(w, h, w, -h, t);
        p.Line(w, -h, -w, -h, t);
        p.Line(-w, -h, -w, h, t);
        p.Line(-0.05f, -h + 0.07f, 0.05f, -h + 0.07f, 0.05f);
        if (!buzzing)
        {
            return;
        }

        // Each arc is centred on its side: -28 plus 56 ends at 28, and 152 plus 56 ends at 208.
        p.Arc(0f, 0f, 0.28f, -28f, 56f, 0.06f);
        p.Arc(0f, 0f, 0.4f, -22f, 44f, 0.06f);
        p.Arc(0f, 0f, 0.28f, 152f, 56f, 0.06f);
        p.Arc(0f, 0f, 0.4f, 158f, 44f, 0.06f);
    }

    private static void Speaker(IconPen p, bool waves)
    {
        // Shifts the body and waves together; the cross below has fixed coordinates and stays put.
        const float x = -0.12f;
        p.RoundRect(x - 0.15f, 0f, 0.14f, 0.22f, 0.03f);
        p.SoftTriangle(x - 0.12f, 0f, x + 0.1f, 0.3f, x + 0.1f, -0.3f, 0.035f);
        p.Rect(x - 0.06f, 0f, 0.12f, 0.22f, 0f);
        if (waves)
        {
            p.Arc(x + 0.1f, 0f, 0.14f, -45f, 90f, 0.065f);
            p.Arc(x + 0.1f, 0f, 0.27f, -42f, 84f, 0.065f);
            return;
        }

        p.Line(0.12f, 0.12f, 0.36f, -0.12f, 0.075f);
        p.Line(0.12f, -0.12f, 0.36f, 0.12f, 0.075f);
    }

    private static void Note(IconPen p)
    {
        // Two quavers joined by a beam.
        p.Ellipse(-0.17f, -0.22f, 0.11f, 0.08f, 20f);
        p.Ellipse(0.2f, -0.16f, 0.11f, 0.08f, 20f);
        p.Line(-0.08f, -0.2f, -0.08f, 0.24f, 0.06f);
        p.Line(0.29f, -0.14f, 0.29f, 0.3f, 0.06f);
        // Joins the stem tops, so its ends must match theirs.
        p.Line(-0.08f, 0.24f, 0.29f, 0.3f, 0.11f);
    }
}
