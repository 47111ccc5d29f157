using Engine.Core;
using Engine.UI;
using Vantorel.Standard.Device;
using Vantorel.Standard.Management;
using Vantorel.Standard.Publishing;

namespace Vantorel.Standard.Screens;

/// <summary>The ready-made dialogs of the common interface and its share of the back key.</summary>
public partial class CommonUI
{
    public const string adCautionHead = "Is there no advertising?";
    public const string adCautionBody = "Sorry, Ad inventory is missing";
    public const string forceUpdateHead = "New version available";
    public const string forceUpdateBody = "Please, update app to new version";
    public const string exitHead = "Quit {0}?";
    public const string exitBody = "Would you like to quit the game?";
    public const string linkCautionHead = "Link not opened";
    public const string linkCautionBody = "The page could not be opened.";

    /// <summary>The rating screen.</summary>
    public RateAppScreen? rateAppScreen;

    /// <summary>The general caution with these texts, no callbacks and no second button.</summary>
    public static void ShowCautionScreen(string? head, string? body) =>
        Live("ShowCautionScreen")?.cautionScreen?.Show(head, body, null, null, false);

    /// <summary>The missing-advertisement notice; offline nothing at all is shown.</summary>
    public static void ShowAdCautionScreen()
    {
        if (!DeviceManager.InternetEnabled) return;
        Live("ShowAdCautionScreen")?.cautionScreen?.Show(adCautionHead, adCautionBody, null, null, false);
    }

    /// <summary>The forced-update notice; its OK opens the store page and shows the notice again.</summary>
    public static void ShowForceUpdateScreen() =>
        Live("ShowForceUpdateScreen")?.cautionScreen?.Show(forceUpdateHead, forceUpdateBody, OnClickForceUpdateOkButton, null, false);

    /// <summary>Shows the notice again first, so a store page that cannot open says so over it, not under it.</summary>
    public static void OnClickForceUpdateOkButton()
    {
        ShowForceUpdateScreen();
        PublishManager.OpenProductPage();
    }

    /// <summary>
    /// The general caution saying that a page could not be opened. Over a caution that is open already, its OK
    /// brings that one back as it was, texts and callbacks included.
    /// </summary>
    public static void ShowLinkCautionScreen()
    {
        if (Live("ShowLinkCautionScreen")?.cautionScreen is not { } screen) return;
        var open = IsOpen(screen);
        // A second failure while the first is still shown changes nothing.
        if (open && screen.head?.text == linkCautionHead && screen.body?.text == linkCautionBody) return;
        screen.Show(linkCautionHead, linkCautionBody, open ? Reopener(screen) : null, null, false);
    }

    public static void ShowRateAppScreen(Action? notNowAction) => Live("ShowRateAppScreen")?.rateAppScreen?.Show(notNowAction);

    /// <summary>The exit question: its OK quits the application, its NO only closes it.</summary>
    public static void ShowExitScreen()
    {
        // Put in by replacement, so a product name with braces goes in unchanged.
        var head = exitHead.Replace("{0}", Application.productName, StringComparison.Ordinal);
        Live("ShowExitScreen")?.exitScreen?.Show(head, exitBody, OnClickExitOkButton, null, true);
        if (Engine.Diagnostics.Log.IsEnabled(Engine.Diagnostics.LogLevel.Debug)) Engine.Diagnostics.Log.Debug("Exit question shown");
    }

    /// <summary>True while the exit question is open.</summary>
    public static bool IsExitScreenOpen => EngineObject.Alive(Instance) && Instance!.exitScreen is { } exit && exit.gameObject.activeInHierarchy;

    public static void OnClickExitOkButton() => GameManager.QuitApplication();

    /// <summary>
    /// Gives a back press to the first open of the internet notice, the general caution and the rating screen,
    /// in that order; answers whether one took it. The exit question and the logo are not asked.
    /// </summary>
    public bool OnClickBackButton()
    {
        if (IsOpen(internetCautionScreen))
        {
            internetCautionScreen!.OnClickOkButton();
            return true;
        }
        if (IsOpen(cautionScreen))
        {
            cautionScreen!.OnClickOkButton();
            return true;
        }
        if (IsOpen(rateAppScreen))
        {
            rateAppScreen!.OnClickBackButton();
            return true;
        }
        return false;
    }

    private static Action Reopener(CautionScreen screen)
    {
        string? Shown(Text? text) => text is not null && text.gameObject.activeSelf ? text.text : null;
        var head = Shown(screen.head);
        var body = Shown(screen.body);
        var ok = screen.okButtonCallback;
        var no = screen.noButtonCallback;
        var second = screen.noButton is not null && screen.noButton.gameObject.activeSelf;
        return () => screen.Show(head, body, ok, no, second);
    }

    private static bool IsOpen(Behaviour? screen) => EngineObject.Alive(screen) && screen!.gameObject.activeInHierarchy;
}
