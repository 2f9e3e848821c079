/*
 * Builds the particle effects that battles share and hands them over as the assets of a single
 * build step. Plan pairs each asset path with a factory method that describes the look in code;
 * hits share one factory and smoke another, told apart only by their arguments, while the rest
 * have their own. The colours are shared between the factories, so changing one can alter several
 * effects. One-shot effects are made of bursts, lasting ones of a steady rate with looping and
 * prewarming. BattleFeel refers to the hit paths and keeps its eye glows in the same folder.
 */
using Velmar.Battles;

namespace Velmar.ContentBuilder;

/// <summary>
/// The battle's own effects: hits, the explosion of a machine, what smoulders after it, the smoke screen, and the flame
/// of the thrusters on which a machine stands idle.
/// </summary>
sealed class BattleEffects : IRecipe
{
    /// <summary>
    /// BattleFeel builds its eye glow paths from this and passes it to its own step, so a change
    /// moves the output of both recipes.
    /// </summary>
    public const string Folder = "3D/Effects/Battle";
    public const string Hit = $"{Folder}/eff_hit";
    /// <summary>
    /// The same strike at size 1.8 with 60 sparks: the flash grows from 9 to 16.2, the ring from 4
    /// to 7.2 and the top spark speed from 70 to 126. Lifetimes, drag and gravity do not scale, so
    /// a critical hit is larger but no longer.
    /// </summary>
    public const string CriticalHit = $"{Folder}/eff_hit_critical";
    public const string Explosion = $"{Folder}/eff_explosion";
    public const string Smoulder = $"{Folder}/eff_after_death";
    public const string SmokeScreen = $"{Folder}/eff_smoke_screen";
    public const string Dust = $"{Folder}/eff_command_dust";

    /// <summary>
    /// Colours the ring and sparks of a hit as well as the fireball and shock wave of the
    /// explosion.
    /// </summary>
    static readonly Color flame = new(1, 0.62f, 0.2f);
    static readonly Color ember = new(1, 0.35f, 0.1f);
    /// <summary>
    /// Goes only to emitters with additive blending turned off: added to the picture, a dark grey
    /// would brighten what lies behind it instead of covering it.
    /// </summary>
    static readonly Color ash = new(0.32f, 0.3f, 0.3f, 0.8f);
    static readonly Color steel = new(0.9f, 0.95f, 1);
    static readonly Color thrustCore = new(0.85f, 0.97f, 1);
    static readonly Color thrustFlame = new(0.35f, 0.72f, 1, 0.85f);

    /// <summary>
    /// The sources are not read and the step's function captures nothing, so the result depends
    /// only on the values written in this class. The thruster's path comes from
    /// BattlePresentationPaths rather than from a constant here.
    /// </summary>
    public IEnumerable<Step> Plan(Sources sources) =>
        [
            Step.Of(
                "Battle effects",
                Folder,
                static _ =>
                    [
                        Asset.Effect(Hit, Strike(size: 1, sparks: 28)),
                        Asset.Effect(CriticalHit, Strike(size: 1.8f, sparks: 60)),
                        Asset.Effect(Explosion, Blast()),
                        Asset.Effect(Smoulder, Smoke(rate: 6, size: (4, 7), rise: 3, loops: true)),
                        Asset.Effect(SmokeScreen, Smoke(rate: 40, size: (20, 34), rise: 1, loops: true)),
                        Asset.Effect(Dust, DriftingDust()),
                        Asset.Effect(BattlePresentationPaths.DefaultThrusterEffectPath, Thrust()),
                    ]
            ),
        ];

    /// <summary>A flash, a ring and sparks thrown back from the point of impact.</summary>
    static ParticleEffect Strike(float size, int sparks) =>
        new(
            0.2f,
            new Emitter
            {
                Shape = ParticleShape.Star,
                Bursts = [new(1)],
                Lifetime = 0.18f,
                Size = 9 * size,
                Colors = steel,
            },
            new Emitter
            {
                Shape = ParticleShape.Ring,
                Bursts = [new(1)],
                Lifetime = 0.3f,
                Size = 4 * size,
                SizeOverLife = new((0, 0.3f), (1, 2.4f)),
                Colors = flame,
            },
            new Emitter
            {
                Shape = ParticleShape.Spark,
                Area = EmitterArea.Ball,
                Bursts = [new(sparks)],
                Lifetime = (0.2f, 0.55f),
                Speed = (25 * size, 70 * size),
                Drag = 5,
                Gravity = new(0, -30, 0),
                Size = 0.9f * size,
                Stretch = 0.06f,
                Colors = (flame, steel),
            }
        )
        {
            // Enabling a hit does not start it; the code that shows it has to play it, at the
            // moment of impact.
            PlaysOnEnable = false,
        };

    /// <summary>A fireball with a shock wave, debris and a column of smoke: a machine's end.</summary>
    static ParticleEffect Blast() =>
        new(
            0.5f,
            new Emitter
            {
                Shape = ParticleShape.Soft,
                Area = EmitterArea.Ball,
                Extent = new(3),
                Bursts = [new(22), new(12, 0.12f)],
                Lifetime = (0.45f, 0.9f),
                Speed = (4, 16),
                Size = (12, 20),
                SizeOverLife = new((0, 0.4f), (1, 1.6f)),
                Colors = (flame, ember),
            },
            new Emitter
            {
                Shape = ParticleShape.Ring,
                Bursts = [new(1)],
                Lifetime = 0.5f,
                Size = 10,
                SizeOverLife = new((0, 0.2f), (1, 4)),
                Colors = flame,
                FacesCamera = false,
            },
            new Emitter
            {
                Shape = ParticleShape.Shard,
                Area = EmitterArea.Ball,
                Bursts = [new(24)],
                Lifetime = (0.6f, 1.2f),
                Speed = (30, 80),
                Gravity = new(0, -60, 0),
                Size = (0.6f, 1.4f),
                Spin = (-720, 720),
                Colors = (ash, ember),
                IsAdditive = false,
            },
            new Emitter
            {
                Shape = ParticleShape.Smoke,
                Area = EmitterArea.Ball,
                Extent = new(4),
                Bursts = [new(10, 0.15f)],
                Lifetime = (1.4f, 2.2f),
                Speed = (2, 6),
                Gravity = new(0, 6, 0),
                Size = (9, 15),
                SizeOverLife = new((0, 0.6f), (1, 1.5f)),
                Colors = ash,
                IsAdditive = false,
            }
        )
        {
            // Starts as soon as it is enabled, unlike a hit. The smoke bursts at 0.15 s and lives
            // up to 2.2 s, so the last of it fades at about 2.35 s; an object removed earlier cuts
            // it short.
            PlaysOnEnable = true,
        };

    /// <summary>
    /// Puffs start on a flat disc as wide as the largest puff is big, so a larger size also spreads
    /// the cloud: (20, 34) gives an extent of 34 in X and Z and none in height. With lives of 2.5
    /// to 4 s, a rate of 6 keeps about 15 to 24 puffs alive and a rate of 40 about 100 to 160. The
    /// positive gravity lifts them.
    /// </summary>
    static ParticleEffect Smoke(float rate, Between size, float rise, bool loops) =>
        new(
            2,
            new Emitter
            {
                Shape = ParticleShape.Smoke,
                Area = EmitterArea.Disc,
                Extent = new(size.Most, 0, size.Most),
                Rate = rate,
                Lifetime = (2.5f, 4),
                Speed = 1,
                Gravity = new(0, rise, 0),
                Size = size,
                SizeOverLife = new((0, 0.5f), (1, 1.4f)),
                Colors = ash,
                IsAdditive = false,
            }
        )
        {
            // Prewarmed so that the cloud is already there when it appears, instead of thickening
            // over the first seconds.
            Loops = loops,
            IsPrewarmed = true,
        };

    /// <summary>
    /// A steady flame from a nozzle on the back: a bright core at the mouth and a plume that streams down and behind,
    /// thinning as it goes. It burns from the moment it is shown, so a machine stands idle with it.
    /// </summary>
    static ParticleEffect Thrust() =>
        new(
            1,
            new Emitter
            {
                Shape = ParticleShape.Soft,
                Area = EmitterArea.Ball,
                Extent = new(0.4f),
                Rate = 64,
                Lifetime = (0.24f, 0.4f),
                Speed = (1, 3),
                Gravity = new(0, -72, -28),
                Size = (1.6f, 2.6f),
                SizeOverLife = new((0, 1), (1, 0.3f)),
                Colors = (thrustCore, thrustFlame),
            },
            new Emitter
            {
                Shape = ParticleShape.Soft,
                Rate = 20,
                Lifetime = 0.14f,
                Size = (2.8f, 3.4f),
                Colors = thrustCore,
            }
        )
        {
            // At 64 a second and lives of 0.24 to 0.4 s, the plume holds about 15 to 26 particles.
            // The core holds nearly three at once (20 × 0.14 = 2.8), which overlap and keep the
            // mouth lit without gaps.
            Loops = true,
            IsPrewarmed = true,
            // Switched on and off at every action, it must not take its looks from the battle's chance.
            Seed = 7,
        };

    /// <summary>
    /// Small motes fill a wide, low volume instead of streaming from a point. At 12 a second and
    /// lives of 3 to 5 s, about 36 to 60 are in the air, so a larger extent needs a higher rate to
    /// look as dense.
    /// </summary>
    static ParticleEffect DriftingDust() =>
        new(
            1,
            new Emitter
            {
                Area = EmitterArea.Ball,
                Extent = new(70, 18, 50),
                Rate = 12,
                Lifetime = (3, 5),
                Speed = 1.2f,
                Size = (0.25f, 0.5f),
                Colors = new Color(0.95f, 0.9f, 0.8f, 0.7f),
            }
        )
        {
            // Loops until stopped from outside, and is prewarmed because the air would otherwise
            // take up to 5 s to fill.
            Loops = true,
            IsPrewarmed = true,
        };
}
