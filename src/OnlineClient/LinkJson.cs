using System.Text.Json.Serialization;

namespace SnakesAndLadders.OnlineClient;

/// <summary>The hub's arguments are single texts; their JSON comes from the source generator, so trimming keeps it.</summary>
[JsonSerializable(typeof(string))]
internal sealed partial class LinkJson : JsonSerializerContext
{
}
