namespace Velmar.LocalServer;

/// <summary>The account exists, with its first values.</summary>
sealed record AccountCreated;

/// <summary>The opening tutorial is over. Its rewards have been granted.</summary>
sealed record TutorialCompleted;

/// <summary>A player who is past the tutorial has entered the game.</summary>
sealed record LoggedIn;

/// <summary>A set of help pages was finished for the first time, on that Arv if it concerned one.</summary>
sealed record SubtutorialCompleted(int Type, int EventId, UserArvParameter? Target);

/// <summary>The player has come to hold this; what went to the present box is not counted.</summary>
sealed record ContentReceived(Content Content);

/// <summary>A request has done its own work: the moment to bring badges, ranks and the like up to date.</summary>
sealed record RequestHandled;
