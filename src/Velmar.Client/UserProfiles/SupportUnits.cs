using Velmar.Battles;
using Velmar.Decks;
using Velmar.Skills;
using Velmar.Units;

namespace Velmar.UserProfiles;

/// <summary>The unit that stands for one attribute type: an Arv with its command skill, and a pilot.</summary>
public sealed record SupportUnitEntity(
    int AttributeType,
    ArvIconModel? ArvIconModel,
    PilotIconModel? PilotIconModel,
    SkillIconModel? SkillIconModel
);

/// <summary>One attribute type's slot, empty until a unit is set, with a tap and a long tap for each of its icons.</summary>
[ReadOnlyViews]
public sealed partial class SupportUnitModel(int attributeType)
{
    readonly ReactiveProperty<ArvIconModel?> arvIconModel = new();
    readonly ReactiveProperty<PilotIconModel?> pilotIconModel = new();
    readonly ReactiveProperty<SkillIconModel?> skillIconModel = new();
    readonly Subject<SupportUnitModel> onArvIconTap = new();
    readonly Subject<SupportUnitModel> onArvIconLongTap = new();
    readonly Subject<SupportUnitModel> onPilotIconTap = new();
    readonly Subject<SupportUnitModel> onPilotIconLongTap = new();

    public int AttributeType => attributeType;

    public Observable<SupportUnitModel> OnArvIconTap => onArvIconTap;

    public Observable<SupportUnitModel> OnArvIconLongTap => onArvIconLongTap;

    public Observable<SupportUnitModel> OnPilotIconTap => onPilotIconTap;

    public Observable<SupportUnitModel> OnPilotIconLongTap => onPilotIconLongTap;

    public void SetArvIconModelAndSkillIconModel(ArvIconModel? arv, SkillIconModel? skill) =>
        (arvIconModel.Value, skillIconModel.Value) = (arv, skill);

    public void SetPilotIconModel(PilotIconModel? pilot) => pilotIconModel.Value = pilot;

    public void ArvIconTap() => onArvIconTap.OnNext(this);

    public void ArvIconLongTap() => onArvIconLongTap.OnNext(this);

    public void PilotIconTap() => onPilotIconTap.OnNext(this);

    public void PilotIconLongTap() => onPilotIconLongTap.OnNext(this);
}

/// <summary>A slot's Arv and pilot, or a plus where either is missing, and the Arv's command skill.</summary>
public sealed class SupportUnitPresenter : RectComponent
{
    readonly UnitIconPresenter arvIcon;
    readonly UnitIconPresenter pilotIcon;
    readonly ButtonComponent emptyArvIcon;
    readonly ButtonComponent emptyPilotIcon;
    readonly SkillIconPresenter skillIcon;
    readonly CompositeDisposable disposable = [];

    public SupportUnitPresenter() =>
        Build(
            Row(
                    Box(Embed(out arvIcon), Empty(out emptyArvIcon)).Square(Theme.IconSize),
                    Box(Embed(out pilotIcon), Empty(out emptyPilotIcon)).Square(Theme.IconSize),
                    // The skill's place is kept, empty or not, so that every support box is as wide as the next;
                    // it stands off the pilot by the width of the badge that hangs from its corner.
                    Box().Size(width: Theme.Unit),
                    Box(Embed(out skillIcon).Fill()).Square(Theme.IconSize)
                )
                .Gap(Theme.Unit)
                .Padded(new(12, 8))
                .On(Surface.Hud)
        );

    public void Initialize(SupportUnitModel model)
    {
        disposable.Clear();
        model
            .ArvIconModel.Subscribe(icon => Show(arvIcon, emptyArvIcon, icon, model.ArvIconTap, model.ArvIconLongTap))
            .AddTo(disposable);
        model
            .PilotIconModel.Subscribe(icon =>
                Show(pilotIcon, emptyPilotIcon, icon, model.PilotIconTap, model.PilotIconLongTap)
            )
            .AddTo(disposable);
        model
            .SkillIconModel.Subscribe(skill =>
            {
                skillIcon.Node.IsActive = skill is not null;
                if (skill is null)
                    return;
                skillIcon.Initialize(skill);
                skillIcon.Run();
            })
            .AddTo(disposable);
        emptyArvIcon.OnClick.Subscribe(_ => model.ArvIconTap()).AddTo(disposable);
        emptyPilotIcon.OnClick.Subscribe(_ => model.PilotIconTap()).AddTo(disposable);
    }

    protected override void OnDestroy() => disposable.Dispose();

    void Show(UnitIconPresenter view, ButtonComponent empty, IconModelBase? icon, Action tap, Action longTap)
    {
        (view.Node.IsActive, empty.Node.IsActive) = (icon is not null, icon is null);
        if (icon is null)
            return;
        view.Initialize();
        view.UpdateContent(icon);
        icon.OnClick.Subscribe(_ => tap()).AddTo(disposable);
        icon.OnLongTap.Subscribe(_ => longTap()).AddTo(disposable);
    }

    static RectNode Empty(out ButtonComponent button) =>
        Box(Glyph(Glyphs.Plus, Theme.Dim, 40)).On(Surface.Well).Fill().Pressable(out button);
}

/// <summary>
/// Two slots under their heading: one filled with the player's first Arv and its normal skill, and the player's first
/// pilot; one empty.
/// </summary>
sealed class SupportUnitSamples : Debugging.ISampleSet
{
    /// <summary>The slots are shown on the profile.</summary>
    public SceneDefine? Screen => SceneDefine.UserProfile;

    public IEnumerable<Debugging.Sample> Samples =>
        [
            // No screen holds the slots yet: they stand on a card of their own over the profile they belong to,
            // behind its scrim and under its header, filled with the player's own leader and pilot.
            Debugging.Sample.OfView(
                nameof(SupportUnitPresenter),
                () =>
                {
                    var arvs = new ArvIconFactory(ReferenceType.User);
                    arvs.Refresh();
                    var pilots = new PilotIconFactory(ReferenceType.User);
                    pilots.Refresh();
                    var first = arvs.Icons.First();
                    var filled = new SupportUnitModel(first.Parameter.BattleType);
                    var assets = AssetManagerUtility.CreateAssetManager();
                    var arv = (ArvIconModel)arvs.CreateIconModel(first);
                    var skill = ComposedSkillIcon.Create(
                        first.ArvId,
                        ECommandSkillType.SkillNormal,
                        first.Parameter.NormalSkillData,
                        true
                    );
                    var pilot = (PilotIconModel)pilots.CreateIconModel(pilots.Icons.First());
                    arv.Prepare(assets);
                    pilot.Prepare(assets);
                    skill.Prepare(assets);
                    Scope.Current.Start(() => assets.Wait());
                    filled.SetArvIconModelAndSkillIconModel(arv, skill);
                    filled.SetPilotIconModel(pilot);
                    var full = new SupportUnitPresenter();
                    var empty = new SupportUnitPresenter();
                    full.Initialize(filled);
                    empty.Initialize(new(first.Parameter.BattleType + 1));
                    // A dialog over the profile, titled and with its Close key, saying how its slots fill: a bare
                    // card over the profile's name row had neither a title nor a way out.
                    // Each slot stands under the battle type it is kept for, since a slot is one a type.
                    var dialog = DialogFrame(
                        DialogSize.Large,
                        TextOf<UserProfileText>("SupportUnitsHeading"),
                        body: Column(
                                Row(Slot(full, first.Parameter.BattleType), Slot(empty, first.Parameter.BattleType + 1))
                                    .Gap(40)
                                    .Aligned(Anchor.Center),
                                Paragraph(TextOf<UserProfileText>("SupportUnitsHint"), TextLook.Caption)
                            )
                            .Gap(2 * Theme.Unit),
                        footer: CloseFooter(out var close)
                    );
                    close.OnClick.Subscribe(_ => (dialog.Parent ?? dialog).Destroy());
                    return dialog;
                }
            ),
        ];

    static RectNode Slot(SupportUnitPresenter slot, int battleType)
    {
        var (mark, type) = (new UnitDetailsBattleTypePresenter(), new UnitDetailsBattleTypeModel());
        type.SetData(battleType);
        mark.Initialize(type);
        mark.Run();
        return Column(mark.Node, slot.Node).Gap(Theme.Unit).Aligned(Anchor.Left);
    }
}
