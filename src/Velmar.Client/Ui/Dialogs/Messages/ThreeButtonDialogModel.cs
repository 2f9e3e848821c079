/*
 * Holds the texts of a three-way choice and reports which button was pressed, through one stream
 * per button. The presenter calls OnLeft, OnCenter or OnRight on a click, and each passes its own
 * subject to CloseWith.
 */
namespace Velmar.Dialogs;

/// <summary>A choice of three. The background and the back key close it with none of them.</summary>
public class ThreeButtonDialogModel(
    string title,
    string body,
    string? leftText,
    string? centerText,
    string? rightText,
    Color? leftHeaderColor = null,
    Color? leftBodyColor = null,
    Color? centerHeaderColor = null,
    Color? centerBodyColor = null,
    Color? rightHeaderColor = null,
    Color? rightBodyColor = null
) : DialogModelBase(shouldBackgroundClose: true)
{
    /// <summary>
    /// Unlike TwoButtonDialogModel, nothing here ties a background tap to a subject. Whoever awaits
    /// an answer must also watch OnCloseEnd, or a dismissed dialog leaves them waiting.
    /// </summary>
    readonly Subject<Unit> onButtonLeft = new();
    readonly Subject<Unit> onButtonCenter = new();
    readonly Subject<Unit> onButtonRight = new();

    public string Title => title;
    public string Body => body;
    public string? LeftText => leftText;
    public string? CenterText => centerText;
    public string? RightText => rightText;
    public Color? LeftHeaderColor => leftHeaderColor;
    public Color? LeftBodyColor => leftBodyColor;
    public Color? CenterHeaderColor => centerHeaderColor;
    public Color? CenterBodyColor => centerBodyColor;
    public Color? RightHeaderColor => rightHeaderColor;
    public Color? RightBodyColor => rightBodyColor;

    public Observable<Unit> OnButtonLeft => onButtonLeft;
    public Observable<Unit> OnButtonCenter => onButtonCenter;
    public Observable<Unit> OnButtonRight => onButtonRight;

    public void OnLeft() => CloseWith(onButtonLeft);

    public void OnCenter() => CloseWith(onButtonCenter);

    public void OnRight() => CloseWith(onButtonRight);
}
