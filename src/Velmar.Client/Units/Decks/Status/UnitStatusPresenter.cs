using static Velmar.Decks.UnitStatusModel;

namespace Velmar.Decks;

/// <summary>What a status panel's details button is for.</summary>
public enum UnitStatusButtonType
{
    Unit,
    Arv,
    Pilot,
    SideMenu,
}

public sealed partial class UnitStatusPresenter : RectComponent
{
    const string NoValue = "--";

    /// <summary>The unit's link level stands out from the most that it can reach.</summary>
    const string LinkLevelFormat = "<size=42>{0}</size> / {1}";

    /// <summary>The level set large in the colour of its change (hex RGB), and the most that it can reach left plain.</summary>
    const string ColoredLinkLevelFormat = "<size=42><color=#{0}>{1}</color></size> / {2}";

    readonly SerialDisposable binding = new();
    readonly AtlasImage unitAttributeIcon;
    readonly Label unitCombatPower;
    readonly Label unitSuitability;

    /// <summary>The unit's link level in the standard and the full layout.</summary>
    readonly Label linkLv;

    /// <summary>The unit's link level in the layout with the aptitude: the one that takes the colour of its change.</summary>
    readonly Label linkLvAddSuitability;
    readonly Label arvLinkLevel;
    readonly Label pilotLinkLevel;

    /// <summary>The unit's link level, the smaller of the halves' levels.</summary>
    readonly Label sharedLinkLevel;

    /// <summary>The one link-level marker: with it, the halves that set the unit's link level are coloured.</summary>
    readonly RectNode linkLevelMarker;
    readonly ChangeMark combatPowerArrows;
    readonly ChangeMark suitabilityArrows;
    readonly ChangeMark linkArrows;
    readonly RectNode pairFigures;
    readonly RectNode linkLevelSources;
    readonly ButtonComponent detailsButton;
    UnitStatusModel? model;
    Action? onDetails;

    /// <summary>Names the role of the details button; the panel behaves the same whatever it is.</summary>
    public UnitStatusButtonType UnitStatusButtonType { get; set; }

    /// <summary>Leaves out aptitude and link levels, for a screen that never has both halves of a slot.</summary>
    public bool IsPowerOnly { get; set; }

    /// <param name="detailsAction">With none, the panel has no details button.</param>
    public void UpdateContent(UnitStatusModel model, Action? detailsAction = null)
    {
        var bindings = new CompositeDisposable();
        binding.Disposable = bindings;
        this.model = model;
        onDetails = detailsAction;
        detailsButton.Node.IsActive = detailsAction is not null;
        model.UnitStatusType.Subscribe(ShowLayout).AddTo(bindings);
        model.EditAttributeType.Subscribe(_ => ShowAttribute(model)).AddTo(bindings);
        model.IsArvSet.Subscribe(_ => ShowAttribute(model)).AddTo(bindings);
        model
            .AptitudeRank.Subscribe(rank =>
                unitSuitability.Text = model.IsArvSet.CurrentValue && model.IsPilotSet.CurrentValue ? rank : NoValue
            )
            .AddTo(bindings);
        model
            .CombatPower.Subscribe(power => unitCombatPower.Text = Formats.Count(power == Absent ? 0 : power))
            .AddTo(bindings);
        model
            .LinkLevelModel.Subscribe(link =>
                linkLv.Text = linkLvAddSuitability.Text =
                    model.IsArvSet.CurrentValue && model.IsPilotSet.CurrentValue
                        ? string.Format(LinkLevelFormat, link.Level, link.Max)
                        : string.Format("-- / {0}", link.Max)
            )
            .AddTo(bindings);
        model.AptitudeChange.Subscribe(change => suitabilityArrows.Show((int)change, unitSuitability)).AddTo(bindings);
        model
            .LinkLevelChange.Subscribe(change =>
            {
                linkArrows.Show((int)change);
                ColorLinkLevel(ChangeMark.ColorOf((int)change));
            })
            .AddTo(bindings);
        model
            .CombatPowerChange.Subscribe(change => combatPowerArrows.Show((int)change, unitCombatPower))
            .AddTo(bindings);
        model.ArvLinkLevel.Subscribe(level => arvLinkLevel.Text = TextOfLevel(level)).AddTo(bindings);
        model.PilotLinkLevel.Subscribe(level => pilotLinkLevel.Text = TextOfLevel(level)).AddTo(bindings);
        model.SharedLinkLevel.Subscribe(level => sharedLinkLevel.Text = TextOfLevel(level)).AddTo(bindings);
        model.LevelChangeOrigin.Subscribe(ShowLinkLevelOrigin).AddTo(bindings);
    }

    public void UpdateDetailsButtonState(bool isFaded) => detailsButton.SetInteractable(!isFaded);

    protected override void OnCreate() => detailsButton.OnClick.Subscribe(this, () => onDetails?.Invoke());

    protected override void OnDestroy()
    {
        binding.Dispose();
        model?.Destroy();
    }

    /// <summary>Only the level takes the colour of its change; the most that it can reach stays as it is.</summary>
    void ColorLinkLevel(Color color)
    {
        var parts = RichTextTagConverter
            .RemoveTags(linkLvAddSuitability.Text)
            .Split('/')
            .Select(part => part.Trim())
            .ToArray();
        if (parts.Length < 2)
        {
            linkLvAddSuitability.Color = color;
            return;
        }
        linkLvAddSuitability.Text = string.Format(ColoredLinkLevelFormat, color.ToHex(), parts[0], parts[1]);
    }

    static string TextOfLevel(int level) => level < 0 ? NoValue : $"{level}";

    void ShowLayout(EUnitStatusType type)
    {
        pairFigures.IsActive = !IsPowerOnly;
        linkLevelSources.IsActive = !IsPowerOnly && type == EUnitStatusType.detailed;
        (linkLv.Node.IsActive, linkLvAddSuitability.Node.IsActive) = (
            type != EUnitStatusType.addSuitability,
            type == EUnitStatusType.addSuitability
        );
    }

    void ShowAttribute(UnitStatusModel model)
    {
        unitAttributeIcon.Node.IsActive = model.IsArvSet.CurrentValue;
        unitAttributeIcon.Sprite = SpriteTables
            .Attribute.GetBundleData(model.EditAttributeType.CurrentValue)
            .AttributeIcon;
    }

    void ShowLinkLevelOrigin(ELinkLevelChangeOrigin origin)
    {
        linkLevelMarker.IsActive = origin != ELinkLevelChangeOrigin.neither;
        arvLinkLevel.Color = origin is ELinkLevelChangeOrigin.arv or ELinkLevelChangeOrigin.both
            ? ChangeMark.RiseColor
            : Color.White;
        pilotLinkLevel.Color = origin is ELinkLevelChangeOrigin.pilot or ELinkLevelChangeOrigin.both
            ? ChangeMark.RiseColor
            : Color.White;
        sharedLinkLevel.Color = origin == ELinkLevelChangeOrigin.neither ? Color.White : ChangeMark.RiseColor;
    }
}
