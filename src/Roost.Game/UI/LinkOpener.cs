using Roost.Engine.Core;

namespace Roost.Game.UI;

/// <summary>Opens a link of the build settings (the rating page, the privacy policy), web links only.</summary>
public static class LinkOpener
{
    /// <summary>True when the link was handed to the browser; a missing, odd or failing link is logged and gives false.</summary>
    public static bool TryOpen(World world, string settingKey)
    {
        string text = Monetisation.Config.In(world).Get(settingKey);
        if (text.Length == 0)
        {
            return false;
        }

        if (!Uri.TryCreate(text, UriKind.Absolute, out var link) || (link.Scheme != Uri.UriSchemeHttp && link.Scheme != Uri.UriSchemeHttps))
        {
            world.Log.Error($"The link '{text}' of setting {settingKey} is not a web address; it is not opened.");
            return false;
        }

        try
        {
            (world.TryGetService<IUrlLauncher>() ?? new XdgUrlLauncher()).Open(link);
            return true;
        }
        catch (Exception ex)
        {
            world.Log.Error($"The link {link} could not be opened: {ex.Message}");
            return false;
        }
    }
}
