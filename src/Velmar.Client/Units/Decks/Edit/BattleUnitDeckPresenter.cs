/*
 * Turns the slot under edit into reactive values and shows them as a panel. The model's Update
 * takes a DeckUnitData, replaces the skill icon models and starts the picture loads, and the
 * presenter's subscriptions redraw from the new values. The card places differ: the model makes
 * them once, the presenter binds them once, and UpdateScenecardEquip refills them. Initialize has
 * to come before Run, which subscribes to the models that Initialize stores. Taps go back to the
 * model, which opens skill dialogs itself but passes a request for cards on through a subject.
 */
using Stowmere;
using Velmar.Battles;
using Velmar.Database.Skill;
using Velmar.PassiveSkillIcon;
using Velmar.Units;

namespace Velmar.Decks.Edits;

/// <summary>
/// The slot under edit as one battle unit: its pictures, its command and passive skills, whose icons open their
/// details, and the pilot's four card places.
/// </summary>
[ReadOnlyViews]
public sealed partial class BattleUnitDeckModel
{
    const int PassiveCount = 2;

    readonly IDeckEditRepository repository;
    readonly CommandSkillIconFactory commandSkillIconFactory;
    /// <summary>
    /// Holds the click subscriptions of the current skill icons. Update clears it rather than
    /// disposing it, because a disposed composite would at once end whatever the next Update adds.
    /// </summary>
    readonly CompositeDisposable disposable = [];
    readonly Subject<Unit> onClickScenecardEquipmentButtonSubject = new();
    readonly ReactiveProperty<SkillIconModel> extraSkillIcon;

    /// <summary>The first and the second command skill.</summary>
    readonly ReactiveProperty<IReadOnlyList<SkillIconModel>> commandSkill;
    readonly ReactiveProperty<IReadOnlyList<PassiveSkillIconModel>> arvSpecificIconList = new(EmptyPassives());
    readonly ReactiveProperty<IReadOnlyList<PassiveSkillIconModel>> pilotSpecificIconList = new(EmptyPassives());

    /// <summary>Keeps its picture while the slot has no Arv.</summary>
    readonly ReactiveProperty<Sprite?> arvImage = new();
    /// <summary>
    /// Written by the load callback in Update, so a slot without a pilot leaves the last picture
    /// here. It starts as null, for which ShowPicture hides the image.
    /// </summary>
    readonly ReactiveProperty<Sprite?> pilotImage = new();

    public BattleUnitDeckModel(IDeckEditRepository repository, CommandSkillIconFactory commandSkillIconFactory)
    {
        (this.repository, this.commandSkillIconFactory) = (repository, commandSkillIconFactory);
        // Needs the factory assigned above, as does EmptyCommands, so these two properties cannot
        // have field initializers as the passive lists do. The empty icons give the view something
        // to bind before the first Update.
        extraSkillIcon = new(commandSkillIconFactory.CreateEmptyModel());
        commandSkill = new(EmptyCommands());
        ScenecardIconList = [new(), new(), new(), new()];
        // These subscriptions stay out of disposable: the places live as long as the model, and
        // Update's Clear would otherwise cut their taps after the first slot.
        foreach (var marker in ScenecardIconList)
            marker.OnClick.Subscribe(_ => OnClickScenecardEquipmentButton());
    }

    /// <summary>The pilot's card places, in order; made once and updated in place.</summary>
    public IReadOnlyList<ScenecardEquipIconModel> ScenecardIconList { get; }

    /// <summary>The player asks for the pilot's cards from the panel.</summary>
    public Observable<Unit> OnClickScenecardEquipmentButtonSubject => onClickScenecardEquipmentButtonSubject;

    public async Task Prepare(IAssetManager assetManager)
    {
        // Update comes first because it requests the pictures that the Wait below is there for.
        Update(assetManager, repository.TargetUnitData);
        await assetManager.Wait();
    }

    /// <summary>Rebuilds the icons for a slot; the pictures arrive later.</summary>
    public void Update(IAssetManager assetManager, DeckUnitData data)
    {
        // Ends the taps of the icons about to be replaced; their handlers hold the previous Arv or
        // pilot and would open its details.
        disposable.Clear();
        if (data.Pilot is { } pilot)
            assetManager.Load<Sprite>(
                ResourcePath.GetPilotImagePath(pilot.CharacterId),
                sprite => pilotImage.Value = sprite
            );
        // Arv and pilot are tested separately because a slot may be half filled: with a pilot
        // alone, the command skills and Arv passives become empty while the pilot's passives are
        // still built.
        if (data.Arv is { } arv)
        {
            assetManager.Load<Sprite>(
                ResourcePath.GetArvDetailImagePath(arv.AssetId),
                sprite => arvImage.Value = sprite
            );
            var extra = Command(arv, ECommandSkillType.SkillExtra, arv.ExtraSkillData);
            extra.Prepare(assetManager);
            extraSkillIcon.Value = extra;
            commandSkill.Value =
            [
                Command(arv, ECommandSkillType.SkillFirst, arv.ActiveSkill1Data),
                Command(arv, ECommandSkillType.SkillSecond, arv.ActiveSkill2Data),
            ];
            arvSpecificIconList.Value = Passives(
                [arv.PassiveSkill_1, arv.PassiveSkill_2],
                () => OpenArvPassiveSkillDetailDialog(arv)
            );
        }
        else
        {
            extraSkillIcon.Value = commandSkillIconFactory.CreateEmptyModel();
            commandSkill.Value = EmptyCommands();
            arvSpecificIconList.Value = EmptyPassives();
        }
        pilotSpecificIconList.Value = data.Pilot is { } owner
            ? Passives([owner.PassiveSkill_1, owner.PassiveSkill_2], () => OpenPilotPassiveSkillDetailDialog(owner))
            : EmptyPassives();
        if (data.PilotData.HasData)
            UpdateScenecardEquip(assetManager, data.PilotData);
    }

    /// <summary>Reads the target slot's cards again, which another screen may have changed.</summary>
    public Task RefreshScenecardEquipment(IAssetManager assetManager)
    {
        // Takes the pilot from the repository's target slot, not from a unit chosen but not yet
        // stored. The work is done when the call returns, hence the completed task.
        UpdateScenecardEquip(assetManager, repository.TargetUnitData.PilotData);
        return Task.CompletedTask;
    }

    /// <summary>A place without a card is emptied, whatever the other places hold.</summary>
    public void UpdateScenecardEquip(IAssetManager assetManager, DeckPilotData pilotData)
    {
        // RefreshScenecardEquipment passes pilot data without testing HasData, so an id of 0 has
        // to stop here, before the repository is asked for cards.
        if (pilotData.CharacterId == 0)
            return;
        var cards = repository.GetScenecardData(pilotData.CharacterId);
        foreach (var (index, marker) in ScenecardIconList.Index())
        {
            // The length test lets the array be shorter than the four places. With two entries of
            // which the second is null, place 0 gets its card, place 1 gets null from the pattern,
            // and places 2 and 3 get null from the length test.
            marker.Update(
                index < cards.Length && cards[index] is { } card
                    ? ScenecardEquipIconFactory.CreateIconData(card.ScenecardUniqueId)
                    : null
            );
            marker.Prepare(assetManager);
        }
    }

    /// <summary>All three command skills, the extra one as the main skill.</summary>
    public void OpenCommandSkillDetailDialog(ArvParameter arvParameter) => SkillDialogs.OpenCommands(arvParameter);

    /// <summary>
    /// The argument is an Arv in spite of its name; its two passives go to the dialog together,
    /// whichever icon was tapped.
    /// </summary>
    public void OpenArvPassiveSkillDetailDialog(ArvParameter pilotParameter) =>
        SkillDialogs.OpenArvPassives(Numbered(pilotParameter.PassiveSkill_1, pilotParameter.PassiveSkill_2));

    public void OpenPilotPassiveSkillDetailDialog(PilotParameter pilotParameter) =>
        SkillDialogs.OpenPilotPassives(Numbered(pilotParameter.PassiveSkill_1, pilotParameter.PassiveSkill_2));

    /// <summary>Only a slot with a pilot has cards to equip.</summary>
    public void OnClickScenecardEquipmentButton()
    {
        // Both the pencil button and a tap on a card place end here. The stored slot decides, not
        // the one being edited, and a slot with an Arv but no pilot is not empty, so HasData is
        // what stops it.
        var target = repository.TargetUnitData;
        if (!target.IsEmpty && target.PilotData.HasData)
            onClickScenecardEquipmentButtonSubject.OnNext(Unit.Default);
    }

    /// <summary>
    /// Two entries, one for each icon on a side of the panel. The view pairs them with Zip, which
    /// ends at the shorter list, so a missing entry would leave an icon showing its former skill.
    /// </summary>
    static IReadOnlyList<PassiveSkillIconModel> EmptyPassives() => [new(null), new(null)];

    static PassiveSkillParameter[] Numbered(params PassiveSkillMaster[] skills) =>
        [.. skills.Select(skill => new PassiveSkillParameterFactory().Create(skill, expTotal: 0))];

    IReadOnlyList<SkillIconModel> EmptyCommands() =>
        [commandSkillIconFactory.CreateEmptyModel(), commandSkillIconFactory.CreateEmptyModel()];

    /// <summary>
    /// A skill without a master gives an empty icon with no handler, so tapping it opens nothing.
    /// Otherwise tap and long tap both open the dialog for the whole Arv; the type affects the icon
    /// alone.
    /// </summary>
    SkillIconModel Command(ArvParameter arv, ECommandSkillType type, CommandSkillData skill)
    {
        if (skill.SkillMaster is not { } master)
            return commandSkillIconFactory.CreateEmptyModel();
        var icon = commandSkillIconFactory.CreateModel(arv, arv.ArvId, type, master);
        icon.OnClick.Merge(icon.OnLongTap).Subscribe(_ => OpenCommandSkillDetailDialog(arv)).AddTo(disposable);
        return icon;
    }

    /// <summary>
    /// The icons share one open action, since the dialog lists both passives. Their subscriptions
    /// go into disposable and so last until the next Update.
    /// </summary>
    IReadOnlyList<PassiveSkillIconModel> Passives(PassiveSkillMaster[] skills, Action open)
    {
        PassiveSkillIconModel[] icons = [.. skills.Select(skill => new PassiveSkillIconModel(new(skill)))];
        foreach (var icon in icons)
            icon.OnClick.Merge(icon.OnLongTap).Subscribe(_ => open()).AddTo(disposable);
        return icons;
    }
}

/// <summary>
/// The unit panel of the slot editor's overview: the slot's pictures, its skills, each opening its details, and the
/// pilot's card places, which lead to the cards.
/// </summary>
public sealed partial class BattleUnitDeckPresenter : RectComponent
{
    readonly Image pilotImage;
    readonly Image arvDetail;
    readonly SkillIconPresenter extraSkillIcon = new();
    readonly SkillIconPresenter[] commandSkillIconList = [new(), new()];
    readonly DeckPassiveSkillIcon[] arvSpecificIcons = [new(), new()];
    readonly DeckPassiveSkillIcon[] pilotSpecificIcons = [new(), new()];
    readonly ScenecardEquipIconPresenter[] scenecardIcons = [new(), new(), new(), new()];
    readonly ButtonComponent sceneCardButton;
    /// <summary>
    /// Holds the tap subscription of the Arv icon now in the slot. Assigning a new one disposes the
    /// former, so a replaced icon no longer changes the view, and assigning null just ends it.
    /// </summary>
    readonly SerialDisposable arvIconDisposable = new();
    readonly SerialDisposable pilotIconDisposable = new();
    readonly CompositeDisposable disposable = [];
    BattleUnitDeckModel model = null!;
    DeckEditModelBase editModel = null!;
    ReadOnlyReactiveProperty<UnitType> viewType = null!;

    /// <param name="viewType">What the slot editor shows: the panel stands only beside the whole unit.</param>
    public void Initialize(
        ReadOnlyReactiveProperty<UnitType> viewType,
        DeckEditModelBase editModel,
        BattleUnitDeckModel model
    )
    {
        (this.viewType, this.editModel, this.model) = (viewType, editModel, model);
        // The first and second command icons are not initialized here; they get their models in
        // Run, when CommandSkill delivers its current list.
        extraSkillIcon.Initialize(model.ExtraSkillIcon.CurrentValue);
        foreach (var icon in arvSpecificIcons.Concat(pilotSpecificIcons))
            icon.SkillIcon.Initialize();
        // Pairs views and places by position. Binding once is enough, as the model keeps these
        // same objects and changes their content.
        foreach (var (marker, place) in scenecardIcons.Zip(model.ScenecardIconList))
            marker.Initialize(place);
    }

    /// <summary>
    /// Subscribing to a reactive property delivers its current value at once, so this call also
    /// fills the panel with what the model already holds. It has to follow Initialize, because the
    /// model fields are null until then.
    /// </summary>
    public void Run()
    {
        viewType.Subscribe(SetView).AddTo(disposable);
        sceneCardButton.OnClick.Subscribe(_ => model.OnClickScenecardEquipmentButton()).AddTo(disposable);
        model.PilotImage.Subscribe(sprite => ShowPicture(pilotImage, sprite)).AddTo(disposable);
        model.ArvImage.Subscribe(sprite => ShowPicture(arvDetail, sprite)).AddTo(disposable);
        var editor = editModel.UnitEditModel;
        editor.ArvIcon.Subscribe(icon => SwitchOnClick(icon, arvIconDisposable, UnitType.Arv)).AddTo(disposable);
        editor.PilotIcon.Subscribe(icon => SwitchOnClick(icon, pilotIconDisposable, UnitType.Pilot)).AddTo(disposable);
        model.ExtraSkillIcon.Subscribe(icon => Show(extraSkillIcon, icon)).AddTo(disposable);
        model
            .CommandSkill.Subscribe(icons =>
            {
                foreach (var (view, icon) in commandSkillIconList.Zip(icons))
                    Show(view, icon);
            })
            .AddTo(disposable);
        model.ArvSpecificIconList.Subscribe(icons => Show(arvSpecificIcons, icons)).AddTo(disposable);
        model.PilotSpecificIconList.Subscribe(icons => Show(pilotSpecificIcons, icons)).AddTo(disposable);
        foreach (var marker in scenecardIcons)
            marker.Run();

        // A tap on the slot's own Arv or pilot opens that unit's list.
        void SwitchOnClick(IconModelBase? icon, SerialDisposable click, UnitType type) =>
            click.Disposable = icon?.OnClick.Subscribe(_ => editor.ChangeView(type));
    }

    public void SetView(UnitType unitType) => Node.IsActive = unitType == UnitType.BattleUnit;

    /// <summary>
    /// The general subscriptions go first, so that ArvIcon and PilotIcon can no longer hand over a
    /// new tap subscription. The last ones are held outside that composite and need their own
    /// disposal.
    /// </summary>
    protected override void OnDestroy()
    {
        disposable.Dispose();
        arvIconDisposable.Dispose();
        pilotIconDisposable.Dispose();
    }

    static void ShowPicture(Image image, Sprite? sprite) =>
        (image.Sprite, image.Node.IsActive) = (sprite, sprite is not null);

    /// <summary>
    /// Update replaces the icon model instead of changing it, so the same view is bound to the new
    /// one and run again each time.
    /// </summary>
    void Show(SkillIconPresenter view, SkillIconModel icon)
    {
        view.Initialize(icon);
        view.Run();
    }

    /// <summary>
    /// Matches icons to views by position. An icon with data at level 3 shows "3"; one without data
    /// shows "-", which also overwrites the level left by the previous skill.
    /// </summary>
    void Show(DeckPassiveSkillIcon[] views, IReadOnlyList<PassiveSkillIconModel> icons)
    {
        foreach (var (view, icon) in views.Zip(icons))
        {
            view.SkillIcon.UpdateContent(icon);
            view.LevelText.Text = icon.IconData is { } data ? $"{data.SkillLevel}" : "-";
        }
    }

    /// <summary>A passive skill's icon with its level in the corner.</summary>
    public sealed class DeckPassiveSkillIcon : RectComponent
    {
        readonly PassiveSkillIconPresenter skillIcon = new();
        readonly Label levelText;

        public DeckPassiveSkillIcon() =>
            Build(Box(skillIcon.Node.Fill(), Line(out levelText, TextLook.Tag).At(Anchor.BottomRight, -2, -2)));

        public PassiveSkillIconPresenter SkillIcon => skillIcon;

        public Label LevelText => levelText;
    }
}
