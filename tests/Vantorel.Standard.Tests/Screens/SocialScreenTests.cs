/*
 * Tests the screen that offers a character for visiting a studio page. A tap on a network button
 * grants the character at once, opens the page and starts a two-second wait in game time, after
 * which the screen closes and reports that the offer was taken. The constructor sets the character
 * and both callbacks before showing the screen, and the callbacks write to _heard, so the tests
 * can check what was called and in which order. Frame counts in the tests sit on either side of
 * the wait, at about 60 frames a second.
 */
using Engine.Core;
using Engine.Testing;
using Engine.Testing.UI;
using Vantorel.Standard.Access;
using Vantorel.Standard.Atlas;
using Vantorel.Standard.Screens;
using static Vantorel.Standard.Tests.Screens.StudioScreenFixture;

namespace Vantorel.Standard.Tests.Screens;

public class SocialScreenTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly SocialScreen _screen;
    private readonly List<string> _heard = new();

    public SocialScreenTests()
    {
        _screen = Open<SocialScreen>(_host, SocialScreenLayout.Path);
        _screen.characterId = 3;
        _screen.TakeAction = id => _heard.Add($"take {id}");
        _screen.CloseAction = taken => _heard.Add($"close {taken}");
        _screen.Show();
    }

    public void Dispose() => _host.Dispose();

    private bool Open => _screen.gameObject.activeSelf;

    /// <summary>Taps and runs the two frames of the tap.</summary>
    private void Tap(Component element)
    {
        _host.Input.Tap(Rect(element));
        _host.RunFrames(2);
    }

    [Fact]
    public void ANetworkTapGrantsTheCharacterAtOnceAndClosesTwoSecondsOfGameTimeLaterIgnoringNotNowMeanwhile()
    {
        Tap(_screen.facebookButton!);
        Assert.Equal(["take 3"], _heard);
        Assert.True(AccessManager.Social);
        Assert.Equal(["https://www.facebook.com/vantorel"], _host.Platform.UrlOpener.Requested);

        // Once the character is taken, "not now" must neither close the screen nor report a
        // refusal.
        Tap(_screen.notNowButton!);
        Assert.True(Open);
        // Stopped game time stretches the wait.
        Time.timeScale = 0f;
        // In real time 200 frames would be well past two seconds, so the screen staying open shows
        // that the wait follows game time.
        _host.RunFrames(200);
        Assert.True(Open);
        Time.timeScale = 1f;
        // About 4 frames ran before the stop, so 110 more come to roughly 114 of the 120 needed;
        // the 10 after that cross the limit.
        _host.RunFrames(110);
        Assert.Equal(["take 3"], _heard);
        _host.RunFrames(10);
        Assert.Equal(["take 3", "close True"], _heard);
        Assert.False(Open);

        // A new showing clears the take: "not now" works again.
        _screen.Show();
        Tap(_screen.notNowButton!);
        Assert.Equal("close False", _heard[^1]);
    }

    [Fact]
    public void ASecondNetworkTapWithinTheWaitTakesAgainAndClosesTwice()
    {
        Tap(_screen.instagramButton!);
        // The second tap lands inside the first wait. It starts a wait of its own, so two closes
        // follow about half a second apart, and 150 frames cover both.
        _host.RunFrames(30);
        Tap(_screen.twitterButton!);
        _host.RunFrames(150);

        Assert.Equal(["take 3", "take 3", "close True", "close True"], _heard);
        Assert.Equal(["https://www.instagram.com/vantorel", "https://twitter.com/vantorel"], _host.Platform.UrlOpener.Requested);
    }

    [Fact]
    public void NotNowBeforeATakeClosesWithNoAndTheBackKeyDoesTheSame()
    {
        Tap(_screen.notNowButton!);
        Assert.Equal(["close False"], _heard);
        Assert.False(Open);
        Assert.False(AccessManager.Social);

        _screen.Show();
        _screen.OnClickBackButton();
        Assert.Equal(["close False", "close False"], _heard);
    }

    [Fact]
    public void OfflineTheInternetNoticeShowsAndTheCharacterIsStillGranted()
    {
        _host.Platform.Device.InternetReachable = false;

        Tap(_screen.twitterButton!);

        Assert.True(CommonUI.Instance!.internetCautionScreen!.gameObject.activeSelf);
        Assert.Empty(_host.Platform.UrlOpener.Requested);
        // The grant does not depend on the page: no URL was requested, yet the character is given
        // and the social flag is set.
        Assert.Equal(["take 3"], _heard);
        Assert.True(AccessManager.Social);
    }

    [Fact]
    public void AScreenDestroyedDuringTheWaitIsSkippedByTheTakeRoutine()
    {
        Tap(_screen.facebookButton!);
        EngineObject.Destroy(_screen.gameObject);
        _host.RunFrames(150);

        // Unlike a screen that is merely switched off, a destroyed one gets no close call, though
        // the grant made at the tap stands.
        Assert.Equal(["take 3"], _heard);
        Assert.True(AccessManager.Social);
    }

    [Fact]
    public void TheTakeRoutineOutlivesTheScreensObjectBeingSwitchedOff()
    {
        Tap(_screen.facebookButton!);
        // Deactivating the object does not stop the wait, so the close callback still arrives with
        // True.
        _screen.gameObject.SetActive(false);
        _host.RunFrames(150);

        Assert.Equal(["take 3", "close True"], _heard);
    }

    [Fact]
    public void ShowingPutsTheOfferedCharactersPreviewFromTheAtlas()
    {
        // Character 3 has a sprite named "03"; the "(Clone)" suffix that copies from an atlas
        // carry is removed before comparing.
        Assert.Equal("03", _screen.characterImage!.sprite?.name.Replace("(Clone)", ""));

        _screen.characterId = 1;
        _screen.Show();

        Assert.Same(SpriteAtlasManager.Instance!.GetCharacterPreview(1), _screen.characterImage.sprite);
    }

    [Fact]
    public void TheFirstScreenIsTheInstanceAndALaterOneStandsAside()
    {
        var second = EngineObject.Instantiate(Resources.Load<GameObject>(SocialScreenLayout.Path)!, _screen.transform.parent);

        Assert.Same(_screen, SocialScreen.Instance);
        // The static id still reads 3, the value set on the first screen, so the later copy has
        // not taken over.
        Assert.Equal(3, SocialScreen.CharacterId);
        Assert.False(second.activeSelf);
    }
}
