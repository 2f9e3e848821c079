/*
 * Checks the dialog in which a player picks the Arv or pilot to show on the profile. The Dialog
 * helper builds the model from two icon repositories, the Arv ids on offer and the unit shown now.
 * Its constructor picks the tab, while Prepare fills the two row lists, so a test that reads rows
 * must run Prepare first. Presses on a row change the selection, and Confirm turns it into a
 * result.
 */
using Velmar.Dialogs;
using Velmar.Units;
using Velmar.UserProfiles;

namespace Velmar.Client.Tests.UserProfiles;

public sealed class ProfileUnitSelectDialogTests
{
    static ProfileUnitSelectDialogModel Dialog(int[] arvIds, ProfileUnitType type, int targetId) =>
        new(
            new IconRepository(new ArvIconFactory(ReferenceType.Master)),
            new IconRepository(new PilotIconFactory(ReferenceType.User)),
            arvIds,
            type,
            targetId
        );

    /// <summary>
    /// The Arvs offered are master Arvs, owned or not, and the pilots the player's own; the unit on the profile now is
    /// marked set, and every icon shows only its lower-left type mark.
    /// </summary>
    [Fact]
    public void The_rows_are_the_offered_master_arvs_and_the_players_pilots_with_the_unit_shown_now_set()
    {
        using var game = TestContent.StartGame();
        var arvs = Database.DatabaseManager.Instance.ArvParamMasterTable.All;
        var (kestrel, unowned) = (arvs[0].ArvId, arvs[2].ArvId);
        UserDataCache.Instance.UserData.UserPilotParameters =
        [
            new()
            {
                CharacterId = 1001001,
                Level = 1,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            },
        ];
        var dialog = Dialog([kestrel, unowned], ProfileUnitType.Arv, unowned);

        game.Run(dialog.Prepare(DialogModelBase.CreateAssetManager()));

        var rows = dialog.ArvListScrollItemModels.CurrentValue;
        // Both Arvs come out at level 1, and the second alone is set because its id is the target
        // passed to the dialog.
        Assert.Equal(
            [(kestrel, 1, false), (unowned, 1, true)],
            rows.Select(row => (row.Id, ((ArvIconData)row.Icon!.IconData.CurrentValue).Level, row.IsSetting))
        );
        Assert.All(rows, row => Assert.Equal(254, (int)((UnitIconModelBase)row.Icon!).HideFlags));
        Assert.Equal(
            [(1001001, false)],
            dialog.PilotListScrollItemModels.CurrentValue.Select(row => (row.Id, row.IsSetting))
        );
    }

    [Theory]
    [InlineData(ProfileUnitType.Arv, 0)]
    [InlineData(ProfileUnitType.Character, 1)]
    public void It_opens_on_the_side_of_the_unit_that_the_profile_shows(ProfileUnitType type, int tab)
    {
        using var game = TestContent.StartGame();

        // Prepare is not run here, so the tab follows from the constructor's type alone, even with
        // no Arvs on offer.
        var dialog = Dialog([], type, 1001);

        Assert.Equal(tab, dialog.TabListModel.TabIndex.CurrentValue);
    }

    /// <summary>A row's icon chooses it and a second press chooses none; only the confirm key hands the choice on.</summary>
    [Fact]
    public void A_choice_is_made_by_a_row_and_handed_on_by_the_confirm_key()
    {
        using var game = TestContent.StartGame();
        var kestrel = Database.DatabaseManager.Instance.ArvParamMasterTable.All[0].ArvId;
        // The dialog opens on a pilot, so the Arv type in the final result can only come from the
        // row that was chosen.
        var dialog = Dialog([kestrel], ProfileUnitType.Character, 1001001);
        game.Run(dialog.Prepare(DialogModelBase.CreateAssetManager()));
        var row = dialog.ArvListScrollItemModels.CurrentValue[0];
        List<ProfileUnitSelectResult> results = [];
        dialog.OnResult.Subscribe(results.Add);

        // The icon's Click and the row's Select work the same toggle: on, off, then on again
        // before Confirm. Executable has to follow each change.
        row.Icon!.Click();
        Assert.True(dialog.Executable.CurrentValue && row.Selected.CurrentValue);
        row.Select();
        Assert.False(dialog.Executable.CurrentValue || row.Selected.CurrentValue);
        Assert.Empty(results);
        row.Select();
        dialog.Confirm();

        var chosen = Assert.Single(results);
        Assert.Equal((true, ProfileUnitType.Arv, kestrel), (chosen.IsSelected, chosen.SelectedType, chosen.ArvId));
    }
}
