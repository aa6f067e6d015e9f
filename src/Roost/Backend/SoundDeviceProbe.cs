namespace Roost.Backend;

/// <summary>
/// Whether a sound device may be there at all. On Linux, opening audio with no sound card and
/// no sound server makes the system's audio library print a page of errors to standard error,
/// which must carry only the game's own errors; so we look first and skip the attempt. An ALSA
/// configuration of the user's own may route the default device anywhere (a file, a network
/// sink), so one is worth the attempt.
/// </summary>
public static class SoundDeviceProbe
{
    public static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (Directory.Exists("/dev/snd") || HasVariable("PULSE_SERVER") || HasVariable("ALSA_CONFIG_PATH") || HasUserAlsaConfig())
        {
            return true;
        }

        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    private static bool HasVariable(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));

    private static bool HasUserAlsaConfig()
    {
        string? home = Environment.GetEnvironmentVariable("HOME");
        return !string.IsNullOrEmpty(home) && File.Exists(Path.Combine(home, ".asoundrc"));
    }
}
