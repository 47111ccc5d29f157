using Engine.Core;
using Engine.UI;
using Game.Core.Behaviours;

namespace Game.Screens.Gold;

/// <summary>
/// The gold counter of the screen: the first label below it shows the stored gold grouped by thousands, and every
/// change of gold refreshes it at once. The counter created last is the one refreshed.
/// </summary>
public class uiGold : RectTransformBehaviour
{
    public static uiGold? Instance;

    [NonSerialized] private Text? m_text;
    [NonSerialized] private RectTransform? m_textTransform;
    [NonSerialized] private int shown;
    [NonSerialized] private bool hasShown;

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
        m_text = GetComponentInChildren<Text>();
        m_textTransform = m_text is null ? null : m_text.rectTransform;
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Shows the stored gold on the live counter; nothing without one.</summary>
    public static void Refresh()
    {
        if (EngineObject.Alive(Instance)) Instance!.Set(GoldAccount.Get());
    }

    /// <summary>Shows <paramref name="amount"/> grouped by thousands, counting up to it when the label carries the
    /// count-up (from the second amount on); the text is only made when the amount changes.</summary>
    public void Set(int amount)
    {
        if (!EngineObject.Alive(m_text) || (hasShown && amount == shown)) return;
        GoldCountUp.Show(m_text!, amount, !hasShown);
        shown = amount;
        hasShown = true;
    }

    public RectTransform? GetTextTransform() => m_textTransform;

    internal static void ResetStatics() => Instance = null;
}
