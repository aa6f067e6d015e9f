using Roost.Game.Gameplay;

namespace Roost.Game.Mechanics;

/// <summary>One key of a locked stand: the key, the bird that carries it and its padlock on the cage.</summary>
public sealed class KeyElement
{
    public KeyElement(KeyPiece key, BirdBase birdHasKey, PadlockPiece lockObj)
    {
        this.key = key;
        this.birdHasKey = birdHasKey;
        this.lockObj = lockObj;
    }

    public KeyPiece key;
    public BirdBase birdHasKey;
    public PadlockPiece lockObj;
}
