using Velmar.Dialogs;
using Velmar.ScenecardEquipment;
using Velmar.Units;

namespace Velmar.Decks;

/// <summary>Opens the details of a slot's skills.</summary>
static class SkillDialogs
{
    public static void OpenCommands(ArvParameter arv) =>
        CommandSkillDetailsDialogPresenter
            .Create(
                new(
                    CommandSkillDetailsDialogArgs.Create(
                        arv.ArvId,
                        arv.ExtraSkillData,
                        arv.ActiveSkill1Data,
                        arv.ActiveSkill2Data
                    )
                )
            )
            .Forget();

    public static void OpenArvPassives(IEnumerable<PassiveSkillParameter> skills) =>
        CharacteristicSkillDetailsDialogPresenter
            .Create(Numbered("ARVCharacteristicSkillDetails", "ArvPassiveSkillFormat", skills))
            .Forget();

    public static void OpenPilotPassives(IEnumerable<PassiveSkillParameter> skills) =>
        CharacteristicSkillDetailsDialogPresenter
            .Create(Numbered("PilotCharacteristicSkillDetails", "PilotPassiveSkillFormat", skills))
            .Forget();

    public static void OpenScenecardPassives(IEnumerable<PassiveSkillParameter> skills) =>
        PassiveSkillScrollDialogPresenter
            .Create(Numbered("PassiveSkillDetails", "ScenecardPassiveSkillFormat", skills))
            .Forget();

    public static void OpenLinkSkills(IEnumerable<PassiveSkillParameter> skills) =>
        LinkCharacteristicSkillDetailsDialogPresenter
            .Create(new(LinkCharacteristicSkillDetailsDialogArgs.Create([.. skills])))
            .Forget();

    /// <summary>Every tier of each series, reached or not. Only a single series is named.</summary>
    public static void OpenSetSkills(params IReadOnlyList<int> seriesIds)
    {
        var tiers = seriesIds.SelectMany(WornSeries.TiersOf).ToArray();
        var name = seriesIds.Count == 1 ? tiers[0].SeriesName : "";
        var args = SetEffectSkillDetailsDialogArgs.Create(
            name,
            [.. tiers.Select(tier => (tier.Skill, tier.ActivateQuantity, tier.SeriesId))]
        );
        SetEffectSkillDetailsDialogPresenter.Create(new(args)).Forget();
    }

    static SkillDetailsDialogModel Numbered(
        string headerKey,
        string formatKey,
        IEnumerable<PassiveSkillParameter> skills
    ) =>
        new(
            CharacteristicSkillDetailsDialogArgs.Create(
                headerKey,
                GetText<UnitsText>(formatKey),
                [.. skills.Select((skill, index) => (skill, index + 1))]
            )
        );
}
