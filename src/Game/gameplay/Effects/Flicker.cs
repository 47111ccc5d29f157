using Engine.Core;
using Engine.UI;

namespace Game.Gameplay.Effects;

/// <summary>Blinks an interface graphic: shown in the first second of every two seconds of game time, hidden in the second.</summary>
public class Flicker : Behaviour
{
    [NonSerialized] public Graphic? graphic;

    protected override void Awake() => graphic = GetComponentInChildren<Graphic>();

    protected override void Update()
    {
        if (!EngineObject.Alive(graphic)) return;
        var shown = (int)(Time.time % 2f) == 0;
        if (graphic!.enabled != shown) graphic.enabled = shown;
    }
}
