namespace Skyshot.Platform;

/// <summary>
/// A mutable value held by a component that needs its own copy when the component is instantiated
/// from a template (event lists, caches). Values without it are shared between template and copy.
/// </summary>
public interface ICloneOnInstantiate
{
    object CloneForInstantiate(CloneMap map);
}
