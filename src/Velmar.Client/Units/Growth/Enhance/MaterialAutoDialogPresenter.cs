using Velmar.Common;

namespace Velmar.Dialogs;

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
        model.HaveItemCount.Subscribe(count => haveItemCountText.Text = $"{count}").AddTo(this);
        model
            .SelectItemCount.Subscribe(count =>
                (selectItemCountText.Text, selectItemCountText.Color) = ($"{count}", model.SelectItemColor)
            )
            .AddTo(this);
    }

    protected static Wording Text(string key) => TextOf<UnitsText>(key);
}
