namespace SnakesAndLadders.Runtime.Time;

/// <summary>Tells the engine how many raw seconds the frame that begins now lasted.</summary>
public interface IClock
{
    double NextFrameSeconds();
}
