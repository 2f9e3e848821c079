using Velmar.Common;

namespace Velmar.Dialogs;

/// <summary>
/// Bounds on the units that a level-up may feed, and how many of those held fall within them. The derived dialog
/// says what the bounds are and how its list counts and chooses within them.
/// </summary>
public abstract class MaterialAutoDialogModel() : DialogModelBase(shouldBackgroundClose: true)
{
    /// <summary>The colour of a count of units that can be chosen.</summary>
    public static readonly Color HaveSelectItemColor = TextLook.PlateChange.Color;

    readonly ReactiveProperty<int> selectItemCount = new();
    readonly ReactiveProperty<int> haveItemCount = new();

    /// <summary>The units held.</summary>
    public ReadOnlyReactiveProperty<int> HaveItemCount => haveItemCount;

    /// <summary>The units within the bounds. <see cref="SelectItemColor"/> is set before this is published.</summary>
    public ReadOnlyReactiveProperty<int> SelectItemCount => selectItemCount;

    public Color SelectItemColor { get; private set; } = Color.Black;

    /// <summary>How many of the list's units the bounds as chosen now let through.</summary>
    protected abstract int CountWithinBounds();

    /// <summary>Sets the count held and recounts those within the bounds whenever one of them changes.</summary>
    protected void Follow(int held, params RadioButtonListModel[] bounds)
    {
        haveItemCount.Value = held;
        foreach (var group in bounds)
            group.SelectIndex.Subscribe(_ => UpdateSelectItemCount());
    }

    void UpdateSelectItemCount()
    {
        var count = CountWithinBounds();
        SelectItemColor = count != 0 ? HaveSelectItemColor : Theme.Ink;
        // The colour follows the count even when the count itself stays.
        if (selectItemCount.Value == count)
            selectItemCount.ForceNotify();
        else
            selectItemCount.Value = count;
    }
}

/// <summary>The auto-select dialog's frame: a word, the bounds, how many fit of those held, Cancel and Choose.</summary>
public abstract class MaterialAutoDialogPresenter<TPresenter, TModel> : DialogPresenterBase<TPresenter, TModel>
    where TPresenter : MaterialAutoDialogPresenter<TPresenter, TModel>
    where TModel : MaterialAutoDialogModel
{
    Label selectItemCountText = null!;
    Label haveItemCountText = null!;
    ButtonComponent okButton = null!;
    ButtonComponent cancelButton = null!;

    /// <param name="size">Wide enough that each bound's choices stand on one line.</param>
    /// <param name="bodyKey">The word above the bounds.</param>
    /// <param name="qualifyingKey">The caption of the count within the bounds.</param>
    protected RectNode Frame(DialogSize size, string bodyKey, string qualifyingKey, params RectNode[] bounds) =>
        DialogFrame(
            size,
            TextOf<UnitsText>("AutoMaterialTitle"),
            body: Column([
                    Paragraph(Text(bodyKey)),
                    .. bounds,
                    Row(
                            Line(Text(qualifyingKey), TextLook.PlateCaption).Grow(),
                            Line(out selectItemCountText, TextLook.PlateValue),
                            Line("/", TextLook.PlateCaption),
                            Line(out haveItemCountText, TextLook.PlateValue)
                        )
                        .Gap(6)
                        .Padded(new(20, 0))
                        .On(Surface.Plate)
                        .Size(height: Theme.SmallestTarget),
                ])
                .Gap(12),
            footer: Row(
                NegativeButton(out cancelButton, TextOf<CommonText>(CommonText.Cancel)),
                PositiveButton(out okButton, Text("AutoMaterialChoose"))
            )
        );

    /// <summary>What Choose does.</summary>
    protected abstract void Choose();

    /// <summary>Each bound's view with its model.</summary>
    protected abstract IEnumerable<(RadioButtonListPresenter View, RadioButtonListModel Group)> Bounds();

    protected override void Run()
    {
        cancelButton.OnClick.Subscribe(this, model.Close);
        okButton.OnClick.Subscribe(this, Choose);
        foreach (var (view, group) in Bounds())
        {
            view.Initialize(group);
            view.Run();
        }
        model.HaveItemCount.Subscribe(count => haveItemCountText.Text = Formats.Count(count)).AddTo(this);
        model
            .SelectItemCount.Subscribe(count =>
                (selectItemCountText.Text, selectItemCountText.Color) = ($"{count}", model.SelectItemColor)
            )
            .AddTo(this);
    }

    protected static Wording Text(string key) => TextOf<UnitsText>(key);

    /// <summary>The columns that a bound of two or three choices stands in, so that they line up from bound to bound.</summary>
    protected const int Columns = 3;

    protected static RectNode Bound(string caption, RectNode choices) =>
        Column(Line(Text(caption), TextLook.Caption), choices).Gap(4);
}
