using Velmar.Apis.CommonResponse;
using Velmar.Battles;
using Velmar.Database;
using Velmar.Tutorials;

namespace Velmar.Debugging;

/// <summary>
/// A battle set up by hand with a support unit: the player's first deck, a unit of the Salvors standing by at the
/// support position, and three waves of level-20 raiders, cutthroats and wardens, fought by hand.
/// </summary>
sealed class SupportBattleSamples : ISampleSet
{
    /// <summary>The Watch, whose four units a player without an account of their own is lent.</summary>
    const int LentDeck = 101;

    /// <summary>The Salvors; the first of them steps in.</summary>
    const int SupportDeck = 102;

    const int Raider = 2010120;
    const int Cutthroat = 2010220;
    const int Warden = 2020120;

    const int Seed = 11;
    const int DestroyAllEnemies = 1;

    public IEnumerable<Sample> Samples =>
        [
            new("SupportBattle", () => BattleSceneSamples.Show(Create, auto: false))
            {
                ReadyWhenShown = "Attack",
                BestSeenAfter = 1,
            },
        ];

    /// <summary>
    /// The hand-made battle. Its player units are copied from the player's first deck of the first attribute, which a
    /// gallery without an account does not have: there the Watch stands in for it.
    /// </summary>
    internal static DummyArvBattleData Create()
    {
        if (!HasDeck(UserDataCache.Instance.UserData))
            TutorialRepository.SetupDeck(LentDeck);
        var data = new DummyArvBattleData
        {
            backgroundId = SampleBattles.OuterWall,
            bgmDataId = SampleBattles.OuterWallMusic,
            randomSeed = Seed,
            battleFinishConditionId = DestroyAllEnemies,
            supportUnit = BattleUnitFactory.CreateFromFixedDeckId(SupportDeck)[0],
            enemyWaves =
            [
                Wave(1, Raider, Cutthroat),
                Wave(2, Cutthroat, Warden, Raider),
                Wave(3, Warden, Raider, Warden),
            ],
        };
        data.CopyDeckFromUserData(AttributeType.Red, 0);
        return data;
    }

    static bool HasDeck(UserData player) =>
        player.UserDecks?.Any(deck => deck.AttributeType == (int)AttributeType.Red && deck.DeckNo == 1) == true;

    static DummyArvBattleData.DummyEnemyWaveData Wave(int number, params int[] enemies) =>
        new()
        {
            waveNumber = number,
            enemyUnits =
            [
                .. enemies.Select(id =>
                    (ArvBattleUnit)EnemyUnits.Of(DatabaseManager.Instance.EnemyMasterTable.FindByEnemyId(id))
                ),
            ],
        };
}
