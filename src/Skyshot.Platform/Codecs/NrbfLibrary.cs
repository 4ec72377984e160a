namespace Skyshot.Platform.Codecs;

/// <summary>
/// Registers classes that the stream names under one assembly, e.g.
/// <c>registry.Library("Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null")</c>.
/// </summary>
public sealed class NrbfLibrary
{
    private readonly NrbfRegistry _registry;

    internal NrbfLibrary(NrbfRegistry registry, string assemblyName)
    {
        _registry = registry;
        AssemblyName = assemblyName;
    }

    /// <summary>The assembly name exactly as the stream writes it.</summary>
    public string AssemblyName { get; }

    /// <summary>Registers a record class; the stream name defaults to the class's full name.</summary>
    public NrbfRecordMap<T> Record<T>(string? typeName = null)
        where T : class, new() =>
        _registry.Record<T>(typeName ?? typeof(T).FullName!, AssemblyName);

    /// <summary>Registers an enum; the stream name defaults to the enum's full name.</summary>
    public NrbfLibrary Enum<TEnum>(string? typeName = null)
        where TEnum : unmanaged, Enum
    {
        _registry.Enum<TEnum>(typeName ?? typeof(TEnum).FullName!, AssemblyName);
        return this;
    }
}
