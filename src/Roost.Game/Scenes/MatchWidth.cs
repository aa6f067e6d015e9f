using Roost.Engine.Core;

namespace Roost.Game.Scenes;

/// <summary>Sizes its camera so that <see cref="sceneWidth"/> world units span the screen's width.</summary>
public sealed class MatchWidth : Component
{
    public float sceneWidth = 10f;

    private OrthoCamera? _camera;

    public void Init()
    {
        _camera ??= gameObject.GetComponent<OrthoCamera>();
        if (_camera == null)
        {
            return;
        }

        var screen = ScreenMetrics.In(World);
        if (screen.Width > 0f)
        {
            _camera.orthographicSize = sceneWidth / screen.Width * 0.5f * screen.Height;
        }
    }
}
