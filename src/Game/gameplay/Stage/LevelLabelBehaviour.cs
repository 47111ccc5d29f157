using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Core.Progress;
using Game.Screens.Toolbox;

namespace Game.Gameplay.Stage;

/// <summary>
/// Writes the level number into an interface text: "LEVEL " with the number padded to two digits, or
/// <see cref="format"/> with the number as its one argument. The number counts on past the last stage (no wrap).
/// Every live label is listed, so the stage rewrites them all when it starts; a label also rewrites itself each
/// time it is enabled.
/// </summary>
public class LevelLabelBehaviour : Behaviour
{
    private static readonly List<LevelLabelBehaviour> labels = new();

    /// <summary>The text to write; when left empty, the first text on the object or its active children.</summary>
    public Text? m_text;

    /// <summary>Composite format with the level number as argument 0 (for example "Stage {0}"); empty: "LEVEL 01".</summary>
    public string? format;

    /// <summary>The live labels in creation order (the list itself).</summary>
    public static List<LevelLabelBehaviour> GetList() => labels;

    protected override void Awake()
    {
        if (!EngineObject.Alive(m_text)) m_text = GetComponentInChildren<Text>();
        labels.Add(this);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy() => labels.Remove(this);

    /// <summary>Rewrites the text; nothing without one. A format that does not fit leaves the text and logs a warning.</summary>
    public void Refresh()
    {
        if (!EngineObject.Alive(m_text)) return;
        var number = GameBehaviour.GetShownLevelNumber();
        if (!Utility.IsText(format))
        {
            m_text!.text = "LEVEL " + Utility.ZeroPad(number.ToString(CultureInfo.InvariantCulture), 2);
            return;
        }
        try
        {
            m_text!.text = string.Format(CultureInfo.InvariantCulture, format!, number);
        }
        catch (FormatException)
        {
            Log.Warning($"Level label '{name}': format \"{format}\" does not take one number; text left as it is");
        }
    }

    internal static void ResetStatics() => labels.Clear();
}
