/*
 * Checks that body, clothes, shoes and carried items move together when she takes a pose. Most
 * tests draw a layer at rest and posed, through ArtCatalog paths or by painting a DressDesign
 * directly, then compare alpha at chosen frame points. The expected places come from the same
 * ArmPose and LegPose transforms that describe the pose, so a layer that disagrees with them
 * fails. Layers are cropped, so AlphaAt and Lowest first work out from the pivot where each
 * picture lies in the frame. Side -1 is the half with smaller X, side 1 the other.
 */
using RunwayRivals.Art.Kit;
using RunwayRivals.Art.Pictures;
using SkiaSharp;
using D = RunwayRivals.Art.Pictures.DressDesign;

namespace RunwayRivals.Art.Tests;

public class StagePoseArtTests
{
    /// <summary>Alpha of a frame pixel in a cropped frame layer (0 off the picture).</summary>
    internal static int AlphaAt(ArtImage img, SKPoint p)
    {
        // The pivot is a fraction of the picture, with Y counted from the bottom, so 1 - Y is the
        // share above it. A picture 100 high with pivot Y 0.25 starts 75 rows above
        // ModelFrame.PivotY.
        float left = ModelFrame.PivotX - img.Pivot.X * img.Width, top = ModelFrame.PivotY - (1 - img.Pivot.Y) * img.Height;
        int x = (int)(p.X - left), y = (int)(p.Y - top);
        if (x < 0 || y < 0 || x >= img.Width || y >= img.Height) return 0;
        return img.Rgba[(y * img.Width + x) * 4 + 3];
    }

    private static ArtImage Draw(string path)
    {
        Assert.True(ArtCatalog.TryGet(path, out var e), path);
        return e.Draw();
    }

    /// <summary>
    /// Sample points are written once for side -1 and mirrored for side 1.
    /// </summary>
    private static SKPoint OnSide(SKPoint p, int side) => side < 0 ? p : BodyShape.Mirror(p);

    // the middle of the hand, just below the wrist
    private static readonly SKPoint HandMiddle = new(156, 836);

    [Theory]
    [InlineData(ArtCatalog.HipLeft)]
    [InlineData(ArtCatalog.HipRight)]
    [InlineData("HipLeft+KneeRight")]
    [InlineData("HipRight+KneeLeft")]
    public void A_hand_on_the_hip_leaves_the_hanging_place_and_rests_on_her_hip(string pose)
    {
        // In a combined pose this must be the side of the arm, the part before the plus; the knee
        // may be on the other side.
        int side = ArtCatalog.PoseSide(pose);
        var rest = Draw(ArtCatalog.BodyTone(3));
        var posed = Draw(ArtCatalog.Posed(pose, ArtCatalog.BodyTone(3)));
        var hand = OnSide(HandMiddle, side);
        // The pose's hand transform takes a point of the hanging hand to its place on the hip, so
        // the test needs no second set of coordinates.
        var onHip = ArmPose.HandOnHip(side).Hand.MapPoint(hand);

        Assert.Equal(255, AlphaAt(rest, hand));
        Assert.Equal(0, AlphaAt(posed, hand));
        Assert.Equal(255, AlphaAt(posed, onHip));
        // TorsoHalf is the body's half width at that height. The hand's middle may lie up to 30
        // inside that edge or 20 outside it, which is resting on the hip and not floating beside
        // it.
        Assert.InRange(MathF.Abs(onHip.X - BodyShape.Cx), BodyShape.TorsoHalf(onHip.Y) - 30, BodyShape.TorsoHalf(onHip.Y) + 20);
        // the other arm hangs as it did
        Assert.Equal(255, AlphaAt(posed, OnSide(HandMiddle, -side)));
    }

    [Fact]
    public void A_dress_lets_the_posed_hand_over_it_fills_where_the_arm_hung_and_its_sleeve_goes_with_the_arm()
    {
        // The wide skirt reaches behind both the hanging hand and the hip, so a gap in the paint
        // at either spot can only come from the hand. Long sleeves give the arm something to carry
        // along.
        var dress = new D(D.Neck.Crew, D.Sleeve.Long, D.Bottom.Ballgown, D.Print.Solid, D.Trim.None, new SKColor(40, 60, 200), SKColors.White, false, "Test");
        var pose = ArmPose.HandOnHip(-1);
        var rest = SkiaKit.FrameLayer(DressArt.Work, c => DressArt.Paint(c, dress));
        var posed = SkiaKit.FrameLayer(DressArt.Work, c => DressArt.Paint(c, dress, pose));
        var onHip = pose.Hand.MapPoint(HandMiddle);
        var forearm = new SKPoint(176, 720);

        // Alpha 0 is where the dress is left open for the hand to show. At rest the opening is at
        // the hanging hand; posed, that place is filled and the opening is on the hip.
        Assert.Equal(0, AlphaAt(rest, HandMiddle));
        Assert.Equal(255, AlphaAt(posed, HandMiddle));
        Assert.Equal(255, AlphaAt(rest, onHip));
        Assert.Equal(0, AlphaAt(posed, onHip));
        // where the forearm goes the rest dress has nothing: only the sleeve can be there
        var sleeve = pose.At(forearm.Y).MapPoint(forearm);
        Assert.Equal(0, AlphaAt(rest, sleeve));
        Assert.Equal(255, AlphaAt(posed, sleeve));
    }

    [Theory]
    [InlineData("DressC/EveningD3", true, true)]
    [InlineData("HandA/HandLD2", true, false)]
    [InlineData("Model/Body2", true, true)]
    [InlineData("Halloween/HandsA/CHandA3", true, false)]
    [InlineData("ShoesC/ShoesD4", false, true)]
    [InlineData("BagsC/BagsD1", false, false)]
    [InlineData("Hair/HairD1", false, false)]
    public void Only_the_layers_a_pose_moves_have_pictures_in_it(string path, bool armPose, bool kneePose)
    {
        Assert.Equal(armPose || kneePose, ArtCatalog.IsPosable(path));
        // The three poses try an arm alone, a knee alone and both together. The combined pose
        // moves a layer if either half does, so gloves have a picture in it although the knee
        // leaves them alone.
        foreach (var (pose, moves) in new[] { (ArtCatalog.HipLeft, armPose), (ArtCatalog.KneeRight, kneePose), ("RaiseLeft+KneeRight", armPose || kneePose) })
        {
            Assert.Equal(moves, ArtCatalog.Moves(pose, path));
            // A layer the pose leaves alone must have no posed entry at all, so e is read only
            // when moves is true.
            Assert.Equal(moves, ArtCatalog.TryGet(ArtCatalog.Posed(pose, path), out var e));
            if (moves) Assert.Equal(ArtCatalog.TryGet(path, out var r) ? r.Name : null, e.Name);
        }
        // These fail for an unknown word, a knee named before the arm, three parts, and two knees.
        // A combined pose is one arm part, then one knee part.
        foreach (var nonsense in new[] { "Cartwheel", "KneeLeft+HipLeft", "HipLeft+KneeLeft+KneeRight", "KneeLeft+KneeRight" })
        {
            Assert.False(ArtCatalog.TryGet("Posed/" + nonsense + "/" + path, out _));
            Assert.False(ArtCatalog.Moves(nonsense, path));
        }
    }

    [Fact]
    public void A_watch_on_the_posed_arm_moves_to_the_hip_with_her_wrist()
    {
        var rest = Draw("HandA/HandLD2");
        var posed = Draw(ArtCatalog.Posed(ArtCatalog.HipRight, "HandA/HandLD2"));
        // ModelFrame.LeftHand belongs to the arm on side 1, which is the one HipRight moves, so
        // the same wrist point is mapped with HandOnHip(1) below.
        var wrist = new SKPoint(ModelFrame.LeftHand.X - 10, ModelFrame.LeftHand.Y - 36);
        Assert.True(AlphaAt(rest, wrist) > 0);
        Assert.Equal(0, AlphaAt(posed, wrist));
        Assert.True(AlphaAt(posed, ArmPose.HandOnHip(1).Hand.MapPoint(wrist)) > 0);
    }

    public static TheoryData<string, int> Bottoms
    {
        get
        {
            // Rows are built from the enum's names, so a newly added bottom is tested without
            // touching this list. Each one except Asym gives two rows, knee 0 and knee -1.
            var data = new TheoryData<string, int>();
            // 0 standing on both legs, else the side of the bent knee
            foreach (var b in Enum.GetNames<D.Bottom>().Where(b => b != nameof(D.Bottom.Asym)))
                foreach (int knee in new[] { 0, -1 }) data.Add(b, knee);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Bottoms))]
    public void Wherever_a_skirt_or_trouser_leg_reaches_down_her_thigh_it_reaches_over_its_outer_edge(string bottom, int knee)
    {
        var dress = new D(D.Neck.Crew, D.Sleeve.None, Enum.Parse<D.Bottom>(bottom), D.Print.Solid, D.Trim.None, new SKColor(40, 60, 200), SKColors.White, false, "Test");
        var legs = knee == 0 ? null : LegPose.BendKnee(knee);
        var img = SkiaKit.FrameLayer(DressArt.Work, c => DressArt.Paint(c, dress, null, legs));
        int checkedRows = 0;
        for (float y = 740; y <= 1400; y += 12)
        {
            // The outer edge of her thigh on side -1 at this height; On mirrors it for side 1 and
            // applies the bend if that leg is the bent one.
            float outer = BodyShape.Cx - BodyShape.LegOuterHalf(y);
            foreach (int side in new[] { -1, 1 })
            {
                // where her leg went: the bent one with its turns, the other stays put
                SKPoint On(float x, float at) => legs?.Side == side ? legs.At(at).MapPoint(OnSide(new SKPoint(x, at), side)) : OnSide(new SKPoint(x, at), side);
                // just inside her thigh the dress is there: then it must not stop short of the thigh's edge
                if (AlphaAt(img, On(outer + 14, y)) < 255 || AlphaAt(img, On(outer + 14, y + 8)) < 255) continue;
                // Counts each side separately, so one height can add two. Rows where the dress
                // does not cover the thigh were skipped above.
                checkedRows++;
                var edge = On(outer + 1, y);
                Assert.True(AlphaAt(img, edge) == 255, $"her thigh shows beside the {bottom} at {edge}");
            }
        }
        // Without this floor a dress that never covers the thigh would skip every row and pass
        // untested.
        Assert.True(checkedRows >= 4, "the dress never reached her thighs");
    }

    /// <summary>The lowest painted row of a picture in frame pixels, left or right of her middle, and the middle of that row's paint.</summary>
    private static (int Y, float X) Lowest(ArtImage img, int side)
    {
        float left = ModelFrame.PivotX - img.Pivot.X * img.Width, top = ModelFrame.PivotY - (1 - img.Pivot.Y) * img.Height;
        // Scans upward from the bottom row, so the first row with paint on the wanted side is the
        // lowest. Pixels with alpha under 128 are ignored, which keeps a faint soft edge from
        // counting as the sole.
        for (int y = img.Height - 1; y >= 0; y--)
        {
            float sum = 0;
            int n = 0;
            for (int x = 0; x < img.Width; x++)
            {
                float fx = left + x;
                // Skips the pixel when its half of the frame is not the one asked for, or when it
                // is too faint.
                if ((fx < BodyShape.Cx) != (side < 0) || img.Rgba[(y * img.Width + x) * 4 + 3] < 128) continue;
                sum += fx;
                n++;
            }
            if (n > 0) return ((int)top + y, sum / n);
        }
        // Reached when that half holds no such paint; -1 is then no real row.
        return (-1, 0);
    }

    [Theory]
    [InlineData(ArtCatalog.KneeLeft)]
    [InlineData(ArtCatalog.KneeRight)]
    [InlineData("HipRight+KneeLeft")]
    [InlineData("RaiseLeft+KneeRight")]
    public void A_bent_knee_draws_her_foot_and_its_shoe_a_little_up_and_in_and_her_other_foot_stays_planted(string pose)
    {
        // Only the part after the last plus names the knee. For HipRight+KneeLeft the whole string
        // would be about the arm, on the opposite side.
        int bent = ArtCatalog.PoseSide(pose.Split('+')[^1]);
        foreach (var path in new[] { ArtCatalog.BodyTone(4), "ShoesC/ShoesD1", "ShoesC/ShoesD7" })
        {
            var rest = Draw(path);
            var posed = Draw(ArtCatalog.Posed(pose, path));
            var (restY, restX) = Lowest(rest, bent);
            var (posedY, posedX) = Lowest(posed, bent);
            // Y grows downward, so a foot that has risen has the smaller posedY and the difference
            // is positive.
            Assert.InRange(restY - posedY, 12, 45);
            // toward her middle, by a little
            Assert.InRange((posedX - restX) * -bent, 2, 24);
            // Row and middle must match exactly, so even a one-pixel shift of the standing foot
            // fails.
            Assert.Equal(Lowest(rest, -bent), Lowest(posed, -bent));
        }
    }

    [Theory]
    [InlineData(ArtCatalog.KneeLeft)]
    [InlineData(ArtCatalog.KneeRight)]
    public void With_her_weight_on_one_leg_its_hip_rides_higher_and_the_skirt_tilts_with_it(string pose)
    {
        int bent = ArtCatalog.PoseSide(pose);
        var dress = new D(D.Neck.Crew, D.Sleeve.None, D.Bottom.Mini, D.Print.Solid, D.Trim.None, new SKColor(40, 60, 200), SKColors.White, false, "Test");
        var img = SkiaKit.FrameLayer(DressArt.Work, c => DressArt.Paint(c, dress, null, LegPose.BendKnee(bent)));
        // Finds the skirt's lower edge 120 from her middle by climbing from row 1000 until paint
        // appears. It gives 700 if there is none.
        int Hem(int side)
        {
            var x = OnSide(new SKPoint(BodyShape.Cx - 120, 0), side).X;
            int y = 1000;
            while (y > 700 && AlphaAt(img, new SKPoint(x, y)) < 128) y--;
            return y;
        }
        // The bent side's hem must be lower, that is have the larger Y, by 6 to 16 rows; a level
        // skirt gives 0 and fails.
        Assert.InRange(Hem(bent) - Hem(-bent), 6, 16);
        // the bodice does not tilt
        Assert.Equal(255, AlphaAt(img, new SKPoint(BodyShape.Cx - 60, 560)));
        Assert.Equal(255, AlphaAt(img, new SKPoint(BodyShape.Cx + 60, 560)));
    }

    [Fact]
    public void Her_thighs_are_fuller_than_the_knee_and_the_hips_meet_them()
    {
        // a full thigh, tapering to the knee and the ankle
        float thigh = BodyShape.LegOuterHalf(860), knee = BodyShape.LegOuterHalf(ModelFrame.KneeY), ankle = BodyShape.LegOuterHalf(ModelFrame.AnkleY);
        Assert.True(thigh > knee + 35 && knee > ankle + 20, $"thigh {thigh}, knee {knee}, ankle {ankle}");
        // the torso's hips reach out as far as the tops of her thighs: no step where leg and hip meet
        Assert.InRange(BodyShape.TorsoHalf(760) - BodyShape.LegOuterHalf(760), -4, 6);
    }

    [Fact]
    public void A_raised_hand_carries_its_item_upright_to_where_the_hand_went()
    {
        var pose = ArmPose.RaiseHand(-1);
        var rest = Draw("HandA/HandRD2");
        var raised = Draw(ArtCatalog.Posed(ArtCatalog.RaiseLeft, "HandA/HandRD2"));
        var hand = pose.Hand.MapPoint(HandMiddle);
        // Smaller Y is higher, so the hand may end at most 40 below the shoulder line.
        Assert.True(hand.Y < ModelFrame.ShoulderY + 40, $"the hand only reaches {hand}");
        Assert.Equal(255, AlphaAt(Draw(ArtCatalog.Posed(ArtCatalog.RaiseLeft, ArtCatalog.BodyTone(2))), hand));
        // the same picture, moved and not turned (the fingers' cut aside)
        Assert.InRange(raised.Width, rest.Width - 12, rest.Width + 12);
        Assert.InRange(raised.Height, rest.Height - 12, rest.Height + 12);
        float Left(ArtImage i) => ModelFrame.PivotX - i.Pivot.X * i.Width;
        float Top(ArtImage i) => ModelFrame.PivotY - (1 - i.Pivot.Y) * i.Height;
        // Carry holds the shift given to the held item. The picture's corner in the frame must
        // move by that much, give or take the 12 pixels its crop may change.
        var shift = pose.Carry;
        Assert.InRange(Left(raised) - Left(rest), shift.TransX - 12, shift.TransX + 12);
        Assert.InRange(Top(raised) - Top(rest), shift.TransY - 12, shift.TransY + 12);
    }

    [Theory]
    [InlineData("BagsC/BagsD1", true)]
    [InlineData("BagsC/BagsD5", true)]
    [InlineData("BagsC/BagsD8", true)]
    [InlineData("BagsC/BagsD2", false)]
    [InlineData("BagsC/BagsHalloween5", false)]
    public void A_cross_body_strap_crosses_her_waist_and_passes_behind_the_hanging_arm(string path, bool across)
    {
        var worn = Draw(path);
        const float waist = 600;
        float half = BodyShape.TorsoHalf(waist);
        bool onWaist = false;
        // Looks along one row at the waist, 4 pixels in from each side of the torso, so a bag
        // merely hanging beside her does not count as crossing it.
        for (float x = BodyShape.Cx - half + 4; x < BodyShape.Cx + half - 4; x++) onWaist |= AlphaAt(worn, new SKPoint(x, waist)) > 0;
        Assert.Equal(across, onWaist);

        // nothing of the bag lies over the arm it hangs beside, above the fingers that close on a handle
        using var arm = BodyShape.Arm(1);
        // Stops 30 above the hand's point, because the fingers may be covered by what they hold.
        for (float y = 460.5f; y < ModelFrame.LeftHand.Y - 30; y += 3)
            for (float x = MathF.Floor(arm.Bounds.Left) + 0.5f; x <= arm.Bounds.Right; x += 2)
                // well inside her outline, clear of the soft edge
                if (arm.Contains(x - 2, y) && arm.Contains(x + 2, y) && arm.Contains(x, y - 2) && arm.Contains(x, y + 2)) Assert.True(AlphaAt(worn, new SKPoint(x, y)) == 0, $"{path} covers her arm at ({x}, {y})");
    }
}
