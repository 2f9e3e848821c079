using Velmar.Decks;
using Velmar.PassiveSkillIcon;
using Velmar.Scroll;
using Velmar.Units;
using static Velmar.ScenecardEquipment.ScenecardEquipmentStatusModel;
using PassiveSkillIconPresenter = Velmar.Decks.PassiveSkillIconPresenter;

namespace Velmar.ScenecardEquipment;

/// <summary>What the slots give, on three pages, and what they gave when they were last decided.</summary>
public sealed class ScenecardEquipmentStatusModel
{
    public const PageType LeftEnd = PageType.PassiveSkill;
    public const PageType RightEnd = PageType.Status;

    static readonly string[] titleKeys = ["SCPassiveSkill", "SetSkill", "SCParameter"];

    PageType currentPage = LeftEnd;
    readonly Subject<PageType> switchPageSubject = new();
    readonly Subject<string> switchTitleSubject = new();
    readonly Subject<EquippedScenecardParameter> setDataSubject = new();
    readonly Subject<Unit> adjustDataSubject = new();

    /// <summary>The pages, from left to right.</summary>
    public enum PageType
    {
        PassiveSkill,
        SetSkill,
        Status,
    }

    /// <summary>The page to show, each time the totals or the page change.</summary>
    public Observable<PageType> SwitchPageSubject => switchPageSubject;

    public Observable<string> SwitchTitleSubject => switchTitleSubject;

    /// <summary>New totals, as they come: a view shows only those given after it has begun to listen.</summary>
    public Observable<EquippedScenecardParameter> SetDataSubject => setDataSubject;

    /// <summary>The totals shown have been decided, and are the base from now on.</summary>
    public Observable<Unit> AdjustDataSubject => adjustDataSubject;

    public void SetData(EquippedScenecardParameter equippedScenecardParameter)
    {
        ShowCurrentPage();
        setDataSubject.OnNext(equippedScenecardParameter);
    }

    public void ShowCurrentPage()
    {
        SwitchTitle();
        switchPageSubject.OnNext(currentPage);
    }

    public void SwitchTitle() => switchTitleSubject.OnNext(GetText<UnitsText>(titleKeys[(int)currentPage]));

    public void DecideData() => adjustDataSubject.OnNext(Unit.Default);

    public void SwitchLeftPage()
    {
        currentPage = currentPage == LeftEnd ? RightEnd : currentPage - 1;
        ShowCurrentPage();
    }

    public void SwitchRightPage()
    {
        currentPage = currentPage == RightEnd ? LeftEnd : currentPage + 1;
        ShowCurrentPage();
    }
}

/// <summary>What one page of the panel shows: the latest totals, and word of a decision.</summary>
public sealed class ScenecardEquipmentStatusBodyModel
{
    readonly ReactiveProperty<EquippedScenecardParameter?> status = new();
    readonly Subject<Unit> decideDataSubject = new();

    /// <summary>Publishes only a new set of totals; the store makes one on every change.</summary>
    public ReadOnlyReactiveProperty<EquippedScenecardParameter?> Status => status;

    public Observable<Unit> DecideDataSubject => decideDataSubject;

    public void SetData(EquippedScenecardParameter totals) => status.Value = totals;

    public void DecideData() => decideDataSubject.OnNext(Unit.Default);
}

/// <summary>The panel of the cards' passive skills, set skills and bonuses, a page at a time.</summary>
sealed class ScenecardEquipmentStatusPresenter : RectComponent
{
    readonly ButtonComponent leftButton;
    readonly ButtonComponent rightButton;
    readonly Label titleText;
    readonly ScenecardEquipmentStatusPassiveSkillPresenter statusPassiveSkillPresenter;
    readonly ScenecardEquipmentSetPassiveSkillPresenter statusSetSkillPresenter;
    readonly ScenecardEquipmentStatusParamPresenter statusParamPresenter;
    readonly ScenecardEquipmentStatusBodyModel passiveSkillModel = new();
    readonly ScenecardEquipmentStatusBodyModel setSkillModel = new();
    readonly ScenecardEquipmentStatusBodyModel statusParamModel = new();
    ScenecardEquipmentStatusModel statusModel = null!;

    public ScenecardEquipmentStatusPresenter() =>
        Build(
            Column(
                    Row(
                        IconButton(out leftButton, Glyphs.ChevronLeft),
                        Line(out titleText, TextLook.Strong).Aligned(Anchor.Center).Grow(),
                        IconButton(out rightButton, Glyphs.ChevronRight)
                    ),
                    Box(
                            Embed(out statusPassiveSkillPresenter).Fill(),
                            Embed(out statusSetSkillPresenter).Fill(),
                            Embed(out statusParamPresenter).Fill()
                        )
                        .Grow()
                )
                .Gap(Theme.Unit)
                .Padded(new(12, 12))
                .On(Surface.Hud)
        );

    public void Initialize(ScenecardEquipmentStatusModel model)
    {
        statusModel = model;
        statusPassiveSkillPresenter.Initialize(passiveSkillModel);
        statusSetSkillPresenter.Initialize(setSkillModel);
        statusParamPresenter.Initialize(statusParamModel);
    }

    public void Run()
    {
        leftButton.OnClick.Subscribe(this, statusModel.SwitchLeftPage);
        rightButton.OnClick.Subscribe(this, statusModel.SwitchRightPage);
        statusModel.SwitchTitleSubject.Subscribe(title => titleText.Text = title).AddTo(this);
        statusModel.SwitchPageSubject.Subscribe(SwitchPage).AddTo(this);
        statusModel.SetDataSubject.Subscribe(UpdateData).AddTo(this);
        statusModel.AdjustDataSubject.Subscribe(_ => DecideData()).AddTo(this);
        statusPassiveSkillPresenter.Run();
        statusSetSkillPresenter.Run();
        statusParamPresenter.Run();
    }

    public void UpdateData(EquippedScenecardParameter parameter)
    {
        passiveSkillModel.SetData(parameter);
        setSkillModel.SetData(parameter);
        statusParamModel.SetData(parameter);
    }

    public void DecideData()
    {
        passiveSkillModel.DecideData();
        setSkillModel.DecideData();
        statusParamModel.DecideData();
    }

    public void SwitchPage(PageType nextPage)
    {
        statusPassiveSkillPresenter.Node.IsActive = nextPage == PageType.PassiveSkill;
        statusSetSkillPresenter.Node.IsActive = nextPage == PageType.SetSkill;
        statusParamPresenter.Node.IsActive = nextPage == PageType.Status;
    }
}

/// <summary>A page that lists skills of the totals, a row for each skill that holds data.</summary>
abstract class ScenecardEquipmentSkillListPresenterBase : RectComponent
{
    readonly ScrollView scrollView;
    ScenecardEquipmentStatusBodyModel model = null!;

    protected ScenecardEquipmentSkillListPresenterBase() =>
        Build(ScrollList(out scrollView, () => new ScenecardEquipmentStatusItemPresenter(), 72).Fill());

    public void Initialize(ScenecardEquipmentStatusBodyModel bodyModel) => model = bodyModel;

    /// <summary>Only totals that come after this are shown.</summary>
    public void Run() => model.Status.Skip(1).Subscribe(UpdateStatus).AddTo(this);

    public void UpdateStatus(EquippedScenecardParameter? status)
    {
        if (status is not null)
            scrollView.UpdateContents([
                .. SkillsOf(status)
                    .Where(skill => skill.HasData)
                    .Select(skill => new ScenecardEquipmentStatusItemModel(skill)),
            ]);
    }

    protected abstract IEnumerable<PassiveSkillParameter> SkillsOf(EquippedScenecardParameter status);
}

/// <summary>The passive skills of the cards in the slots.</summary>
sealed class ScenecardEquipmentStatusPassiveSkillPresenter : ScenecardEquipmentSkillListPresenterBase
{
    protected override IEnumerable<PassiveSkillParameter> SkillsOf(EquippedScenecardParameter status) =>
        status.passiveSkills;
}

/// <summary>The set skills that the series in the slots switch on.</summary>
sealed class ScenecardEquipmentSetPassiveSkillPresenter : ScenecardEquipmentSkillListPresenterBase
{
    protected override IEnumerable<PassiveSkillParameter> SkillsOf(EquippedScenecardParameter status) =>
        status.equipSetSkills;
}

/// <summary>The seven bonus totals, each against the totals last decided.</summary>
sealed class ScenecardEquipmentStatusParamPresenter : RectComponent
{
    const int LineCount = 7;
    static readonly Color RiseColor = new(1, 0, 0, 1);
    static readonly Color FallColor = new(0, 0, 1, 1);

    readonly ScenecardEquipmentStatusLineView[] lines =
    [
        .. Enumerable
            .Range(0, LineCount)
            .Select(index => new ScenecardEquipmentStatusLineView(index, RiseColor, FallColor)),
    ];
    readonly Dictionary<int, ScenecardEquipmentStatusLineView> statusLineViewList = [];
    ScenecardEquipmentStatusBodyModel model = null!;

    public ScenecardEquipmentStatusParamPresenter() =>
        Build(Column([.. lines.Select(line => line.Node.Grow())]).Fill());

    public void Initialize(ScenecardEquipmentStatusBodyModel bodyModel) => model = bodyModel;

    public void Run()
    {
        model.Status.Skip(1).Subscribe(UpdateStatus).AddTo(this);
        model.DecideDataSubject.Subscribe(_ => DecideData()).AddTo(this);
    }

    /// <summary>The first totals are the first base; later ones are compared with it.</summary>
    public void UpdateStatus(EquippedScenecardParameter? status)
    {
        if (status is null)
            return;
        StatusLineParam[] shown =
        [
            status.Strength,
            status.Agility,
            status.BlowResist,
            status.SlashResist,
            status.ShootResist,
            status.BombResist,
            status.CriticalHitRate,
        ];
        foreach (var (index, line) in shown.Index())
        {
            var number = index + 1;
            if (statusLineViewList.TryGetValue(number, out var view))
                view.UpdateData(line);
            else
                (statusLineViewList[number] = lines[index]).Initialize(number % 2 == 0, line.Title, line);
        }
    }

    public void DecideData()
    {
        foreach (var view in statusLineViewList.Values)
            view.DecideValue();
    }
}

/// <summary>A stat, with an arrow and a colour when it has risen or fallen.</summary>
sealed class ScenecardEquipmentStatusLineView : RectComponent
{
    readonly Label titleText;
    readonly Label valueText;
    readonly ChangeMark arrow;
    int currentValue;
    int previousValue;

    /// <param name="index">Lines are striped by it.</param>
    /// <param name="riseColor">The arrow and value of a line above its base; the usual rise colour by default.</param>
    /// <param name="fallColor">The same below the base.</param>
    public ScenecardEquipmentStatusLineView(int index, Color? riseColor = null, Color? fallColor = null) =>
        Build(
            Row(
                    Line(out titleText, TextLook.Caption).Grow(),
                    Line(out valueText, TextLook.SmallButton),
                    (
                        arrow = new ChangeMark(riseColor ?? ChangeMark.RiseColor, fallColor ?? ChangeMark.FallColor)
                    ).Node.NamedAfter(nameof(arrow))
                )
                .Gap(Theme.Unit)
                .Padded(new(12, 0))
                .On(Surface.Flat(index % 2 == 0 ? Theme.Raised : Theme.Steel))
        );

    /// <summary>Shows a line as its own base.</summary>
    /// <param name="even">The stripes are laid out by the lines themselves; the flag only says which this is.</param>
    public void Initialize(bool even, string title, StatusLineParam paramValue)
    {
        titleText.Text = title;
        currentValue = previousValue = paramValue.ValueEntity;
        UpdateData(paramValue);
    }

    public void UpdateData(StatusLineParam value)
    {
        currentValue = value.ValueEntity;
        valueText.Text = value.Value;
        arrow.Show(currentValue.CompareTo(previousValue), valueText);
    }

    /// <summary>The value shown becomes the base.</summary>
    public void DecideValue()
    {
        previousValue = currentValue;
        arrow.Show(0, valueText);
    }

    /// <param name="change">Only its sign matters.</param>
    public void UpdateData(string title, string value, int change)
    {
        (titleText.Text, valueText.Text) = (title, value);
        arrow.Show(change, valueText);
    }
}

/// <summary>A skill that the cards give.</summary>
sealed class ScenecardEquipmentStatusItemModel(PassiveSkillParameter skill) : ScrollItemModelBase
{
    public PassiveSkillIconModel SkillIconModel { get; } = new(new(skill));

    /// <summary>The skill's own picture. The row's icon draws the picture of the skill's first effect instead.</summary>
    public string SkillIconImageName => skill.IconSpritePath;

    public string SkillLevelText => $"{skill.SkillLevel}";

    public string SkillDetailsText => skill.SkillComment ?? "";
}

/// <summary>A skill's icon, level and effect.</summary>
sealed class ScenecardEquipmentStatusItemPresenter : ScrollItemPresenterBase
{
    readonly PassiveSkillIconPresenter skillIcon;
    readonly Label levelText;
    readonly Label skillDetailsText;

    public ScenecardEquipmentStatusItemPresenter() =>
        Build(
            Row(
                    Embed(out skillIcon).Square(56),
                    Paragraph(out skillDetailsText, TextLook.Caption with { Color = Theme.Text })
                        .Aligned(Anchor.Left)
                        .Grow(),
                    Line(out levelText, TextLook.Tag)
                )
                .Gap(12)
                .Padded(new(Theme.Unit, 0, 12, 0))
                .On(Surface.Chip)
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (ScenecardEquipmentStatusItemModel)model;
        skillIcon.UpdateContent(row.SkillIconModel);
        (levelText.Text, skillDetailsText.Text) = (row.SkillLevelText, row.SkillDetailsText);
    }
}
