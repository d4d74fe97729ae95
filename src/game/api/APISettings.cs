/*
 * Chooses the server address, key, time-out and custom-authorization flag that APIRequest uses.
 * Instance gives the shared settings object, loaded on first use and kept in loadedSettings. The
 * properties for these values read through Active, which picks an endpoint from the build and
 * environment at each access, so nothing about that choice is cached here.
 */
using Lantern;
using Morrowgate.Engine;

namespace Brisquel.RaRudozaded.API;

/// <summary>Which game server the requests go to, with which key and time-out, and whether they are logged.</summary>
public sealed class APISettings
{
    public const string ResourceName = "APISettings";

    public sealed class Endpoint
    {
        public string url = "";
        public string authenticationKey = "";
        public bool useCustomAuthorization;
        public int timeout;
    }

    public enum EndpointUsage { Editor = 0, Development = 1, Production = 2 }

    public Endpoint productionEndpoint = new();
    public Endpoint developmentEndpoint = new();
    public Endpoint editorEndpoint = new();
    public EndpointUsage debugBuildEndpointUsage = EndpointUsage.Development;
    public EndpointUsage editorEndpointUsage = EndpointUsage.Development;
    public bool verbose;

    private static readonly PerRun<APISettings?> s_loaded = new();

    public static APISettings? loadedSettings { get => s_loaded.Value; set => s_loaded.Value = value; }

    /// <summary>
    /// Assigning loadedSettings before the first use avoids the resource lookup; a missing resource
    /// or one of another type throws.
    /// </summary>
    public static APISettings Instance =>
        loadedSettings ??= Resources.Load(ResourceName) as APISettings ?? throw new InvalidOperationException("The app has no APISettings resource.");

    /// <summary>
    /// Only a development build consults debugBuildEndpointUsage; other builds get the production
    /// endpoint in the production environment and the development one elsewhere.
    /// </summary>
    private Endpoint Active =>
        !SetupDefinition.IsDevelopmentBuild()
            ? (SetupDefinition.IsProductionEnvironment() ? productionEndpoint : developmentEndpoint)
            : GetEndpointFromUsage(debugBuildEndpointUsage);

    public string BaseURL => Active.url;

    public string AuthenticationKey => Active.authenticationKey;

    public bool UseCustomAuthorization => Active.useCustomAuthorization;

    public int Timeout => Active.timeout;

    public Endpoint GetEndpointFromUsage(EndpointUsage usage) => usage switch
    {
        EndpointUsage.Production => productionEndpoint,
        EndpointUsage.Development => developmentEndpoint,
        _ => editorEndpoint,
    };

    /// <summary>The settings of this install: every environment talks to the server the game was started with.</summary>
    public static APISettings From(GameSettings settings)
    {
        // A new object per call keeps the three endpoints independent. The trailing slash goes
        // because APIRequest joins address and route with its own.
        Endpoint Make() => new()
        {
            url = settings.ServerUrl?.ToString().TrimEnd('/') ?? "",
            authenticationKey = settings.ApiKey,
            timeout = settings.RequestTimeoutSeconds,
        };
        return new APISettings
        {
            productionEndpoint = Make(),
            developmentEndpoint = Make(),
            editorEndpoint = Make(),
            verbose = settings.VerboseRequests,
        };
    }
}
