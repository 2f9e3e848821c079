namespace Velmar.Dialogs;

public sealed class DungeonFailureCountResetConfirmationDialogPresenter()
    : ChallengeCureDialogPresenter<
        DungeonFailureCountResetConfirmationDialogPresenter,
        DungeonFailureCountResetConfirmationDialogModel
    >(
        TextOf<DungeonText>(DungeonText.ChallengeCount),
        TextOf<DungeonText>(DungeonText.ChallengeCount),
        TextOf<DungeonText>("TodayCuerPossibleCount"),
        TextOf<StaminaCureText>("Recover"),
        "decideButton"
    );
