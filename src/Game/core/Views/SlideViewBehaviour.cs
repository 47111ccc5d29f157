using System.Numerics;
using Engine.Core;
using Game.Toolkit.Canvases;
using Game.Toolkit.Motion;

namespace Game.Core.Views;

/// <summary>
/// A view that slides in from the side <see cref="nDirection"/> names (from one interface-canvas width off-screen
/// to where it was placed) when it starts, and slides out to a side and destroys itself. A view without a side
/// stays where it is. The motion is the <see cref="TranslateBehaviour"/> of its own object.
/// </summary>
public class SlideViewBehaviour : ViewBehaviour
{
    private const float SlideSpeed = 3f;

    [NonSerialized] private TranslateBehaviour? translate;
    public SlideDirection nDirection = SlideDirection.NOTHING;
    [NonSerialized] private Vector2 homePosition;
    protected SlideState nState = SlideState.NOTHING;

    public SlideState State => nState;

    /// <summary>
    /// Creation step, once: the view's own creation step, then its motion (a resource's own
    /// <see cref="TranslateBehaviour"/> as it is set up, else a new one on anchored positions taking a third of a
    /// second) and its resting place.
    /// </summary>
    protected override void Awake()
    {
        if (EngineObject.Alive(m_transform)) return;
        base.Awake();
        translate = GetComponent<TranslateBehaviour>();
        if (translate is null)
        {
            translate = gameObject.AddComponent<TranslateBehaviour>();
            translate.isAnchored = true;
            translate.fSpeed = SlideSpeed;
        }
        homePosition = AnchoredPosition();
    }

    protected override void Start()
    {
        if (nDirection != SlideDirection.NOTHING) In();
    }

    /// <summary>Slides to the resting place: the first time from off-screen on its side, after a slide out from where
    /// that has brought it (which cancels the destruction). Nothing without a side or while already in.</summary>
    public void In()
    {
        if (!EngineObject.Alive(m_transform)) Awake();
        if (translate is null || nDirection == SlideDirection.NOTHING || nState == SlideState.IN) return;
        if (nState == SlideState.NOTHING)
        {
            var off = nDirection == SlideDirection.LEFT ? -CanvasSize.Width() : CanvasSize.Width();
            SetAnchoredX(off);
        }
        translate.ON(new Vector3(homePosition, 0f), -1f, 0f);
        translate.allowDestroy = false;
        nState = SlideState.IN;
    }

    /// <summary>
    /// Slides out to <paramref name="direction"/> (<see cref="SlideDirection.NOTHING"/>: the view's own side) and
    /// destroys the view when the motion ends. Another value starts no motion but still marks the view as leaving,
    /// so a slide in that is still moving ends in the destruction. Nothing while already sliding out.
    /// </summary>
    public void Out(SlideDirection direction)
    {
        if (direction == SlideDirection.NOTHING) direction = nDirection;
        if (direction == SlideDirection.NOTHING || translate is null || nState == SlideState.OUT) return;
        var y = AnchoredPosition().Y;
        if (direction == SlideDirection.LEFT) translate.ON(new Vector3(-CanvasSize.Width(), y, 0f), -1f, 0f);
        else if (direction == SlideDirection.RIGHT) translate.ON(new Vector3(CanvasSize.Width(), y, 0f), -1f, 0f);
        translate.allowDestroy = true;
        nState = SlideState.OUT;
    }

    /// <summary>True while a slide moves.</summary>
    public bool IsSlideAction() => translate is not null && translate.enabled;

    private Vector2 AnchoredPosition() => _RectTransform?.anchoredPosition ?? Vector2.Zero;

    private void SetAnchoredX(float x)
    {
        if (_RectTransform is { } rect) rect.anchoredPosition = new Vector2(x, rect.anchoredPosition.Y);
    }
}
