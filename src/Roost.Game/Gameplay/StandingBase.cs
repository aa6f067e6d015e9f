/*
 * Keeps the birds of one stand in a stack and drives what happens to them from placement to
 * leaving. Init fills the stack from the level's bird ids; after that a tap either chooses this
 * stand, drops the choice, or starts a move from the stand chosen before. CheckStandSuccess
 * empties a completed stand and hands its birds to AllBirdFly, which ends by asking the level
 * whether it is passed. Stands work together through the level's standChosing and the return
 * controller's IsLockReturn, while isLockStand belongs to the single stand. Init must run before
 * picture offsets are applied, since it records the base they are added to.
 */
using Roost.Levels;
using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Routines;
using Roost.Game.Art;
using Roost.Game.Core;
using Roost.Game.Progression.Catalogues;
using Roost.Game.Services;

namespace Roost.Game.Gameplay;

/// <summary>
/// One branch of the board: a stack of birds whose top is the open end. It places its
/// first birds, answers taps, reports its top run, completes and sends birds away.
/// </summary>
public sealed partial class StandingBase : Component, IPointerTarget, IDrawable
{
    public StandData data = new();
    public List<SlotTran> slots = new();
    /// <summary>
    /// The bottom bird belongs to slots[0] and the top one of n birds to slots[n - 1]. Enumerating
    /// the stack goes top first, so it runs against slot order.
    /// </summary>
    public Stack<BirdBase> birdsOn = new();
    public Transform parentBird = null!;
    public Transform posTut = null!;
    public int ID;
    public int idForSetUpThumnail;
    /// <summary>
    /// 1 makes Draw bring the wood in from the right edge, any other value from the left; PictureOf
    /// gives -1 the odd picture numbers.
    /// </summary>
    public int sidePosStand;
    public bool isTargetHint;
    public string completeStandClip = "CompleteStand";
    /// <summary>
    /// Set by SetSaveStandSuccess, cleared by CheckStandSuccess if the stand is not complete and by
    /// AllBirdFly once the last bird is sent off. While it is set, this stand can be chosen but no
    /// move starts from it by a tap.
    /// </summary>
    public bool isLockStand;
    public List<Mechanics.ExtralPlayBase> extrals = new();
    /// <summary>The branch picture's offset when the stand was initialised; picture offsets are added to it.</summary>
    public Vector2 baseAnchored;

    /// <summary>Which entry of the picture set this stand shows (from its thumbnail and column).</summary>
    public int iconVariant;

    /// <summary>The branch picture, its scale and its offset in the stand's own units.</summary>
    public BranchLook icon = BranchLook.Template;
    public Vector2 iconScale = Vector2.One;
    public Vector2 iconAnchored;

    private int _numSlotsNoted;

    // How far past the screen edge the wood starts, so its cut end never shows.
    private const float EdgeOverhang = 4f;

    /// <summary>The birds, top first.</summary>
    public BirdBase[] birdsOnArray => birdsOn.ToArray();

    public int PointerLayer => 10;

    public int DrawLayer => 10;

    public bool Interactable => true;

    private Level Level => Controller.level!;

    private GamePlayController Controller => GamePlayController.InstanceIn(World)!;

    /// <summary>
    /// May be null, unlike the gameplay controller above: without it SetIcon finds no catalogue and
    /// AllBirdFly plays no sound.
    /// </summary>
    private GameController? Game => GameController.InstanceIn(World);

    /// <summary>Initialisation and bird placement, run as a routine on the level.</summary>
    public IEnumerator<Wait> Init(List<int> idBirds, int id)
    {
        // Must come before SetIcon, which writes iconAnchored as this base plus the picture's
        // offset; taken afterwards, the base would already contain an offset.
        baseAnchored = iconAnchored;
        SetIcon();
        ID = id;
        _numSlotsNoted = slots.Count;
        birdsOn = new Stack<BirdBase>();
        extrals = new List<Mechanics.ExtralPlayBase>();
        yield return Wait.Seconds(0.5f);
        // The stand can be destroyed during the wait, and the routine must then create no birds.
        if (IsDestroyed)
        {
            yield break;
        }

        var level = Level;
        // Stops at the shorter list, so ids beyond the last slot are dropped. Ids 3, 3, 5 fill
        // slots 0 to 2 and leave 5 on top.
        for (int i = 0; i < idBirds.Count && i < slots.Count; i++)
        {
            var birdObject = level.birdTemplates[idBirds[i]].Instantiate(World, level.birdParent);
            var bird = birdObject.GetComponent<BirdBase>()!;
            bird.Init(slots[i].posStart.Position, slots[i].posTrans.Position, () =>
            {
                bird.transform.SetParent(parentBird);
                Level.CheckAllBirdReady();
            });
            // Pushed at once instead of in the callback, so the stack is complete when
            // CheckAllStandInited is called, whether or not the callbacks have run.
            birdsOn.Push(bird);
        }

        level.CheckAllStandInited();
    }

    /// <summary>The top run of same-kind birds, top first; with <paramref name="isGetLockMove"/> false it stops at locked birds.</summary>
    public List<BirdBase> GetBirdSameEnd(bool isGetLockMove)
    {
        var run = new List<BirdBase>();
        if (birdsOn.Count == 0)
        {
            return run;
        }

        var top = birdsOn.Peek();
        if (!isGetLockMove && top.isLockMove)
        {
            return run;
        }

        // Starts at the top and ends at the first mismatch: ids 2, 2, 5, 2 from the top give two
        // birds, as the last 2 lies under another kind.
        foreach (var bird in birdsOn)
        {
            if (bird.id != top.id || (!isGetLockMove && bird.isLockMove))
            {
                break;
            }

            run.Add(bird);
        }

        return run;
    }

    public void OnPointerDown(Vector2 designPoint) => OnPointDown();

    public void OnPointDown()
    {
        var level = Level;
        var controller = Controller;
        // Only levels with isHasExtral are held back here by state or by unready extras. A tap
        // refused here does not reach the tutorial either.
        if (level.isHasExtral && (controller.state != StateGame.Playing || !controller.extralPlayController!.IsExtralsReady()))
        {
            return;
        }

        var chosen = level.standChosing;
        var tutorial = controller.tutorialController!;
        if (IsNull(chosen))
        {
            OnChoiceStand();
            tutorial.ActiveTutGamePlay(this);
        }
        else if (chosen == this)
        {
            // Asks for locked birds too, as OnChoiceStand did when it highlighted, so both work on
            // the same run.
            foreach (var bird in GetBirdSameEnd(true))
            {
                bird.DisableOutLine();
            }

            level.standChosing = null;
            tutorial.ActiveCanHint(this);
        }
        else if (!chosen!.isLockStand)
        {
            // The tapped stand runs the routine and the earlier choice is passed in as the source.
            // The choice is not cleared here.
            StartRoutine(OnCheckBirdChangeStand(chosen));
        }

        tutorial.OnClickStand(this);
    }

    public void OnPointEnter() { }

    public void OnChoiceStand()
    {
        var run = GetBirdSameEnd(true);
        // An empty stand cannot become the choice this way, and an earlier choice stays as it was.
        if (run.Count == 0)
        {
            return;
        }

        // Posted before the highlighting below; in the other order it could put out the outlines
        // just lit.
        GameEvents.BusIn(World).Post(EventID.DISABLE_OUTLINE_BIRD);
        Level.standChosing = this;
        if (isLockStand)
        {
            return;
        }

        foreach (var bird in run)
        {
            bird.HightLight();
        }
    }

    /// <summary>
    /// True for an empty array. CheckStandSuccess passes it as the condition for starting the
    /// flight.
    /// </summary>
    public bool AllBirdOnGround(BirdBase[] birds)
    {
        foreach (var b in birds)
        {
            if (!b.onGround)
            {
                return false;
            }
        }

        return true;
    }

    public bool IsStandSuccess()
    {
        if (birdsOn.Count < data.numSlot)
        {
            return false;
        }

        bool hasReference = false;
        int reference = 0;
        foreach (var bird in birdsOn)
        {
            // A negative id does not stay the reference; the next bird's id replaces it. From the
            // top, -1, 4, 4 counts as one kind, while 4, 5 fails at the second bird.
            if (!hasReference || reference < 0)
            {
                reference = bird.id;
                hasReference = true;
            }
            else if (bird.id != reference)
            {
                return false;
            }
        }

        return true;
    }

    public void SetSaveStandSuccess()
    {
        bool complete = IsStandSuccess();
        // Locks the stand whether complete or not; CheckStandSuccess later lifts the lock from an
        // incomplete one.
        isLockStand = true;
        var extralController = Controller.extralPlayController!;
        if (!complete)
        {
            extralController.CheckExtrals(null, this, false);
            return;
        }

        var returns = Controller.returnController!;
        if (returns.stackReturn.Count > 0)
        {
            // The latest undo record is taken off, extended with this stand's birds it lacks, and
            // handed back, so completion shares the record of the move that caused it.
            var record = returns.stackReturn.Pop();
            int s = birdsOn.Count - 1;
            foreach (var bird in birdsOn)
            {
                if (!returns.IsHasBirdInSaveElement(bird, record))
                {
                    record.data.Add(new DataReturnModle { bird = bird, oldStand = this, newStand = null, idOldSlot = s });
                    s--;
                }
            }

            returns.AddStack(record);
        }

        if (birdsOn.Count > 0)
        {
            extralController.CheckExtrals(birdsOn.Peek(), this, true);
        }
    }

    public IEnumerator<Wait> CheckStandSuccess()
    {
        var controller = Controller;
        if (!IsStandSuccess())
        {
            isLockStand = false;
        }

        controller.tutorialController!.ActiveHintReturnBtn();
        yield return Wait.Seconds(0.9f);
        // Copied after the wait, so it holds the birds present now, and before Clear, because the
        // landing check and the flight still need them.
        var snapshot = birdsOn.ToArray();
        if (IsStandSuccess())
        {
            birdsOn.Clear();
            controller.returnController!.IsLockReturn = true;
            StartRoutine(Helper.StartAction(() =>
            {
                StartRoutine(AllBirdFly(snapshot));
                controller.tutorialController!.ActiveCanHint(this);
            }, () => AllBirdOnGround(snapshot)));
        }

        if (!Level.IsWin())
        {
            controller.returnController!.IsLockReturn = false;
        }
    }

    public IEnumerator<Wait> AllBirdFly(BirdBase[] lst_birdsOn)
    {
        var controller = Controller;
        var level = Level;
        // Reorders the caller's array in place. CheckStandSuccess passes a copy, so no stand's
        // stack is disturbed.
        Helper.DisruptiveList(lst_birdsOn, World.Random);
        for (int i = 0; i < lst_birdsOn.Length; i++)
        {
            bool last = i == lst_birdsOn.Length - 1;
            // Only the last bird sent carries the callback that clears isBirdFlying, so the flag
            // outlasts the earlier launches.
            lst_birdsOn[i].FlyOut(last ? () => level.isBirdFlying = false : null, last);
            yield return Wait.Seconds(World.Random.Range(0.04f, 0.08f));
        }

        isLockStand = false;
        bool won = level.IsWin();
        if (!won)
        {
            controller.returnController!.IsLockReturn = false;
        }

        Game?.musicManager.PlaySingle(completeStandClip);
        Haptics.In(World).Selection();
        if (won)
        {
            controller.tutorialController!.OnWinLevel();
        }

        // For four birds the launches take about 0.16 to 0.32 s, so the level is checked roughly
        // 1.2 to 1.3 s after the first one leaves.
        yield return Wait.Seconds(1f);
        level.CheckPassLevel();
    }

    public void ErrorSortHandle()
    {
        // Set here as well because OnChoiceStand returns before setting it when the stand has no
        // birds.
        Level.standChosing = this;
        OnChoiceStand();
        Controller.tutorialController!.ActiveCanHint(this);
    }

    public void BackTurn(BirdBase bird, bool isOldStand)
    {
        // For the stand a bird is taken back from, the top is popped and the bird argument is not
        // looked at.
        if (!isOldStand)
        {
            if (birdsOn.Count > 0)
            {
                birdsOn.Pop();
            }

            return;
        }

        birdsOn.Push(bird);
        // Counted after the push: with two birds already here the returning one gets index 2. The
        // cap keeps an overfull stack on the last slot.
        var slot = slots[Math.Min(birdsOn.Count - 1, slots.Count - 1)];
        var returns = Controller.returnController!;
        bird.FlyCome(slot.posMiddle.Position, slot.posTrans.Position, () =>
        {
            returns.IsLockReturn = false;
            bird.transform.SetParent(parentBird);
        }, this);
    }

    /// <summary>Picks this branch's picture from the branch skin catalogue by its size, thumbnail and column.</summary>
    public void SetIcon()
    {
        // The longest stands keep the template's picture.
        if (data.type is TypeStand.Slot_7 or TypeStand.Slot_8)
        {
            return;
        }

        // Converts by number, so both enums must keep equal values for equal sizes.
        var type = (TypeBranch)(int)data.type;
        int branchSkin = Game?.useProfile.CurrentBranchSkin ?? 0;
        var catalogue = Game?.dataContain.branchSkinDatabase;
        var picture = PictureOf(catalogue, branchSkin, type);
        if (picture == null && branchSkin != 0 && catalogue != null)
        {
            catalogue.ReportMissingPicture(branchSkin, type, idForSetUpThumnail);
            // This second lookup also rewrites iconVariant, which then numbers a picture of the
            // default set.
            picture = PictureOf(catalogue, 0, type);
        }

        if (picture != null)
        {
            // The catalogue says which branch is drawn; the skin in use says how it is painted.
            var look = new BranchLook(picture.look.thumbnail, picture.look.grain, BranchSkins.Known(branchSkin));
            HandelThumnail(look, picture.scale.X, picture.scale.Y, picture.offset.X, picture.offset.Y);
        }
    }

    // The default skin's pictures go by position, two per thumbnail (right column, then left); other skins' by thumbnail id.
    private Data? PictureOf(BranchSkinDatabase? catalogue, int branchSkin, TypeBranch type)
    {
        var set = catalogue?.GetBranchDataSuport(branchSkin)?.GetDataSuport(type);
        if (branchSkin != 0)
        {
            iconVariant = idForSetUpThumnail;
            return set?.GetData(idForSetUpThumnail);
        }

        if (idForSetUpThumnail is < 1 or > 4)
        {
            return null;
        }

        // Gives 0 to 7: thumbnail 3 is 4 in the right column and 5 in the left. An id outside 1 to
        // 4 returned earlier and left iconVariant unchanged.
        iconVariant = 2 * (idForSetUpThumnail - 1) + (sidePosStand == -1 ? 1 : 0);
        return set?.GetSpecialData(iconVariant);
    }

    public void HandelThumnail(BranchLook thumnail, float scale_x, float scale_y, float offSet_x, float offSet_y)
    {
        icon = thumnail;
        iconScale = new Vector2(scale_x, scale_y);
        // Added to the recorded base, not to the current offset, so repeated calls do not add up.
        iconAnchored = baseAnchored + new Vector2(offSet_x, offSet_y);
    }

    public void Shake() => World.Tweens.Float(this, 0f, 1f, 0.3f, _ => { }).Complete();

    public bool HitTest(Vector2 designPoint)
    {
        // Tested in the stand's own space, so its position, scale and mirroring need no separate
        // handling in the bounds below.
        var local = transform.InverseTransformPoint(new Vector3(designPoint, 0f));
        float length = StandGeometry.BranchLength(Math.Max(1, slots.Count));
        return local.X >= -10f && local.X <= length + 10f && local.Y >= -30f && local.Y <= 100f;
    }

    public void Draw(IRenderer renderer)
    {
        // The wood runs in from beyond the screen edge, wherever the column sits, and its
        // picture may shorten the tip past the last bird but never lengthen the fitted branch.
        float length = StandGeometry.BranchLength(Math.Max(1, slots.Count));
        // A picture scale of 0.8 takes a fifth of the padding off the tip, 0.5 or less takes half,
        // and 1 or more takes nothing.
        float tip = length - StandGeometry.OpenEndPadding * (1f - Math.Clamp(iconScale.X, 0.5f, 1f));
        float drop = Math.Clamp(iconAnchored.Y, -4f, 4f);
        float edgeX = (sidePosStand == 1 ? 1f : -1f) * (GamePlayScene.ColumnEdgeX + EdgeOverhang);
        // The screen edge is converted to the stand's own units; the minimum keeps the closed end
        // at least 20 units behind the stand's origin.
        float closedX = MathF.Min(-20f, transform.InverseTransformPoint(new Vector3(edgeX, transform.Position.Y, 0f)).X);
        var closed = transform.TransformPoint(new Vector3(closedX, drop, 0f));
        var open = transform.TransformPoint(new Vector3(tip, drop, 0f));
        var pose = new BranchPose
        {
            ClosedEnd = new Vector2(closed.X, closed.Y),
            OpenEnd = new Vector2(open.X, open.Y),
            Scale = MathF.Abs(transform.LossyScale.Y),
            Thumbnail = icon.Thumbnail,
            RightSide = sidePosStand == 1,
            Alpha = 1f,
            Grain = icon.Grain,
            Skin = icon.Skin,
            ThicknessScale = iconScale.Y,
            DecorShift = iconAnchored.X,
        };
        BranchPainter.Draw(renderer, pose);
    }
}
