/*
 * Lays out one skill as an icon beside its words, and adapts that layout to scrolling lists.
 * SkillDetailsLineView holds the labels, and its Beside method puts them on a plate next to
 * whichever icon a passive or command skill line embeds. PassiveSkillDetailsCellModel carries the
 * texts and icon model for a passive skill; the line's Show copies them into the labels. For
 * lists, the cell presenter passes the model it receives in UpdateContent to the same Show, and a
 * derived presenter also picks the plate's style.
 */
using Velmar.Decks;
using Velmar.Scroll;
using Velmar.Units;
using PassiveSkillIconModel = Velmar.PassiveSkillIcon.PassiveSkillIconModel;

namespace Velmar.Dialogs;

/// <summary>The words about one skill: a heading, its name, a note beside that, and what it does.</summary>
public sealed class SkillDetailsLineView : RectComponent
{
    readonly Label titleText;
    readonly Label skillNameText;
    readonly Label skillDescribeText;
    readonly Label additionalInfoText;

    public SkillDetailsLineView() =>
        Build(
            Column(
                    Row(
                        Line(out titleText, TextLook.Caption).Grow(),
                        Line(out additionalInfoText, TextLook.Caption with { Color = Theme.Amber }).Hidden()
                    ),
                    Line(out skillNameText, TextLook.Button),
                    Paragraph(out skillDescribeText, TextLook.Caption with { Color = Theme.Text })
                        .Aligned(Anchor.TopLeft)
                )
                .Gap(2)
        );

    public void SetTitle(string? text) => titleText.Text = text;

    public void SetSkillName(string? text) => skillNameText.Text = text;

    public void SetSkillDescribe(string? text) => skillDescribeText.Text = text;

    /// <summary>
    /// The label starts hidden and takes no room in use until this is called. Any call shows it,
    /// even with an empty string, and nothing here hides it again.
    /// </summary>
    public void SetAdditionalInfo(string? text) =>
        (additionalInfoText.Text, additionalInfoText.Node.IsActive) = (text, true);

    /// <summary>These words beside an icon, on a plate.</summary>
    internal static RectNode Beside(RectNode icon, out SkillDetailsLineView words) =>
        Row(icon, Embed(out words).Grow()).Gap(20).Padded(new(20, 12)).On(Surface.Well);
}

/// <summary>A passive skill with the words that go with it.</summary>
public class PassiveSkillDetailsCellModel(
    PassiveSkillIconModel skillIconModel,
    string title,
    string? skillName,
    string? skillDescribe,
    string additionalInfo
) : ScrollItemModelBase
{
    /// <summary>
    /// Wraps the skill in icon data and then in an icon model, and takes the name and description
    /// from the skill itself.
    /// </summary>
    public PassiveSkillDetailsCellModel(PassiveSkillParameter skill, string title, string additionalInfo = "")
        : this(new(new(skill)), title, skill.Name, skill.SkillComment, additionalInfo) { }

    public PassiveSkillIconModel SkillIconModel => skillIconModel;

    public string Title => title;

    /// <summary>
    /// Unlike the other texts it can be replaced in an object initializer, which lets a set of
    /// cards show its series name in place of the skill's name.
    /// </summary>
    public string? SkillName { get; init; } = skillName;

    public string? SkillDescribe => skillDescribe;

    public string AdditionalInfo => additionalInfo;
}

/// <summary>A passive skill's icon and its words.</summary>
public sealed class PassiveSkillDetailsLineView : RectComponent
{
    readonly PassiveSkillIconPresenter icon;
    readonly SkillDetailsLineView lineView;

    public PassiveSkillDetailsLineView() => Build(SkillDetailsLineView.Beside(Embed(out icon), out lineView));

    public void SetupCommandSkillIcon(PassiveSkillIconModel model) => icon.UpdateContent(model);

    /// <summary>
    /// Writes the icon and all four texts, so a view that is shown again with another skill keeps
    /// nothing of the previous one.
    /// </summary>
    public void Show(PassiveSkillDetailsCellModel skill)
    {
        SetupCommandSkillIcon(skill.SkillIconModel);
        lineView.SetTitle(skill.Title);
        lineView.SetSkillName(skill.SkillName);
        lineView.SetSkillDescribe(skill.SkillDescribe);
        lineView.SetAdditionalInfo(skill.AdditionalInfo);
    }
}

/// <summary>A command skill's icon and its words.</summary>
public sealed class CommandSkillDetailsLineView : RectComponent
{
    readonly SkillIconPresenter icon;
    readonly SkillDetailsLineView lineView;

    public CommandSkillDetailsLineView() => Build(SkillDetailsLineView.Beside(Embed(out icon), out lineView));

    public SkillDetailsLineView LineView => lineView;

    /// <summary>
    /// The icon needs its model before it runs, so Initialize comes first.
    /// </summary>
    public void SetupCommandSkillIcon(SkillIconModel model)
    {
        icon.Initialize(model);
        icon.Run();
    }
}

/// <summary>A passive skill as a row of a list.</summary>
public class PassiveSkillDetailsCellPresenter : ScrollItemPresenterBase
{
    /// <summary>
    /// The list dialog uses this both as the row height of its scroll view and to fit the view to
    /// its number of rows. The two uses must agree, so change the row's layout and this value
    /// together.
    /// </summary>
    public const float Height = 132;

    protected readonly PassiveSkillDetailsLineView line;

    public PassiveSkillDetailsCellPresenter() => Build(Box(Embed(out line).Fill()));

    /// <summary>
    /// The cast throws for any model that is not a PassiveSkillDetailsCellModel.
    /// </summary>
    public override void UpdateContent(ScrollItemModelBase model) => line.Show((PassiveSkillDetailsCellModel)model);
}

/// <summary>A row of a list whose rows are dark and light in turn.</summary>
public sealed class PassiveSkillDetailsScrollItemModel(
    PassiveSkillIconModel skillIconModel,
    string title,
    string? skillName,
    string? skillDescribe,
    string additionalInfo,
    bool isBlackBackground
) : PassiveSkillDetailsCellModel(skillIconModel, title, skillName, skillDescribe, additionalInfo)
{
    public bool IsBlackBackground => isBlackBackground;
}

/// <summary>
/// Restyles the inherited line after the base class has filled it. It needs
/// PassiveSkillDetailsScrollItemModel: a plain cell model passes the base update but fails the
/// second cast.
/// </summary>
public sealed class PassiveSkillDetailsScrollItemPresenter : PassiveSkillDetailsCellPresenter
{
    public override void UpdateContent(ScrollItemModelBase model)
    {
        base.UpdateContent(model);
        // Both styles are set explicitly, so a row that is given another model does not keep the
        // background of the last one.
        line.Node.Require<Shape>().Style = ((PassiveSkillDetailsScrollItemModel)model).IsBlackBackground
            ? Surface.Well
            : Surface.SmallButton;
    }
}
