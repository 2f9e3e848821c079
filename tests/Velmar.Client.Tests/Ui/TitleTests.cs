/*
 * Checks which player titles are offered, counted and unlocked, what is sent to the server, and
 * how the filter dialog and the title screen's model use them. The first test writes its own title
 * rows and runs TitleRepository against a FakeServer that records its requests; the others use
 * LocalTitleRepository with its built-in titles. Titles, clock and player data sit in the
 * singletons DatabaseManager, ServerInfo and UserDataCache, so the first test fills these before
 * it asks the repository anything.
 */
using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Database.Title;
using Velmar.Dialogs;
using Velmar.Records;
using Velmar.Titles;

namespace Velmar.Client.Tests.Ui;

public sealed class TitleTests : OverlayTest
{
    [Fact]
    public void OnlyReleasedTitlesAreOffered_ButAllAreCounted_AndOnlyOwnedOnesAreUnlocked()
    {
        var sample = DatabaseManager.Instance;
        // The new titles borrow this row's text keys, so their names, descriptions and conditions
        // can be found among the text rows written with them.
        var like = sample.TitleParamMasterTable.All.First();
        sample.Preload(
            MasterFileWriter.Write([
                .. sample.TitleNameTextMasterTable.All,
                .. sample.TitleAbbreviatedNameTextMasterTable.All,
                .. sample.TitleDescriptionTextMasterTable.All,
                .. sample.TitleUnlockTextMasterTable.All,
                .. new[]
                {
                    (7, "2030/03/01 00:00:00"),
                    (12345, "2030/05/01 00:00:00"),
                    (12, "2030/04/01 00:00:00"),
                }.Select(title => new TitleParamMaster
                {
                    TitleId = title.Item1,
                    Rarity = 1,
                    CategoryId = 2,
                    NameKey = like.NameKey,
                    AbbreviatedNameKey = like.AbbreviatedNameKey,
                    DescriptionKey = like.DescriptionKey,
                    UnlockKey = like.UnlockKey,
                    ReleaseDate = title.Item2,
                }),
            ]),
            RecordCodec.Resolver
        );
        // Title 7 came out a month before this moment, title 12 comes out exactly on it and must
        // count as released, and title 12345 is a month ahead.
        ServerInfo.Instance.SetServerTime(new(2030, 4, 1));
        var player = UserDataCache.Instance.UserData;
        player.UserTitleParameters = [new(12, isNew: true, null, null, null)];
        player.CommonUserParameter = new() { TitleId = 12 };
        var server = new FakeServer();
        var repository = new TitleRepository(server);

        // Title 12 is owned and new; title 7 is not owned and so is locked. The path pads the id
        // to four digits, 7 to 0007, while the five digits of 12345 stay whole.
        Assert.Equal(
            [(7, false, true, "2D/Titles/title_0007"), (12, true, false, "2D/Titles/title_0012")],
            repository
                .GetIconModels(null!, 12)
                .Select(row => (row.TitleId, row.IsNew, row.IsLock, row.IconModel.IconData.CurrentValue.IconSpritePath))
        );
        // Title 12 is set, one title is owned, and the total of three includes the unreleased one.
        Assert.Equal(new UserTitleState(12, 1, 3), repository.GetTitleStatus());
        Assert.EndsWith("title_12345", new TitleIconData(12345).IconSpritePath);
        // The same title 7 is locked in the list above, but not when it is asked for as a secret.
        Assert.False(repository.GetIconModel(7, isSecret: true).IsLock);

        // A locked title hides its name and description but still tells how to unlock it.
        var locked = new TitleDetailDialogModel(repository, repository.GetEntity(7));
        Assert.Equal(
            ("? ? ?", "? ? ?", repository.GetEntity(7).UnlockText),
            (locked.TitleDetailName, locked.Description, locked.UnlockText)
        );

        game.Run(repository.Set(7));
        game.Run(repository.Checked());
        Assert.Equal(["user/title/edit {\"target_title_id\":7}", "user/title/checked "], server.Lines);

        // A title comes out as the clock reaches its date, without waiting for the server's next answer.
        ServerInfo.Instance.SetServerTime(new(2030, 4, 30, 23, 59, 59));
        // Two seconds carry the clock from 23:59:59 over midnight to 1 May, the release date of
        // 12345.
        game.StepSeconds(2);
        Assert.Contains(12345, repository.GetIconModels(null!, 12).Select(row => row.TitleId));
    }

    /// <summary>The filter's count and its "/" maximum are the numbers as they stand, with no separators.</summary>
    [Fact]
    public void TheFilterCountsTheTitlesItPassesOutOfAll()
    {
        var title = new LocalTitleRepository(new FakeServer()).GetEntity(1);
        // One model repeated 1200 times is enough, and a count above 999 is where a thousands
        // separator would appear.
        var filter = new TitleFilterDialogModel([
            .. Enumerable.Repeat(new TitleIconModel(title, canClick: true), 1200),
        ]);
        game.Run(TitleFilterDialogPresenter.Create(filter));
        Settle();
        Assert.Contains("/1200", Texts);
        Assert.Contains("1200", Texts);
    }

    /// <summary>The screen opens on the lowest title, lets only an owned one be set, and keeps the row that was set.</summary>
    [Fact]
    public void TheScreenSelectsTheFirstTitle_AndSetsOnlyAnOwnedOne()
    {
        var model = new TitleSceneModel(new StubAssetManager(), new LocalTitleRepository(new FakeServer()));
        game.Step();
        Assert.Equal((1, true, "Clear a sample mission."), Selection(model));
        // Thirteen titles exist and nine are owned. Ids here run one ahead of list indexes, so
        // index 9 below is title 10 and index 4 is title 5.
        Assert.Equal((13, 9), (model.TitleCount, model.TitlePossessionCount));

        // A title that is not owned can still be selected and its condition read; it just cannot
        // be decided on.
        model.TitleIconModels.CurrentValue[9].Select();
        game.Step();
        Assert.Equal((10, false, "Clear a sample mission."), Selection(model));
        Assert.True(model.TitleIconModels.CurrentValue[9].IsSelect.CurrentValue);
        Assert.False(model.TitleIconModels.CurrentValue[0].IsSelect.CurrentValue);

        model.TitleIconModels.CurrentValue[4].Select();
        // Deciding sets title 5 and marks its row as the one in use, while the selection stays on
        // that row.
        game.Run(model.Decide());
        Assert.Equal(5, model.SetIconModel.CurrentValue.IconData.CurrentValue.Id);
        Assert.Equal(
            (5, true),
            (model.SelectedTitleScrollItem.CurrentValue!.TitleId, model.TitleIconModels.CurrentValue[4].SettingUp)
        );
        Assert.True(model.TitleIconModels.CurrentValue[4].IsSelect.CurrentValue);
    }

    /// <summary>
    /// Gathers the selected id, whether it may be set, and the condition text; the id is null while
    /// nothing is selected.
    /// </summary>
    static (int?, bool, string) Selection(TitleSceneModel model) =>
        (
            model.SelectedTitleScrollItem.CurrentValue?.TitleId,
            model.Decidable.CurrentValue,
            model.Condition.CurrentValue
        );

    [Fact]
    public void TheLocalTitlesSendNothing_AndReportWhatWasSet()
    {
        var server = new FakeServer();
        var local = new LocalTitleRepository(server);
        Assert.Equal(new UserTitleState(1, 9, 13), local.GetTitleStatus());
        game.Run(local.Set(5));
        game.Run(local.Checked());
        // Setting title 5 changes the first number alone; the owned and total counts stay at 9 and
        // 13.
        Assert.Equal(new UserTitleState(5, 9, 13), local.GetTitleStatus());
        Assert.Empty(server.Lines);
    }
}
