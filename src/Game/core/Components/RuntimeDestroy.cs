using Engine.Core;
using Game.Screens.Toolbox;

namespace Game.Core.Components;

/// <summary>Marks an object that exists only while a scene is edited: it destroys itself when it is created.</summary>
public class RuntimeDestroy : Behaviour
{
    protected override void Awake() => Utility.Destroy(gameObject);
}
