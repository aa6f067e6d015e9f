namespace Roost.Game.Gameplay;

/// <summary>The backend's logging facade: it deliberately discards everything.</summary>
public static class DebugManager
{
    public static void Log(string tag, string msg) { }

    public static void Log(string msg) { }

    public static void LogError(string msg) { }

    public static void LogErrorFormat(string msg, object[] args) { }
}
