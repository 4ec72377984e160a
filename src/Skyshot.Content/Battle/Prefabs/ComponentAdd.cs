using Skyshot.Platform;

namespace Skyshot.Content.Battle.Prefabs;

/// <summary>Adds a component made with an initializer and gives it back typed.</summary>
internal static class ComponentAdd
{
    public static T With<T>(this GameObject obj, T component) where T : Component
    {
        obj.AddComponent(component);
        return component;
    }
}
