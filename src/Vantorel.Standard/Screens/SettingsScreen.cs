using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Vantorel.Standard.Controls;
using Vantorel.Standard.Publishing;
using Vantorel.Standard.Sound;

namespace Vantorel.Standard.Screens;

/// <summary>
/// The studio's small settings panel: a music switch, links to the studio's social pages and a back button. A
/// press that lands first on the dimmed backdrop (an element named "Blind") closes it; a press on anything above
/// the backdrop does not. The switch's icon changes only when it is tapped.
/// </summary>
public class SettingsScreen : BaseScreen
{
    public const string BackdropName = "Blind";

    public Button? BackButton;
    public Button? SoundButton;
    public Image? SoundImage;
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public Button? FacebookButton;
    public Button? InstagramButton;
    public Button? TwitterButton;

    [NonSerialized] private PointerEventData? pointer;
    [NonSerialized] private readonly List<RaycastResult> touchResults = new();

    protected override void Awake()
    {
        BackButton?.onClick.AddListener(() => OnClickBackButton());
        SoundButton?.onClick.AddListener(OnClickSoundButton);
        FacebookButton?.onClick.AddListener(OnClickFacebookButton);
        InstagramButton?.onClick.AddListener(OnClickInstagramButton);
        TwitterButton?.onClick.AddListener(OnClickTwitterButton);
    }

    protected override void Start() => pointer = new PointerEventData(EventSystem.current);

    /// <summary>Switches the screen on; <see cref="BaseScreen.ShowAction"/> is not called.</summary>
    public override void Show() => gameObject.SetActive(true);

    public override void Init() { }

    public override void OnClickBackButton() => gameObject.SetActive(false);

    /// <summary>Muted music is unmuted with the button sound and the "on" icon; otherwise it is muted with the "off" icon.</summary>
    public void OnClickSoundButton()
    {
        if (SoundManager.MuteLoop)
        {
            if (SoundImage is not null) SoundImage.sprite = SoundOn;
            SoundManager.MuteLoop = false;
            SoundManager.PlayButtonSound();
        }
        else
        {
            if (SoundImage is not null) SoundImage.sprite = SoundOff;
            SoundManager.MuteLoop = true;
        }
    }

    public void OnClickFacebookButton() => PublishManager.OpenFacebookPage();

    public void OnClickInstagramButton() => PublishManager.OpenInstagramPage();

    public void OnClickTwitterButton() => PublishManager.OpenTwitterPage();

    protected override void Update()
    {
        if (!PrimaryPointer.WentDown || pointer?.eventSystem is not { } events) return;
        var at = PrimaryPointer.Position;
        pointer.position = new Vector2(at.X, at.Y);
        events.RaycastAll(pointer, touchResults);
        if (touchResults.Count > 0 && touchResults[0].gameObject?.name == BackdropName) OnClickBackButton();
    }
}
