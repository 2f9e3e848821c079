/*
 * Keeps a group of check boxes to a single choice. The list model stops its boxes from flipping
 * themselves, so a click only reports, and the presenter's Run answers that report with SetIndex,
 * which rewrites every box. The presenter needs Initialize before Run.
 */
namespace Velmar.Common;

/// <summary>Boxes of which exactly one is checked.</summary>
public class RadioButtonListModel
{
    public RadioButtonListModel(IEnumerable<CheckBoxModel> models, int firstIndex)
    {
        RadioButtonModels = [.. models];
        RadioButtonModels.Foreach(model => model.AutoStateChange = false);
        SetIndex(firstIndex);
    }

    public CheckBoxModel[] RadioButtonModels { get; }

    /// <summary>
    /// Set it through SetIndex: a value written here directly leaves the boxes as they were.
    /// </summary>
    public ReactiveProperty<int> SelectIndex { get; } = new();

    /// <summary>An index that names no box chooses the first.</summary>
    public void SetIndex(int index)
    {
        SelectIndex.Value = CheckIndexInvalid(index);
        foreach (var (position, model) in RadioButtonModels.Index())
            model.SetState(position == SelectIndex.Value);
    }

    /// <summary>
    /// Returns a usable index, not a verdict: with three boxes, 2 stays 2, while 3 and -1 become 0.
    /// </summary>
    public int CheckIndexInvalid(int index) => index >= 0 && index < RadioButtonModels.Length ? index : 0;
}

/// <summary>Binds a group of radio buttons, and hides those that it has no model for.</summary>
public class RadioButtonListPresenter(params IReadOnlyList<CheckBoxPresenter> radioButtons) : RectComponent
{
    RadioButtonListModel radioButtonListModel = null!;

    public IReadOnlyList<CheckBoxPresenter> RadioButtons => radioButtons;

    public void Initialize(RadioButtonListModel model)
    {
        radioButtonListModel = model;
        foreach (var (view, box) in radioButtons.Zip(model.RadioButtonModels))
            view.Initilize(box);
        foreach (var spare in radioButtons.Skip(model.RadioButtonModels.Length))
            spare.Node.IsActive = false;
    }

    public void Run()
    {
        // Views are looked up by the model's position, so there must be at least as many views as
        // models.
        foreach (var (index, box) in radioButtonListModel.RadioButtonModels.Index())
        {
            radioButtons[index].Run();
            box.OnClick.Subscribe(_ => radioButtonListModel.SetIndex(index)).AddTo(this);
        }
    }
}
