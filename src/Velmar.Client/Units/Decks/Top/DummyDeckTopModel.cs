/*
 * Puts a quest's single clear deck behind the general deck top, with a one-page list, a name and a
 * fixed attribute of None. Prepare and Reload do their own small part first and then hand over to
 * the list model, which builds and loads the page.
 */
using Stowmere;
using Velmar.Dungeons;
using Velmar.Quests;

namespace Velmar.Decks;

/// <summary>The deck top of a quest's clear deck. Battle preparation owns it, and it outlives the screen.</summary>
public sealed class DummyDeckTopModel : QuestDeckTopModelBase
{
    readonly DummyDeckListModel deckListModel;

    public DummyDeckTopModel(
        DeckData deck,
        IDeckRepository deckRepository,
        SkillIconBundle skillIconBundle,
        IAssetManager assetManager,
        IQuestEntity? quest
    )
        : base(deckRepository, quest)
    {
        DungeonDeckLimitModel = new(deckRepository.ChallengeConditionGroupId);
        deckListModel = new(deck, deckRepository, skillIconBundle, assetManager);
        // The name model is created by its property initializer, so it already exists here.
        NameModel.SetDeckName(deck.DeckName);
    }

    public override IDeckListModel DeckListModel => deckListModel;

    public override IDeckNameModel NameModel { get; } = new DummyDeckNameModel();

    public override IDeckAttributeModel AttributeModel { get; } = new DeckAttributeTypeModel(AttributeType.None);

    public override DungeonDeckLimitModel DungeonDeckLimitModel { get; }

    /// <summary>
    /// True throughout, since the list's array always holds its one page.
    /// </summary>
    public bool Any => deckListModel.DeckListScrollItemModel is not [];

    public void EnableEditMode(bool enable) => deckListModel.EnableEditMode(enable);

    /// <summary>The background is ordered first, so that the list's wait brings it too.</summary>
    public override Task Prepare(IAssetManager controller)
    {
        OrderBackground(controller);
        return deckListModel.Prepare(controller);
    }

    /// <summary>
    /// Saves before the list reloads. The deck is stored unshifted, and the list shifts the units
    /// itself for display. With null nothing is saved, and the list reads the repository's deck.
    /// </summary>
    public override async Task Reload(IAssetManager assetManager, DeckData? deckData)
    {
        if (deckData is not null)
            await DeckRepository.SaveDeck(AttributeType.None, deckData, isNecessaryShift: false);
        await deckListModel.Reload(assetManager, deckData);
    }
}
