namespace Velmar.Dialogs;

/// <summary>A question that buys back the day's challenges for stones.</summary>
public abstract class ChallengeCureDialogModel(string messageFormat, int consume, int held, bool shouldBackgroundClose)
    : StoneSpendDialogModel(messageFormat, consume, held, shouldBackgroundClose)
{
    /// <summary>The challenges that a buy-back gives.</summary>
    public abstract int CureValue { get; }

    public abstract (int Before, int After) Challenges { get; }

    /// <summary>The buy-backs left today.</summary>
    public abstract (int Before, int After) CuresLeft { get; }

    /// <summary>The player buys; the listener sends it and closes the dialog.</summary>
    public abstract void Decide();
}
