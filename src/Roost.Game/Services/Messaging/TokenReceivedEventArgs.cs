namespace Roost.Game.Services.Messaging;

/// <summary>The registration token of this install; it identifies the device, so it is never logged.</summary>
public sealed class TokenReceivedEventArgs(string token) : EventArgs
{
    public string Token { get; } = token;
}
