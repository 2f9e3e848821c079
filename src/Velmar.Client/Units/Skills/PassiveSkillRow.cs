using Velmar.Database.Skill;
using Velmar.PassiveSkillIcon;
using Velmar.Units;

namespace Velmar;

/// <summary>A passive skill as a line of a side menu.</summary>
public sealed class PassiveSkillRowModel
{
    readonly Subject<PassiveSkillRowModel> onIconClick = new();
    readonly SerialDisposable binding = new();

    public string SkillName { get; private set; } = "";

    /// <summary>For a link skill, the link level from which it works.</summary>
    public int SkillLevel { get; private set; }

    public PassiveSkillIconModel SkillModel { get; private set; } = new(null);

    public bool IsLinkEnabled { get; private set; } = true;

    public bool IsLinkSkill { get; private set; }

    public Observable<PassiveSkillRowModel> OnIconClick => onIconClick;

    public void Initialize(PassiveSkillParameter skill, bool isLinkSkill = false, int linkSkillLevel = 0) =>
        Show(new(skill), skill.PassiveSkillMaster, isLinkSkill, isLinkSkill ? linkSkillLevel : skill.SkillLevel);

    /// <param name="setSkillLevel">Unless it is -1, the level to show, whatever the rest says.</param>
    public void Initialize(
        PassiveSkillMaster skill,
        bool isLinkSkill = false,
        int linkSkillLevel = 0,
        int setSkillLevel = -1
    ) =>
        Show(
            new(skill),
            skill,
            isLinkSkill,
            setSkillLevel != -1 ? setSkillLevel
                : isLinkSkill ? linkSkillLevel
                : skill.Level
        );

    /// <summary>Marks a link skill that the link level does not reach.</summary>
    public void BlackOut() => IsLinkEnabled = false;

    /// <summary>The row names the skill by its master row, whichever form it came in.</summary>
    static string GetSkillName(PassiveSkillMaster? skill) =>
        skill is null ? "" : GetText<PassiveSkillNameText>(skill.SkillNameKey);

    void Show(PassiveSkillIconData data, PassiveSkillMaster? skill, bool isLinkSkill, int level)
    {
        (SkillModel, SkillName, IsLinkSkill, SkillLevel) = (new(data), GetSkillName(skill), isLinkSkill, level);
        binding.Disposable = SkillModel.OnClick.Subscribe(_ => onIconClick.OnNext(this));
    }
}

/// <summary>An icon, a name and a level.</summary>
public sealed class PassiveSkillRowPresenter : RectComponent
{
    static readonly TextLook levelLook = TextLook.SmallButton with { Color = Theme.SkillLevel };

    readonly Decks.PassiveSkillIconPresenter skillIcon;
    readonly Label skillName;
    readonly Label skillLevel;
    readonly RectNode blackOutFilter;

    public PassiveSkillRowPresenter() =>
        Build(
            Row(
                    Embed(out skillIcon).Square(Theme.SmallestTarget),
                    Line(out skillName, TextLook.SmallButton).Grow(),
                    Line(out skillLevel, levelLook),
                    Pane(Surface.Veil).Fill().Hidden().As(out blackOutFilter)
                )
                .Gap(12)
                .Padded(new(6, 6, 14, 6))
                .On(Surface.Chip)
        );

    public void Initialize(PassiveSkillRowModel row)
    {
        (skillName.Text, blackOutFilter.IsActive) = (row.SkillName, !row.IsLinkEnabled);
        SetSkillLevelString(row);
        skillIcon.UpdateContent(row.SkillModel);
    }

    void SetSkillLevelString(PassiveSkillRowModel row) =>
        skillLevel.Text = row.IsLinkSkill
            ? GetText<DeckText>(DeckText.PvpPassiveSkillActiveLevel).Replace("{placeholder}", $"{row.SkillLevel}")
            : $"<size=18>Lv.</size>{row.SkillLevel}";
}
