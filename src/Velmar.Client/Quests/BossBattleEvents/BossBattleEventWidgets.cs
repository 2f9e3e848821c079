using System.Globalization;

namespace Velmar.BossBattleEvent;

/// <summary>The ratios of an event read "+12.5%": the formats take the whole part and the tenth apart.</summary>
public static class BossBattleEventRatioText
{
    /// <summary>Split at the point in the invariant culture, so that no culture's comma can break the format.</summary>
    public static string Format(string format, float ratio)
    {
        var parts = ratio.ToString("0.0", CultureInfo.InvariantCulture).Split('.');
        return string.Format(CultureInfo.InvariantCulture, format, parts[0], parts[1]);
    }

    /// <summary>A ratio with its one decimal digit, as the texts that take it whole show it.</summary>
    public static string OneDecimal(float ratio) => ratio.ToString("0.0", CultureInfo.InvariantCulture);
}

/// <summary>A button of the top with the points still missing to its next step, a badge, and a completed state.</summary>
[ReadOnlyViews]
public sealed partial class BossBattleEventButtonAndPointModel
{
    readonly ReactiveProperty<string> pointText = new("");
    readonly ReactiveProperty<bool> isShowBadge = new();
    readonly ReactiveProperty<bool> isFinishEvent = new();
    readonly ReactiveProperty<bool> isRewardCompleted = new();
    readonly ReactiveProperty<bool> isShowLabel = new(true);
    readonly int ptFontSize;
    readonly Subject<Unit> onClick = new();
    readonly string needPointAndSizeFormat = GetText<QuestText>(QuestText.EventNeedPointAndSizeFormat);

    public BossBattleEventButtonAndPointModel(bool isFinishEvent, int point, bool isShowBadge, int fontSize)
    {
        ptFontSize = fontSize;
        this.isFinishEvent.Value = isFinishEvent;
        SetPoint(point);
        SetShowBadge(isShowBadge);
    }

    public Observable<Unit> OnClick => onClick;

    /// <summary>The points still missing, in the size that the button gives them.</summary>
    public void SetPoint(int point) =>
        pointText.Value = string.Format(CultureInfo.InvariantCulture, needPointAndSizeFormat, point, ptFontSize);

    public void SetRewardCompleted(bool isCompleted, bool isShowLabel)
    {
        isRewardCompleted.Value = isCompleted;
        this.isShowLabel.Value = isShowLabel;
    }

    public void SetShowBadge(bool isShowBadge) => this.isShowBadge.Value = isShowBadge;

    public void Click() => onClick.OnNext(Unit.Default);
}

/// <summary>
/// A way on from the top: its title, and beneath it either the points still missing to its next step or, once no
/// step is left, what it has reached.
/// </summary>
public sealed class BossBattleEventButtonAndPointPresenter : RectComponent
{
    readonly RectNode openEventRoot;
    readonly RectNode closeEventRoot;
    readonly ButtonComponent button;
    readonly Label pointText;
    readonly RectNode infoBadge;
    BossBattleEventButtonAndPointModel? model;
    bool isShowLabel = true;
    bool isRewardComplete;

    public BossBattleEventButtonAndPointPresenter(Wording title, Contour glyph, Wording completed, string name)
    {
        Build(
            Row(
                    Glyph(glyph, Theme.Amber, 36),
                    Column(
                            Line(title, TextLook.Title),
                            Row(Line(out pointText, TextLook.Caption)).As(out openEventRoot, "openEventRoot"),
                            Row(Line(completed, TextLook.Caption)).As(out closeEventRoot, "closeEventRoot")
                        )
                        .Gap(4)
                )
                .Gap(12)
                .Padded(new(20, 16))
                .On(Surface.Card)
                .Holding(BadgeDot().At(Anchor.TopRight, -8, -8).As(out infoBadge, "infoBadge"))
                .Pressable(out button, name: name)
        );
    }

    public void Initialize(BossBattleEventButtonAndPointModel buttonModel) => model = buttonModel;

    public void Run()
    {
        var widget = model!;
        widget.IsShowBadge.Subscribe(shown => infoBadge.IsActive = shown).AddTo(this);
        widget.PointText.Subscribe(text => pointText.Text = text).AddTo(this);
        widget
            .IsRewardCompleted.Subscribe(completed =>
            {
                isRewardComplete = completed;
                UpdateLabels();
            })
            .AddTo(this);
        widget
            .IsShowLabel.Subscribe(shown =>
            {
                isShowLabel = shown;
                UpdateLabels();
            })
            .AddTo(this);
        button.OnClick.Subscribe(this, widget.Click);
    }

    /// <summary>With the label hidden neither shows; else the one that matches the completed state.</summary>
    void UpdateLabels()
    {
        openEventRoot.IsActive = isShowLabel && !isRewardComplete;
        closeEventRoot.IsActive = isShowLabel && isRewardComplete;
    }
}

/// <summary>The point bonus of the player's event units, as the server reports it, with a mark at its cap.</summary>
public sealed class BossBattleEventPointRatioModel
{
    public BossBattleEventPointRatioModel(float point, float maxPointRatio)
    {
        this.maxPointRatio = maxPointRatio;
        SetText(point);
    }

    public string PointRatioText { get; private set; } = "";

    public bool IsShowMaxRatioObject { get; private set; }

    readonly Subject<Unit> onClick = new();
    readonly float maxPointRatio;
    readonly string pointBonusFormat = GetText<QuestText>(QuestText.EventPointBonusFormat);

    public Observable<Unit> OnClick => onClick;

    /// <summary>
    /// The bonus at or above the cap shows the cap's mark. The mark follows each new ratio: the top builds the widget
    /// with a stand-in ratio above any cap and sets the real one once the server has answered.
    /// </summary>
    public void SetText(float point)
    {
        PointRatioText = BossBattleEventRatioText.Format(pointBonusFormat, point);
        IsShowMaxRatioObject = maxPointRatio <= point;
    }

    public void Click() => onClick.OnNext(Unit.Default);
}

/// <summary>The bonus card of the top; a tap opens how the bonus is made.</summary>
public sealed class BossBattleEventPointRatioPresenter : RectComponent
{
    readonly RectNode maxPointObject;
    readonly Label pointText;
    readonly ButtonComponent infoButton;
    BossBattleEventPointRatioModel? model;

    public BossBattleEventPointRatioPresenter() =>
        Build(
            Column(
                    Row(
                            Line(TextOf<QuestText>("EventPointBonusCaption"), TextLook.SmallCaption).Grow(),
                            Glyph(Glyphs.Info, Theme.Cyan, 20)
                        )
                        .Gap(Theme.Unit),
                    Spacer(),
                    Row(
                            Line(out pointText, TextLook.KeyNumber),
                            Tag(TextOf<QuestText>("EventPointRatioMax"), Theme.Amber).As(out maxPointObject)
                        )
                        .Gap(Theme.Unit)
                )
                .Gap(4)
                .Padded(new(20, 14))
                .On(Surface.Card)
                .Pressable(out infoButton, name: "pointRatioButton")
        );

    public void Initialize(BossBattleEventPointRatioModel ratioModel) => model = ratioModel;

    /// <summary>Set once: the top fills the model before its view runs.</summary>
    public void Run()
    {
        pointText.Text = model!.PointRatioText;
        maxPointObject.IsActive = model.IsShowMaxRatioObject;
        infoButton.OnClick.Subscribe(this, model.Click);
    }
}

/// <summary>How much the player's points raise the chance of a rare wave.</summary>
public sealed class BossBattleEventRareWaveBonusModel
{
    public BossBattleEventRareWaveBonusModel(float bonus) => SetText(bonus);

    public string BonusText { get; private set; } = "";

    readonly Subject<Unit> onClick = new();
    readonly string bonusFormat = GetText<QuestText>(QuestText.EventRareWaveBonusFormat);

    public Observable<Unit> OnClick => onClick;

    public void SetText(float bonus) => BonusText = BossBattleEventRatioText.Format(bonusFormat, bonus);

    public void Click() => onClick.OnNext(Unit.Default);
}

/// <summary>The rare-wave card of the top; a tap opens the table of its steps.</summary>
public sealed class BossBattleEventRareWaveBonusPresenter : RectComponent
{
    readonly Label bonusText;
    readonly ButtonComponent infoButton;
    BossBattleEventRareWaveBonusModel? model;

    public BossBattleEventRareWaveBonusPresenter() =>
        Build(
            Column(
                    Row(
                            Line(TextOf<QuestText>("EventRareWaveCaption"), TextLook.SmallCaption).Grow(),
                            Glyph(Glyphs.Info, Theme.Cyan, 20)
                        )
                        .Gap(Theme.Unit),
                    // On a taller card the figure stands at its foot, under the caption's room.
                    Spacer(),
                    Line(out bonusText, TextLook.KeyNumber)
                )
                .Gap(4)
                .Padded(new(20, 14))
                .On(Surface.Card)
                .Pressable(out infoButton, name: "rareWaveBonusButton")
        );

    public void Initialize(BossBattleEventRareWaveBonusModel bonusModel) => model = bonusModel;

    public void Run()
    {
        bonusText.Text = model!.BonusText;
        infoButton.OnClick.Subscribe(this, model.Click);
    }
}
