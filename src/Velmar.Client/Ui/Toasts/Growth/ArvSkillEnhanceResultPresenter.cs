/*
 * Fills two skill rows from one pair of levels, since the skills rise together. The constructor
 * supplies the rows; Run writes levels and icons, then decides whether the second row is seen.
 */
using Velmar.Decks;

namespace Velmar.Toast;

/// <summary>Reports an Arv's passive skills that rose together: its first, and its second where it has one.</summary>
public sealed partial class ArvSkillEnhanceResultPresenter
    : ToastPresenterBase<ArvSkillEnhanceResultPresenter, ArvSkillEnhanceResultToastModel>
{
    readonly Label skill1BeforeLevelText;
    readonly Label skill1AfterLevelText;
    readonly PassiveSkillIconPresenter skill1IconImage;
    readonly Label skill2BeforeLevelText;
    readonly Label skill2AfterLevelText;
    readonly PassiveSkillIconPresenter skill2IconImage;
    readonly RectNode skill2Root;
    readonly ButtonComponent windowButton;

    protected override void Run()
    {
        Growth.ShowStep(skill1BeforeLevelText, skill1AfterLevelText, model.CurrentLevel, model.NextLevel);
        // Both rows share the model's levels, where the current one is the next less one: 5 gives
        // 4 to 5.
        Growth.ShowStep(skill2BeforeLevelText, skill2AfterLevelText, model.CurrentLevel, model.NextLevel);
        skill1IconImage.Initialize();
        skill2IconImage.Initialize();
        skill1IconImage.UpdateContent(model.Skill1Icon);
        skill2IconImage.UpdateContent(model.Skill2Icon);
        // The second row is filled first in either case; this alone decides whether it shows.
        skill2Root.IsActive = model.IsShowSkill2;
        windowButton.OnClick.Subscribe(this, model.Close);
    }
}
