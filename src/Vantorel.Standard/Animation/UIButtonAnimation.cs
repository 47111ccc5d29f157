using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vantorel.Standard.Device;
using Vantorel.Standard.Extensions;
using Vantorel.Standard.Sound;

namespace Vantorel.Standard.Animation;

/// <summary>
/// Touch feedback of a button: while the pointer is down the element shrinks by <see cref="decreaseScale"/> on
/// every axis over 0.1 s of real time (its shadows draw in towards <see cref="clickedShadowDist"/>), and each press
/// plays the reaction (vibration request, button sound) on the way down or, when set so, on release.
/// <see cref="StayClicked"/> holds the pressed look until <see cref="ReleaseClicked"/>.
/// </summary>
public class UIButtonAnimation : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Seconds of real time the shrink takes.</summary>
    public const float PressSeconds = 0.1f;

    /// <summary>Length passed with the vibration request.</summary>
    public const long VibrateMilliseconds = 30;

    public float decreaseScale = 0.05f;
    public bool playReactionOnDown = true;
    public bool playSound = true;
    public bool playVibrate = true;
    public bool decreaseShadow = true;
    public Vector2 clickedShadowDist;

    [NonSerialized] private readonly List<Shadow> shadows = new();
    [NonSerialized] private readonly List<Vector2> initShadowDistances = new();
    [NonSerialized] private RectTransform? rectTrans;
    [NonSerialized] private Vector3 initScale = Vector3.One;
    [NonSerialized] private Vector3 clickedScale = Vector3.One;
    [NonSerialized] private Button? button;
    [NonSerialized] private Coroutine? scaleRoutine;
    [NonSerialized] private Coroutine? stayClickedRoutine;

    private Transform Target => rectTrans ?? transform;

    protected override void Awake()
    {
        rectTrans = transform as RectTransform;
        button = GetComponent<Button>();
        initScale = transform.localScale;
        clickedScale = initScale - new Vector3(decreaseScale);
        GetComponentsInChildren(false, shadows);
        initShadowDistances.Clear();
        foreach (var shadow in shadows) initShadowDistances.Add(shadow.effectDistance);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (playReactionOnDown) PlayReaction();
        this.SafeStartCoroutine(ref scaleRoutine, ScaleRoutine());
    }

    /// <summary>The release of the pointer that went down here, wherever it is now.</summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        if (!playReactionOnDown) PlayReaction();
        this.SafeStopCoroutine(ref scaleRoutine);
        Target.localScale = initScale;
        for (var i = 0; i < shadows.Count; i++)
            if (EngineObject.Alive(shadows[i])) shadows[i].effectDistance = initShadowDistances[i];
    }

    /// <summary>Holds the pressed colour and scale, frame after frame, until <see cref="ReleaseClicked"/>.</summary>
    public void StayClicked() => this.SafeStartCoroutine(ref stayClickedRoutine, StayClickedRoutine());

    /// <summary>Gives the button its normal colour and the initial scale again and ends the hold.</summary>
    public void ReleaseClicked()
    {
        if (button?.targetGraphic is { } graphic) graphic.color = button.colors.normalColor;
        Target.localScale = initScale;
        this.SafeStopCoroutine(ref stayClickedRoutine);
    }

    private void PlayReaction()
    {
        if (playVibrate) DeviceManager.Vibrate(VibrateMilliseconds);
        if (playSound) SoundManager.PlayButtonSound();
    }

    private IEnumerator ScaleRoutine()
    {
        var target = Target;
        for (var e = 0f; e < PressSeconds; e += Time.unscaledDeltaTime)
        {
            var t = Math.Clamp(e / PressSeconds, 0f, 1f);
            target.localScale = initScale + (clickedScale - initScale) * t;
            if (decreaseShadow)
            {
                for (var i = 0; i < shadows.Count; i++)
                {
                    var from = initShadowDistances[i];
                    if (EngineObject.Alive(shadows[i])) shadows[i].effectDistance = from + (clickedShadowDist - from) * t;
                }
            }
            yield return null;
        }
    }

    private IEnumerator StayClickedRoutine()
    {
        while (true)
        {
            if (button?.targetGraphic is { } graphic) graphic.color = button.colors.pressedColor;
            Target.localScale = clickedScale;
            yield return null;
        }
    }
}
