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
    readonly Label linkLv;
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
    Action? onDetails;

    /// <summary>Names the role of the details button; the panel behaves the same whatever it is.</summary>
    public UnitStatusButtonType UnitStatusButtonType { get; set; }

    /// <summary>Leaves out aptitude and link levels, for a screen that never has both halves of a slot.</summary>
    public bool IsPowerOnly { get; set; }

    /// <param name="detailsAction">With none, the panel has no details button.</param>
    public void UpdateContent(UnitStatusModel model, Action? detailsAction = null)
    {
        onDetails = detailsAction;
        detailsButton.Node.IsActive = detailsAction is not null;
        binding.Disposable = model.Changed.Subscribe(_ => Show(model));
    }

    public void UpdateDetailsButtonState(bool isFaded) => detailsButton.SetInteractable(!isFaded);

    protected override void OnCreate() => detailsButton.OnClick.Subscribe(this, () => onDetails?.Invoke());

    protected override void OnDestroy() => binding.Dispose();

    /// <summary>Only the level takes the colour of its change; the most that it can reach stays as it is.</summary>
    void ColorLinkLevel(Color color)
    {
        var parts = RichTextTagConverter.RemoveTags(linkLv.Text).Split('/').Select(part => part.Trim()).ToArray();
        if (parts.Length < 2)
        {
            linkLv.Color = color;
            return;
        }
        linkLv.Color = Color.White;
        linkLv.Text = string.Format(ColoredLinkLevelFormat, color.ToHex(), parts[0], parts[1]);
    }

    static string TextOfLevel(int level) => level == Absent ? NoValue : $"{level}";

    void Show(UnitStatusModel model)
    {
        unitAttributeIcon.Node.IsActive = model.IsArvSet;
        if (model.IsArvSet)
            unitAttributeIcon.Sprite = SpriteTables.Attribute.GetBundleData(model.EditAttributeType).AttributeIcon;

        unitCombatPower.Text = Formats.Count(Math.Max(0, model.CombatPower));
        combatPowerArrows.Show((int)model.CombatPowerChange, unitCombatPower);

        unitSuitability.Text = model.AptitudeRank is "" ? NoValue : model.AptitudeRank;
        suitabilityArrows.Show((int)model.AptitudeChange, unitSuitability);
        var link = model.LinkLevelModel;
        linkLv.Text =
            model.IsArvSet && model.IsPilotSet
                ? string.Format(LinkLevelFormat, link.Level, link.Max)
                : string.Format("-- / {0}", link.Max);
        linkArrows.Show((int)model.LinkLevelChange);
        ColorLinkLevel(ChangeMark.ColorOf((int)model.LinkLevelChange));

        pairFigures.IsActive = !IsPowerOnly;
        linkLevelSources.IsActive = !IsPowerOnly && model.UnitStatusType == EUnitStatusType.detailed;
        linkLevelMarker.IsActive = model.LevelChangeOrigin != ELinkLevelChangeOrigin.neither;
        ShowSource(arvLinkLevel, model.ArvLinkLevel, ELinkLevelChangeOrigin.arv);
        ShowSource(pilotLinkLevel, model.PilotLinkLevel, ELinkLevelChangeOrigin.pilot);
        (sharedLinkLevel.Text, sharedLinkLevel.Color) = (
            TextOfLevel(model.SharedLinkLevel),
            model.LevelChangeOrigin == ELinkLevelChangeOrigin.neither ? Color.White : ChangeMark.RiseColor
        );

        void ShowSource(Label label, int level, ELinkLevelChangeOrigin half)
        {
            var isLimit = model.LevelChangeOrigin == half || model.LevelChangeOrigin == ELinkLevelChangeOrigin.both;
            (label.Text, label.Color) = (TextOfLevel(level), isLimit ? ChangeMark.RiseColor : Color.White);
        }
    }
}
