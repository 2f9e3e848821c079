using Velmar.Database;
using Velmar.Dialogs;
using Velmar.Units;

namespace Velmar.Decks;

/// <summary>Opens the details of a slot's skills.</summary>
static class SkillDialogs
{
    public static void OpenCommands(ArvParameter arv) =>
        CommandSkillDetailsDialogPresenter
            .Create(
                ModelOf(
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
            .Create(ModelOf(LinkCharacteristicSkillDetailsDialogArgs.Create([.. skills])))
            .Forget();

    /// <summary>Every tier of each series, reached or not. Only a single series is named.</summary>
    public static void OpenSetSkills(params IReadOnlyList<int> seriesIds)
    {
        var tiers = seriesIds.SelectMany(SideMenuSkillModel.TiersOf).ToArray();
        var name = seriesIds.Count == 1 ? GetText<ScenecardSeriesNameText>(tiers[0].NameKey) : "";
        var args = SetEffectSkillDetailsDialogArgs.Create(
            name,
            [.. tiers.Select(tier => (SideMenuSkillModel.SkillOf(tier), tier.ActivateQuantity, tier.SeriesId))]
        );
        SetEffectSkillDetailsDialogPresenter.Create(ModelOf(args)).Forget();
    }

    static SkillDetailsDialogModel Numbered(
        string headerKey,
        string formatKey,
        IEnumerable<PassiveSkillParameter> skills
    ) =>
        ModelOf(
            CharacteristicSkillDetailsDialogArgs.Create(
                headerKey,
                GetText<UnitsText>(formatKey),
                [.. skills.Select((skill, index) => (skill, index + 1))]
            )
        );

    static SkillDetailsDialogModel ModelOf(IOpenInfoDetailsArgs args)
    {
        var model = new SkillDetailsDialogModel();
        model.SetData(args);
        return model;
    }
}
