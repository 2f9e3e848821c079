/*
 * Shows the three command skills of a slot's Arv and opens their dialog. The model takes
 * everything from the slot when it is constructed; Prepare then hands the asset manager to its
 * icons, and the presenter's UpdateContent puts the skills into three fixed rows. A click on an
 * icon or on the detail button ends in the same OnOpenCommandSkillDialog.
 */
using Stowmere;
using Velmar.Battles;
using Velmar.Decks.Edits;
using Velmar.Units;

namespace Velmar.Decks;

/// <summary>The special move and the two command skills of a slot's Arv, or none without one.</summary>
[ReadOnlyViews]
public sealed partial class SideMenuActiveSkillModel
{
    readonly ReactiveProperty<bool> isArvSet;
    readonly ReactiveProperty<DeckUnitData> selectedData;

    public SideMenuActiveSkillModel(DeckUnitData slot, SkillIconBundle? skillIconBundle = null)
    {
        selectedData = new(slot);
        isArvSet = new(slot.Arv is not null);
        // Without an Arv the names stay empty and the icon models null, which is why Skills yields
        // nothing in that case instead of touching them.
        if (slot.Arv is not { } arv)
            return;
        var icons = new CommandSkillIconFactory(skillIconBundle ?? SpriteTables.SkillIcon);
        (SpecialMoveName, CommandSkillName_1, CommandSkillName_2) = (
            arv.ExtraSkillData.Name,
            arv.ActiveSkill1Data.Name,
            arv.ActiveSkill2Data.Name
        );
        SpecialMoveSkillIconModel = Icon(ECommandSkillType.SkillExtra, arv.ExtraSkillData);
        CommandSkillIconModel_1 = Icon(ECommandSkillType.SkillFirst, arv.ActiveSkill1Data);
        CommandSkillIconModel_2 = Icon(ECommandSkillType.SkillSecond, arv.ActiveSkill2Data);

        SkillIconModel Icon(ECommandSkillType type, CommandSkillData skill)
        {
            // A skill without a master record still gets an icon model, so the three stay non-null
            // whenever there is an Arv; that empty icon has no click handler from here.
            if (skill.SkillMaster is not { } master)
                return icons.CreateEmptyModel();
            var icon = icons.CreateModel(arv, arv.ArvId, type, master);
            icon.OnClick.Subscribe(_ => OnOpenCommandSkillDialog());
            return icon;
        }
    }

    public string SpecialMoveName { get; } = "";

    public string CommandSkillName_1 { get; } = "";

    public string CommandSkillName_2 { get; } = "";

    public SkillIconModel? SpecialMoveSkillIconModel { get; }

    public SkillIconModel? CommandSkillIconModel_1 { get; }

    public SkillIconModel? CommandSkillIconModel_2 { get; }

    /// <summary>The three rows, the special move first; none without an Arv.</summary>
    public IReadOnlyList<(CommandSkillData Skill, SkillIconModel Icon)> Skills =>
        selectedData.Value.Arv is { } arv
            ?
            [
                (arv.ExtraSkillData, SpecialMoveSkillIconModel!),
                (arv.ActiveSkill1Data, CommandSkillIconModel_1!),
                (arv.ActiveSkill2Data, CommandSkillIconModel_2!),
            ]
            : [];

    public void Prepare(IAssetManager assetManager)
    {
        // Skills is empty without an Arv as well, so this only leaves early.
        if (!isArvSet.Value)
            return;
        foreach (var (_, icon) in Skills)
            icon.Prepare(assetManager);
    }

    /// <summary>All three, the special move as the main skill; the normal attack is not among them.</summary>
    public void OnOpenCommandSkillDialog()
    {
        if (selectedData.Value.Arv is { } arv)
            SkillDialogs.OpenCommands(arv);
    }
}

public sealed partial class SideMenuActiveSkillPresenter : RectComponent
{
    readonly SkillRow[] rows = [new(), new(), new()];
    SideMenuActiveSkillModel? model;

    public void UpdateContent(SideMenuActiveSkillModel skills)
    {
        model = skills;
        var isArvSet = skills.IsArvSet.CurrentValue;
        skillDetailButton.Node.IsActive = isArvSet;
        // Rows are hidden, not removed, so the same three serve each later model.
        rows.Foreach(row => row.Node.IsActive = isArvSet);
        // Zip stops at the shorter side: without an Arv no row is filled, and the hidden rows keep
        // what they showed before.
        foreach (var (row, (skill, icon)) in rows.Zip(skills.Skills))
            row.Show(skill, icon);
    }

    /// <summary>
    /// Reads the model at the time of the click, so one subscription serves whichever model came
    /// last, and a click before the first UpdateContent does nothing.
    /// </summary>
    protected override void OnCreate() =>
        skillDetailButton.OnClick.Subscribe(this, () => model?.OnOpenCommandSkillDialog());

    sealed class SkillRow : RectComponent
    {
        readonly SkillIconPresenter skillIcon;
        readonly Label skillName;

        public SkillRow() =>
            Build(
                Row(Embed(out skillIcon).Square(88), Line(out skillName, TextLook.Title).Aligned(Anchor.Left).Grow())
                    .Gap(24)
                    .Padded(new(24, 0))
                    .On(Surface.BandRow)
            );

        /// <summary>
        /// Called again on the same row for each new model; the icon is initialised with its model
        /// before it is run.
        /// </summary>
        public void Show(CommandSkillData skill, SkillIconModel icon)
        {
            skillName.Text = skill.Name;
            skillIcon.Initialize(icon);
            skillIcon.Run();
        }
    }
}
