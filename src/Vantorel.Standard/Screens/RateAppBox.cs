using Engine.Core;
using Engine.UI;
using Vantorel.Standard.Access;

namespace Vantorel.Standard.Screens;

/// <summary>
/// The star box of the rating screen: tapping star k rates stars 1 to k and enables submit; submit stores the
/// rating flag and hands the count of rated stars to <see cref="SubmitAction"/>; not-now calls the caller's
/// callback and closes the box.
/// </summary>
public class RateAppBox : Behaviour
{
    public const float InactiveLabelAlpha = 0.33f;

    public Button? notNowButton;
    public Button? submitButton;
    public Text? submitText;
    public List<RateStar> rateStars = new();
    public List<Button> rateStarButtons = new();

    [field: NonSerialized] public Action<int>? SubmitAction { get; set; }
    [field: NonSerialized] public Action? CloseAction { get; set; }
    [field: NonSerialized] public Action? NotNowAction { get; set; }

    protected override void Awake()
    {
        for (var i = 0; i < rateStarButtons.Count; i++)
        {
            var stars = i + 1;
            rateStarButtons[i].onClick.AddListener(() => OnClickStar(stars));
        }
        notNowButton?.onClick.AddListener(OnClickNotNowButton);
        submitButton?.onClick.AddListener(OnClickSubmitButton);
    }

    protected override void Start() => SetSubmitButtonActive(false);

    /// <summary>Opens the box with no star rated; <paramref name="notNowAction"/> is called on not-now.</summary>
    public void Show(Action? notNowAction)
    {
        NotNowAction = notNowAction;
        gameObject.SetActive(true);
        OnClickStar(0);
    }

    public void OnClickStar(int clickedNum)
    {
        SetSubmitButtonActive(clickedNum != 0);
        for (var i = 0; i < rateStars.Count; i++) rateStars[i].Rate(i < clickedNum);
    }

    /// <summary>Submit takes taps with its label at full opacity, or none with the label at 0.33.</summary>
    public void SetSubmitButtonActive(bool value)
    {
        if (submitButton is not null) submitButton.interactable = value;
        if (submitText is null) return;
        var c = submitText.color;
        c.a = value ? 1f : InactiveLabelAlpha;
        submitText.color = c;
    }

    public void OnClickSubmitButton()
    {
        AccessManager.RateApp = true;
        var count = 0;
        while (count < rateStars.Count && rateStars[count].rate) count++;
        SubmitAction?.Invoke(count);
    }

    public void OnClickNotNowButton()
    {
        NotNowAction?.Invoke();
        Close();
    }

    public void Close()
    {
        gameObject.SetActive(false);
        CloseAction?.Invoke();
    }

    public void OnClickBackButton() => Close();
}
