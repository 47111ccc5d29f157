using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Pointers;
using Game.Core.Sound;
using Game.Toolkit.Images;

namespace Game.Toolkit.Buttons;

/// <summary>
/// Base of every tappable button: an image behaviour on an object with the engine's button, whose click runs
/// <see cref="OnClick"/>. A click does nothing while input is switched off; otherwise it plays the shared button
/// sound and, when this behaviour is enabled, the button's own action <see cref="OnPush"/>.
/// </summary>
public class ButtonBehaviour : ImageBehaviour
{
    /// <summary>The engine button whose click is bound to <see cref="OnClick"/> (a copy's points at the copy's button).</summary>
    private Button? m_boundButton;

    private static readonly List<Graphic> s_graphics = new();

    /// <summary>Creation step: the image lookup, then the engine button's click is bound to <see cref="OnClick"/>.
    /// Binding here, once per button component, means no scene or template can leave a button unwired.</summary>
    protected override void Awake()
    {
        base.Awake();
        BindClick();
    }

    /// <summary>Binds a button component added after the creation step.</summary>
    protected override void Start() => BindClick();

    /// <summary>The tap entry: nothing while input is off; else the button sound, then <see cref="OnPush"/> when enabled.</summary>
    public void OnClick()
    {
        if (!InputSwitch.isInputOn) return;
        var sound = SoundController.Button;
        if (EngineObject.Alive(sound)) sound!.ON(0f);
        if (enabled) OnPush();
    }

    /// <summary>The button's own action; true when it acted. The base does nothing.</summary>
    public virtual bool OnPush() => false;

    public virtual void Active() { }

    public virtual void Inactive() { }

    /// <summary>
    /// Greys the graphics of the button and its active children (true), except those marked <see cref="Ungrayscale"/>,
    /// each with a fresh copy of the grey material; false gives every grey graphic the default look again.
    /// </summary>
    public void Grayscale(bool on)
    {
        var graphics = s_graphics;
        graphics.Clear();
        GetComponentsInChildren(false, graphics);
        if (!on)
        {
            foreach (var g in graphics)
                if (g.material is { } m && EngineObject.Alive(m) && m.name == GrayMaterial.Name) g.material = null;
            graphics.Clear();
            return;
        }
        var grey = GrayMaterial.Load();
        if (grey is not null)
        {
            foreach (var g in graphics)
                if (g.GetComponent<Ungrayscale>() is null) g.material = new Material(grey);
        }
        graphics.Clear();
    }

    private void BindClick()
    {
        var button = GetComponent<Button>();
        if (button is null || ReferenceEquals(button, m_boundButton)) return;
        m_boundButton = button;
        button.onClick.AddListener(OnClick);
    }
}
