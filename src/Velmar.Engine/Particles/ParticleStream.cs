namespace Velmar.Engine;

/// <summary>A particle as it looks now, in its system's space, or in the world if its emitter leaves it behind.</summary>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Size, float Angle, Color Color);

/// <summary>
/// The living particles of one emitter. Each is a function of its birth and its age, so the same seed gives the same
/// picture at a given time whatever steps led there, and a frame that is not drawn costs next to nothing.
/// </summary>
public sealed class ParticleStream(Emitter emitter)
{
    const int MostParticles = 2000;

    readonly List<Birth> births = [];
    readonly Quaternion tilt = Quaternion.Euler(emitter.Tilt);
    double now;

    public Emitter Emitter => emitter;

    public int Count => births.Count;

    public Particle this[int index]
    {
        get
        {
            var birth = births[index];
            var age = (float)Math.Max(0, now - birth.Time);
            var (life, drag) = (age / birth.Lifetime, emitter.Drag);
            var kept = MathF.Exp(-drag * age);
            var coasted = drag > 0 ? (1 - kept) / drag : age;
            var fallen = drag > 0 ? (age - coasted) / drag : age * age / 2;
            return new(
                birth.Position + birth.Velocity * coasted + birth.Gravity * fallen,
                birth.Velocity * kept + birth.Gravity * coasted,
                birth.Size * (emitter.SizeOverLife?.Evaluate(life) ?? 1),
                birth.Angle + birth.Spin * age,
                birth.Color * emitter.ColorOverLife.Evaluate(life)
            );
        }
    }

    internal void Clear() => births.Clear();

    internal void Age(double seconds)
    {
        now += seconds;
        var kept = 0;
        for (var index = 0; index < births.Count; index++)
            if (now - births[index].Time < births[index].Lifetime)
                births[kept++] = births[index];
        births.RemoveRange(kept, births.Count - kept);
    }

    /// <summary>Gives off what is due from one time of a run up to, but not including, another.</summary>
    /// <param name="present">The time of that run at which the stream now stands.</param>
    internal void Emit(ParticleSystem system, int seed, double from, double to, double present)
    {
        (from, to, present) = (from - emitter.Delay, to - emitter.Delay, present - emitter.Delay);
        for (var index = 0; index < emitter.Bursts.Count; index++)
            if (emitter.Bursts[index] is var (count, time) && time >= from && time < to)
                for (var member = 0; member < count; member++)
                    Add(system, Noise.Hash(seed, ~(index * MostParticles + member)), present - time);

        var oldest = Math.Max(Math.Max(0, from), present - emitter.Lifetime.Most);
        for (
            var serial = (int)Math.Ceiling(oldest * emitter.Rate);
            emitter.Rate > 0 && serial < to * emitter.Rate;
            serial++
        )
            Add(system, Noise.Hash(seed, serial), present - serial / (double)emitter.Rate);
    }

    void Add(ParticleSystem system, int seed, double age)
    {
        var dice = new Dice(seed);
        var lifetime = emitter.Lifetime.At(dice.Roll());
        if (age >= lifetime || births.Count >= MostParticles)
            return;

        var (place, heading) = Launch(ref dice);
        var stray = dice.Direction(isFlat: system.IsOnCanvas);
        heading = Maths.LerpUnclamped(heading, stray, emitter.Spread / 180).Normalized;
        var frame = emitter.LeavesBehind ? system.Node.WorldMatrix : Matrix4x4.Identity;
        var colors = system.StartColor ?? emitter.Colors;
        births.Add(
            new(
                now - age,
                lifetime,
                Vector3.Transform(emitter.Offset + tilt.Rotate(place * emitter.Extent), frame),
                Vector3.TransformNormal(tilt.Rotate(heading) * emitter.Speed.At(dice.Roll()), frame),
                Vector3.TransformNormal(emitter.Gravity, frame),
                emitter.Size.At(dice.Roll()),
                emitter.Angle.At(dice.Roll()),
                emitter.Spin.At(dice.Roll()),
                Color.Lerp(colors.From, colors.To, dice.Roll())
            )
        );
    }

    /// <summary>A point of the area at a radius of 1, and the way that a particle leaves it.</summary>
    (Vector3 Place, Vector3 Heading) Launch(ref Dice dice)
    {
        var outwards = dice.Direction(isFlat: emitter.Area != EmitterArea.Ball);
        return emitter.Area switch
        {
            EmitterArea.Disc => (outwards * MathF.Sqrt(dice.Roll()), outwards),
            EmitterArea.Ball => (outwards * MathF.Cbrt(dice.Roll()), outwards),
            EmitterArea.Box => (new Vector3(dice.Roll(), dice.Roll(), dice.Roll()) * 2 - Vector3.One, Vector3.UnitY),
            _ => (outwards, outwards),
        };
    }

    readonly record struct Birth(
        double Time,
        float Lifetime,
        Vector3 Position,
        Vector3 Velocity,
        Vector3 Gravity,
        float Size,
        float Angle,
        float Spin,
        Color Color
    );

    struct Dice(int seed)
    {
        int rolls;

        public float Roll() => Noise.Value(seed, rolls++);

        public Vector3 Direction(bool isFlat)
        {
            var (sine, cosine) = float.SinCosPi(2 * Roll());
            var depth = isFlat ? 0 : 2 * Roll() - 1;
            return new(new Vector2(cosine, sine) * MathF.Sqrt(1 - depth * depth), depth);
        }
    }
}
