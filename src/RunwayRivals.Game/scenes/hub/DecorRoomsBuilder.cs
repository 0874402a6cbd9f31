/*
 * Builds the rooms of decoration mode from the Rooms table and wires them to the components that
 * run them. Build makes the two balance labels first, because BuildRoom hands the same pair to
 * each room's DecorModeSaving, then the switcher, then the tabs whose clicks call it. BuildRoom
 * lays out one room's objects, fills the fields of its DecorModeSaving and connects the buttons to
 * it. Rooms, canvas groups and tabs share one index, and within a room the slots, prices and
 * currencies share another, so these lists must keep the same order.
 */
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.Ui;
using RunwayRivals.Art;
using RunwayRivals.Game.Meta;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>
/// The rooms of decoration mode inside its canvas: the balances, one picture of each room with its
/// slots, dirt, broom, marker, pay button and variant picker, and the tabs that switch rooms.
/// </summary>
internal static class DecorRoomsBuilder
{
    /// <summary>
    /// X and Y are measured from the room's centre. Kind, not Name, picks the pictures, so the rugs
    /// of both rooms share "Decor/Rug1" to "Decor/Rug3". Price counts tickets when Tickets is true,
    /// otherwise gems.
    /// </summary>
    public sealed record Slot(string Name, string Kind, float X, float Y, float W, float H, int Price, bool Tickets);

    /// <summary>
    /// Slots are created in array order and later ones draw over earlier ones, which is why the rug
    /// comes first in both rooms.
    /// </summary>
    public sealed record Room(string Name, string Caption, string Picture, int CleaningPrice, Slot[] Slots);

    /// <summary>Slot names are the keys of their chosen variants, so no two rooms share one.</summary>
    public static readonly Room[] Rooms =
    {
        new("LivingRoom", "LIVING ROOM", ArtPaths.DecorRoomLiving, 2, new Slot[]
        {
            new("LivingRug", "Rug", 0, -390, 600, 260, 30, false),
            new("LivingSofa", "Sofa", -100, -160, 480, 480, 60, false),
            new("LivingLamp", "Lamp", 330, -170, 380, 380, 1, true),
            new("LivingFrame", "Frame", -130, 250, 280, 280, 40, false),
            new("LivingPlant", "Plant", -400, -330, 230, 230, 2, true),
        }),
        new("Bedroom", "BEDROOM", ArtPaths.DecorRoomBed, 3, new Slot[]
        {
            new("BedroomRug", "Rug", 0, -420, 600, 240, 30, false),
            new("BedroomBed", "Bed", -150, -200, 480, 480, 80, false),
            new("BedroomTable", "Table", 250, -240, 220, 220, 40, false),
            new("BedroomMirror", "Mirror", 300, 200, 300, 300, 1, true),
            new("BedroomPlant", "Plant", 410, -400, 200, 200, 2, true),
        }),
    };

    /// <summary>
    /// The view reaches from y -560 to 500 on the canvas; positions inside a room are relative to
    /// its centre, so they sit 30 lower on the canvas.
    /// </summary>
    private const float ViewY = -30, ViewW = 1000, ViewH = 1060;

    public sealed record Built(IReadOnlyList<DecorModeSaving> Rooms, DecorRoomSwitcher Switcher);

    public static Built Build(GameContext ctx, SceneObject canvas)
    {
        var gems = BalancePill(ctx, canvas, "DecorGems", -200, 560, ArtPaths.IconGem);
        var tickets = BalancePill(ctx, canvas, "DecorTickets", 200, 560, ArtPaths.IconTicket);

        // the tabs lie under the rooms, so an open picker covers them
        var tabs = UiKit.Node(canvas, "DecorTabs", 0, -720, 1000, 140);
        UiKit.Image(canvas, "DecorRoomsFrame", 0, ViewY, ViewW + 36, ViewH + 36, Load(ctx, ArtPaths.PanelWhite));
        var view = UiKit.Node(canvas, "DecorRooms", 0, ViewY, ViewW, ViewH);
        // ToList matters: the sequence is read again for the switcher and the result, and a lazy
        // one would build the rooms anew on each read.
        var built = Rooms.Select(r => BuildRoom(ctx, view, r, gems, tickets)).ToList();

        var switcher = new SceneObject("DecorRoomSwitcher", canvas).AddComponent(new DecorRoomSwitcher
        {
            rooms = built.Select(b => b.SceneObject.GetComponent<CanvasGroup>()!).ToList(),
        });
        for (int i = 0; i < Rooms.Length; i++)
        {
            // A copy for each pass. The lambda would otherwise share i, which is 2 after the loop,
            // past the last room.
            int index = i;
            // Two rooms give x = -230 and 230; with tabs 420 wide that leaves a gap of 40.
            float x = (i - (Rooms.Length - 1) / 2f) * 460;
            var tab = TextButton(ctx, tabs, Rooms[i].Name + "Tab", Rooms[i].Caption, x, 0, 420, 120, i == 0 ? Gold : Lilac, () => switcher.ShowRoom(index), 46);
            // inside the pill, so an open picker, which covers the tabs, covers the mark too
            UiKit.Image(tab.SceneObject, Rooms[i].Name + "TabMark", 0, -44, 160, 10, Load(ctx, ArtPaths.White), Color.White);
            // Added here and not in the initializer, because the tab's click handler needs the
            // switcher to exist first.
            switcher.tabs.Add(tab.SceneObject);
        }
        return new Built(built, switcher);
    }

    // children by index: 0 picture, 1 slots, 2 dirt, 3 broom, 4 burst, 5 marker, 6 pay button,
    // 7 picker, 8 completion flash, 9 confetti, 10 completion banner
    private static DecorModeSaving BuildRoom(GameContext ctx, SceneObject view, Room room, TextLabel gems, TextLabel tickets)
    {
        // Each call below adds the next child, so moving one changes both the indexes listed above
        // and what covers what.
        var root = UiKit.Node(view, room.Name, 0, 0, ViewW, ViewH);
        // A room starts active but transparent and deaf to taps, so rooms stacked at the same
        // place neither show nor catch input until their group is turned on.
        root.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });
        var saving = root.AddComponent<DecorModeSaving>();
        UiKit.Image(root, room.Name + "Picture", 0, 0, ViewW, ViewH, Load(ctx, room.Picture), Color.White, raycast: true);

        var itemsAll = UiKit.Node(root, room.Name + "Items", 0, 0, ViewW, ViewH);
        var slots = room.Slots.Select((s, i) => SlotObject(ctx, itemsAll, s)).ToArray();

        var dirt = UiKit.Image(root, room.Name + "Dirt", 0, 0, ViewW, ViewH, Load(ctx, ArtPaths.DecorDirt), Color.White);
        // The dirt covers the whole room above the slots; its group lets taps through to them.
        dirt.AddComponent(new CanvasGroup { Interactable = false, BlocksRaycasts = false });

        var broom = UiKit.Image(root, room.Name + "Broom", -260, -160, 300, 450, Load(ctx, ArtPaths.DecorBroom), Color.White);
        // The animator is disabled and the object inactive, so a sweep needs both switched on.
        broom.AddComponent(SweepAnimator(broom)).Enabled = false;
        broom.SetActive(false);

        var burst = Particles(ctx, root, room.Name + "Burst", ArtPaths.Sparkle, 26, 420, 60);

        var marker = UiKit.Button(root, room.Name + "Marker", 0, 0, 150, 150, Load(ctx, ArtPaths.Glow), null, Gold.WithAlpha(0.8f));
        var markerIcon = UiKit.Image(marker.SceneObject, room.Name + "MarkerIcon", 0, 0, 128, 128, null, Color.White);
        // Loops without end, 0.55 s up to 1.15 and 0.55 s back. Only the icon is scaled, so the
        // button around it keeps its size.
        markerIcon.TweenScale(1.15f, 0.55f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var price = UiKit.Button(root, room.Name + "Pay", 0, -560, 380, 140, Load(ctx, ArtPaths.ButtonGreen), null, Color.White).SceneObject;
        UiKit.Label(price, room.Name + "PayPrice", "0", -50, 0, 200, 100, 64, Color.White).Outline = new Color(0, 0, 0, 0.3f);
        // The gem is child 0 and the ticket child 1, at the same spot; the 0 and 1 stored in
        // saving.indexes follow this order.
        var currency = UiKit.Node(price, room.Name + "PayCurrency", 110, 0, 96, 96);
        Icon(ctx, currency, room.Name + "PayGem", 0, 0, 96, 96, ArtPaths.IconGem);
        Icon(ctx, currency, room.Name + "PayTicket", 0, 0, 96, 96, ArtPaths.IconTicket);
        price.SetActive(false);

        // The picker's handlers are bound to saving before its fields are filled below, which
        // works because the fields are read only when a button is clicked.
        var (picker, options, icons) = Picker(ctx, root, room.Name, saving);

        var flash = UiKit.Image(root, room.Name + "Flash", 0, 0, ViewW, ViewH, Load(ctx, ArtPaths.White), Color.White.WithAlpha(0f));
        var confetti = Particles(ctx, root, room.Name + "Confetti", ArtPaths.Confetti, 90, 900, 46);
        var banner = Banner(ctx, root, room.Name + "Complete");

        saving.itemsArray = slots;
        // Prices and indexes run parallel to itemsArray. The living room gives 30, 60, 1, 40, 2
        // and 0, 0, 1, 0, 1: the lamp costs 1 ticket, the sofa 60 gems.
        saving.Prices = room.Slots.Select(s => s.Price).ToArray();
        saving.indexes = room.Slots.Select(s => s.Tickets ? 1 : 0).ToArray();
        saving.cleaningPrcie = room.CleaningPrice;
        saving.ObjDirty = dirt;
        saving.ObjBroom = broom;
        saving.ObjItemDecor = marker.SceneObject;
        // Index 0 is the cleaning picture, 1 the decorating one; the marker's icon itself is
        // created without a picture.
        saving.cleanAndSetting = new[] { Load(ctx, ArtPaths.DecorMarkerClean), Load(ctx, ArtPaths.DecorMarkerDecor) };
        saving.priceButton = price;
        saving.OptionBox = picker;
        saving.itemsOfOptionBox = options;
        saving.icons = icons;
        saving.itemsAll = itemsAll;
        saving.diamond = gems;
        saving.ticket = tickets;
        saving.particles = burst;
        saving.completeParticles = confetti;
        saving.completeRoom = flash;
        saving.decorAnim = banner;
        saving.audioSource = UiKit.Sound(root, room.Name + "BuySound", ctx.Resources.Load<AudioClip>(SoundPaths.Purchase));
        marker.OnClick.AddListener(saving.CleanAndDecor);
        price.GetComponent<Button>()!.OnClick.AddListener(saving.PriceButtonFunc);
        for (int i = 0; i < slots.Length; i++)
        {
            int index = i;
            slots[i].GetComponent<Button>()!.OnClick.AddListener(() => saving.ItemsButtonAll(index));
        }
        return saving;
    }

    /// <summary>A slot (square but for rugs, which lie flat and wide): its three variants as children (the first hidden at size 0, the rest inactive), each with its picture at child 0.</summary>
    private static SceneObject SlotObject(GameContext ctx, SceneObject itemsAll, Slot s)
    {
        var slot = UiKit.Node(itemsAll, s.Name, s.X, s.Y, s.W, s.H);
        // The slot draws nothing itself; the surface that takes taps is the picture inside its
        // variants.
        slot.AddComponent<Button>();
        for (int v = 0; v < 3; v++)
        {
            var variant = UiKit.Node(slot, s.Name + "Variant" + v, 0, 0, s.W, s.H);
            // Variants count from 0 but picture names from 1, so variant 0 of a sofa loads
            // "Decor/Sofa1".
            var picture = UiKit.Image(variant, s.Name + "Picture" + v, 0, 0, s.W, s.H, Load(ctx, "Decor/" + s.Kind + (v + 1)), Color.White, raycast: true).GetComponent<Image>()!;
            // furnishings overlap: a tap belongs to the piece drawn under the finger, not to its empty corners
            picture.AlphaHitTestMinimumThreshold = 0.1f;
            // Two ways of hiding: variant 0 stays active and must be scaled up to appear, while 1
            // and 2 keep full scale and need only SetActive.
            if (v == 0) variant.LocalScale = Vector3.Zero;
            else variant.SetActive(false);
        }
        return slot;
    }

    /// <summary>The picker: three options (alone among their siblings) and a confirm button.</summary>
    private static (SceneObject Box, SceneObject[] Options, SceneObject[] Icons) Picker(GameContext ctx, SceneObject root, string room, DecorModeSaving saving)
    {
        // Lies over the tabs and catches taps itself, so an open picker keeps them from being
        // pressed.
        var box = UiKit.Image(root, room + "Picker", 0, -670, 1040, 380, Load(ctx, ArtPaths.PanelWhite), PanelWhite, raycast: true);
        box.AddComponent<BannerClearance>();
        var row = UiKit.Node(box, room + "Options", -110, 0, 780, 300);
        var options = new SceneObject[3];
        var icons = new SceneObject[3];
        for (int k = 0; k < 3; k++)
        {
            // Centres at -250, 0 and 250, leaving 20 between options. The row holds nothing else,
            // so an option's sibling index equals k.
            var option = UiKit.Node(row, room + "Option" + k, (k - 1) * 250, 0, 230, 230);
            // Unlike the slot buttons, this handler is given no index.
            option.AddComponent(new Button()).OnClick.AddListener(saving.SelectionOfItems);
            UiKit.Image(option, room + "OptionFrame" + k, 0, 0, 230, 230, Load(ctx, ArtPaths.ItemSimple), Color.White, raycast: true);
            // The chosen frame and the tick below are hidden by disabling their Image, not the
            // object, so showing them means enabling that component.
            UiKit.Image(option, room + "OptionChosen" + k, 0, 0, 230, 230, Load(ctx, ArtPaths.ItemClicked), Color.White).GetComponent<Image>()!.Enabled = false;
            icons[k] = UiKit.Image(option, room + "OptionIcon" + k, 0, 0, 190, 190, null, Color.White);
            // A picture set later keeps its proportions within the 190 square; a wide rug would
            // otherwise be stretched.
            icons[k].GetComponent<Image>()!.PreserveAspect = true;
            UiKit.Image(option, room + "OptionTick" + k, 80, 80, 70, 70, Load(ctx, ArtPaths.IconTick), Color.White).GetComponent<Image>()!.Enabled = false;
            options[k] = option;
        }
        var ok = TextButton(ctx, box, room + "Confirm", "OK", 390, 0, 200, 200, Green, saving.Confirm, 64);
        Keys(box, confirm: ok);
        box.SetActive(false);
        return (box, options, icons);
    }

    /// <summary>
    /// Emits a single burst, with no steady rate. Gravity grows with speed, 378 for 420 and 810 for
    /// 900, so a faster burst is also pulled back harder.
    /// </summary>
    private static SceneObject Particles(GameContext ctx, SceneObject root, string name, string sprite, int burst, float speed, float size)
    {
        var o = UiKit.Node(root, name, 0, 0, 10, 10);
        o.AddComponent(new ParticleSystem
        {
            Sprite = Load(ctx, sprite), Burst = burst, RateOverTime = 0, Duration = 0.2f, StartLifetime = 1.1f,
            StartSpeed = speed, StartSize = size, Gravity = speed * 0.9f, Palette = new[] { Gold, Pink, Color.White, Teal },
        });
        return o;
    }

    private static SceneObject Banner(GameContext ctx, SceneObject root, string name)
    {
        var o = UiKit.Image(root, name, 0, 120, 860, 300, Load(ctx, ArtPaths.PanelPink), Pink);
        UiKit.Label(o, name + "Title", "ROOM COMPLETE!", 0, 30, 780, 120, 84, Color.White).Outline = new Color(0.5f, 0, 0.3f, 0.5f);
        Body(o, name + "Text", "Click any piece to restyle it for free.", 0, -70, 760, 70, 38, Color.White);
        // Scale overshoots to 1.08 at 0.45 s and settles at 1 while the tilt returns to 0, so the
        // banner ends in its normal pose.
        var pop = new AnimationClip("Pop", 0.6f)
            .Add(new AnimationTrack(AnimationTrack.UniformScale(o), Ease.OutBack, (0f, 0f), (0.45f, 1.08f), (0.6f, 1f)))
            .Add(new AnimationTrack(AnimationTrack.RotationZ(o), (0f, -8f), (0.45f, 3f), (0.6f, 0f)));
        o.AddComponent(new Animator().AddState(pop)).Enabled = false;
        o.SetActive(false);
        return o;
    }

    /// <summary>The broom sweeps across the room three times, then leaves.</summary>
    private static Animator SweepAnimator(SceneObject broom)
    {
        // The first keys repeat the position the broom was created at. Movement ends at 1.9 s, but
        // the scale runs to 0 at 2.1 s, the clip's full length; a shorter clip would cut off the
        // vanishing.
        var sweep = new AnimationClip("Sweep", 2.1f)
            .Add(new AnimationTrack(AnimationTrack.LocalX(broom), (0f, -260f), (0.5f, 260f), (1f, -200f), (1.5f, 200f), (1.9f, 0f)))
            .Add(new AnimationTrack(AnimationTrack.LocalY(broom), (0f, -160f), (0.5f, -60f), (1f, -260f), (1.5f, -120f), (1.9f, -200f)))
            .Add(new AnimationTrack(AnimationTrack.RotationZ(broom), (0f, 18f), (0.5f, -22f), (1f, 18f), (1.5f, -22f), (1.9f, 0f)))
            .Add(new AnimationTrack(AnimationTrack.UniformScale(broom), (0f, 0.6f), (0.25f, 1f), (1.8f, 1f), (2.1f, 0f)));
        return new Animator().AddState(sweep);
    }
}
