/*
 * Supplies the pilot sorts, most of them just a key handed to PilotIconModelComparerBase, which
 * adds the shared ties and the value that icons show. Keys made by Rising or Falling can be read
 * ahead by SortRecords when they are whole numbers. The name and combat power sorts pass plain
 * lambdas instead, so they are sorted by calling their comparisons.
 */
using Velmar.Units;
using static Velmar.Units.PilotIconModel.ViewValueType;

namespace Velmar.SortAndFilters.Comparer;

/// <summary>An order of pilots. Ties go to the rarer, and then to the higher level.</summary>
public abstract class PilotIconModelComparerBase(
    Comparison<PilotIconData> key,
    PilotIconModel.ViewValueType shown = Level
)
    : IconModelComparerBase<PilotIconData>(
        key,
        Falling(icon => icon.Rarity),
        Falling(icon => icon.Parameter.Level),
        Rising(icon => icon.Parameter.CharacterId)
    )
{
    /// <summary>What the icons show while this sorts them.</summary>
    public virtual PilotIconModel.ViewValueType ViewValueType => shown;
}

/// <summary>
/// NameKey is looked up in the text table inside each comparison. When TryFindByKey finds no row
/// the lambda gives null, and Alphabetical then compares the NameKey itself.
/// </summary>
public sealed class PilotNameComparer()
    : PilotIconModelComparerBase(
        Alphabetical(
            (tables, key) => tables.CharacterNameTextMasterTable.TryFindByKey(key, out var row) ? row : null,
            icon => icon.Parameter.CharacterParamMaster.NameKey
        )
    );

public sealed class PilotObtainedDateComparer() : PilotIconModelComparerBase(Rising(icon => icon.Parameter.CreatedAt));

public sealed class PilotRarityComparer() : PilotIconModelComparerBase(Rising(icon => icon.Rarity));

/// <summary>
/// Two pilots at level 50 with rarities 3 and 5 tie on the key, and the falling rarity tie puts the
/// 5 first in both directions.
/// </summary>
public sealed class PilotLevelComparer() : PilotIconModelComparerBase(Rising(icon => icon.Parameter.Level));

/// <summary>
/// Falling turns the key round, so values 1 and 3 come as 3, 1 in an ascending list and as 1, 3 in
/// a descending one.
/// </summary>
public sealed class PilotBattleTypeComparer()
    : PilotIconModelComparerBase(Falling(icon => icon.Parameter.BattleType), BattleType);

public sealed class PilotStrengthComparer()
    : PilotIconModelComparerBase(Rising(icon => icon.Parameter.StrengthAddSceneCard), Strength);

public sealed class PilotSensitivityComparer()
    : PilotIconModelComparerBase(Rising(icon => icon.Parameter.AgilityAddSceneCard), Agility);

public sealed class PilotControlTechniqueComparer()
    : PilotIconModelComparerBase(Falling(icon => icon.Parameter.TechniqueAddSceneCard), Technique);

public sealed class PilotBlowAptitudeComparer()
    : PilotIconModelComparerBase(Rising(icon => icon.Parameter.BlowPowerRatioAddSceneCard), Blow);

public sealed class PilotSlashAptitudeComparer()
    : PilotIconModelComparerBase(Rising(icon => icon.Parameter.SlashPowerRatioAddSceneCard), Slash);

public sealed class PilotShootAptitudeComparer()
    : PilotIconModelComparerBase(Rising(icon => icon.Parameter.ShootPowerRatioAddSceneCard), Shoot);

public sealed class PilotBombAptitudeComparer()
    : PilotIconModelComparerBase(Rising(icon => icon.Parameter.BombPowerRatioAddSceneCard), Bomb);

/// <summary>
/// No shown value is passed, so ViewValueType stays at Level while the link level decides the
/// order.
/// </summary>
public sealed class PilotLinkLevelComparer()
    : PilotIconModelComparerBase(Rising(icon => icon.Parameter.LinkSystemLevel));

public sealed class PilotEquippedSceneCardsComparer()
    : PilotIconModelComparerBase(Rising(icon => icon.Parameter.EquippedSceneCardNum), SceneCardNum);

public sealed class PilotAwakeningComparer()
    : PilotIconModelComparerBase(Rising(icon => icon.Parameter.AwakeningLevel));

public sealed class PilotCharacterIdComparer() : PilotIconModelComparerBase(Rising(icon => icon.Parameter.CharacterId));

/// <summary>Counts the scene cards if the icons do. Unlike the others, it leaves the level out of its ties.</summary>
public sealed class PilotCombatPowerComparer()
    : PilotIconModelComparerBase((a, b) => (a.ApplyCombatSceneCard ? withCards : withoutCards)(a, b), Combat)
{
    /// <summary>
    /// The key reads ApplyCombatSceneCard from its first operand alone, and a descending comparison
    /// swaps the operands, so the icons of one list need to agree on the flag.
    /// </summary>
    static readonly Comparison<PilotIconData> withCards = Rising(icon => icon.Parameter.CombatPower);
    static readonly Comparison<PilotIconData> withoutCards = Rising(icon => icon.Parameter.SimpleCombatPower);

    /// <summary>
    /// Swapping the rarities between the tuples makes rarity fall while the id rises. With a at
    /// rarity 5 and id 20, and b at rarity 3 and id 10, (3, 20) is compared with (5, 10), which is
    /// negative and puts a first. This replaces the base ties entirely, and IsOwn sees the override
    /// and keeps SortRecords on the comparisons.
    /// </summary>
    protected override int DefaultCompare(PilotIconData a, PilotIconData b) =>
        (b.Rarity, a.Parameter.CharacterId).CompareTo((a.Rarity, b.Parameter.CharacterId));
}
