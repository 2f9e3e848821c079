using Velmar.Contents;
using Velmar.Items;
using Velmar.Scroll;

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

/// <summary>The link material's row: its icon (a tap shows its details), its name, and use / held.</summary>
public sealed class LinkLevelMaterialScrollItemIconPresenter : IconScrollItemPresenter
{
    /// <summary>The height of a row: the icon with the plate's padding around it.</summary>
    public const float RowHeight = 116;

    readonly Label itemName;
    readonly Label count;
    readonly ButtonComponent detail;
    readonly CompositeDisposable binding = [];

    public LinkLevelMaterialScrollItemIconPresenter() =>
        Build(
            Row(
                    Selectable(new ItemIconPresenter()).Square(96).Pressable(out detail, name: "linkMaterial"),
                    Line(out itemName, TextLook.PlateValue).Grow(),
                    NeededOverHeld(Line(out count, TextLook.PlateValue with { Size = 28 }), onPlate: true)
                )
                .Gap(Theme.Unit * 2)
                .Padded(new(16, 10))
                .On(Surface.Plate)
        );

    public override void UpdateContent(ScrollItemModelBase model)
    {
        base.UpdateContent(model);
        binding.Clear();
        var row = (LinkLevelMaterialScrollItemIconModel)model;
        itemName.Text = row.ItemIconModel.ItemIconData.CurrentValue.Name;
        row.UseCount.CombineLatest(row.HaveItemCount, (use, held) => (use, held))
            .Subscribe(value =>
            {
                count.Text = $"{Formats.Plain(value.use)}/{Formats.Plain(value.held)}";
                count.Color =
                    value.held >= value.use ? Color.Black : LinkLevelMaterialScrollItemIconModel.NotEnoughColor;
            })
            .AddTo(binding);
        detail.OnClick.Subscribe(_ => Scope.Current.Start(() => row.ShowDetailDialog())).AddTo(binding);
    }

    protected override void OnDestroy()
    {
        binding.Dispose();
        base.OnDestroy();
    }
}
