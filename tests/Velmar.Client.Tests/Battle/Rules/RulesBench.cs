using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Database.Battles;
using Velmar.Database.Skill;
using Velmar.Database.Tables;
using Velmar.Database.Weapon;
using Velmar.Debugging;
using Velmar.Defines;
using Velmar.Records;

namespace Velmar.Client.Tests.Battle.Rules;

/// <summary>
/// A battle with no views: hand-made units on a roster, a context and master rows of the test's own. Units attack with
/// their normal skill, whose one effect row deals damage at the ratio the test asks.
/// </summary>
sealed class RulesBench : IDisposable
{
    public const int NormalSkill = 10;
    public const int DamageRow = 100;

    readonly TestGame game = new();
    readonly Node root = new();
    BattleTime? clock;

    /// <param name="damage">The normal skill's damage row; by default 100 times on a single enemy.</param>
    /// <param name="normalMotion">The normal skill's motion.</param>
    public RulesBench(
        IEnumerable<object>? rows = null,
        EBattleSceneType scene = EBattleSceneType.Normal,
        int seed = 2,
        CommandSkillEffectMaster? damage = null,
        bool alwaysHit = false,
        CommandSkillEffectMaster? second = null,
        ESkillMotionType normalMotion = default
    )
    {
        object[] effects = second is null ? [damage ?? DamageEffect()] : [damage ?? DamageEffect(), second];
        List<object> extra = [.. rows ?? []];
        var defined = extra.OfType<BattleDefineMaster>().Select(row => row.DefineKey).ToHashSet();
        var basics = BaseRows(alwaysHit, second?.SkillEffectId ?? 0, normalMotion)
            .Where(row => row is not BattleDefineMaster constant || !defined.Contains(constant.DefineKey));
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([.. basics, .. effects, .. extra]),
            RecordCodec.Resolver
        );
        Locator = root.Add<BattleLocator>();
        Data = new HandMadeBattleData { SceneType = scene };
        Locator.Inject(Data, null, null);
        Context = new BattleLoopManager.ManagedBattleContext { Wave = 1, Turn = 1 };
        Locator.Inject(Context, null, Turns);
        game.Run(Locator.PrepareAfterInject(isReset: true));
        BattleRandom.SetSeed(seed);
        SkillTriggerCalculator.Initialize();
    }

    public BattleLocator Locator { get; }

    public BattleLoopManager.ManagedBattleContext Context { get; }

    public HandMadeBattleData Data { get; }

    public BenchTurns Turns { get; } = new();

    public static int Draws => BattleRandom.RandomUsageCount;

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    public LogEntry[] TakeErrors() => game.TakeErrors();

    /// <summary>A service of the game, such as the sound service, for the bench's battle to find.</summary>
    public T Spawn<T>(T component)
        where T : Component => game.Spawn(component);

    /// <summary>Runs the game's frames until the task ends.</summary>
    public T Run<T>(Task<T> task) => game.Run(task);

    /// <inheritdoc cref="Run{T}"/>
    public void Run(Task task) => game.Run(task);

    /// <summary>Runs the game's frames for that much time, battle time included.</summary>
    public void Step(float seconds)
    {
        if (clock is null)
            Scenes.Add(root);
        clock ??= root.Add<BattleTime>();
        game.StepSeconds(seconds);
    }

    /// <summary>A unit of round stats: attack 1000, defence 400, agility 100, 10000 HP, red, no critical hits.</summary>
    public static ArvBattleUnit Unit(
        Func<UnitParameters, UnitParameters>? stats = null,
        AttributeType attribute = AttributeType.Red
    )
    {
        var parameters = new UnitParameters
        {
            Hp = 10000,
            Attack = 1000,
            Defense = 400,
            Agility = 100,
            CriticalRate = 0,
            CriticalMultiplier = 15000,
            RageRatio = 10000,
        };
        return new ArvBattleUnit
        {
            Id = 1,
            NormalSkillId = NormalSkill,
            NormalSkillWeaponType = (int)WeaponType.Mace,
            AttributeType = (int)attribute,
            parameters = stats?.Invoke(parameters) ?? parameters,
        };
    }

    /// <summary>The battle's cameras, the driver and the free camera, as the battle view builds them.</summary>
    public BattleCameraDriver InstallCameras()
    {
        var content = new Node("Content3d");
        var (driver, free, _) = BattleCameraRig.Build(content);
        Scenes.Add(content);
        (Locator.CameraDriver, Locator.FreeCamera) = (driver, free);
        return driver;
    }

    /// <summary>Places the unit. Outside PvP an enemy has no command skills, so the tests let enemies only be targets.</summary>
    public ArvInstanceData Place(EUnitPosition position, ArvBattleUnit unit)
    {
        game.Run(Locator.CharacterManager.CreateEnemy(position, unit));
        return Locator.CharacterManager.GetArvAtPosition(position)!;
    }

    /// <summary>The acting unit's normal attack on the targets, as the loop sets it before it asks the rules.</summary>
    public void Command(EUnitPosition acting, params EUnitPosition[] targets)
    {
        Context.ActingArv = acting;
        Context.TargetArv = targets;
        Context.CurrentCommand = new CommandInput(targets, ECommandSkillType.SkillNormal, 0, EWeaponAttribute.Blow);
    }

    public static StatusEffect Status(
        ESkillType kind,
        int amount,
        bool isBuff = true,
        int lineage = 1,
        EStatusEffectDuplicate duplicate = EStatusEffectDuplicate.CanDuplicated,
        bool isMultiplier = false,
        int turn = 3,
        int cv1 = 0,
        int cv2 = 0,
        int cv3 = 0,
        EUnitPosition give = EUnitPosition.Player1,
        EUnitPosition target = EUnitPosition.Enemy1,
        int masterId = 1
    ) =>
        new(
            masterId,
            (int)kind,
            kind,
            lineage,
            amount,
            isMultiplier,
            isBuff,
            turn,
            duplicate,
            "",
            "",
            true,
            cv1,
            cv2,
            cv3,
            give,
            target
        );

    /// <summary>The constants and tables every test needs: neutral constants, one band of attenuation that keeps all.</summary>
    static IEnumerable<object> BaseRows(bool alwaysHit, int secondEffect, ESkillMotionType normalMotion) =>
        [
            Define(BattleDefineMasterTableKey.AttackerConstant, 10000),
            Define(BattleDefineMasterTableKey.DefenderConstant, 10000),
            Define(BattleDefineMasterTableKey.WeaponResistRatio, 12000),
            Define(BattleDefineMasterTableKey.SuctionHpRecoveryLimit, 500),
            Define(BattleDefineMasterTableKey.BeaconMaxCount, 5),
            Define(BattleDefineMasterTableKey.PvpDamageRatio, 5000),
            Define(BattleDefineMasterTableKey.ConsumeCostConstant, 10000),
            Define(BattleDefineMasterTableKey.NormalSkillCorrectionValue, 500),
            Define(BattleDefineMasterTableKey.ActiveSkillCorrectionValue, 700),
            Define(BattleDefineMasterTableKey.ExtraSkillCorrectionValue, 900),
            new DamageAttenuationMaster
            {
                CommandType = 1,
                Stage = 1,
                DamageAttenuationLimit = 1000,
                DamageAttenuationRatio = 0,
            },
            new DamageAttenuationMaster
            {
                CommandType = 1,
                Stage = 2,
                DamageAttenuationLimit = 3000,
                DamageAttenuationRatio = 5000,
            },
            Attribute(AttributeType.Red, AttributeType.Green, AttributeType.Blue),
            Attribute(AttributeType.Blue, AttributeType.Red, AttributeType.Green),
            Attribute(AttributeType.Green, AttributeType.Blue, AttributeType.Red),
            Attribute(AttributeType.Yellow, AttributeType.Purple, AttributeType.Gray),
            Attribute(AttributeType.Purple, AttributeType.Yellow, AttributeType.Gray),
            new ArvParamMaster { ArvId = 1, NormalSkillWeaponType = (int)WeaponType.Mace },
            new WeaponCategoryMaster { WeaponCategory = (int)WeaponType.Mace, Attribute = (int)EWeaponAttribute.Blow },
            new CommandSkillMaster
            {
                SkillId = NormalSkill,
                SkillNameKey = "",
                SkillMotionType = (int)normalMotion,
                AlwaysHit = alwaysHit,
                HitCount = 1,
                SkillIdLinkLevel_0 = NormalSkill,
            },
            new CommandSkillLinkSystemParamMaster
            {
                LinkSystemSkillId = NormalSkill,
                SkillCommentKey = "",
                SkillEffectId_1 = DamageRow,
                SkillEffectId_2 = secondEffect,
            },
        ];

    /// <summary>The damage row of the normal skill, at a ratio in hundredths.</summary>
    public static CommandSkillEffectMaster DamageEffect(
        int ratio = 10000,
        ESkillTargetType targets = ESkillTargetType.SingleEnemy,
        bool alwaysCritical = false
    ) =>
        new()
        {
            SkillEffectId = DamageRow,
            TargetSelectType = (int)targets,
            ActiveSkillEffectId = (int)EActiveSkillType.Damage,
            CustomizeValue_1 = ratio,
            CustomizeValue_3 = alwaysCritical ? 1 : 0,
        };

    /// <summary>A status effect row of the given kind, with its define of the same number.</summary>
    public static IEnumerable<object> StatusRows(
        int id,
        ESkillType kind,
        int value,
        bool isBuff = false,
        bool canSuccessful = false,
        int lineage = 1,
        EStatusEffectDuplicate duplicate = EStatusEffectDuplicate.CanDuplicated,
        int cv1 = 0
    ) =>
        [
            new StatusEffectDefineMaster
            {
                StatusEffectId = id,
                Lineage = lineage,
                Duplicated = (int)duplicate,
                CanSuccessful = canSuccessful,
                IsBuff = isBuff,
                EffectType = (int)kind,
            },
            new StatusEffectMaster
            {
                StatusEffectId = id,
                StatusEffectDefineId = id,
                StatusEffectValue = value,
                CustomizeValue_1 = cv1,
                CanDispel = true,
                NameTextKey = "",
                DetailTextKey = "",
            },
        ];

    /// <summary>A passive status row of the given kind, with a define of the same number; active at any HP.</summary>
    public static IEnumerable<object> PassiveStatusRows(int id, ESkillType kind, int value, bool isMultiplier = true) =>
        [
            new StatusEffectDefineMaster
            {
                StatusEffectId = id,
                Lineage = id,
                Duplicated = (int)EStatusEffectDuplicate.CanDuplicated,
                IsBuff = true,
                IsMultiplier = isMultiplier,
                EffectType = (int)kind,
            },
            new PassiveStatusEffectMaster
            {
                PassiveStatusEffectId = id,
                StatusEffectDefineId = id,
                StatusEffectValue = value,
                CanDispel = true,
                NameTextKey = "",
                DetailTextKey = "",
            },
        ];

    /// <summary>A row of the normal skill that gives the status effect of the id at a ratio, for 3 turns.</summary>
    public static CommandSkillEffectMaster StatusEffectRow(
        int statusId,
        int ratio,
        ESkillTargetType targets = ESkillTargetType.SingleEnemy
    ) =>
        new()
        {
            SkillEffectId = DamageRow + 1,
            TargetSelectType = (int)targets,
            ActiveSkillEffectId = (int)EActiveSkillType.StatusEffect,
            CustomizeValue_1 = statusId,
            CustomizeValue_2 = 3,
            CustomizeValue_3 = ratio,
        };

    /// <summary>A passive effect row; each test gives it to a unit as an option effect of its own.</summary>
    public static PassiveSkillEffectMaster Passive(
        int id,
        EPassiveSkillEffectType kind,
        EPassiveSkillTargetType target,
        int cv1 = 0,
        int cv2 = 0,
        int cv3 = 0,
        int cv4 = 0,
        ESkillTriggerType trigger = ESkillTriggerType.None,
        int triggerValue = 0,
        ETargetConditionsType condition = ETargetConditionsType.None,
        int conditionValue = 0
    ) =>
        new()
        {
            SkillEffectId = id,
            PassiveSkillEffectType = (int)kind,
            TargetSelectType = (int)target,
            CustomizeValue_1 = cv1,
            CustomizeValue_2 = cv2,
            CustomizeValue_3 = cv3,
            CustomizeValue_4 = cv4,
            TriggerType_1 = (int)trigger,
            TriggerValue_1 = triggerValue,
            TargetConditionsType_1 = (int)condition,
            TargetConditionsValue_1 = conditionValue,
            EffectLogKey = "",
            EffectCommentKey = "",
        };

    /// <summary>Gives the unit the passive effects of the ids, in order, each as a skill of its own slot.</summary>
    public static void Give(ArvInstanceData unit, params int[] effectIds) =>
        ((ArvBattleUnit)unit.Data).PassiveSkills = [
            .. effectIds.Select(
                (id, slot) => new PassiveSkillFactory().Create(id, EPassiveSkillType.PilotOption_1 + slot, 0)
            ),
        ];

    public static BattleDefineMaster Define(BattleDefineMasterTableKey key, int value) =>
        new() { DefineKey = (int)key, Value = value };

    static ArvAttributeMaster Attribute(AttributeType type, AttributeType strongAgainst, AttributeType weakAgainst) =>
        new()
        {
            Type = (int)type,
            NameKey = "",
            AdvantageousType = (int)strongAgainst,
            Disadvantage = (int)weakAgainst,
        };

    public void Dispose()
    {
        root.Destroy();
        game.Dispose();
    }
}

sealed class BenchTurns : ITurnManager
{
    readonly ReactiveProperty<int> progress = new(1);

    public EUnitPosition? Previous { get; set; }

    public ReadOnlyReactiveProperty<int> ProgressTurn => progress;

    public EUnitPosition? PreviousUnitPosition() => Previous;

    public void GetOneMoreTurn(EUnitPosition arvPosition, BattleLocator locator) { }

    public bool NextTurnIsOneMoreTurn() => false;

    public bool PreviousTurnIsOneMoreTurn() => false;

    public EUnitPosition? PeekNextPosition(BattleLocator locator) => null;

    public int RemainingArvInTurn(BattleLocator locator) => 0;

    public string SerializeState() => "";
}
