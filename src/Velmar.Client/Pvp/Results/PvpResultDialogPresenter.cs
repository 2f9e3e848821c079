/*
 * Fills the dialog's nodes from its model, feeds the model's cards to the scroll list, and
 * disposes of the model when the dialog is destroyed.
 */
using System.Globalization;
using Velmar.Pvps;
using Velmar.Scroll;

namespace Velmar.Dialogs;

public sealed partial class PvpResultDialogPresenter
    : DialogPresenterBase<PvpResultDialogPresenter, PvpResultDialogModel>
{
    readonly RectNode[] winLoseGraphics;
    readonly RectNode battleNumberGroup;
    readonly RectNode[] battleNumber;
    readonly RectNode battleStreakGroup;
    readonly Label battleStreak;
    readonly Label battleStreakBonus;
    readonly Label pvpScore;
    readonly Label generalCoinValue;
    readonly Label pvpCoinValue;
    readonly ScrollView unitCardScrollView;
    readonly List<ButtonComponent> closeButtons;

    protected override void Run()
    {
        winLoseGraphics[0].IsActive = model.IsWin;
        winLoseGraphics[1].IsActive = !model.IsWin;
        // The tests here and on the number group are opposites, so just one group shows: a streak
        // of 2 shows the streak, 0 or 1 the battle number.
        battleStreakGroup.IsActive = model.BattleStreak > 1;
        battleStreak.Text = model.BattleStreak.ToString(CultureInfo.InvariantCulture);
        battleStreakBonus.Text = model.BattleStreakBonus.ToString("0.0", CultureInfo.InvariantCulture);
        battleNumberGroup.IsActive = model.BattleStreak < 2;
        // Battle number 2 lights index 1 alone; a number outside 1 to 3 leaves all the lines off.
        for (var index = 0; index < battleNumber.Length; index++)
            battleNumber[index].IsActive = model.BattleNumber == index + 1;
        pvpScore.Text = Formats.Count(model.PvpScore);
        pvpCoinValue.Text = Formats.Count(model.PvpCoinValue);
        generalCoinValue.Text = Formats.Count(model.GeneralCoinValue);
        // AddTo ties the subscription to this presenter, so a later change of cards cannot reach a
        // destroyed list.
        model.ResultUnitScrollItemModels.Subscribe(cards => unitCardScrollView.UpdateContents(cards)).AddTo(this);
        closeButtons[1].OnClick.Subscribe(this, model.Close);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        model?.OnDispose();
    }
}
