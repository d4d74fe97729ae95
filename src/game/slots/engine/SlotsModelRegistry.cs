namespace Brisquel.RaRudozaded.SlotsEngine;

/// <summary>The models a definition of type Custom can name, by their full class name.</summary>
public static class SlotsModelRegistry
{
    private static readonly Dictionary<string, Func<SlotsDefinition, SlotsEngineContext, AbstractSlotsModel>> models = [];

    public static void Register<T>(Func<SlotsDefinition, SlotsEngineContext, T> create) where T : AbstractSlotsModel =>
        models[typeof(T).FullName!] = create;

    public static AbstractSlotsModel? Create(string? fullClassName, SlotsDefinition definition, SlotsEngineContext context) =>
        fullClassName is not null && models.TryGetValue(fullClassName, out var create) ? create(definition, context) : null;
}
