using Velmar.Database;
using Velmar.Database.Scenecard;
using Velmar.Decks;
using Velmar.Units;

namespace Velmar.ScenecardEquipment;

/// <summary>The details of the edited equipment, and the series whose cards are being searched for.</summary>
[ReadOnlyViews]
public sealed partial class ScenecardSideMenuModel
{
    const int Cancelled = -1;

    readonly DeckUnitData basePilotData;

    /// <summary>What the cards of the slots give together.</summary>
    EquippedScenecardParameter? sceneCard;

    /// <summary>The pilot's stats, with the saved cards and with those of the slots.</summary>
    readonly PilotStatusModel pilotStatus;

    /// <summary>0 before any search, the series searched for while one runs, and -1 once it has been cancelled.</summary>
    readonly ReactiveProperty<int> seriesId = new();

    /// <summary>Kept after a cancel.</summary>
    readonly ReactiveProperty<string> seriesName = new("");
    readonly Subject<ScenecardSideMenuModel> findBySeriesId = new();
    readonly Subject<ScenecardSideMenuModel> resetFindBySeriesId = new();

    /// <summary>A row for each series that a card in the slots belongs to.</summary>
    readonly ReactiveProperty<SetSkillGroupScrollIconModel[]> setSkillScrollItems = new([]);
    readonly ReactiveProperty<List<ScenecardParameter>> equippedSceneCards = new([]);

    /// <summary>The row whose search is running, or none.</summary>
    readonly ReactiveProperty<SetSkillGroupScrollIconModel?> currentSearchModel = new();
    readonly CompositeDisposable disposable = [];

    public ScenecardSideMenuModel(DeckUnitData basePilotData)
    {
        this.basePilotData = basePilotData;
        pilotStatus = new(basePilotData);
    }

    public PilotStatusModel PilotStatus => pilotStatus;

    /// <summary>What the cards of the slots give together, as the contents were last made.</summary>
    public EquippedScenecardParameter? SceneCard => sceneCard;

    /// <summary>A search has started, for <see cref="SeriesId"/>.</summary>
    public Observable<ScenecardSideMenuModel> FindBySeriesId => findBySeriesId;

    /// <summary>The search has been cancelled; the name of the series is kept.</summary>
    public Observable<ScenecardSideMenuModel> ResetFindBySeriesId => resetFindBySeriesId;

    /// <summary>
    /// Makes the rows again for the cards: one for each series that they carry, by rising series id; a running
    /// search keeps its row's button.
    /// </summary>
    /// <param name="p">What the cards give together.</param>
    /// <param name="cards">The cards of the slots.</param>
    public void UpdateSideMenuContents(EquippedScenecardParameter p, List<ScenecardParameter> cards)
    {
        disposable.Clear();
        sceneCard = p;
        var counts = new SortedDictionary<int, int>();
        foreach (var card in cards)
        foreach (var id in new[] { card.SeriesId1, card.SeriesId2, card.SeriesId3, card.SeriesId4 })
            if (id != 0)
                counts[id] = counts.GetValueOrDefault(id) + 1;

        var database = DatabaseManager.Instance;
        List<SetSkillGroupScrollIconModel> rows = [];
        foreach (var (series, count) in counts)
        {
            ScenecardSeriesMaster[] tiers =
            [
                .. database.ScenecardSeriesMasterTable.FindRangeBySeriesIdAndActivateQuantity(
                    (series, int.MinValue),
                    (series, int.MaxValue)
                ),
            ];
            if (tiers.Length == 0)
                continue;
            var baseRow = tiers[0];
            var reached = 0;
            foreach (var tier in tiers)
            {
                if (tier.ActivateQuantity < baseRow.ActivateQuantity)
                    baseRow = tier;
                if (tier.ActivateQuantity <= count)
                    reached++;
            }
            var skill = database.PassiveSkillMasterTable.FindByPassiveSkillIdAndLevel(
                (baseRow.PassiveSkillId, baseRow.SkillLevel)
            );
            var row = new SetSkillGroupScrollIconModel(
                baseRow,
                skill,
                reached == 0 ? 1 : reached,
                isActive: baseRow.ActivateQuantity <= count,
                requiredCount: baseRow.ActivateQuantity - count
            );
            row.OnSearchSeriesID.Subscribe(searched =>
                {
                    currentSearchModel.Value = searched;
                    seriesName.Value = searched.SeriesName;
                    FindSameSeriesID(series);
                })
                .AddTo(disposable);
            row.OnCancelSearchSeriesId.Subscribe(_ => ResetSameSeriesId()).AddTo(disposable);
            rows.Add(row);
        }
        setSkillScrollItems.Value = [.. rows];
        ResetSearchButtons(isResetAll: false);
        PilotStatus.UpdateContent(cards);
        equippedSceneCards.Value = cards;
    }

    public void FindSameSeriesID(int id)
    {
        foreach (var row in setSkillScrollItems.Value)
            row.ResetSearchButtons(id);
        seriesId.Value = id;
        findBySeriesId.OnNext(this);
    }

    public void ResetSameSeriesId()
    {
        seriesId.Value = Cancelled;
        currentSearchModel.Value = null;
        resetFindBySeriesId.OnNext(this);
    }

    /// <param name="isResetAll">Offer the search on every row, even that of a running search.</param>
    public void ResetSearchButtons(bool isResetAll)
    {
        var current = isResetAll || currentSearchModel.Value is not { } searched ? Cancelled : searched.SeriesId;
        foreach (var row in setSkillScrollItems.Value)
            row.ResetSearchButtons(current);
    }
}
