using Engine.Core;
using Engine.UI;
using Game.Core.Behaviours;
using Game.Screens.Toolbox;

namespace Game.Screens.Gold;

/// <summary>A label that shows an amount grouped by thousands: <see cref="m_value"/>, or the first label below.</summary>
public class FinanceBehaviour : RectTransformBehaviour
{
    public Text? m_value;

    protected override void Awake()
    {
        base.Awake();
        if (!EngineObject.Alive(m_value)) m_value = GetComponentInChildren<Text>();
    }

    public void SetValue(int amount)
    {
        if (EngineObject.Alive(m_value)) m_value!.text = Utility.Comma(amount);
    }
}
