using System.Numerics;
using Engine.Core;
using Engine.Preferences;
using Game.Screens.Toolbox;
using Game.Toolkit.Buttons;

namespace Game.Screens.Settings;

/// <summary>
/// One on/off switch of the settings view, stored as an integer under <see cref="id"/> (1 when <see cref="value"/>
/// is true). A tap flips it and stores it at once; the knob <see cref="m_switch"/> and the marker <see cref="m_on"/>
/// show whether it reads as on, which with <see cref="inverse"/> set is while <see cref="value"/> is false.
/// </summary>
public class ConfigOption : ButtonBehaviour
{
    public const float KnobOn = -100f;
    public const float KnobOff = -224f;

    /// <summary>The key the option is stored under; empty means the object's name.</summary>
    public string id = "";

    public RectTransform? m_switch;
    public GameObject? m_on;
    public bool value = true;
    public bool inverse;

    /// <summary>The value read from the store at creation: a view writes back only what changed in it.</summary>
    [NonSerialized] private bool m_openValue;

    protected override void Awake()
    {
        base.Awake();
        if (!Utility.IsText(id)) id = name;
        if (!Utility.IsText(id)) return;
        value = PlayerPrefs.GetInt(id, 0) != 0;
        m_openValue = value;
        Refresh();
    }

    public override bool OnPush()
    {
        value = !value;
        Refresh();
        return true;
    }

    /// <summary>Shows the state on the knob and marker and stores <see cref="value"/>.</summary>
    public virtual void Refresh()
    {
        var shownOn = InverseIs();
        if (shownOn) Utility.Active(m_on);
        else Utility.Inactive(m_on);
        if (EngineObject.Alive(m_switch))
        {
            var p = m_switch!.anchoredPosition;
            m_switch.anchoredPosition = new Vector2(shownOn ? KnobOn : KnobOff, p.Y);
        }
        Store();
    }

    public bool Is() => value;

    public string ID() => id;

    /// <summary>Whether the option shows as on.</summary>
    public bool InverseIs() => value != inverse;

    /// <summary>Whether <see cref="value"/> differs from the stored value this option read at creation.</summary>
    public bool IsChanged() => value != m_openValue;

    /// <summary>Writes <see cref="value"/> under <see cref="id"/> (nothing without a key).</summary>
    public void Store()
    {
        if (!Utility.IsText(id)) return;
        PlayerPrefs.SetInt(id, value ? 1 : 0);
    }
}
