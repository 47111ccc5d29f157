using Engine.Core;

namespace Engine.UI;

/// <summary>Fades and switches off interaction for every element below it (groups multiply down the hierarchy).</summary>
public class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes buttons below it ignore clicks.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>False lets pointer hits pass through the elements below it.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>True when every enabled group on <paramref name="t"/> and above it allows interaction.</summary>
    internal static bool AllowsInteraction(Transform? t)
    {
        for (; t is not null; t = t.parent)
        {
            var g = t.GetComponent<CanvasGroup>();
            if (g is not null && g.isActiveAndEnabled && !g.interactable) return false;
        }
        return true;
    }
}
