using Engine.UI;
using Game.Screens.Toolbox;
using Vantorel.Standard.Animation;

namespace Game.Screens.Gold;

/// <summary>
/// The gold counter's count-up: a counter label carrying the studio's count-up counts from the amount it shows to
/// a new one, grouped by thousands like the counter's own text; a label without one shows the amount at once.
/// </summary>
public static class GoldCountUp
{
    /// <summary>Seconds a count of the gold counter takes.</summary>
    public const float Seconds = 0.5f;

    /// <summary>Puts the count-up on a counter label (a template step).</summary>
    public static UINumberAnimation Attach(Text label)
    {
        var count = label.gameObject.AddComponent<UINumberAnimation>();
        count.groupDigits = true;
        count.animTime = Seconds;
        return count;
    }

    /// <summary>
    /// Shows <paramref name="amount"/> on the counter label: at once when it is the label's first amount
    /// (<paramref name="first"/>) or the label has no count-up, otherwise counting from the amount shown now.
    /// </summary>
    public static void Show(Text label, int amount, bool first)
    {
        var count = label.GetComponent<UINumberAnimation>();
        if (count is null) label.text = Utility.Comma(amount);
        else if (first) count.Init(amount);
        else count.StartAnimation(amount);
    }
}
