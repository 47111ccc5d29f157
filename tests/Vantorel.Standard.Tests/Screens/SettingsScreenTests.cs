/*
 * Exercises the settings screen: closing by the backdrop or the back button, the music switch, the
 * studio links and the reusable settings button. The constructor opens the screen from its
 * template through the shared fixture, and parts are reached by path or by the screen's own
 * fields. Taps go through the simulated input and need frames to take effect. Results are read
 * from the screen's active state, the static sound settings and the list of requested URLs.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Testing;
using Engine.Testing.UI;
using Engine.UI;
using Vantorel.Standard.Content;
using Vantorel.Standard.Screens;
using Vantorel.Standard.Sound;
using static Vantorel.Standard.Tests.Screens.StudioScreenFixture;

namespace Vantorel.Standard.Tests.Screens;

public class SettingsScreenTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly SettingsScreen _screen;

    public SettingsScreenTests() => _screen = Open<SettingsScreen>(_host, SettingsScreenLayout.Path);

    public void Dispose() => _host.Dispose();

    private bool Open => _screen.gameObject.activeSelf;

    /// <summary>
    /// The path is relative to the screen's root and must match the template's object names.
    /// </summary>
    private Transform Part(string path) => _screen.transform.Find(path)!;

    private void Tap(Transform element)
    {
        _host.Input.Tap((RectTransform)element);
        _host.RunFrames(2);
    }

    [Theory]
    [InlineData("corner of the backdrop", true)]
    [InlineData("Panel", false)]
    [InlineData("Panel/Head", false)]
    [InlineData("Panel/SoundButton", false)]
    [InlineData("Panel/FacebookButton", false)]
    public void APressOnTheBackdropClosesTheScreenAndOneOnThePanelDoesNot(string where, bool closes)
    {
        // Being offline keeps the Facebook case from depending on a page being opened; what counts
        // here is whether the screen stays open.
        _host.Platform.Device.InternetReachable = false;
        if (where == "corner of the backdrop")
        {
            // A raw click near the screen's corner is used because a tap on the backdrop element
            // itself could land on the panel in front of it.
            _host.Input.Click(new Vector2(12f, 12f));
            _host.RunFrames(2);
        }
        else
        {
            Tap(Part(where));
        }

        Assert.Equal(!closes, Open);
    }

    [Fact]
    public void TheMusicSwitchUnmutesWithTheButtonSoundAndMutesSilently()
    {
        var oneShot = SoundManagerWithClick();
        SoundManager.MuteLoop = true;
        var icon = _screen.SoundImage!;

        // The sound is unmuted before the click is played, so this tap is heard and the count
        // becomes 1. The second tap mutes and leaves the count at 1.
        Tap(_screen.SoundButton!.transform);
        Assert.False(SoundManager.MuteLoop);
        Assert.Same(_screen.SoundOn, icon.sprite);
        Assert.Equal(1, oneShot.oneShotCount);

        Tap(_screen.SoundButton.transform);
        Assert.True(SoundManager.MuteLoop);
        Assert.Same(_screen.SoundOff, icon.sprite);
        Assert.Equal(1, oneShot.oneShotCount);
        Assert.True(Open);
    }

    /// <summary>
    /// Builds a manager with a single clip, which buttonClipIndex 0 selects, and returns the
    /// channel whose oneShotCount tells how many clicks were played. The object is inactive while
    /// it is filled in, so the manager wakes with its channel and clip list ready.
    /// </summary>
    private AudioSource SoundManagerWithClick()
    {
        Resources.Register("Sounds/click", () => AudioClip.Create("click", new float[44100], 1, 44100));
        var root = new GameObject("Sound");
        root.SetActive(false);
        var manager = root.AddComponent<SoundManager>();
        manager.oneShotAudioSource = root.AddComponent<AudioSource>();
        manager.clipInfos.Add(new AudioClipInfo { Name = "click", Path = "Sounds/click", Type = AudioType.Wav });
        manager.buttonClipIndex = 0;
        root.SetActive(true);
        _host.RunFrames(3);
        return manager.oneShotAudioSource;
    }

    [Fact]
    public void TheLinksOpenTheStudiosPagesAndBackCloses()
    {
        Tap(_screen.InstagramButton!.transform);
        Tap(_screen.FacebookButton!.transform);
        Tap(_screen.TwitterButton!.transform);
        Assert.Equal(["https://www.instagram.com/vantorel", "https://www.facebook.com/vantorel", "https://twitter.com/vantorel"],
            _host.Platform.UrlOpener.Requested);
        Assert.True(Open);

        Tap(_screen.BackButton!.transform);
        Assert.False(Open);
    }

    [Fact]
    public void ASettingsButtonIsFilledByCodeAndKeepsTheListenersItHad()
    {
        var item = _screen.FacebookButton!.GetComponent<SettingsButton>()!;
        Assert.Equal("Facebook", item.nameText!.text);
        var tapped = 0;
        var icon = StandardIcons.Disc("Other");

        // The first colour tints the icon and the second the label, as the checks below show.
        item.Init("Friends", icon, () => tapped++, Engine.Rendering.Color.red, Engine.Rendering.Color.white);
        Tap(item.transform);

        Assert.Equal(("Friends", Engine.Rendering.Color.white), (item.nameText.text, item.nameText.color));
        Assert.Equal((icon, Engine.Rendering.Color.red), (item.iconImage!.sprite, item.iconImage.color));
        Assert.Equal(1, tapped);
        // The tap ran the new action and also the listener the button already had, which opened
        // the Facebook page: Init adds to the listeners and does not replace them.
        Assert.Single(_host.Platform.UrlOpener.Requested);
        item.SetIcon(null);
        Assert.Null(item.iconImage.sprite);
    }
}
