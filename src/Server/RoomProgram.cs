namespace SnakesAndLadders.Server;

/// <summary>One program in a room: its name, the secret it resumes with, and its connection.</summary>
internal sealed class RoomProgram(int index, string name, string token, string connectionId, long now)
{
    public int Index { get; } = index;

    public string Name { get; } = name;

    public string Token { get; } = token;

    public string? ConnectionId { get; set; } = connectionId;

    public bool Connected => ConnectionId != null;

    /// <summary>When the program last lost or regained its connection.</summary>
    public long ChangedAt { get; set; } = now;

    public bool Left { get; set; }
}
