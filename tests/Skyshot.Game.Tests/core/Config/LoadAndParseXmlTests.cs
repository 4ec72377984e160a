/*
 * Checks how LoadAndParseXml turns config XML into dictionaries of records, and how
 * ConfigBundleBuilder reports faults in the same kind of XML. The reader fills fields whose names
 * match the tags and keys each record by its Id, as an int or as text. Some faults are only
 * logged, while a bad value, a repeated key or broken XML throws a ConfigXmlException with its
 * position. The builder instead gathers its problems in a list and gives no bundle.
 */
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Platform.Assets;

namespace Skyshot.Game.Tests.Core;

public sealed class LoadAndParseXmlTests : IDisposable
{
    private readonly GameDataFixture _game = new();

    public void Dispose()
    {
        // The registration is static and the fixture does not undo it, so it is removed here or it
        // would still be there for later tests.
        BuiltInResources.Unregister("Config/sample");
        _game.Dispose();
    }

    [Fact]
    public void Records_are_keyed_by_Id_and_fields_are_filled_by_tag()
    {
        // Three rules meet in this sample: the note element is skipped although it has an Id, the
        // empty Name leaves the field's initial \"unset\", and the float Ratio stays 0 despite its
        // 0.5 because the reader does not fill that type. None of them is logged.
        var dic = LoadAndParseXml.ParseConfigData<SampleRecord>("sample", """
            <configs>
              <config><Id>7</Id><Name>seven</Name><Count>-3</Count><Ratio>0.5</Ratio></config>
              <note><Id>8</Id></note>
              <config><Id>9</Id><Name></Name></config>
            </configs>
            """)!;

        Assert.Equal([7, 9], dic.Keys.Order());
        Assert.Equal(("seven", -3, 0f), (dic[7].Name, dic[7].Count, dic[7].Ratio));
        Assert.Equal(("unset", 0), (dic[9].Name, dic[9].Count));
        Assert.Empty(_game.Logged.Lines);
    }

    [Fact]
    public void A_tag_naming_no_field_is_logged_and_the_record_kept()
    {
        // The reader tolerates an unknown tag, whereas the bundle builder counts the same mistake
        // as a problem and refuses to build.
        var dic = LoadAndParseXml.ParseConfigData<SampleRecord>("sample", "<c><config><Id>1</Id><Colour>red</Colour></config></c>")!;

        Assert.True(dic.ContainsKey(1));
        Assert.True(_game.Logged.Contains("sample数据字段：Colour 无对应"));
    }

    [Fact]
    public void A_record_without_Id_is_stored_under_minus_one()
    {
        var dic = LoadAndParseXml.ParseConfigData<SampleRecord>("sample", "<c><config><Name>nameless</Name></config></c>")!;
        // Without an Id the record goes under the key -1 and no exception is thrown; a
        // string-keyed table does throw in that case.
        Assert.Equal("nameless", dic[-1].Name);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_text_is_logged_and_gives_nothing(string? text)
    {
        // The result is null and not an empty dictionary, so a caller has to check for it.
        Assert.Null(LoadAndParseXml.ParseConfigData<SampleRecord>("sample", text));
        Assert.True(_game.Logged.Contains("sample数据为空"));
    }

    public static TheoryData<string, int, string?, int, string> Malformed => new()
    {
        { "<c>\n<config><Id>1</Id></config>\n<config><Id>2</Id><Count>many</Count></config></c>", 2, "Count", 3, "\"many\" is not a whole number" },
        { "<c>\n<config><Id>4</Id></config>\n<config><Id>4</Id></config></c>", 2, "Id", 3, "the key 4 is used by an earlier record" },
        { "<c>\n<config><Id>1</Id>\n</c>", 0, null, 3, "not well-formed XML" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_table_names_its_row_field_and_line(string xml, int row, string? field, int line, string problem)
    {
        var error = Assert.Throws<ConfigXmlException>(() => LoadAndParseXml.ParseConfigData<SampleRecord>("sample", xml));

        Assert.Equal(("sample", row, field, line), (error.ConfigName, error.Row, error.Field, error.Line));
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void The_built_in_resource_Config_name_is_read()
    {
        BuiltInResources.Register("Config/sample", new TextAsset("sample", "<c><config><Id>3</Id><Name>three</Name></config></c>"));

        // The caller gives the bare name and the loader adds the Config/ prefix. A name with no
        // resource gives null.
        Assert.Equal("three", LoadAndParseXml.LoadAndParseConfigData<SampleRecord>("sample")![3].Name);
        Assert.Null(LoadAndParseXml.LoadAndParseConfigData<SampleRecord>("absent"));
    }

    [Fact]
    public void A_string_keyed_table_is_keyed_by_its_Id_text()
    {
        var dic = LoadAndParseXml.ParseStringKeyedConfigData<LanguageData>("language",
            "<c><config><Id>Hello</Id><Cn>你好</Cn><En>Hello {0}</En></config></c>")!;

        // The {0} stays in the stored text; it is filled only when the text is looked up with an
        // argument.
        Assert.Equal(("你好", "Hello {0}"), (dic["Hello"].Cn, dic["Hello"].En));
        Assert.Throws<ConfigXmlException>(() => LoadAndParseXml.ParseStringKeyedConfigData<LanguageData>("language", "<c><config><Cn>x</Cn></config></c>"));
    }

    [Fact]
    public void The_bundle_builder_reports_every_problem_with_its_file_and_line()
    {
        // Each table has a different fault: an unknown field, a key that is not a number, and a
        // name the catalogue lacks. All three must be reported together, so the builder may not
        // stop at the first.
        var builder = new ConfigBundleBuilder();
        builder.AddTable("language", "tables/language.xml", "<c>\n<config><Id>A</Id><Chinese>甲</Chinese></config></c>");
        builder.AddTable("system", "tables/system.xml", "<c>\n\n<config><Id>x</Id></config></c>");
        builder.AddTable("heroes", "tables/heroes.xml", "<c/>");

        Assert.Null(builder.Build(Skyshot.Game.Core.GameRecordCodecs.Config));
        // Problems with a known place carry the line after the path; the unknown table has none.
        // The filter drops the \"is missing\" entries for catalogue tables this test never adds,
        // which would otherwise be listed too.
        Assert.Equal(
            [
                "tables/language.xml(2): error X: table \"language\", row 1, field \"Chinese\" (line 2): the record class has no field of this name",
                "tables/system.xml(3): error X: table \"system\", row 1, field \"Id\" (line 3): \"x\" is not a whole number",
                "tables/heroes.xml: error X: no table \"heroes\" is known to the game; add its records to the table catalogue or remove the file",
            ],
            builder.Problems.Select(p => p.ToBuildError("X")).Where(line => !line.EndsWith("\" is missing", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_bundle_builder_refuses_a_missing_table()
    {
        var builder = new ConfigBundleBuilder();
        // This table is valid, so the refusal comes from absent tables alone.
        builder.AddTable("system", "system.xml", "<c><config><Id>1</Id><Value>2</Value></config></c>");

        Assert.Null(builder.Build(Skyshot.Game.Core.GameRecordCodecs.Config));
        Assert.Contains(builder.Problems, p => p.Message == "the table \"language\" is missing");
    }
}
