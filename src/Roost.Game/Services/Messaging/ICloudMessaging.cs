namespace Roost.Game.Services.Messaging;

/// <summary>
/// Push messaging as the game sees it: a registration token once per run and the messages sent
/// to this install. Main thread only; the game gives it a turn every frame.
/// </summary>
public interface ICloudMessaging
{
    event EventHandler<TokenReceivedEventArgs>? TokenReceived;

    event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    /// <summary>Hands the token (once) and the waiting messages to whoever listens.</summary>
    void Deliver();
}
