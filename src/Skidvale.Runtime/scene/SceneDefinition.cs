namespace Skidvale.Runtime.Scene;

/// <summary>A scene of the game: its index in the scene list, its name and the builder that lays it out.</summary>
public sealed record SceneDefinition(int Index, string Name, Action<World> Build);
