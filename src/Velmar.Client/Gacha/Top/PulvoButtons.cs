using System.Globalization;
using Stowmere;

namespace Velmar.Pulvo;

/// <summary>One draw button: its look, its price and the package it draws.</summary>
public readonly record struct PulvoButtonData
{
    public PulvoButtonData(
        int color,
        int labelId,
        bool isOnlyOnceText,
        int drawCount,
        string costImageName,
        string ticketSpritePath,
        string optionText,
        int cost,
        int packageId,
        bool isBig,
        bool isDisplayStep,
        bool isTicketPulvo,
        int currentStep,
        bool isCompensationPulvo
    )
    {
        Color = (ColorType)color;
        LabelId = labelId;
        IsOnlyOnceText = isOnlyOnceText;
        DrawCount = drawCount;
        CostImageName = costImageName;
        OptionText = optionText;
        Cost = cost;
        TicketSpritePath = ticketSpritePath;
        PackageId = packageId;
        IsBig = isBig;
        IsDisplayStep = isDisplayStep;
        CurrentStep = currentStep;
        IsTicketPulvo = isTicketPulvo;
        IsCompensationPulvo = isCompensationPulvo;
    }

    public enum ColorType
    {
        White = 1,
        Red = 2,
    }

    public ColorType Color { get; }
    public int LabelId { get; }
    public bool IsOnlyOnceText { get; }
    public int DrawCount { get; }
    public string CostImageName { get; }
    public string OptionText { get; }
    public int Cost { get; }
    public string TicketSpritePath { get; }
    public int PackageId { get; }
    public bool IsBig { get; }
    public bool IsDisplayStep { get; }
    public int CurrentStep { get; }
    public bool IsTicketPulvo { get; }
    public bool IsCompensationPulvo { get; }
}

/// <summary>What one draw button shows, and its press.</summary>
public sealed class PulvoButtonModel(IAssetManager assetManager)
{
    public const float SmallWidth = 206;
    public const float BigWidth = 247;
    public const string LabelPath = "2D/Pulvos/ButtonLabel/img_pulvo_info_{0:D3}";
    public static readonly Color Red = new(0.698f, 0.027f, 0.078f, 1);

    readonly Subject<Unit> onClick = new();
    readonly Subject<Unit> buttonUpdate = new();

    public ReactiveProperty<Sprite?> Label { get; } = new();
    public ReactiveProperty<string?> DrawCountText { get; } = new();
    public ReactiveProperty<bool> IsOnlyOnceText { get; } = new();
    public ReactiveProperty<bool> IsTicketPulvo { get; } = new();
    public ReactiveProperty<Sprite?> Ticket { get; } = new();
    public ReactiveProperty<string?> CostImageName { get; } = new();
    public ReactiveProperty<string?> OptionText { get; } = new();
    public ReactiveProperty<string?> Cost { get; } = new();
    public ReactiveProperty<string?> ButtonImageName { get; } = new();
    public ReactiveProperty<float> Width { get; } = new();
    public ReactiveProperty<Color> NumberTextColor { get; } = new();
    public ReactiveProperty<Color> MainTextColor { get; } = new();
    public ReactiveProperty<bool> IsEnable { get; } = new();
    public ReactiveProperty<bool> IsStep { get; } = new();
    public ReactiveProperty<int> Step { get; } = new();

    public Observable<Unit> OnClick => onClick;
    public Observable<Unit> ButtonUpdate => buttonUpdate;

    public void UpdateButton(PulvoButtonData data)
    {
        if (data.LabelId != 0)
            assetManager.Load<Sprite>(string.Format(LabelPath, data.LabelId), sprite => Label.Value = sprite);
        else
            Label.Value = null;
        if (data.TicketSpritePath != "")
            assetManager.Load<Sprite>(data.TicketSpritePath, sprite => Ticket.Value = sprite);
        IsTicketPulvo.Value = data.IsTicketPulvo;
        if (data.CostImageName != "")
            CostImageName.Value = data.CostImageName;
        DrawCountText.Value = Formats.Plain(data.DrawCount);
        IsOnlyOnceText.Value = data.IsOnlyOnceText;
        OptionText.Value = data.OptionText;
        Cost.Value = Formats.Count(data.Cost);
        IsEnable.Value = true;
        Width.Value = data.IsBig ? BigWidth : SmallWidth;
        (Step.Value, IsStep.Value) = (data.CurrentStep, data.IsDisplayStep);
        switch (data.Color)
        {
            case PulvoButtonData.ColorType.Red:
                (NumberTextColor.Value, MainTextColor.Value) = (Color.White, Color.White);
                ButtonImageName.Value = "button_pulvo_red";
                break;
            case PulvoButtonData.ColorType.White:
                (NumberTextColor.Value, MainTextColor.Value) = (Red, Color.Black);
                ButtonImageName.Value = IsStep.Value ? "button_pulvo_white_step" : "button_pulvo_white";
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(data), data.Color, null);
        }
        buttonUpdate.OnNext(Unit.Default);
    }

    public void Click() => onClick.OnNext(Unit.Default);

    public void OnDisable() => IsEnable.Value = false;
}

/// <summary>One draw button: the count, the price with its currency, the step and the once-only mark.</summary>
public sealed class PulvoButtonPresenter : RectComponent
{
    readonly ButtonComponent button;
    readonly Shape body;
    readonly ShapeStyle redFace;
    readonly ShapeStyle lesserFace;
    readonly Image label;
    readonly Label drawCount;
    readonly Label caption;
    readonly Label cost;
    readonly Label option;
    readonly Label step;
    readonly RectNode stepRoot;
    readonly RectNode onceRoot;
    readonly AtlasImage currency;
    readonly Image ticket;

    PulvoButtonModel model = null!;

    public PulvoButtonPresenter()
        : this(inline: false) { }

    /// <param name="inline">
    /// The count and the price on one line, on a face as tall as the keys beside it, for a row of keys such as a
    /// result's way on: the step then stands beside the banner over the face, and the once-only mark hangs on the
    /// face's top edge, as a badge does.
    /// </param>
    public PulvoButtonPresenter(bool inline)
    {
        var stepChip = Pane(
                Surface.BandRow,
                Row(Line(TextOf<PulvoText>("Step"), TextLook.Caption), Line(out step, TextLook.Caption))
                    .Gap(4)
                    .Fill(new(8, 0))
            )
            .Size(76, 24)
            .As(out stepRoot);
        var once = Tag(TextOf<PulvoText>("OnlyOnce"), Theme.Red).As(out onceRoot);
        var count = Row(
                Line(out drawCount, inline ? TextLook.Title : TextLook.Headline),
                // On an inline face the caption reads smaller beside the count, so that count and price keep their
                // margins on the narrow face.
                Line(out caption, inline ? TextLook.Body : TextLook.Title)
            )
            .Gap(inline ? 4 : 6)
            .Aligned(Anchor.Center);
        var price = Row(
                AtlasSprite(out currency, "icon_stone").Square(26),
                SpriteImage(out ticket).Square(26),
                Line(out cost, TextLook.Title),
                Line(out option, TextLook.Caption)
            )
            .Gap(6)
            .Aligned(Anchor.Center);
        // The label stands at its own size, centred in the room kept for it.
        var banner = Box(SpriteImage(out label).At(Anchor.Center));
        var face = inline
            ? Pane(Surface.Card, Row(count, price).Gap(8).Aligned(Anchor.Center).Padded(new(10, 0)))
                .Pressable(out button)
                .Size(height: Theme.ButtonHeight)
            : Pane(
                    Surface.Card,
                    Column(Row(stepChip, once).Gap(6).Aligned(Anchor.Center), count, price).Gap(4).Padded(new(10, 8))
                )
                .Pressable(out button)
                // Room for a step-up's three lines with the face's padding under the cost.
                .Size(height: 124);
        body = face.Get<Shape>()!;
        (redFace, lesserFace) = (body.Style with { Fill = Theme.Crimson }, body.Style with { Fill = Theme.Plate });
        // The room of the banner over a step-up button is kept on every button, so that the three faces line up
        // whichever of them carries one. Over an inline face the banner has a line of its own, and the step and the
        // once-only mark share the line under it at either end, so that the three read as three tags, not one.
        Build(
            inline
                ? Column(
                        banner.Size(height: 28),
                        Row(stepChip, Spacer(), once).Aligned(Anchor.Center).Size(height: 24),
                        face
                    )
                    .Gap(6)
                    .Size(width: PulvoButtonModel.SmallWidth)
                : Column(banner.Size(height: 28), face).Gap(4).Size(width: PulvoButtonModel.SmallWidth)
        );
    }

    public void Initialize(PulvoButtonModel buttonModel) => model = buttonModel;

    public void Run()
    {
        model.Label.Follow(
            this,
            sprite =>
            {
                (label.Sprite, label.Node.IsActive) = (sprite, sprite is not null);
                label.SetNativeSize();
            }
        );
        model.DrawCountText.Follow(
            this,
            text =>
            {
                if (string.IsNullOrEmpty(text))
                    return;
                drawCount.Text = text;
                caption.Text = GetText<PulvoText>(text == "1" ? "DrawCaption" : "DrawsCaption");
            }
        );
        model.OptionText.Follow(
            this,
            text => (option.Node.IsActive, option.Text) = (!string.IsNullOrEmpty(text), text ?? "")
        );
        button.OnClick.Subscribe(this, model.Click);
        model.ButtonImageName.Follow(this, name => body.Style = name == "button_pulvo_red" ? redFace : lesserFace);
        model.Ticket.Follow(this, sprite => ticket.Sprite = sprite);
        model.CostImageName.Follow(
            this,
            name =>
            {
                if (!string.IsNullOrEmpty(name))
                    currency.SetSprite(name);
            }
        );
        model.IsTicketPulvo.Follow(this, _ => ShowCaptions());
        model.IsOnlyOnceText.Follow(this, _ => ShowCaptions());
        model.NumberTextColor.Follow(this, color => (drawCount.Color, cost.Color) = (color, color));
        // The step's chip is dark whatever the face: its caption keeps its own light look.
        model.MainTextColor.Follow(this, color => (caption.Color, option.Color) = (color, color));
        model.Width.Follow(this, width => Node.Width = width);
        model.ButtonUpdate.Subscribe(this, button.ResetButton);
        model.IsStep.Follow(this, shown => stepRoot.IsActive = shown);
        model.Step.Follow(this, number => step.Text = number.ToString(CultureInfo.InvariantCulture));
        model.Cost.Follow(this, text => cost.Text = text ?? "");
        model.IsEnable.Follow(this, isEnable => button.SetInteractable(isEnable));
    }

    void ShowCaptions()
    {
        var isTicket = model.IsTicketPulvo.Value;
        currency.Node.IsActive = !isTicket;
        ticket.Node.IsActive = isTicket;
        onceRoot.IsActive = model.IsOnlyOnceText.Value;
    }
}

/// <summary>The three draw buttons of a gacha, shown as the group model says.</summary>
public sealed class PulvoButtonGroupPresenter : RectComponent
{
    readonly PulvoButtonPresenter[] buttons = new PulvoButtonPresenter[3];
    PulvoButtonGroupModel? model;

    public PulvoButtonGroupPresenter()
        : this(inline: false) { }

    /// <param name="inline">Each button's count and price on one line, at the height of the keys beside it.</param>
    public PulvoButtonGroupPresenter(bool inline)
    {
        for (var index = 0; index < buttons.Length; index++)
            buttons[index] = new PulvoButtonPresenter(inline);
        Build(
            Row(
                    buttons[0].Node.NamedAfter("buttons[0]"),
                    buttons[1].Node.NamedAfter("buttons[1]"),
                    buttons[2].Node.NamedAfter("buttons[2]")
                )
                .Gap(Theme.Margin)
                .Aligned(Anchor.Bottom)
        );
    }

    public void Initialize(PulvoButtonGroupModel groupModel)
    {
        model = groupModel;
        for (var index = 0; index < buttons.Length; index++)
            buttons[index].Initialize(groupModel.ButtonModels[index]);
    }

    public void Run()
    {
        foreach (var button in buttons)
            button.Run();
        model!.IsActiveButton.Follow(
            this,
            flags =>
            {
                for (var index = 0; index < Math.Min(flags.Length, buttons.Length); index++)
                    buttons[index].Node.IsActive = flags[index];
            }
        );
    }

    protected override void OnDestroy() => model?.OnDestroy();
}
