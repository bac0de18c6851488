using System.Security.Cryptography;
using System.Text;

namespace SnakesAndLadders.Server;

/// <summary>
/// How a room is named in the server's log: a keyed hash of its code, so the log lets one follow a room without
/// letting a reader of the log join it. The key is drawn when the server starts.
/// </summary>
internal sealed class LogNames
{
    private readonly byte[] key = RandomNumberGenerator.GetBytes(32);

    public string Room(string code) => Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(code)).AsSpan(0, 6));
}
