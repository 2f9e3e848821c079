using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Database.Skill;
using Velmar.Dialogs;
using Velmar.SceneCardGrowing;
using Velmar.Units;

namespace Velmar.Debugging;

/// <summary>The scene card growth screen over a made-up collection: a card to grow, spare copies and experience items.</summary>
static class SceneCardGrowingSamples
{
    const int Card = 50102;

    public static Sample Screen => new(nameof(SceneDefine.SceneCardGrowing), () => Open()) { BestSeenAfter = 2 };

    /// <summary>The screen with a 3★ card chosen on its cards' tab, as rare as the card grown.</summary>
    internal const string RareChosenScreen = "SceneCardGrowingRareChosen";

    /// <summary>The rarity from which a card chosen as a material is asked about: the dialog names a 3★ card.</summary>
    const int RareStars = 3;

    public static Sample RareChosen => new(RareChosenScreen, OpenWithRareChosen) { BestSeenAfter = 2 };

    /// <summary>The screen as a player leaves it who asks to spend a rare card: its cards' tab, a 3★ card chosen.</summary>
    static async Task OpenWithRareChosen()
    {
        var tab = await OpenCardsTab();
        Copy(tab)?.Click();

        static SceneCardMaterialIconModel? Copy(SceneCardEnhanceModel tab) =>
            tab
                .SceneCardMaterialIconListModel.ItemModels.CurrentValue.Select(row => row.IconModel)
                .OfType<SceneCardMaterialIconModel>()
                .FirstOrDefault(card => card.Content.Rarity >= RareStars);
    }

    /// <summary>The cards' tab as the growth of the 3★ card chosen there leaves it, behind the growth's result.</summary>
    internal const string RareSpentScreen = "SceneCardGrowingRareSpent";

    /// <summary>The copy that the tab chooses there, the one 3★ card held besides the one grown.</summary>
    const long RareCopy = 4;

    /// <summary>The coins that the growth with that copy costs, which the result's header has already paid.</summary>
    const int RareCopyCost = 600;

    public static Sample RareSpent =>
        new(
            RareSpentScreen,
            async () =>
            {
                await Open(spent: RareCopy);
                await CardsTab();
            }
        )
        {
            BestSeenAfter = 2,
        };

    /// <summary>
    /// What the cards' tab asks of a player who taps its Auto select: the choices over the cards that the tab lists.
    /// </summary>
    public static Sample AutoChoose =>
        new(nameof(SceneCardItemMaterialAutoDialogPresenter), async () => (await OpenCardsTab()).AutoSelect())
        {
            BestSeenAfter = 2,
        };

    static async Task<SceneCardEnhanceModel> OpenCardsTab()
    {
        await Open();
        return await CardsTab();
    }

    static async Task<SceneCardEnhanceModel> CardsTab()
    {
        var screen = (SceneCardGrowingModel)Scenes.Find<SceneCardGrowingScene>()!.SceneModel!;
        var tab = screen.EnhanceModel;
        tab.TabListModel.TabModels[1].Click();
        // The tab lists its cards a few frames after it opens.
        for (var frame = 0; frame < 120 && !tab.SceneCardMaterialIconListModel.ItemModels.CurrentValue.Any(); frame++)
            await Wait.NextFrame();
        return tab;
    }

    /// <summary>The screen on its passive skills' tab, where a card's skills are raised.</summary>
    internal const string SkillsScreen = "SceneCardGrowingSkills";

    /// <summary>The card's skill there, just raised: a level that only the tab's materials lead to.</summary>
    public static Sample Skills =>
        new(SkillsScreen, () => Open(SceneCardGrowingSceneData.TabType.LinkLevel, RaisedSkillLevel))
        {
            BestSeenAfter = 2,
        };

    internal const int RaisedSkillLevel = 2;

    /// <summary>The card's own passive skill, at the level to which the tab raised it.</summary>
    internal static PassiveSkillMaster RaisedSkill()
    {
        var master = DatabaseManager.Instance;
        return master.PassiveSkillMasterTable.FindByPassiveSkillIdAndLevel((CardSkill(master), RaisedSkillLevel));
    }

    static int CardSkill(IMasterTables master) => CardSkills(master)[0];

    static int[] CardSkills(IMasterTables master) =>
        [.. master.ScenecardLotPassiveSkillMasterTable.All.Select(row => row.PassiveSkillId).Distinct().Take(3)];

    /// <param name="spent">A copy that a growth has spent: the grown card has its experience, and its coins are paid.</param>
    static async Task Open(
        SceneCardGrowingSceneData.TabType tab = SceneCardGrowingSceneData.TabType.Enhance,
        int skillLevel = 1,
        long spent = 0
    )
    {
        await Sample.SetStage();
        var user = UserDataCache.Instance.UserData;
        // The coins and stones of the player that the other screens show, so that the header reads as theirs does:
        // without a rank, the header reads no player at all, and shows nothing held.
        user.CommonUserParameter ??= new() { Rank = 5 };
        user.ShardUserParameter = new()
        {
            Gamecoin = 500_000 - (spent == 0 ? 0 : RareCopyCost),
            Stamina = 40,
            StaminaLastUpdatedAt = "2030-01-01 00:00:00",
        };
        Sample.HoldStones(paid: 0, free: 6_000);
        user.UserItemParameters =
        [
            new UserItemParameter { ItemId = 1001, Quantity = 24 },
            new UserItemParameter { ItemId = 1002, Quantity = 6 },
            new UserItemParameter { ItemId = 1003, Quantity = 1 },
            new UserItemParameter { ItemId = 1102, Quantity = 2 },
        ];
        List<UserScenecardParameter> cards =
        [
            Grown(skillLevel),
            Owned(2, Card, level: 1),
            Owned(3, 50104, level: 3),
            Owned(4, 50103, level: 1),
            Owned(5, 50104, level: 1),
            // The spare cards of a player some weeks in, whom the tab offers more than a row of, rated low as most
            // that a draw gives are.
            Owned(6, 50203, level: 1, evaluation: 1),
            Owned(7, 50204, level: 1, evaluation: 2),
            Owned(8, 50304, level: 1, evaluation: 1),
            Owned(9, 50404, level: 1, evaluation: 2),
            Owned(10, 50203, level: 1, evaluation: 1),
            Owned(11, 50304, level: 1, evaluation: 2),
            Owned(12, 50204, level: 1, evaluation: 1),
        ];
        // A player who raises a card's skills has kept the copies that a skill takes: a few more draws' worth.
        if (tab == SceneCardGrowingSceneData.TabType.LinkLevel)
            cards.AddRange([
                Owned(13, Card, level: 1, evaluation: 2),
                Owned(14, Card, level: 4),
                Owned(15, Card, level: 1),
            ]);
        user.UserScenecardParameters = [.. cards];
        if (cards.Find(card => card.ScenecardUniqueId == spent) is { } copy)
            user.UserScenecardParameters = [.. Spend(cards, copy)];
        Sample.SetHeader();
        await TransitionInstructor.Instance.LoadScene(
            SceneDefine.SceneCardGrowing,
            SceneCardGrowingSceneData.Create(1, tab),
            isHistoryReset: true
        );
    }

    /// <summary>
    /// The grown card takes the experience that the copy gives, and reaches the level that it comes to, its bonuses
    /// grown as a level-up grows them.
    /// </summary>
    static List<UserScenecardParameter> Spend(List<UserScenecardParameter> cards, UserScenecardParameter copy)
    {
        var held = new SceneCardIconFactory(ReferenceType.User);
        held.Refresh();
        var worth = ((SceneCardIconData)held.GetIconData(copy.ScenecardUniqueId)).Parameter.AcquireExp;
        var levels = DatabaseManager.Instance.ScenecardLevelMasterTable.All;
        var grown = cards[0];
        var before = grown.Level;
        grown.ExpTotal += worth;
        grown.Level = 1 + levels.Count(row => row.NextLevelExpTotal <= grown.ExpTotal);
        grown.BonusParamValue_1 = Grown(grown.BonusParamValue_1, grown.BonusParamTypeId_1);
        grown.BonusParamValue_2 = Grown(grown.BonusParamValue_2, grown.BonusParamTypeId_2);
        return [.. cards.Where(card => card != copy)];

        int Grown(int value, int typeId) =>
            ParameterCalculation.GetCurrentLevelScenecardParameter(
                value,
                typeId,
                grown.Level - before,
                isMainParameter: false
            );
    }

    static UserScenecardParameter Grown(int skillLevel)
    {
        // Three passive skills, as a card drawn with its full set has, so that the skills' tab shows all that it can.
        var card = Owned(1, Card, level: 7);
        var skills = CardSkills(DatabaseManager.Instance);
        (card.PassiveSkillId_2, card.PassiveSkillId_3) = (skills[1], skills[2]);
        (card.PassiveSkillLv_1, card.PassiveSkillLv_2, card.PassiveSkillLv_3) = (skillLevel, skillLevel, skillLevel);
        return card;
    }

    static UserScenecardParameter Owned(long uniqueId, int scenecardId, int level, int evaluation = 3)
    {
        var master = DatabaseManager.Instance;
        // Two bonuses of kinds other than the card's main one, as a draw gives them.
        var main = master.ScenecardParamMasterTable.FindByScenecardId(scenecardId).MainParamTypeId;
        var set = master
            .ScenecardLotParamMasterTable.All.Where(row => row.ParamTypeId != main)
            .DistinctBy(row => row.ParamTypeId)
            .Take(2)
            .ToArray();
        return new UserScenecardParameter
        {
            ScenecardUniqueId = uniqueId,
            ScenecardId = scenecardId,
            Level = level,
            ExpTotal = level <= 1 ? 0 : master.ScenecardLevelMasterTable.FindByLevel(level - 1).NextLevelExpTotal,
            Evaluation = evaluation,
            BonusParamTypeId_1 = set.ElementAtOrDefault(0)?.ParamTypeId ?? 0,
            BonusParamValue_1 = set.ElementAtOrDefault(0)?.MinValue ?? 0,
            BonusParamTypeId_2 = set.ElementAtOrDefault(1)?.ParamTypeId ?? 0,
            BonusParamValue_2 = set.ElementAtOrDefault(1)?.MinValue ?? 0,
            PassiveSkillId_1 = CardSkill(master),
            PassiveSkillLv_1 = 1,
        };
    }
}
