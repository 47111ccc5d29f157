namespace Game.Gameplay.Pieces;

/// <summary>A block that also stands, with its phase number and value, in the list of live score blocks.</summary>
public class ScoreBlockBehaviour : BlockBehaviour
{
    public static readonly List<ScoreBlockBehaviour> ScoreBlocks = new();

    public int phaseIndex;
    public int value;

    protected override void Awake()
    {
        base.Awake();
        if (!ScoreBlocks.Contains(this)) ScoreBlocks.Add(this);
    }

    protected override void OnDestroy() => ScoreBlocks.Remove(this);

    internal static void ResetStatics() => ScoreBlocks.Clear();
}
