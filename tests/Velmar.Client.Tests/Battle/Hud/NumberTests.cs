/*
 * Builds number, word and tag meshes with a NumberPerformer3D and checks their vertex counts,
 * positions and offsets against the model they came from. An offset comes from OffsetOf and is
 * then handed to the Build methods, so placement and geometry can be tested apart. Some tests use
 * small parameters made here, for exact sums; others take DamageNumberSheets.CreateParameters and
 * so guard the game's real sizes and offsets. The drain test runs a battle sequence and reads the
 * number back from the view's renderer. The second class covers the turn order of renderers,
 * letter spacing and quad centres.
 */
using Velmar.Battles;
using Velmar.Extensions;

namespace Velmar.Client.Tests.Battle.Hud;

public sealed class NumberTests
{
    /// <summary>
    /// The first offset is not zero, so a test can tell whether OffsetOf used that entry or passed
    /// it over.
    /// </summary>
    static NumberPerformer3D Performer(int minimumDigits = 1) =>
        new()
        {
            parameters = new([
                new(ENumberStyle.Normal, 150, 0.5f, 0.6f),
                new(ENumberStyle.Weak, 300, 0.5f, 0.7f),
                new(ENumberStyle.Heal, 450, 0.5f, 0.6f),
            ])
            {
                minimumDigits = minimumDigits,
                offsets = [new(0.1f, 0.1f), new(-1, 1)],
                criticalTextureCoordinates = new(0, 0, 400, 100),
                weakTextureCoordinates = new(0, 100, 300, 100),
            },
        };

    /// <summary>
    /// Each row holds a hit, the digit quads it must give, its word and its tags. The miss and the
    /// recovery both have amount 0, yet the first gives no digit and the second gives one, so the
    /// kind of hit decides and not the amount.
    /// </summary>
    public static TheoryData<NumberPerformerModel, int, string, NumberPerformerModel.ETag> Models =>
        new()
        {
            {
                new()
                {
                    amount = 1234,
                    style = ENumberStyle.Weak,
                    isCritical = true,
                },
                4,
                "",
                NumberPerformerModel.ETag.Weak | NumberPerformerModel.ETag.Critical
            },
            {
                new() { amount = 0, hitType = DamageHitType.Miss },
                0,
                "MISS",
                NumberPerformerModel.ETag.None
            },
            {
                new() { amount = 50, hitType = DamageHitType.Barrier },
                2,
                "",
                NumberPerformerModel.ETag.None
            },
            { NumberPerformerModel.CreateForRecovery(0, 0), 1, "", NumberPerformerModel.ETag.None },
            { NumberPerformerModel.CreateNoEffect(0), 0, "NO EFFECT", NumberPerformerModel.ETag.None },
        };

    [Theory]
    [MemberData(nameof(Models))]
    public void DigitsWordsAndTagsFollowTheHit(
        NumberPerformerModel model,
        int digitQuads,
        string word,
        NumberPerformerModel.ETag tags
    )
    {
        var performer = Performer();
        // Splitting to at least one digit turns 0 into a single 0, so a miss still brings a digit
        // here and BuildNumbers itself has to leave it out.
        var digits = model.amount.SplitDigits(1);

        // A quad has four vertices, so 1234 must give 16.
        Assert.Equal(4 * digitQuads, performer.BuildNumbers(model, digits, default).Vertices.Length);
        // The text is asked for only when ShowsWord holds; the barrier row expects "" because that
        // hit shows its 50 as digits.
        Assert.Equal(word, model.ShowsWord ? model.GetText() : "");
        Assert.Equal(tags, model.Tags);
        // One quad for each flag that is set: Weak with Critical gives 8 vertices, None gives an
        // empty mesh.
        Assert.Equal(
            4
                * (
                    (tags.HasFlag(NumberPerformerModel.ETag.Critical) ? 1 : 0)
                    + (tags.HasFlag(NumberPerformerModel.ETag.Weak) ? 1 : 0)
                ),
            performer.BuildTags(model, digits.Length, default, isPursuit: false).Vertices.Length
        );
    }

    /// <summary>
    /// Assert.Throws accepts ArgumentException itself and no subclass of it. The constructor must
    /// do the check, since no style is looked up here.
    /// </summary>
    [Fact]
    public void AStyleListedTwiceIsAnError() =>
        Assert.Throws<ArgumentException>(() =>
            new NumberPerformerParameters([
                new(ENumberStyle.Normal, 150, 0.5f, 0.6f),
                new(ENumberStyle.Normal, 300, 0.5f, 0.7f),
            ])
        );

    [Fact]
    public void ShortNumbersArePaddedAndCentredOnTheOffset()
    {
        var performer = Performer(minimumDigits: 3);
        var model = new NumberPerformerModel { amount = 7 };
        // The padding comes from this argument, so it repeats the performer's minimumDigits to
        // keep the digits and the performer in step.
        var digits = model.amount.SplitDigits(3);

        var mesh = performer.BuildNumbers(model, digits, new(1, 0));

        Assert.Equal([0, 0, 7], digits);
        // Corners 0 and 1 of a quad lie on opposite sides, so the mean of their X is the digit's
        // middle. Three digits one unit apart around x = 1 have their middles at 0, 1 and 2.
        var centres = Enumerable
            .Range(0, 3)
            .Select(k => (mesh.Vertices[4 * k].Position.X + mesh.Vertices[4 * k + 1].Position.X) / 2);
        // Rounding to four places keeps float error from failing an exact comparison.
        Assert.Equal([0f, 1f, 2f], centres.Select(x => MathF.Round(x, 4)));
    }

    [Fact]
    public void TheFirstNumberStandsOnTheUnitAndTheOthersAside()
    {
        var performer = Performer();

        // The first listed offset, (0.1, 0.1), is passed over for a hit's first number but added
        // to PursuitOffset for a pursuit's. Index 1 takes its listed entry unchanged.
        Assert.Equal(Vector2.Zero, performer.OffsetOf(0, isPursuit: false));
        Assert.Equal(new Vector2(-1, 1), performer.OffsetOf(1, isPursuit: false));
        Assert.Equal(NumberPerformer3D.PursuitOffset + new Vector2(0.1f, 0.1f), performer.OffsetOf(0, isPursuit: true));
    }

    /// <summary>
    /// The game's own look: the numbers of an attack's hits that are seen together (a number lasts about as long as
    /// four hits take) stand at least a plain number's height apart, with its tag, so that none covers another.
    /// </summary>
    [Fact]
    public void TheHitsOfOneAttackDoNotPileOnOneAnother()
    {
        var parameters = DamageNumberSheets.CreateParameters();
        var performer = new NumberPerformer3D { parameters = parameters };
        // The least vertical gap allowed. Only Y is compared below, so two numbers that are merely
        // set apart sideways still fail.
        var height = 2 * (parameters.GetScale(ENumberStyle.Normal) + parameters.textScale);
        const int SeenTogether = 4;

        // Each number is compared with the three after it: 0 with 1, 2 and 3, and so on up to 11
        // with 12, 13 and 14. OffsetOf must therefore give an offset for indices up to 14. The
        // 1e-4 allows for rounding.
        for (var first = 0; first < 12; first++)
        for (var later = first + 1; later < first + SeenTogether; later++)
            Assert.True(
                MathF.Abs(performer.OffsetOf(later, false).Y - performer.OffsetOf(first, false).Y) >= height - 1e-4f,
                $"The numbers of hits {first} and {later} overlap."
            );
    }

    /// <summary>
    /// The game's own look: a pursuit's number, which shows with the number of the hit that it follows, stands clear of
    /// that number, its critical mark and the next hits' numbers, however many digits each has.
    /// </summary>
    [Theory]
    [InlineData(23, 351)]
    [InlineData(9, 8)]
    [InlineData(12345, 67890)]
    public void APursuitsNumberStandsClearOfTheHitsNumbers(int hit, int pursuit)
    {
        var performer = new NumberPerformer3D { parameters = DamageNumberSheets.CreateParameters() };
        // Joins the vertices, each taken as a rectangle without size, into one box. Aggregate has
        // no seed and throws on an empty sequence, so a mesh without vertices must not be passed
        // in.
        Rect Bounds(Mesh mesh) =>
            mesh
                .Vertices.ToArray()
                .Select(vertex => new Rect(vertex.Position.X, vertex.Position.Y, 0, 0))
                .Aggregate((a, b) => a.Union(b));
        // Returns the number's box and, where there is a tag, the tag's box apart from it; one box
        // around both would also cover the empty space between them.
        Rect[] Drawn(int amount, int index, bool isPursuit)
        {
            // Only the hit is critical, so it has a mark to keep clear of, while the pursuit has a
            // number alone.
            var model = new NumberPerformerModel { amount = amount, isCritical = !isPursuit };
            var (digits, offset) = (amount.SplitDigits(1), performer.OffsetOf(index, isPursuit));
            var numbers = Bounds(performer.BuildNumbers(model, digits, offset));
            var tags = performer.BuildTags(model, digits.Length, offset, isPursuit);
            // An untagged number gives an empty mesh, which Bounds cannot take.
            return tags.Vertices.Length == 0 ? [numbers] : [numbers, Bounds(tags)];
        }

        // Single also proves that the pursuit drew no tag, as a second box would make it throw.
        var pursuitNumber = Drawn(pursuit, 0, isPursuit: true).Single();
        // The pursuit stays at index 0 while the hit runs through indices 0 to 3, the number it
        // follows and the three after it.
        for (var index = 0; index < 4; index++)
            foreach (var drawn in Drawn(hit, index, isPursuit: false))
                Assert.False(
                    drawn.Overlaps(pursuitNumber),
                    $"hit {index} at {drawn} and the pursuit at {pursuitNumber}"
                );
    }

    /// <summary>
    /// A drain shows what it gave back, no more than the HP that was missing, so a unit at full HP shows a heal of 0;
    /// its HP takes the whole value all the same.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 1)]
    [InlineData(50, 300, 2)]
    [InlineData(5000, 300, 3)]
    public void ADrainShowsNoMoreThanTheHpThatWasMissing(int lost, int drain, int digitQuads)
    {
        using var fixture = new Fixture(players: 1);
        // The view must be on the locator before the recovery runs. It has one renderer, so the
        // number can only be in numberPerformers[0].
        var view = NumberField.On(fixture.Locator);
        var unit = fixture[EUnitPosition.Player1];
        var max = unit.State.CurrentMaxHp.CurrentValue;
        // Takes the HP off directly, without a battle sequence, so the drain's number is the only
        // one on the field.
        unit.State.AffectHp(-lost, fixture.Locator, isAlreadyApplyDamageHp: false);

        fixture.Run(
            BattleSequence.ApplyRecovery(
                new BattleRecovery([new(EUnitPosition.Player1, EUnitPosition.Player1, drain, null, true)], [], []),
                fixture.Locator
            )
        );
        // Gives the number time to appear and looks while it is still up.
        fixture.Step(0.5f);

        // Assert.Single fails on two active slots as well as on none, so the drain must show
        // exactly one number.
        var shown = Assert.Single(view.numberPerformers[0].meshComponents, slot => slot.numbersRenderer.Node.IsActive);
        Assert.Equal(4 * digitQuads, shown.numbersRenderer.Mesh.Vertices.Length);
        // With 300 drained, a loss of 50 shows 50 and ends at full HP; a loss of 5000 shows 300
        // and ends 4700 below it.
        Assert.Equal(Math.Min(max, max - lost + drain), unit.State.CurrentHp.CurrentValue);
    }
}

public sealed class NumberRendererTests
{
    [Fact]
    public void RenderersAreHandedOutInTurn()
    {
        using var game = new Velmar.Testing.TestGame();
        var presenter = game.Spawn(new Battle3dPresenter());
        var materials = new DamageNumberMaterials();
        var look = DamageNumberSheets.CreateParameters();
        presenter.numberPerformers =
        [
            .. Enumerable.Range(0, 3).Select(index => materials.CreatePerformer(presenter.Node, $"N{index}", 3, look)),
        ];

        // Six calls on three renderers go round twice, which shows both the order and the return
        // to the first.
        var handed = Enumerable.Range(0, 6).Select(_ => presenter.GetNumbersPerformer()).ToArray();

        Assert.Equal([.. presenter.numberPerformers, .. presenter.numberPerformers], handed);
    }

    /// <summary>A word's letters stand one cell apart, as digits do, whatever the letter.</summary>
    [Theory]
    [InlineData("MISS")]
    [InlineData("NO EFFECT")]
    public void AWordsLettersStandOneCellApart(string word)
    {
        var performer = new NumberPerformer3D { parameters = DamageNumberSheets.CreateParameters() };
        // Set here so that the expected positions do not depend on the game's own spacing.
        performer.parameters.lettersSpacing = 0.4f;
        var model = new NumberPerformerModel { overrideText = word };

        var mesh = performer.BuildLetters(model, new(1, 2));

        var n = word.Length;
        // Neighbours stand twice the spacing apart and the word is centred on the offset: MISS
        // around x = 1 gives -0.2, 0.6, 1.4 and 2.2. The space in NO EFFECT needs a quad too, or
        // the index would run past the last letter.
        for (var k = 0; k < n; k++)
            Assert.Equal(1 - (n - 1) * 0.4f + 2 * 0.4f * k, mesh.Vertices[4 * k].Uv2.X, 4);
    }

    /// <summary>Every quad carries its own centre, about which the numbers' shader grows it as it lands.</summary>
    [Fact]
    public void EachDigitCarriesItsCentreAndTheMeshesAreNamed()
    {
        var performer = new NumberPerformer3D { parameters = DamageNumberSheets.CreateParameters() };
        var model = new NumberPerformerModel { amount = 42, isCritical = true };

        var digits = performer.BuildNumbers(model, model.amount.SplitDigits(1), new(1, 2));
        var tags = performer.BuildTags(model, 2, new(1, 2), isPursuit: false);

        Assert.Equal(NumberPerformer3D.NumbersMeshName, digits.Name);
        Assert.Equal(NumberPerformer3D.TextMeshName, tags.Name);
        for (var k = 0; k < 2; k++)
        {
            var quad = digits.Vertices.Slice(4 * k, 4).ToArray();
            // Corners 0 and 2 are diagonal, so their midpoint is the quad's centre; all four
            // vertices must carry that same point in Uv2.
            var centre = (quad[0].Position + quad[2].Position) / 2;
            Assert.All(quad, vertex => Assert.True(Vector2.Distance(new(centre.X, centre.Y), vertex.Uv2) < 1e-4f));
        }
        // A critical hit without a weakness has one tag, hence one quad.
        Assert.Equal(4, tags.Vertices.Length);
    }
}
