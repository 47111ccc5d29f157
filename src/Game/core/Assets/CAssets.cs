using System.Collections;
using System.Xml;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Preferences;

namespace Game.Core.Assets;

/// <summary>
/// The catalog of purchasable items (rifles, specials, scopes) read from "Assets.xml" in the read-only data folder,
/// with the selected rifle and scope and the bought marks kept in the stored settings. Every query tolerates a bad
/// argument and answers null or 0. Main thread only.
/// </summary>
public class CAssets : Behaviour
{
    public const string CatalogFile = "Assets.xml";
    public const string RifleKey = "rifle";
    public const string ScopeKey = "scope";
    public const string PurchasePrefix = "Assets.Purchase.";

    [NonSerialized] private readonly List<tagAsset> assets = new();
    [NonSerialized] private readonly List<tagAsset> rifles = new();
    [NonSerialized] private readonly List<tagAsset> specials = new();
    [NonSerialized] private readonly List<tagAsset> scopes = new();
    [NonSerialized] private tagAsset? currentRifle;
    [NonSerialized] private tagAsset? currentScope;

    /// <summary>Start <see cref="Load"/> at the start call (set on the application template).</summary>
    public bool loadOnStart;

    protected override void Start()
    {
        if (loadOnStart) StartCoroutine(Load());
    }

    /// <summary>Reads the catalog file, waiting frame by frame for the read, and parses it. A failed read is logged
    /// with its code and leaves the lists as they were.</summary>
    public IEnumerator Load()
    {
        var read = ReadOnlyData.Current.ReadTextAsync(CatalogFile);
        while (!read.IsCompleted) yield return null;
        var result = read.Result;
        if (!result.Success)
        {
            Log.Error($"CAssets: cannot read \"{CatalogFile}\" (code {result.StatusCode}): {result.Error}");
            yield break;
        }
        Parse(result.Value);
    }

    /// <summary>
    /// Appends the items of a catalog text in document order (a second parse appends a second copy). A text that is
    /// not a well-formed catalog is reported and adds nothing; an item whose id is not a logical resource name is
    /// reported and left out.
    /// </summary>
    public void Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        XmlDocument document;
        try
        {
            document = XmlHelper.Parse(text)!;
        }
        catch (XmlException e)
        {
            Log.Error($"CAssets: \"{CatalogFile}\" is not well-formed XML ({e.Message}); the catalog stays as it was");
            return;
        }
        if (document.DocumentElement is not { Name: "Assets" })
        {
            Log.Error($"CAssets: \"{CatalogFile}\" has the root element <{document.DocumentElement?.Name}>, not <Assets>; the catalog stays as it was");
            return;
        }
        var position = 0;
        foreach (XmlNode node in document.SelectNodes("Assets/asset")!)
        {
            position++;
            var item = Read(node, position);
            if (item is null) continue;
            var list = TypeList(item.type);
            if (list is not null)
            {
                item.index = list.Count;
                list.Add(item);
            }
            assets.Add(item);
        }
    }

    public List<tagAsset> GetList(AssetType type) => TypeList(type) ?? assets;

    public List<tagAsset> GetRifles() => rifles;

    public List<tagAsset> GetSpecials() => specials;

    public List<tagAsset> GetScopes() => scopes;

    public int Count(AssetType type) => GetList(type).Count;

    /// <summary>Items of the category; every item for <see cref="AssetCategory.NOTHING"/>.</summary>
    public int Count(AssetCategory category)
    {
        if (category == AssetCategory.NOTHING) return assets.Count;
        var count = 0;
        foreach (var item in assets)
            if (item.category == category) count++;
        return count;
    }

    public tagAsset? Get(int position, AssetType type)
    {
        var list = GetList(type);
        return position >= 0 && position < list.Count ? list[position] : null;
    }

    /// <summary>The item at that position among the items of the category (NOTHING: those without a category).</summary>
    public tagAsset? Get(int position, AssetCategory category)
    {
        if (position < 0) return null;
        foreach (var item in assets)
        {
            if (item.category != category) continue;
            if (position-- == 0) return item;
        }
        return null;
    }

    public tagAsset? Find(string? id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        foreach (var item in assets)
            if (item.id == id) return item;
        return null;
    }

    /// <summary>The item's position among the items of its category; 0 for null and for an item not in the catalog.</summary>
    public int GetIndex(tagAsset? asset)
    {
        if (asset is null) return 0;
        var position = 0;
        foreach (var item in assets)
        {
            if (ReferenceEquals(item, asset)) return position;
            if (item.category == asset.category) position++;
        }
        return 0;
    }

    /// <summary>The item's resource path ("Weapons/Rifles/" and its id, ...); null for null and for an item of no type.</summary>
    public string? GetPath(tagAsset? asset)
    {
        if (asset is null) return null;
        var folder = asset.type switch
        {
            AssetType.RIFLE => "Weapons/Rifles/",
            AssetType.SPECIAL => "Weapons/Specials/",
            AssetType.SCOPE => "Weapons/Scopes/",
            _ => null,
        };
        return folder is null ? null : folder + asset.id;
    }

    public void Purchase(tagAsset? asset)
    {
        if (asset is not null) PlayerPrefs.SetInt(PurchasePrefix + asset.id, 1);
    }

    public void SetRifle(tagAsset? asset)
    {
        if (asset is null) return;
        PlayerPrefs.SetString(RifleKey, asset.id ?? "");
        currentRifle = asset;
    }

    public void SetScope(tagAsset? asset)
    {
        if (asset is null) return;
        PlayerPrefs.SetString(ScopeKey, asset.id ?? "");
        currentScope = asset;
    }

    /// <summary>The selected rifle: the stored one, else the first rifle (which is then stored); null without rifles.</summary>
    public tagAsset? GetCurrentRifle()
    {
        if (currentRifle is not null) return currentRifle;
        SetRifle(Find(PlayerPrefs.GetString(RifleKey, "")));
        if (currentRifle is null) SetRifle(Get(0, AssetType.RIFLE));
        return currentRifle;
    }

    /// <summary>The selected scope, chosen as <see cref="GetCurrentRifle"/> chooses.</summary>
    public tagAsset? GetCurrentScope()
    {
        if (currentScope is not null) return currentScope;
        SetScope(Find(PlayerPrefs.GetString(ScopeKey, "")));
        if (currentScope is null) SetScope(Get(0, AssetType.SCOPE));
        return currentScope;
    }

    /// <summary>A type name in any case; <see cref="AssetType.NOTHING"/> for an empty or unknown name (END never matches).</summary>
    public static AssetType ParseType(string? name) => ParseName(name, AssetType.SCOPE);

    /// <summary>A category name in any case; <see cref="AssetCategory.NOTHING"/> for an empty or unknown name.</summary>
    public static AssetCategory ParseCategory(string? name) => ParseName(name, AssetCategory.CHARACTER);

    private static T ParseName<T>(string? name, T last) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(name)) return default;
        var upper = name.ToUpperInvariant();
        foreach (var value in Enum.GetValues<T>())
        {
            if (Convert.ToInt32(value) > Convert.ToInt32(last)) break;
            if (value.ToString().ToUpperInvariant() == upper) return value;
        }
        return default;
    }

    private List<tagAsset>? TypeList(AssetType type) => type switch
    {
        AssetType.RIFLE => rifles,
        AssetType.SPECIAL => specials,
        AssetType.SCOPE => scopes,
        _ => null,
    };

    private static tagAsset? Read(XmlNode node, int position)
    {
        var id = XmlHelper.GetText(node, "id");
        if (id is { Length: > 0 } && !LogicalNames.IsSafe(id))
        {
            Log.Warning($"CAssets: \"{CatalogFile}\" asset {position}: <id> '{id}' is not a logical resource name; the item is left out");
            return null;
        }
        return new tagAsset
        {
            id = id,
            type = ParseType(XmlHelper.GetAttribute(node, "type")),
            category = ParseCategory(XmlHelper.GetText(node, "category")),
            unlock = ReadInt(node, "unlock", position, id),
            price = ReadInt(node, "price", position, id),
        };
    }

    private static int ReadInt(XmlNode node, string element, int position, string? id)
    {
        var value = XmlHelper.GetInt(node, element);
        var text = XmlHelper.GetText(node, element);
        if (value == 0 && !string.IsNullOrEmpty(text) && !Game.Screens.Toolbox.Utility.IsInteger(text))
            Log.Warning($"CAssets: \"{CatalogFile}\" asset {position} ('{id}'): <{element}> '{text}' is not an integer; it loads as 0");
        return value;
    }
}
