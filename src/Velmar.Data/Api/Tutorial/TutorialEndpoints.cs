namespace Velmar.Apis.Tutorial;

/// <summary>Asks for the tutorial's progress, which comes in the player's state.</summary>
[Request("tutorial/step/get")]
public sealed partial class TutorialStepGetRequest;

/// <summary>Records the step of the opening tutorial that the player has reached.</summary>
[Request("tutorial/step/update")]
public sealed partial class TutorialStepUpdateRequest(int step);

/// <summary>Ends the opening tutorial with the player's name.</summary>
[Request("tutorial/complete")]
public sealed partial class TutorialCompleteRequest(string name)
{
    /// <summary>The name that a skipped tutorial sends; the server keeps the name that the account has.</summary>
    public const string SkipName = "Skip";
}
