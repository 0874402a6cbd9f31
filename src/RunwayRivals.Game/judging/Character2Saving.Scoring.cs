using System.Collections;
using System.Globalization;
using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Judging;

/// <summary>Both looks scored side by side: a bullet flies from each worn part to its side's board, which counts up.</summary>
public sealed partial class Character2Saving
{
    public int ScoreHelp1, ScoreHelp2;
    public int s1, s2;
    public int scoreCtrHelp;
    public SceneObject? hairCh1;

    public const int DressPoints = 40, Bonus = 3;

    // the layers sit at scale 1 here, so the dress, shoes and bag pulses swell by the same share the hair does
    private static readonly Vector3 BigPulse = new(1.08f, 1.08f, 1f), SmallPulse = new(1.1f, 1.1f, 1f), NecklacePulse = new(1.1f, 1.182006f, 1f);

    private bool _judged;

    /// <summary>Raised as each part of a look starts counting on its board, with the points it adds there.</summary>
    public event Action<PartScore>? PartScored;

    public void ScoringC1()
    {
        Log.Info("judging: player's scoring starts");
        ShowBoards();
        var dress = SceneObject.Find("DressC");
        Pulse(dress, BigPulse);
        FireBullet("BulletBlue", dress);
        StartRoutine(ScoringWait());
    }

    public void ScoringC2()
    {
        Log.Info("judging: opponent's scoring starts");
        var dress = opponentLayers.Dress;
        Pulse(dress, BigPulse);
        FireBullet("BulletRed", dress);
        StartRoutine(ScoringWait2());
    }

    /// <summary>The dress points with the chance of a bonus: any part rated 6 or more earns it two times in three.</summary>
    public int PlayerDressPoints()
    {
        int[] scores = { rBag, rShoes, rNecklace, rHair, rAccessories, rLens, rLipstick, rEyeLashes, rEyebrow, rBlushon, rEarring };
        int points = DressPoints;
        if (scores.Any(s => s >= 6) && Random.Range(1, 9) <= 6) points += Bonus;
        return points;
    }

    public IEnumerator ScoringWait()
    {
        var shoes = SceneObject.Find("ShoesC");
        var face = player.Child(5);
        var parts = new[]
        {
            new ScoringPart("Hair", rHair >= 1, SceneObject.Find("Hair"), SmallPulse, hairCh1 ?? SceneObject.Find("Hair"), 0.5f, rHair),
            new ScoringPart("Shoes", rShoes >= 1 && shoes?.GetComponent<SpriteRenderer>()?.Enabled == true, shoes, BigPulse, shoes, 0.3f, rShoes),
            new ScoringPart("Necklace", rNecklace >= 1, SceneObject.Find("NecklaceC"), NecklacePulse, SceneObject.Find("NecklaceC"), 0.5f, rNecklace),
            new ScoringPart("Bag", rBag >= 1, SceneObject.Find("BagsC"), BigPulse, SceneObject.Find("BagsC"), 0.5f, rBag),
            new ScoringPart("Accessory", rAccessories >= 1, null, default, SceneObject.Find("Accessories"), 0.5f, rAccessories),
            new ScoringPart("Makeup", makeupTotal >= 1, face, SmallPulse, face, 0.5f, makeupTotal),
        };
        yield return Count("BulletBlue", "Score1", SceneObject.Find("DressC"), PlayerDressPoints, parts, v => rDress = v, () => ScoreHelp1, v => ScoreHelp1 = v);
        scoreCtrHelp++;
    }

    public IEnumerator ScoringWait2()
    {
        var shoes = opponentLayers.Shoes;
        var makeup = opponentLayers.MakeUp;
        var parts = new[]
        {
            new ScoringPart("Hair", rHair2 >= 1, opponentLayers.Hair, SmallPulse, opponentLayers.Hair, 0.5f, rHair2),
            new ScoringPart("Shoes", rShoes2 >= 1 && shoes?.GetComponent<SpriteRenderer>()?.Enabled == true, shoes, BigPulse, shoes, 0.3f, rShoes2),
            new ScoringPart("Necklace", rNecklace2 >= 1, opponentLayers.Necklace, NecklacePulse, opponentLayers.Necklace, 0.5f, rNecklace2),
            new ScoringPart("Bag", rBag2 >= 1, opponentLayers.Bags, BigPulse, opponentLayers.Bags, 0.5f, rBag2),
            new ScoringPart("Accessory", rAccessories2 >= 1, null, default, opponentLayers.Neck, 0.5f, rAccessories2),
            new ScoringPart("Makeup", makeupTotal2 >= 1, makeup?.Child(2), SmallPulse, makeup?.Child(0), 0.5f, makeupTotal2),
        };
        yield return Count("BulletRed", "Score2", opponentLayers.Dress, () => DressPoints, parts, v => rDress2 = v, () => ScoreHelp2, v => ScoreHelp2 = v);
        yield return Wait.Seconds(2f);
        scoreCtrHelp++;
    }

    /// <summary>
    /// One side's count: the dress, then each part that counts. The board always counts to the running
    /// total, so a skipped part's points arrive with the next counted one.
    /// </summary>
    private IEnumerator Count(string bulletName, string boardName, SceneObject? dressObject, Func<int> dressPoints, ScoringPart[] parts,
        Action<int> storeDress, Func<int> help, Action<int> setHelp)
    {
        var bullet = SceneObject.Find(bulletName);
        var board = SceneObject.Find(boardName);
        var digits = board?.Child(0)?.GetComponent<TextMesh>();
        var particles = bullet?.GetComponent<ParticleSystem>();

        yield return Wait.Seconds(0.7f);
        if (board != null) bullet?.TweenPosition(board.Position, 0.3f);
        yield return Wait.Seconds(0.5f);
        particles?.Stop();

        int dress = dressPoints();
        storeDress(dress);
        PartScored?.Invoke(new PartScore(boardName, "Dress", dress, dressObject));
        for (int i = 0; i <= dress; i++)
        {
            Show(digits, i);
            yield return Wait.Seconds(0.01f);
        }
        setHelp(dress);
        yield return Wait.Seconds(0.2f);

        int running = dress, shown = dress;
        foreach (var part in parts)
        {
            running += part.Value;
            if (!part.Counts) continue;
            yield return Wait.Seconds(0.2f);
            if (part.Pulsed != null) Pulse(part.Pulsed, part.PulseScale);
            FireBullet(bulletName, part.Anchor);
            yield return Wait.Seconds(0.7f);
            if (board != null) bullet?.TweenPosition(board.Position, part.Move);
            yield return Wait.Seconds(0.6f);
            particles?.Stop();
            // a part skipped before this one arrives with it, so the label says what the board really adds
            PartScored?.Invoke(new PartScore(boardName, part.Name, running - shown, part.Pulsed ?? part.Anchor));
            shown = running;
            while (help() <= running)
            {
                Show(digits, help());
                yield return Wait.Seconds(0.005f);
                setHelp(help() + 1);
            }
        }
    }

    private static void Show(TextMesh? digits, int value)
    {
        if (digits != null) digits.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private static void Pulse(SceneObject? part, Vector3 to) =>
        part?.TweenScale(to, 0.3f).SetLoops(2, LoopType.Yoyo);

    private static void FireBullet(string name, SceneObject? at)
    {
        var bullet = SceneObject.Find(name);
        if (bullet == null || at == null) return;
        bullet.Position = at.Position with { Z = bullet.Position.Z };
        bullet.GetComponent<ParticleSystem>()?.Play();
    }

    private void ShowBoards()
    {
        resultBlack.Enabled = true;
        foreach (var board in new[] { score1, score2 })
        {
            if (board.GetComponent<SpriteRenderer>() is { } r) r.Enabled = true;
            if (board.Child(0)?.GetComponent<TextMesh>() is { } t) t.RendererEnabled = true;
        }
    }

    /// <summary>The join of both sequences: the boards are read once, after both have ended.</summary>
    protected override void Update()
    {
        if (scoreCtrHelp == 2 && !_judged)
        {
            _judged = true;
            scoreCtrHelp = 3;
            Judge();
        }
    }
}
