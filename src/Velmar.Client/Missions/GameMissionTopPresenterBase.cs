using Velmar.Homes;

namespace Velmar.GameMissions;

/// <summary>What every mission screen shows: its background and the character who presents the group.</summary>
public abstract class GameMissionTopPresenterBase : ScenePresenterBase<GameMissionTopModelBase>
{
    protected CanvasGroup canvasGroup = null!;
    protected Image background = null!;
    protected HomeSkeletonPresenter? homeSkeletonPresenter;

    public override void Run()
    {
        background.Sprite = model.Background;
        homeSkeletonPresenter?.Initialize(model.HomeSkeletonModel);
        model.HomeSkeletonModel.OnClickCharacterMessage.Subscribe(_ => model.PlayCharacterAction()).AddTo(this);
        model.PlayCharacterAction();
    }

    /// <summary>A tab's caption, in its chosen and its plain look.</summary>
    public sealed class Tab(RectNode activeDefinedRichText, RectNode deactiveDefinedRichText)
    {
        public RectNode ActiveDefinedRichText => activeDefinedRichText;

        public RectNode DeactiveDefinedRichText => deactiveDefinedRichText;
    }

    /// <summary>A count badge, hidden until a count is shown on it.</summary>
    protected static (RectNode Node, Badge Badge) CountBadge()
    {
        var node = Row(Line(out Label count, TextLook.Tag))
            .Padded(new(8, 0))
            .On(Surface.Tag(Theme.Crimson))
            .Size(height: 26)
            .Hidden();
        return (node, new(node, count));
    }

    protected static void Show(Badge badge, int count)
    {
        badge.Root.IsActive = count > 0;
        badge.SetCount(count);
    }

    /// <summary>
    /// Each tab's badge counts the rewards waiting in the running groups of its kind, packs left out, as the group list
    /// changes.
    /// </summary>
    protected void FollowTabBadges(GameMissionGroupListModel groups, MissionType[] tabTypes, Badge[] badges) =>
        groups
            .ItemModels.Subscribe(rows =>
            {
                for (var tab = 0; tab < tabTypes.Length; tab++)
                {
                    var type = tabTypes[tab];
                    Show(
                        badges[tab],
                        rows.Select(row => ((GameMissionGroupModel)row.IconModel).GameMissionGroupData)
                            .Where(data =>
                                !data.IsSpecialMission && data.UserGameMissionGroup.IsActive && data.MissionType == type
                            )
                            .Sum(data => data.UserGameMissionGroup.UnreceivedCount)
                    );
                }
            })
            .AddTo(this);

    /// <summary>A count over a button; the caller hides it at 0.</summary>
    public sealed class Badge(RectNode root, Label text)
    {
        public RectNode Root => root;

        public Label Text => text;

        public void SetCount(int count) => text.Text = count <= 99 ? $"{count}" : string.Format("{0}+", 99);
    }
}
