namespace Roost.Game.Hosting;

/// <summary>
/// Plays a script against a host one frame at a time, so the same script drives the
/// headless host and the window. Taps and keys go into the next frame's input.
/// </summary>
public sealed class ScriptPlayer
{
    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly string _source;
    private int _next;
    private double _resumeAt = double.NegativeInfinity;
    private bool _untilReady;
    private double _now;

    public ScriptPlayer(IReadOnlyList<ScriptCommand> commands, string source = "script")
    {
        _commands = commands;
        _source = source;
    }

    // Half a frame of slack so float sums of 1/60 never cost an extra frame.
    private const double Slack = 0.5 / 60.0;

    public bool IsDone => _next >= _commands.Count && _now + Slack >= _resumeAt;

    /// <summary>Queues this frame's input; call before stepping the world.</summary>
    public void BeforeFrame(GameHost host)
    {
        // Frames, not the game's scaled clock: an interstitial pauses the game (time scale 0),
        // and a script that waits through one must still move on.
        _now = host.World.Clock.RealTime;
        if (_now + Slack < _resumeAt)
        {
            // A `wait ready` ends early once the board takes taps.
            if (!_untilReady || !SolutionPlayer.TakesTaps(host))
            {
                return;
            }

            _resumeAt = _now;
        }

        _untilReady = false;

        while (_next < _commands.Count)
        {
            var c = _commands[_next++];
            switch (c.Kind)
            {
                case ScriptCommandKind.Tap:
                    var level = host.Level;
                    if (level == null || c.Stand >= level.standsInLevel.Count)
                    {
                        int count = level?.standsInLevel.Count ?? 0;
                        throw new ScriptException($"{_source}:{c.Line}: 'tap {c.Stand}': there is no stand {c.Stand} (the board has {count})");
                    }

                    host.World.Input.AddTap(GameHost.TapPoint(level.standsInLevel[c.Stand]));
                    return;
                case ScriptCommandKind.Key:
                    host.World.Input.AddKey(c.Key);
                    return;
                case ScriptCommandKind.Click:
                    var button = host.GamePlay?.gameScene?.ButtonByName(c.Button);
                    if (button == null || !button.gameObject.ActiveInHierarchy)
                    {
                        throw new ScriptException($"{_source}:{c.Line}: 'click {c.Button}': that button is not on the screen now");
                    }

                    host.World.Input.AddTap(button.transform.Position2);
                    return;
                case ScriptCommandKind.WaitReady:
                    _resumeAt = _now + c.Seconds;
                    _untilReady = true;
                    return;
                case ScriptCommandKind.Wait:
                    // Waits count game seconds, so a slow window plays the script like the headless host.
                    if (c.Seconds > 0)
                    {
                        _resumeAt = _now + c.Seconds;
                        return;
                    }

                    break;
            }
        }
    }
}
