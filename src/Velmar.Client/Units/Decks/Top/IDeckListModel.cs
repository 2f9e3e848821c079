using Stowmere;
using Velmar.ArvDetails;
using Velmar.Dialogs;
using Velmar.Scroll;

namespace Velmar.Decks;

/// <summary>The decks of one attribute, a page each, and the controls around them. Page 0 shows deck number 1.</summary>
public interface IDeckListModel
{
    /// <summary>Asks the screen to reload with a deck that has changed. Null only asks it to bind again.</summary>
    Observable<DeckData?> OnReload { get; }

    Observable<Unit> OnBack { get; }

    /// <summary>The pages, whenever they have been built anew and their pictures are in.</summary>
    Observable<ScrollItemModelBase[]> OnUpdateList { get; }

    ScrollItemModelBase[] DeckListScrollItemModel { get; }

    ReadOnlyReactiveProperty<int> CurrentIndex { get; }

    ReadOnlyReactiveProperty<int> SumCombatPower { get; }

    ReadOnlyReactiveProperty<DeckBattleType> DeckBattleType { get; }

    ReadOnlyReactiveProperty<bool> CanReset { get; }

    /// <summary>Whether the attribute switch may be pressed.</summary>
    ReadOnlyReactiveProperty<bool> CanClick { get; }

    ReadOnlyReactiveProperty<bool> IsViewSkillIcon { get; }

    ArvSkillEffectsModel SkillEffectModel { get; }

    ScrollViewIndexListModel IndexListModel { get; }

    IDeckSelectAttributeListModel DeckAttributeTypeModel { get; }

    bool EnableSkillButton { get; }

    bool EnableResetButton { get; }

    bool EnableCopyButton { get; }

    bool EnableAutoEditButton { get; }

    bool EnableScrollButton { get; }

    bool EnableIndexList { get; }

    void ShowSkill();

    Task Prepare(IAssetManager assetManager);

    void SetDeckIndex(int index);

    void SetDeckAttribute((AttributeType Previous, AttributeType Current) attribute);

    Task Reload(IAssetManager assetManager, DeckData? deckData);

    Task DeckCopy();

    /// <summary>Moves on to the next attribute.</summary>
    void ChangeSlot();

    int GetAttributeTypeNr(AttributeType type);

    void DeckClear();

    /// <summary>Empties the deck on screen, without asking and without saving.</summary>
    void ForceDeckClear();

    void ShowAutoPartyDialog();

    Task AutoEdit(AutoPartySortData autoPartySortData);

    /// <summary>Whether the deck is well below what the quest recommends.</summary>
    bool IsUnderPower { get; }
}
