/*
 * Makes icons for pilots, either from the player's own data or from every row of the master table.
 * The factory turns each source into PilotParameter objects, wraps them in PilotIconData and marks
 * those that sit in a deck. The model then shows one figure at a time, which ChangeViewValue reads
 * from the data the model holds at the moment of the call. Preparing the model resets that choice
 * to the level, so another figure has to be chosen after Prepare, not before.
 */
using Stowmere;
using Velmar.Apis.CommonResponse;
using Velmar.Database;

namespace Velmar.Units;

/// <summary>A person, as an icon shows them.</summary>
public abstract class CharacterIconData(IconType type, bool isSmallSize) : UnitIconData(type, isSmallSize)
{
    public abstract CharacterParameterBase Parameter { get; }
}

/// <param name="applyCombatSceneCard">Whether the combat power that is shown includes the pilot's scene cards.</param>
public class PilotIconData(
    PilotParameter parameter,
    bool isLock = false,
    bool isDeck = false,
    bool applyCombatSceneCard = false,
    bool isSmallSize = true
) : CharacterIconData(IconType.Pilot, isSmallSize)
{
    /// <summary>
    /// Narrows the return type, so that callers holding a PilotIconData reach the pilot's own
    /// figures without a cast.
    /// </summary>
    public override PilotParameter Parameter => parameter;

    public override long Id => parameter.CharacterId;

    public override bool IsLock => isLock;

    /// <summary>Whether the pilot sits in any of the player's decks.</summary>
    public bool IsDeck => isDeck;

    public bool ApplyCombatSceneCard => applyCombatSceneCard;

    public override int Rarity => parameter.Rarity;

    public override int WeaponType => parameter.BattleType;

    public override int OverLimit => parameter.OverLimitLevel;

    public override bool IsShowNewIcon => false;

    public override string IconSpritePath =>
        IsSmallSize
            ? ResourcePath.GetPilotIconPath(parameter.CharacterId)
            : ResourcePath.GetPilotListThumbnailPath(parameter.CharacterId);
}

/// <summary>The icon of a pilot, with one of their figures under the picture.</summary>
public class PilotIconModel : UnitIconModelBase
{
    public PilotIconModel(PilotIconData data)
        : base(data)
    {
        LinkLevelModel = new(isVisible: true, data.Parameter.LinkSystemLevel);
        // A battle type of 0 gives an empty sprite name instead of asking for the icon of a type
        // 0.
        lowerLeftTypeIconName.Value = data.WeaponType != 0 ? BattleTypeIcon(data.WeaponType) : "";
        RarityModel.SetShowRarityTextIcon(true);
        // Reads the pilot back through IconData, so it relies on the base constructor having
        // stored the data.
        ChangeViewValue(ViewValueType.Level);
    }

    public enum ViewValueType
    {
        Level,
        Strength,
        Agility,
        Combat,
        Technique,
        Blow,
        Slash,
        Shoot,
        Bomb,
        BattleType,
        SceneCardNum,
    }

    public PilotIconData PilotIconData => (PilotIconData)IconData.CurrentValue;

    /// <summary>Also goes back to showing the level.</summary>
    public override void Prepare(IAssetManager loader)
    {
        base.Prepare(loader);
        ChangeViewValue(ViewValueType.Level);
    }

    /// <summary>Shows a figure with the bonuses of the pilot's scene cards.</summary>
    public void ChangeViewValue(ViewValueType type)
    {
        var pilot = PilotIconData.Parameter;
        // The figures are read once, at this call, and turned into text. Combat alone depends on
        // the icon's data, which chooses between CombatPower and SimpleCombatPower. Technique is
        // looked up as a rank name by a key padded to five digits: 120 becomes
        // PilotTechniqueRankName_00120. A value outside the enum throws, so a new member needs its
        // own arm.
        valueText.Value = type switch
        {
            ViewValueType.Level => LevelText(pilot.Level),
            ViewValueType.Strength => $"{pilot.StrengthAddSceneCard}",
            ViewValueType.Agility => $"{pilot.AgilityAddSceneCard}",
            ViewValueType.Combat => Formats.Count(
                PilotIconData.ApplyCombatSceneCard ? pilot.CombatPower : pilot.SimpleCombatPower
            ),
            ViewValueType.Technique => GetText<PilotTechniqueRankText>(
                string.Format("PilotTechniqueRankName_{0}", pilot.TechniqueAddSceneCard.ToString("D5"))
            ),
            ViewValueType.Blow => Percentage(pilot.BlowPowerRatioAddSceneCard),
            ViewValueType.Slash => Percentage(pilot.SlashPowerRatioAddSceneCard),
            ViewValueType.Shoot => Percentage(pilot.ShootPowerRatioAddSceneCard),
            ViewValueType.Bomb => Percentage(pilot.BombPowerRatioAddSceneCard),
            ViewValueType.BattleType => BattleTypeName(pilot.BattleType),
            ViewValueType.SceneCardNum => $"{GetText<UnitsText>(UnitsText.SceneCardNum)}{pilot.EquippedSceneCardNum}",
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

        // The input counts hundredths of a percent: 1250 becomes 12.5% and 10000 becomes 100%. G7
        // keeps seven significant digits and drops trailing zeros, which hides the rounding noise
        // of the float product.
        static string Percentage(int tenThousandths) => $"{tenThousandths * 0.01f:G7}%";
    }
}

/// <summary>Icons of the player's pilots, or of every pilot, by rising id.</summary>
public class PilotIconFactory(ReferenceType type, bool isSmallSize = true, bool isEnemy = false)
    : UnitIconFactory<PilotIconData>(type)
{
    readonly PilotParameterFactory parameters = new();

    public override IconModelBase CreateIconModel(IconDataBase data) => new PilotIconModel((PilotIconData)data);

    /// <summary>
    /// Missing decks or pilots count as empty lists, so a user without either gets no icons rather
    /// than an error.
    /// </summary>
    protected override IEnumerable<PilotIconData> Owned(UserData user)
    {
        // Collects the four seats of all decks into one set, so that each pilot below needs a
        // single lookup and one seated in several decks counts once.
        var seated = (user.UserDecks ?? [])
            .SelectMany(deck =>
                new[] { deck.CharacterId_1, deck.CharacterId_2, deck.CharacterId_3, deck.CharacterId_4 }
            )
            .ToHashSet();
        return from owned in user.UserPilotParameters ?? []
            orderby owned.CharacterId
            select DataOf(parameters.Create(owned), seated.Contains(owned.CharacterId));
    }

    /// <summary>
    /// Nothing is sorted here: the icons keep the order in which the table lists its rows, while
    /// Owned sorts by id itself. No player stands behind a master row, so it is never in a deck.
    /// </summary>
    protected override IEnumerable<PilotIconData> EveryRow() =>
        DatabaseManager.Instance.PilotParamMasterTable.All.Select(row =>
            DataOf(parameters.Create(row.CharacterId, isMaster: true), isDeck: false)
        );

    /// <summary>
    /// Both sources pass through here. The lock and the scene card switch keep their defaults, so
    /// these icons are unlocked and show SimpleCombatPower as their combat figure. IsEnemy replaces
    /// the rarity background with the enemy one.
    /// </summary>
    PilotIconData DataOf(PilotParameter pilot, bool isDeck) =>
        new(pilot, isDeck: isDeck, isSmallSize: isSmallSize) { IsEnemy = isEnemy };
}
