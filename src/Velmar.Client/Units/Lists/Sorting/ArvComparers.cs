/*
 * Defines the orders an Arv list can be sorted by, one small class for each. A class hands its
 * main key to ArvIconModelComparerBase, which adds the shared tie-breakers and keeps the kind of
 * value the icons are to show. ArvMaterialIconListModel reads that kind from its current comparer
 * and passes it to each icon, so choosing an order also changes what the icons display.
 */
using Velmar.Units;
using static Velmar.Units.ArvIconModel.ViewValueType;

namespace Velmar.SortAndFilters.Comparer;

/// <summary>An order of Arvs. Ties go to the rarer, and then to the higher level.</summary>
public abstract class ArvIconModelComparerBase(Comparison<ArvIconData> key, ArvIconModel.ViewValueType shown = Level)
    : IconModelComparerBase<ArvIconData>(
        key,
        Falling(icon => icon.Rarity),
        Falling(icon => icon.Level),
        Rising(icon => icon.ArvId),
        Rising(icon => icon.Id)
    )
{
    /// <summary>What the icons show while this sorts them.</summary>
    public virtual ArvIconModel.ViewValueType ViewValueType => shown;
}

/// <summary>
/// Compares the names found in the text table, not the keys; a key without a row gives null instead
/// of failing.
/// </summary>
public sealed class ArvNameComparer()
    : ArvIconModelComparerBase(
        Alphabetical(
            (tables, key) => tables.ArvNameTextMasterTable.TryFindByKey(key, out var row) ? row : null,
            icon => icon.Parameter.ArvParamMaster.NameKey
        )
    );

/// <summary>
/// Names no value to show, so the icons keep the default, their level.
/// </summary>
public sealed class ArvObtainedDateComparer() : ArvIconModelComparerBase(Rising(icon => icon.Parameter.CreatedAt));

/// <summary>
/// Of two Arvs with rarity 5 and levels 40 and 60, the key and the first tie-breaker are both
/// equal, so the falling level puts the 60 first.
/// </summary>
public sealed class ArvRarityComparer() : ArvIconModelComparerBase(Rising(icon => icon.Rarity));

public sealed class ArvLevelComparer() : ArvIconModelComparerBase(Rising(icon => icon.Level));

public sealed class ArvAttributeComparer() : ArvIconModelComparerBase(Falling(icon => icon.Parameter.AttributeType));

/// <summary>
/// The last argument is the view value imported by the static using, not the parameter's property
/// of the same name.
/// </summary>
public sealed class ArvBattleTypeComparer()
    : ArvIconModelComparerBase(Falling(icon => icon.Parameter.BattleType), BattleType);

public sealed class ArvCombatPowerComparer()
    : ArvIconModelComparerBase(Rising(icon => icon.Parameter.CombatPower), Combat);

public sealed class ArvHpComparer() : ArvIconModelComparerBase(Rising(icon => icon.Parameter.Hp), Hp);

public sealed class ArvAttackComparer() : ArvIconModelComparerBase(Rising(icon => icon.Parameter.Attack), Attack);

public sealed class ArvDefenceComparer() : ArvIconModelComparerBase(Rising(icon => icon.Parameter.Defence), Defence);

public sealed class ArvAgilityComparer() : ArvIconModelComparerBase(Rising(icon => icon.Parameter.Agility), Agility);

public sealed class ArvDifficultyRankComparer()
    : ArvIconModelComparerBase(Falling(icon => icon.Parameter.DifficultyRank), DifficultyRank);

public sealed class ArvLinkLevelComparer() : ArvIconModelComparerBase(Rising(icon => icon.Parameter.LinkSystemLevel));

public sealed class ArvFrameComparer() : ArvIconModelComparerBase(Falling(icon => icon.Parameter.FrameType), Frame);

/// <summary>
/// Copies of one Arv tie on this key, so rarity, level and finally the icon's own Id separate them.
/// </summary>
public sealed class ArvIdComparer() : ArvIconModelComparerBase(Rising(icon => icon.ArvId));

/// <summary>
/// The key is a ready-made comparison instead of one built from a property; the shared tie-breakers
/// still follow it.
/// </summary>
public sealed class ArvIconDataOrderComparer() : ArvIconModelComparerBase(IconCustomOrderComparer.Comparer);
