using Stowmere;
using Velmar.Scroll;

namespace Velmar.Titles;

/// <summary>A title as an item of the list.</summary>
public sealed class TitleIconScrollModel : ScrollItemModelBase
{
    readonly ReactiveProperty<bool> isSelect = new();
    readonly Subject<int> onClick = new();

    public TitleIconScrollModel(TitleEntity entity, bool settingUp)
    {
        IconModel = new(entity, canClick: true);
        SettingUp = settingUp;
        this.entity = entity;
        disposable = IconModel.OnClick.Subscribe(_ => Select());
    }

    public ReadOnlyReactiveProperty<bool> IsSelect => isSelect;

    /// <summary>Gives the title's id.</summary>
    public Observable<int> OnClick => onClick;

    public TitleIconModel IconModel { get; }

    /// <summary>Whether it is the one that the player has set.</summary>
    public bool SettingUp { get; }

    readonly TitleEntity entity;
    readonly IDisposable disposable;

    public int TitleId => entity.TitleId;

    public bool IsLock => entity.IsLock;

    public bool IsNew => entity is { IsNew: true, IsLock: false };

    /// <summary>Whether a line runs under its row of the list, which only a row with rows after it has.</summary>
    public bool HasLineUnder { get; set; }

    public void Prepare(IAssetManager assetManager) => IconModel.Prepare(assetManager);

    public void Select() => onClick.OnNext(TitleId);

    public void EnabledSelect(bool isSelected) => isSelect.Value = isSelected;

    public void Destory() => disposable.Dispose();
}

/// <summary>A title's plate in the list, with its marks.</summary>
public sealed class TitleIconScrollPresenter : ScrollItemPresenterBase
{
    readonly SerialDisposable disposable = new();
    readonly TitleIconPresenter titleIcon;
    readonly RectNode selectFrame;
    readonly RectNode isNewBadge;
    readonly RectNode settingUpBadge;
    readonly RectNode lineUnder;

    /// <summary>Each plate of a row draws its share of the line under the row, across the gap beside it too.</summary>
    public static RectNode LineUnder(float gap) =>
        Divider()
            .Size(width: TitleIconPresenter.PlateSize.X + gap)
            .At(Anchor.Bottom, 0, -gap / 2 - Theme.LineWidth / 2);

    public TitleIconScrollPresenter() =>
        Build(
            Box(
                LineUnder(TitleScenePresenter.RowGap).As(out lineUnder),
                Embed(out titleIcon)
                    .At(Anchor.Bottom)
                    .Holding(
                        Pane(Surface.Selection).Fill().As(out selectFrame),
                        Tag(TextOf<TitleText>("New"), Theme.Crimson).At(Anchor.TopLeft, 0, 12).As(out isNewBadge),
                        Tag(TextOf<TitleText>("InUse"), Theme.Cyan).At(Anchor.TopLeft, 0, 12).As(out settingUpBadge)
                    )
            )
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        var row = (TitleIconScrollModel)model;
        Node.Name = $"title{row.TitleId}";
        titleIcon.Show(row.IconModel);
        (isNewBadge.IsActive, settingUpBadge.IsActive) = (row.IsNew && !row.SettingUp, row.SettingUp);
        lineUnder.IsActive = row.HasLineUnder;
        disposable.Disposable = row.IsSelect.Subscribe(selectFrame.SetActive);
    }

    protected override void OnDestroy() => disposable.Dispose();
}
