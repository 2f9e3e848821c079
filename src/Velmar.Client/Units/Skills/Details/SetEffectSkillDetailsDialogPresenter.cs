/*
 * Lists the effects of a card series under the series' name, numbering them by level as it goes
 * through the rows.
 */
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>What a series of scene cards gives, for each number of cards worn.</summary>
public sealed class SetEffectSkillDetailsDialogPresenter
    : SkillDetailsDialogPresenterBase<SetEffectSkillDetailsDialogPresenter, SetEffectSkillDetailsDialogArgs>
{
    const string SetSkillTitleFormat = UnitsText.SetEffectSkillLevelFormat;
    const string SetSkillActiveQuantityFormat = UnitsText.SetEffectSkillActivateQuantityFormat;

    readonly Label seriesNameText;

    public SetEffectSkillDetailsDialogPresenter() =>
        BuildAround(Column(Line(out seriesNameText, TextLook.Button with { Color = Theme.Amber }), LineList()).Gap(12));

    protected override void ApplyData(SetEffectSkillDetailsDialogArgs args)
    {
        SetHeader(UnitsText.SetEffectSkillDetails);
        seriesNameText.Text = args.SeriesName;
        (int? series, var level) = (null, 0);
        // The level rises while the series id repeats and returns to 1 when it changes: ids 5, 5,
        // 7 give levels 1, 2, 1. Rows of one series must therefore be adjacent and in level order.
        // The series starts as null, so the first row gets level 1.
        foreach (var (skill, quantity, seriesId) in args.SetEffectSkillDataListList)
        {
            (level, series) = (seriesId == series ? level + 1 : 1, seriesId);
            AddLines([new(skill, Words(SetSkillTitleFormat, level), Words(SetSkillActiveQuantityFormat, quantity))]);
        }
        HoldListAtTopWhileOpening();
    }
}
