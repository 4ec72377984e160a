/*
 * Checks that mistakes in the maps between classes and NRBF records are refused, with a message
 * naming the class or member at fault. All but the last test build their own NrbfRegistry and fill
 * it through the library made for the fixtures' assembly. Refusals are provoked at different
 * moments: while a class is registered, when PublicFields inspects it, when the registry freezes,
 * and when an object is written or read. Freezing is the turning point, since maps can be extended
 * before it and not after.
 */
using Skyshot.Platform.Codecs;
using Skyshot.Platform.Tests.Codecs.Fixtures;

namespace Skyshot.Platform.Tests.Codecs;

/// <summary>Mistakes in the maps are the game's own and fail loudly, as <see cref="InvalidOperationException"/> or <see cref="ArgumentException"/>.</summary>
public sealed class NrbfRegistryTests
{
    /// <summary>
    /// Each key is both the name of a theory case and the text its error must contain, while the
    /// value is the call that must throw. Only the string travels through the theory data, and the
    /// test looks the delegate up again by it.
    /// </summary>
    private static readonly Dictionary<string, Action<NrbfLibrary>> _refusedClasses = new()
    {
        ["PrivateStateRecord._hidden is not public"] = fixtures => fixtures.Record<PrivateStateRecord>().PublicFields(),
        ["ReadOnlyFieldRecord.Id is read-only"] = fixtures => fixtures.Record<ReadOnlyFieldRecord>().PublicFields(),
        ["DerivedRecord derives from BaseRecord"] = fixtures => fixtures.Record<DerivedRecord>().PublicFields(),
    };

    [Fact]
    public void Freezing_names_every_member_that_cannot_be_stored()
    {
        var registry = new NrbfRegistry();
        var fixtures = registry.Library(CodecTestSerializers.Assembly);
        fixtures.Record<ChildRecord>().PublicFields();
        fixtures.Record<UnsupportedMembersRecord>("Unsupported").PublicFields();

        // One message must name all six members, so Freeze has to collect every problem before it
        // throws instead of stopping at the first.
        var error = Assert.Throws<InvalidOperationException>(registry.Freeze);

        foreach (var member in new[] { "Anything", "Set", "Jagged", "ByRecord", "Unregistered", "Stranger" })
        {
            Assert.Contains($"Unsupported.{member}:", error.Message, StringComparison.Ordinal);
        }

        Assert.DoesNotContain("Unsupported.Fine", error.Message, StringComparison.Ordinal);
        // A failed Freeze must not leave the registry half closed.
        Assert.False(registry.IsFrozen);
    }

    [Fact]
    public void A_frozen_registry_takes_no_more_classes_or_members()
    {
        var registry = new NrbfRegistry();
        var map = registry.Library(CodecTestSerializers.Assembly).Record<ChildRecord>().PublicFields();
        // Building a serializer freezes its registry as a side effect; nothing here calls Freeze
        // itself.
        _ = new NrbfSerializer(registry);

        Assert.True(registry.IsFrozen);
        Assert.Throws<InvalidOperationException>(() => registry.Record<StrangerRecord>("Stranger", CodecTestSerializers.Assembly));
        // The map was obtained before the freeze, so holding on to it must not be a way around the
        // rule.
        Assert.Throws<InvalidOperationException>(() => map.Member("Late", c => c.Value, (c, v) => c.Value = v));
    }

    [Theory]
    [InlineData("the same class twice", "ChildRecord is registered already")]
    [InlineData("two classes under one name", "Another class is registered as ChildRecord, Skyshot.Fixtures already")]
    public void A_class_or_stream_name_is_registered_once(string caseName, string message)
    {
        var fixtures = new NrbfRegistry().Library(CodecTestSerializers.Assembly);
        fixtures.Record<ChildRecord>("ChildRecord");
        // Each case repeats just one thing: "Other" is a new name for a known class, while
        // StrangerRecord is a new class under a taken name.
        Action second = caseName == "the same class twice"
            ? () => fixtures.Record<ChildRecord>("Other")
            : () => fixtures.Record<StrangerRecord>("ChildRecord");

        var error = Assert.Throws<ArgumentException>(second);

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void PublicFields_keeps_declaration_order_and_leaves_out_NonSerialized_fields()
    {
        var fixtures = new NrbfRegistry().Library(CodecTestSerializers.Assembly);
        fixtures.Enum<Mood>();

        var map = fixtures.Record<FieldOrderRecord>().PublicFields();

        // Sorting by name would give Alpha, Middle, Zeta, so this order can only come from the
        // declaration.
        Assert.Equal(["Zeta", "Alpha", "Middle"], map.MemberNames);
        Assert.Equal(typeof(FieldOrderRecord).FullName, map.TypeName);
    }

    public static TheoryData<string> RefusedClasses => new(_refusedClasses.Keys);

    [Theory]
    [MemberData(nameof(RefusedClasses))]
    public void PublicFields_refuses_classes_with_state_it_cannot_keep(string message)
    {
        var fixtures = new NrbfRegistry().Library(CodecTestSerializers.Assembly);

        var error = Assert.Throws<InvalidOperationException>(() => _refusedClasses[message](fixtures));

        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Writing_an_instance_of_a_derived_class_is_refused()
    {
        var registry = new NrbfRegistry();
        registry.Library(CodecTestSerializers.Assembly).Record<BaseRecord>().Member("Id", r => r.Id, (r, v) => r.Id = v);
        var serializer = new NrbfSerializer(registry);

        // The type argument names the registered base class, so the refusal has to come from the
        // object's runtime type.
        Assert.Throws<InvalidOperationException>(() => serializer.Serialize<BaseRecord>(new DerivedRecord()));
    }

    [Fact]
    public void An_unregistered_root_is_the_callers_mistake_not_the_data()
    {
        var bytes = CodecTestSerializers.Main.Serialize(new ChildRecord());

        // The bytes are a valid stream, so the error must blame the missing registration and not
        // the data.
        Assert.Throws<InvalidOperationException>(() => CodecTestSerializers.Main.Deserialize<StrangerRecord>(bytes));
        Assert.Throws<InvalidOperationException>(() => CodecTestSerializers.Main.Serialize(new StrangerRecord()));
    }
}
