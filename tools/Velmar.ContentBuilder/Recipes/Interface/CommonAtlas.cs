using System.Text;
using System.Xml.Linq;
using Velmar.Campaigns;
using Velmar.Contents;
using Velmar.Defines;
using Velmar.Exchange;
using Velmar.Pulvo;
using Velmar.Rewards;
using Velmar.Ui;
using Velmar.Units.OptionEffect;
using static Velmar.ContentBuilder.Interface.Strokes;

namespace Velmar.ContentBuilder.Interface;

/// <summary>The atlas behind the kit and the sprite tables. Each SVG file in content/interface joins it under its name.</summary>
sealed class CommonAtlas : IRecipe
{
    const float Mark = 40;

    internal static readonly string[] BattleTypes = [Emblems.Sword, Emblems.Sights, Emblems.Cross, Emblems.Compass];

    /// <summary>The larger signs of the statuses that the passive skills of the world grant.</summary>
    static readonly HashSet<string> passiveStatuses =
    [
        .. new[]
        {
            EUnitStatus.AttackUp,
            EUnitStatus.RageUp,
            EUnitStatus.StatusEffectDebuffHitUp,
            EUnitStatus.DamageResistUp,
            EUnitStatus.CommandSkillPowerUp,
            EUnitStatus.ExtraSkillPowerUp,
            EUnitStatus.GiveHpRecoveryUp,
            EUnitStatus.HpGuts,
            EUnitStatus.ContinueHpRecovery,
            EUnitStatus.Drain,
            EUnitStatus.TurnEndContinueRage,
            EUnitStatus.DamageBarrier,
        }.Select(status => $"status_{status}"),
    ];

    /// <summary>
    /// The families of sprites by the starts of their names, the first whose start a name has taking it: each that only
    /// some screens draw on a page of its own, which is in memory only while a screen draws it, and a null page for the
    /// shared sheet. Each family is
    /// what one kind of screen shows together: the battle's marks, the quest map's frames, the larger marks of a unit's
    /// details, the offers, the decks, the draw's cards and the story player's keys. What many screens draw lies on the
    /// sheet that all screens share: the kit's widgets, the header's currencies, and the marks of units' icons and the
    /// frames of items that about half the menus show.
    /// </summary>
    static readonly (string? Page, Func<string, bool> IsIn)[] families =
    [
        // The battle keeps the page of the small icons of statuses decoded, and on the GPU, from its preparation to its
        // end; the larger ones, which only the details of skills show, lie apart, where the battle kept them too.
        (
            "status",
            name =>
                name.StartsWith("status_", StringComparison.Ordinal) && name.EndsWith("_s", StringComparison.Ordinal)
        ),
        // The passive skills of the world that grant a status show its larger sign beside the skills' icons, which
        // the deck editor and the equipment draw: those few lie on a small page of their own, and the larger signs of
        // every status only on the page that the details of skills show.
        ("passive signs", name => passiveStatuses.Contains(name)),
        ("status signs", Starts("status_")),
        // The battle's preparation draws the signs of the three weapons beside its units; they lie with the battle's
        // marks, whose page the battle keeps from its preparation to its end, and not on the page of every skill's sign.
        ("battle", name => name is "skill_blow" or "skill_shoot" or "skill_slash"),
        ("skills", Starts("skill_", "passive_")),
        (
            "battle",
            Starts(
                "timeline_",
                "battle_timeline_",
                "select_target_",
                "turn_agility_",
                "formation_number_",
                "enemy_icon",
                "icon_boss",
                "icon_Chest",
                "log_",
                "spotlight"
            )
        ),
        ("quest map", Starts("map_", "thm_background_enemy", "thm_frame_rarity_enemy", "icon_mission_")),
        // The small marks of a unit's icon and the frames of items, which about half the menus draw, stay on the
        // shared sheet: on pages, each of those menus decoded them again on its way from home, some 5 to 20 ms.
        (
            null,
            name =>
                Starts("thm_frame_rarity_", "thm_background_rarity_", "rarity_", "icon_rarity_0")(name)
                || Starts("battle_type_", "icon_frame_", "icon_link_")(name)
                || Starts("attribute_", "weapon_attribute_", "equip_rank_")(name)
                    && name.EndsWith("_s", StringComparison.Ordinal)
        ),
        (
            "unit details",
            Starts(
                "attribute_",
                "weapon_attribute_",
                "equip_rank_",
                "base_limit",
                "base_status_",
                "organization_",
                "equipped_card_",
                "back_type_",
                "icon_type_",
                "belong_",
                "weak_",
                "icon_key",
                "stars_"
            )
        ),
        (null, Starts("item_background_", "thm_item_frame_rarity_", "icon_bg_gray", "drop_bg_")),
        ("offers", Starts("campaign_", "reward_group_", "lot_evaluation_")),
        ("decks", Starts("deck_card", "deck_frame_")),
        ("draw", Starts("card_back", "glow", "eff_frame_")),
        ("rank up", Starts("rank_halo")),
        ("story", Starts("anime_message_", "menu_view_")),
    ];

    /// <summary>
    /// The page of a sprite, or null for the shared sheet. The header shows the badge of the player's rank on nearly
    /// every screen, so each rank's badges lie on a page of their own: a screen holds only the one that it shows, and
    /// the way home from a screen without a header decodes a few kilobytes, where a page of every rank went at nearly
    /// every step away from home and was decoded again on the way back.
    /// </summary>
    internal static string? PageOf(string name) =>
        name.StartsWith(RankBadges.Prefix, StringComparison.Ordinal)
            ? name[..(RankBadges.Prefix.Length + 2)]
            : Array.Find(families, family => family.IsIn(name)).Page;

    static Func<string, bool> Starts(params string[] starts) =>
        name => starts.Any(start => name.StartsWith(start, StringComparison.Ordinal));

    public IEnumerable<Step> Plan(Sources sources) =>
        [
            Step.Of(
                Atlases.CommonPath,
                sources.Files("interface").ToArray(),
                static files =>
                {
                    var byPage = DrawnApart([
                            .. Drawings().Select(drawing => (Func<Sprite>)drawing.Draw),
                            .. files.Select(file => (Func<Sprite>)(() => Art.FromSvg(file))),
                        ])
                        .ToLookup(sprite => PageOf(sprite.Name) ?? "");
                    var pages = byPage.Where(page => page.Key != "").OrderBy(page => page.Key, StringComparer.Ordinal);
                    return [Asset.Atlas(Atlases.CommonPath, byPage[""], pages) with { IsPackaged = true }];
                }
            ),
        ];

    /// <summary>
    /// The sprites, in their order, each drawn on whichever core is free: of the steps that the title waits for on a
    /// first start, this is the longest, and its 650 sprites took some 3 s one after another. The faults of all are told.
    /// </summary>
    static Sprite[] DrawnApart(Func<Sprite>[] drawings)
    {
        try
        {
            return drawings.AsParallel().AsOrdered().Select(draw => draw()).ToArray();
        }
        catch (AggregateException error) when (error.InnerExceptions.All(fault => fault is ContentException))
        {
            throw new ContentException([
                .. error.InnerExceptions.Cast<ContentException>().SelectMany(fault => fault.Faults),
            ]);
        }
    }

    /// <summary>The initial of a scene card's grade word, which the grade's small marks and plates show.</summary>
    internal static string GradeInitial(int grade) =>
        ScenecardLotEvaluations.GetWord((ScenecardLotEvaluationsType)(grade * 10))[..1];

    /// <summary>An emblem on a dark plate.</summary>
    internal static Drawing Plaque(string name, string emblem, Color color) =>
        new(name, Mark, Mark, Plate(Surface.Well, Mark, Mark) + Lined(emblem, color, Mark / 2, Mark / 2, 26));

    /// <summary>A surface that stretches to any size.</summary>
    internal static Drawing Sliced(string name, ShapeStyle style, float side = 48) =>
        new(name, side, side, Plate(style, side, side), Border: 14);

    /// <summary>
    /// Puts the atlas's own drawings into other vector art: each <c>use</c> element with <c>data-sprite</c> becomes that
    /// sprite, drawn in the box that its <c>x</c>, <c>y</c>, <c>width</c> and <c>height</c> give.
    /// </summary>
    /// <exception cref="ContentException">A sprite that the atlas does not draw is named.</exception>
    public static SourceFile Inline(SourceFile file)
    {
        if (!file.Text.Contains("data-sprite", StringComparison.Ordinal))
            return file;
        XNamespace svg = "http://www.w3.org/2000/svg";
        var drawings = Drawings().ToDictionary(drawing => drawing.Name);
        var root = XElement.Parse(file.Text);
        foreach (
            var use in root.Descendants(svg + "use").Where(use => use.Attribute("data-sprite") is not null).ToArray()
        )
        {
            var name = use.Attribute("data-sprite")!.Value;
            if (!drawings.TryGetValue(name, out var drawing))
                throw new ContentException([new(file.Location, $"The atlas draws no sprite '{name}'.")]);
            var body = XElement.Parse($"""<g xmlns="{svg.NamespaceName}">{drawing.Body}</g>""");
            use.ReplaceWith(
                new XElement(
                    svg + "svg",
                    new XAttribute("x", use.Attribute("x")?.Value ?? "0"),
                    new XAttribute("y", use.Attribute("y")?.Value ?? "0"),
                    new XAttribute("width", use.Attribute("width")?.Value ?? $"{drawing.Width}"),
                    new XAttribute("height", use.Attribute("height")?.Value ?? $"{drawing.Height}"),
                    new XAttribute("viewBox", $"0 0 {drawing.Width} {drawing.Height}"),
                    body
                )
            );
        }
        return file with { Bytes = Encoding.UTF8.GetBytes(root.ToString(SaveOptions.DisableFormatting)) };
    }

    static IEnumerable<Drawing> Drawings() =>
        [
            .. Widgets(),
            .. Attributes(),
            .. Rarities(),
            .. UnitMarks(),
            .. Offers(),
            .. RankBadges.Drawings(),
            .. SkillSigns.Drawings(),
            .. UnitIconMarks.Drawings(),
            .. DetailMarks.Drawings(),
            .. CountDigits.Drawings(),
            .. BattleHudMarks.Drawings(),
        ];

    static IEnumerable<Drawing> Widgets()
    {
        var (box, ring) = (Plate(Surface.Well, 32, 32), Disc(16, 14, Theme.Ink, Theme.Line, Theme.LineWidth));
        (string Name, Color Color)[] labels =
        [
            ("amber", Theme.Amber),
            ("red", Theme.Red),
            ("blue", Theme.Blue),
            ("green", Theme.Green),
            ("purple", Theme.Purple),
            ("gray", Theme.Line),
            ("white", Color.White),
        ];
        return
        [
            Sliced("tab_active", Surface.Chosen),
            Sliced("tab_inactive", Surface.Chip),
            Sliced("tab_lock", Surface.Well),
            Sliced(OptionEffectItemModel.OddNumberBgName, Surface.BandRow),
            Sliced(OptionEffectItemModel.EvenNumberBgName, Surface.BandRow with { Fill = Color.Clear }),
            Sliced("button_c1", Surface.Card),
            Sliced("button_setskill_rare", Surface.Card with { Border = Theme.Amber }),
            new("check_off", 32, 32, box),
            new("check_on", 32, 32, box + Solid(Glyphs.Check, Theme.Amber, 16, 16, 24)),
            new("radio_off", 32, 32, ring),
            new(
                "radio_on",
                32,
                32,
                Disc(16, 14, Theme.Ink, Theme.Amber, Theme.LineWidth) + Disc(16, 8, Theme.Amber, Theme.Amber, 0)
            ),
            .. labels.Select(label => new Drawing(
                $"label_{label.Name}",
                48,
                24,
                Plate(Surface.Tag(label.Color), 48, 24),
                Border: 8
            )),
        ];
    }

    static IEnumerable<Drawing> Attributes()
    {
        foreach (
            var (index, (color, sign)) in Glyphs
                .Attributes.Append((Theme.Line, new Contour.Path("M10 10H14V14H10Z")))
                .Index()
        )
        {
            yield return Diamond($"attribute_{index + 1}", 48);
            yield return Diamond($"attribute_{index + 1}_s", 28);
            yield return new(
                string.Format(ArvDetailDialogModel.AttributeSpriteNameFormat, index + 1),
                40,
                40,
                Solid(sign, color, 20, 20, 56, edge: 1.2f)
            );
            yield return new(
                string.Format(ArvDetailDialogModel.AttributeBackSpriteNameFormat, index + 1),
                48,
                48,
                Disc(24, 22, Theme.Ink, color, 2.5f)
            );
            // The attribute's mark as a compact deck slot wears it in its corner.
            yield return Diamond($"deck_frame_{index + 1}", 28);
            yield return Sliced($"skill_background_{index + 1}", Surface.Frame(color));

            Drawing Diamond(string name, float side) =>
                new(
                    name,
                    side,
                    side,
                    Solid(Glyphs.Diamond, color, side / 2, side / 2, side - 3, edge: 1.7f)
                        + Solid(sign, Theme.Text, side / 2, side / 2, side - 2)
                );
        }
    }

    static IEnumerable<Drawing> Rarities()
    {
        yield return Sliced("icon_bg_gray", Surface.Frame(Theme.Line), Theme.IconSize);
        yield return Sliced(ContentIconBackground.Coin, Surface.Frame(Theme.Yellow), Theme.IconSize);
        yield return Sliced(ContentIconBackground.Stone, Surface.Frame(Theme.Cyan), Theme.IconSize);
        yield return Sliced(ContentIconBackground.CharacterPiece, Surface.Frame(Theme.Green), Theme.IconSize);
        yield return Sliced(ContentIconBackground.OfDrop(Rarity.SR), Surface.Frame(Theme.Line));
        yield return Sliced(ContentIconBackground.OfDrop(Rarity.SSR), Surface.Frame(Theme.Amber));
        yield return Sliced("thm_background_enemy", Surface.Frame(Theme.Red), Theme.IconSize);
        yield return Sliced("thm_frame_rarity_enemy", Surface.Frame(Theme.Red) with { Fill = Color.Clear });
        foreach (var (size, side) in new[] { ("small", 18f), ("large", 24f) })
        foreach (var (suffix, color) in new[] { ("", Theme.Amber), ("_blue", Theme.Cyan), ("_black", Theme.Raised) })
            yield return new(
                $"icon_rarity_{size}{suffix}",
                side,
                side,
                Solid(Glyphs.Star, color, side / 2, side / 2, side, edge: 1.4f)
            );

        foreach (var (index, name) in SceneCardResultImagePerformer.RankFrameNames.Index())
            yield return Sliced(name, Surface.Frame(Theme.Rarity(index + 1)));

        for (var rarity = 0; rarity <= SpriteTables.HighestRarity; rarity++)
        {
            var frame = Surface.Frame(Theme.Rarity(rarity));
            yield return Sliced($"thm_background_rarity_{rarity}", frame);
            yield return Sliced($"item_background_rarity_{rarity}", frame);
            yield return Sliced($"thm_item_frame_rarity_{rarity}", frame with { Fill = Color.Clear });
            if (rarity > 0)
                yield return new(
                    $"stars_{rarity}",
                    24 * rarity,
                    24,
                    string.Concat(
                        Enumerable
                            .Range(0, rarity)
                            .Select(star => Solid(Glyphs.Star, Theme.Amber, 24 * star + 12, 12, 24, edge: 1.4f))
                    )
                );
        }
    }

    static IEnumerable<Drawing> UnitMarks()
    {
        string[] damageKinds = [Emblems.Hammer, Emblems.Slash, Emblems.Bullet, Emblems.Bomb, Emblems.Beam];
        return
        [
            .. Numbered("battle_type", Theme.Text, BattleTypes),
            .. Numbered("belong", Theme.Plate, Emblems.Tower, Emblems.Anchor, Emblems.Sun, Emblems.Flame),
            .. Numbered(
                "icon_frame",
                Theme.Cyan,
                Emblems.Duellist,
                Emblems.Wall,
                Emblems.Mast,
                Emblems.Ring,
                Emblems.Horns
            ),
            .. Numbered("weapon_attribute", Theme.Text, damageKinds),
            .. Numbered("weak", Theme.Amber, damageKinds),
        ];

        static IEnumerable<Drawing> Numbered(string name, Color color, params string[] emblems) =>
            emblems.Select((emblem, index) => Plaque($"{name}_{index + 1}", emblem, color));
    }

    static IEnumerable<Drawing> Offers()
    {
        string[] targets =
        [
            Emblems.Sparkle,
            Emblems.Coin,
            Emblems.Chest,
            Emblems.Bolt,
            Emblems.Growth,
            Emblems.Helm,
            Emblems.Growth,
            Emblems.Pilot,
            Emblems.Card,
            Emblems.Again,
        ];
        foreach (var target in Enum.GetValues<CampaignTargetType>())
            yield return Plaque($"campaign_{target}", targets[(int)target + 1], Theme.Amber);

        foreach (var group in Enum.GetValues<RewardBundle.ERewardGroupType>())
            yield return group == RewardBundle.ERewardGroupType.Mission
                ? Plaque($"reward_group_{group:D}", Emblems.Flag, Theme.Green)
                : Plaque($"reward_group_{group:D}", Emblems.Chest, Theme.Rarity((int)group));

        foreach (var lot in Enum.GetValues<ScenecardLotEvaluationsType>().Where(lot => lot >= 0))
        {
            var (grade, orBetter) = Math.DivRem((int)lot, 10);
            // The grade by the initial that a card's own mark shows, as its word in the exchange's lines begins; a
            // grade or better says so in words, which a "+" beside the letter read as a grade of its own.
            var letter = grade == 0 ? "?" : GradeInitial(grade);
            var words = orBetter > 0 ? $"{letter} or better" : $"Grade {letter}";
            yield return new(
                $"lot_evaluation_{lot:D}",
                88,
                26,
                Plate(
                    Surface.Frame(Theme.Rarity(grade)) with
                    {
                        Contour = Surface.Tag(default).Contour,
                        BorderWidth = Theme.LineWidth,
                    },
                    88,
                    26
                ) + Lettering(words, Theme.Text, 44, 18.5f, 16)
            );
        }
    }
}
