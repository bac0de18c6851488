namespace SnakesAndLadders.Cli;

/// <summary>A window size in pixels, as given by <c>--window WxH</c>.</summary>
public readonly record struct WindowSize(int Width, int Height);
