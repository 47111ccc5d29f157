/*
 * Tells ProcessRequests whether a queued request goes to Load or Unload.
 */
namespace Engine.Core;

internal enum SceneRequestKind
{
    Load,
    Unload,
}
