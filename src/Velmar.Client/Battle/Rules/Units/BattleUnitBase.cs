using Velmar.Battles.Serialization;
using Velmar.Database;
using Velmar.Database.Battles;
using Velmar.Timelines;
using Velmar.Units;

namespace Velmar.Battles;

/// <summary>What every kind of battle unit holds, and its answers to the rules' questions about skills and weapons.</summary>
public abstract class BattleUnitBase : IBattleUnit
{
    const string EnemyCannotNormal = "SkillNormal cannot be set for an enemy.";
    const string EnemyCannotExtra = "SkillExtra cannot be set for an enemy.";

    protected static DatabaseManager Tables => DatabaseManager.Instance;

    public string assetName = "";
    public string AssetFolder = "";
    public virtual int EnemyId { get; set; }
    public virtual bool IsForceWinEnemy { get; set; }
    public int category;
    public int no;

    /// <summary>The Arv id of a player's unit, the Arv asset id of an Arv-type enemy, the Qorv id of a big enemy.</summary>
    public int Id;
    public int AttributeType;
    public string name = "";
    public string nameDescription = "";
    protected PassiveSkillData[] passiveSkills = [];
    public (int Id, int Turns)[] startStatusEffects = [];
    public virtual BattleUnitRestoreData? RestoreData { get; set; }
    public virtual List<StatusEffectResistanceData> StatusEffectResistanceData { get; set; } = [];

    /// <summary>The weapon group of the machine's own weapon, which picks its assets.</summary>
    public int OriginalWeaponId;
    public int NormalSkillWeaponType;
    public int ExtraSkillWeaponType;
    public UnitParameters parameters = new();
    public int LinkSystemLevel;
    public int NormalSkillId;
    public int ExtraSkillId;
    public int MainWeaponId;
    public int MainWeaponSkillId;
    public int SubWeaponId;
    public int SubWeaponSkillId;

    /// <summary>The weapons of an enemy's skills, each once.</summary>
    public int[] EnemyWeaponIds = [];

    /// <summary>Enemy skills of slots 1 to 10, 0 for none; none for a player's unit.</summary>
    public int[]? EnemySkillMasterIds;
    protected Dictionary<int, EnemyActiveSkillMaster?> enemySkillMasters = [];

    /// <summary>0 means AI 1.</summary>
    public int Ai;
    public int resource2dAssetId;
    public BattleUnitPilotData Pilot = BattleUnitPilotData.GetEmpty();
    public ScenecardParameter[] ScenecardParameter = [];
    public EBattleGaugeType battleGaugeType = EBattleGaugeType.Normal;
    protected EUnitPosition instantiatedPosition;
    protected BindingData? cachedBindingData;

    public virtual string AssetName => assetName;

    public virtual string AssetPath => $"{AssetFolder}/{AssetName}";

    public virtual int Category
    {
        get => category;
        set => category = value;
    }

    public virtual int Number
    {
        get => no;
        set => no = value;
    }

    public virtual int MachineCategory => category;

    public virtual UnitParameters Parameters
    {
        get => parameters;
        set => parameters = value;
    }

    public virtual int Resource2dAssetId => resource2dAssetId;

    public virtual int PilotAssetId => Pilot.characterId;

    public virtual string PilotName => Pilot.name;

    public virtual AttributeType Attribute => (AttributeType)AttributeType;

    public virtual EUnitPosition Position => instantiatedPosition;

    public virtual EBattleGaugeType BattleGaugeType => battleGaugeType;

    public virtual string Name => name;

    public virtual string NameDescription => nameDescription;

    /// <summary>Keeps a copy of what it is given.</summary>
    public virtual IEnumerable<PassiveSkillData> PassiveSkills
    {
        get => passiveSkills;
        set => passiveSkills = [.. value];
    }

    public virtual (int Id, int Turns)[] StartStatusEffects => startStatusEffects;

    public abstract bool IsQorv { get; }

    protected abstract string animationPrefix { get; }

    public abstract string OverrideControllerAssetName { get; }

    public virtual string AnimationPrefix => animationPrefix;

    protected abstract SkillData GetEnemySkillData(ECommandSkillType skillType);

    public abstract ArvInstanceData Instantiate(
        BattleLocator locator,
        EUnitPosition position,
        Node? parent,
        IBattleAssetAgent? assetAgent
    );

    protected abstract IEnumerable<string> GetTimelinePathsCore(bool isEnemy, TimelineType type);

    protected abstract IEnumerable<string> GetSwapAnimationPathsCore(AnimationTrack animationTrackAsset);

    protected abstract string GetTimelinePathCore(
        BattleLocator locator,
        EUnitPosition position,
        TimelineType type,
        ESkillMotionType motionType
    );

    protected abstract EWeaponAttribute GetEnemySkillWeaponAttributeCore(ECommandSkillType skillType);

    public abstract IEnumerable<string> SubAssetPaths();

    protected abstract int GetEnemySkillMasterCore(ECommandSkillType skillType);

    public abstract string GetTimelineAssetName(
        int id,
        int number,
        int weaponGroupId,
        TimelineType timelineType,
        bool isMirror,
        ESkillMotionType motionType
    );

    public virtual IEnumerable<string> GetTimelinePaths(bool isEnemy, TimelineType type) =>
        GetTimelinePathsCore(isEnemy, type);

    public virtual IEnumerable<string> GetSwapAnimationPaths(AnimationTrack animationTrackAsset) =>
        GetSwapAnimationPathsCore(animationTrackAsset);

    public virtual string GetTimelinePath(
        BattleLocator locator,
        EUnitPosition position,
        TimelineType type,
        ESkillMotionType motionType
    ) => GetTimelinePathCore(locator, position, type, motionType);

    public virtual EWeaponAttribute GetEnemySkillWeaponAttribute(ECommandSkillType skillType) =>
        GetEnemySkillWeaponAttributeCore(skillType);

    public virtual int GetEnemySkillMaster(ECommandSkillType skillType) => GetEnemySkillMasterCore(skillType);

    /// <summary>Rebuilds the enemy skill table, keys 1 to 10; ids beyond the tenth are ignored.</summary>
    public void SetupMasterData()
    {
        if (EnemySkillMasterIds is null)
            return;
        enemySkillMasters = [];
        for (var i = 0; i < 10 && i < EnemySkillMasterIds.Length; i++)
            enemySkillMasters[i + 1] =
                EnemySkillMasterIds[i] >= 1
                    ? Tables.EnemyActiveSkillMasterTable.FindByEnemySkillId(EnemySkillMasterIds[i])
                    : null;
    }

    /// <summary>
    /// Builds the unit at a position: its model from the loaded assets with the controller of its kind, the barrier, what
    /// the kind fits to the model (an Arv's weapons and voice), its AI and its states. Without a battle asset manager
    /// (rules run on their own) the unit has no model, AI or voice.
    /// </summary>
    /// <param name="addController">Gives the built model the controller of the unit's kind.</param>
    /// <param name="fitOut">What the kind fits to its model once its controller and barrier are on; the voice it speaks with.</param>
    protected ArvInstanceData InstantiateModel(
        BattleLocator locator,
        EUnitPosition position,
        Node? parent,
        IBattleAssetAgent? assetAgent,
        Func<Node, BattleControllerBase> addController,
        Func<BattleAssetManager, IBattleAssetAgent?, Node, BattleControllerBase, BattleVoiceData?>? fitOut
    )
    {
        instantiatedPosition = position;
        SetupMasterData();
        Node? model = null;
        BattleAi? ai = null;
        BattleVoiceData? voice = null;
        if (locator.AssetManager is { } assets)
        {
            // A battle run without its view, as in a test, has its AIs loaded but no models, weapons or voices.
            if (assets.ExistsInLoadedAssets(AssetPath))
            {
                model = assets.GetLoaded<Template>(AssetPath, assetAgent)!.Instantiate(parent);
                model.Name = AssetName;
                var controller = addController(model);
                if (locator.BarrierPerformerView is { } barrier)
                    controller.SetBarrierPerformer(Template.Of(barrier).Instantiate(model).Require<BarrierPerformer>());
                voice = fitOut?.Invoke(assets, assetAgent, model, controller);
                CacheBindingData(model);
            }
            ai = assets.GetLoaded<BattleAi>(BattleAssetPathResolver.AiAssetPath(Ai), assetAgent);
            ai?.SetUp(position);
        }
        TakeRestoreData(locator, position);
        return new ArvInstanceData(position, this, model, ai, voice, RestoreData?.RestoreAiForceActions);
    }

    /// <summary>Whether the unit is answered as an enemy: at an enemy position, outside PvP.</summary>
    protected bool AnswersAsEnemy(BattleLocator locator) =>
        Position.IsEnemy() && locator.BattleData?.SceneType != EBattleSceneType.Pvp;

    public virtual SkillData GetSkillData(BattleLocator locator, ECommandSkillType skillType)
    {
        if (AnswersAsEnemy(locator))
            return GetEnemySkillData(skillType);
        var (skillId, weaponType) = skillType switch
        {
            ECommandSkillType.SkillNormal => (NormalSkillId, (WeaponType)NormalSkillWeaponType),
            ECommandSkillType.SkillExtra => (ExtraSkillId, (WeaponType)ExtraSkillWeaponType),
            ECommandSkillType.SkillFirst or ECommandSkillType.SkillSupport => Weapon(MainWeaponId, MainWeaponSkillId),
            ECommandSkillType.SkillSecond => Weapon(SubWeaponId, SubWeaponSkillId),
            _ => throw new ArgumentOutOfRangeException(nameof(skillType), skillType, null),
        };
        // A weapon that is not there has no attribute to look up.
        var missing = skillType switch
        {
            ECommandSkillType.SkillFirst or ECommandSkillType.SkillSupport => MainWeaponId < 1,
            ECommandSkillType.SkillSecond => SubWeaponId < 1,
            _ => false,
        };
        return new(
            skillType,
            skillId,
            missing ? EWeaponAttribute.None : GetWeaponAttribute(locator, skillType),
            weaponType
        );
    }

    static (int, WeaponType) Weapon(int weaponId, int skillId) =>
        weaponId < 1 || skillId < 1
            ? (0, WeaponType.Sword)
            : (skillId, (WeaponType)Tables.WeaponParamMasterTable.FindByWeaponId(weaponId).WeaponType);

    /// <summary>A player's weapon slot, or, for an enemy, the weapon id of its skill: enemy weapons are keyed by id.</summary>
    public virtual int GetSlotForSkill(BattleLocator locator, ECommandSkillType skillType)
    {
        if (!AnswersAsEnemy(locator))
            return skillType switch
            {
                ECommandSkillType.SkillNormal or ECommandSkillType.SkillExtra => (int)EWeaponSlot.Default,
                ECommandSkillType.SkillFirst or ECommandSkillType.SkillSupport => (int)EWeaponSlot.Main,
                ECommandSkillType.SkillSecond => (int)EWeaponSlot.Sub,
                _ => throw new ArgumentOutOfRangeException(nameof(skillType), skillType, null),
            };
        if (skillType is ECommandSkillType.SkillNormal or ECommandSkillType.SkillExtra)
            return (int)EWeaponSlot.Default;
        var weaponId = EnemySkill(skillType)!.EnemySkillWeaponId;
        return weaponId == 0 ? (int)EWeaponSlot.Default : weaponId;
    }

    public virtual EWeaponAttribute GetWeaponAttribute(BattleLocator locator, ECommandSkillType skillType) =>
        AnswersAsEnemy(locator)
            ? GetEnemySkillWeaponAttributeCore(skillType)
            : WeaponAttribute.GetAttribute(Id, skillType);

    /// <summary>The enemy skill table's entry for a command kind. The normal and extra commands are not an enemy's.</summary>
    protected EnemyActiveSkillMaster? EnemySkill(ECommandSkillType skillType) =>
        enemySkillMasters.GetValueOrDefault(SlotKey(skillType));

    protected static int SlotKey(ECommandSkillType skillType) =>
        skillType switch
        {
            ECommandSkillType.SkillNormal => throw new InvalidOperationException(EnemyCannotNormal),
            ECommandSkillType.SkillExtra => throw new InvalidOperationException(EnemyCannotExtra),
            ECommandSkillType.SkillFirst => 1,
            ECommandSkillType.SkillSecond => 2,
            >= ECommandSkillType.Skill3 and <= ECommandSkillType.Skill10 => skillType - ECommandSkillType.Skill3 + 3,
            _ => throw new ArgumentOutOfRangeException(nameof(skillType), skillType, null),
        };

    /// <summary>The enemy parameter row: its own, or that of its Qorv variable parameters.</summary>
    protected EnemyParamMaster EnemyParam()
    {
        var enemy = Tables.EnemyMasterTable.FindByEnemyId(EnemyId);
        return Tables.EnemyParamMasterTable.FindByParamId(
            enemy.ParamId >= 1
                ? enemy.ParamId
                : Tables.QorvVariableParamMasterTable.FindByParamId(enemy.QorvVariableParamId).EnemyParamId
        );
    }

    /// <summary>Finds the model's body, eye and root for timeline binding, breadth first.</summary>
    public void CacheBindingData(Node model) =>
        cachedBindingData = new BindingData
        {
            BindRoot = model.DeepFind("Root"),
            BindBody = model.DeepFind("QORV|ARV"),
            BindEye = model.DeepFind("eye_mdl"),
        };

    public virtual void ResetRootPosition()
    {
        if (cachedBindingData?.BindRoot is not { } root)
            return;
        root.LocalPosition = Vector3.Zero;
        root.LocalScale = Vector3.One;
        root.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Binds the model to the tracks of its side and number. The support position has no number.</summary>
    public virtual void Bind(EUnitPosition position, TimelineBinder binder)
    {
        var number = position.PositionNumber();
        var (body, eye, weaponOff) = position.IsPlayerAndSupport()
            ? ("Player_{0}", "Eye_P_{0}", "WpnOff_P_{0}")
            : ("Enemy_{0}", "Eye_E_{0}", "WpnOff_E_{0}");
        if (cachedBindingData?.BindBody is { } bindBody)
        {
            binder.RegisterBindingUsingStreamName(string.Format(body, number), bindBody);
            binder.RegisterBindingUsingStreamName(string.Format(weaponOff, number), bindBody);
        }
        // The eye track drives the eye mesh's renderer, not the object that holds it.
        if (cachedBindingData?.BindEye is { } bindEye)
            binder.RegisterBindingUsingStreamName(string.Format(eye, number), bindEye.Get<Renderer>());
    }

    /// <summary>A resumed battle's saved state of the position becomes the unit's, and leaves the battle data.</summary>
    protected void TakeRestoreData(BattleLocator locator, EUnitPosition position)
    {
        if (locator.BattleData?.RestoredEnemyStates is { } states && states.Remove(position, out var restore))
            RestoreData = restore;
    }

    /// <summary>
    /// The unit becomes a player's unit of another Arv, flown by the same pilot at the same link level: its model,
    /// skills, weapons and stats are the new Arv's. The battle viewer asks for it before it rebuilds the position.
    /// </summary>
    public virtual void SwapPlayerArv(int arvId)
    {
        var growth = new UnitGrowth(LinkSystemLevel: LinkSystemLevel);
        var arv = new ArvParameterFactory().CreateGrown(arvId, growth);
        var pilot = new PilotParameterFactory().Create(
            Pilot.characterId >= 1 ? Pilot.characterId : Tables.PilotParamMasterTable.All.First().CharacterId,
            growth
        );
        TakeOver(BattleUnitFactory.PlayerUnit(arv, pilot, default));
    }

    /// <summary>The unit becomes the enemy of the row, as a wave would bring it.</summary>
    public virtual void SwapEnemyArv(int enemyId) =>
        TakeOver(EnemyUnits.Of(Tables.EnemyMasterTable.FindByEnemyId(enemyId)));

    /// <summary>The unit becomes the big enemy of the row, with the body of the given variable parameters.</summary>
    public virtual void SwapEnemyQorv(int enemyId, int variableParamId)
    {
        var enemy = Tables.EnemyMasterTable.FindByEnemyId(enemyId);
        var variable = Tables.QorvVariableParamMasterTable.FindByParamId(variableParamId);
        TakeOver(
            BattleSceneDataFactory.GetEnemyBattleUnit(
                enemy,
                Tables.EnemyParamMasterTable.FindByParamId(variable.EnemyParamId)
            )
        );
    }

    /// <summary>
    /// Takes every field of a freshly built unit of the same kind, so that whoever holds this unit (the battle data, a
    /// wave) holds the new one. Where it stands and what a resumed battle saved of it stay this unit's own.
    /// </summary>
    protected void TakeOver(IBattleUnit replacement)
    {
        if (replacement.GetType() != GetType())
            throw new InvalidOperationException(
                $"A {GetType().Name} cannot become a {replacement.GetType().Name}: swap it for a unit of its own kind."
            );
        var (position, restore) = (instantiatedPosition, RestoreData);
        for (var type = GetType(); type is not null && type != typeof(object); type = type.BaseType)
            foreach (
                var field in type.GetFields(
                    System.Reflection.BindingFlags.Instance
                        | System.Reflection.BindingFlags.Public
                        | System.Reflection.BindingFlags.NonPublic
                        | System.Reflection.BindingFlags.DeclaredOnly
                )
            )
                if (!field.IsInitOnly)
                    field.SetValue(this, field.GetValue(replacement));
        (instantiatedPosition, RestoreData) = (position, restore);
    }

    /// <summary>The model's objects that timelines bind to.</summary>
    public sealed class BindingData
    {
        public string BindBodyStreamName = "";
        public string BindEyeStreamName = "";
        public string BindHideWeaponStreamName = "";
        public Node? BindRoot;
        public Node? BindBody;
        public Node? BindEye;
        public Dictionary<EWeaponPosition, Node> Weapons = [];
    }
}
