/*
 * Checks the static page-opening calls of PublishManager: which address each builds from the
 * manager's fields, what the player sees when a page cannot open, and which manager counts when
 * there are two. The constructor builds a CommonUI first, because the failure paths show its
 * screens. Each test then creates a manager through Create, calls the static methods and reads the
 * outcome from the host's URL opener, its log sink and the dialogs. Requests the opener fails are
 * listed too, which matters wherever they are counted.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Testing;
using Engine.Testing.UI;
using Vantorel.Standard.Publishing;
using Vantorel.Standard.Screens;

namespace Vantorel.Standard.Tests.Publishing;

public class PublishManagerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly CommonUI _ui;

    /// <summary>
    /// The logo is hidden because it would cover the screen and take the taps meant for the
    /// dialogs.
    /// </summary>
    public PublishManagerTests() => _ui = CommonUIFixture.Create(_host, hideLogo: true);

    public void Dispose() => _host.Dispose();

    private List<string> Opened => _host.Platform.UrlOpener.Requested;

    /// <summary>
    /// The object is off while the component is added, so the manager wakes only after its fields
    /// are filled. The configure action runs after the default package name is set and can
    /// therefore replace it.
    /// </summary>
    private static PublishManager Create(Action<PublishManager>? configure = null)
    {
        var go = new GameObject("Publish");
        go.SetActive(false);
        var manager = go.AddComponent<PublishManager>();
        manager.packageName = "com.vantorel.linedrop";
        configure?.Invoke(manager);
        go.SetActive(true);
        return manager;
    }

    [Fact]
    public void OnlineEveryPageOpensItsEscapedAddress()
    {
        // The Instagram and Twitter names are left alone, so their expected addresses rest on the
        // manager's defaults. The domain ends in a slash to show that joining the policy path does
        // not double it, and the space in the developer name must become %20.
        Create(m =>
        {
            m.domain = "https://studio.example/";
            m.developerName = "Vantorel Games";
            m.facebookName = "vantorel.games";
        });

        PublishManager.OpenProductPage();
        PublishManager.OpenDeveloperStore();
        Assert.True(PublishManager.OpenFacebookPage());
        Assert.True(PublishManager.OpenInstagramPage());
        Assert.True(PublishManager.OpenTwitterPage());
        PublishManager.OpenPolicyPage();

        Assert.Equal([
            "https://play.google.com/store/apps/details?id=com.vantorel.linedrop",
            "https://play.google.com/store/apps/developer?id=Vantorel%20Games",
            "https://www.facebook.com/vantorel.games",
            "https://www.instagram.com/vantorel",
            "https://twitter.com/vantorel",
            "https://studio.example/privacy/privacypolicy.htm",
        ], Opened);
    }

    [Fact]
    public void OfflineTheSocialAndPolicyPagesShowTheInternetNoticeButTheStorePagesStillOpen()
    {
        Create();
        // The network goes away after the manager exists, so reachability has to be read at the
        // time of each call.
        _host.Platform.Device.InternetReachable = false;
        var notice = _ui.internetCautionScreen!;

        Assert.False(PublishManager.OpenFacebookPage());
        _host.RunFrames(1);
        Assert.True(notice.gameObject.activeSelf);
        _host.Input.Tap((RectTransform)notice.okButton!.transform);
        _host.RunFrames(3);
        Assert.False(notice.gameObject.activeSelf);

        // The notice was closed above, so finding it open after these three calls shows that it
        // can be raised again.
        Assert.False(PublishManager.OpenInstagramPage());
        Assert.False(PublishManager.OpenTwitterPage());
        PublishManager.OpenPolicyPage();
        Assert.True(notice.gameObject.activeSelf);
        Assert.Empty(Opened);

        // The store pages do not depend on reachability: the opener's list goes from empty to two
        // entries.
        PublishManager.OpenProductPage();
        PublishManager.OpenDeveloperStore();
        Assert.Equal(2, Opened.Count);
    }

    /// <summary>
    /// Each value breaks the name differently: an added query parameter, an empty segment, a
    /// leading digit, a single segment, path steps, a script scheme and an empty string. They must
    /// be refused outright, since escaping alone would still open a page.
    /// </summary>
    [Theory]
    [InlineData("com.x&id=evil.y")]
    [InlineData("com..game")]
    [InlineData("1com.game")]
    [InlineData("game")]
    [InlineData("com.game/../../x")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void ABadPackageNameOpensNothingAndIsLogged(string package)
    {
        Create(m => m.packageName = package);

        PublishManager.OpenProductPage();

        Assert.Empty(Opened);
        Assert.True(_host.LogSink.Contains("package name", LogLevel.Warning));
    }

    [Theory]
    [InlineData("facebook", "evil.example/x")]
    [InlineData("facebook", "a?b=c")]
    [InlineData("twitter", "")]
    [InlineData("developer", "bad\nname")]
    [InlineData("policy", "javascript:alert(1)//")]
    [InlineData("policy", "file:///etc")]
    public void BadAccountNamesAndSchemesNeverReachTheOpener(string page, string value)
    {
        // Only the field belonging to the page under test is changed, so a refusal can come from
        // no other value.
        Create(m =>
        {
            if (page == "facebook") m.facebookName = value;
            if (page == "twitter") m.twitterName = value;
            if (page == "developer") m.developerName = value;
            if (page == "policy") m.domain = value;
        });

        switch (page)
        {
            case "facebook": Assert.False(PublishManager.OpenFacebookPage()); break;
            case "twitter": Assert.False(PublishManager.OpenTwitterPage()); break;
            // The store and policy calls are judged only by the shared checks below: nothing
            // opened and the caution shown.
            case "developer": PublishManager.OpenDeveloperStore(); break;
            default: PublishManager.OpenPolicyPage(); break;
        }

        Assert.Empty(Opened);
        Assert.True(_ui.cautionScreen!.gameObject.activeSelf, "the player is told the page cannot open");
        Assert.Equal(CommonUI.linkCautionBody, _ui.cautionScreen.body!.text);
    }

    [Fact]
    public void APageTheOpenerCannotOpenSaysSoAndOverTheForcedUpdateItsOkBringsTheUpdateBack()
    {
        Create();
        var opener = _host.Platform.UrlOpener;
        // With this set the opener still records each request but reports failure, which takes the
        // manager down its error path.
        opener.FailWith = "xdg-open exited with code 3";
        var caution = _ui.cautionScreen!;
        void Ok()
        {
            _host.Input.Tap((RectTransform)caution.okButton!.transform);
            _host.RunFrames(3);
        }

        Assert.False(PublishManager.OpenFacebookPage());
        Assert.Equal(CommonUI.linkCautionBody, caution.body!.text);
        Assert.False(PublishManager.OpenTwitterPage());
        Ok(); // one OK for both: a second failure does not stack on the first
        Assert.False(caution.gameObject.activeSelf);

        // The OK of the forced update tries the store page, which fails, so the same dialog is
        // reused for the link caution. The next OK must bring the update back, or the player could
        // get past it.
        CommonUI.ShowForceUpdateScreen();
        Ok();
        Assert.Equal((CommonUI.linkCautionHead, CommonUI.linkCautionBody), (caution.head!.text, caution.body.text));
        Ok();
        Assert.True(caution.gameObject.activeSelf);
        Assert.Equal((CommonUI.forceUpdateHead, CommonUI.forceUpdateBody), (caution.head.text, caution.body.text));

        // Its OK is the forced update's again: it opens the store page once more.
        opener.FailWith = null;
        Ok();
        Assert.Equal(CommonUI.forceUpdateHead, caution.head.text);
        // The four requests are Facebook, Twitter, the store page that failed and the store page
        // that opened.
        Assert.Equal(4, Opened.Count);
        Assert.Equal("https://play.google.com/store/apps/details?id=com.vantorel.linedrop", Opened[^1]);
    }

    [Fact]
    public void TheFirstManagerStaysInChargeAndTheReleaseDateComesFromItsFields()
    {
        // 29 February exists in 2024, so the date is accepted; minutes and seconds are zero
        // because only the hour is configurable here.
        var first = Create(m =>
        {
            (m.releaseYear, m.releaseMonth, m.releaseDay, m.releaseHour) = (2024, 2, 29, 9);
            (m.controllerFolder, m.gameFolder) = ("controller", "linedrop");
        });
        // Its domain and year differ from the first manager's, so either would show in the checks
        // below if it took over.
        var second = Create(m => (m.domain, m.releaseYear) = ("https://other.example", 2030));

        Assert.Same(first, PublishManager.Instance);
        Assert.False(second.gameObject.activeSelf);
        Assert.Equal(new DateTime(2024, 2, 29, 9, 0, 0), PublishManager.ReleaseDate);
        Assert.Equal((PublishManager.DefaultDomain, "controller", "linedrop"),
            (PublishManager.Domain, PublishManager.ControllerFolder, PublishManager.GameFolder));
    }

    [Fact]
    public void AnImpossibleReleaseDateIsReportedAndReplaced()
    {
        // 2023 is not a leap year, so the day is out of range though year and month are valid. The
        // log names the day field, and the date falls back to 1 January 2000.
        Create(m => (m.releaseYear, m.releaseMonth, m.releaseDay) = (2023, 2, 29));

        Assert.Equal(new DateTime(2000, 1, 1), PublishManager.ReleaseDate);
        Assert.True(_host.LogSink.Contains("releaseDay", LogLevel.Error));
    }
}
