using Stowmere;
using Velmar.Units;

namespace Velmar.ArvDetails;

/// <summary>The panel that explains a command skill for as long as its icon is held.</summary>
[ReadOnlyViews]
public sealed partial class ArvSkillEffectsModel
{
    public static readonly Vector2 DefaultSize = new(384, 475);
    public static readonly Vector2 AddSize = new(753, 475);

    readonly Subject<bool> changeView = new();
    readonly ReactiveProperty<CommandSkillData> skillData = new();
    readonly ReactiveProperty<Sprite?> skillIcon = new();

    public Observable<bool> ChangeView => changeView;

    /// <summary>Each line that is sent here joins the level lines of the right-hand part.</summary>
    public Subject<SkillLevelDetailsModel> InstantiateLevelDetailText { get; } = new();

    readonly ReactiveProperty<Vector2> changeSize = new();
    readonly ReactiveProperty<string?> detail = new();

    /// <summary>Whether the right-hand part shows.</summary>
    readonly ReactiveProperty<bool> isDisplaySkill = new();
    IAssetManager assetManager = null!;

    public void Prepare(IAssetManager assets) => assetManager = assets;

    public void SetView(bool isView) => changeView.OnNext(isView);

    /// <param name="isDisplaySkill">Whether the wide panel with its right-hand part shows.</param>
    public async Task SetData(CommandSkillData skill, bool isDisplaySkill)
    {
        (this.isDisplaySkill.Value, changeSize.Value) = (isDisplaySkill, isDisplaySkill ? AddSize : DefaultSize);
        if (Shows(skill))
            return;
        skillData.Value = skill;
        var entry = skill.SkillLinkSystemData![0];
        var icon = await assetManager.LoadImmediatelyAsync<Sprite>(entry.IconSpritePath!);
        if (Shows(skill))
            (skillIcon.Value, detail.Value) = (icon, entry.Comment);
    }

    bool Shows(CommandSkillData skill) => skillData.Value.HasData && skillData.Value.Id == skill.Id;
}

/// <param name="Got">Whether the level has been reached.</param>
public sealed record SkillLevelDetailsModel(int SkillLevel, string Details, bool Got)
{
    public string Level => string.Format("Lv.{0}", SkillLevel);
}
