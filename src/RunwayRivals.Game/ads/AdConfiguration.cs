using System.Text.Json;
using System.Text.Json.Serialization;

namespace RunwayRivals.Game.Ads;

/// <summary>
/// The facade's ten configured members, in the order they are written: the shipped configuration
/// file (PlumoraAds.json beside this class) and the document pushed to the ad-configuration server
/// share this shape, enumerations written as their names.
/// </summary>
public sealed class AdConfiguration
{
    public const string ResourceName = "RunwayRivals.Game.ads.PlumoraAds.json";

    public static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        MaxDepth = 16,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public string appName = "";
    public string bundleIdentifier = "";
    public string appleId = "";
    public PlumoraAds.Platform platform;
    public AdShowMechanism adShowMechanism;
    public bool stopShowingAds;
    public bool useTestAds = true;
    public PlumoraAds.Scene[] scenes = [];
    public PlumoraAds.Settings settings;
    public PlumoraAds.AdIds adIds;

    /// <summary>The configuration the game ships with.</summary>
    public static AdConfiguration Shipped() =>
        AdConfigurationReader.Read(ShippedDocument())
            ?? throw new InvalidOperationException($"the ad configuration {ResourceName} is empty");

    /// <summary>The shipped configuration file as it is kept (the push format).</summary>
    public static byte[] ShippedDocument()
    {
        using var stream = typeof(AdConfiguration).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"the ad configuration {ResourceName} is missing from the build");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
