namespace Velmar.Pvps;

public sealed partial class PvpMiddlePresenter
{
    public PvpMiddlePresenter()
    {
        userDeckPresenter = new();
        opponentDeckPresenter = new();
        startBattleBtn = new ButtonComponent[3];
        BattleBtnIcon = new RectNode[3];
        BattleWin = new RectNode[3];
        BattleLose = new RectNode[3];
        winLoseEffectButtons = new RectNode[3];
        BattleButton = new RectNode[3];
        var resultButtons = new ButtonComponent[3];
        var introButtons = new CanvasGroup[3];
        Decks = [.. userDeckPresenter.DeckPresenters.Select(deck => (RectNode)deck.Node)];
        OpponentDecks = [.. opponentDeckPresenter.DeckPresenters.Select(deck => (RectNode)deck.Node)];
        UserDeckHide = [.. Decks.Select(deck => Cover(deck, Theme.Crimson))];
        OpponentDeckHide = [.. OpponentDecks.Select(deck => Cover(deck, Theme.Amber))];

        // One group a battle: its start button, its WIN or LOSE mark over it and its result button above it. Beside
        // the key the result button ran past the gap between the two sides and under the opponent's class emblem; the
        // gap to the key above leaves it room, and the score below does not. The group stands centred on its key.
        var battles = Enumerable
            .Range(0, 3)
            .Select(index =>
            {
                var group = Box(
                        Box(
                                Pane(Surface.Halo).Fill(new(-6, -6)).As(out winLoseEffectButtons[index]).Hidden(),
                                Row(
                                        Glyph(Glyphs.Play, Theme.Ink, 22).As(out BattleBtnIcon[index]),
                                        Line(TextOf<PvpText>($"BattleStart{index + 1}"), TextLook.Button)
                                    )
                                    .Gap(Theme.Unit)
                                    .Aligned(Anchor.Center)
                                    .On(Surface.Positive)
                                    .Size(240, Theme.ButtonHeight)
                                    .Pressable(out startBattleBtn[index])
                                    .Named($"startBattle{index + 1}"),
                                // At the key's right end, clear of its words: in the middle it stood inside them.
                                Tag(TextOf<PvpText>("BattleWin"), Theme.Amber)
                                    .At(Anchor.Right, -2 * Theme.Unit, 0)
                                    .As(out BattleWin[index])
                                    .Hidden(),
                                Tag(TextOf<PvpText>("BattleLose"), Theme.Crimson)
                                    .At(Anchor.Right, -2 * Theme.Unit, 0)
                                    .As(out BattleLose[index])
                                    .Hidden()
                            )
                            .Size(240, Theme.ButtonHeight)
                            .At(Anchor.Center),
                        SmallButton(out resultButtons[index], TextOf<PvpText>("BattleResultDetails"))
                            .Named($"battleResults{index + 1}")
                            .At(Anchor.Top)
                            .Hidden()
                    )
                    .Size(240, Theme.ButtonHeight + 2 * (Theme.Unit + Theme.SmallestTarget))
                    .At(Anchor.Center, 0, Rests[index])
                    .With(out introButtons[index]);
                BattleButton[index] = group;
                return group;
            })
            .ToArray();
        resultDialogButtons = new(resultButtons[0], resultButtons[1], resultButtons[2]);

        // The third key stays under a locked plate of its own shape until battle 2 is over, so that its lock line is
        // read alone and not over the key's own caption.
        var lockNode = Row(
                Glyph(Glyphs.Lock, Theme.Dim, 28),
                Line(TextOf<PvpText>("ThirdDeckLocked"), TextLook.Caption)
            )
            .Gap(Theme.Unit)
            .Aligned(Anchor.Center)
            .On(Surface.Negative)
            .Size(240, Theme.ButtonHeight)
            .At(Anchor.Center, 0, Rests[2])
            .With(out CanvasGroup thirdGroupLock);
        var flash = Pane(Surface.Highlight).Fill();
        var flashClip = new AnimationClip("Flash").Animate(flash, Property.Opacity, (0, 0), (0.15f, 0.9f), (0.5f, 0));
        var finishFlash = new Animator(
            new(
                new AnimatorState(new AnimationClip("Idle")),
                new AnimatorState(flashClip).When(Condition.Is("isBattleFinishFlash"))
            )
        );
        var unlockClip = new AnimationClip("Release").Animate(lockNode, Property.Opacity, (0, 1), (0.4f, 0));
        var maskRelease = new Animator(
            new(
                new AnimatorState(new AnimationClip("Locked")),
                new AnimatorState(unlockClip).When(Condition.Is("isReadyToFlash"))
            )
        );

        var centre = Box([.. battles, lockNode.As(out hideDeck)])
            .Size(420, 440)
            .At(Anchor.Center, 0, BattleColumnY)
            .With(finishFlash)
            .As(out battleColumn);
        var leftSide = Side(
            out username,
            out userRank,
            out userTotalCombatPower,
            out BackPvp1,
            userDeckPresenter,
            Anchor.TopLeft
        );
        var rightSide = Side(
            out opponentUsername,
            out opponentUserRank,
            out opponentTotalCombatPower,
            out BackPvp2,
            opponentDeckPresenter,
            Anchor.TopRight
        );

        var score = Box(
                // Down past the class line under the block, so that the two read as one.
                AtlasSprite(out AtlasImage highscoreBackground, "pvp_highscore_bg", ImageFit.Stretch)
                    .Fill(new(0, 0, 0, -30)),
                Column(
                        Line(TextOf<PvpText>("MatchScore"), TextLook.Caption),
                        Line(out highScoreText, TextLook.KeyNumber),
                        Tag(TextOf<PvpText>("MatchHighScore"), Theme.Amber)
                            .As(out highScoreLabel)
                            .With(out CanvasGroup highScoreLabelGroup)
                    )
                    .Aligned(Anchor.Center)
                    .At(Anchor.Center)
            )
            .Size(520, 128)
            .With(out CanvasGroup highScoreCanvas)
            .At(Anchor.Center, 0, -235);
        var classLine = Row(Line(out classPromotionText, TextLook.Caption))
            .As(out classPromotionGroup)
            .With(out CanvasGroup promotionLineGroup)
            .At(Anchor.Center, 0, -305);
        var inventory = Row(
                Line(TextOf<PvpText>("MatchMedals"), TextLook.Caption),
                Line(out PvpCoinAmount, TextLook.Strong),
                Line(TextOf<PvpText>("MatchCoins"), TextLook.Caption),
                Line(out GameCoinAmount, TextLook.Strong)
            )
            .Gap(Theme.Unit)
            .Aligned(Anchor.Center)
            .Padded(new(16, 8))
            .On(Surface.Chip)
            // The bottom right corner is the main action's, which End match takes once the match is over; until then
            // the winnings stand there, and the secondary Give up keeps the opposite corner, which the winnings take
            // over at the end.
            .At(Anchor.Center, 440, -305);
        var actions = Box(
                DestructiveButton(out retireButton, TextOf<PvpText>("MatchRetire"))
                    .Size(width: 200)
                    .At(Anchor.Center, -440, -305),
                PositiveButton(out endBattleButton, TextOf<PvpText>("MatchEnd"))
                    .Size(width: 200)
                    .At(Anchor.Center, 440, -305)
                    .Hidden()
            )
            .Fill();

        // The versus splash that opens a match.
        var unitLeftIcon = SpriteImage(out Image leftIcon, ImageFit.Contain).Size(520, 420).At(Anchor.Center, -200, 20);
        var unitRightIcon = SpriteImage(out Image rightIcon, ImageFit.Contain)
            .Size(520, 420)
            .At(Anchor.Center, 200, 20);
        var leftFrame = IntroFrame(out var leftTitle, out var leftName, out var leftTotal, out var leftRank)
            .At(Anchor.Center, 0, -250);
        var rightFrame = IntroFrame(out var rightTitle, out var rightName, out var rightTotal, out var rightRank)
            .At(Anchor.Center, 0, 250);
        var intro = Box(
                Pane(Surface.Scrim).Fill(),
                Sweep(),
                unitLeftIcon,
                unitRightIcon,
                Pane(Surface.Highlight).Size(1600, 8).At(Anchor.Center).With(out CanvasGroup longFlash),
                Pane(Surface.Halo).Size(300, 300).At(Anchor.Center).With(out CanvasGroup smallFlash),
                Pane(Surface.Highlight).Size(600, 600).At(Anchor.Center).With(out CanvasGroup flare),
                Line(TextOf<PvpText>("Versus"), TextLook.Headline).At(Anchor.Center).With(out CanvasGroup vsIcon),
                leftFrame,
                rightFrame,
                Pane(Surface.Highlight).Fill().With(out CanvasGroup flashOverlay),
                SmallButton(out closeBattleStart, TextOf<PvpText>("BattleStartSkip"))
                    .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)
            )
            .Fill()
            .Touchable()
            .With(out CanvasGroup battleStartRoot)
            .Hidden();
        unitLeft = new(leftIcon, leftTitle, leftName, leftTotal, leftRank);
        unitRight = new(rightIcon, rightTitle, rightName, rightTotal, rightRank);
        closeBattleStart.Node.IsActive = false;

        performer = new()
        {
            highScoreCanvas = highScoreCanvas,
            highscoreBackground = highscoreBackground,
            highScoreLabel = highScoreLabelGroup,
            promotionLineGroup = promotionLineGroup,
            animator = finishFlash,
            maskReleaseAnimator = maskRelease,
            thirdGroupLock = thirdGroupLock,
            battleStart = new(
                battleStartRoot,
                flashOverlay,
                introButtons,
                vsIcon,
                longFlash,
                smallFlash,
                flare,
                new(unitLeftIcon, leftFrame),
                new(unitRightIcon, rightFrame)
            ),
            battleEnd = new(inventory, centre, centre, leftSide, rightSide),
        };
        Build(
            Box(
                    SpriteImage(out background, ImageFit.Cover).Fill(),
                    Box(
                            leftSide,
                            rightSide,
                            centre,
                            // The score and the row of keys keep to the foot of a taller screen, where they stand
                            // on the least canvas: their places are taken from the middle of a band of its height.
                            Box(score, classLine, inventory, actions).Size(height: LeastHeight).Along(Anchor.Bottom)
                        )
                        .Fill(),
                    Box(flash).Fill().Hidden(),
                    intro
                )
                .With(performer)
                .With(maskRelease)
        );
        username.HasMarkup = opponentUsername.HasMarkup = false;
    }

    /// <summary>Where the battles' groups rest once the intro has brought them in.</summary>
    static readonly float[] Rests = [FirstBattleRest, -18.5f, -174.3f];

    const float FirstBattleRest = 136.84f;

    /// <summary>The height of the least canvas, about whose middle the foot's places are given.</summary>
    const float LeastHeight = 750;

    /// <summary>The battles' column stands level with the two sides.</summary>
    const float BattleColumnY = 40;

    static RectNode Cover(RectNode deck, Color tint)
    {
        var cover = Pane(Surface.Veil, Glyph(Glyphs.Cross, tint, 40).At(Anchor.Center)).Fill().Hidden();
        deck.AddChild(cover);
        return cover;
    }

    static RectNode Side(
        out Label name,
        out AtlasImage rank,
        out Label power,
        out Image profile,
        PvpBattlePresenter decks,
        Vector2 anchor
    ) =>
        Box(
                SpriteImage(out profile, ImageFit.Cover).Fill().Hidden(),
                Column(
                        Row(AtlasSprite(out rank).Square(44), Line(out name, TextLook.Title).Grow())
                            .Gap(Theme.Unit)
                            .Aligned(Anchor.Center),
                        Row(
                                Line(TextOf<PvpText>("SideTotalPower"), TextLook.SmallCaption),
                                Spacer(),
                                Line(out power, TextLook.Strong)
                            )
                            .Aligned(Anchor.Center),
                        decks.Node
                    )
                    .Gap(Theme.Unit)
                    .Padded(12)
            )
            .On(Surface.Card)
            // Wide enough for a deck's four icons and its power, and a margin in from either edge.
            .Size(width: 480)
            .At(Anchor.Center, anchor == Anchor.TopLeft ? -395 : 395, 40);

    /// <summary>
    /// The intro's first two seconds, before the versus flash: the two sides' colours sweep in on a slant, each with
    /// its name, the player's from the left and below, the opponent's from the right and above, and go with the flash.
    /// It plays each time the intro is shown.
    /// </summary>
    static RectNode Sweep()
    {
        var lower = SweepBand(Theme.Blue).At(Anchor.Center, 0, -70);
        var upper = SweepBand(Theme.Red).At(Anchor.Center, 0, 70);
        var clip = new AnimationClip("Sweep")
            .Animate(lower, Property.X, (0, -1800), (0.7f, 0, Ease.OutCubic), (1.9f, 60), (2.1f, 1800, Ease.InCubic))
            .Animate(
                upper,
                Property.X,
                (0.15f, 1800),
                (0.85f, 0, Ease.OutCubic),
                (1.9f, -60),
                (2.1f, -1800, Ease.InCubic)
            );
        var sweep = Box(lower, upper).Fill().With(new Animator(new(new AnimatorState(clip))));
        sweep.LocalEulerAngles = new(0, 0, 8);
        return sweep;
    }

    static RectNode SweepBand(Color color) => Box().On(Surface.Flat(color.WithAlpha(0.85f))).Size(1800, 112);

    static RectNode IntroFrame(out Image title, out Label name, out Label total, out AtlasImage rank) =>
        Row(
                AtlasSprite(out rank).Square(56),
                Column(Line(out name, TextLook.Title), Line(out total, TextLook.KeyNumber)).Gap(4),
                SpriteImage(out title, ImageFit.Contain).Size(224, 72)
            )
            .Gap(16)
            .Aligned(Anchor.Center)
            .Padded(new(24, 12))
            .On(Surface.Band);
}
