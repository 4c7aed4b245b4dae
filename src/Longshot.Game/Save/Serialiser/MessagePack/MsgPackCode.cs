/*
 * Names the lead bytes by which MsgPackDecoder tells the type of a value and where its length or
 * number is held.
 */
namespace Quillon;

/// <summary>First bytes of the first MessagePack type set, which has no str8, bin or ext forms.</summary>
internal static class MsgPackCode
{
    /// <summary>
    /// Up to here the byte is the number itself: 0x05 is 5.
    /// </summary>
    public const byte MaxFixInt = 0x7f;
    /// <summary>
    /// The low four bits hold the length, as for FixArray: 0x83 heads a map of 3 pairs.
    /// </summary>
    public const byte FixMap = 0x80;
    public const byte FixArray = 0x90;
    /// <summary>
    /// The low five bits hold the length: 0xa5 heads 5 bytes.
    /// </summary>
    public const byte FixRaw = 0xa0;
    public const byte Nil = 0xc0;
    public const byte False = 0xc2;
    public const byte True = 0xc3;
    public const byte Float = 0xca;
    public const byte Double = 0xcb;
    public const byte UInt8 = 0xcc;
    public const byte UInt16 = 0xcd;
    public const byte UInt32 = 0xce;
    public const byte UInt64 = 0xcf;
    public const byte Int8 = 0xd0;
    public const byte Int16 = 0xd1;
    public const byte Int32 = 0xd2;
    public const byte Int64 = 0xd3;
    public const byte Raw16 = 0xda;
    public const byte Raw32 = 0xdb;
    public const byte Array16 = 0xdc;
    public const byte Array32 = 0xdd;
    public const byte Map16 = 0xde;
    public const byte Map32 = 0xdf;
    /// <summary>
    /// From here up the byte is a signed number: 0xff is -1 and 0xe0 is -32.
    /// </summary>
    public const byte NegativeFixInt = 0xe0;
}
