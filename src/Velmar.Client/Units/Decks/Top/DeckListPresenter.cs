using Velmar.ArvDetails;
using Velmar.Scroll;
using Velmar.Tutorials;

namespace Velmar.Decks;

/// <summary>The pages of a deck top, and the controls above and below them. It is run again after each reload.</summary>
public sealed partial class DeckListPresenter : RectComponent
{
    readonly Label sumCombatPower;
    readonly AtlasImage battleType;
    readonly ButtonComponent skillButton;
    readonly RectNode skillEffectBackground;
    readonly ArvSkillEffectsPresenter skillEffect;
    readonly DeckPager pager;
    readonly ButtonComponent copyButton;
    readonly ButtonComponent deckClearButton;
    readonly ButtonComponent autoPartyButton;
    readonly ScrollViewIndexListPresenter indexList;
    readonly DeckSelectAttributeListPresenter attributeList;
    readonly ButtonComponent slotToggle;
    readonly Label slotNumber;
    IDeckListModel model = null!;
    bool isInitialize;

    public ScrollView ScrollView => pager.ScrollView;

    /// <summary>The choice of attribute.</summary>
    public RectNode Slot { get; }

    /// <summary>The deck's power and battle type.</summary>
    public RectNode DeckStatus { get; }

    public void Initialize(IDeckListModel list) => model = list;

    public void Run()
    {
        pager.ShowPages(model.DeckListScrollItemModel, model.CurrentIndex.CurrentValue);
        model.SetDeckIndex(model.CurrentIndex.CurrentValue);
        pager.ScrollView.Scroller.Draggable = !TutorialManager.Instance.IsPlaying;
        if (isInitialize)
            return;
        isInitialize = true;
        RunParts();
        BindButtons();
        BindStatus();
        pager.Bind(model);
    }

    void RunParts()
    {
        skillEffect.Initialize(model.SkillEffectModel);
        skillEffect.Run();
        indexList.Initialize(model.IndexListModel);
        indexList.Run();
        // A single page needs no indicator, whose one dash would only stand alone beside the buttons.
        indexList.Node.IsActive = model.EnableIndexList && model.IndexListModel.IndexModels.CurrentValue.Count > 1;
        attributeList.Initialize(model.DeckAttributeTypeModel);
        attributeList.Run();
        model.SkillEffectModel.ChangeView.Subscribe(isShown => skillEffectBackground.IsActive = isShown).AddTo(this);
    }

    void BindButtons()
    {
        Offer(skillButton, model.EnableSkillButton, model.ShowSkill);
        Offer(copyButton, model.EnableCopyButton, () => Scope.Current.Start(() => model.DeckCopy()));
        Offer(deckClearButton, model.EnableResetButton, model.DeckClear);
        Offer(autoPartyButton, model.EnableAutoEditButton, model.ShowAutoPartyDialog);
        slotToggle.OnClick.Subscribe(this, model.ChangeSlot);
        model.CanClick.Subscribe(canClick => slotToggle.SetInteractable(canClick)).AddTo(this);
        model.CanReset.Subscribe(canReset => deckClearButton.SetInteractable(canReset)).AddTo(this);

        void Offer(ButtonComponent button, bool isOffered, Action action)
        {
            button.Node.IsActive = isOffered;
            button.OnClick.Subscribe(this, action);
        }
    }

    void BindStatus()
    {
        model.SumCombatPower.Subscribe(ShowPower).AddTo(this);
        model
            .DeckBattleType.Select(type => SpriteTables.BattleType.GetBundleData(EBattleType.ShortRange + (int)type))
            .Subscribe(type => battleType.Sprite = type.BattleTypeIcon)
            .AddTo(this);
        model
            .DeckAttributeTypeModel.CurrentType?.Subscribe(type =>
                slotNumber.Text = Formats.Count(model.GetAttributeTypeNr(type))
            )
            .AddTo(this);
    }

    void ShowPower(int power)
    {
        sumCombatPower.Text = Formats.Count(power);
        sumCombatPower.Color = model.IsUnderPower ? Theme.Red : Theme.Amber;
        battleType.Node.IsActive = power != 0;
    }
}
