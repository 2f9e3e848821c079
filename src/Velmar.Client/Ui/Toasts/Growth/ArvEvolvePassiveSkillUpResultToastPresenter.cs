/*
 * Fills the band for a broken limit that may also have raised passive skills. Run writes the base
 * figures, then the combat and skill rows through ShowRisen, and hides a skill row whose flag is
 * off. It also ties the glow of the mark to the band's own opening and closing.
 */
namespace Velmar.Toast;

/// <summary>Reports a broken limit that also raised a passive skill. Its mark glows while the band is fully open.</summary>
public sealed partial class ArvEvolvePassiveSkillUpResultToastPresenter
    : ToastPresenterBase<ArvEvolvePassiveSkillUpResultToastPresenter, ArvEvolveResultToastModel>
{
    readonly Label currentLevelText;
    readonly Label currentMaxLevelText;
    readonly Label currentOverLimitLevel;
    readonly Label nextLevelText;
    readonly Label nextMaxLevelText;
    readonly Label nextOverLimitLevel;
    readonly Label currentCombatText;
    readonly Label nextCombatText;
    /// <summary>
    /// The whole row, caption and values together, so that one switch hides it.
    /// </summary>
    readonly RectNode passiveSkill1Root;
    readonly Label passiveSkill1Text;
    readonly Label currentPassiveSkill1Text;
    readonly Label nextPassiveSkill1Text;
    readonly RectNode passiveSkill2Root;
    readonly Label passiveSkill2Text;
    readonly Label currentPassiveSkill2Text;
    readonly Label nextPassiveSkill2Text;
    readonly ButtonComponent windowButton;
    readonly OverLimitFlareIconPerformer effectPerformer;

    protected override void Run()
    {
        // The level stays as it is.
        (currentLevelText.Text, nextLevelText.Text) = Growth.Counts(model.CurrentLevel, model.CurrentLevel);
        (currentMaxLevelText.Text, nextMaxLevelText.Text) = Growth.Counts(model.CurrentMaxLevel, model.NextMaxLevel);
        (currentOverLimitLevel.Text, nextOverLimitLevel.Text) = Growth.Counts(
            model.CurrentOverLimit,
            model.NextOverLimit
        );
        // Combat power has no flag: its row stays visible even when the value is unchanged.
        ShowRisen(currentCombatText, nextCombatText, model.CurrentCombat, model.NextCombat);
        // Off when the skill did not rise, and also when the model was made by its shorter
        // constructor, which leaves the flag false. The labels are still written then, but in a
        // hidden row.
        passiveSkill1Root.IsActive = model.IsShowPassiveSkill1;
        ShowRisen(
            currentPassiveSkill1Text,
            nextPassiveSkill1Text,
            model.CurrentPassiveSkill1Level,
            model.NextPassiveSkill1Level
        );
        passiveSkill2Root.IsActive = model.IsShowPassiveSkill2;
        ShowRisen(
            currentPassiveSkill2Text,
            nextPassiveSkill2Text,
            model.CurrentPassiveSkill2Level,
            model.NextPassiveSkill2Level
        );
        (passiveSkill1Text.Text, passiveSkill2Text.Text) = (model.PassiveSkill1Text, model.PassiveSkill2Text);
        windowButton.OnClick.Subscribe(this, model.Close);
        // The glow waits until the opening has finished, so it is subscribed here and not begun in
        // Run.
        Performer.OnStartComplete.Subscribe(this, effectPerformer.Begin);
        // Ends the glow when the band closes, the counterpart of the subscription above.
        Performer.OnClose.Subscribe(this, effectPerformer.End);
    }

    /// <summary>These rows have no arrow: only the value after tells a rise, in the model's up colour.</summary>
    void ShowRisen(Label current, Label next, int from, int to)
    {
        (current.Text, next.Text) = Growth.Counts(from, to);
        // White is set explicitly when nothing rose, so the label does not depend on its earlier
        // colour: 3 to 4 takes the up colour, 4 to 4 stays white.
        next.Color = from < to ? model.UpColor : Color.White;
    }
}
