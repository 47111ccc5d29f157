namespace Game.Core.Assets;

/// <summary>One catalog item; <see cref="index"/> is its position in the list of its type.</summary>
public class tagAsset
{
    public string? id;
    public AssetType type;
    public AssetCategory category;
    public int unlock;
    public int price;
    public int index;

    public override string ToString() => string.IsNullOrEmpty(id) ? GetType().Name : $"{id} ({GetType().Name})";
}
