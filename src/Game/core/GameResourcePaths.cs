/*
 * A separate type from Game.Core.Assets.GameResourcePaths, adding only a protected constructor to
 * its base.
 */
namespace Game.Core;

public class GameResourcePaths : ResourcePaths
{
    protected GameResourcePaths() { }
}
