/*
 * Builds the object tree of the playing board in a world and wires its components to each other by
 * reference. Build makes the theme, the two columns and the Level first, hands the Level its
 * templates and parents, then gathers these and the services into one GamePlayController. That
 * controller is attached to the root last, because its OnAwake starts the level through these
 * references.
 */
using System.Numerics;
using Roost.Engine.Core;
using Roost.Game.Gameplay.Puzzle;
using Roost.Game.Mechanics;
using Roost.Game.Progression;

namespace Roost.Game.Gameplay;

/// <summary>The recipe of the "GamePlay" scene: the board, its columns and the gameplay services.</summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";

    /// <summary>Column roots sit on the screen edges; stands grow inwards from there.</summary>
    public const float ColumnEdgeX = 270f;

    /// <summary>Vertical centre of the board, a little below the screen centre to leave room for the caption.</summary>
    public const float BoardCentreY = -10f;

    public static void Build(World world)
    {
        var root = world.CreateObject("GamePlay");
        var theme = Child(world, root, "Theme").AddComponent<ThemeController>();
        var board = Child(world, root, "Board");
        var left = Column(world, board, "LeftColumn", isRight: false);
        var right = Column(world, board, "RightColumn", isRight: true);
        var birdParent = Child(world, board, "FlyingBirds");
        // This object is the parent handed to the Level; a second one named Extrals is made below,
        // under the root, to carry the ExtralPlayController, so the name alone does not tell them
        // apart.
        var extralShow = Child(world, board, "Extrals");

        var level = Child(world, root, "Level").AddComponent<Level>();
        level.standTemplates = StandTemplates.CreateAll();
        level.birdTemplates = BirdTemplates.CreateAll();
        level.leftStandParent = left.gridLayout!.transform;
        level.rightStandParent = right.gridLayout!.transform;
        level.StandParentLeft = left;
        level.StandParentRight = right;
        level.birdParent = birdParent.Transform;
        level.extralShowParent = extralShow.Transform;

        // The service objects are created while the initialiser runs, from top to bottom, so
        // moving an assignment changes their creation order.
        var controller = new GamePlayController
        {
            playerContain = Child(world, root, "PlayerContain").AddComponent<PlayerContain>(),
            gameScene = UI.GameSceneBuilder.Create(world, root.Transform),
            tutorialController = Child(world, root, "Tutorial").AddComponent<TutorialController>(),
            hintController = Child(world, root, "Hint").AddComponent<HintController>(),
            returnController = Child(world, root, "Return").AddComponent<ReturnController>(),
            extralPlayController = Child(world, root, "Extrals").AddComponent(new ExtralPlayController { extralsTemplate = ExtralTemplates.CreateAll() }),
            skinController = Child(world, root, "Skins").AddComponent<SkinController>(),
            cameraShake = board.AddComponent<StandShake>(),
            themeController = theme,
            deadEndWatch = Child(world, root, "DeadEnd").AddComponent<DeadEndWatch>(),
            level = level,
        };
        // GamePlayController.Init passes over a null service without a word, so a field filled
        // after this line could miss its set-up.
        root.AddComponent(controller);
    }

    private static GameObject Child(World world, GameObject parent, string name) => world.CreateObject(name, parent.Transform);

    /// <summary>
    /// The right column's root lands at (270, -10), the left one's at (-270, -10). StandRect and
    /// Stands are children of that root, so scaling it through GameUIParentScale carries both
    /// along.
    /// </summary>
    private static StandParent Column(World world, GameObject board, string name, bool isRight)
    {
        var scaleRoot = Child(world, board, name);
        scaleRoot.Transform.LocalPosition = new Vector3(isRight ? ColumnEdgeX : -ColumnEdgeX, BoardCentreY, 0f);
        var rect = Child(world, scaleRoot, "StandRect");
        var grid = Child(world, scaleRoot, "Stands").AddComponent<StandColumn>();
        return scaleRoot.AddComponent(new StandParent
        {
            GameUIParentScale = scaleRoot.Transform,
            standRect = rect.Transform,
            gridLayout = grid,
            isRight = isRight,
        });
    }
}
