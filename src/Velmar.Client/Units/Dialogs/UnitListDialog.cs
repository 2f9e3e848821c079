namespace Velmar.Dialogs;

/// <summary>Units to pick one from. A tap reports it, and closes the dialog.</summary>
public sealed class UnitListDialogModel(IIconRepository iconRepository) : DialogModelBase
{
    public IconListModel IconListModel { get; } = new(iconRepository);

    public Observable<IconDataBase> OnIconClick => IconListModel.OnIconClick;

    public async Task Prepare()
    {
        await IconListModel.Refresh(AssetManager);
        await AssetManager.Wait();
        OnIconClick.Take(1).Subscribe(_ => Close());
    }
}
