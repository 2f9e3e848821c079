using Stowmere;
using Velmar.Scroll;
using static Velmar.Units.UnitIconModelBase;

namespace Velmar.Units;

public enum EnhanceUnitType
{
    Arv,
    Pilot,
    SceneCard,
}

/// <summary>A unit in a list of those that can be grown: whether it is in use and, for a card, who wears it.</summary>
public sealed class UnitEnhanceIconModel(
    IconModelBase icon,
    EnhanceUnitType type,
    bool isUsed,
    long equippedCharacterId = 0
) : IconScrollItemModel(icon)
{
    public bool IsUsed => isUsed;

    public string? UseTextKey =>
        !isUsed ? null
        : type == EnhanceUnitType.SceneCard ? UnitsText.InEquipment
        : UnitsText.InDeck;

    public PilotIconModel? PilotIconModel { get; private set; }

    /// <summary>Makes the wearer's icon as a step of its own: a wearer the player does not own is reported, not thrown.</summary>
    public void Prepare(IAssetManager assetManager) => Scope.Current.Start(() => PrepareWearer(assetManager));

    Task PrepareWearer(IAssetManager assetManager)
    {
        try
        {
            if (equippedCharacterId <= 0)
                return Task.CompletedTask;
            var pilots = new PilotIconFactory(ReferenceType.User, isSmallSize: true, isEnemy: false);
            pilots.Refresh();
            var wearer = new PilotIconModel((PilotIconData)pilots.GetIconData(equippedCharacterId));
            wearer.Prepare(assetManager);
            wearer.HideFlags =
                IconDecorHideFlags.All & ~(IconDecorHideFlags.AwakeningCount | IconDecorHideFlags.LowerLeftTypeIcon);
            PilotIconModel = wearer;
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            return Task.FromException(error);
        }
    }
}

/// <summary>The cell of a <see cref="UnitEnhanceIconModel"/>.</summary>
public sealed class UnitEnhanceIconPresenter : IconScrollItemPresenter
{
    const float WearerScale = 0.42f;

    readonly UnitIconPresenter pilotIcon;
    readonly SceneCardIconPresenter cardIcon = new();
    readonly RectNode usePlate;
    readonly DefinedText useText;

    public UnitEnhanceIconPresenter()
    {
        Build(
            Box(
                Selectable(cardIcon)
                    .Holding(
                        UnitIconPresenter
                            .OnValueLine(
                                Row(Line(out useText, TextOf<UnitsText>(UnitsText.InDeck), TextLook.Tag))
                                    .Padded(new(IconPresenterBase.NoticePadding, 0))
                                    .On(Surface.Tag(IconModelBase.IconStatusBlue))
                            )
                            .As(out usePlate),
                        Embed(out pilotIcon).At(Anchor.TopLeft, -3, 3).With(new CanvasGroup { BlocksTouches = false })
                    )
                    // As large as its list's cell: a page of its own draws the units larger than the icons' size.
                    .Fill()
            )
        );
        pilotIcon.Node.LocalScale = new(WearerScale);
    }

    public override void UpdateContent(ScrollItemModelBase model)
    {
        base.UpdateContent(model);
        var row = (UnitEnhanceIconModel)model;
        (usePlate.IsActive, pilotIcon.Node.IsActive) = (row.IsUsed, row.PilotIconModel is not null);
        cardIcon.MakeRoomForNotice(row.IconModel.Notice.CurrentValue != "");
        if (row.UseTextKey is not null)
            useText.SetFromKey(row.UseTextKey);
        if (row.PilotIconModel is not null)
            pilotIcon.UpdateContent(row.PilotIconModel);
    }
}
