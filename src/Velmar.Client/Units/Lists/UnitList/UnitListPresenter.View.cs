/*
 * Builds the node tree of the unit list scene in the constructor: a head with the tabs, a body
 * with three browsing grids and three convert grids, and a foot with the mode button and the
 * convert controls. The pieces are made as locals first and joined in Build, while the out
 * arguments fill the readonly fields that Prepare later hands to UnitListPerformer. The tree
 * starts in browsing mode, with the convert group, the convert controls, the popup and the tap
 * cover hidden. Several nodes carry a CanvasGroup or a clip only because the performer's
 * animations need them.
 */
using Velmar.ArvList;
using Velmar.CharacterLists;
using Velmar.SceneCardLists;
using Velmar.Units;

namespace Velmar.UnitList;

public sealed partial class UnitListPresenter
{
    /// <summary>
    /// Grid also tests for this number to decide whether a list widens, so it is more than a column
    /// count.
    /// </summary>
    const int NormalColumns = 8;
    /// <summary>
    /// Equal to IconSize in UnitListMountSelectPresenter, whose hole and selection pane are laid
    /// over a tapped piece; the two sizes have to change together.
    /// </summary>
    const float ConvertCell = 128;

    /// <summary>The room over the lists that the held count and the sort panel take.</summary>
    const float BlocksRoom = Theme.FieldHeight + 12;

    static readonly Vector2 normalCell = new(Theme.IconSize, Theme.IconSize);

    /// <summary>
    /// The readonly fields can be filled only while the constructor runs, so every node that is
    /// used later must come out of this body.
    /// </summary>
    public UnitListPresenter()
    {
        var counts = Row(
                Line(TextOf<UnitsText>("Held"), TextLook.Caption),
                Line(out possessionCount, TextLook.Title),
                Line("/", TextLook.Title).As(out slashObject),
                Line(out maxPossessionCount, TextLook.Title)
            )
            .Gap(6)
            .Aligned(Anchor.Center)
            .Padded(new(16, 0))
            .On(Surface.Chip)
            .Size(height: Theme.FieldHeight)
            .As(out haveCountObject);
        // The order of the tabs matters: Run finds the pilot tab by using ListType.Pilot as an
        // index into the tab presenters.
        var head = Row(
                TabBar(
                        out tabList,
                        [
                            TextOf<SceneNameText>("ArvList"),
                            TextOf<SceneNameText>("CharacterList"),
                            TextOf<SceneNameText>("ScenecardList"),
                        ]
                    )
                    .Size(width: 540),
                Spacer()
            )
            .Gap(2 * Theme.Unit);
        // The held count and the sort panel stand at the head of the list group in view, and go with it as the mode
        // changes; the lists start under them.
        counts.At(Anchor.TopLeft);
        // Anchored to a corner like the counts, so that UnitListPerformer can move both to the
        // other group and set their position to zero to land in the same corner.
        var sort = Embed(out sortAndFilterPresenter).At(Anchor.TopRight);
        // All three grids fill the same area; ChangeListType leaves one of them active. The inset
        // at the top keeps them clear of the counts and the sort panel.
        var normal = Box(
                Grid(out arvThumbnailList, () => new ArvListScrollIconPresenter(), "NoArvs", normalCell, NormalColumns),
                Grid(
                    out pilotThumbnailList,
                    () => new UnitListCharacterScrollItemPresenter(),
                    "NoPilots",
                    normalCell,
                    NormalColumns
                ),
                Grid(
                    out sceneCardThumbnailList,
                    () => new SceneCardListScrollIconPresenter(),
                    "NoScenecards",
                    normalCell,
                    NormalColumns
                )
            )
            .Fill(new(0, BlocksRoom, 0, 0));
        // Takes the same inset as the browsing group although it starts without the counts and the
        // sort panel, which are moved into it when the mode changes.
        var convert = Box(
                Grid(
                    out convertArvIconList,
                    () => new ArvMaterialIconScrollItemPresenter(),
                    "NoArvs",
                    new(ConvertCell),
                    UnitListModel.ConvertListColumnCount
                ),
                Grid(
                    out convertPilotPieceIconList,
                    () => new CharacterPieceMaterialIconScrollItemPresenter(),
                    "NoPieces",
                    new(ConvertCell),
                    UnitListModel.ConvertListColumnCount
                ),
                Grid(
                    out convertSceneCardIconList,
                    () => new SceneCardMaterialIconScrollItemPresenter(),
                    "NoScenecards",
                    new(ConvertCell),
                    UnitListModel.ConvertListColumnCount
                )
            )
            .Fill(new(0, BlocksRoom, 0, 0));
        // The CanvasGroup is required by ConvertUiRootAnim, which fetches it from this node to
        // fade the controls. The auto-select block has a root of its own because ChangeListType
        // hides it on the pilot tab while the decide button stays.
        var convertControls = Row(
                Row(
                        Row(
                                Box(
                                        Pane(Surface.Well).Square(30),
                                        Glyph(Glyphs.Check, Theme.Amber, 24).As(out autoSelectCheckMarkObject)
                                    )
                                    .Square(30),
                                Line(TextOf<UnitsText>("AutoSelect"), TextLook.SmallButton)
                            )
                            .Gap(Theme.Unit)
                            .Padded(new(14, 0))
                            .Aligned(Anchor.Center)
                            .On(Surface.SmallButton)
                            .Size(height: Theme.ButtonHeight)
                            .Pressable(out autoSelectButton),
                        IconButton(out autoSelectSettingButton, Glyphs.Gear).Square(Theme.ButtonHeight)
                    )
                    .Gap(Theme.Unit)
                    .As(out autoSelectUIRoot),
                PositiveButton(out convertDecideButton, TextOf<UnitsText>("ConvertDecide"))
            )
            .Gap(2 * Theme.Unit)
            .With(new CanvasGroup())
            .Hidden()
            .As(out convertUIRoot);
        var foot = Row(
                NegativeButton(out modeChangeButton, TextOf<UnitsText>("ConvertListMode")),
                Spacer(),
                convertControls
            )
            .Gap(2 * Theme.Unit);
        // The body slides and fades on two nodes: bodyContentsRootObj is the inner box, which no
        // column places and which can therefore be moved freely, and bodyGroup sits on the pane
        // around it, so the panel fades too. The clear pane comes last so that, once active, it
        // catches touches over everything else, the popup included.
        Build(
            Box(
                SpriteImage(out background, ImageFit.Cover).Fill(),
                Column(
                        head,
                        Pane(
                                Surface.Hud,
                                Box(
                                        Box(normal, counts, sort).Fill().As(out normalListRoot),
                                        Box(convert).Fill().Hidden().As(out convertListRoot)
                                    )
                                    .Fill(12)
                                    .Clipped()
                                    .As(out bodyContentsRootObj)
                            )
                            .With(out bodyGroup)
                            .Grow(),
                        foot
                    )
                    .Gap(12)
                    .BelowHeader(bottom: 20)
                    .As(out bodyContentsRoot),
                Embed(out mountSelectPresenter).Fill().Hidden(),
                Pane(Surface.Flat(Color.Black.WithAlpha(0))).Fill().Touchable().Hidden().As(out tapCoverObj)
            )
        );
        modeChangeButtonGroup = modeChangeButton.Node.Add(new CanvasGroup());
    }

    /// <summary>
    /// The compiler fills in name with the source text of the list argument, so each node is named
    /// after its field. The clip and the IconListPresenter go on the same node, since the performer
    /// asks a list's node for its RectMask when it wipes the list.
    /// </summary>
    static RectNode Grid(
        out IconListPresenter list,
        Func<Scroll.ScrollItemPresenterBase> cell,
        string emptyKey,
        Vector2 cellSize,
        int columns,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(list))] string name = ""
    ) =>
        ScrollGrid(
                out _,
                cell,
                cellSize,
                columns,
                empty: TextOf<UnitsText>(emptyKey),
                widens: columns == NormalColumns,
                cachesCells: true
            )
            .Fill()
            .Clipped()
            .With(out list)
            .Named(name);
}
