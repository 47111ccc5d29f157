using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Vantorel.Standard.Screens;

namespace Vantorel.Standard.Controls;

/// <summary>
/// A virtual joystick on the primary pointer: a direction and a force from 0 to 1, measured from the centre set
/// where the press began, with the force reaching 1 at <see cref="radius"/> thousandths of the screen width. With
/// <see cref="fixedCenter"/> the centre stays put, the three callbacks hear the values every frame and, with
/// <see cref="showUI"/>, a base and knob on the common canvas follow; otherwise the centre trails the pointer and
/// nothing is called or shown. Read once per frame in Update.
/// </summary>
public class JoystickInputManager : Behaviour
{
    private const float MinLength = 0.00001f;

    /// <summary>Reach: thousandths of the screen width for the force, canvas units for the knob's travel.</summary>
    public float radius = 200f;

    public bool fixedCenter = true;
    public bool showUI;
    public RectTransform? baseUI;
    public RectTransform? joystickUI;

    [field: NonSerialized] public Action<Vector3>? ChangeDirectionAction { get; set; }
    [field: NonSerialized] public Action<float>? ChangeForceAction { get; set; }
    [field: NonSerialized] public Action<Vector3>? ChangeValueAction { get; set; }

    [NonSerialized] private Vector3 touchCenter;
    [NonSerialized] private Vector3 direction;
    [NonSerialized] private float force;
    [NonSerialized] private float fixedRadius;
    [NonSerialized] private float lastLength;

    public float Force => force;
    public Vector3 Direction => direction;

    /// <summary>Pixels from the centre at which the force reaches 1; fixed at creation from the screen width.</summary>
    public float FixedRadius => fixedRadius;

    /// <summary>The centre, a screen position in pixels.</summary>
    public Vector3 TouchCenter => touchCenter;

    /// <summary>Puts the centre at the pointer's current position.</summary>
    public void ResetTouchCenter() => touchCenter = PrimaryPointer.Position;

    protected override void Awake() => fixedRadius = radius * Screen.width * 0.001f;

    protected override void Update()
    {
        if (fixedCenter) UpdateFixed();
        else UpdateMovable();
    }

    private void UpdateFixed()
    {
        if (!PrimaryPointer.Held)
        {
            force = 0f;
            direction = Vector3.Zero;
            Notify();
            if (showUI) baseUI?.gameObject.SetActive(false);
            return;
        }
        var pointer = PrimaryPointer.Position;
        if (PrimaryPointer.WentDown)
        {
            touchCenter = pointer;
            if (showUI) baseUI?.gameObject.SetActive(true);
        }
        Measure(pointer);
        Notify();
        if (!showUI) return;
        if (baseUI is not null) baseUI.anchoredPosition = CommonUI.GetCanvasPosByScreenPos(touchCenter);
        if (joystickUI is not null) joystickUI.localPosition = new Vector3(radius * force * direction.X, radius * force * direction.Y, 0f);
    }

    private void UpdateMovable()
    {
        if (!PrimaryPointer.Held)
        {
            direction = Vector3.Zero;
            force = 0f;
            return;
        }
        var pointer = PrimaryPointer.Position;
        if (PrimaryPointer.WentDown) touchCenter = pointer;
        var length = Vector3.Distance(pointer, touchCenter);
        if (length < lastLength)
        {
            // The pointer came back toward the centre: start again from where it is.
            touchCenter = pointer;
            lastLength = 0f;
        }
        else
        {
            lastLength = length;
        }
        Measure(pointer);
        if (force > 0.5f) touchCenter = pointer;
    }

    private void Measure(Vector3 pointer)
    {
        var offset = pointer - touchCenter;
        var length = offset.Length();
        direction = length > MinLength ? offset / length : Vector3.Zero;
        force = fixedRadius > 0f ? Math.Clamp(length / fixedRadius, 0f, 1f) : 0f;
    }

    private void Notify()
    {
        ChangeDirectionAction?.Invoke(direction);
        ChangeForceAction?.Invoke(force);
        ChangeValueAction?.Invoke(direction * force);
    }
}
