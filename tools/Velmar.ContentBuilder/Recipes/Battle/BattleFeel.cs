using Velmar.Battles;
using Velmar.Defines;

namespace Velmar.ContentBuilder;

/// <summary>
/// How the battle feels, shared by every battle: the slow-down, blur and shake of each kind of hit, the system's
/// multi-hits by weapon, the shake of a defeat, the cameras' distances and delays, and the eye glow of linked units.
/// </summary>
sealed class BattleFeel : IRecipe
{
    const string EyeGlow = $"{BattleEffects.Folder}/eff_eye_link_1";
    const string EyeBlaze = $"{BattleEffects.Folder}/eff_eye_link_2";

    /// <summary>Per weapon: the times of its hits, the sound of each, and how far apart they land.</summary>
    static readonly (WeaponType Weapon, float[] Hits, string Sound, float Spread)[] multiHits =
    [
        (WeaponType.Mace, [0.1f, 0.45f], "SeArv_Blow", 3),
        (WeaponType.TwinSword, [0.05f, 0.2f, 0.35f, 0.5f], "SeArv_Slash", 4),
        (WeaponType.Sword, [0.1f, 0.35f, 0.6f], "SeArv_Slash", 3),
        // A volley over a whole side takes a shot for each hit on each target: up to a dozen, in a steady beat.
        (WeaponType.Rifle, Beat(0.1f, 0.16f, 12), "SeArv_Rifle", 5),
        (WeaponType.MachineGun, Beat(0.05f, 0.08f, 12), "SeArv_MachineGun", 6),
        (WeaponType.Bazooka, Beat(0.2f, 0.3f, 8), "SeArv_Bazooka", 7),
    ];

    static float[] Beat(float first, float step, int shots) =>
        [.. Enumerable.Range(0, shots).Select(shot => first + step * shot)];

    public IEnumerable<Step> Plan(Sources sources) =>
        [
            Step.Of("Battle feel", BattleEffects.Folder, static _ => Shared()),
            Step.Of(
                "Link eye effects",
                sources.Master.ArvParamMasterTable.All.Select(arv => arv.ArvId).ToArray(),
                Eyes
            ),
        ];

    static IEnumerable<Asset> Shared() =>
        [
            Asset.Data(BattlePresentationPaths.HitVariationsPath, Variations()),
            Asset.Data(BattlePresentationPaths.SystemMultiHitPath, MultiHits()),
            Asset.Data(
                BattlePresentationPaths.CameraShakeDataPath,
                new CameraShakeData
                {
                    parameters =
                    [
                        new()
                        {
                            type = ECameraShakeType.UnitDefeated,
                            duration = 0.6f,
                            strength = 1.4f,
                            vibrato = 16,
                        },
                    ],
                }
            ),
            Asset.Data(BattlePresentationPaths.CameraParametersPath, CameraParameters()),
        ];

    /// <summary>The battle cameras' distances and delays.</summary>
    internal static BattleCameraParameters CameraParameters() =>
        new()
        {
            multiRangedAttackDamageOffsets = [0, 0.08f, 0.16f, 0.05f],
            // Near enough that a unit at the back still fills the frame with its foe, far enough that the push-in of
            // a blow stays outside the units.
            desiredDistanceFromPlayer = 50,
            desiredAngleToEnemy = 16,
            // A player shot at alone stands where the camera of that shot looks, amid its own side: left at the
            // middle of the field, it would stand within reach of the foe that fires on it.
            enemyRangedSingleAttackPlayerPosition = new(-27, 0, 10),
        };

    /// <summary>A hit slows time for a moment, blurs from where it lands and shakes the view; criticals and weak spots more.</summary>
    static HitVariationBundle Variations()
    {
        static HitVariation Feel(float slow, float duration, float blur, float shake) =>
            new()
            {
                hitSlowCurve = new(new Keyframe(0, slow), new Keyframe(1, 1)),
                hitSlowDuration = duration,
                radialBlurMultiplier = blur,
                cameraShake = new()
                {
                    duration = 0.25f + shake * 0.1f,
                    strength = shake,
                    vibrato = 18,
                },
            };
        var (critical, superWeak, finisher) = (
            Feel(0.05f, 0.22f, 1.6f, 1.6f),
            Feel(0.1f, 0.18f, 1.3f, 1.2f),
            Feel(0.08f, 0.2f, 1.4f, 1.3f)
        );
        return new()
        {
            defaultVariation = Feel(0.25f, 0.12f, 1, 0.6f),
            variations =
            [
                .. from weapon in Enum.GetValues<WeaponType>()
                from compatibility in Enum.GetValues<ECombinedCompatibilityType>()
                from pattern in new[]
                {
                    new HitVariationPatternConditions { criticalOnly = true, variation = critical },
                    new HitVariationPatternConditions
                    {
                        hitNumber = 3,
                        totalHitNumber = 3,
                        variation = finisher,
                    },
                }
                select new HitVariationPatternConditions
                {
                    weaponType = weapon,
                    compatibility = compatibility,
                    hitNumber = pattern.hitNumber,
                    totalHitNumber = pattern.totalHitNumber,
                    criticalOnly = pattern.criticalOnly,
                    variation =
                        compatibility == ECombinedCompatibilityType.SuperWeak && !pattern.criticalOnly
                            ? superWeak
                            : pattern.variation,
                },
            ],
        };
    }

    static SystemMultiHitBundle MultiHits() =>
        new()
        {
            data =
            [
                .. multiHits.Select(entry => new SystemMultiHitData
                {
                    weaponType = entry.Weapon,
                    effectView = BattleEffects.Hit,
                    criticalEffectView = BattleEffects.CriticalHit,
                    soundEffectKey = entry.Sound,
                    fullDuration = entry.Hits[^1] + 0.6f,
                    hitNumberDisplayDelay = 0.05f,
                    effectPlayDelay = 0,
                    hitTimings = [.. entry.Hits],
                    offsets =
                    [
                        .. entry.Hits.Select(
                            (_, index) =>
                                new Vector3(
                                    entry.Spread * MathF.Cos(index * 2.4f),
                                    entry.Spread * 0.6f * MathF.Sin(index * 1.7f),
                                    0
                                )
                        ),
                    ],
                }),
            ],
        };

    /// <summary>Every unit shares two glows: a soft one at the first link level, a blaze at the second.</summary>
    static IEnumerable<Asset> Eyes(int[] arvIds) =>
        [
            Asset.Effect(EyeGlow, Glow(size: 1.2f, rate: 10)),
            Asset.Effect(EyeBlaze, Glow(size: 2, rate: 24)),
            Asset.Data(
                BattlePresentationPaths.LinkSystemEyeEffectPath,
                new LinkSystemEyeEffectData
                {
                    data =
                    [
                        .. arvIds.Select(id => new LinkSystemEyeEffectDataSet
                        {
                            arvId = id,
                            eyeEffect_1 = EyeGlow,
                            eyeEffect_2 = EyeBlaze,
                        }),
                    ],
                }
            ),
        ];

    static ParticleEffect Glow(float size, float rate) =>
        new(
            1,
            new Emitter
            {
                Shape = ParticleShape.Soft,
                Rate = rate,
                Lifetime = (0.4f, 0.7f),
                Speed = (0.5f, 2),
                Size = (size, size * 1.6f),
                SizeOverLife = new((0, 1), (1, 0.2f)),
                Colors = new Color(0.3f, 0.85f, 0.95f),
            }
        )
        {
            Loops = true,
        };
}
