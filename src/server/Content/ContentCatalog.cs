namespace Corvanthe.Server.Content;

/// <summary>
/// The checked content, one object per kind (level table, avatars, ...), loaded once at start by the services
/// that own them and read by any service afterwards.
/// </summary>
public sealed class ContentCatalog(ContentSource source)
{
    private readonly Dictionary<Type, object> items = [];

    public ContentSource Source { get; } = source;

    public void Add<T>(T item) where T : class => items[typeof(T)] = item;

    public T Get<T>() where T : class =>
        items.TryGetValue(typeof(T), out var item)
            ? (T)item
            : throw new InvalidOperationException($"No content of kind {typeof(T).Name} was loaded.");
}
