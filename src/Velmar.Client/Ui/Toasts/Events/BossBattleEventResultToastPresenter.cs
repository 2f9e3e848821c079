/*
 * Shows the shared result band with nothing added to it.
 */
namespace Velmar.Toast;

public sealed class BossBattleEventResultToastPresenter
    : EventResultToastPresenter<BossBattleEventResultToastPresenter>;
