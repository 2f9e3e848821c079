using Velmar.Database;
using Velmar.Database.Tables;
using Velmar.Networks;
using Velmar.Units;
using Velmar.Units.OptionEffect;
using ArvLockChange = Velmar.Apis.Arv.Lock.ChangeRequest;

namespace Velmar.ArvDetails;

/// <summary>Everything the Arv details screen shows of one Arv, as it was when it was built.</summary>
public sealed class ArvDetailData
{
    public ArvDetailData(
        ArvParameter arvParameter,
        int currentExp,
        int currentLevelRequireExp,
        int nextLevelExp,
        string flavorText,
        bool isLock
    )
    {
        (ArvParameter, CurrentExp, CurrentLevelRequireExp, NextLevelExp, FlavorText, IsLock) = (
            arvParameter,
            currentExp,
            currentLevelRequireExp,
            nextLevelExp,
            flavorText,
            isLock
        );
        var skills = new PassiveSkillParameterFactory();
        PassiveSkillParameter1 = skills.Create(arvParameter.PassiveSkill_1, 0);
        PassiveSkillParameter2 = skills.Create(arvParameter.PassiveSkill_2, 0);
        LinkSkill_1 = skills.Create(arvParameter.LinkSystemSkill_1, 0);
        LinkSkill_2 = skills.Create(arvParameter.LinkSystemSkill_2, 0);
        LinkSkill_3 = skills.Create(arvParameter.LinkSystemSkill_3, 0);
    }

    public ArvParameter ArvParameter { get; }

    public PassiveSkillParameter PassiveSkillParameter1 { get; }

    public PassiveSkillParameter PassiveSkillParameter2 { get; }

    public PassiveSkillParameter LinkSkill_1 { get; }

    public PassiveSkillParameter LinkSkill_2 { get; }

    public PassiveSkillParameter LinkSkill_3 { get; }

    public bool IsLock { get; }

    /// <summary>All experience since level 1.</summary>
    public int CurrentExp { get; }

    /// <summary>The total at which the current level began.</summary>
    public int CurrentLevelRequireExp { get; }

    /// <summary>The total at which the next level begins.</summary>
    public int NextLevelExp { get; }

    public string FlavorText { get; }
}

/// <summary>Builds an Arv's details: an owned one from the player's data, any other at a status fixed by its master.</summary>
public sealed class ArvDetailFactory
{
    public enum CreateMode
    {
        User,
        FixedInitialStatus,
        FixedMaxStatus,
    }

    readonly ArvParameterFactory arvParameterFactory = new();
    readonly CommandSkillDataFactory? commandSkillDataFactory;
    readonly PassiveSkillMasterTable? passiveSkillMaster;
    readonly OptionEffectDataFactory? optionEffectDataFactory;
    ArvDetailData? arvDetailsData;
    readonly long uniqueId;
    readonly int arvId;
    readonly CreateMode createMode;

    /// <summary>A factory of a fixed status builds its Arv from master rows, and so keeps the makers of their parts.</summary>
    ArvDetailFactory(CreateMode mode, long uniqueId, int arvId)
    {
        (createMode, this.uniqueId, this.arvId) = (mode, uniqueId, arvId);
        if (mode == CreateMode.User)
            return;
        commandSkillDataFactory = new();
        passiveSkillMaster = Tables.PassiveSkillMasterTable;
        optionEffectDataFactory = new(isArv: true);
    }

    static DatabaseManager Tables => DatabaseManager.Instance;

    public static ArvDetailFactory CreateUser(long uniqueId) => new(CreateMode.User, uniqueId, 0);

    public static ArvDetailFactory CreateFixedInitialStatus(int arvId) => new(CreateMode.FixedInitialStatus, 0, arvId);

    public static ArvDetailFactory CreateFixedMaxStatus(int arvId) => new(CreateMode.FixedMaxStatus, 0, arvId);

    /// <summary>The data built last; null before the first build.</summary>
    public ArvDetailData? GetArvData() => arvDetailsData;

    public void RefreshArvDetailData() =>
        arvDetailsData = createMode switch
        {
            CreateMode.User => CreateUser(),
            CreateMode.FixedInitialStatus => CreateFixed(atMax: false),
            _ => CreateFixed(atMax: true),
        };

    public static int GetNextLevelRequireExp(int level) =>
        Tables.ArvLevelMasterTable.FindByLevel(level).NextLevelExpTotal;

    public static int GetCurrentLevelRequireExp(int level) => level <= 1 ? 0 : GetNextLevelRequireExp(level - 1);

    public static string GetFlavorText(int arvId) =>
        GetText<ArvFlavorText>(Tables.ArvParamMasterTable.FindByArvId(arvId).FlavorKey);

    ArvDetailData CreateUser()
    {
        var owned = UserDataCache.Instance.UserData.UserArvParameters!.First(arv => arv.ArvUniqueId == uniqueId);
        var arv = arvParameterFactory.Create(owned);
        return new(
            arv,
            owned.ExpTotal,
            GetCurrentLevelRequireExp(arv.Level),
            GetNextLevelRequireExp(arv.Level),
            GetFlavorText(arv.ArvId),
            owned.IsLock
        );
    }

    /// <summary>
    /// As first obtained, or at the top overlimit step of its rarity with the highest link level; link skills stay at
    /// level 1 and no option effects are drawn.
    /// </summary>
    ArvDetailData CreateFixed(bool atMax)
    {
        var row = Tables.ArvParamMasterTable.FindByArvId(arvId);
        var (level, overLimitLevel, maxLevel, linkSystemLevel, passiveLevel1, passiveLevel2) = (1, 0, 0, 0, 1, 1);
        if (atMax)
        {
            var top = Tables
                .ArvOverlimitMasterTable.FindRangeByRarityAndOverlimitLevel((row.Rarity, 0), (row.Rarity, int.MaxValue))
                .Last();
            (level, maxLevel, overLimitLevel) = (top.MaxLevel, top.MaxLevel, top.OverlimitLevel);
            linkSystemLevel = Tables.ArvDefineMasterTable.FindByDefineKey("link_system_level_max").Value;
            (passiveLevel1, passiveLevel2) = (top.PassiveSkillLevel_1, top.PassiveSkillLevel_2);
        }
        else
            maxLevel = Tables.ArvOverlimitMasterTable.FindByRarityAndOverlimitLevel((row.Rarity, 0)).MaxLevel;
        var (skills, passives, effects) = (commandSkillDataFactory!, passiveSkillMaster!, optionEffectDataFactory!);
        var arv = arvParameterFactory.Create(
            level,
            row,
            skills.Create(row.NormalSkillId),
            skills.Create(row.ExtraSkillId),
            skills.Create(row.ActiveSkillId_1),
            skills.Create(row.ActiveSkillId_2),
            passives.FindByPassiveSkillIdAndLevel((row.PassiveSkillId_1, passiveLevel1)),
            passives.FindByPassiveSkillIdAndLevel((row.PassiveSkillId_2, passiveLevel2)),
            passives.FindByPassiveSkillIdAndLevel((row.LinkSystemSkill_1, 1)),
            passives.FindByPassiveSkillIdAndLevel((row.LinkSystemSkill_2, 1)),
            passives.FindByPassiveSkillIdAndLevel((row.LinkSystemSkill_3, 1)),
            awakeningLevel: 0,
            overLimitLevel,
            maxLevel,
            linkSystemLevel,
            effects.Create(0),
            effects.Create(0),
            effects.Create(0),
            effects.Create(0),
            createdAt: null
        );
        return atMax
            ? new(arv, 0, 0, 0, GetFlavorText(arvId), isLock: false)
            : new(arv, 0, 0, GetNextLevelRequireExp(1), GetFlavorText(arvId), isLock: false);
    }
}

/// <summary>Where the Arv details screen gets its Arv, and how it locks it.</summary>
public interface IArvDetailRepository
{
    void Prepare();

    void Refresh();

    ArvDetailData GetArvDetailData();

    /// <summary>Flips the lock of an owned Arv on the server; the others have none.</summary>
    Task ArvLock();
}

/// <summary>The details of an Arv by one factory.</summary>
public abstract class ArvDetailRepositoryBase(ArvDetailFactory factory) : IArvDetailRepository
{
    public void Prepare() => factory.RefreshArvDetailData();

    public void Refresh() => factory.RefreshArvDetailData();

    public ArvDetailData GetArvDetailData() => factory.GetArvData()!;

    public virtual Task ArvLock() => Task.CompletedTask;
}

/// <summary>An owned Arv. Its lock request names no state: the server flips the lock.</summary>
public sealed class ArvDetailRepository(IRequestFactory requestFactory, long uniqueId)
    : ArvDetailRepositoryBase(ArvDetailFactory.CreateUser(uniqueId))
{
    readonly IRequest request = requestFactory.Create();

    public override Task ArvLock() => request.Send(new ArvLockChange(uniqueId));
}

public sealed class FixedInitialStatusArvDetailRepository(int arvId)
    : ArvDetailRepositoryBase(ArvDetailFactory.CreateFixedInitialStatus(arvId));

public sealed class FixedMaxStatusArvDetailRepository(int arvId)
    : ArvDetailRepositoryBase(ArvDetailFactory.CreateFixedMaxStatus(arvId));
