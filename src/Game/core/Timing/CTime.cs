using Engine.Core;
using Game.Core.Behaviours;
using Game.Screens.Toolbox;

namespace Game.Core.Timing;

/// <summary>
/// Changes the game's time scale smoothly for any number of requesters: while one holds a request the scale eases
/// to the latest requested value; when the last lets go it eases back to 1. A transition lasts the requested
/// duration of real time on the eased curve (a duration of 0 ends in its first step) and ends exactly on its target;
/// the return to 1 takes as long as the last request.
/// </summary>
public class CTime : FrameworkBehaviour
{
    private const float ProgressTolerance = 1e-4f;

    public float fromScale = 1f;
    public float toScale = 0f;
    public float progress = 0f;
    public float rate = 1f;
    public float power = 2f;

    [NonSerialized] private readonly List<object> holders = new();

    /// <summary>Requesters holding a request, in order of arrival.</summary>
    public IReadOnlyList<object> Holders => holders;

    /// <summary>A new requester asks for <paramref name="scale"/>; a null or already holding requester changes nothing.</summary>
    public void ON(object? holder, float scale, float duration)
    {
        if (holder is null || Contains(holder)) return;
        fromScale = Time.timeScale;
        toScale = scale;
        progress = 0f;
        rate = Utility.Divide(1f, duration);
        holders.Add(holder);
        SetEnabled(true);
    }

    /// <summary>The requester lets go; after the last one the scale eases back to 1.</summary>
    public void OFF(object? holder)
    {
        if (holder is null) return;
        for (var i = 0; i < holders.Count; i++)
        {
            if (!ReferenceEquals(holders[i], holder)) continue;
            holders.RemoveAt(i);
            break;
        }
        if (holders.Count > 0) return;
        fromScale = Time.timeScale;
        toScale = 1f;
        progress = 0f;
        SetEnabled(true);
    }

    /// <summary><see cref="OFF"/> in message form: the holder is <paramref name="wParam"/>.</summary>
    public void funcOFF(object? wParam, object? lParam)
    {
        if (wParam is not null) OFF(wParam);
    }

    /// <summary>Drops every request and sets the scale to 1 at once; a running transition goes on setting it.</summary>
    public void Reset()
    {
        holders.Clear();
        Time.timeScale = 1f;
    }

    public void SetEnabled(bool value)
    {
        if (enabled != value) enabled = value;
    }

    protected override void Start() => SetEnabled(false);

    protected override void Update()
    {
        // Real time drives the easing, so a transition towards scale 0 (or back from it) still ends.
        progress = rate > 0f ? progress + Time.unscaledDeltaTime * rate : 1f;
        // The tolerance keeps rounding in the sum of frame steps from adding a frame.
        if (progress >= 1f - ProgressTolerance)
        {
            Time.timeScale = toScale;
            SetEnabled(false);
            return;
        }
        var s = Math.Clamp(MathF.Sin(MathF.Pow(progress, power) * MathF.PI / 2f), 0f, 1f);
        Time.timeScale = fromScale + (toScale - fromScale) * s;
    }

    private bool Contains(object holder)
    {
        for (var i = 0; i < holders.Count; i++)
            if (ReferenceEquals(holders[i], holder)) return true;
        return false;
    }
}
