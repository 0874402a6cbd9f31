using RunwayRivals.Engine;

namespace RunwayRivals.Game.Judging;

/// <summary>The opponent's layers her look is drawn onto; <c>MakeUp</c>'s children 0–4 are eyelashes, eyebrows, lipstick, blush, lenses.</summary>
public sealed record OpponentLayers(
    SceneObject Dress, SceneObject Hair, SceneObject Shoes, SceneObject Bags, SceneObject Necklace, SceneObject Earrings,
    SceneObject Neck, SceneObject Head, SceneObject HeadsEvent, SceneObject HandsA, SceneObject HandR, SceneObject HandL, SceneObject MakeUp);
