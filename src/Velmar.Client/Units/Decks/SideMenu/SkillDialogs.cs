/*
 * Turns the skills of an Arv, a pilot, scene cards or worn series into dialog arguments and starts
 * the matching dialog in the current Scope. The passive lists of Arv, pilot and scene cards share
 * one numbering helper and differ in their text keys, and scene cards also in their dialog.
 * Command, link and set skills each build arguments of their own kind.
 */
using Velmar.Dialogs;
using Velmar.ScenecardEquipment;
using Velmar.Units;

namespace Velmar.Decks;

/// <summary>Opens the details of a slot's skills.</summary>
static class SkillDialogs
{
    /// <summary>The Arv's special move and its two command skills, made afresh from their ids.</summary>
    public static void OpenCommands(ArvParameter arv)
    {
        var skills = new CommandSkillDataFactory();
        var args = CommandSkillDetailsDialogArgs.Create(
            arv.ArvId,
            Rebuilt(arv.ExtraSkillData),
            Rebuilt(arv.ActiveSkill1Data),
            Rebuilt(arv.ActiveSkill2Data)
        );
        Scope.Current.Start(() => CommandSkillDetailsDialogPresenter.Create(new(args)));

        // A skill without data becomes default, so the factory is asked only for ids of skills
        // that have data.
        CommandSkillData Rebuilt(CommandSkillData skill) => skill.HasData ? skills.Create(skill.Id) : default;
    }

    /// <summary>
    /// Numbered is called inside the callback, so the sequence is read when the callback runs, not
    /// before Start is called.
    /// </summary>
    public static void OpenArvPassives(IEnumerable<PassiveSkillParameter> skills) =>
        Scope.Current.Start(() =>
            CharacteristicSkillDetailsDialogPresenter.Create(
                Numbered("ARVCharacteristicSkillDetails", "ArvPassiveSkillFormat", skills)
            )
        );

    public static void OpenPilotPassives(IEnumerable<PassiveSkillParameter> skills) =>
        Scope.Current.Start(() =>
            CharacteristicSkillDetailsDialogPresenter.Create(
                Numbered("PilotCharacteristicSkillDetails", "PilotPassiveSkillFormat", skills)
            )
        );

    public static void OpenScenecardPassives(IEnumerable<PassiveSkillParameter> skills) =>
        Scope.Current.Start(() =>
            PassiveSkillScrollDialogPresenter.Create(
                Numbered("PassiveSkillDetails", "ScenecardPassiveSkillFormat", skills)
            )
        );

    public static void OpenLinkSkills(IEnumerable<PassiveSkillParameter> skills) =>
        Scope.Current.Start(() =>
            LinkCharacteristicSkillDetailsDialogPresenter.Create(
                new(LinkCharacteristicSkillDetailsDialogArgs.Create([.. skills]))
            )
        );

    /// <summary>Every tier of each series, reached or not. Only a single series is named.</summary>
    public static void OpenSetSkills(params IReadOnlyList<int> seriesIds)
    {
        // Tiers follow the order of the ids, and an id given twice brings its tiers in twice.
        var tiers = seriesIds.SelectMany(WornSeries.TiersOf).ToArray();
        // A single id must yield at least one tier, since the name is read from the first; with no
        // ids or several the name stays empty.
        var name = seriesIds.Count == 1 ? tiers[0].SeriesName : "";
        var args = SetEffectSkillDetailsDialogArgs.Create(
            name,
            [.. tiers.Select(tier => (tier.Skill, tier.ActivateQuantity, tier.SeriesId))]
        );
        Scope.Current.Start(() => SetEffectSkillDetailsDialogPresenter.Create(new(args)));
    }

    /// <summary>
    /// Numbers start at 1 in the order given, so three skills get 1, 2 and 3. The format key is
    /// resolved to text here, while the header is passed on as a key.
    /// </summary>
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
