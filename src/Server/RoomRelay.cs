/*
 * Lets servers find each other's rooms and pass messages to them through Redis. ConnectAsync
 * subscribes to this server's channel and hands each unpacked message to the deliver callback.
 * ClaimAsync, OwnerAsync and ForgetAsync write, read and delete a room's directory entry, whose
 * value is the ServerId that ForwardAsync needs to address a channel.
 */
using System.Security.Cryptography;
using System.Text;
using StackExchange.Redis;

namespace SnakesAndLadders.Server;

/// <summary>
/// Rooms across several servers through Redis: a directory says which server holds each room (under a hash of
/// its code), and each server listens on a channel of its own for the messages that programs connected
/// elsewhere send to its rooms. What a room says back travels through SignalR's Redis backplane.
/// </summary>
internal sealed class RoomRelay : IAsyncDisposable
{
    /// <summary>
    /// Counted from the claim; it clears entries that nobody deletes, such as those of a server
    /// that stopped.
    /// </summary>
    private static readonly TimeSpan DirectoryLife = TimeSpan.FromHours(6);
    private readonly ConnectionMultiplexer redis;

    private RoomRelay(ConnectionMultiplexer redis)
    {
        this.redis = redis;
    }

    /// <summary>
    /// Drawn anew for each relay, so a restarted server does not answer for its earlier rooms.
    /// </summary>
    public string ServerId { get; } = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));

    public static async Task<RoomRelay> ConnectAsync(string endpoint, Func<RelayKind, string, string, string, Task> deliver)
    {
        var redis = await ConnectionMultiplexer.ConnectAsync(endpoint).ConfigureAwait(false);
        var relay = new RoomRelay(redis);
        // Subscribed before the relay is returned, so no room can be claimed under a channel
        // nobody listens to.
        var channel = await redis.GetSubscriber().SubscribeAsync(Channel(relay.ServerId)).ConfigureAwait(false);
        channel.OnMessage(async message =>
        {
            if (TryUnpack(message.Message, out var kind, out var code, out var connection, out var text)) await deliver(kind, code, connection, text).ConfigureAwait(false);
        });
        return relay;
    }

    public Task ClaimAsync(string code) => redis.GetDatabase().StringSetAsync(Key(code), ServerId, DirectoryLife);

    public async Task<string?> OwnerAsync(string code) => await redis.GetDatabase().StringGetAsync(Key(code)).ConfigureAwait(false) is { HasValue: true } owner ? owner.ToString() : null;

    public Task ForgetAsync(string code) => redis.GetDatabase().KeyDeleteAsync(Key(code));

    /// <summary>
    /// Four fields parted by newlines, with the text last because it may contain newlines itself.
    /// The kind travels as its enum number, so servers sharing Redis must agree on the order of
    /// RelayKind.
    /// </summary>
    public Task ForwardAsync(string server, RelayKind kind, string code, string connection, string text) =>
        redis.GetSubscriber().PublishAsync(Channel(server), $"{(int)kind}\n{code}\n{connection}\n{text}");

    public ValueTask DisposeAsync() => redis.DisposeAsync();

    private static RedisChannel Channel(string server) => RedisChannel.Literal("snakes-and-ladders:server:" + server);

    /// <summary>
    /// Hashed, so that the directory's keys do not show the codes that let one join.
    /// </summary>
    private static RedisKey Key(string code) => "snakes-and-ladders:room:" + Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(code)));

    private static bool TryUnpack(RedisValue value, out RelayKind kind, out string code, out string connection, out string text)
    {
        kind = default;
        code = connection = text = "";
        // The limit of 4 keeps newlines inside the text: "0\nC\nX\na\nb" gives the text "a\nb".
        // Fewer fields or an undefined kind such as 9 make the message be ignored.
        var parts = value.ToString().Split('\n', 4);
        if (parts.Length != 4 || !int.TryParse(parts[0], out int number) || !Enum.IsDefined((RelayKind)number)) return false;
        kind = (RelayKind)number;
        code = parts[1];
        connection = parts[2];
        text = parts[3];
        return true;
    }
}
