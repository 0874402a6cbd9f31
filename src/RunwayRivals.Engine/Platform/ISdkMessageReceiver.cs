namespace RunwayRivals.Engine.Platform;

/// <summary>A component on a named listener object that a network SDK sends its event texts to.</summary>
public interface ISdkMessageReceiver
{
    void OnSdkMessage(string message);
}
