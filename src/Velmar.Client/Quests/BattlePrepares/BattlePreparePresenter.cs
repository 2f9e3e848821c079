/*
 * Connects the preparation model to the nodes that the constructor built. Initialize hands the
 * embedded views their models and has to come before Run, which sets the values, subscribes to
 * what can change and chooses the groups to show. Taps go back to the model, which starts the
 * battle, opens the deck editor or shows the enemy's information; the auto-round options open a
 * dialog that the model prepares.
 */
using Velmar.Dialogs;
using Velmar.Dungeons;

namespace Velmar.Quests.BattlePrepares;

/// <summary>The last screen before a battle: the deck, the enemy, the cost, the auto-round, and the start.</summary>
public sealed partial class BattlePreparePresenter : ScenePresenterBase<BattlePrepareModel>
{
    readonly Image background;
    readonly DeckSelectPresenter deckSelectView;
    readonly DungeonDeckLimitPresenter dungeonDeckLimitView;
    readonly RectNode dungeonDeckLimitRoot;
    readonly AtlasImage enemyAttributeImage;
    readonly ButtonComponent enemyAttributeButton;
    readonly RecommendAttributePresenter recommendAttributeView;
    readonly Label recommendCombatPower;
    readonly ConsumeBattlePointPresenter battlePointView;
    readonly RectNode battlePointRoot;
    readonly RectNode autoRoundGroup;
    readonly Toggle autoRoundToggle;
    readonly ButtonComponent autoRoundSettingButton;
    readonly RectNode autoRoundLock;
    readonly ButtonComponent deckEditButton;
    readonly ButtonComponent startButton;

    public DeckSelectPresenter DeckSelectView => deckSelectView;

    /// <summary>
    /// The base call comes first, as the lines after it read the model.
    /// </summary>
    public override void Initialize(BattlePrepareModel sceneModel)
    {
        base.Initialize(sceneModel);
        recommendAttributeView.Initialize(model.RecommendAttributeModel);
        battlePointView.Initialize(model.BattlePointModel);
        dungeonDeckLimitRoot.IsActive = model.EnableDungeonDeckLimit;
        dungeonDeckLimitView.Initialize(model.DungeonDeckLimitModel);
    }

    public override void Run()
    {
        recommendCombatPower.Text = Formats.Count(model.RecommendCombatPower);
        model
            .EnemyAttribute.Subscribe(type =>
                enemyAttributeImage.Sprite = SpriteTables.Attribute.GetBundleData(type).AttributeIconSmall
            )
            .AddTo(this);
        model.Background.Subscribe(sprite => background.Sprite = sprite).AddTo(this);

        // The switch is set without its sound, and then reports what it shows: entering the screen saves it.
        var switchSound = autoRoundToggle.Node.Get<ToggleSwitchObject>();
        // A toggle without this component still gets its value; only the muting is skipped.
        switchSound?.IsMute = true;
        autoRoundToggle.Value = model.IsAutoRoundEnabled;
        switchSound?.IsMute = false;
        // Read once, here: the lock covers the switch and its options until each mission of the
        // quest is done.
        autoRoundLock.IsActive = !model.IsAllMissionCompleted;
        autoRoundToggle.Shown.Subscribe(model.SaveAutoRoundSetting).AddTo(this);

        autoRoundSettingButton.OnClick.Subscribe(this, () => Start(() => OpenAutoRoundSetting()));
        startButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.StartBattle()));
        // Runs for each deck selection that the model publishes, so the same view has to bear
        // being initialized and run repeatedly.
        model
            .DeckSelectModel.Subscribe(decks =>
            {
                deckSelectView.Initialize(decks);
                deckSelectView.Run();
            })
            .AddTo(this);
        deckEditButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.ToDeckEdit()));
        recommendAttributeView.Run();
        battlePointView.Run();
        // The mode's flags are read once and not observed, so a change to them while the screen is
        // open would not show.
        autoRoundGroup.IsActive = model.EnableAutoRoundSettingNode;
        battlePointRoot.IsActive = model.EnableBattlePointNode;
        deckSelectView.SlotGroup.IsActive = model.EnableDeckSlotNode;
        deckSelectView.DeckStatusGroup.IsActive = model.EnableDeckStatusNode;
        dungeonDeckLimitView.Run();
        enemyAttributeButton.OnClick.Subscribe(this, model.OnInformation);
    }

    public void ResetDeckScroll() => deckSelectView.ResetDeckScroll();

    /// <summary>
    /// The dialog's model is made anew for each tap, and is complete before the dialog is created
    /// from it.
    /// </summary>
    async Task OpenAutoRoundSetting()
    {
        var dialog = await model.CreateAutoRoundSettingDialog();
        await AutoRoundSettingDialogPresenter.Create(dialog);
    }
}
