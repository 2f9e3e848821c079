/*
 * Checks the mission lists, their group tabs, the row and badge views, and the header settings of
 * the mission screens. Most tests start a game for its master data, feed user data to a factory
 * through UpdateData, wrap the factory in an IconRepository and refresh a list model, which then
 * holds the rows or tabs in display order. View tests go one step further: they spawn a presenter,
 * give it an item model and look up nodes by name. The refresh has to come after UpdateData and
 * before the rows are read.
 */
using Velmar.Apis.GameMission;
using Velmar.Apis.Users;
using Velmar.BeginnerMissions;
using Velmar.Dialogs;
using Velmar.GameMissions;

namespace Velmar.Client.Tests.Missions;

public sealed class GameMissionListTests
{
    /// <summary>
    /// Only the id and the status vary, so differences between rows in these tests come from those
    /// two and from the master data behind the id.
    /// </summary>
    static GameMissionData Mission(int id, MissionStatus status) => new(id, 0, (int)status, null, null);

    /// <summary>
    /// Keeps the order of the list, so comparing the result checks the sorting as well as which
    /// missions are present.
    /// </summary>
    static long[] Shown(GameMissionIconListModel list) =>
        [.. list.GameMissionIconModels.Select(row => row.GameMissionIconData.Id)];

    [Fact]
    public async Task Cleared_rows_come_first_and_received_last_except_for_beginners_who_go_by_id()
    {
        using var game = TestContent.StartGame();
        var assets = DialogModelBase.CreateAssetManager();
        var factory = new GameMissionIconFactory();
        // The daily missions go in as received, in progress, cleared, the reverse of the expected
        // order, so a list that merely kept its input order would fail.
        factory.UpdateData([
            Mission(10001, MissionStatus.Receive),
            Mission(10002, MissionStatus.Progress),
            Mission(10003, MissionStatus.Clear),
            Mission(40001, MissionStatus.Receive),
            Mission(40002, MissionStatus.Progress),
            Mission(40003, MissionStatus.Clear),
            Mission(40099, MissionStatus.Clear),
        ]);
        // Both lists draw on the same factory, and the group id separates them: group 1 takes the
        // missions from 10001 on, group 4 those from 40001 on.
        var daily = new GameMissionIconListModel(new IconRepository(factory)) { MissionGroupId = 1 };
        var beginner = new BeginnerMissionIconListModel(new IconRepository(factory)) { MissionGroupId = 4 };

        await daily.Refresh(assets);
        await beginner.Refresh(assets);

        Assert.Equal([10003, 10002, 10001], Shown(daily));
        Assert.Null(daily.CompleteGameMissionIconModel);
        // The beginner list ignores status: 40001 stays first though it is already received.
        // Mission 40099 is no row here but is held apart as the completion mission, which the
        // daily list does not have.
        Assert.Equal([40001, 40002, 40003], Shown(beginner));
        Assert.Equal(40099, beginner.CompleteGameMissionIconModel!.GameMissionIconData.Id);
    }

    /// <summary>Each reward row of a mission is an icon that opens its details; no destination leaves the row unlocked.</summary>
    [Fact]
    public void A_row_has_an_icon_for_each_of_its_reward_rows_in_table_order()
    {
        using var game = TestContent.StartGame();
        var factory = new GameMissionIconFactory();
        factory.UpdateData([Mission(40099, MissionStatus.Progress)]);

        // No list model is refreshed in this test, so the factory is refreshed directly before its
        // data is read.
        factory.Refresh();

        var row = (GameMissionIconData)factory.GetIconData(40099);
        // The tuples are compared in sequence, so the 300 free coins must come before the title,
        // and each icon must be set to open its details.
        Assert.Equal(
            [(ContentCategory.FreeStoreCoin, 300, true), (ContentCategory.Title, 1, true)],
            row.ContentModels.Select(icon =>
                (icon.Content.ContentCategory, icon.Content.Quantity, icon.IsShowContentDetailDialog)
            )
        );
        Assert.Equal((true, ""), (row.LockPopupModel.IsUnlocked, row.LockPopupModel.Condition));
    }

    [Fact]
    public async Task Every_group_of_a_shown_kind_is_a_tab_in_the_order_of_the_kinds_even_without_counts()
    {
        using var game = TestContent.StartGame();
        var factory = new GameMissionGroupFactory();
        factory.UpdateData(
            [
                new UserGameMissionGroup
                {
                    // Only group 2 gets counts. Groups 1 and 3 must still appear as tabs, and the
                    // daily one must then report zero unreceived rewards.
                    GameMissionGroupId = 2,
                    UnreceivedCount = 3,
                    IsActive = true,
                },
            ],
            []
        );
        var tabs = new GameMissionGroupListModel(new IconRepository(factory))
        {
            ShowMissionTypes = [MissionType.Title, MissionType.Daily, MissionType.Normal],
        };

        await tabs.Refresh(DialogModelBase.CreateAssetManager());

        // Title, Daily and Normal are groups 3, 1 and 2, so the tabs follow ShowMissionTypes and
        // not the group ids.
        Assert.Equal([3, 1, 2], tabs.GameMissionGroupModels.Select(tab => tab.GameMissionGroupData.GameMissionGroupId));
        Assert.Equal(0, tabs.GetGameMissionGroupData(MissionType.Daily)!.UserGameMissionGroup.UnreceivedCount);
        Assert.Equal(3, tabs.GetGameMissionGroupData(MissionType.Normal)!.UserGameMissionGroup.UnreceivedCount);
        // A kind left out of ShowMissionTypes gives null from the data lookup and -1 from the
        // index lookup, so callers have to handle both.
        Assert.Null(tabs.GetGameMissionGroupData(MissionType.Event));
        Assert.Equal(-1, tabs.GetIndex(MissionType.Special));
    }

    /// <summary>A row has its button unless it is in progress with nowhere to go; a received row keeps it too.</summary>
    [Theory]
    [InlineData(10001, MissionStatus.Progress, false)]
    [InlineData(10003, MissionStatus.Progress, true)]
    [InlineData(10001, MissionStatus.Clear, true)]
    [InlineData(10001, MissionStatus.Receive, true)]
    public async Task A_row_shows_its_button_by_its_status_and_its_destination(int id, MissionStatus status, bool shown)
    {
        using var game = TestContent.StartGame();
        var factory = new GameMissionIconFactory();
        factory.UpdateData([Mission(id, status)]);
        var rows = new GameMissionIconListModel(new IconRepository(factory)) { MissionGroupId = 1 };
        await rows.Refresh(DialogModelBase.CreateAssetManager());
        var view = game.Spawn(new GameMissionScrollItemPresenter());

        // Single also checks that the one mission supplied produced exactly one row.
        view.UpdateContent(rows.ItemModels.CurrentValue.Single());

        // The button's node name contains the mission id. Inactive nodes are included because a
        // hidden button would otherwise not be found, and Single would throw where false is
        // expected.
        Assert.Equal(
            shown,
            view.Node.Subtree(includeInactive: true).Single(node => node.Name == $"mission{id}Button").IsActive
        );
    }

    /// <summary>A tab's badge writes the rewards waiting plain, and shows only while some wait.</summary>
    [Theory]
    [InlineData(0, false, "0")]
    [InlineData(1234, true, "1234")]
    public void A_tab_s_badge_writes_its_waiting_rewards_plain(int unreceived, bool shown, string text)
    {
        using var game = TestContent.StartGame();
        // Any group will do, since the expected badge depends only on the unreceived count set
        // below.
        var master = Velmar.Database.DatabaseManager.Instance.GameMissionGroupMasterTable.All.First();
        var user = new UserGameMissionGroup
        {
            GameMissionGroupId = master.GameMissionGroupId,
            UnreceivedCount = unreceived,
        };
        var tab = new GameMissionGroupModel(new GameMissions.GameMissionGroupData(user, master, null, null));
        var view = game.Spawn(new GameMissionGroupPresenter());

        view.UpdateContent(new IconScrollItemModel(tab));

        // The badge is hidden at zero, so the search includes inactive nodes. Its text is still
        // written then, as "0", and 1234 appears without a thousands separator.
        var badge = view.Node.Subtree(includeInactive: true).Single(node => node.Name == "badgeRoot");
        var count = view.Node.Subtree(includeInactive: true).Single(node => node.Name == "badgeCount");
        Assert.Equal((shown, text), (badge.IsActive, count.Get<TextGraphic>()!.ShownText));
    }

    /// <summary>The mission screens keep the header's plain look: no title of their own, no player parameters.</summary>
    [Fact]
    public void The_mission_screens_set_no_header_title_and_hide_the_player_s_parameters()
    {
        using var game = TestContent.StartGame();
        var data = GameMissionTopSceneData.Create(MissionType.Daily, [MissionType.Daily], 0);
        var missions = new GameMissionTopRepositoryTest(DialogModelBase.CreateAssetManager(), null!, data);
        // Both screens share one repository. Its second argument is null, so this test works only
        // while creating the models and reading the two properties below do not need it.
        GameMissionTopModelBase[] screens = [new GameMissionTopModel(missions), new BeginnerMissionTopModel(missions)];

        Assert.All(screens, screen => Assert.Equal(("", false), (screen.SceneNameKey, screen.IsViewUserParams)));
    }
}
