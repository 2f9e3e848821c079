using Velmar.PassiveSkillIcon;
using Velmar.Units;

namespace Velmar.Toast;

/// <summary>Reports passive skills that have risen, a row for each.</summary>
public abstract partial class SkillEnhanceResultToastPresenter<TPresenter>
    : ToastPresenterBase<TPresenter, ArvSkillEnhanceResultToastModel>
    where TPresenter : SkillEnhanceResultToastPresenter<TPresenter>
{
    readonly SkillRow[] rows;
    readonly ButtonComponent windowButton;
    readonly UnitIconPresenter subject;

    protected override void Run()
    {
        Growth.ShowSubject(subject, model.Unit);
        (bool IsShown, PassiveSkillIconModel? Icon)[] skills =
        [
            (true, model.Skill1Icon),
            (model.IsShowSkill2, model.Skill2Icon),
            (model.IsShowSkill3, model.Skill3Icon),
        ];
        foreach (var (row, skill) in rows.Zip(skills))
        {
            (row.Root.IsActive, row.Name.Text) = (skill.IsShown, skill.Icon?.IconData?.SkillName ?? "");
            row.Icon.UpdateContent(skill.Icon);
            Growth.ShowStep(row.Before, row.After, model.CurrentLevel, model.NextLevel);
        }
        windowButton.OnClick.Subscribe(this, model.Close);
    }

    sealed record SkillRow(RectNode Root, Decks.PassiveSkillIconPresenter Icon, Label Name, Label Before, Label After);
}
