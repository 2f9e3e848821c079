using Velmar.Enhance;
using Velmar.Units;

namespace Velmar.SceneCardGrowing;

/// <summary>
/// A passive skill of a card in the confirmation of a passive-skill step: its icon and level now, and beside them the
/// level it reaches. A skill at its highest level shows no arrow; a place without a skill shows nothing.
/// </summary>
public sealed class SceneCardPassiveSkillStrengthPresenter : RectComponent
{
    readonly PassiveSkillIcon.PassiveSkillIconPresenter beforePassiveSkillIcon;
    readonly PassiveSkillIcon.PassiveSkillIconPresenter afterPassiveSkillIcon;
    readonly Label number;
    readonly Label beforeSkillLevel;
    readonly Label afterSkillLevel;
    readonly RectNode upArrow;
    readonly RectNode skillRoot;
    readonly RectNode[] hideObjects;
    ArvSkillStrengthModel model = null!;

    public SceneCardPassiveSkillStrengthPresenter()
    {
        Build(
            Column(
                    Line(out number, TextLook.Caption),
                    Row(
                            Embed(out beforePassiveSkillIcon).Square(Theme.SkillIconSize),
                            Line(out beforeSkillLevel, TextLook.Body),
                            Glyph(Glyphs.ChevronRight, Theme.Dim, 16),
                            Embed(out afterPassiveSkillIcon).Square(Theme.SkillIconSize),
                            Row(
                                    Glyph(Glyphs.ArrowUp, Theme.Amber, 16).As(out upArrow),
                                    Line(out afterSkillLevel, TextLook.Risen)
                                )
                                .Gap(4)
                        )
                        .Gap(Theme.Unit)
                        .As(out skillRoot)
                )
                .Gap(4)
        );
        hideObjects = [number.Node];
    }

    public void Initialize(ArvSkillStrengthModel strength)
    {
        model = strength;
        beforePassiveSkillIcon.Initialize();
        afterPassiveSkillIcon.Initialize();
    }

    public void Run()
    {
        number.Text = string.Format(GetText<UnitsText>("SkillNumber"), model.DisplaySkillNumber);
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
