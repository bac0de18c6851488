namespace SnakesAndLadders.Cli;

/// <summary>Plays whole matches headless and prints a summary.</summary>
public static class SimulateCommand
{
    public static int Run(SimulateOptions options)
    {
        Console.Error.WriteLine("simulate is not available yet");
        return 1;
    }
}
