using Velmar.Dialogs;

namespace Velmar.Pvps;

/// <summary>Offers the party edit screen to a player who has no party fit for their class.</summary>
public sealed class PvpPartyEditErrorDialogModel()
    : DialogModelBase(shouldBackgroundClose: true),
        IFixedQuestionDialogModel
{
    public async Task Execute()
    {
        Close();
        await TransitionInstructor.Instance.LoadScene(SceneDefine.PvpPartyEdit);
    }

    public Task Cancel()
    {
        Close();
        return Task.CompletedTask;
    }
}
