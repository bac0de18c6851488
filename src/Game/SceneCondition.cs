namespace SnakesAndLadders.Game;

/// <summary>
/// Something a scene's start waits for besides its pictures being made, such as the window's font or the
/// textures of the scene's pictures.
/// </summary>
/// <param name="Holds">Whether it holds for the scene now; may take a step towards it (a texture uploaded) each time it is asked.</param>
/// <param name="MakeHold">Makes it hold for the scene at once, however long that takes.</param>
public sealed record SceneCondition(Func<string, bool> Holds, Action<string> MakeHold);
