using Engine.UI;

namespace Vantorel.Standard.Screens;

/// <summary>
/// A dialog with a head line, a message, an OK button and an optional second button (a refusal). Each button
/// closes the dialog first and then calls its callback, so a callback may show the same dialog again. The
/// argument-less <see cref="Show()"/>, <see cref="Init"/> and <see cref="OnClickBackButton"/> do nothing: a
/// host's back key never closes a caution; its owner closes it through <see cref="OnClickOkButton"/>.
/// </summary>
public class CautionScreen : BaseScreen
{
    public Text? head;
    public Text? body;
    public Button? okButton;
    public Button? noButton;

    [NonSerialized] public Action? okButtonCallback;
    [NonSerialized] public Action? noButtonCallback;

    protected override void Awake()
    {
        okButton?.onClick.AddListener(OnClickOkButton);
        noButton?.onClick.AddListener(OnClickNoButton);
    }

    public override void Init() { }

    public override void Show() { }

    public override void OnClickBackButton() { }

    /// <summary>
    /// Shows the dialog with these texts: an element whose text is null is hidden (its text stays), the other
    /// shown with the text; <paramref name="setNoButton"/> shows or hides the second button. Both callbacks are
    /// replaced (null clears). Does not call <see cref="BaseScreen.ShowAction"/>.
    /// </summary>
    public void Show(string? headText, string? bodyText, Action? okCallback, Action? noCallback, bool setNoButton)
    {
        SetText(head, headText);
        SetText(body, bodyText);
        if (noButton is not null) noButton.gameObject.SetActive(setNoButton);
        okButtonCallback = okCallback;
        noButtonCallback = noCallback;
        gameObject.SetActive(true);
    }

    /// <summary>Shows the dialog as it was last filled, with a new OK callback.</summary>
    public void Show(Action? okCallback)
    {
        okButtonCallback = okCallback;
        gameObject.SetActive(true);
    }

    /// <summary>Shows the dialog as it was last filled, with new callbacks for both buttons.</summary>
    public void Show(Action? okCallback, Action? noCallback)
    {
        okButtonCallback = okCallback;
        noButtonCallback = noCallback;
        gameObject.SetActive(true);
    }

    public void OnClickOkButton()
    {
        gameObject.SetActive(false);
        okButtonCallback?.Invoke();
    }

    public void OnClickNoButton()
    {
        gameObject.SetActive(false);
        noButtonCallback?.Invoke();
    }

    private static void SetText(Text? element, string? text)
    {
        if (element is null) return;
        element.gameObject.SetActive(text is not null);
        if (text is not null) element.text = text;
    }
}
