using System.Globalization;
using Stowmere;

namespace Velmar.DressupEdit;

/// <summary>
/// The home as the page's choices would show it: the backdrop, the Arv standing on it and the pilot before it. Each
/// shows the one chosen, or the stored one while nothing else is chosen.
/// </summary>
public sealed class DressupLookPreviewPresenter : RectComponent
{
    /// <summary>The shape of a scene card's picture, until the first one has come.</summary>
    const float CardShape = 16f / 9;

    readonly Image backdrop;
    readonly Image arv;
    readonly Image pilot;
    readonly RectNode frame;
    readonly Dictionary<Image, string> requested = [];
    readonly Dictionary<Image, string> shown = [];
    readonly CompositeDisposable links = new();
    IAssetManager assets = new NullAssetManager();
    bool isDestroyed;
    bool isCardShaped;

    public DressupLookPreviewPresenter() =>
        Build(
            Box(
                Box(
                        SpriteImage(out backdrop, ImageFit.Cover).Fill(),
                        // The Arv stands on the foot of its place, which keeps clear of the preview's top and right
                        // edges: it filled a narrow preview to its right edge and a wide one to its top.
                        SpriteImage(out arv, ImageFit.Contain)
                            .Set<Image>(image => image.Alignment = new(0.5f, 1))
                            .Spanning(0.36f, 0.03f, 0.97f, 0.92f),
                        SpriteImage(out pilot, ImageFit.Contain).Spanning(0, 0, 0.56f, 0.8f)
                    )
                    .On(Surface.Well)
                    .Clipped()
                    .Fill()
                    .As(out frame)
            )
        );

    public void Bind(ArvPilotEditModel page)
    {
        assets = page.AssetManager;
        Follow(
            page.SelectedArvIconData,
            page.ConfiguredArvIconData,
            arv,
            data => Path("2D/ARV/{0}/detail_arv_{0}", data.Parameter.AssetId)
        );
        Follow(
            page.SelectedPilotIconData,
            page.ConfiguredPilotIconData,
            pilot,
            data => Path("2D/Characters/{0}/character_{0}_l", data.Id)
        );
        Follow(
            page.SelectedBackGroundIconData,
            page.ConfiguredBackGroundIconData,
            backdrop,
            data => data.IconSpritePath
        );
    }

    /// <summary>
    /// The scene card that the home would show, whole: the one taken from its full-size view, or the stored one. The
    /// card stands alone on the home, without the Arv and the pilot.
    /// </summary>
    public void Bind(SceneCardEditModel page)
    {
        assets = page.AssetManager;
        (arv.Node.IsActive, pilot.Node.IsActive, backdrop.Fit) = (false, false, ImageFit.Contain);
        // Level with the top of the list beside it, in the middle of what the list's columns leave it.
        frame.At(Anchor.Top);
        isCardShaped = true;
        Follow(
            page.SelectedSceneCardIconData,
            page.ConfiguredSceneCardIconData,
            backdrop,
            data => Path("2D/Scenecard/{0}/scene_card_{0}_l", data.SceneCardId)
        );
    }

    /// <summary>
    /// A card is framed at its own shape, as large as the room allows: a frame of the room's shape left bands of empty
    /// well beside a card on a wide screen, and above and below it on a narrow one.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (!isCardShaped)
            return;
        var room = Node.Rect.Size;
        var shape = backdrop.Sprite is { Size: { X: > 0, Y: > 0 } size } ? size.X / size.Y : CardShape;
        var (width, height) = room.X / room.Y > shape ? (room.Y * shape, room.Y) : (room.X, room.X / shape);
        if (frame.Width != width || frame.Height != height)
            (frame.Width, frame.Height) = (width, height);
    }

    static string Path(string format, long id) => string.Format(CultureInfo.InvariantCulture, format, id);

    void Follow<TData>(
        Observable<TData?> selected,
        Observable<TData?> configured,
        Image image,
        Func<TData, string> path
    )
        where TData : class =>
        selected
            .CombineLatest(configured, (chosen, stored) => chosen ?? stored)
            .Subscribe(data => Show(image, data is null ? null : path(data)))
            .AddTo(links);

    /// <summary>Loads the new picture before it lets go of the old one, so that the preview never blinks empty.</summary>
    void Show(Image image, string? path)
    {
        if (requested.GetValueOrDefault(image) == path)
            return;
        if (path is null)
        {
            requested.Remove(image);
            (image.Sprite, image.Node.IsActive) = (null, false);
            Release(image);
            return;
        }
        requested[image] = path;
        Start(() => Load(image, path));
    }

    async Task Load(Image image, string path)
    {
        var sprite = await assets.LoadImmediatelyAsync<Sprite>(path);
        // A later choice has overtaken this one.
        if (requested.GetValueOrDefault(image) != path || isDestroyed)
        {
            assets.Unload(path);
            return;
        }
        Release(image);
        shown[image] = path;
        (image.Sprite, image.Node.IsActive) = (sprite, sprite is not null);
    }

    void Release(Image image)
    {
        if (shown.Remove(image, out var path))
            assets.Unload(path);
    }

    protected override void OnDestroy()
    {
        isDestroyed = true;
        links.Dispose();
        foreach (var image in shown.Keys.ToArray())
            Release(image);
        base.OnDestroy();
    }
}
