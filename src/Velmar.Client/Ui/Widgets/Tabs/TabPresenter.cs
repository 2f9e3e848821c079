using System.Text;
using Velmar.Lock;

namespace Velmar;

/// <summary>One tab, on the node of its background image and its button.</summary>
public class TabPresenter : RectComponent
{
    /// <summary>How much red, green and blue each add to a colour's brightness.</summary>
    public static readonly Color GrayScaleMultiColor = new(0.298912f, 0.586611f, 0.114478f);

    readonly SerialDisposable binding = new();
    TabModel model = null!;
    Color? baseTextColor;

    /// <summary>The tab's background; the one on the tab's own node when none is given.</summary>
    public AtlasImage Image
    {
        get => field ??= Node.Require<AtlasImage>();
        set;
    }

    /// <summary>The tab's button; the one on the tab's own node when none is given.</summary>
    public ButtonComponent TabButton
    {
        get => field ??= Node.Require<ButtonComponent>();
        set;
    }

    public TextGraphic? Text { get; set; }

    public TabBundle Bundle
    {
        get => field ?? SpriteTables.Tab;
        set;
    }

    /// <summary>Shown only while the tab is selected: its page, usually.</summary>
    public IReadOnlyList<Node> ActiveObjects { get; set; } = [];

    public IReadOnlyList<Node> InactiveObjects { get; set; } = [];

    /// <summary>Dims the image's own sprite, in place of taking one from the bundle.</summary>
    public bool IsUseOriginImage { get; set; }

    /// <summary>A dim caption is grey.</summary>
    public bool IsGrayScale { get; set; }

    /// <summary>A dim caption is half as bright.</summary>
    public bool IsTextGrayFilter { get; set; }

    /// <summary>The characters of the caption that take the bundle's head colour.</summary>
    public IReadOnlyList<int> ApplyHeadColorIndex { get; set; } = [];

    public virtual void Initialize(TabModel tab)
    {
        model = tab;
        baseTextColor ??= Text?.Color;
        if (model.IsLock)
            Show(TabState.Lock, isImageDim: true, isTextDim: true);
        if (TabButton is LockButtonComponent lockButton)
        {
            if (model.LockModel is { } lockModel)
            {
                lockButton.Initialize(lockModel);
                lockButton.SetInteractable(!model.IsLock);
            }
            else
            {
                // A lock button that no lock model unlocks would refuse every tap, on an open tab too.
                lockButton.SetUnlock(!model.IsLock);
            }
        }
        TabButton.SetColorChange(false);
    }

    public virtual void Run() =>
        binding.Disposable = Disposable.Combine(
            TabButton.OnClick.Subscribe(_ => model.Click()),
            model.IsActive.Subscribe(OnSwitch)
        );

    protected virtual void OnSwitch(bool isSelected)
    {
        if (model.IsLock)
            return;
        TabButton.Enabled = !isSelected;
        var isReversed = model.IsActiveTabReversible;
        Show(
            isSelected ? TabState.Active : TabState.Inactive,
            isImageDim: isSelected == isReversed,
            isTextDim: !isSelected || isReversed
        );
        ActiveObjects.Foreach(node => node.IsActive = isSelected);
        InactiveObjects.Foreach(node => node.IsActive = !isSelected);
    }

    protected override void OnDestroy() => binding.Dispose();

    void Show(TabState state, bool isImageDim, bool isTextDim)
    {
        var image = Image;
        if (IsUseOriginImage)
        {
            image.Color = isImageDim ? Color.Gray : Color.White;
        }
        else
        {
            var look = Bundle.GetBundleData(state);
            (image.Sprite, image.Color) = (look.Sprite, look.ImageColor);
            if (look.HasButtonSize)
                image.Node.SizeDelta = look.ButtonSize;
        }
        if (Text is not null)
            ShowCaption(Text, state, isTextDim);
    }

    void ShowCaption(TextGraphic caption, TabState state, bool isDim)
    {
        if (IsGrayScale || IsTextGrayFilter)
        {
            var color = baseTextColor ?? caption.Color;
            var gray = Vector3.Dot(color.ToVector().AsVector3(), GrayScaleMultiColor.ToVector().AsVector3());
            caption.Color =
                !isDim ? color
                : IsGrayScale ? new(gray, gray, gray, caption.Alpha)
                : color * Color.Gray;
            return;
        }
        var look = Bundle.GetBundleData(state);
        caption.Color = look.TextColor;
        if (ApplyHeadColorIndex.Count > 0)
            caption.Text = WithHeadColor(caption.Text, look.HeadColor * look.ImageColor);
    }

    string WithHeadColor(string caption, Color color)
    {
        var text = new StringBuilder();
        foreach (var (index, character) in RichTextTagConverter.RemoveTags(caption).Index())
            text.Append(
                ApplyHeadColorIndex.Contains(index) ? $"<color=#{color.ToHex()}>{character}</color>" : character
            );
        return text.ToString();
    }
}
