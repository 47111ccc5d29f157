using Engine.Core;

namespace Vantorel.Standard.Animation;

/// <summary>Plays a list of interface animations backwards, or restarts them; empty entries are skipped.</summary>
public class UIAnimationReverser : Behaviour
{
    public List<UIAnimation?> animations = new();

    /// <summary>Starts every animation in list order with reverse set.</summary>
    public void StartAnimation()
    {
        foreach (var animation in animations)
            if (EngineObject.Alive(animation)) animation!.StartAnimation(reverse: true);
    }

    /// <summary>
    /// Switches each animation's object off and at once on again: that ends its routines, and the ones set to
    /// play on enable play forwards again from the start.
    /// </summary>
    public void StopAnimation()
    {
        foreach (var animation in animations)
        {
            if (!EngineObject.Alive(animation)) continue;
            animation!.gameObject.SetActive(false);
            animation.gameObject.SetActive(true);
        }
    }
}
