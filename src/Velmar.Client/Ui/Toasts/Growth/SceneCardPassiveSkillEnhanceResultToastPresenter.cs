/*
 * Fills up to three skill rows from one model. All rows share a single pair of levels, as the
 * skills rise together, while each has its own icon. The second and third rows follow the model's
 * flags: the row is switched on or off, and its icon is set up only when it is shown.
 */
using Velmar.Decks;

namespace Velmar.Toast;

/// <summary>Reports a scene card's passive skills that rose together, up to three; a skill it lacks has no row.</summary>
public sealed partial class SceneCardPassiveSkillEnhanceResultToastPresenter
    : ToastPresenterBase<SceneCardPassiveSkillEnhanceResultToastPresenter, ArvSkillEnhanceResultToastModel>
{
    readonly Label skill1BeforeLevelText;
    readonly Label skill1AfterLevelText;
    readonly PassiveSkillIconPresenter skill1Icon;
    readonly Label skill2BeforeLevelText;
    readonly Label skill2AfterLevelText;
    readonly PassiveSkillIconPresenter skill2Icon;
    readonly RectNode skill2Root;
    readonly Label skill3BeforeLevelText;
    readonly Label skill3AfterLevelText;
    readonly PassiveSkillIconPresenter skill3Icon;
    readonly RectNode skill3Root;
    readonly ButtonComponent windowButton;

    protected override void Run()
    {
        // Level texts are written for hidden rows too, which needs no check as the levels do not
        // depend on the skill.
        Growth.ShowStep(skill1BeforeLevelText, skill1AfterLevelText, model.CurrentLevel, model.NextLevel);
        Growth.ShowStep(skill2BeforeLevelText, skill2AfterLevelText, model.CurrentLevel, model.NextLevel);
        Growth.ShowStep(skill3BeforeLevelText, skill3AfterLevelText, model.CurrentLevel, model.NextLevel);
        skill2Root.IsActive = model.IsShowSkill2;
        skill3Root.IsActive = model.IsShowSkill3;
        Show(skill1Icon, model.Skill1Icon);
        // A hidden row's icon is neither initialized nor given content.
        if (model.IsShowSkill2)
            Show(skill2Icon, model.Skill2Icon);
        if (model.IsShowSkill3)
            Show(skill3Icon, model.Skill3Icon);
        windowButton.OnClick.Subscribe(this, model.Close);
    }

    /// <summary>
    /// Initializes the icon before giving it content, and passes a null skill on to the icon as it
    /// is.
    /// </summary>
    static void Show(PassiveSkillIconPresenter icon, PassiveSkillIcon.PassiveSkillIconModel? skill)
    {
        icon.Initialize();
        icon.UpdateContent(skill);
    }
}
