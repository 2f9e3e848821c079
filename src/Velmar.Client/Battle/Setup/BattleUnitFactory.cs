using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Units;

namespace Velmar.Battles;

/// <summary>The player's units of a battle fought with a deck of the master data instead of the player's own.</summary>
public static class BattleUnitFactory
{
    const string ArvAsset = "arv_{0:D3}_{1:D2}";
    const string ArvFolder = "3D/Models/ARV/{0:D3}/{1:D2}";
    const int Slots = 4;

    static DatabaseManager Tables => DatabaseManager.Instance;

    /// <summary>In slot order, up to the first slot without an Arv; later slots are not read.</summary>
    public static ArvBattleUnit[] CreateFromFixedDeckId(int fixedDeckId)
    {
        var deck = Tables.FixedDeckMasterTable.FindByFixedDeckId(fixedDeckId);
        (int Arv, int Pilot)[] slots =
        [
            (deck.FixedArvId_1, deck.FixedPilotId_1),
            (deck.FixedArvId_2, deck.FixedPilotId_2),
            (deck.FixedArvId_3, deck.FixedPilotId_3),
            (deck.FixedArvId_4, deck.FixedPilotId_4),
        ];
        return
        [
            .. slots
                .Take(Slots)
                .TakeWhile(slot => slot.Arv >= 1)
                .Select(slot =>
                    CreateFixedUnit(
                        slot.Arv,
                        slot.Pilot,
                        [
                            .. Tables
                                .FixedPilotEquipMasterTable.All.Where(equip => equip.FixedPilotId == slot.Pilot)
                                .Select(equip => equip.FixedScenecardId),
                        ]
                    )
                ),
        ];
    }

    /// <summary>Nothing calls it: the story looks the battle up itself.</summary>
    public static ArvBattleUnit[] CreateFromStoryConstitutionBattleId(int storyQuestId) =>
        CreateFromFixedDeckId(
            Tables.StoryConstitutionBattleMasterTable.FindByConstitutionBattleId(storyQuestId).FixedDeckId
        );

    public static ArvBattleUnit CreateFixedUnit(int fixedArvId, int fixedPilotId, int[] fixedScenecardIds)
    {
        var pilot = new PilotParameterFactory().CreateFixedPilot(fixedPilotId);
        var fixedArv = Tables.FixedArvParamMasterTable.FindByFixedArvId(fixedArvId);
        var row = Tables.ArvParamMasterTable.FindByArvId(fixedArv.ArvId);
        Tables.ArvRarityMasterTable.FindByRarity(row.Rarity);
        ScenecardParameter[] cards = [.. fixedScenecardIds.Select(CreateFixedScenecard)];
        return new ArvBattleUnit
        {
            assetName = string.Format(ArvAsset, row.ArvCategory, row.ArvNo),
            AssetFolder = string.Format(ArvFolder, row.ArvCategory, row.ArvNo),
            category = row.ArvCategory,
            no = row.ArvNo,
            Id = row.ArvId,
            resource2dAssetId = row.AssetId,
            OriginalWeaponId = row.OriginalWeapon,
            NormalSkillWeaponType = row.NormalSkillWeaponType,
            ExtraSkillWeaponType = row.ExtraSkillWeaponType,
            name = GetText<ArvNameText>(row.NameKey),
            nameDescription = GetText<ArvNameDescriptionText>(row.NameDescriptionKey),
            parameters = UnitParameters.CreateFixedUnit(fixedArv, cards, pilot),
            LinkSystemLevel = Math.Min(pilot.LinkSystemLevel, row.DefaultLinkSystemLevel),
            BattleType = row.BattleType,
            PassiveSkills = new PassiveSkillFactory().Create(fixedArv, fixedPilotId, cards),
            battleGaugeType = EBattleGaugeType.Normal,
            NormalSkillId = row.NormalSkillId,
            ExtraSkillId = row.ExtraSkillId,
            AttributeType = row.AttributeType,
            MainWeaponId = row.WeaponId_1,
            MainWeaponSkillId = row.ActiveSkillId_1,
            SubWeaponId = row.WeaponId_2,
            SubWeaponSkillId = row.ActiveSkillId_2,
            Pilot = BattleUnitPilotData.Create(pilot),
            ScenecardParameter = cards,
        };
    }

    /// <summary>Each bonus takes its own value, and the sub bonuses do not grow with the level.</summary>
    static ScenecardParameter CreateFixedScenecard(int fixedScenecardId)
    {
        var card = Tables.FixedScenecardParamMasterTable.FindByFixedScenecardId(fixedScenecardId);
        Tables.ScenecardParamMasterTable.FindByScenecardId(card.ScenecardId);
        return new ScenecardParameterFactory().Create(
            card.ScenecardId,
            card.Level,
            upLevel: 0,
            new ScenecardRolls(
                0,
                [
                    (card.BonusParamTypeId_1, card.BonusParamValue_1),
                    (card.BonusParamTypeId_2, card.BonusParamValue_2),
                    (card.BonusParamTypeId_3, card.BonusParamValue_3),
                    (card.BonusParamTypeId_4, card.BonusParamValue_4),
                ],
                [
                    (card.PassiveSkillId_1, card.PassiveSkillLv_1),
                    (card.PassiveSkillId_2, card.PassiveSkillLv_2),
                    (card.PassiveSkillId_3, card.PassiveSkillLv_3),
                ]
            ),
            growsSubBonuses: false
        );
    }
}
