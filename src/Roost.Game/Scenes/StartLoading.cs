using System.Numerics;
using Roost.Engine.Core;
using Roost.Engine.Drawing;
using Roost.Engine.Routines;
using Roost.Engine.Scenes;
using Roost.Game.Gameplay;

namespace Roost.Game.Scenes;

/// <summary>
/// The loading screen: prepares the gameplay scene in the background (its level read off the
/// frame), fills the bar and moves the slider with the load's progress, and cycles the loading
/// text once a second. When the bar is full it goes on to <see cref="nextScene"/>.
/// </summary>
public sealed class StartLoading : Component, IDrawable
{
    public const string LoadingKey = "LOADING";
    public const float DotSeconds = 1f;
    public const int DotStates = 3;

    public static readonly Color TextColor = new(255, 255, 255);
    public static readonly Color TextShadow = new(60, 44, 30, 160);

    public string txtLoading = "";
    public LoadingBar progressBar = null!;
    public LoadingSlider slider = null!;

    /// <summary>Where the text sits, relative to this object.</summary>
    public Vector2 textOffset = new(0f, -60f);

    /// <summary>The screen stays at least this long, so a quick load does not flash by.</summary>
    public float minimumSeconds = 1.5f;

    /// <summary>The scene after the bar is full; the gameplay scene itself is built from the load.</summary>
    public string nextScene = SceneName.HOME_SCENE;

    private readonly string[] _states = new string[DotStates];
    private LocalText? _word;
    private SceneLoad? _load;
    private int _dots;
    private float _shown;

    public int DrawLayer => 6;

    /// <summary>The background load of the gameplay scene, once started.</summary>
    public SceneLoad? Load => _load;

    /// <summary>The bar's fill: the load's progress over 0.9, clamped.</summary>
    public float Progress { get; private set; }

    public bool IsLeaving { get; private set; }

    public static float BarFill(float loadProgress) => Math.Clamp(loadProgress / SceneLoad.PreparedProgress, 0f, 1f);

    protected override void Awake()
    {
        _word = new LocalText(World, LoadingKey);
        _word.Changed += MakeStates;
        MakeStates();
    }

    protected override void Start()
    {
        if (GameController.InstanceIn(World) is { } game)
        {
            game.FrameRate = GameController.TargetFrameRate;
        }

        progressBar.fillAmount = 0f;
        _load = World.Scenes.LoadSceneAsync(SceneName.GAME_PLAY);
        _load.AllowSceneActivation = false;
        StartRoutine(CycleText());
    }

    protected override void OnDestroy() => _word?.Detach();

    protected override void Update()
    {
        if (_load == null)
        {
            return;
        }

        Progress = BarFill(_load.Progress);
        progressBar.fillAmount = Progress;
        slider.value = Progress;
        _shown += World.Clock.UnscaledDeltaTime;
        if (Progress >= 1f && _shown >= minimumSeconds && !IsLeaving)
        {
            IsLeaving = true;
            Leave();
        }
    }

    private void Leave()
    {
        if (nextScene == SceneName.GAME_PLAY)
        {
            _load!.AllowSceneActivation = true;
        }
        else if (GameController.InstanceIn(World) is { } game)
        {
            game.LoadScene(nextScene);
        }
        else
        {
            World.Scenes.LoadScene(nextScene);
        }
    }

    private IEnumerator<Wait> CycleText()
    {
        while (true)
        {
            txtLoading = _states[_dots];
            yield return Wait.Seconds(DotSeconds);
            _dots = (_dots + 1) % DotStates;
        }
    }

    private void MakeStates()
    {
        string word = _word?.Value ?? LoadingKey;
        for (int i = 0; i < DotStates; i++)
        {
            _states[i] = word + " " + new string('.', i + 1);
        }

        txtLoading = _states[_dots];
    }

    public void Draw(IRenderer renderer)
    {
        // Anchored on the left of the longest state, so the word stays put as the dots grow.
        const float size = 34f;
        var at = transform.Position2 + textOffset;
        float left = at.X - (renderer.MeasureText(_states[DotStates - 1], size) * 0.5f);
        renderer.DrawText(txtLoading, new Vector2(left + 2f, at.Y - 3f), size, TextShadow, TextAlign.Left);
        renderer.DrawText(txtLoading, new Vector2(left, at.Y), size, TextColor, TextAlign.Left);
    }
}
