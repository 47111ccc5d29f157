using System.Numerics;
using Engine.Core;
using Game.Screens.Toolbox;

namespace Game.Screens.Rewards.Chest;

/// <summary>
/// The chest screen's row of keys: whether one is left, spending the last available one, and two more keys with the
/// row laid out again, available keys first, in five slots.
/// </summary>
public class ChestReward : Behaviour
{
    public static readonly float[] SlotX = [-300f, -150f, 0f, 150f, 300f];

    [NonSerialized] private readonly List<ChestRewardKey> m_keys = new();
    public Transform? layerKeys;
    public GameObject? keySample;

    public IReadOnlyList<ChestRewardKey> Keys() => m_keys;

    protected override void Awake()
    {
        m_keys.Clear();
        GetComponentsInChildren(true, m_keys);
    }

    public bool Is()
    {
        foreach (var key in m_keys)
            if (key.Is()) return true;
        return false;
    }

    /// <summary>Spends the last available key in list order; nothing when none is left.</summary>
    public void Consume()
    {
        for (var i = m_keys.Count - 1; i >= 0; i--)
        {
            if (!m_keys[i].Is()) continue;
            m_keys[i].Consume();
            return;
        }
    }

    /// <summary>Moves the available keys to the front, each swapped with an earlier spent one.</summary>
    public void Sort()
    {
        for (var i = 0; i < m_keys.Count - 1; i++)
        for (var j = i + 1; j < m_keys.Count; j++)
        {
            if (m_keys[i].Is() || !m_keys[j].Is()) continue;
            (m_keys[i], m_keys[j]) = (m_keys[j], m_keys[i]);
        }
    }

    /// <summary>
    /// Adds two keys from <see cref="keySample"/> under <see cref="layerKeys"/> (a copy without a key adds nothing),
    /// sorts, and places the first five in the slots. A row of more than four keys is left as it is.
    /// </summary>
    public void Expand()
    {
        if (m_keys.Count > 4) return;
        for (var n = 0; n < 2; n++)
        {
            var copy = Utility.Instantiate(layerKeys, keySample);
            var key = copy is null ? null : copy.GetComponent<ChestRewardKey>();
            if (key is not null) m_keys.Add(key);
        }
        Sort();
        for (var i = 0; i < m_keys.Count && i < SlotX.Length; i++)
            m_keys[i].Transform.localPosition = new Vector3(SlotX[i], 0f, 0f);
    }
}
