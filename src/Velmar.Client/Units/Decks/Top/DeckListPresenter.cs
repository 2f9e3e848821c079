/*
 * Connects the controls and the page carousel to an IDeckListModel. Initialize has to come before
 * Run; the first Run also starts the nested presenters, and every Run drops the bindings held in
 * disposable and makes them afresh. Pages travel both ways: the model's CurrentIndex moves the
 * carousel through Follow, and the page the carousel reaches goes back through SetDeckIndex. The
 * flags isFollowing and reCreate keep pages from being reported while the carousel is moved or
 * refilled by code.
 */
using Velmar.ArvDetails;
using Velmar.Scroll;
using Velmar.Tutorials;

namespace Velmar.Decks;

/// <summary>The pages of a deck top, and the controls above and below them. It is run again after each reload.</summary>
public sealed partial class DeckListPresenter : RectComponent
{
    public const float ScrollDuration = 0.2f;
    const float FollowDuration = 0.3f;
    const double SnapBackDelay = 0.3;

    readonly Label sumCombatPower;
    readonly AtlasImage battleType;
    /// <summary>
    /// Looked up by the number of a DeckBattleType, so the order matters: 0 is ShortRange, 1
    /// LongRange, 2 Support and 3 AllRounder. A number outside that range would throw.
    /// </summary>
    readonly Sprite[] battleTypeSprites =
    [
        .. new[] { EBattleType.ShortRange, EBattleType.LongRange, EBattleType.Support, EBattleType.AllRounder }.Select(
            type => SpriteTables.BattleType.GetBundleData(type).BattleTypeIcon
        ),
    ];
    readonly ButtonComponent skillButton;
    readonly RectNode skillButtonNode;
    readonly RectNode skillBackground;
    readonly RectNode skillEffectBackground;
    readonly ArvSkillEffectsPresenter skillEffect;
    readonly ScrollView scrollView;
    readonly ButtonComponent nextButton;
    readonly ButtonComponent previousButton;
    readonly ButtonComponent copyButton;
    readonly RectNode copyButtonNode;
    readonly ButtonComponent deckClearButton;
    readonly RectNode deckClearButtonNode;
    readonly ButtonComponent autoPartyButton;
    readonly RectNode autoPartyButtonNode;
    readonly ScrollViewIndexListPresenter indexList;
    readonly DeckSelectAttributeListPresenter attributeList;
    readonly ButtonComponent slotToggle;
    readonly Label slotNumber;
    readonly Color underPowerTextColor = Theme.Red;
    readonly Color normalPowerTextColor = Theme.Amber;
    readonly CompositeDisposable disposable = [];
    IDeckListModel model = null!;
    /// <summary>
    /// Set at the end of the first Run, not by Initialize.
    /// </summary>
    bool isInitialize;
    bool reCreate;

    // Set while the pages move to the model's own page: those they pass on the way are not the player's choice, and
    // handing them to the model would stop the pages short of where it sent them. The page reached is handed on.
    bool isFollowing;
    int followTarget;

    public ScrollView ScrollView => scrollView;

    /// <summary>The choice of attribute.</summary>
    public RectNode Slot { get; }

    /// <summary>The deck's power and battle type.</summary>
    public RectNode DeckStatus { get; }

    /// <summary>
    /// After the first Run only the model field is replaced; the nested presenters keep the models
    /// they were first given.
    /// </summary>
    public void Initialize(IDeckListModel list)
    {
        model = list;
        if (isInitialize)
            return;
        skillEffect.Initialize(model.SkillEffectModel);
        indexList.Initialize(model.IndexListModel);
        attributeList.Initialize(model.DeckAttributeTypeModel);
    }

    /// <summary>
    /// May be called repeatedly. The old bindings have to go first, or one press would be answered
    /// once for every run.
    /// </summary>
    public void Run()
    {
        disposable.Clear();
        if (!isInitialize)
            RunOnce();
        ShowControls();
        BindButtons();
        BindStatus();
        BindPages();
    }

    /// <summary>Scrolls one page back or forward; the arrows take no press until the scroll is over.</summary>
    public async Task OnClickScrollButton(int diff)
    {
        previousButton.SetInteractable(false);
        nextButton.SetInteractable(false);
        // The player's own choice ends any following, so the page reached is reported to the
        // model.
        isFollowing = false;
        ScrollView.ScrollTo(ScrollView.CurrentGroupIndex.CurrentValue + diff, ScrollDuration);
        await Wait.RealSeconds(ScrollDuration);
        previousButton.SetInteractable(true);
        nextButton.SetInteractable(true);
    }

    /// <summary>
    /// Without looping, five pages give only the next arrow at index 0, both at 2 and only the
    /// previous one at 4. A single page gives neither.
    /// </summary>
    public void UpdateScrollButtonVisibility(int index)
    {
        var (isPrevious, isNext) =
            !model.EnableScrollButton ? (false, false)
            : ScrollView.Loop ? (true, true)
            : (index > 0, index < ScrollView.DataCount - 1);
        previousButton.Node.IsActive = isPrevious;
        nextButton.Node.IsActive = isNext;
    }

    /// <summary>
    /// Subscriptions made here last as long as the component, and so must not be made again by a
    /// later Run.
    /// </summary>
    void RunOnce()
    {
        skillEffect.Run();
        indexList.Run();
        attributeList.Run();
        slotToggle.OnClick.Subscribe(this, model.ChangeSlot);
        model.CanClick.Subscribe(canClick => slotToggle.SetInteractable(canClick)).AddTo(this);
        disposable.AddTo(this);
        isInitialize = true;
    }

    void ShowControls()
    {
        copyButtonNode.IsActive = model.EnableCopyButton;
        deckClearButtonNode.IsActive = model.EnableResetButton;
        skillButtonNode.IsActive = model.EnableSkillButton;
        autoPartyButtonNode.IsActive = model.EnableAutoEditButton;
        indexList.Node.IsActive = model.EnableIndexList;
    }

    /// <summary>
    /// The handlers hold the model of this run in a local, so they do not depend on what the field
    /// is set to later.
    /// </summary>
    void BindButtons()
    {
        var list = model;
        skillButton.OnClick.Subscribe(_ => list.ShowSkill()).AddTo(disposable);
        previousButton.OnClick.Subscribe(_ => Scope.Current.Start(() => OnClickScrollButton(-1))).AddTo(disposable);
        nextButton.OnClick.Subscribe(_ => Scope.Current.Start(() => OnClickScrollButton(1))).AddTo(disposable);
        copyButton.OnClick.Subscribe(_ => Scope.Current.Start(() => list.DeckCopy())).AddTo(disposable);
        deckClearButton.OnClick.Subscribe(_ => list.DeckClear()).AddTo(disposable);
        list.CanReset.Subscribe(canReset => deckClearButton.SetInteractable(canReset)).AddTo(disposable);
        autoPartyButton.OnClick.Subscribe(_ => list.ShowAutoPartyDialog()).AddTo(disposable);
    }

    void BindStatus()
    {
        model.SumCombatPower.Subscribe(ShowPower).AddTo(disposable);
        model.DeckBattleType.Subscribe(type => battleType.Sprite = battleTypeSprites[(int)type]).AddTo(disposable);
        model.IsViewSkillIcon.Subscribe(isShown => skillBackground.IsActive = isShown).AddTo(disposable);
        model
            .SkillEffectModel.ChangeView.Subscribe(isShown => skillEffectBackground.IsActive = isShown)
            .AddTo(disposable);
    }

    void BindAttributeNumber()
    {
        var list = model;
        // With no CurrentType the whole chain is skipped, AddTo included, and the label is left as
        // it is.
        list.DeckAttributeTypeModel.CurrentType?.Subscribe(type =>
                slotNumber.Text = list.GetAttributeTypeNr(type)
                    .ToString(System.Globalization.CultureInfo.InvariantCulture)
            )
            .AddTo(this);
    }

    void BindPages()
    {
        var list = model;
        var scroller = ScrollView.Scroller;
        list.CurrentIndex.Subscribe(index =>
            {
                // Dragging is off from here until the pointer is pressed anew, so the carousel can
                // settle on the page. During a tutorial no press turns it on again.
                scroller.Draggable = false;
                Follow(index);
            })
            .AddTo(disposable);
        // Reports presses and releases as they happen. Skip drops the state found at binding,
        // which is not a change.
        var isHeld = Observable.EveryUpdate().Select(_ => Input.IsPointerHeld).DistinctUntilChanged().Skip(1);
        isHeld
            .Where(held => !held)
            .SelectMany(_ => Observable.Timer(TimeSpan.FromSeconds(SnapBackDelay)))
            .Where(_ => !Input.IsPointerHeld)
            .Subscribe(_ => Follow(list.CurrentIndex.CurrentValue))
            .AddTo(disposable);
        if (!TutorialManager.Instance.IsPlaying)
            isHeld.Where(held => held).Subscribe(_ => scroller.Draggable = true).AddTo(disposable);
        scroller.OnBeginDrag.Subscribe(_ => isFollowing = false).AddTo(disposable);
        list.OnUpdateList.Subscribe(pages =>
            {
                // Refilling the carousel can change its current page by itself, which must not
                // reach the model. The flag is lowered before the jump, which returns to the
                // model's page.
                reCreate = true;
                ScrollView.UpdateContents(pages);
                reCreate = false;
                JumpTo(list.CurrentIndex.CurrentValue);
            })
            .AddTo(disposable);
        BindAttributeNumber();
        ScrollView.UpdateContents(list.DeckListScrollItemModel);
        // Must precede the subscription below, which at once reports the carousel's current page.
        // That is then the model's own page, and the report refreshes the power and battle type
        // after each run.
        JumpTo(list.CurrentIndex.CurrentValue);
        ScrollView
            .CurrentGroupIndex.Where(page => !reCreate && (!isFollowing || page == followTarget))
            .Subscribe(list.SetDeckIndex)
            .AddTo(disposable);
        ScrollView.CurrentGroupIndex.Subscribe(UpdateScrollButtonVisibility).AddTo(this);
    }

    /// <summary>
    /// Moving from page 0 to 3, pages 1 and 2 are held back and 3 is reported. The target is set
    /// before the scroll starts, since the filter compares with it.
    /// </summary>
    void Follow(int index)
    {
        (isFollowing, followTarget) = (true, index);
        ScrollView.ScrollTo(index, FollowDuration, onComplete: () => isFollowing = false);
    }

    // A jump ends any move to the model's page, at that page.
    void JumpTo(int index)
    {
        ScrollView.JumpTo(index);
        isFollowing = false;
    }

    /// <summary>
    /// The colour comes from the model, which already holds the new power when this is called. A
    /// power of 0 hides the battle type.
    /// </summary>
    void ShowPower(int power)
    {
        sumCombatPower.Text = Formats.Count(power);
        sumCombatPower.Color = model.IsUnderPower ? underPowerTextColor : normalPowerTextColor;
        battleType.Node.IsActive = power != 0;
    }
}
