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
        if (Take(ref _playerScoring) is { } made) StartRoutine(made);
        else StartRoutine(ScoringWait());
    }

    public void ScoringC2()
    {
        Log.Info("judging: opponent's scoring starts");
        var dress = opponentLayers.Dress;
        Pulse(dress, BigPulse);
        FireBullet("BulletRed", dress);
        if (Take(ref _opponentScoring) is { } made) StartRoutine(made);
        else StartRoutine(ScoringWait2());
    }

    // both sides' sequences, their routines and what they swell, made when the opponent is dressed: the
    // stage then scores without making garbage (a routine's body runs only when started, so nothing is read early)
    private Routine? _playerScoring, _opponentScoring;
    private IEnumerator? _playerCount, _opponentCount;
    private readonly ScoringPart[] _playerParts = new ScoringPart[6], _opponentParts = new ScoringPart[6];
    private readonly Dictionary<SceneObject, (Vector3 To, Tween Tween)> _pulses = new();

    private void PrepareScoring()
    {
        _playerScoring = PrepareRoutine(ScoringWait());
        _opponentScoring = PrepareRoutine(ScoringWait2());
        _playerCount = PlayerCount();
        _opponentCount = OpponentCount();
        PreparePulse(SceneObject.Find("DressC"), BigPulse);
        PreparePulse(opponentLayers.Dress, BigPulse);
        PlayerParts();
        OpponentParts();
        foreach (var part in _playerParts) PreparePulse(part.Pulsed, part.PulseScale);
        foreach (var part in _opponentParts) PreparePulse(part.Pulsed, part.PulseScale);
    }

    private static T? Take<T>(ref T? made) where T : class
    {
        var e = made;
        made = null;
        return e;
    }

    /// <summary>The dress points with the chance of a bonus: any part rated 6 or more earns it two times in three.</summary>
    public int PlayerDressPoints()
    {
        bool highRated = rBag >= 6 || rShoes >= 6 || rNecklace >= 6 || rHair >= 6 || rAccessories >= 6 || rLens >= 6
            || rLipstick >= 6 || rEyeLashes >= 6 || rEyebrow >= 6 || rBlushon >= 6 || rEarring >= 6;
        int points = DressPoints;
        if (highRated && Random.Range(1, 9) <= 6) points += Bonus;
        return points;
    }

    public IEnumerator ScoringWait()
    {
        PlayerParts();
        yield return Take(ref _playerCount) ?? PlayerCount();
        scoreCtrHelp++;
    }

    public IEnumerator ScoringWait2()
    {
        OpponentParts();
        yield return Take(ref _opponentCount) ?? OpponentCount();
        yield return Wait.Seconds(2f);
        scoreCtrHelp++;
    }

    private void PlayerParts()
    {
        var shoes = SceneObject.Find("ShoesC");
        var face = player.Child(5);
        _playerParts[0] = new ScoringPart("Hair", rHair >= 1, SceneObject.Find("Hair"), SmallPulse, hairCh1 ?? SceneObject.Find("Hair"), 0.5f, rHair);
        _playerParts[1] = new ScoringPart("Shoes", rShoes >= 1 && shoes?.GetComponent<SpriteRenderer>()?.Enabled == true, shoes, BigPulse, shoes, 0.3f, rShoes);
        _playerParts[2] = new ScoringPart("Necklace", rNecklace >= 1, SceneObject.Find("NecklaceC"), NecklacePulse, SceneObject.Find("NecklaceC"), 0.5f, rNecklace);
        _playerParts[3] = new ScoringPart("Bag", rBag >= 1, SceneObject.Find("BagsC"), BigPulse, SceneObject.Find("BagsC"), 0.5f, rBag);
        _playerParts[4] = new ScoringPart("Accessory", rAccessories >= 1, null, default, SceneObject.Find("Accessories"), 0.5f, rAccessories);
        _playerParts[5] = new ScoringPart("Makeup", makeupTotal >= 1, face, SmallPulse, face, 0.5f, makeupTotal);
    }

    private void OpponentParts()
    {
        var shoes = opponentLayers.Shoes;
        var makeup = opponentLayers.MakeUp;
        _opponentParts[0] = new ScoringPart("Hair", rHair2 >= 1, opponentLayers.Hair, SmallPulse, opponentLayers.Hair, 0.5f, rHair2);
        _opponentParts[1] = new ScoringPart("Shoes", rShoes2 >= 1 && shoes?.GetComponent<SpriteRenderer>()?.Enabled == true, shoes, BigPulse, shoes, 0.3f, rShoes2);
        _opponentParts[2] = new ScoringPart("Necklace", rNecklace2 >= 1, opponentLayers.Necklace, NecklacePulse, opponentLayers.Necklace, 0.5f, rNecklace2);
        _opponentParts[3] = new ScoringPart("Bag", rBag2 >= 1, opponentLayers.Bags, BigPulse, opponentLayers.Bags, 0.5f, rBag2);
        _opponentParts[4] = new ScoringPart("Accessory", rAccessories2 >= 1, null, default, opponentLayers.Neck, 0.5f, rAccessories2);
        _opponentParts[5] = new ScoringPart("Makeup", makeupTotal2 >= 1, makeup?.Child(2), SmallPulse, makeup?.Child(0), 0.5f, makeupTotal2);
    }

    // the dress's board object is looked up when the count starts, as the parts are
    private IEnumerator PlayerCount() => Count(Side.Player, "BulletBlue", "Score1", _playerParts);

    private IEnumerator OpponentCount() => Count(Side.Opponent, "BulletRed", "Score2", _opponentParts);

    private enum Side { Player, Opponent }

    private SceneObject? DressOf(Side side) => side == Side.Player ? SceneObject.Find("DressC") : opponentLayers.Dress;
    private int DressPointsOf(Side side) => side == Side.Player ? PlayerDressPoints() : DressPoints;
    private int Help(Side side) => side == Side.Player ? ScoreHelp1 : ScoreHelp2;

    private void StoreDress(Side side, int points)
    {
        if (side == Side.Player) rDress = points;
        else rDress2 = points;
    }

    private void SetHelp(Side side, int value)
    {
        if (side == Side.Player) ScoreHelp1 = value;
        else ScoreHelp2 = value;
    }

    /// <summary>
    /// One side's count: the dress, then each part that counts. The board always counts to the running
    /// total, so a skipped part's points arrive with the next counted one.
    /// </summary>
    private IEnumerator Count(Side side, string bulletName, string boardName, ScoringPart[] parts)
    {
        var dressObject = DressOf(side);
        var bullet = SceneObject.Find(bulletName);
        var board = SceneObject.Find(boardName);
        var digits = board?.Child(0)?.GetComponent<TextMesh>();
        var particles = bullet?.GetComponent<ParticleSystem>();

        yield return Wait.Seconds(0.7f);
        if (board != null) bullet?.TweenPosition(board.Position, 0.3f);
        yield return Wait.Seconds(0.5f);
        particles?.Stop();

        int dress = DressPointsOf(side);
        StoreDress(side, dress);
        PartScored?.Invoke(new PartScore(boardName, "Dress", dress, dressObject));
        for (int i = 0; i <= dress; i++)
        {
            Show(digits, i);
            yield return Wait.Seconds(0.01f);
        }
        SetHelp(side, dress);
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
            while (Help(side) <= running)
            {
                Show(digits, Help(side));
                yield return Wait.Seconds(0.005f);
                SetHelp(side, Help(side) + 1);
            }
        }
    }

    private static void Show(TextMesh? digits, int value)
    {
        if (digits != null) digits.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private void Pulse(SceneObject? part, Vector3 to)
    {
        if (part == null) return;
        if (_pulses.TryGetValue(part, out var made) && made.To == to) Context.Tweens.Play(made.Tween);
        else part.TweenScale(to, 0.3f).SetLoops(2, LoopType.Yoyo);
    }

    private void PreparePulse(SceneObject? part, Vector3 to)
    {
        if (part != null && !_pulses.ContainsKey(part)) _pulses[part] = (to, part.ScaleTween(to, 0.3f).SetLoops(2, LoopType.Yoyo));
    }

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
        ShowBoard(score1);
        ShowBoard(score2);
    }

    private static void ShowBoard(SceneObject board)
    {
        if (board.GetComponent<SpriteRenderer>() is { } r) r.Enabled = true;
        if (board.Child(0)?.GetComponent<TextMesh>() is { } t) t.RendererEnabled = true;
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
