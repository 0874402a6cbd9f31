/*
 * Plays judged battles and checks the score boards, the saved profile and the reward screens.
 * Tests either set ratings on the look through JudgingFixture.Judge, which returns once
 * scoreCtrHelp is 3, or open a battle and start ScoringC1 and ScoringC2 themselves. The dress
 * gives 40 points in these battles, so Judge(30, 10) ends 70 to 50. From there a test waits, calls
 * PlayOut to click through to Home, or calls Restart to reload the same profile. Starting
 * trophies, keys and gems come from the preset passed at opening.
 */
using System.Globalization;
using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.Judging;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Tests.Dressup;

namespace RunwayRivals.Game.Tests.Judging;

public sealed class JudgingFlowTests
{
    [Fact]
    public void ATieGoesToTheOpponentOnHerBoard()
    {
        // Both sides hold hair 5, bag 5 and makeup 30 over the dress's 40, so both reach 80. The
        // tie is broken by one extra point for the opponent, which has to show on her board as
        // well.
        using var j = JudgingFixture.Judge(40, 40);
        Assert.Equal((80, 81), (j.Saving.s1, j.Saving.s2));
        Assert.Equal("81", j.Board("Score2"));
        Assert.False(j.Saving.PlayerWon);
    }

    [Fact]
    public void WhileTheBoardsCountTheWholeBackdropDims_NotABoxBetweenTheModels()
    {
        using var g = BattleFixture.Open();
        g.Look().ScoringC1();
        g.Step();
        var dim = g.FindAny("ResultBlack").GetComponent<SpriteRenderer>()!;
        Assert.True(dim.Enabled);
        // World extents include scale and position. The dimmer may overlap the backdrop, but may
        // fall short of an edge by 0.01 at most.
        var (dimMin, dimMax) = WorldExtent.Of(dim);
        var (bgMin, bgMax) = WorldExtent.Of(g.FindAny("Bg").GetComponent<SpriteRenderer>()!);
        Assert.True(dimMin.X <= bgMin.X + 0.01f && dimMin.Y <= bgMin.Y + 0.01f && dimMax.X >= bgMax.X - 0.01f && dimMax.Y >= bgMax.Y - 0.01f,
            $"the dimmer spans {dimMin}..{dimMax}, the backdrop {bgMin}..{bgMax}");
    }

    [Fact]
    public void ThePlayersCountEndsAfterHerBagWhileTheOpponentsBoardPausesBeforeJudging()
    {
        using var g = BattleFixture.Open();
        var s = g.Look();
        // The player's board ends at 40 + 5 + 5 = 50 and the opponent's at 40 + 20 + 25 = 85.
        s.rHair = 5; s.rBag = 5;
        s.rHair2 = 5; s.rBag2 = 5; s.rNecklace2 = 5; s.rAccessories2 = 5; s.makeupTotal2 = 25;
        s.ScoringC1(); s.ScoringC2();
        g.Host.RunUntil(() => s.scoreCtrHelp == 1, 30f, "the player's count ends");
        Assert.Equal("50", g.FindAny("Score1").Child(0)!.GetComponent<TextMesh>()!.Text);
        var board2 = g.FindAny("Score2").Child(0)!.GetComponent<TextMesh>()!;
        g.Host.RunUntil(() => board2.Text == "85", 30f, "the opponent's board reaches her total");
        // Read when the board first shows 85, so the range below measures just the pause after the
        // last count: two seconds, give or take a few frames.
        float last = g.Context.Clock.Time;
        g.Host.RunUntil(() => s.scoreCtrHelp >= 2, 5f, "the opponent's sequence ends");
        Assert.InRange(g.Context.Clock.Time - last, 1.95f, 2.1f);
        g.Step();
        Assert.Equal((50, 85), (s.s1, s.s2));
    }

    [Fact]
    public void OnceTheOpponentIsDressedBothBoardsStartCountingWithoutMakingGarbage()
    {
        // The opponent is dressed and a frame is run here, ahead of the measurement, so that their
        // cost is not charged to the Scoring calls.
        static (GameFixture, Character2Saving) Dressed()
        {
            var g = BattleFixture.Open();
            var s = g.Look();
            s.rHair = 5; s.rBag = 5; s.rShoes = 5;
            s.Character2SavingAll();
            g.Step();
            return (g, s);
        }
        // a first battle makes what a process makes once (the runtime's caches and the like)
        var (first, warm) = Dressed();
        using (first)
        {
            warm.ScoringC1(); warm.ScoringC2();
            first.Host.RunUntil(() => warm.scoreCtrHelp == 3, 60f, "the first battle is judged");
        }

        var (g, s) = Dressed();
        using var _g = g;
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.ScoringC1(); s.ScoringC2();
        // Taken before RunUntil, because stepping the frames may allocate; the test covers the two
        // starting calls and not the counting itself.
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        g.Host.RunUntil(() => s.scoreCtrHelp == 3, 60f, "both boards finish counting");
        // Shows that the counts really ran, since a start that does nothing would allocate nothing
        // too.
        Assert.Equal((s.rDress + 15, s.rDress2 + s.rHair2 + s.rShoes2), (s.s1, s.s2));
        Assert.Equal(0, spent);
    }

    /// <summary>
    /// The player's 12 points split into 5, 5 and 2, the opponent's 8 into 5, 3 and 0. The hidden
    /// shoes' 4 join the bag's 5 as +9, and a makeup of 0 gives no label. The labels must add up to
    /// the boards: 56 and 48.
    /// </summary>
    [Fact]
    public void EachPartsLabelSaysWhatItAddedToItsBoard_ASkippedPartArrivingWithTheNext()
    {
        var labels = new List<PartScore>();
        using var j = JudgingFixture.Judge(12, 8, look: s =>
        {
            // shoes rated but not shown: they count with the bag, as the board does
            s.rShoes = 4;
            SceneObject.Find("ShoesC")!.GetComponent<SpriteRenderer>()!.Enabled = false;
            // The look callback runs before Judge starts scoring, so this subscription catches the
            // first label too.
            s.PartScored += labels.Add;
        });
        string Captions(string board) => string.Join(", ", labels.Where(l => l.Board == board).Select(ScoreLabels.Caption));
        Assert.Equal("Dress +40, Hair +5, Bag +9, Makeup +2", Captions("Score1"));
        Assert.Equal("Dress +40, Hair +5, Bag +3", Captions("Score2"));
        Assert.Equal(j.Saving.s1, labels.Where(l => l.Board == "Score1").Sum(l => l.Points));
        Assert.Equal(j.Saving.s2, labels.Where(l => l.Board == "Score2").Sum(l => l.Points));
    }

    [Fact]
    public void TheShoesPlateStandsAboveTheShoesItScores_NotOverThem()
    {
        using var g = BattleFixture.Open();
        g.Item("CasualD2");
        g.Tab("Shoes").Item("ShoesD2");
        var s = g.Look();
        s.rShoes = 4;
        var shoes = g.FindAny("ShoesC").GetComponent<SpriteRenderer>()!;
        var seen = new List<string>();
        s.PartScored += score =>
        {
            // Measured inside the event, while the shoes' label is active.
            if (score.Part != "Shoes" || score.Board != "Score1") return;
            var plate = g.FindAny("ScoreLabels").Children
                .Single(l => l.ActiveSelf && l.GetComponent<TextMesh>()!.Text.StartsWith("Shoes", StringComparison.Ordinal))
                .Child(0)!.GetComponent<SpriteRenderer>()!;
            var (shoeMin, shoeMax) = WorldExtent.Of(shoes);
            var (plateMin, plateMax) = WorldExtent.Of(plate);
            // Both results go into one string per event, so the final comparison also proves that
            // the player's shoes were scored exactly once.
            seen.Add($"{plateMin.Y >= shoeMax.Y - 0.01f} {(plateMin.X + plateMax.X) / 2 > shoeMin.X && (plateMin.X + plateMax.X) / 2 < shoeMax.X}");
        };
        s.ScoringC1();
        g.Host.RunUntil(() => s.scoreCtrHelp == 1, 30f, "the player's board finishes counting");
        // above the shoes' picture, and still over them rather than off to another part
        Assert.Equal(new[] { "True True" }, seen);
    }

    /// <summary>
    /// Dresses through the controls instead of setting ratings, so the parts are rated as in play.
    /// No preset is given, which makes the profile new, and three seeds vary the draws.
    /// </summary>
    [Fact]
    public void TheFirstBattleOfANewProfileIsWonWithAtLeast55AgainstAtMost50()
    {
        for (int seed = 1; seed <= 3; seed++)
        {
            using var g = BattleFixture.Open(seed: seed);
            g.Item("CasualD2");
            g.Tab("Hairstyle").Item("HairD2");
            g.Tab("Shoes").Item("ShoesD2");
            g.Tab("Bag").Item("BagsD1");
            g.Click("Preview").Wait(0.7f).Click("Tick").Wait(0.5f).Click("PreviewPopup2Yes");
            var s = g.Look();
            g.Host.RunUntil(() => s.scoreCtrHelp == 3, 60f, "judging starts");
            Assert.True(s.s1 >= 55 && s.s2 <= 50, $"seed {seed}: {s.s1} : {s.s2}");
            Assert.Equal(s.s1.ToString(CultureInfo.InvariantCulture), g.FindAny("Score1").Child(0)!.GetComponent<TextMesh>()!.Text);
        }
    }

    /// <summary>
    /// The bonus is 3 points, 43 against 40, and opens at a rating of 6. It is drawn by chance, so
    /// 100 to 170 hits in 200 calls are accepted; at 5 all 200 must return 40.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(5, false)]
    public void ALipstickOfSixOrMoreAloneCanEarnTheBonus(int lipstick, bool bonusSeen)
    {
        using var g = BattleFixture.Open();
        var s = g.Look();
        s.rLipstick = lipstick;
        var points = Enumerable.Range(0, 200).Select(_ => s.PlayerDressPoints()).ToList();
        Assert.Equal(bonusSeen, points.Contains(43));
        Assert.All(points, p => Assert.Contains(p, new[] { 40, 43 }));
        if (bonusSeen) Assert.InRange(points.Count(p => p == 43), 100, 170);
    }

    [Fact]
    public void TheWinnerComesToTheFrontAndTheResultIsWrittenOnce_TaskCountersOnlyWhenTheyExist()
    {
        using var j = JudgingFixture.Judge(30, 10, preset: p => p.SetInt(PrefKeys.Scorecurrent, 5));
        j.G.Wait(0.5f);
        // Inactive sprites are included, so a part that is switched on later is already on its
        // model's layer.
        Assert.All(j.G.FindAny("Character").GetComponentsInChildren<SpriteRenderer>(includeInactive: true), r => Assert.Equal("DressUp", r.SortingLayer));
        Assert.All(j.G.FindAny("Character2").GetComponentsInChildren<SpriteRenderer>(includeInactive: true), r => Assert.Equal("Default", r.SortingLayer));
        j.G.Wait(8f);
        Assert.Equal(1, j.Pref(PrefKeys.FirstWin));
        Assert.Equal(1, j.Pref(PrefKeys.Trophies));
        Assert.Equal(70, j.Pref(PrefKeys.HighestScore));
        // Scorecurrent existed with 5 and becomes 5 + 70. The two counters below were not in the
        // preset and must stay absent rather than be created.
        Assert.Equal(75, j.Pref(PrefKeys.Scorecurrent));
        Assert.False(j.G.Prefs.HasKey(PrefKeys.WinGamecurrent));
        Assert.False(j.G.Prefs.HasKey(PrefKeys.Trophiescurrent));
        Assert.Equal("70", j.G.Text("DiamondCardText"));
    }

    /// <summary>
    /// Trophies go from 1 to 2, which completes the stage. Gems run 100 + 350 = 450 when the chest
    /// opens, then 520 with the card's 70. The bar stays full at 2/2 for the rest of this battle;
    /// the next one opens empty at 2/10.
    /// </summary>
    [Fact]
    public void WinNumberTwoFillsTheFirstStagePaysTheCountryPrizeAndTheNextBattleStartsTheNextStage()
    {
        static void Preset(PrefStore p)
        {
            p.SetInt(PrefKeys.Trophies, 1); p.SetInt(PrefKeys.FirstWin, 1); p.SetInt(PrefKeys.DiamondsBar, 100);
            p.SetInt(PrefKeys.SplitTotal, 2); p.SetFloat(PrefKeys.TrophyBarL, 0.5f);
        }
        var after = new List<PrefEntry>();
        using (var j = JudgingFixture.Judge(30, 10, Preset))
        {
            var fill = j.Saving.trophyRoad.barLoad!;
            Assert.Equal(0.5f, fill.FillAmount, 3);
            j.PlayOut();
            Assert.Equal("2/2", j.G.Text("TrophyBarText"));
            Assert.Equal(1f, fill.FillAmount, 3);
            Assert.Equal(1f, j.G.Prefs.GetFloat(PrefKeys.TrophyBarL), 3);
            Assert.Equal(new[] { j.Art("Unlock/Diamonds350") }, j.Prizes);
            Assert.Equal(1, j.Pref(PrefKeys.Country));
            Assert.Equal(450, j.GemsShownWhenChestOpened.Single());
            Assert.Equal(520, j.Pref(PrefKeys.DiamondsBar));
            Assert.False(j.G.Prefs.HasKey(PrefKeys.PendingPrize));
            Assert.Equal(1, j.Pref(PrefKeys.Keys3));
            Assert.Equal(1, j.Pref(PrefKeys.FirstCheck));
            Assert.True(j.G.FindAny("RatePanel").ActiveSelf);

            // Copied while the first battle still exists, because leaving the block disposes it.
            after.AddRange(j.G.Prefs.AllEntries());
        }
        using var next = BattleFixture.Open(preset: p =>
            {
                foreach (var e in after)
                    if (e.Value is int i) p.SetInt(e.Key, i); else if (e.Value is float f) p.SetFloat(e.Key, f); else p.SetString(e.Key, (string)e.Value);
            });
            Assert.Equal("2/10", next.Text("TrophyBarText"));
            Assert.Equal(0f, next.Look().trophyRoad.barLoad!.FillAmount);
            Assert.Equal(Color.White, next.FindAny("KeySlot0").GetComponent<Image>()!.Color);
            Assert.NotEqual(Color.White, next.FindAny("KeySlot1").GetComponent<Image>()!.Color);
    }

    /// <summary>
    /// Trophy 5 matches no prize, so the flow must go on to the chest without waiting for a click
    /// on Great. The stage from 2 to 10 has eight steps, so the fill may rise from 0.25 to 0.375 at
    /// most.
    /// </summary>
    [Fact]
    public void AWinWithoutAPrizeRowStillReachesTheChestAndHome()
    {
        using var j = JudgingFixture.Judge(30, 10, p => { p.SetInt(PrefKeys.Trophies, 4); p.SetInt(PrefKeys.Country, 1); p.SetInt(PrefKeys.SplitTotal, 10); p.SetFloat(PrefKeys.TrophyBarL, 0.25f); });
        j.PlayOut();
        Assert.Empty(j.Prizes);
        Assert.Equal(5, j.Pref(PrefKeys.Trophies));
        Assert.Equal("5/10", j.G.Text("TrophyBarText"));
        Assert.InRange(j.G.Prefs.GetFloat(PrefKeys.TrophyBarL), 0.26f, 0.375f);
        Assert.Equal(70, j.Pref(PrefKeys.DiamondsBar));
    }

    /// <summary>
    /// A step is 1/2 up to 2 trophies, 1/8 up to 10, 1/10 up to 20 and 0.08333 up to 32. At 24
    /// trophies four steps are done, 4 x 0.08333 = 0.33332, and the win makes it 0.41665. Past 32
    /// the fill stays 0. Saved value and picture must agree after the animation.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.5f, 1f)]
    [InlineData(1, 4, 0.25f, 0.375f)]
    [InlineData(1, 9, 0.875f, 1f)]
    [InlineData(2, 12, 0.2f, 0.3f)]
    [InlineData(2, 19, 0.9f, 1f)]
    [InlineData(3, 24, 0.33332f, 0.41665f)]
    [InlineData(3, 31, 0.91663f, 0.99996f)]
    [InlineData(4, 33, 0f, 0f)]
    public void AWinKeepsTheFillItsStepAimsAt(int country, int trophies, float before, float after)
    {
        using var j = JudgingFixture.Judge(30, 10, p =>
        {
            p.SetInt(PrefKeys.Country, country); p.SetInt(PrefKeys.Trophies, trophies);
            p.SetInt(PrefKeys.SplitTotal, TrophyRoad.StageEnd(trophies)); p.SetFloat(PrefKeys.TrophyBarL, before);
        });
        j.PlayOut();
        Assert.Equal(after, j.G.Prefs.GetFloat(PrefKeys.TrophyBarL), 4);
        Assert.Equal(after, j.Saving.trophyRoad.barLoad!.FillAmount, 4);
    }

    [Fact]
    public void AGameClosedDuringTheTrophyFlightStillKeepsTheBarsStep()
    {
        // No using here, because Restart disposes this battle. The profile must then hold the
        // whole step, 0.25 + 0.125, and not a value from midway through the flight.
        var j = JudgingFixture.Judge(30, 10, p => { p.SetInt(PrefKeys.Trophies, 4); p.SetInt(PrefKeys.Country, 1); p.SetInt(PrefKeys.SplitTotal, 10); p.SetFloat(PrefKeys.TrophyBarL, 0.25f); });
        j.G.Host.RunUntil(() => j.Pref(PrefKeys.Trophies) == 5, 30f, "the win is recorded");
        using var next = j.Restart();
        Assert.Equal(5, next.Prefs.GetInt(PrefKeys.Trophies));
        Assert.Equal(0.375f, next.Prefs.GetFloat(PrefKeys.TrophyBarL), 4);
    }

    /// <summary>
    /// A quitAfter of 0 reads the profile as soon as judging ends, so the result has to be saved by
    /// then. A loss still records its score of 50 but leaves trophies and win counters as they
    /// were.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 1.5f)]
    [InlineData(true, 3.4f)]
    [InlineData(false, 0f)]
    [InlineData(false, 3.4f)]
    public void AGameClosedWhileTheResultIsAnnouncedKeepsWhatTheBattleWon(bool win, float quitAfter)
    {
        var j = JudgingFixture.Judge(win ? 30 : 10, win ? 10 : 30, p =>
        {
            p.SetInt(PrefKeys.InitializeGems, 1); p.SetInt(PrefKeys.Trophies, 4); p.SetInt(PrefKeys.DiamondsBar, 100);
            p.SetInt(PrefKeys.WinGamecurrent, 0); p.SetInt(PrefKeys.Scorecurrent, 0); p.SetInt(PrefKeys.Trophiescurrent, 0);
        });
        if (quitAfter > 0) j.G.Wait(quitAfter);
        int s1 = j.Saving.s1;
        Assert.Equal(
            (win ? 5 : 4, win ? 1 : 0, s1, win ? 1 : 0, s1, win ? 1 : 0),
            (j.Pref(PrefKeys.Trophies), j.Pref(PrefKeys.FirstWin), j.Pref(PrefKeys.HighestScore),
                j.Pref(PrefKeys.WinGamecurrent), j.Pref(PrefKeys.Scorecurrent), j.Pref(PrefKeys.Trophiescurrent)));

        using var next = j.Restart();
        Assert.Equal(win ? 5 : 4, next.Prefs.GetInt(PrefKeys.Trophies));
        // No card was clicked before the quit, yet its reward must be in the profile after the
        // restart: 70 gems and a key for a win, 25 gems for a loss.
        Assert.Equal(100 + (win ? 70 : 25), next.Prefs.GetInt(PrefKeys.DiamondsBar));
        Assert.Equal(win ? 1 : 0, next.Prefs.GetInt(PrefKeys.Keys3));
    }

    /// <summary>
    /// Plays on past the announcement to Home. A second write there would take trophies to 6 and
    /// the counters to 2.
    /// </summary>
    [Fact]
    public void AResultWrittenWhenItIsDecidedIsNotWrittenAgainWhenItIsAnnounced()
    {
        using var j = JudgingFixture.Judge(30, 10, p => { p.SetInt(PrefKeys.Trophies, 4); p.SetInt(PrefKeys.WinGamecurrent, 0); p.SetInt(PrefKeys.Trophiescurrent, 0); });
        j.PlayOut();
        Assert.Equal((5, 1, 1, 1), (j.Pref(PrefKeys.Trophies), j.Pref(PrefKeys.FirstWin), j.Pref(PrefKeys.WinGamecurrent), j.Pref(PrefKeys.Trophiescurrent)));
        Assert.Equal(70, j.Pref(PrefKeys.DiamondsBar));
    }

    [Fact]
    public void TheThousandGemPrizeIsShownBeforeTheGemCardAddsItsSeventy()
    {
        using var j = JudgingFixture.Judge(30, 10, p => { p.SetInt(PrefKeys.Trophies, 21); p.SetInt(PrefKeys.Country, 3); p.SetInt(PrefKeys.SplitTotal, 32); p.SetInt(PrefKeys.DiamondsBar, 10); });
        j.PlayOut();
        Assert.Equal(new[] { j.Art("Unlock/Diamonds1000") }, j.Prizes);
        // PlayOut reads the gem counter two frames after the chest opens, before it clicks a card.
        // A counter not refreshed by the prize would still show 10 here.
        Assert.Equal(1010, j.GemsShownWhenChestOpened.Single());
        Assert.Equal(1080, j.Pref(PrefKeys.DiamondsBar));
        Assert.Equal(2, j.Pref(PrefKeys.Diamonds));
    }

    /// <summary>
    /// The stage end stays at 32, so the text runs on as 33/32, while the full bar saved as 1 goes
    /// back to 0.
    /// </summary>
    [Fact]
    public void PastThirtyTwoTrophiesNoFillActsAndTheCountStaysOverThirtyTwo()
    {
        using var j = JudgingFixture.Judge(30, 10, p => { p.SetInt(PrefKeys.Trophies, 32); p.SetInt(PrefKeys.Country, 4); p.SetInt(PrefKeys.SplitTotal, 32); p.SetFloat(PrefKeys.TrophyBarL, 1f); });
        j.PlayOut();
        Assert.Equal("33/32", j.G.Text("TrophyBarText"));
        Assert.Equal(0f, j.G.Prefs.GetFloat(PrefKeys.TrophyBarL));
        Assert.Equal(0f, j.Saving.trophyRoad.barLoad!.FillAmount);
    }

    [Fact]
    public void ALossOffersTheCloseAfterItsOneCardAndPaysTwentyFive()
    {
        using var j = JudgingFixture.Judge(10, 30);
        var bursts = new[] { "Collide", "ChestOuter", "ChestInner" }.Select(n => j.G.FindAny(n).GetComponent<ParticleSystem>()!).ToList();
        Assert.All(bursts, b => Assert.False(b.IsAlive));
        // Stepped by hand up to here, because PlayOut would run past the moment at which the three
        // bursts can be checked.
        j.G.Host.RunUntil(() => j.G.FindAny("Chest").GetComponent<Animator>()!.Enabled, 10f, "the losing chest opens");
        // the chest's animation calls its particle handlers on the way
        j.G.Wait(0.9f);
        Assert.All(bursts, b => Assert.True(b.IsAlive));
        j.PlayOut();
        // KeyCard keeps a scale of 0, so PlayOut does not click it. The gem card alone brings
        // animHelper to 1, and that must be enough for the close to appear.
        Assert.Equal(1, j.Saving.rewardChest.animHelper);
        Assert.Equal(25, j.Pref(PrefKeys.DiamondsBar));
        Assert.Equal(0, j.Pref(PrefKeys.Trophies));
        Assert.Equal(0, j.Pref(PrefKeys.Keys3));
        Assert.Equal(0f, j.G.FindAny("KeyCard").LocalScale.X);
        Assert.Equal(0, j.Pref(PrefKeys.FirstWin));
    }

    [Fact]
    public void ALossesChestShowsNoKeySparklesWhereNoKeyCardRises()
    {
        using var j = JudgingFixture.Judge(10, 30);
        // Stops with the gem card still unclaimed, so its sparkle has to be running.
        j.UntilCardsArmed();
        Assert.Equal(0f, j.G.FindAny("KeyCard").LocalScale.X);
        Assert.False(j.G.FindAny("KeyShine").GetComponent<ParticleSystem>()!.Enabled);
        Assert.True(j.G.FindAny("GemsShine").GetComponent<ParticleSystem>()! is { IsPlaying: true, Enabled: true });
    }

    /// <summary>
    /// Three keys are the ceiling: a win turns 2 into 3 and leaves 3 at 3, and both cases open the
    /// key chest. The amounts are sorted before comparing because their order on the locks is not
    /// fixed; together they pay 350.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void TheThirdKeyOpensTheKeyChestAtTheCloseAndItsLocksPayTheListOnce(int keysHeld)
    {
        using var j = JudgingFixture.Judge(30, 10, p => { p.SetInt(PrefKeys.Trophies, 4); p.SetInt(PrefKeys.Keys3, keysHeld); });
        j.PlayOut();
        Assert.Equal(3, j.Pref(PrefKeys.Keys3));
        Assert.True(j.G.FindAny("KeyChest").ActiveSelf);
        var amounts = Enumerable.Range(0, 3).Select(i => int.Parse(GameFixture.Text(j.G.FindAny("LockAmount" + i)), CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(new[] { 50, 100, 200 }, amounts.Order());
        Assert.False(j.G.FindAny("CloseChest").GetComponent<Button>()!.Interactable);
        int before = j.Pref(PrefKeys.DiamondsBar);
        for (int i = 0; i < 3; i++)
        {
            // The second click lands on a lock already paid and must add nothing. The wait lets
            // its key finish before the next lock is pressed.
            j.G.Click("LockCard" + i).Click("LockCard" + i);
            j.G.Wait(2.5f);
        }
        Assert.Equal(before + 350, j.Pref(PrefKeys.DiamondsBar));
        Assert.Equal(0, j.Pref(PrefKeys.Keys3));
        Assert.Equal(before + 350, int.Parse(j.G.Text("DressUpCanvas/GemsBlack/GemsBlackText"), CultureInfo.InvariantCulture));
        j.G.Click("CloseChest");
        Assert.False(j.G.FindAny("KeyChest").ActiveSelf);
    }

    [Fact]
    public void APrizeWonButNotPaidIsPaidOnceAtTheNextStart()
    {
        using var g = new GameFixture();
        g.Prefs.SetInt(PrefKeys.Trophies, 1);
        Assert.True(TrophyPrizes.RecordWin(g.Prefs));
        // The debt is stored as the trophy count that earned it. Paying removes the key, which is
        // why PayPending then returns null and a second menu load adds nothing.
        Assert.Equal(2, g.Prefs.GetInt(PrefKeys.PendingPrize));
        // the game closes here, before the trophy flight pays; the next start passes the menu
        g.Load("MainMenu");
        Assert.Equal(1, g.Prefs.GetInt(PrefKeys.Country));
        Assert.Equal(450, g.Prefs.GetInt(PrefKeys.DiamondsBar));
        Assert.False(g.Prefs.HasKey(PrefKeys.PendingPrize));
        Assert.Null(TrophyPrizes.PayPending(g.Prefs));
        g.Load("MainMenu");
        Assert.Equal(450, g.Prefs.GetInt(PrefKeys.DiamondsBar));

        // The next win makes five trophies, which match no row, so nothing may be left owing.
        g.Prefs.SetInt(PrefKeys.Trophies, 4);
        TrophyPrizes.RecordWin(g.Prefs);
        Assert.False(g.Prefs.HasKey(PrefKeys.PendingPrize));
    }

    [Fact]
    public void ThePrizeTableHasItsSeventeenRowsEachWithAPicture()
    {
        using var g = new GameFixture();
        Assert.Equal(17, TrophyPrizes.Table.Count);
        // PendingPrize holds just a trophy count, so two rows with the same count could not be
        // told apart.
        Assert.Equal(TrophyPrizes.Table.Count, TrophyPrizes.Table.Select(r => r.Trophies).Distinct().Count());
        Assert.All(TrophyPrizes.Table, r => Assert.NotNull(g.Context.Resources.Load<Sprite>("Unlock/" + r.Sprite)));
    }

    /// <summary>
    /// The gem card is taken first, and KeyShine must still be playing when its turn comes:
    /// claiming one card may not stop the other's sparkle.
    /// </summary>
    [Fact]
    public void AClaimedCardTakesItsAmountAndItsShineWithIt()
    {
        using var j = JudgingFixture.Judge(30, 10, p => { p.SetInt(PrefKeys.InitializeGems, 1); p.SetInt(PrefKeys.Trophies, 4); p.SetInt(PrefKeys.DiamondsBar, 100); });
        j.UntilCardsArmed();
        foreach (var (card, shine) in new[] { ("DiamondCard", "GemsShine"), ("KeyCard", "KeyShine") })
        {
            Assert.True(j.G.FindAny(shine).GetComponent<ParticleSystem>()! is { IsPlaying: true, Enabled: true });
            j.G.Click(card + "Face").Wait(3f);
            Assert.All(j.G.FindAny(card).GetComponentsInChildren<TextLabel>(), l => Assert.False(l.Enabled, l.SceneObject.Name));
            Assert.False(j.G.FindAny(shine).GetComponent<ParticleSystem>()!.Enabled, shine);
        }
        Assert.Equal(70, j.Pref(PrefKeys.DiamondsBar) - 100);
    }
}
