/*
 * Adds no paths of its own; inherited constants such as UIGrayDefault are reachable through it.
 */
namespace Game.Core.Assets;

public class GameResourcePaths : ResourcePaths
{
    protected GameResourcePaths() { }
}
