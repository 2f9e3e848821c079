using Velmar.Scroll;
using Velmar.SortAndFilters;

namespace Velmar.Titles;

/// <summary>Shows the title that is set and the one that is selected, over the list of all.</summary>
public sealed partial class TitleScenePresenter : ScenePresenterBase<TitleSceneModel>
{
    readonly Image background;
    readonly TitleIconPresenter iconPresenter;
    readonly TitleIconPresenter selectedIconPresenter;
    readonly Label wornNoteText;
    readonly Label conditionText;
    readonly ScrollView scrollView;
    readonly Label possessionCount;
    readonly Label titleCount;
    readonly Label filterStatusLabel;
    readonly ButtonComponent filterButton;
    readonly ButtonComponent decideButton;
    readonly RectNode panels;
    readonly RectNode wornShowcase;
    readonly DefinedText selectedHeading;

    public override void Run()
    {
        Start(() => model.Run(DestroyToken));
        background.Sprite = model.Background;
        (possessionCount.Text, titleCount.Text) = (
            Formats.Count(model.TitlePossessionCount),
            $"/ {Formats.Count(model.TitleCount)}"
        );
        model
            .SetIconModel.Subscribe(icon =>
            {
                Show(icon, iconPresenter);
                wornNoteText.Text = icon?.DescriptionText ?? "";
            })
            .AddTo(this);
        model.SelectedIconModel.Subscribe(icon => Show(icon, selectedIconPresenter)).AddTo(this);
        model.Note.Subscribe(text => conditionText.Text = text).AddTo(this);
        model.TitleIconModels.Subscribe(ShowList).AddTo(this);
        model.Decidable.Subscribe(can => decideButton.SetInteractable(can)).AddTo(this);
        // The title worn already is set again only in name: the key goes grey, though a tap still confirms it.
        model
            .IsInUse.Subscribe(isInUse =>
            {
                decideButton.SetEnabledColor(isInUse ? ButtonComponent.DisableColor : ButtonComponent.EnableColor);
                ShowWornApart(!isInUse);
            })
            .AddTo(this);
        model
            .IsFiltering.Subscribe(isOn => filterStatusLabel.Text = SortAndFilterPanelModel.GetFilterCaption(isOn))
            .AddTo(this);
        filterButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.OpenFilterDialog()));
        decideButton.OnClick.Subscribe(this, () => Scope.Current.Start(() => model.Decide()));
        Disposable.Create(model.Destroy).AddTo(this);
        Arrive(panels.Children.OfType<RectNode>());
    }

    /// <summary>
    /// The title worn has a panel of its own only while another is selected: selected itself, it would stand twice side
    /// by side, so the selected title's panel speaks for it under the heading of the one worn.
    /// </summary>
    void ShowWornApart(bool apart)
    {
        wornShowcase.IsActive = apart;
        selectedHeading.SetFromKey(apart ? "Selected" : "Current");
    }

    static void Show(TitleIconModel? icon, TitleIconPresenter plate)
    {
        plate.Node.IsActive = icon is not null;
        if (icon is not null)
            plate.Show(icon);
    }

    void ShowList(TitleIconScrollModel[] rows)
    {
        scrollView.UpdateContents(rows);
        scrollView.JumpTo(0);
    }
}
