namespace Roost.Backend;

/// <summary>
/// Whether a sound device may be there at all. On Linux, opening audio with no sound card and
/// no sound server makes the system's audio library print a page of errors to standard error,
/// which must carry only the game's own errors; so we look first and skip the attempt.
/// </summary>
public static class SoundDeviceProbe
{
    public static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (Directory.Exists("/dev/snd") || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }

        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }
}
