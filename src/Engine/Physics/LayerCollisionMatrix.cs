namespace Engine.Physics;

/// <summary>
/// Which of the 32 layers collide with which. Every pair collides unless set otherwise; the "UI" layer (5)
/// takes no part in collisions by default. Symmetric; <see cref="Version"/> changes on every edit so the
/// physics system can refresh fixture filters lazily.
/// </summary>
internal sealed class LayerCollisionMatrix
{
    public const int LayerCount = 32;
    public const int UILayer = 5;

    private readonly uint[] _masks = new uint[LayerCount];

    public LayerCollisionMatrix() => Reset();

    public int Version { get; private set; }

    public void Reset()
    {
        for (int i = 0; i < LayerCount; i++) _masks[i] = uint.MaxValue;
        SetIgnore(UILayer, UILayer, true);
        for (int i = 0; i < LayerCount; i++) SetIgnore(UILayer, i, true);
        Version++;
    }

    /// <summary>Bit mask of the layers that <paramref name="layer"/> collides with.</summary>
    public uint MaskFor(int layer) => _masks[Check(layer, nameof(layer))];

    public bool GetIgnore(int a, int b) => (_masks[Check(a, nameof(a))] & (1u << Check(b, nameof(b)))) == 0;

    public void SetIgnore(int a, int b, bool ignore)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        if (ignore)
        {
            _masks[a] &= ~(1u << b);
            _masks[b] &= ~(1u << a);
        }
        else
        {
            _masks[a] |= 1u << b;
            _masks[b] |= 1u << a;
        }
        Version++;
    }

    private static int Check(int layer, string name)
    {
        if ((uint)layer >= LayerCount)
            throw new ArgumentOutOfRangeException(name, layer, "Layer numbers run from 0 to 31.");
        return layer;
    }
}
