using System.Text.Json.Serialization;

namespace SnakesAndLadders.Server;

/// <summary>SignalR's own arguments are single texts; their JSON comes from the source generator, so trimming keeps it.</summary>
[JsonSerializable(typeof(string))]
internal sealed partial class HubJson : JsonSerializerContext
{
}
