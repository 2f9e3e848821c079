/*
 * Turns the pilot pieces a player holds into icons and into a panel that shows one piece with its
 * texts. The factory pairs each held record with its master row, and the resulting data supplies
 * the id, texts and quantity to a model. The model keeps its own count and the switch for showing
 * it, both changeable without touching the record. The route presenter takes a model through
 * Initialize and draws it only in Run, so Initialize must come first.
 */
using Velmar.Apis.Users;
using Velmar.Database;
using Velmar.Database.Material;

namespace Velmar.CharacterPieces;

/// <summary>A stack of pilot pieces. All kinds share one picture.</summary>
public class MaterialIconData(UserMaterialParameter? held, MaterialParamMaster row) : IconDataBase(IconType.Item)
{
    public override long Id => row.MaterialId;

    public override string IconSpritePath => "2D/Materials/3001/material_3001_s";

    public override string IconBackgroundSpriteName => "icon_bg_gray";

    /// <summary>
    /// Read from the record at each call; without a record the stack counts as 0.
    /// </summary>
    public int Quantity => held?.Quantity ?? 0;

    public string NameKey => row.NameKey;

    public string DescriptionKey => row.DescriptionKey;
}

/// <summary>Icons of every material that the player has a record of.</summary>
public sealed class MaterialIconFactory : KeyedIconFactory<MaterialIconData>
{
    public override IconModelBase CreateIconModel(IconDataBase data) =>
        new MaterialIconModel((MaterialIconData)data, isDisplay: false);

    /// <summary>
    /// A missing list yields no icons. The query is deferred, so records and master rows are looked
    /// up when the result is enumerated.
    /// </summary>
    protected override IEnumerable<MaterialIconData> Load() =>
        from held in UserDataCache.Instance.UserData.UserMaterialParameters ?? []
        select new MaterialIconData(
            held,
            DatabaseManager.Instance.MaterialParamMasterTable.FindByMaterialId(held.MaterialId)
        );
}

[ReadOnlyViews]
public partial class MaterialIconModel(MaterialIconData data, bool isDisplay) : IconModelBase(data)
{
    /// <summary>
    /// Copies the quantity at construction; a later change of the record reaches it only through
    /// SetCount.
    /// </summary>
    readonly ReactiveProperty<int> count = new(data.Quantity);
    readonly ReactiveProperty<bool> isDisplayCount = new(isDisplay);

    /// <summary>
    /// Built on the first read and then reused, so later reads share one subscription to IconData.
    /// </summary>
    public ReadOnlyReactiveProperty<MaterialIconData> CharacterPieceIconData =>
        field ??= IconData.Select(shown => (MaterialIconData)shown).ToReadOnlyReactiveProperty(null!);

    public string Name => GetText<MaterialNameText>(CharacterPieceIconData.CurrentValue.NameKey);

    /// <summary>What the piece is for and where it is won.</summary>
    public string Description => GetText<MaterialDescriptionText>(CharacterPieceIconData.CurrentValue.DescriptionKey);

    public void SetIsDisplayCount(bool isShown) => isDisplayCount.Value = isShown;

    /// <summary>
    /// Negative quantities become zero: -3 is stored as 0.
    /// </summary>
    public void SetCount(int quantity) => count.Value = Math.Max(0, quantity);
}

public sealed class MaterialIconPresenter : IconPresenterBase
{
    public MaterialIconPresenter() => Build(IconView());
}

/// <summary>A piece's icon beside its name.</summary>
public sealed class MaterialRoutePresenter : RectComponent
{
    readonly MaterialIconPresenter icon;
    readonly Label name;
    readonly Label description;

    /// <summary>Leads nowhere: the routes are the description beside it.</summary>
    readonly ButtonComponent route;
    MaterialIconModel model = null!;

    public MaterialRoutePresenter() =>
        Build(
            Row(
                    Embed(out icon),
                    Column(Line(out name, TextLook.Strong), Paragraph(out description).Aligned(Anchor.Left))
                        .Gap(Theme.Unit)
                        .Aligned(Anchor.Left)
                        .Grow(),
                    IconButton(out route, Glyphs.Info)
                )
                .Gap(20)
                .Padded(Theme.Unit)
                .On(Surface.Well)
        );

    public void Initialize(MaterialIconModel piece) => model = piece;

    /// <summary>
    /// Copies the texts once and follows no later change, so another piece needs Initialize and
    /// then Run again.
    /// </summary>
    public void Run()
    {
        (name.Text, description.Text) = (model.Name, model.Description);
        icon.UpdateContent(model);
    }
}
