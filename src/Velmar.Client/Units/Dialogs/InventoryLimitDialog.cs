using Velmar.Apis.CommonResponse;

namespace Velmar.Dialogs;

/// <summary>How many items, Arvs or pilots are held, and how many may be.</summary>
public interface IInventoryLimitRepository
{
    int GetHaveCount(ContentCategory contentCategory);

    int GetLimitCont(ContentCategory contentCategory);

    /// <summary>By how many one extension raises the limit.</summary>
    int GetAddLimitCont(ContentCategory contentCategory);
}

/// <inheritdoc cref="IInventoryLimitRepository"/>
public sealed class InventoryLimitRepository : IInventoryLimitRepository
{
    const int UsualLimit = 100;
    const int Extension = 5;

    static UserData User => UserDataCache.Instance.UserData;

    public int GetHaveCount(ContentCategory contentCategory) => Of(contentCategory).Held ?? 0;

    public int GetLimitCont(ContentCategory contentCategory) => Of(contentCategory).Limit ?? 0;

    public int GetAddLimitCont(ContentCategory contentCategory) => Of(contentCategory).Step;

    static (int? Held, int? Limit, int Step) Of(ContentCategory contentCategory) =>
        contentCategory switch
        {
            ContentCategory.Item => (User.UserItemParameters?.Count(), UsualLimit, Extension),
            ContentCategory.Arv => (
                User.UserArvParameters?.Count(),
                User.ShardUserParameter?.ArvLimitPossessions,
                Extension
            ),
            ContentCategory.Pilot => (User.UserPilotParameters?.Count(), UsualLimit, Extension),
            _ => throw new ArgumentOutOfRangeException(nameof(contentCategory), contentCategory, null),
        };
}

/// <summary>Holdings against their limit.</summary>
public sealed class InventoryLimitDialogModel(int haveCount, int limitCount) : DialogModelBase
{
    public int HaveCount => haveCount;

    public int LimitCount => limitCount;
}

public sealed class InventoryLimitDialogPresenter
    : DialogPresenterBase<InventoryLimitDialogPresenter, InventoryLimitDialogModel>
{
    readonly Label haveCount;
    readonly Label limitCount;
    readonly ButtonComponent close;

    public InventoryLimitDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<UnitsText>("HoldingLimit"),
                body: Column(
                        StatRow(TextOf<UnitsText>("Held"), out haveCount),
                        StatRow(TextOf<UnitsText>("HoldingLimit"), out limitCount)
                    )
                    .Gap(Theme.Unit),
                footer: Row(NegativeButton(out close, TextOf<CommonText>(CommonText.Close)))
            )
        );

    protected override void Run()
    {
        (haveCount.Text, limitCount.Text) = (model.HaveCount.ToString("D3"), model.LimitCount.ToString("D3"));
        close.OnClick.Subscribe(this, model.Close);
    }
}

/// <summary>The holdings of one category, as a row.</summary>
public sealed record InventoryLimitContentModel(string Name, int HaveCount, int LimitCount, int AddLimit);

public sealed class InventoryLimitContentPresenter : RectComponent
{
    readonly Label inventoryName;
    readonly Label haveCount;
    readonly Label limitCount;
    readonly Label addLimit;

    public InventoryLimitContentPresenter() =>
        Build(
            Row(
                    Line(out inventoryName, TextLook.PlateCaption).Grow(),
                    Line(out haveCount, TextLook.PlateValue),
                    Line("/", TextLook.PlateCaption),
                    Line(out limitCount, TextLook.PlateValue),
                    Glyph(Glyphs.Plus, Theme.Crimson, 14),
                    Line(out addLimit, TextLook.PlateChange)
                )
                .Gap(Theme.Unit)
                .Padded(new(20, 0))
                .On(Surface.Plate)
                .Size(height: Theme.FieldHeight)
        );

    public void UpdateContent(InventoryLimitContentModel model) =>
        (inventoryName.Text, haveCount.Text, limitCount.Text, addLimit.Text) = (
            model.Name,
            $"{model.HaveCount}",
            $"{model.LimitCount}",
            $"{model.AddLimit}"
        );
}
