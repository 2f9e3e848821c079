/*
 * Registers nine debug dialogs twice: as views, each under a "Debugs/" path, and as samples that
 * pair a presenter with a way to make its model. Both lists name the same nine presenters in the
 * same order, so a new dialog belongs in both.
 */
using Velmar.Debugging;
using Velmar.Networks;

namespace Velmar.Debugs;

/// <summary>
/// The debug dialogs. They come with the game, so that they open over a test scene with no server too; nothing of
/// the game opens them, only the debug panel.
/// </summary>
sealed class DebugViews : IViewSet, ISampleSet
{
    /// <summary>
    /// The Select packages each entry, so an added view needs no Packaged call of its own. It is
    /// lazy, so the packaging runs again whenever the sequence is enumerated.
    /// </summary>
    public IEnumerable<ViewBuilder> Views =>
        new[]
        {
            DebugAddContentDialogPresenter.View("Debugs/DebugAddContentDialog"),
            DebugChangeTimeDialogPresenter.View("Debugs/DebugChangeTimeDialog"),
            ServerSwitchingDialogPresenter.View("Debugs/ServerSwitchingDialog"),
            DebugScenarioDialogPresenter.View("Debugs/DebugScenarioDialog"),
            DebugRequestErrorDialogPresenter.View("Debugs/DebugRequestErrorDialog"),
            DebugNoticeDialogPresenter.View("Debugs/DebugNoticeDialog"),
            DebugDeckLoadDialogPresenter.View("Debugs/DebugDeckLoadDialog"),
            DebugAttributionDialogPresenter.View("Debugs/DebugAttributionDialog"),
            DebugTwitterDialogPresenter.View("Debugs/DebugTwitterDialog"),
        }.Select(view => view.Packaged());

    /// <summary>
    /// The models come from lambdas, so reading the list builds none of them; that matters for
    /// ServerSwitchingDialogModel, whose constructor already reads the server settings. The
    /// scenario model gets three nulls, the state with no scenario loaded, in which its search
    /// returns nothing and its jump does nothing.
    /// </summary>
    public IEnumerable<Sample> Samples =>
        [
            Sample.OfDialog<DebugAddContentDialogPresenter, DebugAddContentsDialogModel>(() => new()),
            Sample.OfDialog<DebugChangeTimeDialogPresenter, DebugChangeTimeDialogModel>(() =>
                new(RequestFactory.Instance)
            ),
            Sample.OfDialog<ServerSwitchingDialogPresenter, ServerSwitchingDialogModel>(() => new()),
            Sample.OfDialog<DebugScenarioDialogPresenter, DebugScenarioDialogModel>(() => new(null, null, null)),
            Sample.OfDialog<DebugRequestErrorDialogPresenter, DebugRequestErrorDialogModel>(() => new()),
            Sample.OfDialog<DebugNoticeDialogPresenter, DebugNoticeDialogModel>(() => new()),
            Sample.OfDialog<DebugDeckLoadDialogPresenter, DebugDeckLoadDialogModel>(() => new()),
            Sample.OfDialog<DebugAttributionDialogPresenter, DebugAttributionDialogModel>(() => new()),
            Sample.OfDialog<DebugTwitterDialogPresenter, DebugTwitterDialogModel>(() => new()),
        ];
}
