using Engine.Diagnostics;
using Engine.Platform;
using Game.Toolkit.Buttons;
using Vantorel.Standard.Device;
using Vantorel.Standard.Publishing;
using Vantorel.Standard.Screens;

namespace Game.Screens.Settings;

/// <summary>
/// Opens the privacy policy in the system's browser. Only an http or https address is opened (anything else is
/// logged and ignored); offline the common interface's internet notice shows instead.
/// </summary>
public class ButtonPrivacyPolicy : ButtonBehaviour
{
    public string url = PublishManager.DefaultDomain + PublishManager.PolicyPath;

    public override bool OnPush()
    {
        if (!UrlRules.TryParseWebRequest(url, out var uri, out var reason))
        {
            Log.Warning($"ButtonPrivacyPolicy '{name}': the privacy-policy address is refused ({reason}); nothing opened");
            return true;
        }
        if (!DeviceManager.InternetEnabled)
        {
            CommonUI.ShowInternetCautionScreen();
            return true;
        }
        if (PlatformServices.Current?.UrlOpener is { } opener) opener.Open(uri.AbsoluteUri);
        else Log.Warning($"ButtonPrivacyPolicy '{name}': no URL opener");
        return true;
    }
}
