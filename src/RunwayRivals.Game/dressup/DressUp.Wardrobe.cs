/*
 * Turns a tap on a wardrobe item into a change on the model, a score in the look record and one
 * more step towards the next pacing ad. AllItemsChangeDress is the entry point: a locked item goes
 * to a rewarded video, the first entry of a list goes to TakeOff, and the rest go to PutOn. The
 * tapped item's name and button are held in nameO and _tapped, so that CompleteMethod can still
 * find them once the video ends. ThemePlayDecision and ItemsUnlocking run from Awake, before the
 * player can tap, and set up the stage and the categories.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Dressup;

/// <summary>
/// The wardrobe: what a tapped item changes on the model and in the look record, ad-locked items,
/// categories won on the trophy road, and the theme's background and lists.
/// </summary>
public sealed partial class DressUp
{
    public const string AdItemTag = "AdItem";
    public const string ItemSimple = "simple", ItemClicked = "clicked";

    private SceneObject? _tapped;

    /// <summary>An item button: applies its item to <paramref name="item"/> (the layer of the button's category).</summary>
    public void AllItemsChangeDress(SceneObject item)
    {
        var button = EventSystem.CurrentSelected;
        // The name of the button's first child serves as the item's picture name and as its unlock
        // key in Prefs. After submission a tap changes nothing.
        if (button?.Child(0) is not { } itemName || _submitted) return;
        nameO = itemName.Name;
        _tapped = button;

        // A second child marks an item with a lock. Only the presence of the key counts, and
        // CompleteMethod writes it. Until then the tap ends here, leaving the look, its score and
        // the ad count untouched.
        if (button.ChildCount >= 2 && !Prefs.HasKey(nameO))
        {
            PlumoraAds.Instance.ShowRewardedVideo(1, CompleteMethod);
            return;
        }
        FreshUnlockBadge.Show(button, false);

        var list = button.Parent;
        bool firstEntry = list?.Child(0)?.Child(0)?.Name == nameO;
        if (firstEntry) TakeOff(item);
        else PutOn(item, button, changeSparkle);

        if (list != null)
        {
            var simple = Resources.Load<Sprite>(ItemSimple);
            // Every button in the list is reset first, because the tapped one is among them and
            // gets its clicked picture afterwards.
            foreach (var b in list.Children)
                if (b.GetComponent<Image>() is { } img) img.Sprite = simple;
        }
        if (button.GetComponent<Image>() is { } clicked) clicked.Sprite = Resources.Load<Sprite>(ItemClicked);
        // Update compares this count with maxOfCount by equality, so it has to grow one at a time.
        countForAds++;
    }

    private void TakeOff(SceneObject item)
    {
        // These layers are never left bare: their first entry has a picture of its own, which is
        // loaded instead of hiding the renderer.
        if (item.Name is "DressC" or "Hair" or "Eyeball")
        {
            if (item.GetComponent<SpriteRenderer>() is { } r) r.Sprite = Resources.Load<Sprite>(item.Name + "/" + nameO);
            if (item.Name == "DressC") dressName = null;
        }
        else
        {
            if (item.GetComponent<SpriteRenderer>() is { } own) own.Enabled = false;
            foreach (var child in item.Children)
                if (child.GetComponent<SpriteRenderer>() is { } r) r.Enabled = false;
        }
        SetScore(item, 0);
        // The flag pairs this "-" with the "+" in PutOn, so tapping the same choice repeatedly
        // does not count twice.
        if (item.Name == "NecklaceC" && DressUpTaskFlag == 1)
        {
            PlayerPrefAdd.GetPlayerPref(Prefs, PrefKeys.Necklacecurrent, "-", 1);
            DressUpTaskFlag = 0;
        }
    }

    private void PutOn(SceneObject item, SceneObject button, SceneObject? particle)
    {
        if (item.GetComponent<SpriteRenderer>() is { } own) own.Enabled = true;
        // Undoes TakeOff, which may have hidden the layer and its children.
        foreach (var child in item.Children)
            if (child.GetComponent<SpriteRenderer>() is { } r) r.Enabled = true;

        bool eventLayer = item.Parent?.Name == "AccessoriesEvents";
        // Event accessories are stored by theme: with bgName "Halloween" the path is "Halloween/",
        // then the layer's name and the item's name.
        string path = eventLayer ? GameManager1.Instance.bgName + "/" + item.Name + "/" + nameO : item.Name + "/" + nameO;
        var sprite = Resources.Load<Sprite>(path);
        if (item.GetComponent<SpriteRenderer>() is { } layer) layer.Sprite = sprite;

        if (particle != null)
        {
            // the burst comes out of the changed layer
            particle.Position = LayerCentre(item, sprite);
            particle.GetComponent<ParticleSystem>()?.Play();
        }

        if (item.Name == "DressC") PlaySound("Dress_Change");
        if (item.Name == "ShoesC") PlaySound("Shoes_Changee");
        else PlaySound("Bag_Change");

        if (item.Name == "DressC") dressName = nameO;
        SetScore(item, button.Tag == AdItemTag ? Random.Range(7, 9) : 5);
        if (item.Name == "NecklaceC" && DressUpTaskFlag == 0)
        {
            PlayerPrefAdd.GetPlayerPref(Prefs, PrefKeys.Necklacecurrent, "+", 1);
            DressUpTaskFlag = 1;
        }
    }

    /// <summary>The world centre of a layer's picture (its pivot is the model's, not the picture's).</summary>
    private static System.Numerics.Vector3 LayerCentre(SceneObject layer, Sprite? sprite)
    {
        if (sprite == null) return layer.Position;
        var size = sprite.WorldSize;
        // The pivot is a fraction of the picture's size. With pivot (0.5, 0) and size 2 by 4, the
        // offset is (0, 2), so the centre lies two units above the pivot.
        var offset = new System.Numerics.Vector2((0.5f - sprite.Pivot.X) * size.X, (0.5f - sprite.Pivot.Y) * size.Y);
        var world = layer.TransformPoint(offset);
        return new System.Numerics.Vector3(world.X, world.Y, layer.Position.Z);
    }

    private void PlaySound(string name)
    {
        var source = SceneObject.Find(name)?.GetComponent<AudioSource>();
        if (source != null) Invoke(source.Play, 0.1f);
    }

    private void SetScore(SceneObject item, int score)
    {
        switch (item.Name)
        {
            case "NecklaceC": saving.rNecklace = score; break;
            case "BagsC": saving.rBag = score; break;
            case "ShoesC": saving.rShoes = score; break;
            case "Eyeball": saving.rLens = score; break;
            case "EarringsC": saving.rEarring = score; break;
            case "Hair": saving.rHair = score; break;
            default:
                // Accessory layers share one score, so the last one changed decides it. A layer
                // that matches no case and has another parent records nothing.
                if (item.Parent?.Name is "Accessories" or "AccessoriesEvents") saving.rAccessories = score;
                break;
        }
    }

    /// <summary>The reward of a watched video: the tapped item is unlocked for good (the next tap applies it).</summary>
    public void CompleteMethod()
    {
        if (nameO == null) return;
        Prefs.SetInt(nameO, 1);
        if (_tapped?.Child(1)?.GetComponent<Image>() is { } padlock) padlock.Enabled = false;
        FreshUnlockBadge.Show(_tapped, true);
    }

    /// <summary>A category won on the trophy road loses its grey and its padlock.</summary>
    public void ItemsUnlocking(string prefKey, SceneObject itemRef)
    {
        if (Prefs.GetInt(prefKey) != 1) return;
        if (itemRef.GetComponent<GrayscaleEffect>() is { } grey) grey.Enabled = false;
        if (itemRef.GetComponent<Button>() is { } button) button.Enabled = true;
        if (itemRef.Child(1)?.GetComponent<Image>() is { } padlock) padlock.Enabled = false;
    }

    /// <summary>The battle's theme picks a background (min ≤ n &lt; max) and the theme's item lists.</summary>
    public void ThemePlayDecision(string themeName, int min, int max, int index1, int index2)
    {
        // Awake calls this once per theme, and only the call matching the chosen theme gets past
        // here.
        if (GameManager1.Instance.bgName != themeName) return;
        int n = Random.Range(min, max - 1);
        stageBg.Sprite = Resources.Load<Sprite>("Background/" + themeName + "/" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (PanelArray.Length == 0) return;
        var dresses = PanelArray[0].Child(index1);
        dresses?.SetActive(true);
        // The first panel holds its lists by index1, the others by index2. Halloween passes 5 and
        // 1, so it opens child 5 of the first panel and child 1 of the rest.
        for (int i = 1; i < PanelArray.Length; i++) PanelArray[i].Child(index2)?.SetActive(true);
        if (dresses?.GetComponent<ScrollView>() is { } scroll) StartRoutine(AutoScroll(scroll, 0f, 1f, 1f));
    }
}
