namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>The models a definition of type Custom can name, by their full class name.</summary>
public static class SlotsModelRegistry
{
    // Each run installs its own models.
    private static readonly Lantern.PerRun<Dictionary<string, Func<SlotsDefinition, SlotsEngineContext, AbstractSlotsModel>>> s_models = new(() => []);

    private static Dictionary<string, Func<SlotsDefinition, SlotsEngineContext, AbstractSlotsModel>> models => s_models.Value;

    public static void Register<T>(Func<SlotsDefinition, SlotsEngineContext, T> create) where T : AbstractSlotsModel =>
        models[typeof(T).FullName!] = create;

    public static AbstractSlotsModel? Create(string? fullClassName, SlotsDefinition definition, SlotsEngineContext context) =>
        fullClassName is not null && models.TryGetValue(fullClassName, out var create) ? create(definition, context) : null;
}
