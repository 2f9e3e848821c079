using Velmar.Units;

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

public sealed class UnitListDialogPresenter : DialogPresenterBase<UnitListDialogPresenter, UnitListDialogModel>
{
    readonly IconListPresenter iconListPresenter;
    readonly ButtonComponent close;

    public UnitListDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Large,
                TextOf<UnitsText>("ChooseUnit"),
                body: ScrollGrid(
                        out _,
                        () => new IconScrollItemPresenter(new SceneCardIconPresenter()),
                        new(Theme.IconSize),
                        columns: 8
                    )
                    .Size(height: 380)
                    .With(out iconListPresenter),
                footer: Row(NegativeButton(out close, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        iconListPresenter.Initialize(model.IconListModel);
        iconListPresenter.Run();
        close.OnClick.Subscribe(this, model.Close);
    }
}
