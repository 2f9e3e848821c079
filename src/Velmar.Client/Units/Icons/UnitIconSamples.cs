using Velmar.Battles;
using Velmar.Decks;
using Velmar.Units;

namespace Velmar.Debugging;

sealed class UnitIconSamples : ISampleSet
{
    // Sheets of every kind and state of icon, each a page of its own: over a list of the player's units they would
    // stand for units that the list beside them does not hold.
    public IEnumerable<Sample> Samples =>
        [
            Sample.Alone(
                nameof(UnitIconPresenter),
                () =>
                    Test.TesterFrame.Page(
                        "Unit icons",
                        "Arvs small and large, pilots and scene cards: link levels 0 to 3, greyed, filtered, in a deck, and sharing a skill",
                        UnitIcons()
                    )
            ) with
            {
                BestSeenAfter = 3,
            },
            Sample.Alone(
                nameof(SkillIconPresenter),
                () =>
                    Test.TesterFrame.Page(
                        "Skill icons",
                        "The four command skills and the first trait of twelve Arvs, as the deck and the details show them",
                        SkillIcons()
                    )
            ) with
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
        IIconFactory[] factories =
        [
            new ArvIconFactory(ReferenceType.Master),
            new ArvIconFactory(ReferenceType.Master, isSmallSize: false),
            new PilotIconFactory(ReferenceType.Master),
            new SceneCardIconFactory(ReferenceType.Master),
        ];
        return Grid(
                new(Theme.IconSize),
                columns,
                [.. factories.SelectMany(factory => IconsOf(factory, columns).Select(Dressed))]
            )
            .Gap(16)
            .Aligned(Anchor.Top);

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
        return EvenGrid(2, factory.Icons.Take(12).Select(arv => SkillsOf(arv.Parameter)), gap: 24).Aligned(Anchor.Top);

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
