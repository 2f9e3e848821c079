/*
 * Drives the party edit screen, from the scene down to the single slot. InitializeCore chooses the
 * repositories, builds the model and gives it to the presenter; PrepareCore and FromNext also show
 * a rank-up toast that a save has left waiting. Each Run rebinds a party to its model, and a slot
 * rebinds itself whenever its unit changes. While a tutorial plays, its commands watch the first
 * party's edit button and the scene's model.
 */
using System.Globalization;
using Velmar.Lock;
using Velmar.Networks;
using Velmar.Saves;
using Velmar.Tutorials;
using Velmar.Units;

namespace Velmar.Pvps.Party;

/// <summary>The three PvP parties side by side, from which one is taken to the deck screens.</summary>
public sealed class PvpPartyEditScene : SceneBase<PvpPartyEditPresenter, PvpPartyEditModel>
{
    readonly TutorialPvpPartyEditTop tutorialPvpPartyEditTop;
    IPvpPartyEditRepository pvpPartyEditRepository = null!;
    IPvpTopRepository pvpTopRepository = null!;
    UserRankUpSaveData userRankUpSaveData = null!;

    public PvpPartyEditScene()
    {
        // The button exists as soon as the presenter is built, so it can be taken here; the model
        // comes only in InitializeCore, which is why the tutorial has an Initialize of its own.
        tutorialPvpPartyEditTop = new(presenter.FirstEditButton);
    }

    /// <summary>
    /// Rebinds the views without reloading the model, unlike FromNext.
    /// </summary>
    public override void FromPrevious() => presenter.Run();

    public override async Task FromNext(object fromData)
    {
        await base.FromNext(fromData);
        model.Reload(fromData);
        userRankUpSaveData = new(SaveData.Instance);
        // The edit repository sets this flag when a server answer reports a higher rank. The toast
        // call is awaited, so Run rebinds the views only after it ends.
        if (userRankUpSaveData.GetUserRankUpData().EnableUserRankUp)
            await model.ShowUserRankUpResultToast(userRankUpSaveData);
        presenter.Run();
    }

    public override async Task FromNext()
    {
        // The null goes on to both the base method and the model's Reload, so Reload has to accept
        // it.
        await FromNext(null!);
        await assetManager.Wait();
    }

    protected override void InitializeCore(object? sceneData)
    {
        // Read once: the repositories and the tutorial commands follow what is true now, even if
        // the tutorial ends while the screen is open.
        var isTutorial = TutorialManager.Instance.IsPlaying;
        pvpPartyEditRepository = isTutorial
            ? new TutorialPvpPartyEditRepository(RequestFactory.Instance)
            : new PvpPartyEditRepository(RequestFactory.Instance);
        pvpTopRepository = isTutorial
            ? new TutorialPvpTopRepository(RequestFactory.Instance)
            : new PvpTopRepository(RequestFactory.Instance);
        model = new(pvpPartyEditRepository, pvpTopRepository);
        presenter.Initialize(model);
        userRankUpSaveData = new(SaveData.Instance);
        if (isTutorial)
            tutorialPvpPartyEditTop.Initialize(this, model);
    }

    protected override async Task PrepareCore()
    {
        await model.Prepare(assetManager);
        if (userRankUpSaveData.GetUserRankUpData().EnableUserRankUp)
            await model.ShowUserRankUpResultToast(userRankUpSaveData);
        await assetManager.Wait();
    }
}

/// <summary>One party: its name, power, slots and edit button, or its lock cover with what unlocks it.</summary>
public sealed partial class PvpPartyPresenter : RectComponent
{
    readonly ButtonComponent organizeButton;
    readonly PvpUnitPresenter[] presenters;
    readonly Label deckName;
    readonly Label combatPower;
    readonly Label unlockText;
    readonly LockButtonComponent lockCover;
    readonly CompositeDisposable disposable = [];
    PvpPartyModel model = null!;

    public ButtonComponent OrganizeButton => organizeButton;

    public void Initialize(PvpPartyModel party)
    {
        model = party;
        organizeButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.ToDeckEdit()));
    }

    public void Run()
    {
        disposable.Clear();
        model.DeckName.Subscribe(name => deckName.Text = name).AddTo(disposable);
        model
            .CombatPower.Subscribe(power => combatPower.Text = power.ToString(CultureInfo.InvariantCulture))
            .AddTo(disposable);
        // Holds one subscription at a time and disposes the old one when given another. The unlock
        // text is thus followed only while the party is locked: on unlocking, null drops it, the
        // cover goes and the edit button appears. As a member of the set above, it also ends at
        // the next Run.
        var unlock = new SerialDisposable().AddTo(disposable);
        model
            .IsLocked.Subscribe(locked =>
            {
                lockCover.Node.IsActive = locked;
                organizeButton.Node.IsActive = !locked;
                unlock.Disposable = locked ? model.UnlockText.Subscribe(text => unlockText.Text = text) : null;
            })
            .AddTo(disposable);
        // The model must hold at least as many unit models as there are presenters, four here, or
        // the index throws.
        for (var slot = 0; slot < presenters.Length; slot++)
            model.PvpUnitModels[slot].Subscribe(presenters[slot].UpdateContent).AddTo(disposable);
    }

    protected override void OnDestroy() => disposable.Dispose();
}

/// <summary>A slot of a party: the Arv's icon above the pilot's, or the empty frames.</summary>
public sealed partial class PvpUnitPresenter : RectComponent
{
    readonly UnitIconPresenter arvIcon;
    readonly UnitIconPresenter pilotIcon;
    readonly ButtonComponent emptyArvIcon;
    readonly ButtonComponent emptyPilotIcon;
    readonly CompositeDisposable disposable = [];
    /// <summary>
    /// Kept apart because UpdateContent clears the other set, while the placeholders' handlers must
    /// last as long as the component.
    /// </summary>
    readonly CompositeDisposable placeholders = [];
    PvpUnitModel? model;

    public void UpdateContent(PvpUnitModel? unit)
    {
        disposable.Clear();
        model = unit;
        if (unit is null)
            return;
        unit.ArvIconModel.Subscribe(icon => Show(arvIcon, icon, unit.ArvIconLongTap)).AddTo(disposable);
        unit.PilotIconModel.Subscribe(icon => Show(pilotIcon, icon, unit.PilotIconLongTap)).AddTo(disposable);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Subscribed once, yet right for every unit: the field is read at the moment of the press,
        // and a slot without a unit does nothing.
        emptyArvIcon.OnLongTap.Subscribe(_ => model?.ArvIconLongTap()).AddTo(placeholders);
        emptyPilotIcon.OnLongTap.Subscribe(_ => model?.PilotIconLongTap()).AddTo(placeholders);
    }

    protected override void OnDestroy()
    {
        disposable.Dispose();
        placeholders.Dispose();
    }

    void Show(UnitIconPresenter view, IconModelBase? icon, Action longTap)
    {
        // The icon lies over its placeholder, so hiding it uncovers the empty frame and lets that
        // frame take the long press.
        view.Node.IsActive = icon is not null;
        if (icon is null)
            return;
        view.Initialize();
        view.Button.SetLongTapEnabled(true);
        view.UpdateContent(icon);
        // Joins the set that UpdateContent clears, so a press on this icon no longer reaches the
        // old unit once the slot has been given another.
        icon.OnLongTap.Subscribe(_ => longTap()).AddTo(disposable);
    }
}

/// <summary>The commands with which the PvP tutorial walks the party edit screen.</summary>
public sealed class TutorialPvpPartyEditTop(ButtonComponent deckEditButton)
{
    /// <summary>How far over the edit button's centre the cursor stands, and how much larger than it the hole is.</summary>
    const float CursorLift = 150,
        HoleGrowth = 5;

    PvpPartyEditModel? pvpPartyEditModel;
    Destructible owner = null!;

    /// <summary>
    /// Has to run before either command, since both wait on behalf of the owner set here.
    /// </summary>
    public void Initialize(Destructible owner, PvpPartyEditModel model)
    {
        (this.owner, pvpPartyEditModel) = (owner, model);
        TutorialManager.Instance.AddCommand(owner, TutorialCommandKey.PvPDeckEdit, PvPDeckEditCommand);
        TutorialManager.Instance.AddCommand(owner, TutorialCommandKey.PvPRankUp, PvPRankUpCommand);
    }

    /// <summary>Points at the first party's edit button, and ends once the party deck top is the screen.</summary>
    public async Task PvPDeckEditCommand()
    {
        var done = false;
        // Listens before the spotlight starts, so that no click is missed; the flag then ends the
        // spotlight's wait. The click only begins the change of screen, hence the second wait
        // below.
        using var clicks = deckEditButton.OnClick.Subscribe(_ => done = true);
        await TutorialManager.Instance.Spotlight(
            (RectNode)deckEditButton.Node,
            () => TutorialManager.Instance.Until(owner, () => done),
            place: new PointerPlace(CursorLift),
            holeGrowth: new(HoleGrowth, HoleGrowth)
        );
        await TutorialManager.Instance.Until(
            owner,
            () => TransitionInstructor.Instance.CurrentSceneDefine == SceneDefine.PvpPartyDeckTop
        );
    }

    /// <summary>Waits for a rank-up toast to be shown and then closed.</summary>
    public async Task PvPRankUpCommand()
    {
        // Two waits are needed because the flag is also false before the toast appears: a single
        // wait for false could end at once. Without a model the value is null, which equals
        // neither, so both waits would go on.
        await TutorialManager.Instance.Until(owner, () => pvpPartyEditModel?.IsShowUserRankUpResultToast == true);
        await TutorialManager.Instance.Until(owner, () => pvpPartyEditModel?.IsShowUserRankUpResultToast == false);
    }
}
