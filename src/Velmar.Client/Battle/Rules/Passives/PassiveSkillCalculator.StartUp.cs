using Velmar.Apis.Deck;
using Velmar.Apis.Users;
using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Units;

namespace Velmar.Battles;

public static partial class PassiveSkillCalculator
{
    /// <summary>
    /// The stat bonuses that one unit of a deck starts the battle with, from the start-up passives of every unit of the
    /// deck: its own that reach itself, and everyone's that reach the whole deck. Conditions are tested on the owner of
    /// each passive. The passives are built anew for this sum, so once-only effects spent here are fresh in battle.
    /// </summary>
    /// <param name="userArvParameter">The deck's Arv records, in any order, or none for the player's own.</param>
    /// <param name="userPilotParameter">The deck's pilot records in deck order, or none for the player's own.</param>
    /// <param name="scenecardParameter">The cards that stand for every unit's, or none for those each pilot wears.</param>
    public static PassiveUpParameter GetStartUpParameter(
        long arvUniqueId,
        DeckData[] units,
        UserArvParameter[]? userArvParameter = null,
        UserPilotParameter[]? userPilotParameter = null,
        List<ScenecardParameter>? scenecardParameter = null
    )
    {
        var source = UnitSource.Current;
        var master = source.Master;
        List<UserArvParameter> arvs = [];
        List<UserPilotParameter> pilots = [];
        List<ArvParamMaster> arvRows = [];
        List<CharacterParamMaster> characterRows = [];
        List<long> uniqueIds = [];
        foreach (var unit in units)
        {
            // Each unit's own record, found by its unique id: the given records need not stand in the deck's order.
            var arv =
                userArvParameter?.First(record => record.ArvUniqueId == unit.ArvUniqueId)
                ?? source.OwnedArv(unit.ArvUniqueId);
            arvs.Add(arv);
            arvRows.Add(master.ArvParamMasterTable.FindByArvId(arv.ArvId));
            if (userPilotParameter is null)
                pilots.Add(source.OwnedPilot(unit.CharacterId));
            characterRows.Add(master.CharacterParamMasterTable.FindByCharacterId(unit.CharacterId));
            uniqueIds.Add(unit.ArvUniqueId);
        }
        IReadOnlyList<UserPilotParameter> pilotRecords = userPilotParameter ?? [.. pilots];
        var deckTriggers = new TriggerData(arvRows, characterRows);
        var cardFactory = new ScenecardParameterFactory(source);
        var factory = new PassiveSkillFactory(source);
        PassiveUpParameter sum = default;
        for (var i = 0; i < uniqueIds.Count; i++)
        {
            var (arv, pilot) = (arvs[i], pilotRecords[i]);
            var cards =
                scenecardParameter
                ?? [.. pilot.GetEquippedScenecards().Where(id => id >= 1).Select(id => cardFactory.Create(id, 0, 0))];
            var owner = new TargetConditionsData(arvRows[i], characterRows[i]);
            var passives = factory.Create(arv.ArvId, arv.ArvUniqueId, pilot.CharacterId, cards, false, arv, pilot);
            foreach (var skill in passives)
            foreach (var effect in EffectsOf(skill))
            {
                if (effect is null || effect.SkillEffectType == EPassiveSkillEffectType.None)
                    continue;
                var reaches =
                    effect.TargetType == EPassiveSkillTargetType.AllPlayers
                    || (effect.TargetType == EPassiveSkillTargetType.SelfArv && uniqueIds[i] == arvUniqueId);
                if (
                    reaches
                    && effect.CanUse
                    && effect.SkillEffectType.IsStartParameterUp()
                    && SkillTriggerCalculator.IsActivateTrigger(null, deckTriggers, effect, ESkillTriggerType.None)
                    && SkillTargetConditionsChecker.CheckConditions(effect, owner)
                )
                {
                    sum.AddParameter(effect);
                    effect.UseSelf();
                }
            }
        }
        return sum;
    }
}
