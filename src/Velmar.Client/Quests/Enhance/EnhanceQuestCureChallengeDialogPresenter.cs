using Velmar.Dialogs;

namespace Velmar.EnhanceQuests;

/// <summary>Asks whether to refill a category's battles of the day for stones.</summary>
public sealed class EnhanceQuestCureChallengeDialogPresenter()
    : ChallengeCureDialogPresenter<EnhanceQuestCureChallengeDialogPresenter, EnhanceQuestCureChallengeDialogModel>(
        TextOf<EnhanceQuestText>(EnhanceQuestText.CureChallengeTitle),
        TextOf<EnhanceQuestText>(EnhanceQuestText.ChallengeCount),
        TextOf<EnhanceQuestText>(EnhanceQuestText.CureLeftToday),
        TextOf<EnhanceQuestText>("CureDecide"),
        "recoverButton"
    );
