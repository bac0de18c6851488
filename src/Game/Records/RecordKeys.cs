namespace SnakesAndLadders.Game.Records;

/// <summary>
/// The keys of the records file, made once so that counting a throw builds no text. Faces by side:
/// "faces.red.1" to "faces.blue.6"; the longest wait for a 1 by side: "longestWaitForOne.red"; a mode's history
/// (<see cref="HistoryKeys"/>): "history.Computer.count" (matches ever added) and, in a ring of twenty slots,
/// "history.Computer.3.winner", ".throws", ".seconds" and ".date" (yyyymmdd).
/// </summary>
public static class RecordKeys
{
    public const int HistorySlots = 20;

    private static readonly string[] SideNames = ["red", "blue"];
    private static readonly string[] Faces = [.. SideNames.SelectMany(side => Enumerable.Range(1, 6).Select(face => $"faces.{side}.{face}"))];
    private static readonly string[] Waits = [.. SideNames.Select(side => $"longestWaitForOne.{side}")];

    public static string Face(int side, int face) => Faces[side * 6 + face - 1];

    public static string LongestWaitForOne(int side) => Waits[side];
}
