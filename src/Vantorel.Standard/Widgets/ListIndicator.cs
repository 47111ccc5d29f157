using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Vantorel.Standard.Widgets;

/// <summary>
/// A row of dots for a paged list, the current page's dot tinted <see cref="selectedColor"/>. The dots are
/// copies of <see cref="IndicatorObject"/> made by <see cref="Init"/>, or with <see cref="UsePrepared"/> the
/// images already placed under the object.
/// </summary>
public class ListIndicator : Behaviour
{
    public bool UsePrepared;
    public GameObject? IndicatorObject;
    public Color selectedColor = Color.white;
    public Color deselectedColor = new(1f, 1f, 1f, 0.4f);

    [NonSerialized] private readonly List<Image> indicatorImages = new();
    [NonSerialized] private int listNum;
    [NonSerialized] private int selectedIndex;

    public int ListNum => listNum;
    public int SelectedIndex => selectedIndex;
    public IReadOnlyList<Image> Dots => indicatorImages;

    protected override void Awake()
    {
        if (!UsePrepared) return;
        GetComponentsInChildren(false, indicatorImages);
        listNum = indicatorImages.Count;
    }

    /// <summary>Makes <paramref name="count"/> dots once and hides the template; later calls do nothing.</summary>
    public void Init(int count)
    {
        if (UsePrepared || indicatorImages.Count > 0) return;
        listNum = count;
        if (IndicatorObject is null) return;
        for (var i = 0; i < count; i++)
        {
            var dot = Instantiate(IndicatorObject, transform);
            dot.SetActive(true);
            if (dot.GetComponent<Image>() is { } image) indicatorImages.Add(image);
        }
        IndicatorObject.SetActive(false);
    }

    /// <summary>Tints every dot deselected, then dot <paramref name="index"/> selected.</summary>
    public void Show(int index)
    {
        foreach (var dot in indicatorImages) dot.color = deselectedColor;
        if (index >= 0 && index < indicatorImages.Count) indicatorImages[index].color = selectedColor;
        selectedIndex = index;
    }

    /// <summary>Steps one dot right or left; at either end the current dot stays.</summary>
    public void Move(bool right)
    {
        var next = selectedIndex + (right ? 1 : -1);
        if (next == listNum) selectedIndex = listNum - 1;
        else if (next == -1) selectedIndex = 0;
        else Show(next);
    }
}
