namespace SnakesAndLadders.Runtime;

/// <summary>Work the host or the game needs done every frame, even while the game is suspended.</summary>
public interface IFrameService
{
    void OnFrame(Engine engine, double rawSeconds);
}
