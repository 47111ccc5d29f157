using System.Text;
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Vantorel.Standard.Publishing;

namespace Vantorel.Standard.Screens;

/// <summary>
/// The rating screen: the star box first; a rating of 4 or 5 stars opens the game's store page, 1 to 3 stars offer
/// a feedback mail to the studio with the device's model and system. Every submit sets the stored rating flag.
/// </summary>
public class RateAppScreen : Behaviour
{
    public const string DefaultMailAddress = "feedback@vantorel.example";
    public const int StoreRating = 4;

    public RateAppBox? rateAppBox;

    /// <summary>The feedback offer with its yes and no buttons.</summary>
    public GameObject? sendEmailBox;

    public Button? yesButton;
    public Button? noButton;

    public string mailAddress = DefaultMailAddress;

    /// <summary>The last composed mail subject (plain) and body (escaped).</summary>
    [NonSerialized] public string mailSubject = "";
    [NonSerialized] public string mailBody = "";

    protected override void Awake()
    {
        if (rateAppBox is not null)
        {
            rateAppBox.CloseAction += SwitchOff;
            rateAppBox.SubmitAction += OnClickSubmitButton;
        }
        yesButton?.onClick.AddListener(OnClickYesButton);
        noButton?.onClick.AddListener(OnClickNoButton);
    }

    /// <summary>Opens the screen at the star box with no star rated.</summary>
    public void Show(Action? notNowAction)
    {
        gameObject.SetActive(true);
        rateAppBox?.Show(notNowAction);
        sendEmailBox?.SetActive(false);
    }

    /// <summary>The box's submit with its count of rated stars: 0 changes nothing.</summary>
    public void OnClickSubmitButton(int starNum)
    {
        if (starNum == 0) return;
        rateAppBox?.gameObject.SetActive(false);
        if (starNum < StoreRating)
        {
            sendEmailBox?.SetActive(true);
            return;
        }
        PublishManager.OpenProductPage();
        SwitchOff();
    }

    /// <summary>Composes the feedback mail, hands it to the system's mail program and closes the screen.</summary>
    public void OnClickYesButton()
    {
        mailSubject = Application.productName + " Issue";
        var device = PlatformServices.Current?.Device;
        var body = "Device Model : " + (device?.DeviceModel ?? "") +
                   "\n\nDevice OS : " + (device?.OperatingSystemDescription ?? "") +
                   "\n\n______\n\nTell us what you didn't like : \n\n";
        mailBody = EscapeURL(body);
        // The subject is escaped like the body, so no character of the product name can end it or add a field.
        var url = "mailto:" + mailAddress + "?subject=" + EscapeURL(mailSubject) + "&body=" + mailBody;
        LinkOpener.Open(url, "RateAppScreen");
        SwitchOff();
    }

    public void OnClickNoButton() => SwitchOff();

    /// <summary>The back key: closes the star box (not calling not-now), or on the feedback offer does what no does.</summary>
    public void OnClickBackButton()
    {
        if (rateAppBox is not null && rateAppBox.gameObject.activeInHierarchy) rateAppBox.Close();
        else if (sendEmailBox is not null && sendEmailBox.activeInHierarchy) OnClickNoButton();
    }

    /// <summary>Form-encodes the text in UTF-8 (space as "+"), then writes every "+" as "%20"; a "+" of the text stays "%2B".</summary>
    public static string EscapeURL(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var result = new StringBuilder(bytes.Length * 3);
        foreach (var b in bytes)
        {
            if (b is (>= (byte)'a' and <= (byte)'z') or (>= (byte)'A' and <= (byte)'Z') or (>= (byte)'0' and <= (byte)'9')
                or (byte)'-' or (byte)'_' or (byte)'.' or (byte)'*')
                result.Append((char)b);
            else if (b == (byte)' ')
                result.Append("%20");
            else
                result.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }
        return result.ToString();
    }

    private void SwitchOff() => gameObject.SetActive(false);
}
