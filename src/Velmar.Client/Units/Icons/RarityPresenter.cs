namespace Velmar;

/// <summary>A rarity as one picture, a row of stars.</summary>
public sealed partial class RarityPresenter : RectComponent
{
    readonly CompositeDisposable binding = [];
    readonly bool isAlwaysShown;
    readonly bool fitted;
    RarityModel? model;

    /// <summary>The small form on icons, which shows only while the model asks for it.</summary>
    public RarityPresenter()
        : this(starSize: 15) => isAlwaysShown = false;

    public void Initialize(RarityModel? rarity) => model = rarity;

    public void Run()
    {
        binding.Clear();
        model?.RarityIconImageName.Subscribe(Show).AddTo(binding);
        model
            ?.IsShowRarityTextIcon.Subscribe(isShown => rarityTextImage.Node.IsActive = isShown || isAlwaysShown)
            .AddTo(binding);
    }

    public void SetGrayscale(CanvasMaterial? material) => rarityTextImage.Material = material?.Copy();

    protected override void OnDestroy() => binding.Dispose();

    void Show(string spriteName)
    {
        rarityTextImage.SetSprite(spriteName);
        if (!fitted)
            rarityTextImage.Node.Width =
                rarityTextImage.Node.Height * rarityTextImage.Sprite?.Size.X / rarityTextImage.Sprite?.Size.Y;
    }
}
