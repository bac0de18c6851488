namespace SnakesAndLadders.Systems;

/// <summary>
/// The Windows program is a windowed one, so a double-click opens no console beside the game. Started from a
/// terminal, it still prints its help, version, errors and simulation results there: it joins the terminal's
/// console and points at it each stream that was not already redirected to a pipe or a file.
/// </summary>
public static class ConsoleAttach
{
    private static readonly StandardHandle[] Streams = [StandardHandle.Output, StandardHandle.Error];

    /// <summary>Before anything writes to the console.</summary>
    /// <returns>True when the program joined its parent's console.</returns>
    public static bool Connect(IConsoleHandles handles)
    {
        var loose = Streams.Where(stream => !handles.Redirected(stream)).ToList();
        if (loose.Count == 0 || !handles.AttachToParent()) return false;
        foreach (var stream in loose) handles.Reopen(stream);
        return true;
    }
}
