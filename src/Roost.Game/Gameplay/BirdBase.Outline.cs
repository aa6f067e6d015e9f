/*
 * Shows, swaps and hides a bird's two outlines, normal and locked, by forcing the scales of the
 * outline bones in its body. HightLight picks the outline from the lock flag, DisableOutLine hides
 * both, and SetLockMove swaps locked for normal when a selected bird is freed. Showing one takes
 * two steps: its root gets a forced scale now, and a routine held in _outlineRestore hands the
 * root back with Follow on the next frame. No field stores which outline is on show; the Outline
 * getter, which Draw reads, works it out from the bone scales.
 */
using Roost.Engine.Animation;
using Roost.Engine.Routines;
using Roost.Game.Art;
using Roost.Game.Core;

namespace Roost.Game.Gameplay;

public sealed partial class BirdBase
{
    /// <summary>Which outline the bones currently show.</summary>
    public BirdOutline Outline
    {
        get
        {
            // The normal outline is tested first, so it wins if both would pass.
            if (Visible(body.OutlineRoot, body.OutlineParts[0]))
            {
                return BirdOutline.Selected;
            }

            return Visible(body.OutlineLockRoot, body.OutlineLockParts[0]) ? BirdOutline.Locked : BirdOutline.None;
        }
    }

    /// <summary>Shows the normal outline, or the locked one when the bird may not move.</summary>
    public void HightLight()
    {
        Bone normalRoot = body.OutlineRoot, lockRoot = body.OutlineLockRoot;
        if (!isLockMove)
        {
            lockRoot.Override(x: localPosOutLine.X, y: localPosOutLine.Y, scaleX: scaleOutLine.X, scaleY: scaleOutLine.Y);
            FollowAll(body.OutlineParts);
            normalRoot.Override(scaleX: -1f, scaleY: 1f);
            RestoreOutlineNextFrame(ChangeBoneModeParent);
            lockRoot.Override();
            OverrideAll(body.OutlineLockParts, 0f);
        }
        else
        {
            normalRoot.Override(x: localPosOutLine.X, y: localPosOutLine.Y, scaleX: scaleOutLine.X, scaleY: scaleOutLine.Y);
            OverrideAll(body.OutlineParts, 0f);
            FollowAll(body.OutlineLockParts);
            lockRoot.Override(scaleX: -1f, scaleY: 1f);
            RestoreOutlineNextFrame(ChangeBoneModeParentLock);
        }

        // At most one call per second: Update counts this timer up to 1, and Init starts it at 1
        // so the first highlight can sound.
        if (timmerCallSound >= 1f)
        {
            Music?.PlayOneShot(Audio.NameMusic.Fly, birdCallClip, this, volumeCall);
            timmerCallSound = 0f;
        }
    }

    public void DisableOutLine()
    {
        // A hand-back still pending from a highlight this frame must not bring the outline back.
        _outlineRestore?.Stop();
        _outlineRestore = null;
        body.OutlineRoot.Override(scaleX: scaleDisableOutLine.X, scaleY: scaleDisableOutLine.Y);
        body.OutlineLockRoot.Override(scaleX: scaleDisableOutLine.X, scaleY: scaleDisableOutLine.Y);
        OverrideAll(body.OutlineParts, null);
        OverrideAll(body.OutlineLockParts, null);
    }

    public void ChangeBoneModeParent() => body.OutlineRoot.Follow();

    public void ChangeBoneModeParentLock() => body.OutlineLockRoot.Follow();

    private void SetLockMove(bool value)
    {
        m_isLockMove = value;
        // Locking only stores the flag; the outline on show changes at the next HightLight.
        if (value)
        {
            return;
        }

        // Freed while selected: swap the locked outline for the normal one.
        if (body.OutlineParts[0].ScaleY == 0f)
        {
            FollowAll(body.OutlineParts);
            body.OutlineRoot.Override(scaleX: -1f, scaleY: 1f);
            RestoreOutlineNextFrame(ChangeBoneModeParent);
            OverrideAll(body.OutlineLockParts, 0f);
        }
        else
        {
            body.OutlineRoot.Override(scaleX: scaleDisableOutLine.X, scaleY: scaleDisableOutLine.Y);
            body.OutlineLockRoot.Override(scaleX: scaleDisableOutLine.X, scaleY: scaleDisableOutLine.Y);
            OverrideAll(body.OutlineParts, 0f);
            OverrideAll(body.OutlineLockParts, 0f);
        }
    }

    private Routine? _outlineRestore;

    private void RestoreOutlineNextFrame(Action action)
    {
        // Only the latest hand-back may run, as an older one could release the root of the other
        // outline.
        _outlineRestore?.Stop();
        _outlineRestore = StartRoutine(NextFrame(action));
    }

    private static IEnumerator<Wait> NextFrame(Action action)
    {
        yield return Wait.NextFrame;
        action();
    }

    private static void FollowAll(Bone[] bones)
    {
        foreach (var b in bones)
        {
            b.Follow();
            // Written as 1 here so that Visible counts the parts as shown at once, over a 0 left
            // by OverrideAll.
            b.ScaleX = 1f;
            b.ScaleY = 1f;
        }
    }

    private static void OverrideAll(Bone[] bones, float? scale)
    {
        foreach (var b in bones)
        {
            b.Override(scaleX: scale, scaleY: scale);
        }
    }

    /// <summary>
    /// Both products must pass: a root of -1 by 1 gives 1 and counts as shown, since the sign is
    /// dropped, but a part scaled to 0 hides the outline.
    /// </summary>
    private static bool Visible(Bone root, Bone part) =>
        MathF.Abs(root.ScaleX * root.ScaleY) > 0.01f && MathF.Abs(part.ScaleX * part.ScaleY) > 0.01f;
}
