/*
 * Builds the record of a newly obtained Arv, pilot or scenecard at level 1 and puts it among the
 * player's own. Arvs and scenecards get a fresh unique id and are marked new only if the tally
 * lacks their kind. A scenecard also needs traits: Decided reads a fixed set from the tables, Roll
 * draws a grade and then the bonuses and skills belonging to it, and Apply writes either result
 * onto the card. Regrade runs on a card already made, going through Roll and Apply again.
 */
using Velmar.Database.Scenecard;

namespace Velmar.LocalServer;

/// <summary>Makes the records of units as they are when first obtained. Limits are <see cref="Inventory"/>'s concern.</summary>
static class NewUnits
{
    /// <summary>
    /// Matches the four bonus fields that Apply fills; a larger number would draw bonuses that
    /// Apply drops.
    /// </summary>
    const int BonusSlots = 4;
    const int SkillSlots = 3;

    /// <summary>
    /// Each call adds a separate Arv, even of a kind already held, because the record carries its
    /// own unique id.
    /// </summary>
    public static UserArvParameter AddArv(Player player, int arvId)
    {
        var kind = player.Master.ArvParamMasterTable.FindByArvId(arvId);
        return player.Arvs.Put(
            new()
            {
                ArvUniqueId = player.NewUniqueId(),
                ArvId = kind.ArvId,
                Level = 1,
                IsNew = Discover(player, ContentCategory.Arv, arvId),
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            }
        );
    }

    /// <summary>
    /// Pilots have no unique id, only the character id, so the caller must not ask for one already
    /// owned. IsNew is therefore simply true and no tally is consulted.
    /// </summary>
    public static UserPilotParameter AddPilot(Player player, int characterId) =>
        player.Pilots.Put(
            new()
            {
                CharacterId = player.Master.CharacterParamMasterTable.FindByCharacterId(characterId).CharacterId,
                Level = 1,
                IsNew = true,
                PassiveSkillLevel_1 = 1,
                PassiveSkillLevel_2 = 1,
            }
        );

    public static UserScenecardParameter AddScenecard(Player player, int scenecardId)
    {
        var kind = player.Master.ScenecardParamMasterTable.FindByScenecardId(scenecardId);
        var card = new UserScenecardParameter
        {
            ScenecardUniqueId = player.NewUniqueId(),
            ScenecardId = scenecardId,
            Level = 1,
            IsNew = Discover(player, ContentCategory.SceneCard, scenecardId),
        };
        // A DecidedParamId of 0 means the card has no fixed traits; the empty list lets Roll pick
        // among all grades.
        Apply(card, kind.DecidedParamId == 0 ? Roll(player, kind, []) : Decided(player.Master, kind));
        return player.Scenecards.Put(card);
    }

    /// <summary>
    /// Draws a new card's grade again among those that an offer promised, with the bonuses and skills of that grade. A
    /// card whose traits are fixed, or a promise of any grade, leaves the card as it was drawn.
    /// </summary>
    public static void Regrade(Player player, UserScenecardParameter card, IReadOnlyCollection<int> grades)
    {
        var kind = player.Master.ScenecardParamMasterTable.FindByScenecardId(card.ScenecardId);
        if (kind.DecidedParamId != 0 || grades.Count == 0 || grades.Contains(card.Evaluation))
            return;
        // Overwrites the traits of the same card, so its unique id, level and IsNew stay as they
        // were.
        Apply(card, Roll(player, kind, grades));
    }

    /// <summary>
    /// Writes every slot, with zeros where the traits have fewer entries, so a regrade from three
    /// bonuses to one leaves nothing of the old ones. A skill id above 0 gets level 1; an empty
    /// slot gets id and level 0.
    /// </summary>
    static void Apply(UserScenecardParameter card, CardTraits traits)
    {
        var (evaluation, bonuses, skills) = traits;
        card.Evaluation = evaluation;
        (card.BonusParamTypeId_1, card.BonusParamValue_1) = bonuses.ElementAtOrDefault(0);
        (card.BonusParamTypeId_2, card.BonusParamValue_2) = bonuses.ElementAtOrDefault(1);
        (card.BonusParamTypeId_3, card.BonusParamValue_3) = bonuses.ElementAtOrDefault(2);
        (card.BonusParamTypeId_4, card.BonusParamValue_4) = bonuses.ElementAtOrDefault(3);
        (card.PassiveSkillId_1, card.PassiveSkillLv_1) = Skill(0);
        (card.PassiveSkillId_2, card.PassiveSkillLv_2) = Skill(1);
        (card.PassiveSkillId_3, card.PassiveSkillLv_3) = Skill(2);

        (int Id, int Level) Skill(int slot) => skills.ElementAtOrDefault(slot) is > 0 and var id ? (id, 1) : default;
    }

    /// <summary>Notes that the player has had this kind, and answers whether it is the first time.</summary>
    static bool Discover(Player player, ContentCategory category, int id)
    {
        // Must be read before the Put below, which would make every kind look already known.
        var isFirst = !Tally.All(player).Contains((category, id));
        Tally.All(player).Put(new(category, id, 1));
        return isFirst;
    }

    /// <summary>
    /// Involves no chance: the set is copied slot by slot, and unused skill slots holding 0 are
    /// sorted out in Apply.
    /// </summary>
    static CardTraits Decided(MemoryDatabase master, ScenecardParamMaster kind)
    {
        var set = master.ScenecardDecidedParamMasterTable.FindByDecidedParamId(kind.DecidedParamId);
        return new(
            set.Evaluation,
            [
                (set.BonusParamTypeId_1, set.BonusParamValue_1),
                (set.BonusParamTypeId_2, set.BonusParamValue_2),
                (set.BonusParamTypeId_3, set.BonusParamValue_3),
                (set.BonusParamTypeId_4, set.BonusParamValue_4),
            ],
            [set.PassiveSkillId_1, set.PassiveSkillId_2, set.PassiveSkillId_3]
        );
    }

    /// <param name="grades">The grades that may come, or none for any; among them the rarity's chances hold, and where
    /// the rarity gives none of them a chance, each is as likely as the others.</param>
    static CardTraits Roll(Player player, ScenecardParamMaster kind, IReadOnlyCollection<int> grades)
    {
        var (master, random) = (player.Master, player.Random);
        var rarity = master.ScenecardRarityMasterTable.FindByRarity(kind.Rarity);
        // Position 0 holds the chance of grade 1, and so on up to grade 5 at position 4.
        int[] chances =
        [
            rarity.EvaluationLotRatio_1,
            rarity.EvaluationLotRatio_2,
            rarity.EvaluationLotRatio_3,
            rarity.EvaluationLotRatio_4,
            rarity.EvaluationLotRatio_5,
        ];
        if (grades.Count > 0)
        {
            bool Allowed(int index) => grades.Contains(index + 1);
            // With chances 50, 30, 15, 5, 0 and grades 4 and 5 promised, the array becomes 0, 0,
            // 0, 5, 0. With only grade 5 promised no chance is left, so it becomes 0, 0, 0, 0, 1
            // and the draw still has something to pick.
            var anyChance = chances.Index().Any(chance => Allowed(chance.Index) && chance.Item > 0);
            chances =
            [
                .. chances.Select(
                    (chance, index) =>
                        !Allowed(index) ? 0
                        : anyChance ? chance
                        : 1
                ),
            ];
        }
        // The drawn position is turned back into a grade by adding 1. The grade's row then names
        // the groups for bonuses, skills and their quantities.
        var grade = master.ScenecardEvaluationMasterTable.FindByEvaluation(
            random.Draw(chances.Index(), chance => chance.Item).Index + 1
        );
        int[] skillGroupByBattleType =
        [
            grade.LotPassiveSkillGroupIdShort,
            grade.LotPassiveSkillGroupIdLong,
            grade.LotPassiveSkillGroupIdCombo,
            grade.LotPassiveSkillGroupIdBalance,
        ];
        // Battle types 1 to 4 pick from the array in its order; any other value yields group 0
        // instead of an exception.
        var skillGroup = skillGroupByBattleType.ElementAtOrDefault(kind.BattleType - 1);

        var bonuses = master.ScenecardLotParamMasterTable.All.Where(row =>
            row.LotParamGroupId == grade.LotBonusParamGroupId
        );
        var skills = master.ScenecardLotPassiveSkillMasterTable.All.Where(row =>
            row.LotPassiveSkillGroupId == skillGroup
        );
        return new(
            grade.Evaluation,
            [
                .. random
                    .DrawDistinct(bonuses, row => row.Ratio)
                    .Take(HowMany(grade.LotBonusParamQuantityGroupId, BonusSlots))
                    .Select(row => (row.ParamTypeId, ValueOf(row))),
            ],
            [
                .. random
                    .DrawDistinct(skills, row => row.Ratio)
                    .Take(HowMany(grade.LotPassiveSkillQuantityGroupId, SkillSlots))
                    .Select(row => row.PassiveSkillId),
            ]
        );

        // Draws one row of the quantity group by its ratio and caps its quantity at the slots; a
        // group without rows gives 0, hence no bonuses or skills.
        int HowMany(int groupId, int slots)
        {
            var counts = master.ScenecardLotGrantQuantityMasterTable.All.Where(row =>
                row.LotGrantQuantityGroupId == groupId
            );
            return Math.Min(slots, random.DrawDistinct(counts, row => row.Ratio).FirstOrDefault()?.Quantity ?? 0);
        }

        // Picks a value on the row's grid, both ends included. Minimum 10, maximum 20 and
        // increment 5 give 10 / 5 + 1 = 3 choices: 10, 15 or 20. With maximum 22 the top stays 20.
        // The step is at least 1, which avoids dividing by zero.
        int ValueOf(ScenecardLotParamMaster row)
        {
            var step = Math.Max(1, row.IncrementValue);
            return row.MinValue + step * random.Next((row.MaxValue - row.MinValue) / step + 1);
        }
    }

    sealed record CardTraits(int Evaluation, (int TypeId, int Value)[] Bonuses, int[] SkillIds);
}
