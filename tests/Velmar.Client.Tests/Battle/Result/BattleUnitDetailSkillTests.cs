/*
 * Checks the skill page of a unit's battle details, built as a BattleUnitDetailSkillModel from a
 * battle, a unit and the command icons. The Battle helpers make a one-against-one battle over the
 * shared Rows, give the player's unit its passive skills and return both. A test then adjusts the
 * unit's state and makes the page last, because its assertions are about what the page held from
 * its making. The cases cover a missing master row, the values in force, the page's height and the
 * dialogs opened from it.
 */
using Velmar.Battles;
using Velmar.Database;
using Velmar.Database.ARV;
using Velmar.Database.Character;
using Velmar.Database.Skill;
using Velmar.Database.Texts.Units;
using Velmar.Database.Weapon;
using Velmar.Dialogs;
using Velmar.Ui;
using Velmar.Units;

namespace Velmar.Client.Tests.Battle.Result;

public sealed class BattleUnitDetailSkillTests : IDisposable
{
    /// <summary>The packaged sprites, which the command icons are put together from.</summary>
    readonly TestGame game = TestContent.StartGame();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The ids tie the rows below to the units. ArvLink is the first of three consecutive link
    /// skills, 60, 61 and 62, so ArvLink + 1 means the second link slot.
    /// </summary>
    const int ArvId = 7;
    const int Passive = 50;
    const int ArvLink = 60;

    /// <summary>
    /// The array is static, so the same row objects serve the whole class; a test that changed one
    /// would change it for the tests after it. A skill used through Data needs its exact pair of id
    /// and level here, such as 50 at level 3 or 80 at level 2.
    /// </summary>
    static readonly object[] Rows =
    [
        new ArvParamMaster
        {
            ArvId = ArvId,
            LinkSystemSkill_1 = ArvLink,
            LinkSystemSkill_2 = ArvLink + 1,
            LinkSystemSkill_3 = ArvLink + 2,
        },
        // An Arv whose first link skill has no row at level 1.
        new ArvParamMaster
        {
            ArvId = ArvId + 1,
            LinkSystemSkill_1 = 999,
            LinkSystemSkill_2 = ArvLink + 1,
            LinkSystemSkill_3 = ArvLink + 2,
        },
        new PilotParamMaster
        {
            CharacterId = 0,
            LinkSystemSkill_1 = ArvLink,
            LinkSystemSkill_2 = ArvLink + 1,
            LinkSystemSkill_3 = ArvLink + 2,
        },
        new WeaponCategoryMaster(),
        new WeaponParamMaster(),
        // The units' command skills, all of id 0, an attack.
        new CommandSkillMaster(),
        new CommandSkillEffectMaster { ActiveSkillEffectId = (int)EActiveSkillType.Damage },
        new CommandSkillLinkSystemParamMaster(),
        new UnitsTextMaster { Key = "ScenecardPassiveSkillFormat", Value = "Card skill {0}" },
        // The rank that every skill here has, which a passive skill reads when it is made.
        new PassiveSkillRankMaster(),
        Skill(Passive, 3),
        Skill(ArvLink, 1),
        Skill(ArvLink + 1, 1),
        Skill(ArvLink + 2, 1),
        Skill(80, 2),
        Skill(90, 1),
    ];

    /// <summary>
    /// Read anew at each use, inside a test and so after the game field has been started. A static
    /// field could be filled before that.
    /// </summary>
    static SkillIconBundle CommandIcons => SpriteTables.SkillIcon;

    static PassiveSkillMaster Skill(int id, int level) =>
        new()
        {
            PassiveSkillId = id,
            Level = level,
            SkillNameKey = "",
            SkillCommentKey = "",
        };

    /// <summary>
    /// Looks the master row up by id and level together, so the same id at another level is another
    /// row.
    /// </summary>
    static PassiveSkillData Data(EPassiveSkillType type, int id, int level) =>
        new(
            null,
            null,
            null,
            level,
            id,
            type,
            DatabaseManager.Instance.PassiveSkillMasterTable.FindByPassiveSkillIdAndLevel((id, level))
        );

    static (BattleFixture Battle, ArvInstanceData Unit) Battle(
        params (EPassiveSkillType Type, int Id, int Level)[] passives
    ) => Battle(ArvId, passives);

    /// <summary>
    /// The unit gets its id before the fixture is built, but its passives only afterwards: Data
    /// reads them from the database table, and the rows for it are handed over with the fixture.
    /// </summary>
    static (BattleFixture Battle, ArvInstanceData Unit) Battle(
        int arvId,
        params (EPassiveSkillType Type, int Id, int Level)[] passives
    )
    {
        var unit = TestUnit.With();
        unit.Id = arvId;
        var battle = new BattleFixture([unit], [TestUnit.With()], rows: Rows);
        unit.PassiveSkills = [.. passives.Select(passive => Data(passive.Type, passive.Id, passive.Level))];
        return (battle, battle[EUnitPosition.Player1]);
    }

    /// <summary>A unit whose master rows lack a skill it names does not get a page with a hole in it: none opens.</summary>
    [Fact]
    public void A_link_skill_without_its_first_level_keeps_the_page_from_being_made()
    {
        // Arv 8 names 999 as its first link skill, while its other two, 61 and 62, do have rows.
        // One missing row is enough to fail.
        var (battle, unit) = Battle(ArvId + 1);

        // Only the making of the page is inside the lambda, so an error while setting up the
        // battle cannot pass for the expected one.
        var error = Assert.Throws<KeyNotFoundException>(() =>
            new BattleUnitDetailSkillModel(battle.Locator, unit, CommandIcons)
        );
        Assert.Contains("PassiveSkillMaster", error.Message);
    }

    [Fact]
    public void The_page_shows_the_cool_times_levels_and_link_skills_in_force()
    {
        var (battle, unit) = Battle(
            (EPassiveSkillType.Arv_1, Passive, 3),
            (EPassiveSkillType.ArvLinkSystem_2, ArvLink + 1, 1)
        );
        // Starts the wait of the second command skill alone, which is why the first cool time
        // below is written as an empty text and the second as 2.
        unit.State.UseSecondActiveSkill(2);

        var page = new BattleUnitDetailSkillModel(battle.Locator, unit, CommandIcons);

        Assert.Equal(("", "2"), (page.ActiveSkillCoolTime_1, page.ActiveSkillCoolTime_2));
        Assert.Equal(3, page.ArvPassiveLevel_1);
        Assert.NotNull(page.ArvPassiveIconModel_1);
        // The unit holds Arv_1 but no second Arv passive, and a slot without a skill has no icon
        // model.
        Assert.Null(page.ArvPassiveIconModel_2);
        // A link counts as applied when the unit holds its passive, here ArvLinkSystem_2. The
        // icons of links not applied are made all the same, as the third one shows.
        Assert.Equal((false, true, false), (page.IsApplyArvLink_1, page.IsApplyArvLink_2, page.IsApplyArvLink_3));
        Assert.NotNull(page.ArvLinkIconModel_3);
        Assert.NotNull(page.PilotLinkIconModel_1);
        // The height without scene cards or set bonuses, from which the taller pages of the next
        // test can be measured.
        Assert.Equal(470, page.ContentSize);
    }

    /// <summary>
    /// Against the bare 470, six cards add 140 and the seventh adds 90 more, giving 610 and 700.
    /// Three cards with a set bonus come to 765.
    /// </summary>
    [Theory]
    [InlineData(3, true, 765)]
    [InlineData(7, false, 700)]
    [InlineData(6, false, 610)]
    public void The_scene_cards_and_set_bonuses_make_the_page_taller(int cards, bool withSet, float height)
    {
        // Adding the index to FirstScenecard_1 walks through the enum's following values, so the
        // cards fill consecutive slots; the order of those enum members matters here.
        var passives = Enumerable
            .Range(0, cards)
            .Select(index => (EPassiveSkillType.FirstScenecard_1 + index, 80, 2))
            .ToList();
        var (battle, unit) = Battle([.. passives]);
        // The set bonus is appended to the passives already there, and before the page is made.
        // Its row is passed in directly and not looked up in the table.
        if (withSet)
            ((TestUnit)unit.Data).PassiveSkills =
            [
                .. unit.Data.PassiveSkills,
                new SetEffectData(null, null, null, EPassiveSkillType.SetEffect, Skill(90, 1), seriesId: 7),
            ];

        var page = new BattleUnitDetailSkillModel(battle.Locator, unit, CommandIcons);

        Assert.Equal(height, page.ContentSize);
        Assert.Equal(cards, page.ScenecardIcons.Count);
        Assert.All(page.ScenecardIcons, icon => Assert.Equal(2, icon.Number));
    }

    [Fact]
    public void A_tap_makes_way_for_the_skill_dialog_with_the_skills_numbered()
    {
        var (battle, unit) = Battle(
            (EPassiveSkillType.FirstScenecard_1, 80, 2),
            (EPassiveSkillType.SecondScenecard_1, 80, 2)
        );
        var page = new BattleUnitDetailSkillModel(battle.Locator, unit, CommandIcons);
        var (madeWay, shown) = (0, new List<IOpenInfoDetailsArgs>());
        page.OnOpenDialog = () => madeWay++;
        page.OpenScenecardPassiveDialog.Subscribe(shown.Add);
        page.OpenCommandSkillDialog.Subscribe(shown.Add);

        // The second card is tapped, yet the dialog is given both cards. They are the same skill
        // at the same level and still stay two entries, numbered from 1.
        page.ScenecardIcons[1].Icon.Click();
        page.OnOpenCommandSkillDialog(-1);

        // Both dialogs report into one list, so the order of the two calls above decides which
        // arguments stand at 0 and which at 1.
        var cards = Assert.IsType<CharacteristicSkillDetailsDialogArgs>(shown[0]);
        Assert.Equal([1, 2], cards.CharacteristicSkillNumberList.Select(entry => entry.Number));
        Assert.Equal(ArvId, Assert.IsType<CommandSkillDetailsDialogArgs>(shown[1]).ArvId);
    }
}
