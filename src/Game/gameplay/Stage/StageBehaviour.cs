using Engine.Core;
using Game.Gameplay.Line;
using Game.Gameplay.Pieces;

namespace Game.Gameplay.Stage;

/// <summary>
/// The root of one playable stage: finds its ball, opens the tap-to-start view before its first frame, and clears
/// the drawn line at its creation and at every start of play. The end rule itself runs in the ball's frame step.
/// </summary>
public class StageBehaviour : StageBehaviourBase
{
    [NonSerialized] private BallBehaviour? ball;

    /// <summary>The stage's ball (found among its children at creation), or null.</summary>
    public BallBehaviour? Ball => ball;

    protected override void Awake()
    {
        base.Awake();
        ball = GetComponentInChildren<BallBehaviour>(true);
        ClearLine();
    }

    protected override void Start()
    {
        base.Start();
        TabToStartSeam.ON();
    }

    public override void OnStart()
    {
        base.OnStart();
        ClearLine();
    }

    public override void Clear(float delay) => base.Clear(delay);

    public override void Failed(float delay) => base.Failed(delay);

    /// <summary>Every live pin is out (true when there is none).</summary>
    public bool IsPinAllOut()
    {
        var pins = PinBehaviour.GetList();
        for (var i = 0; i < pins.Count; i++)
            if (!pins[i].IsOut()) return false;
        return true;
    }

    /// <summary>At least one live pin is still in action.</summary>
    public bool IsPinAction()
    {
        var pins = PinBehaviour.GetList();
        for (var i = 0; i < pins.Count; i++)
            if (pins[i].IsAction()) return true;
        return false;
    }

    private static void ClearLine()
    {
        var line = DrawlineBehaviour.Get();
        if (EngineObject.Alive(line)) line!.Clear();
    }
}
