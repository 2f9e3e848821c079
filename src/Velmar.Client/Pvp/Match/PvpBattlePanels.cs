/*
 * Shows the decks of one side of a PvP match, with models that hold the data and presenters that
 * draw it. PvpBattleModel.Prepare fills up to three deck models, and each of those builds unit
 * models with icons for its slots. PvpBattlePresenter.Initialize then hands one deck model to each
 * deck presenter, and Run draws them. Prepare should come before Run, because a slot that is empty
 * at drawing time is not watched for later changes. Greying starts as a flag on the deck model and
 * reaches the units through the deck presenter's subscription.
 */
using Stowmere;
using Velmar.Apis.Pvp.Deck;
using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.ArvDetails;
using Velmar.Units;

namespace Velmar.Pvps;

/// <summary>One side's decks of a match, in battle order; always three rows, of which the unused stay empty.</summary>
public sealed class PvpBattleModel
{
    /// <summary>
    /// The number of entries must cover the deck presenters, as Initialize reads one entry for each
    /// of them by index.
    /// </summary>
    public IReadOnlyList<PvpDeckModel> DeckModels { get; } = [new(), new(), new()];

    public void Prepare(IAssetManager assetManager, PvpDeck[] pvpDeck)
    {
        // The smaller length decides: two decks fill rows 0 and 1 and leave row 2 as it is, and a
        // fourth deck would be ignored. A deck without an Arv list still shows its power, over
        // empty slots.
        for (var index = 0; index < Math.Min(pvpDeck.Length, DeckModels.Count); index++)
            Scope.Current.Start(() =>
                DeckModels[index].Prepare(assetManager, pvpDeck[index].ArvDataList ?? [], pvpDeck[index].CombatPower)
            );
    }

    public void SetIconGrayscale(int index, bool isGray) => DeckModels[index].SetGrayscale(isGray);
}

/// <summary>One deck of a panel: its power and up to four Arvs, greyed once the deck has lost its battle.</summary>
[ReadOnlyViews]
public sealed partial class PvpDeckModel
{
    readonly ReactiveProperty<PvpUnitModel?>[] pvpUnitList = [new(), new(), new(), new()];
    readonly ReactiveProperty<string> deckPower = new("");
    readonly ReactiveProperty<bool> isGrayscale = new(false);
    IAssetManager? assetManager;
    readonly IconRepository arvIconRepository = new(new ArvIconFactory(ReferenceType.Master));
    readonly CompositeDisposable disposable = [];

    public IReadOnlyList<ReadOnlyReactiveProperty<PvpUnitModel?>> PvpUnitList => pvpUnitList;

    /// <summary>
    /// The asset manager is stored before any unit is created, since CreatePvpUnitModel needs it
    /// for the icon. The work is synchronous, and the returned task is already complete.
    /// </summary>
    public Task Prepare(IAssetManager manager, PvpArvData[] pvpArvData, int power)
    {
        arvIconRepository.Refresh();
        assetManager = manager;
        deckPower.Value = Formats.Count(power);
        // An ArvId of 0 marks an empty slot, which is skipped without moving the others up: ids 7,
        // 0, 9 fill slots 0 and 2. Entries past the fourth are ignored.
        for (var index = 0; index < Math.Min(pvpArvData.Length, pvpUnitList.Length); index++)
            if (pvpArvData[index].ArvId != 0)
                pvpUnitList[index].Value = CreatePvpUnitModel(pvpArvData[index]);
        return Task.CompletedTask;
    }

    /// <summary>The icon shows the deck's level and link level of the Arv, on the master's picture.</summary>
    public PvpUnitModel CreatePvpUnitModel(PvpArvData record)
    {
        var unit = new PvpUnitModel(record.ArvId);
        var icon = new ArvIconModel(PvpUnitIcons.IconData(arvIconRepository, record));
        unit.OnArvIconLongTap.Subscribe(_ =>
            {
                // A unique id other than 0 names one particular Arv, whose details open only if it
                // is among the player's own; for any other, or when the player's list is null, the
                // tap does nothing. With a unique id of 0 there is no such Arv to look up, so the
                // details open by ArvId at fixed maximum status.
                if (record.ArvUniqueId != 0)
                {
                    if (
                        UserDataCache.Instance.UserData.UserArvParameters?.Any(arv =>
                            arv.ArvUniqueId == record.ArvUniqueId
                        ) == true
                    )
                        Scope.Current.Start(() => ArvDetail(record.ArvUniqueId));
                }
                else
                    Scope.Current.Start(() => ArvDetailMax(record.ArvId));
            })
            .AddTo(disposable);
        icon.Prepare(assetManager!);
        unit.SetArvIconModel(icon);
        return unit;
    }

    /// <summary>
    /// Sets the flag alone. The units turn grey when a deck presenter that has drawn this model
    /// passes the new value to ChangeGrayscale.
    /// </summary>
    public void SetGrayscale(bool isGray) => isGrayscale.Value = isGray;

    /// <summary>Greying is one way: a deck that has lost stays grey.</summary>
    public void ChangeGrayscale(bool isGray)
    {
        if (!isGray)
            return;
        foreach (var slot in pvpUnitList)
            slot.Value?.SetGrayscale(true);
    }

    public static Task ArvDetail(long uniqueId) =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.ArvDetails,
            ArvDetailsSceneData.Create(uniqueId, ArvDetailsSceneData.ArvDetailsSceneType.Normal, 0),
            isHistoryReset: false,
            LoadingTipsType.All
        );

    /// <summary>
    /// The unique id is passed as 0 and the ArvId goes in the last argument, the reverse of
    /// ArvDetail.
    /// </summary>
    public static Task ArvDetailMax(int arvId) =>
        TransitionInstructor.Instance.LoadScene(
            SceneDefine.ArvDetails,
            ArvDetailsSceneData.Create(0, ArvDetailsSceneData.ArvDetailsSceneType.FixedMaxStatus, arvId),
            isHistoryReset: false,
            LoadingTipsType.All
        );
}

/// <summary>The view of one side's three decks.</summary>
public sealed partial class PvpBattlePresenter : RectComponent
{
    readonly PvpDeckPresenter[] deckPresenters;
    PvpBattleModel? model;

    /// <summary>
    /// Optional; without a performer the decks appear with no slide-in. Set it before Initialize,
    /// which starts the animation.
    /// </summary>
    public PvpOpponentPerformer? Performer { get; set; }

    public IReadOnlyList<PvpDeckPresenter> DeckPresenters => deckPresenters;

    /// <summary>
    /// Hands out the models and starts the slide-in, but draws nothing: the deck contents appear
    /// with Run.
    /// </summary>
    public void Initialize(PvpBattleModel battle)
    {
        model = battle;
        for (var index = 0; index < deckPresenters.Length; index++)
            deckPresenters[index].Initialize(battle.DeckModels[index]);
        Start(() => Performer?.DecksSlideInAnimation());
    }

    public void Run()
    {
        foreach (var deck in deckPresenters)
            deck.UpdateContent();
    }

    public void SetInteractable(bool isInteractable)
    {
        foreach (var deck in deckPresenters)
            deck.SetInteractable(isInteractable);
    }
}

public sealed partial class PvpDeckPresenter : RectComponent
{
    readonly PvpUnitPresenter[] unitPresenters;
    readonly Label deckPower;
    readonly CompositeDisposable disposable = [];
    PvpDeckModel? model;

    public void Initialize(PvpDeckModel deck) => model = deck;

    public void UpdateContent()
    {
        // Drops the subscriptions of the previous drawing, so that Run can be called again without
        // updating the labels and units twice. Clear leaves the container usable, whereas Dispose,
        // used in OnDestroy, does not.
        disposable.Clear();
        if (model is null)
            return;
        model.DeckPower.Subscribe(power => deckPower.Text = power).AddTo(disposable);
        // Subscribing delivers the current value at once, so a deck that was marked grey before it
        // was drawn has its units greyed here.
        model.IsGrayscale.Subscribe(model.ChangeGrayscale).AddTo(disposable);
        // An occupied slot is subscribed to and follows later changes. An empty one is cleared
        // once, and a unit placed in it afterwards shows at the next UpdateContent.
        for (var slot = 0; slot < unitPresenters.Length; slot++)
            if (model.PvpUnitList[slot].CurrentValue is not null)
                model.PvpUnitList[slot].Subscribe(unitPresenters[slot].UpdateContent).AddTo(disposable);
            else
                unitPresenters[slot].UpdateContent(null);
    }

    public void SetInteractable(bool isInteractable)
    {
        foreach (var unit in unitPresenters)
            unit.SetInteractable(isInteractable);
    }

    protected override void OnDestroy() => disposable.Dispose();
}

public sealed partial class PvpBattlePresenter
{
    public PvpBattlePresenter()
    {
        // The deck presenters must exist before Build, which takes their nodes. Their number
        // matches the three deck models.
        deckPresenters = [new(), new(), new()];
        Build(Column([.. deckPresenters.Select(deck => deck.Node)]).Gap(Theme.Unit));
    }
}

public sealed partial class PvpDeckPresenter
{
    public PvpDeckPresenter()
    {
        // Four presenters for the model's four slots; UpdateContent uses the same index for both,
        // so the two counts must change together.
        unitPresenters = [new(), new(), new(), new()];
        Build(
            Row(
                    Row([.. unitPresenters.Select(unit => unit.Node)]).Gap(4),
                    Column(
                            Line(TextOf<PvpText>("DeckPowerCaption"), TextLook.Caption),
                            Line(out deckPower, TextLook.Strong)
                        )
                        .Aligned(Anchor.Right)
                        .Size(width: 96)
                )
                .Gap(Theme.Unit)
                .Aligned(Anchor.Center)
                .Padded(new(12, 8))
                .On(Surface.Card)
        );
    }
}
