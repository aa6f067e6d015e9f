using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.Mechanics;

/// <summary>The sparks off the bomb's burning fuse; shown with its object, still when hidden.</summary>
public sealed class FuseSparkView : Component, IDrawable
{
    private readonly FuseSparks _sparks = new(seed: 17);

    public BombView bomb = null!;

    public int AliveCount => _sparks.AliveCount;

    public int DrawLayer => bomb.DrawLayer + 2;

    protected override void Update()
    {
        var pose = bomb.Pose;
        _sparks.Update(World.Clock.DeltaTime, BombPainter.FuseTip(pose));
    }

    public void Draw(IRenderer renderer) => _sparks.Draw(renderer);
}
