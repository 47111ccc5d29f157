using Engine.Core;

namespace Game.Toolkit.Buttons;

/// <summary>Marks a graphic that stays in colour when its button is greyed.</summary>
public class Ungrayscale : Component
{
}
