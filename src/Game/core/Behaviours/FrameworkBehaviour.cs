using Game.Core.Startup;
namespace Game.Core.Behaviours;

/// <summary>
/// Base of the framework's services and most game components: besides the transform it takes the application
/// object at every run of its creation step (null when none exists yet).
/// </summary>
public class FrameworkBehaviour : TransformBehaviour
{
    [NonSerialized] protected ApplicationBehaviour? m_application;

    protected override void Awake()
    {
        base.Awake();
        m_application = ApplicationBehaviourBase.This;
    }
}
