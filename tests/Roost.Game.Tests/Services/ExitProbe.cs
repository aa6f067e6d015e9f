using Roost.Engine.Core;
using Roost.Game.Services;

namespace Roost.Game.Tests.Services;

/// <summary>Counts its frames and quits; on frame <paramref name="exitOnFrame"/> it closes the game, as a quit button would.</summary>
internal sealed class ExitProbe(int exitOnFrame = 0) : Component
{
    public int Frames { get; private set; }

    public int Quits { get; private set; }

    protected override void Update()
    {
        Frames++;
        if (Frames == exitOnFrame)
        {
            Context.ExitGame(World);
        }
    }

    protected override void OnApplicationQuit() => Quits++;
}
