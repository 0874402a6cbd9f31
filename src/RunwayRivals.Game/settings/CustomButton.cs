using RunwayRivals.Engine;

namespace RunwayRivals.Game.Settings;

/// <summary>Lets touches on the see-through parts of an irregular button's picture pass through.</summary>
public sealed class CustomButton : Behaviour
{
    public float TouchNaiHona = 0.3f;

    protected override void Start() => Apply();

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        if (GetComponent<Image>() is { } image) image.AlphaHitTestMinimumThreshold = TouchNaiHona;
    }

    public void PrintIt() => Log.Log("clicked");
}
