using Engine.Core;
using Engine.UI;
using Game.Core.Behaviours;

namespace Game.Toolkit.Images;

/// <summary>An interface object drawn by a text label: a handle on the first label on the object or below it.</summary>
public class TextBehaviour : RectTransformBehaviour
{
    [NonSerialized] protected Text? text;

    /// <summary>Creation step, once: the rect transform and the label.</summary>
    protected override void Awake()
    {
        if (EngineObject.Alive(m_transform)) return;
        base.Awake();
        text = GetComponentInChildren<Text>();
    }

    /// <summary>The label; runs the (most derived) creation step first when the object has not woken yet.</summary>
    public Text? Text()
    {
        if (!EngineObject.Alive(m_transform)) Awake();
        return EngineObject.Alive(text) ? text : null;
    }

    /// <summary>Shows <paramref name="value"/>; an empty or missing text leaves the label as it is.</summary>
    public void Set(string? value)
    {
        if (string.IsNullOrEmpty(value)) return;
        var label = Text();
        if (label is not null) label.text = value;
    }

    /// <summary>Switches the per-frame work on or off, only when it differs.</summary>
    public void Enable(bool on)
    {
        if (enabled != on) enabled = on;
    }

    /// <summary>The same as <see cref="Enable"/>.</summary>
    public void SetEnabled(bool on) => Enable(on);
}
