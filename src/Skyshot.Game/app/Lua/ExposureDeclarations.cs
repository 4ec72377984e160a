using System.Reflection;
using Skyshot.Platform.Lua;

namespace Skyshot.Game.App.Lua;

/// <summary>
/// Helpers for declaring the whitelist from the design's member lists: members a class does not have
/// (yet) are left out rather than failing, so a list can name what later code will add.
/// </summary>
internal static class ExposureDeclarations
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    /// <summary>Lets scripts call the named methods the type has.</summary>
    public static LuaTypeExposure CallExisting(this LuaTypeExposure exposure, params string[] names)
    {
        var present = names.Where(n => exposure.Type.GetMember(n, MemberTypes.Method, Public).Length > 0).ToArray();
        return present.Length == 0 ? exposure : exposure.Call(present);
    }

    /// <summary>Lets scripts read the named fields and properties the type has.</summary>
    public static LuaTypeExposure ReadExisting(this LuaTypeExposure exposure, params string[] names)
    {
        var present = names.Where(n => exposure.Type.GetMember(n, MemberTypes.Field | MemberTypes.Property, Public).Length > 0).ToArray();
        return present.Length == 0 ? exposure : exposure.Read(present);
    }

    /// <summary>
    /// Lets scripts read and write every public instance field, and read every public property ("all fields").
    /// A config record (a row of a config table, "…ConfigData") is shared by the whole game for the whole run,
    /// so scripts only read its fields.
    /// </summary>
    public static LuaTypeExposure AllFields(this LuaTypeExposure exposure)
    {
        var fields = exposure.Type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsInitOnly)
            .Select(f => f.Name)
            .ToArray();
        var properties = exposure.Type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetIndexParameters().Length == 0 && p.GetMethod?.IsPublic == true)
            .Select(p => p.Name)
            .ToArray();
        if (fields.Length > 0)
        {
            var isConfigRecord = exposure.Type.Name.EndsWith("ConfigData", StringComparison.Ordinal);
            _ = isConfigRecord ? exposure.Read(fields) : exposure.ReadWrite(fields);
        }

        return properties.Length > 0 ? exposure.Read(properties) : exposure;
    }
}
