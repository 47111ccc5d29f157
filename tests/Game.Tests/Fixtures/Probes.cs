using Game.Core;

namespace Game.Tests.Fixtures;

/// <summary>A transform behaviour that counts its creation steps.</summary>
public sealed class CountingTransformBehaviour : TransformBehaviour
{
    public int Awakes;

    protected override void Awake()
    {
        base.Awake();
        Awakes++;
    }
}

/// <summary>A rect-transform behaviour that counts its creation steps.</summary>
public sealed class CountingRectBehaviour : RectTransformBehaviour
{
    public int Awakes;

    protected override void Awake()
    {
        base.Awake();
        Awakes++;
    }
}

/// <summary>A framework behaviour that shows the application object it took.</summary>
public sealed class FrameworkProbe : FrameworkBehaviour
{
    public ApplicationBehaviour? Application => m_application;
}

/// <summary>A game object that counts its start-up steps.</summary>
public sealed class CountingGame : CGame
{
    public int Startups;

    public override void Startup() => Startups++;
}
