using Stowmere;
using Velmar.Apis.Pvp;
using Velmar.Apis.Pvp.Battle;
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Networks;
using Velmar.Pvps;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Saves;

namespace Velmar.Battles;

/// <summary>
/// A battle that was left running: saved at each save point, offered again where battles start, resumed or given up
/// as the player says, and cleared once it is reported.
/// </summary>
public static class BattleRestore
{
    /// <summary>What each unit of a saved PvP battle is reported with when the battle is given up.</summary>
    const int RetiredHp = 100;

    /// <summary>The server's answer to the end of a battle that it does not hold, whose words tell of a lost one.</summary>
    const int NoBattleErrorCode = 15008;

    /// <summary>Saves the running battle; a story battle is never saved.</summary>
    public static void UpdateSaveData(BattleLocator locator)
    {
        if (locator.BattleData?.SceneType is null or EBattleSceneType.Story)
            return;
        BattleSaveData.Save(locator);
        // The command that was chosen but not carried out belongs to this save only.
        if (locator.BattleContext is { } context)
            context.UnfinishedPlayerActionData = "";
    }

    /// <summary>A reported or abandoned battle is never resumed.</summary>
    public static void ClearSaveData() => new BattleSaveData().Clear();

    /// <summary>The saved battle, or null when there is none or it cannot be read.</summary>
    public static IBattleData? GetRestoreBattleData() => new BattleSaveData().Load();

    /// <summary>
    /// True when the saved battle was a PvP battle of a season that has closed: it is deleted, and the answer comes once
    /// the player has closed the notice that says so.
    /// </summary>
    public static async Task<bool> CheckPvpSeasonPeriod(IFileDirector fileDirector)
    {
        var seasonId = new SavePvpSeasonData(fileDirector, SaveDataPath.PvpSeasonDataSavePath).Data.SeasonId;
        if (seasonId == 0 || GetRestoreBattleData() is not { SceneType: EBattleSceneType.Pvp })
            return false;
        // A season that the tables no longer hold has long closed.
        if (
            DatabaseManager.Instance.PvpSeasonMasterTable.TryFindBySeasonId(seasonId, out var season)
            && !ServerInfo.Instance.ValidUnderTime(season.CloseAt)
        )
            return false;
        ClearSaveData();
        var notice = QueueNotice(PvpText.SeasonPeriodDialogTitle, PvpText.SeasonPeriodDialogBody);
        await notice.OnCloseEnd.FirstAsync();
        return true;
    }

    /// <summary>
    /// True when a saved battle or an interrupted auto-round was found and offered to the player. A saved battle that
    /// cannot be read, or that the server has lost, is not offered, for it could not be fought, or only to be refused
    /// at its end: it is cleared, and the player told so, which also answers true.
    /// </summary>
    public static async Task<bool> CheckRestoreBattle(IAssetManager assetManager)
    {
        var save = new BattleSaveData();
        if (GetRestoreBattleData() is not { } battle)
        {
            if (save.Data.serializedBattleData is "")
                return await new AutoRoundRestore(assetManager).CheckRestoreAutoRound();
            GiveUpUnresumable("");
            return true;
        }
        if (save.IsLostBy(UserDataCache.Instance.UserData))
        {
            GiveUpUnresumable($"{ErrorFactory.GetErrorMessage(NoBattleErrorCode)}\n");
            return true;
        }
        var holder = new CompositeDisposable();
        var dialog = new ThreeButtonDialogModel(
            GetText<QuestText>(QuestText.BattleRestoreDialogTitle),
            BattleRestoreHelper.GetBattleRestoreDialogMessage(battle),
            GetText<QuestText>(QuestText.BattleAbandonButton),
            GetText<CommonText>(CommonText.Close),
            GetText<QuestText>(QuestText.BattleRestoreButton),
            rightBodyColor: Color.Black
        );
        holder.Add(dialog.OnButtonLeft.Subscribe(_ => Abandon(assetManager, battle, holder)));
        holder.Add(
            dialog.OnButtonRight.Subscribe(_ =>
            {
                holder.Dispose();
                Scope.Current.Start(() => RestoreBattle(assetManager, battle));
            })
        );
        holder.Add(dialog.OnButtonCenter.Subscribe(_ => holder.Dispose()));
        Scope.Current.Start(() => ThreeButtonDialogPresenter.Queue(dialog));
        return true;
    }

    /// <summary>Clears a saved battle that cannot be resumed, and says so after why.</summary>
    static void GiveUpUnresumable(string why)
    {
        ClearSaveData();
        var notice = new OneButtonDialogModel(
            GetText<QuestText>(QuestText.BattleRestoreDialogTitle),
            why + GetText<ErrorText>(ErrorText.ERROR_TEXT_DELETE_BATTLE_SAVE_DATA_AND_GO_TO_HOME),
            "",
            buttonType: DialogButtonType.Negative
        );
        Scope.Current.Start(() => OneButtonDialogPresenter.Queue(notice));
    }

    /// <summary>
    /// Asks whether to give the saved battle up. The confirmation retires it with the server and clears the save; when
    /// cancelled it brings this offer back.
    /// </summary>
    static void Abandon(IAssetManager assetManager, IBattleData battle, CompositeDisposable holder)
    {
        if (battle.SceneType == EBattleSceneType.Pvp)
        {
            OpenPvpRetire(assetManager, battle);
            return;
        }
        // A dungeon floor asks with its own question, for a retreat costs one of the day's challenges.
        if (battle.Repository is Dungeons.DungeonFloorBattleRepository)
        {
            var retreat = new DungeonConfirmationRetireDialogModel(battle);
            holder.Add(
                retreat.OnCancel.Subscribe(_ =>
                {
                    holder.Dispose();
                    Scope.Current.Start(() => CheckRestoreBattle(assetManager));
                })
            );
            Scope.Current.Start(() => TwoButtonDialogPresenter.Queue(retreat));
            return;
        }
        var confirmation = new BattleConfirmationRetireDialogModel(battle, assetManager);
        holder.Add(
            confirmation.OnCancel.Subscribe(_ =>
            {
                holder.Dispose();
                Scope.Current.Start(() => CheckRestoreBattle(assetManager));
            })
        );
        Scope.Current.Start(() => BattleConfirmationRetireDialogPresenter.Queue(confirmation));
    }

    /// <summary>
    /// Asks whether to give up a saved PvP battle, which then counts as lost; cancelling brings the offer to resume back.
    /// </summary>
    public static void OpenPvpRetire(IAssetManager assetManager, IBattleData battle)
    {
        var holder = new CompositeDisposable();
        var dialog = new TwoButtonAlertDialogModel(
            GetText<QuestText>(QuestText.BattleRestoreDialogTitle),
            GetText<PvpText>(PvpText.PvpRetireTitle),
            GetText<PvpText>(PvpText.PvpRetireBody),
            GetText<BattleText>("Retire"),
            GetText<CommonText>(CommonText.Cancel)
        );
        holder.Add(
            dialog.OnExecute.Subscribe(_ =>
                Scope.Current.Start(async () =>
                {
                    try
                    {
                        await RetirePvp(battle);
                    }
                    catch (RequestFailedException)
                    {
                        // The player has been told; the save stays, to be offered again.
                        return;
                    }
                    dialog.Close();
                    OpenDestroyedDataCompletetDialog();
                })
            )
        );
        holder.Add(
            dialog.OnCancel.Subscribe(_ =>
                Scope.Current.Start(async () =>
                {
                    await CheckRestoreBattle(assetManager);
                    holder.Dispose();
                })
            )
        );
        holder.Add(dialog.OnCloseEnd.Subscribe(_ => holder.Dispose()));
        Scope.Current.Start(() => TwoButtonAlertDialogPresenter.Queue(dialog));
    }

    /// <summary>Tells the player that the saved PvP battle was given up.</summary>
    public static void OpenDestroyedDataCompletetDialog() =>
        QueueNotice(PvpText.PvpRetireHead, PvpText.PvpRetireComplete);

    /// <summary>A notice of the arena's texts with the dialog's own button, opened once the dialog layer is free.</summary>
    static OneButtonDialogModel QueueNotice(string titleKey, string bodyKey)
    {
        var notice = new OneButtonDialogModel(
            GetText<PvpText>(titleKey),
            GetText<PvpText>(bodyKey),
            "",
            buttonType: DialogButtonType.Negative
        );
        Scope.Current.Start(() => OneButtonDialogPresenter.Queue(notice));
        return notice;
    }

    /// <summary>
    /// Reports a saved PvP battle as given up, with each of the player's units whole and one turn played; the answer
    /// joins the match's results while the PvP top is showing them.
    /// </summary>
    public static Task RetirePvp(IBattleData battleData) => RetirePvp(battleData, RequestFactory.Instance);

    internal static async Task RetirePvp(IBattleData battleData, IRequestFactory requestFactory)
    {
        var deck = battleData.StartData?.UserDeckData;
        PvpResultUnitData[] units =
        [
            .. new[] { deck?.BattleUnitData_1, deck?.BattleUnitData_2, deck?.BattleUnitData_3, deck?.BattleUnitData_4 }
                .Where(slot => slot?.ArvData is { ArvUniqueId: > 0 })
                .Select(slot => new PvpResultUnitData(slot!.ArvData.ArvUniqueId, RetiredHp, 0)),
        ];
        var result = await new PvpBattleResultRepository(requestFactory).PvpBattleResult(
            new((int)EPvpResultStatus.Retirement, 1, units)
        );
        if (TransitionInstructor.Instance.CurrentSceneDefine == SceneDefine.PvpTop)
            AddBattleResult(result);
    }

    /// <summary>Appends a battle's result to the match that the PvP top holds.</summary>
    public static void AddBattleResult(PvpBattleResultData battleResult)
    {
        var suspension = PvpDataCache.Instance.PvpData.PvpSuspension;
        if (suspension is null)
            return;
        suspension.BattleResultList =
        [
            .. suspension.BattleResultList ?? [],
            new PvpBattleResult(battleResult.BattleResultData, battleResult.PvpBattleReward),
        ];
    }

    /// <summary>Loads the battle screen on the saved battle, which starts from where it was saved.</summary>
    public static async Task RestoreBattle(IAssetManager assetManager, IBattleData battleData)
    {
        var overlay = LoadingManager.Instance;
        overlay.Show(LoadingTipsType.None, LoadingType.Transition);
        await BattleAssetDownloader.PreDownload(assetManager, battleData);
        await assetManager.Wait();
        overlay.Hide(LoadingType.Transition);
        await TransitionInstructor.Instance.LoadScene(
            SceneDefine.Battle,
            battleData,
            isHistoryReset: true,
            LoadingTipsType.All,
            isSceneLoading: true,
            forceTransition: false,
            loadingEndAction: null,
            loadingType: LoadingType.BattleTransition,
            isHideScenes: true
        );
    }

    /// <summary>Kept for the developer options, which resume through the ordinary check.</summary>
    public static void DebugRestoreBattle(IAssetManager assetManager) { }
}

/// <summary>The resume dialog's text, and the summoned enemies of a resumed battle.</summary>
public static class BattleRestoreHelper
{
    /// <exception cref="InvalidOperationException">A story battle, which is never resumed.</exception>
    public static string GetBattleRestoreDialogMessage(IBattleData battleData)
    {
        var memo = GetText<QuestText>(QuestText.BattleRestoreDialogMessageMemo);
        var message = battleData.SceneType switch
        {
            EBattleSceneType.Share => GetText<QuestText>(QuestText.BattleRestoreDialogMessageMulti),
            EBattleSceneType.Pvp => GetText<QuestText>(QuestText.BattleRestoreDialogMessagePvp),
            EBattleSceneType.Story => throw new InvalidOperationException("A story battle cannot be resumed."),
            _ => (battleData.Repository?.QuestType() ?? QuestType.MainQuest) switch
            {
                QuestType.MainQuest => string.Format(
                    GetText<QuestText>(QuestText.BattleRestoreDialogMessageMainQuest),
                    DatabaseManager.Instance.MainQuestQuestMasterTable.TryFindByQuestId(
                        battleData.QuestId,
                        out var quest
                    )
                        ? quest.QuestCode
                        : "???"
                ),
                // Every other mode says its line in its declaration.
                var type => QuestMode.Find(type) is { } mode ? GetText<QuestText>(mode.RestoreMessageKey) : "",
            },
        };
        return message + "\n\n" + memo;
    }

    /// <summary>Places again the enemies that were summoned during the battle, lowest position first.</summary>
    public static async Task RestoreSummonedUnits(BattleLocator locator)
    {
        if (locator.BattleData?.RestoredEnemyStates is not { } restored)
            return;
        foreach (var position in EnumHelper.AllEnemyPositions)
            if (restored.ContainsKey(position) && locator.CharacterManager.GetArvAtPosition(position) is null)
                await RestoreSingleSummonedEnemy(locator, position);
    }

    public static async Task RestoreSingleSummonedEnemy(BattleLocator locator, EUnitPosition position)
    {
        var restored = locator.BattleData!.RestoredEnemyStates!;
        var restore = restored[position];
        var tables = DatabaseManager.Instance;
        var enemy = tables.EnemyMasterTable.FindByEnemyId(restore.EnemyId);
        var variable = tables.QorvVariableParamMasterTable.FindByParamId(enemy.QorvVariableParamId);
        var parameters = tables.EnemyParamMasterTable.FindByParamId(variable.EnemyParamId);
        var unit = BattleSceneDataFactory.GetEnemyBattleUnit(enemy, parameters);
        unit.RestoreData = restore;
        restored.Remove(position);
        await locator.CharacterManager.CreateEnemy(position, unit);
        if (locator.CharacterManager.GetArvAtPosition(position) is { State.IsValid: false })
            locator.CharacterManager.HideUnit(position);
    }
}
