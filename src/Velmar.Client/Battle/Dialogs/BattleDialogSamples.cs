using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Dialogs;
using Velmar.Quests;

namespace Velmar.Debugging;

/// <summary>The dialogs that a battle opens, over a battle made by hand: two missions done, drops and a log.</summary>
sealed class BattleDialogSamples : ISampleSet
{
    const int Wave = 1;

    /// <summary>A battle on its field, asking for a command, as a battle is when its menu is opened.</summary>
    public string? Behind => nameof(CommandSelect);

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<BattleMenuDialogPresenter, BattleMenuDialogModel>(() => new(Battle())),
            Sample.OfDialog<BattleConfirmationRetireDialogPresenter, BattleConfirmationRetireDialogModel>(() =>
                new(Battle())
            ),
            Sample.OfDialog<BattleOptionDialogPresenter, BattleOptionDialogModel>(() => new(Battle())),
            Sample.OfDialog<AttributeInfoDialogPresenter, AttributeInfoDialogModel>(() => new()),
            // Opened over the battle, as a long press on a unit opens it there.
            Sample.OverBackdrop<BattleUnitDetailDialogPresenter>(
                async () =>
                {
                    // The lead of the battle behind, as a long press on it there opens its details.
                    var locator = Scenes.Find<BattleScene>()?.battleLocator;
                    if (locator is null)
                    {
                        locator = Battle();
                        await locator.CharacterManager.LoadPlayers();
                    }
                    // A few turns into a fight: boosts of its own and an enemy's with turns to run, and a slow from the
                    // enemy, so that the effects page lists what a unit carries by then.
                    var lead = locator.CharacterManager.GetArvAtPosition(EUnitPosition.Player1)!;
                    foreach (var (effect, turns, from) in Effects)
                        lead.State.AddStatus(StatusEffect.Create(effect, turns, from, EUnitPosition.Player1)!);
                    var detail = new BattleUnitDetailDialogModel(
                        locator,
                        EUnitPosition.Player1,
                        SpriteTables.SkillIcon,
                        isShowSkillTab: false
                    );
                    await detail.Prepare();
                    DialogManager.Instance.AddCacheDialog(BattleUnitDetailDialogPresenter.Prototype);
                    await BattleUnitDetailDialogPresenter.Create(detail);
                },
                isOverlay: true
            ) with
            {
                OutranksPlays = true,
            },
            Sample.OfDialog<BattleLogListDialogPresenter, BattleLogListDialogModel>(
                () => new(Battle()),
                (model, _) => model.Prepare()
            ),
        ];

    /// <summary>Attack up, defence up from the second machine, keen eye, and agility down from the first enemy.</summary>
    static readonly (int Effect, int Turns, EUnitPosition From)[] Effects =
    [
        (1101, 3, EUnitPosition.Player1),
        (2101, 2, EUnitPosition.Player2),
        (4101, 4, EUnitPosition.Player1),
        (3201, 1, EUnitPosition.Enemy1),
    ];

    /// <summary>The second turn of a first wave, with two machines against two enemies.</summary>
    static BattleLocator Battle()
    {
        var locator = new BattleLocator();
        var data = new HandMadeBattleData
        {
            QuestId = 101,
            WaveGroupId = 101,
            RandomSeed = 1,
            PlayerUnits = [Machine(10101, 1001001), Machine(10102, 1002001)],
            EnemyWaves = [new SampleWave(Wave, [Machine(20101, 0), Machine(20201, 0)])],
            QuestMissions =
            [
                new QuestMission
                {
                    MissionId = 1,
                    IsComplete = true,
                    Conditions = "Win the battle",
                },
                new QuestMission
                {
                    MissionId = 2,
                    IsComplete = true,
                    Conditions = "Win with every unit standing",
                },
                new QuestMission { MissionId = 3, Conditions = "Win by turn 5" },
            ],
            BattleFinishCondition = new BattleFinishCondition(2, 0, 1, 0),
            Repository = new BattleRepository(new Networks.DummyRequestFactory()),
        };
        var context = new BattleLoopManager.ManagedBattleContext();
        locator.Inject(data, SceneBase.CreateAssetManager(), null);
        locator.Inject(context, null, new BattleTurnManager(locator));
        context.SetToFirstWave();
        context.AdvanceTurn();
        context.AdvanceTurn();
        (
            context.BattleDrop.DroppedItems[EBattleDropRarity.Bronze],
            context.BattleDrop.DroppedItems[EBattleDropRarity.Gold]
        ) = (2, 1);
        Log(
            EUnitPosition.Player1,
            101011,
            new BattleCriticalLog(EUnitPosition.Enemy1),
            new BattleDieLog(EUnitPosition.Enemy1)
        );
        Log(EUnitPosition.Enemy2, 201012, new BattleRageUpLog(EUnitPosition.Player2, 20));
        context.AddBattleLog(
            locator,
            new BattleDropLog(EBattleLogType.Drop, Wave, 2, [new BattleDropItemLog(EBattleDropRarity.Gold, 1)])
        );
        return locator;

        void Log(EUnitPosition actor, int skillId, params IBattleCommonLogData[] lines) =>
            context.AddBattleLog(
                locator,
                new BattleActionLog(EBattleLogType.Skill, Wave, 2, actor, lines, skillId, skillLevel: 1)
            );
    }

    /// <summary>A player's machine brings its own skills; the stats are made up for the sample.</summary>
    static ArvBattleUnit Machine(int assetId, int pilotId)
    {
        var row = DatabaseManager.Instance.ArvParamMasterTable.TryFindByArvId(assetId, out var arv)
            ? arv
            : new ArvParamMaster();
        return new SampleMachine
        {
            Id = assetId,
            ExtraSkillId = row.ExtraSkillId,
            MainWeaponId = row.WeaponId_1,
            MainWeaponSkillId = row.ActiveSkillId_1,
            SubWeaponId = row.WeaponId_2,
            SubWeaponSkillId = row.ActiveSkillId_2,
            PassiveSkills =
                row.ArvId == 0
                    ? []
                    :
                    [
                        new PassiveSkillData(null, null, null, 1, row.PassiveSkillId_1, EPassiveSkillType.Arv_1, null),
                        new PassiveSkillData(null, null, null, 1, row.PassiveSkillId_2, EPassiveSkillType.Arv_2, null),
                    ],
            resource2dAssetId = assetId,
            name = GetText<ArvNameText>($"ARVName_{assetId}"),
            nameDescription = GetText<ArvNameDescriptionText>($"description_{assetId}"),
            Pilot =
            {
                characterId = pilotId,
                name = pilotId == 0 ? "" : GetText<CharacterNameText>($"CharacterName_{pilotId}"),
            },
            CombatPower = 12480,
            AttributeType = (int)Velmar.AttributeType.Red,
            parameters = new()
            {
                Hp = 7000,
                Attack = 2000,
                Agility = 900,
                CriticalRate = 1500,
                CriticalMultiplier = 15000,
                BlowPowerRatio = 10000,
                SlashPowerRatio = 11000,
                ShootPowerRatio = 10000,
                BombPowerRatio = 9000,
                FrameId = 1,
                WeakBeam = true,
            },
        };
    }

    /// <summary>A machine that stands in its place without a model.</summary>
    sealed class SampleMachine : ArvBattleUnit
    {
        public override ArvInstanceData Instantiate(
            BattleLocator locator,
            EUnitPosition position,
            Node? parent,
            IBattleAssetAgent? assetAgent
        )
        {
            instantiatedPosition = position;
            return new(position, this, null, null, null, null);
        }
    }

    sealed class SampleWave(int number, IBattleUnit[] units) : IEnemyWaveData
    {
        public int WaveNumber => number;
        public bool IsRareWave => false;
        public int WaveMasterId => number;
        public int EnemyFormation => units.Length;
        public IBattleUnit[] EnemyUnits => units;
    }
}
