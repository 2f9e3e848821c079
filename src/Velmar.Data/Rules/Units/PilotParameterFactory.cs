using Velmar.Apis.Pvp.Deck.Unit;
using Velmar.Apis.Users;

namespace Velmar.Units;

public sealed class PilotParameterFactory(UnitSource? source = null)
{
    UnitSource Source => source ?? UnitSource.Current;

    /// <param name="cards">By slot; null is an empty one.</param>
    /// <param name="rarity">Null for the character's own.</param>
    public PilotParameter Create(
        int characterId,
        UnitGrowth growth,
        IReadOnlyList<ScenecardParameter?>? cards = null,
        int? rarity = null
    ) => new(Source, characterId, growth, cards ?? [], rarity, technique: null);

    /// <param name="isMaster">As a new player would get the pilot; otherwise as this player has them.</param>
    public PilotParameter Create(int characterId, bool isMaster) =>
        isMaster
            ? Create(characterId, new UnitGrowth(LinkSystemLevel: InitialLinkLevel(characterId)))
            : Create(Source.OwnedPilot(characterId));

    public PilotParameter Create(UserPilotParameter owned)
    {
        var ids = owned.GetEquippedScenecards();
        var cards = new ScenecardParameterFactory(source);
        return Create(owned.CharacterId, UnitGrowth.Of(owned), [.. ids.Select(id => id > 0 ? cards.Create(id) : null)]);
    }

    public PilotParameter Create(PvpBattlePilotData opponent)
    {
        PvpBattleScenecardData?[] cards =
        [
            opponent.EquippedScenecardData_1,
            opponent.EquippedScenecardData_2,
            opponent.EquippedScenecardData_3,
            opponent.EquippedScenecardData_4,
        ];
        return Create(
            opponent.CharacterId,
            UnitGrowth.Of(opponent),
            [.. cards.Select(new ScenecardParameterFactory(source).CreatePvpEnemy)]
        );
    }

    /// <summary>A pilot that a scripted battle supplies, with no cards, at the pilot's initial link level.</summary>
    public PilotParameter CreateFixedPilot(int fixedPilotId)
    {
        var row = Source.Master.FixedPilotParamMasterTable.FindByFixedPilotId(fixedPilotId);
        UnitGrowth growth = new(
            row.Level,
            row.OverlimitLevel,
            InitialLinkLevel(row.CharacterId),
            row.PassiveSkillLevel_1,
            row.PassiveSkillLevel_2
        );
        return new(Source, row.CharacterId, growth, [], rarity: null, row.TechniqueRank);
    }

    int InitialLinkLevel(int characterId) =>
        Source.Master.PilotParamMasterTable.FindByCharacterId(characterId).InitLinkSystemLevel;
}

public static class PvpDataConverter
{
    /// <param name="isUseArvLinkLevel">Otherwise the link level is the lower of the Arv's and the pilot's.</param>
    public static PvpArvData PvpBattleUnitDataToPvpArvData(PvpBattleUnitData? unit, bool isUseArvLinkLevel) =>
        unit is not { ArvData: var arv }
            ? new()
            : new(
                arv.ArvUniqueId,
                arv.ArvId,
                arv.Level,
                isUseArvLinkLevel ? arv.LinkSystemLevel : Math.Min(arv.LinkSystemLevel, unit.PilotData.LinkSystemLevel)
            );
}
