namespace Vantorel.Standard.Ads;

/// <summary>One advertised game of the house-advertisement table, in the table's order.</summary>
public struct HouseAdNativeData
{
    public string androidPackageName;

    /// <summary>The game's store page: a checked http or https address, or "" when none could be made.</summary>
    public string androidStoreLink;

    public string iosPackageName;
    public string iosStoreLink;

    /// <summary>File name in the server's video folder, or a full address containing "http".</summary>
    public string videoFileName;

    public string gameName;
    public string contents;

    /// <summary>The package was installed on the device when the row was read.</summary>
    public bool installed;
}
