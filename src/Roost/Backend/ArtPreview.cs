/*
 * Renders a sheet of the game's art in a window and saves a screenshot of it. Run draws the same
 * sheet for three frames and then captures it. DrawSheet paints the background, title, ten
 * branches with birds, a flying bird and the hand pointer, leaving each branch to DrawBranch.
 */
using System.Numerics;
using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Backend;

/// <summary>Opens the window, paints one sheet of every piece of art, saves it as a PNG and closes.</summary>
public static class ArtPreview
{
    /// <summary>
    /// The time passed to the sheet is constant, so animated art holds the same pose on each frame.
    /// </summary>
    public static void Run(string pngPath)
    {
        using var window = new RaylibWindow("Roost art preview");

        // A few frames first: some drivers hand back an empty texture on frame one.
        for (var frame = 0; frame < 3; frame++)
        {
            window.BeginFrame();
            DrawSheet(window.Renderer, 2.5f);
            window.EndFrame();
        }

        window.SaveScreenshot(pngPath);
        Console.WriteLine($"Art preview written to {Path.GetFullPath(pngPath)}");
    }

    public static void DrawSheet(IRenderer r, float time)
    {
        r.Clear(Color.Black);
        BackgroundPainter.Draw(r, time);
        r.DrawText("Roost", new Vector2(0f, 430f), 40f, new Color(60, 70, 96), TextAlign.Center);

        // Five rows, left and right, with 4..8 slots; every kind in both looks.
        var kind = 0;
        for (var row = 0; row < 5; row++)
        {
            // Left branches sit at 300, 160, 20, -120 and -260, with the right one of each row 70
            // lower, midway to the next.
            var y = 300f - row * 140f;
            DrawBranch(r, row, y, false, ref kind);
            DrawBranch(r, row, y - 70f, true, ref kind);
        }

        // Starts from a standing pose and overrides wings, tilt and squash to show flight.
        var flyer = BirdPose.Standing(new Vector2(-150f, 340f), 6, 1, facingRight: true);
        flyer.WingAngle = 62f;
        flyer.BodyTilt = -12f;
        flyer.Squash = 1.06f;
        BirdPainter.Draw(r, flyer);

        HandPointerPainter.Draw(r, new Vector2(-210f, -262f), time, 1f);
    }

    /// <summary>
    /// The count in kind runs on from branch to branch through the ref parameter, so each bird
    /// continues the sequence instead of restarting it.
    /// </summary>
    private static void DrawBranch(IRenderer r, int row, float y, bool right, ref int kind)
    {
        // The right side is offset by 3 so the two branches of a row differ: row 0 has 4 and 7
        // slots, row 2 has 6 and 4.
        var slots = 4 + (row + (right ? 3 : 0)) % 5;
        const float slot = 33f;
        var length = 20f + slots * slot;
        var edge = right ? 270f : -270f;
        var dir = right ? -1f : 1f;
        var pose = BranchPose.Between(new Vector2(edge, y), new Vector2(edge + dir * length, y), 1 + (row * 2 + (right ? 1 : 0)) % 4, right);
        pose.Scale = 0.8f;
        BranchPainter.Draw(r, pose);

        // Only the first few slots are filled so the perch stays visible.
        var birds = Math.Min(slots - 1, 4);
        for (var i = 0; i < birds; i++)
        {
            var at = new Vector2(edge + dir * (26f + i * slot), y);
            // The count splits into a kind and a look: 12 gives kind 2 in look 1, and 20 starts
            // over at kind 0, look 0.
            var bird = BirdPose.Standing(at, kind % 10, (kind / 10) % 2, facingRight: !right);
            bird.Scale = 0.7f;
            bird.Time = 2.5f;
            // Tests the running count rather than the kind, so each special state appears on one
            // bird of the sheet.
            switch (kind)
            {
                case 3:
                    bird.Outline = BirdOutline.Selected;
                    break;
                case 12:
                    bird.Outline = BirdOutline.Locked;
                    break;
                case 7:
                    bird.Asleep = true;
                    break;
                case 15:
                    bird.EyeOpen = 0.5f;
                    bird.HeadBob = 2f;
                    break;
            }

            BirdPainter.Draw(r, bird);
            // Drawn after the bird so the sleep marks lie on top of it.
            if (bird.Asleep)
            {
                SleepZPainter.Draw(r, bird, 1f);
            }

            kind++;
        }
    }
}
