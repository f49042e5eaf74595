using System.Runtime.InteropServices;
using Brim.Platform.Assets;
using Brim.Platform.Scenes;
using SkiaSharp;

namespace Brim.Platform.Drawing;

/// <summary>Bounds between which chance picks. One number stands for itself.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Min, float Max) pair) => new(pair.Min, pair.Max);

    internal float Pick(Random random) => float.Lerp(Min, Max, random.NextSingle());
}

/// <summary>Throws small fading pictures from anywhere in its object's rectangle. They move with the object.</summary>
public sealed class ParticleEmitter : Graphic
{
    private const int MostParticles = 1000;
    private const float FadeInPart = 0.08f;
    private const float FadeOutPart = 0.4f;

    private readonly List<Particle> particles = [];
    private float owed;
    private bool hasBurst;
    private bool hasDrawnAny;

    public ParticleEmitter() => CatchesPointer = false;

    /// <summary>Without one the particles are discs.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How many are thrown at once each time the emitter is switched on.</summary>
    public int Burst { get; set; }

    /// <summary>How many more are thrown each second.</summary>
    public float Rate { get; set; }

    public Interval Lifetime { get; set; } = (0.5f, 0.8f);

    public Interval Speed { get; set; } = (200, 500);

    /// <summary>Degrees counter-clockwise from the right.</summary>
    public Interval Direction { get; set; } = (0, 360);

    /// <summary>A particle's width at birth, in units.</summary>
    public Interval Size { get; set; } = (16, 32);

    /// <summary>Its size at death, as a part of that.</summary>
    public float EndScale { get; set; } = 0.4f;

    /// <summary>Degrees per second.</summary>
    public Interval Spin { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>How quickly the air slows a particle; at 1 it keeps about a third of its speed after a second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle takes one of these, multiplied by <see cref="Graphic.Color"/>.</summary>
    public IReadOnlyList<Color> Palette { get; set; } = [Color.White];

    public bool IsAdditive { get; set; }

    public int Count => particles.Count;

    // Only an emitter that has nothing to show, and showed nothing, looks the same from one frame to the next.
    internal override bool LooksAsDrawn => particles.Count == 0 && !hasDrawnAny;

    protected internal override Rect Extent =>
        Owner.Rect.Inflate((Speed.Max + Gravity.Length() * Lifetime.Max / 2) * Lifetime.Max + Size.Max * Math.Max(1, EndScale));

    public void Emit(int count)
    {
        var random = Engine.Current.Random;
        for (var i = 0; i < count && particles.Count < MostParticles; i++)
        {
            var (y, x) = MathF.SinCos(float.DegreesToRadians(Direction.Pick(random)));
            particles.Add(new Particle
            {
                Position = Owner.Rect.Min + Owner.Size * new Vector2(random.NextSingle(), random.NextSingle()),
                Velocity = new Vector2(x, y) * Speed.Pick(random),
                Lifetime = Lifetime.Pick(random),
                Size = Size.Pick(random),
                Spin = Spin.Pick(random),
                Color = Palette[random.Next(Palette.Count)],
            });
        }
    }

    protected internal override void Draw(DrawContext context)
    {
        hasDrawnAny = particles.Count > 0;
        var canvas = context.Canvas;
        var picture = Sprite?.GetImage(context.PixelScale * Size.Max / Sprite.Size.X);
        foreach (var particle in particles)
        {
            var life = particle.Age / particle.Lifetime;
            var radius = particle.Size * float.Lerp(1, EndScale, life) / 2;
            var opacity = Math.Min(1, Math.Min(life / FadeInPart, (1 - life) / FadeOutPart));
            var color = Color * particle.Color * Color.White.WithAlpha(opacity);
            if (Sprite is null)
            {
                canvas.DrawCircle(particle.Position.ToCanvas(), radius, context.Fill(color, IsAdditive));
            }
            else if (picture is not null)
            {
                var halfHeight = radius * Sprite.Size.Y / Sprite.Size.X;
                var target = new SKRect(-radius, -halfHeight, radius, halfHeight);
                canvas.Save();
                canvas.Translate(particle.Position.ToCanvas());
                canvas.RotateDegrees(-particle.Spin * particle.Age);
                canvas.DrawImage(picture, target, DrawContext.Smooth, context.Paint(color, IsAdditive));
                canvas.Restore();
            }
        }
    }

    protected override void OnDisable()
    {
        particles.Clear();
        hasBurst = false;
    }

    // The burst waits for the frame, so that whoever made the emitter can still place and colour it.
    protected override void OnLateUpdate()
    {
        var seconds = Time.Delta;
        owed += Rate * seconds + (hasBurst ? 0 : Burst);
        hasBurst = true;
        Emit((int)owed);
        owed %= 1;

        var kept = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * kept + Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private record struct Particle(
        Vector2 Position, Vector2 Velocity, float Age, float Lifetime, float Size, float Spin, Color Color);
}
