using System.Security.Cryptography;
using Roost.Engine.Core;
using Roost.Engine.Storage;

namespace Roost.Game.Services.Messaging;

/// <summary>
/// The desktop's push messaging: no server sends anything, so the token is made here, once per
/// data folder, and kept in the settings; messages come from whoever calls <see cref="Push"/>.
/// The token is handed over on the frame after someone starts listening, as a real service does.
/// </summary>
public sealed class LocalCloudMessaging : ICloudMessaging
{
    public const string TokenKey = "CLOUD_MESSAGING_TOKEN";
    private const int TokenBytes = 32;

    private readonly World _world;
    private readonly Queue<CloudMessage> _waiting = new();
    private string? _token;
    private bool _tokenGiven;

    public LocalCloudMessaging(World world)
    {
        _world = world;
    }

    public event EventHandler<TokenReceivedEventArgs>? TokenReceived;

    public event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    /// <summary>The messaging of the game that <paramref name="world"/> runs; a test may set its own first.</summary>
    public static ICloudMessaging In(World world)
    {
        var messaging = world.TryGetService<ICloudMessaging>();
        if (messaging == null)
        {
            messaging = new LocalCloudMessaging(world);
            world.SetService(messaging);
        }

        return messaging;
    }

    /// <summary>This install's token: read from the settings, or made and stored the first time.</summary>
    public string Token => _token ??= StoredOrNewToken();

    /// <summary>A message for this install; it waits until someone listens.</summary>
    public void Push(CloudMessage message) => _waiting.Enqueue(message);

    public void Deliver()
    {
        if (!_tokenGiven && TokenReceived is { } tokenHandlers)
        {
            _tokenGiven = true;
            tokenHandlers(this, new TokenReceivedEventArgs(Token));
        }

        while (MessageReceived is { } handlers && _waiting.TryDequeue(out var message))
        {
            handlers(this, new MessageReceivedEventArgs(message));
        }
    }

    private string StoredOrNewToken()
    {
        // The settings are read when the token is first needed: the messaging may be made before them.
        var store = _world.TryGetService<SettingsStore>();
        string stored = store?.GetString(TokenKey, "") ?? "";
        if (stored.Length > 0)
        {
            return stored;
        }

        // Random, not the game's seeded generator: the token names the install and must not
        // shift the game's own random sequence.
        string made = Convert.ToBase64String(RandomNumberGenerator.GetBytes(TokenBytes)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        if (store != null)
        {
            store.SetString(TokenKey, made);
            store.Save();
        }

        return made;
    }
}
