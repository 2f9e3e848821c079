/*
 * Binds the title model to the nodes that the constructor built. Run fills the fixed values once
 * and subscribes to the rest, so a later change of selection, list or filter reaches the screen
 * without another call. The two buttons go back to the model, which does the work and publishes
 * new values. Subscriptions end with the presenter, and so does the model.
 */
using Velmar.Scroll;

namespace Velmar.Titles;

/// <summary>Shows the title that is set and the one that is selected, over the list of all.</summary>
public sealed partial class TitleScenePresenter : ScenePresenterBase<TitleSceneModel>
{
    readonly Image background;
    readonly TitleIconPresenter iconPresenter;
    readonly Label titleNameText;
    readonly TitleIconPresenter selectedIconPresenter;
    readonly Label selectedTitleNameText;
    readonly Label conditionText;
    readonly ScrollView scrollView;
    readonly Label possessionCount;
    readonly Label titleCount;
    readonly Label filterStatusLabel;
    readonly ButtonComponent filterButton;
    readonly ButtonComponent decideButton;
    readonly RectNode panels;

    public override void Run()
    {
        Start(() => model.Run(DestroyToken));
        // Read once and not observed, so the model's pictures must have loaded before Run.
        background.Sprite = model.Background;
        (possessionCount.Text, titleCount.Text) = ($"{model.TitlePossessionCount}", "/" + model.TitleCount);
        model
            .SetIconModel.Subscribe(icon =>
            {
                Show(icon, iconPresenter);
                titleNameText.Text = Bracketed(icon?.TitleName ?? "");
            })
            .AddTo(this);
        // With nothing selected the plate is hidden and the name reads [???].
        model
            .SelectedIconModel.Subscribe(icon =>
            {
                Show(icon, selectedIconPresenter);
                selectedTitleNameText.Text = Bracketed(icon?.TitleName ?? "???");
            })
            .AddTo(this);
        model.Condition.Subscribe(text => conditionText.Text = text).AddTo(this);
        model.TitleIconModels.Subscribe(ShowList).AddTo(this);
        model.Decidable.Subscribe(can => decideButton.SetInteractable(can)).AddTo(this);
        model
            .IsFiltering.Subscribe(isOn =>
                filterStatusLabel.Text = string.Format(
                    GetText<SortAndFilterText>("FilterCaption"),
                    GetText<SortAndFilterText>(isOn ? SortAndFilterText.FilterOn : SortAndFilterText.FilterOff)
                )
            )
            .AddTo(this);
        filterButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OpenFilterDialog()));
        decideButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Decide()));
        // Ties the model's clean-up to this presenter's lifetime, so nothing else here has to call
        // Destroy.
        Disposable.Create(model.Destroy).AddTo(this);
        Arrive(panels.Children.OfType<RectNode>());
    }

    /// <summary>A title's name as it stands under its plate, in square brackets.</summary>
    public static string Bracketed(string name) => $"[{name}]";

    /// <summary>
    /// Null hides the plate and leaves its content alone; otherwise the node is made active first
    /// and then filled.
    /// </summary>
    static void Show(TitleIconModel? icon, TitleIconPresenter plate)
    {
        plate.Node.IsActive = icon is not null;
        if (icon is not null)
            plate.Show(icon);
    }

    /// <summary>The lines between rows of five: (count − 1) / 5 of them, none under the last row.</summary>
    public static int SeparatorCount(int rowCount) => Math.Max(0, rowCount - 1) / Columns;

    /// <summary>
    /// Marks which titles have a line under them, before the rows are handed to the scroll view.
    /// With 11 titles there are 10 / 5 = 2 lines, so indexes 0 to 9 get one and index 10 does not.
    /// With 10 there is 9 / 5 = 1, under the first five only. An empty list gives 0.
    /// </summary>
    void ShowList(TitleIconScrollModel[] rows)
    {
        var lines = SeparatorCount(rows.Length);
        for (var index = 0; index < rows.Length; index++)
            rows[index].HasLineUnder = index / Columns < lines;
        scrollView.UpdateContents(rows);
        // Goes back to the top a tenth of a second after each new list. The wait takes
        // DestroyToken, so it does not outlast the presenter.
        Start(async () =>
        {
            await Wait.Seconds(0.1, DestroyToken);
            scrollView.JumpTo(0);
        });
    }
}
