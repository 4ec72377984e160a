namespace Skyshot.Platform.Codecs;

/// <summary>
/// Framework type names as the stream spells them: the assembly of every framework type is written
/// in its old desktop form, so generic arguments read "System.Int32, mscorlib, Version=4.0.0.0, ...".
/// </summary>
internal static class NrbfNames
{
    public const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public const string ListDefinition = "System.Collections.Generic.List`1";

    public const string DictionaryDefinition = "System.Collections.Generic.Dictionary`2";

    public const string KeyValuePairDefinition = "System.Collections.Generic.KeyValuePair`2";

    public const string GenericComparerDefinition = "System.Collections.Generic.GenericEqualityComparer`1";

    public const string EnumComparerDefinition = "System.Collections.Generic.EnumEqualityComparer`1";

    /// <summary>"Definition[[Arg1, Assembly],[Arg2, Assembly]]".</summary>
    public static string Generic(string definition, params ValueCodec[] arguments) =>
        $"{definition}[{string.Join(",", arguments.Select(a => $"[{a.QualifiedName}]"))}]";
}
