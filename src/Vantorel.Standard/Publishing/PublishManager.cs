using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Vantorel.Standard.Device;
using Vantorel.Standard.Screens;

namespace Vantorel.Standard.Publishing;

/// <summary>
/// What the studio library knows about the game's publication: its release date, its store page, the studio's web
/// site and its pages on the store and on social networks, and opening them through the engine's URL opener.
/// Store and social addresses are built from checked names (see <see cref="PageNames"/>), escaped; a name that
/// fails its check opens nothing and is logged; a page that cannot be opened shows the common caution saying so
/// (see <see cref="LinkOpener"/>). The social and policy pages need a network: offline they show the common
/// interface's internet notice instead. The first manager created becomes <see cref="Instance"/>; a later
/// one switches its object off and its settings are ignored.
/// </summary>
public class PublishManager : Behaviour
{
    public const string DefaultDomain = "https://vantorel.example";
    public const string PolicyPath = "/privacy/privacypolicy.htm";
    public const string AndroidStorePrefix = "https://play.google.com/store/apps/details?id=";
    public const string AndroidDeveloperPrefix = "https://play.google.com/store/apps/developer?id=";
    public const string IosStorePrefix = "https://apps.apple.com/app/";
    public const string FacebookPrefix = "https://www.facebook.com/";
    public const string InstagramPrefix = "https://www.instagram.com/";
    public const string TwitterPrefix = "https://twitter.com/";

    static PublishManager() => GameHost.RegisterStaticReset(() => Instance = null);

    public static PublishManager? Instance { get; set; }

    public int releaseYear = 2024;
    public int releaseMonth = 1;
    public int releaseDay = 1;
    public int releaseHour;

    /// <summary>Root address of the studio's web site.</summary>
    public string domain = DefaultDomain;

    /// <summary>Folder on the web site with the house-advertisement files.</summary>
    public string controllerFolder = "";

    /// <summary>Folder of this game on the web site.</summary>
    public string gameFolder = "";

    /// <summary>This game's package name; its store page is built from it.</summary>
    public string packageName = "";

    /// <summary>This game's page in the other store (kept for the deployment; nothing opens it).</summary>
    public string iosProductPage = "";

    /// <summary>The studio's developer name in the store.</summary>
    public string developerName = "Vantorel";

    public string facebookName = "vantorel";
    public string instagramName = "vantorel";
    public string twitterName = "vantorel";

    [NonSerialized] public DateTime releaseDate;

    public static string Domain => Live("Domain")?.domain ?? "";
    public static string ControllerFolder => Live("ControllerFolder")?.controllerFolder ?? "";
    public static string GameFolder => Live("GameFolder")?.gameFolder ?? "";
    public static DateTime ReleaseDate => Live("ReleaseDate")?.releaseDate ?? default;

    /// <summary>This game's store page; "" when the package name is not a valid one.</summary>
    public string androidProductPage => Build(AndroidStorePrefix, packageName, PageNames.IsPackageName(packageName), "package name");

    public static string AndroidDeveloperStore => Page(m => (AndroidDeveloperPrefix, m.developerName, PageNames.IsDeveloperName(m.developerName), "developer name"));
    public static string FacebookPage => Page(m => (FacebookPrefix, m.facebookName, PageNames.IsAccountName(m.facebookName), "Facebook name"));
    public static string InstagramPage => Page(m => (InstagramPrefix, m.instagramName, PageNames.IsAccountName(m.instagramName), "Instagram name"));
    public static string TwitterPage => Page(m => (TwitterPrefix, m.twitterName, PageNames.IsAccountName(m.twitterName), "Twitter name"));
    /// <summary>The privacy policy on the studio's site; "" when the domain is no http or https address.</summary>
    public static string PolicyPage
    {
        get
        {
            if (Live("PolicyPage") is not { } manager) return "";
            var url = manager.domain.TrimEnd('/') + PolicyPath;
            return UrlRules.TryParseWebRequest(url, out _, out _) ? url : Refuse("domain", manager.domain);
        }
    }

    /// <summary>Opens this game's store page, online or not.</summary>
    public static void OpenProductPage() => Open(Live("OpenProductPage")?.androidProductPage ?? "");

    /// <summary>Opens the studio's developer page in the store, online or not.</summary>
    public static void OpenDeveloperStore() => Open(AndroidDeveloperStore);

    /// <summary>Opens the studio's Facebook page and answers true; offline shows the internet notice and answers false.</summary>
    public static bool OpenFacebookPage() => OpenOnline(FacebookPage);

    public static bool OpenInstagramPage() => OpenOnline(InstagramPage);

    public static bool OpenTwitterPage() => OpenOnline(TwitterPage);

    /// <summary>Opens the privacy policy; offline shows the internet notice.</summary>
    public static void OpenPolicyPage() => OpenOnline(PolicyPage);

    protected override void Awake()
    {
        if (EngineObject.Alive(Instance))
        {
            gameObject.SetActive(false);
            return;
        }
        Instance = this;
        releaseDate = MakeReleaseDate();
    }

    private DateTime MakeReleaseDate()
    {
        if (releaseYear is >= 1 and <= 9999 && releaseMonth is >= 1 and <= 12 && releaseHour is >= 0 and <= 23 &&
            releaseDay >= 1 && releaseDay <= DateTime.DaysInMonth(releaseYear, releaseMonth))
            return new DateTime(releaseYear, releaseMonth, releaseDay, releaseHour, 0, 0);
        var text = string.Create(CultureInfo.InvariantCulture, $"{releaseYear}-{releaseMonth}-{releaseDay} {releaseHour}h");
        Log.Error($"PublishManager '{name}': release date {text} (releaseYear, releaseMonth, releaseDay, releaseHour) is no valid date; using 2000-01-01");
        return new DateTime(2000, 1, 1);
    }

    private static bool OpenOnline(string url)
    {
        if (!DeviceManager.InternetEnabled)
        {
            CommonUI.ShowInternetCautionScreen();
            return false;
        }
        return Open(url);
    }

    /// <summary>Hands the page to the URL opener; a page that cannot be opened (its address refused above, no
    /// opener, an opener that fails) shows the common caution saying so.</summary>
    private static bool Open(string url)
    {
        if (url.Length > 0) return LinkOpener.Open(url, "PublishManager");
        CommonUI.ShowLinkCautionScreen();
        return false;
    }

    private static string Page(Func<PublishManager, (string Prefix, string Name, bool Valid, string What)> parts)
    {
        if (Live("pages") is not { } manager) return "";
        var (prefix, value, valid, what) = parts(manager);
        return Build(prefix, value, valid, what);
    }

    private static string Build(string prefix, string value, bool valid, string what)
    {
        return valid ? prefix + Uri.EscapeDataString(value) : Refuse(what, value);
    }

    private static string Refuse(string what, string value)
    {
        var shown = value.Length > 100 ? value[..100] + "..." : value;
        Log.Warning($"PublishManager: the {what} \"{Uri.EscapeDataString(shown)}\" (escaped) is not valid; no page is opened");
        return "";
    }

    private static PublishManager? Live(string what)
    {
        if (EngineObject.Alive(Instance)) return Instance;
        Log.Warning($"PublishManager.{what}: there is no publish manager yet");
        return null;
    }
}
