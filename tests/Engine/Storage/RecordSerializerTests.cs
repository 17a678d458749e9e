// The record format: what is written and in which order, exact float text, and how a record read from
// a file keeps the initial values of the members the file leaves out.

using System.Text.Json;

namespace Tindlewick.Engine.Tests;

public class RecordSerializerTests
{
    [Fact]
    public void WritesCompactPublicFieldsInDeclarationOrderAndNoProperties()
    {
        var json = RecordSerializer.Serialize(new SettingsRecord());

        // The enum is written as its number, Medium being 1, and a null field is written out
        // instead of being skipped. Neither DoubleVolume nor Property appears.
        Assert.Equal(
            "{\"volume\":7,\"music\":true,\"name\":\"Quenby\",\"speed\":0.5,\"difficulty\":1,\"scores\":[1,2]," +
            "\"trophies\":[{\"collected\":true,\"tier\":2,\"note\":null}]}",
            json);
    }

    [Fact]
    public void BaseClassFieldsComeFirstAndPrivateFieldsAreNotWritten()
    {
        // In both classes the z field precedes the a field, so sorting the names would fail here,
        // and so would putting the derived fields first.
        Assert.Equal(
            "{\"zBase\":1,\"aBase\":2,\"zDerived\":3,\"aDerived\":5}",
            RecordSerializer.Serialize(new DerivedRecord()));
    }

    /// <summary>
    /// The cases include the largest finite float and the smallest positive one. NaN and the
    /// infinities have no JSON number form, so they are expected as quoted names.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(0.3f, "0.3")]
    [InlineData(-2.75f, "-2.75")]
    [InlineData(100f, "100")]
    [InlineData(1f / 3f, "0.33333334")]
    [InlineData(123456.79f, "123456.79")]
    [InlineData(16777216f, "16777216")]
    [InlineData(3.4028235e38f, "3.4028235E+38")]
    [InlineData(1.4e-45f, "1E-45")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void FloatsAreWrittenAsTheShortestTextThatReadsBackTheSame(float value, string expected)
    {
        var json = RecordSerializer.Serialize(new FloatRecord { value = value });

        Assert.Equal("{\"value\":" + expected + ",\"precise\":0}", json);
        var read = RecordSerializer.Deserialize<FloatRecord>(json).value;
        // Comparing bits is stricter than comparing values, since it also tells apart zeros of
        // different sign and different NaN patterns.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    /// <summary>
    /// A double needs more digits than a float to read back the same: one third takes 16 here
    /// against 8 in the float test.
    /// </summary>
    [Theory]
    [InlineData(0.1, "0.1")]
    [InlineData(1.0 / 3.0, "0.3333333333333333")]
    [InlineData(5e-324, "5E-324")]
    public void DoublesAreWrittenAsTheShortestTextThatReadsBackTheSame(double value, string expected)
    {
        var json = RecordSerializer.Serialize(new FloatRecord { precise = value });

        Assert.Equal("{\"value\":0,\"precise\":" + expected + "}", json);
        Assert.Equal(value, RecordSerializer.Deserialize<FloatRecord>(json).precise);
    }

    [Fact]
    public void AMemberMissingFromTheTextKeepsItsFieldInitialiser()
    {
        // Only two members are given. The 2 becomes Hard because the enum counts from 0, and the
        // remaining fields must hold what their initialisers set.
        var settings = RecordSerializer.Deserialize<SettingsRecord>("{\"volume\":3,\"difficulty\":2}");

        Assert.Equal(3, settings.volume);
        Assert.Equal(Difficulty.Hard, settings.difficulty);
        Assert.True(settings.music);
        Assert.Equal("Quenby", settings.name);
        Assert.Equal(0.5f, settings.speed);
        Assert.Equal([1, 2], settings.scores);
        Assert.Equal(2, Assert.Single(settings.trophies).tier);
    }

    [Theory]
    [InlineData("{}", true, 0)]
    [InlineData("{\"tier\":3}", true, 3)]
    [InlineData("{\"collected\":false}", false, 0)]
    public void ARecordBuiltOnlyByAConstructorWithArgumentsKeepsItsInitialisers(
        string json, bool collected, int tier)
    {
        // The text cannot always supply the constructor's argument: without a tier the result is
        // 0, the default of int, and collected stays true unless the text says otherwise.
        var trophy = RecordSerializer.Deserialize<TrophyRecord>(json);

        Assert.Equal(collected, trophy.collected);
        Assert.Equal(tier, trophy.tier);
    }

    [Fact]
    public void ConstructorParametersGetTheirDeclaredDefaultsAndReadValuesBypassTheConstructor()
    {
        var initial = RecordSerializer.Deserialize<BadgeRecord>("{}");
        var read = RecordSerializer.Deserialize<BadgeRecord>("{\"stars\":1}");

        // With nothing read, the declared default gives 3 + 5 = 8. A stars of 1 in the text gives
        // exactly 1; passing it through the constructor would have given 3 + 1 = 4.
        Assert.Equal(("new", 8), (initial.label, initial.stars));
        Assert.Equal(("new", 1), (read.label, read.stars));
    }

    [Fact]
    public void UnknownMembersAreIgnoredAndNamesMatchCaseSensitively()
    {
        // Volume differs from volume only in case and must not set it. The unknown member holds
        // nested values that have to be skipped whole for music, which comes last, to be read.
        var settings = RecordSerializer.Deserialize<SettingsRecord>(
            "{\"Volume\":1,\"unknown\":{\"deep\":[1,2]},\"Property\":1,\"music\":false}");

        Assert.Equal(7, settings.volume);
        Assert.False(settings.music);
        Assert.Equal(9, settings.Property);
    }

    [Fact]
    public void NestedListsAndRecordsRoundTripAndNestedRecordsKeepTheirOwnInitialisers()
    {
        var nested = new NestedRecord
        {
            grid = [[1, 2], [], [3]],
            shelf = [new TrophyRecord(1) { collected = false, note = "shiny" }, new TrophyRecord(4)],
            names = [],
        };

        var json = RecordSerializer.Serialize(nested);
        var read = RecordSerializer.Deserialize<NestedRecord>(json);
        // The shelf entry gives only a tier, so its collected must come from TrophyRecord's own
        // initialiser, and names is absent, so it keeps its default entry.
        var partial = RecordSerializer.Deserialize<NestedRecord>("{\"shelf\":[{\"tier\":6}]}");

        // Equal text also proves that the empty names list replaced the initial "default" entry;
        // adding to the initial list would have kept it.
        Assert.Equal(json, RecordSerializer.Serialize(read));
        Assert.Equal("{\"grid\":[[1,2],[],[3]],\"shelf\":[{\"collected\":false,\"tier\":1,\"note\":\"shiny\"}," +
                     "{\"collected\":true,\"tier\":4,\"note\":null}],\"names\":[]}", json);
        var shelved = Assert.Single(partial.shelf);
        Assert.Equal((true, 6), (shelved.collected, shelved.tier));
        Assert.Equal(["default"], partial.names);
    }

    [Fact]
    public void TextOutsideAsciiIsWrittenAsItself()
    {
        var json = RecordSerializer.Serialize(new SettingsRecord { name = "小魔女 <'&'>", trophies = [] });

        // System.Text.Json by default escapes characters outside ASCII as well as <, >, & and the
        // apostrophe, so this fails if the serializer falls back to the default encoder.
        Assert.Contains("\"name\":\"小魔女 <'&'>\"", json);
    }

    /// <summary>
    /// Several cases are well-formed JSON of the wrong shape. 1.5 is not rounded to fit an int, and
    /// 1 is not taken as true. A null name is refused because the field is a non-nullable string,
    /// while the nullable note in TrophyRecord reads null back in the round-trip test.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"volume\":7")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"volume\":\"loud\"}")]
    [InlineData("{\"music\":1}")]
    [InlineData("{\"volume\":1.5}")]
    [InlineData("{\"name\":null}")]
    [InlineData("{\"scores\":{\"a\":1}}")]
    public void DamagedTextIsRefusedWithAJsonException(string json)
    {
        Assert.Throws<JsonException>(() => RecordSerializer.Deserialize<SettingsRecord>(json));
    }

    [Fact]
    public void Utf8TextReadsWithOrWithoutAByteOrderMarkAndInvalidUtf8IsDamage()
    {
        byte[] marked = [0xEF, 0xBB, 0xBF, .. "{\"volume\":2}"u8];
        byte[] invalidInMember = [.. "{\"name\":\""u8, 0xFF, .. "\"}"u8];
        // The bad bytes sit in a member the record does not have, so skipping an unknown member
        // must still check that its text is valid UTF-8.
        byte[] invalidInUnknownMember = [.. "{\"unknown\":\""u8, 0xC3, 0x28, .. "\"}"u8];

        Assert.Equal(2, RecordSerializer.Deserialize<SettingsRecord>(marked).volume);
        // The slice drops the three bytes of the mark, leaving the same text without it.
        Assert.Equal(2, RecordSerializer.Deserialize<SettingsRecord>(marked.AsSpan(3)).volume);
        Assert.Throws<JsonException>(() => RecordSerializer.Deserialize<SettingsRecord>(invalidInMember));
        Assert.Throws<JsonException>(() => RecordSerializer.Deserialize<SettingsRecord>(invalidInUnknownMember));
    }

    [Fact]
    public void ATypeWithNoSingleConstructorToBuildItIsRefusedWhenRead()
    {
        // Writing needs only the fields, so it works. Reading has to construct the record and
        // fails with InvalidOperationException instead of JsonException, since the type is at
        // fault and not the text.
        Assert.Equal("{\"value\":4}", RecordSerializer.Serialize(new AmbiguousRecord(4)));
        Assert.Throws<InvalidOperationException>(() => RecordSerializer.Deserialize<AmbiguousRecord>("{}"));
    }
}
