namespace RunwayRivals.Art.Pictures;

/// <summary>Small themed pictures reused by jewellery, bags, event items, prints and icons.</summary>
public enum Motif
{
    Heart, Star, Flower, Moon, Drop, Circle, Bow, Shell, Butterfly, Leaf, Cherry, Sun,
    Pumpkin, Bat, Skull, Ghost, Spider, CandyCorn, Cat, Web, Potion, WitchHat, Cauldron, Eyeball,
    Bell, Tree, Snowflake, CandyCane, Holly, Ornament, Gift, Gingerbread, Snowman, Reindeer, Stocking, Wreath, Mitten, StarGold,
}
