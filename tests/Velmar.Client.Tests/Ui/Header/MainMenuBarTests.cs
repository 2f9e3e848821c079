using Velmar.Apis.Users;
using Velmar.Client.Tests.Ui;
using Velmar.Database;
using Velmar.Database.GameMission;
using Velmar.Records;
using Velmar.Toast;

namespace Velmar.Client.Tests.Ui.Header;

public sealed class MainMenuBarTests : OverlayTest
{
    /// <summary>The base has no screen: its button closes the bar and shows nothing.</summary>
    [Fact]
    public void The_base_button_only_closes_the_bar()
    {
        using var bar = new MainMenuModel();
        var open = Record(bar.IsOpen);
        bar.SetView(true);

        game.Run(bar.Transition(MainMenuCategory.BaseCamp));
        Settle();

        Assert.False(open[^1]);
        Assert.DoesNotContain(Canvas.ShownNodes(), node => node.Name == nameof(TextToastPresenter));
    }

    /// <summary>The feature buttons take taps once the bar has been open for its opening's length; a close cancels that.</summary>
    [Fact]
    public void The_feature_buttons_wait_for_the_opening_and_a_close_cancels_the_wait()
    {
        using var bar = new MainMenuModel();
        bar.SetView(true);
        game.StepSeconds(0.8f);
        Assert.False(bar.InteractableContentButton.Value);
        game.StepSeconds(0.1f);
        Assert.True(bar.InteractableContentButton.Value);

        bar.SetView(false);
        bar.SetView(true);
        game.StepSeconds(0.5f);
        bar.SetView(false);
        game.StepSeconds(1);
        Assert.False(bar.InteractableContentButton.Value);
        Assert.True(bar.InteractableOpen.CurrentValue);
    }

    /// <summary>
    /// The mission badge counts active groups of the mission screen's own kinds only; the other badges read the first
    /// entry of their type; the base and the guild are locked.
    /// </summary>
    [Fact]
    public void The_repository_reads_the_badges_and_counts_the_missions_of_the_mission_screen()
    {
        // Groups 1 to 4 are of the beginners' and side-story kinds (1, 8, 9) and the daily kind (3); 5 has no row.
        DatabaseManager.Instance.Preload(
            MasterFileWriter.Write([
                new GameMissionGroupMaster { GameMissionGroupId = 1, MissionType = 1 },
                new GameMissionGroupMaster { GameMissionGroupId = 2, MissionType = 8 },
                new GameMissionGroupMaster { GameMissionGroupId = 3, MissionType = 9 },
                new GameMissionGroupMaster { GameMissionGroupId = 4, MissionType = 3 },
            ]),
            RecordCodec.Resolver
        );
        var user = UserDataCache.Instance.UserData;
        user.UserBadges = [new(81, 0, 0), new(61, 2, 0), new(71, 0, 0), new(71, 5, 0)];
        user.UserGameMissionGroups =
        [
            .. new (int Group, bool IsActive, int Unreceived)[]
            {
                (1, true, 5),
                (2, true, 6),
                (3, true, 7),
                (4, false, 8),
                (4, true, 3),
                (5, true, 9),
            }.Select(group => new UserGameMissionGroup
            {
                GameMissionGroupId = group.Group,
                IsActive = group.IsActive,
                UnreceivedCount = group.Unreceived,
            }),
        ];
        var repository = new MainMenuRepository();

        Assert.Equal(3, repository.GetGameMissionUnreceivedCount());
        Assert.Equal(
            [
                new(true, false),
                new(true, false),
                new(true, true),
                new(true, false),
                new(false, false),
                new(false, false),
                new(true, false),
                new(true, false),
                new(true, false),
                new(true, true),
            ],
            Enum.GetValues<MainMenuCategory>().Select(repository.GetState)
        );
        Assert.Equal(
            "menuCategory",
            Assert.Throws<ArgumentOutOfRangeException>(() => repository.GetState((MainMenuCategory)11)).ParamName
        );

        user.UserGameMissionGroups = null;
        Assert.Equal(0, repository.GetGameMissionUnreceivedCount());
    }
}
