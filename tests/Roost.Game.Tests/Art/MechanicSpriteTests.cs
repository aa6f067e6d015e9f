/*
 * Runs each mechanic and panel through its states into a SpriteRecorder and checks that no plain
 * shapes come out. The Drawings table holds one drawing routine per name, and the theory looks its
 * routine up by that name; entries backed by a rig use Through to step the animations. The
 * remaining tests read the recorded transforms and tints to check that cord, cage door and fading
 * egg behave, and they depend on the order in which the painters issue sprites.
 */
using System.Numerics;
using Roost.Engine.Animation;
using Roost.Engine.Drawing;
using Roost.Engine.UI;
using Roost.Game.Art;
using Roost.Game.UI;
using Roost.Game.UI.Widgets;

namespace Roost.Game.Tests.Art;

/// <summary>
/// The mechanics and the screens' panels are shown as sprites only (numbers and labels as
/// text), through every state their animations pass, and the moving parts land where they belong.
/// </summary>
public sealed class MechanicSpriteTests
{
    /// <summary>
    /// Coarser than the game-like 1/60 used in other tests: 60 frames cover two seconds and 25
    /// about 0.83.
    /// </summary>
    private const float Step = 1f / 30f;

    /// <summary>
    /// Keyed by name because the theory hands over only the string, which also names the case in
    /// the test results. A new entry is picked up by Names without further work.
    /// </summary>
    private static readonly Dictionary<string, Action<IRenderer>> Drawings = new()
    {
        ["clock"] = r => Through(ClockRig.Data, [ClockRig.Idle, ClockRig.Alarm], 60, g => ClockPainter.Draw(r, new Vector2(20f, 300f), 1.4f, g, 1f)),
        ["egg"] = r => Through(EggRig.Data, [EggRig.Fall, EggRig.Idle, EggRig.Break], 25, g => EggPainter.Draw(r, new Vector2(-60f, 0f), 1f, g, 1f), EggRig.SkinOf(2)),
        ["bird cage"] = r => Through(CageRig.Data, [CageRig.Lock, CageRig.Open], 25, g =>
        {
            // Back and front are drawn from the same skeleton state, as two halves of one cage.
            BirdCagePainter.DrawBack(r, new Vector2(0f, -100f), 1.1f, g.skeleton);
            BirdCagePainter.DrawFront(r, new Vector2(0f, -100f), 1.1f, g.skeleton);
        }),
        ["padlock"] = r => Through(PadlockRig.Data, [PadlockRig.Start, PadlockRig.Unlock], 25, g =>
        {
            // The painter takes plain numbers, so the bones are read here and passed on: Body
            // places, sizes and turns the lock, Shackle moves its bow, and the ScaleX of Fade is
            // used as the alpha.
            var body = g.Bone(PadlockRig.Body);
            var shackle = g.Bone(PadlockRig.Shackle);
            PadlockPainter.Draw(r, new Vector2(body.X, body.Y), 1.3f * body.ScaleX, body.Rotation, shackle.Y, shackle.Rotation, 3, "3", g.Bone(PadlockRig.Fade).ScaleX);
        }),
        ["bomb"] = r => Through(BombRig.Data, [BombRig.Start, BombRig.Idle, BombRig.Fall], 30, g =>
        {
            BombPainter.Draw(r, BombPose.From(g, new Vector2(100f, 0f), 1f, mirrored: true, heat: 0.7f));
            BombBadgePainter.Draw(r, new Vector2(100f, 0f), 1f, "12", BombBadgePainter.Ink);
        }),
        ["stand cage"] = r =>
        {
            // The door is raised in steps of 15 from shut up to its full height; the back does not
            // depend on the lift.
            for (var lift = 0f; lift <= StandCagePainter.Height; lift += 15f)
            {
                StandCagePainter.DrawBack(r, new Vector2(-270f, 100f), 0.9f, true, 4, 1f);
                StandCagePainter.DrawFront(r, new Vector2(-270f, 100f), 0.9f, true, 4, lift, 0.5f);
            }
        },
        ["keys and hammers"] = r =>
        {
            for (var turn = -40f; turn <= 40f; turn += 20f)
            {
                KeyPainter.DrawCord(r, Vector2.Zero, 1.15f, turn, 1f);
                KeyPainter.Draw(r, Vector2.Zero, 1.15f, turn, 2, "2", 1f);
                // A key with no label, so the path for a null text is drawn too.
                KeyPainter.Draw(r, Vector2.Zero, 1.15f, turn, 0, null, 1f);
                // Four times the key's angle, so the hammer sweeps from -160 to 160 degrees.
                HammerPainter.Draw(r, Vector2.Zero, 1f, turn * 4f, false, HammerLook.All[2], 1f);
            }
        },
        ["sleep z and blast"] = r =>
        {
            var pose = BirdPose.Standing(new Vector2(0f, 100f), 2);
            var blast = new BombBlast(seed: 5);
            blast.Play(Vector2.Zero, 1f);
            // The blast keeps being drawn for about two seconds, while the sleep marks take their
            // time from the pose.
            for (var t = 0f; t < 2f; t += Step)
            {
                pose.Time = t;
                SleepZPainter.Draw(r, pose, 1f);
                blast.Update(Step);
                blast.Draw(r);
            }
        },
        ["tutorial"] = r =>
        {
            for (var t = 0f; t < 1.5f; t += Step)
            {
                HandPointerPainter.Draw(r, new Vector2(40f, -80f), t, 1f);
                foreach (var picture in new[] { MechanicPicture.Bomb, MechanicPicture.Egg })
                {
                    // Alpha climbs from 0 towards 1 with time, so the card is drawn at each stage
                    // of fading in.
                    TutorialCardPainter.Draw(r, new TutorialCard { Center = Vector2.Zero, Size = TutorialCardArt.CardSize, Alpha = t / 1.5f, Picture = picture, FirstLine = "Tap", SecondLine = "here", Time = t });
                }
            }
        },
        ["panels and buttons"] = r =>
        {
            new WinBox().Draw(r);
            new LoseBox().Draw(r);
            var button = new RoundButtonPainter(UiIcon.Undo, RoundButtonPainter.Purple, new Vector2(90f, 90f));
            // Goes through the enum itself, so a state added later is drawn without touching this
            // test.
            foreach (var state in Enum.GetValues<UiButtonState>())
            {
                button.Paint(r, new Vector2(0f, -400f), 0.95f, state);
            }

            BadgePainter.Draw(r, new Vector2(30f, 30f), 42);
            IconPainter.Draw(r, UiIcon.Video, Vector2.Zero, 26f, Color.White);
        },
    };

    public static TheoryData<string> Names() => [.. Drawings.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_state_is_drawn_with_sprites_and_text_only(string name)
    {
        var r = new SpriteRecorder();

        Drawings[name](r);

        // Labels do not count as shapes here; several entries draw text and must still end at
        // zero.
        Assert.Equal(0, r.Shapes);
        Assert.NotEmpty(r.Sprites);
        // One sum checks all six numbers, because a NaN or infinity in any of them leaves the sum
        // not finite.
        Assert.All(r.Sprites, s => Assert.True(float.IsFinite(s.Transform.M11 + s.Transform.M12 + s.Transform.M21 + s.Transform.M22 + s.Transform.M31 + s.Transform.M32), $"{name}: {s.Key} {s.Transform}"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(9f)]
    [InlineData(-30f)]
    public void A_carried_keys_cord_ends_at_the_top_of_its_bow(float angle)
    {
        // As a key hangs: the bow sits 25 below the knot at scale 1, drawn 1.15 times art size.
        const float unit = 1.15f;
        var knot = new Vector2(40f, 10f);
        var (sin, cos) = MathF.SinCos(angle * (MathF.PI / 180f));
        // Swings the hanging point around the knot: at 0 degrees the bow is straight below, at
        // (40, -15).
        var bow = knot + new Vector2(sin, -cos) * 25f;
        var r = new SpriteRecorder();

        KeyPainter.DrawCord(r, knot, unit, angle, 1f);
        KeyPainter.Draw(r, bow, unit, angle, 1, "1", 1f);

        // Both points are given in art space and moved by the recorded transforms. The cord must
        // be the first sprite and the key's bow the second, so the two draw calls above cannot be
        // swapped.
        var cordEnd = Vector2.Transform(new Vector2(0f, -KeyArt.CordLength), r.Sprites[0].Transform);
        var bowTop = Vector2.Transform(new Vector2(0f, KeyPainter.BowTop), r.Sprites[1].Transform);
        Assert.True(Vector2.Distance(cordEnd, bowTop) < 0.05f, $"the cord ends at {cordEnd}, the bow's top is at {bowTop}");
    }

    [Fact]
    public void The_stand_cage_door_rides_up_with_its_lift_and_the_frame_stays()
    {
        var shut = new SpriteRecorder();
        var open = new SpriteRecorder();

        StandCagePainter.DrawFront(shut, new Vector2(-270f, 0f), 0.8f, false, 3, 0f, 1f);
        StandCagePainter.DrawFront(open, new Vector2(-270f, 0f), 0.8f, false, 3, 50f, 1f);

        // Pairs the sprites of the two draws by position in the list and keeps how far each one
        // rose.
        var moved = open.Sprites.Zip(shut.Sprites, (o, s) => (o.Key.Part, Rise: o.Transform.M32 - s.Transform.M32)).ToList();
        // A lift of 50 at scale 0.8 raises the door by 40. The list also fixes the drawing order:
        // bars, door, frame.
        Assert.Equal([(StandCageArt.Bars, 0f), (StandCageArt.Door, 40f), (StandCageArt.Frame, 0f)], moved);
    }

    [Fact]
    public void A_fading_mechanic_fades_through_its_tint_not_its_sprites()
    {
        var r = new SpriteRecorder();
        var egg = new SkeletonGraphic(EggRig.Data);
        egg.Play(EggRig.Idle, true);
        egg.Tick(0.5f);

        EggPainter.Draw(r, Vector2.Zero, 1f, egg, 0.5f);
        EggPainter.Draw(r, Vector2.Zero, 1f, egg, 1f);

        // Both draws use the same unticked pose, so the first half of the list is the faded egg
        // and the second half the solid one.
        var half = r.Sprites.Count / 2;
        Assert.Equal(r.Sprites.Take(half).Select(s => s.Key), r.Sprites.Skip(half).Select(s => s.Key));
        // Half of 255 is 127.5, and the range leaves room for rounding.
        Assert.All(r.Sprites.Take(half), s => Assert.InRange(s.Tint.A, 120, 135));
    }

    /// <summary>
    /// Plays the animations in order on one graphic and draws after each tick, so the first picture
    /// is already one Step in. The skin is set once, before the first animation, and stays for all
    /// of them.
    /// </summary>
    private static void Through(SkeletonData data, string[] animations, int frames, Action<SkeletonGraphic> draw, string? skin = null)
    {
        var graphic = new SkeletonGraphic(data);
        if (skin != null)
        {
            graphic.SetCombinedSkin("look", skin);
        }

        foreach (var animation in animations)
        {
            graphic.Play(animation, loop: false);
            for (var i = 0; i < frames; i++)
            {
                graphic.Tick(Step);
                draw(graphic);
            }
        }
    }
}
