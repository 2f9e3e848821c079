using System.Text;
using Velmar.Debugging;
using Velmar.LoginBonus;
using static Velmar.Defines.ExternalTextLoader;

namespace Velmar.Drive;

/// <summary>What a player can see on the screen now. Positions are printed as in a screenshot, from the top left.</summary>
static class Sight
{
    const float FaintestAlpha = 0.02f;

    /// <summary>The share of the screen's height, from the top, where the header with its back and menu keys sits.</summary>
    const float HeaderShare = 0.2f;

    /// <summary>The screen that has become current; before there is one, the active scene.</summary>
    public static string ScreenId =>
        TestScenes.Current is { } test ? test.Declaration.Name
        : TransitionInstructor.Instance.CurrentSceneDefine is not Defines.SceneDefine.Startup and var current
            ? current.ToString()
        // A sample's own scene is the first; a battle in it makes its stage the active one.
        : Scenes.All.FirstOrDefault()?.Name ?? Scenes.Active.Name;

    public static IEnumerable<TextGraphic> Labels =>
        from node in Canvas.ShownNodes()
        from label in node.GetAll<TextGraphic>()
        where label is { Enabled: true, Text: not "" } && label.Alpha * CanvasGroup.AlphaAt(node) > FaintestAlpha
        where !VisiblePart(label.Node).IsEmpty
        select label;

    /// <summary>Whether a fade has taken the node out of sight.</summary>
    public static bool IsFaded(Node node) => CanvasGroup.AlphaAt(node) <= FaintestAlpha;

    /// <summary>The nodes that would react to a tap, each with a point at which it would.</summary>
    public static IEnumerable<(RectNode Node, Vector2 Point)> LiveTargets =>
        from node in Canvas.ShownNodes().OfType<RectNode>()
        where node.Get<IPressHandler>() is not null || node.Get<IDragHandler>() is not null
        let point = node.Get<IPressHandler>() is null ? TouchPoint<IDragHandler>(node) : TouchPoint<IPressHandler>(node)
        where point is not null
        select (node, point.Value);

    /// <summary>
    /// Whether the node lies wholly in the band along the top of the screen that holds the header, the back key and the
    /// menu. These answer on every screen, so a screen on which only they do is not getting anywhere by itself.
    /// </summary>
    public static bool IsInHeader(RectNode node) => node.ScreenRect.Bottom >= Screen.Height * (1 - HeaderShare);

    /// <summary>A dialog is known by its presenter, whose name says that it is one.</summary>
    static IEnumerable<string> Dialogs =>
        from node in Canvas.ShownNodes()
        from component in node.Components
        let name = component.GetType().Name
        where name.EndsWith("DialogPresenter", StringComparison.Ordinal)
        select name;

    /// <summary>Whether a list on the screen is moving by itself, as a carousel does while it turns its page.</summary>
    public static bool IsAnyListSliding =>
        Canvas
            .ShownNodes()
            .Any(node => node.Get<TrevoScrollView.Scroller>() is { IsActiveAndEnabled: true, IsMoving: true });

    /// <summary>Whether the home screen is playing its login bonus sheets, which wait for taps before it shows.</summary>
    public static bool HasLoginBonusSheet =>
        Canvas.ShownNodes().Any(node => node.Get<LoginBonusPresenterBase>() is not null);

    public static bool HasDialog(string name) =>
        Dialogs.Any(dialog => dialog == name || dialog == $"{name}Presenter" || dialog == $"{name}DialogPresenter");

    public static bool Shows(string text) =>
        Labels.Any(label => WordsOf(label).Contains(text, StringComparison.Ordinal));

    public static string WordsOf(TextGraphic label) => label.ShownText.ReplaceLineEndings(" ");

    /// <summary>Where to tap to send a failed request, or a failed download, again, while an error dialog offers that.</summary>
    public static Vector2? RetryOffer()
    {
        var offered = Labels.Where(label => label.Node.Path.Contains("/errorRoot/", StringComparison.Ordinal)).ToList();
        if (offered is [])
            return null;
        // A failed download asks whether to try again; a failed request has a button to retry. Both may be open at
        // once, one behind the other: the reply is the one that can be tapped.
        string[] replies = offered.Any(label => WordsOf(label) == GetText<CommonText>(CommonText.RetryDownloadTitle))
            ? [GetText<ErrorText>(ErrorText.ERROR_BUTTON_OK_TEXT_0002), GetText<CommonText>(CommonText.Ok)]
            : [GetText<ErrorText>(ErrorText.ERROR_BUTTON_OK_TEXT_0002)];
        return offered
            .Where(label => replies.Contains(WordsOf(label)))
            .Select(label => TouchPoint<IPressHandler>(label.Node))
            .FirstOrDefault(point => point is not null);
    }

    /// <summary>A point of the node at which a touch would reach a handler that belongs to it, or lies behind it.</summary>
    /// <param name="refused">Whether a button that refuses its press counts.</param>
    public static Vector2? TouchPoint<THandler>(RectNode node, bool refused = false)
        where THandler : class
    {
        var box = VisiblePart(node);
        if (box.IsEmpty)
            return null;
        var own = node.HandlerOf<THandler>();
        Vector2[] shares =
        [
            Anchor.Center,
            new(0.15f, 0.85f),
            new(0.85f, 0.85f),
            new(0.15f, 0.15f),
            new(0.85f, 0.15f),
            new(0.02f),
        ];
        foreach (var point in shares.Select(share => box.Min + box.Size * share))
            if (Canvas.HitTest(point)?.Node is { } hit && hit.HandlerOf<THandler>() is { } handler && Reacts(handler))
                if (
                    hit.IsWithin(node)
                        ? handler == own || node.Get<THandler>() is null
                        : (own is null || handler == own) && IsDrawnBefore(hit, node)
                )
                    return point;
        return null;

        bool Reacts(Node handler) => refused || handler.Get<THandler>() is not IPressHandler { IsInteractable: false };
    }

    /// <summary>Names the node that a tap in the middle of the screen meets, which is what keeps the rest covered.</summary>
    public static string WhatTakesTouches() =>
        Canvas.HitTest(Screen.Size / 2)?.Node is { } hit
            ? $"A tap in the middle meets {hit.Path}."
            : "A tap in the middle meets nothing.";

    public static string Describe()
    {
        var text = new StringBuilder().AppendLine($"screen {ScreenId}");
        foreach (var dialog in Dialogs)
            text.AppendLine($"dialog {dialog}");
        foreach (var label in Labels)
            text.AppendLine($"text   {Place(label.Node)}  \"{WordsOf(label)}\"");
        foreach (var (node, _) in LiveTargets)
            text.AppendLine($"target {Place(node)}  {node.Path}");
        return text.ToString();
    }

    public static void SavePicture(string path)
    {
        using var picture = Screen.Capture();
        AtomicFile.Write(path, picture.ToPng());
    }

    static string Place(RectNode node)
    {
        var box = node.ScreenRect;
        return $"{box.Left, 5:0} {Screen.Height - box.Top, 4:0} {box.Width, 5:0} x {box.Height, -4:0}";
    }

    /// <summary>A node that takes a touch at the middle of this one while nothing of it can be seen.</summary>
    public static Node? UnseenCover(RectNode node)
    {
        var box = VisiblePart(node);
        if (box.IsEmpty || Canvas.HitTest(box.Min + box.Size * Anchor.Center)?.Node is not { } hit)
            return null;
        return !hit.IsWithin(node) && CanvasGroup.AlphaAt(hit) <= FaintestAlpha ? hit : null;
    }

    static bool IsDrawnBefore(Node first, Node second) =>
        Canvas.ShownNodes().FirstOrDefault(node => node == first || node == second) == first;

    static Rect VisiblePart(RectNode node)
    {
        var part = node.ScreenRect.Intersect(new(Vector2.Zero, Screen.Size));
        for (var outer = node.Parent; outer is not null; outer = outer.Parent)
            if (outer is RectNode clip && (outer.Get<RectMask>() ?? (Component?)outer.Get<Mask>()) is { Enabled: true })
                part = part.Intersect(clip.ScreenRect);
        return part;
    }
}
