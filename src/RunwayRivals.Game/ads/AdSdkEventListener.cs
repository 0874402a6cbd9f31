using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ads;

/// <summary>Sits on a network's named listener object and hands the SDK's event texts to its adapter.</summary>
public sealed class AdSdkEventListener : Behaviour, ISdkMessageReceiver
{
    public Action<string>? onMessage;

    public void OnSdkMessage(string message) => onMessage?.Invoke(message);
}
