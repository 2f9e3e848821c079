using Velmar.Scroll;

namespace Velmar.GameMissions;

/// <summary>A mission pack as a row of a list or a page of the banner: its picture, name, count to take and whether it is bought.</summary>
public sealed partial class GameMissionGroupPresenter : ScrollItemPresenterBase
{
    public const float RowHeight = 132;

    readonly SerialDisposable disposable = new();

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
        badgeCount.Text = Formats.Plain(data.UserGameMissionGroup.UnreceivedCount);
        if (data.SpecialMissionGroupData is { } pack)
            buyMessageRoot.IsActive = pack.IsBuy;
    }

    protected override void OnDestroy() => disposable.Dispose();
}
