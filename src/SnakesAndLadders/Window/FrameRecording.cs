namespace SnakesAndLadders.Window;

/// <summary>What the frame loop keeps of its frames: their timing (and, when asked, a file of their times) and where the player's screenshots go.</summary>
internal sealed record FrameRecording(FrameTimer Timer, FrameTimesFile? Times, string ScreenshotFolder);
