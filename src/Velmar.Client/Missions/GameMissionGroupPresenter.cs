using Velmar.Scroll;

namespace Velmar.GameMissions;

/// <summary>A mission pack as a row of a list or a page of the banner: its picture, name, count to take and whether it is bought.</summary>
public sealed class GameMissionGroupPresenter : ScrollItemPresenterBase
{
    public const float RowHeight = 132;

    readonly SerialDisposable disposable = new();
    readonly Image icon;
    readonly ButtonComponent buttonComponent;
    readonly RectNode badgeRoot;
    readonly Label badgeCount;
    readonly RectNode buyMessageRoot;
    readonly Label groupName;

    public GameMissionGroupPresenter() =>
        Build(
            Row(
                    SpriteImage(out icon, ImageFit.Cover).Size(width: 300),
                    Column(
                            Line(out groupName, TextLook.Strong),
                            Tag(TextOf<GameMissionText>("PACK_BOUGHT"), Theme.Green).As(out buyMessageRoot)
                        )
                        .Gap(8)
                        .Aligned(Anchor.Left)
                        .Grow(),
                    Row(Line(out badgeCount, TextLook.Tag))
                        .Padded(new(10, 0))
                        .On(Surface.Tag(Theme.Crimson))
                        .Size(height: 28)
                        .As(out badgeRoot)
                )
                .Gap(20)
                .Aligned(Anchor.Center)
                .Padded(new(12, 10))
                .On(Surface.Well)
                .Pressable(out buttonComponent)
        );

    public override void UpdateContent(ScrollItemModelBase row)
    {
        if ((row as IconScrollItemModel)?.IconModel is not GameMissionGroupModel model)
            return;
        var data = model.GameMissionGroupData;
        Node.Name = $"pack{data.GameMissionGroupId}";
        groupName.Text = data.Name;
        CompositeDisposable bag = [];
        model.IconImage.Subscribe(sprite => icon.Sprite = sprite).AddTo(bag);
        buttonComponent.OnClick.Subscribe(_ => model.Click()).AddTo(bag);
        disposable.Disposable = bag;
        badgeRoot.IsActive = data.UserGameMissionGroup.UnreceivedCount > 0;
        badgeCount.Text = Formats.Count(data.UserGameMissionGroup.UnreceivedCount);
        if (data.SpecialMissionGroupData is { } pack)
            buyMessageRoot.IsActive = pack.IsBuy;
    }

    protected override void OnDestroy() => disposable.Dispose();
}
