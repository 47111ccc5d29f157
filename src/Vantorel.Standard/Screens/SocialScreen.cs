using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Vantorel.Standard.Access;
using Vantorel.Standard.Atlas;
using Vantorel.Standard.Extensions;
using Vantorel.Standard.Management;
using Vantorel.Standard.Publishing;

namespace Vantorel.Standard.Screens;

/// <summary>
/// Offers a character for a visit to one of the studio's social pages: a tap on a network's button opens its page
/// (offline: the internet notice, and the character is granted all the same), tells <see cref="TakeAction"/>,
/// sets the stored "Social" flag and closes the screen two seconds of game time later; from the take until the
/// next <see cref="Show"/> the back key and the "not now" button do nothing. The first screen created becomes
/// <see cref="Instance"/>; a later one switches its object off.
/// </summary>
public class SocialScreen : BaseScreen
{
    /// <summary>Seconds of game time between a take and the closing.</summary>
    public const float CloseDelay = 2f;

    static SocialScreen() => GameHost.RegisterStaticReset(() => Instance = null);

    /// <summary>The first social screen created; null before.</summary>
    public static SocialScreen? Instance;

    public int characterId;
    public Image? characterImage;
    public Button? instagramButton;
    public Button? facebookButton;
    public Button? twitterButton;
    public Button? notNowButton;

    [NonSerialized] public bool takeCharacter;

    /// <summary>Told the character id when the player takes it.</summary>
    [field: NonSerialized] public Action<int>? TakeAction { get; set; }

    /// <summary>Told at closing whether the character was taken.</summary>
    [field: NonSerialized] public Action<bool>? CloseAction { get; set; }

    /// <summary><see cref="characterId"/> of <see cref="Instance"/>; 0 without one.</summary>
    public static int CharacterId => EngineObject.Alive(Instance) ? Instance!.characterId : 0;

    protected override void Awake()
    {
        if (EngineObject.Alive(Instance) && Instance != this)
        {
            gameObject.SetActive(false);
            return;
        }
        Instance = this;
        instagramButton?.onClick.AddListener(() => OnClickInstagramButton());
        facebookButton?.onClick.AddListener(() => OnClickFacebookButton());
        twitterButton?.onClick.AddListener(() => OnClickTwitterButton());
        notNowButton?.onClick.AddListener(() => OnClickBackButton());
    }

    /// <summary>Switches the screen on with the offered character's preview from the sprite atlas manager;
    /// <see cref="BaseScreen.ShowAction"/> is not called.</summary>
    public override void Show()
    {
        gameObject.SetActive(true);
        if (characterImage is not null) characterImage.sprite = CharacterPreview(characterId);
        takeCharacter = false;
    }

    public override void Init() { }

    public virtual void OnClickInstagramButton()
    {
        PublishManager.OpenInstagramPage();
        TakeCharacter();
    }

    public virtual void OnClickFacebookButton()
    {
        PublishManager.OpenFacebookPage();
        TakeCharacter();
    }

    public virtual void OnClickTwitterButton()
    {
        PublishManager.OpenTwitterPage();
        TakeCharacter();
    }

    /// <summary>Tells <see cref="TakeAction"/>, then runs the take routine on the game manager, so the closing
    /// still happens when this screen's object is switched off meanwhile.</summary>
    public void TakeCharacter()
    {
        TakeAction?.Invoke(characterId);
        RunOutsideScreen(TakeRoutine());
    }

    /// <summary>Tells <see cref="CloseAction"/> whether the character was taken, then switches the screen off.</summary>
    public void Close()
    {
        CloseAction?.Invoke(takeCharacter);
        gameObject.SetActive(false);
    }

    /// <summary>Closes the screen, unless a character was just taken.</summary>
    public override void OnClickBackButton()
    {
        if (!takeCharacter) Close();
    }

    private IEnumerator TakeRoutine()
    {
        AccessManager.Social = true;
        takeCharacter = true;
        yield return TimeExtensions.WaitForSeconds(CloseDelay);
        // The screen may have been destroyed while the routine waited on another object.
        if (!EngineObject.Alive(this)) yield break;
        Close();
    }

    private static Sprite? CharacterPreview(int id)
    {
        if (EngineObject.Alive(SpriteAtlasManager.Instance)) return SpriteAtlasManager.Instance!.GetCharacterPreview(id);
        Log.Warning("SocialScreen: no sprite atlas manager; the character is shown without a preview");
        return null;
    }

    private void RunOutsideScreen(IEnumerator routine)
    {
        if (GameManager.StartStaticCoroutine(routine) is not null) return;
        Log.Warning("SocialScreen: no game manager to run the take routine on; it runs on the screen");
        StartCoroutine(routine);
    }
}
