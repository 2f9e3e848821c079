using Velmar.Apis.Arv.Enhance;
using Velmar.Apis.Character;
using Velmar.Apis.CommonResponse;
using Velmar.Apis.Users;
using Velmar.CharacterGrowing;
using Velmar.Database;
using Velmar.Database.Skill;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Units;

namespace Velmar.Enhance;

/// <summary>A figure of a unit, as a growth screen compares it before and after.</summary>
/// <param name="IsPercentage">The value is a rate in hundredths of a percent, as a pilot's aptitudes.</param>
public readonly record struct GrowingStat(string Caption, float Value, bool IsPercentage = false)
{
    public string Text => IsPercentage ? StatText.Percentage(Value) : StatText.Figure(Value);
}

/// <summary>A copy of an Arv that a limit break may consume, and why it may not.</summary>
public readonly record struct GrowingCopy(long UniqueId, bool IsLocked, bool IsInDeck);

/// <summary>
/// The unit that a growth screen grows, and the answers in which Arvs and pilots differ: who it is in the cache, which
/// figures it shows, what its steps cost and how each growth is asked of the server. Everything else of the screen is
/// the same for both.
/// </summary>
public abstract class GrowingUnit(GrowthRules rules, IRequestFactory? requestFactory)
{
    protected static UserData User => UserDataCache.Instance.UserData;

    protected IRequest Request => (requestFactory ?? RequestFactory.Instance).Create();

    /// <summary>Where the unit's growth is asked for, when it is not the game's own.</summary>
    public IRequestFactory? Requests => requestFactory;

    public GrowthRules Rules => rules;

    public LevelCurve Curve => rules.Curve;

    /// <summary>The id that the unit's master rows know it by.</summary>
    public abstract int UnitId { get; }

    public abstract string Name { get; }

    /// <summary>The line under the name that says what the unit is.</summary>
    public abstract string SubName { get; }

    /// <summary>The picture of the unit on the growth screen.</summary>
    public abstract string ImagePath { get; }

    public abstract int Level { get; }

    public abstract int ExpTotal { get; }

    public abstract int OverLimitLevel { get; }

    public abstract int LinkLevel { get; }

    public abstract int CombatPower { get; }

    /// <summary>The unit's fitness type, 1 to 4.</summary>
    public abstract int BattleType { get; }

    /// <summary>Whether levels, limits and links cost coins as well.</summary>
    public bool PaysCoins => rules.CoinsPerExp > 0 || rules.LinkCoins > 0;

    public int Rarity => rules.Rarity(UnitId);

    public int MaxLevel => rules.MaxLevel(Rarity, OverLimitLevel);

    public int MaxOverLimit => rules.MaxOverLimit(Rarity);

    public long Coins => User.ShardUserParameter?.Gamecoin ?? 0;

    /// <summary>The figures at the level that the total reaches, in the order in which the screen lists them.</summary>
    public abstract IReadOnlyList<GrowingStat> StatsAt(int level);

    /// <summary>The combat power at another level.</summary>
    public abstract int CombatPowerAt(int level);

    /// <summary>The combat power at another link level, all else as it stands.</summary>
    public abstract int CombatPowerAtLink(int linkLevel);

    /// <summary>The unit's two passive skills at their levels.</summary>
    public abstract (PassiveSkillMaster First, PassiveSkillMaster Second) PassiveSkills { get; }

    /// <summary>The combat power with the passive skills at other levels, as an overlimit step leaves them.</summary>
    public abstract int CombatPowerWithPassives(int level1, int level2);

    /// <summary>The items that give this kind of unit experience and that the player holds, by id.</summary>
    public IReadOnlyList<(int ItemId, int Held, int Exp)> ExpItems() =>
        [
            .. (User.UserItemParameters ?? [])
                .Where(item => item.Quantity > 0)
                .Select(item => (item.ItemId, Held: item.Quantity, Exp: rules.ExpOf(item.ItemId)))
                // An item that gives nothing is not offered: the plan could not count it.
                .Where(item => item.Exp > 0)
                .OrderBy(item => item.Exp)
                .ThenBy(item => item.ItemId),
        ];

    public long MaterialHeld(int materialId) =>
        User.UserMaterialParameters?.FirstOrDefault(stack => stack.MaterialId == materialId)?.Quantity ?? 0;

    /// <summary>The copies of the unit besides itself that a limit break may take; none for pilots.</summary>
    public virtual IReadOnlyList<GrowingCopy> Copies() => [];

    /// <summary>
    /// Whether the player holds an entry of a step's cost. Every other copy counts, locked or in a deck too: the copy
    /// dialog says which of them cannot go.
    /// </summary>
    public bool IsHeld(OverLimitMaterialData entry) => OverLimitCosts.IsHeld(entry, MaterialHeld, _ => Copies().Count);

    /// <summary>Levels the unit by items. True when the server called it a great success.</summary>
    public abstract Task<bool> EnhanceByItems(IReadOnlyList<(int ItemId, int Quantity)> items);

    /// <param name="copies">The copies of an Arv that the steps consume; pilots have none.</param>
    public abstract Task OverLimit(int count, long[] copies);

    public abstract Task RaiseLink();

    /// <summary>The owned units of this kind, as icons: the option tab reads its unit there, and may name another.</summary>
    public abstract IIconRepository CreateUnitIcons();

    /// <summary>The id that the option effects know the unit by.</summary>
    public abstract int OptionTargetId { get; }

    public bool IsArv => this is ArvGrowingUnit;

    /// <summary>
    /// Points the unit at another owned unit of the same kind, by the id that the option effects know it by: everything
    /// that holds the unit reads the other one from now on.
    /// </summary>
    public abstract void PointAt(long id);
}

/// <summary>An owned Arv, by its unique id, grown through its repository (a lesson's, while one plays).</summary>
public sealed class ArvGrowingUnit(
    long uniqueId,
    IRequestFactory? requestFactory = null,
    ArvGrowingRepository? repository = null
) : GrowingUnit(new ArvGrowthRules(DatabaseManager.Instance), requestFactory)
{
    readonly ArvGrowingRepository repository = repository ?? new(requestFactory);

    public long UniqueId => uniqueId;

    /// <summary>The growth rules and requests of the screen that grows this Arv.</summary>
    public ArvGrowingRepository Repository => repository;

    UserArvParameter Owned =>
        User.UserArvParameters?.FirstOrDefault(arv => arv.ArvUniqueId == uniqueId)
        ?? throw new KeyNotFoundException($"The player has no Arv {uniqueId}.");

    public ArvParameter Parameter => new ArvParameterFactory().Create(Owned);

    public override int UnitId => Owned.ArvId;

    public override string Name => Parameter.Name;

    public override string SubName => Parameter.NameDescription;

    // The whole machine, feet and arms inside its frame: the battle portrait is cut around the head for a detail panel,
    // and the growth screen and its celebration show the machine entire.
    public override string ImagePath => ResourcePath.GetArvDetailImagePath(Parameter.AssetId);

    public override int Level => Owned.Level;

    public override int ExpTotal => Owned.ExpTotal;

    public override int OverLimitLevel => Owned.OverlimitLevel;

    public override int LinkLevel => Owned.LinkSystemLevel;

    public override int CombatPower => Parameter.CombatPower;

    public override int BattleType => Parameter.BattleType;

    /// <summary>The Arv as it would stand at another level.</summary>
    public ArvParameter ParameterAt(int level) =>
        new ArvParameterFactory().CreateGrown(UnitId, UnitGrowth.Of(Parameter) with { Level = level });

    public override IReadOnlyList<GrowingStat> StatsAt(int level) =>
        ParameterAt(level) is var arv
            ?
            [
                new(GetText<UnitsText>("ResultHp"), arv.Hp),
                new(GetText<UnitsText>("ResultAttack"), arv.Attack),
                new(GetText<UnitsText>("ResultSpeed"), arv.Agility),
            ]
            : [];

    public override int CombatPowerAt(int level) => ParameterAt(level).CombatPower;

    public override int CombatPowerAtLink(int linkLevel) =>
        repository
            .GetTargetArvParameter(Parameter, Owned.PassiveSkillLevel_1, Owned.PassiveSkillLevel_2, linkLevel)
            .CombatPower;

    public override (PassiveSkillMaster First, PassiveSkillMaster Second) PassiveSkills =>
        Parameter is var arv ? (arv.PassiveSkill_1, arv.PassiveSkill_2) : default;

    public override int CombatPowerWithPassives(int level1, int level2) =>
        new ArvParameterFactory()
            .CreateGrown(
                UnitId,
                UnitGrowth.Of(Parameter) with
                {
                    PassiveSkillLevel_1 = level1,
                    PassiveSkillLevel_2 = level2,
                }
            )
            .CombatPower;

    public override IReadOnlyList<GrowingCopy> Copies()
    {
        var decked = new ArvGrowingRepository().GetDeckArvIds().Concat(new ArvGrowingRepository().GetPvpDeckArvIds());
        var inDeck = decked.ToHashSet();
        return
        [
            .. (User.UserArvParameters ?? [])
                .Where(arv => arv.ArvId == UnitId && arv.ArvUniqueId != uniqueId)
                .Select(arv => new GrowingCopy(arv.ArvUniqueId, arv.IsLock, inDeck.Contains(arv.ArvUniqueId))),
        ];
    }

    public override async Task<bool> EnhanceByItems(IReadOnlyList<(int ItemId, int Quantity)> items)
    {
        var response = await repository.EnhanceByItem(
            uniqueId,
            [.. items.Select(item => new ArvEnhanceItem(item.ItemId, item.Quantity))]
        );
        return response.Action.IsGreatSuccess;
    }

    public override Task OverLimit(int count, long[] copies) => repository.OverLimit(uniqueId, count, copies);

    public override Task RaiseLink() => repository.LinkLevelEnhance(uniqueId, Rules.LinkMaterialId);

    public override IIconRepository CreateUnitIcons()
    {
        var icons = new IconRepository(new ArvIconFactory(ReferenceType.User));
        icons.Refresh();
        return icons;
    }

    public override int OptionTargetId => checked((int)uniqueId);

    public override void PointAt(long id) => uniqueId = id;
}

/// <summary>An owned pilot, by its character id. Pilots grow without coins, and pay their steps in their own pieces.</summary>
/// <param name="repository">The screen's growth rules and requests; else its own, over the request factory.</param>
public sealed class PilotGrowingUnit(
    int characterId,
    IRequestFactory? requestFactory = null,
    ICharacterGrowingRepository? repository = null
) : GrowingUnit(new PilotGrowthRules(DatabaseManager.Instance), requestFactory)
{
    readonly ICharacterGrowingRepository repository = repository ?? new CharacterGrowingRepository(requestFactory);

    /// <summary>The growth rules and requests of the screen that grows this pilot.</summary>
    public ICharacterGrowingRepository Repository => repository;

    public int CharacterId => characterId;

    public PilotParameter Parameter => new PilotParameterFactory().Create(characterId, isMaster: false);

    UserPilotParameter Owned => UnitSource.Current.OwnedPilot(characterId);

    public override int UnitId => characterId;

    public override string Name => Parameter.Name;

    public override string SubName => Parameter.DescriptionName;

    public override string ImagePath => string.Format(DeckUnitDetailData.PilotImageRootPath, characterId);

    public override int Level => Owned.Level;

    public override int ExpTotal => Owned.ExpTotal;

    public override int OverLimitLevel => Owned.OverlimitLevel;

    public override int LinkLevel => Owned.LinkSystemLevel;

    public override int CombatPower => Parameter.CombatPower;

    public override int BattleType => Parameter.BattleType;

    PilotParameter At(int level) => With(UnitGrowth.Of(Owned) with { Level = level });

    PilotParameter With(UnitGrowth growth)
    {
        var cards = new ScenecardParameterFactory();
        return new PilotParameterFactory().Create(
            characterId,
            growth,
            [.. Owned.GetEquippedScenecards().Select(id => id > 0 ? cards.Create(id) : null)]
        );
    }

    public override IReadOnlyList<GrowingStat> StatsAt(int level) =>
        At(level) is var pilot
            ?
            [
                new(GetText<UnitsText>("ResultStrength"), pilot.Strength),
                new(GetText<UnitsText>("ResultAgility"), pilot.Agility),
                new(GetText<UnitsText>("ResultBlowAptitude"), pilot.BlowPowerRatio, IsPercentage: true),
                new(GetText<UnitsText>("ResultSlashAptitude"), pilot.SlashPowerRatio, IsPercentage: true),
                new(GetText<UnitsText>("ResultShootAptitude"), pilot.ShootPowerRatio, IsPercentage: true),
                new(GetText<UnitsText>("ResultBombAptitude"), pilot.BombPowerRatio, IsPercentage: true),
                new(GetText<UnitsText>("StatCritical"), pilot.CriticalHitRatio, IsPercentage: true),
            ]
            : [];

    public override int CombatPowerAt(int level) => At(level).CombatPower;

    public override int CombatPowerAtLink(int linkLevel) =>
        repository
            .GetTargetPilotParameter(Parameter, Owned.PassiveSkillLevel_1, Owned.PassiveSkillLevel_2, linkLevel)
            .CombatPower;

    public override (PassiveSkillMaster First, PassiveSkillMaster Second) PassiveSkills =>
        Parameter is var pilot ? (pilot.PassiveSkill_1, pilot.PassiveSkill_2) : default;

    public override int CombatPowerWithPassives(int level1, int level2) =>
        With(UnitGrowth.Of(Owned) with { PassiveSkillLevel_1 = level1, PassiveSkillLevel_2 = level2 }).CombatPower;

    public override async Task<bool> EnhanceByItems(IReadOnlyList<(int ItemId, int Quantity)> items)
    {
        var response = await repository.Enhance(
            characterId,
            [.. items.Select(item => new EnhanceItem(item.ItemId, item.Quantity))]
        );
        return response.Action.IsGreatSuccess;
    }

    public override Task OverLimit(int count, long[] copies) => repository.OverLimit(characterId, count);

    public override Task RaiseLink() => repository.LinkLevelEnhance(characterId);

    public override IIconRepository CreateUnitIcons()
    {
        var icons = new IconRepository(new PilotIconFactory(ReferenceType.User));
        icons.Refresh();
        return icons;
    }

    public override int OptionTargetId => characterId;

    public override void PointAt(long id) => characterId = checked((int)id);
}
