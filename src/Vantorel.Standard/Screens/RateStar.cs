using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Vantorel.Standard.Screens;

/// <summary>One star of the rating box: tinted with <see cref="rateColor"/> while rated, otherwise with
/// <see cref="normalColor"/> and its <see cref="border"/> shown.</summary>
public class RateStar : Behaviour
{
    public Color normalColor = new(0.8f, 0.82f, 0.86f);
    public Color rateColor = new(1f, 0.78f, 0.15f);

    /// <summary>Outline shown on an unrated star only.</summary>
    public GameObject? border;

    [NonSerialized] public Image? image;
    [NonSerialized] public bool rate;

    protected override void Awake() => image = GetComponent<Image>();

    protected override void Start()
    {
        if (image is not null) image.color = normalColor;
        border?.SetActive(true);
    }

    public void Rate(bool value)
    {
        border?.SetActive(!value);
        if (image is not null) image.color = value ? rateColor : normalColor;
        rate = value;
    }
}
