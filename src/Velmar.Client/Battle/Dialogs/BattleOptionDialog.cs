using Velmar.Battles;

namespace Velmar.Dialogs;

/// <summary>A battle's own option page, which leads back to its menu.</summary>
public sealed class BattleOptionDialogModel(BattleLocator locator) : DialogModelBase
{
    public override void Close()
    {
        BattleMenuDialogPresenter.Queue(new(locator)).Forget();
        base.Close();
    }
}

public sealed partial class BattleOptionDialogPresenter
    : DialogPresenterBase<BattleOptionDialogPresenter, BattleOptionDialogModel>
{
    readonly ButtonComponent closeButton;

    public BattleOptionDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Small,
                TextOf<BattleText>("MenuOptions"),
                body: Message(
                    Row(
                            Glyph(Glyphs.Gear, Theme.Amber, 40),
                            Paragraph(TextOf<BattleText>("BattleOptionNote")).Aligned(Anchor.Left).Grow()
                        )
                        .Gap(20),
                    Paragraph(TextOf<BattleText>("BattleOptionReturn"), TextLook.Caption)
                ),
                footer: Row(PositiveButton(out closeButton, TextOf<BattleText>("BattleOptionBack")))
            )
        );

    protected override void Run() => closeButton.OnClick.Subscribe(this, model.Close);
}

/// <summary>How the attributes fare against each other.</summary>
public sealed class AttributeInfoDialogModel(Action? closeAction = null) : DialogModelBase(shouldBackgroundClose: true)
{
    public override void Close()
    {
        closeAction?.Invoke();
        base.Close();
    }
}

public sealed partial class AttributeInfoDialogPresenter
    : DialogPresenterBase<AttributeInfoDialogPresenter, AttributeInfoDialogModel>
{
    readonly ButtonComponent closeButton;

    public AttributeInfoDialogPresenter() =>
        Build(
            DialogFrame(
                DialogSize.Medium,
                TextOf<BattleText>("AttributeInfoTitle"),
                body: Message(
                    Wheel(),
                    Paragraph(TextOf<BattleText>("AttributeInfoBody")),
                    Paragraph(TextOf<BattleText>("AttributeInfoColors"), TextLook.Caption)
                ),
                footer: Row(PositiveButton(out closeButton, TextOf<CommonText>("Close")))
            )
        );

    protected override void Run() => closeButton.OnClick.Subscribe(this, model.Close);

    /// <summary>
    /// The rule drawn with the attributes' own marks: red, green and blue each beat the next, yellow and purple beat
    /// each other, and gray stands alone.
    /// </summary>
    static RectNode Wheel() =>
        Row(
                Row(Mark(Red), Beats(), Mark(Green), Beats(), Mark(Blue), Beats(), Mark(Red)).Gap(10),
                Row(Mark(Yellow), Glyph(Glyphs.Exchange, Theme.Dim, 24), Mark(Purple)).Gap(10),
                Mark(Gray)
            )
            .Gap(48)
            .Aligned(Anchor.Center);

    const int Red = 1,
        Blue = 2,
        Green = 3,
        Yellow = 4,
        Purple = 5,
        Gray = 6;

    static RectNode Mark(int attribute) => AttributeMark(attribute, 44);

    static RectNode Beats() => Glyph(Glyphs.ChevronRight, Theme.Dim, 20);
}
