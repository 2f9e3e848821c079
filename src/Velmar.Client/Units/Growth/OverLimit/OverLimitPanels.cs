/*
 * Pairs a model with a presenter for three pieces of the overlimit tab: the level against its
 * maximum, the note on the open node, and a passive skill's row. A model's methods overwrite its
 * reactive values, and the presenter redraws from them. A presenter builds its nodes in the
 * constructor, takes its model in Initialize and subscribes in Run; Run before Initialize meets a
 * null model. Subscribing delivers the current value at once, so Run also does the first draw. The
 * node note and the skill row additionally start or stop a pulse from a flag in their model.
 */
using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Enhance;
using Velmar.PassiveSkillIcon;
using Velmar.Units;

namespace Velmar.ArvGrowing;

/// <summary>The unit's overlimit level and the highest of its rarity.</summary>
public sealed class OverLimitProgressModel(int currentLevel, int maxLevel, bool isMax)
{
    readonly ReactiveProperty<int> current = new(currentLevel);
    readonly ReactiveProperty<int> max = new(maxLevel);
    readonly ReactiveProperty<bool> isAtMax = new(isMax);

    public ReadOnlyReactiveProperty<int> CurrentLevel => current;

    public ReadOnlyReactiveProperty<int> MaxLevel => max;

    public ReadOnlyReactiveProperty<bool> IsMax => isAtMax;

    /// <summary>
    /// The values are set from left to right and each tells its own subscribers at once, so a
    /// subscriber to the level can still read the previous maximum. Whether the level is the
    /// highest is the caller's word; it isn't worked out from the two numbers.
    /// </summary>
    public void Refresh(int currentLevel, int maxLevel, bool isMax) =>
        (current.Value, max.Value, isAtMax.Value) = (currentLevel, maxLevel, isMax);
}

public sealed class OverLimitProgressPresenter : RectComponent
{
    readonly Label currentLevel;
    readonly Label maxLevel;
    /// <summary>
    /// Holds "level / maximum", and gives way to maxGroup at the highest level.
    /// </summary>
    readonly RectNode currentGroup;
    readonly RectNode maxGroup;

    public OverLimitProgressPresenter() =>
        Build(
            Row(
                    Line(TextOf<UnitsText>("Overlimit"), TextLook.Caption).Grow(),
                    Row(
                            Line(out currentLevel, TextLook.Strong),
                            Line("/", TextLook.Quiet),
                            Line(out maxLevel, TextLook.Body)
                        )
                        .Gap(6)
                        .As(out currentGroup),
                    Line("MAX", TextLook.Strong with { Color = Theme.MaxLevel }).Hidden().As(out maxGroup)
                )
                .Gap(Theme.Unit)
                .Padded(new(16, 6))
                .On(Surface.Chip)
                .Size(height: 44)
        );

    OverLimitProgressModel model = null!;

    public void Initialize(OverLimitProgressModel progress) => model = progress;

    public void Run()
    {
        model.CurrentLevel.Subscribe(level => currentLevel.Text = $"{level}").AddTo(this);
        model.MaxLevel.Subscribe(level => maxLevel.Text = $"{level}").AddTo(this);
        // One flag drives both groups in opposite directions, so "3 / 5" and "MAX" are not left
        // showing together. The number labels go on being updated while hidden.
        model.IsMax.Subscribe(isMax => (currentGroup.IsActive, maxGroup.IsActive) = (!isMax, isMax)).AddTo(this);
    }
}

/// <summary>What the open node is: reached, reachable now, or not yet.</summary>
[ReadOnlyViews]
public sealed partial class OverLimitNodeDescriptionModel
{
    readonly ReactiveProperty<bool> isShow = new();
    /// <summary>
    /// Chooses between the green tag (true) and the plain text (false).
    /// </summary>
    readonly ReactiveProperty<bool> isCaneRelease = new();
    readonly ReactiveProperty<bool> isStartPerformer = new();
    readonly ReactiveProperty<string> nodeDescription = new("");

    /// <summary>
    /// The cases are tested in order: the maximum first, then a reached node, then one in reach,
    /// and otherwise not yet. With isMaxRelease, isReleased and isCanEvolve all true, the text is
    /// "MaxOverLimitText" and the pulse is off. The case in reach leaves nodeDescription as it was,
    /// because the tag then replaces the text; the other cases must set it, or old wording would
    /// reappear.
    /// </summary>
    public void SetStatus(bool isShow, bool isMaxRelease, bool isReleased, bool isCanEvolve)
    {
        this.isShow.Value = isShow;
        if (isMaxRelease || isReleased)
        {
            nodeDescription.Value = GetText<UnitsText>(
                isMaxRelease ? "MaxOverLimitText" : "DoneOverLimitNodeDescription"
            );
            (isCaneRelease.Value, isStartPerformer.Value) = (false, false);
        }
        else if (isCanEvolve)
            (isCaneRelease.Value, isStartPerformer.Value) = (true, true);
        else
        {
            (isCaneRelease.Value, isStartPerformer.Value) = (false, false);
            nodeDescription.Value = GetText<UnitsText>("UnReleaseOverLimit");
        }
    }
}

public sealed class OverLimitNodeDescriptionPresenter : RectComponent
{
    readonly RectNode root;
    readonly RectNode releasable;
    readonly RectNode general;
    readonly Label description;
    /// <summary>
    /// Sits on the row of the green tag, so the plain text doesn't pulse.
    /// </summary>
    readonly OverLimitStatusUpPerformer performer;

    public OverLimitNodeDescriptionPresenter() =>
        Build(
            Row(
                    // In the green of a thing done or in reach: the burnt orange of a change read as a warning.
                    Row(Tag(TextOf<UnitsText>("CanOverLimit"), Theme.Green)).With(out performer).As(out releasable),
                    Row(Line(out description, TextLook.Caption)).Padded(new(12, 4)).On(Surface.Chip).As(out general)
                )
                .Size(height: 32)
                .As(out root)
        );

    OverLimitNodeDescriptionModel model = null!;

    public void Initialize(OverLimitNodeDescriptionModel node) => model = node;

    public void Run()
    {
        model.IsShow.Subscribe(root.SetActive).AddTo(this);
        // Swaps the tag and the plain text within the same root, whose own visibility follows
        // IsShow separately.
        model.IsCaneRelease.Subscribe(isCan => (releasable.IsActive, general.IsActive) = (isCan, !isCan)).AddTo(this);
        model.NodeDescription.Subscribe(text => description.Text = text).AddTo(this);
        model
            .IsStartPerformer.Subscribe(isStart =>
            {
                // The initial false also comes through here; StopPerform is harmless without a
                // running pulse, as it only puts the graphics back to full opacity.
                if (isStart)
                    performer.StartPerform();
                else
                    performer.StopPerform();
            })
            .AddTo(this);
    }
}

/// <summary>One of the unit's two passive skills at the open node: its level, and an arrow where it rises.</summary>
[ReadOnlyViews]
public sealed partial class OverLimitPassiveSkillModel
{
    readonly ReactiveProperty<int> level = new();
    readonly ReactiveProperty<bool> isShowArrow = new();
    readonly ReactiveProperty<bool> isShow = new();
    readonly ReactiveProperty<bool> isStartPerform = new();
    /// <summary>
    /// Selects the Arv or the pilot wording of the details dialog.
    /// </summary>
    readonly bool isArv;
    readonly int displaySkillNumber;

    public OverLimitPassiveSkillModel(
        PassiveSkillIconData? data,
        int level,
        bool isShowArrow,
        bool isArv,
        int displaySkillNumber
    )
    {
        (this.isArv, this.displaySkillNumber) = (isArv, displaySkillNumber);
        Refresh(data, level, isShowArrow);
    }

    /// <summary>
    /// Created once and kept, with only its data replaced, so the presenter's click subscription
    /// holds across refreshes.
    /// </summary>
    public PassiveSkillIconModel PassiveSkillIconModel { get; } = new(null);

    /// <summary>
    /// Ends with the pulse off, so a caller that wants one calls SetPerform afterwards, as
    /// UpdatePassiveSkill does. When one rising preview follows another, the flag goes true, false,
    /// true, and the pulse starts afresh.
    /// </summary>
    public void Refresh(PassiveSkillIconData? data, int level, bool isShowArrow)
    {
        PassiveSkillIconModel.SetData(data);
        // Published even when unchanged: replacing one skill with another keeps this true, and a
        // plain assignment would not tell the presenter to redraw the icon. The icon's data must
        // be set before this, since the subscriber reads it at once.
        isShow.Publish(data is not null);
        (this.level.Value, this.isShowArrow.Value, isStartPerform.Value) = (level, isShowArrow, false);
    }

    public void SetPerform(bool isStart) => isStartPerform.Value = isStart;

    /// <summary>The skill's details at the level that the row shows.</summary>
    public (SkillDetailsDialogModel Dialog, IOpenInfoDetailsArgs Args) CreateSkillDetailDialogData()
    {
        // Falls back to 0 without data; ShowDetails returns before calling this in that case.
        var id = PassiveSkillIconModel.IconData?.PassiveSkillId ?? 0;
        // Looked up by the displayed level, so during a preview the dialog describes the previewed
        // level, not the unit's own.
        var skill = new PassiveSkillParameter(
            DatabaseManager.Instance.PassiveSkillMasterTable.FindByPassiveSkillIdAndLevel((id, level.Value)),
            0
        );
        // The dialog model comes back without its arguments; the caller sets them once the dialog
        // has been created.
        return (
            new SkillDetailsDialogModel(),
            CharacteristicSkillDetailsDialogArgs.Create(
                isArv ? "ARVCharacteristicSkillDetails" : "PilotCharacteristicSkillDetails",
                GetText<UnitsText>(isArv ? "ArvPassiveSkillFormat" : "PilotPassiveSkillFormat"),
                [(skill, displaySkillNumber)]
            )
        );
    }
}

public sealed class OverLimitPassiveSkillPresenter : RectComponent
{
    readonly PassiveSkillIcon.PassiveSkillIconPresenter icon;
    readonly Label level;
    readonly RectNode arrow;
    readonly OverLimitStatusUpPerformer performer;
    OverLimitPassiveSkillModel model = null!;
    /// <summary>
    /// IsShow fires on each refresh, but the icon is to be initialized only once.
    /// </summary>
    bool isIconInitialized;

    /// <summary>
    /// The number and the wording are fixed here, when the row is built; later refreshes change
    /// only the icon, level and arrow.
    /// </summary>
    public OverLimitPassiveSkillPresenter(int number, bool isArv) =>
        Build(
            Row(
                    Embed(out icon).SquareLargerOnTallScreens(56, share: 0.14f, most: 88),
                    Line(
                            string.Format(
                                GetText<UnitsText>(isArv ? "ArvPassiveSkillLevel" : "PilotPassiveSkillLevelFormat"),
                                number
                            ),
                            TextLook.Caption
                        )
                        .Grow(),
                    Row(Glyph(Glyphs.ArrowUp, Theme.Amber, 18).As(out arrow), Line(out level, TextLook.Strong))
                        .Gap(4)
                        .With(out performer)
                )
                .Gap(Theme.Unit)
                .Padded(new(8, 4))
                .On(Surface.Chip)
                // A tall screen draws the skills' signs larger, in the room that the materials' rows leave.
                .TallerOnTallScreens(64, share: 0.14f)
        );

    public void Initialize(OverLimitPassiveSkillModel skill) => model = skill;

    public void Run()
    {
        model
            .IsShow.Subscribe(isShow =>
            {
                // The value that arrives before there is any skill is false, so the icon stays
                // uninitialized until the first data.
                if (!isShow)
                    return;
                if (!isIconInitialized)
                    icon.Initialize();
                isIconInitialized = true;
                icon.UpdateContent(model.PassiveSkillIconModel);
            })
            .AddTo(this);
        model.Level.Subscribe(value => level.Text = $"{value}").AddTo(this);
        model
            .IsShowArrow.Subscribe(isUp =>
            {
                // The arrow and the raised colour follow the same flag, so they change together.
                arrow.IsActive = isUp;
                level.Color = isUp ? ArvGrowingModel.UpValueColor : Theme.Text;
            })
            .AddTo(this);
        model
            .IsStartPerform.Subscribe(isStart =>
            {
                // Pulses the arrow and the level label, which share the performer's row; the icon
                // and the caption stay steady.
                if (isStart)
                    performer.StartPerform();
                else
                    performer.StopPerform();
            })
            .AddTo(this);
        model.PassiveSkillIconModel.OnClick.Subscribe(_ => Start(() => ShowDetails())).AddTo(this);
    }

    async Task ShowDetails()
    {
        // A row without a skill has no details to look up, so a click on it does nothing.
        if (!model.PassiveSkillIconModel.HasData)
            return;
        var (dialog, args) = model.CreateSkillDetailDialogData();
        // The arguments are set only after this await, so the order of these two calls matters.
        await CharacteristicSkillDetailsDialogPresenter.Create(dialog);
        dialog.SetData(args);
    }
}
