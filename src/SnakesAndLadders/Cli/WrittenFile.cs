namespace SnakesAndLadders.Cli;

/// <summary>A file a run writes, with what it is for, in words for a message: "settings", "log".</summary>
public sealed record WrittenFile(string What, string Path);
