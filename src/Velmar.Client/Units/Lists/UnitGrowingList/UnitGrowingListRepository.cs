/*
 * Serves the growing list with the units of one kind. From the type, the constructor builds the
 * kind's own list repository, an icon repository with a matching factory, and a list model that
 * takes Row as the maker of its rows. At most one of the three list repositories is set; Refresh
 * skips the null ones, and Row picks the set one by switching on the same kind. The scene calls
 * Refresh before it prepares the presenter and the model, and again on return from a growth screen
 * that asks for it.
 */
using Stowmere;
using Velmar.ArvList;
using Velmar.CharacterLists;
using Velmar.Networks;
using Velmar.SceneCardLists;
using Velmar.Units;
using static Velmar.UnitGrowingList.UnitGrowingListSceneData;

namespace Velmar.UnitGrowingList;

/// <summary>The units of one kind that the growing list shows, and how many of them the player may hold.</summary>
public interface IUnitGrowingListRepository
{
    IIconRepository IconRepository { get; }

    /// <summary>
    /// Set for the ARV kind only and null otherwise; the two below follow the same rule for pilots
    /// and scene cards.
    /// </summary>
    IArvListRepository? ArvListRepository { get; }

    ICharacterListRepository? CharacterListRepository { get; }

    ISceneCardListRepository? SceneCardListRepository { get; }

    IconListModel? IconListModel { get; }

    int GetPossessionMax(ListType listType);

    bool HasPossessionLimit(ListType listType);

    void Refresh();
}

/// <inheritdoc cref="IUnitGrowingListRepository"/>
public sealed class UnitGrowingListRepository : IUnitGrowingListRepository
{
    public UnitGrowingListRepository(IAssetManager loader, IRequestFactory requestFactory, ListType type)
    {
        _ = requestFactory;
        switch (type)
        {
            case ListType.ARV:
                // The same instance goes to the property and to the icon factory, so the icons and
                // the deck questions in Row rest on the same data.
                var arvs = new ArvListRepository(loader, ArvListSceneData.ListType.Growing);
                ArvListRepository = arvs;
                IconRepository = new IconRepository(
                    new ArvListIconFactory(ArvListSceneData.ListType.Growing, arvs, isIconSmall: false)
                );
                IconListModel = new ArvListIconListModel(IconRepository, new ReactiveProperty<bool>(false), Row);
                break;
            case ListType.Pilot:
                var pilots = new CharacterListRepository(
                    loader,
                    CharacterListSceneData.Create(
                        CharacterListSceneData.ListType.Enhance,
                        CharacterListSceneData.TabType.Pilot
                    )
                );
                CharacterListRepository = pilots;
                IconRepository = new IconRepository(
                    new CharacterListPilotIconFactory(
                        loader,
                        CharacterListSceneData.ListType.Enhance,
                        isIconSmall: false
                    )
                );
                IconListModel = new PilotIconListModel(IconRepository, Row);
                break;
            case ListType.SceneCard:
                var cards = new SceneCardListRepository();
                cards.Refresh();
                SceneCardListRepository = cards;
                IconRepository = new IconRepository(new SceneCardListIconFactory(cards, IconSize.Medium));
                IconListModel = new SceneCardEnhanceIconListModel(IconRepository, Row);
                break;
            // A type outside the three kinds gets icons, but no list repository and no list model,
            // so IconListModel is null here.
            default:
                IconRepository = new IconRepository(new ArvIconFactory(ReferenceType.User));
                break;
        }
        // The list models above already hold Row, which reads kind, so no row may be made before
        // this line: until then kind has the enum's first value, ARV.
        kind = type;
    }

    readonly ListType kind;

    public IIconRepository IconRepository { get; }

    public IArvListRepository? ArvListRepository { get; }

    public ICharacterListRepository? CharacterListRepository { get; }

    public ISceneCardListRepository? SceneCardListRepository { get; }

    public IconListModel? IconListModel { get; }

    /// <summary>
    /// Without loaded user parameters the limit is 0, and a count of 0 already reaches it. Pilots
    /// have no limit, which int.MaxValue expresses as a number that comparisons can still use.
    /// </summary>
    public int GetPossessionMax(ListType listType) =>
        listType switch
        {
            ListType.ARV => UserDataCache.Instance.UserData.ShardUserParameter?.ArvLimitPossessions ?? 0,
            ListType.SceneCard => UserDataCache.Instance.UserData.ShardUserParameter?.ScenecardLimitPossessions ?? 0,
            ListType.Pilot => int.MaxValue,
            _ => 0,
        };

    /// <summary>
    /// Answers for the argument, not for the kind this repository was built with. It must name the
    /// same kinds that GetPossessionMax reads from the user's parameters.
    /// </summary>
    public bool HasPossessionLimit(ListType listType) => listType is ListType.ARV or ListType.SceneCard;

    /// <summary>Reads the listed kind again, with what the lists' questions depend on.</summary>
    public void Refresh()
    {
        // The list repositories are refreshed before the icons, because the icon factories of Arvs
        // and scene cards were given them.
        ArvListRepository?.Refresh();
        CharacterListRepository?.Refresh();
        SceneCardListRepository?.Refresh();
        IconRepository.Refresh();
    }

    /// <summary>A unit's row, marked while a deck holds it or, for a card, while a pilot wears it.</summary>
    UnitEnhanceIconModel Row(IconDataBase data)
    {
        // Only the id of the passed data is used; the icon is made from what the icon repository
        // holds for that id. The last argument of each row below is the id of the pilot who wears
        // the card, and -1 for the kinds that are not worn.
        var icon = IconRepository.CreateIconModel(IconRepository.GetIconData(data.Id));
        return kind switch
        {
            ListType.ARV => new(
                icon,
                EnhanceUnitType.Arv,
                ArvListRepository!.GetIsInDeck(data.Id) || ArvListRepository.GetIsInPvpDeck(data.Id),
                -1
            ),
            ListType.Pilot => new(
                icon,
                EnhanceUnitType.Pilot,
                CharacterListRepository!.GetIsInDeck(data.Id) || CharacterListRepository.GetIsInPvpDeck(data.Id),
                -1
            ),
            _ => new(
                icon,
                EnhanceUnitType.SceneCard,
                SceneCardListRepository!.CheckEquipped(data.Id),
                SceneCardListRepository.GetEquipmentPilotId(data.Id)
            ),
        };
    }
}
