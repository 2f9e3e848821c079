/*
 * Builds the broken-limit band with three more rows: combat power and two passive skills. Their
 * change rows are the form without an arrow, so ShowRisen in the other part tells a rise by
 * colour.
 */
namespace Velmar.Toast;

public sealed partial class ArvEvolvePassiveSkillUpResultToastPresenter
{
    /// <summary>
    /// The skill rows are captured whole as well as by label, so that Run can hide a row. Their
    /// captions are empty labels rather than fixed texts, since the wording comes from the model.
    /// </summary>
    public ArvEvolvePassiveSkillUpResultToastPresenter() =>
        Build(
            GrowthBands.Evolve(
                out currentLevelText,
                out currentMaxLevelText,
                out currentOverLimitLevel,
                out nextLevelText,
                out nextMaxLevelText,
                out nextOverLimitLevel,
                out windowButton,
                out effectPerformer,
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
            )
        );
}
