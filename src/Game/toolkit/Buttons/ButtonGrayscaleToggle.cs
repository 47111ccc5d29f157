using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Components;

namespace Game.Toolkit.Buttons;

/// <summary>
/// Each push switches the button's graphics (those present at creation) between their own look and grey. At
/// creation every graphic gets its own material copy and a <see cref="DefaultMaterial"/> remembering its look;
/// pushes rewrite that copy in place.
/// </summary>
public class ButtonGrayscaleToggle : ButtonBehaviour
{
    [NonSerialized] private readonly List<Graphic> graphics = new();
    private bool isColor = true;

    protected override void Awake()
    {
        base.Awake();
        if (graphics.Count > 0) return;
        var found = new List<Graphic>();
        GetComponentsInChildren(false, found);
        foreach (var g in found)
        {
            var own = g.material is { } m && EngineObject.Alive(m) ? m : new Material("UI - Default");
            var keeper = g.gameObject.AddComponent<DefaultMaterial>();
            keeper.Set(new Material(own));
            g.material = new Material(own);
            graphics.Add(g);
        }
    }

    /// <summary>Grey when in colour, own look when grey; the state flips also when the grey material is missing.</summary>
    public override bool OnPush()
    {
        var grey = GrayMaterial.Load();
        if (isColor)
        {
            if (grey is not null)
                foreach (var g in graphics)
                    if (EngineObject.Alive(g)) g.material?.CopyPropertiesFromMaterial(grey);
            isColor = false;
        }
        else
        {
            if (grey is not null)
                foreach (var g in graphics)
                {
                    if (!EngineObject.Alive(g)) continue;
                    var stored = g.GetComponent<DefaultMaterial>()?.Get();
                    if (stored is not null) g.material?.CopyPropertiesFromMaterial(stored);
                }
            isColor = true;
        }
        return true;
    }

    /// <summary>True while the graphics show their own colours.</summary>
    public bool IsColor() => isColor;
}
