namespace Velmar.Toast;

/// <summary>Reports a broken limit that also raised a passive skill.</summary>
public sealed class ArvEvolvePassiveSkillUpResultToastPresenter
    : EvolveResultToastPresenter<ArvEvolvePassiveSkillUpResultToastPresenter>
{
    readonly Label currentCombatText;
    readonly Label nextCombatText;

    readonly RectNode passiveSkill1Root;
    readonly Label passiveSkill1Text;
    readonly Label currentPassiveSkill1Text;
    readonly Label nextPassiveSkill1Text;

    readonly RectNode passiveSkill2Root;
    readonly Label passiveSkill2Text;
    readonly Label currentPassiveSkill2Text;
    readonly Label nextPassiveSkill2Text;

    public ArvEvolvePassiveSkillUpResultToastPresenter() =>
        rows.Holding(
            ChangeRow(BandCaption(TextOf<UnitsText>("ResultCombat")), out currentCombatText, out nextCombatText),
            ChangeRow(
                    Line(out passiveSkill1Text, TextLook.Quiet),
                    out currentPassiveSkill1Text,
                    out nextPassiveSkill1Text
                )
                .As(out passiveSkill1Root),
            ChangeRow(
                    Line(out passiveSkill2Text, TextLook.Quiet),
                    out currentPassiveSkill2Text,
                    out nextPassiveSkill2Text
                )
                .As(out passiveSkill2Root)
        );

    protected override void Run()
    {
        base.Run();
        Growth.Show(currentCombatText, nextCombatText, model.CurrentCombat, model.NextCombat);

        (passiveSkill1Root.IsActive, passiveSkill1Text.Text) = (model.IsShowPassiveSkill1, model.PassiveSkill1Text);
        Growth.Show(
            currentPassiveSkill1Text,
            nextPassiveSkill1Text,
            model.CurrentPassiveSkill1Level,
            model.NextPassiveSkill1Level
        );

        (passiveSkill2Root.IsActive, passiveSkill2Text.Text) = (model.IsShowPassiveSkill2, model.PassiveSkill2Text);
        Growth.Show(
            currentPassiveSkill2Text,
            nextPassiveSkill2Text,
            model.CurrentPassiveSkill2Level,
            model.NextPassiveSkill2Level
        );
    }
}
