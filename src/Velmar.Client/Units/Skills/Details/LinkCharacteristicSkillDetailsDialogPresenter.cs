/*
 * Turns an ordered array of passive skills into numbered lines, where a skill's place in the array
 * decides the level it is shown under.
 */
using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>The skills that each level of the link system opens.</summary>
public sealed class LinkCharacteristicSkillDetailsDialogPresenter
    : SkillDetailsDialogPresenterBase<
        LinkCharacteristicSkillDetailsDialogPresenter,
        LinkCharacteristicSkillDetailsDialogArgs
    >
{
    public LinkCharacteristicSkillDetailsDialogPresenter() => BuildAround(LineList());

    protected override void ApplyData(LinkCharacteristicSkillDetailsDialogArgs args)
    {
        SetHeader("LinkCharacteristicSkillDetails");
        // The index starts at 0 and levels at 1, so the first skill gets 1 in both its title and
        // its trigger condition.
        AddLines(
            args.CharacteristicSkillList.Select(
                (skill, index) =>
                    new PassiveSkillDetailsCellModel(
                        skill,
                        Words(UnitsText.LinkCharacteristicSkillFormat, index + 1),
                        Words(UnitsText.LinkTriggerConditionFormat, index + 1)
                    )
            )
        );
    }
}
