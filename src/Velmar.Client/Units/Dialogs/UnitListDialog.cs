namespace Velmar.Dialogs;

/// <summary>Units to pick one from. A tap reports it, and closes the dialog.</summary>
public sealed class UnitListDialogModel(IIconRepository iconRepository) : DialogModelBase(shouldBackgroundClose: true)
{
    public IconListModel IconListModel { get; } = new(iconRepository);

    public Observable<IconDataBase> OnIconClick => IconListModel.OnIconClick;

    public async Task Prepare()
    {
        await IconListModel.Refresh(AssetManager);
        await AssetManager.Wait();
        OnIconClick.Take(1).Subscribe(_ => Close());
    }

    /// <summary>The list keeps the order its repository gives: the sort key changes nothing.</summary>
    public void Sort() { }

    /// <summary>Every unit of the repository is listed: the filter key changes nothing.</summary>
    public void Filter() { }

    /// <summary>The order key changes nothing.</summary>
    public void Order() { }
}
