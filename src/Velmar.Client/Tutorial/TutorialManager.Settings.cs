using Velmar.SubTutorials;

namespace Velmar.Tutorials;

/// <summary>A tips page set that the tutorial's scripts open by name.</summary>
public enum TutorialTips
{
    BattleAttribute = 0,
    BattleSkill = 1,
    BattleOrder = 2,
    BattleExtraGauge = 3,
    BattleExSkill = 4,
    BattleReAction = 5,
    BattleType = 6,
    SceneCardSetEffect = 7,
    SceneCardSetEffectReAction = 8,
    SceneCardSetEffectJamming = 9,
    GameSummary = 10,
    DeckTypeAttack = 11,
    DeckTypeDefense = 12,
    DeckTypeChange = 13,
    SkillEffectList = 14,
    SkillEffectDetail = 15,
}

/// <summary>The pages of one tips set, each a title picture and a picture.</summary>
public sealed record TutorialTipsData(TutorialTips TutorialTips, TutorialTipsData.Data[] DataArray)
{
    public sealed record Data(string TipsTitlePath, string TipsImagePath);
}

/// <summary>A feature's own short tutorial, offered once the feature opens.</summary>
public sealed record TutorialData(SubTutorialType SubTutorialType, string ScriptPath = "", bool EnableSkip = true);

/// <summary>What the opening tutorial is made of. The scripts, battles and pictures are content.</summary>
public sealed partial class TutorialManager
{
    const string TipsRoot = "2D/Tutorials/Tips";

    readonly int openingTutorialStoryConstitutionId = 9_000_001;
    readonly string openingTutorialEndScriptPath = "Scripts/tutorial/opening_end";
    readonly string rewardImagePath = "2D/Tutorials/tutorial_reward";
    readonly int fixedDeckId0 = 1;
    readonly int fixedDeckId1 = 2;
    readonly int fixedDeckId2 = 3;
    readonly int arvEnhanceItemId = 101;

    /// <summary>Each battle's result: a main-quest stage for its missions, the script over the screen, and drops.</summary>
    readonly TutorialBattleResultData[] tutorialBattleResultDataArray =
    [
        new(TutorialProgress.Tutorial1_Battle, 101, "Scripts/tutorial/opening_result_1", [Drop(2, (13, 2101, 3))]),
        new(TutorialProgress.Tutorial3_Battle2, 102, "Scripts/tutorial/opening_result_2", [Drop(3, (13, 2301, 2))]),
        new(
            TutorialProgress.Tutorial5_Battle3,
            104,
            "Scripts/tutorial/opening_result_3",
            [Drop(2, (13, 2101, 3)), Drop(3, (13, 2301, 2))]
        ),
    ];

    readonly TutorialTipsData[] tutorialTipsDataArray =
    [
        Tips(TutorialTips.BattleSkill, 2),
        Tips(TutorialTips.SceneCardSetEffect, 1),
    ];

    /// <summary>The growth and PvP tutorials come with their screens.</summary>
    readonly TutorialData[] contentsUnlockTutorialDataArray =
    [
        new(SubTutorialType.UnitEnhance, "Scripts/tutorial/unit_enhance"),
        new(SubTutorialType.ArvLimitBreak, "Scripts/tutorial/arv_limit_break"),
        new(SubTutorialType.UnitOptionEffect, "Scripts/tutorial/unit_option_effect"),
        new(SubTutorialType.PvP, "Scripts/tutorial/pvp"),
    ];

    readonly TutorialProgress[] disenableSkipTutorialProgresses = [TutorialProgress.Tutorial6_UserName];

    public int FixedDeckId0 => fixedDeckId0;
    public int FixedDeckId1 => fixedDeckId1;
    public int FixedDeckId2 => fixedDeckId2;

    public int ArvEnhanceItemId => arvEnhanceItemId;

    static TutorialBattleResultDropContentData Drop(
        int rarity,
        params (int Category, int Id, int Quantity)[] contents
    ) =>
        new(
            rarity,
            [
                .. contents.Select(content => new TutorialBattleResultContentData(
                    content.Category,
                    content.Id,
                    content.Quantity
                )),
            ]
        );

    static TutorialTipsData Tips(TutorialTips tips, int pages) =>
        new(
            tips,
            [
                .. Enumerable
                    .Range(1, pages)
                    .Select(page => new TutorialTipsData.Data(
                        $"{TipsRoot}/{tips}/tips_title_{page}",
                        $"{TipsRoot}/{tips}/tips_{page}"
                    )),
            ]
        );
}
