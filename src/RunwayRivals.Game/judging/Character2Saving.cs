/*
 * Draws the opponent's random look at submission and keeps both sides' ratings for the judging.
 * Character2SavingAll runs the steps in order: each draws a numbered picture, hands it to Show for
 * the matching layer, and usually sets that category's rating to 5. What the opponent may wear
 * depends on the theme, the stored progress and, for hair and shoes, on what the player wears. The
 * scoring half of the class then turns the ratings into ScoringPart entries, where a rating below
 * 1 is not counted on the board.
 */
using System.Globalization;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Judging;

/// <summary>
/// The battle's look record (both sides' scores per category) and the opponent's random look, drawn
/// once at submission from the theme and the player's progress.
/// </summary>
public sealed partial class Character2Saving : Behaviour
{
    // ---- the player's look ----------------------------------------------------------------------
    public int rBag, rShoes, rNecklace, rHair, rAccessories, rLens, rEarring;
    public int rLipstick, rEyeLashes, rEyebrow, rBlushon;
    /// <summary>
    /// Stays 0 until the player's count begins: StoreDress writes it from PlayerDressPoints, not
    /// the dressing steps.
    /// </summary>
    public int rDress;
    /// <summary>
    /// Scored as one part, so the board adds all makeup in a single step.
    /// </summary>
    public int makeupTotal;

    // ---- the opponent's look --------------------------------------------------------------------
    public int rBag2, rShoes2, rNecklace2, rHair2, rAccessories2, rLens2, rEarring2;
    public int rLipstick2, rEyeLashes2, rEyebrow2, rBlushon2;
    /// <summary>
    /// Written by StoreDress when the opponent's count begins; the drawn dress picture has no
    /// influence on it.
    /// </summary>
    public int rDress2;
    public int makeupTotal2;

    /// <summary>Number of the opponent's dress picture.</summary>
    public int RDress;

    /// <summary>Dresses the still hidden opponent; call once, after the player's last change.</summary>
    public void Character2SavingAll()
    {
        Character2DressSave();
        MakeUp();
        ShoesAndHair();
        Accessories();
        Character2BagNecklaceEarringsSave();
        // Last, because it builds the parts and their pulses from the ratings and layers set
        // above. ScoringWait and ScoringWait2 build the parts again when they start.
        PrepareScoring();
    }

    private string Theme => GameManager1.Instance.bgName ?? "";

    /// <summary>
    /// RecordResult raises FirstWin only after judging, so a second win first changes the opponent
    /// in the next battle.
    /// </summary>
    private bool TwoWins => Prefs.GetInt(PrefKeys.FirstWin) >= 2;

    public void Character2DressSave()
    {
        var (prefix, top) = Theme switch
        {
            "Beach" => ("DressC/BeachD", 9),
            "Casual" => ("DressC/CasualD", 9),
            "Night" or "Evening" => ("DressC/EveningD", 13),
            "Modern" => ("DressC/ModernD", 9),
            "Wedding" => ("DressC/WeddingD", 13),
            "Halloween" => ("DressC/HalloweenD", 11),
            "Christmas" => ("DressC/ChristmasD", 9),
            _ => (null, 0),
        };
        // A theme outside the list leaves the opponent's dress and RDress as they were; her dress
        // points are still counted.
        if (prefix == null) return;
        RDress = Random.Range(1, top);
        Show(opponentLayers.Dress, prefix, RDress, switchOn: false);
    }

    /// <summary>
    /// Forms both makeup totals. With two wins the opponent gets 4 x 5 = 20, or 25 with blush;
    /// before that hers stays 0 and the part is skipped.
    /// </summary>
    public void MakeUp()
    {
        if (TwoWins)
        {
            // The child order is fixed: lashes, brows, lips, blush, eyes. OpponentParts also
            // relies on it, pulsing child 2 and firing from child 0.
            var makeup = opponentLayers.MakeUp;
            Show(makeup?.Child(0), "Eyelashes/EyelashesD", Random.Range(1, 9), switchOn: false);
            rEyeLashes2 = 5;
            Show(makeup?.Child(1), "Eyebrow/EyebrowsD", Random.Range(1, 9), switchOn: false);
            rEyebrow2 = 5;
            Show(makeup?.Child(2), "Lipstick/LipstickD", Random.Range(1, 10), switchOn: false);
            rLipstick2 = 5;
            if (Prefs.GetInt(PrefKeys.Blushon) == 1)
            {
                Show(makeup?.Child(3), "Blushon/BlushonD", Random.Range(1, 14), switchOn: true);
                rBlushon2 = 5;
            }
            Show(makeup?.Child(4), "Eyeball/EyeballD", Random.Range(1, 12), switchOn: false);
            rLens2 = 5;
            makeupTotal2 = rLipstick2 + rEyeLashes2 + rEyebrow2 + rBlushon2 + rLens2;
        }
        // the only place the player's makeup total is formed, hence the call after her last change
        makeupTotal = rLipstick + rEyeLashes + rEyebrow + rBlushon + rLens;
    }

    /// <summary>
    /// The opponent gets hair or shoes only where the player has a rating, so she gains no points
    /// in a category the player left out.
    /// </summary>
    public void ShoesAndHair()
    {
        if (rHair >= 1)
        {
            rHair2 = 5;
            Show(opponentLayers.Hair, "Hair/HairD", Random.Range(1, 15), switchOn: false);
        }
        if (rShoes >= 1)
        {
            rShoes2 = 5;
            Show(opponentLayers.Shoes, "ShoesC/ShoesD", Random.Range(1, 10), switchOn: true);
        }
    }

    public void Accessories()
    {
        if (!TwoWins) return;
        rAccessories2 = 5;
        bool halloween = Theme == "Halloween", christmas = Theme == "Christmas";
        while (true)
        {
            int k = Random.Range(1, 4);
            if (halloween || christmas)
            {
                // event battles wear only head pieces and hand items
                if (k == 2)
                {
                    if (halloween) Show(opponentLayers.HeadsEvent, "Halloween/HeadsEvent/HHead", Random.Range(1, 10), switchOn: true);
                    else Show(opponentLayers.HeadsEvent, "Christmas/HeadsEvent/CHead", Random.Range(1, 16), switchOn: true);
                    return;
                }
                if (k == 3)
                {
                    if (halloween) Show(opponentLayers.HandsA, "Halloween/HandsA/CHandA", Random.Range(1, 6), switchOn: true);
                    else Show(opponentLayers.HandsA, "Halloween/HandsA/HHandA", Random.Range(1, 12), switchOn: true);
                    return;
                }
                // Any other draw has no event piece, so the loop draws again until it gets 2 or 3.
                continue;
            }
            switch (k)
            {
                case 1:
                    Show(opponentLayers.Neck, "NeckA/NeckD", Random.Range(1, 6), switchOn: true);
                    return;
                case 2:
                    int n = Random.Range(1, 13);
                    // head piece 7 is never worn by the opponent: the whole step is drawn again
                    if (n == 7) continue;
                    Show(opponentLayers.Head, "HeadA/HeadD", n, switchOn: true);
                    return;
                case 3:
                    Show(opponentLayers.HandR, "HandA/HandRD", Random.Range(1, 4), switchOn: true);
                    return;
                default:
                    Show(opponentLayers.HandL, "HandA/HandLD", Random.Range(1, 2), switchOn: true);
                    return;
            }
        }
    }

    public void Character2BagNecklaceEarringsSave()
    {
        bool halloween = Theme == "Halloween", christmas = Theme == "Christmas";
        if (TwoWins)
        {
            rBag2 = 5;
            string prefix = halloween ? "BagsC/BagsHalloween" : christmas ? "BagsC/BagsChrist" : "BagsC/BagsD";
            Show(opponentLayers.Bags, prefix, Random.Range(1, 10), switchOn: true);
        }
        // Earrings win over a necklace: with both flags at 1, rNecklace2 stays 0 and the necklace
        // part is not counted.
        if (Prefs.GetInt(PrefKeys.Earring) == 1)
        {
            rEarring2 = 5;
            var (prefix, top) = halloween ? ("EarringsC/EarringsHD", 10) : christmas ? ("EarringsC/EarringsCD", 9) : ("EarringsC/EarringsD", 32);
            Show(opponentLayers.Earrings, prefix, Random.Range(1, top), switchOn: true);
        }
        else if (Prefs.GetInt(PrefKeys.Necklace) == 1)
        {
            rNecklace2 = 5;
            var (prefix, top) = halloween ? ("NecklaceC/NecklaceHD", 10) : christmas ? ("NecklaceC/NecklaceCD", 19) : ("NecklaceC/NecklaceD", 23);
            Show(opponentLayers.Necklace, prefix, Random.Range(1, top), switchOn: true);
        }
    }

    /// <summary>
    /// Loads the picture by prefix and number, so "BagsC/BagsD" with 3 gives "BagsC/BagsD3". With
    /// switchOn false the renderer keeps its current state. A missing layer or renderer is skipped
    /// silently, while the rating set by the caller remains.
    /// </summary>
    private void Show(SceneObject? layer, string prefix, int n, bool switchOn)
    {
        var renderer = layer?.GetComponent<SpriteRenderer>();
        if (renderer == null) return;
        if (switchOn) renderer.Enabled = true;
        renderer.Sprite = Resources.Load<Sprite>(prefix + n.ToString(CultureInfo.InvariantCulture));
    }
}
