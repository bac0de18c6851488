using Microsoft.AspNetCore.SignalR;

namespace SnakesAndLadders.Server;

/// <summary>
/// The one SignalR hub: a program sends every message as one text through <see cref="Post"/>, and hears the
/// room through the client method <see cref="HubOutput.Method"/>. The lobby checks and routes it.
/// </summary>
internal sealed class RoomHub(Lobby lobby) : Hub
{
    public const string Path = "/play";

    public Task Post(string text) => lobby.PostAsync(Context.ConnectionId, text, Context.Abort);

    public override Task OnDisconnectedAsync(Exception? exception) =>
        lobby.DisconnectedAsync(Context.ConnectionId, oversized: exception is InvalidDataException);
}
