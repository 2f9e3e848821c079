using Velmar.Database;
using Velmar.Database.Skill;
using Velmar.Dialogs;
using Velmar.PassiveSkillIcon;
using Velmar.Units;

namespace Velmar.Enhance;

/// <summary>
/// One passive skill of a unit being grown, numbered as the unit's own skills are: its level now and whether the growth
/// raises it. A tap on its icon opens the skill's details, at the next level where it rises.
/// </summary>
/// <param name="onCloseSkillDetail">Runs when the skill's details, opened from the row, have closed.</param>
[ReadOnlyViews]
public sealed partial class ArvSkillStrengthModel(int displaySkillNumber, Action? onCloseSkillDetail = null)
{
    /// <summary>The sprite of a skill's icon, by the skill's id.</summary>
    public const string Skill_Icon_Name = "skill_{0}";

    /// <summary>None hides the row.</summary>
    readonly ReactiveProperty<PassiveSkillRowModel?> row = new();
    readonly ReactiveProperty<int> level = new();
    readonly ReactiveProperty<string> iconName = new("");
    readonly ReactiveProperty<bool> isLevelMax = new();

    /// <summary>The growth raises the skill by a level.</summary>
    readonly ReactiveProperty<bool> isUpSkillLevel = new();

    /// <summary>The unit has no skill in this place; once set, it stays set.</summary>
    readonly ReactiveProperty<bool> isIgnoreSkill = new();
    readonly ReactiveProperty<bool> isFixed = new();
    readonly ReactiveProperty<PassiveSkillIconModel?> beforePassiveSkillIconModel = new();
    readonly ReactiveProperty<PassiveSkillIconModel?> afterPassiveSkillIconModel = new();
    readonly Subject<Unit> onClickSkillIcon = new();
    readonly CompositeDisposable disposables = [];
    PassiveSkillMaster? master;
    PassiveSkillParameter? parameter;

    public int DisplaySkillNumber => displaySkillNumber;

    /// <summary>An icon of the row was tapped; an open confirmation closes while the details show.</summary>
    public Observable<Unit> OnClickSkillIcon => onClickSkillIcon;

    public bool HasDetail => onCloseSkillDetail is not null;

    public void Refresh(PassiveSkillMaster? skill, bool isLevelMax)
    {
        if (skill is null)
        {
            Ignore();
            return;
        }
        (master, parameter) = (skill, null);
        Show(new PassiveSkillParameter(skill, 0), isLevelMax, isUpSkillLevel.Value, afterIsNext: () => true);
    }

    public void Refresh(PassiveSkillParameter? skill, bool isMax, bool isUp)
    {
        if (skill is not { HasData: true })
        {
            Ignore();
            return;
        }
        (master, parameter) = (null, skill);
        Show(skill, isMax, isUp, afterIsNext: () => isUpSkillLevel.Value);
    }

    public void SetFixed(bool fixedSkill) => isFixed.Value = fixedSkill;

    /// <summary>A row for a dialog that shows the same skill, with the same details behind its icons.</summary>
    public ArvSkillStrengthModel CreateCopyModel()
    {
        var copy = new ArvSkillStrengthModel(displaySkillNumber, onCloseSkillDetail);
        if (master is not null)
            copy.Refresh(master, isLevelMax.Value);
        else if (parameter is not null)
            copy.Refresh(parameter, isLevelMax.Value, isUpSkillLevel.Value);
        else if (isIgnoreSkill.Value)
            copy.Ignore();
        return copy;
    }

    /// <summary>Opens the details of the skill as it is, or of its next level.</summary>
    public void ShowSkillDetail(bool isNextLevel, Action? onCloseDetail)
    {
        onClickSkillIcon.OnNext(default);
        var current = parameter ?? (master is null ? null : new PassiveSkillParameter(master, 0));
        if (current?.PassiveSkillMaster is not { } skill)
            return;
        var shown =
            !isNextLevel || isLevelMax.Value
                ? current
                : new PassiveSkillParameter(
                    DatabaseManager.Instance.PassiveSkillMasterTable.FindByPassiveSkillIdAndLevel(
                        (skill.PassiveSkillId, skill.Level + 1)
                    ),
                    0
                );
        Scope.Current.Start(() => Open(shown, onCloseDetail));
    }

    public void OnDestroy() => disposables.Clear();

    async Task Open(PassiveSkillParameter shown, Action? onCloseDetail)
    {
        var details = new SkillDetailsDialogModel();
        await DialogPresenterBase<CharacteristicSkillDetailsDialogPresenter, SkillDetailsDialogModel>.Queue(details);
        details.SetData(
            CharacteristicSkillDetailsDialogArgs.Create(
                "PassiveSkillDetails",
                GetText<UnitsText>("ScenecardPassiveSkillFormat"),
                [(shown, displaySkillNumber)]
            )
        );
        await details.OnCloseEnd.FirstAsync();
        onCloseDetail?.Invoke();
    }

    void Show(PassiveSkillParameter skill, bool isMax, bool isUp, Func<bool> afterIsNext)
    {
        disposables.Clear();
        (isLevelMax.Value, isUpSkillLevel.Value, level.Value) = (isMax, isUp, skill.SkillLevel);
        iconName.Value = string.Format(Skill_Icon_Name, skill.Id);
        var before = new PassiveSkillIconModel(new(skill));
        before.OnClick.Subscribe(_ => ShowSkillDetail(false, onCloseSkillDetail)).AddTo(disposables);
        var after = new PassiveSkillIconModel(new(skill));
        after.OnClick.Subscribe(_ => ShowSkillDetail(afterIsNext(), onCloseSkillDetail)).AddTo(disposables);
        (beforePassiveSkillIconModel.Value, afterPassiveSkillIconModel.Value) = (before, after);
        var shown = new PassiveSkillRowModel();
        if (skill.PassiveSkillMaster is { } row)
            shown.Initialize(row);
        this.row.Value = shown;
    }

    void Ignore()
    {
        isIgnoreSkill.Value = true;
        row.Value = null;
    }
}

/// <summary>A passive skill's icon and the level that the growth leaves it at.</summary>
public sealed class ArvSkillStrengthPresenter : RectComponent
{
    /// <summary>The colour of the level that the growth raises the skill to.</summary>
    static readonly Color levelUpTextColor = Theme.GrowthRise;

    readonly Decks.PassiveSkillIconPresenter afterPassiveSkillIcon;
    readonly Label afterSkillLevel;
    readonly RectNode upArrow;
    readonly RectNode fixedIcon;
    readonly RectNode skillRoot;

    /// <summary>The row's plain level stands on a dark chip, where black would not read: it keeps the theme's ink.</summary>
    readonly Color plainColor;
    ArvSkillStrengthModel model = null!;
    int level;
    bool isLevelMax;
    bool isUpSkillLevel = true;

    public ArvSkillStrengthPresenter()
    {
        Build(
            Row(
                    Embed(out afterPassiveSkillIcon).Square(Theme.SmallestTarget),
                    Glyph(Glyphs.Lock, Theme.Line, 16).As(out fixedIcon),
                    Spacer().Grow(),
                    Glyph(Glyphs.ArrowUp, TextLook.Risen.Color, 16).As(out upArrow),
                    Line(out afterSkillLevel, TextLook.Strong)
                )
                .Gap(Theme.Unit)
                .Padded(new(6, 6, 14, 6))
                .On(Surface.Chip)
                .As(out skillRoot)
        );
        plainColor = afterSkillLevel.Color;
    }

    public void Initialize(ArvSkillStrengthModel strength)
    {
        model = strength;
        afterPassiveSkillIcon.Initialize();
    }

    public void Run()
    {
        model.Level.Subscribe(value => SetLevel(level = value, isLevelMax, isUpSkillLevel)).AddTo(this);
        model.IsLevelMax.Subscribe(value => SetLevel(level, isLevelMax = value, isUpSkillLevel)).AddTo(this);
        model.IsUpSkillLevel.Subscribe(value => SetLevel(level, isLevelMax, isUpSkillLevel = value)).AddTo(this);
        model.IsIgnoreSkill.Subscribe(isIgnored => skillRoot.IsActive = !isIgnored).AddTo(this);
        model.AfterPassiveSkillIconModel.Subscribe(afterPassiveSkillIcon.UpdateContent).AddTo(this);
        // A skill that the card has settled for good is marked as the bonuses that it has settled are.
        model.IsFixed.Subscribe(fixedIcon.SetActive).AddTo(this);
    }

    /// <summary>
    /// The level after the growth: the next one, marked, for a skill that the growth raises, else the level as it is.
    /// </summary>
    public void SetLevel(int current, bool isMax, bool isUp)
    {
        var raised = !isMax && isUp;
        afterSkillLevel.Text = $"{(raised ? current + 1 : current)}";
        afterSkillLevel.Color = raised ? levelUpTextColor : plainColor;
        upArrow.IsActive = raised;
    }

    protected override void OnDestroy() => model?.OnDestroy();
}
