using Roost.Engine.Drawing;
using Roost.Engine.Particles;

namespace Roost.Game.Mechanics;

/// <summary>The puff of shell pieces and the bright ring when an egg breaks.</summary>
public sealed class EggShellBurst : MechanicPiece
{
    private const float FlashSeconds = 0.3f;

    private readonly ParticleBurst _pieces = new(28)
    {
        Gravity = -1200f,
        Drag = 1.6f,
        MinSpeed = 140f,
        MaxSpeed = 320f,
        Spread = 220f,
        MinLife = 0.45f,
        MaxLife = 0.85f,
        MinSize = 3.5f,
        MaxSize = 6.5f,
        MaxSpin = 720f,
    };

    private Color _shell = Color.White;
    private float _flash = FlashSeconds;

    public int Alive => _pieces.AliveCount;

    // Just under the egg and over the birds: the pieces fly out from behind the shell, not across it.
    protected override int OwnLayer => 24;

    /// <summary>Throws the pieces from where the burst stands, in the colour of the egg's shell.</summary>
    public void Play(Color shell)
    {
        _shell = shell;
        _flash = 0f;
        _pieces.Clear();
        _pieces.Emit(transform.Position2, _pieces.Capacity, World.Random);
    }

    protected override void Update()
    {
        var dt = World.Clock.DeltaTime;
        _pieces.Update(dt);
        _flash += dt;
    }

    public override void Draw(IRenderer renderer)
    {
        if (_flash < FlashSeconds)
        {
            var k = _flash / FlashSeconds;
            var size = Scale;
            BasicSprites.DrawRing(renderer, transform.Position2, (14f + 34f * k) * size, (5f * (1f - k) + 1f) * size, Color.White.WithAlpha(0.8f * (1f - k)));
        }

        _pieces.Draw(renderer, _shell);
    }
}
