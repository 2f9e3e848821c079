using Velmar.Enhance;

namespace Velmar.SceneCardGrowing;

/// <summary>
/// A passive skill of a card in the confirmation of a passive-skill step: its icon and level now, and beside them the
/// level it reaches. A skill at its highest level shows no arrow; a place without a skill shows nothing.
/// </summary>
public sealed partial class SceneCardPassiveSkillStrengthPresenter : RectComponent
{
    readonly RectNode[] hideObjects;
    ArvSkillStrengthModel model = null!;

    public void Initialize(ArvSkillStrengthModel strength)
    {
        model = strength;
        beforePassiveSkillIcon.Initialize();
        afterPassiveSkillIcon.Initialize();
    }

    public void Run()
    {
        number.Text = string.Format(GetText<UnitsText>("SkillNumber"), model.DisplaySkillNumber);
        model.Row.Subscribe(row => skillName.Text = row?.SkillName ?? "").AddTo(this);
        model
            .Level.Subscribe(level =>
            {
                beforeSkillLevel.Text = $"{GetText<CommonText>("LevelDot")}{level}";
                afterSkillLevel.Text = $"{GetText<CommonText>("LevelDot")}{level + 1}";
            })
            .AddTo(this);
        model
            .IsLevelMax.Subscribe(isMax =>
            {
                upArrow.IsActive = !isMax;
                if (isMax)
                    afterSkillLevel.Color = Theme.Text;
            })
            .AddTo(this);
        model
            .IsIgnoreSkill.Subscribe(isIgnored =>
            {
                skillRoot.IsActive = !isIgnored;
                foreach (var hidden in hideObjects)
                    hidden.IsActive = !isIgnored;
            })
            .AddTo(this);
        model.BeforePassiveSkillIconModel.Subscribe(beforePassiveSkillIcon.UpdateContent).AddTo(this);
        model.AfterPassiveSkillIconModel.Subscribe(afterPassiveSkillIcon.UpdateContent).AddTo(this);
    }

    protected override void OnDestroy() => model?.OnDestroy();
}
