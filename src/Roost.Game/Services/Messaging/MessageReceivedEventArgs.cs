/*
 * Carries one pushed message from Deliver to the handlers of MessageReceived.
 */
namespace Roost.Game.Services.Messaging;

public sealed class MessageReceivedEventArgs(CloudMessage message) : EventArgs
{
    public CloudMessage Message { get; } = message;
}
