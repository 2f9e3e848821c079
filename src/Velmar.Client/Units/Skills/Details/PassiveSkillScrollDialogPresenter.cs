/*
 * Shows passive skills or active sets in one scrolling list. ApplyData picks the conversion by the
 * type of the args, and every path ends in Show, which sets the header, fills the list and fits
 * its height.
 */
using Velmar.Scroll;
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>Any number of passive skills or active sets, in a list.</summary>
public sealed class PassiveSkillScrollDialogPresenter
    : SkillDetailsDialogPresenterBase<PassiveSkillScrollDialogPresenter, IOpenInfoDetailsArgs>
{
    readonly RectNode skills;
    readonly ScrollView scrollView;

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
            // Within this switch the pattern variable hides the field skills, which Show uses for
            // the list's node.
            case CharacteristicSkillDetailsDialogArgs skills:
                SetCharacteristicSkillDetailsDialogArgs(skills);
                break;
            case SetEffectSkillDetailsArgs sets:
                SetSetEffectSkillDetailsArgs(sets);
                break;
            default:
                // Args of any other kind, such as FrameDetailDialogArgs, give the general header
                // over an empty list.
                Show(UnitsText.PassiveSkillDetails, []);
                break;
        }
    }

    void SetCharacteristicSkillDetailsDialogArgs(CharacteristicSkillDetailsDialogArgs args) =>
        Show(args.HeaderTextKey, CellsOf(args));

    /// <summary>
    /// Each set becomes a cell headed by its quantity in the level format, and the series name is
    /// put in as the skill name.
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

    void Show(string header, IEnumerable<PassiveSkillDetailsCellModel> cells)
    {
        SetHeader(header);
        // The cells come as a lazy query, so they are made once here; the list and the row count
        // then use the same objects.
        PassiveSkillDetailsCellModel[] rows = [.. cells];
        scrollView.UpdateContents(rows);
        FitToRows(skills, rows.Length, PassiveSkillDetailsCellPresenter.Height, TallestBody);
    }
}
