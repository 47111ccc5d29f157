namespace Engine.Core;

/// <summary>A queued load or unload; <see cref="Operation"/> is null for a load that completes this frame.</summary>
internal sealed record SceneRequest(SceneRequestKind Kind, SceneDefinition? Definition, Scene? Scene, LoadSceneMode Mode, AsyncOperation? Operation);
