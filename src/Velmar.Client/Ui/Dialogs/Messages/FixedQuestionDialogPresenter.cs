namespace Velmar.Dialogs;

/// <summary>What a question of fixed words does when the player goes on; its cancel key only closes it.</summary>
public interface IFixedQuestionDialogModel
{
    Task Execute();
}

/// <summary>
/// The dialogs that ask one fixed question, with a key that cancels and one that goes on: each names its words, and
/// whether going on gives something up.
/// </summary>
public abstract partial class FixedQuestionDialogPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : FixedQuestionDialogPresenter<TPresenter, TModel>
    where TModel : DialogModelBase, IFixedQuestionDialogModel
{
    readonly ButtonComponent exec;
    readonly ButtonComponent cancel;

    protected override void Run()
    {
        exec.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Execute()));
        cancel.OnClick.Subscribe(this, model.Close);
    }
}
