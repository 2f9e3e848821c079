using Velmar.Dialogs;

namespace Velmar.Pvps;

/// <summary>Offers the party edit screen to a player who has no party fit for their class.</summary>
public sealed class PvpPartyEditErrorDialogModel() : DialogModelBase(shouldBackgroundClose: true)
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

public sealed partial class PvpPartyEditErrorDialogPresenter
    : DialogPresenterBase<PvpPartyEditErrorDialogPresenter, PvpPartyEditErrorDialogModel>
{
    readonly ButtonComponent exec;
    readonly ButtonComponent cancel;

    protected override void Run()
    {
        exec.OnClick.Subscribe(this, () => model.Execute().Forget());
        cancel.OnClick.Subscribe(this, model.Close);
    }
}

public sealed partial class PvpPartyEditErrorDialogPresenter
{
    public PvpPartyEditErrorDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<PvpText>("PartyErrorTitle"),
                body: Message(Paragraph(TextOf<PvpText>("PartyErrorNotice"))),
                footer: Row(
                    NegativeButton(out cancel, TextOf<CommonText>(CommonText.Cancel)),
                    PositiveButton(out exec, TextOf<PvpText>("PartyErrorConfirm"))
                )
            )
        );
}
