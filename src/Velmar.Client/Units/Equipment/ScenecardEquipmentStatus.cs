using Velmar.Decks;
using Velmar.PassiveSkillIcon;
using Velmar.Scroll;
using Velmar.Units;
using static Velmar.ScenecardEquipment.ScenecardEquipmentStatusModel;
using PassiveSkillIconPresenter = Velmar.Decks.PassiveSkillIconPresenter;

namespace Velmar.ScenecardEquipment;

/// <summary>What the slots give, on three pages, and what they gave when they were last saved.</summary>
public sealed class ScenecardEquipmentStatusModel
{
    readonly TabListModel pages = new(Enum.GetValues<PageType>().Length);
    readonly ReactiveProperty<(EquippedScenecardParameter Now, EquippedScenecardParameter Base)?> status = new();

    /// <summary>The pages, from left to right.</summary>
    public enum PageType
    {
        PassiveSkill,
        SetSkill,
        Status,
    }

    public Observable<PageType> SwitchPageSubject => pages.TabIndex.Select(index => (PageType)index);

    /// <summary>Null until the first totals, which are also the first base.</summary>
    public ReadOnlyReactiveProperty<(EquippedScenecardParameter Now, EquippedScenecardParameter Base)?> Status =>
        status;

    public void SetData(EquippedScenecardParameter totals) => status.Value = (totals, status.Value?.Base ?? totals);

    public void DecideData()
    {
        if (status.Value is var (now, _))
            status.Value = (now, now);
    }

    public void SwitchLeftPage() => pages.Previous();

    public void SwitchRightPage() => pages.Next();
}

/// <summary>The panel of the cards' passive skills, set skills and bonuses.</summary>
sealed class ScenecardEquipmentStatusPresenter : RectComponent
{
    static readonly string[] titleKeys = ["SCPassiveSkill", "SetSkill", "SCParameter"];

    readonly ButtonComponent leftButton;
    readonly ButtonComponent rightButton;
    readonly Label titleText;
    readonly ScrollView passiveSkills;
    readonly ScrollView setSkills;
    readonly ScenecardEquipmentStatusLineView[] lines =
    [
        .. Enumerable.Range(0, 7).Select(index => new ScenecardEquipmentStatusLineView(index)),
    ];
    readonly RectNode[] pages;

    public ScenecardEquipmentStatusPresenter()
    {
        pages =
        [
            ScrollList(
                    out passiveSkills,
                    () => new ScenecardEquipmentStatusItemPresenter(),
                    72,
                    TextOf<UnitsText>("NoCardSkills")
                )
                .Fill(),
            ScrollList(
                    out setSkills,
                    () => new ScenecardEquipmentStatusItemPresenter(),
                    72,
                    TextOf<UnitsText>("NoSetSkills")
                )
                .Fill(),
            Column([.. lines.Select(line => line.Node.Grow())]).Fill(),
        ];
        Build(
            Column(
                    Row(
                        IconButton(out leftButton, Glyphs.ChevronLeft),
                        Line(out titleText, TextLook.Strong).Aligned(Anchor.Center).Grow(),
                        IconButton(out rightButton, Glyphs.ChevronRight)
                    ),
                    Box(pages).Grow()
                )
                .Gap(Theme.Unit)
                .Padded(new(12, 12))
                .On(Surface.Hud)
        );
    }

    public void Run(ScenecardEquipmentStatusModel model)
    {
        leftButton.OnClick.Subscribe(this, model.SwitchLeftPage);
        rightButton.OnClick.Subscribe(this, model.SwitchRightPage);
        model.SwitchPageSubject.Subscribe(SwitchPage).AddTo(this);
        model
            .Status.Where(status => status is not null)
            .Subscribe(status => UpdateData(status!.Value.Now, status.Value.Base))
            .AddTo(this);
    }

    static ScenecardEquipmentStatusItemModel[] RowsOf(PassiveSkillParameter[] skills) =>
        [.. skills.Select(skill => new ScenecardEquipmentStatusItemModel(skill))];

    void SwitchPage(PageType nextPage)
    {
        titleText.Text = GetText<UnitsText>(titleKeys[(int)nextPage]);
        foreach (var (index, page) in pages.Index())
            page.IsActive = index == (int)nextPage;
    }

    void UpdateData(EquippedScenecardParameter now, EquippedScenecardParameter saved)
    {
        passiveSkills.UpdateContents(RowsOf(now.PassiveSkills));
        setSkills.UpdateContents(RowsOf(now.EquipSetSkills));
        foreach (var (view, line, before) in lines.Zip(now.Lines, saved.Lines))
            view.UpdateData(line.Title, line.Value, line.ValueEntity.CompareTo(before.ValueEntity));
    }
}

/// <summary>A stat, with an arrow and a colour when it has risen or fallen.</summary>
sealed class ScenecardEquipmentStatusLineView : RectComponent
{
    readonly Label titleText;
    readonly Label valueText;
    readonly ChangeMark arrow;

    /// <param name="index">Lines are striped by it.</param>
    public ScenecardEquipmentStatusLineView(int index) =>
        Build(
            Row(
                    Line(out titleText, TextLook.Caption).Grow(),
                    Line(out valueText, TextLook.SmallButton),
                    Embed(out arrow)
                )
                .Gap(Theme.Unit)
                .Padded(new(12, 0))
                .On(Surface.Flat(index % 2 == 0 ? Theme.Raised : Theme.Steel))
        );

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

    public string SkillLevelText => $"Lv.{skill.SkillLevel}";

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
