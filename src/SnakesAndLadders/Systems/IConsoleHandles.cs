namespace SnakesAndLadders.Systems;

/// <summary>What a windowed program on Windows asks of the system to reach the terminal it was started from.</summary>
public interface IConsoleHandles
{
    /// <summary>True when the stream already goes somewhere: a pipe, a file or a device it was handed at the start.</summary>
    bool Redirected(StandardHandle stream);

    /// <summary>Joins the console of the process that started this one; false when there is none (started from Explorer).</summary>
    bool AttachToParent();

    /// <summary>Points the stream at the joined console.</summary>
    void Reopen(StandardHandle stream);
}
