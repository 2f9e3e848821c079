/*
 * Writes a scene card's enhancement into the band that the constructor built. Run sets the
 * headline, level and combat rows, then the main and first sub-parameter, and leaves the three
 * optional rows to ShowSubs. Parameter rows take two steps: ShowRow writes the texts and
 * Growth.Mark sets the colour and arrow from the model's flags. The close button is subscribed
 * last.
 */
namespace Velmar.Toast;

/// <summary>Reports a scene card's enhancement by items: its parameters as the screen wrote them, each under its name.</summary>
public sealed partial class SceneCardEnhanceStrengthResultToastPresenter
    : ToastPresenterBase<SceneCardEnhanceStrengthResultToastPresenter, SceneCardEnhanceStrengthResultToastModel>
{
    readonly Label successText;
    readonly Label prevLevel;
    readonly Label prevMaxLevel;
    readonly Label nextLevel;
    readonly Label nextMaxLevel;
    readonly Shape levelUpArrow;
    readonly Label prevCombat;
    readonly Label nextCombat;
    readonly Shape combatArrow;
    readonly Label prevMain;
    readonly Label nextMain;
    readonly Label titleMain;
    readonly Shape mainArrow;
    readonly Label prevSub1;
    readonly Label nextSub1;
    readonly Label titleSub1;
    readonly Shape sub1Arrow;
    readonly Label prevSub2;
    readonly Label nextSub2;
    readonly Label titleSub2;
    /// <summary>
    /// Kept for the second to fourth sub-parameters alone, as those rows can be hidden whole.
    /// </summary>
    readonly RectNode sub2Root;
    readonly Shape sub2Arrow;
    readonly Label prevSub3;
    readonly Label nextSub3;
    readonly Label titleSub3;
    readonly RectNode sub3Root;
    readonly Shape sub3Arrow;
    readonly Label prevSub4;
    readonly Label nextSub4;
    readonly Label titleSub4;
    readonly RectNode sub4Root;
    readonly Shape sub4Arrow;
    readonly ButtonComponent windowButton;
    readonly LevelUpResultToastPerformer performer;

    protected override void Run()
    {
        performer.SetGreatSuccess(model.IsGreatSuccess);
        successText.Text = model.SuccessText;
        (prevLevel.Text, prevMaxLevel.Text) = Growth.Counts(model.PrevLevel, model.MaxLevel);
        (nextLevel.Text, nextMaxLevel.Text) = Growth.Counts(model.NextLevel, model.MaxLevel);
        // Mark writes both outcomes, so a level that did not rise is set to white and its arrow
        // switched off.
        Growth.Mark(nextLevel, levelUpArrow, model.IsShowLevelArrow);
        // Figures rounds to whole numbers while the flag compares the raw values: 12345.1 to
        // 12345.4 reads the same on both sides and still shows the arrow.
        Growth.Show(
            prevCombat,
            nextCombat,
            combatArrow,
            Growth.Figures(model.CombatPrevValue, model.CombatNextValue),
            model.IsShowCombatArrow
        );
        ShowRow(prevMain, nextMain, titleMain, (model.MainPrevValue, model.MainNextValue, model.MainTextName));
        // ShowRow touches no colour or arrow, so each parameter row needs its own Mark, given the
        // label after and the arrow of that same row.
        Growth.Mark(nextMain, mainArrow, model.IsShowMainArrow);
        ShowRow(prevSub1, nextSub1, titleSub1, (model.Sub1PrevValue, model.Sub1NextValue, model.Sub1TextName));
        Growth.Mark(nextSub1, sub1Arrow, model.IsShowSub1Arrow);
        ShowSubs();
        windowButton.OnClick.Subscribe(this, model.Close);
    }

    /// <summary>These rows may be hidden, and still get their texts.</summary>
    void ShowSubs()
    {
        ShowRow(prevSub2, nextSub2, titleSub2, (model.Sub2PrevValue, model.Sub2NextValue, model.Sub2TextName));
        // Switches off the whole row with its caption and arrow, so the Mark below has no visible
        // effect on a hidden row.
        sub2Root.IsActive = model.IsShowSub2;
        Growth.Mark(nextSub2, sub2Arrow, model.IsShowSub2Arrow);
        ShowRow(prevSub3, nextSub3, titleSub3, (model.Sub3PrevValue, model.Sub3NextValue, model.Sub3TextName));
        sub3Root.IsActive = model.IsShowSub3;
        Growth.Mark(nextSub3, sub3Arrow, model.IsShowSub3Arrow);
        ShowRow(prevSub4, nextSub4, titleSub4, (model.Sub4PrevValue, model.Sub4NextValue, model.Sub4TextName));
        sub4Root.IsActive = model.IsShowSub4;
        Growth.Mark(nextSub4, sub4Arrow, model.IsShowSub4Arrow);
    }

    /// <summary>
    /// The texts go in the order before, after, name. All three are strings, so a swapped pair
    /// would compile and show under the wrong label.
    /// </summary>
    static void ShowRow(Label prev, Label next, Label title, (string Prev, string Next, string Title) texts) =>
        (prev.Text, next.Text, title.Text) = texts;
}
