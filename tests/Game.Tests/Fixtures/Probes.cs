using Game.Core.Behaviours;
using Game.Core.Progress;
using Game.Core.Startup;
using Game.Core.Views;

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

/// <summary>A view that closes on a cancel as a view with a close button does.</summary>
public sealed class ClosableView : Game.Core.Views.ViewBehaviour
{
    public int Cancels;

    public override bool ONCANCEL(CancelKind kind)
    {
        Cancels++;
        Release();
        return true;
    }
}

/// <summary>A plain view that counts the cancels offered to it.</summary>
public sealed class PlainView : Game.Core.Views.ViewBehaviour
{
    public int Cancels;

    public override bool ONCANCEL(CancelKind kind)
    {
        Cancels++;
        return base.ONCANCEL(kind);
    }
}
