using System.Collections;
using System.Text;
using Engine.Core;
using Engine.UI;
using Vantorel.Standard.Extensions;

namespace Vantorel.Standard.Animation;

/// <summary>
/// Shows an integer between an optional prefix and postfix on the element's text and counts from the shown
/// number to a new one over <see cref="animTime"/>. The count runs in double precision, shows intermediate values
/// truncated toward zero and ends exactly on the target. One text buffer serves every update.
/// </summary>
public class UINumberAnimation : Behaviour
{
    /// <summary>Count in unscaled frame time; false: scaled game time. The delay is always game time.</summary>
    public bool useRealTime = true;

    /// <summary>Seconds a count takes.</summary>
    public float animTime = 0.2f;

    /// <summary>Seconds of game time before a count; exactly 0 means no wait.</summary>
    public float delayTime;

    /// <summary>Writes a "," between groups of three digits, as a counter that shows amounts grouped does.</summary>
    public bool groupDigits;

    [NonSerialized] private Text? text;
    [NonSerialized] private StringBuilder stringBuilder = new();
    [NonSerialized] private Coroutine? animateRoutine;
    private string? prefix;
    private string? postfix;
    private int number;

    /// <summary>The number last written.</summary>
    public int Number => number;

    protected override void Awake()
    {
        text = GetComponent<Text>();
        stringBuilder = new StringBuilder(24);
    }

    /// <summary>Ends a count where it is, stores the number and the texts around it, and shows them.</summary>
    public void Init(int number, string? prefix = null, string? postfix = null)
    {
        StopAllCoroutines();
        animateRoutine = null;
        this.number = number;
        this.prefix = prefix;
        this.postfix = postfix;
        UpdateText();
    }

    /// <summary>Switches the text's automatic shrinking to fit on or off.</summary>
    public void SetBestFit(bool value)
    {
        if (text is not null) text.resizeTextForBestFit = value;
    }

    /// <summary>Counts from the number shown now to <paramref name="toNumber"/>; a count in progress is replaced.</summary>
    public void StartAnimation(int toNumber)
    {
        if (!gameObject.activeInHierarchy) return;
        this.SafeStartCoroutine(ref animateRoutine, AnimateRoutine(toNumber));
    }

    private IEnumerator AnimateRoutine(int toNumber)
    {
        double from = number;
        if (delayTime != 0f) yield return TimeExtensions.WaitForSeconds(delayTime);
        for (var e = 0f; e < animTime; e += useRealTime ? Time.unscaledDeltaTime : Time.deltaTime)
        {
            number = (int)Math.Truncate(from + Math.Clamp(e / animTime, 0f, 1f) * (toNumber - from));
            UpdateText();
            yield return null;
        }
        number = toNumber;
        UpdateText();
    }

    /// <summary>The decimal digits of <paramref name="value"/> with a "," between groups of three from the right.</summary>
    internal static void AppendGrouped(StringBuilder buffer, int value)
    {
        if (value < 0) buffer.Append('-');
        var magnitude = Math.Abs((long)value);
        Span<char> digits = stackalloc char[10];
        var count = 0;
        do
        {
            digits[count++] = (char)('0' + magnitude % 10);
            magnitude /= 10;
        } while (magnitude > 0);
        for (var i = count - 1; i >= 0; i--)
        {
            buffer.Append(digits[i]);
            if (i > 0 && i % 3 == 0) buffer.Append(',');
        }
    }

    private void UpdateText()
    {
        if (text is null || !gameObject.activeInHierarchy) return;
        var buffer = stringBuilder;
        buffer.Clear();
        if (prefix is not null) buffer.Append(prefix);
        if (groupDigits) AppendGrouped(buffer, number);
        else buffer.Append(number);
        if (postfix is not null) buffer.Append(postfix);
        text.SetText(buffer);
    }
}
