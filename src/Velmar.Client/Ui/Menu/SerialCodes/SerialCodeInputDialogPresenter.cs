namespace Velmar.Dialogs.SerialCodes;

/// <summary>Takes a code in groups of four characters.</summary>
public sealed class SerialCodeInputDialogPresenter
    : DialogPresenterBase<SerialCodeInputDialogPresenter, SerialCodeInputDialogModel>
{
    const int GroupLength = 4;

    readonly TextInput[] inputFields = new TextInput[3];
    readonly ButtonComponent disclaimer;
    readonly ButtonComponent execute;
    readonly ButtonComponent close;

    public SerialCodeInputDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<CommonText>("SerialCodeInputTitile"),
                body: Message(
                    Paragraph(TextOf<CommonText>("SerialCodeInputBody"), TextLook.Body),
                    Row(Field(0), Line("-", TextLook.Quiet), Field(1), Line("-", TextLook.Quiet), Field(2))
                        .Gap(12)
                        .Aligned(Anchor.Center),
                    Row(
                            Line(TextOf<CommonText>("SerialCodeInputNotes"), TextLook.Caption).Grow(),
                            SmallButton(out disclaimer, TextOf<CommonText>("SerialCodeRules"))
                        )
                        .Aligned(Anchor.Center)
                ),
                footer: Row(
                    NegativeButton(out close, TextOf<CommonText>(CommonText.Close)),
                    PositiveButton(out execute, TextOf<CommonText>("SerialCodeRedeem"))
                )
            )
        );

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

    RectNode Field(int index)
    {
        var view = TextField(out inputFields[index], new string('X', GroupLength), $"field{index + 1}").Grow();
        inputFields[index].MaxLength = GroupLength;
        return view;
    }
}
