using Microsoft.AspNetCore.SignalR;

namespace SnakesAndLadders.Server;

/// <summary>A room's messages through SignalR: the backplane, when there is one, finds a connection on another server.</summary>
internal sealed class HubOutput(IHubContext<RoomHub> hub) : IRoomOutput
{
    public const string Method = "Message";

    public Task SendAsync(string connectionId, string text) => hub.Clients.Client(connectionId).SendAsync(Method, text);
}
