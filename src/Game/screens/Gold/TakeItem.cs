using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core.Behaviours;
using Game.Core.Sound;
using Game.Screens.Toolbox;
using Game.Screens.Views;
using EngineTime = Engine.Core.Time;

namespace Game.Screens.Gold;

/// <summary>
/// One flying reward coin on the interface: it pops out of its starting point in three shrinking hops towards a
/// scattered point, rests a quarter of a second, then flies to <see cref="vDestination"/> (a world position) and
/// credits <see cref="fAmount"/> on arrival. Without a destination it vanishes after the hops. An item destroyed
/// on its way still credits what it carries, so no gold is lost.
/// </summary>
public class TakeItem : RectTransformBehaviour
{
    public const string Path = "Effects/TakeItem";
    private const float RestSeconds = 0.25f;

    [NonSerialized] private Graphic? m_graphic;
    public Vector2 vFrom;
    public Vector2 vTo;
    public float fLerp;
    public float fHeight = 150f;
    public float fSpeed = 3f;
    public float fPower = 2f;
    public float fDelay;
    public float fAmount;
    public Vector3 vDestination;
    public bool bRandBound = true;
    [NonSerialized] private bool paid;

    /// <summary>Sends the item to <paramref name="destination"/> with <paramref name="amount"/> after
    /// <paramref name="delay"/> seconds. Call before the item starts.</summary>
    public void ON(Vector3 destination, float amount, float delay)
    {
        vDestination = destination;
        fAmount = amount;
        fDelay = delay;
    }

    public void SetSpeed(float speed) => fSpeed = speed;

    /// <summary>Sets the progress; 1 or more skips the hops.</summary>
    public void SetLerp(float lerp) => fLerp = lerp;

    /// <summary>Hops in place; call before the item starts.</summary>
    public void NotRandBound() => bRandBound = false;

    public Graphic? Graphic() => m_graphic;

    protected override void Awake()
    {
        base.Awake();
        m_graphic = GetComponentInChildren<Graphic>();
    }

    protected override void Start()
    {
        vFrom = Transform is { } rt ? rt.anchoredPosition : Vector2.Zero;
        vTo = bRandBound ? vFrom + new Vector2(Utility.RandomSign(300f), Utility.RandomSign(100f)) : vFrom;
        if (fDelay > 0f) Show(false);
    }

    protected override void Update()
    {
        var dt = EngineTime.deltaTime;
        if (fDelay > 0f)
        {
            fDelay -= dt;
            if (fDelay <= 0f) Show(true);
            return;
        }
        var old = fLerp;
        fLerp = old + dt * fSpeed;
        if (old < 1f) Hop(fLerp);
        else Fly(fLerp);
    }

    private void Hop(float p)
    {
        var ease = Math.Clamp(MathF.Sin(MathF.Pow(p, fPower) * MathF.PI / 2f), 0f, 1f);
        float u, h;
        if (p < 0.5f) { u = p / 0.5f; h = fHeight; }
        else if (p < 0.85f) { u = (p - 0.5f) / 0.35f; h = fHeight * 0.5f; }
        else if (p < 1f) { u = (p - 0.85f) / 0.15f; h = fHeight * 0.25f; }
        else { u = 0f; h = 0f; }
        var hump = h * Math.Clamp(MathF.Sin(MathF.Pow(u, fPower) * MathF.PI), 0f, 1f);
        if (Transform is { } rt) rt.anchoredPosition = vFrom + (vTo - vFrom) * ease + new Vector2(0f, hump);
        if (fLerp < 1f) return;
        if (vDestination.LengthSquared() < 1e-10f)
        {
            EngineObject.Destroy(gameObject);
            return;
        }
        var world = transform.position;
        vFrom = new Vector2(world.X, world.Y);
        vTo = new Vector2(vDestination.X, vDestination.Y);
        fDelay = RestSeconds;
    }

    private void Fly(float p)
    {
        var ease = Math.Clamp(MathF.Sin(MathF.Pow(p - 1f, fPower) * MathF.PI / 2f), 0f, 1f);
        var at = vFrom + (vTo - vFrom) * ease;
        transform.position = new Vector3(at, transform.position.Z);
        if (fLerp < 2f) return;
        Pay();
        SoundHelper.PlayProgress();
        EngineObject.Destroy(gameObject);
    }

    /// <summary>An item taken away on its flight still credits what it carries.</summary>
    protected override void OnDestroy()
    {
        if (vDestination.LengthSquared() >= 1e-10f) Pay();
    }

    private void Pay()
    {
        if (paid) return;
        paid = true;
        if (fAmount > 0f) GoldAccount.Change((int)Math.Min((double)fAmount, int.MaxValue));
    }

    private void Show(bool on)
    {
        if (EngineObject.Alive(m_graphic)) m_graphic!.enabled = on;
    }

    /// <summary>
    /// Coins for a paid reward: a few items (more for larger amounts) from <paramref name="world"/> on the interface
    /// canvas to the gold counter, carrying nothing (the reward is credited already). Nothing without a canvas.
    /// </summary>
    public static void Scatter(Vector3 world, int amount)
    {
        var canvas = ViewUtility.UICanvas();
        if (canvas is null || Resources.Load(Path) is not GameObject template) return;
        var target = uiGold.Instance is { } counter && EngineObject.Alive(counter) ? counter.GetTextTransform() : null;
        var destination = target is null ? Vector3.Zero : target.position;
        var count = Math.Clamp(amount / 20, 1, 8);
        for (var i = 0; i < count; i++)
        {
            var copy = Utility.Instantiate(canvas.Transform, template);
            if (copy is null) return;
            copy.position = world;
            copy.GetComponent<TakeItem>()?.ON(destination, 0f, i * 0.05f);
        }
    }
}
