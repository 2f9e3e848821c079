/*
 * Builds the record of values that the pilot details screen shows, and unlocks a pilot. A
 * repository holds a factory made for one mode; Prepare and Refresh both have it build a new
 * record, and GetCharacterDetailsParameter hands out the last one built, so one of them must run
 * first. The factory gathers pilot, experience bounds, card rarities and pieces from the user data
 * cache and the master tables, and the record's constructor then adds the scene cards' bonuses.
 * Only the release repository swaps its factory, once the server has unlocked the pilot.
 */
using Velmar.Apis.Character;
using Velmar.Database;
using Velmar.Networks;
using Velmar.Units;
using static Velmar.Units.ScenecardBonusParameterType;

namespace Velmar.CharacterDetails;

/// <summary>A pilot as the details screen shows it: its aptitudes with what its scene cards add.</summary>
public sealed class CharacterDetailsParameter
{
    /// <summary>
    /// The seven aptitudes are worked out once, here, and have no setter, so a change of cards or
    /// level shows only in a newly built record. Many int arguments stand side by side, where a
    /// swap would still compile.
    /// </summary>
    public CharacterDetailsParameter(
        PilotParameter pilotParameter,
        PassiveSkillParameter passiveSkillParameter1,
        PassiveSkillParameter passiveSkillParameter2,
        PassiveSkillParameter linkSkillParameter1,
        PassiveSkillParameter linkSkillParameter2,
        PassiveSkillParameter linkSkillParameter3,
        int currentExp,
        int currentLevelRequireExp,
        int nextLevelRequireExp,
        int[] equipmentScenecardList,
        int releaseShardsItemId,
        int requireShardsNum,
        int hasShardsNum,
        string flavorText
    )
    {
        // Must be set before the GetParam calls below, which read the equipped cards from this
        // property and not from the argument.
        PilotParameter = pilotParameter;
        (PassiveSkillParameter1, PassiveSkillParameter2) = (passiveSkillParameter1, passiveSkillParameter2);
        (LinkSkillParameter1, LinkSkillParameter2, LinkSkillParameter3) = (
            linkSkillParameter1,
            linkSkillParameter2,
            linkSkillParameter3
        );
        (CurrentExp, CurrentLevelRequireExp, NextLevelRequireExp) = (
            currentExp,
            currentLevelRequireExp,
            nextLevelRequireExp
        );
        EquipmentScenecardList = equipmentScenecardList;
        (ReleaseShardsItemId, RequireShardsNum, HasShardsNum) = (releaseShardsItemId, requireShardsNum, hasShardsNum);
        FlavorText = flavorText;
        // Each call pairs a bonus type with the pilot value it applies to; a wrong pair would
        // compile and add another aptitude's bonus.
        Strength = GetParam(PilotStrength, pilotParameter.Strength);
        Agility = GetParam(ScenecardBonusParameterType.PilotAgility, pilotParameter.Agility);
        CriticalHitRatio = GetParam(PilotCriticalHitRatio, pilotParameter.CriticalHitRatio);
        BlowPowerRatio = GetParam(PilotBlowPower, pilotParameter.BlowPowerRatio);
        SlashPowerRatio = GetParam(PilotSlashPower, pilotParameter.SlashPowerRatio);
        ShootPowerRatio = GetParam(PilotShootPower, pilotParameter.ShootPowerRatio);
        BombPowerRatio = GetParam(PilotBombPower, pilotParameter.BombPowerRatio);
    }

    /// <summary>
    /// Its own Strength, Agility and ratios are the base values, without what GetParam adds; the
    /// properties of the same names below include it.
    /// </summary>
    public PilotParameter PilotParameter { get; }

    public PassiveSkillParameter PassiveSkillParameter1 { get; }

    public PassiveSkillParameter PassiveSkillParameter2 { get; }

    public PassiveSkillParameter LinkSkillParameter1 { get; }

    public PassiveSkillParameter LinkSkillParameter2 { get; }

    public PassiveSkillParameter LinkSkillParameter3 { get; }

    public int Strength { get; }

    public int Agility { get; }

    public int BlowPowerRatio { get; }

    public int SlashPowerRatio { get; }

    public int ShootPowerRatio { get; }

    public int BombPowerRatio { get; }

    public int CriticalHitRatio { get; }

    /// <summary>
    /// Stays 0 in all modes but the owned pilot's. The two bounds after it are still those of the
    /// pilot's level in a master build, and 0 at the fixed maximum.
    /// </summary>
    public int CurrentExp { get; }

    public int CurrentLevelRequireExp { get; }

    public int NextLevelRequireExp { get; }

    /// <summary>The rarity of the card in each of the four places, 0 for an empty one.</summary>
    public int[] EquipmentScenecardList { get; }

    /// <summary>
    /// The three piece values are filled in for a pilot to be unlocked and are 0 in the other
    /// modes.
    /// </summary>
    public int ReleaseShardsItemId { get; }

    public int RequireShardsNum { get; }

    public int HasShardsNum { get; }

    public string FlavorText { get; }

    /// <summary>
    /// A value with the cards' bonuses: their flat bonuses first, then their percentages of that, added in double
    /// precision, rounded up once in single precision.
    /// </summary>
    public int GetParam(ScenecardBonusParameterType type, int baseValue)
    {
        var cards = PilotParameter.EquippedSceneCards;
        // With a base of 100 and two cards adding 10 and 5, this is 115.
        var flat = baseValue + cards.Sum(card => card.GetAdditionBonusParameter(type));
        // Each card works on that 115, so cards do not build on each other's percentages. What is
        // summed is the amount gained, not a rate: cards returning 3.45 and 2.3 give 5.75.
        var percent = (float)cards.Sum(card => (double)card.GetMultiplyBonusParameter(type, flat));
        // 115 + 5.75 = 120.75 becomes 121. Rounding up card by card would give 4 + 3 and so 122.
        return (int)MathF.Ceiling(percent + flat);
    }
}

/// <summary>Builds a pilot's details in one of four ways: owned, to be unlocked, as first obtained, or at the top.</summary>
public sealed class CharacterDetailsParameterFactory
{
    public enum CreateMode
    {
        User,
        NotReleased,
        FixedInitialStatus,
        FixedMaxStatus,
    }

    readonly PilotParameterFactory pilotParameterFactory = new();
    readonly PassiveSkillParameterFactory passiveSkillParameterFactory = new();
    /// <summary>
    /// Null until the first Refresh, and replaced as a whole by each later one.
    /// </summary>
    CharacterDetailsParameter? characterDetailsParameter;
    readonly int characterId;
    readonly CreateMode createMode;

    /// <summary>
    /// Private, so a factory is made through the four methods below, and its pilot and mode stay
    /// fixed from then on.
    /// </summary>
    CharacterDetailsParameterFactory(int characterId, CreateMode mode) =>
        (this.characterId, createMode) = (characterId, mode);

    static DatabaseManager Tables => DatabaseManager.Instance;

    public static CharacterDetailsParameterFactory CreateUser(int characterId) => new(characterId, CreateMode.User);

    public static CharacterDetailsParameterFactory CreateNotReleased(int characterId) =>
        new(characterId, CreateMode.NotReleased);

    public static CharacterDetailsParameterFactory CreateFixedInitialStatus(int characterId) =>
        new(characterId, CreateMode.FixedInitialStatus);

    public static CharacterDetailsParameterFactory CreateFixedMaxStatus(int characterId) =>
        new(characterId, CreateMode.FixedMaxStatus);

    /// <summary>
    /// Builds nothing and needs a Refresh before it. Callers should fetch the record again after
    /// each Refresh, as an old one is not updated.
    /// </summary>
    public CharacterDetailsParameter GetParameter() => characterDetailsParameter!;

    /// <summary>
    /// The last arm takes FixedMaxStatus and would take a new mode too, so a mode added to the enum
    /// needs an arm here. A build that throws leaves the former record in place.
    /// </summary>
    public void Refresh() =>
        characterDetailsParameter = createMode switch
        {
            CreateMode.User => CreateUserParameter(),
            CreateMode.NotReleased => CreateMasterParameter(withShards: true),
            CreateMode.FixedInitialStatus => CreateMasterParameter(withShards: false),
            _ => CreateFixedMaxStatusParameter(),
        };

    /// <summary>
    /// A level starts where the one before it ends: level 5 reads the row of level 4, while level 1
    /// has none before it and starts at 0.
    /// </summary>
    public static int GetCurrentLevelRequireExp(int currentLevel) =>
        currentLevel <= 1 ? 0 : GetNextLevelRequireExp(currentLevel - 1);

    /// <summary>
    /// The table holds running totals, not the step from one level to the next, so the result is on
    /// the same scale as the pilot's ExpTotal.
    /// </summary>
    public static int GetNextLevelRequireExp(int currentLevel) =>
        Tables.CharacterLevelMasterTable.FindByLevel(currentLevel).NextLevelExpTotal;

    /// <summary>
    /// Goes from the player's own card to its kind, and from there to the rarity. A unique id of 0
    /// is an empty place and skips the search; another id must be among the player's cards, as
    /// First throws when nothing matches.
    /// </summary>
    public static int GetScenecardRarity(long scenecardUniqueId) =>
        scenecardUniqueId == 0
            ? 0
            : Tables
                .ScenecardParamMasterTable.FindByScenecardId(
                    UserDataCache
                        .Instance.UserData.UserScenecardParameters!.First(card =>
                            card.ScenecardUniqueId == scenecardUniqueId
                        )
                        .ScenecardId
                )
                .Rarity;

    public static string GetFlavorText(int characterId) =>
        GetText<CharacterFlavorText>(Tables.CharacterParamMasterTable.FindByCharacterId(characterId).FlavorTextKey);

    CharacterDetailsParameter CreateUserParameter()
    {
        // Throws when the player does not own the pilot, so this mode needs user data that already
        // holds it.
        var owned = UserDataCache.Instance.UserData.UserPilotParameters!.First(pilot =>
            pilot.CharacterId == characterId
        );
        var pilot = pilotParameterFactory.Create(characterId, isMaster: false);
        return Build(
            pilot,
            owned.ExpTotal,
            GetCurrentLevelRequireExp(owned.Level),
            GetNextLevelRequireExp(owned.Level),
            [.. owned.GetEquippedScenecards().Select(GetScenecardRarity)],
            0,
            0,
            0
        );
    }

    /// <summary>
    /// Serves the pilot to be unlocked and the pilot as first obtained; withShards decides only
    /// whether the piece values are filled in.
    /// </summary>
    CharacterDetailsParameter CreateMasterParameter(bool withShards)
    {
        var pilot = pilotParameterFactory.Create(characterId, isMaster: true);
        var pieceId = withShards ? pilot.CharacterPieceId : 0;
        // A missing material list and a piece the player has none of both count as 0. Without
        // shards the search is for id 0 and its result is dropped below.
        var held =
            UserDataCache
                .Instance.UserData.UserMaterialParameters?.FirstOrDefault(material => material.MaterialId == pieceId)
                ?.Quantity
            ?? 0;
        return Build(
            pilot,
            0,
            GetCurrentLevelRequireExp(pilot.Level),
            GetNextLevelRequireExp(pilot.Level),
            [0, 0, 0, 0],
            pieceId,
            withShards ? pilot.UnlockPieceQuantity : 0,
            withShards ? held : 0
        );
    }

    /// <summary>At the top overlimit step of its rarity, with the highest link level and no option effects.</summary>
    CharacterDetailsParameter CreateFixedMaxStatusParameter()
    {
        var character = Tables.CharacterParamMasterTable.FindByCharacterId(characterId);
        // The range covers the overlimit steps of one rarity from 0 upwards, in key order, so the
        // last row is the highest step. Last throws for a rarity without rows.
        var top = Tables
            .CharacterOverlimitMasterTable.FindRangeByRarityAndOverlimitLevel(
                (character.Rarity, 0),
                (character.Rarity, int.MaxValue)
            )
            .Last();
        // The level and both passive skill levels come from that one top row and the link level
        // from the table of definitions; nothing is taken from the player's growth.
        var pilot = pilotParameterFactory.Create(
            characterId,
            new UnitGrowth(
                Level: top.MaxLevel,
                OverLimitLevel: top.OverlimitLevel,
                LinkSystemLevel: Tables.CharacterDefineMasterTable.FindByDefineKey("link_system_level_max").Value,
                PassiveSkillLevel_1: top.PassiveSkillLevel_1,
                PassiveSkillLevel_2: top.PassiveSkillLevel_2
            )
        );
        return Build(pilot, 0, 0, 0, [0, 0, 0, 0], 0, 0, 0);
    }

    /// <summary>Every build takes the pilot's five skills at total experience 0, and its flavour text.</summary>
    CharacterDetailsParameter Build(
        PilotParameter pilot,
        int currentExp,
        int currentLevelRequireExp,
        int nextLevelRequireExp,
        int[] equipmentScenecardList,
        int releaseShardsItemId,
        int requireShardsNum,
        int hasShardsNum
    ) =>
        new(
            pilot,
            passiveSkillParameterFactory.Create(pilot.PassiveSkill_1, 0),
            passiveSkillParameterFactory.Create(pilot.PassiveSkill_2, 0),
            passiveSkillParameterFactory.Create(pilot.LinkSystemPassiveSkill_1, 0),
            passiveSkillParameterFactory.Create(pilot.LinkSystemPassiveSkill_2, 0),
            passiveSkillParameterFactory.Create(pilot.LinkSystemPassiveSkill_3, 0),
            currentExp,
            currentLevelRequireExp,
            nextLevelRequireExp,
            equipmentScenecardList,
            releaseShardsItemId,
            requireShardsNum,
            hasShardsNum,
            GetFlavorText(characterId)
        );
}

/// <summary>Where the pilot details screen gets its pilot, and how it unlocks one.</summary>
public interface ICharacterDetailRepository
{
    void Prepare();

    void Refresh();

    /// <summary>
    /// Valid after Prepare or Refresh, and to be fetched again after either.
    /// </summary>
    CharacterDetailsParameter GetCharacterDetailsParameter();

    /// <summary>Unlocks the pilot on the server where the mode allows it.</summary>
    Task ReleaseCharacterApi();
}

public abstract class CharacterDetailRepositoryBase(CharacterDetailsParameterFactory factory)
    : ICharacterDetailRepository
{
    /// <summary>
    /// In this initializer the name means the constructor's parameter, in the methods below the
    /// field. They read the field on each call, so they follow when the release repository replaces
    /// it.
    /// </summary>
    protected CharacterDetailsParameterFactory factory = factory;

    public void Prepare() => factory.Refresh();

    public void Refresh() => factory.Refresh();

    public CharacterDetailsParameter GetCharacterDetailsParameter() => factory.GetParameter();

    /// <summary>
    /// The modes that do not override this have nothing to unlock, and their caller gets a finished
    /// task.
    /// </summary>
    public virtual Task ReleaseCharacterApi() => Task.CompletedTask;
}

public sealed class CharacterDetailRepository(int characterId)
    : CharacterDetailRepositoryBase(CharacterDetailsParameterFactory.CreateUser(characterId));

/// <summary>
/// A pilot not owned yet, unlocked with its pieces. Once unlocked it is the player's own, and is built as such from then
/// on, so that the screen shows the pilot as it now is.
/// </summary>
public sealed class ReleaseCharacterDetailRepository(int characterId, IRequestFactory requestFactory)
    : CharacterDetailRepositoryBase(CharacterDetailsParameterFactory.CreateNotReleased(characterId))
{
    /// <summary>
    /// Made once for the repository and used again when the player retries.
    /// </summary>
    readonly IRequest request = requestFactory.Create();

    public override async Task ReleaseCharacterApi()
    {
        // An exception here leaves the factory as it was, so the repository goes on giving the
        // pilot as not yet owned.
        await request.Send(new CharacterUnlockRequest(characterId));
        // The user build looks for the pilot among the player's own, so it can only follow the
        // answered request.
        factory = CharacterDetailsParameterFactory.CreateUser(characterId);
        // The new factory holds no record yet; without this build the next
        // GetCharacterDetailsParameter would have none to give.
        factory.Refresh();
    }
}

public sealed class FixedInitialStatusCharacterDetailRepository(int characterId)
    : CharacterDetailRepositoryBase(CharacterDetailsParameterFactory.CreateFixedInitialStatus(characterId));

public sealed class FixedMaxStatusCharacterDetailRepository(int characterId)
    : CharacterDetailRepositoryBase(CharacterDetailsParameterFactory.CreateFixedMaxStatus(characterId));
