/*
 * Builds the level's special mechanics from its data and passes the game's events on to them. Init
 * clears the state for a new board; SpawnExtrals then records the built board, reads the set-up
 * and creates a mechanic for each usable entry, in entry order. AppearExtral starts their appear
 * sequences, and from then on CheckExtrals and ReturnExtrals reach those in play. Mechanics call
 * back here: BirdAt while they set themselves up, InitDestroyExtralButton once they have appeared,
 * CheckAllExtralSuccess when released. Spawning has to come before AppearExtral, which closes it
 * until the next Init.
 */
using System.Globalization;
using Roost.Engine.Core;
using Roost.Game.Gameplay;
using Roost.Game.UI.Widgets;
using Roost.Levels;
using Roost.Levels.Setup;

namespace Roost.Game.Mechanics;

/// <summary>
/// Places the level's special mechanics on the built board, shows them once play starts,
/// tells them the outcome of every move and undo, drives the mechanics button and notices
/// when every mechanic has been released.
/// </summary>
public sealed class ExtralPlayController : Component
{
    public List<ExtralTemplate> extralsTemplate = new();
    public List<ExtralPlayBase> extralInGame = new();
    public Dictionary<ExtralPlayType, List<ExtralPlayBase>> extralsInited = new();
    /// <summary>
    /// Set by AppearExtral, not by spawning: it means the appear sequences have been started, and
    /// it also blocks a later spawn until Init.
    /// </summary>
    public bool isSpawnedExtral;

    // The board's birds as the level built them, by place, for the set-up reader's places.
    private BirdBase[][] _built = [];

    // Spawning once per board: the extra stand reports itself as placed too.
    private bool _spawnDone;

    private GamePlayController Controller => GamePlayController.InstanceIn(World)!;

    public void Init()
    {
        extralInGame = new List<ExtralPlayBase>();
        extralsInited = new Dictionary<ExtralPlayType, List<ExtralPlayBase>>();
        isSpawnedExtral = false;
        _spawnDone = false;
    }

    public void SpawnExtrals(List<ExtralPlayData> extralsData)
    {
        var level = Controller.level;
        if (isSpawnedExtral || _spawnDone || level?.levelConfig == null)
        {
            return;
        }

        // Set only once a level with a config exists, so a call that came too early can be
        // repeated.
        _spawnDone = true;
        // Has to be filled before Spawn runs, because a mechanic's Init looks up its birds through
        // BirdAt.
        _built = BuiltBoard(level);
        var setup = LevelSetupReader.Lenient(level.levelConfig, level.TemplateCapacities);
        string where = "Level " + (GameController.InstanceIn(World)?.useProfile.CurrentLevelPlay ?? 0).ToString(CultureInfo.InvariantCulture);
        foreach (var problem in setup.Problems)
        {
            World.Log.Error($"{where}: {problem}");
        }

        for (int i = 0; i < extralsData.Count; i++)
        {
            var entry = extralsData[i];
            // Plans are matched by their index in the level's list, so an entry that is skipped
            // does not shift the ones after it.
            var plan = FindPlan(setup, i);
            var template = GetExtralTemplate(entry.type);
            if (plan == null || template == null)
            {
                continue;
            }

            if (!plan.IsUsable)
            {
                // Made as written it would hold every tap back for ever; the level stays playable without it.
                World.Log.Error($"{where}: mechanic {i} ({entry.type}) cannot work and is left out.");
                continue;
            }

            Spawn(level, entry, plan, template, i);
        }
    }

    private void Spawn(Level level, ExtralPlayData entry, MechanicPlan plan, ExtralTemplate template, int i)
    {
        var parent = transform;
        BirdBase? bird = null;
        StandingBase? stand = null;
        // An anchor that cannot be found leaves the mechanic under this controller's own
        // transform, with a null bird or stand.
        if (entry.positionData.posType == ExtralPlayPosition.InBird && plan.Anchor is { } anchor)
        {
            bird = BirdAt(anchor);
            parent = bird?.transform ?? parent;
        }
        else if (entry.positionData.posType == ExtralPlayPosition.InStand && plan.Stand >= 0 && plan.Stand < level.standsInLevel.Count)
        {
            stand = level.standsInLevel[plan.Stand];
            parent = stand.transform;
        }

        var go = template.template.Instantiate(World, parent);
        var p = entry.positionData.localPosition;
        go.Transform.LocalPosition = new System.Numerics.Vector3(p.x, p.y, p.z);
        var extral = go.GetComponent<ExtralPlayBase>()!;
        // Anchor and plan go in before Init, which reads plan.Locked and registers the mechanic on
        // its bird or, failing that, on its stand.
        extral.birdParent = bird;
        extral.standParent = stand;
        extral.plan = plan;
        extral.Init(entry, i);
        extralInGame.Add(extral);
    }

    private static MechanicPlan? FindPlan(LevelSetup setup, int index)
    {
        foreach (var plan in setup.Mechanics)
        {
            if (plan.Index == index)
            {
                return plan;
            }
        }

        return null;
    }

    private static BirdBase[][] BuiltBoard(Level level)
    {
        var board = new BirdBase[level.standsInLevel.Count][];
        for (int s = 0; s < board.Length; s++)
        {
            var topFirst = level.standsInLevel[s].birdsOnArray;
            // The reversal makes index 0 the bottom bird, as FromBottom expects: top-first C, B, A
            // becomes A, B, C, so place 0 gives A.
            Array.Reverse(topFirst);
            board[s] = topFirst;
        }

        return board;
    }

    /// <summary>The bird that stood at a place when the board was built, or null.</summary>
    public BirdBase? BirdAt(BirdPlace place) =>
        place.Stand >= 0 && place.Stand < _built.Length && place.FromBottom >= 0 && place.FromBottom < _built[place.Stand].Length
            ? _built[place.Stand][place.FromBottom]
            : null;

    public void AppearExtral()
    {
        if (isSpawnedExtral)
        {
            return;
        }

        foreach (var extral in extralInGame)
        {
            extral.ApearExtral();
        }

        isSpawnedExtral = true;
    }

    /// <summary>
    /// FinishAppear sets isReady, so a mechanic still appearing makes this false; an empty list
    /// counts as ready.
    /// </summary>
    public bool IsExtralsReady()
    {
        foreach (var extral in extralInGame)
        {
            if (!extral.isReady)
            {
                return false;
            }
        }

        return true;
    }

    public void CheckExtrals(BirdBase? bird, StandingBase stand, bool isFlyOut)
    {
        // Index loop: a handler may not add mechanics, but it may end the level.
        for (int i = 0; i < extralInGame.Count; i++)
        {
            var extral = extralInGame[i];
            // Mechanics still waiting to appear or already released don't hear of the move; a
            // handler that sets Success drops out of later calls.
            if (extral.state == StateExtral.Life)
            {
                extral.CheckExtralHandle(bird, stand, isFlyOut);
            }
        }
    }

    public void ReturnExtrals()
    {
        for (int i = 0; i < extralInGame.Count; i++)
        {
            var extral = extralInGame[i];
            if (extral.state == StateExtral.Life)
            {
                extral.ReturnExtralHandle();
            }
        }
    }

    /// <summary>
    /// Not filtered by state, unlike CheckExtrals and ReturnExtrals, so released mechanics are told
    /// as well.
    /// </summary>
    public void ReAppearExtrals(int idBird, int idStand)
    {
        for (int i = 0; i < extralInGame.Count; i++)
        {
            extralInGame[i].ReAppearExtral(idBird, idStand);
        }
    }

    /// <summary>
    /// The first mechanic of a type makes the button, with its own icon; later ones only join the
    /// list. Three caged birds thus give one button, and a press on it releases all three through
    /// DestroyExtral.
    /// </summary>
    public void InitDestroyExtralButton(ExtralPlayType type, ExtralPlayBase extral)
    {
        if (extralsInited.TryGetValue(type, out var list))
        {
            list.Add(extral);
            return;
        }

        extralsInited[type] = new List<ExtralPlayBase> { extral };
        Controller.gameScene?.InitExtral(type, extral.iconItem, () => DestroyExtral(type));
    }

    public void DestroyExtral(ExtralPlayType type)
    {
        for (int i = 0; i < extralInGame.Count; i++)
        {
            var extral = extralInGame[i];
            if (extral.data.type == type)
            {
                extral.DestroyExtrals();
            }
        }
    }

    /// <summary>
    /// A single mechanic in a state other than Success, Fail included, ends the check early. A
    /// mechanic therefore has to set its own state to Success before it calls this, or it blocks
    /// itself.
    /// </summary>
    public void CheckAllExtralSuccess()
    {
        foreach (var extral in extralInGame)
        {
            if (extral.state != StateExtral.Success)
            {
                return;
            }
        }

        var screen = Controller.gameScene;
        if (screen != null)
        {
            screen.isExtralSuccess = true;
            screen.ActiveExtral(false);
        }
    }

    /// <summary>
    /// Null for a type without a template, which makes SpawnExtrals pass over the entry.
    /// </summary>
    private ExtralTemplate? GetExtralTemplate(ExtralPlayType type)
    {
        foreach (var template in extralsTemplate)
        {
            if (template.type == type)
            {
                return template;
            }
        }

        return null;
    }
}
