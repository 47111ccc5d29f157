namespace Engine.Core;

/// <summary>An entry of the build list: the builder creates the scene's objects when it loads.</summary>
public sealed record SceneDefinition(int Index, string Name, Action<Scene> Builder);
