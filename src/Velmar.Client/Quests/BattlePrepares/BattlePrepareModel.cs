/*
 * Holds the state behind the battle preparation screen for one quest: the selected deck, the
 * points a battle costs, the background and the auto-round setting. The constructor builds the
 * sub-models from the scene data and repositories; Prepare then orders the background and prepares
 * the deck model, and Run may open the help pages. StartBattleCore later reads DeckSelectModel,
 * BattlePointModel and IsAutoRoundEnabled as they stand at that moment, so changes made on the
 * screen must already be in them.
 */
using Stowmere;
using Velmar.Battles;
using Velmar.Campaigns;
using Velmar.Decks;
using Velmar.Dialogs;
using Velmar.Dungeons;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.SubTutorials;

namespace Velmar.Quests.BattlePrepares;

/// <summary>Battle preparation for a player-against-enemy quest of any mode.</summary>
[ReadOnlyViews]
public sealed partial class BattlePrepareModel : BattlePrepareModelBase
{
    /// <summary>
    /// Red is only a placeholder until the constructor replaces it with the quest's recommended
    /// attribute.
    /// </summary>
    readonly ReactiveProperty<AttributeType> enemyAttribute = new(AttributeType.Red);
    /// <summary>
    /// Null until the load ordered by Prepare calls back, so a view must cope with having no sprite
    /// yet.
    /// </summary>
    readonly ReactiveProperty<Sprite?> background = new();
    readonly string sceneName;
    readonly IBattleRepository battleRepository;
    readonly SkillIconBundle skillIconBundle;

    public BattlePrepareModel(
        IAssetManager assetManager,
        IQuestRepository questRepository,
        IDeckRepository deckRepository,
        IFileDirector fileDirector,
        StaminaInfo staminaInfo,
        BattlePrepareSceneData sceneData,
        IBattleRepository battleRepository,
        ConsumeBattlePointData[] consumeBattlePointData,
        SkillIconBundle skillIconBundle
    )
        : base(sceneData, assetManager, deckRepository, questRepository, fileDirector)
    {
        (sceneName, this.battleRepository, this.skillIconBundle) = (
            sceneData.SceneName,
            battleRepository,
            skillIconBundle
        );
        // A fetch handed over with the scene data is kept, so that files already under way are not
        // started anew; without one, an instance is made here for FetchBattleAssetsAhead to use.
        BattleAssetsAhead = sceneData.BattleAssetsAhead ?? new(assetManager);
        // The type needs its namespace here, because inside this class the plain name
        // DeckSelectModel means the property.
        var lastChoice = BattlePrepares.DeckSelectModel.FirstChoice(deckRepository, fileDirector);
        enemyAttribute.Value = (AttributeType)questEntity.RecommendAttribute;
        deckSelectModel.Value = new(
            questRepository,
            questEntity,
            deckRepository,
            assetManager,
            lastChoice.index,
            lastChoice.AttributeType,
            skillIconBundle,
            fileDirector
        );
        // IsStaminaCheck reads AfterStamina from this model and refuses the start when it is below
        // zero; exactly zero still passes.
        BattlePointModel = new(
            consumeBattlePointData,
            staminaInfo,
            new CampaignConsumePointCalculator(questEntity.GetQuestType(), questEntity.QuestId)
        );
        RecommendAttributeModel = new(questEntity.RecommendAttribute);
        DungeonDeckLimitModel = new(deckRepository.ChallengeConditionGroupId);
        CampaignType = CampaignUtility.QuestToCampaignType(questEntity);
    }

    /// <summary>The battle's files fetched ahead: begun by the stage's panel, when preparation was opened from one.</summary>
    public QuestBattleAssetsAhead BattleAssetsAhead { get; }

    public ConsumeBattlePointModel BattlePointModel { get; }

    public override RecommendAttributeModel RecommendAttributeModel { get; }

    public DungeonDeckLimitModel DungeonDeckLimitModel { get; }

    public override int RecommendCombatPower => questEntity.RecommendCombatPower;

    public override bool IsViewUserParams => false;

    public override string SceneName => sceneName;

    public override CampaignType CampaignType { get; }

    public override SubtutorialId SubtutorialId => SubTutorialType.BattlePrepare;

    /// <summary>
    /// This and the flags below ask the deck repository on every read, so the repository given to
    /// the constructor decides which parts of the screen a mode offers.
    /// </summary>
    public bool EnableAutoRoundSettingNode => deckRepository.EnableAutoRoundSetting;

    public bool EnableSupportPlayerNode => deckRepository.EnableSupportPlayer;

    public bool EnableDungeonDeckLimit => deckRepository.EnableDungeonDeckLimit;

    public bool EnableBattlePointNode => deckRepository.EnableBattlePoint;

    public bool EnableDeckSlotNode => deckRepository.EnableDeckSlot;

    public bool EnableDeckStatusNode => deckRepository.EnableDeckStatus;

    /// <summary>A quest without missions counts as having them all.</summary>
    public bool IsAllMissionCompleted => questEntity.Missions.All(mission => mission.IsComplete);

    /// <summary>
    /// The saved switch alone is not enough: with AutoRound on but one mission incomplete this is
    /// false, and the battle starts without auto-round. It is worked out on each read, both for the
    /// server's start and for the result record.
    /// </summary>
    public bool IsAutoRoundEnabled =>
        questEntity.IsAutoRoundUsableQuestType() && IsAllMissionCompleted && AutoRoundSetting.Data.AutoRound;

    public AutoRoundSettingData AutoRoundSettingData => AutoRoundSetting.Data;

    /// <summary>
    /// Returns without waiting for the background, which arrives through the callback.
    /// </summary>
    public void Prepare()
    {
        assetManager.Load<Sprite>(
            BackgroundPathResolver.GetBackgroundPath(SceneDefine.BattlePrepare),
            sprite => background.Value = sprite
        );
        DeckSelectModel.CurrentValue.Prepare();
    }

    /// <summary>The help pages of battle preparation open by themselves on the first visit, unless the screen has gone.</summary>
    public async Task Run(CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested)
            return;
        await SubTutorialUtility.TryFirstOpen(
            assetManager,
            new SubTutorialRepository(RequestFactory.Instance),
            SubtutorialId
        );
    }

    public async Task Reload()
    {
        var overlay = LoadingManager.Instance;
        overlay.Show(LoadingTipsType.None, LoadingType.Transition);
        // Comes before the wait, so that whatever the reload orders from the asset manager is also
        // in before the overlay is hidden.
        await DeckSelectModel.CurrentValue.Reload();
        await assetManager.Wait();
        overlay.Hide(LoadingType.Transition);
    }

    /// <summary>The history deck goes to the editor as its own local deck, in edit mode.</summary>
    public Task ToDeckEdit()
    {
        var decks = DeckSelectModel.CurrentValue;
        var data = DeckTopSceneData.Create(decks.Attribute, decks.DeckIndex.CurrentValue, questEntity);
        // With a clear deck present, the editor receives that same model together with
        // DummyDeckRepository, so the edit does not go through deckRepository. Otherwise only the
        // repository is set, and TopModelBase stays as Create left it.
        if (decks.ClearDeckModel.CurrentValue is { } clearDeck)
        {
            (data.DeckRepository, data.TopModelBase) = (decks.DummyDeckRepository, clearDeck);
            clearDeck.EnableEditMode(true);
        }
        else
            data.DeckRepository = deckRepository;
        return TransitionInstructor.Instance.LoadScene(SceneDefine.DeckTop, data);
    }

    /// <summary>Explains which attribute is strong against which.</summary>
    public void OnInformation() => Scope.Current.Start(() => AttributeInfoDialogPresenter.Create(new()));

    public void SaveAutoRoundSetting(bool isOn)
    {
        AutoRoundSetting.SetAutoRound(isOn);
        // SetAutoRound is followed by a save at once, since CreateAutoRoundSettingDialog replaces
        // the setting object and a change held only in the old one would be left behind.
        AutoRoundSetting.SaveSetting();
    }

    public async Task<AutoRoundSettingDialogModel> CreateAutoRoundSettingDialog()
    {
        // From here IsAutoRoundEnabled, AutoRoundSettingData and SaveAutoRoundSetting all work on
        // the instance the dialog edits. Data obtained from the earlier instance should be read
        // again.
        AutoRoundSetting = new(fileDirector);
        // The meaning of the current points follows IsConsumeStamina: either stamina, or the plays
        // left, which InitializeAutoRoundResultData uses as a cap. With 10 rounds set and 3 plays
        // left, it records 3.
        var dialog = new AutoRoundSettingDialogModel(
            AutoRoundSetting,
            questRepository.IsConsumeStamina(questEntity),
            questRepository.GetConsumePoint(questEntity),
            questRepository.GetCurrentPoint(questEntity),
            questRepository.GetConsumePointCureItemCategories(questEntity),
            isReopen: false
        );
        // Awaited before the dialog is handed out, because its presenter reads values such as
        // ItemModels only once, when it runs.
        await dialog.Prepare();
        return dialog;
    }

    public bool CheckInventory() => true;

    public override void Dispose()
    {
        base.Dispose();
        // Releases the reactive properties declared in this class; one added here needs to join
        // this call.
        Disposable.Dispose(enemyAttribute, background);
    }
}
