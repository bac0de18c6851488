namespace SnakesAndLadders.Runtime.Input;

/// <summary>Fills each frame's input: the window reads the devices, tests script it.</summary>
public interface IInputSource
{
    void Read(InputState input);
}
