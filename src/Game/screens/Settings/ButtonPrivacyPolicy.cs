using Engine.Diagnostics;
using Engine.Platform;
using Game.Toolkit.Buttons;
using Vantorel.Standard.Device;
using Vantorel.Standard.Publishing;
using Vantorel.Standard.Screens;

namespace Game.Screens.Settings;

/// <summary>
/// Opens the privacy policy in the system's browser. Only an http or https address is opened; offline the common
/// interface's internet notice shows instead, and a page that cannot be opened (an address refused, no browser to
/// open it) shows the common caution saying so.
/// </summary>
public class ButtonPrivacyPolicy : ButtonBehaviour
{
    public string url = PublishManager.DefaultDomain + PublishManager.PolicyPath;

    public override bool OnPush()
    {
        if (!UrlRules.TryParseWebRequest(url, out var uri, out var reason))
        {
            Log.Warning($"ButtonPrivacyPolicy '{name}': the privacy-policy address is refused ({reason}); nothing opened");
            CommonUI.ShowLinkCautionScreen();
            return true;
        }
        if (!DeviceManager.InternetEnabled)
        {
            CommonUI.ShowInternetCautionScreen();
            return true;
        }
        LinkOpener.Open(uri.AbsoluteUri, $"ButtonPrivacyPolicy '{name}'");
        return true;
    }
}
