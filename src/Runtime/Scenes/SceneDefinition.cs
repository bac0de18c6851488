namespace SnakesAndLadders.Runtime.Scenes;

/// <summary>A scene of the build list: its name and the code that builds its objects.</summary>
public sealed record SceneDefinition(string Name, Action<Engine> Build);
