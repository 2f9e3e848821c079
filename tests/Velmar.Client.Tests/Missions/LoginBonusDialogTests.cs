using Velmar.LoginBonus;
using Velmar.Ui;

namespace Velmar.Client.Tests.Missions;

public sealed class LoginBonusDialogTests
{
    const float Step = LoginBonusScrollItemPresenter.CellSize + Theme.Unit;

    // The grid lays a row out as if it were full, so a short row must move by half of each cell that it lacks.
    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(2, 1f)]
    [InlineData(3, 0.5f)]
    [InlineData(4, 0f)]
    [InlineData(7, 0f)]
    [InlineData(0, 0f)]
    public void A_short_row_of_rewards_stands_in_the_middle(int rewards, float cells) =>
        Assert.Equal(
            cells * Step,
            LoginBonusDialogPresenterBase<LoginBonusReceivedDialogModel>.RowShift(rewards),
            0.01f
        );
}
