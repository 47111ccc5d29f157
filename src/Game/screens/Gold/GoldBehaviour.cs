using Engine.UI;

namespace Game.Screens.Gold;

/// <summary>A gold label that shows the stored gold when it starts and when <see cref="Refresh"/> is called.</summary>
public class GoldBehaviour : FinanceBehaviour
{
    private static readonly List<GoldBehaviour> Golds = new();

    public static List<GoldBehaviour> GetGolds() => Golds;

    protected override void Awake()
    {
        base.Awake();
        if (!Golds.Contains(this)) Golds.Add(this);
    }

    protected override void Start() => SetValue(GoldStore.Load());

    protected override void OnDestroy() => Golds.Remove(this);

    public void Refresh() => SetValue(GoldStore.Load());

    /// <summary>A target for a pointer event of a layout; does nothing.</summary>
    public void OnClick(PointerEventData eventData) { }

    internal static void ResetStatics() => Golds.Clear();
}
