using System.Numerics;

namespace Roost.Game.Art;

/// <summary>Coordinates along a branch: t from the closed end towards the open end, h up from the perch line.</summary>
internal readonly struct BranchFrame
{
    public readonly Vector2 Origin;
    public readonly Vector2 Along;
    public readonly Vector2 Up;
    public readonly float Length;
    public readonly float Scale;
    public readonly float ThicknessScale;
    public readonly float DecorShift;
    public readonly int Grain;
    public readonly BranchSkin Skin;

    public BranchFrame(in BranchPose pose)
    {
        Origin = pose.ClosedEnd;
        var d = pose.OpenEnd - pose.ClosedEnd;
        Length = d.Length();
        Along = Length > 1e-3f ? d / Length : new Vector2(pose.RightSide ? -1f : 1f, 0f);
        var n = new Vector2(-Along.Y, Along.X);
        Up = n.Y < 0f ? -n : n;
        Scale = pose.Scale > 0f ? pose.Scale : 1f;
        ThicknessScale = pose.ThicknessScale > 0f ? Math.Clamp(pose.ThicknessScale, 0.5f, 1.5f) : 1f;
        DecorShift = float.IsFinite(pose.DecorShift) ? pose.DecorShift * Scale : 0f;
        Grain = pose.Grain;
        Skin = BranchSkins.Get(pose.Skin);
    }

    /// <summary>Angle of the branch in degrees, for ellipses lying along it.</summary>
    public float Angle => MathF.Atan2(Along.Y, Along.X) * (180f / MathF.PI);

    public Vector2 P(float t, float h) => Origin + Along * t + Up * (h * Scale);

    /// <summary>Which way "outwards" (towards the open end) is on screen: +1 right, -1 left.</summary>
    public float OutSign => Along.X >= 0f ? 1f : -1f;

    /// <summary>Thickness of the wood at t in local units (like h), tapering to the open end.</summary>
    public float Thickness(float t) => (20f - 7f * Math.Clamp(t / MathF.Max(Length, 1f), 0f, 1f)) * ThicknessScale;

    /// <summary>A point a fraction of the way along, slid by the picture's decoration shift and kept on the wood.</summary>
    public float Decor(float fraction) => Math.Clamp(Length * fraction + DecorShift, 0f, Length);
}
