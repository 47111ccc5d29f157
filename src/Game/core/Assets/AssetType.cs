namespace Game.Core.Assets;

/// <summary>The kind of a catalog item; each kind but <see cref="NOTHING"/> has its own list and resource folder.</summary>
public enum AssetType
{
    NOTHING = 0,
    RIFLE = 1,
    SPECIAL = 2,
    SCOPE = 3,
    END = 4,
}
