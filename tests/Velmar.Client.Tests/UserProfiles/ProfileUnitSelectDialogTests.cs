using Velmar.Apis.Users;
using Velmar.Units;
using Velmar.UserProfiles;

namespace Velmar.Client.Tests.UserProfiles;

public sealed class ProfileUnitSelectDialogTests
{
    [Fact]
    public void Each_row_shows_the_players_own_unit_and_an_arv_held_twice_its_highest_level()
    {
        using var game = TestContent.StartGame();
        var arvs = Database.DatabaseManager.Instance.Database.ArvParamMasterTable.All;
        var (kestrel, other, unowned) = (arvs[0].ArvId, arvs[1].ArvId, arvs[2].ArvId);
        var user = UserDataCache.Instance.UserData;
        user.UserArvParameters = [Arv(1, kestrel, level: 3), Arv(2, kestrel, level: 7), Arv(3, other, level: 1)];
        user.UserPilotParameters =
        [
            new()
            {
                CharacterId = 1001001,
                Level = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        // One named but no longer owned keeps its name and shows no picture.
        var dialog = new ProfileUnitSelectDialogModel([kestrel, other, unowned], kestrel, 0);

        game.Run(dialog.PreparePictures());

        Assert.Equal(
            new int?[] { 7, 1, null },
            dialog.ArvListScrollItemModels.Select(row => (row.Icon?.IconData.CurrentValue as ArvIconData)?.Level)
        );
        Assert.Equal(
            new long[] { 1001001 },
            dialog.PilotListScrollItemModels.Select(row => row.Icon?.IconData.CurrentValue.Id ?? 0)
        );
    }

    [Theory]
    [InlineData(1001, 0, 0)]
    [InlineData(1001, 1001001, 0)]
    [InlineData(0, 1001001, 1)]
    public void It_opens_on_the_side_of_the_unit_that_the_profile_shows(int arvId, int characterId, int tab)
    {
        using var game = TestContent.StartGame();

        var dialog = new ProfileUnitSelectDialogModel([], arvId, characterId);

        Assert.Equal(tab, dialog.TabListModel.TabIndex.CurrentValue);
    }

    /// <summary>A row's key chooses it and a second press chooses none; only the confirm key hands the choice on.</summary>
    [Fact]
    public void A_choice_is_made_by_a_row_and_handed_on_by_the_confirm_key()
    {
        using var game = TestContent.StartGame();
        var kestrel = Database.DatabaseManager.Instance.Database.ArvParamMasterTable.All[0].ArvId;
        var dialog = new ProfileUnitSelectDialogModel([kestrel], 0, 0);
        var row = dialog.ArvListScrollItemModels[0];
        List<ProfileUnitSelectResult> results = [];
        dialog.OnResult.Subscribe(results.Add);

        row.Select();
        Assert.True(dialog.Executable.CurrentValue && row.Selected.CurrentValue);
        row.Select();
        Assert.False(dialog.Executable.CurrentValue || row.Selected.CurrentValue);
        Assert.Empty(results);
        row.Select();
        dialog.Confirm();

        var chosen = Assert.Single(results);
        Assert.Equal((true, ProfileUnitType.Arv, kestrel), (chosen.IsSelected, chosen.SelectedType, chosen.ArvId));
    }

    static UserArvParameter Arv(long id, int arvId, int level) =>
        new()
        {
            ArvUniqueId = id,
            ArvId = arvId,
            Level = level,
            PassiveSkillLevel_1 = 1,
            PassiveSkillLevel_2 = 1,
        };
}
