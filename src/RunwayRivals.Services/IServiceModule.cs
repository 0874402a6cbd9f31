using Microsoft.AspNetCore.Builder;

namespace RunwayRivals.Services;

/// <summary>One service's endpoints (time, ad configuration), mapped onto the shared loopback host.</summary>
public interface IServiceModule
{
    void Map(WebApplication app);
}
