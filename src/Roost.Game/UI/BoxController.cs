using Roost.Engine.Core;
using Roost.Engine.Routines;
using Roost.Game.Core;

namespace Roost.Game.UI;

/// <summary>
/// The stack of open boxes of one game: it gives them their drawing order (20, 60, 100 …
/// from the bottom up), gives the back key to the top one, and keeps the saved boxes that
/// come back when the player goes back with nothing open. Kept across scenes; a scene load
/// empties the stack of that scene's boxes.
/// </summary>
public sealed class BoxController : Component
{
    public const int BASE_INDEX_LAYER = 20;
    public const int LayerStep = 40;

    /// <summary>The drawing layer of sorting order 0; boxes sit above the board and its buttons.</summary>
    public const int PopupLayerBase = 10_000;

    /// <summary>Layers per sorting order, so a box's buttons and pieces fit between it and the next box.</summary>
    public const int LayersPerOrder = 10;

    /// <summary>No box draws at or above this layer; the waiting overlay, fly-up texts and the fader do.</summary>
    public const int BoxLayerCeiling = 50_000;

    /// <summary>The waiting overlay, above every box.</summary>
    public const int WaitingLayer = BoxLayerCeiling + 100;

    /// <summary>The scene the game starts on; the back key waits until it has gone.</summary>
    public const string LoadingSceneName = "StartLoading";

    private readonly List<BaseBox> boxStack = new(8);
    private readonly List<KeyValuePair<string, Action>> lstActionSaveBox = new(4);
    private long _keyFrame = -1;
    private BaseBox? _keyTop;

    public Scenes.BaseScene? currentScene;

    /// <summary>The game is still loading: the back key is ignored.</summary>
    public bool isLoadingShow = true;

    /// <summary>Something must stay on screen (a warning, a wait): the back key is ignored.</summary>
    public bool isLockEscape;

    /// <summary>The waiting overlay is up: no key reaches anything.</summary>
    public bool isWaiting;

    /// <summary>The open boxes, oldest first.</summary>
    public IReadOnlyList<BaseBox> Stack => boxStack;

    public BaseBox? Top => boxStack.Count > 0 ? boxStack[^1] : null;

    public bool HasOpenBoxes => boxStack.Count > 0;

    /// <summary>The identifiers of the saved boxes, in the order they were saved.</summary>
    public IEnumerable<string> SavedBoxes => lstActionSaveBox.Select(p => p.Key);

    /// <summary>The controller of the game that <paramref name="world"/> runs, made on first use.</summary>
    public static BoxController In(World world)
    {
        if (Find(world) is { } found)
        {
            return found;
        }

        var go = world.CreateObject("BoxController");
        go.KeepAcrossScenes = true;
        return go.AddComponent<BoxController>();
    }

    public static BoxController? Find(World world) => PerWorld.Find<BoxController>(world);

    /// <summary>The drawing layer of a sorting order.</summary>
    public static int LayerOf(int sortingOrder) =>
        Math.Min(PopupLayerBase + sortingOrder * LayersPerOrder, BoxLayerCeiling - LayersPerOrder);

    protected override void Awake()
    {
        PerWorld.Enter(this);
        isLoadingShow = IsLoading(World.Scenes.ActiveScene);
        World.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        World.Scenes.SceneLoaded -= OnSceneLoaded;
        PerWorld.Leave(this);
    }

    protected override void Update()
    {
        if (World.Input.KeysPressed.Count > 0 && KeyMap.IsPressed(World.Input, GameAction.Back, KeyMap.DevelopmentKeysIn(World)))
        {
            ProcessBackBtn();
        }
    }

    public void AddNewBackObj(BaseBox obj)
    {
        boxStack.Remove(obj);
        boxStack.Add(obj);
        SettingOderLayerPopup();
    }

    /// <summary>Pops the top box; nothing when the stack is empty.</summary>
    public void Remove()
    {
        if (boxStack.Count == 0)
        {
            return;
        }

        boxStack.RemoveAt(boxStack.Count - 1);
        SettingOderLayerPopup();
    }

    /// <summary>Takes <paramref name="box"/> off the stack: the top, as a rule, but a box beneath may close first.</summary>
    public void Remove(BaseBox box)
    {
        if (ReferenceEquals(Top, box))
        {
            Remove();
        }
        else if (boxStack.Remove(box))
        {
            SettingOderLayerPopup();
        }
    }

    public bool IsShowingPopup()
    {
        foreach (var b in boxStack)
        {
            if (b.isPopup)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsEmptyStackBox() => boxStack.Count == 0;

    public void ProcessBackBtn()
    {
        if (isLoadingShow || isLockEscape || isWaiting)
        {
            return;
        }

        if (Top is { } top)
        {
            top.OnBackKey();
        }
        else if (!OpenBoxSave())
        {
            OnPressEscapeStackEmpty();
        }
    }

    public void OnPressEscapeStackEmpty()
    {
        currentScene ??= FindScene();
        currentScene?.OnEscapeWhenStackBoxEmpty();
    }

    public void AddBoxSave(string idPopup, Action actionOpen)
    {
        foreach (var p in lstActionSaveBox)
        {
            if (p.Key == idPopup)
            {
                return;
            }
        }

        lstActionSaveBox.Add(new(idPopup, actionOpen));
    }

    public void RemoveBoxSave(string idPopup) => lstActionSaveBox.RemoveAll(p => p.Key == idPopup);

    /// <summary>Reopens every saved box (they stay saved); false when there were none.</summary>
    public bool OpenBoxSave()
    {
        if (lstActionSaveBox.Count == 0)
        {
            return false;
        }

        foreach (var p in lstActionSaveBox.ToArray())
        {
            p.Value();
        }

        return true;
    }

    /// <summary>
    /// The box that keys reach this frame, decided on the frame's first question: a key
    /// that closes the top box does not also reach the one it bares.
    /// </summary>
    public BaseBox? TopForKeys()
    {
        long frame = World.Clock.FrameCount;
        if (frame != _keyFrame)
        {
            _keyFrame = frame;
            _keyTop = Top;
        }

        return _keyTop;
    }

    /// <summary>Loads a box without blocking: made on a later frame when there is none yet.</summary>
    public Routine GetBoxAsync(BaseBox? instance, Action<BaseBox>? OnLoadedFirst, Action<BaseBox>? OnLoaded, string resourcePath) =>
        StartRoutine(LoadBox(instance, OnLoadedFirst, OnLoaded, resourcePath));

    private IEnumerator<Wait> LoadBox(BaseBox? instance, Action<BaseBox>? onLoadedFirst, Action<BaseBox>? onLoaded, string resourcePath)
    {
        var box = instance;
        if (box == null || box.IsDestroyed)
        {
            yield return Wait.NextFrame;
            if (PopupRegistry.In(World).Get(World, resourcePath) is not BaseBox made)
            {
                World.Log.Error($"popup '{resourcePath}' is not a box; it is not shown.");
                yield break;
            }

            box = made;
            onLoadedFirst?.Invoke(box);
        }

        onLoaded?.Invoke(box);
    }

    /// <summary>A destroyed box leaves the stack.</summary>
    internal void Forget(BaseBox box)
    {
        if (boxStack.Remove(box))
        {
            SettingOderLayerPopup();
        }
    }

    private void SettingOderLayerPopup()
    {
        int index = 0;
        foreach (var box in boxStack)
        {
            box.ChangeLayerHandle(ref index);
        }
    }

    private void OnSceneLoaded(string scene)
    {
        // The old scene's boxes went with it; a box kept across scenes (an advertisement) stays up.
        boxStack.RemoveAll(b => b.IsDestroyed || !b.gameObject.KeepAcrossScenes);
        SettingOderLayerPopup();
        currentScene = FindScene();
        isLoadingShow = IsLoading(scene);
        OpenBoxSave();
    }

    // The newest scene controller is the screen the player is on.
    private Scenes.BaseScene? FindScene()
    {
        Scenes.BaseScene? found = null;
        foreach (var s in World.FindAll<Scenes.BaseScene>())
        {
            found = s;
        }

        return found;
    }

    // The back key takes effect once the loading screen has handed over to a playable scene.
    private static bool IsLoading(string? scene) => scene == null || scene == LoadingSceneName;
}
