/*
 * Turns each kind of dialog arguments into a header and a list of skill entries. Four of the
 * dialogs build their body around LineList and append one line view per skill, leaving the base
 * class to fit the height. PassiveSkillScrollDialogPresenter instead feeds cell models to a scroll
 * view with rows of a fixed height, and fits that view itself. In both cases the constructor
 * builds the nodes, and ApplyData fills them when the model delivers its arguments.
 */
using Velmar.Battles;
using Velmar.Decks;
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>The passive skills of an Arv, a pilot or a scene card.</summary>
public sealed class CharacteristicSkillDetailsDialogPresenter
    : SkillDetailsDialogPresenterBase<CharacteristicSkillDetailsDialogPresenter, CharacteristicSkillDetailsDialogArgs>
{
    public CharacteristicSkillDetailsDialogPresenter() => BuildAround(LineList());

    protected override void ApplyData(CharacteristicSkillDetailsDialogArgs args)
    {
        SetHeader(args.HeaderTextKey);
        AddLines(CellsOf(args));
    }
}

/// <summary>An Arv's extra skill and its two weapon skills.</summary>
public sealed class CommandSkillDetailsDialogPresenter
    : SkillDetailsDialogPresenterBase<CommandSkillDetailsDialogPresenter, CommandSkillDetailsDialogArgs>
{
    public CommandSkillDetailsDialogPresenter() => BuildAround(LineList());

    protected override void ApplyData(CommandSkillDetailsDialogArgs args)
    {
        SetHeader("CommandSkillDetails");
        ApplySkillView(args.ArvId, ECommandSkillType.SkillExtra, args.MainSkill);
        ApplySkillView(args.ArvId, ECommandSkillType.SkillFirst, args.CommandSkill1);
        ApplySkillView(args.ArvId, ECommandSkillType.SkillSecond, args.CommandSkill2);
    }

    void ApplySkillView(int arvId, ECommandSkillType type, CommandSkillData skill)
    {
        // The pattern fails on null and on an empty list, so such a skill gets no line at all.
        // Otherwise the first entry supplies the description.
        if (skill.SkillLinkSystemData is not [var unlinked, ..])
            return;
        var line = AddLine<CommandSkillDetailsLineView>();
        line.SetupCommandSkillIcon(SkillIconModel.Of(arvId, type, skill, isEnabledPress: false));
        line.LineView.SetTitle(GetText<UnitsText>($"Command{type}"));
        line.LineView.SetSkillName(skill.Name);
        line.LineView.SetSkillDescribe(unlinked.Comment);
    }
}

/// <summary>The skills that each level of the link system opens.</summary>
public sealed class LinkCharacteristicSkillDetailsDialogPresenter
    : SkillDetailsDialogPresenterBase<
        LinkCharacteristicSkillDetailsDialogPresenter,
        LinkCharacteristicSkillDetailsDialogArgs
    >
{
    public LinkCharacteristicSkillDetailsDialogPresenter() => BuildAround(LineList());

    protected override void ApplyData(LinkCharacteristicSkillDetailsDialogArgs args)
    {
        SetHeader("LinkCharacteristicSkillDetails");
        // The index starts at 0 and the levels at 1, so the third skill in the list is titled and
        // conditioned with 3. The order of the list therefore decides the level shown.
        AddLines(
            args.CharacteristicSkillList.Select(
                (skill, index) =>
                    new PassiveSkillDetailsCellModel(
                        skill,
                        Words(UnitsText.LinkCharacteristicSkillFormat, index + 1),
                        Words(UnitsText.LinkTriggerConditionFormat, index + 1)
                    )
            )
        );
    }
}

/// <summary>What a series of scene cards gives, for each number of cards worn.</summary>
public sealed class SetEffectSkillDetailsDialogPresenter
    : SkillDetailsDialogPresenterBase<SetEffectSkillDetailsDialogPresenter, SetEffectSkillDetailsDialogArgs>
{
    const string SetSkillTitleFormat = UnitsText.SetEffectSkillLevelFormat;
    const string SetSkillActiveQuantityFormat = UnitsText.SetEffectSkillActivateQuantityFormat;

    readonly Label seriesNameText;

    /// <summary>
    /// The series name stands outside the scrolling list, so it stays in place while the lines
    /// move, and its height is not counted in the limit on the list.
    /// </summary>
    public SetEffectSkillDetailsDialogPresenter() =>
        BuildAround(Column(Line(out seriesNameText, TextLook.Button with { Color = Theme.Amber }), LineList()).Gap(12));

    protected override void ApplyData(SetEffectSkillDetailsDialogArgs args)
    {
        SetHeader(UnitsText.SetEffectSkillDetails);
        seriesNameText.Text = args.SeriesName;
        (int? series, var level) = (null, 0);
        foreach (var (skill, quantity, seriesId) in args.SetEffectSkillDataListList)
        {
            (level, series) = (seriesId == series ? level + 1 : 1, seriesId);
            AddLines([new(skill, Words(SetSkillTitleFormat, level), Words(SetSkillActiveQuantityFormat, quantity))]);
        }
    }
}

/// <summary>Any number of passive skills or active sets, in a list.</summary>
public sealed class PassiveSkillScrollDialogPresenter
    : SkillDetailsDialogPresenterBase<PassiveSkillScrollDialogPresenter, IOpenInfoDetailsArgs>
{
    readonly RectNode skills;
    readonly ScrollView scrollView;

    /// <summary>
    /// LineList is not used here, so the base class has no viewport to resize and Show sets the
    /// height instead.
    /// </summary>
    public PassiveSkillScrollDialogPresenter() =>
        BuildAround(
            ScrollList(
                    out scrollView,
                    () => new PassiveSkillDetailsCellPresenter(),
                    PassiveSkillDetailsCellPresenter.Height
                )
                .Size(height: TallestBody)
                .As(out skills)
        );

    protected override void ApplyData(IOpenInfoDetailsArgs args)
    {
        switch (args)
        {
            // Within this case the name skills means the arguments and hides the field that holds
            // the list's node.
            case CharacteristicSkillDetailsDialogArgs skills:
                SetCharacteristicSkillDetailsDialogArgs(skills);
                break;
            case SetEffectSkillDetailsArgs sets:
                SetSetEffectSkillDetailsArgs(sets);
                break;
            // Arguments of any other kind still open the dialog, with the general header and no
            // rows.
            default:
                Show(UnitsText.PassiveSkillDetails, []);
                break;
        }
    }

    void SetCharacteristicSkillDetailsDialogArgs(CharacteristicSkillDetailsDialogArgs args) =>
        Show(args.HeaderTextKey, CellsOf(args));

    /// <summary>
    /// The object initializer runs after the constructor, so the series name replaces the skill's
    /// own name on the row. The additional info keeps its default, an empty string.
    /// </summary>
    void SetSetEffectSkillDetailsArgs(SetEffectSkillDetailsArgs args) =>
        Show(
            args.HeaderText,
            args.SetEffectSkillDataListList.Select(set => new PassiveSkillDetailsCellModel(
                set.PassiveSkillParameter,
                Words(UnitsText.SetEffectSkillLevelFormat, set.ActiveQuantity)
            )
            {
                SkillName = set.SeriesName,
            })
        );

    /// <summary>
    /// The header is a text key, not finished text, because SetHeader looks it up.
    /// </summary>
    void Show(string header, IEnumerable<PassiveSkillDetailsCellModel> cells)
    {
        SetHeader(header);
        // The cells come from lazy queries. Copying them to an array runs the query once and gives
        // the count that the height needs.
        PassiveSkillDetailsCellModel[] rows = [.. cells];
        scrollView.UpdateContents(rows);
        FitToRows(skills, rows.Length, PassiveSkillDetailsCellPresenter.Height, TallestBody);
    }
}
