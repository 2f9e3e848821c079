using Velmar.Database.Skill;

namespace Velmar.Enhance;

/// <summary>One passive skill of a unit being grown, numbered as the unit's own skills are.</summary>
/// <param name="onCloseSkillDetail">Runs when the skill's details, opened from the row, have closed; none opens none.</param>
public sealed class ArvSkillStrengthModel(int displaySkillNumber, Action? onCloseSkillDetail = null)
{
    readonly ReactiveProperty<PassiveSkillRowModel?> row = new();

    public int DisplaySkillNumber => displaySkillNumber;

    /// <summary>None hides the row.</summary>
    public ReadOnlyReactiveProperty<PassiveSkillRowModel?> Row => row;

    public bool IsLevelMax { get; private set; }

    public bool HasDetail => onCloseSkillDetail is not null;

    public void Refresh(PassiveSkillMaster? master, bool isLevelMax)
    {
        IsLevelMax = isLevelMax;
        if (master is null)
        {
            row.Value = null;
            return;
        }
        var skill = new PassiveSkillRowModel();
        skill.Initialize(master);
        row.Value = skill;
    }
}

/// <summary>"Skill 1" over the skill's icon, name and level.</summary>
public sealed class ArvSkillStrengthPresenter : RectComponent
{
    readonly Label number;
    readonly PassiveSkillRowPresenter skill;
    ArvSkillStrengthModel model = null!;

    public ArvSkillStrengthPresenter() => Build(Column(Line(out number, TextLook.Caption), Embed(out skill)).Gap(4));

    public void Initialize(ArvSkillStrengthModel strength) => model = strength;

    public void Run()
    {
        number.Text = string.Format(GetText<UnitsText>("SkillNumber"), model.DisplaySkillNumber);
        model
            .Row.Subscribe(row =>
            {
                Node.IsActive = row is not null;
                if (row is not null)
                    skill.Initialize(row);
            })
            .AddTo(this);
    }
}
