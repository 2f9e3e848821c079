using Velmar.Items;

namespace Velmar.Toast;

public sealed class BossBattleEventResultToastPresenter
    : EventResultToastPresenter<BossBattleEventResultToastPresenter>;
