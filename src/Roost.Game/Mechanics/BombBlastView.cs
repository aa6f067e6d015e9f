using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Game.Art;

namespace Roost.Game.Mechanics;

/// <summary>The explosion, played where its object sits and drawn over the board.</summary>
public sealed class BombBlastView : Component, IDrawable
{
    public readonly BombBlast blast = new(seed: 29);

    public int DrawLayer => 45;

    public void Play(float scale) => blast.Play(transform.Position2, scale);

    protected override void Update() => blast.Update(World.Clock.DeltaTime);

    public void Draw(IRenderer renderer) => blast.Draw(renderer);
}
