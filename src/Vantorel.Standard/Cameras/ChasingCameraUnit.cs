using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Vantorel.Standard.Extensions;

namespace Vantorel.Standard.Cameras;

/// <summary>
/// A camera rig that follows a target: the unit's object moves with the target on the chosen axes, its first
/// child (the pivot) lifts and turns the view, and the pivot's first child carries the camera a distance behind.
/// Named viewpoints switch at once or blend over time along an easing curve (linear when none is given), the
/// unit can glide onto a new target, and the camera can shake. Blends, glides and shakes each run in their own
/// routine slot; a new one of a kind replaces the running one.
/// </summary>
public class ChasingCameraUnit : Behaviour
{
    public float height = 2f;
    public float length = 10f;
    public Vector3 angles = new(15f, -40f, 0f);
    public Vector3 offset;

    /// <summary>Blend time used when an operation passes 0.</summary>
    public float animTime = 1f;

    /// <summary>Curve used when an operation passes none; none means linear.</summary>
    public AnimationCurve? animCurve;

    public Transform? target;
    public ChaseAxis chaseAxis = ChaseAxis.X | ChaseAxis.Y | ChaseAxis.Z;

    /// <summary>The named viewpoints; entry 0 is applied at creation.</summary>
    public List<ChasingCameraUnitValueInfo> valueInfos = new() { new ChasingCameraUnitValueInfo { Name = "Start" } };

    [NonSerialized] private readonly Dictionary<string, ushort> valueInfoDictionary = new();
    [NonSerialized] private Transform trans = null!;
    [NonSerialized] private Transform? pivot;
    [NonSerialized] private Transform? camTrans;
    [NonSerialized] private Vector3 newPos;
    [NonSerialized] private Vector3 offsetFromTarget;
    [NonSerialized] private Vector3 shakeValue;
    [NonSerialized] private Coroutine? changeValueRoutine;
    [NonSerialized] private Coroutine? chaseTargetRoutine;
    [NonSerialized] private Coroutine? shakeRoutine;

    public float Height { get => height; set => height = value; }
    public float Length { get => length; set => length = value; }
    public Vector3 Angles { get => angles; set => angles = value; }
    public Vector3 Offset { get => offset; set => offset = value; }
    public Transform? Target { get => target; set => target = value; }
    public ChaseAxis ChaseAxis { get => chaseAxis; set => chaseAxis = value; }

    /// <summary>The unit's position as set by the last frame's follow step.</summary>
    public Vector3 NewPos => newPos;

    /// <summary>The camera's present shake offset.</summary>
    public Vector3 ShakeValue => shakeValue;

    protected override void Awake()
    {
        trans = transform;
        pivot = trans.childCount > 0 ? trans.GetChild(0) : null;
        camTrans = pivot is not null && pivot.childCount > 0 ? pivot.GetChild(0) : null;
        valueInfoDictionary.Clear();
        for (var i = 0; i < valueInfos.Count && i <= ushort.MaxValue; i++)
        {
            var name = valueInfos[i].Name ?? "";
            if (!valueInfoDictionary.TryAdd(name, (ushort)i))
                Log.Warning($"ChasingCameraUnit: the viewpoint name \"{name}\" is used twice; entry {valueInfoDictionary[name]} is kept");
        }
        Init(trans.position);
    }

    /// <summary>Puts the unit at <paramref name="position"/>, clears the glide offset and applies viewpoint 0 at once.</summary>
    public void Init(Vector3 position)
    {
        trans.position = position;
        newPos = position;
        offsetFromTarget = Vector3.Zero;
        if (valueInfos.Count > 0) ChangeValue(valueInfos[0]);
    }

    /// <summary>The viewpoint named <paramref name="name"/>, or none with a log line.</summary>
    public ChasingCameraUnitValueInfo? GetValueInfo(string name)
    {
        if (valueInfoDictionary.TryGetValue(name, out var index)) return valueInfos[index];
        Log.Info("GetValueInfo: key was not found. (" + name + ")");
        return null;
    }

    public void ChangeValue(ushort index)
    {
        if (Lookup(index) is { } info) ChangeValue(info);
    }

    public void ChangeValue(string name)
    {
        if (Lookup(name) is { } info) ChangeValue(info);
    }

    /// <summary>Stops a running blend and takes the viewpoint's values at once.</summary>
    public void ChangeValue(ChasingCameraUnitValueInfo info)
    {
        this.SafeStopCoroutine(ref changeValueRoutine);
        height = info.Height;
        length = info.Length;
        angles = info.Angles;
        offset = info.Offset;
    }

    public void ChangeValueWithAnim(ushort index, float time = 0f, AnimationCurve? curve = null)
    {
        if (Lookup(index) is { } info) ChangeValueWithAnim(info, time, curve);
    }

    public void ChangeValueWithAnim(string name, float time = 0f, AnimationCurve? curve = null)
    {
        if (Lookup(name) is { } info) ChangeValueWithAnim(info, time, curve);
    }

    /// <summary>Blends from the values in force to <paramref name="info"/>'s over <paramref name="time"/> seconds of game time.</summary>
    public void ChangeValueWithAnim(ChasingCameraUnitValueInfo info, float time = 0f, AnimationCurve? curve = null)
    {
        if (!gameObject.activeInHierarchy) return;
        this.SafeStartCoroutine(ref changeValueRoutine, BlendRoutine(info, time, curve));
    }

    /// <summary>Takes <paramref name="newTarget"/> at once and glides from the present position onto it.</summary>
    public void ChaseTargetWithAnim(Transform newTarget, float time = 0f, AnimationCurve? curve = null)
    {
        if (!gameObject.activeInHierarchy) return;
        this.SafeStartCoroutine(ref chaseTargetRoutine, GlideRoutine(newTarget, time, curve));
    }

    /// <summary>Shakes the camera by up to <paramref name="radius"/>, fading to rest over <paramref name="maxTime"/> seconds.</summary>
    public void StartShake(float maxTime, float radius, bool useRealtime)
    {
        if (!gameObject.activeInHierarchy) return;
        this.SafeStartCoroutine(ref shakeRoutine, ShakeRoutine(maxTime, radius, useRealtime));
    }

    protected override void LateUpdate()
    {
        if (pivot is not null)
        {
            pivot.localPosition = new Vector3(0f, height, 0f);
            pivot.localRotation = QuaternionUtil.Euler(angles);
        }
        if (camTrans is not null) camTrans.localPosition = offset + new Vector3(0f, 0f, -length) + shakeValue;
        if (!EngineObject.Alive(target)) return;
        var wanted = target!.position + offsetFromTarget;
        var position = trans.position;
        newPos = new Vector3(
            (chaseAxis & ChaseAxis.X) != 0 ? wanted.X : position.X,
            (chaseAxis & ChaseAxis.Y) != 0 ? wanted.Y : position.Y,
            (chaseAxis & ChaseAxis.Z) != 0 ? wanted.Z : position.Z);
        trans.position = newPos;
    }

    private ChasingCameraUnitValueInfo? Lookup(ushort index)
    {
        if (index < valueInfos.Count) return valueInfos[index];
        Log.Info("ChasingCameraUnit: index was out of range. (" + index + ")");
        return null;
    }

    private ChasingCameraUnitValueInfo? Lookup(string name)
    {
        if (valueInfoDictionary.TryGetValue(name, out var index)) return valueInfos[index];
        Log.Info("ChasingCameraUnit: key was not found. (" + name + ")");
        return null;
    }

    private float Eased(AnimationCurve? curve, float t) => Math.Clamp(curve?.Evaluate(t) ?? t, 0f, 1f);

    private IEnumerator BlendRoutine(ChasingCameraUnitValueInfo info, float time, AnimationCurve? curve)
    {
        float startHeight = height, startLength = length;
        Vector3 startOffset = offset, startAngles = angles;
        var total = time != 0f ? time : animTime;
        curve ??= animCurve;
        for (var t = 0f; t < total; t += Time.deltaTime)
        {
            var a = Eased(curve, t / total);
            height = startHeight + (info.Height - startHeight) * a;
            length = startLength + (info.Length - startLength) * a;
            offset = startOffset + (info.Offset - startOffset) * a;
            angles = startAngles + (info.Angles - startAngles) * a;
            yield return null;
        }
        height = info.Height;
        length = info.Length;
        offset = info.Offset;
        angles = info.Angles;
        changeValueRoutine = null;
    }

    private IEnumerator GlideRoutine(Transform newTarget, float time, AnimationCurve? curve)
    {
        target = newTarget;
        var start = trans.position;
        var total = time != 0f ? time : animTime;
        curve ??= animCurve;
        for (var t = 0f; t < total; t += Time.deltaTime)
        {
            // A target destroyed during the glide ends it.
            if (!EngineObject.Alive(newTarget)) break;
            var goal = newTarget.position;
            offsetFromTarget = start + (goal - start) * Eased(curve, t / total) - goal;
            yield return null;
        }
        offsetFromTarget = Vector3.Zero;
        chaseTargetRoutine = null;
    }

    private IEnumerator ShakeRoutine(float maxTime, float radius, bool useRealtime)
    {
        for (var t = 0f; t < maxTime; t += useRealtime ? Time.unscaledDeltaTime : Time.deltaTime)
        {
            var r = radius * (1f - Math.Clamp(t / maxTime, 0f, 1f));
            shakeValue = SharedRandom.InsideUnitSphere() * r;
            yield return null;
        }
        shakeValue = Vector3.Zero;
        shakeRoutine = null;
    }
}
