namespace Roost.Engine.Scenes;

/// <summary>
/// A scene load under way. A background load climbs to 0.9 while its preparation runs on a
/// worker; the scene is then built on the frame thread (only once activation is allowed) and
/// progress reaches 1. Progress is written by the worker and read by the frame.
/// </summary>
public sealed class SceneLoad
{
    /// <summary>Progress of a load that is prepared and waits only to be built.</summary>
    public const float PreparedProgress = 0.9f;

    private float _progress;
    private volatile bool _allowSceneActivation = true;

    internal SceneLoad(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public float Progress
    {
        get => Volatile.Read(ref _progress);
        internal set => Volatile.Write(ref _progress, value);
    }

    public bool IsDone { get; internal set; }

    /// <summary>False holds a prepared background load at 0.9 until it is set again.</summary>
    public bool AllowSceneActivation
    {
        get => _allowSceneActivation;
        set => _allowSceneActivation = value;
    }

    /// <summary>Why the preparation failed, or null; the scene is built all the same.</summary>
    public string? Error { get; internal set; }

    /// <summary>Called by a preparation from its worker: how far it is, 0 to 1.</summary>
    public void ReportPreparation(float share) =>
        Progress = Math.Clamp(share, 0f, 1f) * PreparedProgress;
}
