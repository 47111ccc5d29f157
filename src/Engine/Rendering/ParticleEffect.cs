using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A burst of coloured discs thrown out from the object, pulled by gravity and fading out. Plays for
/// <see cref="duration"/> seconds of game time, then stops by itself.
/// </summary>
public class ParticleEffect : Renderer
{
    private static Random _random = new(1234);

    private struct Particle
    {
        public Vector3 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public Color Color;
    }

    private Particle[] _particles = [];
    private int _alive;
    private float _elapsed;

    public float duration { get; set; } = 1f;
    public int count { get; set; } = 16;
    public float minSpeed { get; set; } = 1.5f;
    public float maxSpeed { get; set; } = 4f;
    public float particleSize { get; set; } = 0.12f;
    public Vector2 gravity { get; set; } = new(0f, -9.81f);
    public bool fade { get; set; } = true;
    public bool playOnAwake { get; set; } = true;

    /// <summary>Colours picked in turn for the particles; the renderer colour when empty.</summary>
    public Color[] colors { get; set; } = [];

    public bool isPlaying { get; private set; }

    /// <summary>Particles still shown.</summary>
    public int particleCount => _alive;

    /// <summary>Bursts before the first update when <see cref="playOnAwake"/> is set, so settings made after
    /// AddComponent or Instantiate apply.</summary>
    protected internal override void Start()
    {
        if (playOnAwake && !isPlaying) Play();
    }

    /// <summary>Starts a new burst from the object's current position.</summary>
    public void Play()
    {
        var n = Math.Max(0, count);
        if (_particles.Length < n) _particles = new Particle[n];
        var origin = transform.position;
        var life = Math.Max(0.01f, duration);
        for (var i = 0; i < n; i++)
        {
            var angle = (float)(_random.NextDouble() * Math.PI * 2);
            var speed = minSpeed + (float)_random.NextDouble() * (maxSpeed - minSpeed);
            _particles[i] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = life * (0.6f + 0.4f * (float)_random.NextDouble()),
                Size = particleSize * (0.7f + 0.6f * (float)_random.NextDouble()),
                Color = colors.Length > 0 ? colors[i % colors.Length] : color,
            };
        }
        _alive = n;
        _elapsed = 0f;
        isPlaying = n > 0;
    }

    /// <summary>Stops and clears the burst.</summary>
    public void Stop()
    {
        isPlaying = false;
        _alive = 0;
    }

    protected internal override void Update()
    {
        if (!isPlaying) return;
        var dt = Time.deltaTime;
        _elapsed += dt;
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            p.Velocity += gravity * dt;
            p.Position += new Vector3(p.Velocity * dt, 0f);
            if (p.Age < p.Life) continue;
            _particles[i] = _particles[--_alive];
            i--;
        }
        if (_elapsed >= duration) Stop();
    }

    internal override void Draw(RenderContext context)
    {
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            var c = Material.Apply(material, p.Color);
            if (fade) c.a *= Math.Clamp(1f - p.Age / p.Life, 0f, 1f);
            if (c.a <= 0f || !context.InClipRange(p.Position)) continue;
            context.Backend.FillCircle(context.Project(p.Position), p.Size * context.PixelsPerUnitAt(p.Position), c);
        }
    }

    internal static void ResetRandom() => _random = new Random(1234);
}
