using System.Numerics;
using LoveStream.Engine.Rendering;

namespace LoveStream.Engine.Ui;

/// <summary>A one-shot burst of sprites flying out from the node's centre, falling and fading.</summary>
public class ParticleBurst : Component, IDrawable
{
    // A burst played before it is in a world still needs numbers; it shows nothing until it is.
    private static readonly Random Detached = new(1);

    private readonly List<Particle> particles = [];

    /// <summary>The sprite of each particle (a plain square when null).</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Particles per burst.</summary>
    public int Count { get; set; } = 24;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 1.2f;

    /// <summary>Launch speed range, units per second.</summary>
    public Vector2 Speed { get; set; } = new(180, 420);

    /// <summary>Downward acceleration, units per second squared.</summary>
    public float Gravity { get; set; } = 600f;

    /// <summary>Particle size in units.</summary>
    public float ParticleSize { get; set; } = 28f;

    /// <summary>Tint of every particle.</summary>
    public Color4 Color { get; set; } = Color4.White;

    /// <summary>Particles still alive.</summary>
    public int AliveCount => particles.Count;

    /// <summary>Emits one burst.</summary>
    public void Play()
    {
        var random = World?.Random ?? Detached;
        for (var i = 0; i < Count; i++)
        {
            var angle = (float)(random.NextDouble() * Math.PI * 2);
            var speed = Speed.X + ((float)random.NextDouble() * (Speed.Y - Speed.X));
            particles.Add(new Particle
            {
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Spin = ((float)random.NextDouble() - 0.5f) * 8f,
                Scale = 0.6f + ((float)random.NextDouble() * 0.6f),
            });
        }
    }

    /// <inheritdoc />
    public void Draw(DrawList list, in Matrix3x2 transform, float alpha)
    {
        foreach (var p in particles)
        {
            var life = 1f - (p.Age / Lifetime);
            var half = ParticleSize * p.Scale / 2;
            var m = Matrix3x2.CreateRotation(p.Angle) * Matrix3x2.CreateTranslation(p.Position) * transform;
            list.AddQuad(Sprite?.Texture, Sprite?.SourcePixels ?? default, new RectF(-half, -half, half * 2, half * 2), m, Color.WithAlpha(Color.A * alpha * life));
        }
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }

            p.Velocity += new Vector2(0, -Gravity * dt);
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            particles[i] = p;
        }
    }

    /// <inheritdoc />
    protected internal override void OnCloned() => particles.Clear();

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Angle;
        public float Spin;
        public float Scale;
        public float Age;
    }
}
