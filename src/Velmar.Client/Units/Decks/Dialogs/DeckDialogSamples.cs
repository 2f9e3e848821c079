using Velmar.Apis.Quest;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Decks;
using Velmar.Dialogs;
using Velmar.Quests;
using Velmar.Quests.BattlePrepares;
using Velmar.Units;
using static Velmar.Debugging.UnitDialogSamples;

namespace Velmar.Debugging;

sealed class DeckDialogSamples : ISampleSet
{
    /// <summary>The screen behind the set's dialogs: the decks' dialogs open over the deck screen.</summary>
    public SceneDefine? Screen => SceneDefine.DeckTop;

    public IEnumerable<Sample> Samples =>
        [
            // Opened from the deck that the screen behind shows first, over the decks that the player holds.
            Sample.OfDialog<DeckCopyDialogPresenter, DeckCopyDialogModel>(
                () =>
                    new(
                        Icons(new ArvIconFactory(ReferenceType.User)),
                        Icons(new PilotIconFactory(ReferenceType.User)),
                        AttributeType.Red,
                        0,
                        new DeckRepository(Networks.RequestFactory.Instance).GetDeckList()
                    ),
                (model, assets) => model.Prepare(assets)
            ),
            // About the lead pair of the deck that the screen behind shows first, as its details key opens it.
            Sample.OfDialog<DeckUnitDetailDialogPresenter, DeckUnitDetailDialogModel>(
                () =>
                    new(
                        new DeckRepository(Networks.RequestFactory.Instance)
                            .GetDeckData(AttributeType.Red, 1)
                            .DeckUnitData,
                        firstIndex: 0
                    ),
                (model, assets) => model.Prepare(assets)
            ),
            Sample.OfView(nameof(UnitConfirmationItemListPresenter), Confirmation) with
            {
                BestSeenAfter = 2,
            },
            // The deck check is the card that battle preparation lays each offered deck on: there it is drawn, as the
            // first stage's Sortie opens it, over the deck that the player has taken a pair out of in the deck editor,
            // which keeps only whole pairs and closes the gap, so that the card is seen with a slot still to fill.
            Sample.InPlace(nameof(ValidateDeckListPresenter), SceneDefine.QuestTop, OpenWithPairTakenOut) with
            {
                BestSeenAfter = 2,
            },
        ];

    /// <summary>
    /// Battle preparation after the player has taken the second pair out of the deck that it offers first, saved as the
    /// deck editor saves it.
    /// </summary>
    static async Task OpenWithPairTakenOut()
    {
        var decks = new DeckRepository(Networks.RequestFactory.Instance);
        var held = decks.GetDeckData(AttributeType.Red, 1);
        var lacking = new DeckData(
            held.DeckNo,
            held.DeckName,
            [
                .. held.DeckUnitData.Select(slot =>
                    slot.SlotNum == 1 ? DeckUtility.GetEmptyDeckUnitData(slot.SlotNum) : slot
                ),
            ],
            held.AttributeType
        );
        await decks.SaveDeck(AttributeType.Red, lacking, isNecessaryShift: true);
        await OpenBattlePreparation();
    }

    /// <summary>Battle preparation for the first stage of the first episode, as its card's Sortie opens it.</summary>
    static Task OpenBattlePreparation()
    {
        const int firstStage = 101;
        var stage = new MainQuestFactory().CreateEntity(
            DatabaseManager.Instance.MainQuestQuestMasterTable.FindByQuestId(firstStage),
            new QuestData(firstStage, (int)MainQuestStatus.Unlocked, firstStage, [])
        );
        var scene = new BattlePrepareSceneData { questId = firstStage };
        scene.SetInfo(
            SceneDefine.QuestTop,
            GetText<SceneNameText>(SceneNameText.BattlePrepare),
            stage,
            [new ConsumeBattlePointData(stage.LostPoint)],
            new BattleRepository(Networks.RequestFactory.Instance),
            new MainQuestRepository(Networks.RequestFactory.Instance)
        );
        return TransitionInstructor.Instance.LoadScene(SceneDefine.BattlePrepare, scene);
    }

    /// <summary>The deck that the screen behind shows first, under its own name, with the player's own units.</summary>
    static RectNode Confirmation()
    {
        var assets = AssetManagerUtility.CreateAssetManager();
        var held = new DeckRepository(Networks.RequestFactory.Instance).GetDeckData(AttributeType.Red, 1);
        var deck = new UnitConfirmationItemListModel(
            Icons(new ArvIconFactory(ReferenceType.User)),
            Icons(new PilotIconFactory(ReferenceType.User)),
            held,
            held.DeckName
        );
        deck.Prepare(assets);
        Scope.Current.Start(() => assets.Wait());
        var view = new UnitConfirmationItemListPresenter();
        view.Initialize(deck);
        view.Run();
        // The list on a frame of its own, as a panel that stands over a screen by itself, with the key that closes it.
        var frame = DialogFrame(
            DialogSize.ExtraLarge,
            "Deck preview",
            body: view.Node,
            footer: ViewLanguage.Row(NegativeButton(out ButtonComponent close, TextOf<CommonText>(CommonText.Close)))
        );
        close.OnClick.Subscribe(_ => (frame.Parent ?? frame).Destroy());
        return frame;
    }
}
