using Velmar.Apis.CommonResponse;
using Velmar.Battles;
using Velmar.Dialogs;
using Velmar.Saves;
using DeckSlot = Velmar.Apis.Deck.DeckData;

namespace Velmar.Quests.BattlePrepares;

public sealed partial class BattlePrepareModel
{
    const int Slots = 4;

    /// <summary>
    /// The checks, the server's start, and then the battle. Nothing is saved until the server has started the battle and
    /// its assets are in: they are ordered here and waited for behind the loading overlay.
    /// </summary>
    protected override async Task StartBattleCore()
    {
        if (!await IsStaminaCheck())
            return;
        var decks = DeckSelectModel.CurrentValue;
        var slots = decks.GetCurrentDeckData();
        var isClearDeck = decks.ClearDeckModel.CurrentValue is not null;
        if (!deckRepository.ChallengeCondition.IsUsableDeck(slots))
        {
            await ShowChallengeConditionUnachievedDialog();
            return;
        }
        if (deckRepository.UsedUnits.IsUsedDeck(slots))
        {
            await ShowUsedUnitInDeckDialog();
            return;
        }
        if (slots.Length == 0)
        {
            ShowToast(GetText<QuestText>(QuestText.CantBattleDeck));
            return;
        }
        if (!await CheckCombatPower())
            return;

        var starting = battleRepository.StartBattle(questEntity.QuestId, slots, IsAutoRoundEnabled);
        BattleAhead.BuildScene();
        try
        {
            var start = await starting;
            var battleData = BattleStartSequence.CreateBattleData(questEntity, battleRepository, slots, start);
            battleData.BattlePointData = BattlePointModel.ConsumeBattlePointData;
            // What the fetch ahead brought in is found in memory, so that only what it did not bring is waited for.
            await FetchBattleAssets(battleData);

            // The saves, and the battle's own settings as it loads, reach the disk beside the loading.
            using var behind = WriteBehind.Begin();
            deckRepository.SaveLocal(decks.Attribute, decks.DeckIndex.CurrentValue, slots);
            var userDeck = CreateUserDeck(slots);
            if (!isClearDeck)
                (userDeck.AttributeType, userDeck.DeckNo) = ((int)decks.Attribute, decks.DeckIndex.CurrentValue + 1);
            new BattleUserDeckSaveData(SaveData.Instance).Save(userDeck);
            InitializeAutoRoundResultData();
            await BattleStartSequence.LoadBattle(battleData);
        }
        finally
        {
            // Taken by the battle as it loaded, unless the start failed.
            BattleAhead.LetGoOfScene();
        }
    }

    async Task FetchBattleAssets(IBattleData battleData)
    {
        await BattleAssetDownloader.PreDownload(assetManager, battleData);
        var overlay = LoadingManager.Instance;
        overlay.Show(LoadingTipsType.None, LoadingType.Transition);
        try
        {
            await assetManager.Wait();
        }
        finally
        {
            overlay.Hide(LoadingType.Transition);
        }
    }

    /// <summary>
    /// From now on, whenever the player shows another deck, fetches, checks and decodes the files that a battle with it
    /// needs, while the player is still choosing, so that the start finds them in and waits only for what has not come
    /// yet.
    /// </summary>
    public void FetchBattleAssetsAhead() =>
        subscriptions.Add(
            DeckSelectModel.CurrentValue.DeckIndex.Subscribe(_ =>
                Scope.Current.Start(() =>
                    BattleAssetsAhead.Fetch(questEntity, DeckSelectModel.CurrentValue.GetCurrentDeckData())
                )
            )
        );

    /// <summary>
    /// Short of stamina, the cure opens and the start stops. The plays and challenges left are the server's to judge.
    /// </summary>
    public Task<bool> IsStaminaCheck()
    {
        if (BattlePointModel.AfterStamina >= 0)
            return Task.FromResult(true);
        Scope.Current.Start(() => battleRepository.ShowBattlePointCureDialog(assetManager));
        return Task.FromResult(false);
    }

    public Task ShowChallengeConditionUnachievedDialog() =>
        ShowRefusal(GetText<DungeonText>(DungeonText.ChallengeConditionUnachievedDialogBody));

    public Task ShowUsedUnitInDeckDialog() => ShowRefusal(GetText<QuestText>(QuestText.CantBattleDeck));

    /// <summary>The deck record of the battle: a history deck has no number, attribute or name.</summary>
    public UserDeck CreateUserDeck(DeckSlot[] slots)
    {
        var decks = DeckSelectModel.CurrentValue;
        var deck = decks.EnableHistoryDeck
            ? new UserDeck
            {
                DeckNo = 0,
                AttributeType = 0,
                DeckName = "",
            }
            : new UserDeck
            {
                DeckNo = decks.DeckIndex.CurrentValue + 1,
                AttributeType = (int)decks.Attribute,
                DeckName = decks.DeckNameModel.DeckName.CurrentValue,
            };
        deck.SetSlots([.. slots.Take(Slots)]);
        (deck.CreatedAt, deck.UpdatedAt, deck.DeletedAt) = ("", "", "");
        return deck;
    }

    /// <summary>The record of an auto-round starts with its first battle; the started mark is always set.</summary>
    public void InitializeAutoRoundResultData()
    {
        if (IsAutoRoundEnabled)
        {
            var (rounds, items) = (AutoRoundSetting.Data.RoundCount, AutoRoundSetting.Data.UseItemCounts);
            if (!questRepository.IsConsumeStamina(questEntity))
                (rounds, items) = (Math.Min(rounds, questRepository.GetCurrentPoint(questEntity)), []);
            new AutoRoundResultSaveData(SaveData.Instance).Initialize(
                rounds,
                items,
                questEntity.GetQuestType(),
                questEntity.QuestId,
                battleRepository.GetBattleDeck(),
                battleRepository
            );
        }
        AutoRoundSetting.SetBattleStarted(true);
        AutoRoundSetting.SaveSetting();
    }

    /// <summary>A refusal to start, whose one key only closes it.</summary>
    static Task ShowRefusal(string body)
    {
        var dialog = new MediumOneButtonDialogModel(
            GetText<CommonText>(CommonText.Validate),
            body,
            "OK",
            buttonType: DialogButtonType.Negative
        );
        var closed = dialog.OnCloseEnd.WaitAsync();
        Scope.Current.Start(() => MediumOneButtonDialogPresenter.Create(dialog));
        return closed;
    }
}
