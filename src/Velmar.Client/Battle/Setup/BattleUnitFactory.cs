using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Units;

namespace Velmar.Battles;

/// <summary>
/// The player's units of a battle: the part of each that comes from its Arv's row, and the whole units of a battle
/// fought with a deck of the master data instead of the player's own.
/// </summary>
public static class BattleUnitFactory
{
    /// <summary>The name and folder of an Arv's model, by its category and number.</summary>
    internal const string ArvAsset = "arv_{0:D3}_{1:D2}";
    internal const string ArvFolder = "3D/Models/ARV/{0:D3}/{1:D2}";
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
        var rarity = Tables.ArvRarityMasterTable.FindByRarity(row.Rarity);
        ScenecardParameter[] cards = [.. fixedScenecardIds.Select(CreateFixedScenecard)];
        var pilotData = BattleUnitPilotData.Create(pilot);
        return PlayerUnit(
            row,
            GetText<ArvNameText>(row.NameKey),
            GetText<ArvNameDescriptionText>(row.NameDescriptionKey),
            UnitParameters.CreateFixedUnit(row, rarity, fixedArv, cards, pilotData, pilot),
            Math.Min(pilot.LinkSystemLevel, row.DefaultLinkSystemLevel),
            pilotData,
            cards,
            new PassiveSkillFactory().Create(fixedArv, fixedPilotId, cards)
        );
    }

    /// <summary>A unit of an Arv and a pilot as they stand, with the pilot's cards and the deck's start-up bonuses.</summary>
    internal static ArvBattleUnit PlayerUnit(ArvParameter arv, PilotParameter pilot, PassiveUpParameter startUp)
    {
        var row = arv.ArvParamMaster;
        var pilotData = BattleUnitPilotData.Create(pilot);
        return PlayerUnit(
            row,
            GetText<ArvNameText>(row.NameKey),
            GetText<ArvNameDescriptionText>(row.NameDescriptionKey),
            UnitParameters.CreateUnit(arv, pilot.EquippedSceneCards, pilotData, startUp),
            Math.Min(pilot.LinkSystemLevel, row.DefaultLinkSystemLevel),
            pilotData,
            [.. pilot.EquippedSceneCards],
            new PassiveSkillFactory().Create(arv, pilot)
        );
    }

    /// <summary>
    /// A player's unit of the Arv of the row: its model, kind, skills and weapons come from the row, the rest as given.
    /// </summary>
    internal static ArvBattleUnit PlayerUnit(
        ArvParamMaster row,
        string name,
        string nameDescription,
        UnitParameters parameters,
        int linkSystemLevel,
        BattleUnitPilotData pilot,
        ScenecardParameter[] scenecards,
        IEnumerable<PassiveSkillData> passiveSkills
    ) =>
        new()
        {
            assetName = string.Format(ArvAsset, row.ArvCategory, row.ArvNo),
            AssetFolder = string.Format(ArvFolder, row.ArvCategory, row.ArvNo),
            category = row.ArvCategory,
            no = row.ArvNo,
            Id = row.ArvId,
            resource2dAssetId = row.AssetId,
            AttributeType = row.AttributeType,
            BattleType = row.BattleType,
            OriginalWeaponId = row.OriginalWeapon,
            NormalSkillWeaponType = row.NormalSkillWeaponType,
            ExtraSkillWeaponType = row.ExtraSkillWeaponType,
            NormalSkillId = row.NormalSkillId,
            ExtraSkillId = row.ExtraSkillId,
            MainWeaponId = row.WeaponId_1,
            MainWeaponSkillId = row.ActiveSkillId_1,
            SubWeaponId = row.WeaponId_2,
            SubWeaponSkillId = row.ActiveSkillId_2,
            battleGaugeType = EBattleGaugeType.Normal,
            name = name,
            nameDescription = nameDescription,
            parameters = parameters,
            LinkSystemLevel = linkSystemLevel,
            Pilot = pilot,
            ScenecardParameter = scenecards,
            PassiveSkills = passiveSkills,
        };

    /// <summary>Each bonus takes its own value, and the sub bonuses do not grow with the level.</summary>
    static ScenecardParameter CreateFixedScenecard(int fixedScenecardId)
    {
        var card = Tables.FixedScenecardParamMasterTable.FindByFixedScenecardId(fixedScenecardId);
        var master = Tables.ScenecardParamMasterTable.FindByScenecardId(card.ScenecardId);
        return new ScenecardParameterFactory().Create(
            uniqueId: 0,
            equippedCharacterId: 0,
            card.ScenecardId,
            card.Level,
            upLevel: 0,
            expTotal: 0,
            evaluation: 0,
            master.MainParamTypeId,
            master.MainParamValue,
            card.BonusParamTypeId_1,
            card.BonusParamValue_1,
            card.BonusParamTypeId_2,
            card.BonusParamValue_2,
            card.BonusParamTypeId_3,
            card.BonusParamValue_3,
            card.BonusParamTypeId_4,
            card.BonusParamValue_4,
            isCalcBonusParamByUpLevel: false,
            card.PassiveSkillId_1,
            card.PassiveSkillLv_1,
            card.PassiveSkillId_2,
            card.PassiveSkillLv_2,
            card.PassiveSkillId_3,
            card.PassiveSkillLv_3,
            createdAt: null
        );
    }
}
