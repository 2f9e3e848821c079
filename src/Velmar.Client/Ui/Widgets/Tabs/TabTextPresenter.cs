namespace Velmar.Common;

/// <summary>A tab's caption, with one label for when it is selected and one for when it is not.</summary>
public sealed class TabTextPresenter(RichLabel activeName, RichLabel deactiveName) : RectComponent
{
    TabModel model = null!;

    public void Initialize(TabModel tab) => model = tab;

    public void Run() => model.IsActive.Subscribe(SetSelect).AddTo(this);

    public void SetSelect(bool isSelected) =>
        (activeName.Node.IsActive, deactiveName.Node.IsActive) = (isSelected, !isSelected);
}
