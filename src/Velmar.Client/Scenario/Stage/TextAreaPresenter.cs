using System.Collections;
using System.Globalization;
using Scenario.Scripts;

namespace Velmar.Scenarios;

/// <summary>The game's message windows: the default one, and one of its kind for each area that a script creates.</summary>
sealed partial class TextAreaPresenter : RectComponent, IScriptCommandPresenter
{
    public Node SceneObject => Node;

    public void Initialize(TextAreaModel model)
    {
        this.model = model;
        var area = model.CreateDefaultTextAreaItem(defaultTextAreaItemPresenter.Rect);
        defaultTextAreaItemPresenter.Initialize(area, isDeformable: false, defaultbutton: null);
        model.OnCreate += Create;
        // Whichever window the reader taps, the message that is being read takes the tap.
        foreach (var button in new[] { screenButton, defaultTextAreaItemPresenter.Node.FindInChildren<Button>(true) })
            button?.Clicked.Subscribe(_ => model.OnInput()).AddTo(this);
        model
            .IsViewTextArea.Subscribe(visible =>
                Tween.To(
                    () => textAreaCanvasGroup.Alpha,
                    alpha => textAreaCanvasGroup.Alpha = alpha,
                    visible ? 1 : 0,
                    0.2f
                )
            )
            .AddTo(this);
    }

    void Create(Scenario.Scripts.Commands.TextAreaItemModel itemModel, string type)
    {
        if (
            Array.Find(
                viewTextAreaItemPresenter,
                each => string.Equals(each.textAreaType, type, StringComparison.Ordinal)
            )
            is not { textAreaItemPresenter: { } template } entry
        )
            return;
        var view = template();
        textRoot.AddChild(view.Node);
        (view.Node.LocalPosition, view.Node.LocalRotation, view.Node.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One
        );
        view.Initialize(itemModel, entry.isDeformable, screenButton);
    }
}

/// <summary>Which view a kind of window gets, and whether a script may resize it.</summary>
readonly record struct ViewTextAreaItemPresenter(
    string textAreaType,
    bool isDeformable,
    Func<TextAreaItemPresenter> textAreaItemPresenter
);

/// <summary>
/// A window with the speaker's face beside the text: a layered character's backlog icon for the costume and face it
/// wears, or a skeletal character as it moves now.
/// </summary>
class TextAreaFaceIconPresenter : TextAreaItemPresenter
{
    const float IconSide = 128;

    readonly Image faceIcon = new() { Fit = ImageFit.Contain };
    readonly RawImage faceRawImage = new();
    readonly Sprite? defaultFaceIcon = null;
    readonly RectNode faceFrame;
    CharacterSkeletonModel? liveSpeaker;

    public TextAreaFaceIconPresenter()
        : base(TextAreaType.FaceIconWindow, hasButton: false)
    {
        Node.AddChild(
            Box(
                    Of(faceIcon, nameof(faceIcon)).Fill(new(6, 6)),
                    Box(Of(faceRawImage, nameof(faceRawImage)).At(Anchor.Center)).Fill().Clipped()
                )
                .With(new Shape(Surface.Well))
                .Size(IconSide, IconSide)
                .At(Anchor.Left, 24, 0)
                .As(out faceFrame)
        );
        messageText.Node.Fill(new(IconSide + 56, 32, 40, 32));
        // The face leaves the text less of the window's width than a script's lines were written for: a line too long
        // for it is set smaller rather than run past the window's edge.
        messageText.Fit = TextFit.Shrink;
    }

    /// <summary>A window narrower than this, set on a panel at a screen's side, has too little room beside the face.</summary>
    const float NarrowWidth = 600;

    const float NarrowIconSide = 80;

    /// <summary>The face at the top right, clear of the name at the top left, and the lines across the width under it.</summary>
    void StackFaceOverText()
    {
        faceFrame.Size(NarrowIconSide, NarrowIconSide).At(Anchor.TopRight, -24, -24);
        messageText.Node.Fill(new(28, 24 + NarrowIconSide + 12, 28, 24));
    }

    public override void Initialize(
        Scenario.Scripts.Commands.TextAreaItemModel model,
        bool isDeformable,
        Button? defaultbutton
    )
    {
        base.Initialize(model, isDeformable, defaultbutton);
        if (isDeformable && model.Rect.Width < NarrowWidth)
            StackFaceOverText();
        if (model is TextAreaFaceIconModel faces)
            faces.OnUpdateCharacter += OnUpdateCharacter;
        HideFaces();
    }

    protected override IEnumerator? Clear(Scenario.Scripts.Commands.TextAreaItemModel model)
    {
        HideFaces();
        return base.Clear(model);
    }

    public virtual IEnumerator? OnUpdateCharacter(Scenario.Scripts.Commands.TextAreaItemModel textAreaItemModel)
    {
        if (textAreaItemModel is not TextAreaFaceIconModel area || area.SpeakerId == "")
        {
            HideFaces();
            return null;
        }
        var (speaker, icons) = (area.SpeakerId, area.LogIconModel);
        Sprite? picture;
        if (area.CharacterAssetManager?.ExistsId(speaker) == true)
        {
            var info = area.CharacterAssetManager.GetCharacterInfo(speaker);
            picture =
                (info is null ? null : icons?.GetLogIconSprite(info.CharacterId, info.CurrentCostume, info.CurrentFace))
                ?? icons?.GetLogIconSprite(speaker);
        }
        else if (area.GraphicObjectModel?.GetSpriteModel(speaker) is { } shown)
        {
            if (shown is CharacterSkeletonModel skeletal)
                ShowLive(skeletal);
            return null;
        }
        else
            picture = icons?.GetLogIconSprite(speaker);
        liveSpeaker = null;
        faceIcon.Sprite = picture ?? defaultFaceIcon;
        (faceIcon.Enabled, faceRawImage.Enabled, faceFrame.IsActive) = (true, false, faceIcon.Sprite is not null);
        return null;
    }

    /// <summary>The skeletal speaker is drawn again here, its face where the icon settings put it.</summary>
    void ShowLive(CharacterSkeletonModel speaker)
    {
        liveSpeaker = speaker;
        (faceIcon.Enabled, faceRawImage.Enabled, faceFrame.IsActive) = (false, true, true);
        ShowPicture(speaker, speaker.ScenarioSkeletonModel.CurrentValue?.RenderTexture);
    }

    /// <summary>The speaker's picture at its own size, where and as large as the icon settings put its face.</summary>
    void ShowPicture(CharacterSkeletonModel speaker, RenderTexture? live)
    {
        faceRawImage.Texture = live;
        faceRawImage.Node.Size(live?.Width ?? 0, live?.Height ?? 0).AnchoredPosition = speaker.IconFacePosition;
        faceRawImage.Node.LocalScale = new(speaker.IconScale, 0);
    }

    /// <summary>A speaker shown again after its view was released draws into a new picture, which the icon follows.</summary>
    protected override void OnLateUpdate()
    {
        if (liveSpeaker?.ScenarioSkeletonModel.CurrentValue?.RenderTexture is { } live && faceRawImage.Texture != live)
            ShowPicture(liveSpeaker, live);
    }

    /// <summary>With no speaker, as while the reader makes a choice, the frame goes too rather than stand empty.</summary>
    void HideFaces()
    {
        liveSpeaker = null;
        faceIcon.Enabled = faceRawImage.Enabled = false;
        faceFrame.IsActive = false;
    }
}

/// <summary>
/// A message window of one kind: text only, with the speaker's face, or over the whole screen. It shows a next-page
/// mark once a message is all there, and reveals a message by its time stamps when it has them.
/// </summary>
class TextAreaItemPresenter : Scenario.Scripts.TextAreaItemPresenter
{
    const string StartStamp = "\"00:00:000\"";

    readonly Shape sendIcon = new(new ShapeStyle(new Contour.Path("M0 0H24L12 14Z"), Theme.Amber)) { Alpha = 0 };
    readonly RectNode? nameRoot;
    readonly Label nameFirst;
    readonly Label nameAfterSecond;
    TextAreaItemModel? textAreaItemModel;

    /// <summary>The kind of window this view was made for, which sets where its name stands.</summary>
    readonly TextAreaType kind;

    public TextAreaItemPresenter(TextAreaType kind, bool hasButton)
        : base(hasButton)
    {
        this.kind = kind;
        Node.AddChild(Of(sendIcon).Size(22, 14).At(Anchor.BottomRight, -36, 24));
        // The name plate holds the name in two parts, its first character and the rest, set alike so that they read
        // as one name: a larger initial is a key's head letter, and a name is no key.
        nameRoot = nameBackground.Node;
        var plate = nameText.Node.Parent!;
        nameText.Node.IsActive = false;
        plate.AddChild(Line(out nameFirst, TextLook.PlateValue));
        plate.AddChild(Line(out nameAfterSecond, TextLook.PlateValue));
        // Until a name is given, the window stands without its plate.
        nameRoot.IsActive = false;
        // Over the whole screen, the speaker's name stands above the text rather than in a corner.
        if (kind == TextAreaType.FullWindow)
            nameBackground.Node.At(Anchor.Center, 0, 110);
    }

    /// <summary>A segment of a message and when it begins.</summary>
    public sealed record PlayTagData(string Message, TimeSpan Start);

    /// <summary>A segment of a message and the times between which it is revealed.</summary>
    public sealed record TimeTagData(string Message, TimeSpan Start, TimeSpan End);

    public override void Initialize(
        Scenario.Scripts.Commands.TextAreaItemModel model,
        bool isDeformable,
        Button? defaultbutton
    )
    {
        base.Initialize(model, isDeformable, defaultbutton);
        if (kind == TextAreaType.FullWindow)
            Node.Fill();
        (nameText.Text, nameFirst.Text, nameAfterSecond.Text, sendIcon.Alpha) = ("", "", "", 0);
        textAreaItemModel = model as TextAreaItemModel;
        if (textAreaItemModel is not { } game)
            return;
        game.OnUpdateSendIcon += UpdateSendIcon;
    }

    /// <summary>The plate is there only for a name, which it shows in the window's own colour.</summary>
    protected override IEnumerator? UpdateName(Scenario.Scripts.Commands.TextAreaItemModel model)
    {
        var name = model.Name;
        nameRoot?.IsActive = name != "";
        (nameFirst.Text, nameAfterSecond.Text) = name == "" ? ("", "") : (name[..1], name[1..]);
        return base.UpdateName(model);
    }

    public void UpdateSendIcon(bool isView) =>
        Tween.To(() => sendIcon.Alpha, alpha => sendIcon.Alpha = alpha, isView ? 1 : 0, 0.3f);

    /// <summary>
    /// Stamps begin at "00:00:000"; each text goes on from its stamp, measured from the start. A fraction of two
    /// digits is a number of hundredths.
    /// </summary>
    public static List<PlayTagData> GetPlayTagData(string rawMessage) => Logged(() => PlayTags(rawMessage));

    static List<PlayTagData> PlayTags(string rawMessage)
    {
        var raw = rawMessage.StartsWith('"') ? rawMessage : StartStamp + rawMessage;
        List<PlayTagData> segments = [];
        for (var open = 0; open < raw.Length - 1; )
        {
            var close = raw.IndexOf('"', open + 1);
            if (close < 0)
                throw new FormatException("A time stamp must be closed with a quote: " + rawMessage);
            var next = raw.IndexOf('"', close + 1);
            var end = next < 0 ? raw.Length : next;
            var (start, message) = (Stamp(raw[(open + 1)..close]), raw[(close + 1)..end]);
            if (WithoutBreaks(message) != "")
                segments.Add(new(message, start));
            open = end;
        }
        return segments;
    }

    /// <summary>A stamp, a text, a stamp...: each text spreads between the stamps round it, with a pause first if need be.</summary>
    public static List<TimeTagData> GetTimeTagDataList(string rawMessage, string showMessage) =>
        Logged(() => TimeTags(rawMessage));

    static List<TimeTagData> TimeTags(string rawMessage)
    {
        var raw = rawMessage.StartsWith('"') ? rawMessage : StartStamp + rawMessage;
        List<TimeTagData> segments = [];
        for (var open = 0; ; )
        {
            var close1 = raw.IndexOf('"', open + 1);
            var open2 = raw.IndexOf('"', close1 + 1);
            var close2 = raw.IndexOf('"', open2 + 1);
            if (close1 < 0 || open2 < 0 || close2 < 0)
                throw new FormatException("A timed message must end with a time stamp: " + rawMessage);
            var (start, message, end) = (
                Stamp(raw[(open + 1)..close1]),
                raw[(close1 + 1)..open2],
                Stamp(raw[(open2 + 1)..close2])
            );
            if (WithoutBreaks(message) != "")
                segments.Add(new(message, start, end));
            if (close2 >= raw.Length - 1)
                break;
            open = open2;
        }
        if (segments.Count == 0)
            throw new FormatException("A timed message has no text: " + rawMessage);
        if (segments[0].Start > TimeSpan.Zero)
            segments.Insert(0, new("", TimeSpan.Zero, segments[0].Start));
        return segments;
    }

    protected override IEnumerator? Clear(Scenario.Scripts.Commands.TextAreaItemModel model)
    {
        (nameText.Text, nameFirst.Text, nameAfterSecond.Text) = ("", "", "");
        return base.Clear(model);
    }

    protected override IEnumerator UpdateMessage(Scenario.Scripts.Commands.TextAreaItemModel model)
    {
        textAreaItemModel?.SetCanViewSendIcon(false);
        yield return textAreaItemModel?.MessageUpdateType switch
        {
            MessageUpdateType.TimeTag => UpdateMessageTimeTag(textAreaItemModel),
            MessageUpdateType.PlayTag => UpdateMessagePlayTag(textAreaItemModel),
            _ => base.UpdateMessage(model),
        };
        textAreaItemModel?.SetCanViewSendIcon(true);
    }

    IEnumerator UpdateMessagePlayTag(TextAreaItemModel model)
    {
        var segments = GetPlayTagData(model.RawMessage);
        messageText.Begin(string.Concat(segments.Select(segment => segment.Message)));
        var (total, elapsed) = (WithoutBreaks(messageText.Text).Length, 0.0);
        foreach (var segment in segments)
        {
            for (; segment.Start.TotalSeconds > elapsed && !model.IsTouch; elapsed += Time.Delta)
                yield return null;
            var (timer, end) = (model.Interval, messageText.CurrentLength + WithoutBreaks(segment.Message).Length);
            while (messageText.CurrentLength < end && !model.IsTouch)
            {
                (elapsed, timer) = (elapsed + Time.Delta, timer - Time.Delta * model.Speed);
                if (timer < 0)
                    (timer, messageText.CurrentLength) = (model.Interval, messageText.CurrentLength + 1);
                yield return null;
            }
            if (model.IsTouch)
                break;
        }
        messageText.CurrentLength = total;
    }

    IEnumerator UpdateMessageTimeTag(TextAreaItemModel model)
    {
        messageText.Begin(model.Message);
        var total = model.Message.Length;
        foreach (var segment in GetTimeTagDataList(model.RawMessage, model.Message))
        {
            var remaining = (segment.End - segment.Start).TotalSeconds;
            if (segment.Message == "")
            {
                for (; remaining > 0 && !model.IsTouch; remaining -= Time.Delta)
                    yield return null;
            }
            else
            {
                var (step, timer) = (remaining / segment.Message.Length, 0.0);
                for (var count = 0; count < segment.Message.Length && !model.IsTouch; )
                {
                    if ((timer -= Time.Delta) < 0)
                        (timer, count, messageText.CurrentLength) = (
                            timer + step,
                            count + 1,
                            messageText.CurrentLength + 1
                        );
                    yield return null;
                }
            }
            if (model.IsTouch)
                break;
        }
        messageText.CurrentLength = total;
    }

    /// <summary>A message whose stamps do not read is shown nowhere; the log says why.</summary>
    static T Logged<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (FormatException error)
        {
            Log.Error(error.Message);
            throw;
        }
    }

    static string WithoutBreaks(string text) => text.Replace("\r\n", "").Replace("\n", "").Replace("\r", "");

    static TimeSpan Stamp(string stamp)
    {
        var parts = stamp.Split(':');
        if (parts.Length < 3)
            throw new FormatException("A time stamp is minutes, seconds and a fraction: " + stamp);
        if (parts[2].Length == 2)
            stamp += "0";
        // Minutes or seconds past 59 make a stamp as unreadable as letters do.
        return TimeSpan.TryParseExact(stamp, @"mm\:ss\:fff", CultureInfo.InvariantCulture, out var time)
            ? time
            : throw new FormatException("A time stamp does not read: " + stamp);
    }
}
