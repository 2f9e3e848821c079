using Velmar.Database;
using Velmar.Decks;
using Velmar.Dialogs;
using Velmar.Units;
using static Velmar.Debugging.UnitDialogSamples;

namespace Velmar.Debugging;

sealed class DeckDialogSamples : ISampleSet
{
    /// <summary>The screen behind the set's dialogs: the decks' dialogs open over the deck screen.</summary>
    public SceneDefine? Screen => SceneDefine.DeckTop;

    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<DeckCopyDialogPresenter, DeckCopyDialogModel>(
                () =>
                    new(
                        Icons(new ArvIconFactory(ReferenceType.Master)),
                        Icons(new PilotIconFactory(ReferenceType.Master)),
                        AttributeType.Red,
                        0,
                        [
                            Deck(1, "First Watch", 4),
                            Deck(2, "Night patrol", 3),
                            Deck(3, "Reserve", 0),
                            Deck(4, "Salvors", 2),
                        ]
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
            Sample.PlayingSeenOver(ChoiceOnCard, ShowChoice) with
            {
                BestSeenAfter = 2,
            },
        ];

    /// <summary>
    /// The choice on a card of its own, as the battle preparation's deck list holds it: bare, its slots stood over the
    /// deck screen's own, out of step with them.
    /// </summary>
    static ValidateDeckListPresenter ChoiceOnCard()
    {
        var view = new ValidateDeckListPresenter();
        view.Node.Padded(Theme.Margin / 2).On(Surface.Card);
        return view;
    }

    /// <summary>
    /// The deck that the screen behind shows first, with the same units and figures, but its third unit's pilot taken
    /// off so that the check has something to say. A copy, so that the deck the player holds stays whole.
    /// </summary>
    static async Task ShowChoice(ValidateDeckListPresenter view)
    {
        var held = new DeckRepository(Networks.RequestFactory.Instance).GetDeckData(AttributeType.Red, 1);
        var deck = new DeckData(
            held.DeckNo,
            held.DeckName,
            [.. held.DeckUnitData.Select(unit => new DeckUnitData(unit.SlotNum, unit.ArvData, unit.PilotData))],
            held.AttributeType
        );
        deck.DeckUnitData[2].UpdatePilot(DeckUtility.GetEmptyDeckPilotData());
        var assets = AssetManagerUtility.CreateAssetManager();
        var source = new DummyDeckRepository(deck, fileDirector: null, enableHistoryDeck: false);
        var model = new ValidateDeckListModel(
            source,
            assets,
            deck,
            null,
            new ReactiveProperty<bool>(),
            SpriteTables.SkillIcon
        );
        model.Prepare(assets);
        await assets.Wait();
        view.Run(model);
    }

    static DeckData Deck(int number, string name, int pairs) =>
        new(
            number,
            name,
            [
                .. Enumerable
                    .Range(1, DeckData.SlotCount)
                    .Select(slot =>
                        slot <= pairs ? Pair(slot, 2 * number + slot - 3) : DeckUtility.GetEmptyDeckUnitData(slot)
                    ),
            ],
            AttributeType.Red
        );

    static DeckUnitData Pair(int slot, int index)
    {
        var (arv, pilot) = (Arv(index), DatabaseManager.Instance.PilotParamMasterTable.All.ElementAt(index));
        return new(
            slot,
            new(arv.ArvId, arv),
            new(new PilotParameterFactory().Create(pilot.CharacterId, isMaster: true))
        );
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
        return view.Node;
    }
}
