/*
 * Drives the rate-app screen by simulated taps, from choosing stars to the store page, the
 * feedback mail or a plain close. The constructor builds the common interface, sets the package
 * and product names the links are made from, shows the screen and runs a frame. The tests then tap
 * through Tap and read the result from the objects' active states, the stored rating flag, the
 * _notNow count and the URLs the fake platform was asked to open.
 */
using Engine.Core;
using Engine.Preferences;
using Engine.Testing;
using Engine.Testing.UI;
using Vantorel.Standard.Access;
using Vantorel.Standard.Publishing;
using Vantorel.Standard.Screens;

namespace Vantorel.Standard.Tests.Screens;

public class RateAppScreenTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly RateAppScreen _screen;
    private int _notNow;

    public RateAppScreenTests()
    {
        var ui = CommonUIFixture.Create(_host, hideLogo: true);
        var publish = new GameObject("Publish");
        // The package name is set while the object is inactive, so it is in place when the manager
        // wakes.
        publish.SetActive(false);
        publish.AddComponent<PublishManager>().packageName = "com.vantorel.linedrop";
        publish.SetActive(true);
        // The braces, spaces and plus sign make the name a hard case for the mail subject: "{0}"
        // must survive as text and the plus must be escaped.
        Application.productName = "Line {0} Drop+";
        _screen = ui.rateAppScreen!;
        CommonUI.ShowRateAppScreen(() => _notNow++);
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    private RateAppBox Box => _screen.rateAppBox!;

    private List<string> Opened => _host.Platform.UrlOpener.Requested;

    private void Tap(Component element)
    {
        _host.Input.Tap((RectTransform)element.transform);
        _host.RunFrames(3);
    }

    [Theory]
    [InlineData(0, "unchanged")]
    [InlineData(1, "mail offer")]
    [InlineData(3, "mail offer")]
    [InlineData(4, "store")]
    [InlineData(5, "store")]
    public void SubmittingLeadsByTheStarsToTheMailOfferOrTheStorePage(int stars, string outcome)
    {
        Assert.False(Box.submitButton!.interactable);
        Assert.Equal(RateAppBox.InactiveLabelAlpha, Box.submitText!.color.a, 3);
        // Stars count from 1 and buttons from 0: for 4 stars the button at index 3 is tapped and
        // the stars at 0 to 3 light up. With 0 stars nothing is tapped, so the submit button stays
        // inactive and the tap on it below changes nothing.
        if (stars > 0) Tap(Box.rateStarButtons[stars - 1]);
        for (var i = 0; i < Box.rateStars.Count; i++) Assert.Equal(i < stars, Box.rateStars[i].rate);
        Assert.Equal(stars > 0 ? 1f : RateAppBox.InactiveLabelAlpha, Box.submitText.color.a, 3);

        Tap(Box.submitButton);

        // A low rating counts as rated too, before the player has answered the mail offer.
        Assert.Equal(stars > 0, AccessManager.RateApp);
        switch (outcome)
        {
            case "unchanged":
                Assert.True(Box.gameObject.activeInHierarchy);
                Assert.Empty(Opened);
                break;
            case "mail offer":
                Assert.False(Box.gameObject.activeSelf);
                Assert.True(_screen.sendEmailBox!.activeInHierarchy);
                Assert.Empty(Opened);
                break;
            default:
                Assert.False(_screen.gameObject.activeSelf);
                Assert.Equal(["https://play.google.com/store/apps/details?id=com.vantorel.linedrop"], Opened);
                break;
        }
    }

    [Fact]
    public void TheFeedbackMailCarriesTheDeviceWithSubjectAndBodyEscaped()
    {
        Tap(Box.rateStarButtons[1]);
        Tap(Box.submitButton!);
        Tap(_screen.yesButton!);

        Assert.False(_screen.gameObject.activeSelf);
        var mail = Assert.Single(Opened);
        var os = RateAppScreen.EscapeURL(_host.Platform.Device.OperatingSystemDescription);
        // Spaces become %20 rather than a plus, the braces %7B and %7D, the plus %2B and line
        // breaks %0A. The subject itself is kept unescaped in mailSubject.
        Assert.Equal("mailto:" + RateAppScreen.DefaultMailAddress + "?subject=Line%20%7B0%7D%20Drop%2B%20Issue&body=" +
            "Device%20Model%20%3A%20Desktop%0A%0ADevice%20OS%20%3A%20" + os +
            "%0A%0A______%0A%0ATell%20us%20what%20you%20didn%27t%20like%20%3A%20%0A%0A", mail);
        Assert.Equal("Line {0} Drop+ Issue", _screen.mailSubject);
    }

    [Fact]
    public void NotNowCallsTheCallerOnceButTheBackKeyClosesWithoutIt()
    {
        Tap(Box.notNowButton!);
        Assert.Equal(1, _notNow);
        Assert.False(_screen.gameObject.activeSelf);

        CommonUI.ShowRateAppScreen(() => _notNow++);
        Assert.True(CommonUI.Instance!.OnClickBackButton());
        Assert.False(_screen.gameObject.activeSelf);

        // On the mail offer the back key closes without composing a mail.
        CommonUI.ShowRateAppScreen(() => _notNow++);
        _host.RunFrames(1);
        Tap(Box.rateStarButtons[0]);
        Tap(Box.submitButton!);
        Assert.True(CommonUI.Instance.OnClickBackButton());
        Assert.False(_screen.gameObject.activeSelf);
        // The screen was shown three times with a counting callback, but the back key closed it
        // twice, so the count stays at 1 from the first tap.
        Assert.Equal(1, _notNow);
        Assert.Empty(Opened);
        // Submitting one star stored the rating, and leaving the mail offer by the back key does
        // not undo it.
        Assert.Equal(1, PlayerPrefs.GetInt(AccessManager.RateAppKey, 0));
    }
}
