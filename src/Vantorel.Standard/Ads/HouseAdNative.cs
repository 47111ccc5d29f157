using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Engine.Video;
using Vantorel.Standard.Extensions;

namespace Vantorel.Standard.Ads;

/// <summary>
/// A house-advertisement panel: shows the chosen game's video and name, and opens the game's store page when its
/// button is tapped. It sets itself up when the manager has parsed the data (or at its start, when the data is
/// there already). Where the video shows no frames (no ffmpeg, a file that does not decode, or a video that cannot
/// be downloaded or whose name is refused) the panel's still picture <see cref="image"/> stands in its place.
/// </summary>
public class HouseAdNative : Behaviour
{
    public GameObject? ad;
    public GameObject? noAd;
    public Button? button;
    public Text? gameName;
    public VideoPlayer? video;
    public Image? image;
    public GameObject? loadingImage;
    public GameObject? commingSoonText;

    [NonSerialized] private Vector2 initVideoPos;
    [NonSerialized] private float initVideoScale = 1f;
    [NonSerialized] private string storeLink = "";
    [NonSerialized] private bool haveToLoad = true;
    [NonSerialized] private int contentsIndex;
    [NonSerialized] private Coroutine? playVideoRoutine;
    [NonSerialized] private bool shown;

    // Showings are numbered: the video in force is the one loaded at showing videoLoadShow, and failedShow is the
    // latest showing whose video load failed, so a late report of an older load does not count.
    [NonSerialized] private int showCount;
    [NonSerialized] private int videoLoadShow;
    [NonSerialized] private int failedShow;

    private bool VideoLoadFailed => failedShow > 0 && failedShow >= videoLoadShow;

    /// <summary>The store page the button opens; "" before a game was shown.</summary>
    public string StoreLink => storeLink;

    protected override void Awake()
    {
        if (video is not null && video.transform is RectTransform rect)
        {
            initVideoPos = rect.anchoredPosition;
            initVideoScale = rect.localScale.X;
        }
        button?.onClick.AddListener(OnClickButton);
        HouseAdManager.LoadNativeDataEndAction += Init;
    }

    protected override void Start()
    {
        if (HouseAdManager.LoadedNativeData && !shown) Init();
    }

    protected override void OnDestroy()
    {
        HouseAdManager.LoadNativeDataEndAction -= Init;
        // A video still waiting off the panel for its file would outlive the panel.
        if (EngineObject.Alive(video) && video!.transform.parent is null) Destroy(video.gameObject);
    }

    /// <summary>Sets the panel up for the data now parsed: hidden with nothing to advertise, loading, or showing.</summary>
    public void Init()
    {
        if (!EngineObject.Alive(this)) return;
        gameObject.SetActive(true);
        ad?.SetActive(false);
        noAd?.SetActive(false);
        loadingImage?.SetActive(false);
        commingSoonText?.SetActive(false);
        if (!HouseAdManager.HaveToShowNativeBoost && !HouseAdManager.HaveToShowNativeNormal)
        {
            gameObject.SetActive(false);
            return;
        }
        if (!HouseAdManager.LoadedNativeData)
        {
            loadingImage?.SetActive(true);
            return;
        }
        ad?.SetActive(true);
        ShowAd();
    }

    /// <summary>Shows the chosen game (rotating when due) and counts the showing.</summary>
    public void ShowAd()
    {
        if (!gameObject.activeInHierarchy) return;
        shown = true;
        if (contentsIndex != -1 && contentsIndex != HouseAdManager.NativeIndex) haveToLoad = true;
        var name = "";
        var contents = "";
        var show = ++showCount;
        var before = contentsIndex;
        var loads = haveToLoad;
        contentsIndex = HouseAdManager.LoadNativeData(video, image, ref storeLink, ref name, ref contents, ref haveToLoad,
            reason => OnVideoLoadFailed(show, reason));
        if (loads || contentsIndex != before) videoLoadShow = show;
        if (name.Length > 0 && gameName is not null) gameName.text = name;
        if (video is not null)
        {
            video.gameObject.SetActive(true);
            this.SafeStartCoroutine(ref playVideoRoutine, PlayVideoRoutine());
        }
        HouseAdManager.NativeShowNum++;
    }

    /// <summary>Keeps the video off the panel until it is prepared, asking it to play every 0.2 s of real time.</summary>
    public IEnumerator PlayVideoRoutine()
    {
        if (video is null) yield break;
        loadingImage?.SetActive(true);
        image?.gameObject.SetActive(false);
        video.transform.SetParent(null, true);
        video.Play();
        while (!video.isPrepared)
        {
            if (VideoLoadFailed)
            {
                // No file will come: the still picture shows in the video's place, and the video waits on the panel.
                loadingImage?.SetActive(false);
                PutVideoBack();
                video.gameObject.SetActive(false);
                image?.gameObject.SetActive(true);
                yield break;
            }
            yield return TimeExtensions.WaitForSecondsRealtime(0.2f);
            if (!EngineObject.Alive(video)) yield break;
            video.Play();
        }
        loadingImage?.SetActive(false);
        PutVideoBack();
        video.playbackSpeed = 1f;
        // Frames may take a moment after the file opened; the still picture stands in until, or instead of, them.
        while (!video.hasFrames && video.isPlaying)
        {
            image?.gameObject.SetActive(true);
            yield return null;
        }
        image?.gameObject.SetActive(false);
    }

    private void PutVideoBack()
    {
        if (ad is not null) video!.transform.SetParent(ad.transform, false);
        if (video!.transform is RectTransform rect)
        {
            rect.anchoredPosition = initVideoPos;
            rect.localScale = new Vector3(initVideoScale, initVideoScale, initVideoScale);
        }
    }

    private void OnVideoLoadFailed(int show, string reason)
    {
        if (!EngineObject.Alive(this)) return;
        failedShow = Math.Max(failedShow, show);
        Log.Info($"HouseAdNative: the video cannot be shown ({reason}); the still picture stands in");
    }

    /// <summary>The button's listener: marks the game tapped and opens its store page, unless the no-advertisement
    /// cover shows or no game was shown yet.</summary>
    public void OnClickButton()
    {
        if (noAd is not null && noAd.activeInHierarchy) return;
        if (storeLink.Length == 0)
        {
            Log.Info("HouseAdNative: no game with a store page is shown yet; the tap is ignored");
            return;
        }
        HouseAdManager.NativeClicked = true;
        Publishing.LinkOpener.Open(storeLink, "HouseAdNative");
    }
}
