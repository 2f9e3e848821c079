namespace Velmar.UnitList;

/// <summary>
/// The quantity popup over the tapped piece: the piece through a hole in the dimmed backdrop, with minus, plus and max
/// beside it on the side that has room. A tap on the piece takes it back; a tap beside the popup keeps the quantity shown.
/// </summary>
public sealed partial class UnitListMountSelectPresenter : RectComponent
{
    const float ButtonsWidth = 360;
    const float IconSize = 128;

    UnitListMountSelectModel model = null!;
    bool isRightEdge;

    public void Initialize(UnitListMountSelectModel mountSelectModel) => model = mountSelectModel;

    public void Run()
    {
        model.OpenSubject.Subscribe(OpenMountSelect).AddTo(this);
        model.CloseSubject.Subscribe(_ => Node.IsActive = false).AddTo(this);
        model.SelectMont.Subscribe(quantity => selectMount.Text = Formats.Plain(quantity)).AddTo(this);
        model.PosInfo.Subscribe(UpdatePosition).AddTo(this);
        model
            .IsSelectAmountMax.Subscribe(isMax =>
            {
                plusButton.SetInteractable(!isMax);
                maxButton.SetInteractable(!isMax);
            })
            .AddTo(this);
        model.EnableMinusButton.Subscribe(enabled => minusButton.SetInteractable(enabled)).AddTo(this);
        iconButton.OnClick.Subscribe(
            this,
            () =>
            {
                model.ResetSelect();
                model.Close();
            }
        );
        iconButton.SetLongTapEnabled(true);
        iconButton.OnLongTap.Subscribe(this, model.RequestOpenDetails);
        backGroundCoverButton.OnClick.Subscribe(this, model.Close);
        minusButton.OnClick.Subscribe(this, model.ClickMinusButton);
        plusButton.OnClick.Subscribe(this, model.ClickPlusButton);
        maxButton.OnClick.Subscribe(this, model.ClickMaxButton);
        minusButton.IsPress.Subscribe(model.LongTapMinusButton).AddTo(this);
        plusButton.IsPress.Subscribe(model.LongTapPlusButton).AddTo(this);
    }

    /// <summary>The buttons go on the left of a piece in the last column, else on its right.</summary>
    public void OpenMountSelect(bool isRightEdge)
    {
        this.isRightEdge = isRightEdge;
        Node.IsActive = true;
        backGroundCover.IsActive = true;
        UpdatePosition(model.PosInfo.CurrentValue);
    }

    public void UpdatePosition(Vector3 position)
    {
        selectIconRootTrans.Position = position;
        backGroundMaskTrans.Position = position;
        var side = (IconSize + ButtonsWidth) / 2 + Theme.Unit;
        buttonsRoot.Position = position + new Vector3(isRightEdge ? -side : side, 0, 0);
    }
}
