using Velmar.Contents;
using Velmar.Database;
using Velmar.Notices;
using Velmar.PassiveSkillIcon;
using Velmar.Toast;
using Velmar.Units.OptionEffect;

namespace Velmar.Debugging;

sealed class ToastSamples : ISampleSet
{
    const float Stays = ToastModelBase.UntilClosed;

    /// <summary>The card that the card growth screen behind grows.</summary>
    const long GrownCard = 1;

    public IEnumerable<Sample> Samples => [.. Notices, .. Enhancements, .. GrowthResults, .. Ranks, .. Outcomes];

    /// <summary>What the game tells in passing: a locked feature, a mission cleared, a favourite found.</summary>
    static Sample[] Notices =>
        [
            // What a tap on a locked feature says: The Deep, locked on the quests' screen behind.
            Sample.OfToast<TextToastPresenter, TextToastModel>(() =>
                new(UnlockUtility.CreateLockPopupModel(MainContentsUnlockIds.Dungeon).Condition, Stays)
            ) with
            {
                OverScreen = SceneDefine.QuestTop,
            },
            Sample.OfToast<MissionClearToastPresenter, MissionClearToastModel>(() => new(2, "Win 3 battles", Stays)),
            // A card of the player's favourite series, Dawn Patrol, come in while home is shown.
            Sample.OfToast<FavoriteToastPresenter, FavoriteToastModel>(() =>
                new((int)FavoriteNoticeType.SceneCard, FavoriteNotice.DescribeSeries(1), Stays)
            ),
        ];

    /// <summary>What a unit's enhancement gave: an Arv's, a pilot's and a card's.</summary>
    static Sample[] Enhancements =>
        [
            Sample.OfToast<ArvEnhanceStrengthResultToastPresenter, ArvEnhanceStrengthResultToastModel>(() =>
                new(true, 24, 31, 40, 11480, 13420, 5210, 6034, 812, 958, 104, 104)
            ),
            Sample.OfToast<CharacterEnhanceStrengthResultToastPresenter, CharacterEnhanceStrengthResultToastModel>(() =>
                new(false, 12, 15, 40, 3120, 3585, 140, 162, 96, 108, 4, 4, 12.5f, 14, 8, 8.75f, 0, 0, 5, 5.5f)
            ),
            SceneCardGrowingSamples.RareSpent,
            // The plan of the card growth screen's cards' tab, sent: behind, the tab as the growth leaves it, the copy
            // spent, the card at its new level and the coins paid.
            Sample.OfToast<SceneCardEnhanceStrengthResultToastPresenter, SceneCardEnhanceStrengthResultToastModel>(() =>
                new(
                    false,
                    7,
                    11,
                    30,
                    447,
                    465,
                    "58",
                    "70",
                    "Pilot agility",
                    58,
                    70,
                    "10",
                    "14",
                    "Strength",
                    10,
                    14,
                    "1.00%",
                    "1.20%",
                    "Strike aptitude",
                    100,
                    120,
                    true,
                    "",
                    "",
                    "",
                    0,
                    0,
                    false,
                    "",
                    "",
                    "",
                    0,
                    0,
                    false
                )
            ) with
            {
                OverSample = SceneCardGrowingSamples.RareSpentScreen,
            },
        ];

    /// <summary>What a broken limit gave: the band alone, and the one that lists the skills that it raised.</summary>
    static Sample[] LimitResults =>
        [
            // The band of a step that raises no skill, over the limit tab that opens it as the step is taken: over
            // home it told of a limit broken where none is.
            Sample.OfToast<ArvEvolveResultToastPresenter, ArvEvolveResultToastModel>(() =>
            {
                var (before, after) = (GrowingSamples.MuleAt(), GrowingSamples.MuleAt(overLimit: 1));
                return new(before.Level, before.MaxLevel, after.MaxLevel, 0, 1);
            }) with
            {
                OverSample = GrowingSamples.BrokenLimitScreen,
            },
            // The Mule of the limit screen behind, through its first limit at the level it stands at there: the step
            // raised both its skills, so the band that the screen opens lists them.
            Sample.OfToast<ArvEvolvePassiveSkillUpResultToastPresenter, ArvEvolveResultToastModel>(() =>
            {
                var (before, after) = (GrowingSamples.MuleAt(), GrowingSamples.MuleAt(overLimit: 1, skillLevel: 2));
                return new(
                    before.Level,
                    before.MaxLevel,
                    after.MaxLevel,
                    0,
                    1,
                    before.CombatPower,
                    after.CombatPower,
                    before.PassiveSkill_1.Level,
                    after.PassiveSkill_1.Level,
                    true,
                    before.PassiveSkill_2.Level,
                    after.PassiveSkill_2.Level,
                    isArv: true
                );
            }) with
            {
                OverSample = GrowingSamples.BrokenLimitScreen,
            },
        ];

    /// <summary>What a unit gained otherwise: a link, an evolution or a skill raised.</summary>
    static Sample[] GrowthResults =>
        [
            // The Mule of the link tab behind, whose first link level the tab already shows.
            Sample.OfToast<ArvLinkLevelResultToastPresenter, ArvLinkLevelResultToastModel>(() => new(0, 1)) with
            {
                OverSample = GrowingSamples.LinkScreen,
            },
            .. LimitResults,
            // The Mule's own two skills, a level up, over its growth screen as the enhancement leaves it.
            Sample.OfToast<ArvSkillEnhanceResultPresenter, ArvSkillEnhanceResultToastModel>(() =>
            {
                var mule = GrowingSamples.MuleAt(skillLevel: GrowingSamples.EnhancedSkillLevel);
                return new(
                    mule.PassiveSkill_2.Level,
                    new(new(mule.PassiveSkill_1)),
                    new(new(mule.PassiveSkill_2)),
                    false
                );
            }) with
            {
                OverSample = GrowingSamples.SkillsEnhancedScreen,
            },
            SceneCardGrowingSamples.Skills,
            Sample.OfToast<SceneCardPassiveSkillEnhanceResultToastPresenter, ArvSkillEnhanceResultToastModel>(() =>
                // The one skill of the card behind, raised to the level that the tab now shows.
                new(
                    SceneCardGrowingSamples.RaisedSkillLevel,
                    new(new(SceneCardGrowingSamples.RaisedSkill())),
                    null,
                    isIgnoreSkill2: true,
                    isIgnoreSkill3: true
                )
            ) with
            {
                OverSample = SceneCardGrowingSamples.SkillsScreen,
            },
        ];

    /// <summary>A player's class and rank: in the arena, and as a commander.</summary>
    static Sample[] Ranks =>
        [
            Sample.OfToast<PvpClassChangeToastPresenter, PvpClassChangeToastModel>(() =>
                new(PvpClassChangeToastModel.SeasonResultType.promotion, 48215, 12, "A", 4, "img_pvp_class_2_s")
            ) with
            {
                // Over the arena, where a new season's first visit tells how the last one ended; once the new class
                // has come in, the last of its steps.
                OverScreen = SceneDefine.PvpTop,
                BestSeenAfter = 4,
            },
            // A match's last result, on the way back to the arena, whose top reads what the match left: the medals
            // that its battles paid and its score as the season's high. It outranks the plays, where the band stands
            // over the match's screen before its last battle's pay has come into the tally there.
            Sample.OfToast<PvpBattleFinalResultToastPresenter, PvpBattleFinalResultToastModel>(() =>
                new(MatchScore, 24000, 30, isHighScore: true)
            ) with
            {
                OutranksPlays = true,
                OverScreen = SceneDefine.PvpTop,
                World = ["arena", $"item {MedalId} {MatchMedals}", $"pvp-score {MatchScore}"],
            },
            Sample.OfToast<UserRankToastPresenter, UserRankToastModel>(
                () => new(5, 43_415, 50_000),
                (model, assets) => model.Prepare(assets)
            ),
            // A rise that passes three ranks, each with its reward, to the rank whose next step needs 98,000.
            Sample.OfToast<UserRankUpResultToastPresenter, UserRankUpResultToastModel>(
                () => new(5, 8, 98_000, [new(3, 0, 200), new(2, 501, 3), new(13, 2401, 1)]),
                (model, assets) => model.Prepare(assets)
            ),
        ];

    /// <summary>An event battle's score, the beginner missions done, and the option effects drawn.</summary>
    static Sample[] Outcomes =>
        [
            // After a win of the event's second quest, on the way back to its top, which the points held had long
            // reached every story and the third reward at: no step is passed this time.
            OfEvent<BossBattleEventResultToastPresenter>(before: 652) with
            {
                OverScreen = SceneDefine.BossBattleEventTop,
            },
            // The win that passes the third reward.
            OfEvent<BossBattleEventNewContentResultToastPresenter>(before: 420) with
            {
                OverScreen = SceneDefine.BossBattleEventTop,
            },
            Sample.OfToast<BeginnerMissionCompleteToastPresenter, BeginnerMissionCompleteToastModel>(
                () => new(Icon(ContentCategory.FreeStoreCoin, 0, 500), Icon(ContentCategory.Item, 502, 1)),
                (model, assets) => ContentSamples.Prepare(assets, model.ContentModels)
            ),
            // The Mule's, over its options screen holding the effects that the draw left it: the three it held
            // before, against the four drawn, and its combat power with each.
            Sample.OfToast<OptionEffectResultToastPresenter, OptionEffectResultToastModel>(() =>
            {
                var factory = new OptionEffectDataFactory(isArv: true);
                var (before, after) = (
                    OptionEffectSlots.Create(factory, GrowingSamples.HeldOptionEffects),
                    OptionEffectSlots.Create(factory, GrowingSamples.DrawnOptionEffects)
                );
                return new(
                    GrowingSamples.MuleCombatPowerWith(GrowingSamples.HeldOptionEffects),
                    GrowingSamples.MuleCombatPowerWith(GrowingSamples.DrawnOptionEffects),
                    before[0],
                    before[1],
                    before[2],
                    before[3],
                    after[0],
                    after[1],
                    after[2],
                    after[3]
                );
            }) with
            {
                OverSample = GrowingSamples.OptionDrawnScreen,
            },
        ];

    static PassiveSkillIconModel Skill(int index) =>
        new(new(DatabaseManager.Instance.PassiveSkillMasterTable.All.Where(row => row.Level == 2).ElementAt(index)));

    static ContentModel Icon(ContentCategory category, int id, int quantity) =>
        new ContentModelFactory(UnitDetailType.InitialStatus, ReferenceType.Master).Create(
            Game.ContentFactory.GetContent(category, id, quantity)
        );

    /// <summary>The arena's medals, as many as the sample's match paid, and that match's score.</summary>
    const int MedalId = 1302;

    const int MatchMedals = 18;

    const int MatchScore = 18450;

    /// <summary>The event whose top the toasts go back to, and its quest that pays 200 points.</summary>
    const int EventId = 21001;

    const int QuestPoints = 200;

    /// <summary>The bonus of a new account's event units, the Arv of the main bonus and the Mule, in hundredths.</summary>
    const int UnitsBonus = 1500;

    /// <summary>The event's shards, and as many as the quest drops.</summary>
    const int CoinId = 1402;

    const int CoinsGained = 9;

    /// <summary>
    /// A win of the event's quest with the bonus that the player's units give, after <paramref name="before"/> points:
    /// the sample's world holds the points and shards that the toast then tells, so that the top behind reads the same.
    /// </summary>
    static Sample OfEvent<T>(int before)
        where T : EventResultToastPresenter<T>
    {
        var bonus = QuestPoints * UnitsBonus / 10_000;
        var held = before + QuestPoints + bonus;
        var coinsHeld = CoinsGained * (1 + before / QuestPoints);
        return Sample.OfToast<T, BossBattleEventResultToastModel>(
            () =>
                new(
                    QuestPoints,
                    UnitsBonus,
                    bonus,
                    QuestPoints + bonus,
                    held,
                    false,
                    CoinsGained,
                    coinsHeld,
                    Icon(ContentCategory.Item, CoinId, 0).IconModel,
                    isCoinOverflow: false,
                    isShowStoryButton: false,
                    isShowGetRewardButton: BossBattleEvent.BossBattleEventUtility.GetNextRewardPoint(
                        EventId,
                        before,
                        false
                    )
                        is >= 0
                            and var next
                        && held >= next,
                    Stays
                ),
            (model, assets) => ContentSamples.Prepare(assets, model.EventCoinIconModel)
        ) with
        {
            World = [$"event-points {EventId} {held}", $"item {CoinId} {coinsHeld}"],
        };
    }
}
