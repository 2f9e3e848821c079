/*
 * Covers three things the battle view lays over its scene: dust colours taken from the background,
 * temporary moves of a unit's anchor, and the lookup of the anchor for a battle position. The
 * colour overrides are held in static state, so they must be loaded before the dust starts and
 * cleared after each test. The other two tests work on nodes added to the test's own game. Moved
 * anchors return when the locator reports a camera cut.
 */
using Velmar.Battles;

namespace Velmar.Client.Tests.Battle.View;

public sealed class BattlePoseTests : IDisposable
{
    static readonly Color Sand = new(0.8f, 0.7f, 0.5f, 1);
    static readonly Color Ash = new(0.3f, 0.3f, 0.3f, 1);
    /// <summary>
    /// White at both ends matches neither Sand nor Ash nor transparent black, so a range left alone
    /// can be told from one that was replaced.
    /// </summary>
    static readonly ColorRange Own = new(Color.White, Color.White);

    readonly TestGame game = new();

    public void Dispose()
    {
        // The overrides are static and would outlive this test's game, colouring the dust of
        // whichever test runs next.
        BattleOverrideColorManager.ClearOverrides();
        game.Dispose();
    }

    /// <summary>
    /// Each row holds the colours the effect lists, the colours the background overrides and the
    /// range that should result. In the second row the effect lists A and B but only B is
    /// overridden, so A becomes transparent black and B becomes Ash. A single match is thus enough
    /// to replace the whole range; with none, the range is not touched.
    /// </summary>
    public static TheoryData<EBattleOverrideColor[], EBattleOverrideColor[], ColorRange> Dust =>
        new()
        {
            // The end the background leaves out is transparent black.
            {
                [EBattleOverrideColor.ParticleSystemDustStartColorA],
                [EBattleOverrideColor.ParticleSystemDustStartColorA],
                new(Sand, Color.Clear)
            },
            {
                [
                    EBattleOverrideColor.ParticleSystemDustStartColorA,
                    EBattleOverrideColor.ParticleSystemDustStartColorB,
                ],
                [EBattleOverrideColor.ParticleSystemDustStartColorB],
                new(Color.Clear, Ash)
            },
            {
                [
                    EBattleOverrideColor.ParticleSystemDustStartColorA,
                    EBattleOverrideColor.ParticleSystemDustStartColorB,
                ],
                [
                    EBattleOverrideColor.ParticleSystemDustStartColorA,
                    EBattleOverrideColor.ParticleSystemDustStartColorB,
                ],
                new(Sand, Ash)
            },
            // Nothing overridden that the effect lists: it keeps its own colour.
            {
                [
                    EBattleOverrideColor.ParticleSystemDustStartColorA,
                    EBattleOverrideColor.ParticleSystemDustStartColorB,
                ],
                [],
                Own
            },
        };

    [Theory]
    [MemberData(nameof(Dust))]
    public void Dust_takes_the_backgrounds_colours_as_it_starts(
        EBattleOverrideColor[] listed,
        EBattleOverrideColor[] overridden,
        ColorRange expected
    )
    {
        // Loaded before the dust enters the game, because the component reads the overrides when
        // it starts.
        BattleOverrideColorManager.LoadOverrides(
            new BackgroundData
            {
                colorOverrides =
                [
                    .. overridden.Select(kind => new ColorOverride
                    {
                        color = kind,
                        overrideColor = kind == EBattleOverrideColor.ParticleSystemDustStartColorA ? Sand : Ash,
                    }),
                ],
            }
        );
        var dust = new Node("dust");
        var system = dust.Add(new ParticleSystem(new ParticleEffect(1, new Emitter())) { StartColor = Own });
        dust.Add(new ParticleSystemOverrideColor { particleSystems = [system], overrideColors = listed });
        game.Add(dust);
        // The first step starts the component, which is when the particle system's colours are
        // replaced.
        game.Step();
        Assert.Equal(expected, system.StartColor);
    }

    [Fact]
    public void Overrides_of_an_anchor_are_undone_at_the_next_cut_back_to_where_each_found_it()
    {
        var locator = game.Spawn(new BattleLocator());
        var anchor = game.Add(new Node("P1") { Position = new(1, 0, 0) }).Add<BattleArvPose>();
        // The first move is relative, (1, 0, 0) + (0, 0, 5) = (1, 0, 5); the second is absolute
        // and puts the anchor at (9, 0, 9).
        anchor.TemporarilyOverridePosition(locator, new(0, 0, 5), addToCurrentPosition: true);
        anchor.TemporarilyOverridePosition(locator, new(9, 0, 9), addToCurrentPosition: false);
        Assert.Equal(new Vector3(9, 0, 9), anchor.Node.Position);
        locator.CameraChangeTiming.OnCameraChanged();
        // The later move found the anchor at (1, 0, 5), and that is where the cut leaves it, not
        // at the (1, 0, 0) it started from.
        Assert.Equal(new Vector3(1, 0, 5), anchor.Node.Position);
    }

    /// <summary>A layout with two enemy places and no support place has no pose for the positions beyond them.</summary>
    [Fact]
    public void A_layout_answers_none_for_the_places_it_lacks()
    {
        BattleArvPose Pose(string name) => game.Add(new Node(name)).Add<BattleArvPose>();
        var players = new[] { Pose("P1"), Pose("P2"), Pose("P3"), Pose("P4") };
        var enemies = new[] { Pose("E1"), Pose("E2") };
        var layout = game.Add(new Node("Layout")).Add<Battle3dLayout>();
        (layout.playerPositions, layout.enemyPositions) = (players, enemies);

        // Positions are asked for in order, players, enemies, then support, so the three nulls are
        // the third and fourth enemy places and the support place.
        Assert.Equal(
            [.. players, .. enemies, null, null, null],
            EnumHelper.AllPositions.Append(EUnitPosition.Support).Select(layout.PoseForPosition).ToArray()
        );
        // Null is the answer for a known position that this layout lacks; a value outside the
        // enum, such as 9, is refused with an exception instead.
        Assert.Throws<ArgumentOutOfRangeException>("position", () => layout.PoseForPosition((EUnitPosition)9));
    }
}
