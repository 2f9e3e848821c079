/*
 * Checks the load path that DialogViewPathResolver gives for pairs of presenter and model types.
 * One table sets each resolved path beside the folder and view name expected below
 * ViewPath.DialogRoot, and a single assertion walks its rows.
 */
using Velmar.Defines;
using Velmar.Dialogs;
using Velmar.Exchange;
using Velmar.Pulvo;
using Velmar.Scenarios;
using Velmar.Units;

namespace Velmar.Client.Tests.Ui;

public sealed class DialogViewPathTests
{
    /// <summary>
    /// The lookup has only the two types to go by, so no dialog is built. A null fails its row,
    /// because the expected side is never null.
    /// </summary>
    static string? PathOf<TPresenter, TModel>() => DialogViewPathResolver.GetViewPath<TPresenter, TModel>();

    /// <summary>
    /// The expected paths are written out because type names do not settle them:
    /// PulvoLotteryDetailsDialogPresenter has its view at PulvoLotteryDetailDialog.
    /// SkillDetailsDialogModel stands in two rows with different paths, so the presenter has to
    /// count as well.
    /// </summary>
    [Fact]
    public void ViewsLieWhereTheirLoadPathsSay()
    {
        // The last segment is also the name under which a cached view is found, so it must be the one of the table.
        (string? Path, string Expected)[] table =
        [
            (PathOf<PulvoExecuteDialogPresenter, PulvoExecuteDialogModel>(), "Pulvo/PulvoExecuteDialog"),
            (
                PathOf<PulvoLotteryDetailsDialogPresenter, PulvoLotteryDetailsDialogModel>(),
                "Pulvo/PulvoLotteryDetailDialog"
            ),
            (PathOf<PulvoBonusLotteryDialogPresenter, PulvoBonusLotteryDialogModel>(), "Pulvo/BonusLotteryDialog"),
            (PathOf<ExchangeConfirmDialogPresenter, ExchangeConfirmDialogModel>(), "Exchange/ExchangeConfirmDialog"),
            (
                PathOf<ExchangeLimitedExchangeReleaseDialogPresenter, ExchangeLimitedExchangeReleaseDialogModel>(),
                "Exchange/ExchangeLimited"
            ),
            (
                PathOf<ArvEnhanceDecisionDialogPresenter, ArvEnhanceDecisionDialogModel>(),
                "Units/ArvGrowing/ArvEnhanceDecisionDialog"
            ),
            (PathOf<MenuLogDialogPresenter, MenuLogDialogModel>(), "Stories/Scenarios/MenuLogDialogPresenter"),
            (PathOf<FrameDetailDialogPresenter, SkillDetailsDialogModel>(), "Units/FrameDetailDialog"),
            (PathOf<CommandSkillDetailsDialogPresenter, SkillDetailsDialogModel>(), "Skills/CommandSkillDetailsDialog"),
        ];
        // Assert.All goes through the whole table before it fails, so one run reports each wrong
        // path.
        Assert.All(table, row => Assert.Equal(ViewPath.DialogRoot + row.Expected, row.Path));
    }
}
