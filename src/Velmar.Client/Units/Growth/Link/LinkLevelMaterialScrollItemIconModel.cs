using Velmar.Contents;
using Velmar.Items;

namespace Velmar.ArvGrowing;

/// <summary>The material that one link level takes: how many a step uses and how many the player holds.</summary>
[ReadOnlyViews]
public sealed partial class LinkLevelMaterialScrollItemIconModel : IconScrollItemModel
{
    /// <summary>The colour of a held count below what a step uses.</summary>
    public static readonly Color NotEnoughColor = Color.FromBytes(197, 0, 15);

    readonly ReactiveProperty<int> useCount = new(1);
    readonly ReactiveProperty<int> haveItemCount;

    public LinkLevelMaterialScrollItemIconModel(ItemIconModel itemIconModel)
        : base(itemIconModel)
    {
        ItemIconModel = itemIconModel;
        haveItemCount = new(itemIconModel.ItemIconData.CurrentValue.Quantity);
    }

    public ItemIconModel ItemIconModel { get; }

    public bool IsEnoughItem => haveItemCount.Value >= useCount.Value;

    public void SetUseCount(int count) => useCount.Value = count;

    /// <summary>The material's details, without where it is found; completes when they close.</summary>
    public Task ShowDetailDialog() =>
        new ContentDetail(showObtainableRoot: false).OpenDetail(
            new(
                Game.ContentFactory.GetContent(
                    ContentCategory.Material,
                    (int)ItemIconModel.ItemIconData.CurrentValue.Id,
                    haveItemCount.Value
                )
            )
        );
}

/// <summary>The link material's cell: its icon (a tap shows its details), its name, and use / held.</summary>
public sealed class LinkLevelMaterialScrollItemIconPresenter : RectComponent
{
    readonly ItemIconPresenter icon;
    readonly Label itemName;
    readonly Label count;
    readonly ButtonComponent detail;
    readonly CompositeDisposable binding = [];

    public LinkLevelMaterialScrollItemIconPresenter() =>
        Build(
            Row(
                    Embed(out icon)
                        .SquareLargerOnTallScreens(96, share: 0.4f, most: 176)
                        .Pressable(out detail, name: "linkMaterial"),
                    Line(out itemName, TextLook.PlateValue).Grow(),
                    NeededOverHeld(Line(out count, TextLook.PlateValue with { Size = 28 }), onPlate: true)
                )
                .Gap(Theme.Unit * 2)
                .Padded(new(16, 10))
                .On(Surface.Plate)
        );

    public void UpdateContent(LinkLevelMaterialScrollItemIconModel model)
    {
        binding.Clear();
        icon.UpdateContent(model.ItemIconModel);
        itemName.Text = model.ItemIconModel.ItemIconData.CurrentValue.Name;
        model
            .UseCount.CombineLatest(model.HaveItemCount, (use, held) => (use, held))
            .Subscribe(value =>
            {
                count.Text = $"{Formats.Plain(value.use)}/{Formats.Plain(value.held)}";
                count.Color =
                    value.held >= value.use ? Color.Black : LinkLevelMaterialScrollItemIconModel.NotEnoughColor;
            })
            .AddTo(binding);
        detail.OnClick.Subscribe(_ => Scope.Current.Start(() => model.ShowDetailDialog())).AddTo(binding);
    }

    protected override void OnDestroy() => binding.Dispose();
}
