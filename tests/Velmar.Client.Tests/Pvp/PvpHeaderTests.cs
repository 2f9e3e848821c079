/*
 * Checks the four header values that each listed PvP screen model reports: its title key, whether
 * the player's figures show, whether the title is a root, and the scene that back leads to. The
 * theory takes its rows from one table, starts a game, fills the shared user and PvP caches, then
 * builds the model that the row names and compares all four values as one tuple.
 */
using Velmar.Defines;
using Velmar.Pvps;
using Velmar.Saves;

namespace Velmar.Client.Tests.Pvp;

/// <summary>What each PvP screen asks of the common header: its title, the player's figures, and where back leads.</summary>
public sealed class PvpHeaderTests
{
    public static TheoryData<string, string, bool, bool, SceneDefine> Screens =>
        new()
        {
            { nameof(PvpTopModel), "PvpTop", false, false, SceneDefine.QuestTop },
            { nameof(PvpOpponentModel), "PvpOpponent", false, true, SceneDefine.Home },
            { nameof(PvpBattleStartModel), "", false, false, SceneDefine.PvpTop },
            { nameof(PvpMiddleModel), "", false, false, SceneDefine.PvpTop },
        };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_screen_declares_its_header(
        string screen,
        string nameKey,
        bool userParams,
        bool titleRoot,
        SceneDefine back
    )
    {
        using var game = TestContent.StartGame();
        PvpScreens.GiveRequestsAnAddress();
        UserDataCache.Instance.UserData.CommonUserParameter = new()
        {
            Name = "Pilot",
            Rank = 1,
            TitleId = 1,
        };
        PvpDataCache.Instance.PvpOpponentDeck = new() { Rank = 1, PvpDeckList = [] };
        PvpDataCache.Instance.PvpData.PvpSuspension = new() { MatchingDeckList = [], BattleResultList = [] };
        // The last arm catches every other name, so a new row without its own arm would be checked
        // against PvpMiddleModel. The null collaborators hold only while construction and the four
        // header properties leave them unused.
        SceneModelBase model = screen switch
        {
            nameof(PvpTopModel) => new PvpTopModel(
                new PvpTopRepository(FakeServer.Offline(), SaveData.Instance),
                null!,
                SaveData.Instance
            ),
            nameof(PvpOpponentModel) => new PvpOpponentModel(null!),
            nameof(PvpBattleStartModel) => new PvpBattleStartModel(null!, null!, null!, null!),
            _ => new PvpMiddleModel(null!, null!, null!, PvpMiddleScene.previousSceneType.pvpTop),
        };

        Assert.Equal(
            (nameKey, userParams, titleRoot, back),
            (model.SceneNameKey, model.IsViewUserParams, model.IsHeaderTitleRoot, model.BackSceneId)
        );
    }
}
