namespace Velmar.Dialogs.SerialCodes;

/// <summary>Takes a code in groups of four characters, one group a box.</summary>
public sealed partial class SerialCodeInputDialogPresenter
    : DialogPresenterBase<SerialCodeInputDialogPresenter, SerialCodeInputDialogModel>
{
    const int GroupLength = 4;

    readonly TextInput[] inputFields = new TextInput[3];

    protected override void Run()
    {
        disclaimer.OnClick.Subscribe(this, model.Disclaimer);
        execute.OnClick.Subscribe(
            this,
            () => Scope.Current.Start(() => model.Execute(string.Concat(inputFields.Select(field => field.Value))))
        );
        close.OnClick.Subscribe(this, model.Close);
        model
            .OnReceive.Subscribe(received => Start(() => SerialCodeReceiveDialogPresenter.Queue(received)))
            .AddTo(this);
        Observable
            .CombineLatest(inputFields.Select(field => field.Shown))
            .Subscribe(groups => execute.SetInteractable(groups.All(group => group.Length == GroupLength)))
            .AddTo(this);
    }
}
