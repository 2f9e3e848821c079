namespace Velmar.Dialogs.SerialCodes;

/// <summary>
/// Takes a code in groups of four characters. The boxes read as one line: what runs past a box's four, typed or
/// pasted whole with its dashes, goes on into the next, and a full box hands the caret on.
/// </summary>
public sealed partial class SerialCodeInputDialogPresenter
    : DialogPresenterBase<SerialCodeInputDialogPresenter, SerialCodeInputDialogModel>
{
    const int GroupLength = 4;

    /// <summary>A box takes a whole code with its dashes, so that a code pasted into the first one is kept.</summary>
    const int FieldLength = GroupLength * 3 + 2;

    readonly TextInput[] inputFields = new TextInput[3];
    bool isSpreading;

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
        for (var index = 0; index < inputFields.Length; index++)
        {
            var from = index;
            inputFields[index].Changed.Subscribe(typed => Spread(from, typed)).AddTo(this);
        }
        inputFields
            .Select(field => field.Changed)
            .Merge()
            .Subscribe(_ => execute.SetInteractable(inputFields.All(field => field.Value.Length == GroupLength)))
            .AddTo(this);
    }

    /// <summary>
    /// Keeps four characters in the box typed into and moves the rest on, ahead of what the next box held; what runs
    /// past the last box is dropped. The caret goes to the box after the last one filled.
    /// </summary>
    void Spread(int index, string typed)
    {
        if (
            isSpreading
            || typed.Length <= GroupLength && (typed.Length < GroupLength || index == inputFields.Length - 1)
        )
            return;
        isSpreading = true;
        try
        {
            var at = index;
            var carry = typed;
            while (true)
            {
                var group = carry.Length > GroupLength ? carry[..GroupLength] : carry;
                inputFields[at].Value = group;
                carry = carry[group.Length..].TrimStart('-', ' ');
                if (carry == "" || at == inputFields.Length - 1)
                    break;
                at++;
                carry += inputFields[at].Value;
            }
            if (inputFields[at].Value.Length == GroupLength && at < inputFields.Length - 1)
                at++;
            if (at != index)
                Input.Focus = inputFields[at];
        }
        finally
        {
            isSpreading = false;
        }
    }
}
