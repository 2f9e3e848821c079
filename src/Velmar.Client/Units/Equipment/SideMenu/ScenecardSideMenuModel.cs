using Velmar.Decks;
using Velmar.Units;

namespace Velmar.ScenecardEquipment;

/// <summary>The details of the edited equipment, and the series whose cards are being searched for.</summary>
[ReadOnlyViews]
public sealed partial class ScenecardSideMenuModel(DeckUnitData basePilotData)
{
    const int Cancelled = -1;

    /// <summary>Above 0 while a search runs.</summary>
    readonly ReactiveProperty<int> seriesId = new();
    readonly ReactiveProperty<string> seriesName = new("");

    /// <summary>A row for each series that a card in the slots belongs to.</summary>
    readonly ReactiveProperty<SetSkillGroupScrollIconModel[]> setSkillScrollItems = new([]);
    readonly ReactiveProperty<List<ScenecardParameter>> equippedSceneCards = new([]);
    readonly Subject<ScenecardSideMenuModel> findBySeriesId = new();
    readonly Subject<ScenecardSideMenuModel> resetFindBySeriesId = new();
    readonly CompositeDisposable rowBindings = [];
    SetSkillGroupScrollIconModel? searchRow;

    public PilotParameter Pilot => basePilotData.Pilot!;

    public PilotStatusModel PilotStatus { get; } = new(basePilotData);

    /// <summary>A search has started, for <see cref="SeriesId"/>.</summary>
    public Observable<ScenecardSideMenuModel> FindBySeriesId => findBySeriesId;

    /// <summary>The search has been cancelled; the name of the series is kept.</summary>
    public Observable<ScenecardSideMenuModel> ResetFindBySeriesId => resetFindBySeriesId;

    /// <summary>The rows are made again for the cards; a running search keeps its row's button.</summary>
    public void UpdateSideMenuContents(List<ScenecardParameter> cards)
    {
        rowBindings.Clear();
        SetSkillGroupScrollIconModel[] rows =
        [
            .. WornSeries.Of(cards).Select(series => new SetSkillGroupScrollIconModel(series)),
        ];
        foreach (var row in rows)
        {
            row.OnSearchSeriesID.Subscribe(searched =>
                {
                    searchRow = searched;
                    seriesName.Value = searched.SeriesName;
                    FindSameSeriesID(searched.SeriesId);
                })
                .AddTo(rowBindings);
            row.OnCancelSearchSeriesId.Subscribe(_ => ResetSameSeriesId()).AddTo(rowBindings);
        }
        setSkillScrollItems.Value = rows;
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
        searchRow = null;
        resetFindBySeriesId.OnNext(this);
    }

    /// <param name="isResetAll">Offer the search on every row, even that of a running search.</param>
    public void ResetSearchButtons(bool isResetAll)
    {
        var current = isResetAll || searchRow is null ? Cancelled : seriesId.Value;
        foreach (var row in setSkillScrollItems.Value)
            row.ResetSearchButtons(current);
    }
}
