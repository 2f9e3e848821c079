using Velmar.ArvDetails;
using Velmar.Records;
using Velmar.Scroll;
using Velmar.Tutorials;

namespace Velmar.Decks;

/// <summary>The pages of a deck top, and the controls above and below them. It is run again after each reload.</summary>
public sealed partial class DeckListPresenter : RectComponent
{
    const float ScrollDuration = 0.2f;
    const float FollowDuration = 0.3f;

    readonly Label sumCombatPower;
    readonly AtlasImage battleType;
    readonly ButtonComponent skillButton;
    readonly RectNode skillEffectBackground;
    readonly ArvSkillEffectsPresenter skillEffect;
    readonly ScrollView scrollView;
    readonly ButtonComponent nextButton;
    readonly ButtonComponent previousButton;
    readonly ButtonComponent copyButton;
    readonly ButtonComponent deckClearButton;
    readonly ButtonComponent autoPartyButton;
    readonly ScrollViewIndexListPresenter indexList;
    readonly DeckSelectAttributeListPresenter attributeList;
    readonly ButtonComponent slotToggle;
    readonly Label slotNumber;
    IDeckListModel model = null!;
    bool isInitialize;

    /// <summary>While the list moves to the model's page, the pages that it passes are not the player's choice.</summary>
    bool isFollowing;

    public ScrollView ScrollView => scrollView;

    /// <summary>The choice of attribute.</summary>
    public RectNode Slot { get; }

    /// <summary>The deck's power and battle type.</summary>
    public RectNode DeckStatus { get; }

    public void Initialize(IDeckListModel list) => model = list;

    public void Run()
    {
        ShowPages(model.DeckListScrollItemModel);
        model.SetDeckIndex(model.CurrentIndex.CurrentValue);
        scrollView.Scroller.Draggable = !TutorialManager.Instance.IsPlaying;
        if (isInitialize)
            return;
        isInitialize = true;
        RunParts();
        BindButtons();
        BindStatus();
        BindPages();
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
        previousButton.OnClick.Subscribe(this, () => OnClickScrollButton(-1));
        nextButton.OnClick.Subscribe(this, () => OnClickScrollButton(1));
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

    void BindPages()
    {
        model.OnUpdateList.Subscribe(ShowPages).AddTo(this);
        model.CurrentIndex.Subscribe(Follow).AddTo(this);
        scrollView.Scroller.OnBeginDrag.Subscribe(_ => isFollowing = false).AddTo(this);
        scrollView.CurrentGroupIndex.Where(_ => !isFollowing).Subscribe(model.SetDeckIndex).AddTo(this);
        scrollView.CurrentGroupIndex.Subscribe(UpdateScrollButtonVisibility).AddTo(this);
    }

    void ShowPower(int power)
    {
        sumCombatPower.Text = Formats.Count(power);
        sumCombatPower.Color = model.IsUnderPower ? Theme.Red : Theme.Amber;
        battleType.Node.IsActive = power != 0;
    }

    void ShowPages(ScrollItemModelBase[] pages)
    {
        isFollowing = true;
        scrollView.UpdateContents(pages);
        scrollView.JumpTo(model.CurrentIndex.CurrentValue);
        isFollowing = false;
    }

    void Follow(int index)
    {
        if (index != scrollView.CurrentGroupIndex.CurrentValue)
            ScrollTo(index, FollowDuration);
    }

    void OnClickScrollButton(int diff)
    {
        var target = scrollView.CurrentGroupIndex.CurrentValue + diff;
        if (!isFollowing && target >= 0 && target < scrollView.DataCount)
            ScrollTo(target, ScrollDuration);
    }

    void ScrollTo(int index, float seconds)
    {
        isFollowing = true;
        scrollView.ScrollTo(
            index,
            seconds,
            onComplete: () =>
            {
                isFollowing = false;
                model.SetDeckIndex(index);
            }
        );
    }

    void UpdateScrollButtonVisibility(int index)
    {
        previousButton.Node.IsActive = model.EnableScrollButton && index > 0;
        nextButton.Node.IsActive = model.EnableScrollButton && index < scrollView.DataCount - 1;
    }
}
