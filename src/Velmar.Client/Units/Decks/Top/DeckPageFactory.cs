using Stowmere;
using Velmar.ArvDetails;

namespace Velmar.Decks;

/// <summary>Lays decks out as pages of slot cards, and answers the cards: with the editor, the details or a skill's effect.</summary>
sealed class DeckPageFactory(
    IDeckRepository repository,
    IAssetManager assetManager,
    SkillIconBundle skillIconBundle,
    ReadOnlyReactiveProperty<bool> isViewSkillIcon,
    ArvSkillEffectsModel? skillEffectModel
)
{
    public bool IsEditMode { get; set; } = true;

    /// <summary>What the editor was last opened with.</summary>
    public DeckEditSceneData? LastEdit { get; set; }

    /// <summary>The slot cards of a deck's page, in slot order.</summary>
    /// <remarks>The cards hold their own subscribers, so a page that is dropped needs no disposing.</remarks>
    public DeckUnitModel[] GetDeckItemModels(DeckData deck, bool isEdit) =>
        [
            .. deck.DeckUnitData.Select(
                (slot, slotIndex) =>
                    CreateCard(
                        slot,
                        slotIndex,
                        new(deck.AttributeType, slotIndex, deck, UnitType.Arv),
                        isEdit,
                        () => deck,
                        () => slot
                    )
            ),
        ];

    /// <summary>A slot card. Its editor and its details ask for their deck and slot as they open.</summary>
    /// <param name="subscriptions">Holds what the card is answered by; without it the card holds that itself.</param>
    public DeckUnitModel CreateCard(
        DeckUnitData slot,
        int slotIndex,
        DeckEditSceneData sceneData,
        bool isEdit,
        Func<DeckData> editorDeck,
        Func<DeckUnitData> detailSlot,
        CompositeDisposable? subscriptions = null
    )
    {
        var card = new DeckUnitModel(
            slotIndex,
            slot.ArvData,
            slot.PilotData,
            slot.CombatPower,
            isViewSkillIcon,
            repository,
            sceneData,
            isEdit
        );
        IDisposable[] answers =
        [
            card
                .OnEdit.Where(_ => IsEditMode)
                .Subscribe(unitType => Scope.Current.Start(() => OpenEditor(editorDeck(), slotIndex, unitType))),
            card.UnitDetailDialog.Subscribe(_ => ShowDetails(card, detailSlot, isShowSkillTab: false)),
            card.ViewSkillIconModel.Subscribe(icon => Scope.Current.Start(() => ShowSkillEffect(icon))),
        ];
        foreach (var answer in answers)
            subscriptions?.Add(answer);
        return card;
    }

    Task OpenEditor(DeckData deck, int slotIndex, UnitType unitType)
    {
        LastEdit = DeckEditSceneData.Create(repository, deck, slotIndex, unitType);
        return TransitionInstructor.Instance.LoadScene(SceneDefine.DeckEdit, LastEdit);
    }

    void ShowDetails(DeckUnitModel card, Func<DeckUnitData> slot, bool isShowSkillTab)
    {
        card.IsCanShowUnitDetail = false;
        Scope.Current.Start(() =>
            DeckUtility.ShowUnitDetail(
                slot(),
                skillIconBundle,
                assetManager,
                isShowSkillTab,
                onCloseDialog: () => card.IsCanShowUnitDetail = true,
                onCloseSkillDialog: () => ShowDetails(card, slot, isShowSkillTab: true)
            )
        );
    }

    async Task ShowSkillEffect(SkillIconModel icon)
    {
        if (skillEffectModel is null)
            return;
        if (icon.IsPress.CurrentValue)
            await skillEffectModel.SetData(icon.SkillData, isDisplaySkill: false);
        skillEffectModel.SetView(icon.IsPress.CurrentValue);
    }
}
