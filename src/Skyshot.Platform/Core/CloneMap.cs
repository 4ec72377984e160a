namespace Skyshot.Platform;

/// <summary>Template-to-copy correspondence built while instantiating a template tree.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object template, object copy) => _map[template] = copy;

    public bool Contains(object template) => _map.ContainsKey(template);

    /// <summary>The copy of a template object, or the object itself when it lies outside the template.</summary>
    public T Map<T>(T value) where T : class => value != null && _map.TryGetValue(value, out var copy) ? (T)copy : value!;
}
