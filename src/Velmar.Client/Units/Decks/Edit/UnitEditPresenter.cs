/*
 * Binds the editor model of one deck slot to two layouts, an overview and an edit view with the
 * Arv and pilot lists, of which one is active at a time. Initialize hands the child presenters
 * their models and has to come before Run, which subscribes to the model's streams and to the
 * buttons. Taps mostly call the model, and the stream handlers redraw the view from what it then
 * emits. Both status panels and the side menu share one status model, which PrepareUnitStatus
 * replaces and ShowSlot keeps up to date with the slot.
 */
using Velmar.Dungeons;
using Velmar.ScenecardEquipment;
using Velmar.SortAndFilters;
using static Velmar.Decks.UnitStatusModel;

namespace Velmar.Decks;

/// <summary>The slot editor's view: the overview of the slot, the lists to choose from, and the side menu over both.</summary>
public sealed partial class UnitEditPresenter : RectComponent
{
    const float LabelFadeSeconds = 0.8f;
    const float LabelHoldSeconds = 0.5f;

    readonly RectNode showUnit;
    readonly RectNode editUnit;
    readonly Label slotIndex;
    readonly UnitPortrait arvPortrait = new(UnitType.Arv, isCompact: false);
    readonly UnitPortrait pilotPortrait = new(UnitType.Pilot, isCompact: false);
    readonly UnitPortrait editArvPortrait = new(UnitType.Arv, isCompact: true);
    readonly UnitPortrait editPilotPortrait = new(UnitType.Pilot, isCompact: true);
    readonly ButtonComponent editArvButton;
    readonly ButtonComponent editPilotButton;
    readonly ButtonComponent showArvButton;
    readonly ButtonComponent showPilotButton;
    readonly ButtonComponent editScenecardButton;
    readonly ButtonComponent editUnitScenecardButton;
    readonly ButtonComponent unequipArvButton;
    readonly ButtonComponent unequipPilotButton;
    readonly ButtonComponent selectClear;
    readonly PageButton changeArvButton = new("EditorArvs");
    readonly PageButton changePilotButton = new("EditorPilots");
    readonly IconListPresenter arvIconList;
    readonly IconListPresenter pilotIconList;
    readonly SortAndFilterPanelPresenter arvFilterPanelPresenter;
    readonly SortAndFilterPanelPresenter pilotFilterPanelPresenter;
    readonly SkillIconPresenter normalSkillIcon;
    readonly SkillIconPresenter extraSkillIcon;
    readonly Label normalSkillLevel;
    readonly Label extraSkillLevel;
    readonly TabListPresenter statusTabList;
    readonly ButtonComponent leftSwitchButton;
    readonly ButtonComponent rightSwitchButton;
    readonly UnitStatusPresenter overviewStatus;
    readonly UnitStatusPresenter editStatus;
    readonly EditStatusListPresenter statusList;
    readonly ScenecardEquipmentEquippedScenecardPresenter equippedScenecardPresenter;
    readonly RectNode scenecardRoom;
    readonly RectNode scenecardUsedLabelRoot;
    readonly RectNode scenecardUnusableLabelRoot;
    readonly CanvasGroup scenecardUsedCanvasGroup;
    readonly CanvasGroup scenecardUnusableCanvasGroup;
    /// <summary>
    /// Loops forever once played, so it has to be killed before it is replaced and when the view is
    /// destroyed.
    /// </summary>
    Tween? sequence;
    readonly DungeonDeckLimitPresenter dungeonDeckLimitPresenter;
    readonly UnitSideMenuPresenter unitSideMenuPresenter;
    /// <summary>
    /// Holds the click subscription of the icon now in the place; assigning a new one disposes the
    /// one before.
    /// </summary>
    readonly SerialDisposable arvIconDisposable = new();
    readonly SerialDisposable pilotIconDisposable = new();
    /// <summary>
    /// Null until Initialize. OnDestroy reads this field and not the property, as a view may be
    /// destroyed before it was given a model.
    /// </summary>
    UnitEditModel? model;
    /// <summary>
    /// Null until the first PrepareUnitStatus. Run subscribes ShowSlot to the slot before that, so
    /// ShowSlot has to allow for null.
    /// </summary>
    UnitStatusModel? unitStatusModel;

    /// <summary>The view type last shown.</summary>
    UnitType currentViewtype = UnitType.All;
    /// <summary>
    /// False from the moment the detail dialog is asked for until the callback given to the model
    /// runs.
    /// </summary>
    bool isCanOpenDetailDialog = true;

    UnitEditModel Model => model ?? throw new InvalidOperationException("The editor has not been run.");

    /// <summary>
    /// The unit panel that the overview shows, with the screen model it reads: the editor binds it with its own widgets
    /// and answers its request for the cards with the screen's.
    /// </summary>
    public (Edits.BattleUnitDeckPresenter View, DeckEditModelBase Screen)? UnitPanel { get; set; }

    /// <summary>Hands the lists, panels and card places their models; nothing is bound until <see cref="Run"/>.</summary>
    public void Initialize(UnitEditModel editor)
    {
        model = editor;
        // The pattern matches only when UnitPanel is set. Run reads the property again, so it has
        // to be set before Initialize and left alone; a panel set between the two calls would be
        // run without its models.
        if (UnitPanel is var (panel, screen))
            panel.Initialize(editor.ViewType, screen, screen.BattleUnitDeckModel);
        arvFilterPanelPresenter.Initialize(editor.ArvSortAndFilterPanelModel);
        pilotFilterPanelPresenter.Initialize(editor.PilotSortAndFilterPanelModel);
        arvIconList.Initialize(editor.ArvIconListModel);
        pilotIconList.Initialize(editor.PilotIconListModel);
        statusTabList.Initialize(editor.StatusTabListModel);
        dungeonDeckLimitPresenter.Initialize(editor.DungeonDeckLimitModel);
        equippedScenecardPresenter.Initialize(editor.EquippedScenecardModel);
        InitializedLabelAnimation();
    }

    /// <summary>
    /// Call once, after Initialize. The subscriptions last as long as this component, so a second
    /// call would add a second handler to each button, and one tap on the right switch button would
    /// call Next twice.
    /// </summary>
    public void Run()
    {
        var editor = Model;
        if (UnitPanel is var (panel, screen))
        {
            panel.Run();
            screen
                .BattleUnitDeckModel.OnClickScenecardEquipmentButtonSubject.Subscribe(_ =>
                    Start(() => screen.LoadScenecardEquipmentScene())
                )
                .AddTo(this);
        }
        arvIconList.Run();
        pilotIconList.Run();
        arvFilterPanelPresenter.Run();
        pilotFilterPanelPresenter.Run();
        equippedScenecardPresenter.Run();
        // Written once and not followed, unlike the values bound below.
        slotIndex.Text = Formats.Plain(editor.EditSlotNum);
        // Only the Arv portraits follow the slot's attribute; the pilot portraits keep the gray
        // that UnitPortrait gives itself when built.
        editor.EditAttributeType.Subscribe(attribute => arvPortrait.Tint(attribute)).AddTo(this);
        editor.EditAttributeType.Subscribe(attribute => editArvPortrait.Tint(attribute)).AddTo(this);
        statusList.Initialize(editor.StatusListModel);
        statusList.Run();
        statusTabList.Run();
        // The buttons only move the tab list's model; the page itself is switched by
        // ShowStatusPage when TabIndex changes.
        leftSwitchButton.OnClick.Subscribe(this, editor.StatusTabListModel.Previous);
        rightSwitchButton.OnClick.Subscribe(this, editor.StatusTabListModel.Next);
        dungeonDeckLimitPresenter.Run();
        editor
            .IsEnableDungeonDeckLimit.Subscribe(isShown => dungeonDeckLimitPresenter.Node.IsActive = isShown)
            .AddTo(this);
        BindButtons(editor);

        editor
            .ArvIcon.Subscribe(icon => ShowIcon(UnitType.Arv, icon, arvIconDisposable, arvPortrait, editArvPortrait))
            .AddTo(this);
        editor
            .PilotIcon.Subscribe(icon =>
                ShowIcon(UnitType.Pilot, icon, pilotIconDisposable, pilotPortrait, editPilotPortrait)
            )
            .AddTo(this);
        // A null image also hides the picture's node, through the Picture setter.
        editor.ArvImage.Subscribe(image => arvPortrait.Picture = editArvPortrait.Picture = image).AddTo(this);
        editor.PilotImage.Subscribe(image => pilotPortrait.Picture = editPilotPortrait.Picture = image).AddTo(this);
        editor.NormalSkillIconModel.Subscribe(icon => ShowSkill(normalSkillIcon, normalSkillLevel, icon)).AddTo(this);
        editor.ExtraSkillIconModel.Subscribe(icon => ShowSkill(extraSkillIcon, extraSkillLevel, icon)).AddTo(this);
        editor.UnitData.Subscribe(ShowSlot).AddTo(this);
        editor.IsUsedArv.Subscribe(isUsed => arvPortrait.IsUsed = editArvPortrait.IsUsed = isUsed).AddTo(this);
        editor.IsUsedPilot.Subscribe(isUsed => pilotPortrait.IsUsed = editPilotPortrait.IsUsed = isUsed).AddTo(this);
        editor.IsUsedEquippedScenecard.Subscribe(isUsed => scenecardUsedLabelRoot.IsActive = isUsed).AddTo(this);
        // The stream says whether the card can be used and the mark says that it cannot, hence the
        // negation.
        editor
            .IsUsableEquippedScenecard.Subscribe(isUsable => scenecardUnusableLabelRoot.IsActive = !isUsable)
            .AddTo(this);
        editor
            .IsPlayScenecardLabelAnimation.Subscribe(isPlayed =>
            {
                if (isPlayed)
                    PlayLabelAnimation();
                else
                    KillLabelAnimation();
            })
            .AddTo(this);
        editor.ViewType.Subscribe(SwitchViewType).AddTo(this);
        editor.IsSideMenuOpen.Subscribe(ToggleSideMenu).AddTo(this);
        // Subscribed after the view type, so that outside edit mode its handler has the last word:
        // SwitchViewType may have set the edit type to Arv or pilot, and OnSwitchEditMode(false)
        // puts it back to BattleUnit.
        editor.IsEditMode.Subscribe(OnSwitchEditMode).AddTo(this);
        editor.StatusTabListModel.TabIndex.Subscribe(ShowStatusPage).AddTo(this);
        Start(async () =>
        {
            // Awaited first, so that the base PrepareUnitStatus takes is the slot as it stands
            // after the card data is set.
            await editor.SetSceneCardData();
            PrepareUnitStatus(false);
        });
    }

    /// <summary>
    /// Back from another screen: the list named, and the list in view, read their units again and keep their chosen rows.
    /// </summary>
    public async Task FromNext(UnitType? refreshUnitType = null)
    {
        var editor = Model;
        // The two checks are independent. With the Arv list in view, FromNext(UnitType.Pilot)
        // refreshes the Arvs and then the pilots; with no argument and the view at All, neither
        // list is read again.
        if (refreshUnitType == UnitType.Arv || currentViewtype == UnitType.Arv)
        {
            // Read before the refresh and set again after it, so the choice survives whatever the
            // refresh does to it.
            var selected = editor.SelectedArv.CurrentValue;
            await editor.RefreshList(UnitType.Arv);
            editor.SetSelectedArv(selected);
        }
        if (refreshUnitType == UnitType.Pilot || currentViewtype == UnitType.Pilot)
        {
            var selected = editor.SelectedPilot.CurrentValue;
            await editor.RefreshList(UnitType.Pilot);
            editor.SetSelectedPilot(selected);
        }
    }

    /// <summary>The screen's decide button: the slot decided with it is what the side menu compares with from then on.</summary>
    public ButtonComponent? DecideButton { get; set; }

    /// <summary>The side menu's sections take the slot of their next update as their base.</summary>
    public void ResetSideMenuBooleans() => unitSideMenuPresenter.ResetRunBooleans();

    /// <summary>
    /// The decide and cancel buttons come from the caller; the rest are this view's own live
    /// controls. The casts throw if the node of such a button is not a RectNode.
    /// </summary>
    internal TutorialDeckEdit CreateTutorial(ButtonComponent decide, ButtonComponent cancel) =>
        new()
        {
            decideButtonRectTransform = (RectNode)decide.Node,
            decideButtonComponent = decide,
            cancelButtonComponent = cancel,
            arvButtonComponent = editArvButton,
            pilotButtonComponent = editPilotButton,
            arvListScrollView = arvIconList.IconScrollView,
            pilotListScrollView = pilotIconList.IconScrollView,
            sceneCardButtonRectTransform = (RectNode)editScenecardButton.Node,
            sceneCardButtonComponent = editScenecardButton,
        };

    /// <summary>Builds the turns of the two card marks, which run only once played.</summary>
    public void InitializedLabelAnimation()
    {
        // Two running sequences would drive the same two alphas against each other.
        sequence?.Kill();
        // Each mark's turn lasts 0.8 + 0.5 + 0.8 = 2.1 seconds, so the second mark starts at 2.1
        // and the whole round repeats after 4.2 seconds.
        sequence = new Sequence()
            .Append(Flash(scenecardUsedCanvasGroup))
            .Append(Flash(scenecardUnusableCanvasGroup))
            .SetLoops(Tween.Forever)
            .Paused();

        static Sequence Flash(CanvasGroup group) =>
            new Sequence()
                .Append(group.FadeTo(1, LabelFadeSeconds))
                .AppendInterval(LabelHoldSeconds)
                .Append(group.FadeTo(0, LabelFadeSeconds));
    }

    /// <summary>Both marks are up: they take turns, from the first.</summary>
    public void PlayLabelAnimation()
    {
        // InitializedLabelAnimation always assigns the field, which is why the restart below may
        // rely on it not being null.
        if (sequence is null || !sequence.IsActive)
            InitializedLabelAnimation();
        // KillLabelAnimation leaves both marks at 1, and the first turn fades only the first mark.
        // Without this reset the second could stand in full through the first 2.1 seconds.
        scenecardUsedCanvasGroup.Alpha = scenecardUnusableCanvasGroup.Alpha = 0;
        sequence!.Restart();
    }

    /// <summary>
    /// Only pauses the sequence, which stays ready for the next PlayLabelAnimation. Both alphas go
    /// to 1, so that a mark whose root is active stands steady instead of stopping half faded.
    /// </summary>
    public void KillLabelAnimation()
    {
        sequence?.Pause();
        scenecardUsedCanvasGroup.Alpha = scenecardUnusableCanvasGroup.Alpha = 1;
    }

    protected override void OnDestroy()
    {
        // The icon subscriptions are not tied to this component by AddTo, so they are ended here
        // by hand.
        arvIconDisposable.Dispose();
        pilotIconDisposable.Dispose();
        sequence?.Kill();
        // This view ends the life of the model it was given, so whoever passed it to Initialize
        // must not use it after the view is gone.
        model?.Destroy();
    }

    /// <summary>A command skill has no levels of its own to grow through: a skill that is there is at its first.</summary>
    static void ShowSkill(SkillIconPresenter view, Label level, SkillIconModel? icon)
    {
        // What is hidden is the node two levels above the icon, so the icon's depth in the layout
        // matters: one more wrapper round it would leave part of the place showing.
        var place = view.Node.Parent!.Parent!;
        place.IsActive = icon is not null;
        if (icon is null)
            return;
        // Without an icon the whole place goes; an icon without data keeps its place but shows no
        // level.
        level.Node.IsActive = icon.HasData;
        level.Text = Formats.Count(1);
        view.Initialize(icon);
        view.Run();
    }

    void BindButtons(UnitEditModel editor)
    {
        Bind(UnitType.Arv, showArvButton, editArvButton, changeArvButton.Button);
        Bind(UnitType.Pilot, showPilotButton, editPilotButton, changePilotButton.Button);
        foreach (var portrait in new[] { arvPortrait, editArvPortrait, pilotPortrait, editPilotPortrait })
        {
            // A unit's own icon takes the touch; the empty place asks for a unit at once.
            portrait.Button.OnClick.Subscribe(
                this,
                () =>
                {
                    // With a unit in place, EditUnit is reached through the icon's own OnClick, to
                    // which ShowIcon subscribes. Calling it here as well would start the edit
                    // twice for one tap.
                    if (portrait.Icon is { } icon)
                        icon.Click();
                    else
                        EditUnit(portrait.Type);
                }
            );
            // The icon is looked up at the time of the tap; on an empty place a long tap does
            // nothing.
            portrait.Button.OnLongTap.Subscribe(this, () => portrait.Icon?.LongTap());
        }
        // The property is read only here, so DecideButton has to be set before Run; a button set
        // later would not update the side menu.
        DecideButton?.OnClick.Subscribe(
            this,
            () => unitSideMenuPresenter.UpdateAfterDecide(editor.UnitData.CurrentValue)
        );
        unequipArvButton.OnClick.Subscribe(this, () => Start(() => editor.Unequip(UnitType.Arv)));
        unequipPilotButton.OnClick.Subscribe(this, () => Start(() => editor.Unequip(UnitType.Pilot)));
        selectClear.OnClick.Subscribe(this, () => Start(() => editor.SelectClear(UnitType.All)));
        Observable
            .Merge([editScenecardButton.OnClick, editUnitScenecardButton.OnClick])
            .Subscribe(
                this,
                () =>
                    Start(async () =>
                    {
                        // The side menu is closed only after this call has completed; if it
                        // throws, the menu stays as it was.
                        await editor.LoadScenecardEquipmentScene();
                        editor.ToggleSideMenu(false);
                    })
            );
        editor
            .EquippedScenecardModel.OnIconLongTap.Subscribe(card => Start(() => editor.LoadScenecardDetailsScene(card)))
            .AddTo(this);

        void Bind(UnitType type, ButtonComponent details, ButtonComponent edit, ButtonComponent change)
        {
            details.OnClick.Subscribe(this, () => Start(() => editor.OpenDetail(type, editor.GetUnitId(type))));
            edit.OnClick.Subscribe(this, () => EditUnit(type));
            // Goes through the model, unlike EditUnit; the view follows when ViewType emits.
            change.OnClick.Subscribe(this, () => editor.ChangeView(type));
        }
    }

    /// <summary>Starts choosing that kind of unit, on its list.</summary>
    void EditUnit(UnitType type)
    {
        // Edit mode comes first, then the list. SwitchViewType is called directly, so the right
        // list shows even when the ViewType stream has nothing new to emit.
        Model.SwitchEditMode(true);
        SwitchViewType(type);
        Model.UpdateEnabledDeckLimit(type);
    }

    /// <summary>Shows the slot's unit in its places; a tap on it opens its list.</summary>
    void ShowIcon(UnitType type, IconModelBase? icon, SerialDisposable clicks, params UnitPortrait[] portraits)
    {
        // Setting the icon also switches the portrait between its filled and its vacant side.
        foreach (var portrait in portraits)
            portrait.Icon = icon;
        // The previous icon's subscription is disposed by this assignment, so a unit that has left
        // the slot no longer opens the list. A null icon leaves no subscription.
        clicks.Disposable = icon?.OnClick.Subscribe(_ => EditUnit(type));
    }

    void ShowSlot(DeckUnitData slot)
    {
        // Each portrait picks its own half of the slot. When that half is empty, the old name and
        // level stay written, and it is the null icon from ShowIcon that hides them.
        foreach (var portrait in new[] { arvPortrait, editArvPortrait, pilotPortrait, editPilotPortrait })
            portrait.Show(slot);
        showArvButton.SetInteractable(slot.ArvData.HasData);
        showPilotButton.SetInteractable(slot.PilotData.HasData);
        // Cards depend on the pilot alone: a slot with only an Arv enables the Arv's details but
        // neither of the card buttons.
        editScenecardButton.SetInteractable(slot.PilotData.HasData);
        editUnitScenecardButton.SetInteractable(slot.PilotData.HasData);
        overviewStatus.UpdateDetailsButtonState(slot.IsEmpty);
        editStatus.UpdateDetailsButtonState(slot.IsEmpty);
        // Changes only the side being compared; the base stays as PrepareUnitStatus took it.
        unitStatusModel?.UpdateAfterStatus(slot);
    }

    void SwitchViewType(UnitType type)
    {
        currentViewtype = type;
        // Any other type, such as All, leaves the model's edit type as it is. Both lists, their
        // filter panels and the edit buttons below are then hidden, and no portrait is marked as
        // chosen.
        if (type is UnitType.Arv or UnitType.Pilot)
            Model.SetEditType(type);
        var (isArv, isPilot) = (type == UnitType.Arv, type == UnitType.Pilot);
        changeArvButton.IsChosen = editArvPortrait.IsChosen = isArv;
        changePilotButton.IsChosen = editPilotPortrait.IsChosen = isPilot;
        arvIconList.Node.IsActive = arvFilterPanelPresenter.Node.IsActive = isArv;
        pilotIconList.Node.IsActive = pilotFilterPanelPresenter.Node.IsActive = isPilot;
        editUnitScenecardButton.Node.IsActive = unequipPilotButton.Node.IsActive = isPilot;
        unequipArvButton.Node.IsActive = isArv;
    }

    void OnSwitchEditMode(bool isEdit)
    {
        (showUnit.IsActive, editUnit.IsActive) = (!isEdit, isEdit);
        // Only leaving edit mode resets the edit type; on entering, SwitchViewType sets it to the
        // kind being chosen.
        if (!isEdit)
            Model.SetEditType(UnitType.BattleUnit);
        Arrive((isEdit ? editUnit : showUnit).Children.OfType<RectNode>());
        // Has to come before the toggle: it creates a new status model of the standard type, and a
        // type set earlier would be lost with the old model.
        PrepareUnitStatus(false);
        unitStatusModel?.ToggleUnitStatusType(isEdit ? EUnitStatusType.detailed : EUnitStatusType.standard);
    }

    void ToggleSideMenu(bool isOpen)
    {
        unitSideMenuPresenter.Node.IsActive = isOpen;
        // Only opening fades in; closing takes effect at once through IsActive.
        if (isOpen)
            unitSideMenuPresenter.Node.TweenOf(Property.Opacity, 1, Theme.ArriveSeconds).From(0);
    }

    /// <summary>
    /// Page 0 is the status and page 1 the list; any other page hides both.
    /// </summary>
    void ShowStatusPage(int page) => (editStatus.Node.IsActive, statusList.Node.IsActive) = (page == 0, page == 1);

    /// <summary>One dialog at a time: a second tap while it is open does nothing.</summary>
    void OpenDetailDialog()
    {
        if (!isCanOpenDetailDialog)
            return;
        isCanOpenDetailDialog = false;
        // The callback is the only place that allows the dialog again, so OnDetailDialog has to
        // call it, or later taps stay without effect.
        Start(() => Model.OnDetailDialog(() => isCanOpenDetailDialog = true, isShowSkillTab: false));
    }

    /// <summary>An empty slot has nothing to show in the side menu.</summary>
    void OpenSideMenu()
    {
        if (!Model.UnitData.CurrentValue.IsEmpty)
            Model.ToggleSideMenu(true);
    }

    /// <summary>From here on, changes are shown against the slot as it is now; back from a detail, in full.</summary>
    public void PrepareUnitStatus(bool isReturnFromDetail)
    {
        var slot = Model.UnitData.CurrentValue;
        unitStatusModel = new(slot, Model.EditAttributeType.CurrentValue, EUnitStatusType.standard);
        // Base and current slot start out the same, so no difference shows until ShowSlot passes
        // on a changed slot.
        unitStatusModel.AddBaseData(slot);
        if (isReturnFromDetail)
            unitStatusModel.ToggleUnitStatusType(EUnitStatusType.detailed);
        // Both panels read the same status model but differ in what their details button does: the
        // overview's opens the dialog, the edit view's the side menu.
        overviewStatus.UpdateContent(unitStatusModel, OpenDetailDialog);
        editStatus.UpdateContent(unitStatusModel, OpenSideMenu);
        unitStatusModel.Prepare();
        // The side menu gets the same instance as the panels. A new status model therefore has to
        // be handed to all three, or one of them would go on showing the old comparison.
        unitSideMenuPresenter.UpdateContent(Model, unitStatusModel, Model.AssetManager);
        // In edit mode the side menu is a tap away, on the status's details.
        if (Model.IsEditMode.CurrentValue)
            Image.DecodeAheadFor(unitSideMenuPresenter.Node);
    }
}
