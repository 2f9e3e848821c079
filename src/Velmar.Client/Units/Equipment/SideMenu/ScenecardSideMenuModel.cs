using Velmar.Decks;
using Velmar.Units;

namespace Velmar.ScenecardEquipment;

/// <summary>The details of the edited equipment, and the series whose cards are being searched for.</summary>
public sealed class ScenecardSideMenuModel(DeckUnitData basePilotData)
{
    const int Cancelled = -1;

    readonly ReactiveProperty<int> seriesId = new();
    readonly ReactiveProperty<string> seriesName = new("");
    readonly ReactiveProperty<SetSkillGroupScrollIconModel[]> setSkillScrollItems = new([]);
    readonly ReactiveProperty<List<ScenecardParameter>> equippedSceneCards = new([]);
    readonly Subject<ScenecardSideMenuModel> findBySeriesId = new();
    readonly Subject<ScenecardSideMenuModel> resetFindBySeriesId = new();

    public PilotParameter Pilot => basePilotData.Pilot!;

    public PilotStatusModel PilotStatus { get; } = new(basePilotData);

    /// <summary>Above 0 while a search runs.</summary>
    public ReadOnlyReactiveProperty<int> SeriesId => seriesId;

    public ReadOnlyReactiveProperty<string> SeriesName => seriesName;

    /// <summary>A search has started, for <see cref="SeriesId"/>.</summary>
    public Observable<ScenecardSideMenuModel> FindBySeriesId => findBySeriesId;

    /// <summary>The search has been cancelled; the name of the series is kept.</summary>
    public Observable<ScenecardSideMenuModel> ResetFindBySeriesId => resetFindBySeriesId;

    /// <summary>A row for each series that a card in the slots belongs to.</summary>
    public ReadOnlyReactiveProperty<SetSkillGroupScrollIconModel[]> SetSkillScrollItems => setSkillScrollItems;

    public ReadOnlyReactiveProperty<List<ScenecardParameter>> EquippedSceneCards => equippedSceneCards;

    public void UpdateSideMenuContents(List<ScenecardParameter> cards)
    {
        setSkillScrollItems.Value =
        [
            .. WornSeries.Of(cards).Select(series => new SetSkillGroupScrollIconModel(series, this)),
        ];
        PilotStatus.UpdateContent(cards);
        equippedSceneCards.Value = cards;
    }

    public void FindSameSeriesID(int id, string name)
    {
        (seriesName.Value, seriesId.Value) = (name, id);
        findBySeriesId.OnNext(this);
    }

    public void ResetSameSeriesId()
    {
        seriesId.Value = Cancelled;
        resetFindBySeriesId.OnNext(this);
    }
}
