using Engine.Core;
using Engine.UI;
using Game.Core.Behaviours;
using Game.Screens.Platform;
using Game.Screens.Toolbox;

namespace Game.Screens.StageViews;

/// <summary>
/// The blinking label of the tap-to-start view: its graphics are hidden in the first second of every two seconds
/// of game time and shown in the second; a press hides the label.
/// </summary>
public class TabToStartBehaviour : RectTransformBehaviour
{
    /// <summary>The label that exists, or null.</summary>
    public static TabToStartBehaviour? Instance;

    /// <summary>The graphics of the label and its active children, found at creation.</summary>
    [NonSerialized] public List<Graphic> graphics = new();

    /// <summary>True while the label exists and is active in the scene.</summary>
    public static bool Is() => EngineObject.Alive(Instance) && Instance!.gameObject.activeInHierarchy;

    /// <summary>Shows the label again.</summary>
    public static void Active()
    {
        if (EngineObject.Alive(Instance)) Utility.Active(Instance!.gameObject);
    }

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
        graphics.Clear();
        GetComponentsInChildren(false, graphics);
    }

    protected override void Update()
    {
        var shown = (int)(Time.time % 2f) != 0;
        for (var i = 0; i < graphics.Count; i++)
        {
            var graphic = graphics[i];
            if (EngineObject.Alive(graphic) && graphic.enabled != shown) graphic.enabled = shown;
        }
        if (PrimaryPointer.WentDown()) Utility.Inactive(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    internal static void ResetStatics() => Instance = null;
}
