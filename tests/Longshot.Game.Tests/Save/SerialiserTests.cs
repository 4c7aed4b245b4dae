/*
 * Pins the MessagePack form of the game's records byte for byte, and checks that damaged input
 * comes back as a MetaIoError. Expected bytes are spelled out by hand as spaced hex, which Bytes
 * turns into an array. Write sends a record through Meta.Sync into a memory stream, while Read
 * sends hex through Meta.SyncSafe into a new record and hands back the error code. Whole-game
 * cases join the hex constants around a progress record that a test can swap. Other tests drive
 * the reader and writer directly, or cover the checksums, stream copies and text picking that sit
 * beside the serialiser.
 */
using System.Text;
using Quillon;
using Veltrane;
using Veltrane.Crc;
using Wire = Veltrane.Autogen;

namespace Longshot.Tests.Saving;

public sealed class SerialiserTests
{
    /// <summary>
    /// Holds the first six of the game's fields; {0} is the fourth, the progress record. The text
    /// goes through string.Format, so any other brace in it would break Head.
    /// </summary>
    private const string FirstSix = "a0 9200a0 93909090 {0} 9291a093a0a000 9490909090";
    /// <summary>
    /// 9a opens an array of ten, so a replacement that changes the number of values must change
    /// this byte too. The two ff bytes are -1, not 255.
    /// </summary>
    private const string ResetProgress = "9a 00 00 90 9200ca00000000 00 ff ff c2 c2 a0";
    private const string Middle = "92a0a0 9190 95c2c2c2c290 90 929000";
    private const string LastFour = "90 98000090000000c2c2 9190 90";

    private static string Head(string progress = ResetProgress) => string.Format(FirstSix, progress);

    /// <summary>
    /// The header dc0010 declares 16 fields: six from Head, five from Middle, the lone 9190 and
    /// four from LastFour. A field added, moved or given another starting value in the schema
    /// breaks this test, as it changes what is saved.
    /// </summary>
    [Fact]
    public void ANewGameHasExactlyTheseBytes() => Assert.Equal(Bytes($"dc0010 {Head()} {Middle} 9190 {LastFour}"), Write(new DataGame()));

    /// <summary>
    /// Signed and unsigned writes pick from separate families of formats. 200L needs d1, a 16-bit
    /// signed form, because a signed byte stops at 127, while 200UL fits in cc, an unsigned byte. A
    /// null string is written as a0, just like an empty one, so strings are compared by bytes only
    /// and not read back.
    /// </summary>
    [Theory]
    [InlineData(200L, "d100c8")]
    [InlineData(127L, "7f")]
    [InlineData(-32L, "e0")]
    [InlineData(-33L, "d0df")]
    [InlineData(-129L, "d1ff7f")]
    [InlineData(70000L, "d200011170")]
    [InlineData(2147483648L, "d30000000080000000")]
    [InlineData(200UL, "ccc8")]
    [InlineData(65536UL, "ce00010000")]
    [InlineData(4294967296UL, "cf0000000100000000")]
    [InlineData(null, "a0")]
    [InlineData("é", "a2c3a9")]
    public void ValuesTakeTheirShortestFormOfTheSameSignedness(object? value, string hex)
    {
        var stream = new MemoryStream();
        var writer = new MsgPackDataWriter(stream);
        // Reads from the expected hex and not from the writer's output, so a mistake made alike in
        // both directions can't cancel out.
        var reader = new MsgPackDataReader(new MemoryStream(Bytes(hex)));
        switch (value)
        {
            case long signed:
                writer.WriteI64(signed);
                reader.ReadI64(out var readSigned);
                Assert.Equal(signed, readSigned);
                break;
            case ulong unsigned:
                writer.WriteU64(unsigned);
                reader.ReadU64(out var readUnsigned);
                Assert.Equal(unsigned, readUnsigned);
                break;
            default:
                writer.WriteString((string?)value);
                break;
        }

        Assert.Equal(Bytes(hex), stream.ToArray());
    }

    [Fact]
    public void AnOldSaveLoadsWithItsMissingIntegersAtZero()
    {
        // Seven game fields instead of 16, with a progress record of four values instead of ten. A
        // new game writes -1 in two of the absent progress places, yet boss_index and
        // random_location are expected to be 0 after the load.
        Assert.Equal(MetaIoError.NONE, Read($"97 {Head("94 07 07 90 9200ca00000000")} 92a0a0", out DataGame old));
        Assert.Equal((7u, 0, 0, ""), (old.progress.completed, old.progress.boss_index, old.progress.random_location, old.extId));
        Assert.Empty(old.tutorial.completed);
    }

    [Fact]
    public void TheReservedFieldAndUnknownTrailingFieldsAreSkipped()
    {
        // An array of two that holds an integer, a string, a map with an array inside, and an
        // empty array, so skipping it means walking nested values of several kinds.
        const string Nested = "92 93 01 a3616263 81 a161 92c0c3 90";
        // Nested stands in three places: as the twelfth field, as a ninth value in a record that
        // normally has eight (99 for 98), and as a seventeenth game field. The 5 and 3 asserted
        // below lie after the first of these, so they come out right only if the skip ends on the
        // exact byte.
        var hex = $"dc0011 {Head()} {Middle} {Nested} 90 99 05 00 90 000000 c2c2 {Nested} 91 91 920203 90 {Nested}";
        Assert.Equal(MetaIoError.NONE, Read(hex, out DataGame game));
        Assert.Equal((5u, 3u), (game.battle_pass_progress.id, game.upgrades.upgrades.Single().level));
    }

    [Theory]
    [InlineData("", MetaIoError.FAIL_READ)]
    [InlineData("d9", MetaIoError.GENERIC)]
    [InlineData("c3", MetaIoError.TYPE_DONT_MATCH)]
    [InlineData("91 a0", MetaIoError.DATA_MISSING)]
    [InlineData("92 a0 92 cd01", MetaIoError.GENERIC)]
    [InlineData("93 a0 9200a0 93 dd7fffffff", MetaIoError.GENERIC)]
    [InlineData("91 db7fffffff", MetaIoError.GENERIC)]
    public void BrokenInputFailsWithoutALargeAllocation(string hex, MetaIoError expected)
    {
        // The counter adds up what this thread has allocated and doesn't drop on collection, so
        // even a short-lived buffer shows. Two of the cases declare 2,147,483,647 elements or
        // string bytes with nothing behind them; allocating by the declared length would go far
        // past the bound.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(expected, Read(hex, out DataGame _));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 20_000_000);
    }

    /// <summary>
    /// The writer writes each number in its field's type, so one that the type can't hold is damage, like a wrong type: -1 where
    /// the count of completed levels stands would read as four billion. The progress record's count, index, flag and reward
    /// stand in for every field of their types; the edges of each range still read.
    /// </summary>
    [Theory]
    [InlineData("ff 00", MetaIoError.OUT_OF_RANGE)]
    [InlineData("d0ff 00", MetaIoError.OUT_OF_RANGE)]
    [InlineData("cf0000000100000000 00", MetaIoError.TYPE_DONT_MATCH)]
    [InlineData("d3ffffffffffffffff 00", MetaIoError.TYPE_DONT_MATCH)]
    [InlineData("ceffffffff 00", MetaIoError.NONE)]
    [InlineData("00 ff", MetaIoError.OUT_OF_RANGE)]
    public void ANumberOutOfItsFieldsRangeIsDamage(string completedAndPosition, MetaIoError expected)
    {
        // The two tokens fill the first two of the ten places. The width of the encoding matters
        // as well as the value: -1 as ff or d0ff is OUT_OF_RANGE, but a 64-bit form (cf or d3) in
        // these 32-bit fields is TYPE_DONT_MATCH.
        var progress = $"9a {completedAndPosition} 90 9200ca00000000 00 ff ff c2 c2 a0";
        Assert.Equal(expected, Read($"dc0010 {Head(progress)} {Middle} 9190 {LastFour}", out DataGame game));
        // A refused count must leave the field at 0, not at a wrapped value; the accepted
        // ceffffffff is 4,294,967,295, the top of the range.
        Assert.Equal(expected == MetaIoError.NONE ? uint.MaxValue : 0u, game.progress.completed);
    }

    /// <summary>
    /// Cases come in pairs on either side of a limit. 2,147,483,648 fails in a signed 32-bit field
    /// but passes as the reward's first number, which is unsigned; a flag takes 1 but not 2; a
    /// double passes at float.MaxValue and fails above it.
    /// </summary>
    [Theory]
    [InlineData("9200ca00000000 00 ce80000000 ff c2 c2", MetaIoError.OUT_OF_RANGE)]
    [InlineData("9200ca00000000 00 d280000000 ff c2 c2", MetaIoError.NONE)]
    [InlineData("9200ca00000000 00 ff ff 02 c2", MetaIoError.OUT_OF_RANGE)]
    [InlineData("9200ca00000000 00 ff ff 01 c2", MetaIoError.NONE)]
    [InlineData("9200cb7e37e43c8800759c 00 ff ff c2 c2", MetaIoError.OUT_OF_RANGE)]
    [InlineData("9200cb47efffffe0000000 00 ff ff c2 c2", MetaIoError.NONE)]
    [InlineData("92 ce80000000 ca00000000 00 ff ff c2 c2", MetaIoError.NONE)]
    [InlineData("92 d0ff ca00000000 00 ff ff c2 c2", MetaIoError.OUT_OF_RANGE)]
    public void EveryKindOfNumberIsHeldToItsRange(string rewardAndAfter, MetaIoError expected) =>
        Assert.Equal(expected, Read($"dc0010 {Head($"9a 00 00 90 {rewardAndAfter} a0")} {Middle} 9190 {LastFour}", out DataGame _));

    /// <summary>
    /// Values lie just outside their type, such as 32768 for i16 and 128 for i8, or are -1 for an
    /// unsigned one; 300 for u8 also needs a second byte.
    /// </summary>
    [Theory]
    [InlineData("cd012c", "u8")]
    [InlineData("d0ff", "u8")]
    [InlineData("d0ff", "u16")]
    [InlineData("cd8000", "i16")]
    [InlineData("ff", "u64")]
    [InlineData("cf8000000000000000", "i64")]
    [InlineData("cc80", "i8")]
    public void EachWholeTypeRefusesWhatItCantHold(string hex, string type)
    {
        var reader = new MsgPackDataReader(new MemoryStream(Bytes(hex)));
        Assert.Equal(MetaIoError.OUT_OF_RANGE, type switch
        {
            "u8" => reader.ReadU8(out _),
            "u16" => reader.ReadU16(out _),
            "i16" => reader.ReadI16(out _),
            "u64" => reader.ReadU64(out _),
            "i64" => reader.ReadI64(out _),
            _ => reader.ReadI8(out _),
        });
    }

    /// <summary>Fields passed over may be kept and written back, so one that the input ends inside is damage, not a field.</summary>
    [Theory]
    [InlineData("93 00 a0 92 cd0001")]
    [InlineData("93 00 a0 92 a161")]
    [InlineData("93 00 a0 91 92 cd0001")]
    public void AnInputThatEndsInsideAFieldPassedOverIsDamage(string hex) => Assert.NotEqual(MetaIoError.NONE, Read(hex, out DataPlayer _));

    /// <summary>
    /// The third value is 500,000 arrays, one inside the other, which has to be passed over. A skip
    /// that recursed once per level could exhaust the stack, and .NET can't catch that: the whole
    /// test run would die, not one test.
    /// </summary>
    [Fact]
    public void DeepNestingCannotOverflowTheStack() =>
        Assert.Equal(MetaIoError.NONE, Read($"93 00 a0 {string.Concat(Enumerable.Repeat("91", 500_000))} 00", out DataPlayer _));

    [Fact]
    public void AnArrayMustGetExactlyTheElementsItDeclared()
    {
        var writer = new MsgPackDataWriter(new MemoryStream());
        writer.BeginContainer(2);
        writer.BeginContainer(1);
        // The inner array declared one element and got none, so closing it reports the empty slot.
        // Errors here are return codes, and the writer still takes one more value before it
        // refuses the next.
        Assert.Equal(MetaIoError.HAS_LEFT_SPACE, writer.EndContainer());
        Assert.Equal(MetaIoError.NONE, writer.WriteNil());
        Assert.Equal(MetaIoError.NO_SPACE_LEFT_IN_ARRAY, writer.WriteNil());
    }

    [Fact]
    public void PolymorphicElementsTravelWithTheirClassIds()
    {
        // A list element that may be of several classes carries its class id as the first value of
        // its own array, and the header counts it: 93 is the id and two fields, 94 the id and
        // three.
        const string Hex = "93 00 a0 92 93ce049ac802a0a0 94ce0dd6e9daa0a000";
        var written = new Wire.ConfLevelGoals { goals = [new Wire.ConfTeammateLevelGoal(), new Wire.ConfEnemyLevelGoal()] };
        Assert.Equal(Bytes(Hex), Write(written));
        Read(Hex, out Wire.ConfLevelGoals read);
        Assert.Equal([typeof(Wire.ConfTeammateLevelGoal), typeof(Wire.ConfEnemyLevelGoal)], read.goals.Select(goal => goal.GetType()));
        // The only element holds just the id 1, which is refused as a wrong type.
        Assert.Equal(MetaIoError.TYPE_DONT_MATCH, Read("93 00 a0 91 91 01", out Wire.ConfLevelGoals _));
    }

    [Fact]
    public void EveryRecordOfTheSchemaCanBeMadeWrittenAndReadBack()
    {
        var types = typeof(DataGame).Assembly.GetTypes()
            .Where(type => type.Namespace == typeof(DataGame).Namespace && !type.IsAbstract && type.IsAssignableTo(typeof(IMetaStruct)));
        Assert.All(types, type =>
        {
            // Class ids are the CRC28 of the type's name, so renaming a record changes its id and
            // with it the bytes of lists that carry ids.
            var record = AutogenBundle.createById(Hash.CRC28(type.Name))!;
            record.reset();
            var copy = AutogenBundle.createById(record.CLASS_ID())!;
            Meta.Sync(Meta.PrepareForClone(record), ref copy);
            Assert.IsType(type, copy);
            Assert.Equal(Write(record), Write(copy));
        });
        Assert.Equal(96800761u, DataSave.STATIC_CLASS_ID);
        Assert.Equal((41, 8f), (new Wire.ProtoWeapon().getFieldsCount(), new Wire.ProtoWeapon().scatter_value));

        Read("91 92 03 0a", out ConfLevelsPattern pattern);
        Assert.Equal([EnumLevelType.BOSS, EnumLevelType.CHAIN_GUN], pattern.sequence);
    }

    [Fact]
    public void AMaskedRecordHoldsOnlyItsDirtyFields()
    {
        var stream = new MemoryStream();
        var written = new MaskedPair { Mask = 0b10, First = 1, Second = 2 };
        Meta.Sync(MetaSyncContext.NewForWrite(new MsgPackDataWriter(stream), MetaSyncContextOpts.USE_MASK), ref written);
        // Three values: nil and the mask 2 form the header, then comes Second. First is 1 in
        // memory but its bit is clear, so it is left out and stays 0 in the record read back.
        Assert.Equal(Bytes("93 c0 02 02"), stream.ToArray());

        stream.Position = 0;
        // Starts with a Mask of 0, so Second can arrive only if the mask in the stream decides
        // which fields are read.
        var read = new MaskedPair();
        Meta.Sync(MetaSyncContext.NewForRead(null, new MsgPackDataReader(stream), MetaSyncContextOpts.USE_MASK), ref read);
        Assert.Equal((0, 2), (read.First, read.Second));
    }

    [Fact]
    public void ChecksumsGiveTheirStandardValues()
    {
        var longText = new string('x', 6000);
        Assert.Equal(0xCBF43926, Hash.CRC32("123456789"));
        Assert.Equal(419013u, new VarName("BATTLE_PASSES_COMPLETED_COUNT").n);
        // A character outside ASCII is hashed as a question mark, so strings that differ only in
        // such characters get the same checksum.
        Assert.Equal(Hash.CRC32("a?"), Hash.CRC32("aé"));
        Assert.Equal(Hash.CRC32(new MemoryStream(Encoding.ASCII.GetBytes(longText))), Hash.CRC32(longText));
        // Worked by hand from the seed 1: the low half is 1+97+98+99 = 295 (0x127), the high half
        // sums the running totals 98+196+295 = 589 (0x24D).
        Assert.Equal(0x024D0127, Adler32.Compute(1, new MemoryStream("abc"u8.ToArray())));
    }

    [Fact]
    public void TheSpareStreamCopiesMoveWhatTheySay()
    {
        var source = new MemoryStream([1, 2, 3, 4, 5]) { Position = 1 };
        var target = new MemoryStream();
        // The static types pick the overload, hence the casts here and below. Copying starts at
        // the source's position, so four of five bytes move, and that position is back at 1
        // afterwards.
        Assert.Equal(4, source.CopyToEx((Stream)target));
        Assert.Equal(1L, source.Position);
        Assert.Equal([2, 3, 4, 5], target.ToArray());

        var into = new MemoryStream();
        into.WriteByte(9);
        Assert.Equal(2, ((Stream)new MemoryStream([7, 8])).CopyToEx(into));
        // The bytes land after the 9 already there, but the target's position stays where the copy
        // began, ready for reading them.
        Assert.Equal(1L, into.Position);
        Assert.Equal([9, 7, 8], into.ToArray());

        // A MemoryStream over a given array can't grow and starts with the array's full length of
        // 3; the copy must cut that to 2, or a stray zero would follow.
        var overArray = new MemoryStream(new byte[3]);
        Assert.Equal(2, ((Stream)new MemoryStream([7, 8])).CopyToEx(overArray));
        Assert.Equal(0L, overArray.Position);
        Assert.Equal([7, 8], overArray.ToArray());

        into.SetData([1, 2, 3, 4], 1, 2);
        Assert.Equal(0L, into.Position);
        Assert.Equal([2, 3], into.ToArray());
    }

    [IsolatedFact]
    public void ATextFieldIsPickedRawThenPluralThenFromItsList()
    {
        // These hooks are static state on Meta, shared with whatever else runs in the process, and
        // must be set before the first pick.
        Meta.L_T = raw => $"t:{raw}";
        Meta.L_IsPlural = (_, marker) => marker == "n";
        Meta.L_Pluralize = (texts, n) => $"{n} {texts[1]}";
        Meta.L_FromList = texts => texts[0];
        List<string> texts = ["shot", "shots"];

        // A raw text wins even though a list and a plural marker are given. With the raw text
        // empty, the marker decides between the plural form and the plain list.
        Assert.Equal("t:hit", Meta.I18NPick("hit", texts, "n", 3));
        Assert.Equal("3 shots", Meta.I18NPick("", texts, "n", 3));
        Assert.Equal("shot", Meta.I18NPick("", texts, "", 3));
    }

    /// <summary>
    /// Only spaces are stripped; an odd number of digits or any other character throws.
    /// </summary>
    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    private static byte[] Write(IMetaStruct record)
    {
        var stream = new MemoryStream();
        Meta.Sync(MetaSyncContext.NewForWrite(new MsgPackDataWriter(stream)), ref record);
        return stream.ToArray();
    }

    private static MetaIoError Read<T>(string hex, out T record) where T : IMetaStruct, new()
    {
        // Made before the read, so a caller can inspect the record even when an error is returned.
        record = new T();
        var reader = new MsgPackDataReader(new MemoryStream(Bytes(hex)));
        // The createById factory lets the reader make list elements from the class ids it meets.
        return Meta.SyncSafe(MetaSyncContext.NewForRead(AutogenBundle.createById, reader), ref record);
    }

    private sealed class MaskedPair : BaseMetaStruct
    {
        public long Mask;
        public int First;
        public int Second;

        /// <summary>
        /// Must equal the number of values syncFields writes, as it becomes the array header: two
        /// for the mask header plus one per dirty field, so three for the mask 0b10. The literal 2
        /// is the number of fields under the mask.
        /// </summary>
        public override int getWritableFieldsCount() => Meta.MASK_HEADER_FIELDS_COUNT + Meta.GetDirtyFieldsCount(Mask, 2);

        public override void syncFields(MetaSyncContext ctx)
        {
            var fields = new BitfieldsContext(ctx, Mask);
            // The header has to come first, since on reading it supplies the mask. GetNextOpts
            // then moves on one bit per call, giving First bit 0 and Second bit 1, so swapping the
            // calls below changes the format.
            fields.SyncMaskHeader();
            Meta.Sync(ctx, ref First, fields.GetNextOpts());
            Meta.Sync(ctx, ref Second, fields.GetNextOpts());
        }
    }
}
