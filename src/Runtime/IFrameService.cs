namespace SnakesAndLadders.Runtime;

/// <summary>Work the host or the runtime needs done every frame, even while the game is suspended.</summary>
public interface IFrameService
{
    void OnFrame(Engine engine, double rawSeconds);
}
