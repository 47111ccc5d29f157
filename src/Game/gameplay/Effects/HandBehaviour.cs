using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Core.Behaviours;
using Game.Screens.Toolbox;
using Game.Screens.Views;

namespace Game.Gameplay.Effects;

/// <summary>
/// The guiding hand: an interface image that glides after the pointer (a third of the way per frame at 60 frames
/// per second) and is shown only while the primary button or finger is down.
/// </summary>
public class HandBehaviour : RectTransformBehaviour
{
    public const float Speed = 20f;

    [NonSerialized] public Image? m_image;

    protected override void Awake()
    {
        base.Awake();
        m_image = GetComponentInChildren<Image>();
    }

    protected override void LateUpdate()
    {
        var down = Input.touchCount > 0 || Input.GetMouseButton(0);
        var screen = Input.touchCount > 0 ? Input.GetTouch(0).position : new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        var target = Utility.ScreenToCanvas(ViewUtility.UICanvas(), screen);
        var t = Math.Clamp(Time.deltaTime * Speed, 0f, 1f);
        var own = transform;
        own.position += (target - own.position) * t;
        if (EngineObject.Alive(m_image) && m_image!.enabled != down) m_image.enabled = down;
    }
}
