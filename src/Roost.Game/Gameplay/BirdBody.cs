using System.Numerics;
using Roost.Engine.Animation;
using Roost.Game.Art;

namespace Roost.Game.Gameplay;

/// <summary>
/// A bird's animated body: the skeleton, its animation track and the few values the
/// game moves itself (facing, the flight bob offset). Turns the bones into a pose to paint.
/// </summary>
public sealed class BirdBody
{
    public BirdBody()
    {
        skeleton = new Skeleton(BirdRig.Data);
        state = new AnimationState(BirdRig.Data);
        OutlineRoot = Require("outline");
        OutlineLockRoot = Require("outline_lock");
        OutlineParts = [Require("outline_1"), Require("outline_2"), Require("outline_3")];
        OutlineLockParts = [Require("outline_lock_1"), Require("outline_lock_2"), Require("outline_lock_3")];
        _body = Require("body");
        _head = Require("head");
        _wing = Require("wing");
        _eye = Require("eye");
    }

    public readonly Skeleton skeleton;
    public readonly AnimationState state;

    private readonly Bone _body;
    private readonly Bone _head;
    private readonly Bone _wing;
    private readonly Bone _eye;

    public Bone OutlineRoot { get; }

    public Bone OutlineLockRoot { get; }

    public Bone[] OutlineParts { get; }

    public Bone[] OutlineLockParts { get; }

    /// <summary>Horizontal facing: positive looks right.</summary>
    public float ScaleX { get; set; } = 1f;

    /// <summary>Offset of the body from the bird, in skeleton units (the flight bob moves it).</summary>
    public Vector2 AnchoredPosition { get; set; }

    public bool Visible { get; set; } = true;

    public string SkinName { get; private set; } = "skin-1";

    public string? CurrentAnimation => state.GetCurrent(0)?.Animation.Name;

    /// <summary>Skeleton units shown per design unit at bird scale 1.</summary>
    public const float SkeletonToDesign = 0.16f;

    public TrackEntry SetAnimation(string name, bool loop) => state.SetAnimation(0, name, loop);

    public void ClearTracks() => state.ClearTracks();

    /// <summary>Builds a new skin holding the named one and puts it on, as a fresh look.</summary>
    public void SetCombinedSkin(string newName, string skinName)
    {
        var combined = new Skin(newName);
        var source = skeleton.Data.FindSkin(skinName);
        if (source != null)
        {
            combined.AddSkin(source);
        }

        skeleton.SetSkin(combined);
        skeleton.SetSlotsToSetupPose();
        SkinName = skinName;
    }

    public void Update(float dt)
    {
        state.Update(dt);
        state.Apply(skeleton);
    }

    public BirdPose ToPose(Vector2 position, float scale, int kind, BirdOutline outline, float time)
    {
        var pose = BirdPose.Standing(position + AnchoredPosition * SkeletonToDesign * scale, kind, SkinName == "skin-2" ? 1 : 0, ScaleX > 0f);
        pose.Scale = scale;
        pose.WingAngle = _wing.Rotation;
        pose.BodyTilt = _body.Rotation;
        pose.Squash = _body.ScaleY;
        pose.HeadBob = _head.Y * SkeletonToDesign;
        pose.EyeOpen = Math.Clamp(_eye.ScaleY, 0f, 1f);
        pose.Asleep = CurrentAnimation == BirdBase.SLEEP || CurrentAnimation == BirdBase.PRE_SLEEP;
        pose.Outline = outline;
        pose.OutlineScale = 1f;
        pose.Time = time;
        return pose;
    }

    private Bone Require(string name) =>
        skeleton.FindBone(name) ?? throw new InvalidOperationException($"The bird rig has no bone '{name}'.");
}
