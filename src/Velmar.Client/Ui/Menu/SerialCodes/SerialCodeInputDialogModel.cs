using Velmar.SerialCodes;

namespace Velmar.Dialogs.SerialCodes;

/// <summary>Sends a code. When the server refuses it, the dialog stays as it is, so that a slip can be put right.</summary>
public sealed class SerialCodeInputDialogModel(ISerialCodeRepository repository)
    : DialogModelBase(shouldBackgroundClose: true)
{
    readonly Subject<SerialCodeReceiveDialogModel> onReceive = new();

    public Observable<SerialCodeReceiveDialogModel> OnReceive => onReceive;

    public async Task Execute(string? code)
    {
        if (string.IsNullOrEmpty(code))
        {
            var notice = new OneButtonDialogModel(
                GetText<CommonText>(CommonText.Validate),
                GetText<CommonText>(CommonText.SerialCodeInputEnmpty),
                buttonType: DialogButtonType.Negative
            );
            StepAsideFor(notice, OneButtonDialogPresenter.Queue(notice));
            return;
        }
        var received = new SerialCodeReceiveDialogModel(await repository.Receive(code));
        await received.Prepare();
        await AssetManager.Wait();
        onReceive.OnNext(received);
        Close();
    }

    public void Disclaimer()
    {
        var rules = new DisclaimerDialogModel();
        StepAsideFor(rules, DisclaimerDialogPresenter.Queue(rules));
    }

    /// <summary>Closes, and has an empty input dialog open once the other has gone.</summary>
    void StepAsideFor(DialogModelBase other, Task opening)
    {
        other.OnCloseEnd.Subscribe(_ =>
            Scope.Current.Start(() => SerialCodeInputDialogPresenter.Create(new(repository)))
        );
        Scope.Current.Start(() => opening);
        Close();
    }
}
