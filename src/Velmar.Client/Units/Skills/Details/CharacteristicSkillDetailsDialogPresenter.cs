using Velmar.Units;

namespace Velmar.Dialogs;

/// <summary>The passive skills of an Arv, a pilot or a scene card.</summary>
public sealed class CharacteristicSkillDetailsDialogPresenter
    : SkillDetailsDialogPresenterBase<CharacteristicSkillDetailsDialogPresenter, CharacteristicSkillDetailsDialogArgs>
{
    public CharacteristicSkillDetailsDialogPresenter() => BuildAround(LineList());

    protected override void ApplyData(CharacteristicSkillDetailsDialogArgs args)
    {
        SetHeader(args.HeaderTextKey);
        AddLines(CellsOf(args));
    }
}
