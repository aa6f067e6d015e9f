using Roost.Engine.Core;
using Roost.Puzzle;

namespace Roost.Game.Gameplay.Puzzle;

/// <summary>
/// Asks the puzzle model, after every change of the logical stacks, whether the level can
/// still be won. The search runs off the frame; its verdict is taken on the main thread in
/// a later frame and only while it still belongs to the position on the board. One search
/// runs at a time: changes made meanwhile leave only the newest position waiting.
/// </summary>
public sealed class DeadEndWatch : Component
{
    private Task<bool?>? _running;
    private int _runningVersion;
    private BoardSetup? _waiting;

    public DeadEndState State { get; private set; }

    /// <summary>Counts the changes of the board; a verdict counts only for the version it was asked about.</summary>
    public int Version { get; private set; }

    public bool IsSearching => _running != null;

    /// <summary>Where positions are searched; set from <see cref="DeadEndOptions"/> when the watch wakes.</summary>
    public IDeadEndSearch Search { get; set; } = null!;

    private bool _enabled = true;

    protected override void Awake()
    {
        var options = World.TryGetService<DeadEndOptions>() ?? DeadEndOptions.Background;
        _enabled = options.Enabled;
        Search = new SolverDeadEndSearch(options);
    }

    /// <summary>The state for a search's answer: true winnable, false a dead end, null unknown.</summary>
    public static DeadEndState StateOf(bool? winnable) => winnable switch
    {
        true => DeadEndState.Winnable,
        false => DeadEndState.DeadEnd,
        null => DeadEndState.Unknown,
    };

    /// <summary>The stacks changed: whatever was known belongs to the old position.</summary>
    public void BoardChanged(IReadOnlyList<StandingBase> stands, IReadOnlyList<Mechanics.ExtralPlayBase>? extrals = null)
    {
        Version++;
        State = DeadEndState.Unknown;
        _waiting = _enabled ? LiveBoardSetup.Read(stands, extrals) : null;
        if (_running == null && _waiting != null)
        {
            Launch();
        }
    }

    /// <summary>Waits for the searches in flight and takes their verdicts (the dump wants the verdict of the board it prints).</summary>
    public void Flush()
    {
        while (_running != null)
        {
            Task.WaitAny(_running);
            Collect();
        }
    }

    protected override void Update()
    {
        if (_running is { IsCompleted: true })
        {
            Collect();
        }
    }

    private void Launch()
    {
        var position = _waiting!;
        _waiting = null;
        _runningVersion = Version;
        _running = Search.Start(position);
        if (_running.IsCompleted)
        {
            Collect();
        }
    }

    private void Collect()
    {
        var done = _running!;
        _running = null;
        if (!done.IsCompletedSuccessfully)
        {
            World.Log.Error($"dead-end search failed: {done.Exception?.GetBaseException().Message ?? "cancelled"}");
        }
        else if (_runningVersion == Version)
        {
            State = StateOf(done.Result);
        }

        if (_waiting != null)
        {
            Launch();
        }
    }
}
