/*
 * Builds a flat sequence of master rows of many types, which tests hand to a ServerRig to run a
 * server on a tiny world in place of the sample one. The id constants tie the rows together: the
 * pilot's row names its piece, the piece has a material row of its own, and the tutorial rewards
 * point back at the Arv, the pilot and the tonic. Tests that need more, such as awakenings or
 * unlocks, spread this sequence into a list and append their own rows.
 */
using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Database.Games;
using Velmar.Database.Inventory;
using Velmar.Database.Item;
using Velmar.Database.Material;
using Velmar.Database.Scenecard;
using Velmar.Database.Tutorial;
using Velmar.Database.User;

namespace Velmar.LocalServer.Tests;

/// <summary>Just enough tables to open an account, with limits that are easy to reach.</summary>
static class SmallWorld
{
    /// <summary>
    /// Tests use these ids as well as the rows below, for example to add another Arv or to put the
    /// pilot in a deck, so a changed id must keep a row under its new value.
    /// </summary>
    public const int Arv = 1;
    public const int Pilot = 1001;
    public const int Piece = 5;
    public const int Card = 9;

    /// <summary>Gives back a quarter of the 100 stamina; ten can be held.</summary>
    public const int Tonic = 3;

    /// <summary>
    /// Each call makes new records, so one rig's rows are not shared with another's. The two
    /// arguments only reach the start defines, where a step of 7 is stored as the text "7". The
    /// last reward hands out four tonics, which leaves room for six under the limit of ten.
    /// </summary>
    public static IEnumerable<object> Rows(int startStep = 7, string startName = "Rookie") =>
        [
            new UserDefineMaster(UserDefine.GameCoinMax, "1000"),
            new UserDefineMaster(UserDefine.PurchaseItemMax, "1000"),
            new UserDefineMaster(UserDefine.NameLengthMax, "8"),
            new UserDefineMaster(UserDefine.StaminaMaxValue, "100"),
            new UserDefineMaster(UserDefine.StaminaLimitValue, "250"),
            new UserDefineMaster(UserDefine.StaminaCurePurchasePoint, "50"),
            new GameDefineMaster(GameDefine.StartName, startName),
            new GameDefineMaster(GameDefine.StartComment, ""),
            new GameDefineMaster(GameDefine.StartTutorialStep, $"{startStep}"),
            new GameDefineMaster(GameDefine.DuplicatePilotPieces, "20"),
            new LimitExtensionMaster(2, 3),
            new LimitExtensionMaster(5, 50),
            new ArvParamMaster { ArvId = Arv },
            new CharacterParamMaster { CharacterId = Pilot, CharacterPieceId = Piece },
            new MaterialParamMaster { MaterialId = Piece },
            new ItemParamMaster
            {
                ItemId = Tonic,
                ItemCategory = 6,
                ItemEffectId = 1,
                ItemLimitPossessions = 10,
            },
            new LimitedItemMaster { LimitedItemId = Tonic, EffectiveDays = 2 },
            new ItemEffectMaster(1, 25),
            new ScenecardParamMaster
            {
                ScenecardId = Card,
                Rarity = 1,
                BattleType = 2,
            },
            new ScenecardRarityMaster { Rarity = 1, EvaluationLotRatio_2 = 10_000 },
            new ScenecardEvaluationMaster
            {
                Evaluation = 2,
                LotBonusParamGroupId = 1,
                LotBonusParamQuantityGroupId = 1,
                LotPassiveSkillGroupIdLong = 7,
                LotPassiveSkillQuantityGroupId = 1,
            },
            new ScenecardLotGrantQuantityMaster(1, 2, 1),
            new ScenecardLotParamMaster(1, 11, 1, 10, 30, 10),
            new ScenecardLotParamMaster(1, 12, 1, 10, 30, 10),
            new ScenecardLotPassiveSkillMaster(7, 70, 1),
            new ScenecardLotPassiveSkillMaster(8, 80, 1),
            new TutorialCompleteRewardMaster(1, (int)ContentCategory.Arv, Arv, 1, false, 0),
            new TutorialCompleteRewardMaster(2, (int)ContentCategory.Pilot, Pilot, 1, false, 0),
            new TutorialCompleteRewardMaster(3, (int)ContentCategory.Item, Tonic, 4, false, 0),
        ];
}
