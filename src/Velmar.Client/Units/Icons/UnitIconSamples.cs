using Velmar.Battles;
using Velmar.Decks;
using Velmar.Units;

namespace Velmar.Debugging;

sealed class UnitIconSamples : ISampleSet
{
    /// <summary>Icons are seen in the lists of units.</summary>
    public SceneDefine? Screen => SceneDefine.UnitList;

    public IEnumerable<Sample> Samples =>
        [
            // A sheet of every kind of icon belongs to no one list: over the collection it stood under the tab and the
            // count of one kind, so it stands on the picture that the lists have behind them.
            Sample.OnScreenPicture(nameof(UnitIconPresenter), BackgroundPathResolver.Common, UnitIcons) with
            {
                BestSeenAfter = 3,
            },
            // So is a sheet of the skills of a dozen Arvs, which over the collection read as a debug sheet on a
            // player's screen.
            Sample.OnScreenPicture(nameof(SkillIconPresenter), BackgroundPathResolver.Common, SkillIcons) with
            {
                BestSeenAfter = 3,
            },
        ];

    /// <summary>The icons of a factory's first units, with their pictures on the way.</summary>
    internal static UnitIconModelBase[] IconsOf(IIconFactory factory, int count)
    {
        var assets = AssetManagerUtility.CreateAssetManager();
        factory.Refresh();
        UnitIconModelBase[] icons =
        [
            .. factory.GetAllIconData().Take(count).Select(factory.CreateIconModel).Cast<UnitIconModelBase>(),
        ];
        icons.Foreach(icon => icon.Prepare(assets));
        Scope.Current.Start(() => assets.Wait());
        return icons;
    }

    static RectNode UnitIcons()
    {
        const int columns = 10;
        (Wording Kind, IIconFactory Factory)[] kinds =
        [
            (TextOf<SceneNameText>("ArvList"), new ArvIconFactory(ReferenceType.Master)),
            (TextOf<UnitsText>("LargeArvIcons"), new ArvIconFactory(ReferenceType.Master, isSmallSize: false)),
            (TextOf<SceneNameText>("CharacterList"), new PilotIconFactory(ReferenceType.Master)),
            (TextOf<SceneNameText>("ScenecardList"), new SceneCardIconFactory(ReferenceType.Master)),
        ];
        return Column([
                .. kinds.Select(kind =>
                    Column(
                            Heading(kind.Kind),
                            Grid(new(Theme.IconSize), columns, [.. IconsOf(kind.Factory, columns).Select(Dressed)])
                                .Gap(16)
                        )
                        .Gap(Theme.Unit)
                ),
            ])
            .Gap(Theme.Unit * 2)
            .Padded(Theme.Margin / 2)
            .On(Surface.Card);

        static RectNode Dressed(UnitIconModelBase icon, int column)
        {
            icon.LinkLevelModel?.SetLinkLevel(column % 4);
            icon.SetGrayscale(column == 7);
            icon.SetShowFilterImage(column == 8);
            icon.SetSameSkillIcon(column == 9);
            if (column == 8)
                icon.SetNotice(IconModelBase.NoticeType.Blue, GetText<UnitsText>(UnitsText.InDeck));
            var view = new SceneCardIconPresenter();
            view.UpdateContent(icon);
            return view.Node;
        }
    }

    static RectNode SkillIcons()
    {
        var factory = new ArvIconFactory(ReferenceType.Master);
        factory.Refresh();
        // On a card of its own under its heading, as the unit icons are.
        return Column(
                Heading(TextOf<UnitsText>("CommandSkills")),
                EvenGrid(2, factory.Icons.Take(12).Select(arv => SkillsOf(arv.Parameter)), gap: 24)
            )
            .Gap(Theme.Unit)
            .Size(width: 1200)
            .Padded(Theme.Margin / 2)
            .On(Surface.Card);

        static RectNode SkillsOf(ArvParameter arv)
        {
            CommandSkillData[] commands =
            [
                arv.NormalSkillData,
                arv.ExtraSkillData,
                arv.ActiveSkill1Data,
                arv.ActiveSkill2Data,
            ];
            var row = new PassiveSkillRowModel();
            row.Initialize(arv.PassiveSkill_1);
            var view = Row([
                    .. commands.Select(
                        (skill, index) =>
                            Command(SkillIconModel.Of(arv.ArvId, ECommandSkillType.SkillNormal + index, skill, true))
                    ),
                    Embed(out PassiveSkillRowPresenter passive).Grow(),
                ])
                .Gap(12);
            passive.Initialize(row);
            return view;
        }

        static RectNode Command(SkillIconModel skill)
        {
            var icon = new SkillIconPresenter();
            icon.Initialize(skill);
            icon.Run();
            return icon.Node;
        }
    }
}
