/*
 * Fills the rows that the constructor built by pairing them in order with the model's three
 * skills. The first skill always counts as shown; the others follow their flags.
 */
using Velmar.PassiveSkillIcon;

namespace Velmar.Toast;

/// <summary>Reports passive skills that have risen, a row for each.</summary>
public abstract partial class SkillEnhanceResultToastPresenter<TPresenter>
    : ToastPresenterBase<TPresenter, ArvSkillEnhanceResultToastModel>
    where TPresenter : SkillEnhanceResultToastPresenter<TPresenter>
{
    readonly SkillRow[] rows;
    readonly ButtonComponent windowButton;

    protected override void Run()
    {
        (bool IsShown, PassiveSkillIconModel? Icon)[] skills =
        [
            (true, model.Skill1Icon),
            (model.IsShowSkill2, model.Skill2Icon),
            (model.IsShowSkill3, model.Skill3Icon),
        ];
        // Zip stops at the shorter side: with two rows the third skill is dropped, and a fourth
        // row would be left unfilled.
        foreach (var (row, skill) in rows.Zip(skills))
        {
            row.Root.IsActive = skill.IsShown;
            // Runs for hidden rows too, so the icon may be handed null here.
            row.Icon.UpdateContent(skill.Icon);
            Growth.ShowStep(row.Before, row.After, model.CurrentLevel, model.NextLevel);
        }
        windowButton.OnClick.Subscribe(this, model.Close);
    }

    sealed record SkillRow(RectNode Root, Decks.PassiveSkillIconPresenter Icon, Label Before, Label After);
}
